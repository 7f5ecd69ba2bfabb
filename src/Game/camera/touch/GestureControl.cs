/*
 * Holds the finger tracking and Sensitivity shared by the gesture areas. Subclasses call
 * TrackFingers once per update with the number of fingers they want and read the result through
 * TouchIndex and TouchIndexAux. A finger is taken only in the frame it starts inside the area, and
 * may then leave it without being dropped.
 */
using Engine.Core;

namespace Game.PlayerControls.TouchControls;

/// <summary>A two-finger gesture area (zoom, rotate, pan): takes fingers that go down inside it.</summary>
public abstract class GestureControl : BaseControl
{
    public float Sensitivity { get; set; } = 1f;

    public override void Init(TouchProcessor processor)
    {
        base.Init(processor);
        Priority = 2;
        Side = ControlSide.Arbitrary;
    }

    public override Dictionary<string, object> SerializeJSON()
    {
        var map = base.SerializeJSON();
        map["Sensitivity"] = Sensitivity;
        return map;
    }

    public override void DeserializeJSON(Dictionary<string, object> map)
    {
        base.DeserializeJSON(map);
        Sensitivity = LayoutValues.Number(map, "Sensitivity", Sensitivity);
    }

    protected static float FrameTime => Time.UnscaledDeltaTime;

    /// <summary>Keeps the fingers that started inside and are still down; returns how many there are.</summary>
    protected int TrackFingers(int wanted)
    {
        if (touchProcessor is null) return 0;
        var before = (TouchIndex >= 0 ? 1 : 0) + (TouchIndexAux >= 0 ? 1 : 0);
        if (Tracked(TouchIndex) is not { IsDown: true }) TouchIndex = -1;
        if (Tracked(TouchIndexAux) is not { IsDown: true }) TouchIndexAux = -1;
        // The remaining finger moves to the first slot, so a count of one means TouchIndex is set;
        // Pan relies on that.
        if (TouchIndex < 0 && TouchIndexAux >= 0)
        {
            TouchIndex = TouchIndexAux;
            TouchIndexAux = -1;
        }
        for (var i = 0; i < touchProcessor.Count; i++)
        {
            var touch = touchProcessor.GetTouch(i);
            if (touch.Status != TouchStatus.Start || !Contains(touch.Position) || i == TouchIndex) continue;
            if (TouchIndex < 0) TouchIndex = i;
            else if (wanted > 1 && TouchIndexAux < 0) TouchIndexAux = i;
        }
        var count = (TouchIndex >= 0 ? 1 : 0) + (TouchIndexAux >= 0 ? 1 : 0);
        // Reported only when the count leaves or reaches zero, so the input group is switched once
        // per gesture, not per finger.
        if (before == 0 && count > 0) OnTouchDown();
        else if (before > 0 && count == 0) OnTouchUp();
        return count;
    }
}
