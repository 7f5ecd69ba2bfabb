/*
 * Places a camera behind a vehicle in two stages. FixedStepUpdate samples the target, measures its
 * velocity, steps the collision distance and moves the follow point targetPos. PostUpdate then
 * turns the yaw and pitch by stick, by a forced snap behind the vehicle or by AutoTurn, and sets
 * the view from them. Init must find a CarConfig first, since both stages do nothing without one.
 * The rollback worked out in PostUpdate feeds the next fixed step's collision distance.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.Character.Config;
using Game.Character.Modes;
using Game.PlayerControls;
using CameraMath = Game.Character.Utils.Math;
using CameraLerp = Game.Character.Utils.Interpolation;
using ModeType = Game.Character.Modes.Type;

namespace Game.GlobalComponent;

/// <summary>
/// The chase camera of a driven vehicle: it orbits by the right stick, pulls back with speed and, once the stick has
/// been left alone, turns behind the direction of travel with a turn rate that grows frame by frame.
/// </summary>
public sealed class VehicleCameraMode : CameraMode
{
    public const float ActivateHoldTime = 1f;
    public const float ResetHoldTime = 0.1f;
    public const int FilterSamples = 10;
    public const string HorizontalAxis = "Horizontal_R";
    public const string VerticalAxis = "Vertical_R";

    public bool LerpFromLastPos = true;
    public bool dbgRing;

    private bool rotationInput;
    /// <summary>
    /// Seconds since the stick last moved; AutoTurn reads it to tell when the stick is at rest.
    /// </summary>
    private float rotationInputTimeout;
    /// <summary>
    /// Yaw and, in rotY, pitch of the direction from camera to target, in radians.
    /// </summary>
    private float rotX;
    private float rotY;
    private Vector3 targetVelocity;
    private float rollbackDistance;
    private Vector3 targetPos;
    private Vector3 lastTargetPos;
    private Vector3 springVelocity;
    /// <summary>
    /// While this is positive, PostUpdate forces the angles behind the target, overriding the
    /// stick.
    /// </summary>
    private float activateTimeout;
    private float resetTimeout;
    private PositionFilter targetFilter = new(FilterSamples, 1f);
    private PositionFilter velocityFilter = new(FilterSamples, 1f);
    private bool autoCameraVelocityTurn;
    private float autoRotSpeed;
    private readonly CollisionDistance collisionDistance = new();

    public override ModeType Type => ModeType.ThirdPersonVehicle;

    /// <summary>The target's velocity as last measured, units per second.</summary>
    public Vector3 TargetVelocity => targetVelocity;

    public float RollbackDistance => rollbackDistance;

    public float AutoRotSpeed => autoRotSpeed;

    public bool AutoCameraVelocityTurn => autoCameraVelocityTurn;

    public override void Init()
    {
        base.Init();
        var target = Target?.Position ?? cameraTarget;
        if (LerpFromLastPos)
        {
            targetPos = target;
        }

        ViewCamera?.Transform.LookAt(cameraTarget);
        config = GameObject.GetComponent<CarConfig>();
        lastTargetPos = target;
        targetVelocity = Vector3.Zero;
        targetFilter = new PositionFilter(FilterSamples, 1f);
        targetFilter.Reset(target);
        velocityFilter = new PositionFilter(FilterSamples, 1f);
        velocityFilter.Reset(Vector3.Zero);
        resetTimeout = 0f;
    }

    public override void OnActivate()
    {
        config?.SetCameraMode(DefaultConfiguration);
        targetVelocity = Vector3.Zero;
        activateTimeout = ActivateHoldTime;
        if (Target != null)
        {
            // Starting both positions and the filters at the target keeps the move from an older
            // position from being measured as a burst of speed.
            targetPos = lastTargetPos = Target.Position;
            targetFilter.Reset(targetPos);
            velocityFilter.Reset(Vector3.Zero);
        }
    }

    /// <summary>
    /// Only arms the timer; the following PostUpdate calls do the turning.
    /// </summary>
    public override void Reset() => activateTimeout = ActivateHoldTime;

    public override void FixedStepUpdate()
    {
        if (Target == null || config == null)
        {
            return;
        }

        var position = Target.Position;
        targetFilter.AddSample(position);
        // Runs before targetPos moves, so it works with the previous step's follow point and the
        // last frame's rollback.
        UpdateCollision();
        var dt = Time.FixedDeltaTime;
        if (dt > 0f)
        {
            targetVelocity = (position - lastTargetPos) / dt;
            velocityFilter.AddSample(targetVelocity);
        }

        var zone = config.GetVector2("DeadZone");
        var spring = config.GetFloat("Spring");
        // Without a dead zone the follow point springs after the raw position; with one,
        // FollowDeadZone gets the filtered position.
        if (zone == Vector2.Zero)
        {
            targetPos = lastTargetPos = Vector3Math.SmoothDamp(lastTargetPos, position, ref springVelocity, spring, dt);
            return;
        }

        targetPos = FollowDeadZone(targetPos, targetFilter.GetValue(), zone, spring, ref springVelocity, dt);
        lastTargetPos = position;
    }

    public override void PostUpdate()
    {
        // Rotate and AutoTurn use config without checking it and rely on this guard.
        if (disableInput || ViewCamera == null || config == null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (InputManager != null)
        {
            var reset = InputManager.GetInput(InputType.Reset);
            if (reset.Valid && reset.Value.AsFlag)
            {
                activateTimeout = ResetHoldTime;
            }
        }

        ViewCamera.fieldOfView = config.GetFloat("FOV");
        Rotate(dt);
        // At a collision ratio of 1 the pivot is the offset follow point; as the ratio falls to 0
        // it slides to the target's head.
        cameraTarget = CameraLerp.Lerp(targetPos + GetOffsetPos(), GetTargetHeadPos(), 1f - collisionDistance.TargetRatio);
        activateTimeout -= dt;
        if (activateTimeout > 0f && Target != null)
        {
            // The pitch is negated because the direction runs from camera to target: a positive
            // DefaultYRotation looks down from above.
            rotY = -config.GetFloat("DefaultYRotation") * Mathf.Deg2Rad;
            var forward = Target.Forward;
            rotX = MathF.Atan2(forward.X, forward.Z);
        }

        if (config.GetBool("AutoReset"))
        {
            AutoTurn(dt);
        }

        CameraMath.ToCartesian(rotX, rotY, out var direction);
        var distance = config.GetFloat("Distance");
        // The clamp limits the rollback to one extra Distance. With Distance 6, SpeedRollback 0.01
        // and speed 50 it is 3, so the next fixed step asks for 9.
        rollbackDistance = distance * Mathf.Clamp01(config.GetFloat("SpeedRollback") * velocityFilter.GetValue().Length());
        var view = ViewCamera.Transform;
        view.Rotation = QuaternionMath.LookRotation(direction, Vector3.UnitY);
        view.Position = cameraTarget - direction * targetDistance;
    }

    private void Rotate(float dt)
    {
        var r = new Vector2(Controls.GetAxis(HorizontalAxis), Controls.GetAxis(VerticalAxis));
        rotationInput = r.LengthSquared() > 0f;
        rotationInputTimeout += dt;
        if (rotationInput)
        {
            rotationInputTimeout = 0f;
            // Touching the stick also drops the automatic turn back to its slowest rate.
            autoRotSpeed = config!.GetFloat("AutoTurnMinSpeed");
        }

        TurnByInput(r, out rotX, out rotY);
    }

    /// <summary>After the stick has rested, the camera levels to the default pitch and, above the speed threshold, swings behind the travel.</summary>
    private void AutoTurn(float dt)
    {
        resetTimeout -= dt;
        if (rotationInputTimeout < 0.1f)
        {
            // The countdown restarts until the stick has rested for 0.1 seconds, and only then
            // runs out.
            resetTimeout = config!.GetFloat("AutoResetTimeout");
        }

        if (resetTimeout > 0f)
        {
            // Clearing the flag means the full speed threshold must be passed again before the
            // camera swings.
            autoCameraVelocityTurn = false;
            return;
        }

        resetTimeout = 0f;
        var threshold = config!.GetFloat("WhenRotateSpeed");
        var minSpeed = config.GetFloat("AutoTurnMinSpeed");
        // Horizontal speed only, converted from metres per second to km/h: 10 becomes 36.
        var s = new Vector2(targetVelocity.X, targetVelocity.Z).Length() * 3.6f;
        var goalYaw = rotX;
        // Two limits keep the swing from flickering near the threshold. With a threshold of 20 it
        // starts above 20 and goes on while the speed stays above 2. Otherwise the goal keeps the
        // current yaw and only the pitch levels.
        if (s > threshold || (autoCameraVelocityTurn && s > 0.1f * threshold))
        {
            goalYaw = MathF.Atan2(targetVelocity.X, targetVelocity.Z);
            autoCameraVelocityTurn = true;
        }
        else
        {
            autoRotSpeed = minSpeed;
        }

        if (autoCameraVelocityTurn && s < 0.1f * threshold)
        {
            autoCameraVelocityTurn = false;
        }

        CameraMath.ToCartesian(goalYaw, -config.GetFloat("DefaultYRotation") * Mathf.Deg2Rad, out var goal);
        CameraMath.ToCartesian(rotX, rotY, out var current);
        // Rotating between directions, not subtracting yaws, takes the short way round where the
        // yaw wraps at half a turn.
        var q = QuaternionMath.FromToRotation(current, goal);
        var angle = QuaternionMath.Angle(Quaternion.Identity, q);
        // The rate follows the remaining angle but never drops here, and grows at most by the
        // acceleration factor per frame. At rate 10, factor 1.5 and maximum 12, an angle of 40
        // gives 12, 11 gives 11 and 5 keeps 10. The outer Max is needed because Math.Clamp throws
        // when its lower bound exceeds the upper.
        autoRotSpeed = Math.Clamp(angle, autoRotSpeed, MathF.Max(autoRotSpeed, MathF.Min(autoRotSpeed * config.GetFloat("AutoTurnAcceleration"), config.GetFloat("AutoTurnMaxSpeed"))));
        var r = QuaternionMath.RotateTowards(Quaternion.Identity, q, autoRotSpeed * dt);
        // A negligible step means the goal is reached or the rate is still zero. Restoring the
        // minimum matters in the second case, since multiplying zero would never grow.
        if (QuaternionMath.Angle(Quaternion.Identity, r) < 1e-3f)
        {
            autoRotSpeed = minSpeed;
        }

        CameraMath.ToSpherical(Vector3.Transform(current, r), out rotX, out rotY);
    }

    private void UpdateCollision() =>
        StepCollisionDistance(collisionDistance, targetPos + GetOffsetPos(), config!.GetFloat("Distance") + rollbackDistance, Time.FixedDeltaTime);
}
