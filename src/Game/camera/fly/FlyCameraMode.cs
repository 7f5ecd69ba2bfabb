/*
 * Steers the flight camera in three passes that share targetPos, the smoothed look point.
 * FixedStepUpdate filters the target's position and springs targetPos toward it, GameUpdate
 * divides its movement since lastTargetPos by the frame time to get the travel velocity, and
 * PostUpdate turns the view and places the camera. PostUpdate stores lastTargetPos at its end, so
 * GameUpdate has to measure before it in a frame, or the movement would read as zero. Yaw and
 * pitch are kept in rotX and rotY in radians, and later steps of PostUpdate build on or replace
 * what earlier ones put there.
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
/// The camera of a glide or a rope flight: it orbits the character by the <c>Rotate</c> slot, pulls back with
/// speed and, once the stick is left alone, swings behind and level with the direction of travel, measured
/// every frame from the smoothed look point. Every activation holds it behind the character for a second.
/// </summary>
public sealed class FlyCameraMode : CameraMode
{
    public const float ActivateHoldTime = 1f;
    public const float ResetHoldTime = 0.1f;
    public const int FilterSamples = 10;
    public const float KilometresPerHourPerMetrePerSecond = 3.6f;

    private const float RotationInputRecent = 0.1f;
    /// <summary>
    /// Following the heading starts above the speed threshold and ends below this share of it, so
    /// it does not flicker near the limit: with a threshold of 20 km/h it starts above 20 and ends
    /// below 2.
    /// </summary>
    private const float FollowHysteresis = 0.1f;
    private const float TurnDoneDegrees = 1e-3f;

    /// <summary>
    /// When true, Init puts the look point on the target at once; when false, Init leaves it where
    /// it was.
    /// </summary>
    public bool LerpFromLastPos = true;

    private bool rotationInput;
    private float rotationInputTimeout;
    private float rotX;
    private float rotY;
    private Vector3 targetVelocity;
    private float rollbackDistance;
    private Vector3 targetPos;
    private Vector3 lastTargetPos;
    private Vector3 springVelocity;
    private float activateTimeout;
    private float resetTimeout;
    private PositionFilter targetFilter = new(FilterSamples, 1f);
    private PositionFilter velocityFilter = new(FilterSamples, 1f);
    private bool autoCameraVelocityTurn;
    private float autoRotSpeed;
    private readonly CollisionDistance collisionDistance = new();

    public override ModeType Type => ModeType.Fly;

    /// <summary>The travel velocity of the look point, metres per second.</summary>
    public Vector3 TargetVelocity => targetVelocity;

    /// <summary>The pitch in radians, up positive.</summary>
    public float Pitch => rotY;

    public override void Init()
    {
        base.Init();
        var target = Target?.Position ?? cameraTarget;
        if (LerpFromLastPos)
        {
            targetPos = target;
        }

        ViewCamera?.Transform.LookAt(cameraTarget);
        config = GameObject.GetComponent<FlyConfig>();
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
        autoRotSpeed = config?.GetFloat("AutoTurnMinSpeed") ?? 0f;
    }

    public override void Reset() => activateTimeout = ActivateHoldTime;

    public override void GameUpdate()
    {
        base.GameUpdate();
        if (config == null)
        {
            return;
        }

        // Without spring and dead zone the look point follows the target every frame, not only in
        // fixed steps.
        if (config.GetFloat("Spring") <= 0f && config.GetVector2("DeadZone") == Vector2.Zero && Target != null)
        {
            targetPos = Target.Position;
        }

        var dt = Time.DeltaTime;
        // A frame time of 0 would divide by zero; the last velocity is kept then.
        if (dt > 0f)
        {
            targetVelocity = (targetPos - lastTargetPos) / dt;
            velocityFilter.AddSample(targetVelocity);
        }
    }

    public override void FixedStepUpdate()
    {
        if (Target == null || config == null)
        {
            return;
        }

        targetFilter.AddSample(Target.Position);
        UpdateCollision();
        targetPos = FollowSpring(targetPos, targetFilter.GetValue(), ref springVelocity, Time.DeltaTime);
    }

    public override void PostUpdate()
    {
        if (disableInput || InputManager == null || ViewCamera == null || config == null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var reset = InputManager.GetInput(InputType.Reset);
        if (reset.Valid && reset.Value.AsFlag)
        {
            activateTimeout = ResetHoldTime;
        }

        ViewCamera.fieldOfView = config.GetFloat("FOV");
        Rotate(dt);
        // The aim slides to the head as the collision ratio falls: 1 keeps the offset look point,
        // 0.75 goes a quarter of the way and 0 reaches the head.
        cameraTarget = CameraLerp.Lerp(targetPos + GetOffsetPos(), GetTargetHeadPos(), 1f - collisionDistance.TargetRatio);
        activateTimeout -= dt;
        // Comes after Rotate, so during the hold the stick's result is replaced by the travel
        // pitch and the target's own heading.
        if (activateTimeout > 0f)
        {
            rotY = TravelPitch(rotY);
            rotX = TargetYaw();
        }

        if (config.GetBool("AutoReset"))
        {
            AutoTurn(dt);
        }

        CameraMath.ToCartesian(rotX, rotY, out var direction);
        // The pull-back grows with the averaged speed up to one extra Distance: 5 with a
        // SpeedRollback of 0.02 at 25 m/s gives 2.5. UpdateCollision adds it from the next fixed
        // step on.
        rollbackDistance = config.GetFloat("Distance") * Mathf.Clamp01(config.GetFloat("SpeedRollback") * velocityFilter.GetValue().Length());
        var view = ViewCamera.Transform;
        view.Rotation = QuaternionMath.LookRotation(direction, Vector3.UnitY);
        view.Position = cameraTarget - direction * targetDistance;
        lastTargetPos = targetPos;
    }

    /// <summary>The pitch of the averaged travel velocity, up positive; <paramref name="current"/> while there is no travel.</summary>
    public float TravelPitch(float current)
    {
        var v = velocityFilter.GetValue();
        var flat = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        // Without the test, Atan2(0, 0) would give 0 and level the view at rest. A velocity of (3,
        // 5, 4) has a flat speed of 5 and so a pitch of 45 degrees, returned in radians.
        return flat < 1e-6f && MathF.Abs(v.Y) < 1e-6f ? current : MathF.Atan2(v.Y, flat);
    }

    private void Rotate(float dt)
    {
        var slot = InputManager!.GetInput(InputType.Rotate);
        var stick = slot.Valid ? slot.Value.AsVector2 : Vector2.Zero;
        rotationInput = stick.LengthSquared() > 0f;
        rotationInputTimeout += dt;
        if (rotationInput)
        {
            rotationInputTimeout = 0f;
            autoRotSpeed = config!.GetFloat("AutoTurnMinSpeed");
        }

        TurnByInput(stick, out rotX, out rotY);
    }

    /// <summary>After the stick rests, the view turns toward the travel pitch and, above the speed threshold, behind the travel heading.</summary>
    private void AutoTurn(float dt)
    {
        resetTimeout -= dt;
        // Recent stick movement reloads the wait, so turning starts only after about 0.1 s plus
        // AutoResetTimeout of rest.
        if (rotationInputTimeout < RotationInputRecent)
        {
            resetTimeout = config!.GetFloat("AutoResetTimeout");
        }

        if (resetTimeout > 0f)
        {
            autoCameraVelocityTurn = false;
            return;
        }

        resetTimeout = 0f;
        var threshold = config!.GetFloat("WhenRotateSpeed");
        var speed = targetVelocity.Length() * KilometresPerHourPerMetrePerSecond;
        var goalYaw = rotX;
        if (speed > threshold || (autoCameraVelocityTurn && speed > FollowHysteresis * threshold))
        {
            goalYaw = MathF.Atan2(targetVelocity.X, targetVelocity.Z);
            autoCameraVelocityTurn = true;
        }
        else
        {
            // Here goalYaw is still rotX, so only the pitch is pulled round, with the speed
            // restarted from its minimum.
            autoRotSpeed = config.GetFloat("AutoTurnMinSpeed");
        }

        if (autoCameraVelocityTurn && speed < FollowHysteresis * threshold)
        {
            autoCameraVelocityTurn = false;
        }

        CameraMath.ToCartesian(goalYaw, TravelPitch(rotY), out var goal);
        CameraMath.ToCartesian(rotX, rotY, out var current);
        var turn = QuaternionMath.FromToRotation(current, goal);
        var angle = QuaternionMath.Angle(Quaternion.Identity, turn);
        var max = MathF.Min(autoRotSpeed * config.GetFloat("AutoTurnAcceleration"), config.GetFloat("AutoTurnMaxSpeed"));
        // The speed, in degrees per second, grows by at most the acceleration factor per frame:
        // from 10 with a factor of 1.5 and a maximum of 90 the limit is 15, so 40 degrees to go
        // gives 15, 12 gives 12 and 5 keeps 10. The test comes first because Math.Clamp throws
        // when its minimum exceeds its maximum.
        autoRotSpeed = max < autoRotSpeed ? autoRotSpeed : Math.Clamp(angle, autoRotSpeed, max);
        var step = QuaternionMath.RotateTowards(Quaternion.Identity, turn, autoRotSpeed * dt);
        // Practically aligned, so the next turn starts slowly again.
        if (QuaternionMath.Angle(Quaternion.Identity, step) < TurnDoneDegrees)
        {
            autoRotSpeed = config.GetFloat("AutoTurnMinSpeed");
        }

        CameraMath.ToSpherical(Vector3.Transform(current, step), out rotX, out rotY);
    }

    private void UpdateCollision() =>
        StepCollisionDistance(collisionDistance, targetPos + GetOffsetPos(), config!.GetFloat("Distance") + rollbackDistance, Time.DeltaTime);

    private float TargetYaw()
    {
        // Yaw 0 faces +Z and +X is a quarter turn, as for the travel heading in AutoTurn.
        var forward = Target?.Forward ?? Vector3.UnitZ;
        return MathF.Atan2(forward.X, forward.Z);
    }
}
