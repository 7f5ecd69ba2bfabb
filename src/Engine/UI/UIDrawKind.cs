namespace Engine.UI;

public enum UIDrawKind
{
    /// <summary>Four corners P0..P3 (lower-left, upper-left, upper-right, lower-right) with texture coordinates.</summary>
    Quad,

    /// <summary>Three corners P0..P2 with texture coordinates.</summary>
    Triangle,

    /// <summary>One run of text: top-left corner P0, <see cref="UIDrawCommand.FontSize"/> pixels, rotated about P0.</summary>
    Text,
}
