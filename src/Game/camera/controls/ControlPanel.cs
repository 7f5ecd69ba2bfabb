using Engine.Core;

namespace Game.PlayerControls;

/// <summary>Base of the on-screen control panels: the panel of one control mode switches its own widgets when it opens and closes.</summary>
public class ControlPanel : Component
{
    public ControlsType ControlsType { get; set; }

    public ControlsType GetPanelType() => ControlsType;

    public virtual void OnOpen()
    {
    }

    public virtual void OnClose()
    {
    }
}
