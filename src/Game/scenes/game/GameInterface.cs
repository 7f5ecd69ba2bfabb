/*
 * Puts together the object tree of the in-game interface and wires its components to each other.
 * Build works from the top down: canvas, HUD elements, pause panel, then the UIGame component on
 * the root, which the end panels need as a place to register themselves. Only when all covering
 * panels exist can it set up the fading of the HUD, since that step watches them. The private
 * methods each build one HUD element under the parent they are given, while YesNoPanel is public
 * and needs nothing but a canvas. The player, with its Player component, must exist before Build
 * is called.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Character.CharacterController;
using Game.Frame;
using Game.GlobalComponent;
using Game.Managers;
using Game.Map;
using Game.UI;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The in-game interface "UI" (its root carries <see cref="UIGame"/>): under "Canvas/Game" the control panels,
/// the HUD "Main" (danger overlay, corner map, health and stamina bars, player values, event log, radio panel, armour bar and
/// kit buttons; it and the weapons' HUD fade out while a panel shows), the new-content card, the pause panel, the win and lose panels, the teleport's black screen and
/// the shared yes/no panel.
/// </summary>
public static class GameInterface
{
    public const string RootName = "UI";

    private static readonly Color PanelColor = new(0.1f, 0.12f, 0.16f, 0.9f);
    private static readonly Color YesColor = new(0.2f, 0.75f, 0.3f);
    private static readonly Color NoColor = new(0.5f, 0.5f, 0.5f);
    private static readonly Color DangerColor = new(0.9f, 0.05f, 0.05f, 0.35f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the interface; the corner map follows <paramref name="player"/> and turns with <paramref name="camera"/>.</summary>
    public static UIGame Build(GameObject player, GameObject camera)
    {
        var root = new GameObject(RootName);
        var canvasObject = new GameObject("Canvas");
        canvasObject.Transform.SetParent(root.Transform, false);
        canvasObject.AddComponent<Canvas>();
        var panels = canvasObject.AddComponent<MenuPanelManager>();
        var game = Stretched(canvasObject.Transform, "Game");
        var main = Stretched(game.Transform, "Main");
        DangerOverlay(main.Transform);
        GameControlsLayout.Build(game.Transform);
        CornerMap(main.Transform, player, camera);
        // The player must already carry its Player component here. The bar that comes back is kept
        // until UIGame exists and then becomes its HpBar.
        var healthBar = PlayerBarsHud.Build(main.Transform, player.GetComponent<Character.Player>()!);
        PlayerValuesHud.Build(main.Transform);
        ConsumablesHud.Build(main.Transform);
        EventLog(main.Transform);
        RadioPanel(main.Transform, GameSounds.BuildStations());
        PlayerValuesHud.BuildLevelUpEffect(main.Transform);
        NewContentInfo.Build(CardCanvas(root.Transform));
        // TargetManager is searched for at this moment, so it has to be in the scene before Build
        // runs for the pause panel to receive it.
        var pausePanel = PausePanel.Build(canvasObject.Transform, EngineObject.FindObjectOfType<TargetManager>());
        var ui = root.AddComponent<UIGame>();
        ui.PanelManager = panels;
        ui.PausePanel = pausePanel;
        ui.HpBar = healthBar;
        // Sets ui.WinPanel and ui.LoosePanel, which the list of covering panels below reads; it
        // has to stay ahead of that list.
        GameEndPanels.Build(canvasObject.Transform, ui);
        GameEndPanels.BuildBlackScreen(canvasObject.Transform);
        InterfaceEffects.Tooltip(canvasObject.Transform);
        var question = YesNoPanel(canvasObject.Transform);
        // For the yes/no panel the list takes Content and not the holder. The holder stays active
        // when the question is closed, so watching it would count the panel as shown all the time.
        List<GameObject> panelsOver = [pausePanel.GameObject, ui.WinPanel!.GameObject, ui.LoosePanel!.GameObject, question.Content!];
        FadeWhileShown(main.GameObject, panelsOver);
        // The weapons' HUD is faded only if it exists by now; without one the step is skipped
        // silently. It is looked up by name, so its object must be created before this interface.
        if (GameObject.Find(GameWeapons.HudName) is { } weaponHud)
        {
            FadeWhileShown(weaponHud, panelsOver);
        }

        return ui;
    }

    /// <summary>A canvas of its own over the weapons' HUD, so the new-content card is never drawn under the slot buttons.</summary>
    private static Transform CardCanvas(Transform root)
    {
        var cardCanvas = new GameObject("CardCanvas");
        cardCanvas.Transform.SetParent(root, false);
        cardCanvas.AddComponent<Canvas>().SortingOrder = GameWeapons.HudSortingOrder + 1;
        return cardCanvas.Transform;
    }

    /// <summary><paramref name="hud"/> fades out while any of <paramref name="panels"/> shows.</summary>
    private static void FadeWhileShown(GameObject hud, List<GameObject> panels)
    {
        // Call this once per HUD object, as each call adds another UIPanelHide and CanvasGroup.
        // Build passes the same list instance for both HUDs, so they watch the same panels.
        var hide = hud.AddComponent<UIPanelHide>();
        hide.m_AnimationTarget = hud.AddComponent<CanvasGroup>();
        hide.m_ObservObjects = panels;
    }

    private static void DangerOverlay(Transform parent)
    {
        var holder = Stretched(parent, "DangerIndicator");
        var panel = Stretched(holder.Transform, "Panel");
        Picture(panel, DangerColor, SpriteShape.Square, false);
        // The indicator sits on the holder and points at the child, so hiding the child does not
        // switch off the component that controls it.
        var indicator = holder.GameObject.AddComponent<DangerIndicator>();
        indicator.Panel = panel.GameObject;
        indicator.MinAlpha = 0.05f;
        // The upper limit is taken from the overlay's own colour, giving a range of 0.05 to 0.35;
        // changing the alpha of DangerColor moves this limit as well.
        indicator.MaxAlpha = DangerColor.A;
        InterfaceEffects.BlinkingSign(panel.Transform);
    }

    private static void CornerMap(Transform parent, GameObject player, GameObject camera)
    {
        // Anchor and pivot are both the top right corner, so the offset of -20 on each axis is the
        // margin between the map and its parent's edges.
        var frame = Element(parent, "MiniMap", TopRight, TopRight, TopRight, new Vector2(-20f, -20f), new Vector2(180f, 180f));
        Picture(frame, PanelColor, SpriteShape.Circle, false);
        // A point of zero size at the map's centre that serves as a hinge: turning it swings the
        // wedge around the centre. The wedge is 100 tall and centred 50 above the hinge, so it
        // reaches from the centre to 100 units out.
        var cone = Anchored(frame.Transform, "VisibleArea", Centre, Vector2.Zero, Vector2.Zero);
        var wedge = Anchored(cone.Transform, "Cone", Centre, new Vector2(0f, 50f), new Vector2(110f, 100f));
        // Half a turn makes the wedge point the opposite way from the player arrow, which uses the
        // same triangle unrotated.
        wedge.Rotation = 180f;
        Picture(wedge, new Color(1f, 1f, 1f, 0.18f), SpriteShape.Triangle, false);
        var arrow = Anchored(frame.Transform, "PlayerIcon", Centre, Vector2.Zero, new Vector2(22f, 26f));
        Picture(arrow, new Color(1f, 0.85f, 0.2f), SpriteShape.Triangle, false);
        InterfaceEffects.RadarSweep(frame.Transform);
        InterfaceEffects.Explain(frame.GameObject, "The map turns with the camera; the arrow is you.");

        // The map's logic lives on an object outside the canvas. It has the same name as the frame
        // element above, so a lookup by that name alone is ambiguous.
        var map = new GameObject("MiniMap").AddComponent<MiniMap>();
        map.Target = player;
        map.GameCamera = camera;
        map.PlayerIcon = arrow;
        map.VisibleAreaImage = cone;
    }

    /// <summary>The event log's column: under the kit buttons, left of the weapon slots.</summary>
    private const float LogWidth = 270f;

    /// <summary>
    /// With this offset the log covers 20 to 290 units from the left edge and 140 to 300 from the
    /// top.
    /// </summary>
    private static readonly Vector2 LogPanelOffset = new(20f, -140f);

    private static void EventLog(Transform parent)
    {
        var panel = Element(parent, "InGameLogPanel", TopLeft, TopLeft, TopLeft, LogPanelOffset, new Vector2(LogWidth, 160f));
        var start = Element(panel.Transform, "StartTextPosition", TopLeft, TopLeft, TopLeft, Vector2.Zero, new Vector2(LogWidth, 34f));
        // The sample line has the anchors, pivot and 270 by 34 size of StartTextPosition, so keep
        // the two in step. At 34 units each, four lines take up 136 of the panel's 160.
        var sample = GameObject.CreateTemplate("LogLine");
        var line = sample.AddComponent<RectTransform>();
        line.AnchorMin = TopLeft;
        line.AnchorMax = TopLeft;
        line.Pivot = TopLeft;
        line.SizeDelta = new Vector2(LogWidth, 34f);
        var text = sample.AddComponent<Text>();
        text.FontSize = 26f;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;

        var log = panel.GameObject.AddComponent<InGameLogManager>();
        log.TextSample = text;
        log.InGameLogPanel = panel.GameObject;
        log.StartTextPosition = start;
        log.StartedShowTime = 0.5f;
        log.MessageLifeTime = 3f;
    }

    private static void RadioPanel(Transform parent, MusicList stations)
    {
        var panel = Anchored(parent, "RadioPanel", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(320f, 64f));
        Panel(panel, PanelColor);
        var logo = Anchored(panel.Transform, "Logo", new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(48f, 48f));
        var logoImage = Picture(logo, Color.White, SpriteShape.Star, false);
        // Stretched over the panel, then narrowed by 72 and shifted right by 36, so the text runs
        // from 72 to 320. That leaves the left part to the logo, which spans 12 to 60.
        var name = Element(panel.Transform, "Name", Vector2.Zero, Vector2.One, Centre, new Vector2(36f, 0f), new Vector2(-72f, 0f));
        var nameText = name.GameObject.AddComponent<Text>();
        nameText.FontSize = 26f;
        nameText.Alignment = TextAnchor.MiddleCenter;
        nameText.RaycastTarget = false;
        panel.GameObject.SetActive(false);

        // RadioManager gets its own object because the panel starts inactive; on the panel it
        // would be switched off together with it.
        var radio = new GameObject("RadioManager").AddComponent<RadioManager>();
        radio.RadioPanel = panel.GameObject;
        radio.RadioLogoImage = logoImage;
        radio.RadioNameText = nameText;
        radio.m_Stations = stations;
    }

    /// <summary>The shared yes/no panel, closed; Escape answers no.</summary>
    public static UniversalYesNoPanel YesNoPanel(Transform canvas)
    {
        var holder = Stretched(canvas, "UniversalYesNoPanel");
        var content = Stretched(holder.Transform, "Content");
        content.GameObject.AddComponent<FreeCursorWhileShown>();
        Picture(content, new Color(0f, 0f, 0f, 0.45f), SpriteShape.Square, true);
        var box = Anchored(content.Transform, "Box", Centre, Vector2.Zero, new Vector2(640f, 300f));
        Panel(box, PanelColor);
        var header = Element(box.Transform, "Header", TopLeft, TopRight, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(-40f, 50f));
        var headerText = Label(header.Transform, "HeaderText", string.Empty, 30f, TextAnchor.MiddleCenter);
        // In a box 300 high the message spans 95 to 245 units from the bottom, above the buttons,
        // which end at 82. Resizing the box stretches the message but not the buttons.
        var message = Element(box.Transform, "Message", Vector2.Zero, Vector2.One, Centre, new Vector2(0f, 20f), new Vector2(-60f, -150f));
        var messageText = Label(message.Transform, "MessageText", string.Empty, 26f, TextAnchor.MiddleCenter);

        // Added before the buttons, as their click listeners bind to this instance. It sits on the
        // holder, which stays active while Content is closed.
        var panel = holder.GameObject.AddComponent<UniversalYesNoPanel>();
        var (yes, yesBackground) = Choice(box.Transform, "Yes", new Vector2(-130f, 50f), "Yes");
        var (no, noBackground) = Choice(box.Transform, "No", new Vector2(130f, 50f), "No");
        yes.OnClick.AddListener(panel.YesClick);
        no.OnClick.AddListener(panel.NoClick);
        no.GameObject.AddComponent<BackButton>();
        panel.Content = content.GameObject;
        panel.HeaderContent = header.GameObject;
        panel.HeaderText = headerText;
        panel.MessageText = messageText;
        panel.YesButton = yes;
        // Master stands for the Yes button and slave for the No button; each colour must stay
        // paired with the background of the same side.
        panel.m_MasterColor = YesColor;
        panel.m_SlaveColor = NoColor;
        panel.m_MasterBackground = yesBackground;
        panel.m_SlaveBackground = noBackground;
        content.GameObject.SetActive(false);
        return panel;
    }

    private static (Button Button, Image Background) Choice(Transform parent, string name, Vector2 centre, string caption)
    {
        var rect = Anchored(parent, name, new Vector2(0.5f, 0f), centre, new Vector2(200f, 64f));
        // Both answers are created in YesColor. The background is returned with the button so that
        // the caller can hand it to the panel along with the two colours.
        var background = Panel(rect, YesColor);
        background.RaycastTarget = true;
        Label(rect.Transform, "Label", caption, 28f, TextAnchor.MiddleCenter);
        return (rect.GameObject.AddComponent<Button>(), background);
    }
}
