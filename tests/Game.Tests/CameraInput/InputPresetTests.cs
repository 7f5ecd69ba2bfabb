/*
 * Runs each input preset for single frames of fixed length and reads back the slots it wrote.
 * StartPreset builds the rig, applies the option words and runs an idle frame; Play then feeds the
 * controls, and AssertSlot compares one slot with its text form. That order matters, since the
 * expected filter values assume that only zeros came before the controls. The separate tests cover
 * behaviour spread over several frames, such as holding, releasing and double clicks.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Character.CollisionSystem;
using Game.Character.Utils;
using Game.PlayerControls;

namespace Game.Tests.CameraInput;

/// <summary>
/// The FPS, Orbit, RPG and RTS presets driven through the camera rig: scripted controls in, slots out.
/// Expected slots read "Slot value..." (true/false, a number, 2 or 3 components) or "Slot none" (not written).
/// One frame of a constant stick gives 1/Σ0.6^i = 0.40407 of it (pad filter), of the mouse 1/Σ0.5^i = 0.50098 (mouse filter).
/// </summary>
public sealed class InputPresetTests : CameraFixture
{
    /// <summary>
    /// The fixed step makes it predictable in which frame a timed script line takes effect.
    /// </summary>
    private const float FrameTime = 1f / 60f;

    /// <summary>
    /// Each row holds the preset, option words for StartPreset, a script for Play and the slots to
    /// check; slots left out are not tested. In the filtered Orbit pan, a mouse axis of 2 gives 2 *
    /// 0.50098 = 1.00196, and NoFilter gives the plain 2. An axis can also act as a button: Aim at
    /// 0.75 counts as pressed, Fire at 0.25 does not. The look stick takes precedence over the
    /// mouse, except in the RPG row where RotatePan is held. With Vertical_D the mouse's Y of 2
    /// turns the view by -2 and its X is ignored.
    /// </summary>
    public static TheoryData<InputPreset, string, string, string> Cases => new()
    {
        { InputPreset.FPS, "", "axis Horizontal_R 0.5; axis Vertical_R -0.25; axis Horizontal 1; axis Aim 0.75; axis Fire 0.25; key C down; button Walk down; button Jump down; button Sprint down",
            "Rotate 0.5 -0.25; Move 0.40407 0; Aim true; Fire false; Crouch true; Walk true; Jump true; Sprint true; Reset none; Pan none; Zoom none; MeleeArm none; Action none" },
        { InputPreset.FPS, "", "button Aim down; button Fire down; button Crouch down", "Aim true; Fire true; Crouch true; Walk false; Rotate 0 0; Move 0 0" },
        { InputPreset.FPS, "AlwaysAim", "", "Aim true; Fire false" },
        { InputPreset.FPS, "Locked", "axis Mouse X 3; axis Mouse Y -1", "Rotate 3 -1" },
        { InputPreset.FPS, "", "axis Mouse X 3; axis Mouse Y -1", "Rotate 0 0" },
        { InputPreset.FPS, "Locked", "axis Horizontal_R 0.5; axis Mouse X 3", "Rotate 0.5 0" },

        { InputPreset.Orbit, "", "button Pan down; axis Mouse X 2; axis Mouse ScrollWheel 1; axis Vertical 1",
            "Pan 1.00196 0; Zoom 1; Rotate 0 0; Reset false; Move 0 0.40407; Aim none; Jump none" },
        { InputPreset.Orbit, "NoFilter", "button Pan down; axis Mouse X 2", "Pan 2 0" },
        { InputPreset.Orbit, "", "mouse down Right; axis Mouse X 2; axis Mouse Y 1", "Rotate 2 1; Pan none; Zoom 0" },
        { InputPreset.Orbit, "", "mouse down Right; axis Mouse X 2; axis Horizontal_R 0.5", "Rotate 0.5 0" },
        { InputPreset.Orbit, "", "key R down", "Reset true" },
        { InputPreset.Orbit, "Mobile", "axis Horizontal_R 0.5; button Pan down; axis Mouse X 2; axis Mouse ScrollWheel 1; key R down",
            "Rotate 0 0; Pan 0 0; Zoom 0; Reset none; Move 0 0" },

        { InputPreset.RPG, "", "axis Mouse ScrollWheel 1; axis RotateLeft 1; key R down; button Jump down; axis Vertical 1",
            "Zoom 1; Rotate 1 0; Reset true; Jump true; Move none; WaypointPos none; Pan none; Aim none" },
        { InputPreset.RPG, "", "axis ZoomIn 1", "Zoom 0.1; Rotate 0 0; Reset false; Jump false" },
        { InputPreset.RPG, "", "axis ZoomOut 1; axis RotateRight 1", "Zoom -0.1; Rotate -1 0" },
        { InputPreset.RPG, "", "axis Horizontal_R 0.5; axis Vertical_R 0.25; axis RotateLeft 1", "Rotate 0.5 0.25" },
        { InputPreset.RPG, "", "button RotatePan down; axis Mouse X 2; axis Horizontal_R 0.5", "Rotate 2 0" },
        { InputPreset.RPG, "Vertical_D", "button RotatePan down; axis Mouse X 3; axis Mouse Y 2", "Rotate -2 0" },
        { InputPreset.RPG, "", "mouse move 640 360; button Waypoint down", "WaypointPos 0 2 10; Move none" },
        { InputPreset.RPG, "Stick", "mouse move 640 360; button Waypoint down; axis Vertical 1", "Move 0 0.40407; WaypointPos none" },
        { InputPreset.RPG, "Mobile", "axis Mouse ScrollWheel 1; axis RotateLeft 1; button Jump down", "Zoom 0; Rotate 0 0; Jump false" },

        { InputPreset.RTS, "", "axis Mouse ScrollWheel 1; axis RotateLeft 1; key R down; button Jump down; axis Vertical 1; button Pan down; axis Mouse X 2; mouse move 640 360; button Waypoint down",
            "Zoom 1; Rotate 1 0; Reset true; Jump true; Move 0 0.40407; Pan none; WaypointPos none; Aim none" },
        { InputPreset.RTS, "", "button RotatePan down; axis Mouse Y 2", "Rotate 0 0" },
        { InputPreset.RTS, "Vertical_U", "button RotatePan down; axis Mouse Y 2", "Rotate 2 0" },
        { InputPreset.RTS, "Mobile", "button Pan down; axis Mouse X 2", "Pan 0 0; Move 0 0" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PresetFillsItsSlotsFromTheControls(InputPreset preset, string options, string controls, string expected)
    {
        var input = StartPreset(preset, options);
        Play(controls);
        // Exactly one frame: a second would add another sample to the filters and change the
        // expected values.
        HeadlessHost.RunFrames(1, FrameTime);

        foreach (var entry in expected.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            AssertSlot(input, entry);
        }
    }

    [Fact]
    public void RtsPansOnlyAfterPanIsHeldAMomentAndStopsOnRelease()
    {
        var input = StartPreset(InputPreset.RTS, "");
        VirtualInput.SetAxis("Mouse X", 2f);
        VirtualInput.PressButton("Pan");
        HeadlessHost.RunFrames(1, FrameTime);
        // In the first frame of the hold the pan is not written yet, though the mouse already
        // moves.
        Assert.False(input.GetInput(InputType.Pan).Valid);

        HeadlessHost.RunFrames(1, FrameTime);
        // The filter also took in the frame in which Pan was not written, so it holds two samples
        // of 2, the older at half weight: 2 * 1.5 / 1.99609 = 1.50294.
        Assert.Equal(2f * (1f + 0.5f) / SumOfWeights(0.5f), input.GetInput(InputType.Pan, Vector2.Zero).X, 4);

        VirtualInput.ReleaseButton("Pan");
        HeadlessHost.RunFrames(1, FrameTime);
        Assert.False(input.GetInput(InputType.Pan).Valid);

        // A new press has to wait again; the time of the earlier hold does not carry over.
        VirtualInput.PressButton("Pan");
        HeadlessHost.RunFrames(1, FrameTime);
        Assert.False(input.GetInput(InputType.Pan).Valid);
    }

    [Fact]
    public void RtsPicksTheWaypointInTheFrameTheButtonIsReleased()
    {
        var input = StartPreset(InputPreset.RTS, "");
        Play("mouse move 640 360; button Waypoint down; 0.06 button Waypoint up");
        var releasedAt = -1;
        // At 1/60 s a frame, the release at 0.06 s falls between the third frame (0.05) and the
        // fourth (0.067), which is index 3.
        for (var frame = 0; frame < 6; frame++)
        {
            HeadlessHost.RunFrames(1, FrameTime);
            if (input.GetInput(InputType.WaypointPos).Valid)
            {
                // Fails if the slot is written in a second frame: one release gives one waypoint.
                Assert.Equal(-1, releasedAt);
                releasedAt = frame;
                AssertSlot(input, "WaypointPos 0 2 10");
            }
        }
        Assert.Equal(3, releasedAt);
    }

    [Fact]
    public void WaypointOverEmptySpaceIsNotWritten()
    {
        var input = StartPreset(InputPreset.RPG, "");
        ((WallCaster)ViewCasts.Caster).Walls.Clear();
        // With the walls cleared the ray under the pointer hits nothing, so the slot must stay
        // unwritten rather than hold a default point.
        Play("mouse move 640 360; button Waypoint down");
        HeadlessHost.RunFrames(1, FrameTime);
        Assert.False(input.GetInput(InputType.WaypointPos).Valid);
    }

    /// <summary>
    /// The second press comes 0.15 s after the first in the first row, which counts as a double
    /// click, and 0.45 s after it in the second row, which does not.
    /// </summary>
    [Theory]
    [InlineData("0.05 mouse down Middle; 0.1 mouse up Middle; 0.2 mouse down Middle", 1)]
    [InlineData("0.05 mouse down Middle; 0.1 mouse up Middle; 0.5 mouse down Middle", 0)]
    [InlineData("0.05 mouse down Middle", 0)]
    public void OrbitResetsOnAMiddleDoubleClick(string clicks, int expectedResets)
    {
        var input = StartPreset(InputPreset.Orbit, "");
        Play(clicks);
        var resets = 0;
        // 45 frames are 0.75 s, past the last scripted press at 0.5. Summing over all of them also
        // catches a reset that lasts longer than one frame.
        for (var frame = 0; frame < 45; frame++)
        {
            HeadlessHost.RunFrames(1, FrameTime);
            resets += input.GetInput(InputType.Reset, false) ? 1 : 0;
        }
        Assert.Equal(expectedResets, resets);
    }

    [Fact]
    public void DisabledSlotsStayUnwrittenUnderEveryPreset()
    {
        var input = StartPreset(InputPreset.FPS, "");
        // Done once, before the presets change, so the loop also shows that the switched-off group
        // stays off when another preset takes over. Rotate lies outside the group and must still
        // be written.
        input.EnableInputGroup(InputGroup.Character, false);
        Play("button Jump down; axis Horizontal 1");
        foreach (var preset in new[] { InputPreset.FPS, InputPreset.Orbit, InputPreset.RPG, InputPreset.RTS })
        {
            input.InputPreset = preset;
            // The current preset is checked only after a frame has run with the new selection.
            HeadlessHost.RunFrames(1, FrameTime);
            Assert.Equal(preset, input.GetInputPresetCurrent()?.PresetType);
            Assert.False(input.GetInput(InputType.Jump).Valid, preset.ToString());
            Assert.True(input.GetInput(InputType.Rotate).Valid, preset.ToString());
        }
    }

    /// <summary>The rig with every preset on the input manager's object, the wanted one selected, after one idle frame.</summary>
    private InputManager StartPreset(InputPreset preset, string options)
    {
        // The wall placed next is the plane z = 10 facing back along Z; a pick through the screen
        // centre meets it at 0 2 10, the point the waypoint rows expect. ViewCasts.Caster must be
        // a WallCaster by then or the cast throws.
        BuildRig();
        ((WallCaster)ViewCasts.Caster).Add(new Vector3(0f, 0f, 10f), -Vector3.UnitZ, new GameObject("Wall"));
        var input = InputManager.Instance;
        var holder = input.GameObject;
        holder.AddComponent<ThirdPersonInput>();
        var fps = holder.AddComponent<FPSInput>();
        holder.AddComponent<OrbitInput>();
        var rpg = holder.AddComponent<RPGInput>();
        var rts = holder.AddComponent<RTSInput>();
        input.InputPreset = preset;
        foreach (var option in options.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (option)
            {
                case "AlwaysAim": fps.AlwaysAim = true; break;
                case "NoFilter": input.FilterInput = false; break;
                case "Mobile": input.MobileInput = true; break;
                case "Stick": rpg.MoveOption = MoveMethod.Stick; break;
                case "Locked": new GameObject("Cursor").AddComponent<CursorLocking>().LockCursor = true; break;
                default:
                    // Words not listed above must name a MousePanRotDirection; Enum.Parse throws
                    // on a misspelt option, so it cannot pass unnoticed.
                    var direction = Enum.Parse<MousePanRotDirection>(option);
                    rpg.MouseRotateDirection = direction;
                    rts.MouseRotateDirection = direction;
                    break;
            }
        }
        // The idle frame lets the manager take up the preset and options while the controls are
        // still at rest.
        HeadlessHost.RunFrames(1, FrameTime);
        Assert.Equal(preset, input.GetInputPresetCurrent()?.PresetType);
        return input;
    }

    /// <summary>
    /// Input script lines separated by ';', timed from now; a line without a leading time happens at once.
    /// "axis &lt;name&gt; &lt;value&gt;" sets an on-screen axis at once (names may hold spaces, as "Mouse X").
    /// </summary>
    private static void Play(string script)
    {
        var lines = new List<string>();
        foreach (var line in script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith("axis ", StringComparison.Ordinal))
            {
                // The last space separates the value, so for "axis Mouse X 3" the name is "Mouse
                // X" and the value 3.
                var value = line.LastIndexOf(' ');
                VirtualInput.SetAxis(line[5..value], float.Parse(line[(value + 1)..], CultureInfo.InvariantCulture));
                continue;
            }
            // A leading digit marks a time. It is shifted by the current time, since the script
            // backend counts from the start of the engine clock: 0.06 given at 0.0167 becomes
            // about 0.0767.
            var timed = char.IsDigit(line[0]);
            var start = timed ? line.IndexOf(' ') : 0;
            var time = Time.UnscaledTime + (timed ? float.Parse(line[..start], CultureInfo.InvariantCulture) : 0f);
            lines.Add(time.ToString(CultureInfo.InvariantCulture) + " " + line[start..].Trim());
        }
        // Added even when the script held only axis entries; the input script is then empty.
        GameLoop.AddSystem(new InputSystem(new ScriptedInputBackend(InputScript.Parse(string.Join('\n', lines))), null));
    }

    /// <summary>
    /// Takes an entry such as "Move 0 0.40407". The first word must name an InputType, and the
    /// values that follow decide the expected kind: none, a flag, or one to three numbers. "Rotate
    /// 0 0" and "Rotate none" differ: the first demands a written slot holding zero, the second an
    /// unwritten one.
    /// </summary>
    private static void AssertSlot(InputManager input, string entry)
    {
        var parts = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var slot = input.GetInput(Enum.Parse<InputType>(parts[0]));
        if (parts[1] == "none")
        {
            Assert.False(slot.Valid, entry);
            return;
        }
        Assert.True(slot.Valid, entry);
        if (bool.TryParse(parts[1], out var flag))
        {
            Assert.Equal((InputValueKind.Flag, flag), (slot.Value.Kind, slot.Value.AsFlag));
            return;
        }
        var numbers = parts.Skip(1).Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        var (kind, actual) = numbers.Length switch
        {
            1 => (InputValueKind.Number, new[] { slot.Value.AsNumber }),
            2 => (InputValueKind.Vector2, new[] { slot.Value.AsVector2.X, slot.Value.AsVector2.Y }),
            _ => (InputValueKind.Vector3, new[] { slot.Value.AsVector3.X, slot.Value.AsVector3.Y, slot.Value.AsVector3.Z }),
        };
        // The kind is compared before the components, so a slot written with the wrong type fails
        // even if its numbers would read alike.
        Assert.Equal(kind, slot.Value.Kind);
        for (var i = 0; i < numbers.Length; i++)
        {
            // The table gives filtered values rounded to five decimals, hence the tolerance.
            Assert.True(MathF.Abs(numbers[i] - actual[i]) < 1e-3f, $"{entry}: component {i} is {actual[i]}");
        }
    }

    /// <summary>
    /// Divisor of the input filter: nine samples, each older one weighted by coef once more. For
    /// 0.5 the sum is 1.99609, whose inverse is the 0.50098 of a single mouse sample.
    /// </summary>
    private static float SumOfWeights(float coef)
    {
        var sum = 0f;
        for (var i = 0; i < 9; i++)
        {
            sum += MathF.Pow(coef, i);
        }
        return sum;
    }
}
