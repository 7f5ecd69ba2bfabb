/*
 * Tests the separate navigation mesh baked for vehicles, which queries select by passing the
 * vehicle agent type. One test requires car graph points and lane middles to be on it, another
 * requires pavements, quays and plazas to be off it, and the last samples whole paths against the
 * surface map. The scene comes from the shared navigation fixture, while the surface map is
 * computed from its layout and gives an answer independent of the mesh.
 */
using Game.Traffic;
using System.Numerics;
using Engine.Navigation;
using Game.World;

namespace Game.Tests.City;

/// <summary>The cars' navigation mesh: the roadway and car parks only, with every car lane on it.</summary>
public sealed class CityVehicleNavigationTests : IClassFixture<CityNavigationFixture>
{
    private const int Cars = CityNavigation.VehicleAgentTypeID;
    private static readonly int Walkable = 1 << NavMesh.GetAreaFromName("Walkable");

    private readonly CityLayout layout;
    private readonly CitySurfaceMap map;

    public CityVehicleNavigationTests(CityNavigationFixture fixture)
    {
        fixture.EnsureBuilt();
        layout = fixture.Layout;
        map = new CitySurfaceMap(layout);
    }

    [Fact]
    public void EveryCarGraphPointAndLaneMiddleLiesOnTheCarsMesh()
    {
        RoadMap graph = layout.CarLanes;
        var failures = new List<string>();
        for (int from = 0; from < graph.Count; from++)
        {
            OnMesh(graph[from].Point, $"point {from}", failures);
            foreach (RoadMapLink link in graph[from].Links)
                for (int line = 1; line <= graph[from].LineCount; line++)
                {
                    var (start, end) = LaneGeometry.Lane(graph, from, link.Index, line, CityDimensions.LaneWidth, CityDimensions.LaneWidth);
                    // The middle of the lane is tested, and only for the lines of the starting
                    // point.
                    OnMesh((start + end) * 0.5f, $"lane {line} of {from}->{link.Index}", failures);
                }
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures.Take(20)));
    }

    [Fact]
    public void SidewalksAndQuaysAreOffTheCarsMesh()
    {
        var failures = new List<string>();
        RoadMap sidewalks = layout.Sidewalks;
        for (int i = 0; i < sidewalks.Count; i++)
        {
            Vector3 point = sidewalks[i].Point;
            // Sidewalk graph points that lie on road or parking ground are skipped, since the
            // cars' mesh is expected there.
            if (map.GroundAt(point.X, point.Z) is { Kind: SurfaceKind.Road or SurfaceKind.Parking }) continue;
            // Finding a hit is the failure here, so the radius is kept small; a wide one would
            // reach the roadway beside a valid point.
            if (NavMesh.SamplePosition(Cars, point, out _, 0.25f, NavMesh.AllAreas)) failures.Add($"sidewalk point {i} at {point}");
        }
        foreach (GroundPatch patch in layout.Ground)
        {
            if (patch.Kind is not (SurfaceKind.Quay or SurfaceKind.Sidewalk or SurfaceKind.Plaza)) continue;
            var centre = new Vector3(patch.Area.CenterX, patch.TopY, patch.Area.CenterZ);
            // Another patch may be what the map reports at this centre; the sample then says
            // nothing about this patch, so it is passed over.
            if (map.GroundAt(centre.X, centre.Z)?.Kind != patch.Kind) continue;
            if (NavMesh.SamplePosition(Cars, centre, out _, 0.25f, NavMesh.AllAreas)) failures.Add($"{patch.Kind} at {centre}");
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures.Take(20)));
    }

    /// <summary>Paths between car-graph points across the city stay on the roadway all along.</summary>
    [Fact]
    public void PathsAcrossTheCityStayOnTheRoadway()
    {
        RoadMap graph = layout.CarLanes;
        var path = new NavMeshPath();
        var failures = new List<string>();
        // Spreads about seven starts over the graph: 70 points give a step of 10. Below 7 points
        // the division gives 0, and the minimum of 1 keeps the loop moving.
        int step = Math.Max(1, graph.Count / 7);
        for (int a = 0; a < graph.Count; a += step)
        {
            // Pairs each start with the point half the list away, wrapping at the end: with 70
            // points, 40 goes to 75 % 70 = 5.
            int b = (a + graph.Count / 2) % graph.Count;
            Vector3 from = graph[a].Point, to = graph[b].Point;
            if (!NavMesh.CalculatePath(Cars, from, to, NavMesh.AllAreas, path) || path.Status != NavMeshPathStatus.PathComplete)
            {
                failures.Add($"{a}->{b}: {path.Status}");
                continue;
            }
            for (int i = 1; i < path.CornerCount; i++)
            {
                Vector3 p = path.Corners[i - 1], q = path.Corners[i];
                // Rounding up keeps samples at most 1 apart: a leg of 7.3 gets 8 intervals and 9
                // points. Coinciding corners give 0, and the check below then avoids dividing zero
                // by zero.
                int samples = (int)MathF.Ceiling(Vector3.Distance(p, q));
                for (int s = 0; s <= samples; s++)
                {
                    Vector3 x = Vector3.Lerp(p, q, samples == 0 ? 0f : s / (float)samples);
                    // A sample with no ground at all also fails the pattern and is reported with
                    // an empty kind.
                    if (map.GroundAt(x.X, x.Z) is not { Kind: SurfaceKind.Road or SurfaceKind.Parking })
                        failures.Add($"{a}->{b} crosses {map.GroundAt(x.X, x.Z)?.Kind} at {x}");
                }
            }
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures.Take(20)));
    }

    /// <summary>
    /// Adds to the list instead of asserting, and tells a point with no mesh within 0.5 from one
    /// whose nearest mesh is not walkable.
    /// </summary>
    private static void OnMesh(Vector3 point, string what, List<string> failures)
    {
        if (!NavMesh.SamplePosition(Cars, point, out NavMeshHit hit, 0.5f, NavMesh.AllAreas))
            failures.Add($"{what} at {point} is off the cars' mesh");
        else if (hit.Mask != Walkable)
            failures.Add($"{what} at {point} is on area mask {hit.Mask}");
    }
}
