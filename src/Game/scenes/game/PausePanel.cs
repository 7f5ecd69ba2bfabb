/*
 * Builds the whole pause interface in code. Build creates a stretched holder with the PauseKey
 * component and the round pause button, then a content object under it with the backdrop, the
 * choice box, the status box and the quality settings. The holder stays active, and only the
 * content is switched on and off. The button listeners call the one PauseKey, which receives the
 * content as its Panel at the end of Build. The auto-aim row is made only when a target manager is
 * passed; it links the toggle, its ON/OFF label and the manager.
 */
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
/// Back (to the menu's level list), Exit (to the menu after a confirmation) and the auto-aim setting of the shot
/// service, beside it the status box and the quality settings. Escape opens it while no back button holds the key, and resumes through the
/// Resume button's back button; while it shows, the cursor is free.
/// </summary>
public static class PausePanel
{
    private static readonly Color PanelColor = new(0.1f, 0.12f, 0.16f, 0.92f);
    private static readonly Color ButtonColor = new(0.2f, 0.55f, 0.95f);
    private static readonly Color Light = new(0.92f, 0.94f, 0.97f);
    private static readonly Color Dim = new(0.55f, 0.58f, 0.64f);
    /// <summary>
    /// One configuration object with its default values, created once and handed to each box this
    /// class presents.
    /// </summary>
    private static readonly PresentationConfig Presentation = new();
    /// <summary>
    /// Anchor at the middle of the parent's top edge, so vertical offsets measured from it are
    /// negative and grow downwards.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the panel under <paramref name="canvas"/>; returns its closed content.</summary>
    public static PanelAnimator Build(Transform canvas, TargetManager? targets)
    {
        var holder = Stretched(canvas, "PausePanel");
        // The key component sits on the holder, not on the content, so that closing the panel does
        // not switch it off too: Escape must still be read while the content is inactive.
        var key = holder.GameObject.AddComponent<PauseKey>();
        var pauseButton = Anchored(holder.Transform, "Pause", new Vector2(0f, 1f), new Vector2(200f, -50f), new Vector2(60f, 60f));
        Picture(pauseButton, PanelColor, SpriteShape.Circle, true);
        var icon = Anchored(pauseButton.Transform, "Icon", Centre, Vector2.Zero, new Vector2(26f, 26f));
        Picture(icon, Light, SpriteShape.Pause, false);
        var iconVariants = icon.GameObject.AddComponent<LanguageImageComponent>();
        // Both languages get the same picture, so a change of language leaves the icon as it is.
        iconVariants.ChineseSprite = GeneratedSprites.Get(SpriteShape.Pause);
        iconVariants.EnglishSprite = GeneratedSprites.Get(SpriteShape.Pause);
        // The listener can be added before key.Panel is set, because Toggle reads Panel at the
        // click and returns at once while it is null.
        pauseButton.GameObject.AddComponent<Button>().OnClick.AddListener(key.Toggle);

        var content = Stretched(holder.Transform, "Content");
        content.GameObject.AddComponent<FreeCursorWhileShown>();
        Picture(content, new Color(0f, 0f, 0f, 0.5f), SpriteShape.Square, true);
        var box = Anchored(content.Transform, "Box", Centre, new Vector2(0f, -45f), new Vector2(420f, 550f));
        Panel(box, PanelColor);
        Presented(box);
        PauseStatus.Build(content.Transform);
        var settings = Anchored(content.Transform, "Settings", Centre, new Vector2(450f, 0f), new Vector2(440f, 250f));
        Panel(settings, PanelColor);
        QualitySettingsPanel.Fill(settings.Transform, applyNow: true);
        var header = Label(Anchored(box.Transform, "Header", Top, new Vector2(0f, -45f), new Vector2(380f, 50f)).Transform, "Text", "Paused", 34f, TextAnchor.MiddleCenter);
        MenuScene.TwoLanguages(header.GameObject, "暂停", "Paused");

        // The four choices are centred 90 units apart, at -125, -215, -305 and -395. With a height
        // of 66 each, 24 units stay free between them. The auto-aim row follows at -485 with a
        // height of 50, so it ends at -510 inside the 550 high box; another row needs a taller
        // box.
        var resume = ChoiceButton(box.Transform, "Resume", new Vector2(0f, -125f));
        resume.AddComponent<Button>().OnClick.AddListener(key.Resume);
        // PauseKey.Update skips Toggle while a back button takes the key. Without that, one press
        // could be answered twice: closed here and opened again there.
        resume.AddComponent<BackButton>();
        ChoiceButton(box.Transform, "Restart", new Vector2(0f, -215f)).AddComponent<LevelReset>();
        var back = ChoiceButton(box.Transform, "Back", new Vector2(0f, -305f));
        var toMenu = back.AddComponent<LoadSceneController>();
        toMenu.SceneToLoad = Constants.Scenes.Menu;
        toMenu.MenuState = Constants.MenuState.Levels;
        back.AddComponent<Button>().OnClick.AddListener(toMenu.Load);
        // UIGame.Instance is looked up at the click, not while building, so the interface root
        // need not exist yet; a click without one does nothing.
        ChoiceButton(box.Transform, "Exit", new Vector2(0f, -395f)).AddComponent<Button>().OnClick.AddListener(() => UIGame.Instance?.ExitInMenu());
        if (targets != null)
        {
            AutoAimRow(box.Transform, targets);
        }

        // PauseKey decides between opening and resuming by the content's ActiveSelf, so the
        // content must be the object handed over here, and it must start inactive for the first
        // Toggle to open it.
        key.Panel = content.GameObject;
        content.GameObject.SetActive(false);
        return content.GameObject.AddComponent<PanelAnimator>();
    }

    /// <summary>The settings toggle the shot service keeps equal to its auto-aim choice; a click changes the choice.</summary>
    private static void AutoAimRow(Transform box, TargetManager targets)
    {
        var row = Anchored(box, "Auto-aim", Top, new Vector2(0f, -485f), new Vector2(300f, 50f));
        Label(row.Transform, "Label", "Auto-aim", 28f, TextAnchor.MiddleLeft).Color = Light;
        var toggleRect = Anchored(row.Transform, "Toggle", new Vector2(1f, 0.5f), new Vector2(-25f, 0f), new Vector2(44f, 44f));
        Panel(toggleRect, Light).RaycastTarget = true;
        var check = Picture(Stretched(toggleRect.Transform, "Check"), ButtonColor, SpriteShape.Check, false);
        var toggle = toggleRect.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        // Shows the service's present choice without raising a change event, so building the row
        // alters no setting.
        toggle.SetIsOnWithoutNotify(targets.UseAutoAim);
        toggle.OnValueChanged.AddListener(on =>
        {
            // ChangeAutoAim takes no value, so it may run only when toggle and service disagree. A
            // click that turns the toggle off while UseAutoAim is true passes the test and changes
            // the choice. When the service itself sets the toggle to its own value, both are equal
            // and nothing is called, which stops the two from triggering each other in a loop.
            if (on != targets.UseAutoAim)
            {
                targets.ChangeAutoAim();
            }
        });
        var looks = toggleRect.GameObject.AddComponent<ToggleHandler>();
        // The label starts from the same property as the toggle, so both agree before the first
        // click.
        var state = StateLabel(row.Transform, targets.UseAutoAim);
        var sync = state.GameObject.AddComponent<ToggleStateLook>();
        sync.Toggle = toggle;
        sync.State = state;
        sync.Looks = looks;
        looks.m_ModifyImages =
        [
            new TransitableImage
            {
                m_Image = toggleRect.GameObject.GetComponent<Image>(),
                m_Transition = new ImageTransitor
                {
                    Transition = ImageTransition.ColorTint,
                    Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect),
                    m_ColorTintData = new ColorTintData { m_ActivateColor = Light, m_DeactivateColor = Dim },
                },
            },
        ];
        // Handed over last, when the toggle has its start value, listener and looks. The manager
        // refers to one toggle, so a second panel built for the same manager would take this one's
        // place.
        targets.AutoAimToggle = toggle;
    }

    /// <summary>"ON" or "OFF" beside the toggle, in the accent colour while on.</summary>
    private static ActivableComponent StateLabel(Transform row, bool on)
    {
        // Measured from the row's right edge, the toggle covers 3 to 47 units and this label 55 to
        // 125, which leaves 8 units between them.
        var rect = Anchored(row, "State", new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(70f, 44f));
        // Starts empty because the transitor below supplies the words for both states.
        var text = Label(rect.Transform, "Text", string.Empty, 22f, TextAnchor.MiddleRight);
        var state = rect.GameObject.AddComponent<ActivableComponent>();
        state.m_defaultState = on;
        state.activableTexts =
        [
            new ActivableText
            {
                m_Text = text,
                m_Transitor = new TextTransitor
                {
                    Transition = TextTransition.ColorTint | TextTransition.TextModify,
                    m_TextModifyData = new TextModifyData { m_ActivateText = "ON", m_DeactivateText = "OFF" },
                    m_ColorTintData = new ColorTintData { m_ActivateColor = ButtonColor, m_DeactivateColor = Dim },
                },
            },
        ];
        return state;
    }

    /// <summary>The box slides up and fades in each time the panel opens.</summary>
    private static void Presented(RectTransform box)
    {
        // The group gives the box and all its children one common opacity, so the fade covers
        // captions and buttons together.
        box.GameObject.AddComponent<CanvasGroup>();
        var presentation = box.GameObject.AddComponent<PresentationUIComponent>();
        presentation.m_Config = Presentation;
    }

    /// <summary>
    /// Makes only the look: the caption serves as both object name and visible text, and the centre
    /// is an offset from the parent's top middle. The caller adds the behaviour to the returned
    /// object, a Button with a listener or, for Restart, a LevelReset.
    /// </summary>
    private static GameObject ChoiceButton(Transform parent, string caption, Vector2 centre)
    {
        var rect = Anchored(parent, caption, Top, centre, new Vector2(300f, 66f));
        Panel(rect, ButtonColor).RaycastTarget = true;
        Label(rect.Transform, "Label", caption, 30f, TextAnchor.MiddleCenter).Color = Light;
        return rect.GameObject;
    }
}
