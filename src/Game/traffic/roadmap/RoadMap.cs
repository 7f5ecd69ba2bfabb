namespace Game.Traffic;

/// <summary>A directed graph of road points; links refer to points by their index in <see cref="Points"/>.</summary>
public sealed class RoadMap
{
    public RoadMap(IReadOnlyList<RoadMapPoint> points) => Points = points;

    public IReadOnlyList<RoadMapPoint> Points { get; }

    public int Count => Points.Count;

    public RoadMapPoint this[int index] => Points[index];

    public int LinkCount
    {
        get
        {
            int count = 0;
            foreach (RoadMapPoint point in Points) count += point.Links.Length;
            return count;
        }
    }
}
