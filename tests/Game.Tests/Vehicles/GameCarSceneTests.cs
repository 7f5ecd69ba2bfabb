/*
 * Plays a recorded input script against the loaded game and checks the world at chosen moments of
 * the game clock. The test is one continuous run: each stage starts from the state the previous
 * one left, so the checkpoints have to stay in time order and in step with the script. The helpers
 * supply what the script does not name, the car nearest the player and the avenue's geometry, and
 * both throw when the city has none.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;
using Game.World;
using ModeType = Game.Character.Modes.Type;

namespace Game.Tests.Vehicles;

/// <summary>
/// A whole car ride in the real game: walk to the car parked ahead, get in with F, drive along the avenue, stop and get
/// out, then shoot the car until it burns and blows up, throwing the player. The avenue is kept free of traffic.
/// </summary>
public sealed class GameCarSceneTests : SceneFixture
{
    private const string Ride = "GameCar.txt";

    [Fact]
    public void ThePlayerDrivesAParkedCarAlongTheAvenueGetsOutAndShootsItUntilItBlowsUp()
    {
        using var log = Log.Capture();
        LoadGame(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "input", Ride)));
        TrafficManager.Instance.EnableTrafficSpawn(false);
        var avenue = Avenue();
        var car = NearestCar();
        // Fetched while the car is whole, because the last checks read it after the car object has
        // been switched off.
        var status = car.GetVehicleStatus()!;
        var interactions = PlayerInteractionsManager.Instance;
        var camera = CameraManager.Instance;
        Assert.InRange(Vector3.Distance(car.Transform.Position, Player.Transform.Position), 5f, 15f);

        StepToTime(9.4f);
        Assert.True(interactions.inVehicle);
        Assert.True(interactions.sitInVehicle);
        Assert.Same(car.Transform, Player.Transform.Parent);
        Assert.NotNull(car.controller);
        Assert.Equal(ModeType.ThirdPersonVehicle, camera.GetCurrentCameraMode()!.Type);
        // Measured only after boarding, so the 200 m below count the drive and not the walk.
        var start = car.Transform.Position;
        var widest = 0f;
        // Single steps let the largest sideways offset be kept; a check at the end alone would
        // miss a swerve that was corrected.
        while (Time.UnscaledTime < 21.4f)
        {
            Step();
            widest = MathF.Max(widest, MathF.Abs(car.Transform.Position.Z - avenue.Line));
        }

        Assert.True(car.Transform.Position.X - start.X >= 200f, $"drove from {start} to {car.Transform.Position}");
        // One metre of the half width is held back: with a half width of 8 m the car's position
        // must stay within 7 m of the line.
        Assert.True(widest < avenue.HalfWidth - 1f, $"{widest} m off the avenue's centre line, half width {avenue.HalfWidth}");
        Assert.InRange(car.Speed(), -14.9f, 14.9f);

        StepToTime(24.9f);
        Assert.False(interactions.inVehicle);
        Assert.Null(Player.Transform.Parent);
        Assert.Null(car.controller);
        Assert.Null(Player.CurrentRagdoll);
        Assert.Equal(ModeType.ThirdPerson, camera.GetCurrentCameraMode()!.Type);

        var burned = false;
        // Ends when the car is switched off or at 29 s; on a timeout the ActiveSelf check below
        // fails. Burning is sampled after each step and latched, so it counts even if seen only
        // once.
        while (car.GameObject.ActiveSelf && Time.UnscaledTime < 29f)
        {
            Step();
            burned |= status.Burned;
        }

        Assert.True(burned);
        Assert.False(car.GameObject.ActiveSelf);
        Assert.True(status.DestroyedObject is { ActiveSelf: true });
        Assert.NotNull(Player.CurrentRagdoll);
        Assert.True(Player.Health.Current < Player.Health.Max);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Returns the first avenue of the layout. The test compares its Line with Z, so the drive
    /// along it shows up in X.
    /// </summary>
    private static Street Avenue()
    {
        foreach (var street in CityLayoutOf().Streets)
        {
            if (street.Kind == StreetKind.Avenue)
            {
                return street;
            }
        }

        throw new InvalidOperationException("The city has no avenue.");
    }

    /// <summary>
    /// Generates the layout anew from the default seed, so the avenue's figures match the loaded
    /// city only if that uses the same seed.
    /// </summary>
    private static CityLayout CityLayoutOf() => CityGenerator.Generate(CityGenerator.DefaultSeed);

    /// <summary>
    /// Linear search by straight distance from the player's position at the call; on a tie the car
    /// found first is kept.
    /// </summary>
    private static DrivableCar NearestCar()
    {
        DrivableCar? best = null;
        var player = Player.Transform.Position;
        foreach (var car in EngineObject.FindObjectsOfType<DrivableCar>())
        {
            if (best == null || Vector3.Distance(car.Transform.Position, player) < Vector3.Distance(best.Transform.Position, player))
            {
                best = car;
            }
        }

        return best ?? throw new InvalidOperationException("No car is parked in the city.");
    }
}
