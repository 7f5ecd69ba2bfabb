/*
 * Compares the angle of the line between two tracked fingers with the previous frame's;
 * MobileControls.GetRotation reads the result while Active is set.
 */
using System.Numerics;

namespace Game.PlayerControls.TouchControls;

/// <summary>A twist area: <see cref="RotateAngle"/> eases towards the turn of the line between two fingers.</summary>
public sealed class Rotate : GestureControl
{
    private float lastAngle;

    public override ControlType Type => ControlType.Rotate;

    public float RotateAngle { get; private set; }

    public override void GameUpdate()
    {
        var wasActive = Active;
        if (TrackFingers(2) < 2)
        {
            RotateAngle = 0f;
            Active = false;
            return;
        }
        var line = Tracked(TouchIndexAux)!.Position - Tracked(TouchIndex)!.Position;
        var angle = MathF.Atan2(line.Y, line.X);
        // A new pair starts from its own angle, so its first turn is zero.
        if (!wasActive) lastAngle = angle;
        var turn = angle - lastAngle;
        // Takes the short way across the seam at pi: going from 3.1 to -3.1 gives -6.2, corrected
        // to about 0.08.
        if (turn > MathF.PI) turn -= MathF.Tau;
        else if (turn < -MathF.PI) turn += MathF.Tau;
        RotateAngle = float.Lerp(RotateAngle, turn * 20f * Sensitivity, Math.Clamp(2f * FrameTime, 0f, 1f));
        lastAngle = angle;
        Active = true;
        Operating = RotateAngle != 0f;
    }

    public override void Draw() => DrawBox("Rotate area");
}
