using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Boxes sorted by their lowest X for overlap queries: a query reads only the boxes that start within the
/// widest box's width before its own span, instead of every box. Filled, sorted, then queried; the arrays
/// are kept between fills. Boxes with NaN bounds overlap nothing and are left out.
/// </summary>
internal sealed class BoxSweep
{
    private JBoundingBox[] boxes = new JBoundingBox[16];
    private int[] indices = new int[16];
    private float[] starts = new float[16];
    private int[] sorted = new int[16];
    private int count;
    private float widest;

    public void Clear()
    {
        count = 0;
        widest = 0f;
    }

    /// <summary>Adds a box known by <paramref name="index"/>, which <see cref="Overlapping"/> hands back.</summary>
    public void Add(in JBoundingBox box, int index)
    {
        if (HasNaN(box)) return;
        if (count == boxes.Length)
        {
            Array.Resize(ref boxes, count * 2);
            Array.Resize(ref indices, count * 2);
            Array.Resize(ref starts, count * 2);
            Array.Resize(ref sorted, count * 2);
        }
        boxes[count] = box;
        indices[count] = index;
        count++;
        widest = MathF.Max(widest, box.Max.X - box.Min.X);
    }

    /// <summary>Orders the boxes added since <see cref="Clear"/>; call before querying.</summary>
    public void Sort()
    {
        for (var k = 0; k < count; k++)
        {
            starts[k] = boxes[k].Min.X;
            sorted[k] = k;
        }
        starts.AsSpan(0, count).Sort(sorted.AsSpan(0, count));
    }

    /// <summary>Whether any box overlaps <paramref name="box"/> (touching counts).</summary>
    public bool AnyOverlap(in JBoundingBox box)
    {
        for (var k = FirstCandidate(box); k < count && starts[k] <= box.Max.X; k++)
        {
            if (Overlap(box, boxes[sorted[k]])) return true;
        }
        return false;
    }

    /// <summary>Fills <paramref name="hits"/> with the indices of the boxes overlapping <paramref name="box"/>, in ascending order.</summary>
    public void Overlapping(in JBoundingBox box, List<int> hits)
    {
        hits.Clear();
        for (var k = FirstCandidate(box); k < count && starts[k] <= box.Max.X; k++)
        {
            var slot = sorted[k];
            if (Overlap(box, boxes[slot])) hits.Add(indices[slot]);
        }
        hits.Sort();
    }

    /// <summary>First sorted position whose box may reach <paramref name="box"/>, with a margin for rounding of the widths.</summary>
    private int FirstCandidate(in JBoundingBox box)
    {
        var from = box.Min.X - widest - (1f + 1e-4f * (MathF.Abs(box.Min.X) + widest));
        int low = 0, high = count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (starts[mid] < from) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    private static bool Overlap(in JBoundingBox a, in JBoundingBox b)
        => a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    private static bool HasNaN(in JBoundingBox box)
        => float.IsNaN(box.Min.X) || float.IsNaN(box.Min.Y) || float.IsNaN(box.Min.Z)
           || float.IsNaN(box.Max.X) || float.IsNaN(box.Max.Y) || float.IsNaN(box.Max.Z);
}
