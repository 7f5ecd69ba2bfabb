using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Stats;
using Game.Enemy;
using Game.Factions;

namespace Game.Weapons;

/// <summary>
/// A weapon with a cartridge and a reserve that casts one ray per pellet from the crosshair
/// (the player) or from its muzzle (everyone else). Cool-down, reload and ammunition rules live here;
/// the kinds change the cartridge source, the spin-up or what leaves the muzzle.
/// </summary>
public partial class RangedWeapon : Weapon
{
    public const float TimeToDisableBigGunModel = 1f;
    public const string MuzzleName = "Muzzle";

    public RangedWeaponType RangedWeaponType = RangedWeaponType.None;
    public bool BigGun;
    public ShotSFXType ShotSfx = ShotSFXType.Gun;
    public GameObject? Tracer;
    public AudioClip? RechargeSound;
    public int ShotgunBulletsCount = 8;
    public float ScatterAngle;
    public float FireKickPower;
    public float ShootAlarmRange = 10f;
    public Transform? Muzzle;
    public bool IgnoreMuzzleDirection;
    public float RangedFireDistanceNPC = 15f;
    public Vector3 LastHitDirectionVector;
    public Vector3 LastHitPosition;

    /// <summary>The last shot hit nothing; <see cref="LastHitPosition"/> is then the end of its ray.</summary>
    public bool LastShotMissed;
    public float LastGetStateTime;
    public AttackEvent? AfterAttackEvent;

    private static int characterLayer = -1;
    private static int characterLayerMask;

    protected Player? player;
    private float maxScatterRadius;
    private bool scatterCalculateFromMuzzle;

    /// <summary>Set by a mech gun; read by nothing here.</summary>
    public bool ScatterCalculateFromMuzzle => scatterCalculateFromMuzzle;

    public void SetScatterCalculateFromMuzzle() => scatterCalculateFromMuzzle = true;

    protected override void Start()
    {
        base.Start();
        maxScatterRadius = MathF.Tan(ScatterAngle * MathF.PI / 180f);
        if (DebugLog)
        {
            Log.Info($"{Name}: scatter radius {maxScatterRadius}");
        }

        Muzzle ??= Transform.Find(MuzzleName);
        if (Muzzle == null)
        {
            Log.Error("Can't find Muzzle");
        }

        Archetype = WeaponArchetype.Ranged;
        if (WeaponObjects.Length == 0)
        {
            WeaponObjects = [GameObject];
        }
    }

    public override void Init()
    {
        base.Init();
        if (characterLayer < 0)
        {
            characterLayer = PhysicsLayers.Character;
            characterLayerMask = 1 << characterLayer;
        }

        player = WeaponOwner as Player;
        if (IsCartridgeEmpty)
        {
            RechargeFinish();
        }
    }

    public override void DeInit()
    {
        AmmoChangedEvent = null;
        RechargeStartedEvent = null;
        CancelRecharge();
        Discharge();
    }

    /// <summary>What the weapon can do now: checks the friendly line of fire, the cool-down, the reload and the cartridge.</summary>
    public virtual RangedAttackState GetRangedAttackState()
    {
        if (HeldState() is { } held)
        {
            return held;
        }

        if (AmmoInCartridgeCount > 0)
        {
            return RangedAttackState.Shoot;
        }

        CheckRecharge();
        return IsRecharging && EnergyCost == 0f ? RangedAttackState.Recharge : RangedAttackState.Idle;
    }

    /// <summary>
    /// Notes the time of asking, then what holds the weapon back: a friend in the line of fire, the cool-down or the reload;
    /// null when nothing does.
    /// </summary>
    protected RangedAttackState? HeldState()
    {
        LastGetStateTime = Time.GameTime;
        if (FriendlyInLineOfFire(WeaponOwner is Player))
        {
            return RangedAttackState.ShootInFriendly;
        }

        if (IsOnCooldown)
        {
            return RangedAttackState.Idle;
        }

        return IsRecharging ? RangedAttackState.Recharge : null;
    }

    /// <summary>A ray of the weapon's reach through the crosshair (the player) or from the muzzle along the owner's facing hits a friend.</summary>
    protected bool FriendlyInLineOfFire(bool playerOwned)
    {
        var owner = WeaponOwner;
        if (owner == null)
        {
            return false;
        }

        Ray ray;
        if (playerOwned)
        {
            if (!TargetManager.HasInstance || TargetManager.Instance.GetCameraScreenPointToRay() is not { } crosshairRay)
            {
                return false;
            }

            ray = crosshairRay;
        }
        else
        {
            ray = new Ray(Muzzle?.Position ?? owner.Transform.Position, owner.Transform.Forward);
        }

        if (!Physics.Raycast(ray, out var hit, AttackDistance, characterLayerMask, QueryTriggerInteraction.Ignore))
        {
            return false;
        }

        var entity = hit.Collider.GetComponentInParent<HitEntity>();
        return entity != null && !ReferenceEquals(entity, owner) && FactionsManager.HasInstance
            && FactionsManager.Instance.GetRelations(owner.Faction, entity.Faction) == Relations.Friendly;
    }

    /// <summary>Starts the cool-down, spends one shot and raises the attack event, only in the Shoot state.</summary>
    public bool PrepareAttack()
    {
        if (GetRangedAttackState() != RangedAttackState.Shoot)
        {
            return false;
        }

        lastAttackTime = Time.GameTime;
        ChangeAmmo(-1);
        RaisePerformAttack();
        return true;
    }

    /// <summary>Number of rays one shot casts.</summary>
    protected int PelletCount => RangedWeaponType == RangedWeaponType.Shotgun ? ShotgunBulletsCount : 1;

    /// <summary>The player's shot through the crosshair; nothing is spent when the shot cannot go.</summary>
    public override void Attack(HitEntity? owner)
    {
        if (!TargetManager.HasInstance || PelletCount <= 0 || !PrepareAttack())
        {
            return;
        }

        var targets = TargetManager.Instance;
        for (var i = 0; i < PelletCount; i++)
        {
            var cast = targets.ShootFromCamera(owner, GetScatterVector(), out var direction, AttackDistance, this, true);
            ApplyPellet(owner, cast, direction);
        }
    }

    /// <summary>A shot along a direction from the muzzle (NPCs, vehicle guns).</summary>
    public override void Attack(HitEntity? owner, Vector3 direction)
    {
        if (!TargetManager.HasInstance || PelletCount <= 0 || !PrepareAttack())
        {
            return;
        }

        var targets = TargetManager.Instance;
        for (var i = 0; i < PelletCount; i++)
        {
            var pelletDirection = direction + GetScatterVector();
            var cast = Muzzle != null
                ? targets.ShootFromAt(owner, Muzzle.Position, Vector3.Normalize(pelletDirection), AttackDistance)
                : targets.ShootAt(owner, pelletDirection, AttackDistance);
            ApplyPellet(owner, cast, pelletDirection);
        }
    }

    public override void Attack(HitEntity? owner, HitEntity? victim)
    {
        if (victim == null)
        {
            return;
        }

        var direction = Muzzle != null
            ? Vector3.Normalize(victim.Transform.Position + victim.NPCShootVectorOffset - Muzzle.Position)
            : victim.Transform.Position - (owner?.Transform.Position ?? Transform.Position);
        Attack(owner, direction);
    }

    private void ApplyPellet(HitEntity? owner, CastResult cast, Vector3 direction)
    {
        if (cast.TargetType == TargetType.Enemy && cast.HitEntity != null)
        {
            InflictDamage(owner, cast.HitEntity, cast.HitPosition, cast.HitVector, DefenceIgnorence);
            PlayHitSound(cast.HitPosition);
        }

        MakeShootTrace(direction, cast.RayLength);
        LastHitDirectionVector = direction;
        LastHitPosition = cast.HitPosition;
        LastShotMissed = cast.TargetType == TargetType.None;
        AfterAttackEvent?.Invoke(this);
        OnShootAlarm(owner, cast.HitEntity);
    }

    /// <summary>A random offset in the muzzle's plane; the squared radius gathers pellets near the centre.</summary>
    public Vector3 ScatterVector => GetScatterVector();

    public Vector3 GetScatterVector()
    {
        if (ScatterAngle == 0f)
        {
            return Vector3.Zero;
        }

        var r = (float)Random.NextDouble();
        var angle = (float)(Random.NextDouble() * MathF.Tau);
        var radius = r * r * maxScatterRadius;
        if (WeaponOwner is Player { stats: { } stats })
        {
            radius *= stats.GetPlayerStat(StatsList.ScatterBullets);
        }

        var frame = Muzzle ?? WeaponOwner?.Transform ?? Transform;
        return frame.Up * (radius * MathF.Sin(angle)) + frame.Right * (radius * MathF.Cos(angle));
    }

    /// <summary>Alerts the neighbourhood around a player's shot.</summary>
    public void OnShootAlarm(HitEntity? owner, HitEntity? victim)
    {
        if (player == null || ShootAlarmRange <= 0f || WeaponOwner == null)
        {
            return;
        }

        EntityManager.Instance.OverallAlarm(WeaponOwner, victim, Muzzle?.Position ?? Transform.Position, ShootAlarmRange);
    }

    /// <summary>With a tracer, the shared tracer effect runs from the muzzle along the shot.</summary>
    public void MakeShootTrace(Vector3 direction, float length)
    {
        if (Tracer != null && Muzzle != null && WeaponManager.HasInstance)
        {
            WeaponManager.Instance.StartTraceSfx(Muzzle, Tracer, direction, length);
        }
    }

    /// <summary>A big gun's model shows only while the body keeps asking for the attack state.</summary>
    protected override void Update()
    {
        if (!BigGun || IsRecharging)
        {
            return;
        }

        var visible = Time.GameTime - LastGetStateTime <= TimeToDisableBigGunModel;
        foreach (var part in WeaponObjects)
        {
            if (part != null && !ReferenceEquals(part, GameObject) && part.ActiveSelf != visible)
            {
                part.SetActive(visible);
            }
        }
    }

    /// <summary>Hidden in the middle of a reload (entering a vehicle): the reload ends at once.</summary>
    protected override void OnDisable()
    {
        if (IsRecharging)
        {
            CancelRecharge();
            RechargeFinish();
        }
    }
}
