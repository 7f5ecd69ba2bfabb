/*
 * Assembles the scene that autopilot tests start from, and the order matters: the pool must exist
 * before anything is taken from it, and the car must settle on its wheels before the seat's pose
 * is read for the driver. The autopilot is seated but not yet given a task, so a test calls
 * InitWaypointTour or InitChase itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Player;
using Game.Vehicle;

namespace Game.Tests.Traffic;

/// <summary>A police car taken from the pool, settled on a wide floor at the origin facing +Z, with a police autopilot in its seat.</summary>
public abstract class AutopilotFixture : BodyFixture
{
    protected AutopilotFixture()
    {
        Floor(0f, 400f);
        Pool = new GameObject("Pool").AddComponent<PoolManager>();
        CarTemplate = CarBuilder.Build(CarModel.Police, new CarBuilder.Shared());
        Car = Pool.GetFromPool(CarTemplate.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<DrivableCar>()!;
        Steps(TrafficDriverFixture.SettleStepsForFixtures);
        var seat = Car.VehiclePoints.TrafficDriverPosition!;
        Autopilot = Pool.GetFromPool(TrafficDriverTemplates.Police(), seat.Position, seat.Rotation).GetComponent<Autopilot>()!;
        // Passing true keeps the world pose taken from the seat, while from now on the autopilot
        // moves with the car.
        Autopilot.Transform.SetParent(Car.Transform, true);
    }

    protected PoolManager Pool { get; }

    protected DrivableCar CarTemplate { get; }

    protected DrivableCar Car { get; }

    protected Autopilot Autopilot { get; }

    protected Rigidbody Body => Car.MainRigidbody!;

    /// <summary>
    /// Rounds to whole steps, because a plain cast would lose one whenever the division lands just
    /// below a whole number.
    /// </summary>
    protected static void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    protected static GameObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("Wall") { Layer = PhysicsLayers.SimpleStaticObject };
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    protected void Face(Vector3 forward) => Body.Rotation = QuaternionMath.LookRotation(forward);
}
