using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// World settings and scene queries. Distances in metres; a query that starts inside a collider
/// does not report that collider. Layer masks select the layers a query sees; triggers are seen
/// as <see cref="QueryTriggerInteraction"/> says. Multi-hit queries are sorted by distance.
/// Methods whose names end in NonAlloc fill the caller's array and allocate nothing. Main thread only.
/// </summary>
public static partial class Physics
{
    /// <summary>Every layer but "Ignore Raycast" (layer 2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public const int AllLayers = ~0;

    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>Whether queries see triggers when they ask <see cref="QueryTriggerInteraction.UseGlobal"/>.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Acceleration of gravity in m/s² (default (0, -9.81, 0)).</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Instance.World.Gravity.ToN();
        set => PhysicsWorld.Instance.World.Gravity = value.ToJ();
    }

    /// <summary>Stops (or restores) collisions, contact and trigger events between two layers.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        LayerCollisionMatrix.Set(layer1, layer2, !ignore);
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return !LayerCollisionMatrix.Collides(layer1, layer2);
    }

    /// <summary>The layers that <paramref name="layer"/> collides with.</summary>
    public static LayerMask GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return new LayerMask(LayerCollisionMatrix.MaskFor(layer));
    }

    /// <summary>Every layer collides with every layer again (tests, scene resets).</summary>
    public static void ResetLayerCollisions() => LayerCollisionMatrix.Reset();

    /// <summary>The point of <paramref name="collider"/>, placed at the given pose, nearest to <paramref name="point"/>.</summary>
    public static Vector3 ClosestPoint(Vector3 point, Collider collider, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(collider);
        collider.GetWorldPose(out var currentPosition, out var currentRotation);
        var local = Vector3.Transform(point - position, Quaternion.Conjugate(rotation));
        var moved = currentPosition + Vector3.Transform(local, currentRotation);
        var closest = collider.ClosestPoint(moved);
        var back = Vector3.Transform(closest - currentPosition, Quaternion.Conjugate(currentRotation));
        return position + Vector3.Transform(back, rotation);
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layer must be in [0, 31].");
    }

    private static bool Triggers(QueryTriggerInteraction interaction) => interaction switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => QueriesHitTriggers,
    };

    private static Vector3 Unit(Vector3 direction)
    {
        var length = direction.Length();
        return length > 1e-12f ? direction / length : Vector3.Zero;
    }

    private static int Copy(List<RaycastHit> hits, RaycastHit[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var count = Math.Min(hits.Count, results.Length);
        hits.CopyTo(0, results, 0, count);
        return count;
    }

    private static int Copy(List<Collider> colliders, Collider[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var count = Math.Min(colliders.Count, results.Length);
        colliders.CopyTo(0, results, 0, count);
        return count;
    }
}
