/*
 * Flies a missile along two scripted straight legs, or leaves it to its launch velocity, until a
 * contact or the base class's path sweep sets it off. An Init form arms it and picks the mode;
 * from then on FixedUpdate runs the base step (lifetime and sweep) before the current leg. The
 * sphere collider is off at launch and switched on later, and because SweepRadius is 0 while it is
 * off, that one switch governs both sphere contacts and the sweep. Both kinds of hit pass through
 * OnSwept and onHit to DeInit, which clears the flags the next Init relies on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Enemy;

namespace Game.Weapons;

/// <summary>
/// A missile on a scripted path: first to a waypoint off its launch axes, then to a point or an entity's aim
/// point, re-read every step. Launched without a target it flies by its launch velocity. A target that dies or
/// leaves the scene is dropped and the missile ends at its last aim point.
/// </summary>
public sealed class HomingProjectile : Projectile, ICollisionHandler
{
    /// <summary>
    /// Distance from the launch point that a targetless shot must cover before its sphere is
    /// switched on.
    /// </summary>
    public const float SimpleArmingDistance = 1.2f;
    public const float WaypointReach = 0.1f;
    public const float TargetReach = 0.01f;

    /// <summary>
    /// Waypoint offset along the launch pose's right, up and forward axes: (0, 2, 5) puts it 2 up
    /// and 5 ahead of the launch point.
    /// </summary>
    public Vector3 FirstPoint;
    public float Speed = 10f;

    /// <summary>
    /// Distance flown on the current leg, not a fraction of it; it restarts at zero when a leg
    /// begins.
    /// </summary>
    private float homingStep;
    private Rigidbody? rigidbody;
    private HitEntity? currentOwner;
    private Vector3 currentTargetPos;
    private Vector3 endPosition;
    private Vector3 startPosition;
    private HitEntity? currentTarget;
    private bool homingToFirstPos;
    private bool homingToTarget;
    private bool haveTarget;
    private bool havePosition;
    private bool isSimple;
    private SphereCollider? sphereCollider;

    /// <summary>A shot without a target: it flies by its launch velocity and cannot touch its launcher; the blast keeps its damage.</summary>
    public override void Init(HitEntity? projectileOwner, float explosionMaxDamage, float projectileDamage, DamageType damageType, float damageReduction)
    {
        LookUp();
        SetTrailActive(true);
        startPosition = Transform.Position;
        currentOwner = projectileOwner;
        HitDamageType = damageType;
        DefenceIgnorance = damageReduction;
        if (projectileDamage != -1f)
        {
            ProjectileDamage = projectileDamage;
        }

        isSimple = true;
        SetSphere(false);
        // Arm records the present position as the start of the next sweep, so the missile must
        // already stand at its launch pose when Init is called.
        Arm();
    }

    /// <summary>
    /// Starts the waypoint leg toward a fixed point. It leaves isSimple and the target fields
    /// alone, so it depends on DeInit having cleared them after the previous flight.
    /// </summary>
    public void Init(Vector3 targetPosition, HitEntity? projectileOwner, float explosionMaxDamage, float projectileDamage, DamageType damageType, float damageReduction)
    {
        LookUp();
        currentOwner = projectileOwner;
        TakeShotValues(explosionMaxDamage, projectileDamage, damageType, damageReduction);

        SetTrailActive(true);
        startPosition = Transform.Position;
        endPosition = targetPosition;
        currentTargetPos = startPosition + Transform.Right * FirstPoint.X + Transform.Up * FirstPoint.Y + Transform.Forward * FirstPoint.Z;
        homingStep = 0f;
        havePosition = true;
        homingToFirstPos = true;
        SetSphere(false);
        Arm();
    }

    public void Init(HitEntity target, HitEntity? projectileOwner, float explosionMaxDamage, float projectileDamage, DamageType damageType, float damageReduction)
    {
        // A hit on a body part that names a reroute entity homes on that entity instead, so its
        // aim offset and death are the ones followed.
        var entity = target is BodyPartDamageReciever { RerouteEntity: { } reroute } ? reroute : target;
        // The position form also stores this aim point in endPosition, which is where the missile
        // ends if the target dies during the first leg.
        Init(AimPoint(entity), projectileOwner, explosionMaxDamage, projectileDamage, damageType, damageReduction);
        currentTarget = entity;
        haveTarget = true;
    }

    private static Vector3 AimPoint(HitEntity entity) => entity.Transform.Position + entity.NpcShootVectorOffset;

    private void LookUp()
    {
        rigidbody ??= GetComponent<Rigidbody>();
        sphereCollider ??= GetComponent<SphereCollider>();
    }

    private void SetSphere(bool enabled)
    {
        if (sphereCollider != null)
        {
            sphereCollider.Enabled = enabled;
        }
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        // The base step may have hit something or run out of lifetime and called DeInit, so the
        // armed state is checked again before moving.
        if (!IsArmed)
        {
            return;
        }

        if (isSimple)
        {
            if (Vector3.Distance(Transform.Position, startPosition) >= SimpleArmingDistance)
            {
                SetSphere(true);
            }

            return;
        }

        if (homingToFirstPos)
        {
            FlyFirstLeg();
        }
        else if (homingToTarget)
        {
            FlySecondLeg();
        }
    }

    private void FlyFirstLeg()
    {
        MoveAlong(currentTargetPos);
        if (Vector3.Distance(Transform.Position, currentTargetPos) <= WaypointReach)
        {
            homingToFirstPos = false;
            homingToTarget = true;
            // The second leg is measured from here, so the start and the flown distance must be
            // reset together; an old distance would make the missile jump ahead.
            startPosition = Transform.Position;
            homingStep = 0f;
            SetSphere(true);
        }
    }

    private void FlySecondLeg()
    {
        if (haveTarget && currentTarget is { } target)
        {
            // The target is looked at only on this leg. Once it is dropped, control falls through
            // to the fixed endPosition, which still holds the last aim point.
            if (target.IsDead || !target.IsActiveAndEnabled)
            {
                currentTarget = null;
                haveTarget = false;
            }
            else
            {
                endPosition = AimPoint(target);
                MoveAlong(endPosition);
                return;
            }
        }

        if (!havePosition)
        {
            return;
        }

        MoveAlong(endPosition);
        // Arrival only ends the scripted movement. The missile stays armed until a hit sets it off
        // or its lifetime returns it to the pool without a blast.
        if (Vector3.Distance(Transform.Position, endPosition) <= TargetReach)
        {
            havePosition = false;
        }
    }

    /// <summary>Moves on from the leg's start toward <paramref name="goal"/> at <see cref="Speed"/>, facing it; an empty leg ends at once.</summary>
    private void MoveAlong(Vector3 goal)
    {
        homingStep += Time.FixedDeltaTime * Speed;
        var length = Vector3.Distance(startPosition, goal);
        // The fraction is taken anew from the leg's fixed start, so a moving goal changes it. At
        // speed 10 and a 0.02 s step, a 4 unit leg advances 0.2 units, or 0.05 of its length, per
        // step.
        var fraction = length > 1e-5f ? MathF.Min(homingStep / length, 1f) : 1f;
        var position = Vector3.Lerp(startPosition, goal, fraction);
        // Facing is set from the old position, so the step that lands on the goal still has a
        // direction to look along.
        Transform.LookAt(goal, Vector3.UnitY);
        Transform.Position = position;
        if (rigidbody != null)
        {
            rigidbody.Position = position;
            rigidbody.Rotation = Transform.Rotation;
        }
    }

    public void OnCollisionEnter(Collision collision) => Touch(collision);

    /// <summary>
    /// A contact that was only predicted on enter is ignored by Touch, so later stay events must be
    /// tested too.
    /// </summary>
    public void OnCollisionStay(Collision collision) => Touch(collision);

    public void OnCollisionExit(Collision collision)
    {
    }

    private void Touch(Collision collision)
    {
        if (!IsArmed || !IsTouch(collision))
        {
            return;
        }

        // A collision without contact points still counts as a touch; the missile's own position
        // then serves as the hit point and the normal is zero.
        var contact = collision.ContactCount > 0 ? collision.GetContact(0) : default;
        OnSwept(collision.Collider, collision.ContactCount > 0 ? contact.Point : Transform.Position, contact.Normal);
    }

    protected override HitEntity? SweepOwner => currentOwner;

    protected override float SweepRadius => sphereCollider is { Enabled: true } sphere ? sphere.Radius : 0f;

    protected override void OnSwept(Collider other, Vector3 point, Vector3 normal)
    {
        if (other.GetComponentInParent<HitEntity>() is { } victim)
        {
            // The entity struck takes the projectile damage here, separately from the explosion
            // that onHit starts next.
            victim.OnHit(DamageType.Explosion, currentOwner, ProjectileDamage, point, normal, 0f);
        }

        onHit();
    }

    public override void onHit()
    {
        // The owner must be handed to the explosion before DeInit clears it. Without a template or
        // pool there is no blast, but the missile is still returned.
        TakeExplosion(Transform.Position)?.Init(currentOwner, ExplosionDamage, ExplosionRange, null);
        DeInit();
    }

    public override void DeInit()
    {
        // Disarming comes first, so any further contact reported for this missile is ignored by
        // Touch.
        Disarm();
        SetTrailActive(false);
        if (rigidbody != null)
        {
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.AngularVelocity = Vector3.Zero;
        }

        SetSphere(false);
        homingToFirstPos = false;
        homingToTarget = false;
        haveTarget = false;
        havePosition = false;
        // A leftover true here would keep the next homing flight in the simple branch of
        // FixedUpdate, and it would never follow its legs.
        isSimple = false;
        currentTarget = null;
        currentOwner = null;
        ReturnSelf(this);
    }
}
