using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Factions;
using Game.Frame;

namespace Game.Enemy;

/// <summary>
/// The health of a knocked-down body's ragdoll: its main bones take hits for it, and it gets up
/// again through its wake-up component once the bones are at rest.
/// </summary>
public sealed class RagdollStatus : HitEntity
{
    public const float CanNotWakeUpSpeedPlayer = 0.3f;
    public const float CanNotWakeUpSpeedNpc = 0.1f;
    public const float BeginCheckWakeUpAbilityTime = 1f;
    public const float CheckWakeUpAbilityPeriod = 1f;
    public const float HeadDamageMultiplier = 5f;
    public const float DefaultDamageMultiplier = 1f;
    public const string HeadName = "head";
    public const string ChestName = "chest";
    public const float ToSpecificBodyForceCounter = 1.5f;

    public static readonly string[] SourcedBonesNames = ["hips", "head", "chest", "upper_arm.L", "upper_arm.R", "shin.L", "shin.R"];

    /// <summary>The wake-up check's waits, shared, so a ragdoll not yet at rest makes no new wait each period.</summary>
    private static readonly WaitForSeconds s_BeginCheckWait = new(BeginCheckWakeUpAbilityTime);
    private static readonly WaitForSeconds s_CheckPeriodWait = new(CheckWakeUpAbilityPeriod);

    /// <summary>The get-up controller the wake-up component plays; bound once when the copy is made, so the copy's first knock-down builds no binding.</summary>
    public AnimatorController? WakeUpAnimController;
    public RagdollWakeUper? wakeUper;
    public GameObject? BoneSource;
    public CharacterWaterSensor? WaterSensor;

    private readonly List<RagdollDamageReciever> damageRecievers = [];
    private readonly List<Rigidbody> rigidbodies = [];
    private float canNotWakeUpSpeed;
    private GameObject? mainRootObject;
    private Routine? wakeUpCheck;
    [NonSerialized] private RestCheck? restCheck;

    public IReadOnlyList<RagdollDamageReciever> DamageRecievers => damageRecievers;

    public void Init(float maxHp, float currentHp, Defence defence, GameObject root, Faction faction)
    {
        mainRootObject = root;
        EntityManager.Instance.RegisterLivingRagdoll(this);
        Health.Setup(currentHp, maxHp);
        Defence.Set(defence);
        Faction = faction;
        Dead = false;
        canNotWakeUpSpeed = wakeUper != null && wakeUper.IsPlayer ? CanNotWakeUpSpeedPlayer : CanNotWakeUpSpeedNpc;
        root.GetComponentsInChildren(rigidbodies, true);
        WaterSensor?.Init(this);
        foreach (var body in rigidbodies)
        {
            if (Array.IndexOf(SourcedBonesNames, body.GameObject.Name) < 0)
            {
                continue;
            }

            var reciever = body.GameObject.GetComponent<RagdollDamageReciever>() ?? body.GameObject.AddComponent<RagdollDamageReciever>();
            damageRecievers.Add(reciever);
            reciever.RdStatus = this;
            reciever.Faction = faction;
            reciever.NPCShootVectorOffset = Vector3.Zero;
            reciever.rootParent = root.Transform;
            reciever.DamageMultiplier = body.GameObject.Name == HeadName ? HeadDamageMultiplier : DefaultDamageMultiplier;
            if (body.GameObject.Name == ChestName && BoneSource != null)
            {
                if (!PoolManager.HasInstance)
                {
                    break;
                }

                var sensor = PoolManager.Instance.GetFromPool(BoneSource);
                sensor.Transform.SetParent(body.Transform);
                sensor.Transform.LocalPosition = Vector3.Zero;
                reciever.RecieverSensor = sensor;
            }
        }
    }

    /// <summary>Gives the bone and receiver lists their room, makes the kept wake-up check and binds the get-up controller when the copy is made, so its first knock-down builds none of them.</summary>
    protected override void Awake()
    {
        base.Awake();
        GameObject.GetComponentsInChildren(rigidbodies, true);
        rigidbodies.Clear();
        damageRecievers.EnsureCapacity(SourcedBonesNames.Length);
        restCheck = new RestCheck(this);
        if (WakeUpAnimController != null && GameObject.GetComponent<Animator>() is { } animator)
        {
            BindOnce(animator, WakeUpAnimController);
        }
    }

    /// <summary>Binds <paramref name="controller"/> and puts the animator's own back; the animator keeps that binding for the next bind of the controller.</summary>
    private static void BindOnce(Animator animator, AnimatorController controller)
    {
        var own = animator.Controller;
        animator.Controller = controller;
        animator.Rebind();
        animator.Controller = own;
    }

    /// <summary>Stops the wake-up check and takes the damage receivers off the bones.</summary>
    public void DeInit()
    {
        if (wakeUpCheck != null)
        {
            StopRoutine(wakeUpCheck);
            wakeUpCheck = null;
        }

        foreach (var reciever in damageRecievers)
        {
            reciever.DeInit();
            Destroy(reciever);
        }

        damageRecievers.Clear();
        rigidbodies.Clear();
        EntityManager.Instance.UnregisterRagdoll(this);
    }

    public override void OnHit(DamageType damageType, HitEntity? owner, float damage, Vector3 hitPos, Vector3 hitVector, float defenceReduction)
    {
        if (wakeUper?.OriginHitEntity is { } origin)
        {
            origin.KilledByAbillity = KilledByAbillity;
        }

        base.OnHit(damageType, owner, damage, hitPos, hitVector, defenceReduction);
        wakeUper?.OnHealthChange(damage);
    }

    public override void OnDie()
    {
        if (Dead)
        {
            return;
        }

        Dead = true;
        if (wakeUper?.OriginHitEntity is { } origin)
        {
            origin.KilledByAbillity = KilledByAbillity;
            origin.Die(LastHitOwner);
        }

        if (wakeUper != null && !wakeUper.IsPlayer)
        {
            wakeUper.DeInitRagdoll(true, true, false);
        }
    }

    public override void Drowning(float waterDepth, float drowningDamageCounter)
    {
        wakeUper?.Drowning(waterDepth);
        if (Dead)
        {
            return;
        }

        OnDie();
        foreach (var body in rigidbodies)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Every bone gets the force as a velocity change, the hit bone half as much again.</summary>
    public void ApplyForce(Rigidbody appliedBodyPart, Vector3 force)
    {
        foreach (var body in rigidbodies)
        {
            body.AddForce(ReferenceEquals(body, appliedBodyPart) ? force * ToSpecificBodyForceCounter : force, ForceMode.VelocityChange);
        }
    }

    /// <summary>Starts waiting for the bones to come to rest.</summary>
    public void CheckWakeUpAbility()
    {
        if (mainRootObject == null || !mainRootObject.ActiveInHierarchy)
        {
            return;
        }

        if (wakeUpCheck != null)
        {
            StopRoutine(wakeUpCheck);
        }

        if (restCheck == null || restCheck.Stepping)
        {
            restCheck = new RestCheck(this);
        }

        restCheck.Restart();
        wakeUpCheck = StartRoutine(restCheck);
    }

    /// <summary>Whether no main bone moves faster than the wake-up speed.</summary>
    public bool AtRest()
    {
        foreach (var reciever in damageRecievers)
        {
            if (reciever.Magnitude > canNotWakeUpSpeed)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The kept wake-up check: waits a second, then a period at a time until the bones rest (a stuck player meanwhile
    /// tries to break free), then lets the body get up.
    /// </summary>
    private sealed class RestCheck(RagdollStatus status) : IEnumerator
    {
        private bool begun;

        public object? Current { get; private set; }

        /// <summary>Inside one of its own steps, so a start from there needs another check.</summary>
        public bool Stepping { get; private set; }

        public void Restart()
        {
            begun = false;
            Current = null;
        }

        public bool MoveNext()
        {
            Stepping = true;
            try
            {
                return Step();
            }
            finally
            {
                Stepping = false;
            }
        }

        public void Reset() => Restart();

        private bool Step()
        {
            if (!begun)
            {
                begun = true;
                Current = s_BeginCheckWait;
                return true;
            }

            if (!status.AtRest())
            {
                status.wakeUper?.TryWakeup();
                Current = s_CheckPeriodWait;
                return true;
            }

            status.wakeUpCheck = null;
            status.wakeUper?.SetRagdollWakeUpStatus(true);
            return false;
        }
    }
}
