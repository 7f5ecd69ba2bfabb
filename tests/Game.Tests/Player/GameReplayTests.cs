/*
 * Plays recorded input files through the Game scene and checks that the player ends up where the
 * recording should take it. Play loads the scene with a replay and runs one step, and the tests
 * then advance to set times or frame counts, sampling position, state and camera heading on the
 * way. Both runs capture the log and fail on a warning or worse, and both demand full health at
 * the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Maths;
using Engine.Physics;
using Game.Character.CharacterController;
using Game.Character.CollisionSystem;
using Game.Scenes;
using Game.Traffic;
using Game.World;
using Game.Tests.Frame;
using MoveState = Game.Character.Player.MoveState;

namespace Game.Tests.Player;

/// <summary>The game scene's replays in content/input play out as their comments say.</summary>
public sealed class GameReplayTests : SceneFixture
{
    [Fact]
    public void TheSmokeRunWalksSprintsJumpsWhileSprintingAndTurnsIntoTheStreet()
    {
        using var log = Log.Capture();
        var player = Play("GameSmoke.txt");
        var camera = Engine.Rendering.Camera.Main!.Transform;
        var spawn = player.Transform.Position;
        var sprintingJumps = 0;
        var jumps = 0;
        // The state is sampled inside the event because sprinting must hold at the moment of the
        // jump, not merely some time during the run.
        player.AnimController!.JumpEvent += () =>
        {
            jumps++;
            sprintingJumps += player.IsSprinting ? 1 : 0;
        };

        StepToTime(3.15f);
        var walked = player.Transform.Position - spawn;
        Assert.Equal(MoveState.Default, player.State);
        Assert.InRange(walked.X, 6f, 10f);

        var sprinted = false;
        var top = 0f;
        var yawBeforeTurn = 0f;
        // Checks each step, as the sprint and the top of the jump would be missed by looking only
        // at the end. The heading kept is the last one before the turn.
        while (Time.UnscaledTime < 5.15f)
        {
            Step();
            sprinted |= player.State == MoveState.Sprint;
            top = MathF.Max(top, player.Transform.Position.Y);
            yawBeforeTurn = Yaw(camera.Forward);
        }

        Assert.True(sprinted);
        Assert.Equal(1, jumps);
        Assert.Equal(1, sprintingJumps);
        Assert.True(top > 3f, $"top {top}");

        StepToTime(400f / 60f);
        var end = player.Transform.Position;
        // Headings are measured from +Z towards +X, so a view along +X is 90 degrees. A turn of
        // -72 brings it to 18, mostly along +Z, which is why Z must grow below.
        var turned = Mathf.DeltaAngle(yawBeforeTurn, Yaw(camera.Forward));
        Assert.InRange(turned, -80f, -64f);
        Assert.InRange(Mathf.DeltaAngle(Yaw(camera.Forward), Yaw(player.Transform.Forward)), -5f, 5f);
        Assert.True(end.Z - spawn.Z > 2.3f && end.Y < 0.05f, $"ends at {end}, not in the road beyond the kerb");
        Assert.True(player.AnimController.AnimOnGround);
        Assert.Equal(player.Health.Max, player.Health.Current);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheSwimRunGoesFromTheSpawnIntoTheSeaAndSwimsOut()
    {
        using var log = Log.Capture();
        var player = Play("GameSwim.txt");
        // Keeps newly spawned cars out of the player's way on the long run to the beach.
        TrafficManager.Instance.EnableTrafficSpawn(false);
        // NaN means the player has not swum yet, so only the first swimming frame sets it. If
        // swimming never starts, the distance check compares with NaN and fails.
        var swimFrom = float.NaN;
        for (var frame = 0; frame < 4560; frame++)
        {
            Step();
            if (float.IsNaN(swimFrom) && player.IsSwiming)
            {
                swimFrom = player.Transform.Position.Z;
            }
        }

        var end = player.Transform.Position;
        Assert.True(player.IsSwiming);
        // The sea lies towards -Z, so swimming out lowers Z.
        Assert.True(swimFrom - end.Z > 3f, $"swam from z {swimFrom} to {end}");
        Assert.True(end.Z < CityDimensions.BeachFlatEndZ - 30f, $"ends at {end}");
        Assert.InRange(end.Y, CityDimensions.WaterSurfaceY - 2f, CityDimensions.WaterSurfaceY - 1.5f);
        Assert.Equal(player.Health.Max, player.Health.Current);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    private Character.Player Play(string replay)
    {
        Load(GameScene.Name, Replay(replay));
        Step();
        return Player;
    }
}
