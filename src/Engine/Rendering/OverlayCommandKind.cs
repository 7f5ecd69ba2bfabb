namespace Engine.Rendering;

public enum OverlayCommandKind
{
    /// <summary>A filled rectangle.</summary>
    Rectangle,

    /// <summary>A texture, or part of one, stretched over a rectangle.</summary>
    Image,

    /// <summary>A line of text.</summary>
    Text,
}
