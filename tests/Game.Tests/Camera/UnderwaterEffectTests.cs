/*
 * Drives UnderwaterEffect on the rig's camera and compares the global fog and the camera
 * background with the dry look set in the constructor. The tests place the camera through Dive,
 * which reports the surface, moves the camera and runs the effect once by hand. They check when
 * the look switches on, and that surfacing or disabling the effect restores what the scene had
 * before.
 */
using Engine.Core;
using Engine.Rendering;
using Game.GlobalComponent;

namespace Game.Tests.CameraInput;

/// <summary>The underwater look of the rig's camera against a reported water surface at 10.</summary>
public sealed class UnderwaterEffectTests : CameraFixture
{
    private const float Surface = 10f;

    private static readonly Color CityFog = new(0.7f, 0.72f, 0.8f);

    private readonly UnderwaterEffect effect;

    public UnderwaterEffectTests()
    {
        BuildRig();
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = CityFog;
        RenderSettings.FogStart = 63f;
        RenderSettings.FogEnd = 176f;
        effect = View.GameObject.AddComponent<UnderwaterEffect>();
        effect.FogColor = new Color(0.1f, 0.3f, 0.35f);
        effect.FogStartDistance = 20f;
        View.MainCamera.ClearColor = new Color(0.2f, 0.3f, 0.5f);
    }

    /// <summary>
    /// The switch lies 0.1 under the surface at 10, that is at 9.9: 9.95 still counts as dry and
    /// 9.85 as under.
    /// </summary>
    [Theory]
    [InlineData(9.95f, false)]
    [InlineData(9.85f, true)]
    public void TheCameraIsUnderwaterFromATenthBelowTheSurface(float cameraY, bool under)
    {
        Dive(cameraY);

        Assert.Equal(under, effect.EffectEnabled);
        Assert.Equal(under ? CameraClearFlags.SolidColor : CameraClearFlags.Sky, View.clearFlags);
        Assert.Equal(under ? effect.FogColor : CityFog, RenderSettings.FogColor);
        // The effect's FogStartDistance of 20 shows up as the end of the fog, while the start
        // moves to 5.
        Assert.Equal(under ? 20f : 176f, RenderSettings.FogEnd);
        Assert.Equal(under ? 5f : 63f, RenderSettings.FogStart);
    }

    [Fact]
    public void ComingUpPutsBackTheFogAndBackgroundTheSceneHadAndForgetsTheSurface()
    {
        Dive(9f);
        Assert.Equal(effect.FogColor, View.backgroundColor);

        Dive(11f);
        Assert.False(effect.EffectEnabled);
        Assert.True(RenderSettings.FogEnabled);
        Assert.Equal(CityFog, RenderSettings.FogColor);
        Assert.Equal((63f, 176f), (RenderSettings.FogStart, RenderSettings.FogEnd));
        Assert.Equal(CameraClearFlags.Sky, View.clearFlags);
        Assert.Equal(new Color(0.2f, 0.3f, 0.5f), View.backgroundColor);
        Assert.Equal(UnderwaterEffect.NoDepth, effect.Depth);

        // Surfacing cleared the stored depth, so going down without a new SetDepth must leave the
        // effect off.
        View.Transform.Position = View.Transform.Position with { Y = 9f };
        effect.UnderwaterCameraEffect();
        Assert.False(effect.EffectEnabled);
    }

    [Fact]
    public void ASceneWithoutFogHasNoneAgainAfterTheDive()
    {
        RenderSettings.FogEnabled = false;

        Dive(9f);
        Assert.True(RenderSettings.FogEnabled);
        Dive(11f);

        Assert.False(RenderSettings.FogEnabled);
    }

    [Fact]
    public void SwitchingTheEffectOffUnderwaterBringsTheDryLookBack()
    {
        Dive(9f);

        // Disabling has to restore the look by itself, because no further UnderwaterCameraEffect
        // call follows.
        effect.Enabled = false;

        Assert.False(effect.EffectEnabled);
        Assert.Equal(CityFog, RenderSettings.FogColor);
        Assert.Equal(CameraClearFlags.Sky, View.clearFlags);
    }

    private void Dive(float cameraY)
    {
        // The surface is reported on each dive because surfacing makes the effect forget it.
        effect.SetDepth(Surface);
        View.Transform.Position = View.Transform.Position with { Y = cameraY };
        effect.UnderwaterCameraEffect();
    }
}
