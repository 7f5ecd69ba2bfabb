/*
 * Deals periodic damage to the entities inside a growing trigger area. Activation lets the base
 * classes scan for colliders, then turns those into a list of entities; trigger callbacks keep
 * that list current while the area is active. The fixed step first lets the base expire or resize
 * the area, then hits the list when a period has passed. Body parts are replaced by the entity
 * they reroute to, so one body is listed once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Enemy;

namespace Game.Effects;

/// <summary>
/// Hits every damageable object inside every <see cref="TicPeriod"/> seconds, on its own clock from its first
/// step; the dead leave the list.
/// </summary>
public sealed class DamageOverTimeArea : EffectGrowingArea
{
    public bool DebugLog_DoTArea;
    public float TicPeriod = 1f;
    public float DamagePerTic = 100f;
    public DamageType DamageType;

    private readonly List<HitEntity> affectedHitEntities = [];
    private readonly List<HitEntity> hitSnapshot = [];
    private HitEntity[] ignoreHitEntities = [];
    private float lastTicTime;

    public IReadOnlyList<HitEntity> AffectedHitEntities => affectedHitEntities;

    /// <summary>
    /// Keeps the given array itself and affects later additions only; entities already listed stay,
    /// so set it before activating.
    /// </summary>
    public void SetIgnorable(HitEntity[] ignorable) => ignoreHitEntities = ignorable;

    public override void Activate()
    {
        if (IsActive)
        {
            return;
        }

        // The base must run first, because its scan fills the colliders that the next call reads.
        base.Activate();
        UpdateAffectedHitEntities();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        affectedHitEntities.Clear();
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        // The clock also runs while the area is inactive, and activation does not reset it. With a
        // period of 1 and a tick at 5.0, an area activated at 5.7 first hits at about 6.0. If the
        // base step has just expired the area, the list is already empty and the tick hits
        // nothing.
        if (Time.FixedTime - lastTicTime >= TicPeriod)
        {
            HitThemAll();
            lastTicTime = Time.FixedTime;
        }
    }

    /// <summary>Walks a copy of the list: a hit that kills takes the entity out of the list itself.</summary>
    public void HitThemAll()
    {
        hitSnapshot.Clear();
        hitSnapshot.AddRange(affectedHitEntities);
        foreach (var entity in hitSnapshot)
        {
            // Destroyed or disabled entities are skipped but stay listed, so one that is enabled
            // again is hit on a later tick.
            if (!EngineObject.IsAlive(entity) || !entity.IsActiveAndEnabled)
            {
                continue;
            }

            entity.OnHit(DamageType, areaInitiator, DamagePerTic, Vector3.Zero, Vector3.Zero, 0f);
            if (entity.IsDead)
            {
                affectedHitEntities.Remove(entity);
            }
        }

        // Emptied so that the copy holds no references between ticks.
        hitSnapshot.Clear();
    }

    public void UpdateAffectedHitEntities()
    {
        foreach (var collider in affectedColliders)
        {
            if (collider.GetComponent<HitEntity>() is { } entity)
            {
                UpdateAffectedHitEntities(entity, false);
            }
        }
    }

    public void UpdateAffectedHitEntities(HitEntity entity, bool delete)
    {
        // Several colliders of one body resolve to the same target, which then takes one hit per
        // tick. The ignore list is compared with this resolved target, so it must hold the main
        // entity, not its parts.
        var target = entity is BodyPartDamageReciever { RerouteEntity: { } reroute } ? reroute : entity;
        if (delete)
        {
            affectedHitEntities.Remove(target);
        }
        else if (Array.IndexOf(ignoreHitEntities, target) < 0 && !affectedHitEntities.Contains(target))
        {
            affectedHitEntities.Add(target);
        }
    }

    public void UpdateAffectedHitEntities(List<HitEntity> entities, bool delete)
    {
        foreach (var entity in entities)
        {
            UpdateAffectedHitEntities(entity, delete);
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (IsActive && AffectedLayers.Contains(other.GameObject.Layer) && other.GetComponent<HitEntity>() is { } entity)
        {
            UpdateAffectedHitEntities(entity, false);
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        base.OnTriggerExit(other);
        // Not tied to the active state, unlike entering: removing an entity that is not listed
        // does nothing.
        if (AffectedLayers.Contains(other.GameObject.Layer) && other.GetComponent<HitEntity>() is { } entity)
        {
            UpdateAffectedHitEntities(entity, true);
        }
    }
}
