using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The interface draws of one frame in back-to-front order, rebuilt by <see cref="UISystem"/> after
/// LateUpdate; a backend draws <see cref="Commands"/>. Graphics add to it through the helpers while the
/// current alpha and clip apply. Main thread only.
/// </summary>
public sealed class UIDrawList
{
    private readonly List<UIDrawCommand> commands = new();

    public ReadOnlySpan<UIDrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    public int Count => commands.Count;

    /// <summary>Alpha factor of the graphic being filled (canvas groups).</summary>
    internal float Alpha { get; set; } = 1f;

    /// <summary>Colour factor of the graphic being filled (selectable state tints).</summary>
    internal Color Tint { get; set; } = Color.White;

    internal bool Clipped { get; set; }

    internal Rect Clip { get; set; }

    internal void Clear() => commands.Clear();

    public void AddQuad(Color color, Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        var c = color * Tint;
        c = c with { A = c.A * Alpha };
        if (c.A <= 0f) return;
        commands.Add(new UIDrawCommand(UIDrawKind.Quad, c, texture, p0, p1, p2, p3, uv0, uv1, uv2, uv3, Clipped, Clip));
    }

    public void AddTriangle(Color color, Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 uv0, Vector2 uv1, Vector2 uv2)
    {
        var c = color * Tint;
        c = c with { A = c.A * Alpha };
        if (c.A <= 0f) return;
        commands.Add(new UIDrawCommand(UIDrawKind.Triangle, c, texture, p0, p1, p2, default, uv0, uv1, uv2, default, Clipped, Clip));
    }

    public void AddText(string text, Font font, float fontSize, Color color, Vector2 topLeft, float rotation, bool bold)
    {
        var c = color * Tint;
        c = c with { A = c.A * Alpha };
        if (c.A <= 0f || text.Length == 0 || fontSize <= 0f) return;
        commands.Add(new UIDrawCommand(UIDrawKind.Text, c, null, topLeft, default, default, default, default, default, default, default,
            Clipped, Clip, text, font, fontSize, rotation, bold));
    }
}
