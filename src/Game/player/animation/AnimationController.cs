/*
 * Turns one Input per physics step into an animation state, animator parameters and a rigidbody
 * velocity. ComponentInitialize has to run first, because it finds the rigidbody, capsule and
 * animator, and Move returns at once without an animator. Move is a fixed sequence over shared
 * fields: the state, the move amounts and the velocity are set by early steps and read by later
 * ones, and the velocity returns to the rigidbody only at the end. The helpers ground, air and
 * animatorWriter hold a reference to this controller and reach its parts through the internal
 * members. OnAnimatorIK runs outside that sequence on the input the last Move stored.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Physics;
using Game.Weapons;

namespace Game.Character.CharacterController;

/// <summary>
/// The locomotion and animation driver of a character body: one <see cref="Move"/> request per
/// physics step picks the animation state, keeps the body on the ground or lets it jump and fall,
/// writes the animator parameters and the body's velocity; the animation's root motion moves the
/// body on the ground and in water. The ground contact, the jump and air velocities and the
/// animator writes are helpers it owns; vaults and wall climbing, the rope, and flight and gliding live in
/// its partial files Climb, Rope and Flight.
/// </summary>
public sealed partial class AnimationController : Component, IAnimatorMoveHandler, IAnimatorIKHandler
{
    public const float MaxmaxHeightObstacle = 3f;
    public const float ExitTimeMultipler = 0.7f;
    public const int BaseLayer = 0;
    public const float half = 0.5f;

    /// <summary>Highest kerb or step, metres above the feet, that a grounded body walks up.</summary>
    public const float StepOffset = 0.3f;

    private const string PlayerTag = "Player";
    /// <summary>
    /// Metres per second for the capsule's height, twice the rate of its centre. The centre sits at
    /// half the height, so both finish together and the feet stay in place: going from 2 m to 1.2 m
    /// takes 0.2 s, in which the centre drops from 1 m to 0.6 m.
    /// </summary>
    private const float CapsuleHeightRate = 4f;
    private const float CapsuleCentreRate = 2f;
    private const float AutoTurnGain = 0.001f;

    public delegate void OnFallImpact(Vector3 velocity);

    public delegate void Jumping();

    public delegate void SuperFlyDelegate();

    public float jumpPower = 12f;
    public float airSpeed = 6f;
    public float airControl = 2f;
    public float gravityMultiplier = 1f;
    public float moveToSprintMultiplier = 0.8f;
    public float moveSpeedMultiplier = 1f;
    public float animSpeedMultiplier = 1f;
    public AdvancedSettings advancedSettings = new();
    public bool useGravityMults;
    public float jumpGravityMultiplier = 1f;
    public float fallGravityMultiplier = 1f;
    public float MaxFallSpeed = 110f;
    public float jumpToFallSpeed = 3f;
    public bool useSuperheroLandings;
    public GameObject? CharacterModel;
    public AnimState defAnimState = AnimState.Move;

    public Animator? MainAnimator;
    public SurfaceSensor? SurfaceSensor;
    public bool AnimOnGround;
    public bool useIKLook = true;
    public bool UseSuperFly;
    public bool useRope;
    public bool UseRopeWhileFlying;
    public bool EnableClimbWalls;
    public float ClimbingSpeed = 2f;
    public LayerMask ObstaclesLayerMask;
    public bool DebugLog;

    /// <summary>Called on landing with the velocity sampled before it.</summary>
    public OnFallImpact? OnFallImpactCallback;

    /// <summary>Raised when super flight starts; the flight effects join it.</summary>
    public SuperFlyDelegate? StartSuperFlyEvent;

    /// <summary>Raised when super flight stops.</summary>
    public SuperFlyDelegate? StopSuperFlyEvent;

    /// <summary>When set, the look point follows it.</summary>
    public Transform? lookTarget;

    /// <summary>
    /// May stay null; the position is then taken from the Transform and each step starts with zero
    /// velocity.
    /// </summary>
    private Rigidbody? rbody;
    private Collider? coll;
    private CapsuleCollider? capsule;
    private Human? body;
    private ClimbingSensors? climbingSensors;
    private bool isPlayer;
    /// <summary>
    /// The capsule's standing height, read once at initialization. Crouch and flight heights are
    /// computed from it and not from the current height, so repeated scaling does not add up.
    /// </summary>
    private float originalHeight;
    private Input input;
    private AnimState animState = AnimState.Move;
    private float forwardAmount;
    private float strafeAmount;
    private float turnAmount;
    private Vector3 lookPos;
    private float defaultDrag = 1f;
    private bool isGetinOutState = false;
    private bool isSuperFlying;
    private bool gliding;
    private bool ropeIsActive = false;
    private bool _hasWall;
    /// <summary>
    /// Working copy for one step: Move loads it from the rigidbody, the helpers change it by
    /// reference, and Move writes it back last. A change made before the load is lost.
    /// </summary>
    private Vector3 velocity;
    private WeaponController? weaponController;
    private RayHitComparer rayHitComparer = null!;
    private float meleeWeaponAttackSpeedMultipler = 1f;
    private readonly GroundContact ground;
    private readonly JumpAndAir air;
    private readonly AnimatorWriter animatorWriter;

    public AnimationController()
    {
        // The helpers receive the controller before its rigidbody, capsule and animator have been
        // found, so their constructors cannot rely on those.
        ground = new GroundContact(this);
        air = new JumpAndAir(this);
        animatorWriter = new AnimatorWriter(this);
    }

    /// <summary>
    /// Subscriptions pass straight to the air helper, which exists from construction, so listeners
    /// may join before initialization.
    /// </summary>
    public event Jumping JumpEvent
    {
        add => air.Jumped += value;
        remove => air.Jumped -= value;
    }

    public AnimState CurAnimState => animState;

    public float AirSpeed
    {
        get => airSpeed;
        set => airSpeed = value;
    }

    /// <summary>x: root-motion speed factor, y: animator speed on the ground.</summary>
    public Vector2 SpeedMults
    {
        get => new(moveSpeedMultiplier, animSpeedMultiplier);
        set
        {
            moveSpeedMultiplier = value.X;
            animSpeedMultiplier = value.Y;
        }
    }

    public bool IsGliding
    {
        get => gliding;
        set => gliding = value;
    }

    public bool IsWallClimbing => animState == AnimState.WallClimb;

    public bool IsRopeFlying => ropeIsActive;

    public bool IsSuperFlying => isSuperFlying;

    public bool CanStartSuperFly => animState != AnimState.WallClimb && !ropeIsActive;

    public bool IsGettingInOrOut => isGetinOutState;

    /// <summary>
    /// A rope or a wall climb rules shooting out first; after that super flight, water or ground
    /// contact is enough. In an ordinary jump or fall none of the three holds, so the answer is
    /// false.
    /// </summary>
    public bool CanShootInCurrentState =>
        !ropeIsActive && animState != AnimState.WallClimb && (isSuperFlying || Swimming || AnimOnGround);

    public bool NeedSpeedCheckInCurrentState =>
        !isSuperFlying && !useSuperheroLandings && !useRope && AnimOnGround && isGetinOutState;

    public bool NeedCollisionCheckInCurrentState => !ropeIsActive && !gliding && !isSuperFlying;

    public float GetForwardAmount() => forwardAmount;

    public float GetStrafeAmount() => strafeAmount;

    public bool IsAming() => isAiming;

    public bool CanRotate() => animState is AnimState.Move or AnimState.Crouch or AnimState.Fly;

    /// <summary>
    /// The layer is an index while the mask holds one bit per layer: layer 3 tests bit value 8, so
    /// a mask of 12 contains it and a mask of 4 does not.
    /// </summary>
    public static bool LayerInLayerMask(int layer, LayerMask mask) => (mask.Value & (1 << layer)) != 0;

    /// <summary>Finds the body's parts, moves a child animator's avatar onto the main animator.</summary>
    public void Initialization()
    {
        // This order matters: SetUpAnimator falls back on the animator that ComponentInitialize
        // may have found in a child.
        ComponentInitialize();
        SetUpAnimator();
    }

    /// <summary>
    /// Finds the same parts but leaves child animators and their avatars alone, and does not
    /// refresh the player's stats.
    /// </summary>
    public void InicializeWithoutDestroyChildAnimator() => ComponentInitialize();

    public void ComponentInitialize()
    {
        rbody = GameObject.GetComponent<Rigidbody>();
        if (rbody != null)
        {
            defaultDrag = rbody.Drag;
        }

        coll = GameObject.GetComponent<Collider>();
        weaponController = GameObject.GetComponent<WeaponController>();
        body = GameObject.GetComponentInParent<Human>();
        isPlayer = GameObject.CompareTag(PlayerTag);
        // References assigned beforehand are kept; the search, which includes inactive children,
        // only fills the empty ones.
        SurfaceSensor ??= GameObject.GetComponentInChildren<SurfaceSensor>(true);
        MainAnimator ??= GameObject.GetComponentInChildren<Animator>(true);
        capsule = coll as CapsuleCollider;
        if (capsule != null)
        {
            originalHeight = capsule.Height;
            // With the centre at half the height, the capsule's lower end lies at the object's
            // origin, which the rest of the code treats as the feet.
            capsule.Center = new Vector3(0f, originalHeight * half, 0f);
        }
        else
        {
            // Initialization carries on with capsule left null, and the headroom test and capsule
            // scaling then return without doing anything.
            Log.Error("AnimationController on " + Name + ": the collider is not a capsule collider");
        }

        input.AttackState ??= new AttackState();
        rayHitComparer = new RayHitComparer();
        climbingSensors = GameObject.GetComponentInChildren<ClimbingSensors>(true);
    }

    /// <summary>The animator on this object takes the avatar of the first other animator below that has one, which is destroyed.</summary>
    public void SetUpAnimator()
    {
        // An animator on this object wins over one assigned or found earlier, because root motion
        // and parameters should go to the one that receives the avatar below.
        MainAnimator = GameObject.GetComponent<Animator>() ?? MainAnimator;
        foreach (var animator in GameObject.GetComponentsInChildren<Animator>(true))
        {
            if (!ReferenceEquals(animator, MainAnimator) && animator.Avatar != null && MainAnimator != null)
            {
                MainAnimator.Avatar = animator.Avatar;
                Destroy(animator);
                // Stops at the first donor, so further child animators keep their avatars and are
                // not destroyed.
                break;
            }
        }

        UpdatePlayerStats();
    }

    /// <summary>The melee animation speed from the player's stat.</summary>
    public float MeleeWeaponAttackSpeedMultipler => meleeWeaponAttackSpeedMultipler;

    /// <summary>Sorts the hits of a multi-hit ray cast nearest first, with the controller's one comparer.</summary>
    public void SortByDistance(RaycastHit[] hits, int count) => Array.Sort(hits, 0, count, rayHitComparer);

    /// <summary>Unless crouching is asked for, a body with something over its head within its standing height crouches.</summary>
    public void PreventStandingInLowHeadroom()
    {
        if (input.crouch || capsule == null)
        {
            return;
        }

        // The probe is half as wide as the capsule, so walls beside the body are less likely to
        // count as a ceiling. For a 2 m capsule of radius 0.4 the sphere has radius 0.2, starts
        // with its centre 0.2 m up and sweeps 1.8 m, ending at 2 m.
        var radius = capsule.Radius * half;
        var origin = (rbody?.Position ?? Transform.Position) + Vector3.UnitY * radius;
        // The mask ~0 takes in all layers, so anything solid overhead counts and not just the
        // ground; triggers are ignored. The standing height is used because the capsule may
        // already be shortened.
        if (Physics.SphereCast(origin, radius, Vector3.UnitY, out _, originalHeight - radius, ~0, QueryTriggerInteraction.Ignore))
        {
            // Lasts only until the next UpdateAnimState, which returns a crouching body to the
            // default state when no crouch is asked for. The test must therefore be repeated for
            // as long as the body is to stay down.
            animState = AnimState.Crouch;
        }
    }

    public void SetAnimator(Animator animator) => MainAnimator = animator;

    /// <summary>Back to a clean standing state, then one request with the stored input.</summary>
    public void Reset()
    {
        input.AttackState ??= new AttackState();
        input.AttackState.Aim = false;
        input.crouch = false;
        input.die = false;
        input.jump = false;
        input.shootRope = false;
        AnimOnGround = true;
        animState = defAnimState;
        hasWall = false;
        forwardAmount = 0f;
        strafeAmount = 0f;
        turnAmount = 0f;
        velocity = Vector3.Zero;
        ground.ForgetFallVelocity();
        if (SurfaceSensor != null)
        {
            SurfaceSensor.AboveGround = true;
        }

        // Cleared before Move so that a default state still at Fly is turned back: unless flight
        // starts again, UpdateAnimState changes defAnimState to Move and animState follows it in
        // the same call.
        isSuperFlying = false;
        Move(input);
    }

    /// <summary>The whole locomotion pipeline of one physics step for this request.</summary>
    public void Move(Input controllerInput)
    {
        if (MainAnimator == null)
        {
            return;
        }

        input = controllerInput;
        // UpdateAnimState and ConvertMoveInput read Aim without a null test, so a request without
        // an attack state gets an idle one here.
        input.AttackState ??= new AttackState();
        if (isPlayer && UseSuperFly)
        {
            // Has to come before UpdateAnimState, which reads isSuperFlying to choose between Move
            // and Fly as the default state.
            ManageSuperFlying();
        }

        UpdateAnimState();
        if (!isSuperFlying)
        {
            CheckForObstacles();
        }

        lookPos = input.lookPos;
        velocity = rbody?.Velocity ?? Vector3.Zero;
        ConvertMoveInput();
        // Must follow ConvertMoveInput, which overwrites turnAmount; this step adds its correction
        // to that value.
        TurnTowardsLookPoint();
        ScaleCapsule();
        ground.Check(ref velocity);
        ground.SetFriction(input.camMove);
        // A swimming body takes this branch even without ground contact, but ShouldStickToGround
        // is false in water, so neither velocity helper runs for it. The same goes for super
        // flight, which both branches exclude.
        if (AnimOnGround || Swimming)
        {
            if (ShouldStickToGround && !isSuperFlying)
            {
                air.ApplyGrounded(ref velocity, input, ground.LastAirTime);
            }
        }
        else if (!isSuperFlying)
        {
            air.ApplyAirborne(ref velocity, input);
        }

        if (isPlayer)
        {
            if (EnableClimbWalls && !isSuperFlying)
            {
                CheckWallClimb();
            }

            // The rope is handled on foot when useRope is set and in super flight when either
            // switch is set. Sprinting in the Fly state suspends it, while FlyAim does not.
            if ((useRope || (isSuperFlying && UseRopeWhileFlying)) && !(animState == AnimState.Fly && input.sprint))
            {
                HandleRopeStage();
            }
        }

        // Comes after climbing and the rope, so the animator sees the state and vertical speed
        // those steps leave behind.
        animatorWriter.WriteLocomotion(MainAnimator, input, velocity.Y);
        if (rbody != null)
        {
            rbody.Velocity = velocity;
        }
    }

    /// <summary>The head and body turn toward the look point, with the aim weights while aiming or attacking.</summary>
    public void OnAnimatorIK(int layerIndex)
    {
        if (MainAnimator == null || !useIKLook || input.AttackState == null)
        {
            return;
        }

        // A target replaces the look point from the input; Move puts the input's point back on its
        // next step, so the replacement is made again on each IK pass.
        if (lookTarget != null)
        {
            lookPos = lookTarget.Position;
        }

        animatorWriter.WriteLookAt(MainAnimator, input.AttackState, lookPos);
    }

    internal Rigidbody? Rigidbody => rbody;

    internal Collider? Collider => coll;

    internal CapsuleCollider? Capsule => capsule;

    internal Human? Human => body;

    internal bool IsPlayer => isPlayer;

    /// <summary>The animation state, for the helpers that change it.</summary>
    internal AnimState State
    {
        // Writing here bypasses the transition rules; the next UpdateAnimState starts from
        // whatever was set.
        get => animState;
        set => animState = value;
    }

    internal float TurnAmount => turnAmount;

    internal bool Swimming => body != null && body.IsSwiming;

    /// <summary>
    /// The airborne and climbing states are excluded so that grounding does not cancel a jump or
    /// pull a flying, climbing or roped body down.
    /// </summary>
    internal bool ShouldStickToGround =>
        animState is not (AnimState.Jump or AnimState.WallClimb or AnimState.Fly or AnimState.FlyAim) && !ropeIsActive && !Swimming;

    /// <summary>The rope launches or pulls: the animator's "Flying".</summary>
    internal bool IsRopePulling => ropeState is RopeShootState.FlyStarting or RopeShootState.Flying;

    internal void SetGravity(bool on)
    {
        if (rbody != null)
        {
            rbody.UseGravity = on;
        }
    }

    private void UpdateAnimState()
    {
        // The default state follows the flight flag in both directions, and does so before the
        // switch so that a change takes effect in the same step. Defaults other than Move and Fly
        // are left alone.
        if (defAnimState == AnimState.Fly && !isSuperFlying)
        {
            defAnimState = AnimState.Move;
        }
        else if (defAnimState == AnimState.Move && isSuperFlying)
        {
            defAnimState = AnimState.Fly;
        }

        // States without a case, such as WallClimb, pass through unchanged, so the code that
        // enters them also has to end them.
        switch (animState)
        {
            case AnimState.Move or AnimState.MoveAim or AnimState.Crouch or AnimState.Fly or AnimState.FlyAim:
                var flying = animState is AnimState.Fly or AnimState.FlyAim;
                // Priority runs from death through crouch and aim to the default. Crouch is
                // ignored in flight: a flying body asked to crouch and aim becomes FlyAim, while
                // one on foot becomes Crouch.
                animState = input.die ? AnimState.Death
                    : input.crouch && !flying ? AnimState.Crouch
                    : input.AttackState.Aim ? (flying ? AnimState.FlyAim : AnimState.MoveAim)
                    : defAnimState;
                break;
            case AnimState.Death:
                // Death ignores every other request; within this method only the reset input leads
                // out of it.
                if (input.reset)
                {
                    animState = defAnimState;
                }

                break;
            case AnimState.Jump:
                // Crouch, aim and death requests wait while jumping, since only the start of super
                // flight ends the state here.
                if (isSuperFlying)
                {
                    animState = AnimState.Fly;
                }

                break;
        }
    }

    private void ConvertMoveInput()
    {
        // Without sprint both inputs shrink, so a full push of 1 becomes 0.8 with the default
        // multiplier and only a sprint reaches 1.
        if (!input.sprint)
        {
            input.camMove *= moveToSprintMultiplier;
            input.inputMove *= moveToSprintMultiplier;
        }

        // Aiming and unhurried super flight use the stick axes directly, so the body strafes and
        // backs up without turning away from where it faces.
        if (input.AttackState.Aim || (isSuperFlying && !input.sprint))
        {
            strafeAmount = input.inputMove.X;
            forwardAmount = input.inputMove.Y;
            turnAmount = 0f;
            return;
        }

        var local = Transform.InverseTransformDirection(input.camMove);
        forwardAmount = local.Z;
        // The signed angle in radians from the body's forward to the wanted direction: local (1,
        // 0, 1) gives about 0.785 to the right and straight back gives about 3.14. With no input
        // Atan2(0, 0) is 0, so the body does not turn.
        turnAmount = MathF.Atan2(local.X, local.Z);
        strafeAmount = local.X;
    }

    private void TurnTowardsLookPoint()
    {
        // Only a body with almost no forward motion turns by the look point; otherwise the move
        // direction decides. Sideways input alone does not stop the correction.
        if (MathF.Abs(forwardAmount) >= 0.01f)
        {
            return;
        }

        var local = Transform.InverseTransformDirection(lookPos - Transform.Position);
        var angle = MathF.Atan2(local.X, local.Z) * Mathf.Rad2Deg;
        if (MathF.Abs(angle) > advancedSettings.autoTurnThresholdAngle)
        {
            // The correction keeps the sign of the angle, so the body turns toward the nearer
            // side. With the defaults, a point 120 degrees to the right adds 120 * 2 * 0.001 =
            // 0.24, while one at 90 degrees is under the threshold of 100 and adds nothing.
            turnAmount += angle * advancedSettings.autoTurnSpeed * AutoTurnGain;
        }
    }

    private void ScaleCapsule()
    {
        if (capsule == null)
        {
            return;
        }

        // Crouching shrinks the capsule only with ground contact, so a crouch in the air keeps
        // full height. With the defaults a 2 m capsule aims for 1.2 m crouched and 2.4 m in
        // flight.
        var factor = animState == AnimState.Crouch && AnimOnGround ? advancedSettings.crouchHeightFactor
            : animState is AnimState.Fly or AnimState.FlyAim ? advancedSettings.FlyHeightFactor
            : 1f;
        var dt = Time.DeltaTime;
        var target = factor * originalHeight;
        // Differences up to a centimetre are left as they are, which avoids rewriting the
        // collider's height on steps where it has practically arrived.
        if (MathF.Abs(capsule.Height - target) > 0.01f)
        {
            capsule.Height = Mathf.MoveTowards(capsule.Height, target, CapsuleHeightRate * dt);
        }

        capsule.Center = Vector3Math.MoveTowards(capsule.Center, new Vector3(0f, originalHeight * factor * half, 0f), CapsuleCentreRate * dt);
    }
}
