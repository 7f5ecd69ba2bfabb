namespace Game.Traffic;

public sealed partial class TrafficManager
{
    /// <summary>Gives every node a link of divider width 0 for each node of its older <see cref="Node.Links"/> list, which stays as it is.</summary>
    public static void ProblemFixer(IReadOnlyList<Node> nodes)
    {
        foreach (var node in nodes)
        {
            foreach (var linked in node.Links)
            {
                node.NodeLinks.Add(new NodeLink(linked, 0f));
            }
        }
    }
}
