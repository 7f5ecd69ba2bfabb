/*
 * Checks how the follow camera reacts to physics obstacles between it and the player: walls
 * shorten its distance, while thin city props leave it alone and are handed to the
 * TransparencyManager. Each test lets the camera settle for 30 frames, records that free distance,
 * adds an obstacle and compares after another 30 frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Character.CollisionSystem;
using Game.Scenes;
using Game.World;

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
        // The wall goes 1.5 units behind the player, so the camera must start farther back than
        // that for the wall to stand between them.
        Assert.True(free > 2.5f, $"free distance {free}");

        var wall = new GameObject("Wall") { Layer = PhysicsLayers.ComplexStaticObject };
        wall.Transform.Position = player.Position + new Vector3(0f, 1.5f, -1.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 4f, 0.4f);
        HeadlessHost.RunFrames(30);
        var camera = CameraManager.Instance.ViewCamera!.Transform.Position;
        // The wall is 0.4 thick and centred 1.5 behind the player, so its near face is 1.3 away
        // and the camera has to end up within about that distance.
        Assert.True(mode.CurrentDistance < 1.4f, $"pulled to {mode.CurrentDistance}");
        Assert.True(camera.Z > wall.Transform.Position.Z + 0.2f, $"camera at {camera} is not in front of the wall");

        EngineObject.Destroy(wall);
        HeadlessHost.RunFrames(3);
        var easing = mode.CurrentDistance;
        // Three frames after the wall goes, the camera must still be at least 0.3 short of its
        // free distance. Only the longer run below may bring it all the way back.
        Assert.True(easing < free - 0.3f, $"jumped back to {easing} at once");
        HeadlessHost.RunSeconds(3f);
        Assert.Equal(free, mode.CurrentDistance, 2);
    }

    [Theory]
    [InlineData("trunk", false)]
    [InlineData("lamp post", false)]
    [InlineData("wall", true)]
    public void CityTrunksAndPostsLetTheCameraLookThroughWhileWallsPullItIn(string obstacle, bool pullsIn)
    {
        LoadDemo("");
        HeadlessHost.RunFrames(30);
        var mode = (DemoFollowMode)CameraManager.Instance.GetCurrentCameraMode()!;
        var player = GameObject.Find("Player")!.Transform;
        var free = mode.CurrentDistance;

        var city = new GameObject("City");
        var colliders = new SectorColliders(new SectorObjects(city));
        var view = CameraManager.Instance.ViewCamera!.Transform;
        // Two fifths of the way from the camera to its target, so the obstacle crosses the line of
        // sight without touching either end.
        var between = view.Position + view.Forward * (free * 0.4f);
        var foot = new Vector3(between.X, player.Position.Y - 0.5f, between.Z);
        GameObject? prop = null;
        switch (obstacle)
        {
            case "trunk": prop = colliders.ThinProp(foot, new Vector3(0.4f, 4f, 0.4f), 0f); break;
            case "lamp post": prop = colliders.ThinProp(foot, CityColliders.PropSize(PropKind.LampPost), 0f); break;
            // The two corners span a box 6 wide, 4 high and 0.4 deep, standing on the same foot
            // point as the thin props.
            default: colliders.Box(0, PhysicsLayers.ComplexStaticObject, foot - new Vector3(3f, 0f, 0.2f), foot + new Vector3(3f, 4f, 0.2f)); break;
        }
        HeadlessHost.RunFrames(30);

        if (pullsIn)
        {
            Assert.True(mode.CurrentDistance < 1.4f, $"pulled to {mode.CurrentDistance}");
        }
        else
        {
            Assert.Equal(free, mode.CurrentDistance, 2);
            // Both cases that reach this branch assigned prop. Being tracked shows the camera
            // noticed the obstacle and chose not to move.
            Assert.True(TransparencyManager.Instance.IsTracked(prop!));
        }
    }
}
