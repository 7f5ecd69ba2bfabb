/*
 * Checks crashes, water, steering, driving and destruction of the pooled motorcycle and bicycle.
 * Motorcycle and Bicycle build a template, take a copy from the pool and pass it to Take, which
 * attaches and initialises the controller without a rider. Two tests skip that route: one calls
 * Drive with a player, the other destroys a motorcycle nobody drives. Steps advances the
 * simulation between setting input and reading the controller.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Character;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Player;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

/// <summary>The generated motorcycle and bicycle on a floor, driven by their controllers without a rider.</summary>
public sealed class TwoWheelerTests : BodyFixture
{
    private readonly PoolManager pool;

    public TwoWheelerTests()
    {
        Floor(0f, 300f);
        pool = new GameObject("Pool").AddComponent<PoolManager>();
    }

    /// <summary>
    /// The size of the impact counts and not its sign, so -15 drops the bicycle too. The limit
    /// itself is included: 14.8 drops and 14.7 does not.
    /// </summary>
    [Theory]
    [InlineData(15f, true)]
    [InlineData(14.9f, true)]
    [InlineData(14.8f, true)]
    [InlineData(-15f, true)]
    [InlineData(14.7f, false)]
    public void ABicycleDropsFromFourteenPointEight(float impact, bool drops)
    {
        var (_, controller) = Bicycle();
        Steps(20);
        controller.DropFromSpeed(impact);
        Assert.Equal(drops, controller.crashed);
    }

    [Fact]
    public void ABicycleDropThatCannotGetTheRiderOutUnlocksTheInputAgain()
    {
        var (_, controller) = Bicycle();
        Steps(20);

        // No rider is aboard to be thrown off, so crashed is set at once and must be cleared
        // within the next 10 steps, or the bicycle would stay locked.
        controller.DropFrom();
        Assert.True(controller.crashed);
        Steps(10);

        Assert.False(controller.crashed);
        Assert.True(controller.IsInitialized);
    }

    [Fact]
    public void DeepWaterCutsTheMotorcycleThrottleAndEngineInTheSameFrame()
    {
        var (motorcycle, controller) = Motorcycle();
        Water(5f, motorcycle.Transform.Position, 10f);
        VirtualInput.SetAxis(MotorcycleController.ThrottleAxeName, 1f);
        // The steps let both water checks report first. The one extra step then shows throttle and
        // engine cut together.
        Steps(40);
        Assert.True(motorcycle.DeepInWater);
        Assert.True(motorcycle.WaterSensor!.InWater);

        Steps(1);

        Assert.Equal(0f, controller.MotorInput);
        Assert.False(controller.engineEnabled);
    }

    [Fact]
    public void ATopSpeedOfZeroSteersAndLeansWithoutNaN()
    {
        var (motorcycle, controller) = Motorcycle();
        motorcycle.MaxSpeed = 0f;
        // Init runs again after MaxSpeed is changed, so the controller is set up with the zero top
        // speed.
        controller.Init(motorcycle);
        // A moving vehicle makes speed over top speed 3/0, which is infinite in plain division.
        motorcycle.MainRigidbody!.Velocity = motorcycle.Transform.Forward * 3f;
        VirtualInput.SetAxis(MotorcycleController.SteerAxeName, 1f);

        Steps(30);

        Assert.True(float.IsFinite(controller.steerInput) && controller.steerInput > 0f);
        Assert.True(float.IsFinite(motorcycle.Transform.EulerAngles.Z));
        // Share must stay between 0 and 1 with a zero divisor, where plain division would give
        // minus infinity for -2/0 and NaN for 0/0.
        Assert.Equal(1f, TwoWheelers.Share(-2f, 0f));
        Assert.Equal(0f, TwoWheelers.Share(0f, 0f));
    }

    [Fact]
    public void TheBarReturnsToCentreFiveTimesFasterThanItTurns()
    {
        var (_, controller) = Motorcycle();
        VirtualInput.SetAxis(MotorcycleController.SteerAxeName, 1f);
        Steps(1);
        var turned = controller.steerInput;
        VirtualInput.SetAxis(MotorcycleController.SteerAxeName, 0f);
        Steps(1);

        var returned = turned - controller.steerInput;
        // If one step moves the bar from 0 by a share k of the full turn, the return step takes
        // off 5k of what was turned. Dividing by turned twice leaves 5: with k = 0.04, 0.008 /
        // 0.04 / 0.04 = 5.
        Assert.Equal(5f, returned / turned / turned, 1);
    }

    [Fact]
    public void ABicycleNeverTakenOutGetsItsDamageReceiverReadyWhenDriven()
    {
        var template = BicycleBuilder.Build();
        var bicycle = pool.GetFromPool(template.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<DrivableBike>()!;
        var status = bicycle.GetComponent<VehicleStatus>()!;
        var player = new GameObject("Rider").AddComponent<Game.Character.Player>();

        // The real Drive is used instead of Take, because it must ready the health, choose the
        // controller and link it to the bike trigger.
        bicycle.Drive(player);

        Assert.True(status.Health.Current > 0f);
        Assert.IsType<BikeController>(bicycle.controller);
        Assert.True(bicycle.BikeTrigger!.GameObject.ActiveSelf);
        Assert.Same(bicycle.controller, bicycle.BikeTrigger.Controller);
    }

    [Fact]
    public void ADeadMotorcycleLeavesAWreckAndGoesBackToThePool()
    {
        var template = MotorcycleBuilder.Build(new CarBuilder.Shared());
        var motorcycle = pool.GetFromPool(template.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<DrivableMotorcycle>()!;
        var status = motorcycle.GetVehicleStatus()!;
        Steps(1);

        // The damage is fatal, and no step follows it, so the wreck and the pool return must both
        // happen inside OnHit.
        status.OnHit(Game.Character.DamageType.Bullet, null, 10000f, motorcycle.Transform.Position, Vector3.UnitX, 0f);

        Assert.False(motorcycle.GameObject.ActiveSelf);
        Assert.True(status.DestroyedObject is { ActiveSelf: true } wreck && wreck.GetComponent<DestroyedCar>() != null);
    }

    private (DrivableMotorcycle Vehicle, MotorcycleController Controller) Motorcycle()
    {
        var template = MotorcycleBuilder.Build(new CarBuilder.Shared());
        var motorcycle = pool.GetFromPool(template.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<DrivableMotorcycle>()!;
        return (motorcycle, Take<MotorcycleController>(motorcycle));
    }

    private (DrivableBike Vehicle, BikeController Controller) Bicycle()
    {
        var template = BicycleBuilder.Build();
        var bicycle = pool.GetFromPool(template.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<DrivableBike>()!;
        var controller = Take<BikeController>(bicycle);
        // Clearing the flag makes sure a test that reads crashed sees only the drop it caused.
        controller.crashed = false;
        return (bicycle, controller);
    }

    /// <summary>The controller taken and set up on the vehicle as a drive does, with the wheels out.</summary>
    private T Take<T>(DrivableVehicle vehicle) where T : VehicleController
    {
        vehicle.ChangeSubstrate(false);
        var taken = pool.GetFromPool(vehicle.VehicleControllerTemplate!);
        taken.Transform.SetParent(vehicle.Transform, false);
        var controller = taken.GetComponent<T>()!;
        // The controller is parented and assigned to the vehicle before Init, so Init meets the
        // same links as in a drive.
        vehicle.controller = controller;
        controller.Init(vehicle);
        return controller;
    }
}
