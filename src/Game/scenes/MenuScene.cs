/*
 * Builds the start menu entirely in code. Build hands the scene to List, whose entries create the
 * managers first and run Panels last, because the panels rely on those managers. Panels makes the
 * canvas and four empty, inactive panels, then fills them: they must exist before filling, since
 * the buttons of one panel open another. Navigation goes through the shared MenuPanelManager, and
 * scene loading through a LoadSceneController tied to the loading panel's bar. The small helpers
 * at the end create the buttons, sliders and labels that the Build methods place.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Character;
using Game.Character.Utils;
using Game.Frame;
using Game.UI;
using Managers.Localization;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The start scene "Menu": a main panel (play the current level, the level list, settings, quit), the level list
/// with one button per level, the settings (sound and camera sensitivity) and the loading panel, switched by one
/// <see cref="MenuPanelManager"/> with a click sound. The cursor is free.
/// </summary>
public static class MenuScene
{
    public const string Name = nameof(Constants.Scenes.Menu);
    /// <summary>
    /// Fits the level grid exactly: six buttons in three columns make two rows. Raising it means
    /// enlarging the list box in BuildLevels as well.
    /// </summary>
    public const int LevelsCount = 6;
    public const float MinSensitivity = 0.2f;
    public const float MaxSensitivity = 3f;
    /// <summary>
    /// The range of 2.8 between the two limits takes 28 steps from end to end.
    /// </summary>
    public const float SensitivityStep = 0.1f;

    private static readonly Color Backdrop = new(0.06f, 0.07f, 0.1f);
    private static readonly Color PanelColor = new(0.1f, 0.12f, 0.16f, 0.92f);
    private static readonly Color Accent = new(0.2f, 0.55f, 0.95f);
    private static readonly Color Unlit = new(0.3f, 0.33f, 0.4f);
    private static readonly Color Light = new(0.92f, 0.94f, 0.97f);
    private static readonly Color Gold = new(1f, 0.8f, 0.25f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Each entry gives a name, the reason for its position and the action that creates the object.
    /// Keep the managers ahead of Panels when adding one, because the panels' texts and values
    /// depend on them.
    /// </summary>
    public static SceneList List { get; } = new(Name, _ =>
    [
        new(nameof(GameManager), "first: the game settings the menu plays under", () => new GameObject(nameof(GameManager)).AddComponent<GameManager>()),
        new(nameof(LocalizationManager), "before the yes/no panel, which translates its questions; kept across scene loads",
            () => new GameObject(nameof(LocalizationManager)).AddComponent<LocalizationManager>()),
        new(nameof(LanguageManager), "before the panels, whose two-language texts it sets after the load; the first of the run is kept",
            () => new GameObject(nameof(LanguageManager)).AddComponent<LanguageManager>()),
        new(nameof(PlayerInfoManager), "before the panels: the values are kept across scene loads, and stored when the menu unloads",
            () => new GameObject(nameof(PlayerInfoManager)).AddComponent<PlayerInfoManager>()),
        new(nameof(MenuPanelManager), "after the settings: the canvas with its panels, the level list and the loader", Panels),
    ]);

    public static void Build(Scene scene) => List.Build(scene);

    /// <summary>
    /// The four panels are created empty before any is filled, so that the Build methods can wire
    /// buttons to panels whose content does not exist yet.
    /// </summary>
    private static void Panels()
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CursorLocking>().UnlockKey = Engine.Input.KeyCode.None;
        var click = canvasObject.AddComponent<AudioSource>();
        click.Clip = GameSoundClips.Click;
        // Lets the click be heard even while the audio listener is paused.
        click.IgnoreListenerPause = true;
        var panels = canvasObject.AddComponent<MenuPanelManager>();
        // Created as the canvas's first child, ahead of the title and the panels, so that it lies
        // behind them.
        Picture(Stretched(canvasObject.Transform, "Background"), Backdrop, SpriteShape.Square, false);
        Label(Anchored(canvasObject.Transform, "Title", Top, new Vector2(0f, -110f), new Vector2(800f, 90f)).Transform, "Text", Application.ProductName, 72f, TextAnchor.MiddleCenter);

        var main = MenuPanel(canvasObject.Transform, "Main");
        var levels = MenuPanel(canvasObject.Transform, "Levels");
        var settings = MenuPanel(canvasObject.Transform, "Settings");
        var loading = MenuPanel(canvasObject.Transform, "Loading");
        // Filled before the main panel because the Play button needs the loader that this returns.
        var loader = BuildLoading(loading);
        var menu = canvasObject.AddComponent<UIMenu>();
        // Both properties must be set before BuildMain, which reads them back from the menu
        // instead of taking them as parameters.
        menu.PanelManager = panels;
        menu.LoadingPanel = loading;
        BuildMain(main, menu, levels, settings, loader);
        BuildLevels(levels, panels, main, loading);
        BuildSettings(settings, panels);

        GameInterface.YesNoPanel(canvasObject.Transform);
        // The four panels all start inactive, so this reference tells the manager which one to
        // show first.
        panels.FirstOpen = main;
        var preSetter = new GameObject(nameof(MenuPreSetter)).AddComponent<MenuPreSetter>();
        preSetter.MenuPanelManager = panels;
        preSetter.LevelsPanel = levels;
        var detecting = new GameObject(nameof(PerformanceDetectingManager));
        detecting.AddComponent<LoadSceneController>().SceneToLoad = Constants.Scenes.PerformanceDetecting;
        detecting.AddComponent<PerformanceDetectingManager>().MenuPanelManager = panels;
    }

    /// <summary>
    /// Switches the object off before adding the animator, so the panel starts hidden and its
    /// animator is attached to an object that is already inactive.
    /// </summary>
    private static PanelAnimator MenuPanel(Transform canvas, string name)
    {
        var rect = Stretched(canvas, name);
        rect.GameObject.SetActive(false);
        return rect.GameObject.AddComponent<PanelAnimator>();
    }

    /// <summary>Play loads the level chosen last behind the loading panel's bar; New game asks, wipes the progress and loads it too.</summary>
    private static void BuildMain(PanelAnimator main, UIMenu menu, PanelAnimator levels, PanelAnimator settings, AsyncSceneLoader loader)
    {
        // The null-forgiving marks check nothing. If Panels had not set these properties, building
        // would go on and the failure would appear at the first click on Play.
        var panels = menu.PanelManager!;
        var loading = menu.LoadingPanel!;
        var play = main.GameObject.AddComponent<LoadSceneController>();
        play.SceneToLoad = Constants.Scenes.Game;
        // Ties this controller to the loader on the loading panel, so the progress of the load
        // reaches that panel's bar.
        play.Loader = loader;
        // New game uses the same controller as Play, so both load the same scene with the same
        // bar.
        menu.SceneController = play;
        // The loading panel is opened before the load begins: the loader is a component of that
        // panel's object, which is inactive until then, and the bar would otherwise stay hidden.
        MenuButton(main.Transform, "Play", new Vector2(0f, -300f)).OnClick.AddListener(() =>
        {
            panels.OpenPanel(loading);
            play.Load();
        });
        // Offsets are measured from the top edge, so this button stands above Play although it is
        // created after it. The five buttons lie 90 apart, from -210 to -570, and are 70 high,
        // which leaves gaps of 20.
        var newGame = MenuButton(main.Transform, "New game", new Vector2(0f, -210f));
        newGame.OnClick.AddListener(menu.StartNewGame);
        // Finds the text by the child name "Label" that MenuButton gives it. Renaming that child
        // makes the lookup return null and breaks the building of the menu here.
        TwoLanguages(newGame.Transform.Find("Label")!.GameObject, "新游戏", "New game");
        MenuButton(main.Transform, "Levels", new Vector2(0f, -390f)).OnClick.AddListener(() => panels.OpenPanel(levels));
        // Settings opens with SwitchPanel, and its Back button makes the same call with the same
        // panel to close it again. The level list differs: it is reached with OpenPanel(levels)
        // and left with OpenPanel(main).
        MenuButton(main.Transform, "Settings", new Vector2(0f, -480f)).OnClick.AddListener(() => panels.SwitchPanel(settings));
        MenuButton(main.Transform, "Exit", new Vector2(0f, -570f)).OnClick.AddListener(menu.CloseApplication);
    }

    /// <summary>
    /// Prepares the list but creates no level buttons itself: LevelSelectManager receives the
    /// template and the count for that. The template is a sibling of the list, not a child, so the
    /// grid does not give it a cell.
    /// </summary>
    private static void BuildLevels(PanelAnimator levels, MenuPanelManager panels, PanelAnimator main, PanelAnimator loading)
    {
        var template = LevelButtonTemplate(levels.Transform);
        // The box matches the grid: three cells of 140 with two gaps of 30 are 480 wide, and two
        // rows with one gap are 310 high. A third row would need 170 more. Change the size
        // together with the cell size, the spacing or LevelsCount.
        var list = Anchored(levels.Transform, "Level List", Top, new Vector2(0f, -355f), new Vector2(480f, 310f));
        var grid = list.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(140f, 140f);
        grid.Spacing = new Vector2(30f, 30f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var select = list.GameObject.AddComponent<LevelSelectManager>();
        select.MenuPanelManager = panels;
        select.LoadingPanel = loading;
        select.LevelButtonTemplate = template;
        select.LevelsCount = LevelsCount;
        MenuButton(levels.Transform, "Back", new Vector2(0f, -620f)).OnClick.AddListener(() => panels.OpenPanel(main));
    }

    /// <summary>An inactive level button beside the list: number, three stars and the press.</summary>
    private static GameObject LevelButtonTemplate(Transform parent)
    {
        var rect = Anchored(parent, "Level Button", Top, Vector2.Zero, new Vector2(140f, 140f));
        var background = Panel(rect, Accent);
        // The background has to take raycasts, or the pointer would not hit the button.
        background.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        var number = Label(rect.Transform, "Number", string.Empty, 56f, TextAnchor.MiddleCenter);
        // Raises the lower edge of the number's area by 30, which moves the centred number up and
        // makes room for the stars.
        number.RectTransform.OffsetMin = new Vector2(0f, 30f);
        var stars = new GameObject[3];
        for (var i = 0; i < stars.Length; i++)
        {
            // Centres the row on the button: i = 0, 1, 2 gives x = -36, 0, 36. Stars 30 wide leave
            // gaps of 6, and the row is 102 wide inside the button's 140.
            var star = Anchored(rect.Transform, "Star " + i, new Vector2(0.5f, 0f), new Vector2((i - 1) * 36f, 26f), new Vector2(30f, 30f));
            Picture(star, Gold, SpriteShape.Star, false);
            // Stars start hidden; the controller gets them in left-to-right order and can show as
            // many as a level has earned.
            star.GameObject.SetActive(false);
            stars[i] = star.GameObject;
        }

        var controller = rect.GameObject.AddComponent<LevelButtonController>();
        controller.Stars = stars;
        controller.LevelText = number;
        controller.Button = button;
        // Switched off last, with all references set, so the template itself does not show up as
        // an extra button.
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>The sound rows of the game's sound settings and the camera sensitivity slider, beside them the quality settings (applied at the next start of the game); Back returns to the main panel.</summary>
    private static void BuildSettings(PanelAnimator settings, MenuPanelManager panels)
    {
        var box = Anchored(settings.Transform, "Box", Top, new Vector2(-240f, -340f), new Vector2(440f, 240f));
        Panel(box, PanelColor);
        // The sound rows go into the same box as the sensitivity controls, which begin 150 below
        // its top edge. Rows added there must end above that point.
        SoundSettingsPanel.Fill(box);
        var label = Label(Element(box.Transform, "Sensitivity Label", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(20f, -150f), new Vector2(200f, 40f)).Transform,
            "Text", "Camera sensitivity", 24f, TextAnchor.MiddleLeft);
        label.Color = Light;
        var slider = SensitivitySlider(box.Transform);
        var sensitivity = slider.GameObject.AddComponent<CameraSensitivitySlider>();
        sensitivity.valueSlider = slider;
        // Dragging passes the new value to the component through its SetValue property, while the
        // step buttons below call ChangeSlider on the same component. Both routes therefore meet
        // in one place.
        slider.OnValueChanged.AddListener(value => sensitivity.SetValue = value);
        StepButton(box.Transform, "Less", "-", 40f, () => sensitivity.ChangeSlider(-SensitivityStep));
        StepButton(box.Transform, "More", "+", 400f, () => sensitivity.ChangeSlider(SensitivityStep));
        // Its centre is 5 lower than that of the sound box because it is 10 higher: 345 - 125 and
        // 340 - 120 both put the top edge 220 below the screen's top.
        var quality = Anchored(settings.Transform, "Quality", Top, new Vector2(240f, -345f), new Vector2(440f, 250f));
        Panel(quality, PanelColor);
        QualitySettingsPanel.Fill(quality.Transform, applyNow: false);
        MenuButton(settings.Transform, "Back", new Vector2(0f, -620f)).OnClick.AddListener(() => panels.SwitchPanel(settings));
    }

    private static Slider SensitivitySlider(Transform box)
    {
        // Spans x from 75 to 365 in the box, between the step buttons centred at 40 and 400. With
        // its top at -200 and a height of 22 its middle is at -211, the height at which StepButton
        // places its buttons; move them together.
        var rect = Element(box, "Sensitivity Slider", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(75f, -200f), new Vector2(290f, 22f));
        Panel(rect, Unlit);
        var fill = Element(rect.Transform, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Panel(fill, Accent);
        var handle = Element(rect.Transform, "Handle", Vector2.Zero, Vector2.One, Centre, Vector2.Zero, new Vector2(30f, 14f));
        Picture(handle, Light, SpriteShape.Circle, false);
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The limits are set before the slider is returned, so CameraSensitivitySlider is attached
        // to a slider that already has its range.
        slider.MinValue = MinSensitivity;
        slider.MaxValue = MaxSensitivity;
        return slider;
    }

    /// <summary>A small button that steps the sensitivity, again and again while held.</summary>
    private static void StepButton(Transform box, string name, string caption, float centreX, Action step)
    {
        var rect = Anchored(box, name, new Vector2(0f, 1f), new Vector2(centreX, -211f), new Vector2(44f, 44f));
        var background = Picture(rect, Accent, SpriteShape.Circle, true);
        Label(rect.Transform, "Label", caption, 30f, TextAnchor.MiddleCenter).Color = Light;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.OnClick.AddListener(step);
        var repeat = rect.GameObject.AddComponent<ButtonRepeat>();
        repeat.m_button = button;
        repeat.m_repeatDelay = 0.5f;
        // The interval shrinks along the curve, from 0.15 at 0 through 0.1 at 1 to 0.05 at 2, so
        // the steps come faster the longer the button is held.
        repeat.m_RepeatRetriggerIntervalCurve = AnimationCurve.Linear(0f, 0.15f, 2f, 0.05f);
    }

    /// <summary>The label shows its Chinese or English variant, by the run's two-language switch.</summary>
    public static void TwoLanguages(GameObject label, string chinese, string english)
    {
        // Stores both variants without touching the visible text; the caption given at creation
        // stays until the language code replaces it.
        var text = label.AddComponent<LanguageTextComponent>();
        text.ChineseText = chinese;
        text.EnglishText = english;
    }

    /// <summary>
    /// Puts the loader on the loading panel itself and returns it, so that BuildMain can connect it
    /// to the Play controller.
    /// </summary>
    private static AsyncSceneLoader BuildLoading(PanelAnimator loading)
    {
        Label(Anchored(loading.Transform, "Caption", Top, new Vector2(0f, -380f), new Vector2(600f, 60f)).Transform, "Text", "Loading...", 40f, TextAnchor.MiddleCenter);
        var spinner = Anchored(loading.Transform, "Spinner", Top, new Vector2(0f, -530f), new Vector2(64f, 64f));
        Picture(spinner, Accent, SpriteShape.Ring, false);
        spinner.GameObject.AddComponent<Rolling>();
        var rect = Anchored(loading.Transform, "Progress", Top, new Vector2(0f, -450f), new Vector2(640f, 18f));
        Panel(rect, Unlit);
        var fill = Element(rect.Transform, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Panel(fill, Accent);
        var bar = rect.GameObject.AddComponent<Slider>();
        bar.FillRect = fill;
        // The bar is a Slider used for display: it has no handle and ignores input, so the player
        // cannot drag the progress.
        bar.Interactable = false;
        var loader = loading.GameObject.AddComponent<AsyncSceneLoader>();
        loader.m_Slider = bar;
        return loader;
    }

    /// <summary>
    /// The caption is used both as the object's name and as the visible text. The button does
    /// nothing until the caller adds a listener to the returned Button.
    /// </summary>
    private static Button MenuButton(Transform parent, string caption, Vector2 centre)
    {
        var rect = Anchored(parent, caption, Top, centre, new Vector2(320f, 70f));
        var background = Panel(rect, Accent);
        background.RaycastTarget = true;
        Label(rect.Transform, "Label", caption, 32f, TextAnchor.MiddleCenter).Color = Light;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        return button;
    }
}
