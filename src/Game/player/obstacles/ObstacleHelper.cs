using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Character.CharacterController;

/// <summary>Finds a steep face in front of a body, its top, and classifies the top's height above the feet.</summary>
public static class ObstacleHelper
{
    public const float HeightObstacleLow = 1f;
    public const float HeightObstacleMid = 1.5f;
    public const float HeightObstacleHigh = 3f;
    public const float HeightCharacter = 2f;

    private const float ProbeLift = 0.5f;
    private const float TopProbeInset = 0.25f;
    private const float SteepFaceLimit = 0.2f;
    private const int MaxHits = 16;

    private static readonly RaycastHit[] s_Hits = new RaycastHit[MaxHits];
    private static readonly AnimationController.RayHitComparer s_Comparer = new();

    /// <summary>The nearest steep face within <paramref name="maxDistance"/> along <paramref name="dir"/>, with its top within <paramref name="maxHeight"/>; empty when either is missing.</summary>
    public static Obstacle FindObstacle(Vector3 pos, Vector3 dir, float maxDistance, float maxHeight, LayerMask layerMask)
    {
        var start = pos + Vector3.UnitY * ProbeLift;
        var count = Physics.RaycastNonAlloc(new Engine.Rendering.Ray(start, dir), s_Hits, maxDistance, layerMask, QueryTriggerInteraction.Collide);
        Array.Sort(s_Hits, 0, count, s_Comparer);
        var faceIndex = -1;
        for (var i = 0; i < count; i++)
        {
            if (!s_Hits[i].Collider.IsTrigger && Vector3.Dot(s_Hits[i].Normal, Vector3.UnitY) < SteepFaceLimit)
            {
                faceIndex = i;
                break;
            }
        }

        if (faceIndex < 0)
        {
            return default;
        }

        var face = s_Hits[faceIndex];
        var topStart = face.Point + dir * TopProbeInset + Vector3.UnitY * maxHeight;
        count = Physics.RaycastNonAlloc(new Engine.Rendering.Ray(topStart, -Vector3.UnitY), s_Hits, maxHeight, ~0, QueryTriggerInteraction.Collide);
        Array.Sort(s_Hits, 0, count, s_Comparer);
        for (var i = 0; i < count; i++)
        {
            if (!s_Hits[i].Collider.IsTrigger)
            {
                var top = s_Hits[i];
                return new Obstacle(GetType(pos, top.Point), top.Point, face.Normal, top.Distance, face.Distance);
            }
        }

        return default;
    }

    /// <summary>None without standing room above <paramref name="wall"/>; otherwise low, medium or high by the height over <paramref name="ground"/>, none from 3 on.</summary>
    public static ObstacleType GetType(Vector3 ground, Vector3 wall)
    {
        if (Physics.Raycast(wall, Vector3.UnitY, HeightCharacter))
        {
            return ObstacleType.None;
        }

        var height = wall.Y - ground.Y;
        return height < HeightObstacleLow ? ObstacleType.ObstacleLow
            : height < HeightObstacleMid ? ObstacleType.ObstacleMedium
            : height < HeightObstacleHigh ? ObstacleType.ObstacleHigh
            : ObstacleType.None;
    }
}
