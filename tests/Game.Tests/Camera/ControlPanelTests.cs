/*
 * Checks that one control panel at a time is active and that open and close callbacks run once per
 * real switch. Build registers a small scene and loads it, and the scene callback fills the fields
 * that the tests inspect. The tests then switch panels through the static Controls calls and
 * compare ControlsPanelManager's active panel, the GameObjects' active flags and the callback
 * counters. Each test must call Build first, because the fields are null until then.
 */
using Engine.Core;
using Game.PlayerControls;
using Game.Vehicle;

namespace Game.Tests.CameraInput;

public sealed class ControlPanelTests : CameraFixture
{
    /// <summary>
    /// Counts callbacks instead of reacting to them, so a repeated OnOpen or OnClose shows up even
    /// when the visible state is right.
    /// </summary>
    private sealed class CountingPanel : ControlPanel
    {
        public int Opened;
        public int Closed;

        public override void OnOpen() => Opened++;

        public override void OnClose() => Closed++;
    }

    private sealed class CountingSubPanel : SubPanel
    {
        public int Opened;
        public int Closed;

        public override void OnOpen() => Opened++;

        public override void OnClose() => Closed++;
    }

    private CountingPanel car = null!;
    private CountingPanel tank = null!;
    private SubPanelsController character = null!;
    private CountingSubPanel onFoot = null!;
    private CountingSubPanel flying = null!;

    /// <summary>
    /// Builds the chain UI, Canvas, Game, Controls with the three panels below it. LoadScene runs
    /// the registered callback before it returns, so the tests can use the fields straight after
    /// this method.
    /// </summary>
    private void Build()
    {
        SceneManager.Register("Controls", _ =>
        {
            var ui = new GameObject("UI");
            var canvas = new GameObject("Canvas");
            canvas.Transform.SetParent(ui.Transform);
            var game = new GameObject("Game");
            game.Transform.SetParent(canvas.Transform);
            var controls = new GameObject("Controls");
            controls.Transform.SetParent(game.Transform);
            var manager = controls.AddComponent<ControlsPanelManager>();

            var characterObject = Child(controls, "Character");
            character = characterObject.AddComponent<SubPanelsController>();
            character.ControlsType = ControlsType.Character;
            onFoot = Child(characterObject, "OnFoot").AddComponent<CountingSubPanel>();
            var flyObject = Child(characterObject, "Fly");
            flying = flyObject.AddComponent<CountingSubPanel>();
            // The flying subpanel starts inactive, so the character begins on foot and a later
            // swap is visible in both active flags.
            flyObject.SetActive(false);
            // Position in this array is the index that SetControlsSubPanel takes: 0 is on foot, 1
            // is flying.
            character.ControlPanels = [onFoot.GameObject, flyObject];
            car = Child(controls, "Car").AddComponent<CountingPanel>();
            car.ControlsType = ControlsType.Car;
            tank = Child(controls, "Tank").AddComponent<CountingPanel>();
            tank.ControlsType = ControlsType.Tank;
            // FirstOpen decides which panel is active after loading; the first assertion of the
            // vehicle test relies on it being the character.
            manager.FirstOpen = characterObject;
        });
        SceneManager.LoadScene("Controls");
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    [Fact]
    public void VehicleKindsSwitchToTheirPanelsAndOthersChangeNothing()
    {
        Build();
        Assert.Same(character, ControlsPanelManager.Instance.ActivePanel);

        Controls.SetControlsByVehicle(VehicleType.Car);
        Assert.Same(car, ControlsPanelManager.Instance.ActivePanel);
        Assert.True(car.GameObject.ActiveSelf);
        Assert.False(character.GameObject.ActiveSelf);

        // Boat, Plane and Motorbike have no panel of their own here, so the call must keep the
        // current one rather than fall back to the character.
        Controls.SetControlsByVehicle(VehicleType.Boat);
        Controls.SetControlsByVehicle(VehicleType.Plane);
        Controls.SetControlsByVehicle(VehicleType.Motorbike);
        Assert.Same(car, ControlsPanelManager.Instance.ActivePanel);

        Controls.SetControlsByVehicle(VehicleType.Tank);
        Assert.Same(tank, ControlsPanelManager.Instance.ActivePanel);
        // The three calls without effect lie between opening and closing the car panel, so counts
        // of exactly one prove that they did not reopen or close it.
        Assert.Equal(1, car.Opened);
        Assert.Equal(1, car.Closed);
    }

    [Fact]
    public void SwitchingToTheActivePanelCallsNothing()
    {
        Build();
        Controls.SetControlsByType(ControlsType.Car);
        // The second call asks for the panel that is already active; closing and reopening it
        // would give counts of 2 and 1 instead of 1 and 0.
        Controls.SetControlsByType(ControlsType.Car);
        Assert.Equal(1, car.Opened);
        Assert.Equal(0, car.Closed);
    }

    [Fact]
    public void CharacterSubPanelOneFromACarSwapsOnFootForFlying()
    {
        Build();
        Controls.SetControlsByType(ControlsType.Car);
        // One call does two things: it switches from the car back to the character and moves the
        // character from subpanel 0 to 1.
        Controls.SetControlsSubPanel(ControlsType.Character, 1);
        Assert.Same(character, ControlsPanelManager.Instance.ActivePanel);
        Assert.Equal(1, car.Closed);
        // This total also covers the earlier move to the car, so hiding the whole character panel
        // did not close the on-foot subpanel a second time.
        Assert.Equal(1, onFoot.Closed);
        Assert.Equal(1, flying.Opened);
        Assert.True(flying.GameObject.ActiveSelf);
        Assert.False(onFoot.GameObject.ActiveSelf);

        // Only indices 0 and 1 exist, so 5 is ignored and the flying subpanel stays current.
        Controls.SetControlsSubPanel(ControlsType.Character, 5);
        Assert.Equal(1, character.CurrentPanelIndex);
    }
}
