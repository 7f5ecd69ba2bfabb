using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Player;
using Game.Traffic;
using Game.Vehicle;

namespace Game.Tests.Traffic;

/// <summary>
/// A straight two-way road of single-lane stretches along +Z (points every 60 m from z = -150) on a wide floor, the
/// spawner that owns its lane geometry, and a city car taken from the pool with a citizen driver on lane 1 of the
/// stretch from point 1 to point 2.
/// </summary>
public abstract class TrafficDriverFixture : BodyFixture
{
    protected const float Spacing = 60f;
    protected const int PointCount = 6;

    /// <summary>A new car springs up from its wheels and settles on them within this many steps.</summary>
    protected const int SettleSteps = 100;

    internal const int SettleStepsForFixtures = SettleSteps;

    protected TrafficDriverFixture()
    {
        Floor(0f, 500f);
        Pool = new GameObject("Pool").AddComponent<PoolManager>();
        Traffic = new GameObject("Traffic").AddComponent<TrafficManager>();
        Map = Road();
        Traffic.m_RoadMapCars = Map;
        Template = CarBuilder.Build(CarModel.CityCar, new CarBuilder.Shared());
        DriverTemplate = TrafficDriverTemplates.Citizen();
    }

    protected PoolManager Pool { get; }

    protected TrafficManager Traffic { get; }

    protected RoadMap Map { get; }

    protected DrivableCar Template { get; }

    protected GameObject DriverTemplate { get; }

    protected DrivableCar Car { get; private set; } = null!;

    protected TrafficDriver Driver { get; private set; } = null!;

    protected Rigidbody Body => Car.MainRigidbody!;

    /// <summary>Puts the car on lane 1 from point <paramref name="from"/> to the next one, lets it settle and starts its driver.</summary>
    protected void Spawn(int from = 1, float backFromStart = 0f)
    {
        var start = Map[from];
        var end = Map[from + 1];
        Traffic.CalcTargetPoint(Map, start, end, 1, out var lineStart, out var lineEnd);
        var facing = QuaternionMath.LookRotation(lineEnd - lineStart);
        var ground = new Vector3(lineStart.X, 0f, lineStart.Z) - Vector3.UnitZ * backFromStart;
        Car = Pool.GetFromPool(Template.GameObject, ground, facing).GetComponent<DrivableCar>()!;
        Steps(SettleSteps);
        var seat = Car.VehiclePoints.TrafficDriverPosition!;
        Driver = Pool.GetFromPool(DriverTemplate, seat.Position, seat.Rotation).GetComponent<TrafficDriver>()!;
        Driver.Transform.SetParent(Car.Transform, true);
        Driver.Init(Map, Body, seat, start, end, 1);
    }

    /// <summary>Moves the car's body to <paramref name="position"/> (on the ground) facing <paramref name="forward"/>, at rest.</summary>
    protected void Place(Vector3 position, Vector3 forward)
    {
        Body.Position = new Vector3(position.X, Body.Position.Y, position.Z);
        Body.Rotation = QuaternionMath.LookRotation(forward);
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>A box on <paramref name="layer"/> standing on the road at <paramref name="position"/>.</summary>
    protected static GameObject Obstacle(Vector3 position, int layer)
    {
        var go = new GameObject("Obstacle") { Layer = layer };
        go.Transform.Position = position + Vector3.UnitY;
        go.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 1f);
        return go;
    }

    private static RoadMap Road()
    {
        var points = new RoadMapPoint[PointCount];
        for (var i = 0; i < PointCount; i++)
        {
            var links = new List<RoadMapLink>();
            if (i > 0)
            {
                links.Add(new RoadMapLink(i - 1, 0f));
            }

            if (i < PointCount - 1)
            {
                links.Add(new RoadMapLink(i + 1, 0f));
            }

            points[i] = new RoadMapPoint(new Vector3(0f, 0f, -150f + i * Spacing), [.. links], 1, float.MaxValue);
        }

        return new RoadMap(points);
    }
}
