using Game.Traffic;
using System.Numerics;

namespace Game.World;

/// <summary>
/// Authors a road node net: one node per position (to 5 cm) and one link per stretch, in one direction only. The
/// road map preparation adds the links back and splits the long stretches.
/// </summary>
internal sealed class RoadGraphBuilder
{
    private readonly List<Node> nodes = new();
    private readonly Dictionary<(int, int), Node> byPosition = new();

    public IReadOnlyList<Node> Nodes => nodes;

    /// <summary>The node at this position (to 5 cm), added when new.</summary>
    public Node Point(Vector3 position, int lineCount, float speedLimit)
    {
        var key = ((int)MathF.Round(position.X * 20f), (int)MathF.Round(position.Z * 20f));
        if (byPosition.TryGetValue(key, out Node? existing)) return existing;
        var node = new Node(position) { LineCount = lineCount, SpeedLimit = speedLimit };
        nodes.Add(node);
        byPosition.Add(key, node);
        return node;
    }

    /// <summary>A stretch whose lanes are pushed <paramref name="spacerLineWidth"/> outwards from its centre line.</summary>
    public void Stretch(Node from, Node to, float spacerLineWidth)
    {
        if (from == to || NodeHelper.FindLink(from.NodeLinks, to) != null || NodeHelper.FindLink(to.NodeLinks, from) != null) return;
        from.NodeLinks.Add(new NodeLink(to, spacerLineWidth));
    }

    /// <summary>A stretch without a divider, in the plain link list.</summary>
    public void Path(Node from, Node to)
    {
        if (from == to || from.Links.Contains(to) || to.Links.Contains(from)) return;
        from.Links.Add(to);
    }
}
