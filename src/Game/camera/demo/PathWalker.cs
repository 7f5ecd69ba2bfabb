using System.Numerics;
using Engine.Core;
using Engine.Navigation;

namespace Game.Character.Demo;

/// <summary>
/// Heads a demo character for a goal on the ground: along a navigation-mesh path when one is baked (asked again every
/// <see cref="RepathPeriod"/> seconds or when the goal moves), else straight. Answers flat unit directions.
/// </summary>
internal sealed class PathWalker
{
    public const float RepathPeriod = 0.5f;
    private const float CornerReach = 0.4f;
    private const float GoalMoved = 1f;

    private readonly NavMeshPath path = new();
    private readonly Vector3[] corners = new Vector3[64];
    private int cornerCount;
    private int next;
    private Vector3 pathGoal;
    private float repathAt = float.NegativeInfinity;

    /// <summary>The flat direction from <paramref name="position"/> toward <paramref name="goal"/>; zero when there.</summary>
    public Vector3 Direction(Vector3 position, Vector3 goal)
    {
        if (NavMesh.IsBaked && (Time.GameTime >= repathAt || Vector3.DistanceSquared(goal, pathGoal) > GoalMoved * GoalMoved))
        {
            Repath(position, goal);
        }

        while (next < cornerCount && Flat(corners[next] - position).Length() < CornerReach)
        {
            next++;
        }

        var toward = Flat((next < cornerCount ? corners[next] : goal) - position);
        return toward.LengthSquared() > 1e-6f ? Vector3.Normalize(toward) : Vector3.Zero;
    }

    /// <summary>Forgets the path, so the next direction asks for a new one.</summary>
    public void Clear()
    {
        cornerCount = 0;
        next = 0;
        repathAt = float.NegativeInfinity;
    }

    private void Repath(Vector3 position, Vector3 goal)
    {
        pathGoal = goal;
        repathAt = Time.GameTime + RepathPeriod;
        cornerCount = NavMesh.CalculatePath(position, goal, NavMesh.AllAreas, path) ? path.GetCornersNonAlloc(corners) : 0;
        next = 0;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
