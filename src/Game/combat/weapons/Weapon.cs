using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Character;
using Game.Enemy;
using Game.GlobalComponent;
using Game.Items;

namespace Game.Weapons;

/// <summary>
/// The base of every weapon: a component on its own object whose holder binds its attack and damage
/// events. A weapon never applies damage itself; it raises <see cref="InflictDamageEvent"/>.
/// </summary>
public abstract class Weapon : Component
{
    public bool DebugLog;
    public WeaponArchetype Archetype;
    public WeaponTypes Type = WeaponTypes.None;
    public AmmoTypes AmmoType = AmmoTypes.None;
    public WeaponNameList WeaponNameInList = WeaponNameList.None;

    /// <summary>The display name (the object's own name is <see cref="Component.Name"/>).</summary>
    public string DisplayName = string.Empty;

    public float AttackDistance;
    public float Damage;
    public DamageType WeaponDamageType = DamageType.Bullet;
    public float DefenceIgnorence;
    public float AttackDelay;
    public AudioClip? SoundAttack;
    public AudioClip? SoundHit;
    public Sprite? image;
    public bool Unique;
    public GameObject[] WeaponObjects = [];
    public Vector2 AimOffset;
    public float lastAttackTime = float.NegativeInfinity;
    public AttackEvent? PerformAttackEvent;
    public DamageEvent? InflictDamageEvent;

    /// <summary>Source of the weapon's random choices (scatter, melee animations): the gameplay source, as they change hits.</summary>
    public Random Random = RandomSources.Gameplay;

    private HitEntity? weaponOwner;

    public HitEntity? WeaponOwner => weaponOwner;

    /// <summary>Engine time minus <see cref="lastAttackTime"/> is below <see cref="AttackDelay"/>.</summary>
    public bool IsOnCooldown => Time.GameTime - lastAttackTime < AttackDelay;

    /// <summary>Fills unset distance, damage and delay: a melee reach of 1, the camera's far plane for shots.</summary>
    protected override void Start()
    {
        if (AttackDistance <= 0f)
        {
            AttackDistance = Archetype == WeaponArchetype.Melee ? 1f : Camera.Main?.FarClipPlane ?? 1000f;
        }

        if (Damage <= 0f)
        {
            Damage = 1f;
        }

        if (AttackDelay <= 0f)
        {
            AttackDelay = 1f;
        }
    }

    /// <summary>The owner becomes the nearest damageable parent; a body part hands over to its body.</summary>
    public virtual void Init()
    {
        var owner = GetComponentInParent<HitEntity>(true);
        weaponOwner = owner is BodyPartDamageReciever { RerouteEntity: { } body } ? body : owner;
    }

    public virtual void DeInit()
    {
    }

    public void SetWeaponOwner(HitEntity? owner) => weaponOwner = owner;

    public virtual void Attack(HitEntity? owner)
    {
    }

    public virtual void Attack(HitEntity? owner, Vector3 direction)
    {
    }

    public virtual void Attack(HitEntity? owner, HitEntity? victim)
    {
    }

    public static void PlaySound(AudioSource? source, AudioClip? clip)
    {
        if (source != null && clip != null)
        {
            source.PlayOneShot(clip);
        }
    }

    public void PlayAttackSound(AudioSource? source) => PlaySound(source, SoundAttack);

    public void PlayHitSound(Vector3 position)
    {
        if (SoundHit != null)
        {
            PointSoundManager.Instance?.Play3DSoundOnPoint(position, SoundHit);
        }
    }

    /// <summary>Raises the damage event; a weapon without a holder deals nothing.</summary>
    protected void InflictDamage(HitEntity? owner, HitEntity victim, Vector3 hitPos, Vector3 hitVector, float defenceReduction) =>
        InflictDamageEvent?.Invoke(this, owner, victim, hitPos, hitVector, defenceReduction);

    protected void RaisePerformAttack() => PerformAttackEvent?.Invoke(this);
}
