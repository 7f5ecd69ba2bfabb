namespace Game.World;

/// <summary>An opaque colour with 8-bit channels.</summary>
public readonly record struct CityColour(byte R, byte G, byte B)
{
    /// <summary>The colour with each channel scaled by <paramref name="factor"/> and clamped to 0..255.</summary>
    public CityColour Scaled(float factor) => new(Scale(R, factor), Scale(G, factor), Scale(B, factor));

    private static byte Scale(byte channel, float factor) => (byte)Math.Clamp(channel * factor, 0f, 255f);
}
