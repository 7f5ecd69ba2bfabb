/*
 * Tells a climber, through two parallel forward rays, whether a wall is ahead and whether its top
 * edge is reached. Each CheckWall call casts both rays and remembers its answer, so that a brief
 * miss in the next calls still counts as wall. A jump off the wall mutes the answers until a
 * delayed call switches them on again.
 */
using Engine.Core;
using Engine.Physics;

namespace Game.Character;

/// <summary>The two forward rays that find a climbable wall and its top; short gaps in a climb are bridged.</summary>
public sealed class ClimbingSensors : Component
{
    private const float ForgetWallAfter = 0.5f;

    public float RaycastLength = 1f;
    public bool DrawDebug;
    public Transform? TopPoint;
    public Transform? BottomPoint;
    public Transform? playerTransform;
    public LayerMask HookLayerMask = LayerMask.Everything;

    private bool prevHasWall;
    private int timer;
    private int maxNoWallTick = 10;
    private bool disabled;
    private float disableTime = 1f;
    private float lastCheckTime;
    private Action enableSensors = null!;

    public void CheckWall(out bool hasWall, out bool shouldClimbToTop)
    {
        // A wall seen over half a second ago belongs to an earlier climb and must not be bridged.
        if (Time.GameTime - lastCheckTime > ForgetWallAfter)
        {
            prevHasWall = false;
        }

        if (disabled)
        {
            hasWall = false;
            shouldClimbToTop = false;
            prevHasWall = false;
            return;
        }

        var forward = (playerTransform ?? Transform).Forward;
        var top = TopPoint != null && Physics.Raycast(TopPoint.Position, forward, RaycastLength, HookLayerMask);
        var bottom = BottomPoint != null && Physics.Raycast(BottomPoint.Position, forward, RaycastLength, HookLayerMask);
        hasWall = top && bottom;
        // Only the lower ray hits when the edge lies between the two points. While a gap is
        // bridged, both outputs can be true.
        shouldClimbToTop = bottom && !top;
        if (!hasWall && prevHasWall)
        {
            // Counts calls, not seconds: from 0, ten misses in a row still report a wall and the
            // eleventh does not.
            if (timer < maxNoWallTick)
            {
                timer++;
                hasWall = true;
            }
            else
            {
                timer = 0;
            }
        }

        prevHasWall = hasWall;
        lastCheckTime = Time.GameTime;
    }

    /// <summary>Switches the sensors off for <c>disableTime</c> seconds after a jump off the wall.</summary>
    public void DisableSensorsForJumpOffTheWall()
    {
        disabled = true;
        Invoke(enableSensors, disableTime);
    }

    public void EnableSensors() => disabled = false;

    protected override void Awake() => enableSensors = EnableSensors;
}
