using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Game.Character;
using Game.Effects;
using Game.Frame;

namespace Game.Weapons;

/// <summary>The flying ammunition of launchers: a pooled copy that a launcher arms after giving it its velocity.</summary>
public abstract class Projectile : Component
{
    /// <summary>Separation below which a contact is a touch, not only a predicted one.</summary>
    protected const float TouchSeparation = 0.02f;

    public GameObject? ExplosionTemplate;
    public TrailRenderer? Trail;
    public float ExplosionRange;
    public float ExplosionDamage;
    public float ExplosionForce;
    public float ProjectileDamage;
    public DamageType HitDamageType = DamageType.Explosion;
    public float DefenceIgnorance;

    /// <summary>Seconds an armed projectile flies before a miss goes back to the pool.</summary>
    public float MaxLifeTime = 10f;

    private const int SweepCapacity = 16;
    private static readonly RaycastHit[] sweepHits = new RaycastHit[SweepCapacity];
    private float armedAt = -1f;
    private System.Numerics.Vector3 lastPosition;

    /// <summary>Explodes now.</summary>
    public abstract void onHit();

    public void Init(HitEntity? projectileOwner) => Init(projectileOwner, 0f, -1f, DamageType.Explosion, 0f);

    /// <summary>Arms the projectile; a damage argument of -1 keeps the template's value.</summary>
    public abstract void Init(HitEntity? projectileOwner, float explosionMaxDamage, float projectileDamage, DamageType damageType, float damageReduction);

    /// <summary>Takes a shot's damage kind and defence reduction; a damage argument of -1 keeps the template's value.</summary>
    protected void TakeShotValues(float explosionMaxDamage, float projectileDamage, DamageType damageType, float damageReduction)
    {
        HitDamageType = damageType;
        DefenceIgnorance = damageReduction;
        if (explosionMaxDamage != -1f)
        {
            ExplosionDamage = explosionMaxDamage;
        }

        if (projectileDamage != -1f)
        {
            ProjectileDamage = projectileDamage;
        }
    }

    /// <summary>Disarms and goes back to the pool.</summary>
    public abstract void DeInit();

    public bool IsArmed => armedAt >= 0f;

    public void SetTrailActive(bool active)
    {
        if (Trail == null)
        {
            return;
        }

        if (active)
        {
            Trail.Clear();
        }

        Trail.Enabled = active;
    }

    protected void Arm()
    {
        armedAt = Time.FixedTime;
        lastPosition = Transform.Position;
    }

    protected void Disarm() => armedAt = -1f;

    /// <summary>Who launched it: its own colliders are never swept into.</summary>
    protected abstract HitEntity? SweepOwner { get; }

    /// <summary>Radius of the sweep along the path flown since the last step; 0 sweeps no path.</summary>
    protected virtual float SweepRadius => 0.1f;

    /// <summary>The first thing the sweep met on the path flown since the last step.</summary>
    protected abstract void OnSwept(Collider other, System.Numerics.Vector3 point, System.Numerics.Vector3 normal);

    /// <summary>
    /// After each physics step: a missed shot that flew its whole life goes back to the pool, and the path flown
    /// is swept so a fast projectile cannot pass through a thin body between two steps.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (!IsArmed)
        {
            return;
        }

        if (Time.FixedTime - armedAt >= MaxLifeTime)
        {
            DeInit();
            return;
        }

        var position = Transform.Position;
        var path = position - lastPosition;
        var length = path.Length();
        var from = lastPosition;
        lastPosition = position;
        if (SweepRadius <= 0f || length < 1e-4f || FirstOnPath(from, path / length, length) is not { } hit)
        {
            return;
        }

        Transform.Position = hit.Point;
        OnSwept(hit.Collider, hit.Point, hit.Normal);
    }

    private RaycastHit? FirstOnPath(System.Numerics.Vector3 from, System.Numerics.Vector3 direction, float length)
    {
        var count = Physics.SphereCastNonAlloc(from, SweepRadius, direction, sweepHits, length, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        RaycastHit? nearest = null;
        var owner = SweepOwner;
        for (var i = 0; i < count; i++)
        {
            var hit = sweepHits[i];
            sweepHits[i] = default;
            var other = hit.Collider.Transform;
            if (other.IsChildOf(Transform) || (owner != null && other.IsChildOf(owner.Transform)) || (nearest is { } best && best.Distance <= hit.Distance))
            {
                continue;
            }

            nearest = hit;
        }

        return nearest;
    }

    /// <summary>Whether any contact point of <paramref name="collision"/> is an actual touch.</summary>
    protected static bool IsTouch(Collision collision)
    {
        for (var i = 0; i < collision.ContactCount; i++)
        {
            if (collision.GetContact(i).Separation <= TouchSeparation)
            {
                return true;
            }
        }

        return collision.ContactCount == 0;
    }

    /// <summary>Takes a pooled explosion at <paramref name="position"/>, ready for one of its Init forms.</summary>
    protected Explosion? TakeExplosion(System.Numerics.Vector3 position)
    {
        if (ExplosionTemplate == null || !PoolManager.HasInstance)
        {
            return null;
        }

        return PoolManager.Instance.GetFromPool(ExplosionTemplate, position, System.Numerics.Quaternion.Identity).GetComponent<Explosion>();
    }

    protected static void ReturnSelf(Component self)
    {
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(self);
        }
    }
}
