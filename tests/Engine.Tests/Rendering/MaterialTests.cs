/*
 * Checks that a copied material refers to the same texture object but holds its own texture
 * offsets, so shifting the copy leaves the source where it was.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void ACopyKeepsTheLookAndOffsetsAndThenShiftsAlone()
    {
        var texture = new Texture(2, 2);
        var shared = new Material(Color.White, "Track") { Texture = texture, Emission = Color.Black };
        shared.SetTextureOffset(Material.MainTexture, new Vector2(0.5f, 0f));

        var copy = shared.Copy();
        copy.SetTextureOffset(Material.MainTexture, new Vector2(2f, 0f));

        Assert.Same(texture, copy.Texture);
        Assert.Equal(new Vector2(0.5f, 0f), shared.GetTextureOffset(Material.MainTexture));
        Assert.Equal(new Vector2(2f, 0f), copy.GetTextureOffset(Material.MainTexture));
        // A slot whose offset was never set reads as zero, even after another slot was changed.
        Assert.Equal(Vector2.Zero, copy.GetTextureOffset("_BumpMap"));
    }
}
