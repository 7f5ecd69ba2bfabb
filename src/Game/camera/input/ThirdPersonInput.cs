/*
 * Fills the slots from named axes and buttons each time InputManager.GameUpdate runs this preset.
 * Rotation is passed on raw, while movement goes through the inherited filter, which keeps its
 * samples between calls.
 */
using System.Numerics;
using Game.Character.Utils;

namespace Game.PlayerControls;

/// <summary>The live preset: right stick (or the mouse while the cursor is locked) rotates, the smoothed left stick moves, buttons are held flags.</summary>
public sealed class ThirdPersonInput : GameInput
{
    public override InputPreset PresetType => InputPreset.ThirdPerson;

    public override void UpdateInput(Input[] inputs)
    {
        var rotate = new Vector2(Controls.GetAxis("Horizontal_R"), Controls.GetAxis("Vertical_R"));
        SetInput(inputs, InputType.Rotate, rotate);
        // The mouse overwrites the stick's value only when the stick reads zero: float.Epsilon is
        // the smallest positive float, so even a deflection of 0.01 (squared 0.0001) keeps the
        // mouse out.
        if (rotate.LengthSquared() < float.Epsilon && CursorLocking.IsLocked)
        {
            SetInput(inputs, InputType.Rotate, new Vector2(Controls.GetAxis("Mouse X"), Controls.GetAxis("Mouse Y")));
        }
        SetInput(inputs, InputType.Reset, Controls.GetButton("Reset"));
        // Sampled on every call, at rest too, so zeros push out older samples and movement fades
        // after release.
        padFilter.AddSample(new Vector2(Controls.GetAxis("Horizontal"), Controls.GetAxis("Vertical")));
        SetInput(inputs, InputType.Move, padFilter.GetValue());
        // False is written as well as true; InputManager.LatchPresses compares held states between
        // updates to detect a new press.
        SetInput(inputs, InputType.Aim, Controls.GetButton("Aim"));
        SetInput(inputs, InputType.Fire, Controls.GetButton("Fire"));
        SetInput(inputs, InputType.Crouch, Controls.GetButton("Crouch"));
        SetInput(inputs, InputType.Walk, Controls.GetButton("Walk"));
        SetInput(inputs, InputType.Jump, Controls.GetButton("Jump"));
        SetInput(inputs, InputType.Sprint, Controls.GetButton("Sprint"));
        SetInput(inputs, InputType.MeleeArm, Controls.GetButton("Jab"));
        SetInput(inputs, InputType.MeleeFoot, Controls.GetButton("Cross"));
        SetInput(inputs, InputType.ShootRope, Controls.GetButton("ShootRope"));
        SetInput(inputs, InputType.Fly, Controls.GetButton("Fly"));
        SetInput(inputs, InputType.Action, Controls.GetButton("Action"));
    }
}
