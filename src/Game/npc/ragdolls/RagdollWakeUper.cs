using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Factions;
using Game.Frame;

namespace Game.Enemy;

/// <summary>
/// Lets a knocked-down body's ragdoll stand up: once the bones rest, they blend into the get-up
/// animation and the living character takes the ragdoll's place again; a death leaves a marked corpse.
/// </summary>
public sealed partial class RagdollWakeUper : Component
{
    public const float getUpTransTime = 0.05f;
    public const float ForceWakeupTime = 10f;
    public const float PushRigidbodiesRadius = 10f;
    public const float PushForce = 500f;
    public const float PeriodicDamage = 10f;
    public const float ResistTimeout = 3f;
    private const string UntweakableTag = "Untweakable";
    private const string HipsName = "hips";

    public static int BigDynamicLayerNumber = -1;

    public float BlendTime = 0.5f;
    public LayerMask RayLayerMask = LayerMask.Everything;
    public AnimatorController? WakeUpAnimController;
    public float WakeUpFromChestAnimLength = 1.6f;
    public float WakeUpFromBackAnimationLength = 1.6f;

    /// <summary>Scratch buffers of the main thread, shared by every wake-up component.</summary>
    private static readonly List<Transform> s_RagdollTransforms = [];
    private static readonly List<Rigidbody> s_Bones = [];
    private static Collider[] s_PushedColliders = new Collider[32];

    /// <summary>The get-up waits, shared: one for each animation length in use, made with each copy, so getting up from the chest and the back makes no new wait.</summary>
    private static readonly WaitForSeconds?[] s_GetUpWaits = new WaitForSeconds?[2];
    private static int s_OldestGetUpWait;

    /// <summary>Room for the parts of a dressed humanoid ragdoll, made with each copy (a copied list would come without it).</summary>
    private const int BodyPartCapacity = 64;

    [NonSerialized] private readonly List<BodyPart> bodyParts = new(BodyPartCapacity);
    private RagdollState currentState = RagdollState.Ragdolled;
    private float rdEndTime = -100f;
    private Vector3 rdHipPosition;
    private Vector3 rdHeadPosition;
    private Vector3 rdFeetPosition;
    private Animator? anim;
    private Transform? rootTransform;
    private GameObject? mainObject;
    private HitEntity? mainHitEntity;
    private Human? mainHuman;
    private HumanoidStatusNPC? humanoidNPC;
    private float currentReplaceTime;
    private RagdollStatus? rdStatus;
    private float ragDollDestroyTime;
    private float knockdownTime;
    private float resistTime;
    private PoolEventProcessor.PoolEvent clearAnimator = null!;
    [NonSerialized] private GetUpFinish? getUpFinish;
    private Routine? getUpFinishRoutine;

    public RagdollState CurrentState => currentState;

    public HitEntity? OriginHitEntity => mainHitEntity;

    /// <summary>The knocked-down character is the player's body.</summary>
    public bool IsPlayer => mainHuman != null && ReferenceEquals(PlayerManager.InstanceOrNull?.Player, mainHuman);

    /// <summary>Takes over a fresh ragdoll of a knocked-down character and starts waiting for it to rest.</summary>
    public void Init(GameObject root, float maxHp, float currentHp, Defence newDefence, Faction newFaction)
    {
        anim = GameObject.GetComponentInParent<Animator>();
        if (anim != null)
        {
            anim.Controller = WakeUpAnimController;
            anim.Rebind();
            anim.Enabled = false;
            rootTransform = anim.Transform;
        }
        else
        {
            rootTransform = Transform.Root;
        }

        mainObject = root;
        mainHitEntity = root.GetComponent<HitEntity>();
        mainHuman = mainHitEntity as Human;
        humanoidNPC = mainHitEntity as HumanoidStatusNPC;
        ragDollDestroyTime = mainHuman?.DestroyTime ?? humanoidNPC?.RagdollDestroyTime ?? 0f;
        currentState = RagdollState.Ragdolled;
        SetBonesKinematic(false);
        rdStatus = rootTransform.GameObject.GetComponent<RagdollStatus>();
        if (rdStatus != null)
        {
            rdStatus.wakeUper = this;
            rdStatus.Init(maxHp, currentHp, newDefence, rootTransform.GameObject, newFaction);
            rdStatus.CheckWakeUpAbility();
        }

        knockdownTime = Time.GameTime;
        TrackBodyParts(rootTransform.GameObject);
    }

    /// <summary>False throws a getting-up body back to the loose state; true starts blending a resting one into the get-up animation.</summary>
    public void SetRagdollWakeUpStatus(bool wakeUp)
    {
        if (!wakeUp)
        {
            if (currentState != RagdollState.Animated)
            {
                return;
            }

            StopAllRoutines();
            rdStatus?.CheckWakeUpAbility();
            if (anim != null)
            {
                anim.Enabled = false;
            }

            SetBonesKinematic(false);
            currentState = RagdollState.Ragdolled;
            return;
        }

        if (currentState != RagdollState.Ragdolled)
        {
            return;
        }

        rdEndTime = Time.GameTime;
        SetBonesKinematic(true);
        if (anim != null)
        {
            anim.Enabled = true;
        }

        currentState = RagdollState.BlendToAnim;
        for (var i = 0; i < bodyParts.Count; i++)
        {
            bodyParts[i] = bodyParts[i].Stored();
        }

        rdFeetPosition = (Bone(HumanBodyBones.LeftFoot) + Bone(HumanBodyBones.RightFoot)) * 0.5f;
        rdHeadPosition = Bone(HumanBodyBones.Head);
        rdHipPosition = Bone(HumanBodyBones.Hips);
        var fromChest = (HipsTransform()?.Forward.Y ?? 1f) <= 0f;
        anim?.SetBool(fromChest ? "GetUpFromChest" : "GetUpFromBack", true);
        currentReplaceTime = fromChest ? WakeUpFromChestAnimLength : WakeUpFromBackAnimationLength;
        knockdownTime = Time.GameTime;
    }

    /// <summary>The player's health follows the ragdoll's; an NPC hit while getting up falls again.</summary>
    public void OnHealthChange(float amount)
    {
        if (IsPlayer && mainHitEntity != null)
        {
            mainHitEntity.Health.Change(-amount);
            return;
        }

        if (currentState == RagdollState.Animated)
        {
            SetRagdollWakeUpStatus(false);
        }
    }

    /// <summary>The player stuck for more than 10 s pushes heavy bodies away, takes periodic damage and relaxes its bones.</summary>
    public void TryWakeup()
    {
        if (!IsPlayer || Time.GameTime - knockdownTime <= ForceWakeupTime || rootTransform == null)
        {
            return;
        }

        var centre = rootTransform.Position;
        var count = OverlapPushRadius(centre);
        for (var i = 0; i < count; i++)
        {
            var body = s_PushedColliders[i].AttachedRigidbody;
            if (body != null && (body.GameObject.Layer == BigDynamicLayerNumber || body.Transform.Parent?.GameObject.Layer == BigDynamicLayerNumber))
            {
                body.AddExplosionForce(PushForce, centre, PushRigidbodiesRadius);
            }
        }

        rdStatus?.OnHit(DamageType.Instant, null, PeriodicDamage, Vector3.Zero, Vector3.Zero, 0f);
        if (Time.GameTime - resistTime > ResistTimeout)
        {
            foreach (var part in bodyParts)
            {
                if (part.Transform.GameObject.GetComponent<Rigidbody>() != null)
                {
                    part.Transform.LocalRotation = Quaternion.Identity;
                }
            }

            resistTime = Time.GameTime;
        }
    }

    /// <summary>An NPC's ragdoll sinks: it falls loose and floats at the water height.</summary>
    public void Drowning(float waterDepth)
    {
        if (IsPlayer || HipsTransform() is not { } hips)
        {
            return;
        }

        SetRagdollWakeUpStatus(false);
        var drowning = hips.GameObject.GetComponent<RagdollDrowning>() ?? hips.GameObject.AddComponent<RagdollDrowning>();
        drowning.Init(hips, waterDepth);
        if (PoolManager.HasInstance && rootTransform != null)
        {
            PoolManager.Instance.AddBeforeReturnEvent(rootTransform.GameObject, _ => Destroy(drowning));
        }
    }

    /// <summary>Moves the character to the ragdoll's hips.</summary>
    public void PlaceEntityToRagdollPlace()
    {
        if (mainHitEntity != null && HipsTransform() is { } hips)
        {
            mainHitEntity.Transform.Position = hips.Position;
        }
    }

    public static void SetupRagdollMark(GameObject target)
    {
        if (target.GetComponent<RagdollMark>() == null)
        {
            target.AddComponent<RagdollMark>();
        }
    }

    protected override void Awake()
    {
        if (BigDynamicLayerNumber == -1)
        {
            BigDynamicLayerNumber = LayerMask.NameToLayer("BigDynamic");
        }

        clearAnimator = ClearAnimator;
        getUpFinish = new GetUpFinish(this);
        GetUpWait(WakeUpFromChestAnimLength);
        GetUpWait(WakeUpFromBackAnimationLength);
    }

    private Transform? HipsTransform() => rootTransform == null ? null
        : rootTransform.Find("metarig/" + HipsName) ?? rootTransform.Find(HipsName);

    private Vector3 Bone(HumanBodyBones bone)
    {
        var path = anim?.Avatar?.PathOf(bone);
        var found = path == null ? null : rootTransform?.Find(path);
        return found?.Position ?? rootTransform?.Position ?? Vector3.Zero;
    }

    private void SetBonesKinematic(bool kinematic)
    {
        if (rootTransform == null)
        {
            return;
        }

        rootTransform.GameObject.GetComponentsInChildren(s_Bones, true);
        foreach (var body in s_Bones)
        {
            body.IsKinematic = kinematic;
        }

        s_Bones.Clear();
    }

    /// <summary>Every transform of the ragdoll but the untweakable ones, with nothing stored yet.</summary>
    private void TrackBodyParts(GameObject ragdoll)
    {
        bodyParts.Clear();
        ragdoll.GetComponentsInChildren(s_RagdollTransforms, true);
        foreach (var transform in s_RagdollTransforms)
        {
            if (transform.GameObject.CompareTag(UntweakableTag))
            {
                continue;
            }

            bodyParts.Add(new BodyPart(transform, default));
        }

        s_RagdollTransforms.Clear();
    }

    /// <summary>The colliders within the push radius into the shared buffer, grown until it holds them all.</summary>
    private static int OverlapPushRadius(Vector3 centre)
    {
        var count = Physics.OverlapSphereNonAlloc(centre, PushRigidbodiesRadius, s_PushedColliders);
        while (count == s_PushedColliders.Length)
        {
            s_PushedColliders = new Collider[count * 2];
            count = Physics.OverlapSphereNonAlloc(centre, PushRigidbodiesRadius, s_PushedColliders);
        }

        return count;
    }

    private void ClearAnimator(GameObject ragdoll)
    {
        if (ragdoll.GetComponent<Animator>() is { } animator)
        {
            animator.Controller = null;
        }
    }

    /// <summary>Starts standing the character up once the get-up animation has played; the kept finish is reused unless its last start still runs.</summary>
    private void StartGetUpFinish()
    {
        if (getUpFinish == null || getUpFinishRoutine is { IsDone: false })
        {
            getUpFinish = new GetUpFinish(this);
        }

        getUpFinish.Restart(GetUpWait(currentReplaceTime));
        getUpFinishRoutine = StartRoutine(getUpFinish);
    }

    /// <summary>A shared wait of <paramref name="seconds"/>, made again only for a length neither shared wait has.</summary>
    private static WaitForSeconds GetUpWait(float seconds)
    {
        foreach (var wait in s_GetUpWaits)
        {
            if (wait != null && wait.Seconds == seconds)
            {
                return wait;
            }
        }

        var made = new WaitForSeconds(seconds);
        s_GetUpWaits[s_OldestGetUpWait] = made;
        s_OldestGetUpWait = (s_OldestGetUpWait + 1) % s_GetUpWaits.Length;
        return made;
    }

    /// <summary>Waits the get-up animation's length, then the character takes the ragdoll's place again.</summary>
    private sealed class GetUpFinish(RagdollWakeUper wakeUper) : IEnumerator
    {
        private WaitForSeconds? getUpWait;
        private int step;

        public object? Current => getUpWait;

        public void Restart(WaitForSeconds wait)
        {
            getUpWait = wait;
            step = 0;
        }

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    return true;
                case 1:
                    wakeUper.DeInitRagdoll(false, true, false);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => step = 0;
    }

    /// <summary>A tracked transform of the ragdoll and the rotation it had when the blend began.</summary>
    private readonly record struct BodyPart(Transform Transform, Quaternion StoredRotation)
    {
        /// <summary>The part with its transform's current rotation stored.</summary>
        public BodyPart Stored() => this with { StoredRotation = Transform.Rotation };
    }
}
