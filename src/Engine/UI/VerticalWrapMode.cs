namespace Engine.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines below the rectangle are dropped.</summary>
    Truncate,

    /// <summary>Lines run past the rectangle.</summary>
    Overflow,
}
