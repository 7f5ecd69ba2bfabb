using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// An RGBA image (8 bits per channel, rows top to bottom) for the overlay. Backends upload it on
/// first use and again when <see cref="Version"/> changes. Main thread only.
/// </summary>
[SharedAsset]
public sealed class Texture
{
    public Texture(int width, int height, byte[]? pixels = null, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height} is not a valid texture size.");
        var size = width * height * 4;
        if (pixels is not null && pixels.Length != size)
            throw new ArgumentException($"Expected {size} bytes for {width} x {height} RGBA, got {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[size];
        Name = name;
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top; edit in place, then call <see cref="MarkChanged"/>.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; } = 1;

    public void MarkChanged() => Version++;
}
