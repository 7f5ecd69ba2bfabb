/*
 * Loads the full Game scene, lets it run for a few seconds and reads the resulting view distance,
 * camera count, traffic limits, fog and quality level. One test looks at the untouched profile,
 * the other presses the pause panel's Ultra button first.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Character;
using Game.Frame;
using Game.Tests.Frame;
using Game.Traffic;

namespace Game.Tests.Scenes;

/// <summary>The Game scene applies the stored quality settings at its start and the pause panel's level tabs change them while playing.</summary>
public sealed class GameQualitySceneTests : SceneFixture
{
    [Fact]
    public void AFreshProfilePlaysAtTheLowLevel()
    {
        LoadGame();
        StepSeconds(3.5f);

        var view = CameraManager.Instance.ViewCamera!;
        Assert.Equal(180f, view.farClipPlane);
        Assert.Equal(1, view.ActiveCamerasNumber);
        Assert.Equal((3, 3), (TrafficManager.Instance.MaxCountVehicles, TrafficManager.Instance.MaxCountPedestrians));
        Assert.Equal(6, QualitySettings.Level);
        // Fog ends at 98% of the view distance: 180 gives 176.4, and dividing by 0.98 leads back
        // to 180.
        Assert.Equal(180f, RenderSettings.FogEnd / 0.98f, 1);
    }

    [Fact]
    public void ThePausePanelsUltraTabSplitsTheViewOverTwoCamerasOutTo650()
    {
        LoadGame();
        StepSeconds(3.5f);
        // The search includes inactive objects because the pause panel is closed during play.
        var ultra = Array.Find(EngineObject.FindObjectsOfType<QualityButton>(true), b => b.QualityLvl == QualityLvls.Ultra)!;
        Assert.True(ultra.ApplyNow, "The pause panel applies a level to the running game.");

        ultra.SetQualityLvl();
        StepSeconds(3.2f);

        var view = CameraManager.Instance.ViewCamera!;
        Assert.Equal(2, view.ActiveCamerasNumber);
        Assert.Equal(650f, view.farClipPlane, 1);
        // With two cameras the main one covers the near share of the 650, and the second slice
        // camera must be enabled for the rest.
        Assert.Equal(650f * Game.Scenes.GameScene.NearShareOfTwoCameras, view.MainCamera.FarClipPlane, 1);
        Assert.True(view.sliceCameras[1].Enabled);
        Assert.Equal(9, QualitySettings.Level);
        Assert.Equal(650f, RenderSettings.FogEnd / 0.98f, 1);
        Assert.Equal(1f, Screen.RenderScale);
    }
}
