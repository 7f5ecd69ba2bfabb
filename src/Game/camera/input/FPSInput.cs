/*
 * Fills the look, move and action slots from gamepad, mouse and keyboard. A button that is up is
 * stored as a valid false, not as a missing value, while disabled slots are left alone by
 * SetInput. The move stick passes through padFilter, whose samples carry over between updates.
 */
using Engine.Input;
using Game.Character.Utils;

namespace Game.PlayerControls;

/// <summary>First-person scheme: look as the live preset, smoothed stick movement, aim and fire from buttons or analogue triggers.</summary>
public sealed class FPSInput : GameInput
{
    private const float TriggerThreshold = 0.5f;

    /// <summary>Keeps <see cref="InputType.Aim"/> set whatever is pressed.</summary>
    public bool AlwaysAim { get; set; }

    public override InputPreset PresetType => InputPreset.FPS;

    public override void UpdateInput(Input[] inputs)
    {
        var rotate = ReadAxes("Horizontal_R", "Vertical_R");
        SetInput(inputs, InputType.Rotate, rotate);
        // The mouse replaces the stick's look only while the stick rests and the cursor is locked.
        if (IsIdle(rotate) && CursorLocking.IsLocked)
        {
            SetInput(inputs, InputType.Rotate, ReadAxes("Mouse X", "Mouse Y"));
        }
        // Sampled even when the stick is centred, so the filter also sees the release.
        padFilter.AddSample(ReadAxes("Horizontal", "Vertical"));
        SetInput(inputs, InputType.Move, padFilter.GetValue());
        SetInput(inputs, InputType.Aim, AlwaysAim || InputWrapper.GetAxis("Aim") > TriggerThreshold || InputWrapper.GetButton("Aim"));
        SetInput(inputs, InputType.Fire, InputWrapper.GetAxis("Fire") > TriggerThreshold || InputWrapper.GetButton("Fire"));
        SetInput(inputs, InputType.Crouch, Engine.Input.Input.GetKey(KeyCode.C) || InputWrapper.GetButton("Crouch"));
        SetInput(inputs, InputType.Walk, InputWrapper.GetButton("Walk"));
        SetInput(inputs, InputType.Jump, InputWrapper.GetButton("Jump"));
        SetInput(inputs, InputType.Sprint, InputWrapper.GetButton("Sprint"));
    }
}
