using System.Numerics;

namespace Engine.Navigation;

/// <summary>The corners of a path from its start to its end (world space) and its status. Reused between queries.</summary>
public sealed class NavMeshPath
{
    /// <summary>Room for the corners of a path across town, so a reused path grows no list.</summary>
    private const int CornerRoom = 64;

    internal readonly List<Vector3> corners = new(CornerRoom);

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public int CornerCount => corners.Count;

    /// <summary>Corner <paramref name="index"/> (0 is the start), without copying.</summary>
    public Vector3 this[int index] => corners[index];

    /// <summary>A copy of the corners (allocates; see <see cref="GetCornersNonAlloc"/>).</summary>
    public Vector3[] Corners => corners.ToArray();

    /// <summary>Copies as many corners as fit into <paramref name="results"/> and returns that count.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var count = Math.Min(results.Length, corners.Count);
        corners.CopyTo(0, results, 0, count);
        return count;
    }

    public void ClearCorners()
    {
        corners.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Length of the polyline through the corners in metres.</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < corners.Count; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
            return total;
        }
    }
}
