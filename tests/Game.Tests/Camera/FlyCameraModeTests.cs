/*
 * Checks two resting values of the fly camera: the pitch it keeps when there has been no travel,
 * and the keys its configuration holds.
 */
using Engine.Core;
using Game.Character.Config;
using Game.GlobalComponent;
using Game.Tests.Frame;

namespace Game.Tests.CameraInput;

public sealed class FlyCameraModeTests : EngineFixture
{
    [Fact]
    public void WithoutTravelThePitchStaysWhereItIs()
    {
        var mode = new GameObject("Fly").AddComponent<FlyCameraMode>();

        Assert.Equal(0.3f, mode.TravelPitch(0.3f));
    }

    [Fact]
    public void TheFlyConfigurationHasTheVehicleKeysWithoutTheDefaultPitch()
    {
        var config = new GameObject("Fly").AddComponent<FlyConfig>();

        // IsFloat reports whether the key exists as a float, so the missing key can be tested
        // without reading it.
        Assert.False(config.IsFloat("DefaultYRotation"));
        Assert.Equal(20f, config.GetFloat("WhenRotateSpeed"));
        Assert.True(config.GetFloat("Glide", "Distance") > 0f);
    }
}
