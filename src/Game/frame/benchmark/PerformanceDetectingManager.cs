using Engine.Core;

namespace Game.Frame;

/// <summary>On the menu's start, hands over to the benchmark scene (the loader on its own object) until the benchmark has been done once.</summary>
public sealed class PerformanceDetectingManager : Component
{
    public MenuPanelManager? MenuPanelManager;

    protected override void Start()
    {
        if (BaseProfile.ResolveValue(nameof(SystemSettingsList.PerformanceDetected), false))
        {
            return;
        }

        if (MenuPanelManager?.FirstOpen is { } first)
        {
            first.GameObject.SetActive(false);
            MenuPanelManager.FirstOpen = null;
        }

        GetComponent<LoadSceneController>()?.Load();
    }
}
