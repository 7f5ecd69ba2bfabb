/*
 * Plans crossings first and kerb furniture second, and the order matters: AddCrosswalk puts its
 * ends into KeepClear, and PlanKerbSide asks Free about each spot before placing anything. The
 * surface map decides where sidewalk exists, so it must be complete before Plan runs. Results go
 * into the layout, the junctions' traffic lights and CrosswalkLinks, from which SidewalkPlanner
 * joins the pedestrian net.
 */
using System.Numerics;

namespace Game.World;

/// <summary>Crosswalks and traffic-light posts at the crossings, and lamps, hydrants, bins and avenue trees along the kerbs.</summary>
internal static class StreetFurniturePlanner
{
    /// <summary>
    /// Lamps take every second slot, so the slots themselves are 12.5 apart.
    /// </summary>
    private const float LampSpacing = 25f;
    private const float CornerClearance = 6f;
    private const float AvenueTreeSpacing = 12f;

    public static void Plan(CityPlan plan, CitySurfaceMap surface)
    {
        foreach (Junction junction in plan.Layout.junctions)
            if (junction.IsCrossing) PlanCrossing(plan, surface, junction);
        foreach (CityBlock block in plan.Layout.blocks) PlanKerbs(plan, surface, block.Outer);
        GroundRect shore = plan.WaterfrontSidewalk;
        // The waterfront has its kerb on the north side, so inward points south; both ends stay 10
        // short of the sidewalk's ends.
        PlanKerbSide(plan, surface, new Vector3(shore.MinX + 10f, 0f, shore.MaxZ), new Vector3(shore.MaxX - 10f, 0f, shore.MaxZ),
            new Vector3(0f, 0f, -1f), false);
    }

    private static void PlanCrossing(CityPlan plan, CitySurfaceMap surface, Junction junction)
    {
        float x = junction.Position.X, z = junction.Position.Z;
        // The street along z spreads in x, so its half width gives hx, and the other street gives
        // hz.
        float hx = junction.StreetAlongZ.HalfWidth, hz = junction.StreetAlongX.HalfWidth;
        float mid = CityDimensions.SidewalkWidth * 0.5f;
        // Centres the stripes across the sidewalk's depth: a sidewalk of 5 and a crosswalk of 3
        // would leave 1 on either side.
        float stripeNear = (CityDimensions.SidewalkWidth - CityDimensions.CrosswalkWidth) * 0.5f;
        float y = plan.SidewalkY;
        float post = CityDimensions.FurnitureKerbOffset;

        // The north arm is crossed by walking along x. The ends lie half a sidewalk beyond the
        // kerbs, on the same middle line SidewalkPlanner uses; moved off it, they would make its
        // Attach throw.
        if (junction.HasNorth)
            AddCrosswalk(plan, surface, new GroundRect(x - hx, z + hz + stripeNear, x + hx, z + hz + stripeNear + CityDimensions.CrosswalkWidth),
                StreetAxis.AlongX, new Vector3(x - hx - mid, y, z + hz + mid), new Vector3(x + hx + mid, y, z + hz + mid));
        if (junction.HasSouth)
            AddCrosswalk(plan, surface, new GroundRect(x - hx, z - hz - stripeNear - CityDimensions.CrosswalkWidth, x + hx, z - hz - stripeNear),
                StreetAxis.AlongX, new Vector3(x - hx - mid, y, z - hz - mid), new Vector3(x + hx + mid, y, z - hz - mid));
        if (junction.HasEast)
            AddCrosswalk(plan, surface, new GroundRect(x + hx + stripeNear, z - hz, x + hx + stripeNear + CityDimensions.CrosswalkWidth, z + hz),
                StreetAxis.AlongZ, new Vector3(x + hx + mid, y, z - hz - mid), new Vector3(x + hx + mid, y, z + hz + mid));
        if (junction.HasWest)
            AddCrosswalk(plan, surface, new GroundRect(x - hx - stripeNear - CityDimensions.CrosswalkWidth, z - hz, x - hx - stripeNear, z + hz),
                StreetAxis.AlongZ, new Vector3(x - hx - mid, y, z - hz - mid), new Vector3(x - hx - mid, y, z + hz + mid));

        // Each arm has a corner to itself, clockwise from the north-west, so two posts never share
        // one.
        if (junction.HasNorth) AddPost(surface, junction, new Vector3(x - hx - post, y, z + hz + post), CompassArm.North);
        if (junction.HasEast) AddPost(surface, junction, new Vector3(x + hx + post, y, z + hz + post), CompassArm.East);
        if (junction.HasSouth) AddPost(surface, junction, new Vector3(x + hx + post, y, z - hz - post), CompassArm.South);
        if (junction.HasWest) AddPost(surface, junction, new Vector3(x - hx - post, y, z - hz - post), CompassArm.West);
    }

    private static void AddCrosswalk(CityPlan plan, CitySurfaceMap surface, GroundRect stripes, StreetAxis axis, Vector3 a, Vector3 b)
    {
        // Both ends need sidewalk; otherwise neither stripes nor link are recorded.
        if (!surface.Is(a.X, a.Z, SurfaceKind.Sidewalk) || !surface.Is(b.X, b.Z, SurfaceKind.Sidewalk)) return;
        plan.Layout.crosswalks.Add(new Crosswalk(stripes, axis));
        plan.CrosswalkLinks.Add((a, b));
        // Keeps lamps, bins and trees out of the walkers' way at both ends.
        plan.KeepClear.Add(GroundRect.FromCenter(a.X, a.Z, 3f, 3f));
        plan.KeepClear.Add(GroundRect.FromCenter(b.X, b.Z, 3f, 3f));
    }

    private static void AddPost(CitySurfaceMap surface, Junction junction, Vector3 at, CompassArm arm)
    {
        if (surface.Is(at.X, at.Z, SurfaceKind.Sidewalk)) junction.TrafficLights.Add(new TrafficLightPost(at, CityAngles.Of(arm), arm));
    }

    private static void PlanKerbs(CityPlan plan, CitySurfaceMap surface, GroundRect outer)
    {
        Street? avenue = null;
        foreach (Street street in plan.Layout.streets)
            if (street.Kind == StreetKind.Avenue) avenue = street;
        // A block north of the avenue has its south kerb at the avenue's line plus its half width;
        // the tolerance absorbs float error. Without an avenue both flags stay false.
        bool southOnAvenue = avenue is not null && MathF.Abs(outer.MinZ - (avenue.Line + avenue.HalfWidth)) < 0.01f;
        bool northOnAvenue = avenue is not null && MathF.Abs(outer.MaxZ - (avenue.Line - avenue.HalfWidth)) < 0.01f;
        PlanKerbSide(plan, surface, new(outer.MinX, 0f, outer.MinZ), new(outer.MaxX, 0f, outer.MinZ), new(0f, 0f, 1f), southOnAvenue);
        PlanKerbSide(plan, surface, new(outer.MinX, 0f, outer.MaxZ), new(outer.MaxX, 0f, outer.MaxZ), new(0f, 0f, -1f), northOnAvenue);
        PlanKerbSide(plan, surface, new(outer.MinX, 0f, outer.MinZ), new(outer.MinX, 0f, outer.MaxZ), new(1f, 0f, 0f), false);
        PlanKerbSide(plan, surface, new(outer.MaxX, 0f, outer.MinZ), new(outer.MaxX, 0f, outer.MaxZ), new(-1f, 0f, 0f), false);
    }

    /// <summary>Furniture along one kerb from <paramref name="start"/> to <paramref name="end"/>; <paramref name="inward"/> points onto the sidewalk.</summary>
    private static void PlanKerbSide(CityPlan plan, CitySurfaceMap surface, Vector3 start, Vector3 end, Vector3 inward, bool avenueTrees)
    {
        float length = Vector3.Distance(start, end);
        // Under 14 there is no useful stretch left between the two corner clearances.
        if (length < CornerClearance * 2f + 2f) return;
        Vector3 along = (end - start) / length;
        Vector3 offset = inward * CityDimensions.FurnitureKerbOffset + new Vector3(0f, plan.SidewalkY, 0f);
        // Turns the prop towards the block: inward +z gives 0, +x gives 90, -z gives 180 and -x
        // gives -90.
        float yaw = MathF.Atan2(inward.X, inward.Z) * (180f / MathF.PI);
        int slot = 0;
        var placed = new List<Vector3>();
        // The slot advances even when a spot is skipped, so a gap doesn't shift the pattern after
        // it.
        for (float t = CornerClearance + plan.Random.Range(0f, 6f); t < length - CornerClearance; t += LampSpacing * 0.5f, slot++)
        {
            Vector3 at = start + along * t + offset;
            if (!Free(plan, surface, at)) continue;
            // Six slots repeat as lamp, hydrant, lamp, bin, lamp, bin.
            PropKind kind = slot % 2 == 0 ? PropKind.LampPost : slot % 6 == 1 ? PropKind.Hydrant : PropKind.Bin;
            // Thins out hydrants and bins by about 40%, but never lamps.
            if (kind != PropKind.LampPost && plan.Random.Chance(0.4f)) continue;
            plan.Layout.props.Add(new CityProp(kind, at, yaw));
            placed.Add(at);
        }
        if (!avenueTrees) return;
        // Trees start at 15 and follow every 12, regardless of the random start of the lamps.
        for (float t = CornerClearance + AvenueTreeSpacing * 0.5f + 3f; t < length - CornerClearance; t += AvenueTreeSpacing)
        {
            Vector3 at = start + along * t + offset;
            // Free must come first: it confirms sidewalk at the spot, which the unchecked GroundAt
            // value relies on. Trees are left out over water and within 2.5 of furniture placed
            // above.
            if (Free(plan, surface, at) && !surface.GroundAt(at.X, at.Z)!.Value.OverWater && !Near(placed, at, 2.5f))
                plan.Layout.trees.Add(new CityTree(at, plan.Random.Range(7f, 10f), 2.6f));
        }
    }

    private static bool Near(List<Vector3> points, Vector3 at, float distance)
    {
        foreach (Vector3 point in points)
            if (Vector3.DistanceSquared(point, at) < distance * distance) return true;
        return false;
    }

    /// <summary>
    /// Sidewalk outside every KeepClear rectangle; props already placed are not considered.
    /// </summary>
    private static bool Free(CityPlan plan, CitySurfaceMap surface, Vector3 at)
    {
        if (!surface.Is(at.X, at.Z, SurfaceKind.Sidewalk)) return false;
        foreach (GroundRect clear in plan.KeepClear)
            if (clear.Contains(at.X, at.Z)) return false;
        return true;
    }
}
