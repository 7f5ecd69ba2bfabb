namespace Engine.Input;

/// <summary>
/// Writes the keyboard and mouse into the virtual axes and buttons (the keyboard/mouse layer of
/// <see cref="VirtualInput"/>), so the game reads the same names whether on-screen widgets or keys
/// drive them. Applied by <see cref="InputSystem"/> each frame after polling. Main thread only.
/// </summary>
public sealed class KeyboardMouseMap
{
    public const string MouseXAxis = "Mouse X";
    public const string MouseYAxis = "Mouse Y";
    public const string ScrollWheelAxis = "Mouse ScrollWheel";

    private readonly List<string> axisNames = new();
    private readonly List<string> buttonNames = new();
    private readonly HashSet<KeyCode> keysHeldOver = new();
    private readonly HashSet<MouseButton> mouseButtonsHeldOver = new();
    private int bindingCount = -1;

    public List<KeyAxisBinding> KeyAxes { get; } = new();

    public List<KeyButtonBinding> KeyButtons { get; } = new();

    public List<MouseButtonBinding> MouseButtons { get; } = new();

    /// <summary>Axis units per pixel of mouse movement for "Mouse X" and "Mouse Y".</summary>
    public float MouseSensitivity { get; set; } = 0.1f;

    /// <summary>
    /// WASD/arrows move, the mouse looks while the cursor is locked, left and right buttons fire and
    /// aim in that mode, Space jumps, Shift sprints, C crouches, Z walks, F shoots the rope, X flies,
    /// T acts, R resets, V and B punch, K kicks, G is the second gun, Q and E lean and turn,
    /// Space and Left Ctrl climb and sink, comma and period switch the radio.
    /// </summary>
    public static KeyboardMouseMap CreateDefault()
    {
        var map = new KeyboardMouseMap();
        map.KeyAxes.Add(new KeyAxisBinding("Horizontal", KeyCode.A, KeyCode.D));
        map.KeyAxes.Add(new KeyAxisBinding("Horizontal", KeyCode.LeftArrow, KeyCode.RightArrow));
        map.KeyAxes.Add(new KeyAxisBinding("Vertical", KeyCode.S, KeyCode.W));
        map.KeyAxes.Add(new KeyAxisBinding("Vertical", KeyCode.DownArrow, KeyCode.UpArrow));
        map.KeyAxes.Add(new KeyAxisBinding("Lean", KeyCode.Q, KeyCode.E));
        map.KeyAxes.Add(new KeyAxisBinding("Vertical_Heli", KeyCode.LeftControl, KeyCode.Space));
        map.KeyAxes.Add(new KeyAxisBinding("Radio", KeyCode.Comma, KeyCode.Period));
        map.KeyButtons.Add(new KeyButtonBinding("Jump", KeyCode.Space));
        map.KeyButtons.Add(new KeyButtonBinding("Sprint", KeyCode.LeftShift));
        map.KeyButtons.Add(new KeyButtonBinding("Crouch", KeyCode.C));
        map.KeyButtons.Add(new KeyButtonBinding("Walk", KeyCode.Z));
        map.KeyButtons.Add(new KeyButtonBinding("ShootRope", KeyCode.F));
        map.KeyButtons.Add(new KeyButtonBinding("Fly", KeyCode.X));
        map.KeyButtons.Add(new KeyButtonBinding("Action", KeyCode.T));
        map.KeyButtons.Add(new KeyButtonBinding("Reset", KeyCode.R));
        map.KeyButtons.Add(new KeyButtonBinding("Jab", KeyCode.V));
        map.KeyButtons.Add(new KeyButtonBinding("Cross", KeyCode.B));
        map.KeyButtons.Add(new KeyButtonBinding("SuperKick", KeyCode.K));
        map.KeyButtons.Add(new KeyButtonBinding("Fire2", KeyCode.G));
        map.KeyButtons.Add(new KeyButtonBinding("TurnLeft", KeyCode.Q));
        map.KeyButtons.Add(new KeyButtonBinding("TurnRight", KeyCode.E));
        map.MouseButtons.Add(new MouseButtonBinding("Fire", MouseButton.Left));
        map.MouseButtons.Add(new MouseButtonBinding("Aim", MouseButton.Right));
        map.MouseButtons.Add(new MouseButtonBinding("Fire2", MouseButton.Middle));
        return map;
    }

    /// <summary>
    /// The keys and mouse buttons of this map's buttons that are down now hold nothing until released, so a key
    /// held while this map takes over from another is not read as a fresh press. Axes still follow them.
    /// </summary>
    public void IgnoreButtonsHeldNow()
    {
        foreach (var binding in KeyButtons)
        {
            if (Input.GetKey(binding.Key)) keysHeldOver.Add(binding.Key);
        }
        foreach (var binding in MouseButtons)
        {
            if (Input.GetMouseButton(binding.MouseButton)) mouseButtonsHeldOver.Add(binding.MouseButton);
        }
    }

    /// <summary>Writes this frame's keyboard and mouse into <see cref="VirtualInput"/>.</summary>
    public void Apply()
    {
        RefreshNames();
        ForgetReleased();

        foreach (var axis in axisNames)
        {
            var sum = 0f;
            foreach (var binding in KeyAxes)
            {
                if (binding.Axis != axis) continue;
                sum += (Input.GetKey(binding.Positive) ? 1f : 0f) - (Input.GetKey(binding.Negative) ? 1f : 0f);
            }
            VirtualInput.SetDeviceAxis(axis, Math.Clamp(sum, -1f, 1f));
        }

        var delta = Input.MouseDelta;
        VirtualInput.SetDeviceAxis(MouseXAxis, delta.X * MouseSensitivity);
        VirtualInput.SetDeviceAxis(MouseYAxis, delta.Y * MouseSensitivity);
        VirtualInput.SetDeviceAxis(ScrollWheelAxis, Input.MouseScrollDelta);

        foreach (var button in buttonNames) VirtualInput.SetDeviceButton(button, IsHeld(button));
    }

    private bool IsHeld(string button)
    {
        foreach (var binding in KeyButtons)
        {
            if (binding.Button == button && Input.GetKey(binding.Key) && !keysHeldOver.Contains(binding.Key)) return true;
        }
        foreach (var binding in MouseButtons)
        {
            if (binding.Button != button || (binding.OnlyWhileCursorLocked && !Input.CursorLocked)) continue;
            if (Input.GetMouseButton(binding.MouseButton) && !mouseButtonsHeldOver.Contains(binding.MouseButton)) return true;
        }
        return false;
    }

    private void ForgetReleased()
    {
        if (keysHeldOver.Count > 0) keysHeldOver.RemoveWhere(static key => !Input.GetKey(key));
        if (mouseButtonsHeldOver.Count > 0) mouseButtonsHeldOver.RemoveWhere(static button => !Input.GetMouseButton(button));
    }

    private void RefreshNames()
    {
        var count = KeyAxes.Count + KeyButtons.Count + MouseButtons.Count;
        if (count == bindingCount) return;
        bindingCount = count;
        axisNames.Clear();
        buttonNames.Clear();
        foreach (var binding in KeyAxes)
        {
            if (!axisNames.Contains(binding.Axis)) axisNames.Add(binding.Axis);
        }
        foreach (var binding in KeyButtons)
        {
            if (!buttonNames.Contains(binding.Button)) buttonNames.Add(binding.Button);
        }
        foreach (var binding in MouseButtons)
        {
            if (!buttonNames.Contains(binding.Button)) buttonNames.Add(binding.Button);
        }
    }
}
