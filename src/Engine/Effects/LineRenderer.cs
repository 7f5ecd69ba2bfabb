using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// A camera-facing ribbon through a list of points (world space, or the object's space when
/// <see cref="UseWorldSpace"/> is off), its width and colour going from start to end. Main thread.
/// </summary>
public sealed class LineRenderer : Component
{
    [NonSerialized] private Vector3[] points = new Vector3[2];
    [NonSerialized] private int count;

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Metres.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Metres.</summary>
    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public bool Additive { get; set; }

    /// <summary>Number of points; growing keeps the old ones and adds points at the origin.</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            for (var i = count; i < value; i++) points[i] = Vector3.Zero;
            count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {count} points.");
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {count} points.");
        return points[index];
    }

    /// <summary>Replaces every point.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? points[index] : Transform.TransformPoint(points[index]);

    protected internal override void OnEnable() => EffectsSystem.Get().Add(this);

    protected internal override void OnDisable() => EffectsSystem.Find()?.Remove(this);
}
