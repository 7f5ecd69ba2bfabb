/*
 * Assembles the sound settings panel in code and leaves it inactive until its key is pressed.
 * Build makes the canvas, backdrop and key, while Fill puts the volume settings, the click sound
 * and two rows on a given panel, so the rows can also be placed on a panel made elsewhere. Row
 * joins a label, a toggle and a slider to the shared LocalSoundManager, and Slider lays out the
 * cells. Element places the rectangles by their top-left corner.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.GlobalComponent;
using Game.Managers;
using Game.UI;
using Managers.Localization;

namespace Game.Scenes;

/// <summary>
/// The game's sound settings, closed at the start: for sound effects and for music an on/off toggle and a
/// row of ten cells, wired to the settings through <see cref="LocalSoundManager"/>; switching clicks on the menu sound channel.
/// </summary>
public static class SoundSettingsPanel
{
    /// <summary>
    /// Used both as the label's text and as the prefix of the row's object names, such as "Sound
    /// Slider".
    /// </summary>
    public const string SoundKey = "Sound";
    public const string MusicKey = "Music";
    /// <summary>
    /// Sets the number of cells built, the slider's visible maximum and its width together, so the
    /// three stay in step.
    /// </summary>
    public const int Cells = 10;

    private const float CellWidth = 18f;
    private const float CellGap = 5f;
    private static readonly Color Backdrop = new(0.1f, 0.12f, 0.16f, 0.92f);
    private static readonly Color Accent = new(0.2f, 0.55f, 0.95f);
    private static readonly Color Unlit = new(0.3f, 0.33f, 0.4f);
    private static readonly Color Light = new(0.92f, 0.94f, 0.97f);

    /// <summary>Builds the closed panel on its own canvas and the key that opens it.</summary>
    public static GameObject Build()
    {
        var canvasObject = new GameObject("Sound Settings");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        // Anchored to the canvas's top-right corner but placed by its own top-left one: starting
        // 460 left of the edge and 440 wide, the panel leaves a margin of 20 on the right.
        var panel = Element(RectTransform.Of(canvasObject), "Panel", new Vector2(-460f, -20f), new Vector2(440f, 150f), new Vector2(1f, 1f));
        panel.GameObject.SetActive(false);
        var backdrop = panel.GameObject.AddComponent<Image>();
        backdrop.Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect);
        backdrop.Type = ImageType.Sliced;
        backdrop.Color = Backdrop;
        Fill(panel);
        // The key sits on the canvas object, which stays active. On the panel it would be switched
        // off along with it and could not open it again.
        canvasObject.AddComponent<SoundSettingsKey>().Panel = panel.GameObject;
        return panel.GameObject;
    }

    /// <summary>Puts the two rows, 440 by 150 from the top-left corner, and their settings and click sound on <paramref name="panel"/>.</summary>
    public static void Fill(RectTransform panel)
    {
        // Must exist before the rows are built, since each slider is bound to one of its volume
        // methods.
        var settings = panel.GameObject.AddComponent<LocalSoundManager>();
        var click = panel.GameObject.AddComponent<AudioSource>();
        click.Clip = GameSoundClips.Click;
        // Lets the click be heard while the audio listener is paused.
        click.IgnoreListenerPause = true;
        panel.GameObject.AddComponent<BaseDinamicSoundController>().sources = [click];
        // Rows are 40 high with tops at 25 and 85, which leaves 25 free above the first and below
        // the second in a panel 150 high.
        Row(panel, settings, click, SoundKey, SoundManager.SoundType.Sound, -25f);
        Row(panel, settings, click, MusicKey, SoundManager.SoundType.Music, -85f);
    }

    private static void Row(RectTransform panel, LocalSoundManager settings, AudioSource click, string key, SoundManager.SoundType type, float top)
    {
        var label = Element(panel, key + " Label", new Vector2(20f, top), new Vector2(110f, 40f)).GameObject.AddComponent<Text>();
        label.Content = key;
        label.FontSize = 24f;
        label.Color = Light;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        label.GameObject.AddComponent<LocalizedText>();

        // Made before the toggle, which takes it as its ValueSlider. It starts at 190 and is 230
        // wide, ending 20 short of the panel's right edge.
        var slider = Slider(panel, key + " Slider", new Vector2(190f, top - 4f));
        slider.GameObject.AddComponent<SoundSliderController>().SoundType = type;
        // Only Music is tested for, so a further sound type passed to Row would drive the effects
        // volume.
        slider.OnValueChanged.AddListener(type == SoundManager.SoundType.Music ? settings.SetMusicVolume : settings.SetSoundVolume);

        var toggleRect = Element(panel, key + " Toggle", new Vector2(130f, top), new Vector2(40f, 40f));
        var box = toggleRect.GameObject.AddComponent<Image>();
        box.Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect);
        box.Type = ImageType.Sliced;
        box.Color = Light;
        var check = Element(toggleRect, "Check", Vector2.Zero, new Vector2(40f, 40f)).GameObject.AddComponent<Image>();
        check.Sprite = GeneratedSprites.Get(SpriteShape.Check);
        check.Color = Accent;
        // Leaves the box underneath as the graphic that receives the pointer.
        check.RaycastTarget = false;
        var toggle = toggleRect.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        var sound = toggleRect.GameObject.AddComponent<SoundButtonToggle>();
        sound.Type = type;
        sound.ValueSlider = slider;
        // The new value is ignored, so switching on and switching off make the same click.
        toggle.OnValueChanged.AddListener(_ => click.PlayOneShot(click.Clip));
    }

    private static DiscreteSlider Slider(RectTransform panel, string name, Vector2 topLeft)
    {
        var rect = Element(panel, name, topLeft, new Vector2(Cells * (CellWidth + CellGap), 48f));
        // An invisible image over the whole strip gives the slider something to receive the
        // pointer, gaps included, because the cells themselves ignore raycasts.
        rect.GameObject.AddComponent<Image>().Color = Color.Clear;
        var slider = rect.GameObject.AddComponent<DiscreteSlider>();
        slider.m_VisibleMaxValue = Cells;
        slider.m_Effect = new ImageTransitor
        {
            Transition = ImageTransition.ColorTint,
            Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect),
            m_ColorTintData = new ColorTintData { m_ActivateColor = Accent, m_DeactivateColor = Unlit },
        };
        // Cells are 23 apart, so cell 3 covers 69 to 87 and the last ends at 225. They join
        // m_Cells from left to right, and that order has to match the rising value.
        for (var i = 0; i < Cells; i++)
        {
            var cell = Element(rect, "Cell " + i, new Vector2(i * (CellWidth + CellGap), 0f), new Vector2(CellWidth, 48f));
            var image = cell.GameObject.AddComponent<Image>();
            image.Type = ImageType.Sliced;
            image.RaycastTarget = false;
            slider.m_Cells.Add(cell.GameObject);
        }

        return slider;
    }

    /// <summary>An element whose top-left corner sits at <paramref name="topLeft"/> from the top-left (or <paramref name="anchor"/>) of its parent.</summary>
    private static RectTransform Element(RectTransform parent, string name, Vector2 topLeft, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rect = go.AddComponent<RectTransform>();
        // Equal minimum and maximum anchors make SizeDelta the actual size instead of a difference
        // from the parent's. The pivot stays top-left even with another anchor, so moving in from
        // a right-hand corner takes a negative X.
        rect.AnchorMin = anchor ?? new Vector2(0f, 1f);
        rect.AnchorMax = anchor ?? new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = topLeft;
        rect.SizeDelta = size;
        return rect;
    }
}
