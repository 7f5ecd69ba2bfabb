using System.Numerics;
using Game.Character.Config;

namespace Game.Character.CollisionSystem;

/// <summary>How far along the head-to-target line the look point may stay (0 .. 1) before a wall.</summary>
public sealed class TargetCollision
{
    private const int BufferSize = 10;
    private const float MinLength = 1e-5f;

    private readonly CollisionConfig config;
    private readonly ViewHit[] hits = new ViewHit[BufferSize];

    public TargetCollision(CollisionConfig config) => this.config = config;

    /// <summary>1 without a blocking hit (or when head and target coincide), else clamp01((hit distance − radius) / distance).</summary>
    public float CalculateTarget(Vector3 targetHead, Vector3 cameraTarget)
    {
        var radius = config.GetFloat("TargetSphereRadius");
        var line = cameraTarget - targetHead;
        var length = line.Length();
        if (length < MinLength)
        {
            return 1f;
        }
        var count = ViewCasts.Caster.Raycast(targetHead, line / length, radius + length, hits);
        ViewCasts.SortByDistance(hits, count);
        var ignoreTag = config.GetString("IgnoreCollisionTag");
        var transparentTag = config.GetString("TransparentCollisionTag");
        for (var i = 0; i < count; i++)
        {
            if (ViewCollision.GetCollisionClass(hits[i].Object, hits[i].IsTrigger, ignoreTag, transparentTag) == CollisionClass.Collision)
            {
                return Math.Clamp((hits[i].Distance - radius) / length, 0f, 1f);
            }
        }
        return 1f;
    }
}
