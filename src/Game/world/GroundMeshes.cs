/*
 * Converts the layout's ground, beach, street segments, crosswalks and parking bays into boxes and
 * flat quads in the per-sector meshes. Long lines and the beach are cut into pieces, each filed
 * under the mesh at its midpoint. Paint goes to the Markings kind, which the far camera leaves
 * out; slabs, sand and the avenue's median go to Ground, which it keeps.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.World;

/// <summary>Ground slabs with kerbs and quay walls, the beach, road markings, crosswalks and parking bays.</summary>
internal static class GroundMeshes
{
    /// <summary>
    /// Raises paint off the surface, since two faces at the same height would flicker against each
    /// other.
    /// </summary>
    private const float MarkingLift = 0.02f;
    private const float LineWidth = 0.15f;

    public static void Add(CityLayout layout, SectorMeshes meshes)
    {
        foreach (GroundPatch patch in layout.Ground)
            foreach (var (piece, builder) in meshes.Pieces(patch.Area, CityMeshKind.Ground))
                Slab(builder, patch, piece);
        Beach(layout.Beach, meshes);
        foreach (StreetSegment segment in layout.Segments) Markings(segment, meshes);
        foreach (Crosswalk crosswalk in layout.Crosswalks) Zebra(crosswalk, meshes);
        foreach (GroundRect bay in layout.ParkingBays) Bay(bay, meshes);
    }

    private static void Slab(CityMeshBuilder builder, GroundPatch patch, GroundRect area)
    {
        float bottom = CityColliders.Bottom(patch);
        Color top = CityPalette.Surface(patch.Kind);
        // Kind is tested before OverWater, so a sidewalk on a bridge keeps the kerb colour on its
        // sides.
        Color side = patch.Kind == SurfaceKind.Sidewalk ? CityPalette.Kerb
            : patch.OverWater ? CityPalette.BridgeSide
            : CityPalette.QuayWall;
        builder.Box(new Vector3(area.MinX, bottom, area.MinZ), new Vector3(area.MaxX, patch.TopY, area.MaxZ), top, side,
            CityPalette.Shade(side, 0.6f), patch.OverWater);
    }

    /// <summary>
    /// The sloping sand in strips, running on west past the world's edge under the open sea, its foot in the sea
    /// bed's colour so the sand fades into the bed; the east end is closed down to the bed.
    /// </summary>
    private static void Beach(BeachSlope beach, SectorMeshes meshes)
    {
        GroundRect area = beach.Area;
        const float step = 50f;
        float west = area.MinX - CityDimensions.OpenSeaReach;
        for (float x = west; x < area.MaxX - 0.01f; x += step)
        {
            float x1 = MathF.Min(x + step, area.MaxX);
            CityMeshBuilder builder = meshes.At((x + x1) * 0.5f, area.CenterZ, CityMeshKind.Ground);
            var topNorth = new Vector3(x, beach.TopY, area.MaxZ);
            var topSouth = new Vector3(x, beach.BottomY, area.MinZ);
            Vector3 normal = Vector3.Normalize(new Vector3(0f, area.Depth, beach.TopY - beach.BottomY));
            // The southern corners lie at BottomY in the bed's colour and the northern ones at
            // TopY in the sand's; the fade comes from blending between the corners.
            builder.Quad(topSouth, topSouth with { X = x1 }, topNorth with { X = x1 }, topNorth, normal,
                CityPalette.WaterBed, CityPalette.WaterBed, CityPalette.Sand, CityPalette.Sand);
        }

        var top = new Vector3(area.MaxX, beach.TopY, area.MaxZ);
        var foot = new Vector3(area.MaxX, CityDimensions.SeaBottomY, area.MaxZ);
        var toe = new Vector3(area.MaxX, beach.BottomY, area.MinZ);
        // Passing top twice folds the quad into the triangle toe, foot, top that closes the end.
        meshes.At(area.MaxX, area.CenterZ, CityMeshKind.Ground).Quad(toe, foot, top, top, Vector3.UnitX, CityPalette.Shade(CityPalette.Sand, 0.5f));
    }

    private static void Markings(StreetSegment segment, SectorMeshes meshes)
    {
        Street street = segment.Street;
        GroundRect road = segment.Surface;
        bool alongX = street.Axis == StreetAxis.AlongX;
        float from = alongX ? road.MinX : road.MinZ;
        float to = alongX ? road.MaxX : road.MaxZ;
        float lane = CityDimensions.LaneWidth;
        switch (street.Kind)
        {
            case StreetKind.Street:
                Dashed(meshes, street, from, to, 0f, CityPalette.LineWhite);
                break;
            case StreetKind.Wide:
                Solid(meshes, street, from, to, -0.15f, CityPalette.LineWhite);
                Solid(meshes, street, from, to, 0.15f, CityPalette.LineWhite);
                Dashed(meshes, street, from, to, -lane, CityPalette.LineWhite);
                Dashed(meshes, street, from, to, lane, CityPalette.LineWhite);
                break;
            case StreetKind.Avenue:
                // SpacerLineWidth serves as half the width of the median: the yellow lines lie at
                // -g and g, the lane dashes one lane further out.
                float g = street.SpacerLineWidth;
                MedianStrip(meshes, street, from, to, g);
                Solid(meshes, street, from, to, -g, CityPalette.LineYellow);
                Solid(meshes, street, from, to, g, CityPalette.LineYellow);
                Dashed(meshes, street, from, to, -g - lane, CityPalette.LineWhite);
                Dashed(meshes, street, from, to, g + lane, CityPalette.LineWhite);
                break;
        }
        // Edge lines are drawn whatever the street kind, RoadGutter in from the road's edge.
        float edge = street.HalfWidth - CityDimensions.RoadGutter;
        Solid(meshes, street, from, to, -edge, CityPalette.Shade(CityPalette.LineWhite, 0.85f));
        Solid(meshes, street, from, to, edge, CityPalette.Shade(CityPalette.LineWhite, 0.85f));
    }

    private static void Solid(SectorMeshes meshes, Street street, float from, float to, float offset, Color color)
    {
        const float piece = 25f;
        // A line of 60 becomes 0-25, 25-50 and 50-60, which touch and read as one. The 0.01 avoids
        // a sliver caused by rounding.
        for (float t = from; t < to - 0.01f; t += piece) Line(meshes, street, t, MathF.Min(t + piece, to), offset, LineWidth, color, CityMeshKind.Markings);
    }

    private static void Dashed(SectorMeshes meshes, Street street, float from, float to, float offset, Color color)
    {
        // Dashes of 3 with gaps of 3 keep at least 1.5 from both ends. Over 20 units they start at
        // 1.5, 7.5 and 13.5; one at 19.5 would end past 18.5. A stretch shorter than 6 gets none.
        for (float t = from + 1.5f; t + 3f <= to - 1.5f; t += 6f) Line(meshes, street, t, t + 3f, offset, LineWidth, color, CityMeshKind.Markings);
    }

    private static void MedianStrip(SectorMeshes meshes, Street street, float from, float to, float halfWidth)
    {
        const float piece = 25f;
        // Filed under Ground rather than Markings, so the far camera still shows the median.
        for (float t = from; t < to - 0.01f; t += piece)
            Line(meshes, street, t, MathF.Min(t + piece, to), 0f, halfWidth * 2f - 0.1f, CityPalette.Median, CityMeshKind.Ground);
    }

    /// <summary>A painted strip along the street from <paramref name="from"/> to <paramref name="to"/>, <paramref name="offset"/> off its centre line.</summary>
    private static void Line(SectorMeshes meshes, Street street, float from, float to, float offset, float width, Color color, CityMeshKind kind)
    {
        float c = street.Line + offset;
        GroundRect area = street.Axis == StreetAxis.AlongX
            ? new GroundRect(from, c - width / 2, to, c + width / 2)
            : new GroundRect(c - width / 2, from, c + width / 2, to);
        meshes.At(area.CenterX, area.CenterZ, kind).Flat(area, MarkingLift, color);
    }

    private static void Zebra(Crosswalk crosswalk, SectorMeshes meshes)
    {
        GroundRect area = crosswalk.Area;
        CityMeshBuilder builder = meshes.At(area.CenterX, area.CenterZ, CityMeshKind.Markings);
        const float bar = 0.6f;
        bool acrossX = crosswalk.Axis == StreetAxis.AlongX;
        float from = acrossX ? area.MinX : area.MinZ;
        float to = acrossX ? area.MaxX : area.MaxZ;
        // Bars follow one another in the walking direction with gaps as wide as themselves. A
        // crossing 8 long gets six, from 0.4 to 6.4 in steps of 1.2; one at 7.6 would end past
        // 7.8.
        for (float t = from + 0.4f; t + bar <= to - 0.2f; t += bar * 2f)
        {
            GroundRect stripe = acrossX ? area with { MinX = t, MaxX = t + bar } : area with { MinZ = t, MaxZ = t + bar };
            // The extra 0.005 puts the stripes above lane lines where they overlap.
            builder.Flat(stripe, MarkingLift + 0.005f, CityPalette.LineWhite);
        }
    }

    private static void Bay(GroundRect bay, SectorMeshes meshes)
    {
        CityMeshBuilder builder = meshes.At(bay.CenterX, bay.CenterZ, CityMeshKind.Markings);
        // Bays are painted on ground at kerb height, so the lift is added to it; lines on roads
        // use the lift alone.
        float y = CityDimensions.KerbHeight + MarkingLift;
        float w = 0.12f;
        // Paints the two sides that neighbours share, just inside the bay; bays in a row touch, so
        // their lines join into one 0.24 wide.
        builder.Flat(bay with { MaxX = bay.MinX + w }, y, CityPalette.LineWhite);
        builder.Flat(bay with { MinX = bay.MaxX - w }, y, CityPalette.LineWhite);
    }
}
