using System.Numerics;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// Where the motorcycle and the bicycle stand: on the avenue's sidewalk behind the player's start, close to the
/// buildings and off the lanes, clear of the walks west along the sidewalk and of the practice dummies ahead, noses
/// west toward the ring road, the bicycle further on than the motorcycle.
/// </summary>
public static class ParkedTwoWheelers
{
    public const float MotorcycleBehind = 7f;
    public const float BicycleBehind = 25f;
    public const float MotorcycleFromKerb = 3.55f;
    public const float BicycleFromKerb = 3.55f;
    public const float TowardRingRoad = 270f;

    public static (Vector3 Position, float Yaw) Motorcycle(CityLayout layout, Vector3 start) => Spot(layout, start, MotorcycleBehind, MotorcycleFromKerb);

    public static (Vector3 Position, float Yaw) Bicycle(CityLayout layout, Vector3 start) => Spot(layout, start, BicycleBehind, BicycleFromKerb);

    private static (Vector3 Position, float Yaw) Spot(CityLayout layout, Vector3 start, float behind, float fromKerb)
    {
        foreach (var street in layout.Streets)
        {
            if (street.Kind == StreetKind.Avenue)
            {
                return (new Vector3(start.X - behind, CityDimensions.KerbHeight, street.Line - street.HalfWidth - fromKerb), TowardRingRoad);
            }
        }

        return (start - new Vector3(behind, 0f, 0f), TowardRingRoad);
    }
}
