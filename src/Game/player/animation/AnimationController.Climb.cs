using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Game.Character.CharacterController;

public sealed partial class AnimationController : ICollisionHandler
{
    public const string WallClimbConfig = "WallClimb";
    public const string DefaultConfig = "Default";

    private const float FaceObstacleTime = 0.3f;
    private const float ClimbOverTopTime = 0.2f;
    private const float ClimbOverForward = 1f / 1.5f;
    private const float VaultLift = 0.1f;
    private const float ReverseTurnDot = 0.8f;

    private static readonly int ClimbLowId = Animator.StringToHash("ClimbLow");
    private static readonly int ClimbMediumId = Animator.StringToHash("ClimbMedium");

    public bool EnableClimbOverObstacles;

    /// <summary>Speed toward the wall while climbing, metres per second.</summary>
    public float ClimbingForwardSpeed = 3f;

    /// <summary>Impulse of the jump off a wall, along its normal.</summary>
    public float JumpOffTheWallForce = 500f;

    /// <summary>A contact normal is a wall when |dot(up, normal)| is below this.</summary>
    public float climbDotParameter = 0.5f;

    /// <summary>The sum of the wall contact normals of the last contact step, normalised while a wall is present.</summary>
    public Vector3 WallNormal;

    private Obstacle obstacle;
    private bool climbTrigger;
    private int climbTriggerHash;
    private float climbVelocity;
    private bool startClimbEvent;
    private Vector3 obstacleVelocity;
    private bool reverseTurn;
    private bool tweening;
    private Tween.OnFinish? endTopMove;

    /// <summary>A wall is in front; a change asks the camera mode for its wall or default set.</summary>
    public bool hasWall
    {
        get => _hasWall;
        set
        {
            if (value != _hasWall)
            {
                CameraManager.InstanceOrNull?.GetCurrentCameraMode()?.SetCameraConfigMode(value ? WallClimbConfig : DefaultConfig);
            }

            _hasWall = value;
        }
    }

    /// <summary>The last obstacle the vault test found.</summary>
    public Obstacle LastObstacle => obstacle;

    /// <summary>The move over a wall's top edge runs.</summary>
    public bool IsClimbingOverTop => tweening;

    public bool IsClimbAngle(Vector3 normal) => MathF.Abs(Vector3.Dot(Vector3.UnitY, normal)) < climbDotParameter;

    /// <summary>The vault animation lifts the body: no gravity and no collider until <see cref="ClimbEnd"/>.</summary>
    public void ClimbStart()
    {
        startClimbEvent = true;
        SetGravity(false);
        if (coll != null)
        {
            coll.Enabled = false;
        }
    }

    /// <summary>The vault ends (also on resurrection): back to the default state with gravity and collider.</summary>
    public void ClimbEnd()
    {
        startClimbEvent = false;
        animState = defAnimState;
        SetGravity(true);
        if (coll != null)
        {
            coll.Enabled = true;
        }
    }

    /// <summary>Leaves the wall along its normal; the wall sensors are blind for a moment so the body does not re-attach.</summary>
    public void JumpOffTheWall()
    {
        animState = defAnimState;
        climbingSensors?.DisableSensorsForJumpOffTheWall();
        ApplyImpulse(WallNormal * JumpOffTheWallForce);
    }

    public void OnCollisionEnter(Collision collision)
    {
        OnFlightContact(collision, true);
        OnRopeFlightContact(collision);
    }

    /// <summary>On a wall the body faces the sum of its wall contacts; contacts that disagree mark an inner corner.</summary>
    public void OnCollisionStay(Collision collision)
    {
        if (animState != AnimState.WallClimb)
        {
            return;
        }

        WallNormal = Vector3.Zero;
        reverseTurn = false;
        for (var i = 0; i < collision.ContactCount; i++)
        {
            var normal = collision.GetContact(i).Normal;
            if (!reverseTurn && WallNormal != Vector3.Zero)
            {
                reverseTurn = Vector3.Dot(WallNormal, normal) < ReverseTurnDot;
            }

            if (IsClimbAngle(normal))
            {
                WallNormal += normal;
            }
        }

        if (WallNormal != Vector3.Zero && _hasWall && rbody != null)
        {
            WallNormal = Vector3.Normalize(WallNormal);
            rbody.Rotation = QuaternionMath.LookRotation(-WallNormal, Vector3.UnitY);
        }
    }

    public void OnCollisionExit(Collision collision) => OnFlightContact(collision, false);

    /// <summary>Step 5 of <see cref="Move"/>: jump held on the ground before a low or medium obstacle starts a vault.</summary>
    private void CheckForObstacles()
    {
        if (!EnableClimbOverObstacles || !input.jump || animState is not (AnimState.Move or AnimState.MoveAim or AnimState.GetInOutVehicle)
            || ropeIsActive || !AnimOnGround)
        {
            return;
        }

        obstacle = ObstacleHelper.FindObstacle(Transform.Position, Transform.Forward, MaxmaxHeightObstacle, MaxmaxHeightObstacle, ObstaclesLayerMask);
        if (obstacle.Type is ObstacleType.None or ObstacleType.ObstacleHigh)
        {
            return;
        }

        startClimbEvent = false;
        animState = AnimState.Obstacle;
        climbTrigger = true;
        var medium = obstacle.Type == ObstacleType.ObstacleMedium;
        climbTriggerHash = medium ? ClimbMediumId : ClimbLowId;
        climbVelocity = medium ? advancedSettings.climbVelocityMedium : advancedSettings.climbVelocityLow;
        var face = -obstacle.WallNormal;
        if (rbody != null)
        {
            var yaw = MathF.Atan2(face.X, face.Z) * Mathf.Rad2Deg;
            Tweener.Instance.RotateTo(rbody, QuaternionMath.Euler(0f, yaw, 0f), FaceObstacleTime, null);
        }
    }

    /// <summary>Step 9 of <see cref="Move"/> for the player: stick to a wall met in the air, climb over its top, jump off it.</summary>
    private void CheckWallClimb()
    {
        if (AnimOnGround)
        {
            hasWall = false;
        }
        else
        {
            SenseWall();
        }

        if (animState != AnimState.WallClimb)
        {
            return;
        }

        if (input.jump && WallNormal != Vector3.Zero)
        {
            JumpOffTheWall();
            return;
        }

        if (AnimOnGround || !_hasWall)
        {
            animState = AnimState.Move;
        }
    }

    private void SenseWall()
    {
        if (climbingSensors == null)
        {
            return;
        }

        climbingSensors.CheckWall(out var wall, out var toTop);
        hasWall = wall;
        if (input.jump && wall && rbody != null && rbody.Velocity.Y > 0f)
        {
            weaponController?.ActivateFists();
            return;
        }

        if (animState == AnimState.WallClimb && toTop && !tweening && rbody != null && climbingSensors.TopPoint != null)
        {
            tweening = true;
            var target = rbody.Transform.TransformPoint(climbingSensors.TopPoint.LocalPosition + Vector3.UnitZ * ClimbOverForward);
            Tweener.Instance.MoveTo(rbody.Transform, target, ClimbOverTopTime, endTopMove ??= EndTopMove);
        }
        else if (wall && !AnimOnGround && !tweening && !input.jump && ropeState != RopeShootState.FlyStarting)
        {
            ropeState = RopeShootState.Default;
            ropeIsActive = false;
            animState = AnimState.WallClimb;
            SetGravity(false);
            strafeAmount = input.inputMove.X;
            forwardAmount = input.inputMove.Y;
            if (rope != null && rope.RopeEnabled)
            {
                rope.Disable();
            }
        }
    }

    private void EndTopMove() => tweening = false;

    /// <summary>Root motion on a wall: the animation's climb, pressed toward the wall unless at an inner corner.</summary>
    private void MoveOnWall()
    {
        if (rbody == null || MainAnimator == null)
        {
            return;
        }

        var v = rbody.Transform.InverseTransformDirection(MainAnimator.Velocity);
        rbody.Velocity = rbody.Transform.TransformDirection(new Vector3(v.X, v.Y, reverseTurn ? 0f : ClimbingForwardSpeed));
    }

    /// <summary>Root motion of a vault after its lift started: a smooth move onto the obstacle's top.</summary>
    private void MoveOntoObstacle(float dt)
    {
        if (!startClimbEvent || rbody == null || dt <= 0f)
        {
            return;
        }

        var goal = obstacle.WallPoint + Vector3.UnitY * VaultLift;
        rbody.Position = Vector3Math.SmoothDamp(rbody.Position, goal, ref obstacleVelocity, dt * climbVelocity, dt);
    }

    /// <summary>Step 6 of the animator update: a pending vault trigger fires once.</summary>
    internal void FireClimbTrigger(Animator animator)
    {
        if (climbTrigger)
        {
            animator.SetTrigger(climbTriggerHash);
            climbTrigger = false;
        }
    }
}
