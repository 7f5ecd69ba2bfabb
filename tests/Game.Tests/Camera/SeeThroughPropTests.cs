/*
 * Checks that a lamp post or tree crown between camera and player turns partly transparent on its
 * own and becomes solid again, while a wall pulls the camera in and stays opaque. The test places
 * one obstacle in the line of sight and an identical lamp post off to the side, lets the fade run,
 * then moves the player away. Opacity is checked both on the components and in the render lists
 * built for the cameras.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.CollisionSystem;
using Game.Scenes;
using Game.World;

namespace Game.Tests.CameraInput;

public sealed class SeeThroughPropTests : DemoFixture
{
    [Theory]
    [InlineData("lamp post")]
    [InlineData("tree crown")]
    [InlineData("wall")]
    public void APropInTheCamerasWayFadesAloneAndComesBackWhileAWallNeverFades(string obstacle)
    {
        LoadDemo("");
        HeadlessHost.RunFrames(30);
        var mode = (DemoFollowMode)CameraManager.Instance.GetCurrentCameraMode()!;
        var player = GameObject.Find("Player")!.Transform;
        var free = mode.CurrentDistance;
        var view = CameraManager.Instance.ViewCamera!.Transform;
        var between = view.Position + view.Forward * (free * 0.4f);
        // A horizontal unit vector at right angles to the view: with the camera looking along +Z
        // it is +X. It places the bystander on one side and later moves the player to the other.
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, view.Forward));
        var foot = new Vector3(between.X, player.Position.Y - 0.5f, between.Z);
        var props = new SeeThroughProps(new SectorObjects(new GameObject("City")));
        // Stands 6 units clear of the view line, so its alpha staying at 1 shows the fade belongs
        // to one prop and not to the whole kind.
        var bystander = props.LampPost(new CityProp(PropKind.LampPost, foot - side * 6f, 0f)).GetComponent<OwnOpacityFade>()!;

        GameObject blocker = obstacle switch
        {
            "lamp post" => props.LampPost(new CityProp(PropKind.LampPost, foot, 0f)),
            // The trunk's collider ends a metre under the camera's line; only the crown stands in it.
            "tree crown" => props.Tree(new CityTree(new Vector3(between.X, between.Y - 5f, between.Z), 8f, 2.4f)),
            _ => Wall(between),
        };
        HeadlessHost.RunFrames(30);

        if (obstacle == "wall")
        {
            // A wall takes the other path: the camera moves in front of it, so it is not tracked
            // and neither its material nor its renderer may lose opacity.
            Assert.True(mode.CurrentDistance < 1.4f, $"pulled to {mode.CurrentDistance}");
            Assert.False(TransparencyManager.Instance.IsTracked(blocker));
            var renderer = blocker.GetComponent<MeshRenderer>()!;
            Assert.Equal(1f, renderer.Material!.Color.A);
            Assert.Equal(1f, renderer.Opacity);
            return;
        }

        var fade = blocker.GetComponent<OwnOpacityFade>()!;
        Assert.Equal(free, mode.CurrentDistance, 2);
        Assert.True(TransparencyManager.Instance.IsTracked(blocker));
        // A range, because the exact alpha depends on how far the fade has run after 30 frames.
        Assert.InRange(fade.Alpha, 0.45f, 0.6f);
        Assert.Equal(1f, bystander.Alpha);
        // Confirms that the faded value reaches the transparent draw list and does not stay on the
        // component alone.
        Assert.Contains(DrawnOpacities(), opacity => opacity < 0.6f);

        // The player steps sideways, away from the bystander, and the camera follows, so the line
        // of sight no longer crosses the prop.
        player.Position += side * 8f;
        HeadlessHost.RunSeconds(2f);
        Assert.False(TransparencyManager.Instance.IsTracked(blocker));
        Assert.Equal(1f, fade.Alpha);
        // Transparent items may still be listed here, but none of them may be below full opacity.
        Assert.DoesNotContain(DrawnOpacities(), opacity => opacity < 1f);
    }

    private static GameObject Wall(Vector3 at)
    {
        var wall = new GameObject("Wall") { Layer = PhysicsLayers.ComplexStaticObject };
        wall.Transform.Position = at;
        // The collider and the mesh below share one size, so what blocks the camera is also what
        // gets drawn.
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 4f, 0.4f);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(new Vector3(6f, 4f, 0.4f));
        renderer.Material = new Material(Color.Gray, "Wall");
        return wall;
    }

    /// <summary>The opacities of what the cameras draw in their transparent passes.</summary>
    private static List<float> DrawnOpacities()
    {
        var cameras = new List<Camera>();
        Camera.GetAllCameras(cameras);
        var opacities = new List<float>();
        foreach (var camera in cameras)
        {
            // A new list is built for each camera on every call, so the opacities reflect the
            // scene at that moment.
            var list = new RenderList();
            list.Build(camera);
            foreach (var item in list.Transparent) opacities.Add(item.Opacity);
        }
        return opacities;
    }
}
