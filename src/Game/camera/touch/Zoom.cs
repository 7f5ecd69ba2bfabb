/*
 * Measures a two-finger pinch each frame and publishes the change of its smoothed distance as
 * ZoomDelta, which falls to zero as soon as fewer than two fingers are tracked.
 */
using System.Numerics;

namespace Game.PlayerControls.TouchControls;

/// <summary>A pinch area: <see cref="ZoomDelta"/> is the change of the smoothed finger distance.</summary>
public sealed class Zoom : GestureControl
{
    private float smoothedDistance;

    public override ControlType Type => ControlType.Zoom;

    public bool ReverseZoom { get; set; }

    public float ZoomDelta { get; private set; }

    public override Dictionary<string, object> SerializeJSON()
    {
        var map = base.SerializeJSON();
        map["ReverseZoom"] = ReverseZoom;
        return map;
    }

    public override void DeserializeJSON(Dictionary<string, object> map)
    {
        base.DeserializeJSON(map);
        ReverseZoom = LayoutValues.Flag(map, "ReverseZoom", ReverseZoom);
    }

    public override void GameUpdate()
    {
        var wasActive = Active;
        if (TrackFingers(2) < 2)
        {
            ZoomDelta = 0f;
            Active = false;
            return;
        }
        var distance = Vector2.Distance(Tracked(TouchIndex)!.Position, Tracked(TouchIndexAux)!.Position);
        // A new pinch starts from the current distance, so its first delta is zero and not a jump
        // from the last pinch.
        if (!wasActive) smoothedDistance = distance;
        var next = float.Lerp(smoothedDistance, distance, Math.Clamp(10f * FrameTime, 0f, 1f));
        // Spreading gives a negative delta unless reversed. From 100 to 200 pixels at FrameTime
        // 0.02, the smoothed distance moves to 120 and the delta is -0.2 at Sensitivity 1.
        ZoomDelta = (smoothedDistance - next) * 0.01f * Sensitivity * (ReverseZoom ? -1f : 1f);
        smoothedDistance = next;
        Active = true;
        Operating = ZoomDelta != 0f;
    }

    public override void Draw() => DrawBox("Zoom area");
}
