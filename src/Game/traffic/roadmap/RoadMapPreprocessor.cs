using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Game.Traffic;

/// <summary>
/// Prepares authored road nets for storage: repairs the links, turns the nodes into road points and splits every link
/// longer than <see cref="TrafficManager.NodesMaxDistance"/>, then numbers the points as a <see cref="RoadMap"/>.
/// </summary>
public sealed class RoadMapPreprocessor
{
    private readonly List<RoadPoint> points = [];
    private readonly HashSet<Node> usedNodes = [];
    private readonly HashSet<RoadPoint> usedRPs = [];
    private readonly Dictionary<Node, RoadPoint> nodeToPoints = [];

    /// <summary>Drops links to nowhere and to the node itself, and gives every other link its twin back with the same width.</summary>
    public static void CureNodes(IReadOnlyList<Node?>? nodes)
    {
        if (nodes == null)
        {
            return;
        }

        var marked = new List<int>();
        foreach (var node in nodes)
        {
            if (node == null)
            {
                continue;
            }

            marked.Clear();
            for (var j = 0; j < node.NodeLinks.Count; j++)
            {
                var link = node.NodeLinks[j];
                var linked = link.Link;
                if (linked == null || ReferenceEquals(linked, node))
                {
                    marked.Add(j);
                }
                else if (NodeHelper.FindLink(linked.NodeLinks, node) == null)
                {
                    linked.NodeLinks.Add(new NodeLink(node, link.SpacerLineWidth));
                }
            }

            for (var k = marked.Count - 1; k >= 0; k--)
            {
                node.NodeLinks.RemoveAt(marked[k]);
            }
        }
    }

    /// <summary>
    /// The stored points of a cured net, links as indices of the returned list; empty for no net. Throws when a link
    /// leads to a node without links of its own.
    /// </summary>
    public List<RoadMapPoint> PrebuildRoadPoints(IReadOnlyList<Node?>? nodes)
    {
        usedNodes.Clear();
        nodeToPoints.Clear();
        points.Clear();
        usedRPs.Clear();
        if (nodes == null)
        {
            return [];
        }

        foreach (var node in nodes)
        {
            NodeBypass(node);
        }

        var nodePoints = points.Count;
        for (var i = 0; i < nodePoints; i++)
        {
            RoadPointDistanceBypass(points[i]);
        }

        var indices = new Dictionary<RoadPoint, int>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            indices.Add(points[i], i);
        }

        var result = new List<RoadMapPoint>(points.Count);
        foreach (var point in points)
        {
            var links = new RoadMapLink[point.RoadLinks.Length];
            for (var k = 0; k < links.Length; k++)
            {
                var link = point.RoadLinks[k];
                links[k] = new RoadMapLink(indices[link.Link], link.SpacerLineWidth);
            }

            result.Add(new RoadMapPoint(point.Point, links, point.LineCount, point.SpeedLimit));
        }

        return result;
    }

    /// <summary>
    /// Makes the road points of <paramref name="node"/> and of every node reached through it, depth first in link order,
    /// and links them. Walks with its own stack, so a long chain of nodes needs no deep call stack.
    /// </summary>
    public void NodeBypass(Node? node)
    {
        if (!Enters(node))
        {
            return;
        }

        var walk = new Stack<Visit>();
        walk.Push(Enter(node));
        while (walk.Count > 0)
        {
            var visit = walk.Peek();
            if (visit.Next == visit.Linked.Count)
            {
                walk.Pop();
                continue;
            }

            var linked = visit.Linked[visit.Next];
            if (Enters(linked))
            {
                walk.Push(Enter(linked));
                continue;
            }

            visit.Point.RoadLinks[visit.Next] = new RoadLink(PointOf(visit.Node, linked), visit.Node.GetSpaceLineWidthToNode(linked));
            visit.Next++;
        }
    }

    /// <summary>Splits the links of <paramref name="rp"/> longer than <see cref="TrafficManager.NodesMaxDistance"/> into equal stretches, both ways.</summary>
    public void RoadPointDistanceBypass(RoadPoint rp)
    {
        if (!usedRPs.Add(rp))
        {
            return;
        }

        var maxDistance = TrafficManager.NodesMaxDistance;
        for (var i = 0; i < rp.RoadLinks.Length; i++)
        {
            var to = rp.RoadLinks[i].Link;
            if (usedRPs.Contains(to))
            {
                continue;
            }

            var distance = Vector3.Distance(rp.Point, to.Point);
            if (distance <= maxDistance)
            {
                continue;
            }

            var direction = (to.Point - rp.Point) / distance;
            var width = (to.GetSpaceLineWidthToNode(rp) + rp.GetSpaceLineWidthToNode(to)) * 0.5f;
            var count = (int)(distance / maxDistance);
            var step = distance / (count + 1);
            var previous = rp;
            for (var k = 1; k <= count; k++)
            {
                var split = new RoadPoint(rp.Point + direction * (step * k), 2, rp.LineCount);
                usedRPs.Add(split);
                points.Add(split);
                split.RoadLinks[0] = new RoadLink(previous, width);
                if (k == 1)
                {
                    rp.RoadLinks[i] = new RoadLink(split, width);
                }
                else
                {
                    previous.RoadLinks[1] = new RoadLink(split, width);
                }

                previous = split;
            }

            for (var j = 0; j < to.RoadLinks.Length; j++)
            {
                if (ReferenceEquals(to.RoadLinks[j].Link, rp))
                {
                    to.RoadLinks[j] = new RoadLink(previous, width);
                    break;
                }
            }

            previous.RoadLinks[1] = new RoadLink(to, width);
        }
    }

    /// <summary>Nothing to rebuild: <see cref="PrebuildRoadPoints"/> prepares a net from scratch each time.</summary>
    public void Rebuild()
    {
    }

    private bool Enters([NotNullWhen(true)] Node? node) => node != null && node.NodeLinks.Count > 0 && !usedNodes.Contains(node);

    private Visit Enter(Node node)
    {
        usedNodes.Add(node);
        var speedLimit = float.IsPositiveInfinity(node.SpeedLimit) ? float.MaxValue : node.SpeedLimit;
        var point = new RoadPoint(node.Position, node.NodeLinks.Count, node.LineCount, speedLimit);
        points.Add(point);
        nodeToPoints.Add(node, point);
        return new Visit(node, point, node.GetLinkedNodesList());
    }

    private RoadPoint PointOf(Node from, Node? linked)
    {
        if (linked != null && nodeToPoints.TryGetValue(linked, out var point))
        {
            return point;
        }

        var target = linked == null ? "a missing node" : $"the node at {linked.Position}, which has no links of its own";
        throw new InvalidOperationException($"Road node at {from.Position} links to {target}; cure the nodes before preparing them.");
    }

    /// <summary>A node being walked: its road point and the next of its links to fill.</summary>
    private sealed class Visit(Node node, RoadPoint point, List<Node?> linked)
    {
        public Node Node { get; } = node;

        public RoadPoint Point { get; } = point;

        public List<Node?> Linked { get; } = linked;

        public int Next { get; set; }
    }
}
