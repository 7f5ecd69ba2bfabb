/*
 * Checks what happens to held keys and mouse buttons when the input map is replaced during play. A
 * script drives the devices, Switch swaps the map between frames, and a reader component records
 * the "Vehicle" button on each Update so that presses can be counted afterwards.
 */
using Engine.Core;
using Engine.Input;
using Engine.Tests.UI;

namespace Engine.Tests.Input;

public sealed class KeyboardMouseMapTests : UiFixture
{
    /// <summary>Records "Vehicle" each frame from Update, as game code reads it.</summary>
    private sealed class VehicleButtonReader : Component
    {
        public readonly List<(bool Held, bool Down)> Frames = new();
        protected internal override void Update() => Frames.Add((VirtualInput.GetButton("Vehicle"), VirtualInput.GetButtonDown("Vehicle")));
    }

    /// <summary>
    /// Key F and the left mouse button feed the same virtual button, so both theory cases can share
    /// one reader.
    /// </summary>
    private static KeyboardMouseMap VehicleMap()
    {
        var map = new KeyboardMouseMap();
        map.KeyAxes.Add(new KeyAxisBinding("Vertical", KeyCode.S, KeyCode.W));
        map.KeyButtons.Add(new KeyButtonBinding("Vehicle", KeyCode.F));
        map.MouseButtons.Add(new MouseButtonBinding("Vehicle", MouseButton.Left, OnlyWhileCursorLocked: false));
        return map;
    }

    /// <summary>Puts <paramref name="next"/> in place the way a control panel switch does, after this frame's poll.</summary>
    private static void Switch(KeyboardMouseMap next)
    {
        VirtualInput.SetDeviceButton("Vehicle", false);
        // Must run while the old press is still held and before the new map is polled; otherwise
        // the held key would count as a fresh press.
        next.IgnoreButtonsHeldNow();
        GameLoop.GetSystem<InputSystem>()!.Map = next;
    }

    [Theory]
    [InlineData("key F down", "key F up", "key F down")]
    [InlineData("mouse down Left", "mouse up Left", "mouse down Left")]
    public void A_key_held_through_a_map_switch_presses_nothing_until_pressed_again(string press, string release, string pressAgain)
    {
        var reader = new GameObject("Reader").AddComponent<VehicleButtonReader>();
        UseScript($"0.0 key W down\n0.0 {press}\n0.5 {release}\n0.7 {pressAgain}\n");
        HeadlessHost.RunFrames(2);
        Switch(VehicleMap());
        // Drops the frames recorded before the switch, so only the new map's effect is judged.
        reader.Frames.Clear();

        HeadlessHost.RunSeconds(0.4f);
        Assert.All(reader.Frames, f => Assert.Equal((false, false), f));
        // Only buttons are ignored after the switch: W, held since the start, still drives its
        // axis.
        Assert.Equal(1f, VirtualInput.GetAxis("Vertical"));

        // By about 0.93 s the release at 0.5 s and the press at 0.7 s have passed, giving one new
        // press that is still held.
        HeadlessHost.RunSeconds(0.5f);
        Assert.Equal(1, reader.Frames.Count(f => f.Down));
        Assert.True(reader.Frames[^1].Held);
    }

    [Fact]
    public void A_key_pressed_after_the_switch_presses_at_once()
    {
        var reader = new GameObject("Reader").AddComponent<VehicleButtonReader>();
        UseScript("0.2 key F down\n");
        HeadlessHost.RunFrames(2);
        Switch(VehicleMap());

        HeadlessHost.RunSeconds(0.3f);

        Assert.Equal(1, reader.Frames.Count(f => f.Down));
    }
}
