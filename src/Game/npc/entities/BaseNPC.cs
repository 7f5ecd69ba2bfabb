using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Character;
using Game.Factions;
using Game.Frame;

namespace Game.Enemy;

/// <summary>
/// The root of a pooled non-player character: one controller from its table drives the body at a
/// time; an alarm from a non-friend switches it to combat.
/// </summary>
public class BaseNPC : Component, IInitable
{
    public enum NPCControllerType
    {
        None = -1,
        Simple = 0,
        Smart = 1,
        Pedestrian = 2,
    }

    public NPCControllerLink[] Controllers = [];
    public NPCControllerType QuietControllerType = NPCControllerType.Simple;
    public GameObject? RootModel;
    public SpecificNPCLinks? SpecificNpcLinks;
    public BaseStatusNPC? StatusNpc;
    public TalkingObject? NPCPhrases;

    public const float ToCheckSectorTime = 1f;
    private const float SlowUpdatePeriod = 1f;

    private NPCControllerType currentControllerType = NPCControllerType.None;
    private BaseControllerNPC? currentNpcController;
    private SlowUpdateProc? slowUpdateProc;
    private float toCheckSectorTimer;
    private Rigidbody? npcRigidbody;

    public BaseControllerNPC? CurrentController => currentNpcController;

    public NPCControllerType CurrentControllerType => currentControllerType;

    /// <summary>The body on the NPC's own object.</summary>
    public Rigidbody? NPCRigidbody => npcRigidbody ??= GetComponent<Rigidbody>();

    void IInitable.Init() => Init();

    void IInitable.DeInit() => DeInit();

    /// <summary>Taken from the pool: the quiet controller drives, and the sector check is armed.</summary>
    public virtual void Init()
    {
        ChangeController(QuietControllerType);
        toCheckSectorTimer = ToCheckSectorTime;
    }

    public virtual void DeInit() => DeInitCurrentController();

    /// <summary>
    /// A non-friend's alarm switches the NPC to its combat controller, which takes the disturber as
    /// a personal target and arms its return to the quiet controller.
    /// </summary>
    public virtual void OnAlarm(HitEntity disturber)
    {
        if (StatusNpc == null || FactionsManager.Instance.GetRelations(disturber.Faction, StatusNpc.Faction) == Relations.Friendly)
        {
            return;
        }

        ChangeController(NPCControllerType.Smart, out var controller);
        if (controller is SmartHumanoidController smart)
        {
            smart.AddPersonalTarget(disturber);
            smart.InitBackToDummyLogic();
        }
    }

    /// <summary>Says a phrase of that type when the NPC has a voice and may speak again.</summary>
    public void TryTalk(PhraseType type) => NPCPhrases?.TalkPhraseOfType(type);

    public virtual void ChangeController(NPCControllerType newControllerType) => ChangeController(newControllerType, out _);

    /// <summary>
    /// Attaches a pooled copy of the controller template of that type; the current type keeps its controller. A type
    /// without a template is logged and the quiet controller drives instead, so the NPC is never left without one.
    /// </summary>
    /// <exception cref="InvalidOperationException">Neither that type nor the quiet type has a template.</exception>
    public virtual void ChangeController(NPCControllerType newControllerType, out BaseControllerNPC? controller)
    {
        if (currentControllerType == newControllerType)
        {
            controller = currentNpcController;
            return;
        }

        var template = FindTemplate(newControllerType);
        if (template == null)
        {
            var missing = "Controller type '" + newControllerType + "' for NPC '" + GameObject.Name + "' not assigned!";
            if (newControllerType == QuietControllerType || FindTemplate(QuietControllerType) == null)
            {
                throw new InvalidOperationException(missing);
            }

            Log.Error(missing);
            ChangeController(QuietControllerType, out controller);
            return;
        }

        DeInitCurrentController();
        controller = InitController(template);
        currentControllerType = newControllerType;
    }

    public void DeInitCurrentController()
    {
        if (currentNpcController == null)
        {
            return;
        }

        currentNpcController.DeInit();
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(currentNpcController);
        }

        currentNpcController = null;
        currentControllerType = NPCControllerType.None;
    }

    protected override void Awake() => slowUpdateProc = new SlowUpdateProc(SlowUpdate, SlowUpdatePeriod);

    protected override void FixedUpdate() => slowUpdateProc?.ProceedOnFixedUpdate();

    /// <summary>About a second after being taken out, and every second from then, an NPC outside the active sectors goes back to the pool.</summary>
    private void SlowUpdate()
    {
        if (toCheckSectorTimer > 0f)
        {
            toCheckSectorTimer -= slowUpdateProc!.DeltaTime;
            return;
        }

        if (SectorManager.InstanceOrNull is not { } sectors || sectors.IsInActiveSector(Transform.Position) || !PoolManager.HasInstance)
        {
            return;
        }

        PoolManager.Instance.ReturnToPool(GameObject);
    }

    private BaseControllerNPC? FindTemplate(NPCControllerType type)
    {
        foreach (var link in Controllers)
        {
            if (link.ControllerType == type)
            {
                return link.Controller;
            }
        }

        return null;
    }

    private BaseControllerNPC InitController(BaseControllerNPC template)
    {
        var controller = PoolManager.Instance.GetFromPool(template, Transform.Position, Transform.Rotation);
        controller.Transform.SetParent(Transform);
        currentNpcController = controller;
        controller.Init(this);
        return controller;
    }
}
