using System.Numerics;
using Game.Frame;
using Game.Vehicle;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// Where the helicopter stands: on the grass verge nearest to the player's start, off the streets, level with the
/// start and nose along the verge, its rotor clear of the city wall and its pilot's door toward the start.
/// </summary>
public static class ParkedHelicopter
{
    public const float RotorClearance = HelicopterBuilder.RotorRadius + 0.1f;

    /// <summary>The helicopter's root position and the yaw its nose points to (degrees), or none without a verge.</summary>
    public static (Vector3 Position, float Yaw)? Spot(CityLayout layout, Vector3 start)
    {
        GroundPatch? nearest = null;
        var best = float.MaxValue;
        foreach (var patch in layout.Ground)
        {
            if (patch.Kind != SurfaceKind.Verge || patch.OverWater)
            {
                continue;
            }

            var distance = DistanceTo(patch.Area, start);
            if (distance < best)
            {
                best = distance;
                nearest = patch;
            }
        }

        if (nearest is not { } verge)
        {
            return null;
        }

        var free = FreeStrip(layout, verge.Area);
        var alongZ = free.Depth >= free.Width;
        var across = alongZ ? free.Width : free.Depth;
        var offset = across * 0.5f >= RotorClearance ? across * 0.5f : RotorClearance;
        var startSide = alongZ ? start.X > free.CenterX : start.Z > free.CenterZ;
        Vector3 position;
        float yaw;
        if (alongZ)
        {
            var x = startSide ? free.MinX + offset : free.MaxX - offset;
            position = new Vector3(x, verge.TopY, Math.Clamp(start.Z, free.MinZ, free.MaxZ));
            yaw = startSide ? 180f : 0f;
        }
        else
        {
            var z = startSide ? free.MinZ + offset : free.MaxZ - offset;
            position = new Vector3(Math.Clamp(start.X, free.MinX, free.MaxX), verge.TopY, z);
            yaw = startSide ? 90f : 270f;
        }

        return (position, yaw);
    }

    /// <summary>Takes the helicopter from the pool at the spot.</summary>
    public static DrivableHelicopter? Place(DrivableHelicopter template, (Vector3 Position, float Yaw)? spot)
    {
        if (spot is not var (position, yaw))
        {
            return null;
        }

        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        return PoolManager.Instance.GetFromPool(template.GameObject, position, rotation).GetComponent<DrivableHelicopter>();
    }

    /// <summary>The verge without the buildings (the city wall) standing on it.</summary>
    private static GroundRect FreeStrip(CityLayout layout, GroundRect verge)
    {
        var free = verge;
        var alongZ = verge.Depth >= verge.Width;
        foreach (var building in layout.Buildings)
        {
            var footprint = building.Footprint;
            if (!footprint.Overlaps(free))
            {
                continue;
            }

            if (alongZ)
            {
                free = footprint.CenterX < free.CenterX ? free with { MinX = MathF.Max(free.MinX, footprint.MaxX) } : free with { MaxX = MathF.Min(free.MaxX, footprint.MinX) };
            }
            else
            {
                free = footprint.CenterZ < free.CenterZ ? free with { MinZ = MathF.Max(free.MinZ, footprint.MaxZ) } : free with { MaxZ = MathF.Min(free.MaxZ, footprint.MinZ) };
            }
        }

        return free;
    }

    private static float DistanceTo(GroundRect area, Vector3 point)
    {
        var dx = MathF.Max(0f, MathF.Max(area.MinX - point.X, point.X - area.MaxX));
        var dz = MathF.Max(0f, MathF.Max(area.MinZ - point.Z, point.Z - area.MaxZ));
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
