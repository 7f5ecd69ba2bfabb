/*
 * Runs the life cycle of a trigger volume and tracks the colliders within it. Activate enables the
 * sensor, scans once for colliders already inside, then starts the hook and the visual effect;
 * trigger callbacks maintain the list from there. Deactivate, called directly, on expiry or on
 * disable for very short durations, undoes this. Subclasses extend the virtual methods and read
 * the shared collider list. The scan buffer is static and common to all areas, so its results must
 * be used before another scan.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Character;

namespace Game.Effects;

/// <summary>
/// A trigger volume that stays for <see cref="EffectDuration"/> seconds and keeps the colliders inside it;
/// 0 keeps it until switched off, below 0.001 it follows its object's enabled state.
/// </summary>
public class EffectArea : Component, ITriggerHandler
{
    private const float FollowsObjectDuration = 0.001f;
    /// <summary>
    /// Upper bound of one scan; colliders beyond the 64th are not picked up by it.
    /// </summary>
    private const int MaxOverlaps = 64;
    private static readonly Collider[] overlaps = new Collider[MaxOverlaps];

    public bool DebugLog;
    public Collider? TriggerCollider;
    public float EffectDuration;
    public LayerMask AffectedLayers = new(~0);
    public BaseFX? VisualEffects;

    protected readonly List<Collider> affectedColliders = [];
    protected Collider[] ignoreColliders = [];
    protected float activationTime;
    /// <summary>
    /// Handed on as the source of the damage by DamageOverTimeArea; activating without an argument
    /// keeps the previous one.
    /// </summary>
    protected HitEntity? areaInitiator;
    private bool effectIsActive;

    public bool IsActive => effectIsActive;

    public IReadOnlyList<Collider> AffectedColliders => affectedColliders;

    protected override void Awake()
    {
        TriggerCollider ??= GetComponent<Collider>();
        if (TriggerCollider != null)
        {
            TriggerCollider.IsTrigger = true;
            TriggerCollider.Enabled = false;
        }

        if (VisualEffects != null)
        {
            // Must precede the start, which computes the stop time from this duration; 0 leaves
            // the effect without automatic stop.
            VisualEffects.EffectDuration = EffectDuration;
            VisualEffects.StartEffect();
        }
    }

    protected override void OnEnable()
    {
        // Areas with a longer duration do not start by being enabled; they wait for a call to
        // Activate.
        if (EffectDuration < FollowsObjectDuration)
        {
            Activate();
        }
    }

    protected override void OnDisable()
    {
        if (EffectDuration < FollowsObjectDuration)
        {
            Deactivate();
        }
    }

    protected override void FixedUpdate()
    {
        // Activated at 10 with duration 5, the area ends on the first fixed step at or after 15.
        if (effectIsActive && EffectDuration != 0f && Time.FixedTime - activationTime >= EffectDuration)
        {
            Deactivate();
        }
    }

    public virtual void Activate()
    {
        if (effectIsActive)
        {
            return;
        }

        // A repeated call returns above, so it does not extend the running time.
        effectIsActive = true;
        activationTime = Time.FixedTime;
        if (TriggerCollider != null)
        {
            TriggerCollider.Enabled = true;
            // Picks up what is already inside. A collider that is also reported by a trigger
            // callback is listed once, since adding checks for duplicates.
            var count = CheckTrigger(TriggerCollider);
            for (var i = 0; i < count; i++)
            {
                UpdateAffectedColliders(overlaps[i], false);
                // Clears the slot so the static buffer does not keep the collider referenced.
                overlaps[i] = null!;
            }
        }

        StartEffect();
        VisualEffects?.StartEffect();
    }

    public void Activate(HitEntity? initiator)
    {
        // Set before activation so the overrides already see it. On an active area only the
        // initiator changes, and null clears it.
        areaInitiator = initiator;
        Activate();
    }

    public virtual void Deactivate()
    {
        if (!effectIsActive)
        {
            return;
        }

        if (TriggerCollider != null)
        {
            TriggerCollider.Enabled = false;
        }

        // The list is emptied and the active flag dropped before StopEffect, so an override of
        // that hook can no longer read who was inside.
        affectedColliders.Clear();
        effectIsActive = false;
        StopEffect();
        VisualEffects?.StopEffect();
    }

    /// <summary>
    /// Hook called once the scan has filled the list; here it only logs the names when debugging.
    /// </summary>
    public virtual void StartEffect()
    {
        if (!DebugLog)
        {
            return;
        }

        foreach (var collider in affectedColliders)
        {
            Log.Info(collider.GameObject.Name);
        }
    }

    public virtual void StopEffect()
    {
    }

    /// <summary>
    /// Stores the array itself without filtering the current list, so colliders already tracked
    /// remain.
    /// </summary>
    public void SetIgnorable(Collider[] ignorableObjects) => ignoreColliders = ignorableObjects;

    /// <summary>The colliders on <see cref="AffectedLayers"/> inside the sensor's volume, written to the shared buffer.</summary>
    protected virtual int CheckTrigger(Collider sensorCollider)
    {
        var transform = sensorCollider.Transform;
        switch (sensorCollider)
        {
            case SphereCollider sphere:
                var scale = transform.LossyScale;
                // The largest absolute axis scale sizes the sphere: radius 2 with scale (1, -3, 2)
                // gives 6.
                var radius = sphere.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
                return Physics.OverlapSphereNonAlloc(transform.TransformPoint(sphere.Center), radius, overlaps, AffectedLayers);
            case BoxCollider box:
                var bounds = box.Bounds;
                return Physics.OverlapBoxNonAlloc(bounds.Center, bounds.Extents, overlaps, transform.Rotation, AffectedLayers);
            case CapsuleCollider capsule:
                var centre = transform.TransformPoint(capsule.Center);
                var axis = capsule.Direction switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
                // Distance from the centre to each end-cap centre: height 4 and radius 0.5 give
                // 1.5. The clamp turns a capsule no taller than its diameter into a sphere instead
                // of swapping its ends.
                var half = axis * MathF.Max(0f, capsule.Height * 0.5f - capsule.Radius);
                return Physics.OverlapCapsuleNonAlloc(centre + half, centre - half, capsule.Radius, overlaps, AffectedLayers);
            // Without a known shape, or for another collider type, a sphere of radius 1 around the
            // area's own object is used.
            default:
                return Physics.OverlapSphereNonAlloc(Transform.Position, 1f, overlaps, AffectedLayers);
        }
    }

    /// <summary>
    /// Adding refuses the area's own sensor, ignored colliders and duplicates. Removing applies no
    /// such checks and does nothing for a collider that is not listed.
    /// </summary>
    public void UpdateAffectedColliders(Collider collider, bool delete)
    {
        if (delete)
        {
            affectedColliders.Remove(collider);
        }
        else if (collider != TriggerCollider && Array.IndexOf(ignoreColliders, collider) < 0 && !affectedColliders.Contains(collider))
        {
            affectedColliders.Add(collider);
        }
    }

    public void UpdateAffectedColliders(Collider[] colliders, bool delete)
    {
        foreach (var collider in colliders)
        {
            UpdateAffectedColliders(collider, delete);
        }
    }

    private bool OnAffectedLayer(Collider other) => AffectedLayers.Contains(other.GameObject.Layer);

    public virtual void OnTriggerEnter(Collider other)
    {
        if (effectIsActive && OnAffectedLayer(other))
        {
            UpdateAffectedColliders(other, false);
        }
    }

    /// <summary>
    /// Entering and leaving already maintain the list, so staying needs no work.
    /// </summary>
    public void OnTriggerStay(Collider other)
    {
    }

    public virtual void OnTriggerExit(Collider other)
    {
        if (OnAffectedLayer(other))
        {
            UpdateAffectedColliders(other, true);
        }
    }
}
