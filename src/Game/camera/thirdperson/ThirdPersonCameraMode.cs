using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.Character.Config;
using Game.PlayerControls;
using CameraMath = Game.Character.Utils.Math;

namespace Game.Character.Modes;

/// <summary>
/// The camera of the character on foot. It orbits the target by the <c>Rotate</c> slot, drifts behind
/// a character walking sideways, eases its pitch while the character moves, swings back behind the
/// character after the player stopped turning it, keeps the look point steady with a filter, a spring
/// and a dead zone, and shortens its distance when geometry is in the way.
/// </summary>
public partial class ThirdPersonCameraMode : CameraMode
{
    public const float ActivateHoldTime = 1f;
    public const float ResetHoldTime = 0.1f;
    public const float MaxTargetStep = 5f;
    public const float FollowGain = 0.2f;
    public const float SwingDoneAngle = 0.1f;
    public const float SwingGain = 10f;
    public const int FilterSamples = 10;

    public float AutoResetTimeout = 1f;
    public float AutoResetSpeed = 1f;
    public bool AutoReset = true;
    public bool LerpFromLastPos = true;
    public float AutoAimSensitivity = 1f;
    public float AutoAimDuration = 0.2f;

    private bool rotationInput;
    private float rotationInputTimeout;
    private bool hasRotated;
    private float rotX;
    private float rotY;
    private float targetVelocity;
    private Vector3 targetPos;
    private Vector3 lastTargetPos;
    private Vector3 springVelocity;
    private float activateTimeout;
    private float resetTimeout;
    private PositionFilter targetFilter = new(FilterSamples, 1f);
    private float currentAutoAimDuration;
    private bool currentAutoAimPerformed;
    private readonly CollisionDistance collisionDistance = new();

    public override Type Type => Type.ThirdPerson;

    /// <summary>The crosshair's auto-aim; none turns the camera toward no target.</summary>
    public IAutoAimTargets? AutoAim { get; set; }

    /// <summary>The smoothed look point before the offset.</summary>
    public Vector3 TargetPosition => targetPos;

    /// <summary>The camera distance of this frame, metres.</summary>
    public float TargetDistance => targetDistance;

    /// <summary>Share of the way from the head to the offset point the camera looks at (1 = unobstructed).</summary>
    public float CollisionTargetRatio => collisionDistance.TargetRatio;

    /// <summary>The settings' pitch in degrees, positive looking down.</summary>
    public float YRotation => -rotY * Mathf.Rad2Deg;

    public override void Init()
    {
        base.Init();
        var target = Target?.Position ?? cameraTarget;
        if (LerpFromLastPos)
        {
            targetPos = target;
        }

        ViewCamera?.Transform.LookAt(cameraTarget);
        config = FindConfig();
        lastTargetPos = target;
        targetVelocity = 0f;
        targetFilter = new PositionFilter(FilterSamples, 1f);
        targetFilter.Reset(target);
        resetTimeout = 0f;
    }

    public override void OnActivate()
    {
        config?.SetCameraMode(DefaultConfiguration);
        activateTimeout = ActivateHoldTime;
        targetVelocity = 0f;
        PlaceBehindTarget();
    }

    public override void Reset() => activateTimeout = ActivateHoldTime;

    public override void GameUpdate()
    {
        base.GameUpdate();
        if (config != null && config.GetFloat("Spring") <= 0f && config.GetVector2("DeadZone") == Vector2.Zero)
        {
            targetPos = targetFilter.GetValue();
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

    /// <summary>
    /// Puts the camera where the hold after activation will keep it: behind the target at the default pitch
    /// and the configured distance, so a frame drawn before the first placement already shows the character.
    /// A blend from the previous mode starts from the pose taken before, so it is not disturbed.
    /// </summary>
    private void PlaceBehindTarget()
    {
        if (Target == null || ViewCamera == null || config == null)
        {
            return;
        }

        rotX = TargetYaw();
        rotY = -config.GetFloat("DefaultYRotation") * Mathf.Deg2Rad;
        CameraMath.ToCartesian(rotX, rotY, out var direction);
        var view = ViewCamera.Transform;
        view.Rotation = QuaternionMath.LookRotation(direction, Vector3.UnitY);
        targetDistance = config.GetFloat("Distance");
        cameraTarget = targetPos + GetOffsetPos();
        view.Position = cameraTarget - direction * targetDistance;
    }

    /// <summary>The configuration component of this mode's type on the mode's object.</summary>
    protected virtual Config.Config? FindConfig() => GameObject.GetComponent<ThirdPersonConfig>();

    private void UpdateCollision() =>
        StepCollisionDistance(collisionDistance, targetPos + GetOffsetPos(), config!.GetFloat("Distance"), Time.DeltaTime);
}
