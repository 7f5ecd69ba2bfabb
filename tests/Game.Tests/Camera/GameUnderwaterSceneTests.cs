/*
 * Plays one long scripted swim in the Game scene and checks that the underwater effect turns on
 * when the camera dips below the surface, then restores the earlier fog and clear flags when it
 * comes up. The order matters: fog is recorded before the player is moved, and the script's times
 * set when each look up or down happens.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.GlobalComponent;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.CameraInput;

/// <summary>The underwater look in the Game scene: the player wades in from the shallows, swims and looks up, so the camera dips under.</summary>
public sealed class GameUnderwaterSceneTests : SceneFixture
{
    private static readonly Vector3 Beach = new(-490.5f, -0.9f, -334f);

    [Fact]
    public void LookingUpWhileSwimmingTakesTheCameraUnderAndLookingDownBringsTheCityFogBack()
    {
        // The cursor is locked first so mouse movement turns the camera. The player is turned,
        // walks from 1.5 to 11 s, looks up from 12 s and looks down by the same amount from 15 s.
        Load(GameScene.Name, """
            0.00 cursor lock
            1.10 mouse delta 50 0
            1.15 mouse delta 50 0
            1.20 mouse delta 50 0
            1.50 key W down
            11.00 key W up
            12.00 mouse delta 0 60
            12.05 mouse delta 0 60
            12.10 mouse delta 0 60
            12.15 mouse delta 0 60
            12.20 mouse delta 0 60
            12.25 mouse delta 0 60
            15.00 mouse delta 0 -60
            15.05 mouse delta 0 -60
            15.10 mouse delta 0 -60
            15.15 mouse delta 0 -60
            15.20 mouse delta 0 -60
            15.25 mouse delta 0 -60
            """);
        Step();
        var fog = (RenderSettings.FogEnabled, RenderSettings.FogColor, RenderSettings.FogStart, RenderSettings.FogEnd);
        var body = Player.MainRigidbody()!;
        // Stays off from the jump to the beach until 11.9 s, just before the first look up.
        Player.AntiTunnelling!.Enabled = false;
        body.Position = Beach;
        var effect = UnderwaterEffect.Instance!;

        StepToTime(11.9f);
        Player.AntiTunnelling.Enabled = true;
        Assert.True(Player.IsSwiming, $"the player is at {Player.Transform.Position}");
        // Swimming alone must not start the effect, as it depends on the camera and not the player
        // being under.
        Assert.False(effect.EffectEnabled);
        Assert.True(StepUntil(() => effect.EffectEnabled, 150), $"camera at {Camera.Main!.Transform.Position}, surface {effect.Depth}");
        Assert.Equal(CameraClearFlags.SolidColor, Camera.Main.ClearFlags);
        Assert.Equal(effect.FogColor, RenderSettings.FogColor);

        Assert.True(StepUntil(() => !effect.EffectEnabled, 240), $"camera at {Camera.Main.Transform.Position}");
        // Tuples compare field by field, so all four fog settings must match the recorded ones
        // exactly.
        Assert.Equal(fog, (RenderSettings.FogEnabled, RenderSettings.FogColor, RenderSettings.FogStart, RenderSettings.FogEnd));
        Assert.Equal(CameraClearFlags.Sky, Camera.Main.ClearFlags);
    }
}
