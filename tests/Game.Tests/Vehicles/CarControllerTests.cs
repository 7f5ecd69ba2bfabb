/*
 * Runs a CarController on the pooled city car and checks its gear spacing, its braking and
 * pulling, and its return when the driver leaves. Controller() takes one from the pool, hangs it
 * under the car and initialises it; a test then sets the throttle axis through VirtualInput and
 * steps the physics, which turns the input into wheel torque and speed.
 */
using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

public sealed class CarControllerTests : CarFixture
{
    [Fact]
    public void ATopSpeedOfOneHundredSharesSeventyInFiveGearsOfFourteen()
    {
        var controller = Controller();

        controller.SetUpGears(100f);

        // Seventy per cent of 100 over five gears is 14 each; the time-out is 100 / 84, about
        // 1.19.
        Assert.Equal(14f, controller.SpeedToNextGear, 4);
        Assert.Equal(100f / (14f * 6f), controller.GearShiftTimeOut, 4);
    }

    [Fact]
    public void ATopSpeedOfZeroHasNoGearsAndTheCarDoesNotPull()
    {
        // Set before Controller() runs, so Init already meets a top speed of zero.
        Car.MaxSpeed = 0f;
        var controller = Controller();
        VirtualInput.SetAxis(CarController.ThrottleAxeName, 1f);

        Steps(30);

        Assert.Equal(0f, controller.SpeedToNextGear);
        // With no gear width the time-out's formula would be 0 / 0, so NaN is ruled out
        // explicitly.
        Assert.False(float.IsNaN(controller.GearShiftTimeOut));
        Assert.InRange(MathF.Abs(controller.speed), 0f, 1.5f);
        Steps(90);
        Assert.InRange(MathF.Abs(controller.speed), 0f, 1.5f);
    }

    [Fact]
    public void ReverseThrottleAtSpeedBrakesEveryWheelAndLightsTheTaillights()
    {
        var controller = Controller();
        // Rolling forwards at 10 makes a negative throttle a brake and not a reverse drive, hence
        // full brake torque and no motor torque.
        Body.Velocity = Car.Transform.Forward * 10f;
        VirtualInput.SetAxis(CarController.ThrottleAxeName, -1f);

        Steps(1);

        Assert.True(controller.IsBraking);
        foreach (var wheel in Car.GetComponentsInChildren<WheelCollider>())
        {
            Assert.Equal(CarController.DrivingBrakeTorque, wheel.BrakeTorque);
            Assert.Equal(0f, wheel.MotorTorque);
        }

        var specific = Assert.IsType<CarSpecific>(controller.Specific);
        Assert.All(specific.Taillights, light => Assert.True(light.ActiveSelf));
    }

    [Fact]
    public void FullThrottleDrivesTheCarForwardThroughTheGears()
    {
        var controller = Controller();
        VirtualInput.SetAxis(CarController.ThrottleAxeName, 1f);

        Steps(250);

        Assert.True(controller.speed > 40f, $"speed {controller.speed}");
        Assert.True(controller.CurrentGear >= 2, $"gear {controller.CurrentGear}");
        Assert.True(Car.Transform.Position.Z > 10f);
    }

    [Fact]
    public void LeavingAndTakingTheWheelAgainDuringTheDoorAnimationHandsEachControllerBackOnce()
    {
        var first = Controller();
        Car.GetOut();
        // Taken with no step since the first exit, so that exit's door animation is still pending
        // and the pool has to give out a different controller.
        var second = Controller();
        Car.GetOut();

        Steps(100);

        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.NotSame(first, second);
        Assert.Null(Car.controller);
    }

    private CarController Controller()
    {
        var taken = Pool.GetFromPool(Car.VehicleControllerTemplate!);
        taken.Transform.SetParent(Car.Transform, false);
        var controller = taken.GetComponent<CarController>()!;
        // Links both ways: the car knows its controller through this field, the controller its car
        // through Init.
        Car.controller = controller;
        controller.Init(Car);
        return controller;
    }
}
