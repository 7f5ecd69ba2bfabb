/*
 * Lets outside callers put input values straight into the manager's slots. ResetInputArray is off
 * and UpdateInput is empty, so this preset neither clears nor refills anything per frame, and a
 * value stays until something replaces it. A release therefore has to be sent too: OnFire(false)
 * stores a valid false.
 */
using System.Numerics;

namespace Game.PlayerControls;

/// <summary>A preset fed from outside: each entry point writes its slot directly, without the enabled test.</summary>
public sealed class CustomInput : GameInput
{
    public CustomInput() => ResetInputArray = false;

    public override InputPreset PresetType => InputPreset.Custom;

    public override void UpdateInput(Input[] inputs)
    {
    }

    public void OnPan(Vector2 pan) => Write(InputType.Pan, InputValue.Of(pan));

    public void OnZoom(float zoom) => Write(InputType.Zoom, InputValue.Of(zoom));

    public void OnRotate(Vector2 rotate) => Write(InputType.Rotate, InputValue.Of(rotate));

    public void OnMove(Vector2 move) => Write(InputType.Move, InputValue.Of(move));

    public void OnAim(bool aim) => Write(InputType.Aim, InputValue.Of(aim));

    public void OnFire(bool fire) => Write(InputType.Fire, InputValue.Of(fire));

    public void OnCrouch(bool crouch) => Write(InputType.Crouch, InputValue.Of(crouch));

    public void OnWalk(bool walk) => Write(InputType.Walk, InputValue.Of(walk));

    public void OnSprint(bool sprint) => Write(InputType.Sprint, InputValue.Of(sprint));

    public void OnJump(bool jump) => Write(InputType.Jump, InputValue.Of(jump));

    public void OnDie(bool die) => Write(InputType.Die, InputValue.Of(die));

    /// <summary>The picked point under the mouse; nothing when the pick fails.</summary>
    public void OnWaypoint()
    {
        // On a failed pick the slot keeps its earlier point and validity.
        if (FindWaypointPosition(Engine.Input.Input.MousePosition, out var point))
        {
            Write(InputType.WaypointPos, InputValue.Of(point));
        }
    }

    private static void Write(InputType type, InputValue value)
    {
        // Takes the slot from the manager itself, so a disabled slot is written too, unlike with
        // SetInput.
        var slot = InputManager.Instance.GetInput(type);
        slot.Value = value;
        slot.Valid = true;
    }
}
