/*
 * Assembles a test screen on one canvas laid out for 1280 by 720. Entries returns the build steps
 * in order, and SceneList runs them: the canvas step fills two captured variables, which the later
 * steps read, so it has to come first. Controls, AddScrollList and AddPages each fill one panel
 * made by Box. Every visible piece goes through Element, which pins a top-left pivot; callers that
 * need another pivot change it afterwards. Listeners added to the widgets keep the texts beside
 * them up to date.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// A screen of interface widgets to try with the mouse: a button with a click counter, a toggle, a
/// whole-number slider, a scrolling list, a paged view, a dropdown, and English and Chinese texts.
/// </summary>
public static class UiTestScene
{
    public const string Name = "UiTest";

    private static readonly Color Panel = new(0.13f, 0.15f, 0.2f, 0.95f);
    private static readonly Color Accent = new(0.2f, 0.55f, 0.95f);
    private static readonly Color Light = new(0.92f, 0.94f, 0.97f);

    /// <summary>
    /// The scene argument is ignored. Entries runs anew for each build, so each build has its own
    /// canvas and click variables.
    /// </summary>
    public static SceneList List { get; } = new(Name, _ => Entries());

    public static void Build(Scene scene) => List.Build(scene);

    private static IReadOnlyList<SceneEntry> Entries()
    {
        // Both start as null and are assigned only when the canvas entry runs. The other lambdas
        // read them when they run, not when the list is made, so moving an entry before the canvas
        // one would hand it null.
        Canvas canvas = null!;
        AudioSource click = null!;
        return
        [
            new("canvas", "first: every widget is a child of it; it holds the click sound and the cursor lock",
                () => (canvas, click) = CanvasWithClick()),
            new("titles", "on the background, above the widget boxes", () => Titles(canvas)),
            new("controls box", "after the canvas's click sound, which its button plays", () => Controls(canvas, click)),
            new("scrolling list", "beside the controls box", () => AddScrollList(canvas, new Vector2(640f, -150f), new Vector2(280f, 530f))),
            new("paged view", "beside the list", () => AddPages(canvas, new Vector2(950f, -150f), new Vector2(290f, 530f))),
        ];
    }

    /// <summary>
    /// Returns the canvas with the audio source on the same object, so the click sound lives as
    /// long as the interface does.
    /// </summary>
    private static (Canvas Canvas, AudioSource Click) CanvasWithClick()
    {
        var canvasObject = new GameObject("UI Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        // The fixed positions in this class assume this size. The rightmost box starts at 950 and
        // is 290 wide, ending at 1240, and the boxes end 680 down, which leaves a margin of 40 on
        // both sides.
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        var click = canvasObject.AddComponent<AudioSource>();
        click.Clip = ClipSynth.UiClick();
        var cursor = canvasObject.AddComponent<Game.Character.Utils.CursorLocking>();
        // Tab is both the lock and the unlock key; the note written in AddDropdown tells the
        // player about it, so change them together.
        cursor.LockKey = Engine.Input.KeyCode.Tab;
        cursor.UnlockKey = Engine.Input.KeyCode.Tab;
        return (canvas, click);
    }

    private static void Titles(Canvas canvas)
    {
        // Anchors from corner to corner with zero size make it cover the canvas at any size. It is
        // created before the texts and boxes and so comes first among the canvas's children.
        var background = Element(canvas, "Background", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        background.GameObject.AddComponent<Image>().Color = new Color(0.06f, 0.07f, 0.1f);

        Label(canvas, "Title", new Vector2(40f, -30f), new Vector2(1200f, 50f), "Interface test", 38f);
        Label(canvas, "Chinese", new Vector2(40f, -85f), new Vector2(1200f, 44f), "开始一个新游戏？所有进度将会丢失。", 30f).Color = new Color(1f, 0.85f, 0.4f);
    }

    /// <summary>
    /// The widgets are placed from the top left of this box, not of the canvas. They go down from
    /// -30 to the note, which ends at -500 within the height of 530.
    /// </summary>
    private static void Controls(Canvas canvas, AudioSource click)
    {
        var left = Box(canvas, "Controls", new Vector2(40f, -150f), new Vector2(560f, 530f));
        AddButton(left, click);
        AddToggle(left);
        AddSlider(left);
        AddDropdown(left);
    }

    private static void AddButton(RectTransform parent, AudioSource click)
    {
        var buttonRect = Element(parent, "Button", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(240f, 64f));
        var image = buttonRect.GameObject.AddComponent<Image>();
        image.Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect);
        image.Type = ImageType.Sliced;
        image.Color = Accent;
        var button = buttonRect.GameObject.AddComponent<Button>();
        // The zero position and size are only placeholders, since Stretch then spreads the text
        // over the button.
        var text = Label(buttonRect, "Label", Vector2.Zero, Vector2.Zero, "Press me  按钮", 26f);
        Stretch(text.RectTransform);
        text.Alignment = TextAnchor.MiddleCenter;
        var counter = Label(parent, "Clicks", new Vector2(300f, -30f), new Vector2(240f, 64f), "Clicks: 0", 26f);
        counter.Alignment = TextAnchor.MiddleLeft;
        // Captured by the listener below, so the count lasts as long as the button and starts from
        // 0 with each build.
        var clicks = 0;
        button.OnClick.AddListener(() =>
        {
            clicks++;
            // The colour tag wraps only the number, so the word keeps the text's own colour.
            counter.Content = $"Clicks: <color=#ffcc33>{clicks}</color>";
            click.PlayOneShot(click.Clip);
        });
    }

    private static void AddToggle(RectTransform parent)
    {
        var toggleRect = Element(parent, "Toggle", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(30f, -130f), new Vector2(48f, 48f));
        var box = toggleRect.GameObject.AddComponent<Image>();
        box.Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect);
        box.Type = ImageType.Sliced;
        box.Color = Light;
        var check = Element(toggleRect, "Check", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Image>();
        check.Sprite = GeneratedSprites.Get(SpriteShape.Check);
        check.Color = Accent;
        // The check mark covers the whole box, so it must let the pointer through to the box
        // beneath it.
        check.RaycastTarget = false;
        var toggle = toggleRect.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        // Set before the listener is added, so the label does not hear of it. Its starting text
        // "Sound: on" is written to match and must change along with this value.
        toggle.IsOn = true;
        var label = Label(parent, "Toggle Label", new Vector2(100f, -130f), new Vector2(400f, 48f), "Sound: on", 26f);
        label.Alignment = TextAnchor.MiddleLeft;
        toggle.OnValueChanged.AddListener(on => label.Content = on ? "Sound: on" : "Sound: off");
    }

    /// <summary>
    /// Builds the slider from a track, a fill and a handle, then limits it to whole steps up to 10
    /// and shows the value in a label to its right.
    /// </summary>
    private static void AddSlider(RectTransform parent)
    {
        var sliderRect = Element(parent, "Slider", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(30f, -230f), new Vector2(360f, 24f));
        var track = sliderRect.GameObject.AddComponent<Image>();
        track.Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect);
        track.Type = ImageType.Sliced;
        track.Color = new Color(0.3f, 0.33f, 0.4f);
        var fill = Element(sliderRect, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Image>();
        fill.Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect);
        fill.Type = ImageType.Sliced;
        fill.Color = Accent;
        fill.RaycastTarget = false;
        // The anchors span the track's height of 24, to which 16 is added, so the knob is 40 high.
        var handle = Element(sliderRect, "Handle", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(40f, 16f));
        // Element leaves a top-left pivot; the centred one puts the middle of the knob, not its
        // corner, at the value's place on the track.
        handle.Pivot = new Vector2(0.5f, 0.5f);
        var knob = handle.GameObject.AddComponent<Image>();
        knob.Sprite = GeneratedSprites.Get(SpriteShape.Circle);
        knob.Color = Light;
        knob.RaycastTarget = false;
        var slider = sliderRect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle;
        // The limit and the whole-number rule come before Value, so the 5 set below is judged
        // against the final range.
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        var label = Label(parent, "Slider Label", new Vector2(420f, -218f), new Vector2(140f, 48f), "Volume: 5", 26f);
        label.Alignment = TextAnchor.MiddleLeft;
        slider.OnValueChanged.AddListener(v => label.Content = $"Volume: {v:0}");
        // Set after the listener is attached. The label already reads "Volume: 5", so it is right
        // whether or not this assignment raises the event.
        slider.Value = 5f;
    }

    private static void AddDropdown(RectTransform parent)
    {
        var rect = Element(parent, "Dropdown", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(30f, -310f), new Vector2(300f, 52f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect);
        image.Type = ImageType.Sliced;
        image.Color = new Color(0.25f, 0.28f, 0.35f);
        var caption = Label(rect, "Caption", Vector2.Zero, Vector2.Zero, string.Empty, 24f);
        Stretch(caption.RectTransform);
        // Moves only the left edge in by 16, so the caption does not touch the border.
        caption.RectTransform.OffsetMin = new Vector2(16f, 0f);
        caption.Alignment = TextAnchor.MiddleLeft;
        var dropdown = rect.GameObject.AddComponent<Dropdown>();
        dropdown.Options.AddRange(new[] { "Quality: Low", "Quality: Medium", "Quality: High" });
        dropdown.CaptionText = caption;
        dropdown.ItemSprite = GeneratedSprites.Get(SpriteShape.RoundedRect);
        // An index into Options, counted from 0, so 1 picks "Quality: Medium". The options and the
        // caption text are in place before it is set.
        dropdown.Value = 1;
        var note = Label(parent, "Note", new Vector2(30f, -400f), new Vector2(500f, 100f),
            "Drag the list and the pages with the mouse. <b>Tab</b> locks the cursor for mouse look.", 20f);
        note.Color = new Color(0.7f, 0.74f, 0.8f);
    }

    /// <summary>
    /// Builds a vertical list whose content sizes itself: the layout group stacks the rows, the
    /// fitter sets the content's height from them, and the mask cuts off what lies outside the
    /// view.
    /// </summary>
    private static void AddScrollList(Canvas canvas, Vector2 topLeft, Vector2 size)
    {
        var view = Box(canvas, "Scroll View", topLeft, size);
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Anchored along the top edge, the content takes its width from the view. The height of
        // 100 is provisional, as the fitter sets it from the rows.
        var content = Element(view, "Content", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, 100f));
        // With the pivot on the top edge, the content grows downwards and the first row stays at
        // the top.
        content.Pivot = new Vector2(0.5f, 1f);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = Padding.All(10f);
        layout.Spacing = 8f;
        // The layout sets the row widths, so the 240 given to each row below gives way to the
        // content's 280 less 10 of padding on each side, 260.
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // 14 rows of 46, 13 gaps of 8 and 20 of padding make 768, more than the view's 530, so
        // there is something to scroll.
        for (var i = 1; i <= 14; i++)
        {
            var row = Element(content, $"Row {i}", new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(240f, 46f));
            var image = row.GameObject.AddComponent<Image>();
            image.Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect);
            image.Type = ImageType.Sliced;
            // Even and odd rows differ in shade to keep them apart; every third row (3, 6, 9 and
            // 12) has Chinese text.
            image.Color = i % 2 == 0 ? new Color(0.22f, 0.25f, 0.32f) : new Color(0.27f, 0.3f, 0.38f);
            var text = Label(row, "Text", Vector2.Zero, Vector2.Zero, i % 3 == 0 ? $"{i}. 继续游戏" : $"List row {i}", 22f);
            Stretch(text.RectTransform);
            text.RectTransform.OffsetMin = new Vector2(14f, 0f);
            text.Alignment = TextAnchor.MiddleLeft;
            text.RaycastTarget = false;
        }
        scroll.Content = content;
    }

    /// <summary>
    /// Builds pages side by side in one wide strip that moves only sideways. Each page takes up one
    /// view width, and a line of text below them shows which is current.
    /// </summary>
    private static void AddPages(Canvas canvas, Vector2 topLeft, Vector2 size)
    {
        var view = Box(canvas, "Pages", topLeft, size);
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var colours = new[] { new Color(0.85f, 0.35f, 0.3f), new Color(0.3f, 0.7f, 0.4f), new Color(0.35f, 0.45f, 0.9f) };
        // One view width per colour: 3 times 290 gives 870. The height of 0 is added to anchors
        // that span the view, so the strip is as high as the view.
        var content = Element(view, "Content", Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(size.X * colours.Length, 0f));
        content.Pivot = Vector2.Zero;
        for (var i = 0; i < colours.Length; i++)
        {
            // Page i starts at i * 290 + 20 and is 250 wide, so the pages begin at 20, 310 and 600
            // with 20 free on each side. The height is the view's 530 less 140, or 390.
            var page = Element(content, $"Page {i + 1}", Vector2.Zero, new Vector2(0f, 1f), new Vector2(i * size.X + 20f, 60f), new Vector2(size.X - 40f, -140f));
            // With the pivot at the bottom left, the 60 in the position is the gap below the page,
            // which leaves room for the indicator.
            page.Pivot = new Vector2(0f, 0f);
            var image = page.GameObject.AddComponent<Image>();
            image.Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect);
            image.Type = ImageType.Sliced;
            image.Color = colours[i];
            var starRect = Element(page, "Star", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(120f, 120f));
            starRect.Pivot = new Vector2(0.5f, 0.5f);
            var star = starRect.GameObject.AddComponent<Image>();
            star.Sprite = GeneratedSprites.Get(SpriteShape.Star);
            star.RaycastTarget = false;
            var text = Label(page, "Text", Vector2.Zero, Vector2.Zero, $"Page {i + 1}", 30f);
            Stretch(text.RectTransform);
            // Lowers the top edge by 250, leaving the text the bottom 140 of the 390 high page.
            // The star's lower edge is at 175, so the two do not overlap.
            text.RectTransform.OffsetMax = new Vector2(0f, -250f);
            text.Alignment = TextAnchor.MiddleCenter;
            text.RaycastTarget = false;
        }
        scroll.Content = content;
        // Added to the object that holds the ScrollRect, once its content and pages are in place.
        var pages = view.GameObject.AddComponent<PagedScrollView>();
        // A child of the view and not of the content, so it stays put while the pages move.
        var indicator = Label(view, "Indicator", Vector2.Zero, Vector2.Zero, "1 / 3", 24f);
        // These values make a strip across the bottom of the view, from 5 to 55 up, which ends
        // just under the pages at 60.
        indicator.RectTransform.AnchorMin = Vector2.Zero;
        indicator.RectTransform.AnchorMax = new Vector2(1f, 0f);
        indicator.RectTransform.Pivot = new Vector2(0.5f, 0f);
        indicator.RectTransform.SizeDelta = new Vector2(0f, 50f);
        indicator.RectTransform.AnchoredPosition = new Vector2(0f, 5f);
        indicator.Alignment = TextAnchor.MiddleCenter;
        indicator.RaycastTarget = false;
        // The page index counts from 0, so p = 0 shows "1 / 3". The 3 is written out here and in
        // the starting text and does not follow the number of colours.
        pages.OnPageChanged.AddListener(p => indicator.Content = $"{p + 1} / 3");
    }

    /// <summary>
    /// Takes the canvas's own RectTransform as the parent, so boxes can be placed straight on the
    /// canvas.
    /// </summary>
    private static RectTransform Box(Canvas canvas, string name, Vector2 topLeft, Vector2 size)
        => Box(RectTransform.Of(canvas.GameObject), name, topLeft, size);

    private static RectTransform Box(RectTransform parent, string name, Vector2 topLeft, Vector2 size)
    {
        var rect = Element(parent, name, new Vector2(0f, 1f), new Vector2(0f, 1f), topLeft, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect);
        image.Type = ImageType.Sliced;
        image.Color = Panel;
        return rect;
    }

    /// <summary>
    /// Makes a light text that ignores the pointer, so a label lying over a button or row does not
    /// take its clicks. Callers adjust alignment, colour and stretching on the returned text.
    /// </summary>
    private static Text Label(Component parent, string name, Vector2 topLeft, Vector2 size, string content, float fontSize)
    {
        var rect = Element(parent, name, new Vector2(0f, 1f), new Vector2(0f, 1f), topLeft, size);
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = Light;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>An element with its top-left corner pivot at <paramref name="position"/> from its anchors.</summary>
    private static RectTransform Element(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        // Passing false keeps the local values instead of preserving the world position, so the
        // element follows its parent's scale.
        go.Transform.SetParent(parent.Transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Spreads the element over its parent and centres the pivot, replacing the top-left one from
    /// Element. Offsets for insets must be set after this call.
    /// </summary>
    private static void Stretch(RectTransform rect)
    {
        rect.Stretch();
        rect.Pivot = new Vector2(0.5f, 0.5f);
    }
}
