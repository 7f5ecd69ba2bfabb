using System.Numerics;

namespace Game.PlayerControls.TouchControls;

/// <summary>
/// A drag area: <see cref="PanPosition"/> is the per-frame movement of the smoothed centre of the tracked
/// fingers (one, or two with <see cref="DoublePan"/>). <see cref="BaseControl.Operations"/> counts the
/// frames of the drag and <see cref="BaseControl.OperationTimer"/> its seconds.
/// </summary>
public sealed class Pan : GestureControl
{
    private Vector2 smoothedCentre;
    private int lastFingers;

    public override ControlType Type => ControlType.Pan;

    public bool DoublePan { get; set; } = true;

    public Vector2 PanPosition { get; private set; }

    /// <summary>More than this many frames of drag make a pan in progress.</summary>
    public const int PanOperations = 3;

    public override Dictionary<string, object> SerializeJSON()
    {
        var map = base.SerializeJSON();
        map["DoublePan"] = DoublePan;
        return map;
    }

    public override void DeserializeJSON(Dictionary<string, object> map)
    {
        base.DeserializeJSON(map);
        DoublePan = LayoutValues.Flag(map, "DoublePan", DoublePan);
    }

    public override bool AbortUpdateOtherControls() => Operations > PanOperations;

    public override void GameUpdate()
    {
        var fingers = TrackFingers(DoublePan ? 2 : 1);
        if (fingers == 0)
        {
            PanPosition = Vector2.Zero;
            Active = false;
            Operating = false;
            Operations = 0;
            OperationTimer = 0f;
            lastFingers = 0;
            return;
        }
        var centre = Tracked(TouchIndex)!.Position;
        if (fingers == 2) centre = (centre + Tracked(TouchIndexAux)!.Position) * 0.5f;
        if (fingers != lastFingers) smoothedCentre = centre;
        var next = Vector2.Lerp(smoothedCentre, centre, Math.Clamp(10f * FrameTime, 0f, 1f));
        PanPosition = (next - smoothedCentre) * Sensitivity;
        smoothedCentre = next;
        lastFingers = fingers;
        Active = true;
        Operating = PanPosition != Vector2.Zero;
        Operations++;
        OperationTimer += FrameTime;
    }

    public override void Draw() => DrawBox("Pan area");
}
