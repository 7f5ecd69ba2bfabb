using System.Numerics;
using Engine.Core;
using Game.Character.Stats;
using Game.Enemy;
using Game.Factions;
using Game.GlobalComponent.Qwest;
using Game.Items;

namespace Game.Character;

/// <summary>
/// Base of every object that can take damage and die. All damage enters through <see cref="OnHit"/>,
/// all deaths go through <see cref="OnDie"/>; killing is an <see cref="DamageType.Instant"/> hit of
/// twice the current health.
/// </summary>
public class HitEntity : Component
{
    public delegate void HealthChagedEvent(HitEntity? disturber);

    public delegate void AliveStateChagedEvent();

    public delegate void ApplyDamage(float damage, HitEntity? owner);

    private const int DefenceCapacity = 10;

    public Faction Faction;
    public HitEffectType HitEffect = HitEffectType.Blood;
    public bool Immortal;
    public Vector3 LastHitVector;
    public float LastDamage;
    public HitEntity? LastHitOwner;
    public DamageType LastDamageType = DamageType.Instant;
    public bool IsInWater;
    [StateHash] public CharacterStat Health = new("Health", 100f, 0f);
    [StateHash] public bool Dead;
    public WeaponNameList KilledByAbillity = WeaponNameList.None;
    public Defence Defence = new();
    public float ExperienceForAKill = 100f;
    public Vector3 NpcShootVectorOffset;
    public HealthChagedEvent? OnHitEvent;
    public AliveStateChagedEvent? DiedEvent;
    public AliveStateChagedEvent? ResurrectedEvent;
    public bool IsDebug;

    private ApplyDamage? damageEvent;

    public event ApplyDamage DamageEvent
    {
        add => damageEvent += value;
        remove => damageEvent -= value;
    }

    public bool IsDead => Dead;

    /// <summary>The aim offset in world space: right x, up y and forward z of the current orientation.</summary>
    public Vector3 NPCShootVectorOffset
    {
        get => Transform.Right * NpcShootVectorOffset.X + Transform.Up * NpcShootVectorOffset.Y
            + Transform.Forward * NpcShootVectorOffset.Z;
        set => NpcShootVectorOffset = value;
    }

    /// <summary>Whether a hit of this damage would take the last of the health.</summary>
    public bool DeadByDamage(float damage) => damage >= Health.Current;

    protected override void Awake() => Defence.Init(DefenceCapacity);

    public virtual void Initialization(bool setUpHealth, bool registerIManager)
    {
        Dead = false;
        DiedEvent = null;
        if (setUpHealth)
        {
            Health.Setup();
        }

        if (registerIManager)
        {
            EntityManager.Instance.Register(this);
        }

        LastDamageType = DamageType.Instant;
    }

    public virtual void Drowning(float waterHeight, float drowningDamageCounter)
    {
    }

    /// <summary>Brings a dead object back with full health; a living one is left alone.</summary>
    public virtual void Resurrect(bool registerInManager)
    {
        if (!Dead)
        {
            return;
        }

        Health.Setup();
        Dead = false;
        if (registerInManager)
        {
            EntityManager.Instance.Register(this);
        }

        ResurrectedEvent?.Invoke();
    }

    public virtual void Die() => Die(null);

    public virtual void Die(HitEntity? lastHitOwner) =>
        OnHit(DamageType.Instant, lastHitOwner, 2f * Health.Current, Vector3.Zero, Vector3.Zero, 0f);

    /// <summary>
    /// The damage rule: the defence factor of the type, lowered by <paramref name="defenceReduction"/>
    /// but never below zero, scales the damage down. A missing owner is allowed.
    /// </summary>
    public virtual void OnHit(DamageType damageType, HitEntity? owner, float damage, Vector3 hitPos, Vector3 hitVector, float defenceReduction)
    {
        if (Dead)
        {
            return;
        }

        var factor = Defence.GetValue(damageType);
        LastHitVector = hitVector;
        LastHitOwner = owner;
        if (defenceReduction < factor)
        {
            damage -= (factor - defenceReduction) * damage;
        }

        LastDamage = damage;
        LastDamageType = damageType;
        if (!Immortal)
        {
            if (!UsedBodyArmor(damageType, -damage))
            {
                Health.Change(-damage);
            }

            OnHitEvent?.Invoke(owner);
            if (Health.Current <= 0f && !UsedHealthKit(damageType))
            {
                OnDie();
            }

            damageEvent?.Invoke(damage, owner);
        }

        SpecifficEffect(hitPos);
    }

    public virtual void SpecifficEffect(Vector3 hitPos) => HitEffects.Of(HitEffect)?.Emit(hitPos);

    /// <summary>Heals a living object below its maximum; the base always answers false.</summary>
    public virtual bool OnHealthPickUp(float hp)
    {
        if (Dead)
        {
            return false;
        }

        if (Health.Current < Health.Max)
        {
            Health.Change(hp);
        }

        return false;
    }

    /// <summary>Runs the death from an animation event.</summary>
    public virtual void OnDieEventCaller() => OnDie();

    public virtual void OnDie()
    {
        if (Dead)
        {
            return;
        }

        Dead = true;
        EntityManager.Instance.OnDeath(this);
        DiedEvent?.Invoke();
        if (GameEventManager.HasInstance)
        {
            GameEventManager.Instance.Event.NpcKilledEvent(Transform.Position, Faction, this, LastHitOwner);
        }
    }

    /// <summary>For the current player, body armour takes a whole hit of any type but water while any is left.</summary>
    public bool UsedBodyArmor(DamageType damageType, float amount)
    {
        var side = PlayerSide.Services;
        if (side == null || !ReferenceEquals(side.CurrentPlayer, this) || damageType == DamageType.Water || side.BodyArmor <= 0f)
        {
            return false;
        }

        side.ChangeBodyArmor(amount);
        return true;
    }

    /// <summary>For the current player, a stocked health kit saves from a lethal melee or bullet hit.</summary>
    public bool UsedHealthKit(DamageType damageType)
    {
        var side = PlayerSide.Services;
        if (side == null || !ReferenceEquals(side.CurrentPlayer, this)
            || damageType is not (DamageType.MeleeHit or DamageType.Bullet) || !side.TakeHealthKit())
        {
            return false;
        }

        side.AddHealth(Health.Max);
        return true;
    }
}
