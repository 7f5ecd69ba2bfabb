using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Managers.Localization;

namespace Game.GlobalComponent;

/// <summary>
/// The on-screen event log: queued typed lines shown one per <see cref="StartedShowTime"/>, each for
/// <see cref="MessageLifeTime"/> seconds of game time, at most <see cref="MaxMessageCount"/> - 1 at once after a
/// frame. Lines are pooled copies of <see cref="TextSample"/>.
/// </summary>
[Needs(typeof(PoolManager), typeof(LocalizationManager))]
public sealed class InGameLogManager : Component
{
    private static readonly SceneSingleton<InGameLogManager> slot = new();

    private readonly Dictionary<MessageType, string> messagePresets = new()
    {
        [MessageType.Money] = "{0} 现金",
        [MessageType.HealthPack] = "+{0}",
        [MessageType.Item] = "{0}",
        [MessageType.Bullets] = "{0} 子弹",
        [MessageType.QuestItem] = "{0}",
        [MessageType.QuestStart] = "'{0}' 开始.",
        [MessageType.QuestFinished] = "'{0}' 完成!",
        [MessageType.QuestFailed] = "'{0}' 失败!",
        [MessageType.SitInCar] = "{0}",
        [MessageType.AddQuestTime] = "+{0} 秒",
        [MessageType.RadioName] = "{0}",
        [MessageType.Enegry] = "+{0} 能量",
        [MessageType.Experience] = "+{0} 经验",
        [MessageType.Gems] = "+{0} 宝石",
        [MessageType.Collect] = "+{0}",
        [MessageType.NegativeMoney] = "{0} 现金",
        [MessageType.BodyArmor] = "+{0}",
    };

    private readonly Dictionary<MessageType, Color> colorPresets = new()
    {
        [MessageType.Money] = new Color(0.8f, 1f, 0.8f),
        [MessageType.HealthPack] = new Color(1f, 0.8f, 0.8f),
        [MessageType.Item] = new Color(0.7f, 0.4f, 0.7f),
        [MessageType.Bullets] = new Color(0.8f, 0.8f, 0.8f),
        [MessageType.QuestItem] = new Color(0.8f, 0.8f, 1f),
        [MessageType.QuestStart] = new Color(1f, 1f, 0.8f),
        [MessageType.QuestFinished] = new Color(1f, 1f, 0.8f),
        [MessageType.QuestFailed] = new Color(1f, 0f, 0f),
        [MessageType.SitInCar] = new Color(1f, 0.8f, 0.1f),
        [MessageType.AddQuestTime] = new Color(1f, 0.5f, 0.5f),
        [MessageType.RadioName] = new Color(0f, 0.5f, 1f),
        [MessageType.Enegry] = new Color(1f, 0.5f, 1f),
        [MessageType.Experience] = new Color(0f, 0.8f, 0f),
        [MessageType.Gems] = new Color(1f, 1f, 1f),
        [MessageType.Collect] = new Color(1f, 1f, 1f),
        [MessageType.NegativeMoney] = new Color(1f, 0f, 0f),
        [MessageType.BodyArmor] = new Color(0f, 0.5f, 1f),
    };

    /// <summary>Room for the lines of a busy log, made with each copy (a copied list would come without it).</summary>
    private const int LineCapacity = 8;

    private readonly List<GameObject> messageStack = [];
    private readonly List<GameObject> showedMessage = [];

    /// <summary>Shown lines still to expire, in the order shown; the one routine serving them is kept while the log is active.</summary>
    [NonSerialized] private readonly DueList<GameObject> expiries = new(LineCapacity);
    private Routine? expiriesRoutine;
    private float lastMessageShowedTime;

    /// <summary>Template of one line: an object with a <see cref="Text"/>.</summary>
    public Text? TextSample;

    /// <summary>Parent of the shown lines.</summary>
    public GameObject? InGameLogPanel;

    /// <summary>Every shown line takes its anchored position; while its object is inactive the log is frozen.</summary>
    public RectTransform? StartTextPosition;

    public int MaxMessageCount = 4;

    /// <summary>Least game time in seconds between two lines being shown.</summary>
    public float StartedShowTime = 0.5f;

    /// <summary>Game time in seconds a shown line stays.</summary>
    public float MessageLifeTime = 3f;

    /// <summary>The scene's log; throws "InGameLogManager is not initialized" when there is none.</summary>
    public static InGameLogManager Instance => slot.Instance;

    public static bool HasInstance => slot.HasInstance;

    /// <summary>True when a queued line would be shown now.</summary>
    public bool LogFree => Time.GameTime > lastMessageShowedTime + StartedShowTime;

    /// <summary>Lines waiting to be shown, oldest first.</summary>
    public IReadOnlyList<GameObject> QueuedLines => messageStack;

    /// <summary>Lines on screen, oldest first.</summary>
    public IReadOnlyList<GameObject> ShownLines => showedMessage;

    /// <summary>Queues one line of the type's template filled with <paramref name="specificString"/>.</summary>
    public void RegisterNewMessage(MessageType messageType, string specificString)
    {
        if (TextSample is null)
        {
            throw new InvalidOperationException("InGameLogManager: no line template (TextSample) set.");
        }

        var template = messagePresets[messageType];
        var line = PoolManager.Instance.GetFromPool(TextSample.GameObject);
        if (InGameLogPanel is not null)
        {
            var keepsLayout = line.GetComponent<RectTransform>() is not null;
            line.Transform.SetParent(InGameLogPanel.Transform, worldPositionStays: !keepsLayout);
        }

        line.Transform.LocalScale = Vector3.One;
        if (line.GetComponent<RectTransform>() is { } rect)
        {
            rect.Scale = Vector2.One;
        }

        var text = line.GetComponent<Text>()!;
        var localization = LocalizationManager.Instance;
        text.Content = ComposeText(localization, template, specificString);
        text.Color = colorPresets[messageType];
        if (localization is not null)
        {
            text.Font = localization.GetFontForCurrentLanguage();
        }

        line.SetActive(false);
        messageStack.Add(line);
    }

    /// <summary>
    /// The line's text: the filled template when the language has that exact text, otherwise the translated
    /// template filled with the argument.
    /// </summary>
    internal static string ComposeText(LocalizationManager? localization, string template, string argument)
    {
        var filled = string.Format(CultureInfo.InvariantCulture, template, argument);
        if (localization is null)
        {
            return filled;
        }

        var translated = localization.Translate(filled);
        if (!ReferenceEquals(translated, filled) || !localization.HasTranslation(template))
        {
            return translated;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, localization.Translate(template), argument);
        }
        catch (FormatException)
        {
            return filled;
        }
    }

    protected override void Awake() => slot.Claim(this);

    protected override void Update()
    {
        if (StartTextPosition is not null && !StartTextPosition.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (messageStack.Count > 0 && Time.GameTime > lastMessageShowedTime + StartedShowTime)
        {
            ShowOldestQueued();
        }

        if (showedMessage.Count >= MaxMessageCount)
        {
            RemoveLine(showedMessage[0]);
        }
    }

    protected override void OnDestroy() => slot.Release(this);

    private void ShowOldestQueued()
    {
        var line = messageStack[0];
        messageStack.RemoveAt(0);
        if (StartTextPosition is not null && line.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = StartTextPosition.AnchoredPosition;
        }

        line.SetActive(true);
        showedMessage.Add(line);
        var shownAlready = expiries.Contains(line);
        ExpireLater(line);
        if (shownAlready)
        {
            Log.Warning("InGameLogManager: Unexpected logic, skipping message: " + line.GetComponent<Text>()?.Content);
            return;
        }

        lastMessageShowedTime = Time.GameTime;
    }

    /// <summary>The line expires <see cref="MessageLifeTime"/> seconds from now, in a later frame.</summary>
    private void ExpireLater(GameObject line)
    {
        if (expiriesRoutine is not { IsDone: false })
        {
            expiriesRoutine = StartRoutine(RunExpiries());
            expiries.Clear();
        }

        expiries.Add(line, Time.GameTime + MessageLifeTime);
    }

    /// <summary>
    /// Once a frame, from the frame after each line was shown, removes the lines whose time has come, in the order shown;
    /// one routine serves every line so a line makes no garbage. Lines left when it was stopped (the log deactivated)
    /// never expire, as each line's own routine would not have.
    /// </summary>
    private IEnumerator RunExpiries()
    {
        while (true)
        {
            yield return null;
            while (expiries.TakeDue(out var line))
            {
                RemoveLine(line);
            }
        }
    }

    private void RemoveLine(GameObject line)
    {
        showedMessage.Remove(line);
        expiries.RemoveFirst(line);

        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(line);
        }
    }
}
