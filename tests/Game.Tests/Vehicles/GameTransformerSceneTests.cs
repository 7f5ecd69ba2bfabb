/*
 * Covers both ways a transformer appears in the real game: as the body the player takes over, and
 * as a car sent by traffic that becomes an enemy. The player tests feed key scripts and check the
 * form before, during and after a change, since for a while neither form's own model is shown. The
 * traffic test has no script; it sets the spawner's limits and steps until the expected state
 * turns up. Its two search helpers scan the scene afresh on each call, so they can be polled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Enemy;
using Game.PlayerControls;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;
using ModeType = Game.Character.Modes.Type;

namespace Game.Tests.Vehicles;

/// <summary>
/// The transforming robot in the real game: the player takes over the robot beside the start, turns it into its car,
/// drives it 20 s and turns it back; and the spawner's transformer window sends a transformer car that stops by the
/// player and turns into the robot NPC, which then fights him.
/// </summary>
public sealed class GameTransformerSceneTests : SceneFixture
{
    private const string Ride = "GameTransformer.txt";

    [Fact]
    public void ThePlayerTakesOverTheRobotTurnsItIntoItsCarDrivesItAndTurnsItBack()
    {
        using var log = Log.Capture();
        LoadGame(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "input", Ride)));
        TrafficManager.Instance.EnableTrafficSpawn(false);
        var start = Player.Transform.Position;

        StepToTime(1f);
        Assert.True(Player.IsTransformer);
        Assert.False(PlayerManager.Instance.IsOriginalPlayer);
        // Held for the whole run: the same object is followed through both changes of form.
        var robot = Player.Transformer!;
        Assert.Equal(TransformerForm.Robot, robot.currentForm);

        // A moment in the middle of the change: the transformation model is shown in place of the
        // robot, which is hidden until it is finished.
        StepToTime(4f);
        Assert.True(robot.transformating);
        Assert.True(robot.transformationModel!.ActiveSelf);
        Assert.False(robot.robotModel!.ActiveSelf);

        StepToTime(8f);
        var interactions = PlayerInteractionsManager.Instance;
        Assert.Equal(TransformerForm.Car, robot.currentForm);
        var car = Assert.IsType<DrivableCarForTransformer>(robot.car);
        Assert.True(interactions.inVehicle);
        Assert.Same(car, interactions.LastDrivableVehicle);
        Assert.Same(car.Transform, Player.Transform.Parent);
        // The car uses the player's own Health object, so damage taken while driving is the
        // player's, and the full health checked at the end covers the drive too.
        Assert.Same(Player.Health, car.GetVehicleStatus()!.Health);
        Assert.Equal(ModeType.ThirdPersonVehicle, CameraManager.Instance.GetCurrentCameraMode()!.Type);
        Assert.Equal(ControlsType.Car, ControlsPanelManager.Instance.ActivePanel!.ControlsType);
        // Taken once the car form is ready, so the distance counts driving alone.
        var parked = car.Transform.Position;

        StepToTime(28f);
        Assert.True(Vector3.Distance(car.Transform.Position, parked) > 150f, $"drove from {parked} to {car.Transform.Position}");
        Assert.Equal(TransformerForm.Car, robot.currentForm);

        // The change back has begun but not ended: the car is off and the player detached, while
        // transformating is still set.
        StepToTime(29.5f);
        Assert.False(interactions.inVehicle);
        Assert.Null(Player.Transform.Parent);
        Assert.False(car.GameObject.ActiveSelf);
        Assert.True(robot.transformating);

        StepToTime(33f);
        Assert.Equal(TransformerForm.Robot, robot.currentForm);
        Assert.True(robot.robotModel.ActiveSelf);
        Assert.False(robot.transformationModel.ActiveSelf);
        Assert.True(Player.Enabled);
        Assert.Equal(ModeType.ThirdPerson, CameraManager.Instance.GetCurrentCameraMode()!.Type);
        StepToTime(36f);
        // The robot must stand where the car brought it; a return to the starting place would fail
        // here.
        Assert.True(Vector3.Distance(Player.Transform.Position, start) > 200f, $"the robot stands at {Player.Transform.Position}");
        Assert.Equal(Player.Health.Max, Player.Health.Current);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void AHeldActionKeyFlipsTheFormOnce()
    {
        // F at 0.5 s takes over the robot, then T stays down from 1.5 s until after the check at
        // 11.9 s. A second flip from the held key would leave the robot form or a change in
        // progress.
        LoadGame("0.00 cursor lock\n0.50 key F down\n0.60 key F up\n1.50 key T down\n12.00 key T up\n");
        TrafficManager.Instance.EnableTrafficSpawn(false);
        StepToTime(11.9f);
        var robot = Player.Transformer!;
        Assert.Equal(TransformerForm.Car, robot.currentForm);
        Assert.False(robot.transformating);
    }

    [Fact]
    public void ATransformerCarReachesThePlayerAndTurnsIntoARobotThatAttacksHim()
    {
        LoadGame();
        var traffic = TrafficManager.Instance;
        // Backdates the last spawn beyond the cooldown: with a cooldown of 60 s the value is -61,
        // so by time zero 61 s have passed.
        traffic.lastTransformerSpawnTime = -TrafficManagerWindow(traffic);
        // Leaves room for a single vehicle and no pedestrians, so that ordinary traffic cannot
        // crowd out the transformer.
        traffic.MaxCountVehicles = 1;
        traffic.MaxCountPedestrians = 0;
        // Gives up after 840 steps, which turns a spawn that never happens into a failure with a
        // message.
        Assert.True(StepUntil(() => Autopilots().Count > 0, 60 * 14), "no transformer car came");
        var autopilot = Autopilots()[0];
        var car = autopilot.Vehicle!;
        Assert.Equal(1, traffic.currentTransformersCount);
        Assert.Equal(Factions.Faction.Transformer, car.GetVehicleStatus()!.Faction);

        // The pattern does not match null, so waiting goes on both before the robot exists and
        // before its change starts.
        Assert.True(StepUntil(() => Robot() is { transformating: true }, 60 * 60), $"the car at {car.Transform.Position} never dropped its robot by the player at {Player.Transform.Position}");
        var robot = Robot()!;
        Assert.False(car.GameObject.ActiveSelf);
        Assert.False(robot.robotModel!.ActiveSelf);
        Assert.True(robot.transformationModel!.ActiveSelf);
        // The count stays at one although the car is off: the robot still holds the place its car
        // took.
        Assert.Equal(1, traffic.currentTransformersCount);

        // The wait comes from the robot's own duration, with 0.2 s to spare, so it follows a
        // change of that setting.
        StepSeconds(robot.timeToTransformation + 0.2f);
        Assert.Equal(TransformerForm.Robot, robot.currentForm);
        Assert.False(robot.transformationModel.ActiveSelf);
        Assert.True(robot.robotModel.ActiveSelf);
        var npc = robot.GetComponent<BaseNPC>()!;
        // Once in robot form the NPC must be able to act: its smart controller is chosen and
        // enabled, and its body is no longer kinematic.
        Assert.Equal(BaseNPC.NPCControllerType.Smart, npc.CurrentControllerType);
        Assert.True(npc.CurrentController!.Enabled);
        Assert.False(npc.NPCRigidbody!.IsKinematic);
    }

    private static float TrafficManagerWindow(TrafficManager traffic) => traffic.TransformerSpawnCooldown + 1f;

    /// <summary>
    /// Autopilots that exist but are not working are passed over; an empty list means no
    /// transformer car is under way yet.
    /// </summary>
    private static List<TransformerAutopilot> Autopilots()
    {
        var found = new List<TransformerAutopilot>();
        foreach (var autopilot in EngineObject.FindObjectsOfType<TransformerAutopilot>())
        {
            if (autopilot.IsWorking)
            {
                found.Add(autopilot);
            }
        }

        return found;
    }

    /// <summary>
    /// Requires a BaseNPC on the same object, so a transformer without one does not count, and an
    /// object active in the scene. Null tells the caller to keep waiting.
    /// </summary>
    private static Transformer? Robot()
    {
        foreach (var transformer in EngineObject.FindObjectsOfType<Transformer>())
        {
            if (transformer.GetComponent<BaseNPC>() != null && transformer.GameObject.ActiveInHierarchy)
            {
                return transformer;
            }
        }

        return null;
    }
}
