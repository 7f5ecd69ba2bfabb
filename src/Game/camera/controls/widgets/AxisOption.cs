namespace Game.PlayerControls;

/// <summary>Which axes a stick or pad writes.</summary>
public enum AxisOption
{
    Both = 0,
    OnlyHorizontal = 1,
    OnlyVertical = 2,
}
