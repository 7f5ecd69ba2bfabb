using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Content;

namespace Game.Tests.CameraInput;

public sealed class PhysicsCollisionTests : DemoFixture
{
    [Fact]
    public void AWallBoxPullsTheCameraInFrontOfItAndItEasesBackWhenTheWallGoes()
    {
        LoadDemo("");
        HeadlessHost.RunFrames(30);
        var mode = (DemoFollowMode)CameraManager.Instance.GetCurrentCameraMode()!;
        var player = GameObject.Find("Player")!.Transform;
        var free = mode.CurrentDistance;
        Assert.True(free > 2.5f, $"free distance {free}");

        var wall = new GameObject("Wall") { Layer = PhysicsLayers.ComplexStaticObject };
        wall.Transform.Position = player.Position + new Vector3(0f, 1.5f, -1.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 4f, 0.4f);
        HeadlessHost.RunFrames(30);
        var camera = CameraManager.Instance.ViewCamera!.Transform.Position;
        Assert.True(mode.CurrentDistance < 1.4f, $"pulled to {mode.CurrentDistance}");
        Assert.True(camera.Z > wall.Transform.Position.Z + 0.2f, $"camera at {camera} is not in front of the wall");

        EngineObject.Destroy(wall);
        HeadlessHost.RunFrames(3);
        var easing = mode.CurrentDistance;
        Assert.True(easing < free - 0.3f, $"jumped back to {easing} at once");
        HeadlessHost.RunSeconds(3f);
        Assert.Equal(free, mode.CurrentDistance, 2);
    }
}
