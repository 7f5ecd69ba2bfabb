using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Character.CollisionSystem;

/// <summary>
/// A box that only the camera's casts meet: a see-through part of its object (a tree's crown) that bodies, shots and
/// sensors pass through. Its world box is taken when it is enabled; re-enable it after moving its object.
/// </summary>
public sealed class SeeThroughVolume : Component
{
    private static readonly List<SeeThroughVolume> enabled = new();

    private int index = -1;
    private Bounds localBounds;

    /// <summary>The box in the object's own space.</summary>
    public Bounds LocalBounds
    {
        get => localBounds;
        set
        {
            localBounds = value;
            WorldBounds = value.Transform(Transform.LocalToWorldMatrix);
        }
    }

    public Bounds WorldBounds { get; private set; }

    /// <summary>Up to <c>results.Length</c> hits of the ray on enabled volumes, written from <paramref name="start"/>; returns the new count.</summary>
    internal static int Raycast(Vector3 origin, Vector3 direction, float maxDistance, float radius, ViewHit[] results, int start)
    {
        var count = start;
        for (var i = 0; i < enabled.Count && count < results.Length; i++)
        {
            var volume = enabled[i];
            var box = volume.WorldBounds;
            var grown = new Bounds(box.Min - new Vector3(radius), box.Max + new Vector3(radius));
            if (Enter(grown, origin, direction, maxDistance) is { } distance)
            {
                results[count++] = new ViewHit(distance, origin + direction * distance, volume.GameObject, false);
            }
        }
        return count;
    }

    /// <summary>The distance at which the ray enters the box (0 when it starts inside), or null when it misses within reach.</summary>
    internal static float? Enter(Bounds box, Vector3 origin, Vector3 direction, float maxDistance)
    {
        var near = 0f;
        var far = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var min = box.Min[axis];
            var max = box.Max[axis];
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < min || o > max) return null;
                continue;
            }
            var t0 = (min - o) / d;
            var t1 = (max - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) return null;
        }
        return near;
    }

    protected override void OnEnable()
    {
        WorldBounds = localBounds.Transform(Transform.LocalToWorldMatrix);
        index = enabled.Count;
        enabled.Add(this);
    }

    protected override void OnDisable()
    {
        var last = enabled.Count - 1;
        if (index != last)
        {
            enabled[index] = enabled[last];
            enabled[index].index = index;
        }
        enabled.RemoveAt(last);
        index = -1;
    }
}
