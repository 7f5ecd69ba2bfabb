using System.Numerics;
using Engine.Physics;

namespace Game.Tests.Vehicles;

public sealed class CarEntryTests : CarFixture
{
    [Theory]
    [InlineData(20f, false)]
    [InlineData(19.9f, true)]
    public void ACarIsEnteredOnlyBelowTwentyUnitsPerSecond(float speed, bool allowed)
    {
        Body.Velocity = new Vector3(0f, 0f, speed);

        Assert.Equal(allowed, Car.IsAbleToEnter());
    }

    [Fact]
    public void ACarSunkInDeepWaterCannotBeEnteredAndItsEngineStops()
    {
        var controller = Pool.GetFromPool(Car.VehicleControllerTemplate!).GetComponent<Game.Vehicle.CarController>()!;
        controller.Transform.SetParent(Car.Transform, false);
        Car.controller = controller;
        controller.Init(Car);
        Water(3f, Car.Transform.Position);

        Steps(40);

        Assert.True(Car.DeepInWater);
        Assert.False(Car.IsAbleToEnter());
        Assert.False(controller.engineEnabled);
    }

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
            Wall(Car.Transform.Position - right * 1.3f);
        }

        if (wallRight)
        {
            Wall(Car.Transform.Position + right * 1.3f);
        }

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
        points.EnterFromPositions = [first];

        Assert.Same(first, points.EnterPoint(3));
        Assert.Same(first, points.EnterPoint(1));
    }
}
