/*
 * Assembles the level-end interface in code: two full-screen panels of the same layout, plus a
 * black screen that is built separately. Build makes each panel through EndPanel, adds the star
 * row to the winning one and stores both PanelAnimator components on the UIGame it is given, so
 * that component must exist first. The panels and the black image start switched off and nothing
 * here opens them; that is left to the components attached along the way. The class holds no state
 * beyond its colours and anchor points.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.UI;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The closed win panel (header, star row, Restart and Menu) and lose panel (header, Restart and Menu) that the
/// interface root opens when the level ends, and the black screen shown after a teleport.
/// </summary>
public static class GameEndPanels
{
    public const int StarsCount = 3;

    private static readonly Color PanelColor = new(0.1f, 0.12f, 0.16f, 0.94f);
    private static readonly Color ButtonColor = new(0.2f, 0.55f, 0.95f);
    private static readonly Color Gold = new(1f, 0.8f, 0.25f);
    private static readonly Color LostColor = new(0.95f, 0.35f, 0.3f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds both panels under <paramref name="canvas"/> and hands them to <paramref name="root"/>.</summary>
    public static void Build(Transform canvas, UIGame root)
    {
        var win = EndPanel(canvas, "WinPanel", "Level complete", Gold);
        // The lookup relies on the name EndPanel gives the box, so the two strings must change
        // together.
        var row = Anchored(win.Transform.Find("Box")!, "Stars", Top, new Vector2(0f, -150f), new Vector2(300f, 80f));
        var stars = new GameObject[StarsCount];
        for (var i = 0; i < StarsCount; i++)
        {
            // For i = 0, 1 and 2 the offsets are -90, 0 and 90, which leaves 20 units between
            // stars 70 wide. Subtracting 1 centres the row for three stars only, so a different
            // StarsCount needs a different offset too.
            var star = Anchored(row.Transform, "Star " + i, Centre, new Vector2((i - 1) * 90f, 0f), new Vector2(70f, 70f));
            Picture(star, Gold, SpriteShape.Star, false);
            stars[i] = star.GameObject;
        }

        row.GameObject.AddComponent<WinnerStarsController>().Stars = stars;
        root.WinPanel = win;
        root.LoosePanel = EndPanel(canvas, "LoosePanel", "Level failed", LostColor);
    }

    /// <summary>The full-screen black image that <see cref="BlackScreenShow"/> fades out after a teleport.</summary>
    public static void BuildBlackScreen(Transform canvas)
    {
        var holder = Stretched(canvas, "BlackScreen");
        // The image sits on a child so that it can be switched off while the holder, which carries
        // BlackScreenShow, stays active.
        var screen = Stretched(holder.Transform, "Screen");
        var image = Picture(screen, Color.Black, SpriteShape.Square, true);
        screen.GameObject.SetActive(false);
        holder.GameObject.AddComponent<BlackScreenShow>().BlackScreen = image;
    }

    private static PanelAnimator EndPanel(Transform canvas, string name, string header, Color headerColor)
    {
        var content = Stretched(canvas, name);
        content.GameObject.AddComponent<FreeCursorWhileShown>();
        Picture(content, new Color(0f, 0f, 0f, 0.5f), SpriteShape.Square, true);
        var box = Anchored(content.Transform, "Box", Centre, Vector2.Zero, new Vector2(460f, 420f));
        Panel(box, PanelColor);
        Label(Anchored(box.Transform, "Header", Top, new Vector2(0f, -55f), new Vector2(420f, 60f)).Transform, "Text", header, 38f, TextAnchor.MiddleCenter).Color = headerColor;
        ChoiceButton(box.Transform, "Restart", new Vector2(0f, -260f)).AddComponent<LevelReset>();
        var menu = ChoiceButton(box.Transform, "Menu", new Vector2(0f, -350f));
        var toMenu = menu.AddComponent<LoadSceneController>();
        toMenu.SceneToLoad = Constants.Scenes.Menu;
        toMenu.MenuState = Constants.MenuState.Levels;
        // The listener is bound to this LoadSceneController, so a click uses the scene and menu
        // state stored on it above.
        menu.AddComponent<Button>().OnClick.AddListener(toMenu.Load);
        menu.AddComponent<BackButton>();
        // Switched off before the animator is added, so the caller receives the animator of a
        // panel that is already closed.
        content.GameObject.SetActive(false);
        return content.GameObject.AddComponent<PanelAnimator>();
    }

    private static GameObject ChoiceButton(Transform parent, string caption, Vector2 centre)
    {
        var rect = Anchored(parent, caption, Top, centre, new Vector2(300f, 66f));
        Panel(rect, ButtonColor).RaycastTarget = true;
        Label(rect.Transform, "Label", caption, 30f, TextAnchor.MiddleCenter);
        return rect.GameObject;
    }
}
