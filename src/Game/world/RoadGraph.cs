namespace Game.World;

/// <summary>A directed graph of road points; links refer to points by their index in <see cref="Points"/>.</summary>
public sealed class RoadGraph
{
    public RoadGraph(IReadOnlyList<RoadGraphPoint> points) => Points = points;

    public IReadOnlyList<RoadGraphPoint> Points { get; }

    public int Count => Points.Count;

    public RoadGraphPoint this[int index] => Points[index];

    public int LinkCount
    {
        get
        {
            int count = 0;
            foreach (RoadGraphPoint point in Points) count += point.Links.Length;
            return count;
        }
    }
}
