namespace Engine.UI;

public enum MovementType
{
    /// <summary>The content can be moved anywhere.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its edges and springs back on release.</summary>
    Elastic,

    /// <summary>The content stays inside its edges.</summary>
    Clamped,
}
