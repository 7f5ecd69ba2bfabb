/*
 * Passes what happens to one ragdoll bone on to the shared RagdollStatus. Weapon hits arrive
 * through OnHit, scaled by the bone's multiplier, and also push the bone; collisions arrive
 * through OnCollisionEnter, which filters out weak or irrelevant contacts and reports the rest as
 * collision damage. Without RdStatus both do nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Factions;
using Game.Frame;

namespace Game.Enemy;

/// <summary>A main bone of a ragdoll: its hits and hard knocks go to the ragdoll's status.</summary>
public sealed class RagdollDamageReciever : HitEntity, ICollisionHandler
{
    public const float CollisionKnockingTreshold = 6f;
    public const float MaxVelocityCounter = 15f;
    public const float AppliedForceReducer = 20f;
    private const int PlayerRagdollIgnoredLayer = 13;

    /// <summary>
    /// Shared by all bones and looked up once; -1 means not looked up yet.
    /// </summary>
    private static int terrainLayer = -1;
    private static int simpleStaticLayer = -1;
    private static int complexStaticLayer = -1;

    public RagdollStatus? RdStatus;
    public GameObject? RecieverSensor;
    public Transform? rootParent;
    public float DamageMultiplier = 1f;

    private Rigidbody? rigidBody;

    public Rigidbody? BodyPartRigidbody => rigidBody ??= GameObject.GetComponent<Rigidbody>();

    /// <summary>The speed of the bone's rigid body.</summary>
    public float Magnitude => BodyPartRigidbody?.Velocity.Length() ?? 0f;

    public override void OnHit(DamageType damageType, HitEntity? owner, float damage, Vector3 hitPos, Vector3 hitVector, float defenceReduction)
    {
        if (RdStatus == null)
        {
            return;
        }

        RdStatus.OnHit(damageType, owner, damage * DamageMultiplier, hitPos, hitVector, defenceReduction);
        if (BodyPartRigidbody is { } bone && hitVector.LengthSquared() > 0f)
        {
            // The push uses the unmultiplied damage, capped at 15, and divides by 20: damage 10
            // gives 0.5, and 15 or more gives 0.75. The length test above keeps a zero vector from
            // being normalised to NaN.
            RdStatus.ApplyForce(bone, Vector3.Normalize(hitVector) * Math.Min(damage, MaxVelocityCounter) / AppliedForceReducer);
        }

        SpecifficEffect(hitPos);
    }

    public override void OnDie()
    {
    }

    public void DeInit()
    {
        if (RecieverSensor != null && PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(RecieverSensor);
        }

        // Clearing the reference keeps a second call from returning the same sensor twice.
        RecieverSensor = null;
    }

    public void OnCollisionEnter(Collision collision)
    {
        // Contacts with objects under the ragdoll's own root are skipped, so its limbs do not hurt
        // each other.
        if (RdStatus == null || collision.ContactCount == 0 || (rootParent != null && collision.Transform.IsChildOf(rootParent)))
        {
            return;
        }

        var layer = collision.GameObject.Layer;
        // Touching terrain or static objects counts only in the Ragdolled state; with no wakeUper
        // the pattern fails and the contact counts.
        if ((layer == terrainLayer || layer == simpleStaticLayer || layer == complexStaticLayer)
            && RdStatus.wakeUper is { CurrentState: not RagdollState.Ragdolled })
        {
            return;
        }

        var contact = collision.GetContact(0);
        // Only the speed along the contact normal matters: a 10-unit speed at 60 degrees to the
        // normal gives 5, below the threshold of 6, so a glancing scrape does no damage.
        var impact = Vector3.Dot(collision.RelativeVelocity, contact.Normal);
        if (MathF.Abs(impact) < CollisionKnockingTreshold || (Faction == Faction.Player && layer == PlayerRagdollIgnoredLayer))
        {
            return;
        }

        var normal = contact.Normal.LengthSquared() > 0f ? Vector3.Normalize(contact.Normal) : Vector3.Zero;
        // The impact speed itself is the damage, with no owner and without DamageMultiplier.
        RdStatus.OnHit(DamageType.Collision, null, MathF.Abs(impact), contact.Point, normal, 0f);
    }

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }

    protected override void Awake()
    {
        base.Awake();
        if (terrainLayer == -1)
        {
            terrainLayer = LayerMask.NameToLayer("Terrain");
            simpleStaticLayer = LayerMask.NameToLayer("SimpleStaticObject");
            complexStaticLayer = LayerMask.NameToLayer("ComplexStaticObject");
        }
    }
}
