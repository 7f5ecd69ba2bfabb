namespace Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at spaces (and between wide East Asian characters) to fit the width.</summary>
    Wrap,

    /// <summary>Lines run past the rectangle.</summary>
    Overflow,
}
