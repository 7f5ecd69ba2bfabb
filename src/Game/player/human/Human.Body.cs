using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Character.CharacterController;
using Game.Frame;
using Game.Weapons;

namespace Game.Character;

public partial class Human : ICollisionHandler
{
    private const float SpeedCheckPeriod = 1f;
    private const float BehindDotThreshold = 0.2f;
    private const int RagdollWakeUperCopies = 2;

    public static int chatacterLayerNumber = -1;
    public static int bigDynamicLayerNumber = -1;

    /// <summary>The animated model: the child carrying another animator.</summary>
    public GameObject? RootModel;

    private Rigidbody? rigidbody;
    private AnimationController? animController;
    private SlowUpdateProc slowUpdateProc = null!;
    private Vector3 lastPosition;
    private float checkSpeedTimer;

    public AnimationController? AnimController => animController;

    public virtual Rigidbody? MainRigidbody() => rigidbody ??= GameObject.GetComponent<Rigidbody>();

    public void SetRootModel(GameObject model)
    {
        RootModel = model;
        hips = null;
        metarig = null;
    }

    /// <summary>Looks up the animation controller only (no health or animator set-up).</summary>
    public void InitializationWithoutHPAndAnimator() => animController = GameObject.GetComponent<AnimationController>();

    /// <summary>Moves the body a part of the way to its swimming height below the water surface; a swimmer fights with its fists.</summary>
    public virtual void Swim()
    {
        var body = MainRigidbody();
        if (body == null || animController?.SurfaceSensor is not { } sensor)
        {
            return;
        }

        var position = body.Position;
        var target = new Vector3(position.X, sensor.CurrWaterSurfaceHeight + SwimOffset, position.Z);
        body.MovePosition(Vector3.Lerp(position, target, Math.Clamp(SwimLerpMult * Time.FixedDeltaTime, 0f, 1f)));
        if (WeaponController is { CurrentWeapon: { } weapon } holder && weapon is not MeleeWeapon { MeleeType: MeleeWeaponType.Hand })
        {
            holder.ActivateFists();
        }
    }

    /// <summary>Once a second: a body moved faster than 22 units per second horizontally falls over, after a 2 s grace.</summary>
    public virtual void VelocityCheck()
    {
        var position = Transform.Position;
        var interval = slowUpdateProc.DeltaTime;
        var moved = new Vector2(position.X - lastPosition.X, position.Z - lastPosition.Z).Length();
        lastPosition = position;
        if (checkSpeedTimer > 0f)
        {
            checkSpeedTimer -= interval;
            return;
        }

        if (interval > 0f && moved / interval > MinVelocityToFall && !rdCollInvul)
        {
            ReplaceOnRagdoll(true, false);
        }
    }

    /// <summary>Starts the speed sample afresh from here, so a skipped check never measures the way since the last one.</summary>
    protected void RestartVelocitySample() => lastPosition = Transform.Position;

    public void OnCollisionEnter(Collision collision) => OnContact(collision);

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>A hard contact hurts and knocks down a body that can get up again.</summary>
    public virtual void OnContact(Collision collision)
    {
        if (collision.ContactCount == 0)
        {
            return;
        }

        var contact = collision.GetContact(0);
        ContactHit(collision.RelativeVelocity, contact.Point, contact.Normal, collision.GameObject.Layer, FindCollisionDriver(collision));
    }

    /// <summary>
    /// The impact along the contact normal, tripled by heavy objects (not for the player) and doubled
    /// from behind, hurts when its size reaches <see cref="OnContactKnockingTreshold"/>. The size is
    /// dealt, so a contact never heals. Only bodies with a wake-up template and out of water.
    /// </summary>
    protected void ContactHit(Vector3 relativeVelocity, Vector3 point, Vector3 normal, int otherLayer, HitEntity? driver)
    {
        if (RagdollWakeUper == null || IsInWater)
        {
            return;
        }

        var impact = Vector3.Dot(relativeVelocity, normal);
        if (otherLayer == bigDynamicLayerNumber && !ReferenceEquals(PlayerSide.CurrentPlayer, this))
        {
            impact *= OnBigDynamicCollisionForceCounter;
        }

        if (relativeVelocity.LengthSquared() > 0f && Vector3.Dot(Transform.Forward, Vector3.Normalize(relativeVelocity)) > BehindDotThreshold)
        {
            impact *= OnBackCollisionRelativeForceCouter;
        }

        if (MathF.Abs(impact) < OnContactKnockingTreshold)
        {
            return;
        }

        var hitVector = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.Zero;
        OnHit(DamageType.Collision, driver, MathF.Abs(impact), point, hitVector, 0f);
        OnContactSpecific();
    }

    /// <summary>A living body without collision immunity is knocked down.</summary>
    public virtual void OnContactSpecific()
    {
        if (!Dead && !rdCollInvul)
        {
            ReplaceOnRagdoll(true, false);
        }
    }

    /// <summary>The driver of the vehicle the other collider belongs to, or null.</summary>
    public static HitEntity? FindCollisionDriver(Collision collision) =>
        collision.GameObject.GetComponentInParent<IVehicleDriverSource>()?.GetVehicleDriver();

    /// <summary>Every body, the player's included, registers as living; then the model, rigid body and controller are found.</summary>
    public override void Initialization(bool setUpHealth, bool registerIManager)
    {
        base.Initialization(setUpHealth, true);
        if (RootModel == null)
        {
            var own = GameObject.GetComponent<Animator>();
            foreach (var animator in GameObject.GetComponentsInChildren<Animator>(true))
            {
                if (!ReferenceEquals(animator, own))
                {
                    RootModel = animator.GameObject;
                }
            }
        }

        MainRigidbody();
        animController = GameObject.GetComponent<AnimationController>();
        AudioInitialize();
    }

    protected override void Awake()
    {
        base.Awake();
        slowUpdateProc = new SlowUpdateProc(VelocityCheck, SpeedCheckPeriod);
        lastPosition = Transform.Position;
        if (chatacterLayerNumber == -1)
        {
            chatacterLayerNumber = LayerMask.NameToLayer("Character");
        }

        if (bigDynamicLayerNumber == -1)
        {
            bigDynamicLayerNumber = LayerMask.NameToLayer("BigDynamic");
        }

        if (RagdollWakeUper != null && PoolManager.HasInstance)
        {
            PoolManager.Instance.InitPoolingTemplate(RagdollWakeUper, RagdollWakeUperCopies);
        }
    }

    protected override void OnEnable()
    {
        lastPosition = Transform.Position;
        checkSpeedTimer = CheckSpeedTime;
        animController ??= GameObject.GetComponent<AnimationController>();
    }

    protected override void FixedUpdate()
    {
        slowUpdateProc.ProceedOnFixedUpdate();
        if (animController?.SurfaceSensor is { } sensor)
        {
            IsInWater = sensor.InWater;
        }

        if (DestroyRagdollTime > 0f && Time.GameTime >= DestroyRagdollTime)
        {
            ClearCurrentRagdoll();
            DestroyRagdollTime = 0f;
        }
    }
}
