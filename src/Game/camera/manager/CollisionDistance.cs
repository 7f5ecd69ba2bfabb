using System.Numerics;
using Engine.Maths;
using Game.Character.CollisionSystem;
using CameraLerp = Game.Character.Utils.Interpolation;

namespace Game.Character.Modes;

/// <summary>
/// A follow camera's distance under collision: it clips in when geometry is in the way and eases back out, and the
/// look point's share of the way from the head follows by the collision settings' target speeds.
/// </summary>
public sealed class CollisionDistance
{
    private float targetRatio = 1f;
    private float targetRatioVelocity;

    /// <summary>Share of the way from the head to the offset point the camera looks at (1 = unobstructed).</summary>
    public float TargetRatio => targetRatio;

    /// <summary>The camera distance after this step, metres, eased from <paramref name="current"/> toward what is free.</summary>
    public float Step(CameraCollision? collision, Vector3 point, Vector3 head, Vector3 forward, float distance, float current, float deltaTime)
    {
        float ratio;
        float free;
        if (collision != null)
        {
            collision.ProcessCollision(point, head, forward, distance, out ratio, out free);
        }
        else
        {
            ratio = 1f;
            free = distance;
        }

        if (distance > 0f && ratio > free / distance)
        {
            ratio = free / distance;
        }

        var shrinking = current > free;
        var weight = collision == null ? 1f : shrinking ? collision.GetClipSpeed() : collision.GetReturnSpeed();
        var next = CameraLerp.Lerp(current, free, weight);
        var ratioTime = collision == null ? 0f
            : targetRatio > ratio ? collision.GetTargetClipSpeed() : collision.GetReturnTargetSpeed();
        targetRatio = Mathf.SmoothDamp(targetRatio, ratio, ref targetRatioVelocity, ratioTime, deltaTime);
        return next;
    }
}
