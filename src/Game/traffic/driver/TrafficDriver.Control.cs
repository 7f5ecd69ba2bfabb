/*
 * Steers a traffic car along its current lane and holds its speed, one control step per Update.
 * Nothing happens until Init has set IsControlled and the vehicle. OnTriggerStay feeds the step
 * through roadBlocked and stayTimeout: while blocked, CalcCurrentCruiseVel returns 0 and Klaxon
 * counts down to a honk. Each step moves to the next stretch if the lane's end is near, then
 * derives a direction and a wanted speed, and turns these into forces, torques and wheel angles.
 * SlowUpdate runs through slowUpdateProc to resize the front trigger and hand back cars that are
 * no longer needed.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Frame;
using Game.GlobalComponent;
using Game.Vehicle;

namespace Game.Traffic;

public sealed partial class TrafficDriver
{
    /// <summary>The speed the last control step aimed at, m/s: the cruise speed times how much the car faces its lane's end, at least a fifth of it.</summary>
    public float WantedSpeed { get; private set; }

    /// <summary>The control step: lane following, speed keeping by force and wheel torque, steering by torque and wheel angle.</summary>
    protected override void Update()
    {
        // Off the ground the whole step is skipped, so the block countdown, klaxon and slow update
        // pause too.
        if (!IsControlled || drivableVehicle is not { OnGround: true })
        {
            return;
        }

        var dt = Time.DeltaTime;
        Klaxon(dt);
        // OnTriggerStay sets this back to 0.3 s on each contact, so it runs down only once the
        // front trigger is clear.
        if (stayTimeout > 0f)
        {
            stayTimeout -= dt;
            if (stayTimeout < 0f)
            {
                stayTimeout = 0f;
                roadBlocked = false;
            }
        }

        if (RootBody is not { } body)
        {
            slowUpdateProc?.ProceedOnFixedUpdate();
            return;
        }

        var position = body.Position;
        // GetNextRoute changes the points and line by reference; CalcTargetPoint must follow so
        // that startLine and target match them before the lane is computed below.
        if (Vector3.Distance(position, target) < NextStretchDistance && m_Map != null && fromPoint != null && toPoint != null
            && TrafficManager.InstanceOrNull is { } traffic)
        {
            traffic.GetNextRoute(m_Map, ref fromPoint, ref toPoint, ref line);
            CalcTargetPoint();
        }

        var bodyTransform = body.Transform;
        var lane = target - startLine;
        var side = Vector3.Cross(Unit(lane), Vector3.UnitY);
        var toTarget = target - position;
        var dir = Unit(toTarget);
        var fwd = Vector3.Dot(bodyTransform.Forward, dir);
        if (OffLane(toTarget, lane) > LaneWidth * LineFollowAccuracy)
        {
            // Beyond a tenth of the lane width, the sideways part of the direction is
            // strengthened: on a level lane 0.1 becomes 0.1 + 3 * 0.1 = 0.4 before normalising, so
            // the car cuts back to its line sooner.
            dir = Unit(dir + side * (Vector3.Dot(dir, side) * ReturnToLineSpeed));
            fwd *= 0.5f;
        }

        speed = bodyTransform.InverseTransformDirection(body.Velocity).Z;
        var cruise = CalcCurrentCruiseVel();
        // At a cruise speed of 10 m/s, fwd 0.5 gives 5 m/s; facing away gives 2 m/s, so the car
        // keeps rolling while it turns.
        var wanted = cruise * MathF.Max(fwd, MinSpeedValue);
        WantedSpeed = wanted;
        var throttle = MathF.Abs(wanted - speed) <= SpeedAccuracy ? 0f : MathF.Sign(wanted - speed);
        // Braking means the throttle opposes the motion; a standing car counts as moving forward.
        var braking = SignOf(throttle) * SignOf(speed) < 0f;
        accelerationImitation = cruise == 0f ? 0f : float.Lerp(accelerationImitation, 1f, dt * AccelerationImitationRate);
        // Brake strength builds up from 0 towards 3 and drops to 0 once braking ends; at a dt of
        // 1/60 s, the first step from 0 gives 0.15.
        onBrakeForceMultiplier = braking ? float.Lerp(onBrakeForceMultiplier, OnBrakeForceMultiplier, dt * OnBrakeForceRate) : 0f;
        if (EngineAudioSource != null)
        {
            EngineAudioSource.Pitch = float.Lerp(EngineAudioSource.Pitch, Math.Clamp(accelerationImitation + MinPitch, MinPitch, MaxPitch), dt);
        }

        // A blocked car has accelerationImitation 0 and gets no wheel torque, so the separate
        // brake multiplier is what lets this force still stop it.
        body.AddRelativeForce(Vector3.UnitZ * (throttle * pullForce * dt * (braking ? onBrakeForceMultiplier : accelerationImitation)));
        if (wheels.Length > 0)
        {
            var torque = accelerationImitation * dt * (throttle * engineTorque / wheels.Length);
            foreach (var wheel in wheels)
            {
                wheel.MotorTorque = torque;
            }
        }

        steer = Unit(bodyTransform.InverseTransformDirection(dir)).X;
        // The sign flips the turning torque when the car rolls backwards.
        body.AddRelativeTorque(Vector3.UnitY * (SignOf(speed) * steer * rotateForce * dt));
        if (steeringWheels.Length > 0)
        {
            var angle = SteerFalloff.Factor(speed, drivableVehicle.MaxSpeed) * steer * steerMaxAngle;
            drivableVehicle.SteerStabilization(angle);
            foreach (var wheel in steeringWheels)
            {
                wheel.SteerAngle = angle;
            }
        }

        drivableVehicle.ApplyStabilization(dt * StabilizationForce);
        // Comes last because SlowUpdate may hand the car back to the TrafficManager.
        slowUpdateProc?.ProceedOnFixedUpdate();
    }

    /// <summary>
    /// Distance of a point from the lane line on the road's plane, given the point's offset to the lane's end (the lane
    /// points are lifted above the road, the car's body is not).
    /// </summary>
    public static float OffLane(Vector3 toTarget, Vector3 lane)
    {
        var flatOffset = new Vector3(toTarget.X, 0f, toTarget.Z);
        var flatLane = new Vector3(lane.X, 0f, lane.Z);
        // Cross product length over lane length is the perpendicular distance: offset (1, 0, 10)
        // and lane (0, 0, 20) give 20 / 20 = 1. A lane without length falls back to the distance
        // to its end.
        return flatLane.LengthSquared() > 1e-12f ? Vector3.Cross(flatOffset, flatLane).Length() / flatLane.Length() : flatOffset.Length();
    }

    private static float LaneWidth => TrafficManager.InstanceOrNull?.RoadLineSize ?? 3f;

    /// <summary>
    /// Unlike MathF.Sign, zero gives 1, so steering torque does not vanish at standstill.
    /// </summary>
    private static float SignOf(float value) => value < 0f ? -1f : 1f;

    private void Klaxon(float dt)
    {
        if (!roadBlocked)
        {
            // Rearmed while the road is clear, so the first honk comes only after 3 s of blockage.
            klaxonTimeout = KlaxonTimeoutMin;
            return;
        }

        klaxonTimeout -= dt;
        if (klaxonTimeout < 0f)
        {
            if (PointSoundManager.HasInstance)
            {
                PointSoundManager.Instance?.PlaySoundAtPoint(Transform.Position, TypeOfSound.Klaxon);
            }

            klaxonTimeout = KlaxonTimeoutMin + RandomSources.Gameplay.NextSingle() * (KlaxonTimeoutMax - KlaxonTimeoutMin);
        }
    }

    /// <summary>Every 0.5 s: the front trigger stretches with speed; outside the active sectors and out of sight the car goes back.</summary>
    private void SlowUpdate()
    {
        if (trigger != null)
        {
            var size = trigger.Size;
            var length = MathF.Max(MathF.Abs(speed) * CollideTriggerSpeedCoef, MinTriggerSize);
            // Centring the box at half its length keeps its back face at the object's origin, so
            // it grows only forwards: 10 m/s gives 12 m.
            trigger.SetCenterAndSize(new Vector3(trigger.Center.X, trigger.Center.Y, length * 0.5f), new Vector3(size.X, size.Y, length));
        }

        if (drivableVehicle == null || SectorManager.InstanceOrNull is not { } sectors)
        {
            return;
        }

        var position = drivableVehicle.Transform.Position;
        if (sectors.IsInActiveSector(position)
            || (Time.TimeSinceLevelLoad - initTime < SpawnGraceTime && sectors.IsInActiveSector(initPoint)))
        {
            return;
        }

        if (CameraManager.InstanceOrNull is { } camera && camera.IsInCameraFrustrum(position))
        {
            return;
        }

        TrafficManager.InstanceOrNull?.TrafficVehicleOutOfRange(drivableVehicle, this);
    }
}
