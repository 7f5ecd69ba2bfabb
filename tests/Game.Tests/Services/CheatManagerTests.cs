/*
 * Tests the cheat that switches the view between a one-camera and a two-camera configuration,
 * either by toggling or by passing a flag. The cheat manager is not handed the view;
 * CameraManager.ViewCamera is the link set up between them.
 */
using Engine.Core;
using Game.CameraSystem;
using Game.Character;
using Game.Character.Cheats;
using Game.Tests.Frame;

namespace Game.Tests.Services;

public sealed class CheatManagerTests : EngineFixture
{
    private readonly MultiCamera view;
    private readonly CheatManager cheats;

    public CheatManagerTests()
    {
        var main = new GameObject("Camera").AddComponent<Engine.Rendering.Camera>();
        var far = new GameObject("Far").AddComponent<Engine.Rendering.Camera>();
        view = main.GameObject.AddComponent<MultiCamera>();
        view.sliceCameras = [main, far];
        main.GameObject.AddComponent<CameraManager>().ViewCamera = view;
        cheats = new GameObject("Cheats").AddComponent<CheatManager>();
        cheats.FirstConfig = new MultiCamerasConfig { CamerasNumber = 1 };
        cheats.SecondConfig = new MultiCamerasConfig { CamerasNumber = 2, camerasFarClipPlans = [0.3f, 0.7f] };
    }

    [Fact]
    public void Toggling_alternates_first_and_second_configuration()
    {
        var applied = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            cheats.ChangeCameraConfig();
            applied.Add(view.ActiveCamerasNumber);
        }

        // A toggle applies the configuration for the current flag and then flips it: false gives 1
        // camera, true gives 2, false gives 1 again, which leaves the flag true.
        Assert.Equal([1, 2, 1], applied);
        Assert.True(cheats.config);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void The_flag_form_applies_its_configuration_and_keeps_the_flag(bool value, int cameras)
    {
        // Starting from the opposite flag proves that the call itself stores the value.
        cheats.config = !value;

        cheats.ChangeCameraConfig(value);

        Assert.Equal(cameras, view.ActiveCamerasNumber);
        Assert.Equal(value, cheats.config);
    }
}
