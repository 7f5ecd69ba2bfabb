using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;

namespace Game.Vehicle;

public partial class Autopilot
{
    /// <summary>Something ahead holds the goal speed to this share of the current speed at most.</summary>
    public const float FrontSensorSpeedShare = 0.95f;

    /// <summary>
    /// The sensors' reaction: slow down behind something ahead, keep off blocked sides, edge away from side contacts.
    /// Static colliders beside a car that follows its path on the roadway block nothing: the path keeps clear of them.
    /// </summary>
    public void ProceedSensors(ref float throttle, ref float steer, float goalSpeed)
    {
        throttle = 0f;
        if (isStacked)
        {
            return;
        }

        var kmh = speed * MsToKmh;
        if (frontS)
        {
            goalSpeed = MathF.Min(goalSpeed, kmh * FrontSensorSpeedShare);
        }

        var statics = (leftBlockStaticS || rightBlockStaticS) && !PathKeepsClearOfStatics;
        var rightBlocked = rightBlockS || (rightBlockStaticS && statics);
        var leftBlocked = leftBlockS || (leftBlockStaticS && statics);
        if (rightBlocked)
        {
            steer = Math.Clamp(steer, -1f, 0f);
        }

        if (leftBlocked)
        {
            steer = Math.Clamp(steer, 0f, 1f);
        }

        if (leftS && !rightBlocked)
        {
            steer += 0.5f;
        }
        else if (rightS && !leftBlocked)
        {
            steer -= 0.5f;
        }

        GoalSpeed = goalSpeed;
        throttle = Math.Clamp((goalSpeed - kmh) / SpeedAccuracy, -1f, 1f);
        steer = Math.Clamp(steer, -1f, 1f);
    }

    /// <summary>
    /// Counts the times the car got stuck within <see cref="WedgedRadius"/> of where the series began; a chase car whose
    /// last <see cref="BackOutsBeforeGivingUp"/> back-outs all left it there (on a sidewalk between a wall and a
    /// hydrant, say) is wedged, and its crew gets out to go on on foot.
    /// </summary>
    private bool WedgedInAChase()
    {
        var position = rootBody!.Position;
        if (stacksInOnePlace > 0 && Vector3.Distance(position, firstStackPosition) <= WedgedRadius)
        {
            stacksInOnePlace++;
        }
        else
        {
            stacksInOnePlace = 1;
            firstStackPosition = position;
        }

        return tactic == Tactic.Chase && stacksInOnePlace > BackOutsBeforeGivingUp;
    }

    /// <summary>Backing out while stuck: about 2 s in reverse with the lock opposite to the last steer, then about 1 s forward with the other lock.</summary>
    public void ProceedStack(ref float throttle, ref float steer)
    {
        if (!isStacked)
        {
            return;
        }

        if (stackTimer > 0f)
        {
            stackTimer -= Time.DeltaTime;
        }
        else
        {
            isStacked = false;
            stackSteerSign = 0;
        }

        throttle = -1f;
        if (stackSteerSign == 0)
        {
            stackSteerSign = steer >= 0f ? -1 : 1;
        }

        steer = stackSteerSign;
        var t = stackTimer;
        if (t - MathF.Floor(t / 2f) <= OneWayTime)
        {
            throttle = -throttle;
            steer = -steer;
        }
    }

    /// <summary>Pushes along the vehicle's forward axis, three times as hard against the motion, and drives the wheels.</summary>
    public void ThrottleFixedUpdate(float throttle)
    {
        if (rootBody == null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var force = throttle * PullForce * dt;
        if (SignOf(throttle) * SignOf(speed) < 0f)
        {
            force *= OnBrakeForceMultiplier;
        }

        rootBody.AddRelativeForce(Vector3.UnitZ * force);
        if (wheels.Length == 0)
        {
            return;
        }

        var torque = dt * throttle * EngineTorque / wheels.Length;
        foreach (var wheel in wheels)
        {
            wheel.MotorTorque = torque;
        }
    }

    /// <summary>Turns the body about its up axis and sets the steered wheels, less the faster it goes.</summary>
    public void SteeringFixedUpdate(float steer)
    {
        if (rootBody == null)
        {
            return;
        }

        var tank = drivableVehicle?.GetVehicleType() == VehicleType.Tank;
        var torque = SignOf(speed) * steer * RotateForce * Time.DeltaTime * (tank ? TankRotateFactor : 1f);
        rootBody.AddRelativeTorque(Vector3.UnitY * torque);
        if (steeringWheels == null)
        {
            return;
        }

        var angle = steer * SteerMaxAngle * SteerFalloff.Factor(speed, drivableVehicle?.MaxSpeed ?? 0f);
        foreach (var wheel in steeringWheels.Wheels)
        {
            wheel.SteerAngle = angle;
        }
    }

    /// <summary>The physics step: drowning stops it; otherwise stuck detection, the tactic's step, stabilisation.</summary>
    protected override void FixedUpdate()
    {
        if (!isWorking || rootBody == null)
        {
            return;
        }

        if (drivableVehicle is { DeepInWater: true })
        {
            isWorking = false;
            rootBody.Velocity = Vector3.Zero;
            BrakeAll(BrakeTorque);
            if (NavigationAgent != null)
            {
                NavigationAgent.IsStopped = true;
            }

            return;
        }

        var dt = Time.DeltaTime;
        slowUpdateProc?.ProceedOnFixedUpdate();
        speed = rootBody.Transform.InverseTransformDirection(rootBody.Velocity).Z;
        if (rootBody.Velocity.Length() * MsToKmh < StackVelocity && !isStacked)
        {
            stackTimer += dt;
            if (stackTimer > StackTimeToAction)
            {
                isStacked = true;
                if (WedgedInAChase())
                {
                    isWorking = false;
                    DropPassangers();
                    return;
                }
            }
        }

        if (tactic == Tactic.Chase)
        {
            ChaseStep(dt);
        }
        else
        {
            WaypointStep();
        }

        drivableVehicle?.ApplyStabilization(dt * StabilizationForce);
        ClearSensorFlags();
    }

    /// <summary>Straight at the player near by, along the navigation path far off, closing in on a slow player no faster than it can stop; near one it stops and drops its passengers.</summary>
    protected void ChaseStep(float dt)
    {
        target = ChaseTarget();
        if (target == null || rootBody == null)
        {
            return;
        }

        var position = rootBody.Position;
        var targetPosition = target.Position;
        var d = Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(targetPosition.X, targetPosition.Z));
        var throttle = 0f;
        float steer;
        var targetSlow = target.Velocity.Length() * MsToKmh < MaxTargetVelocityToDrop;
        if (d < MaxDistanceToDrop && targetSlow)
        {
            steer = rootBody.Transform.InverseTransformDirection(target.Transform.Forward).X;
            followsPath = false;
            ProceedSensors(ref throttle, ref steer, 0f);
            if (speed * MsToKmh < MaxTargetVelocityToDrop && exitBlockTime <= 0f)
            {
                exitBlockTime = ExitBlockedCheckFreq;
                if (MayDrop())
                {
                    isWorking = false;
                    DropPassangers();
                }
            }
        }
        else
        {
            var aim = targetPosition + target.Transform.Forward * TargetForwardShift;
            var goal = cruiseVel;
            Vector3 desired;
            followsPath = false;
            if (d <= NavigatorToUseDistance)
            {
                desired = aim - position;
            }
            else
            {
                SetDestination(aim);
                desired = aim - position;
                if (NavigationAgent is { HasPath: true } agent)
                {
                    desired = Flat(LookAheadPoint(agent) - position);
                    followsPath = true;
                    goal = MathF.Min(goal, CornerSpeedLimit(agent, position));
                }
            }

            steer = SteerToward(desired, out var behind);
            if (behind)
            {
                goal *= 0.1f;
            }

            if (targetSlow)
            {
                goal = MathF.Min(goal, ArrivalSpeedLimit(d));
            }

            if (Vector3.Distance(new Vector3(position.X, 0f, position.Z), aim) < CheckChaseDistance)
            {
                goal = 0f;
            }

            ProceedSensors(ref throttle, ref steer, goal);
            ProceedStack(ref throttle, ref steer);
        }

        Apply(throttle, steer);
        exitBlockTime -= dt;
    }

    /// <summary>Cyclic tour: within 10 m of its waypoint the car heads for the next one, steering along the navigation path.</summary>
    protected void WaypointStep()
    {
        if (waypoints.Count == 0 || rootBody == null)
        {
            return;
        }

        if (Vector3.Distance(rootBody.Position, waypoints[waypointIndex]) < CheckDistance)
        {
            waypointIndex = (waypointIndex + 1) % waypoints.Count;
            SetDestination(waypoints[waypointIndex]);
        }

        followsPath = NavigationAgent is { HasPath: true };
        var steer = SteerToward(NavigationAgent?.DesiredVelocity ?? Vector3.Zero, out _);
        var throttle = 0f;
        ProceedSensors(ref throttle, ref steer, cruiseVel);
        ProceedStack(ref throttle, ref steer);
        Apply(throttle, steer);
    }

    /// <summary>
    /// The sideways share of <paramref name="desired"/> in the vehicle's axes; a direction behind (<paramref name="behind"/>)
    /// gives full lock to its side, a dead-astern one to the right.
    /// </summary>
    protected float SteerToward(Vector3 desired, out bool behind)
    {
        behind = false;
        if (rootBody == null || desired.LengthSquared() < 1e-12f)
        {
            return 0f;
        }

        var local = rootBody.Transform.InverseTransformDirection(Vector3.Normalize(desired));
        var steer = Vector3.Normalize(local).X;
        behind = Vector3.Dot(desired, rootBody.Transform.Forward) < 0f;
        return behind ? SignOf(steer) : steer;
    }

    /// <summary>The player's vehicle body while the player drives one, else the player's own body.</summary>
    protected static Rigidbody? ChaseTarget()
    {
        var interactions = PlayerInteractionsManager.InstanceOrNull;
        if (interactions is { IsDrivingAVehicle: true, LastDrivableVehicle: { } vehicle })
        {
            return vehicle.MainRigidbody;
        }

        return PlayerManager.InstanceOrNull?.Player?.MainRigidbody();
    }

    private void Apply(float throttle, float steer)
    {
        Throttle = throttle;
        Steer = steer;
        ThrottleFixedUpdate(throttle);
        SteeringFixedUpdate(steer);
    }

    private void BrakeAll(float torque)
    {
        foreach (var wheel in wheels)
        {
            wheel.BrakeTorque = torque;
        }
    }

    private static float SignOf(float value) => value < 0f ? -1f : 1f;
}
