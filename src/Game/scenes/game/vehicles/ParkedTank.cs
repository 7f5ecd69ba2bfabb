using System.Numerics;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// Where the tank stands parked: on the grass verge beyond the ring road west of the player's start, off the lanes,
/// a little short of the avenue and facing along the verge toward it.
/// </summary>
public static class ParkedTank
{
    public const float RoadSideInset = 3.1f;
    public const float ShortOfStart = 12f;

    /// <summary>The tank's root position and the yaw its front points to; the start itself when the city has no verge there.</summary>
    public static (Vector3 Position, float Yaw) Spot(CityLayout layout, Vector3 start)
    {
        GroundRect? best = null;
        var height = start.Y;
        foreach (var patch in layout.Ground)
        {
            var area = patch.Area;
            if (patch.Kind != SurfaceKind.Verge || area.MaxX > start.X || start.Z < area.MinZ || start.Z > area.MaxZ)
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
            ? (new Vector3(verge.MaxX - RoadSideInset, height, start.Z - ShortOfStart), 0f)
            : (start, 0f);
    }
}
