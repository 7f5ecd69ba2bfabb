/*
 * Checks when a car may be entered, where its doors and exits put the driver, and how the door
 * animation and an emergency stop behave. Most tests set up the fixture's car, by speed, water,
 * walls or an opened door, and then ask the car directly. The door tests also let time pass,
 * because the animation rig is attached on opening and goes back to the pool when its time is up.
 * Two tests measure allocated bytes and therefore run the action once beforehand.
 */
using System.Numerics;
using Engine.Physics;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

public sealed class CarEntryTests : CarFixture
{
    [Theory]
    [InlineData(20f, false)]
    [InlineData(19.9f, true)]
    public void ACarIsEnteredOnlyBelowTwentyUnitsPerSecond(float speed, bool allowed)
    {
        // No step follows, so nothing alters the speed before it is read and the limit of 20 is
        // tested exactly.
        Body.Velocity = new Vector3(0f, 0f, speed);

        Assert.Equal(allowed, Car.IsAbleToEnter());
    }

    [Fact]
    public void ACarSunkInDeepWaterCannotBeEnteredAndItsEngineStops()
    {
        var controller = Pool.GetFromPool(Car.VehicleControllerTemplate!).GetComponent<Game.Vehicle.CarController>()!;
        // The controller is wired up by hand because the test reads engineEnabled from it after
        // the car has sunk.
        controller.Transform.SetParent(Car.Transform, false);
        Car.controller = controller;
        controller.Init(Car);
        Water(3f, Car.Transform.Position);

        Steps(40);

        Assert.True(Car.DeepInWater);
        Assert.False(Car.IsAbleToEnter());
        Assert.False(controller.engineEnabled);
    }

    /// <summary>
    /// The result follows the left side alone: a wall on the right only gives false, and a wall on
    /// the left gives true even when the right is free. The offset tells where to leave: left if
    /// free, else right, else up.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public void TheDoorCheckLeavesLeftThenRightThenUp(bool wallLeft, bool wallRight, bool blocked)
    {
        var right = Car.Transform.Right;
        if (wallLeft)
        {
            // Walls are 0.3 thick, so at 1.3 from the car's centre the inner face stands 1.15 out.
            Wall(Car.Transform.Position - right * 1.3f);
        }

        if (wallRight)
        {
            Wall(Car.Transform.Position + right * 1.3f);
        }

        // Run after the walls are placed, so the door check meets them in the physics world.
        Steps(1);

        var result = Car.IsDoorBlockedOffset(PhysicsLayers.Ground, null, out var offset, true);

        Assert.Equal(blocked, result);
        var expected = !wallLeft ? -right * Car.ExitLeftMinDistance
            : wallRight ? Vector3.UnitY * Car.ExitUpMinDistance
            : right * Car.ExitRightMinDistance;
        Assert.True(Vector3.Distance(expected, offset) < 1e-4f, $"offset {offset}, expected {expected}");
    }

    [Fact]
    public void TheExitPositionIsTheSecondEntryPointTowardsTheLeftAndTheFirstOtherwise()
    {
        Assert.Equal(Car.VehiclePoints.EnterFromPositions[1].Position, Car.GetExitPosition(true));
        Assert.Equal(Car.VehiclePoints.EnterFromPositions[0].Position, Car.GetExitPosition(false));
    }

    [Fact]
    public void EntryPointsPastTheVehiclesOwnFallBackToTheFirst()
    {
        var points = Car.VehiclePoints;
        var first = points.EnterFromPositions[0];
        // Cuts the list to one point, so index 1 is just past its end and 3 well past it.
        points.EnterFromPositions = [first];

        Assert.Same(first, points.EnterPoint(3));
        Assert.Same(first, points.EnterPoint(1));
    }

    [Fact]
    public void AnOpenedDoorLocksTheCarForHalfItsAnimationAndItsRigGoesBackAtTheEnd()
    {
        Car.OpenVehicleDoor(VehicleDoor.LeftDoor, false);
        var rig = Car.Transform.GetComponentInChildren<CarSpecific>()!;
        var half = rig.GetOutAnimationTime * 0.5f;

        // The checks fall just before half time, just after it and just after the end. For a
        // two-second animation that is 0.95, 1.05 and 2.05 seconds: locked, unlocked with the rig
        // still showing, rig gone.
        StepSeconds(half - 0.05f);
        Assert.True(Car.DoorAnimationInProgress);
        StepSeconds(0.1f);
        Assert.False(Car.DoorAnimationInProgress);
        Assert.True(rig.GameObject.ActiveSelf);
        StepSeconds(half);

        Assert.False(rig.GameObject.ActiveSelf);
        // The pool names a template for an object it has handed out, so null means the rig was
        // given back.
        Assert.Null(Pool.TemplateOf(rig.GameObject));
    }

    [Fact]
    public void ADoorOpenedAgainMakesNoGarbage()
    {
        Car.OpenVehicleDoor(VehicleDoor.LeftDoor, false);
        var rig = Car.Transform.GetComponentInChildren<CarSpecific>()!;
        // The first opening pays for creating the rig and for first-use costs; waiting until it is
        // back lets the second opening reuse it.
        StepSeconds(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Car.OpenVehicleDoor(VehicleDoor.RightDoor, false);
        StepSeconds(rig.GetOutAnimationTime + 0.1f);
        // Taken before the assertions, whose own allocations would otherwise be counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(rig.GameObject.ActiveSelf);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void StoppingACarBrakesEveryActiveWheelAndMakesNoGarbage()
    {
        var wheels = Car.GetComponentsInChildren<WheelCollider>();
        Car.StopVehicle();
        // Clearing the torque after the warm-up call makes the measured call do the braking again,
        // so 100 on each wheel is its work.
        foreach (var wheel in wheels)
        {
            wheel.BrakeTorque = 0f;
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        Car.StopVehicle();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotEmpty(wheels);
        Assert.All(wheels, wheel => Assert.Equal(100f, wheel.BrakeTorque));
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Rounds instead of truncating, so a quotient of 49.9999 still runs 50 steps.
    /// </summary>
    private static void StepSeconds(float seconds) => Steps((int)MathF.Round(seconds / Step));
}
