using Engine.Core;
using Game.Frame;

namespace Game.PlayerControls;

/// <summary>
/// Owns the on-screen control panels by control mode and shows exactly one of them. Lives on
/// "UI/Canvas/Game/Controls"; <see cref="FirstOpen"/> is the panel object shown at start.
/// </summary>
public sealed class ControlsPanelManager : Component
{
    public const string ObjectPath = "UI/Canvas/Game/Controls";

    private static readonly SceneSingleton<ControlsPanelManager> slot =
        new(static () => GameObject.Find(ObjectPath)?.GetComponent<ControlsPanelManager>());

    private readonly Dictionary<ControlsType, ControlPanel> panels = new();
    private readonly List<ControlPanel> found = new();
    private ControlPanel? activePanel;

    /// <summary>The manager of the interface, found on "UI/Canvas/Game/Controls" on first use.</summary>
    public static ControlsPanelManager Instance => slot.Instance;

    /// <summary>The manager of the interface, or null when the interface has none.</summary>
    public static ControlsPanelManager? InstanceOrNull => slot.Find();

    /// <summary>The panel object opened first (a panel, or a nested switcher's object carrying one).</summary>
    public GameObject? FirstOpen { get; set; }

    public ControlPanel? ActivePanel => activePanel;

    public void SwitchPanel(ControlsType type)
    {
        if (!panels.TryGetValue(type, out var panel) || panel == activePanel)
        {
            return;
        }
        activePanel?.OnClose();
        OpenPanel(panel);
        panel.OnOpen();
        activePanel = panel;
    }

    public void SwitchSubPanel(ControlsType type, int index)
    {
        SwitchPanel(type);
        if (activePanel is SubPanelsController controller)
        {
            controller.OnOpen(index);
        }
    }

    /// <summary>Registers every non-sub panel among the children (inactive ones too) by its control mode.</summary>
    public void SetUpPanels()
    {
        panels.Clear();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var panel in found)
        {
            if (panel is not SubPanel)
            {
                panels.TryAdd(panel.ControlsType, panel);
            }
        }
    }

    /// <summary>The placement of that mode's panel object after setting the panels up again; null without one.</summary>
    public Transform? GetControlPanel(ControlsType type)
    {
        SetUpPanels();
        return panels.TryGetValue(type, out var panel) ? panel.Transform : null;
    }

    protected override void Awake()
    {
        slot.Claim(this);
        SetUpPanels();
        if (FirstOpen is null)
        {
            return;
        }
        var first = FirstOpen.GetComponent<ControlPanel>()
            ?? throw new ArgumentException("Can't find ControlPanel component or MenuPanelManager");
        foreach (var panel in panels.Values)
        {
            panel.GameObject.SetActive(panel == first);
        }
        activePanel = first;
        first.OnOpen();
    }

    protected override void OnDestroy() => slot.Release(this);

    private void OpenPanel(ControlPanel panel)
    {
        if (activePanel is not null && activePanel != panel)
        {
            activePanel.GameObject.SetActive(false);
        }
        panel.GameObject.SetActive(true);
    }
}
