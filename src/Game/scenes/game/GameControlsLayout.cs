/*
 * Builds the touch control panels and wires each widget to the input axis or panel component that
 * uses it. Build creates an inactive root, lets one builder per control mode fill a stretched
 * panel, then adds the manager and activates the root. The builders share helpers for the look
 * pad, fire button, stick, pedals, get-out button and reload bar, and all but the on-ground one
 * finish through Hide. Most buttons are tied to input only by an axis name, so a renamed string
 * must match its readers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Character;
using Game.PlayerControls;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The on-screen control panels of the game under "UI/Canvas/Game/Controls", one per control mode: the
/// character panel (on-ground and flying sub-panels), indoors, car, motorcycle, bicycle, tank, helicopter and
/// mech. The character panel opens first; every other panel waits hidden with its widgets off.
/// </summary>
public static class GameControlsLayout
{
    public const string ObjectName = "Controls";
    /// <summary>
    /// Given to the bike, tank and mech panels; the car and helicopter builders do not set it.
    /// </summary>
    public const float GetInAnimationLength = 1.5f;

    private static readonly Color StickBase = new(1f, 1f, 1f, 0.25f);
    private static readonly Color StickThumb = new(1f, 1f, 1f, 0.6f);
    private static readonly Color ButtonColor = new(0.2f, 0.55f, 0.95f, 0.7f);
    private static readonly Color FireColor = new(0.9f, 0.3f, 0.25f, 0.75f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// The stick's 300-unit touch area is centred here, so it spans 20 to 320 on both axes and
    /// keeps 20 units clear of the left and bottom edges.
    /// </summary>
    private static readonly Vector2 MoveStickCentre = new(170f, 170f);

    /// <summary>Builds the panels under <paramref name="game"/> (the "Game" rectangle of the canvas).</summary>
    public static ControlsPanelManager Build(Transform game)
    {
        var controls = Stretched(game, ObjectName);
        // The root stays inactive while the panels are assembled, so their components do not come
        // alive with fields still unset.
        controls.GameObject.SetActive(false);

        var character = Stretched(controls.Transform, "Character");
        var switcher = character.GameObject.AddComponent<SubPanelsController>();
        switcher.ControlsType = ControlsType.Character;
        // OnGround comes back active and Flying comes back hidden, so the character panel opens
        // with the walking controls.
        switcher.ControlPanels = [OnGround(character.Transform), Flying(character.Transform)];

        // Each of these builders hides its own panel before returning, which leaves the character
        // panel as the active one when the root is switched on.
        Indoor(controls.Transform);
        Car(controls.Transform);
        Bike(controls.Transform, "Moto", ControlsType.Moto);
        Bike(controls.Transform, "Bike", ControlsType.Bike);
        Tank(controls.Transform);
        Copter(controls.Transform);
        Mech(controls.Transform);

        var manager = controls.GameObject.AddComponent<ControlsPanelManager>();
        // Must be set before the root is activated below, so the manager already knows its first
        // panel when it wakes.
        manager.FirstOpen = character.GameObject;
        controls.GameObject.SetActive(true);
        return manager;
    }

    /// <summary>
    /// The one panel builder that does not call Hide, because these controls are in use from the
    /// start; only its aim pad begins switched off, in LookAndFire.
    /// </summary>
    private static GameObject OnGround(Transform parent)
    {
        var rect = Stretched(parent, "OnGroundControls");
        var panel = rect.GameObject.AddComponent<SubCharacterPanel>();
        panel.ControlsType = ControlsType.Character;
        // Created before the buttons because the rotate pad spans the right half of the screen,
        // where most of them lie; as later siblings they come above it.
        var (pad, aim) = LookAndFire(rect.Transform);
        RoundButton(rect.Transform, "Jump", BottomRight, new Vector2(-250f, 90f), 90f, "Jump", ButtonColor);
        RoundButton(rect.Transform, "Crouch", BottomRight, new Vector2(-370f, 70f), 80f, "Crouch", ButtonColor);
        RoundButton(rect.Transform, "Rope", BottomRight, new Vector2(-250f, 210f), 80f, "ShootRope", ButtonColor);
        RoundButton(rect.Transform, "Fly", BottomRight, new Vector2(-110f, 340f), 80f, "Fly", ButtonColor);
        RoundButton(rect.Transform, "Sprint", BottomLeft, new Vector2(340f, 80f), 80f, "Sprint", ButtonColor);
        // Object name and axis both come from constants of the power code, so the button keeps
        // matching the code that refers to them.
        RoundButton(rect.Transform, PlayerPowers.SuperKickButtonName, BottomRight, new Vector2(-370f, 190f), 80f, SuperKick.SuperKickAxisName, FireColor, "Kick");
        RoundButton(rect.Transform, "Action", BottomLeft, new Vector2(340f, 200f), 70f, "Action", ButtonColor);
        // Uses the same "Vehicle" axis as the get-out buttons of the other panels, so one input
        // serves both entering and leaving.
        RoundButton(rect.Transform, "GetInButton", TopLeft, new Vector2(330f, -70f), 90f, "Vehicle", ButtonColor, "Get in");
        panel.RotatePad = pad;
        panel.AimJoystick = aim;
        panel.MoveJoystick = Stick(rect.Transform, "Move", MoveStickCentre);
        return rect.GameObject;
    }

    private static GameObject Flying(Transform parent)
    {
        var rect = Stretched(parent, "FlyControls");
        var panel = rect.GameObject.AddComponent<SubCharacterPanel>();
        panel.ControlsType = ControlsType.Character;
        var (pad, aim) = LookAndFire(rect.Transform);
        // Landing sends the same "Fly" axis as the take-off button on the ground panel; only the
        // object name and place differ.
        RoundButton(rect.Transform, "Land", BottomRight, new Vector2(-250f, 90f), 90f, "Fly", ButtonColor);
        RoundButton(rect.Transform, "Rope", BottomRight, new Vector2(-250f, 210f), 80f, "ShootRope", ButtonColor);
        RoundButton(rect.Transform, "Sprint", BottomLeft, new Vector2(340f, 80f), 80f, "Sprint", ButtonColor);
        panel.RotatePad = pad;
        panel.AimJoystick = aim;
        panel.MoveJoystick = Stick(rect.Transform, "Move", MoveStickCentre);
        // The aim pad is not listed because LookAndFire has already disabled it.
        Hide(rect.GameObject, pad, panel.MoveJoystick);
        return rect.GameObject;
    }

    private static void Indoor(Transform parent)
    {
        var rect = Stretched(parent, "CharacterIndoor");
        var panel = rect.GameObject.AddComponent<CharacterControlPanel>();
        panel.ControlsType = ControlsType.CharacterIndoor;
        // Takes the rotate pad alone rather than LookAndFire, so there is no fire button or aim
        // pad indoors.
        panel.RotatePad = RotatePad(rect.Transform);
        RoundButton(rect.Transform, "Sprint", BottomLeft, new Vector2(340f, 80f), 80f, "Sprint", ButtonColor);
        RoundButton(rect.Transform, "Crouch", BottomRight, new Vector2(-110f, 90f), 80f, "Crouch", ButtonColor);
        RoundButton(rect.Transform, "GetOut", TopLeft, new Vector2(90f, -90f), 110f, "Vehicle", ButtonColor, "Get out");
        panel.MoveJoystick = Stick(rect.Transform, "Move", MoveStickCentre);
        Hide(rect.GameObject, panel.RotatePad, panel.MoveJoystick);
    }

    private static void Car(Transform parent)
    {
        var rect = Stretched(parent, "Car");
        rect.GameObject.AddComponent<CarControlPanel>().ControlsType = ControlsType.Car;
        // Built directly instead of through GetOutButton, so it is visible whenever the car panel
        // is, and the panel holds no reference to it.
        RoundButton(rect.Transform, "GetOutButton", TopLeft, new Vector2(90f, -90f), 110f, "Vehicle", ButtonColor, "Get out");
        Hide(rect.GameObject, Stick(rect.Transform, "Steer", MoveStickCentre));
    }

    /// <summary>
    /// Serves both the motorcycle and the bicycle, which differ only in object name and control
    /// type.
    /// </summary>
    private static void Bike(Transform parent, string name, ControlsType type)
    {
        var rect = Stretched(parent, name);
        var panel = rect.GameObject.AddComponent<BikeControlPanel>();
        panel.ControlsType = type;
        panel.GetInAnimationLength = GetInAnimationLength;
        var steer = Stick(rect.Transform, "Steer", MoveStickCentre);
        // The stick only steers; forward and backward come from the two pedals as 1 and -1.
        steer.axesToUse = AxisOption.OnlyHorizontal;
        panel.Joysticks = [steer];
        // Must exist before the pedals are made, since their listeners capture it.
        panel.ButtonManager = rect.GameObject.AddComponent<ControlButtonManager>();
        Pedal(rect.Transform, panel.ButtonManager, "Pedal", new Vector2(-110f, 120f), 1f);
        Pedal(rect.Transform, panel.ButtonManager, "Brake", new Vector2(-250f, 90f), -1f);
        panel.GetOutButton = GetOutButton(rect.Transform);
        Hide(rect.GameObject, steer, panel.ButtonManager);
    }

    private static void Tank(Transform parent)
    {
        var rect = Stretched(parent, "Tank");
        var panel = rect.GameObject.AddComponent<TankControlPanel>();
        panel.ControlsType = ControlsType.Tank;
        panel.GetInAnimationLength = GetInAnimationLength;
        // A plain button on the "Fire" axis: this panel has neither a rotate pad nor an aim pad.
        RoundButton(rect.Transform, "Fire", BottomRight, new Vector2(-110f, 200f), 120f, "Fire", FireColor);
        panel.ReloadIndicator = ReloadIndicator(rect.Transform);
        panel.GetOutButton = GetOutButton(rect.Transform);
        // The panel is given no reference to this stick, so it is created right inside the call
        // that disables it.
        Hide(rect.GameObject, Stick(rect.Transform, "Move", MoveStickCentre));
    }

    private static void Copter(Transform parent)
    {
        var rect = Stretched(parent, "Copter");
        var panel = rect.GameObject.AddComponent<HelicopterControlPanel>();
        panel.ControlsType = ControlsType.Copter;
        var (pad, aim) = LookAndFire(rect.Transform);
        var rocket = RoundButton(rect.Transform, "Rocket", BottomRight, new Vector2(-250f, 90f), 90f, "Fire2", FireColor);
        // The panel takes a Button component, not the object, so one is added to the rocket button
        // here.
        panel.RocketButton = rocket.AddComponent<Button>();
        panel.ReloadIndicator = ReloadIndicator(rect.Transform);
        panel.GetOutButton = GetOutButton(rect.Transform);
        panel.RotatePad = pad;
        panel.AimJoystick = aim;
        panel.MoveJoystick = Stick(rect.Transform, "Move", MoveStickCentre);
        Hide(rect.GameObject, pad, panel.MoveJoystick);
    }

    private static void Mech(Transform parent)
    {
        var rect = Stretched(parent, "Mech");
        var panel = rect.GameObject.AddComponent<MechControlPanel>();
        panel.ControlsType = ControlsType.Mech;
        panel.GetInAnimationLength = GetInAnimationLength;
        var (pad, aim) = LookAndFire(rect.Transform);
        RoundButton(rect.Transform, "Fire2", BottomRight, new Vector2(-250f, 90f), 90f, "Fire2", FireColor);
        panel.RotateLeft = RoundButton(rect.Transform, "TurnLeft", BottomLeft, new Vector2(340f, 80f), 80f, "TurnLeft", ButtonColor);
        panel.RotateRight = RoundButton(rect.Transform, "TurnRight", BottomLeft, new Vector2(460f, 80f), 80f, "TurnRight", ButtonColor);
        // The turn buttons start hidden; the panel keeps both objects and can show them when
        // needed.
        panel.RotateLeft.SetActive(false);
        panel.RotateRight.SetActive(false);
        panel.ReloadIndicator = ReloadIndicator(rect.Transform);
        panel.GetOutButton = GetOutButton(rect.Transform);
        panel.RotatePad = pad;
        panel.AimJoystick = aim;
        panel.MoveJoystick = Stick(rect.Transform, "Move", MoveStickCentre);
        Hide(rect.GameObject, pad, panel.MoveJoystick);
    }

    /// <summary>The rotate pad over the right half and the fire button whose aim pad takes over the finger.</summary>
    private static (TouchPad Pad, JoyPad Aim) LookAndFire(Transform parent)
    {
        var pad = RotatePad(parent);
        var aimArea = Element(parent, "AimArea", Vector2.Zero, Vector2.One, BottomRight, Vector2.Zero, Vector2.Zero);
        // No axis is bound to this button; its touches are left to the aim pad and the switcher
        // added to the same object.
        var fire = RoundButton(aimArea.Transform, "Fire", BottomRight, new Vector2(-110f, 200f), 120f, null, FireColor);
        var aim = fire.AddComponent<JoyPad>();
        // Starts off because both pads write "Horizontal_R" and "Vertical_R"; the switcher
        // receives the two so that control can pass between them.
        aim.Enabled = false;
        aim.HorizontalAxisName = "Horizontal_R";
        aim.VerticalAxisName = "Vertical_R";
        // Thumb and base are both the fire button's own rectangle, as this pad has no separate
        // stick graphics.
        aim.Thumb = fire.GetComponent<RectTransform>();
        aim.Base = fire.GetComponent<RectTransform>();
        aim.UseJoy = false;
        var switcher = fire.AddComponent<LookControlsSwitcher>();
        switcher.TouchPad = pad;
        switcher.JoyPad = aim;
        return (pad, aim);
    }

    private static TouchPad RotatePad(Transform parent)
    {
        // Anchors from (0.5, 0) to (1, 1) with zero extra size cover exactly the right half of the
        // parent at any resolution.
        var rect = Element(parent, "RotatePad", new Vector2(0.5f, 0f), Vector2.One, BottomRight, Vector2.Zero, Vector2.Zero);
        // Almost transparent: the image gives the pad a surface to touch without hiding the view.
        rect.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.04f);
        var pad = rect.GameObject.AddComponent<TouchPad>();
        pad.HorizontalAxisName = "Horizontal_R";
        pad.VerticalAxisName = "Vertical_R";
        pad.Sensitivity = 60f;
        return pad;
    }

    private static Joystick Stick(Transform parent, string name, Vector2 centre)
    {
        // The touch area is wider than the 220-unit ring drawn in it, so a finger landing up to 40
        // units outside the ring's sides still takes hold of the stick.
        var area = Anchored(parent, name, BottomLeft, centre, new Vector2(300f, 300f));
        area.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
        var stickBase = Anchored(area.Transform, "Base", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 220f));
        Picture(stickBase, StickBase, SpriteShape.Ring, false);
        var thumb = Anchored(area.Transform, "Thumb", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        Picture(thumb, StickThumb, SpriteShape.Circle, false);
        var stick = area.GameObject.AddComponent<Joystick>();
        stick.Thumb = thumb;
        stick.Base = stickBase;
        return stick;
    }

    /// <summary>
    /// Holds the axis at the given value from press to release. Both pedals write to the same
    /// manager, so the latest press or release decides the axis.
    /// </summary>
    private static void Pedal(Transform parent, ControlButtonManager manager, string name, Vector2 centre, float value)
    {
        var pedal = RoundButton(parent, name, BottomRight, centre, 90f, null, ButtonColor);
        pedal.AddComponent<ButtonOnDown>().OnDownEvents.AddListener(() => manager.SetAxis(value));
        pedal.AddComponent<ButtonOnUp>().OnUpEvents.AddListener(() => manager.SetAxis(0f));
    }

    /// <summary>The get-out button of a vehicle panel, hidden until the panel shows it.</summary>
    private static GameObject GetOutButton(Transform parent)
    {
        var button = RoundButton(parent, "GetOutButton", TopLeft, new Vector2(90f, -90f), 110f, "Vehicle", ButtonColor, "Get out");
        button.SetActive(false);
        return button;
    }

    /// <summary>
    /// Sits just over the fire button: that one is 120 units high around 200 and ends at 260, while
    /// this bar covers 284 to 296.
    /// </summary>
    private static Image ReloadIndicator(Transform parent)
    {
        var rect = Anchored(parent, "ReloadIndicator", BottomRight, new Vector2(-110f, 290f), new Vector2(120f, 12f));
        var image = Picture(rect, FireColor, SpriteShape.Square, false);
        // The filled type lets the panel show reload progress through the fill amount instead of
        // resizing the rectangle.
        image.Type = ImageType.Filled;
        return image;
    }

    /// <summary>A panel that waits hidden: its widgets stay off until it opens.</summary>
    private static void Hide(GameObject panel, params Component?[] widgets)
    {
        foreach (var widget in widgets)
        {
            // Callers pass panel fields that may be null, and such entries are skipped.
            if (widget is not null)
            {
                // Switched off separately from the panel object, so activating the panel alone
                // does not bring the widgets back; they must be enabled as well.
                widget.Enabled = false;
            }
        }

        panel.SetActive(false);
    }
}
