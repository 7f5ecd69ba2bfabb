using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Frame;

namespace Game.Enemy;

/// <summary>
/// The health of an NPC: hits raise an area alarm around it, hard knocks and high speed make it
/// fall, a death goes back to the pool.
/// </summary>
public class BaseStatusNPC : HitEntity, IInitable, ICollisionHandler
{
    public const float AlarmShoutRange = 20f;
    public const float OnBackCollisionRelativeForceCouter = 2f;
    public const float OnBigDynamicCollisionForceCounter = 3f;
    public const float CollisionKnockingTreshold = 10f;
    public const float CollisionDamageCounter = 1f;
    public const float MinVelocityToFall = 8f;
    public const float CheckSpeedTime = 2f;
    public const float MinPlayerHealthProcentForHealthPack = 0.25f;
    private const float SlowUpdatePeriod = 1f;
    private const float BehindDotThreshold = 0.2f;

    public static int bigDynamicLayerNumber = -1;

    public BaseNPC? BaseNPC;

    private SlowUpdateProc slowUpdateProc = null!;
    private Vector3 lastPosition;
    private float checkSpeedTimer;

    void IInitable.Init() => Init();

    void IInitable.DeInit() => DeInit();

    public virtual void Init() => Initialization(true, true);

    public virtual void DeInit()
    {
    }

    public virtual void OnStatusAlarm(HitEntity disturber) => BaseNPC?.OnAlarm(disturber);

    public override void OnHit(DamageType damageType, HitEntity? owner, float damage, Vector3 hitPos, Vector3 hitVector, float defenceReduction)
    {
        if (owner != null)
        {
            EntityManager.Instance.OverallAlarm(owner, this, Transform.Position, AlarmShoutRange);
        }

        base.OnHit(damageType, owner, damage, hitPos, hitVector, defenceReduction);
    }

    public override void OnDie()
    {
        if (Dead)
        {
            return;
        }

        base.OnDie();
        DropPickup();
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(GameObject);
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount == 0)
        {
            return;
        }

        var contact = collision.GetContact(0);
        if (ContactHit(collision.RelativeVelocity, contact.Point, contact.Normal, collision.GameObject.Layer, Human.FindCollisionDriver(collision)))
        {
            CollisionSpecific(collision);
        }
    }

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>The pick-ups the dying NPC leaves for the player.</summary>
    public virtual void DropPickup() => NpcDrops.DropOrLog(Transform, IsTransformerBody, GameManager.Instance is { IsTransformersGame: true });

    /// <summary>The body is a robot that turns into a car.</summary>
    protected virtual bool IsTransformerBody => false;

    /// <summary>What a hard knock or a throw does to the body; null when it comes from the speed check.</summary>
    public virtual void CollisionSpecific(Collision? col)
    {
    }

    /// <summary>
    /// The impact along the contact normal, tripled by heavy objects and doubled from behind, hurts
    /// when its size reaches the threshold; the size is dealt, so a knock never heals.
    /// </summary>
    protected bool ContactHit(Vector3 relativeVelocity, Vector3 point, Vector3 normal, int otherLayer, HitEntity? driver)
    {
        var impact = Vector3.Dot(relativeVelocity, normal);
        if (otherLayer == bigDynamicLayerNumber)
        {
            impact *= OnBigDynamicCollisionForceCounter;
        }

        if (relativeVelocity.LengthSquared() > 0f && Vector3.Dot(Transform.Forward, Vector3.Normalize(relativeVelocity)) > BehindDotThreshold)
        {
            impact *= OnBackCollisionRelativeForceCouter;
        }

        if (MathF.Abs(impact) < CollisionKnockingTreshold)
        {
            return false;
        }

        var hitVector = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.Zero;
        OnHit(DamageType.Collision, driver, MathF.Abs(impact) * CollisionDamageCounter, point, hitVector, 0f);
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        if (bigDynamicLayerNumber == -1)
        {
            bigDynamicLayerNumber = LayerMask.NameToLayer("BigDynamic");
        }

        slowUpdateProc = new SlowUpdateProc(SlowUpdate, SlowUpdatePeriod);
        BaseNPC ??= GameObject.GetComponent<BaseNPC>();
    }

    protected override void OnEnable()
    {
        lastPosition = Transform.Position;
        checkSpeedTimer = CheckSpeedTime;
    }

    protected override void FixedUpdate() => slowUpdateProc.ProceedOnFixedUpdate();

    /// <summary>Once a second: a body thrown faster than 8 units per second horizontally falls, after a 2 s grace.</summary>
    private void SlowUpdate()
    {
        var position = Transform.Position;
        var interval = slowUpdateProc.DeltaTime;
        var speed = interval > 0f ? new Vector2(position.X - lastPosition.X, position.Z - lastPosition.Z).Length() / interval : 0f;
        lastPosition = position;
        if (checkSpeedTimer > 0f)
        {
            checkSpeedTimer -= interval;
            return;
        }

        if (speed > MinVelocityToFall)
        {
            CollisionSpecific(null);
        }
    }
}
