using System.Numerics;
using Engine.Rendering;

namespace Game.Traffic;

/// <summary>An authored point of a road net; <see cref="RoadMapPreprocessor"/> turns a net of them into a <see cref="RoadMap"/>.</summary>
public sealed class Node
{
    public Node(Vector3 position) => Position = position;

    /// <summary>World position of the point (metres).</summary>
    public Vector3 Position { get; }

    /// <summary>Lanes in the direction of travel.</summary>
    public int LineCount = 1;

    /// <summary>Speed limit in km/h; positive infinity means none.</summary>
    public float SpeedLimit = float.PositiveInfinity;

    public float DebugSize = 10f;

    public Color DebugColor = new(1f, 1f, 0f, 0.5f);

    /// <summary>The older link form, without divider widths; <see cref="TrafficManager.ProblemFixer"/> converts it.</summary>
    public List<Node> Links = [];

    public List<NodeLink> NodeLinks = [];

    /// <summary>The target of every link, in link order (an entry is null where the target is missing).</summary>
    public List<Node?> GetLinkedNodesList()
    {
        var linked = new List<Node?>(NodeLinks.Count);
        foreach (var link in NodeLinks)
        {
            linked.Add(link.Link);
        }

        return linked;
    }

    /// <summary>The divider width of the first link to <paramref name="toNode"/>; 0 when there is none.</summary>
    public float GetSpaceLineWidthToNode(Node? toNode)
    {
        foreach (var link in NodeLinks)
        {
            if (ReferenceEquals(link.Link, toNode))
            {
                return link.SpacerLineWidth;
            }
        }

        return 0f;
    }
}
