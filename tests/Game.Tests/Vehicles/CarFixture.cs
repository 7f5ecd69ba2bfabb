/*
 * Gives each test a car at rest: the constructor lays the floor, builds the city car as a
 * template, takes an instance from the pool and runs five steps so it settles. Tests work on Car,
 * not on Template.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Player;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

/// <summary>A generated city car taken from the pool, standing on a floor at the origin and facing +Z.</summary>
public abstract class CarFixture : BodyFixture
{
    protected CarFixture()
    {
        Floor();
        Pool = new GameObject("Pool").AddComponent<PoolManager>();
        Template = CarBuilder.Build(CarModel.CityCar, new CarBuilder.Shared());
        Car = Pool.GetFromPool(Template.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<DrivableCar>()!;
        Status = Car.GetVehicleStatus()!;
        Steps(5);
    }

    protected PoolManager Pool { get; }

    protected DrivableCar Template { get; }

    protected DrivableCar Car { get; }

    protected VehicleStatus Status { get; }

    protected Rigidbody Body => Car.MainRigidbody!;

    /// <summary>
    /// The box is 0.3 wide, 4 high and 8 long and is not turned, so it runs alongside a car facing
    /// +Z.
    /// </summary>
    protected static GameObject Wall(Vector3 centre)
    {
        var wall = new GameObject("Wall") { Layer = PhysicsLayers.SimpleStaticObject };
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 4f, 8f);
        return wall;
    }
}
