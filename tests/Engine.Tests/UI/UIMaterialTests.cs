/*
 * Checks the arithmetic of interface materials and animation curves directly on the objects, with
 * no scene, screen or game loop, which is why the class does not derive from UiFixture.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UIMaterialTests
{
    [Fact]
    public void The_main_texture_scale_and_offset_count_v_from_the_bottom()
    {
        var material = new UIMaterial(UIShader.Find(UIShader.DefaultName)!);
        material.SetTextureScale(UIMaterial.MainTexture, new Vector2(0.25f, 0.5f));
        material.SetTextureOffset(UIMaterial.MainTexture, new Vector2(0.25f, 0.5f));

        // Incoming V counts from the top, while scale and offset count from the bottom. V 0
        // becomes 1 from the bottom, then 1 * 0.5 + 0.5 = 1, which flips back to 0. U needs no
        // flip: 0 * 0.25 + 0.25 = 0.25.
        Assert.Equal(new Vector2(0.25f, 0f), material.Apply(new Vector2(0f, 0f)));
        Assert.Equal(new Vector2(0.5f, 0.5f), material.Apply(new Vector2(1f, 1f)));
    }

    [Fact]
    public void The_black_and_white_shader_greys_by_its_mix_and_the_default_only_tints()
    {
        var red = new Color(1f, 0f, 0f);
        var grey = new UIMaterial(UIShader.Find(UIShader.BlackWhiteName)!);
        grey.SetFloat(UIMaterial.MixFactorProperty, 0.5f);
        var tinted = new UIMaterial(UIShader.Find(UIShader.DefaultName)!) { Color = new Color(0.5f, 1f, 1f) };

        var half = grey.Apply(red);
        // Pure red has a grey value of 0.299. Mixing half and half gives 0.5 + 0.1495 for red and
        // 0.1495 for green.
        Assert.Equal((0.6495f, 0.1495f), (MathF.Round(half.R, 4), MathF.Round(half.G, 4)));
        Assert.Equal(new Color(0.5f, 0f, 0f), tinted.Apply(red));
        Assert.Null(UIShader.Find("UISprite/Missing"));
    }

    [Fact]
    public void A_looping_curve_repeats_its_span()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        // Without looping, a time past the last key holds the end value. With looping, 1.25 wraps
        // to 0.25 and -0.25 wraps forward to 0.75.
        Assert.Equal(1f, curve.Evaluate(1.25f));

        curve.Loop = true;
        Assert.Equal(0.25f, curve.Evaluate(1.25f), 4);
        Assert.Equal(0.75f, curve.Evaluate(-0.25f), 4);
    }
}
