using System.Numerics;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// Where the tank stands parked: on the grass verge beyond the ring road west of the player's start, at the avenue's
/// end level with its lanes on the side away from the start (the helicopter stands level with the start), facing
/// down the avenue.
/// </summary>
public static class ParkedTank
{
    public const float RoadSideInset = 3.5f;
    public const float FacingAvenue = 90f;

    /// <summary>The tank's root position and the yaw its front points to; the start itself when the city has no avenue or no verge there.</summary>
    public static (Vector3 Position, float Yaw) Spot(CityLayout layout, Vector3 start)
    {
        if (Avenue(layout) is not { } avenue)
        {
            return (start, 0f);
        }

        var z = avenue.Line + (start.Z < avenue.Line ? 0.5f : -0.5f) * avenue.HalfWidth;
        GroundRect? best = null;
        var height = start.Y;
        foreach (var patch in layout.Ground)
        {
            var area = patch.Area;
            if (patch.Kind != SurfaceKind.Verge || area.MaxX > start.X || z < area.MinZ || z > area.MaxZ)
            {
                continue;
            }

            if (best is not { } nearest || area.MaxX > nearest.MaxX)
            {
                best = area;
                height = patch.TopY;
            }
        }

        return best is { } verge
            ? (new Vector3(verge.MaxX - RoadSideInset, height, z), FacingAvenue)
            : (start, 0f);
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
