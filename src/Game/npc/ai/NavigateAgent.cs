/*
 * Keeps a working copy of the planned corners and serves steering queries from it. SetDestination
 * plans into the path object and CalculateCorners refreshes the copy, where a count of zero means
 * there is no path. Each physics step pins corner 0 to the agent, then replans or clears the path
 * once the steering corner is within the stopping distance. CurrentRoutine lets one destination
 * routine run at a time, and the routines share the stopping distance, target and destination
 * fields. Awake has to run before OnEnable, which writes back the stopping distance saved there.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;

namespace Torvik.AI;

/// <summary>
/// Plans paths over the navigation mesh and tells its owner where to steer; it never moves its body.
/// Three routines pick the destination: following a target, wandering at random, and stepping around
/// dynamic obstacles that block the way to the next corner.
/// </summary>
public sealed partial class NavigateAgent : Component, ITriggerHandler
{
    public const float ObstaclePreventionTime = 0.2f;
    public const float ObstacleStoppingDistance = 0.3f;
    private const float NearestMeshDistance = 10f;
    private const float FollowPeriod = 0.1f;
    private const float FollowTolerance = 0.05f;

    public delegate void AreaMaskHandler(int oldMask, int newMask);

    public delegate void AgentTypeHandler(int oldType, int newType);

    public delegate void PathWillPass();

    [NavMeshAgentTypeID] public int m_agentType;
    [NavMeshAreaMask] public int m_areaMask = NavMesh.AllAreas;
    public float m_angularSpeed = 70f;
    public float m_stoppingDistance = 0.1f;
    public float MaxDistanceWalkTarget = 10f;
    public float MinDistanceWalkTarget = 2f;
    public LayerMask dynamicObstacleMask;

    /// <summary>
    /// One-shot request: WalkRoutine picks a new point on its next pass even if the current one is
    /// not reached, then clears the flag.
    /// </summary>
    public bool forcedUpdate;
    /// <summary>
    /// Radians added to the next wander heading, relative to the agent's facing; WalkRoutine resets
    /// it to 0 after a pick.
    /// </summary>
    public float DiractionAngle;

    private NavMeshPath? m_path;
    private Vector3[] m_corners = new Vector3[10];
    private int m_cornersCount;
    /// <summary>
    /// Cleared by the AreaMask and AgentTypeID setters. Writing m_areaMask or m_agentType directly
    /// after the filter has been built leaves the old filter in use.
    /// </summary>
    private bool m_hasQueryFilter;
    private NavMeshQueryFilter m_queryFilter;
    private bool m_hasDestination;
    private Vector3 m_destinationPosition;
    private Transform? m_destinationTarget;
    private float _radiusFollow;
    private Vector3 _targetVelocity;
    private Func<Vector3>? _targetVelocityFunction;
    private float _maxSpeed;
    /// <summary>
    /// Centred straight ahead with a deviation of a quarter turn, cut at half a turn to either
    /// side.
    /// </summary>
    private readonly GausParam defaultAngleGausParam = new(MathF.PI / 2f, 0f, -MathF.PI, MathF.PI);
    private GausParam angleGausParam;
    private GausParam distanceGausParam;
    private float defaultStoppingDistance;
    private RoutineSetuper? m_currentRoutine;

    public event AreaMaskHandler? OnAreaMaskUpdate;

    public event AgentTypeHandler? OnAgentTypeUpdate;

    public event PathWillPass? OnPathWillPass;

    public NavMeshPath Path => m_path ??= new NavMeshPath();

    public NavMeshPathStatus PathStatus => Path.Status;

    public NavMeshQueryFilter QueryFilter
    {
        get
        {
            if (!m_hasQueryFilter)
            {
                m_queryFilter = new NavMeshQueryFilter(m_agentType, m_areaMask);
                m_hasQueryFilter = true;
            }

            return m_queryFilter;
        }
    }

    public int AreaMask
    {
        get => m_areaMask;
        set
        {
            if (value == m_areaMask)
            {
                return;
            }

            var old = m_areaMask;
            m_areaMask = value;
            // The filter is dropped before the event is raised, so a handler that plans a path
            // already uses the new mask.
            m_hasQueryFilter = false;
            OnAreaMaskUpdate?.Invoke(old, value);
        }
    }

    public int AgentTypeID
    {
        get => m_agentType;
        set
        {
            if (value == m_agentType)
            {
                return;
            }

            var old = m_agentType;
            m_agentType = value;
            m_hasQueryFilter = false;
            OnAgentTypeUpdate?.Invoke(old, value);
        }
    }

    /// <summary>Corner 1 of the path, or the agent's own position without a path of two corners.</summary>
    public Vector3 SteeringTarget => m_cornersCount >= 2 ? m_corners[1] : Transform.Position;

    /// <summary>
    /// Zero when there is no steering corner, because SteeringTarget then falls back to the agent's
    /// own position.
    /// </summary>
    public float SteeringDistance => Vector3.Distance(Transform.Position, SteeringTarget);

    /// <summary>Length of the polyline through the corners; infinity without a path or with an invalid one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (m_cornersCount == 0 || PathStatus == NavMeshPathStatus.PathInvalid)
            {
                return float.PositiveInfinity;
            }

            // Corner 0 follows the agent, so the sum shrinks as it walks: corners at (0,0,0),
            // (3,0,0) and (3,0,4) give 3 + 4 = 7. A single corner gives 0.
            var total = 0f;
            for (var i = 1; i < m_cornersCount; i++)
            {
                total += Vector3.Distance(m_corners[i - 1], m_corners[i]);
            }

            return total;
        }
    }

    public bool HasPath => m_cornersCount > 1;

    public int CornersCount => m_cornersCount;

    public float StoppingDistance
    {
        get => m_stoppingDistance;
        set => m_stoppingDistance = value;
    }

    public float AngularSpeed => m_angularSpeed;

    public float MaxSpeed
    {
        get => _maxSpeed;
        set => _maxSpeed = value;
    }

    public bool HasDestination => m_hasDestination;

    public bool IsOnNavMesh => true;

    /// <summary>
    /// Reached with no corners, or within the stopping distance of the path's end; a partial path counts as reached at
    /// its end too (the nearest point the mesh allows), so an agent whose goal lies off the mesh still picks a new one.
    /// Never reached on an invalid path.
    /// </summary>
    public bool HasReachedDestination
    {
        get
        {
            // This test has to come first, because RemainingDistance is infinite without corners
            // and a wanderer with no path would then never pick its first point. It applies
            // whatever the path status is.
            if (m_cornersCount == 0)
            {
                return true;
            }

            var remaining = RemainingDistance;
            return !float.IsPositiveInfinity(remaining) && remaining <= m_stoppingDistance;
        }
    }

    /// <summary>
    /// A followed target's live position wins over the stored point, so a replan in FixedUpdate
    /// aims at where the target is now.
    /// </summary>
    public Vector3 Destination => !m_hasDestination ? Transform.Position : m_destinationTarget?.Position ?? m_destinationPosition;

    public Transform? Target
    {
        get => m_destinationTarget;
        set => FollowTarget(value, 0f, null);
    }

    public float RadiusFollow
    {
        get => _radiusFollow;
        set => _radiusFollow = MathF.Max(value, 0f);
    }

    public RoutineSetuper CurrentRoutine => m_currentRoutine ??= new RoutineSetuper(this);

    public Vector3 GetTargetVelocity() => _targetVelocity;

    /// <summary>Plans a path to the point, or to the nearest mesh point within 10 units of it; the requested point stays the destination.</summary>
    public void SetDestination(Vector3 position)
    {
        var path = Path;
        // The search for a nearby mesh point runs only after the direct plan has failed.
        if (!NavMesh.CalculatePath(Transform.Position, position, QueryFilter, path)
            && NavMesh.SamplePosition(position, out var hit, NearestMeshDistance, QueryFilter.AreaMask))
        {
            NavMesh.CalculatePath(Transform.Position, hit.Position, QueryFilter, path);
        }

        m_destinationPosition = position;
        m_hasDestination = true;
        // The corners are a copy, so they have to be read again after every plan.
        CalculateCorners(path);
    }

    /// <summary>
    /// Keeps the caller's path object itself, so a later SetDestination plans into that same
    /// object. The stored destination is left as it was.
    /// </summary>
    public bool SetPath(NavMeshPath path)
    {
        m_path = path;
        CalculateCorners(path);
        return true;
    }

    public int GetCornersNonAlloc(Vector3[] results)
    {
        // A short array receives only the first corners; the return value tells how many entries
        // are valid.
        var count = Math.Min(results.Length, m_cornersCount);
        Array.Copy(m_corners, results, count);
        return count;
    }

    /// <summary>Copies the path's corners; the array doubles while it is full, so the count stays below its capacity.</summary>
    public void CalculateCorners(NavMeshPath path)
    {
        m_cornersCount = path.GetCornersNonAlloc(m_corners);
        // A full array may have cut the path short, so only a count below capacity proves that all
        // corners were read. With 25 corners the array grows from 10 to 20 to 40; with exactly 10
        // it still grows once.
        while (m_cornersCount == m_corners.Length)
        {
            m_corners = new Vector3[m_corners.Length * 2];
            m_cornersCount = path.GetCornersNonAlloc(m_corners);
        }
    }

    public void Warp(Vector3 position) => Transform.Position = position;

    /// <summary>
    /// Halts the routine only; the path, its corners and the destination remain, and FixedUpdate
    /// goes on processing them.
    /// </summary>
    public void Stop() => CurrentRoutine.Stop();

    public void RotationToTarget(Transform target)
    {
    }

    public void OnNavMesh(Vector3 position)
    {
    }

    /// <summary>Starts the wander routine.</summary>
    public void SetWalkPath() => CurrentRoutine.SetRoutine(WalkRoutine, true);

    public void FollowTarget(Transform? target, float radiusFollow, Func<Vector3>? targetVelocityFunction)
    {
        m_destinationTarget = target;
        _targetVelocity = Vector3.Zero;
        _targetVelocityFunction = targetVelocityFunction ?? GetTargetVelocity;
        _radiusFollow = MathF.Max(radiusFollow, 0f);
        // An inactive object stores the target and radius but starts or stops no routine.
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (target != null)
        {
            m_hasDestination = true;
            // A follow already running is not restarted; it picks up the new target from the field
            // after its next wait.
            CurrentRoutine.SetRoutine(FollowRoutine, true);
            return;
        }

        m_hasDestination = false;
        // Clearing the target ends a follow only; wandering or a step aside continues.
        if (CurrentRoutine.CurrentCreater is { } creater && creater.Equals((EnumeratorCreater)FollowRoutine))
        {
            CurrentRoutine.Stop();
        }
    }

    /// <summary>
    /// The mean sits on the upper bound, so draws above it are rejected and the rest gather just
    /// below it. The default limits of 2 and 10 give a deviation of (10 - 2) / 8 = 1.
    /// </summary>
    public void UpdateDistanceGausParam() =>
        distanceGausParam = new GausParam((MaxDistanceWalkTarget - MinDistanceWalkTarget) / 8f, MaxDistanceWalkTarget, MinDistanceWalkTarget, MaxDistanceWalkTarget);

    /// <summary>Picks a wander point ahead (angle and distance from truncated normals) and heads for the mesh point nearest it.</summary>
    public void findTargetByWalk()
    {
        var angle = NormalRandom.Range(angleGausParam, 10);
        UpdateDistanceGausParam();
        var distance = NormalRandom.Range(distanceGausParam, 10);
        var heading = angle + DiractionAngle;
        // Heading 0 is local +z and a quarter turn is local +x, so a distance of 9 at π/2 gives
        // (9, 0, 0). If the distance draws all miss, distance is 0 and the point is the agent's
        // own position.
        var local = new Vector3(distance * MathF.Sin(heading), 0f, distance * MathF.Cos(heading));
        var point = Transform.Position + Transform.TransformVector(local);
        NavMesh.SamplePosition(point, out var hit, MaxDistanceWalkTarget, m_areaMask);
        SetDestination(hit.Hit ? hit.Position : point);
    }

    protected override void Awake()
    {
        defaultStoppingDistance = m_stoppingDistance;
        angleGausParam = defaultAngleGausParam;
        UpdateDistanceGausParam();
    }

    /// <summary>
    /// Undoes a follow radius or step-aside distance left behind by a routine that was stopped
    /// midway.
    /// </summary>
    protected override void OnEnable() => m_stoppingDistance = defaultStoppingDistance;

    /// <summary>
    /// Reads the field, not CurrentRoutine, to avoid creating a holder just to stop it.
    /// </summary>
    protected override void OnDisable() => m_currentRoutine?.Stop();

    /// <summary>The path starts where the agent is; near the steering corner it plans again, or drops a finished last leg.</summary>
    protected override void FixedUpdate()
    {
        if (m_cornersCount > 0)
        {
            m_corners[0] = Transform.Position;
        }

        if (SteeringDistance >= m_stoppingDistance)
        {
            return;
        }

        // With more than two corners the steering corner is only a bend, and replanning from here
        // brings the next one to index 1. Otherwise the last leg is done.
        if (m_hasDestination && m_cornersCount > 2)
        {
            SetDestination(Destination);
        }
        else if (m_cornersCount >= 2)
        {
            Path.ClearCorners();
            m_cornersCount = 0;
            // Raised after the path is cleared, so a handler can set a new destination without
            // having it wiped.
            OnPathWillPass?.Invoke();
        }
    }

    private IEnumerator FollowRoutine()
    {
        var target = m_destinationTarget;
        if (target == null)
        {
            yield break;
        }

        var last = target.Position;
        var timer = 0f;
        m_stoppingDistance = _radiusFollow;
        Replan(target);
        while (m_destinationTarget != null)
        {
            yield return new WaitForFixedUpdate();
            target = m_destinationTarget;
            // FollowTarget may have cleared the target during the wait.
            if (target == null)
            {
                yield break;
            }

            // This is the displacement over one physics step, not per second: 5 units a second at
            // a step of 0.02 gives 0.1.
            _targetVelocity = target.Position - last;
            last = target.Position;
            timer += Time.FixedDeltaTime;
            if (timer >= FollowPeriod)
            {
                timer = 0f;
                Replan(target);
            }
        }
    }

    /// <summary>
    /// A target farther away than the stopping distance is planned to on every call.
    /// </summary>
    private void Replan(Transform target)
    {
        var position = target.Position;
        if (Vector3.Distance(position, m_destinationPosition) <= FollowTolerance
            || Vector3.Distance(position, Transform.Position) > m_stoppingDistance)
        {
            SetDestination(position);
        }
    }

    private IEnumerator WalkRoutine()
    {
        while (true)
        {
            if (HasReachedDestination || forcedUpdate)
            {
                angleGausParam = defaultAngleGausParam;
                // The search repeats within a single frame, so it is limited to half a physics
                // step of real time. At least one point is tried, and if time runs out the last
                // plan stands.
                var started = Time.RealtimeSinceStartup;
                do
                {
                    findTargetByWalk();
                    // Each failed try widens the spread from π/2 to π to 2π, while the cut at half
                    // a turn stays, so later points lie less strictly ahead.
                    angleGausParam = angleGausParam with { Deviation = angleGausParam.Deviation * 2f };
                }
                while (PathStatus != NavMeshPathStatus.PathComplete && Time.RealtimeSinceStartup - started < Time.FixedDeltaTime * 0.5f);

                forcedUpdate = false;
                DiractionAngle = 0f;
            }

            yield return null;
        }
    }
}
