using Engine.Core;
using Engine.Effects;
using Game.Character;

namespace Game.Weapons;

/// <summary>The flying ammunition of launchers: a pooled copy that a launcher arms after giving it its velocity.</summary>
public abstract class Projectile : Component
{
    public GameObject? ExplosionTemplate;
    public TrailRenderer? Trail;
    public float ExplosionRange;
    public float ExplosionDamage;
    public float ExplosionForce;
    public float ProjectileDamage;
    public DamageType HitDamageType = DamageType.Explosion;
    public float DefenceIgnorance;

    /// <summary>Explodes now.</summary>
    public abstract void onHit();

    public void Init(HitEntity? projectileOwner) => Init(projectileOwner, 0f, -1f, DamageType.Explosion, 0f);

    /// <summary>Arms the projectile; a damage argument of -1 keeps the template's value.</summary>
    public abstract void Init(HitEntity? projectileOwner, float explosionMaxDamage, float projectileDamage, DamageType damageType, float damageReduction);

    /// <summary>Disarms and goes back to the pool.</summary>
    public abstract void DeInit();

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
}
