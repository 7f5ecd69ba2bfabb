using System.Numerics;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// Where the motorcycle and the bicycle stand: on the avenue's sidewalk just behind the player's start, on the half
/// away from the kerb, the bicycle nearer the kerb so that it rides past the motorcycle (off the lanes and clear of the
/// walk toward the cars ahead), noses along the avenue (+X).
/// </summary>
public static class ParkedTwoWheelers
{
    public const float MotorcycleBehind = 5f;
    public const float BicycleBehind = 8f;
    public const float FromKerb = 3.2f;
    public const float BicycleFromKerb = 1.8f;
    public const float AlongAvenue = 90f;

    public static (Vector3 Position, float Yaw) Motorcycle(CityLayout layout, Vector3 start) => Spot(layout, start, MotorcycleBehind, FromKerb);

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
