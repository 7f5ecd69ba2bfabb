using Game.Traffic;
using System.Numerics;

namespace Game.World;

/// <summary>Collects points and two-way stretches, splitting stretches longer than <see cref="CityDimensions.NodesMaxDistance"/>.</summary>
internal sealed class RoadGraphBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<int> lineCounts = new();
    private readonly List<float> speedLimits = new();
    private readonly List<List<RoadMapLink>> links = new();
    private readonly Dictionary<(int, int), int> byPosition = new();

    /// <summary>The point at this position (to 5 cm), added when new.</summary>
    public int Point(Vector3 position, int lineCount, float speedLimit)
    {
        var key = ((int)MathF.Round(position.X * 20f), (int)MathF.Round(position.Z * 20f));
        if (byPosition.TryGetValue(key, out int existing)) return existing;
        int index = positions.Count;
        positions.Add(position);
        lineCounts.Add(lineCount);
        speedLimits.Add(speedLimit);
        links.Add(new List<RoadMapLink>());
        byPosition.Add(key, index);
        return index;
    }

    /// <summary>Links two points both ways, with points in between every <see cref="CityDimensions.NodesMaxDistance"/> at most.</summary>
    public void Stretch(int from, int to, float spacerLineWidth, int lineCount, float speedLimit)
    {
        if (from == to) return;
        Vector3 a = positions[from];
        Vector3 b = positions[to];
        float distance = Vector3.Distance(a, b);
        int extra = distance > CityDimensions.NodesMaxDistance ? (int)(distance / CityDimensions.NodesMaxDistance) : 0;
        int previous = from;
        for (int k = 1; k <= extra; k++)
        {
            int middle = Point(Vector3.Lerp(a, b, k / (float)(extra + 1)), lineCount, speedLimit);
            Link(previous, middle, spacerLineWidth);
            previous = middle;
        }
        Link(previous, to, spacerLineWidth);
    }

    public RoadMap Build()
    {
        var points = new RoadMapPoint[positions.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = new RoadMapPoint(positions[i], links[i].ToArray(), lineCounts[i], speedLimits[i]);
        return new RoadMap(points);
    }

    private void Link(int a, int b, float spacerLineWidth)
    {
        AddOnce(a, b, spacerLineWidth);
        AddOnce(b, a, spacerLineWidth);
    }

    private void AddOnce(int from, int to, float spacerLineWidth)
    {
        foreach (RoadMapLink link in links[from])
            if (link.Index == to) return;
        links[from].Add(new RoadMapLink(to, spacerLineWidth));
    }
}
