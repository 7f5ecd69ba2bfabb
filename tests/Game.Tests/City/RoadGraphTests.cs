using Game.Traffic;
using System.Numerics;
using Game.World;

namespace Game.Tests.City;

public sealed class RoadGraphTests : IClassFixture<CityFixture>
{
    private readonly CityLayout layout;
    private readonly CitySurfaceMap surface;

    public RoadGraphTests(CityFixture fixture)
    {
        layout = fixture.Layout;
        surface = fixture.Surface;
    }

    public static TheoryData<string> Graphs => new() { "cars", "pedestrians" };

    private RoadMap Graph(string name) => name == "cars" ? layout.CarLanes : layout.Sidewalks;

    [Theory]
    [MemberData(nameof(Graphs))]
    public void EveryLinkHasItsTwinAndNoLinkIsLongerThanFiftyMetres(string name)
    {
        RoadMap graph = Graph(name);
        for (int i = 0; i < graph.Count; i++)
            foreach (RoadMapLink link in graph[i].Links)
            {
                Assert.NotEqual(i, link.Index);
                Assert.Contains(graph[link.Index].Links, back => back.Index == i && back.SpacerLineWidth == link.SpacerLineWidth);
                Assert.True(Vector3.Distance(graph[i].Point, graph[link.Index].Point) <= TrafficManager.NodesMaxDistance + 0.01f);
            }
    }

    [Theory]
    [MemberData(nameof(Graphs))]
    public void TheGraphIsOneConnectedComponent(string name)
    {
        RoadMap graph = Graph(name);
        var reached = new bool[graph.Count];
        var queue = new Queue<int>();
        queue.Enqueue(0);
        reached[0] = true;
        int count = 1;
        while (queue.Count > 0)
            foreach (RoadMapLink link in graph[queue.Dequeue()].Links)
                if (!reached[link.Index])
                {
                    reached[link.Index] = true;
                    count++;
                    queue.Enqueue(link.Index);
                }
        Assert.Equal(graph.Count, count);
    }

    [Fact]
    public void EveryCarLanePointLiesOnTheRoad()
    {
        RoadMap graph = layout.CarLanes;
        for (int from = 0; from < graph.Count; from++)
        {
            AssertOn(graph[from].Point, SurfaceKind.Road, $"car point {from}");
            foreach (RoadMapLink link in graph[from].Links)
            {
                int lanes = Math.Max(graph[from].LineCount, graph[link.Index].LineCount);
                for (int line = 1; line <= lanes; line++)
                {
                    var (start, end) = LaneGeometry.Lane(graph, from, link.Index, line, CityDimensions.LaneWidth, CityDimensions.LaneWidth);
                    AssertOn(start, SurfaceKind.Road, $"lane {line} start of {from}->{link.Index}");
                    AssertOn(end, SurfaceKind.Road, $"lane {line} end of {from}->{link.Index}");
                }
            }
        }
    }

    [Fact]
    public void EverySidewalkLanePointIsWalkableAndMeetsTheRoadOnlyOnCrosswalks()
    {
        RoadMap graph = layout.Sidewalks;
        const float sidewalkLane = 0.3f;
        for (int from = 0; from < graph.Count; from++)
        {
            AssertWalkable(graph[from].Point, $"sidewalk point {from}");
            foreach (RoadMapLink link in graph[from].Links)
                for (int line = 1; line <= graph[from].LineCount; line++)
                {
                    var (start, end) = LaneGeometry.Lane(graph, from, link.Index, line, sidewalkLane, sidewalkLane);
                    AssertWalkable(start, $"lane {line} start of {from}->{link.Index}");
                    AssertWalkable(end, $"lane {line} end of {from}->{link.Index}");
                    Vector3 middle = (start + end) * 0.5f;
                    if (surface.Is(middle.X, middle.Z, SurfaceKind.Road))
                        Assert.Contains(layout.Crosswalks, c => c.Area.Contains(middle.X, middle.Z));
                }
        }
    }

    [Fact]
    public void AtEveryCrossingALaneEndsBeforeTheLineOfEveryLaneItTurnsInto()
    {
        RoadMap graph = layout.CarLanes;
        const float width = CityDimensions.LaneWidth;
        for (int at = 0; at < graph.Count; at++)
        {
            RoadMapPoint crossing = graph[at];
            if (crossing.Links.Length <= 2) continue;
            foreach (RoadMapLink arriving in crossing.Links)
                foreach (RoadMapLink leaving in crossing.Links)
                {
                    Vector3 inward = Vector3.Normalize(crossing.Point - graph[arriving.Index].Point);
                    Vector3 outward = Vector3.Normalize(graph[leaving.Index].Point - crossing.Point);
                    if (MathF.Abs(Vector3.Dot(inward, outward)) > 0.9f) continue;
                    for (int lineIn = 1; lineIn <= crossing.LineCount; lineIn++)
                        for (int lineOut = 1; lineOut <= graph[leaving.Index].LineCount; lineOut++)
                        {
                            Vector3 end = LaneGeometry.Lane(graph, arriving.Index, at, lineIn, width, width).End;
                            Vector3 start = LaneGeometry.Lane(graph, at, leaving.Index, lineOut, width, width).Start;
                            Vector3 across = Vector3.Cross(outward, Vector3.UnitY);
                            float ahead = Vector3.Dot(start - end, across) / Vector3.Dot(inward, across);
                            Assert.True(ahead > -0.01f, $"lane {lineIn} of {arriving.Index}->{at} ends {-ahead:F1} m beyond lane {lineOut} of {at}->{leaving.Index}");
                        }
                }
        }
    }

    [Fact]
    public void AJunctionAndItsEntriesSlowCarsForTheTurn()
    {
        RoadMap cars = layout.CarLanes;
        foreach (Junction junction in layout.Junctions)
        {
            RoadMapPoint point = cars.Points.Single(p => Vector3.Distance(p.Point, junction.Position) < 0.05f);
            Assert.True(point.SpeedLimit <= CarLanePlanner.TurnSpeedLimit, $"junction at {junction.Position}");
            Assert.All(point.Links, link => Assert.True(cars[link.Index].SpeedLimit <= CarLanePlanner.TurnSpeedLimit, $"entry at {cars[link.Index].Point}"));
        }
    }

    [Fact]
    public void LanesWidthsAndLimitsFollowTheStreets()
    {
        RoadMap cars = layout.CarLanes;
        Assert.Contains(cars.Points, p => p.LineCount == 1);
        Assert.Contains(cars.Points, p => p.LineCount == 2);
        Assert.Contains(cars.Points, p => p.SpeedLimit == CarLanePlanner.TurnSpeedLimit);
        Assert.Contains(cars.Points, p => p.SpeedLimit == float.MaxValue);
        Assert.Contains(cars.Points, p => p.Links.Any(l => l.SpacerLineWidth > 0f));
        Assert.All(layout.Sidewalks.Points, p => Assert.Equal(CityDimensions.SidewalkLaneCount, p.LineCount));
    }

    private void AssertOn(Vector3 p, SurfaceKind kind, string what)
    {
        GroundPatch? ground = surface.GroundAt(p.X, p.Z);
        Assert.True(ground?.Kind == kind, $"{what} at {p} is on {ground?.Kind.ToString() ?? "nothing"}");
    }

    private void AssertWalkable(Vector3 p, string what)
    {
        Assert.True(surface.IsWalkable(p.X, p.Z), $"{what} at {p} is not walkable ({surface.GroundAt(p.X, p.Z)?.Kind})");
    }
}
