/*
 * Drives the parked tank through the real game under a timed input script and has it destroy one
 * particular car. The target is picked by its place before anything moves; the checks then pair
 * its state just before the shot with its state just after, so the loss can be put down to the
 * shell. Changing the script's route or timing, or where that car is parked, breaks this pairing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.PlayerControls;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;
using ModeType = Game.Character.Modes.Type;

namespace Game.Tests.Vehicles;

/// <summary>
/// A whole tank ride in the real game: run to the tank parked beyond the ring road at the avenue's end, get in with F,
/// drive onto the avenue and along it, fire a shell that blows up the car parked at the kerb ahead, and get out again.
/// The avenue is kept free of traffic.
/// </summary>
public sealed class GameTankSceneTests : SceneFixture
{
    private const string Ride = "GameTank.txt";

    [Fact]
    public void ThePlayerDrivesTheTankOntoTheAvenueShootsAParkedCarToPiecesAndGetsOut()
    {
        using var log = Log.Capture();
        LoadGame(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "input", Ride)));
        TrafficManager.Instance.EnableTrafficSpawn(false);
        var tank = EngineObject.FindObjectOfType<DrivableTank>()!;
        var parked = tank.Transform.Position;
        // Looked up before the first step, while the car still stands where the city parked it.
        var target = CarNear(new Vector3(-435f, 0f, 85.5f));
        var interactions = PlayerInteractionsManager.Instance;
        Assert.InRange(Vector3.Distance(parked, Player.Transform.Position), 30f, 70f);

        StepToTime(9.4f);
        Assert.True(interactions.inVehicle);
        Assert.Same(tank, interactions.LastDrivableVehicle);
        Assert.IsType<TankController>(tank.controller);
        Assert.NotNull(tank.gunControll);
        Assert.Equal(ModeType.ThirdPersonVehicle, CameraManager.Instance.GetCurrentCameraMode()!.Type);
        Assert.Equal(ControlsType.Tank, ControlsPanelManager.Instance.ActivePanel!.ControlsType);
        // Track material and launcher are taken while the tank is manned, since gunControll is
        // null after the exit.
        var track = tank.TrackObjectLeft!.Material!;
        var launcher = tank.gunControll!.Launcher!;

        StepToTime(20.5f);
        Assert.True(tank.Transform.Position.X - parked.X > 40f, $"drove from {parked} to {tank.Transform.Position}");
        Assert.InRange(tank.Transform.Position.Z, 84.5f, 100f);
        // The left track's texture has scrolled by more than one whole repeat, so the track
        // visibly ran during the drive.
        Assert.True(track.GetTextureOffset(Engine.Rendering.Material.MainTexture).X > 1f);
        // Guards the later check: had the car been lost before the shot, its absence would prove
        // nothing about the shell.
        Assert.True(target.GameObject.ActiveSelf);

        StepToTime(21.1f);
        Assert.True(launcher.IsRecharging);
        // Taken before the blast, because it is read once the car has been switched off. The shell
        // gets 1.4 s to arrive.
        var status = target.GetVehicleStatus()!;
        StepToTime(22.5f);
        Assert.False(target.GameObject.ActiveSelf);
        Assert.True(status.DestroyedObject is { ActiveSelf: true });

        StepToTime(28.5f);
        Assert.False(interactions.inVehicle);
        Assert.Null(Player.Transform.Parent);
        Assert.Null(tank.controller);
        Assert.Null(tank.gunControll);
        Assert.Equal(ModeType.ThirdPerson, CameraManager.Instance.GetCurrentCameraMode()!.Type);
        Assert.True(Vector3.Distance(Player.Transform.Position, tank.Transform.Position) is > 2f and < 6f, $"out at {Player.Transform.Position}, the tank at {tank.Transform.Position}");
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Returns the first car within 3 m, not the nearest. Height counts as well: a car 2 m aside
    /// with its origin 1 m up is about 2.24 m away.
    /// </summary>
    private static DrivableCar CarNear(Vector3 point)
    {
        foreach (var car in EngineObject.FindObjectsOfType<DrivableCar>())
        {
            if (Vector3.Distance(car.Transform.Position, point) < 3f)
            {
                return car;
            }
        }

        throw new InvalidOperationException($"No car is parked near {point}.");
    }
}
