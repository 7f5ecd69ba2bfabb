namespace Game.PlayerControls;

/// <summary>How a pad turns finger movement into axis values.</summary>
public enum ControlStyle
{
    /// <summary>Direction from the touch-down point, unit length.</summary>
    Absolute = 0,
    /// <summary>As <see cref="Absolute"/>.</summary>
    Relative = 1,
    /// <summary>Direction of this frame's movement, unit length.</summary>
    Swipe = 2,
    /// <summary>This frame's movement over the long side of the screen.</summary>
    Look = 3,
}
