using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.PlayerControls;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

/// <summary>
/// The two-wheelers in the real game: walk back to the one parked on the sidewalk behind the start, get on with F,
/// ride it under the replay's input and come off again (the motorcycle's rider is thrown off on the way). Traffic is kept away.
/// </summary>
public sealed class GameTwoWheelerSceneTests : SceneFixture
{
    [Fact]
    public void ThePlayerGetsOnTheMotorcycleRidesItAndComesOffAgain()
    {
        LoadGame(Ride("GameMotorcycle.txt"));
        TrafficManager.Instance.EnableTrafficSpawn(false);
        var motorcycle = EngineObject.FindObjectOfType<DrivableMotorcycle>()!;
        var parked = motorcycle.Transform.Position;
        var interactions = PlayerInteractionsManager.Instance;

        StepToTime(6f);
        Assert.True(interactions.inVehicle);
        Assert.Same(motorcycle, interactions.LastDrivableVehicle);
        var controller = Assert.IsType<MotorcycleController>(motorcycle.controller);
        Assert.Same(motorcycle.Transform, Player.Transform.Parent);
        Assert.Equal(ControlsType.Moto, ControlsPanelManager.Instance.ActivePanel!.ControlsType);
        Assert.True(motorcycle.BikeTrigger!.GameObject.ActiveSelf);
        Assert.True(controller.EngineAudioSource!.IsPlaying);

        StepToTime(9.5f);
        Assert.True(motorcycle.Transform.Position.X - parked.X > 5f, $"rode from {parked} to {motorcycle.Transform.Position}");

        StepToTime(30f);
        Assert.False(interactions.inVehicle);
        Assert.Null(motorcycle.controller);
        Assert.Null(Player.Transform.Parent);
        Assert.False(motorcycle.BikeTrigger.GameObject.ActiveSelf);
    }

    [Fact]
    public void ThePlayerGetsOnTheBicyclePedalsItAndComesOffAgain()
    {
        LoadGame(Ride("GameBicycle.txt"));
        TrafficManager.Instance.EnableTrafficSpawn(false);
        var bicycle = EngineObject.FindObjectOfType<DrivableBike>()!;
        var parked = bicycle.Transform.Position;
        var interactions = PlayerInteractionsManager.Instance;

        StepToTime(8.5f);
        Assert.True(interactions.inVehicle);
        Assert.Same(bicycle, interactions.LastDrivableVehicle);
        var controller = Assert.IsType<BikeController>(bicycle.controller);
        Assert.False(controller.crashed);
        Assert.Equal(ControlsType.Bike, ControlsPanelManager.Instance.ActivePanel!.ControlsType);
        Assert.Same(bicycle.metarig!.Parent, interactions.SkeletonOfCharacter!.Parent);

        StepToTime(12f);
        Assert.True(bicycle.Transform.Position.X - parked.X > 3f, $"rode from {parked} to {bicycle.Transform.Position}");

        StepToTime(31f);
        Assert.False(interactions.inVehicle);
        Assert.Null(bicycle.controller);
        Assert.Null(Player.Transform.Parent);
    }

    private static string Ride(string file) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "input", file));
}
