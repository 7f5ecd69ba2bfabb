namespace Torvik.AI;

/// <summary>
/// A horizontal sector seen from a point: from <see cref="Left"/> counter-clockwise to <see cref="Right"/>,
/// wrapping through ±180 when the left angle is not below the right one. Edges are excluded.
/// </summary>
public sealed class BorderInfo(SideInfo left, SideInfo right)
{
    public SideInfo Left = left;
    public SideInfo Right = right;

    public bool SectorContains(float comparedAngle)
    {
        var a = comparedAngle % 180f;
        var l = Left.AngleNorm;
        var r = Right.AngleNorm;
        return l < r ? l < a && a < r : a > l || a < r;
    }
}
