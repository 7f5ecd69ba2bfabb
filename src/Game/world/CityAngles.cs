using System.Numerics;

namespace Game.World;

/// <summary>Yaw angles of the layout: degrees, 0 faces +z, positive turns +z toward +x.</summary>
public static class CityAngles
{
    public static Vector3 Forward(float yaw)
    {
        float radians = yaw * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    public static float Of(CompassArm arm) => arm switch
    {
        CompassArm.North => 0f,
        CompassArm.East => 90f,
        CompassArm.South => 180f,
        _ => 270f,
    };

    /// <summary>Unit step on the ground toward the arm.</summary>
    public static (float X, float Z) Step(CompassArm arm) => arm switch
    {
        CompassArm.North => (0f, 1f),
        CompassArm.East => (1f, 0f),
        CompassArm.South => (0f, -1f),
        _ => (-1f, 0f),
    };
}
