using System.Numerics;

namespace Game.World;

/// <summary>A traffic-light post on a sidewalk corner, facing the traffic that arrives on its arm.</summary>
/// <param name="Yaw">Degrees about the vertical; 0 faces +z, 90 faces +x.</param>
public readonly record struct TrafficLightPost(Vector3 Position, float Yaw, CompassArm Arm)
{
    public int Sector => CitySectors.IndexOf(Position);
}
