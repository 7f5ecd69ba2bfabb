/*
 * Follows one finger on the control's side: GameUpdate picks it with DetectTouches, lets the
 * subclass turn it into Value and clears Value on release.
 */
using System.Numerics;

namespace Game.PlayerControls.TouchControls;

/// <summary>A control that owns one screen side and answers two axes (stick, camera panel).</summary>
public abstract class MasterControl : BaseControl
{
    public Vector2 Value { get; protected set; }

    public override float GetInputAxis(string key) => key == InputKey0 ? Value.X : key == InputKey1 ? Value.Y : 0f;

    public override void GameUpdate()
    {
        // Kept because DetectTouches resets TouchIndex when no touch is left, and the release must
        // still be reported.
        var before = TouchIndex;
        DetectTouches();
        var touch = Tracked(TouchIndex);
        if (touch is null || !touch.IsDown)
        {
            if (before >= 0) OnTouchUp();
            TouchIndex = -1;
            Value = Vector2.Zero;
            Active = false;
            return;
        }
        Active = true;
        Value = Compute(touch);
    }

    protected abstract Vector2 Compute(SimTouch touch);
}
