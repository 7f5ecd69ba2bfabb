namespace Game.PlayerControls;

/// <summary>A panel shown inside a <see cref="SubPanelsController"/>; not registered by mode.</summary>
public class SubPanel : ControlPanel
{
}
