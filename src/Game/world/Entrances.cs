using System.Numerics;

namespace Game.World;

/// <summary>Points in front of a building's facade.</summary>
internal static class Entrances
{
    /// <summary>The point <paramref name="outward"/> metres in front of the middle of the front facade, shifted along it.</summary>
    public static Vector3 InFront(GroundRect footprint, CompassArm front, float outward, float along = 0f)
    {
        float y = CityDimensions.KerbHeight;
        return front switch
        {
            CompassArm.North => new Vector3(footprint.CenterX + along, y, footprint.MaxZ + outward),
            CompassArm.South => new Vector3(footprint.CenterX + along, y, footprint.MinZ - outward),
            CompassArm.East => new Vector3(footprint.MaxX + outward, y, footprint.CenterZ + along),
            _ => new Vector3(footprint.MinX - outward, y, footprint.CenterZ + along),
        };
    }

    /// <summary>A rectangle of the given size standing at the front edge of the lot, centred along it.</summary>
    public static GroundRect AtFront(GroundRect lot, CompassArm front, float width, float depth, float inset)
    {
        return front switch
        {
            CompassArm.North => new GroundRect(lot.CenterX - width / 2, lot.MaxZ - inset - depth, lot.CenterX + width / 2, lot.MaxZ - inset),
            CompassArm.South => new GroundRect(lot.CenterX - width / 2, lot.MinZ + inset, lot.CenterX + width / 2, lot.MinZ + inset + depth),
            CompassArm.East => new GroundRect(lot.MaxX - inset - depth, lot.CenterZ - width / 2, lot.MaxX - inset, lot.CenterZ + width / 2),
            _ => new GroundRect(lot.MinX + inset, lot.CenterZ - width / 2, lot.MinX + inset + depth, lot.CenterZ + width / 2),
        };
    }

    /// <summary>Width of the lot along its front side.</summary>
    public static float FrontLength(GroundRect lot, CompassArm front) =>
        front is CompassArm.North or CompassArm.South ? lot.Width : lot.Depth;

    /// <summary>Depth of the lot away from its front side.</summary>
    public static float DepthFromFront(GroundRect lot, CompassArm front) =>
        front is CompassArm.North or CompassArm.South ? lot.Depth : lot.Width;
}
