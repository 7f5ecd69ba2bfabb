namespace Game.Traffic;

/// <summary>Look-ups over authored road links.</summary>
public static class NodeHelper
{
    /// <summary>The last link of <paramref name="linkList"/> whose target is <paramref name="exampleNode"/>; null when there is none.</summary>
    public static NodeLink? FindLink(List<NodeLink> linkList, Node exampleNode)
    {
        for (var i = linkList.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(linkList[i].Link, exampleNode))
            {
                return linkList[i];
            }
        }

        return null;
    }
}
