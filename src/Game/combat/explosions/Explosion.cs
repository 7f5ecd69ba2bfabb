using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.Extras;
using Game.Frame;

namespace Game.Effects;

/// <summary>
/// The one blast of the game: every damageable object within the radius is hit once with a linear fall-off,
/// knocked back by its kind when <see cref="ChangeHumanOnRagdoll"/> is set, unless a blocker layer covers it.
/// A pooled copy runs the whole blast in <c>Init</c> and goes back to the pool at once; each take-out starts
/// from the template's values.
/// </summary>
public sealed partial class Explosion : Effect, IInitable
{
    public const float MinMassToBeExploded = 4.5f;
    private const int MaxColliders = 256;
    private const float WallContactDistance = 0.001f;

    public LayerMask AffectedLayerMask = new(~0);
    public LayerMask ExplosionBlockerLayerMask = PhysicsLayers.Ground;
    public GameObject? ExplosionFxTemplate;
    public float ExplosionRange = 10f;
    public float MaxDamage = 100f;
    public DamageType DamageType = DamageType.Explosion;
    public float MinDamageToReplaceHumanOnRagdoll = 10f;
    public bool ChangeHumanOnRagdoll;
    public float MaxForce = 1000f;
    public ForceMultipliers ForceMultipliers = new();

    private static readonly Collider[] overlaps = new Collider[MaxColliders];
    private static readonly RaycastHit[] coverHits = new RaycastHit[16];
    private readonly List<HitEntity> explodedEntities = new(100);
    private readonly List<HitEntity> explodedRagdollStatus = new(100);
    private readonly List<int> oldLayersList = [];
    private HitEntity? explosionInitiator;
    private Vector3 currentTargetPos;
    private Vector3 currentDirection;
    private float currentMaxDamage;
    private float currentForce;
    private float currentDistance;
    private float currentDamage;
    private float authoredRange;
    private float authoredDamage;
    private float authoredForce;

    protected override void Awake()
    {
        authoredRange = ExplosionRange;
        authoredDamage = MaxDamage;
        authoredForce = MaxForce;
    }

    /// <summary>Taken from the pool: the values an earlier blast of this copy set go back to the template's.</summary>
    public override void Init()
    {
        ExplosionRange = authoredRange;
        MaxDamage = authoredDamage;
        MaxForce = authoredForce;
    }

    /// <summary>A blast with this copy's damage, range and force.</summary>
    public void Init(HitEntity? initiator, GameObject[]? ignoredObjects)
    {
        explosionInitiator = initiator;
        currentMaxDamage = MaxDamage;
        ExplosionSFX.Instance?.Emit(Transform.Position, ExplosionFxTemplate);
        try
        {
            ExplosionProcess(ignoredObjects);
        }
        finally
        {
            explodedEntities.Clear();
            explodedRagdollStatus.Clear();
            oldLayersList.Clear();
            explosionInitiator = null;
            if (PoolManager.HasInstance)
            {
                PoolManager.Instance.ReturnToPool(this);
            }
        }
    }

    public void Init(HitEntity? initiator, float maxDamage, float explosionRange, GameObject[]? ignoredObjects)
    {
        MaxDamage = maxDamage;
        ExplosionRange = explosionRange;
        Init(initiator, ignoredObjects);
    }

    public void Init(HitEntity? initiator, float maxDamage, float explosionRange, float explosionForce, GameObject[]? ignoredObjects)
    {
        MaxForce = explosionForce;
        Init(initiator, maxDamage, explosionRange, ignoredObjects);
    }

    private void ExplosionProcess(GameObject[]? ignoredObjects)
    {
        if (ExplosionRange <= 0f)
        {
            return;
        }

        var centre = Transform.Position;
        var count = Physics.OverlapSphereNonAlloc(centre, ExplosionRange, overlaps, AffectedLayerMask, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            var collider = overlaps[i];
            overlaps[i] = null!;
            if (collider == null || collider.GameObject.IsDestroyed || OneOfThem(collider.GameObject, ignoredObjects))
            {
                continue;
            }

            Measure(collider, centre);
            Dispatch(collider.GameObject);
        }
    }

    /// <summary>The closest point, its distance and direction, and the fallen-off damage and force.</summary>
    private void Measure(Collider collider, Vector3 centre)
    {
        currentTargetPos = collider.ClosestPointOnBounds(centre);
        var offset = currentTargetPos - centre;
        currentDistance = offset.Length();
        if (currentDistance <= WallContactDistance)
        {
            offset = collider.Bounds.Center - centre;
        }

        currentDirection = offset.LengthSquared() > 1e-8f ? Vector3.Normalize(offset) : Vector3.UnitY;
        var falloff = Math.Clamp(1f - currentDistance / ExplosionRange, 0f, 1f);
        currentForce = MaxForce * falloff;
        currentDamage = currentMaxDamage * falloff;
    }

    private static bool OneOfThem(GameObject target, GameObject[]? ignoredObjects)
    {
        if (ignoredObjects == null)
        {
            return false;
        }

        foreach (var ignored in ignoredObjects)
        {
            if (ReferenceEquals(ignored, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A blocker between the centre and the point; a hit at the centre itself (a wall the blast sits on) does not count.</summary>
    private bool TargetIsBlocked(Vector3 point)
    {
        var centre = Transform.Position;
        var offset = point - centre;
        var distance = offset.Length();
        if (distance <= WallContactDistance)
        {
            return false;
        }

        var count = Physics.RaycastNonAlloc(new Ray(centre, offset / distance), coverHits, distance, ExplosionBlockerLayerMask, QueryTriggerInteraction.Ignore);
        var blocked = false;
        for (var i = 0; i < count; i++)
        {
            blocked |= coverHits[i].Distance > WallContactDistance && coverHits[i].Distance < distance - WallContactDistance;
            coverHits[i] = default;
        }

        return blocked;
    }
}
