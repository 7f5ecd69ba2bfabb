/*
 * Fills the open blocks of the city with ground patches, trees, props and parking bays, choosing a
 * routine by the block's use, then lines the promenade. Results are appended to the lists of
 * plan.Layout. The blocks, the channel and the beach end must be set beforehand, since positions
 * are measured from them. Trees draw on the plan's shared random generator, so adding, removing or
 * reordering a draw changes what later users of it get for the same seed.
 */
using System.Numerics;

namespace Game.World;

/// <summary>Parks with paths, trees, lamps, benches and fences; plazas; the canal quays; the car park; the promenade quay.</summary>
internal static class GreeneryPlanner
{
    private const float PathHalfWidth = 2f;
    private const float FenceLength = 2.5f;

    public static void Plan(CityPlan plan)
    {
        foreach (CityBlock block in plan.Layout.blocks)
        {
            switch (block.Use)
            {
                case BlockUse.Park: PlanPark(plan, block.Interior); break;
                case BlockUse.Plaza: PlanPlaza(plan, block.Interior); break;
                case BlockUse.Canal: PlanCanalQuays(plan, block.Interior); break;
                case BlockUse.Parking: PlanParking(plan, block.Interior); break;
            }
        }
        PlanPromenadeQuay(plan);
    }

    private static void PlanPark(CityPlan plan, GroundRect park)
    {
        CityLayout layout = plan.Layout;
        CityRandom random = plan.Random;
        float y = plan.SidewalkY;
        var alongZ = new GroundRect(park.CenterX - PathHalfWidth, park.MinZ, park.CenterX + PathHalfWidth, park.MaxZ);
        var alongX = new GroundRect(park.MinX, park.CenterZ - PathHalfWidth, park.MaxX, park.CenterZ + PathHalfWidth);
        // Grass is what the two paths leave over. The z path keeps the crossing and the x path is
        // cut around it, so no two of these patches cover the same ground at the same height.
        foreach (GroundRect grass in RectCutter.Subtract(park, new[] { alongZ, alongX }))
            layout.ground.Add(new GroundPatch(grass, SurfaceKind.Grass, y, false));
        layout.ground.Add(new GroundPatch(alongZ, SurfaceKind.Plaza, y, false));
        foreach (GroundRect piece in RectCutter.Subtract(alongX, new[] { alongZ }))
            layout.ground.Add(new GroundPatch(piece, SurfaceKind.Plaza, y, false));

        for (float x = park.MinX + 4f; x < park.MaxX - 3f; x += 9f)
            for (float z = park.MinZ + 4f; z < park.MaxZ - 3f; z += 9f)
            {
                float tx = x + random.Range(-2.5f, 2.5f);
                float tz = z + random.Range(-2.5f, 2.5f);
                // Keeps trunks 6 from a path's centre line, which is 4 from its edge, and drops
                // about 30% of the rest. Chance comes last in the test, so no draw is spent on a
                // tree already rejected for the paths.
                if (MathF.Abs(tx - park.CenterX) < 6f || MathF.Abs(tz - park.CenterZ) < 6f || !random.Chance(0.7f)) continue;
                // The shift can push a trunk too near the edge: one from MinX + 4 moved by -2.5
                // stands at MinX + 1.5, outside the inset, and is dropped.
                if (!park.Inset(2.5f).Contains(tx, tz)) continue;
                layout.trees.Add(new CityTree(new Vector3(tx, y, tz), random.Range(6f, 11f), random.Range(2.2f, 3.6f)));
            }

        PathFurniture(plan, park.CenterX, park.MinZ, park.MaxZ, true);
        PathFurniture(plan, park.CenterZ, park.MinX, park.MaxX, false);
        Fence(plan, park);
    }

    /// <summary>Lamps, benches and bins on both sides of a straight park path.</summary>
    private static void PathFurniture(CityPlan plan, float line, float from, float to, bool pathAlongZ)
    {
        CityLayout layout = plan.Layout;
        float y = plan.SidewalkY;
        int k = 0;
        for (float t = from + 8f; t < to - 8f; t += 12f, k++)
        {
            if (MathF.Abs(t - Center(from, to)) < 7f) continue;
            // Sides alternate with k % 2 and kinds with k % 3, so the pattern repeats after 6
            // steps: lamp, bench with bin, bench, then the same on the opposite sides. Steps
            // skipped at the crossing still advance k.
            float side = k % 2 == 0 ? 1f : -1f;
            float offset = PathHalfWidth + 0.6f;
            if (k % 3 == 0)
                layout.props.Add(Prop(PropKind.LampPost, line + side * offset, t, pathAlongZ, y, 0f));
            else
            {
                // Turns the bench towards the path: beside a path along z, the positive side lies
                // to the east and faces 270, which is -x.
                float facing = pathAlongZ ? (side > 0 ? 270f : 90f) : (side > 0 ? 180f : 0f);
                layout.props.Add(Prop(PropKind.Bench, line + side * (offset + 0.3f), t, pathAlongZ, y, facing));
                if (k % 3 == 1) layout.props.Add(Prop(PropKind.Bin, line + side * offset, t + 1.6f, pathAlongZ, y, facing));
            }
        }
    }

    private static float Center(float from, float to) => (from + to) * 0.5f;

    private static CityProp Prop(PropKind kind, float across, float along, bool pathAlongZ, float y, float yaw) =>
        new(kind, pathAlongZ ? new Vector3(across, y, along) : new Vector3(along, y, across), yaw);

    /// <summary>A fence just inside the park's edge, open where the paths leave it.</summary>
    private static void Fence(CityPlan plan, GroundRect park)
    {
        GroundRect line = park.Inset(0.4f);
        float y = plan.SidewalkY;
        // Yaw 0 suits the runs along x and 90 those along z, because a panel extends across its
        // facing.
        FenceRun(plan, line.MinX, line.MaxX, park.CenterX, x => new Vector3(x, y, line.MinZ), 0f);
        FenceRun(plan, line.MinX, line.MaxX, park.CenterX, x => new Vector3(x, y, line.MaxZ), 0f);
        FenceRun(plan, line.MinZ, line.MaxZ, park.CenterZ, z => new Vector3(line.MinX, y, z), 90f);
        FenceRun(plan, line.MinZ, line.MaxZ, park.CenterZ, z => new Vector3(line.MaxX, y, z), 90f);
    }

    private static void FenceRun(CityPlan plan, float from, float to, float gapCenter, Func<float, Vector3> at, float yaw)
    {
        // Rounds the number of panels down and widens the step to fill the side: a run of 59 gives
        // 23 panels about 2.57 apart. A run shorter than FenceLength gives count 0, and the
        // infinite step is then not used.
        int count = (int)((to - from) / FenceLength);
        float step = (to - from) / count;
        for (int k = 0; k < count; k++)
        {
            float t = from + (k + 0.5f) * step;
            // Leaves out panels centred closer than 3.5 to the path's middle. A panel 2.45 long
            // centred at 3.5 begins at about 2.28, clear of the path's half width of 2.
            if (MathF.Abs(t - gapCenter) < PathHalfWidth + 1.5f) continue;
            plan.Layout.props.Add(new CityProp(PropKind.Fence, at(t), yaw));
        }
    }

    private static void PlanPlaza(CityPlan plan, GroundRect plaza)
    {
        CityLayout layout = plan.Layout;
        float y = plan.SidewalkY;
        GroundRect ring = plaza.Inset(6f);
        // Divides the side into whole steps of about 12 so that trees land on both corners: a ring
        // 40 wide gives 3 steps of 13.33 and 4 trees a row. The 0.01 lets the last one through
        // despite rounding.
        for (float x = ring.MinX; x <= ring.MaxX + 0.01f; x += ring.Width / MathF.Max(1f, MathF.Round(ring.Width / 12f)))
        {
            layout.trees.Add(new CityTree(new Vector3(x, y, ring.MinZ), plan.Random.Range(5f, 8f), 2.4f));
            layout.trees.Add(new CityTree(new Vector3(x, y, ring.MaxZ), plan.Random.Range(5f, 8f), 2.4f));
        }
        layout.props.Add(new CityProp(PropKind.LampPost, new Vector3(plaza.CenterX - 8f, y, plaza.CenterZ), 0f));
        layout.props.Add(new CityProp(PropKind.LampPost, new Vector3(plaza.CenterX + 8f, y, plaza.CenterZ), 0f));
        layout.props.Add(new CityProp(PropKind.Bench, new Vector3(plaza.CenterX, y, plaza.CenterZ - 5f), 0f));
        layout.props.Add(new CityProp(PropKind.Bench, new Vector3(plaza.CenterX, y, plaza.CenterZ + 5f), 180f));
        layout.props.Add(new CityProp(PropKind.Bin, new Vector3(plaza.CenterX + 2f, y, plaza.CenterZ - 5.5f), 0f));
    }

    private static void PlanCanalQuays(CityPlan plan, GroundRect interior)
    {
        CityLayout layout = plan.Layout;
        GroundRect channel = plan.Channel;
        float y = plan.SidewalkY;
        // Limits the quay to the stretch where block and channel overlap, less 4 at both ends;
        // without an overlap the loop doesn't run.
        float from = MathF.Max(interior.MinZ, channel.MinZ) + 4f;
        float to = MathF.Min(interior.MaxZ, channel.MaxZ) - 4f;
        int k = 0;
        for (float z = from; z < to; z += 10f, k++)
        {
            layout.trees.Add(new CityTree(new Vector3(channel.MinX - 5f, y, z), plan.Random.Range(6f, 9f), 2.6f));
            layout.trees.Add(new CityTree(new Vector3(channel.MaxX + 5f, y, z), plan.Random.Range(6f, 9f), 2.6f));
            // Furniture stands halfway between trees 10 apart, so the last tree may have no room
            // after it.
            float middle = z + 5f;
            if (middle >= to) continue;
            if (k % 2 == 0)
            {
                layout.props.Add(new CityProp(PropKind.LampPost, new Vector3(channel.MinX - 1.2f, y, middle), 0f));
                layout.props.Add(new CityProp(PropKind.LampPost, new Vector3(channel.MaxX + 1.2f, y, middle), 0f));
            }
            else
            {
                // Yaw 90 on the west bank and 270 on the east turn both benches to the water.
                layout.props.Add(new CityProp(PropKind.Bench, new Vector3(channel.MinX - 2.2f, y, middle), 90f));
                layout.props.Add(new CityProp(PropKind.Bench, new Vector3(channel.MaxX + 2.2f, y, middle), 270f));
            }
        }
    }

    private static void PlanParking(CityPlan plan, GroundRect lot)
    {
        CityLayout layout = plan.Layout;
        const float bayWidth = 2.6f, bayDepth = 5.2f, aisle = 6.5f;
        float y = plan.SidewalkY;
        int number = 1;
        // Bays come in double rows, nose to nose, with an aisle of 6.5 around and between them. A
        // lot 50 deep takes two: those from 6.5 and 23.4 fit, while a third from 40.3 would end at
        // 50.7, beyond the limit of 43.5.
        float z = lot.MinZ + aisle;
        while (z + bayDepth * 2f <= lot.MaxZ - aisle)
        {
            for (float x = lot.MinX + aisle; x + bayWidth <= lot.MaxX - aisle; x += bayWidth)
            {
                AddBay(plan, new GroundRect(x, z, x + bayWidth, z + bayDepth), 0f, ref number);
                AddBay(plan, new GroundRect(x, z + bayDepth, x + bayWidth, z + bayDepth * 2f), 180f, ref number);
            }
            z += bayDepth * 2f + aisle;
        }
        layout.props.Add(new CityProp(PropKind.LampPost, new Vector3(lot.MinX + 1f, y, lot.MinZ + 1f), 0f));
        layout.props.Add(new CityProp(PropKind.LampPost, new Vector3(lot.MaxX - 1f, y, lot.MaxZ - 1f), 0f));
    }

    /// <summary>A bay with the place a parked car stands on; <paramref name="yaw"/> is where its nose points.</summary>
    private static void AddBay(CityPlan plan, GroundRect bay, float yaw, ref int number)
    {
        // The rectangle is kept for the painted lines, the place for the car. number is passed by
        // reference so that numbering runs on through the rows.
        plan.Layout.parkingBays.Add(bay);
        plan.Layout.places.Add(new CityPlace(PlaceKind.ParkingSpot, $"parking {number++}", bay.Center(plan.SidewalkY), yaw));
    }

    private static void PlanPromenadeQuay(CityPlan plan)
    {
        CityLayout layout = plan.Layout;
        float y = plan.SidewalkY;
        float edge = CityDimensions.QuayEdgeZ;
        int k = 0;
        // Props stand 6 east of their tree, so stopping 6 short of the channel keeps the last one
        // west of the water.
        for (float x = plan.BeachEndX + 6f; x < plan.Channel.MinX - 6f; x += 12f, k++)
        {
            layout.trees.Add(new CityTree(new Vector3(x, y, edge + 13f), plan.Random.Range(6f, 9f), 2.8f));
            layout.props.Add(k % 2 == 0
                ? new CityProp(PropKind.LampPost, new Vector3(x + 6f, y, edge + 1.2f), 0f)
                : new CityProp(PropKind.Bench, new Vector3(x + 6f, y, edge + 2.4f), 180f));
        }
    }
}
