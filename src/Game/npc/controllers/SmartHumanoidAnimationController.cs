/*
 * Drives a fighting NPC's body and animator from one Input per frame. Move copies the body's
 * velocity into a field, turns the input into turn, forward and strafe amounts, tests the ground,
 * sets friction, then writes the animator parameters and the velocity; the steps share fields, so
 * their order matters. On the ground OnAnimatorMove replaces that velocity with the animation's
 * step, while in the air Move steers the body itself. FixedUpdate applies the turning. Init must
 * bind an NPC first; until then Move, OnAnimatorMove and FixedUpdate return at once.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Game.Effects;
using Game.Character;
using Game.Character.CharacterController;
using Game.Weapons;

namespace Game.Enemy;

/// <summary>
/// Turns the combat controller's movement input into body velocity, ground contact and animator parameters;
/// on the ground the animation's root motion carries the body.
/// </summary>
public sealed class SmartHumanoidAnimationController : Component
{
    public const float AirSpeed = 6f;
    public const float AirControl = 2f;
    public const float AnimSpeedMultiplier = 1f;
    private const float GroundRayLength = 0.5f;
    private const float GroundRayLift = 0.1f;
    private const float RobotCheckDistance = 5f;

    /// <summary>
    /// Parameter names are hashed once here, so the per-frame calls pass ready integers.
    /// </summary>
    private static readonly int ForwardId = Animator.StringToHash("Forward");
    private static readonly int TurnId = Animator.StringToHash("Turn");
    private static readonly int StrafeDirId = Animator.StringToHash("StrafeDir");
    private static readonly int OnGroundId = Animator.StringToHash("OnGround");
    private static readonly int StrafeId = Animator.StringToHash("Strafe");
    private static readonly int IsMovingId = Animator.StringToHash("IsMoving");
    private static readonly int DoMeleeId = Animator.StringToHash("DoMelee");
    private static readonly int DoSmashId = Animator.StringToHash("DoSmash");
    private static readonly int RangedWeaponShootId = Animator.StringToHash("RangedWeaponShoot");
    private static readonly int RangedWeaponRechargeId = Animator.StringToHash("RangedWeaponRecharge");
    private static readonly int ForceGetId = Animator.StringToHash("ForceGet");
    private static readonly int DeadInCarId = Animator.StringToHash("DeadInCar");
    private static readonly int MeleeId = Animator.StringToHash("Melee");
    private static readonly int MeleeWeaponTypeId = Animator.StringToHash("MeleeWeaponType");
    private static readonly int RangedWeaponTypeId = Animator.StringToHash("RangedWeaponType");
    private static readonly int VehicleTypeId = Animator.StringToHash("VehicleType");
    private static readonly int StartInCarId = Animator.StringToHash("StartInCar");

    public bool DebugLog;
    /// <summary>
    /// Degrees by which the look point may lie off to the side before a standing NPC turns by
    /// itself.
    /// </summary>
    public float AutoTurnThresholdAngle = 100f;
    public float AutoTurnSpeed = 2f;
    public float StationaryTurnSpeed = 180f;
    public float MovingTurnSpeed = 360f;
    public float MoveSpeedMultiplier = 1f;
    public LayerMask GroundLayerMask = PhysicsLayers.Ground;
    public float GroundStickyEffect = 1f;
    public PhysicsMaterial? ZeroFrictionMaterial;
    public PhysicsMaterial? HighFrictionMaterial;
    public float GravityMultiplier = 2f;
    public GameObject? SmashTemplate;

    public Action<float>? OnFallImpactCallback;

    /// <summary>
    /// Reused by each ground check to avoid allocating; at most five hits are considered.
    /// </summary>
    private readonly RaycastHit[] currentHits = new RaycastHit[5];
    private Animator? controlledAnimator;
    private Rigidbody? rbody;
    private Collider? mainCollider;
    private Transform? rootTransform;
    private Input input;
    /// <summary>
    /// Working copy of the body's velocity: read at the start of Move, changed by its steps and
    /// written back at the end.
    /// </summary>
    private Vector3 velocity;
    private Vector3 lookPos;
    /// <summary>
    /// Starts as the angle in radians from the body's forward axis to the movement, positive
    /// towards local X; FixedUpdate scales the turning speed by it.
    /// </summary>
    private float turnAmount;
    private float forwardAmount;
    private float strafeAmount;
    /// <summary>
    /// Turn taken from the animation, held from OnAnimatorMove until the next FixedUpdate uses it
    /// up.
    /// </summary>
    private Quaternion animationRotation = Quaternion.Identity;
    private bool onGround = true;

    public Transform? LookTarget { get; set; }

    /// <summary>Set while the NPC is being pulled out of a vehicle.</summary>
    public bool CantMove => controlledAnimator != null && controlledAnimator.GetBool(ForceGetId);

    public bool OnGround => onGround;

    public float ForwardAmount => forwardAmount;

    public void Init(BaseNPC npc)
    {
        controlledAnimator = npc.GetComponent<Animator>();
        rbody = npc.GetComponent<Rigidbody>();
        mainCollider = (npc.RootModel ?? npc.GameObject).GetComponent<Collider>();
        rootTransform = npc.Transform;
        animationRotation = Quaternion.Identity;
        onGround = true;
    }

    public void DeInit()
    {
        // The ground check may have switched gravity off, so the body gets it back before it is
        // let go.
        if (rbody != null)
        {
            rbody.UseGravity = true;
        }

        if (mainCollider != null)
        {
            mainCollider.Material = null;
        }

        controlledAnimator = null;
        rbody = null;
        mainCollider = null;
        rootTransform = null;
    }

    /// <summary>One frame of movement: input, turning, ground contact, friction, velocity and the animator.</summary>
    public void Move(in Input moveInput)
    {
        if (rootTransform == null || rbody == null)
        {
            return;
        }

        input = moveInput;
        lookPos = moveInput.LookPos;
        velocity = rbody.Velocity;
        ConvertMoveInput();
        TurnTowardsLookPos();
        GroundCheck();
        SetFriction();
        if (onGround)
        {
            // Cleared only after GroundCheck, which needs the falling speed for the landing
            // callback.
            velocity.Y = 0f;
            if (input.CamMove.LengthSquared() <= 0f)
            {
                velocity.X = 0f;
                velocity.Z = 0f;
            }
        }
        else
        {
            var target = new Vector3(input.CamMove.X * AirSpeed, velocity.Y, input.CamMove.Z * AirSpeed);
            // Closes the gap to the wanted air speed by 2 * dt, so by 4 percent in a 0.02 s frame;
            // the vertical part is its own target and does not change.
            velocity = Vector3.Lerp(velocity, target, Math.Min(1f, AirControl * Time.DeltaTime));
            rbody.UseGravity = true;
            // The body's own gravity gives the first share, so only the multiplier less one is
            // added.
            rbody.AddForce(Physics.Gravity * (GravityMultiplier - 1f), ForceMode.Force);
        }

        UpdateAnimator();
        rbody.Velocity = velocity;
    }

    /// <summary>Seats the NPC in a vehicle's pose.</summary>
    public void StartInCar(int vehicleType, bool force, bool driverDead)
    {
        if (controlledAnimator == null)
        {
            return;
        }

        // The parameters go in before the trigger, so the transition it starts already sees them;
        // CantMove reads the force flag back.
        controlledAnimator.SetInteger(VehicleTypeId, vehicleType);
        controlledAnimator.SetBool(ForceGetId, force);
        controlledAnimator.SetBool(DeadInCarId, driverDead);
        controlledAnimator.SetTrigger(StartInCarId);
    }

    /// <summary>Sets off the robot's ground smash one unit ahead, sparing the listed objects.</summary>
    public void Smash(HitEntity owner, IReadOnlyList<GameObject> ignored)
    {
        if (SmashTemplate == null || rootTransform == null || !Frame.PoolManager.HasInstance)
        {
            return;
        }

        var blast = Frame.PoolManager.Instance.GetFromPool(SmashTemplate, rootTransform.Position + rootTransform.Forward, rootTransform.Rotation);
        // The list is copied, so later changes to the caller's list do not reach the blast.
        blast.GetComponent<Explosion>()?.Init(owner, [.. ignored]);
    }

    /// <summary>Something tagged "Player" or "Robot" within 5 units ahead.</summary>
    public bool HasRobotInFront()
    {
        if (rootTransform == null || !TargetManager.HasInstance)
        {
            return false;
        }

        return Physics.Raycast(rootTransform.Position + Vector3.UnitY, rootTransform.Forward, out var hit, RobotCheckDistance, TargetManager.Instance.ShootingLayerMask)
            && hit.Collider.GameObject.Tag is "Player" or "Robot";
    }

    /// <summary>On the ground the animation's step becomes the body's velocity; its turn is kept for the physics step.</summary>
    public void OnAnimatorMove()
    {
        if (controlledAnimator == null || rbody == null)
        {
            return;
        }

        // Kept in the air as well, whereas the step below counts only on the ground.
        animationRotation = controlledAnimator.DeltaRotation;
        var dt = Time.DeltaTime;
        // A frame of zero length would divide by zero below.
        if (onGround && dt > 0f)
        {
            // Step over time gives speed: 0.03 units in 0.02 s become 1.5 units per second.
            var moved = controlledAnimator.DeltaPosition * MoveSpeedMultiplier / dt;
            rbody.Velocity = new Vector3(moved.X, 0f, moved.Z);
        }
    }

    protected override void FixedUpdate()
    {
        if (rootTransform == null)
        {
            return;
        }

        // Standing with a turn amount of 0.5, a 0.02 s step turns 180 * 0.5 * 0.02 = 1.8 degrees;
        // the rate moves towards 360 as the forward amount grows.
        var yaw = Mathf.Lerp(StationaryTurnSpeed, MovingTurnSpeed, forwardAmount) * turnAmount * Time.FixedDeltaTime;
        var rotation = rbody != null ? rbody.Rotation : rootTransform.Rotation;
        if (animationRotation != Quaternion.Identity)
        {
            rotation *= animationRotation;
        }

        rotation = Quaternion.Normalize(rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
        if (rbody != null)
        {
            rbody.Rotation = rotation;
        }
        else
        {
            rootTransform.Rotation = rotation;
        }

        // Several physics steps can fall between two animator frames; the reset keeps them from
        // applying the same turn twice.
        animationRotation = Quaternion.Identity;
    }

    private void ConvertMoveInput()
    {
        // Works in the body's own axes: a local direction of (1, 0, 1) gives a turn of about
        // 0.785, an eighth of a circle, and zero input gives 0.
        var local = rootTransform!.InverseTransformDirection(input.CamMove);
        turnAmount = MathF.Atan2(local.X, local.Z);
        forwardAmount = local.Z;
        strafeAmount = local.X;
        // While aiming, the raw input replaces both amounts, but the turn amount still comes from
        // the world movement.
        if (input.AttackState is { Aim: true })
        {
            forwardAmount = input.InputMove.Y;
            strafeAmount = input.InputMove.X;
        }
    }

    private void TurnTowardsLookPos()
    {
        // With forward or backward movement the turn amount from the input stands alone; the look
        // point only matters without it.
        if (MathF.Abs(forwardAmount) >= 0.01f)
        {
            return;
        }

        var look = rootTransform!.InverseTransformDirection(lookPos - rootTransform.Position);
        var angle = MathF.Atan2(look.X, look.Z) * 180f / MathF.PI;
        if (MathF.Abs(angle) > AutoTurnThresholdAngle)
        {
            // An angle of 150 degrees adds 150 * 2 * 0.001 = 0.3, which FixedUpdate makes into 54
            // degrees per second at the stationary rate.
            turnAmount += angle * AutoTurnSpeed * 0.001f;
        }
    }

    private void GroundCheck()
    {
        var position = rootTransform!.Position;
        var wasOnGround = onGround;
        // Rising this fast skips the test, so onGround and gravity keep their last values.
        if (velocity.Y >= 2.5f)
        {
            return;
        }

        // Falling is assumed first; only a solid hit below restores contact and switches gravity
        // off again.
        onGround = false;
        rbody!.UseGravity = true;
        // The ray starts 0.1 above the position and is 0.5 long, so ground down to 0.4 below it
        // counts as contact.
        var count = Physics.RaycastNonAlloc(new Ray(position + Vector3.UnitY * GroundRayLift, -Vector3.UnitY), currentHits, GroundRayLength, GroundLayerMask);
        var nearest = -1;
        for (var i = 0; i < count; i++)
        {
            // Hits are compared by distance instead of relying on their order, and triggers are
            // skipped here because the call carries no trigger filter.
            if (!currentHits[i].Collider.IsTrigger && (nearest < 0 || currentHits[i].Distance < currentHits[nearest].Distance))
            {
                nearest = i;
            }
        }

        if (nearest >= 0)
        {
            onGround = true;
            // The pull towards the ground is left out while the body rises or when a ground-layer
            // obstacle lies within 0.4 ahead.
            if (velocity.Y <= 0f && !Physics.Raycast(position + Vector3.UnitY * GroundRayLift, rootTransform.Forward, 0.4f, GroundLayerMask, QueryTriggerInteraction.Ignore))
            {
                rbody.Position = Vector3.Lerp(rbody.Position, currentHits[nearest].Point, Time.DeltaTime * GroundStickyEffect);
            }

            rbody.UseGravity = false;
        }

        // Only the change from air to ground reports, so standing does not repeat the impact.
        if (!wasOnGround && onGround)
        {
            OnFallImpactCallback?.Invoke(MathF.Abs(velocity.Y));
        }
    }

    private void SetFriction()
    {
        if (mainCollider != null)
        {
            // The limit is a squared length, so input shorter than 0.01 counts as standing. The
            // high-friction material then holds the body in place, while a moving or airborne body
            // gets the frictionless one.
            mainCollider.Material = onGround && input.CamMove.LengthSquared() < 0.0001f ? HighFrictionMaterial : ZeroFrictionMaterial;
        }
    }

    private void UpdateAnimator()
    {
        var animator = controlledAnimator!;
        var state = input.AttackState;
        var aiming = state is { Aim: true };
        var dt = Time.DeltaTime;
        // Root motion is off in the air, where Move's own velocity carries the body.
        animator.ApplyRootMotion = onGround;
        animator.SetBool(StrafeId, aiming);
        animator.SetFloat(StrafeDirId, strafeAmount);
        animator.SetFloat(ForwardId, forwardAmount, 0.1f, dt);
        animator.SetBool(IsMovingId, MathF.Abs(strafeAmount) >= 0.1f || MathF.Abs(forwardAmount) > 0.1f);
        // While aiming the turn parameter is not written and keeps its last value.
        if (!aiming)
        {
            animator.SetFloat(TurnId, turnAmount, 0.1f, dt);
        }

        animator.SetBool(OnGroundId, onGround);
        animator.Speed = AnimSpeedMultiplier;
        // Cleared each frame and raised again below only while the attack state asks for melee.
        animator.SetBool(DoMeleeId, false);
        var robot = GameObject.Tag == "Robot" || rootTransform!.GameObject.Tag == "Robot";
        if (robot)
        {
            animator.SetBool(DoSmashId, false);
        }

        // Without melee only the ranged parameters are written; a null state reads as no weapon,
        // no shot and no recharge.
        if (state == null || state.MeleeAttackState == MeleeAttackState.None)
        {
            animator.SetInteger(RangedWeaponTypeId, (int)(state?.RangedWeaponType ?? RangedWeaponType.None));
            animator.SetBool(RangedWeaponShootId, state?.RangedAttackState == RangedAttackState.Shoot);
            animator.SetBool(RangedWeaponRechargeId, state?.RangedAttackState == RangedAttackState.Recharge);
            return;
        }

        animator.SetBool(DoMeleeId, true);
        // A robot with no player or robot ahead smashes the ground instead of striking. The ray is
        // cast last, only when the two cheaper tests pass.
        if (robot && SmashTemplate != null && !HasRobotInFront())
        {
            animator.SetBool(DoMeleeId, false);
            animator.SetBool(DoSmashId, true);
            return;
        }

        animator.SetInteger(MeleeId, (int)state.MeleeAttackState);
        animator.SetInteger(MeleeWeaponTypeId, (int)state.MeleeWeaponType);
    }

    /// <summary>One frame of the combat controller's wishes.</summary>
    public struct Input
    {
        /// <summary>World movement vector.</summary>
        public Vector3 CamMove;

        /// <summary>Strafe input; its second component carries the forward amount while aiming.</summary>
        public Vector2 InputMove;

        /// <summary>
        /// World point to face; it affects turning only while the forward amount is below 0.01
        /// either way.
        /// </summary>
        public Vector3 LookPos;
        public bool SmoothAimRotation;
        public bool AimTurn;
        public AttackState? AttackState;
    }
}
