/*
 * Casts a ray from the game camera through the screen point, orders the hits by distance and takes
 * the point of the first one classed as Collision. Without a camera or any hit it returns false
 * and a zero point.
 */
using System.Numerics;
using Game.Character;
using Game.Character.CollisionSystem;

namespace Game.PlayerControls;

/// <summary>Picks the world point under a screen point: the nearest hit that the camera collision classes as blocking.</summary>
internal static class WaypointPicker
{
    /// <summary>
    /// Shared by all calls and overwritten by each, so only the first count entries belong to the
    /// current pick.
    /// </summary>
    private static readonly ViewHit[] Hits = new ViewHit[64];

    public static bool Pick(Vector2 screenPoint, out Vector3 point)
    {
        point = Vector3.Zero;
        var camera = CameraManager.InstanceOrNull?.ViewCamera;
        if (camera is null)
        {
            return false;
        }
        var ray = camera.ScreenPointToRay(new Vector3(screenPoint, 0f));
        var count = ViewCasts.Caster.Raycast(ray.Origin, ray.Direction, float.MaxValue, Hits);
        if (count == 0)
        {
            return false;
        }
        // The loop stops at the first blocking hit, so nearest must come first.
        ViewCasts.SortByDistance(Hits, count);
        var collision = CameraCollision.Instance;
        for (var i = 0; i < count; i++)
        {
            // Without a CameraCollision instance, the static ViewCollision rules class the hit.
            var kind = collision?.GetCollisionClass(Hits[i].Object, Hits[i].IsTrigger)
                ?? ViewCollision.GetCollisionClass(Hits[i].Object, Hits[i].IsTrigger, null, null);
            if (kind == CollisionClass.Collision)
            {
                point = Hits[i].Point;
                break;
            }
        }
        return true;
    }
}
