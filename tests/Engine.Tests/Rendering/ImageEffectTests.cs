/*
 * Checks that image effects register with the camera on their own object and keep their shader
 * parameters. Enabling an effect appends it to that camera's list, while disabling or destroying
 * it takes it out, and the tests read the list right after each change without running a frame.
 * Tint and Blur exist only as two distinct effect types to attach.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ImageEffectTests : RenderingFixture
{
    private sealed class Tint : ImageEffect
    {
        public override string ShaderName => "Test/Tint";
    }

    private sealed class Blur : ImageEffect
    {
        public override string ShaderName => "Test/Blur";
    }

    [Fact]
    public void Enabled_effects_join_their_camera_in_the_order_they_were_enabled()
    {
        var tint = Camera.GameObject.AddComponent<Tint>();
        var blur = Camera.GameObject.AddComponent<Blur>();
        Assert.Equal<ImageEffect>([tint, blur], Camera.ImageEffects);
        Assert.Same(Camera, tint.Camera);

        tint.Enabled = false;
        Assert.Equal<ImageEffect>([blur], Camera.ImageEffects);
        Assert.Null(tint.Camera);

        tint.Enabled = true;
        // Re-enabling puts the effect at the end instead of its former place, so toggling changes
        // the order: tint, blur becomes blur, tint.
        Assert.Equal<ImageEffect>([blur, tint], Camera.ImageEffects);

        // The immediate form is needed, because the list is checked without a frame in between.
        EngineObject.DestroyImmediate(blur);
        Assert.Equal<ImageEffect>([tint], Camera.ImageEffects);
    }

    [Fact]
    public void An_effect_away_from_a_camera_redraws_nothing()
    {
        var effect = new GameObject("Loose").AddComponent<Tint>();

        Assert.Null(effect.Camera);
        Assert.Empty(Camera.ImageEffects);
    }

    [Fact]
    public void Parameters_keep_their_first_order_and_latest_value()
    {
        var effect = Camera.GameObject.AddComponent<Tint>();
        effect.SetFloat("_Amount", 0.25f);
        effect.SetVector("_Size", new Vector4(640f, 360f, 0f, 0f));
        effect.SetFloat("_Amount", 0.75f);

        // Setting a name again overwrites its value in place, so _Amount stays first with 0.75. A
        // float travels in X with the other components at zero.
        Assert.Equal(
            [new ImageEffectParameter("_Amount", ImageEffectParameterKind.Float, new Vector4(0.75f, 0f, 0f, 0f)),
             new ImageEffectParameter("_Size", ImageEffectParameterKind.Vector, new Vector4(640f, 360f, 0f, 0f))],
            effect.Parameters.ToArray());
        Assert.Equal(0.75f, effect.GetFloat("_Amount"));
        // Reading a name that was never set gives zero and doesn't throw.
        Assert.Equal(0f, effect.GetFloat("_Missing"));
    }

    [Fact]
    public void A_copied_camera_carries_only_its_own_copied_effects()
    {
        Camera.GameObject.AddComponent<Tint>().SetFloat("_Amount", 0.5f);

        var copy = EngineObject.Instantiate(Camera.GameObject).GetComponent<Camera>()!;

        // The copied effect must join the copied camera. Registering with the source would leave
        // this list empty and give the original two.
        var effect = Assert.Single(copy.ImageEffects);
        Assert.Same(copy.GameObject, effect.GameObject);
        Assert.Equal(0.5f, effect.GetFloat("_Amount"));
        Assert.Single(Camera.ImageEffects);
    }
}
