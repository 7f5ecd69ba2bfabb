using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// A ribbon left behind the moving object: a point is added whenever it has moved
/// <see cref="MinVertexDistance"/>, and points older than <see cref="Time"/> seconds fade away.
/// Width is <see cref="WidthMultiplier"/> x <see cref="WidthCurve"/> over the age (0 newest, 1 oldest).
/// Sampled after LateUpdate; a fixed ring of <see cref="Capacity"/> points, no allocation per frame.
/// </summary>
public sealed class TrailRenderer : Component
{
    public const int Capacity = 128;

    [NonSerialized] private readonly Vector3[] positions = new Vector3[Capacity];
    [NonSerialized] private readonly float[] times = new float[Capacity];
    [NonSerialized] private int head;
    [NonSerialized] private int count;

    /// <summary>Seconds a point lasts.</summary>
    public float Time { get; set; } = 0.5f;

    public AnimationCurve WidthCurve { get; set; } = AnimationCurve.Linear(0f, 1f, 1f, 0f);

    /// <summary>Metres.</summary>
    public float WidthMultiplier { get; set; } = 0.2f;

    /// <summary>Colour at the newest point.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the oldest point.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Metres the object moves before a new point is added.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Adds points while true; the existing ones keep fading either way.</summary>
    public bool Emitting { get; set; } = true;

    public bool Additive { get; set; }

    /// <summary>Points alive, the newest first in <see cref="GetPoint"/>.</summary>
    public int PointCount => count;

    /// <summary>World position and age (0 newest .. 1 oldest) of point <paramref name="index"/> (0 = newest).</summary>
    public void GetPoint(int index, out Vector3 position, out float age)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail has {count} points.");
        var slot = (head - index + Capacity) % Capacity;
        position = positions[slot];
        age = Time > 0f ? Math.Clamp((Engine.Core.Time.GameTime - times[slot]) / Time, 0f, 1f) : 1f;
    }

    public void Clear() => count = 0;

    protected internal override void OnEnable() => EffectsSystem.Get().Add(this);

    protected internal override void OnDisable() => EffectsSystem.Find()?.Remove(this);

    /// <summary>Records the object's position at <paramref name="now"/> (game seconds) and drops expired points.</summary>
    internal void Sample(float now)
    {
        while (count > 0)
        {
            var oldest = (head - count + 1 + Capacity) % Capacity;
            if (now - times[oldest] <= Time) break;
            count--;
        }
        if (!Emitting) return;
        var position = Transform.Position;
        if (count > 0 && Vector3.DistanceSquared(position, positions[head]) < MinVertexDistance * MinVertexDistance) return;
        head = (head + 1) % Capacity;
        positions[head] = position;
        times[head] = now;
        if (count < Capacity) count++;
    }
}
