using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Managers.Localization;

namespace Game.UI;

/// <summary>
/// The shared confirmation dialog: a translated header and message, a yes and a no button with their callbacks.
/// Opening it pauses the game unless it is paused already; answering runs the callback, then resumes the pause
/// it took (a callback that asks a new question keeps the panel open for it).
/// </summary>
[Needs(typeof(LocalizationManager))]
public sealed class UniversalYesNoPanel : Component
{
    private static readonly SceneSingleton<UniversalYesNoPanel> slot = new();

    private Action? currentYesAction;
    private Action? currentNoAction;
    private bool timeWasFrozen;
    private int offersShown;

    public Color m_MasterColor = new(0.2f, 0.75f, 0.3f);
    public Color m_SlaveColor = new(0.5f, 0.5f, 0.5f);
    public Image? m_MasterBackground;
    public Image? m_SlaveBackground;

    /// <summary>The panel root, shown and hidden.</summary>
    public GameObject? Content;

    public GameObject? HeaderContent;
    public Text? HeaderText;
    public Text? MessageText;
    public Button? YesButton;

    /// <summary>The live panel, or null when the scene has none.</summary>
    public static UniversalYesNoPanel? Instance => slot.Find();

    public bool IsShown => Content is not null && Content.ActiveSelf;

    /// <summary>Shows the question with no header, normal colours, no no-callback and an active yes button.</summary>
    public void DisplayOffer(string message, Action? onYesAction) =>
        DisplayOffer(null, message, onYesAction, false, null, false);

    /// <summary>
    /// Shows the question; the yes button takes the no button's colour with <paramref name="revertButtonsColor"/> and
    /// is not interactable with <paramref name="disableYesBitton"/>. A second call while showing replaces texts and callbacks.
    /// </summary>
    public void DisplayOffer(
        string? header,
        string message,
        Action? onYesAction,
        bool revertButtonsColor,
        Action? onNoAction,
        bool disableYesBitton)
    {
        if (m_MasterBackground is not null)
        {
            m_MasterBackground.Color = revertButtonsColor ? m_SlaveColor : m_MasterColor;
        }

        if (m_SlaveBackground is not null)
        {
            m_SlaveBackground.Color = revertButtonsColor ? m_MasterColor : m_SlaveColor;
        }

        Content?.SetActive(true);
        var hasHeader = !string.IsNullOrEmpty(header);
        HeaderContent?.SetActive(hasHeader);

        var localization = LocalizationManager.Instance;
        var font = localization?.GetFontForCurrentLanguage();
        if (hasHeader && HeaderText is not null)
        {
            var key = header!.ToUpperInvariant();
            HeaderText.Content = localization?.Translate(key) ?? key;
            HeaderText.Font = font ?? HeaderText.Font;
        }

        if (MessageText is not null)
        {
            MessageText.Content = localization?.Translate(message) ?? message;
            MessageText.Font = font ?? MessageText.Font;
        }

        offersShown++;
        currentYesAction = onYesAction;
        currentNoAction = onNoAction;
        if (YesButton is not null)
        {
            YesButton.Interactable = !disableYesBitton;
        }

        if (!GameplayUtils.OnPause)
        {
            GameplayUtils.PauseGame();
            timeWasFrozen = true;
        }
    }

    public void YesClick() => Answer(currentYesAction);

    public void NoClick() => Answer(currentNoAction);

    /// <summary>Closes without a callback, resuming the pause the panel took.</summary>
    public void HidePanel()
    {
        if (timeWasFrozen)
        {
            GameplayUtils.ResumeGame();
        }

        Content?.SetActive(false);
        timeWasFrozen = false;
        currentYesAction = null;
        currentNoAction = null;
    }

    protected override void Awake() => slot.Claim(this);

    /// <summary>Runs the callback, then closes, unless the callback asked a new question, which stays shown.</summary>
    private void Answer(Action? action)
    {
        var shownBefore = offersShown;
        action?.Invoke();
        if (offersShown == shownBefore)
        {
            HidePanel();
        }
    }

    protected override void OnDestroy() => slot.Release(this);
}
