/*
 * Cuts an object's footprint out of the navigation meshes and gives the cells back when the cut
 * goes stale. OnEnable and Update both run Refresh, which keeps the stillness timer, releases
 * outdated cuts and calls CarveHere once carving is allowed. The carvedCells list links the two
 * halves: CarveHere passes it to NavMesh.Carve, Release passes it to NavMesh.Uncarve, and
 * IsCarving just reads its count.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Cuts its footprint (grown by each mesh's agent radius) out of the navigation meshes while
/// <see cref="Carving"/> is on. With <see cref="CarveOnlyStationary"/> it carves only after standing
/// still for <see cref="CarvingTimeToStationary"/> seconds and releases the cells when it moves more
/// than <see cref="CarvingMoveThreshold"/> metres. Sizes in the object's local units.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    [NonSerialized] private readonly List<CarvedCell> carvedCells = new();
    [NonSerialized] private Vector3 carvedAt;
    [NonSerialized] private Quaternion carvedRotation;
    [NonSerialized] private Vector3 lastPosition;
    [NonSerialized] private float stillTime;
    [NonSerialized] private int carvedGeneration = -1;

    public NavMeshObstacleShape Shape { get; set; } = NavMeshObstacleShape.Box;

    public Vector3 Center { get; set; }

    /// <summary>Box edge lengths.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Capsule radius.</summary>
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public bool Carving { get; set; }

    public bool CarveOnlyStationary { get; set; } = true;

    public float CarvingMoveThreshold { get; set; } = 0.1f;

    public float CarvingTimeToStationary { get; set; } = 0.5f;

    /// <summary>True while the obstacle's cells are cut out of the mesh.</summary>
    public bool IsCarving => carvedCells.Count > 0;

    protected internal override void OnEnable()
    {
        lastPosition = Transform.Position;
        stillTime = 0f;
        // Zero elapsed time still lets an obstacle carve at once when it need not be stationary.
        Refresh(0f);
    }

    protected internal override void Update() => Refresh(Time.DeltaTime);

    protected internal override void OnDisable() => Release();

    private void Refresh(float dt)
    {
        var position = Transform.Position;
        // Drift under 0.1 mm leaves lastPosition alone, so slow creep adds up until it counts as
        // movement. Turning on the spot does not reset the timer.
        if (Vector3.Distance(position, lastPosition) > 1e-4f)
        {
            stillTime = 0f;
            lastPosition = position;
        }
        else
        {
            stillTime += dt;
        }
        // Cells recorded under an earlier bake are handed back before a new cut is considered.
        if (IsCarving && carvedGeneration != NavMesh.BakeGeneration) Release();
        if (!Carving)
        {
            Release();
            return;
        }
        // The dot product of unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows a turn of about 1.6 degrees. Abs is needed because q and -q are the same
        // rotation.
        var movedFromCarve = Vector3.Distance(position, carvedAt) > CarvingMoveThreshold || MathF.Abs(Quaternion.Dot(Transform.Rotation, carvedRotation)) < 0.9999f;
        if (IsCarving && movedFromCarve && CarveOnlyStationary) Release();
        var mayCarve = !CarveOnlyStationary || stillTime >= CarvingTimeToStationary;
        if (mayCarve && (!IsCarving || movedFromCarve) && NavMesh.IsBaked) CarveHere();
    }

    private void CarveHere()
    {
        Release();
        var t = Transform;
        var centre = t.TransformPoint(Center);
        var rotation = t.Rotation;
        var inverse = Quaternion.Conjugate(rotation);
        var scale = Vector3.Abs(t.LossyScale);
        var half = Size * scale * 0.5f;
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        // The point takes the centre's height, then turns into the box's frame. With a half width
        // of 1.5 and a grow of 0.5, local X up to 2 is inside.
        Func<Vector2, float, bool> inside = Shape == NavMeshObstacleShape.Box
            ? (p, grow) =>
            {
                var local = Vector3.Transform(new Vector3(p.X, centre.Y, p.Y) - centre, inverse);
                return MathF.Abs(local.X) <= half.X + grow && MathF.Abs(local.Z) <= half.Z + grow;
            }
            : (p, grow) => Vector2.Distance(p, new Vector2(centre.X, centre.Z)) <= radius + grow;
        // The half diagonal bounds the box at any rotation.
        var reach = Shape == NavMeshObstacleShape.Box ? new Vector2(half.Length()) : new Vector2(radius);
        var flatCentre = new Vector2(centre.X, centre.Z);
        NavMesh.Carve(inside, flatCentre - reach, flatCentre + reach, carvedCells);
        carvedAt = t.Position;
        carvedRotation = rotation;
        carvedGeneration = NavMesh.BakeGeneration;
    }

    private void Release()
    {
        if (carvedCells.Count > 0) NavMesh.Uncarve(carvedCells);
    }
}
