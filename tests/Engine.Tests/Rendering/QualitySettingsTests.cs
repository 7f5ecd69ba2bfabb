/*
 * Checks that quality presets and resolution requests take effect elsewhere in the engine: in the
 * draw distance of the detail layer, the particle budget and the render scale. The settings are
 * static, so the tests rely on the RenderingFixture constructor to reset them first; the culling
 * test then reads the outcome from a RenderList built for the fixture's camera.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class QualitySettingsTests : RenderingFixture
{
    private const int DetailLayer = 3;

    private readonly RenderList list = new();
    private readonly Material opaque = new(Color.Red);


    /// <summary>Static meshes are culled by their batch, whose cells are 64 m wide: the far ones stand in the next cell.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDetailLayerIsDrawnOnlyOutToThePresetsDistance(bool isStatic)
    {
        QualitySettings.DetailLayer = DetailLayer;
        QualitySettings.Define(6, new QualityPreset(DetailDistance: 30f, ParticleBudget: 100));
        QualitySettings.SetQualityLevel(6);
        Spawn(new Vector3(0f, 0f, 20f), opaque, isStatic).GameObject.Layer = DetailLayer;
        Spawn(new Vector3(0f, 0f, 80f), opaque, isStatic).GameObject.Layer = DetailLayer;
        // Stands as far away as the item above but keeps its default layer, so the 30 m limit does
        // not apply to it. It and the detail item at 20 m are the two counted below.
        Spawn(new Vector3(0f, 0f, 80f), opaque, isStatic);

        list.Build(Camera);

        Assert.Equal(2, list.Opaque.Length);
        Assert.Equal(100, EffectsBudget.MaxParticles);
    }

    [Fact]
    public void ALevelWithoutAPresetIsRefusedAndChangesNothing()
    {
        QualitySettings.Define(7, new QualityPreset(50f, 500));
        QualitySettings.SetQualityLevel(7);

        Assert.Throws<ArgumentOutOfRangeException>(() => QualitySettings.SetQualityLevel(12));
        Assert.Equal(7, QualitySettings.Level);
        Assert.Equal(50f, QualitySettings.DetailDistance);
    }

    [Theory]
    [InlineData(960, 540, 0.75f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(4000, 3000, 1f)]
    [InlineData(0, 0, 0.1f)]
    public void AResolutionRequestBecomesTheScaleOfThe3DViews(int width, int height, float scale)
    {
        Screen.SetResolution(width, height, fullScreen: true);

        // The screen stays 1280 pixels wide, so 960 gives 960 / 1280 = 0.75. Larger requests stop
        // at 1 and an empty one at 0.1.
        Assert.Equal(scale, Screen.RenderScale, 3);
        Assert.Equal(1280, Screen.Width);
    }
}
