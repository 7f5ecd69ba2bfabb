using System.Numerics;

namespace Game.Character;

/// <summary>Builds the rope's unrolling helix: a radius shrinking toward the target, at most <see cref="maxL"/> long, then a straight jump to the target.</summary>
public sealed class RopePointsMaker
{
    public float distance;
    public float phiSpeed;
    public float maxR;
    public float maxL;
    public float dz;
    public float curR;
    public float curPhi;
    public float curZ;

    /// <summary>The last curve as 3-D points of the rope's local space, in order.</summary>
    public Vector3[] points = [];

    private readonly List<CPoint> curve = [];
    private Vector3[] straightened = [];

    public IReadOnlyList<CPoint> Curve => curve;

    /// <summary>The helix from the rope's origin to a target <paramref name="distance"/> ahead.</summary>
    public Vector3[] CreateCurve(float distance)
    {
        this.distance = distance;
        var k = MathF.Tan(maxR / maxL);
        var length = MathF.Min(distance, maxL);
        var n = (int)(length / dz);
        curR = curPhi = curZ = 0f;
        curve.Clear();
        curve.Add(new CPoint(0f, 0f, 0f));
        for (var i = 0; i < n; i++)
        {
            curZ += dz;
            curR = curR < 0f ? 0f : k * (length - curZ);
            curPhi += phiSpeed;
            var point = new CPoint(0f, curPhi, curZ);
            point.SetR(curR);
            curve.Add(point);
        }

        curve.Add(new CPoint(0f, 0f, distance));
        points = new Vector3[curve.Count];
        straightened = new Vector3[curve.Count];
        for (var i = 0; i < curve.Count; i++)
        {
            points[i] = curve[i].ToVector3();
        }

        return points;
    }

    /// <summary>The curve with every radius shrunk by <paramref name="progress"/>; the buffer is reused.</summary>
    public Vector3[] straighteningPoints(float progress)
    {
        for (var i = 0; i < curve.Count; i++)
        {
            straightened[i] = curve[i].decreaseR(progress).ToVector3();
        }

        return straightened;
    }
}
