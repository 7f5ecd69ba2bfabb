using Engine.Core;

namespace Game.PlayerControls;

/// <summary>A panel whose sub-panels (on foot, flying …) are swapped by index.</summary>
public sealed class SubPanelsController : ControlPanel
{
    private int currentPanelIndex;

    public GameObject[] ControlPanels { get; set; } = [];

    public int CurrentPanelIndex => currentPanelIndex;

    /// <summary>Swaps to sub-panel <paramref name="index"/>; the current index or one outside the list does nothing.</summary>
    public void OnOpen(int index)
    {
        if (index == currentPanelIndex || index < 0 || index >= ControlPanels.Length)
        {
            return;
        }
        var current = ControlPanels[currentPanelIndex];
        current.SetActive(false);
        CheckControlPanel(current, false);
        ControlPanels[index].SetActive(true);
        CheckControlPanel(ControlPanels[index], true);
        currentPanelIndex = index;
    }

    public static void CheckControlPanel(GameObject panel, bool open)
    {
        var control = panel.GetComponent<ControlPanel>();
        if (control is null)
        {
            return;
        }
        if (open)
        {
            control.OnOpen();
        }
        else
        {
            control.OnClose();
        }
    }
}
