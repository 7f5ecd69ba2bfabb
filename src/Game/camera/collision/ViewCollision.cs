using System.Numerics;
using Engine.Core;
using Game.Character.Config;

namespace Game.Character.CollisionSystem;

/// <summary>A camera collision algorithm: the allowed camera distance behind a point along a direction.</summary>
public abstract class ViewCollision
{
    protected const int BufferSize = 40;

    protected ViewCollision(CollisionConfig config) => this.config = config;

    protected readonly CollisionConfig config;
    protected readonly ViewHit[] hits = new ViewHit[BufferSize];

    /// <param name="cameraTarget">the point the cast starts from</param>
    /// <param name="cameraDir">unit direction from the camera toward the target</param>
    /// <param name="distance">the wanted distance</param>
    public abstract float Process(Vector3 cameraTarget, Vector3 cameraDir, float distance);

    /// <summary>Trigger, ignored (marker working in this camera mode or ignore tag), see-through (marker or tag), else blocking.</summary>
    public static CollisionClass GetCollisionClass(GameObject obj, bool isTrigger, string? ignoreTag, string? transparentTag)
    {
        if (isTrigger)
        {
            return CollisionClass.Trigger;
        }
        var ignore = obj.GetComponent<IgnoreCollision>();
        if ((ignore is not null && ignore.IsWorkingForCurrentCamera) || obj.Tag == ignoreTag)
        {
            return CollisionClass.Ignore;
        }
        if (obj.GetComponent<TransparentCollision>() is not null || obj.Tag == transparentTag)
        {
            return CollisionClass.IgnoreTransparent;
        }
        return CollisionClass.Collision;
    }

    public static void UpdateTransparency(GameObject obj) => TransparencyManager.Instance.UpdateObject(obj);

    /// <summary>
    /// Walks sorted hits: the nearest blocking hit gives its distance − tolerance + <paramref name="offset"/>,
    /// see-through hits are faded; the result lies in "MinDistance" .. distance (distance when the minimum is larger).
    /// </summary>
    protected float WalkHits(int count, float distance, float tolerance, float offset)
    {
        ViewCasts.SortByDistance(hits, count);
        var result = distance;
        var blocked = false;
        var ignoreTag = config.GetString("IgnoreCollisionTag");
        var transparentTag = config.GetString("TransparentCollisionTag");
        for (var i = 0; i < count; i++)
        {
            var hit = hits[i];
            switch (GetCollisionClass(hit.Object, hit.IsTrigger, ignoreTag, transparentTag))
            {
                case CollisionClass.Collision when !blocked:
                    result = hit.Distance - tolerance + offset;
                    blocked = true;
                    break;
                case CollisionClass.IgnoreTransparent:
                    UpdateTransparency(hit.Object);
                    break;
            }
        }
        return ClampDistance(result, config.GetFloat("MinDistance"), distance);
    }

    /// <summary>The value limited to min .. max; when min is above max the result is max.</summary>
    public static float ClampDistance(float value, float min, float max) => MathF.Min(MathF.Max(value, min), max);
}
