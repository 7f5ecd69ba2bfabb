using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Frame;
using Game.Weapons;

namespace Game.Enemy;

/// <summary>
/// An NPC's weapons from its pooled case: switches between them, reports the attack state each frame and
/// attacks when the animation says so; the weapons' damage goes to their victims through it.
/// </summary>
public sealed class SmartHumanoidWeaponController : Component
{
    /// <summary>Room for the weapons of a case, made with each copy (a copied list would come without it).</summary>
    private const int WeaponCapacity = 8;

    public bool DebugLog;
    public AudioSource? WeaponAudio;

    /// <summary>The weapons of the case in use, filled by the case at each take-over.</summary>
    [NonSerialized] public readonly List<Weapon> Weapons = new(WeaponCapacity);

    private readonly AttackTargetParameters attackTargetParameters = new();
    private readonly AttackState attackState = new();
    private HitEntity? controllerOwner;
    private WeaponForSmartHumanoidNPC? currentInitedWeapons;
    private Weapon? currentWeapon;
    private AttackEvent? performAttack;
    private DamageEvent? inflictDamage;
    private AttackEvent? rechargeStarted;

    public Weapon? CurrentWeapon => currentWeapon;

    public WeaponArchetype? CurrentArchetype => currentWeapon?.Archetype;

    public AttackTargetParameters AttackTargetParameters => attackTargetParameters;

    /// <summary>Makes the weapon callbacks and room for the weapon case when the copy is made, so its first take-over makes neither.</summary>
    protected override void Awake()
    {
        Transform.EnsureChildCapacity(Transform.ChildCount + 1);
        performAttack = PerformAttackEvent;
        inflictDamage = InflictDamageEvent;
        rechargeStarted = RechargeStartedEvent;
    }

    public void Init(BaseNPC npc)
    {
        controllerOwner = npc.StatusNpc;
        if (npc.SpecificNpcLinks?.UsingWeapons is { } template && PoolManager.HasInstance)
        {
            currentInitedWeapons = PoolManager.Instance.GetFromPool(template);
            currentInitedWeapons.Transform.SetParent(Transform, false);
            currentInitedWeapons.Transform.LocalPosition = Vector3.Zero;
            currentInitedWeapons.Init(npc, this);
        }

        if (Weapons.Count == 1)
        {
            ChangeWeapon(Weapons[0]);
        }
        else
        {
            ActivateWeaponByType(WeaponArchetype.Ranged);
        }
    }

    public void DeInit()
    {
        controllerOwner = null;
        DeInitWeapon();
        if (currentInitedWeapons != null)
        {
            currentInitedWeapons.DeInit();
            if (PoolManager.HasInstance)
            {
                PoolManager.Instance.ReturnToPool(currentInitedWeapons);
            }

            currentInitedWeapons = null;
        }

        Weapons.Clear();
    }

    /// <summary>Takes the first weapon of that kind (a ranged one only with ammunition left); true at once when one is in hand.</summary>
    public bool ActivateWeaponByType(WeaponArchetype archetype)
    {
        if (currentWeapon != null && currentWeapon.Archetype == archetype)
        {
            return true;
        }

        if (Weapons.Count < 2)
        {
            return false;
        }

        foreach (var weapon in Weapons)
        {
            if (weapon.Archetype == archetype && (weapon is not RangedWeapon ranged || ranged.AmmoCount > 0))
            {
                ChangeWeapon(weapon);
                return true;
            }
        }

        return false;
    }

    public void ChangeWeapon(Weapon weapon)
    {
        if (ReferenceEquals(weapon, currentWeapon))
        {
            return;
        }

        DeInitWeapon();
        currentWeapon = weapon;
        weapon.GameObject.SetActive(true);
        weapon.Init();
        weapon.SetWeaponOwner(controllerOwner);
        weapon.PerformAttackEvent = performAttack;
        weapon.InflictDamageEvent = inflictDamage;
        if (weapon is RangedWeapon ranged)
        {
            ranged.RechargeStartedEvent = rechargeStarted;
        }
    }

    public void DeInitWeapon()
    {
        if (currentWeapon == null)
        {
            return;
        }

        currentWeapon.PerformAttackEvent = null;
        currentWeapon.InflictDamageEvent = null;
        currentWeapon.DeInit();
        currentWeapon.GameObject.SetActive(false);
        currentWeapon = null;
    }

    /// <summary>The attack record of this frame: the pose of the weapon in hand and, when asked to attack, what it can do.</summary>
    public AttackState UpdateAttackState(bool attack)
    {
        attackState.Reset();
        attackState.MeleeWeaponType = 0;
        if (currentWeapon is RangedWeapon ranged)
        {
            attackState.RangedWeaponType = ranged.RangedWeaponType;
        }

        if (!attack)
        {
            return attackState;
        }

        if (currentWeapon is RangedWeapon gun)
        {
            attackState.Aim = true;
            attackState.RangedAttackState = gun.GetRangedAttackState();
            attackState.CanAttack = attackState.RangedAttackState == RangedAttackState.Shoot;
        }
        else if (currentWeapon is MeleeWeapon melee)
        {
            attackState.MeleeWeaponType = melee.MeleeType;
            attackState.MeleeAttackState = melee.IsOnCooldown ? MeleeAttackState.Idle : melee.GetMeleeAttackState();
            attackState.CanAttack = attackState.MeleeAttackState is not (MeleeAttackState.None or MeleeAttackState.Idle);
        }

        return attackState;
    }

    public void Attack(HitEntity entity)
    {
        attackTargetParameters.AttackMethod = AttackMethod.AttackEntity;
        attackTargetParameters.Victim = entity;
    }

    public void InvokedAttack() => currentWeapon?.Attack(controllerOwner, attackTargetParameters.Victim);

    public void AttackWithWeapon() => InvokedAttack();

    /// <summary>Swings the melee weapon in hand for the animation of that state.</summary>
    public void MeleeWeaponAttack(int meleeState)
    {
        if (currentWeapon is MeleeWeapon melee && melee.IsActiveAndEnabled)
        {
            melee.MeleeAttack(meleeState);
        }
    }

    /// <summary>False only for a ranged weapon in hand with nothing left to shoot.</summary>
    public bool CheckCurrentWeaponAmmoExist() => currentWeapon is not RangedWeapon ranged || ranged.AmmoCount > 0;

    public void HideWeapon() => currentWeapon?.GameObject.SetActive(false);

    public void ShowWeapon() => currentWeapon?.GameObject.SetActive(true);

    protected override void OnEnable() => CheckReloadOnWakeUp();

    protected override void Update()
    {
        if (DebugLog && currentWeapon != null)
        {
            Log.Info(Name + ": " + currentWeapon.Name);
        }
    }

    private void CheckReloadOnWakeUp()
    {
        if (currentWeapon is RangedWeapon { IsCartridgeEmpty: true } ranged)
        {
            ranged.RechargeFinish();
        }
    }

    private void PerformAttackEvent(Weapon weapon)
    {
        weapon.PlayAttackSound(WeaponAudio);
        if (weapon is RangedWeapon { Muzzle: { } muzzle } ranged && WeaponManager.HasInstance)
        {
            WeaponManager.Instance.StartShootSFX(muzzle, ranged.ShotSfx);
        }
    }

    /// <summary>The victim takes the weapon's damage.</summary>
    private void InflictDamageEvent(Weapon weapon, HitEntity? owner, HitEntity victim, Vector3 hitPos, Vector3 hitVector, float defenceReduction) =>
        victim.OnHit(weapon.WeaponDamageType, owner, weapon.Damage, hitPos, hitVector, defenceReduction);

    private void RechargeStartedEvent(Weapon weapon)
    {
        if (weapon is RangedWeapon ranged)
        {
            ranged.PlayRechargeSound(WeaponAudio);
        }
    }
}
