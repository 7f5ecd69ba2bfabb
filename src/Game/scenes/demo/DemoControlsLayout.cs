/*
 * Builds the whole touch interface in code and returns the manager that owns its panels. Build
 * creates the canvas and the Controls root, fills it with a character branch and a car branch, and
 * activates the root only once everything is wired. CharacterPanel produces both the on-foot and
 * the flying variant, and the Stick, Button and Circle helpers make the widgets inside them.
 * Anchors and offsets are passed to InterfaceElements, which creates the rectangles.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.PlayerControls;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The on-screen control panels of the camera demo under "UI/Canvas/Game/Controls": the character
/// panel (on foot and flying sub-panels: move stick, rotate pad, fire button with aim pad, jump,
/// crouch and sprint buttons) and a car panel (stick and get-out button).
/// </summary>
public static class DemoControlsLayout
{
    private static readonly Color StickBase = new(1f, 1f, 1f, 0.25f);
    private static readonly Color StickThumb = new(1f, 1f, 1f, 0.6f);
    private static readonly Color ButtonColor = new(0.2f, 0.55f, 0.95f, 0.7f);
    private static readonly Color FireColor = new(0.9f, 0.3f, 0.25f, 0.75f);

    public static ControlsPanelManager Build()
    {
        var ui = new GameObject("UI");
        var canvasObject = new GameObject("Canvas");
        canvasObject.Transform.SetParent(ui.Transform, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        var game = Stretched(canvasObject.Transform, "Game");
        var controls = Stretched(game.Transform, "Controls");
        // Stays inactive while the panels are assembled, and is switched on at the end of Build
        // once FirstOpen and the panel references are set. Activating it earlier would expose
        // half-configured components.
        controls.GameObject.SetActive(false);

        var character = Stretched(controls.Transform, "Character");
        var switcher = character.GameObject.AddComponent<SubPanelsController>();
        switcher.ControlsType = ControlsType.Character;
        var onFoot = CharacterPanel(character.Transform, "OnFoot", active: true);
        var flying = CharacterPanel(character.Transform, "Flying", active: false);
        // Both variants must exist before this assignment; on foot is listed first and is the one
        // built active.
        switcher.ControlPanels = [onFoot, flying];

        var car = Stretched(controls.Transform, "Car");
        car.GameObject.SetActive(false);
        car.GameObject.AddComponent<CarControlPanel>().ControlsType = ControlsType.Car;
        var carStick = Stick(car.Transform, "Steer", new Vector2(170f, 170f));
        // The car panel starts hidden with its stick disabled, so the character's move stick is
        // the only enabled one at the start.
        carStick.Enabled = false;
        // Anchored to the top left corner with its centre 90 units in and 90 down. The label shows
        // "GetOut", but the virtual button it presses is "Vehicle".
        Button(car.Transform, "GetOut", new Vector2(0f, 1f), new Vector2(90f, -90f), 110f, "Vehicle", ButtonColor);

        var manager = controls.GameObject.AddComponent<ControlsPanelManager>();
        manager.FirstOpen = character.GameObject;
        controls.GameObject.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Builds one character sub-panel and returns its object for the switcher. Both variants have
    /// identical contents; the active flag only decides whether the panel starts usable or hidden.
    /// </summary>
    private static GameObject CharacterPanel(Transform parent, string name, bool active)
    {
        var panelRect = Stretched(parent, name);
        var panel = panelRect.GameObject.AddComponent<SubCharacterPanel>();
        panel.ControlsType = ControlsType.Character;

        // The anchors span x from 0.5 to 1 and the full height, so the pad covers the right half
        // of the panel whatever its size.
        var padRect = Element(panelRect.Transform, "RotatePad", new Vector2(0.5f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0f), Vector2.Zero, Vector2.Zero);
        padRect.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.04f);
        var pad = padRect.GameObject.AddComponent<TouchPad>();
        pad.HorizontalAxisName = "Horizontal_R";
        pad.VerticalAxisName = "Vertical_R";
        pad.Sensitivity = 60f;

        var aimArea = Element(panelRect.Transform, "AimArea", Vector2.Zero, Vector2.One, new Vector2(1f, 0f), Vector2.Zero, Vector2.Zero);
        // Passing null as the button name leaves out the VirtualButton; the aim pad and look
        // switcher are added to the returned object instead.
        var fire = Button(aimArea.Transform, "Fire", new Vector2(1f, 0f), new Vector2(-110f, 200f), 120f, null, FireColor);
        var aim = fire.AddComponent<JoyPad>();
        // The aim pad writes the same two axes as the rotate pad, so it starts disabled and only
        // the rotate pad feeds them at first. The LookControlsSwitcher below receives both.
        aim.Enabled = false;
        aim.HorizontalAxisName = "Horizontal_R";
        aim.VerticalAxisName = "Vertical_R";
        // Thumb and base are the same rectangle, the fire button itself, as there is no separate
        // stick graphic.
        aim.Thumb = fire.GetComponent<RectTransform>();
        aim.Base = fire.GetComponent<RectTransform>();
        aim.UseJoy = false;
        var switcher = fire.AddComponent<LookControlsSwitcher>();
        switcher.TouchPad = pad;
        switcher.JoyPad = aim;

        Button(panelRect.Transform, "Jump", new Vector2(1f, 0f), new Vector2(-250f, 90f), 90f, "Jump", ButtonColor);
        Button(panelRect.Transform, "Crouch", new Vector2(1f, 0f), new Vector2(-370f, 70f), 80f, "Crouch", ButtonColor);
        Button(panelRect.Transform, "Sprint", new Vector2(0f, 0f), new Vector2(340f, 80f), 80f, "Sprint", ButtonColor);

        panel.RotatePad = pad;
        panel.AimJoystick = aim;
        panel.MoveJoystick = Stick(panelRect.Transform, "Move", new Vector2(170f, 170f));
        // The hidden variant also has its look pad and stick disabled, not just its object
        // deactivated, so whoever shows the panel must enable them as well.
        if (!active)
        {
            pad.Enabled = false;
            panel.MoveJoystick.Enabled = false;
            panelRect.GameObject.SetActive(false);
        }
        return panelRect.GameObject;
    }

    /// <summary>
    /// Nests a 220 unit ring and a 100 unit thumb in a 300 unit square area, which leaves a 40 unit
    /// margin around the ring. The Joystick sits on the area, and its almost clear image keeps the
    /// default raycast setting, while Circle turns raycasts off for ring and thumb.
    /// </summary>
    private static Joystick Stick(Transform parent, string name, Vector2 centre)
    {
        var area = Element(parent, name, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), centre, new Vector2(300f, 300f));
        area.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.01f);
        var stickBase = Element(area.Transform, "Base", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 220f));
        Circle(stickBase, StickBase, SpriteShape.Ring);
        var thumb = Element(area.Transform, "Thumb", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        Circle(thumb, StickThumb, SpriteShape.Circle);
        var stick = area.GameObject.AddComponent<Joystick>();
        stick.Thumb = thumb;
        stick.Base = stickBase;
        return stick;
    }

    /// <summary>
    /// Makes a round, labelled button and returns its object so that callers can add more
    /// components. The name is used as the visible label; buttonName is the virtual button it
    /// drives, if given.
    /// </summary>
    private static GameObject Button(Transform parent, string name, Vector2 anchor, Vector2 centre, float size, string? buttonName, Color color)
    {
        var rect = Element(parent, name, anchor, anchor, new Vector2(0.5f, 0.5f), centre, new Vector2(size, size));
        // Circle turns raycasts off, so this has to turn them on again for the button to receive
        // touches. The label's are turned off below so the text does not get in the way.
        Circle(rect, color, SpriteShape.Circle).RaycastTarget = true;
        var label = Element(rect.Transform, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var text = label.GameObject.AddComponent<Text>();
        text.Content = name;
        // Scales the text with the button: a size of 120 gives 26.4.
        text.FontSize = size * 0.22f;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        if (buttonName is not null) rect.GameObject.AddComponent<VirtualButton>().ButtonName = buttonName;
        return rect.GameObject;
    }

    private static Image Circle(RectTransform rect, Color color, SpriteShape shape)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = GeneratedSprites.Get(shape);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
