using System.Numerics;
using Engine.Core;
using Game.Frame;
using Game.Vehicle;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// Where cars stand parked: at the kerb of the avenue near the player's start (one just ahead of the player, the others
/// on the far kerb facing the other way), and in every third bay of the car parks nearest to the start.
/// </summary>
public static class ParkedCars
{
    public const float KerbClearance = 1.3f;
    public const float FirstCarAhead = 10f;
    public const float FarKerbSpacing = 12f;
    public const int FarKerbCount = 4;
    public const int LotCarCount = 12;

    /// <summary>The parking spots near <paramref name="start"/>: position of the car's root and the yaw its nose points to.</summary>
    public static List<(Vector3 Position, float Yaw)> Spots(CityLayout layout, Vector3 start)
    {
        var spots = new List<(Vector3, float)>();
        if (Avenue(layout) is { } avenue)
        {
            var near = avenue.Line - avenue.HalfWidth + KerbClearance;
            var far = avenue.Line + avenue.HalfWidth - KerbClearance;
            spots.Add((new Vector3(start.X + FirstCarAhead, 0f, near), 90f));
            for (var i = 0; i < FarKerbCount; i++)
            {
                spots.Add((new Vector3(start.X + FirstCarAhead + (i + 1) * FarKerbSpacing, 0f, far), 270f));
            }
        }

        var lot = new List<CityPlace>();
        var index = 0;
        foreach (var place in layout.PlacesOf(PlaceKind.ParkingSpot))
        {
            if (index++ % 3 == 0)
            {
                lot.Add(place);
            }
        }

        lot.Sort((a, b) => Vector3.DistanceSquared(a.Position, start).CompareTo(Vector3.DistanceSquared(b.Position, start)));
        for (var i = 0; i < lot.Count && i < LotCarCount; i++)
        {
            spots.Add((lot[i].Position, lot[i].Yaw));
        }

        return spots;
    }

    /// <summary>Takes one car per spot from the pool, cycling through the templates.</summary>
    public static List<DrivableCar> Place(IReadOnlyList<DrivableCar> templates, List<(Vector3 Position, float Yaw)> spots)
    {
        var cars = new List<DrivableCar>(spots.Count);
        var pool = PoolManager.Instance;
        for (var i = 0; i < spots.Count; i++)
        {
            var (position, yaw) = spots[i];
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
            var copy = pool.GetFromPool(templates[i % templates.Count].GameObject, position, rotation);
            cars.Add(copy.GetComponent<DrivableCar>()!);
        }

        return cars;
    }

    private static Street? Avenue(CityLayout layout)
    {
        foreach (var street in layout.Streets)
        {
            if (street.Kind == StreetKind.Avenue)
            {
                return street;
            }
        }

        return null;
    }
}
