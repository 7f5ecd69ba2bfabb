namespace Game.Traffic;

/// <summary>A directed link of the authored road net.</summary>
public sealed class NodeLink
{
    public NodeLink(Node? link, float spacerLineWidth)
    {
        Link = link;
        SpacerLineWidth = spacerLineWidth;
    }

    /// <summary>The target node; null when it is missing.</summary>
    public Node? Link;

    /// <summary>Metres every lane of this stretch is pushed outwards from the centre line.</summary>
    public float SpacerLineWidth;
}
