/*
 * Tests the baked default navigation mesh of the city by sampling points, finding paths and
 * casting rays along it. The shared fixture supplies a built scene, and the constructor makes sure
 * that its mesh still exists before each test. Area masks separate ground from water, so the same
 * pair of points can be joined with one mask and only partly joined with another. Tests over many
 * points gather their failures in a list and assert once, so that one run reports them together.
 */
using Game.Traffic;
using System.Numerics;
using Engine.Navigation;
using Game.World;

namespace Game.Tests.City;

public sealed class CityNavigationTests : IClassFixture<CityNavigationFixture>
{
    private const float OnMeshDistance = 0.5f;

    /// <summary>
    /// An area index becomes a single-bit mask, so index 3 gives 8; queries take such masks and
    /// NavMeshHit.Mask is compared with them.
    /// </summary>
    private static readonly int Walkable = 1 << NavMesh.GetAreaFromName("Walkable");
    private static readonly int Water = 1 << NavMesh.GetAreaFromName("Water");

    private readonly CityLayout layout;
    /// <summary>
    /// Path queries in a test reuse this object, so status and corners must be read before the next
    /// calculation.
    /// </summary>
    private readonly NavMeshPath path = new();

    public CityNavigationTests(CityNavigationFixture fixture)
    {
        // This must come before Layout is read, because a rebuild replaces the fixture's layout.
        fixture.EnsureBuilt();
        layout = fixture.Layout;
    }

    /// <summary>
    /// Grows the set of reached places from the hospital, each time by the waiting place nearest to one already
    /// reached, with a complete walkable path between the two: every place joined is reachable from the hospital.
    /// </summary>
    [Fact]
    public void EveryPlaceIsReachableOnFootFromTheHospital()
    {
        CityPlace hospital = layout.Place("hospital");
        var waiting = layout.Places.Where(p => p.Name != hospital.Name).ToList();
        // Runs parallel to the waiting list: entry i holds the closest reached place to waiting[i]
        // and their distance, so both lists must lose the same index together.
        var nearest = waiting.Select(p => (From: hospital, Distance: Flat(hospital, p))).ToList();
        var reachedKinds = new HashSet<PlaceKind> { hospital.Kind };
        var failures = new List<string>();
        while (waiting.Count > 0)
        {
            int next = 0;
            for (int i = 1; i < waiting.Count; i++)
                if (nearest[i].Distance < nearest[next].Distance) next = i;
            CityPlace place = waiting[next];
            CityPlace from = nearest[next].From;
            waiting.RemoveAt(next);
            nearest.RemoveAt(next);
            // The status has to be checked as well, since the call can return true for a path that
            // stops short of its goal.
            if (!NavMesh.CalculatePath(from.Position, place.Position, Walkable, path) || path.Status != NavMeshPathStatus.PathComplete)
            {
                failures.Add($"{place.Name} at {place.Position} from {from.Name}: {path.Status}");
                // A failed place is already out of both lists, so the loop still ends, and it
                // never serves as a starting point for others.
                continue;
            }
            reachedKinds.Add(place.Kind);
            // Only the newly joined place can shorten a distance: one waiting 80 from the hospital
            // but 30 from the new place now starts from the new place.
            for (int i = 0; i < waiting.Count; i++)
                if (Flat(place, waiting[i]) < nearest[i].Distance) nearest[i] = (place, Flat(place, waiting[i]));
        }
        Assert.True(failures.Count == 0, "Unreachable: " + string.Join("; ", failures));
        // Both sides are sorted because a set has no fixed order; each value of PlaceKind must
        // therefore occur in the city and have been reached at least once.
        Assert.Equal(Enum.GetValues<PlaceKind>().Order(), reachedKinds.Order());
    }

    /// <summary>
    /// Points of both graphs and the lane ends of the car graph. The pedestrians' lane ends are left out: at the
    /// corners they pass about half a metre from a traffic-light post, which keeps agent clearance plus a cell
    /// around it off the mesh.
    /// </summary>
    [Theory]
    [InlineData("cars")]
    [InlineData("pedestrians")]
    public void EveryGraphPointAndCarLaneEndLiesOnWalkableGround(string name)
    {
        bool cars = name == "cars";
        RoadMap graph = cars ? layout.CarLanes : layout.Sidewalks;
        var failures = new List<string>();
        for (int from = 0; from < graph.Count; from++)
        {
            Check(graph[from].Point, $"point {from}", failures);
            if (!cars) continue;
            foreach (RoadMapLink link in graph[from].Links)
                for (int line = 1; line <= Math.Max(graph[from].LineCount, graph[link.Index].LineCount); line++)
                {
                    var (start, end) = LaneGeometry.Lane(graph, from, link.Index, line, CityDimensions.LaneWidth, CityDimensions.LaneWidth);
                    Check(start, $"lane {line} start of {from}->{link.Index}", failures);
                    Check(end, $"lane {line} end of {from}->{link.Index}", failures);
                }
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    [Fact]
    public void TheSeaIsWaterThatBoatsCrossAndSwimmersEnterFromTheBeach()
    {
        var sea = new Vector3(-250f, CityDimensions.WaterSurfaceY, -470f);
        Assert.True(NavMesh.SamplePosition(sea, out NavMeshHit hit, OnMeshDistance, NavMesh.AllAreas));
        Assert.Equal(Water, hit.Mask);
        Assert.Equal(CityDimensions.WaterSurfaceY, hit.Position.Y, 2);
        // The search radius is ten times wider here, which shows that no walkable surface lies
        // near this point rather than just not directly at it.
        Assert.False(NavMesh.SamplePosition(sea, out _, 5f, Walkable));

        var farSea = new Vector3(250f, CityDimensions.WaterSurfaceY, -470f);
        Assert.True(NavMesh.CalculatePath(sea, farSea, Water, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);

        GroundRect sand = layout.Beach.Area;
        var beach = new Vector3(sand.CenterX, layout.Beach.TopY, sand.MaxZ - 2f);
        // Two thirds of the way across the sand from its MaxZ edge: with a depth of 30 that is
        // 19.8 toward the sea.
        var shallows = new Vector3(sand.CenterX, CityDimensions.WaterSurfaceY, sand.MaxZ - sand.Depth * 0.66f);
        Assert.True(NavMesh.CalculatePath(beach, shallows, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // With ground only, the call still succeeds but the path is partial, and its last corner
        // must lie above the water surface.
        Assert.True(NavMesh.CalculatePath(beach, shallows, Walkable, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.True(path.Corners[^1].Y > CityDimensions.WaterSurfaceY, $"the walk ends at {path.Corners[^1]}, in the water");
    }

    [Fact]
    public void TheGarageFloorIsWalkableInsideItsWallsAndOpenAtTheFront()
    {
        CityPlace garage = layout.Place("garage");
        Building shed = layout.Buildings.Single(b => b.Kind == BuildingKind.Garage);
        Assert.True(NavMesh.SamplePosition(garage.Position, out NavMeshHit floor, OnMeshDistance, Walkable));
        Assert.Equal(shed.BaseY, floor.Position.Y, 2);

        Vector3 forward = garage.Forward;
        // A quarter turn in the ground plane: forward (0, 0, 1) gives side (1, 0, 0).
        var side = new Vector3(forward.Z, 0f, -forward.X);
        foreach (Vector3 wall in new[] { -forward, side, -side })
        {
            // True means that the ray met an edge of the mesh before its end; the stop must lie
            // within the footprint, or the wall did not hold.
            Assert.True(NavMesh.Raycast(garage.Position, garage.Position + wall * 15f, out NavMeshHit stop, NavMesh.AllAreas));
            Assert.True(shed.Footprint.Contains(stop.Position.X, stop.Position.Z), $"walked through the wall toward {wall} to {stop.Position}");
        }
        // Half the depth plus 2 is the distance walked forward: a shed 10 deep gives 7, which
        // passes the front if the place stands mid-floor. False then means that nothing blocked
        // the way.
        float toFront = Entrances.DepthFromFront(shed.Footprint, shed.Front) * 0.5f;
        Assert.False(NavMesh.Raycast(garage.Position, garage.Position + forward * (toFront + 2f), out _, Walkable));
    }

    /// <summary>
    /// Samples in all areas rather than only walkable ones, so a point on water is reported with
    /// its mask and not as missing from the mesh.
    /// </summary>
    private void Check(Vector3 point, string what, List<string> failures)
    {
        if (!NavMesh.SamplePosition(point, out NavMeshHit hit, OnMeshDistance, NavMesh.AllAreas))
            failures.Add($"{what} at {point} is off the mesh");
        else if (hit.Mask != Walkable)
            failures.Add($"{what} at {point} is on area mask {hit.Mask}");
    }

    /// <summary>
    /// Height is ignored, as the distance only decides the order in which places are joined; the
    /// path query does the real test.
    /// </summary>
    private static float Flat(CityPlace a, CityPlace b) => Vector2.Distance(new(a.Position.X, a.Position.Z), new(b.Position.X, b.Position.Z));
}
