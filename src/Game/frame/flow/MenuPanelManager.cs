using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Game.Ads;

namespace Game.Frame;

/// <summary>
/// Shows one panel of a screen at a time: opening one hides the one open before, through the panels' "Open"
/// parameter and their activation, with a click sound from an audio source on the same object when it has one.
/// </summary>
public sealed class MenuPanelManager : Component
{
    public const string AnimKey = PanelAnimator.OpenParameter;

    /// <summary>The panel opened at the start step.</summary>
    public PanelAnimator? FirstOpen;

    private PanelAnimator? _currentPanelAnimator;

    public PanelAnimator? GetCurrentPanel() => _currentPanelAnimator;

    /// <summary>Closes the open panel and opens <paramref name="panel"/>; nothing happens when it is the open one.</summary>
    public void OpenPanel(PanelAnimator panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (ReferenceEquals(panel, _currentPanelAnimator))
        {
            return;
        }

        CloseCurrent();
        panel.GameObject.SetActive(true);
        SetOpen(panel, true);
        _currentPanelAnimator = panel;
        PlayClick();
    }

    /// <summary>
    /// Toggles between <paramref name="panel"/> and <see cref="FirstOpen"/>; the panel shown is not faded in but
    /// shows at once with its activation.
    /// </summary>
    public void SwitchPanel(PanelAnimator panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var shown = ReferenceEquals(panel, _currentPanelAnimator) ? FirstOpen : panel;
        CloseCurrent();
        if (shown != null)
        {
            shown.GameObject.SetActive(true);
            shown.SetOpenImmediate(true);
        }

        _currentPanelAnimator = shown;
        PlayClick();
    }

    /// <summary>Closes the open panel, leaving none open.</summary>
    public void CloseCurrentPanel()
    {
        CloseCurrent();
        _currentPanelAnimator = null;
    }

    /// <summary>The new-game wipe: the progress goes, the system settings stay.</summary>
    public void ResetSaves() => BaseProfile.ClearBaseProfileWithoutSystemSettings();

    /// <summary>Asks the host to close the application; without a host it quits by itself.</summary>
    public void ExitApplication()
    {
        if (HostActivity.Current is null)
        {
            Application.Quit();
            return;
        }

        ZQADManager.HostExit();
    }

    protected override void Start()
    {
        if (FirstOpen != null && _currentPanelAnimator == null)
        {
            OpenPanel(FirstOpen);
        }
    }

    private void CloseCurrent()
    {
        if (_currentPanelAnimator == null)
        {
            return;
        }

        SetOpen(_currentPanelAnimator, false);
        _currentPanelAnimator.GameObject.SetActive(false);
    }

    /// <summary>A panel whose animator is not running (inactive or destroyed) is shown or hidden by activation only.</summary>
    private static void SetOpen(PanelAnimator panel, bool open)
    {
        if (panel.IsActiveAndEnabled)
        {
            panel.SetBool(AnimKey, open);
        }
    }

    private void PlayClick()
    {
        var click = GetComponent<AudioSource>();
        if (click is { IsActiveAndEnabled: true })
        {
            click.Play();
        }
    }
}
