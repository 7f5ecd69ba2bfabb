using System.Numerics;
using Engine.Maths;
using Engine.Navigation;

namespace Game.Vehicle;

public partial class Autopilot
{
    /// <summary>Speed (km/h) at which a right-angle corner of the navigation path is taken; sharper corners slower, gentler faster.</summary>
    public const float CornerTurnSpeed = 25f;

    /// <summary>No corner is taken slower than this (km/h).</summary>
    public const float SlowestCornerSpeed = 12f;

    /// <summary>Corners gentler than this (degrees) are taken at full speed.</summary>
    public const float StraightCornerAngle = 15f;

    /// <summary>Deceleration (m/s²) the car is trusted to brake with before a corner.</summary>
    public const float CornerBraking = 4f;

    /// <summary>The car steers at the point of the path this many seconds of its speed ahead, within the two bounds below (m).</summary>
    public const float LookAheadTime = 0.6f;

    public const float MinLookAhead = 6f;

    public const float MaxLookAhead = 20f;

    /// <summary>
    /// The fastest the car may close in on a target slow enough to stop at (km/h): it can still brake to a standstill
    /// within half of <see cref="MaxDistanceToDrop"/> of it instead of running into it.
    /// </summary>
    public float ArrivalSpeedLimit(float distance)
        => MathF.Sqrt(2f * CornerBraking * MathF.Max(0f, distance - MaxDistanceToDrop * 0.5f)) * MsToKmh;

    /// <summary>Where along the agent's path the car steers: a point ahead that grows with the speed, so that it turns into a corner before it and not past it.</summary>
    public Vector3 LookAheadPoint(NavMeshAgent agent) => agent.PointAlongPath(Math.Clamp(MathF.Abs(speed) * LookAheadTime, MinLookAhead, MaxLookAhead));

    /// <summary>
    /// The fastest the car may go now (km/h) and still slow down to the speed of the path's next corner by the time it
    /// gets there; no limit without a corner ahead.
    /// </summary>
    public float CornerSpeedLimit(NavMeshAgent agent, Vector3 position)
    {
        var index = agent.SteeringCorner;
        var path = agent.Path;
        if (index < 1 || index >= path.CornerCount - 1)
        {
            return float.PositiveInfinity;
        }

        var corner = path[index];
        var into = Flat(corner - position);
        var onward = Flat(path[index + 1] - corner);
        if (into.LengthSquared() < 1e-6f || onward.LengthSquared() < 1e-6f)
        {
            return float.PositiveInfinity;
        }

        var angle = Vector3Math.Angle(into, onward);
        if (angle < StraightCornerAngle)
        {
            return float.PositiveInfinity;
        }

        var turn = MathF.Max(SlowestCornerSpeed, CornerTurnSpeed * 90f / angle) / MsToKmh;
        return MathF.Sqrt(turn * turn + 2f * CornerBraking * into.Length()) * MsToKmh;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
