namespace Engine.UI;

/// <summary>Shapes that <see cref="GeneratedSprites"/> draws; white, to be tinted by the image colour.</summary>
public enum SpriteShape
{
    /// <summary>A solid square (plain panels).</summary>
    Square,
    /// <summary>A rounded rectangle with slicing borders (buttons, panels, slider bars).</summary>
    RoundedRect,
    /// <summary>The outline of a rounded rectangle, sliced (frames).</summary>
    RoundedFrame,
    Circle,
    Ring,
    /// <summary>A triangle pointing up; rotate it for other directions.</summary>
    Triangle,
    Check,
    Cross,
    Plus,
    Star,
    /// <summary>Two vertical bars.</summary>
    Pause,
}
