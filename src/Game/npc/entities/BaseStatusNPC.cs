using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Frame;

namespace Game.Enemy;

/// <summary>
/// The health of an NPC: hits raise an area alarm around it, a death goes back to the pool.
/// </summary>
public class BaseStatusNPC : HitEntity, IInitable
{
    public const float AlarmShoutRange = 20f;

    public BaseNPC? BaseNPC;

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
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(GameObject);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        BaseNPC ??= GameObject.GetComponent<BaseNPC>();
    }
}
