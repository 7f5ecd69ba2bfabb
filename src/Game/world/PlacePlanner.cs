/*
 * Appends numbered places to the layout in three ways: in front of frontage buildings, at even
 * steps through the sidewalk graph, and by random trial on open ground. Plan runs them in that
 * order, and the open-ground search tests each spot against the places already listed. Ground,
 * sidewalks, trees, props and railings therefore have to be planned before this runs. Doors and
 * properties share one set of used buildings, so no building gets both, while pick-ups and
 * collectibles share one list of spots.
 */
using Game.Traffic;
using System.Numerics;

namespace Game.World;

/// <summary>
/// The places without a building of their own: enterable doors, properties for sale, spawn points of
/// pedestrians and pick-ups, quest starts and collectibles, spread over the city.
/// </summary>
internal static class PlacePlanner
{
    private const int DoorCount = 6;
    private const int PropertyCount = 5;
    private const int PedestrianSpawnCount = 40;
    private const int QuestStartCount = 8;
    private const int PickupCount = 20;
    private const int CollectibleCount = 30;
    private const float EntranceDistance = 1.5f;
    private const float ObstacleClearance = 1.6f;

    public static void Plan(CityPlan plan, CitySurfaceMap surface)
    {
        var used = new HashSet<Building>();
        PlanEntrances(plan, used, PlaceKind.Door, "door", DoorCount);
        PlanEntrances(plan, used, PlaceKind.PropertyForSale, "property", PropertyCount);
        PlanOnSidewalks(plan, PlaceKind.PedestrianSpawn, "pedestrian", PedestrianSpawnCount, 0.1f);
        PlanOnSidewalks(plan, PlaceKind.QuestStart, "quest", QuestStartCount, 0.55f);

        var open = new List<GroundRect>();
        // PlanOpenSpots insets each area by 1.5 m per side, so the 4 m minimum leaves at least 1 m
        // to choose from.
        foreach (GroundPatch patch in plan.Layout.ground)
            if (patch.Kind is SurfaceKind.Grass or SurfaceKind.Plaza or SurfaceKind.Quay or SurfaceKind.Sand or SurfaceKind.PierDeck
                && patch.Area.Width >= 4f && patch.Area.Depth >= 4f)
                open.Add(patch.Area);
        // Shared by both calls, so a collectible keeps its 35 m from pick-ups as well as from
        // other collectibles.
        var spots = new List<Vector3>();
        PlanOpenSpots(plan, surface, open, spots, PlaceKind.PickupSpawn, "pickup", PickupCount, 30f);
        PlanOpenSpots(plan, surface, open, spots, PlaceKind.Collectible, "collectible", CollectibleCount, 35f);
    }

    /// <summary>Doors and properties on street-facing buildings, kept well apart.</summary>
    private static void PlanEntrances(CityPlan plan, HashSet<Building> used, PlaceKind kind, string name, int count)
    {
        // Shuffles a copy, which leaves the order of the plan's own building list alone.
        var candidates = new List<Building>(plan.FrontageBuildings);
        plan.Random.Shuffle(candidates);
        // Starts empty on each call: the 120 m spacing holds among doors and among properties, but
        // a door and a property may stand closer.
        var chosen = new List<Vector3>();
        foreach (Building building in candidates)
        {
            // Fewer than count places result when the candidates run out first.
            if (chosen.Count >= count) break;
            if (used.Contains(building)) continue;
            Vector3 at = Entrances.InFront(building.Footprint, building.Front, EntranceDistance);
            if (Near(chosen, at, 120f)) continue;
            used.Add(building);
            chosen.Add(at);
            SpecialBuildingPlanner.AddPlace(plan, kind, $"{name} {chosen.Count}", at, building.Front);
        }
    }

    /// <summary>Evenly spread points of the sidewalk graph, facing along their first link.</summary>
    private static void PlanOnSidewalks(CityPlan plan, PlaceKind kind, string name, int count, float phase)
    {
        RoadMap graph = plan.Layout.Sidewalks;
        float stride = graph.Count / (float)count;
        for (int k = 0; k < count; k++)
        {
            // Splits the graph's index range into count equal steps and takes the point at phase
            // within each: with 1000 points and 40 places the stride is 25, so phase 0.1 picks 2,
            // 27, 52 and so on. The modulo keeps the index in range if rounding reaches the end.
            // Even spacing is by index, not by distance.
            RoadMapPoint point = graph[(int)((k + phase) * stride) % graph.Count];
            Vector3 towards = graph[point.Links[0].Index].Point - point.Point;
            // X comes first, so yaw is 0 towards +Z and 90 towards +X.
            float yaw = MathF.Atan2(towards.X, towards.Z) * (180f / MathF.PI);
            plan.Layout.places.Add(new CityPlace(kind, $"{name} {k + 1}", point.Point, yaw));
        }
    }

    /// <summary>Points on parks, plazas, quays, the beach and the pier, clear of everything that stands there.</summary>
    private static void PlanOpenSpots(CityPlan plan, CitySurfaceMap surface, List<GroundRect> areas, List<Vector3> spots,
        PlaceKind kind, string name, int count, float spacing)
    {
        CityRandom random = plan.Random;
        int made = 0;
        // Allows 60 tries per wanted spot, 1200 for 20 pick-ups; a crowded city may end with fewer
        // places instead of looping on.
        for (int attempt = 0; attempt < count * 60 && made < count; attempt++)
        {
            GroundRect area = random.Pick(areas).Inset(1.5f);
            if (area.IsEmpty) continue;
            var at = new Vector3(random.Range(area.MinX, area.MaxX), CityDimensions.KerbHeight, random.Range(area.MinZ, area.MaxZ));
            if (Near(spots, at, spacing) || !Clear(plan, surface, at)) continue;
            spots.Add(at);
            made++;
            plan.Layout.places.Add(new CityPlace(kind, $"{name} {made}", at, random.Range(0f, 360f)));
        }
    }

    /// <summary>
    /// True when the position is walkable ground and keeps its distance from buildings, the canal
    /// edge, trees, props, railings and places.
    /// </summary>
    private static bool Clear(CityPlan plan, CitySurfaceMap surface, Vector3 at)
    {
        // Has to come first: the GroundAt value below is read without a null check, relying on
        // walkable ground here.
        if (!surface.IsWalkable(at.X, at.Z) || surface.BuildingAt(at.X, at.Z, ObstacleClearance) is not null) return false;
        // The negative inset grows the channel by 1.6 m, which rejects spots on the bank near the
        // water but accepts those on a deck over it.
        if (plan.Channel.Inset(-ObstacleClearance).Contains(at.X, at.Z) && !surface.GroundAt(at.X, at.Z)!.Value.OverWater) return false;
        foreach (CityTree tree in plan.Layout.trees)
            if (Flat(tree.Position, at) < ObstacleClearance) return false;
        // Props get 1 m more than trees, 2.6 m in all, measured from their position.
        foreach (CityProp prop in plan.Layout.props)
            if (Flat(prop.Position, at) < ObstacleClearance + 1f) return false;
        foreach (Railing railing in plan.Layout.railings)
            if (DistanceToSegment(at, railing.Start, railing.End) < ObstacleClearance) return false;
        foreach (CityPlace place in plan.Layout.places)
            if (Flat(place.Position, at) < ObstacleClearance) return false;
        return true;
    }

    private static bool Near(List<Vector3> points, Vector3 at, float distance)
    {
        foreach (Vector3 point in points)
            if (Flat(point, at) < distance) return true;
        return false;
    }

    /// <summary>
    /// Distance on the ground plane; height is ignored, so points at different levels compare as if
    /// level.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        // The share of the way from a to b where the nearest point lies, clamped to the ends. With
        // a at (0, 0), b at (10, 0) and p at (13, 4), 1.3 becomes 1 and the distance is 5. The
        // lower bound on the divisor avoids dividing by zero when both ends coincide.
        float t = Math.Clamp(Vector2.Dot(ap, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return (ap - ab * t).Length();
    }
}
