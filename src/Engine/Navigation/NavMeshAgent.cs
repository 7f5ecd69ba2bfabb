using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Follows paths on the navigation mesh each frame: steers toward the next corner at up to
/// <see cref="Speed"/> (m/s) with <see cref="Acceleration"/> (m/s²), turns at
/// <see cref="AngularSpeed"/> (degrees/s) and slows to stop <see cref="StoppingDistance"/> short
/// of the end. With <see cref="UpdatePosition"/> off (root-motion driving) it only computes
/// <see cref="DesiredVelocity"/> from the transform's position. Paths are planned at once, so
/// <see cref="PathPending"/> is false after every request; agents re-plan when carving obstacles change.
/// </summary>
public sealed class NavMeshAgent : Component
{
    [NonSerialized] private readonly NavMeshPath path = new();
    [NonSerialized] private int cornerIndex;
    [NonSerialized] private Vector3 destination;
    [NonSerialized] private bool hasDestination;
    [NonSerialized] private int planVersion;
    [NonSerialized] private Vector3 velocity;
    [NonSerialized] private Vector3 desiredVelocity;
    [NonSerialized] private Vector3 nextPosition;

    public float Speed { get; set; } = 3.5f;

    public float AngularSpeed { get; set; } = 120f;

    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    /// <summary>Agent radius in metres (the mesh keeps its baked clearance).</summary>
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    /// <summary>Metres (on the ground plane) within which a corner counts as passed and the next one is steered to; a car wants metres, a walker 0.1.</summary>
    public float CornerReach { get; set; } = 0.1f;

    /// <summary>
    /// For a body that steers itself (<see cref="UpdatePosition"/> off) and may leave a corner off to its side: a corner
    /// the position has already passed, beyond the line that halves the turn there, counts as reached too.
    /// </summary>
    public bool SkipPassedCorners { get; set; }

    public bool AutoBraking { get; set; } = true;

    /// <summary>
    /// Metres off the mesh the agent's position may be and still get a path, which then leads back to the nearest mesh
    /// point first (a car that left the road); 0 keeps the mesh's own snap of two cells.
    /// </summary>
    public float OffMeshReach { get; set; }

    /// <summary>The agent type whose mesh the agent plans and samples on.</summary>
    public int AgentTypeID { get; set; } = NavMesh.DefaultAgentTypeID;

    public int AreaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>The agent moves its transform; off for root-motion or body-driven movement.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>The agent turns its transform toward its motion.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Stops following the path without forgetting it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The requested destination (not snapped to the mesh); setting it plans a path.</summary>
    public Vector3 Destination
    {
        get => hasDestination ? destination : Transform.Position;
        set => SetDestination(value);
    }

    public NavMeshPath Path => path;

    public NavMeshPathStatus PathStatus => path.Status;

    public bool HasPath => path.Status != NavMeshPathStatus.PathInvalid && path.CornerCount > 1;

    public bool PathPending => false;

    public Vector3 Velocity => velocity;

    /// <summary>Velocity the agent wants this frame toward its steering target (m/s).</summary>
    public Vector3 DesiredVelocity => desiredVelocity;

    /// <summary>Index in <see cref="Path"/> of <see cref="SteeringTarget"/>; -1 without a path.</summary>
    public int SteeringCorner => HasPath ? Math.Min(cornerIndex, path.CornerCount - 1) : -1;

    /// <summary>The next corner to reach, or the agent's position without a path.</summary>
    public Vector3 SteeringTarget => HasPath ? path.corners[Math.Min(cornerIndex, path.CornerCount - 1)] : CurrentPosition;

    /// <summary>
    /// The point <paramref name="distance"/> metres (on the ground plane) ahead along the path from the agent's position
    /// through <see cref="SteeringTarget"/>; the path's end when it is shorter; the agent's position without a path.
    /// </summary>
    public Vector3 PointAlongPath(float distance)
    {
        var from = CurrentPosition;
        if (!HasPath) return from;
        var left = Math.Max(0f, distance);
        for (var i = Math.Min(cornerIndex, path.CornerCount - 1); i < path.CornerCount; i++)
        {
            var to = path.corners[i];
            var leg = Flat(to - from).Length();
            if (leg >= left) return leg > 1e-6f ? Vector3.Lerp(from, to, left / leg) : to;
            left -= leg;
            from = to;
        }
        return path.corners[^1];
    }

    /// <summary>Distance left along the path in metres; infinity without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return float.PositiveInfinity;
            var total = 0f;
            var from = CurrentPosition;
            for (var i = Math.Min(cornerIndex, path.CornerCount - 1); i < path.CornerCount; i++)
            {
                total += Vector3.Distance(from, path.corners[i]);
                from = path.corners[i];
            }
            return total;
        }
    }

    /// <summary>The simulated position (equal to the transform when <see cref="UpdatePosition"/> is on).</summary>
    public Vector3 NextPosition
    {
        get => nextPosition;
        set => nextPosition = value;
    }

    public bool IsOnNavMesh => NavMesh.SamplePosition(AgentTypeID, CurrentPosition, out _, 1f, AreaMask);

    private Vector3 CurrentPosition => UpdatePosition ? nextPosition : Transform.Position;

    /// <summary>Plans a path to <paramref name="target"/>; false when no path (even partial) exists.</summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        hasDestination = true;
        return Replan();
    }

    /// <summary>Follows a path planned elsewhere.</summary>
    public bool SetPath(NavMeshPath newPath)
    {
        ArgumentNullException.ThrowIfNull(newPath);
        path.corners.Clear();
        path.corners.AddRange(newPath.corners);
        path.Status = newPath.Status;
        cornerIndex = 1;
        if (path.CornerCount > 0)
        {
            destination = path.corners[^1];
            hasDestination = true;
        }
        planVersion = NavMesh.Version;
        return HasPath;
    }

    /// <summary>
    /// Looks <paramref name="maxDistance"/> metres ahead along the path from the agent's position; see
    /// <see cref="NavMesh.SamplePathPosition(int, NavMeshPath, int, Vector3, int, float, out NavMeshHit)"/>.
    /// </summary>
    public bool SamplePathPosition(int areaMask, float maxDistance, out NavMeshHit hit)
        => NavMesh.SamplePathPosition(AgentTypeID, path, cornerIndex, CurrentPosition, areaMask, maxDistance, out hit);

    public bool CalculatePath(Vector3 target, NavMeshPath result) => NavMesh.CalculatePath(AgentTypeID, CurrentPosition, target, AreaMask, OffMeshReach, result);

    public void ResetPath()
    {
        path.ClearCorners();
        hasDestination = false;
        desiredVelocity = Vector3.Zero;
    }

    /// <summary>Moves the agent to the mesh point nearest <paramref name="position"/> without travelling; false when there is none.</summary>
    public bool Warp(Vector3 position)
    {
        if (!NavMesh.SamplePosition(AgentTypeID, position, out var hit, Math.Max(2f, Radius * 4f), AreaMask)) return false;
        nextPosition = hit.Position;
        Transform.Position = hit.Position;
        velocity = Vector3.Zero;
        if (hasDestination) Replan();
        return true;
    }

    protected internal override void OnEnable()
    {
        nextPosition = Transform.Position;
        velocity = Vector3.Zero;
    }

    protected internal override void Update()
    {
        if (!UpdatePosition) nextPosition = Transform.Position;
        if (hasDestination && planVersion != NavMesh.Version) Replan();
        var dt = Time.DeltaTime;
        desiredVelocity = Vector3.Zero;
        if (HasPath && !IsStopped && dt > 0f) Steer(dt);
        else velocity = Vector3.Zero;
        if (!UpdatePosition) return;
        nextPosition += velocity * dt;
        if (NavMesh.HeightAt(AgentTypeID, nextPosition, AreaMask, out var height)) nextPosition.Y = height;
        Transform.Position = nextPosition;
        if (UpdateRotation) Turn(dt);
    }

    private void Steer(float dt)
    {
        var position = CurrentPosition;
        while (cornerIndex < path.CornerCount - 1 && (Flat(path.corners[cornerIndex] - position).Length() < CornerReach || PassedCorner(position))) cornerIndex++;
        var target = path.corners[Math.Min(cornerIndex, path.CornerCount - 1)];
        var toTarget = Flat(target - position);
        var remaining = RemainingDistance;
        var speed = Speed;
        if (remaining <= StoppingDistance || toTarget.Length() < 1e-4f)
        {
            velocity = Vector3.Zero;
            return;
        }
        if (AutoBraking) speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance)));
        desiredVelocity = Vector3.Normalize(toTarget) * speed;
        var change = desiredVelocity - velocity;
        var maxChange = Acceleration * dt;
        velocity += change.Length() > maxChange ? Vector3.Normalize(change) * maxChange : change;
        if (UpdatePosition && velocity.Length() * dt > toTarget.Length() && cornerIndex == path.CornerCount - 1) velocity = toTarget / dt;
    }

    private void Turn(float dt)
    {
        var flat = Flat(velocity);
        if (flat.LengthSquared() < 0.01f) return;
        var forward = Flat(Transform.Forward);
        var current = MathF.Atan2(forward.X, forward.Z);
        var wanted = MathF.Atan2(flat.X, flat.Z);
        var delta = MathF.IEEERemainder(wanted - current, 2f * MathF.PI);
        var maxTurn = AngularSpeed * (MathF.PI / 180f) * dt;
        var yaw = current + Math.Clamp(delta, -maxTurn, maxTurn);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private bool Replan()
    {
        planVersion = NavMesh.Version;
        cornerIndex = 1;
        return NavMesh.CalculatePath(AgentTypeID, CurrentPosition, destination, AreaMask, OffMeshReach, path);
    }

    /// <summary>
    /// Past the line through the corner that halves the turn: at a right angle a position beside the leg into the
    /// corner, short of it, is not past it however far to the inside it lies.
    /// </summary>
    private bool PassedCorner(Vector3 position)
    {
        if (!SkipPassedCorners || UpdatePosition) return false;
        var corner = path.corners[cornerIndex];
        var into = Direction(path.corners[cornerIndex - 1], corner);
        var onward = Direction(corner, path.corners[cornerIndex + 1]);
        return Vector3.Dot(Flat(position - corner), into + onward) > 0f;
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var flat = Flat(to - from);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.Zero;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
