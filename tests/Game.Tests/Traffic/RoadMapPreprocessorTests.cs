/*
 * Checks how hand-placed road nodes become the indexed road map that traffic drives on. Most tests
 * build a few nodes and send them through Prepare, which first repairs the links and then builds
 * the points. Real nodes are numbered in the order they are reached and points from split links
 * come after them, so Walk is needed to follow a split road from end to end. The last tests cover
 * the link helpers on their own.
 */
using System.Numerics;
using Game.Traffic;

namespace Game.Tests.Traffic;

public sealed class RoadMapPreprocessorTests
{
    /// <summary>
    /// The cases follow one rule: a link of up to 50 m stays whole, and a longer one is cut into
    /// the whole part of length / 50, plus one. So 120 m gives 3 stretches of 40 m, and 150 m gives
    /// 4 of 37.5 m, not 3 of 50 m.
    /// </summary>
    [Theory]
    [InlineData(120f, 3, 40f)]
    [InlineData(50f, 1, 50f)]
    [InlineData(49f, 1, 49f)]
    [InlineData(100.5f, 3, 33.5f)]
    [InlineData(150f, 4, 37.5f)]
    public void LongLinksAreSplitIntoEqualStretchesBothWays(float length, int stretches, float stretch)
    {
        var a = new Node(Vector3.Zero);
        var b = new Node(new Vector3(length, 0f, 0f));
        a.NodeLinks.Add(new NodeLink(b, 1.5f));

        var map = Prepare(a, b);

        // Three stretches need four points: the two ends and two splits between them.
        Assert.Equal(stretches + 1, map.Count);
        var chain = Walk(map, 0, stretches);
        Assert.Equal(b.Position, map[chain[^1]].Point);
        for (var k = 0; k < stretches; k++)
        {
            var from = map[chain[k]];
            var to = map[chain[k + 1]];
            Assert.Equal(stretch, Vector3.Distance(from.Point, to.Point), 3);
            // Only the link from a to b was entered by hand, yet both directions must exist on
            // each stretch and carry its divider width.
            Assert.Contains(new RoadMapLink(chain[k + 1], 1.5f), from.Links);
            Assert.Contains(new RoadMapLink(chain[k], 1.5f), to.Links);
        }
    }

    /// <summary>
    /// Index 0 is a and index 1 is b, so skipping two leaves the splits. They take the 2 lanes of
    /// a, where the link was first reached, but not its limit of 50.
    /// </summary>
    [Fact]
    public void SplitPointsCarryTheLanesOfTheirSourceAndNoLimit()
    {
        var a = new Node(Vector3.Zero) { LineCount = 2, SpeedLimit = 50f };
        var b = new Node(new Vector3(0f, 0f, 120f)) { LineCount = 1, SpeedLimit = 30f };
        a.NodeLinks.Add(new NodeLink(b, 0f));

        var map = Prepare(a, b);

        Assert.Equal((2, 50f), (map[0].LineCount, map[0].SpeedLimit));
        Assert.Equal((1, 30f), (map[1].LineCount, map[1].SpeedLimit));
        Assert.All(map.Points.Skip(2), split => Assert.Equal((2, float.MaxValue), (split.LineCount, split.SpeedLimit)));
    }

    /// <summary>
    /// Widths 2 and 4 in the two directions give 3 on both, at the splits as well as at the ends.
    /// </summary>
    [Fact]
    public void ASplitStretchTakesTheMeanWidthOfItsTwoLinks()
    {
        var a = new Node(Vector3.Zero);
        var b = new Node(new Vector3(120f, 0f, 0f));
        a.NodeLinks.Add(new NodeLink(b, 2f));
        b.NodeLinks.Add(new NodeLink(a, 4f));

        var map = Prepare(a, b);

        Assert.All(map.Points, point => Assert.All(point.Links, link => Assert.Equal(3f, link.SpacerLineWidth)));
    }

    /// <summary>
    /// The link of a to itself and the one to null disappear. b receives a twin with the width 1.5
    /// of the link it answers, while c already links back and keeps its own 2 instead of taking
    /// over 0.5.
    /// </summary>
    [Fact]
    public void CureNodesAddsTheMissingTwinsAndDropsSelfAndMissingLinks()
    {
        var a = new Node(Vector3.Zero);
        var b = new Node(Vector3.UnitX);
        var c = new Node(Vector3.UnitZ);
        a.NodeLinks.Add(new NodeLink(a, 1f));
        a.NodeLinks.Add(new NodeLink(b, 1.5f));
        a.NodeLinks.Add(new NodeLink(null, 1f));
        a.NodeLinks.Add(new NodeLink(c, 0.5f));
        c.NodeLinks.Add(new NodeLink(a, 2f));

        RoadMapPreprocessor.CureNodes([a, b, c]);

        Assert.Equal([b, c], a.GetLinkedNodesList());
        Assert.Equal([a], b.GetLinkedNodesList());
        Assert.Equal(1.5f, b.GetSpaceLineWidthToNode(a));
        Assert.Equal([a], c.GetLinkedNodesList());
        Assert.Equal(2f, c.GetSpaceLineWidthToNode(a));
    }

    [Fact]
    public void NoLimitBecomesTheLargestFiniteFloat()
    {
        var a = new Node(Vector3.Zero);
        var b = new Node(Vector3.UnitX) { SpeedLimit = 60f };
        a.NodeLinks.Add(new NodeLink(b, 0f));

        var map = Prepare(a, b);

        Assert.Equal(3.4028235e38f, map[0].SpeedLimit);
        Assert.Equal(60f, map[1].SpeedLimit);
    }

    /// <summary>
    /// The nodes form a square with links 0-1, 0-2, 1-3 and 2-3. From 0 the walk goes to 1, on to 3
    /// and only then to 2, so node 3 gets index 2 and node 2 gets index 3. Added twins stand after
    /// a node's own links, hence [2, 0] for node 1.
    /// </summary>
    [Fact]
    public void PointsAreNumberedDepthFirstInLinkOrder()
    {
        var nodes = new[] { new Node(Vector3.Zero), new Node(new Vector3(10f, 0f, 0f)), new Node(new Vector3(0f, 0f, 10f)), new Node(new Vector3(10f, 0f, 10f)) };
        nodes[0].NodeLinks.Add(new NodeLink(nodes[1], 0f));
        nodes[0].NodeLinks.Add(new NodeLink(nodes[2], 0f));
        nodes[1].NodeLinks.Add(new NodeLink(nodes[3], 0f));
        nodes[2].NodeLinks.Add(new NodeLink(nodes[3], 0f));

        var map = Prepare(nodes);

        Assert.Equal([nodes[0].Position, nodes[1].Position, nodes[3].Position, nodes[2].Position], map.Points.Select(p => p.Point));
        Assert.Equal([1, 3], map[0].Links.Select(l => l.Index));
        Assert.Equal([2, 0], map[1].Links.Select(l => l.Index));
        Assert.Equal([1, 3], map[2].Links.Select(l => l.Index));
        Assert.Equal([2, 0], map[3].Links.Select(l => l.Index));
    }

    /// <summary>
    /// A walk that called itself for each node would go 10,000 calls deep here. Nodes stand 1 m
    /// apart, so no link is split and each index equals its X.
    /// </summary>
    [Fact]
    public void ALongChainIsPreparedWithoutADeepCallStack()
    {
        const int count = 10_000;
        var nodes = new Node[count];
        for (var i = 0; i < count; i++)
        {
            nodes[i] = new Node(new Vector3(i, 0f, 0f));
            if (i > 0)
            {
                nodes[i - 1].NodeLinks.Add(new NodeLink(nodes[i], 0f));
            }
        }

        var map = Prepare(nodes);

        Assert.Equal(count, map.Count);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(i, map[i].Point.X);
        }

        Assert.Equal([new RoadMapLink(1, 0f)], map[0].Links);
        Assert.Equal([new RoadMapLink(count - 2, 0f)], map[count - 1].Links);
    }

    [Fact]
    public void ALinkToANodeWithoutLinksStopsThePreparation()
    {
        var a = new Node(Vector3.Zero);
        var b = new Node(new Vector3(3f, 0f, 4f));
        a.NodeLinks.Add(new NodeLink(b, 0f));

        // Prepare is bypassed on purpose: CureNodes would give b a link back to a, and the error
        // could not occur. The message has to name the position of the node without links.
        var error = Assert.Throws<InvalidOperationException>(() => new RoadMapPreprocessor().PrebuildRoadPoints([a, b]));

        Assert.Contains("<3, 0, 4>", error.Message);
    }

    [Fact]
    public void NoNodesGiveAnEmptyMap() => Assert.Empty(new RoadMapPreprocessor().PrebuildRoadPoints(null));

    /// <summary>
    /// The new link is added although a already has one to b, so b appears twice. Old links stay in
    /// place, and b gets no link back.
    /// </summary>
    [Fact]
    public void TheProblemFixerAddsALinkWithoutWidthForEveryOldLink()
    {
        var a = new Node(Vector3.Zero);
        var b = new Node(Vector3.UnitX);
        a.Links.Add(b);
        a.NodeLinks.Add(new NodeLink(b, 2f));

        TrafficManager.ProblemFixer([a, b]);

        Assert.Equal([b], a.Links);
        Assert.Equal([b, b], a.GetLinkedNodesList());
        Assert.Equal(0f, a.NodeLinks[1].SpacerLineWidth);
        Assert.Empty(b.NodeLinks);
    }

    /// <summary>
    /// Entries without a node are passed over, and a list with nothing else gives null.
    /// </summary>
    [Fact]
    public void FindLinkTakesTheLastLinkToTheNode()
    {
        var a = new Node(Vector3.Zero);
        var first = new NodeLink(a, 1f);
        var last = new NodeLink(a, 2f);

        Assert.Same(last, NodeHelper.FindLink([first, new NodeLink(null, 0f), last], a));
        Assert.Null(NodeHelper.FindLink([new NodeLink(null, 0f)], a));
    }

    private static RoadMap Prepare(params Node[] nodes)
    {
        // The repair has to run first, because building throws on a link to a node that has no
        // links itself.
        RoadMapPreprocessor.CureNodes(nodes);
        return new RoadMap(new RoadMapPreprocessor().PrebuildRoadPoints(nodes));
    }

    /// <summary>The point indices along a chain from <paramref name="start"/>, never turning back.</summary>
    private static List<int> Walk(RoadMap map, int start, int stretches)
    {
        var chain = new List<int> { start };
        for (var k = 0; k < stretches; k++)
        {
            var point = map[chain[^1]];
            // The first step takes the first link; later steps skip the one leading to the
            // previous point. A dead end before the requested number of stretches makes First
            // throw.
            var next = point.Links.First(link => chain.Count < 2 || link.Index != chain[^2]).Index;
            chain.Add(next);
        }

        return chain;
    }
}
