using Engine.Core;
using Game.Frame;

namespace Game.GlobalComponent.Qwest;

/// <summary>
/// The quest system's scene singleton and its event relay: each world event raised on
/// <see cref="Event"/> reaches the current task of every active quest and every active achievement.
/// </summary>
public sealed partial class GameEventManager : Component
{
    private static readonly SceneSingleton<GameEventManager> slot = new();

    public readonly List<Qwest> ActiveQwests = [];
    public Qwest? MarkedQwest;
    public Qwest? CurrentTimeQwest;
    public bool MassacreTaskActive;

    private readonly List<IEvent> activeAchievements = [];

    public GameEventManager() => Event = new GameEvent(this);

    /// <summary>The scene's quest manager; throws "GameEventManager is not initialized" when there is none.</summary>
    public static GameEventManager Instance => slot.Instance;

    public static bool HasInstance => slot.HasInstance;

    /// <summary>The HUD's static quest mark, or null while the HUD mark manager is missing.</summary>
    public static IQwestMarkView? StaticMarkView { get; set; }

    /// <summary>The relay that world events are raised on.</summary>
    public IEvent Event { get; }

    public bool TimeQwestActive => CurrentTimeQwest != null;

    public bool TaskSelectionAvailable => !MassacreTaskActive;

    /// <summary>The achievements that still count; the relay hands them every event after the quests.</summary>
    public List<IEvent> ActiveAchievements => activeAchievements;

    /// <summary>Points the HUD's static mark at the marked quest's target while the quest arrow is on.</summary>
    public void RefreshQwestArrow()
    {
        if (StaticMarkView is not { } view)
        {
            return;
        }

        var target = MarkedQwest?.GetQwestTarget();
        var show = target != null && QwestProfile.QwestArrow;
        if (show)
        {
            view.Target = target;
        }

        if (view.ViewShown != show)
        {
            view.ViewShown = show;
        }
    }

    protected override void Awake() => slot.ClaimIfFree(this);

    protected override void OnDestroy() => slot.Release(this);
}
