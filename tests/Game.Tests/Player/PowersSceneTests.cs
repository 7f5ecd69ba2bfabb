using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.GlobalComponent;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.Player;

/// <summary>The hero's powers in the Game scene, driven by scripted keys next to the avenue's first buildings.</summary>
public sealed class PowersSceneTests : SceneFixture
{
    /// <summary>The +Z face of the four-storey flat-roofed building beside the spawn, and its roof.</summary>
    private const float WallFaceZ = 79.268f;
    private const float WallRoofY = 14.55f;

    [Fact]
    public void ThePlayerVaultsALowWall()
    {
        using var log = Log.Capture();
        Load(GameScene.Name, """
            0.60 key Space down
            0.90 key Space up
            """);
        Step();
        var player = Player;
        var start = player.Transform.Position;
        Box("Low wall", start + new Vector3(1.2f, 0.4f, 0f), new Vector3(0.6f, 0.8f, 3f));
        var controller = player.AnimController!;

        Assert.True(StepUntil(() => controller.CurAnimState == AnimState.Obstacle, 60));
        Assert.Equal(ObstacleType.ObstacleLow, controller.LastObstacle.Type);
        Assert.True(StepUntil(() => controller.CurAnimState == AnimState.Move, 120));

        var stood = player.Transform.Position;
        Assert.InRange(stood.Y, start.Y + 0.75f, start.Y + 1f);
        Assert.InRange(stood.X, start.X + 0.9f, start.X + 1.6f);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ThePlayerClimbsABuildingWallToItsRoof()
    {
        using var log = Log.Capture();
        Load(GameScene.Name, """
            0.00 cursor lock
            0.50 key W down
            0.60 key Space down
            0.80 key Space up
            """);
        Step();
        var player = Player;
        FaceBuilding(player, new Vector3(-445f, 0.15f, WallFaceZ + 0.8f), -Vector3.UnitZ);
        var controller = player.AnimController!;

        Assert.True(StepUntil(() => controller.IsWallClimbing, 60));
        Assert.Equal(AnimationController.WallClimbConfig, CameraManager.Instance.GetCurrentCameraMode()!.Configuration!.GetCurrentMode());
        Assert.True(StepUntil(() => controller.AnimOnGround && player.Transform.Position.Y > WallRoofY - 0.3f, 60 * 10));

        var roof = player.Transform.Position;
        Assert.True(roof.Z < WallFaceZ - 0.2f, $"on the roof at {roof}");
        Assert.Equal(AnimState.Move, controller.CurAnimState);
        Assert.Equal(AnimationController.DefaultConfig, CameraManager.Instance.GetCurrentCameraMode()!.Configuration!.GetCurrentMode());
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    private static void FaceBuilding(Character.Player player, Vector3 position, Vector3 facing)
    {
        var body = player.MainRigidbody()!;
        body.Position = position;
        body.Rotation = QuaternionMath.LookRotation(facing);
    }

    private static GameObject Box(string name, Vector3 centre, Vector3 size, int layer = PhysicsLayers.SimpleStaticObject)
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = centre;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }
}
