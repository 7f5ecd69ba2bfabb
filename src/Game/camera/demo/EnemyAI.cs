using System.Numerics;
using Engine.Core;

namespace Game.Character.Demo;

/// <summary>
/// A demo enemy: walks to the first local demo player within <see cref="SightRange"/> (from anywhere once aggressive,
/// and faster), hits him within <see cref="AttackDistance"/> every <see cref="AttackDelay"/> seconds for
/// <see cref="AttackDamage"/> of <see cref="AttackType"/>, and turns aggressive when hit. Its corpse lies until it has
/// been dead <see cref="CorpseLifetime"/> seconds while more than <see cref="MaxCorpses"/> corpses exist.
/// </summary>
public class EnemyAI : HitEntity
{
    public const int MaxCorpses = 10;
    public const float CorpseLifetime = 5f;

    private static readonly List<EnemyAI> living = [];
    private static readonly List<EnemyAI> corpses = [];

    public float AttackDistance = 2f;
    public float AttackDelay = 1f;
    public float AttackDamage = 10f;
    public DamageType AttackType = DamageType.Bullet;
    public float SightRange = 12f;
    public float WalkSpeed = 1.2f;
    public float RunSpeed = 3f;
    public bool Aggressive;

    private readonly PathWalker walker = new();
    private float attackCooldown;
    private float diedAt;

    /// <summary>Raised when a demo enemy dies.</summary>
    public static event Action<EnemyAI>? Killed;

    /// <summary>The living demo enemies.</summary>
    public static IReadOnlyList<EnemyAI> Living => living;

    /// <summary>The corpses not yet cleared, oldest first.</summary>
    public static IReadOnlyList<EnemyAI> Corpses => corpses;

    /// <summary>Metres per second moved in the last physics step.</summary>
    public float CurrentSpeed { get; private set; }

    public int Attacks { get; private set; }

    /// <summary>The living enemy nearest <paramref name="point"/> within <paramref name="radius"/> on the ground plane, or null.</summary>
    public static EnemyAI? FindNear(Vector3 point, float radius)
    {
        EnemyAI? nearest = null;
        var best = radius * radius;
        foreach (var enemy in living)
        {
            var offset = enemy.Transform.Position - point;
            offset.Y = 0f;
            if (offset.LengthSquared() <= best)
            {
                best = offset.LengthSquared();
                nearest = enemy;
            }
        }
        return nearest;
    }

    public override void OnHit(DamageType damageType, HitEntity? owner, float damage, Vector3 hitPos, Vector3 hitVector, float defenceReduction)
    {
        if (Dead) return;
        Aggressive = true;
        base.OnHit(damageType, owner, damage, hitPos, hitVector, defenceReduction);
    }

    public override void OnDie()
    {
        if (Dead) return;
        base.OnDie();
        living.Remove(this);
        corpses.Add(this);
        diedAt = Time.GameTime;
        CurrentSpeed = 0f;
        ShowDeath();
        Killed?.Invoke(this);
    }

    protected override void Awake()
    {
        base.Awake();
        Initialization(true, false);
    }

    protected override void OnEnable()
    {
        if (!Dead) living.Add(this);
    }

    protected override void OnDisable() => living.Remove(this);

    protected override void OnDestroy() => corpses.Remove(this);

    protected override void FixedUpdate()
    {
        if (Dead)
        {
            ClearCorpse();
            return;
        }

        attackCooldown -= Time.DeltaTime;
        var target = DummyPlayer.FirstLocal;
        var position = Transform.Position;
        var offset = target is null ? Vector3.Zero : target.Transform.Position - position;
        offset.Y = 0f;
        var distance = offset.Length();
        CurrentSpeed = 0f;
        if (target is null || (!Aggressive && distance > SightRange))
        {
            OnMove(0f);
            return;
        }

        if (distance > 1e-3f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(offset.X, offset.Z));
        if (distance <= AttackDistance)
        {
            OnMove(0f);
            if (attackCooldown <= 0f && target.Body is { Dead: false } victim)
            {
                attackCooldown = AttackDelay;
                Attacks++;
                OnAttack();
                victim.OnHit(AttackType, this, AttackDamage, victim.Transform.Position, Vector3.Normalize(offset), 0f);
            }
            return;
        }

        var speed = Aggressive ? RunSpeed : WalkSpeed;
        var step = walker.Direction(position, target.Transform.Position) * (speed * Time.DeltaTime);
        Transform.Position = position + step;
        CurrentSpeed = speed;
        OnMove(speed);
    }

    /// <summary>Called every physics step with the speed moved at (0 while standing or attacking).</summary>
    protected virtual void OnMove(float speed)
    {
    }

    /// <summary>Called as a blow is struck.</summary>
    protected virtual void OnAttack()
    {
    }

    /// <summary>Shows the death; the base lays the body on its back.</summary>
    protected virtual void ShowDeath() =>
        Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f);

    private void ClearCorpse()
    {
        if (Time.GameTime - diedAt < CorpseLifetime || corpses.Count <= MaxCorpses) return;
        corpses.Remove(this);
        Destroy(GameObject);
    }
}
