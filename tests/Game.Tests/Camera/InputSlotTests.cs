/*
 * Feeds virtual axes and buttons to the input manager and checks the slots it fills, then tests
 * the smoothing filters on their own. Most tests call GameUpdate by hand, one call per simulated
 * frame, so slots change only at known moments. GetInput with a second argument returns that
 * fallback when the slot is not valid, so the tests pick fallbacks that differ from the expected
 * value.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Character.Utils;
using Game.PlayerControls;

namespace Game.Tests.CameraInput;

public sealed class InputSlotTests : CameraFixture
{
    private static InputManager CreateManager()
    {
        var manager = InputManager.Instance;
        // The preset component must sit on the manager's own game object. With it in place,
        // GameUpdate has a source for the slots.
        manager.GameObject.AddComponent<ThirdPersonInput>();
        return manager;
    }

    [Fact]
    public void LivePresetFillsEverySlotItKnowsFromScriptedAxesAndButtons()
    {
        var manager = CreateManager();
        VirtualInput.SetAxis("Horizontal_R", 0.25f);
        VirtualInput.SetAxis("Vertical_R", -0.5f);
        foreach (var name in new[] { "Reset", "Aim", "Fire", "Crouch", "Walk", "Sprint", "Jump", "ShootRope", "Jab", "Cross", "Fly", "Action" })
        {
            VirtualInput.PressButton(name);
        }
        manager.GameUpdate();

        Assert.Equal(new Vector2(0.25f, -0.5f), manager.GetInput(InputType.Rotate, Vector2.One));
        foreach (var slot in new[] { InputType.Reset, InputType.Aim, InputType.Fire, InputType.Crouch, InputType.Walk, InputType.Sprint,
                     InputType.Jump, InputType.ShootRope, InputType.MeleeArm, InputType.MeleeFoot, InputType.Fly, InputType.Action })
        {
            Assert.True(manager.GetInput(slot, false), slot.ToString());
        }
        // The third-person preset writes none of these, so they must stay invalid instead of
        // holding a default value.
        foreach (var unwritten in new[] { InputType.Pan, InputType.Zoom, InputType.Die, InputType.WaypointPos, InputType.InputLast })
        {
            Assert.False(manager.GetInput(unwritten).Valid, unwritten.ToString());
        }
        Assert.Equal(19, manager.GetInputArray().Length);
        // Zoom was never written, so the caller's 7.5 comes back unchanged.
        Assert.Equal(7.5f, manager.GetInput(InputType.Zoom, 7.5f));
    }

    [Fact]
    public void MoveIsSmoothedOverTheWindowAndDecaysOverNineFrames()
    {
        var manager = CreateManager();
        VirtualInput.SetAxis("Vertical", 1f);
        // Twelve updates are more than the smoothing window holds, so the average has settled at
        // the full input of 1.
        for (var i = 0; i < 12; i++)
        {
            manager.GameUpdate();
        }
        Assert.Equal(1f, manager.GetInput(InputType.Move, Vector2.Zero).Y, 4);

        VirtualInput.SetAxis("Vertical", 0f);
        var previous = 1f;
        for (var frame = 1; frame <= 9; frame++)
        {
            manager.GameUpdate();
            var y = manager.GetInput(InputType.Move, Vector2.One).Y;
            Assert.True(y < previous, $"frame {frame}: {y}");
            // Each update pushes one old sample out. Some of the input remains through frame 8,
            // and frame 9 must give exactly zero.
            Assert.True(frame == 9 ? y == 0f : y > 0f, $"frame {frame}: {y}");
            previous = y;
        }
    }

    [Fact]
    public void MouseTurnsTheCameraOnlyWhileTheCursorIsLockedAndTheStickRests()
    {
        var manager = CreateManager();
        VirtualInput.SetDeviceAxis("Mouse X", 3f);
        manager.GameUpdate();
        // The fallback is One, so a zero here proves the slot was written with no rotation and not
        // merely left invalid.
        Assert.Equal(Vector2.Zero, manager.GetInput(InputType.Rotate, Vector2.One));

        var locking = new GameObject("Cursor").AddComponent<CursorLocking>();
        locking.LockCursor = true;
        HeadlessHost.RunFrames(1);
        // Set again after the host frame, so the manual update below reads a fresh mouse value
        // whatever that frame did with the first.
        VirtualInput.SetDeviceAxis("Mouse X", 3f);
        manager.GameUpdate();
        Assert.Equal(new Vector2(3f, 0f), manager.GetInput(InputType.Rotate, Vector2.Zero));
    }

    [Fact]
    public void DisabledCharacterGroupStaysInvalidWhileCameraSlotsWork()
    {
        var manager = CreateManager();
        manager.EnableInputGroup(InputGroup.Character, false);
        VirtualInput.PressButton("Fire");
        VirtualInput.SetAxis("Horizontal", 1f);
        manager.GameUpdate();
        Assert.False(manager.GetInput(InputType.Fire).Valid);
        // Move stays valid although the character group is off, so disabling that group stops
        // actions such as Fire but not walking input.
        Assert.True(manager.GetInput(InputType.Move).Valid);
        Assert.True(manager.GetInput(InputType.Rotate).Valid);
    }

    [Fact]
    public void PresetSwitchTakesEffectAtTheNextUpdate()
    {
        var manager = CreateManager();
        var custom = manager.GameObject.AddComponent<CustomInput>();
        manager.InputPreset = InputPreset.Custom;
        // Setting InputPreset only records the choice. This update makes the custom preset
        // current, so OnZoom is sent after it and read by the update that follows.
        manager.GameUpdate();
        Assert.Same(custom, manager.GetInputPresetCurrent());
        custom.OnZoom(2f);
        manager.GameUpdate();
        Assert.Equal(2f, manager.GetInput(InputType.Zoom, 0f));
    }

    [Theory]
    [InlineData(1f, 10, 1f)]
    [InlineData(1f, 1, 1f / 9f)]
    public void FilterWeightsTheNewestSamples(float coef, int constantSamples, float expected)
    {
        var filter = new InputFilter(10, coef);
        for (var i = 0; i < constantSamples; i++)
        {
            filter.AddSample(new Vector2(1f, 0f));
        }
        Assert.Equal(expected, filter.GetValue().X, 5);
    }

    [Fact]
    public void PositionFilterResetMakesTheValueAtOnce()
    {
        var filter = new PositionFilter(5, 0.5f);
        // Reset leaves no older samples to blend with, so the value is exact without any further
        // AddSample.
        filter.Reset(new Vector3(1f, 2f, 3f));
        Assert.Equal(new Vector3(1f, 2f, 3f), filter.GetValue());
    }
}
