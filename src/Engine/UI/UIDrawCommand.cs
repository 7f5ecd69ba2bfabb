using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One draw of the interface. Points are screen pixels with the origin at the bottom-left corner (y up);
/// texture coordinates are 0..1 with v from the top; a null texture draws the colour alone. When
/// <see cref="Clipped"/> is set, only the part inside <see cref="Clip"/> (screen pixels, y up) shows.
/// Text rotation is in degrees, counter-clockwise.
/// </summary>
public readonly record struct UIDrawCommand(
    UIDrawKind Kind,
    Color Color,
    Texture? Texture,
    Vector2 P0,
    Vector2 P1,
    Vector2 P2,
    Vector2 P3,
    Vector2 Uv0,
    Vector2 Uv1,
    Vector2 Uv2,
    Vector2 Uv3,
    bool Clipped,
    Rect Clip,
    string? Text = null,
    Font? Font = null,
    float FontSize = 0f,
    float Rotation = 0f,
    bool Bold = false);
