using System.Numerics;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// Where the motorcycle and the bicycle stand: on the avenue's sidewalk just behind the player's start, off the lanes,
/// noses along the avenue (+X): the motorcycle just off the line of the start toward the buildings, the bicycle behind
/// it just off that line toward the kerb, so that each rides east past the other and between the practice dummies.
/// </summary>
public static class ParkedTwoWheelers
{
    public const float MotorcycleBehind = 6f;
    public const float BicycleBehind = 14f;
    public const float MotorcycleFromKerb = 2.8f;
    public const float BicycleFromKerb = 1.9f;
    public const float AlongAvenue = 90f;

    public static (Vector3 Position, float Yaw) Motorcycle(CityLayout layout, Vector3 start) => Spot(layout, start, MotorcycleBehind, MotorcycleFromKerb);

    public static (Vector3 Position, float Yaw) Bicycle(CityLayout layout, Vector3 start) => Spot(layout, start, BicycleBehind, BicycleFromKerb);

    private static (Vector3 Position, float Yaw) Spot(CityLayout layout, Vector3 start, float behind, float fromKerb)
    {
        foreach (var street in layout.Streets)
        {
            if (street.Kind == StreetKind.Avenue)
            {
                return (new Vector3(start.X - behind, CityDimensions.KerbHeight, street.Line - street.HalfWidth - fromKerb), AlongAvenue);
            }
        }

        return (start - new Vector3(behind, 0f, 0f), AlongAvenue);
    }
}
