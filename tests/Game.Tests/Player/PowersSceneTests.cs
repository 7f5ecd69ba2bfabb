/*
 * Runs vaulting, climbing, flying and the rope in the full Game scene from timed input scripts.
 * Load takes the script, one Step makes the player available, and obstacles or a new position are
 * then set up before the first relevant key. StepUntil waits for a state within a step budget,
 * with 60 steps to the second, so a missed transition fails the test. Captured log lines are
 * checked at the end, and a warning fails the test as well.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Humanoid;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.GlobalComponent;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.Player;

/// <summary>The hero's powers in the Game scene, driven by scripted keys next to the avenue's first buildings.</summary>
public sealed class PowersSceneTests : SceneFixture
{
    /// <summary>The +Z face of the four-storey flat-roofed building beside the spawn, and its roof.</summary>
    private const float WallFaceZ = 79.268f;
    /// <summary>
    /// Roof checks accept a height from 0.3 m below this value, well above the street.
    /// </summary>
    private const float WallRoofY = 14.55f;

    /// <summary>The -Z face of the six-storey building across the avenue, and its roof under the parapet.</summary>
    private const float TallFaceZ = 105.004f;
    /// <summary>
    /// Also limits the rope's target, which must lie at least 1 m lower so that a climb remains to
    /// be done.
    /// </summary>
    private const float TallRoofY = 21.35f;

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
        // Spans x from 0.9 to 1.5 m ahead of the start and y from 0 to 0.8 m. The final ranges
        // describe a player standing on its top. It is placed after the first step, before Space
        // goes down at 0.60 s.
        Box("Low wall", start + new Vector3(1.2f, 0.4f, 0f), new Vector3(0.6f, 0.8f, 3f));
        var controller = player.AnimController!;

        Assert.True(StepUntil(() => controller.CurAnimState == AnimState.Obstacle, 60));
        Assert.Equal(ObstacleType.ObstacleLow, controller.LastObstacle.Type);
        // Returning to Move marks the end of the vault; the position is read only then, not
        // halfway over the wall.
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
        // The wall faces +Z, so the player stands 0.8 m out on that side and looks along -Z. This
        // happens before W and Space go down.
        FaceBuilding(player, new Vector3(-445f, 0.15f, WallFaceZ + 0.8f), -Vector3.UnitZ);
        var controller = player.AnimController!;

        Assert.True(StepUntil(() => controller.IsWallClimbing, 60));
        // The camera follows the climb: it takes the wall configuration here and must be back on
        // the default one on the roof.
        Assert.Equal(AnimationController.WallClimbConfig, CameraManager.Instance.GetCurrentCameraMode()!.Configuration!.GetCurrentMode());
        // Both conditions are needed, as the player is also grounded on the street before the
        // climb.
        Assert.True(StepUntil(() => controller.AnimOnGround && player.Transform.Position.Y > WallRoofY - 0.3f, 60 * 10));

        var roof = player.Transform.Position;
        Assert.True(roof.Z < WallFaceZ - 0.2f, $"on the roof at {roof}");
        Assert.Equal(AnimState.Move, controller.CurAnimState);
        Assert.Equal(AnimationController.DefaultConfig, CameraManager.Instance.GetCurrentCameraMode()!.Configuration!.GetCurrentMode());
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ThePlayerTakesOffFliesThreeHundredMetresOverTheCityAndGlidesDown()
    {
        using var log = Log.Capture();
        // The first X press takes off and the second, at 13.6 s, ends the flight. W and LeftShift
        // are held from 0.8 to 12.1 s, while the axis entries steer in between.
        Load(GameScene.Name, """
            0.00 cursor lock
            0.50 key X down
            0.60 key X up
            0.80 key W down
            0.80 key LeftShift down
            1.00 axis Vertical_R 0.4
            1.50 axis Vertical_R 0.002
            3.00 axis Vertical_R -0.4
            3.35 axis Vertical_R 0.002
            10.0 axis Vertical_R -0.4
            10.35 axis Vertical_R 0.002
            11.10 axis Vertical_R 0.4
            11.45 axis Vertical_R 0.002
            12.1 key W up
            12.1 key LeftShift up
            13.6 key X down
            13.7 key X up
            13.7 axis Vertical_R 0
            """);
        Step();
        var player = Player;
        var controller = player.AnimController!;
        var camera = CameraManager.Instance;
        var start = player.Transform.Position;

        Assert.True(StepUntil(() => controller.IsSuperFlying, 60));
        Assert.True(player.RDCollInvul);
        var highest = 0f;
        // The wait also serves as a sampler: it records the greatest height on each step before
        // testing whether the flight has ended. The 14 s budget reaches past the second X press.
        Assert.True(StepUntil(() =>
        {
            highest = MathF.Max(highest, player.Transform.Position.Y);
            return !controller.IsSuperFlying;
        }, 60 * 14));
        var flown = player.Transform.Position - start;
        // Only X and Z count, so height gained cannot help to reach 300 m.
        Assert.True(new Vector2(flown.X, flown.Z).Length() > 300f, $"flew {flown}");
        // The lower bound lies just above the tall building's roof at 21.35.
        Assert.InRange(highest, 22f, 60f);
        Assert.False(player.RDCollInvul);

        Assert.True(StepUntil(() => controller.IsGliding, 120));
        Assert.Equal(Game.Character.Modes.Type.Fly, camera.GetCurrentCameraMode()!.Type);
        Assert.True(StepUntil(() => !controller.IsGliding, 60 * 5));
        // Either ending is accepted, on the ground or as a ragdoll after a hard landing, provided
        // the player is alive.
        Assert.True(player.Transform.Position.Y < 1f || player.CurrentRagdoll != null, $"at {player.Transform.Position}");
        Assert.Equal(Game.Character.Modes.Type.ThirdPerson, camera.GetCurrentCameraMode()!.Type);
        Assert.False(player.Dead);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ThePlayerShootsTheRopeToARooftopFliesAlongItAndClimbsOnTheRoof()
    {
        using var log = Log.Capture();
        Load(GameScene.Name, """
            0.00 cursor lock
            1.20 axis Vertical_R 0.4
            1.85 axis Vertical_R 0
            2.00 key F down
            2.20 key F up
            4.50 key W down
            """);
        Step();
        var player = Player;
        // Puts the player about 17 m in front of the tall building, facing it, before the view is
        // raised at 1.20 s and F is pressed at 2.00 s.
        Teleport(player, new Vector3(-427f, 0.15f, 88f), Vector3.UnitZ);
        var controller = player.AnimController!;
        var rope = controller.rope!;
        var camera = CameraManager.Instance;

        Assert.True(StepUntil(() => controller.RopeShotState == AnimationController.RopeShootState.FlyStarting, 150));
        var target = controller.RopeTargetPoint;
        // The hit must lie on the building's face, and between 12 m and 20.35 m high, so the rope
        // ends below the roof.
        Assert.InRange(target.Z, TallFaceZ - 0.1f, TallFaceZ + 0.1f);
        Assert.InRange(target.Y, 12f, TallRoofY - 1f);
        Assert.True(rope.RopeEnabled);
        Assert.True(StepUntil(() => controller.RopeShotState == AnimationController.RopeShootState.Flying, 60));
        Assert.Equal(Game.Character.Modes.Type.Fly, camera.GetCurrentCameraMode()!.Type);
        Step(5);
        Assert.Equal(RopeState.decreasing, rope.State);
        // The line's second point is local to the rope, so it is converted to world space before
        // being compared with the target.
        Assert.True(Vector3.Distance(rope.Transform.TransformPoint(rope.GetComponent<Engine.Effects.LineRenderer>()!.GetPosition(1)), target + controller.targetOffset) < 0.5f);

        Assert.True(StepUntil(() => controller.IsWallClimbing, 180));
        var clinging = player.Transform.Position;
        // The player hangs outside the wall, up to 1.5 m in front of it; by then the rope must be
        // switched off.
        Assert.InRange(clinging.Z, TallFaceZ - 1.5f, TallFaceZ);
        Assert.True(clinging.Y > 10f, $"clings at {clinging}");
        Assert.False(controller.IsRopeFlying);
        Assert.False(rope.RopeEnabled);

        // The camera's return to third person is read one step after the climb begins.
        Step();
        Assert.Equal(Game.Character.Modes.Type.ThirdPerson, camera.GetCurrentCameraMode()!.Type);
        // W has been held since 4.50 s and is never released in the script, so it carries the
        // player up the remaining wall.
        Assert.True(StepUntil(() => controller.AnimOnGround && player.Transform.Position.Y > TallRoofY - 0.3f, 60 * 6), $"at {player.Transform.Position}");
        Assert.True(player.Transform.Position.Z > TallFaceZ, $"on the roof at {player.Transform.Position}");
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheRopeDragsAPedestrianIntoARagdollAndACrateTowardThePlayer()
    {
        using var log = Log.Capture();
        // Two shots from the same spot: the first is for the pedestrian, and the second, at 3.00
        // s, for the crate that takes its place.
        Load(GameScene.Name, """
            1.20 key F down
            1.40 key F up
            3.00 key F down
            3.20 key F up
            """);
        Step();
        var player = Player;
        var controller = player.AnimController!;
        var start = player.Transform.Position;
        var template = PedestrianBuilder.BuildTemplate("Civilian", HumanoidOutfit.Casual, Faction.Civilian, 5f);
        // Stands 5 m along +X and faces back toward the player, so a pull toward the player shows
        // as negative X velocity.
        var civilian = PoolManager.Instance.GetFromPool(template, start + new Vector3(5f, 0f, -0.45f), QuaternionMath.LookRotation(-Vector3.UnitX))
            .GetComponent<HumanoidStatusNPC>()!;

        Assert.True(StepUntil(() => controller.RopeShotState == AnimationController.RopeShootState.DragStarting, 120));
        Assert.True(StepUntil(() => civilian.CurrentRagdoll != null, 60));
        // The drag acts on the ragdoll, so speed is read from its hips, not from the civilian's
        // own object.
        var hips = Human.GetHipsTransform(civilian.CurrentRagdoll)!.GameObject.GetComponent<Rigidbody>()!;
        Step(2);
        Assert.True(hips.Velocity.X < -5f && hips.Velocity.Y > 5f, $"the body moves at {hips.Velocity}");

        // Created only after the first drag, so it cannot get in the way of that shot. With its
        // centre at 0.5 and a size of 1, it rests at the start height.
        var crate = Box("Crate", start + new Vector3(5f, 0.5f, -0.45f), Vector3.One, PhysicsLayers.SmallDynamic);
        // Box makes only a collider; the crate needs a body of its own to be pulled.
        var crateBody = crate.AddComponent<Rigidbody>();
        crateBody.Mass = 30f;
        Assert.True(StepUntil(() => controller.RopeShotState == AnimationController.RopeShootState.DragStarting, 150));
        Assert.True(StepUntil(() => crateBody.Velocity.X < -5f, 60), $"the crate moves at {crateBody.Velocity}");
        Assert.True(crateBody.Velocity.Y > 5f, $"the crate moves at {crateBody.Velocity}");
        Assert.False(controller.IsRopeFlying);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>Moves the body past whatever lies between, without the anti-tunnelling guard pulling it back.</summary>
    private static void Teleport(Character.Player player, Vector3 position, Vector3 facing)
    {
        var guard = player.AntiTunnelling!;
        guard.Enabled = false;
        FaceBuilding(player, position, facing);
        // Two steps pass with the guard off, so the jump in position is behind the player when the
        // guard starts again.
        Step(2);
        guard.Enabled = true;
    }

    /// <summary>
    /// Sets position and rotation on the rigidbody and leaves the anti-tunnelling guard running;
    /// longer moves go through Teleport.
    /// </summary>
    private static void FaceBuilding(Character.Player player, Vector3 position, Vector3 facing)
    {
        var body = player.MainRigidbody()!;
        body.Position = position;
        body.Rotation = QuaternionMath.LookRotation(facing);
    }

    /// <summary>
    /// The default layer makes a static obstacle. Size extends half to each side of the centre, so
    /// a box on the ground needs its centre at half its height.
    /// </summary>
    private static GameObject Box(string name, Vector3 centre, Vector3 size, int layer = PhysicsLayers.SimpleStaticObject)
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = centre;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }
}
