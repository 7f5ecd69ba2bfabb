using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Vehicle;
using Xunit.Abstractions;

namespace Game.Tests.Vehicles;

public sealed class GameCarSceneTests(ITestOutputHelper output) : SceneFixture
{
    [Fact]
    public void Explore()
    {
        using var log = Log.Capture();
        LoadGame("""
            0.00 cursor lock
            1.00 key F down
            1.10 key F up
            3.50 key W down
            15.50 key W up
            15.60 key S down
            19.00 key S up
            20.00 key F down
            20.10 key F up
            """);
        var car = NearestCar();
        output.WriteLine($"player {Player.Transform.Position} car {car.Transform.Position} {car.Name}");
        var door = car.VehiclePoints.EnterPoint(0)!.Position;
        var outward = door - car.Transform.Position; outward.Y = 0; Player.MainRigidbody()!.Position = door + Vector3.Normalize(outward) * 1.5f + new Vector3(0, 0.2f, 0);
        for (var i = 0; i < 140; i++)
        {
            Step(10);
            var pim = PlayerInteractionsManager.Instance;
            if (i % 5 == 0) output.WriteLine($"t{i} gear {(car.controller as CarController)?.CurrentGear} cam {CameraManager.Instance.GetCurrentCameraMode()?.Type} p {Player.Transform.Position} last {pim.LastDrivableVehicle?.Name} in {pim.inVehicle} sit {pim.sitInVehicle} move {Player.MoveToCar} st {Player.AnimController!.MainAnimator!.GetCurrentAnimatorStateInfo(0).IsName("GetIn")}/{Player.AnimController!.MainAnimator!.GetCurrentAnimatorStateInfo(0).IsName("InVehicle")} tw {Player.AnimController.tweakStart} en {Player.AnimController.MainAnimator.Enabled} near {pim.NearestVehicles.Count} car {car.Transform.Position} v {car.Speed()}");
        }

        foreach (var line in log.Lines)
        {
            if (line.Level >= LogLevel.Warning) output.WriteLine(line.ToString());
        }
    }

    private static DrivableCar NearestCar()
    {
        DrivableCar? best = null;
        foreach (var car in EngineObject.FindObjectsOfType<DrivableCar>())
        {
            if (best == null || Vector3.Distance(car.Transform.Position, Player.Transform.Position) < Vector3.Distance(best.Transform.Position, Player.Transform.Position))
            {
                best = car;
            }
        }

        return best!;
    }
}
