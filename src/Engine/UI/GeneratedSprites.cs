using System.Numerics;

namespace Engine.UI;

/// <summary>
/// White interface sprites drawn in code on first use into one shared atlas: every
/// <see cref="SpriteShape"/> at 64 pixels, the rounded shapes sliced with 20-pixel borders. Tint them
/// with the image colour. Main thread only.
/// </summary>
public static class GeneratedSprites
{
    public const int Size = 64;
    private const float CornerRadius = 16f;
    private const float SliceBorder = 20f;

    private static SpriteAtlas? s_Atlas;

    public static SpriteAtlas Atlas => s_Atlas ??= Build();

    public static Sprite Get(SpriteShape shape) => Atlas.Get(shape.ToString())!;

    private static SpriteAtlas Build()
    {
        var atlas = new SpriteAtlas(512, 256, "GeneratedSprites");
        foreach (var shape in Enum.GetValues<SpriteShape>())
        {
            var sliced = shape is SpriteShape.RoundedRect or SpriteShape.RoundedFrame or SpriteShape.Square;
            var border = sliced ? new Vector4(SliceBorder) : Vector4.Zero;
            atlas.Add(shape.ToString(), Size, Size, ShapeRasterizer.Draw(shape, Size, CornerRadius), border);
        }
        return atlas;
    }
}
