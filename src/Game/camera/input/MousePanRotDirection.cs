namespace Game.PlayerControls;

/// <summary>Which mouse axis turns the top-down cameras, and its sign: 1 and 2 read "Mouse X" and "Mouse Y", negative values invert.</summary>
public enum MousePanRotDirection
{
    Horizontal_R = 1,
    Horizontal_L = -1,
    Vertical_U = 2,
    Vertical_D = -2,
}
