/*
 * Feeds the tracked finger's movement through a filter to give the look value;
 * MasterControl.GameUpdate finds the finger, calls Compute while it is down and zeroes Value when
 * it lifts.
 */
using System.Numerics;

namespace Game.PlayerControls.TouchControls;

/// <summary>A look pad: the tracked finger's movement per frame times the sensitivity, smoothed.</summary>
public sealed class CameraPanel : MasterControl
{
    private readonly InputFilter filter = new(10, 0.5f);

    public override ControlType Type => ControlType.CameraPanel;

    public float SensitivityX { get; set; } = 0.5f;

    public float SensitivityY { get; set; } = 0.5f;

    public override Dictionary<string, object> SerializeJSON()
    {
        var map = base.SerializeJSON();
        map["SensitivityX"] = SensitivityX;
        map["SensitivityY"] = SensitivityY;
        return map;
    }

    public override void DeserializeJSON(Dictionary<string, object> map)
    {
        base.DeserializeJSON(map);
        SensitivityX = LayoutValues.Number(map, "SensitivityX", SensitivityX);
        SensitivityY = LayoutValues.Number(map, "SensitivityY", SensitivityY);
    }

    protected override Vector2 Compute(SimTouch touch)
    {
        // DeltaPosition is already a distance per frame, so no frame time is applied: at 0.5
        // sensitivity a move of (10, -4) pixels adds the sample (5, -2).
        filter.AddSample(touch.DeltaPosition * new Vector2(SensitivityX, SensitivityY));
        return filter.GetValue();
    }
}
