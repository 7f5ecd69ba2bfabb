/*
 * Swaps a humanoid's body for a pooled ragdoll when it is knocked over or dies, and reports the
 * player's attacks and kills to the factions. Knocks and speed checks in the base class arrive at
 * CollisionSpecific, deaths at OnDie, and both lead to Knock, which poses and throws the ragdoll
 * and deactivates the NPC's own object. They share currentRagdoll: while it is set, Knock does
 * nothing and OnDie finishes the ragdoll already lying there. Awake has to run before a knock,
 * since it supplies the layer number and the pool callback used there.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Factions;
using Game.Frame;

namespace Game.Enemy;

/// <summary>
/// The health of a humanoid NPC: the player's attacks and kills are crimes, water drowns it, and it
/// falls as a ragdoll when knocked over or killed.
/// </summary>
public class HumanoidStatusNPC : BaseStatusNPC
{
    public const float DeductedHpForDrowning = 12f;
    /// <summary>
    /// Caps LastDamage when the throw is worked out; it is a damage figure, not a speed.
    /// </summary>
    public const float VelocityTreshold = 30f;
    public const float VelocityReduction = 5f;
    /// <summary>
    /// Path from the ragdoll's root to its hips. On a ragdoll without it, the push, the drowning
    /// and the mark of a final fall are skipped with no error.
    /// </summary>
    public const string HipsPath = "metarig/hips";

    public static int SmallDynamicLayerNumber = -1;

    /// <summary>Scratch list of the main thread for the thrown ragdoll's bodies.</summary>
    private static readonly List<Rigidbody> s_RagdollBodies = [];

    public CharacterWaterSensor? WaterSensor;
    public bool Ragdollable = true;
    public GameObject? Ragdoll;
    public float RagdollDestroyTime;
    public RagdollWakeUper? RagdollWakeUper;
    public bool IsTransformer;
    public float LastWaterHeight;

    private GameObject? currentRagdoll;
    private RagdollWakeUper? currentWakeUper;
    private Vector3 ragdollStartVelocity;
    private PoolEventProcessor.PoolEvent forgetRagdoll = null!;

    public GameObject? CurrentRagdoll => currentRagdoll;

    protected override bool IsTransformerBody => IsTransformer;

    public override void Init()
    {
        base.Init();
        WaterSensor?.Init(this);
    }

    /// <summary>
    /// Drops the references without returning the ragdoll, so a body left by a death can outlast
    /// the NPC's own return to the pool.
    /// </summary>
    public override void DeInit()
    {
        IsInWater = false;
        currentRagdoll = null;
        currentWakeUper = null;
    }

    public override void OnHit(DamageType damageType, HitEntity? owner, float damage, Vector3 hitPos, Vector3 hitVector, float defenceReduction)
    {
        if (owner != null && owner.Faction == Faction.Player)
        {
            FactionsManager.Instance.PlayerAttackHuman(this);
        }

        base.OnHit(damageType, owner, damage, hitPos, hitVector, defenceReduction);
    }

    public override void Drowning(float waterHight, float drowningDamageCounter)
    {
        // Set before the hit: should that hit end in OnDie, Knock must find the flag to add
        // RagdollDrowning.
        IsInWater = true;
        // A counter of 0.5 passes on 0.5 * 12 = 6 damage. Having no owner, the hit raises neither
        // an area alarm nor an attack report.
        OnHit(DamageType.Water, null, drowningDamageCounter * DeductedHpForDrowning, Vector3.Zero, Vector3.Zero, 0f);
        LastWaterHeight = waterHight;
    }

    public override void CollisionSpecific(Collision? col)
    {
        if (Ragdollable)
        {
            // A contact deals its damage before this call, so the NPC may already be dead here,
            // and a dead one must not stand up again.
            ReplaceOnRagdoll(!Dead);
        }
    }

    /// <summary>Every kill by the player is a crime; the body drops its pick-ups and stays as a ragdoll and the NPC goes back to the pool.</summary>
    public override void OnDie()
    {
        // The base has the same guard, but the crime is reported before the base runs, so a
        // repeated call would count it twice.
        if (Dead)
        {
            return;
        }

        if (LastHitOwner != null && LastHitOwner.Faction == Faction.Player)
        {
            FactionsManager.Instance.CommitedACrime();
        }

        // The ragdoll is settled before the base call, which sends this object to the pool,
        // because Knock still needs its position and pose.
        if (currentRagdoll != null)
        {
            currentWakeUper?.DeInitRagdoll(true, false, false);
        }
        else
        {
            ReplaceOnRagdoll(false);
        }

        base.OnDie();
    }

    public Transform? GetRagdollHips() => currentRagdoll?.Transform.Find(HipsPath);

    public virtual void ReplaceOnRagdoll(bool canWakeUp) => ReplaceOnRagdoll(canWakeUp, out _);

    /// <summary>
    /// The push comes on top of the throw from the last hit. If no ragdoll was made, for example
    /// because one is already out, the force is dropped.
    /// </summary>
    public virtual void ReplaceOnRagdoll(bool canWakeUp, Vector3 forceVector)
    {
        ReplaceOnRagdoll(canWakeUp, out var ragdoll);
        ragdoll?.Transform.Find(HipsPath)?.GameObject.GetComponent<Rigidbody>()?.AddForce(forceVector, ForceMode.Impulse);
    }

    /// <summary>A knock-down by a blow whose damage comes after: the ragdoll that may get up keeps <paramref name="health"/>, what the blow leaves.</summary>
    public virtual void ReplaceOnRagdoll(float health, out GameObject? initedRagdoll) => Knock(health > 0f, health, out initedRagdoll);

    /// <summary>
    /// Suits falls whose damage is already taken off; when the damage comes later, use the float
    /// overload, or the ragdoll wakes with health the blow should have cost.
    /// </summary>
    public virtual void ReplaceOnRagdoll(bool canWakeUp, out GameObject? initedRagdoll) => Knock(canWakeUp, Health.Current, out initedRagdoll);

    /// <summary>
    /// Swaps the living body for a pooled ragdoll in its pose, thrown by the last hit; with
    /// <paramref name="canWakeUp"/> a wake-up component lets it stand up again.
    /// </summary>
    /// <exception cref="InvalidOperationException">The pool gave no ragdoll copy.</exception>
    private void Knock(bool canWakeUp, float wakeUpHealth, out GameObject? initedRagdoll)
    {
        initedRagdoll = null;
        if (Ragdoll == null || currentRagdoll != null)
        {
            return;
        }

        var template = Ragdoll;
        // A ragdoll chosen by damage type is only for final falls of non-transformers; a null
        // choice keeps the usual template.
        if (!canWakeUp && !IsTransformer && Human.RagdollChooser?.Invoke(LastDamageType) is { } specific)
        {
            template = specific;
        }

        var ragdoll = (PoolManager.HasInstance ? PoolManager.Instance.GetFromPool(template) : null)
            ?? throw new InvalidOperationException("Current ragdoll for object " + GameObject.Name + " not inited!");
        currentRagdoll = ragdoll;
        PoolManager.Instance.AddBeforeReturnEvent(ragdoll, forgetRagdoll);
        ragdoll.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        // The cap is written back to LastDamage. Damage 50 becomes 30 and throws at 30 / 5 = 6
        // times the hit vector; damage 10 throws at 2 times.
        LastDamage = Math.Min(LastDamage, VelocityTreshold);
        ragdollStartVelocity = LastHitVector * (LastDamage / VelocityReduction);
        ragdoll.SetActive(false);
        CopyTransformRecurse(BaseNPC?.RootModel?.Transform ?? Transform, ragdoll);
        ragdoll.SetActive(true);
        ragdoll.GetComponentsInChildren(s_RagdollBodies);
        foreach (var part in s_RagdollBodies)
        {
            part.Velocity = ragdollStartVelocity;
        }

        // The list is static, so leaving it filled would keep references to this ragdoll's bodies.
        s_RagdollBodies.Clear();

        ragdoll.Transform.SetParent(null);
        initedRagdoll = ragdoll;
        GameObject.SetActive(false);
        var hips = ragdoll.Transform.Find(HipsPath);
        if (IsInWater && hips != null)
        {
            var drowning = ragdoll.AddComponent<RagdollDrowning>();
            drowning.Init(hips, LastWaterHeight);
            // The pool reuses the ragdoll, so the added component is removed first, or the next
            // fall on dry land would carry it.
            PoolManager.Instance.AddBeforeReturnEvent(ragdoll, _ => Destroy(drowning));
        }

        if (!canWakeUp)
        {
            if (hips != null)
            {
                RagdollWakeUper.SetupRagdollMark(hips.GameObject);
            }

            if (RagdollDestroyTime > 0f)
            {
                PoolManager.Instance.ReturnToPoolWithDelay(ragdoll, RagdollDestroyTime);
            }

            return;
        }

        if (RagdollWakeUper == null)
        {
            return;
        }

        // A reused ragdoll may still hold a wake-up component, even an inactive one; a second is
        // taken from the pool only when none is found.
        currentWakeUper = ragdoll.GetComponentInChildren<RagdollWakeUper>(true);
        if (currentWakeUper == null)
        {
            currentWakeUper = PoolManager.Instance.GetFromPool(RagdollWakeUper);
            currentWakeUper.Transform.SetParent(hips ?? ragdoll.Transform);
            currentWakeUper.Transform.LocalPosition = Vector3.Zero;
            currentWakeUper.Transform.LocalRotation = Quaternion.Identity;
        }

        currentWakeUper.Init(GameObject, Health.Max, wakeUpHealth, Defence, Faction);
    }

    /// <summary>Copies the pose onto the ragdoll part by name and gives it the "SmallDynamic" layer.</summary>
    public void CopyTransformRecurse(Transform mainModelTransform, GameObject ragdoll)
    {
        // The parent is placed before its children, since moving it afterwards would drag them out
        // of their copied pose.
        ragdoll.Transform.SetPositionAndRotation(mainModelTransform.Position, mainModelTransform.Rotation);
        ragdoll.Transform.LocalScale = mainModelTransform.LocalScale;
        ragdoll.Layer = SmallDynamicLayerNumber;
        for (var i = 0; i < ragdoll.Transform.ChildCount; i++)
        {
            var child = ragdoll.Transform.GetChild(i);
            // Only a direct child of the same name matches. An unmatched part is skipped with its
            // whole subtree, keeping its own local pose and layer.
            if (mainModelTransform.Find(child.Name) is { } match && ReferenceEquals(match.Parent, mainModelTransform))
            {
                CopyTransformRecurse(match, child.GameObject);
            }
        }
    }

    /// <summary>Points every body-part collider below at this status (authoring aid).</summary>
    public void SetupInChildrenDamageReciever()
    {
        foreach (var part in GameObject.GetComponentsInChildren<BodyPartDamageReciever>(true))
        {
            part.RerouteEntity = this;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (SmallDynamicLayerNumber == -1)
        {
            SmallDynamicLayerNumber = LayerMask.NameToLayer("SmallDynamic");
        }

        forgetRagdoll = ForgetRagdoll;
    }

    private void ForgetRagdoll(GameObject ragdoll)
    {
        // A ragdoll from an earlier life may return after the NPC has a new one; its callback must
        // not clear the new reference.
        if (ReferenceEquals(currentRagdoll, ragdoll))
        {
            currentRagdoll = null;
        }
    }
}
