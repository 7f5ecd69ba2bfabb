using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Character.CharacterController;
using Game.Frame;
using Game.UI;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The pause button at the top of the screen and the closed pause panel: Resume, Restart (loads the game again),
/// Back (to the menu's level list) and the auto-aim setting of the shot service. Escape opens it while no back button
/// holds the key, and resumes through the Resume button's back button; while it shows, the cursor is free.
/// </summary>
public static class PausePanel
{
    private static readonly Color PanelColor = new(0.1f, 0.12f, 0.16f, 0.92f);
    private static readonly Color ButtonColor = new(0.2f, 0.55f, 0.95f);
    private static readonly Color Light = new(0.92f, 0.94f, 0.97f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the panel under <paramref name="canvas"/>; returns its closed content.</summary>
    public static PanelAnimator Build(Transform canvas, TargetManager? targets)
    {
        var holder = Stretched(canvas, "PausePanel");
        var key = holder.GameObject.AddComponent<PauseKey>();
        var pauseButton = Anchored(holder.Transform, "Pause", new Vector2(0f, 1f), new Vector2(200f, -50f), new Vector2(60f, 60f));
        Picture(pauseButton, PanelColor, SpriteShape.Circle, true);
        Label(pauseButton.Transform, "Label", "II", 26f, TextAnchor.MiddleCenter);
        pauseButton.GameObject.AddComponent<Button>().OnClick.AddListener(key.Toggle);

        var content = Stretched(holder.Transform, "Content");
        content.GameObject.AddComponent<FreeCursorWhileShown>();
        Picture(content, new Color(0f, 0f, 0f, 0.5f), SpriteShape.Square, true);
        var box = Anchored(content.Transform, "Box", Centre, Vector2.Zero, new Vector2(420f, 460f));
        Panel(box, PanelColor);
        Label(Anchored(box.Transform, "Header", Top, new Vector2(0f, -45f), new Vector2(380f, 50f)).Transform, "Text", "Paused", 34f, TextAnchor.MiddleCenter);

        var resume = ChoiceButton(box.Transform, "Resume", new Vector2(0f, -125f));
        resume.AddComponent<Button>().OnClick.AddListener(key.Resume);
        resume.AddComponent<BackButton>();
        ChoiceButton(box.Transform, "Restart", new Vector2(0f, -215f)).AddComponent<LevelReset>();
        var back = ChoiceButton(box.Transform, "Back", new Vector2(0f, -305f));
        var toMenu = back.AddComponent<LoadSceneController>();
        toMenu.SceneToLoad = Constants.Scenes.Menu;
        toMenu.MenuState = Constants.MenuState.Levels;
        back.AddComponent<Button>().OnClick.AddListener(toMenu.Load);
        if (targets != null)
        {
            AutoAimRow(box.Transform, targets);
        }

        key.Panel = content.GameObject;
        content.GameObject.SetActive(false);
        return content.GameObject.AddComponent<PanelAnimator>();
    }

    /// <summary>The settings toggle the shot service keeps equal to its auto-aim choice; a click changes the choice.</summary>
    private static void AutoAimRow(Transform box, TargetManager targets)
    {
        var row = Anchored(box, "Auto-aim", Top, new Vector2(0f, -395f), new Vector2(300f, 50f));
        Label(row.Transform, "Label", "Auto-aim", 28f, TextAnchor.MiddleLeft).Color = Light;
        var toggleRect = Anchored(row.Transform, "Toggle", new Vector2(1f, 0.5f), new Vector2(-25f, 0f), new Vector2(44f, 44f));
        Panel(toggleRect, Light).RaycastTarget = true;
        var check = Picture(Stretched(toggleRect.Transform, "Check"), ButtonColor, SpriteShape.Check, false);
        var toggle = toggleRect.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        toggle.SetIsOnWithoutNotify(targets.UseAutoAim);
        toggle.OnValueChanged.AddListener(on =>
        {
            if (on != targets.UseAutoAim)
            {
                targets.ChangeAutoAim();
            }
        });
        targets.AutoAimToggle = toggle;
    }

    private static GameObject ChoiceButton(Transform parent, string caption, Vector2 centre)
    {
        var rect = Anchored(parent, caption, Top, centre, new Vector2(300f, 66f));
        Panel(rect, ButtonColor).RaycastTarget = true;
        Label(rect.Transform, "Label", caption, 30f, TextAnchor.MiddleCenter).Color = Light;
        return rect.GameObject;
    }
}
