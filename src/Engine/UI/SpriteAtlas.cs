using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Packs images into rows of one texture and hands out their sprites, so the interface draws from few
/// textures. Images keep one pixel of space around them. Main thread only.
/// </summary>
public sealed class SpriteAtlas
{
    private const int Gap = 1;
    private readonly Dictionary<string, Sprite> sprites = new();
    private int cursorX = Gap;
    private int cursorY = Gap;
    private int rowHeight;

    public SpriteAtlas(int width, int height, string name = "Atlas")
    {
        Texture = new Texture(width, height, null, name);
    }

    public Texture Texture { get; }

    public IReadOnlyCollection<string> Names => sprites.Keys;

    /// <summary>
    /// Copies an RGBA image (rows from the top) into the atlas. Throws <see cref="InvalidOperationException"/>
    /// when it no longer fits and <see cref="ArgumentException"/> for a taken name or a wrong buffer size.
    /// </summary>
    public Sprite Add(string name, int width, int height, ReadOnlySpan<byte> rgba, Vector4 border = default)
    {
        if (sprites.ContainsKey(name)) throw new ArgumentException($"The atlas already holds a sprite named {name}.", nameof(name));
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Expected {width * height * 4} bytes for {width} x {height}, got {rgba.Length}.", nameof(rgba));
        if (cursorX + width + Gap > Texture.Width)
        {
            cursorX = Gap;
            cursorY += rowHeight + Gap;
            rowHeight = 0;
        }
        if (width + 2 * Gap > Texture.Width || cursorY + height + Gap > Texture.Height)
            throw new InvalidOperationException($"Sprite {name} ({width} x {height}) does not fit the {Texture.Width} x {Texture.Height} atlas.");
        for (var y = 0; y < height; y++)
        {
            rgba.Slice(y * width * 4, width * 4).CopyTo(Texture.Pixels.AsSpan(((cursorY + y) * Texture.Width + cursorX) * 4));
        }
        Texture.MarkChanged();
        var sprite = new Sprite(Texture, new Rect(cursorX, cursorY, width, height), border, name);
        sprites.Add(name, sprite);
        cursorX += width + Gap;
        rowHeight = Math.Max(rowHeight, height);
        return sprite;
    }

    public Sprite? Get(string name) => sprites.GetValueOrDefault(name);
}
