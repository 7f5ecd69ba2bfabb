using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Draws a string in its rectangle with a font, size (canvas units), alignment, colour, wrapping,
/// optional best fit between <see cref="MinSize"/> and <see cref="MaxSize"/>, and simple rich text
/// (&lt;color=#ff0000&gt;…&lt;/color&gt;, &lt;size=n&gt;, &lt;b&gt;). The layout is cached until a setting
/// or the rectangle changes. Main thread only.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> runs = new();
    private string content = string.Empty;
    private Font? font;
    private float fontSize = 14f;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    private bool bestFit;
    private int minSize = 10;
    private int maxSize = 40;
    private bool richText = true;
    private float lineSpacing = 1f;
    private bool dirty = true;
    private Vector2 laidOutSize;
    private ITextMeasurer? laidOutMeasurer;

    /// <summary>The string shown; null is taken as empty.</summary>
    public string Content { get => content; set => Set(ref content, value ?? string.Empty); }

    /// <summary>The font asked for; null uses <see cref="FontLibrary.Default"/>.</summary>
    public Font? Font { get => font; set => Set(ref font, value); }

    public float FontSize { get => fontSize; set => Set(ref fontSize, Math.Max(1f, value)); }

    public TextAnchor Alignment { get => alignment; set => Set(ref alignment, value); }

    public HorizontalWrapMode HorizontalOverflow { get => horizontalOverflow; set => Set(ref horizontalOverflow, value); }

    public VerticalWrapMode VerticalOverflow { get => verticalOverflow; set => Set(ref verticalOverflow, value); }

    /// <summary>Picks the largest size in [<see cref="MinSize"/>, <see cref="MaxSize"/>] that fits the rectangle.</summary>
    public bool BestFit { get => bestFit; set => Set(ref bestFit, value); }

    public int MinSize { get => minSize; set => Set(ref minSize, Math.Max(1, value)); }

    public int MaxSize { get => maxSize; set => Set(ref maxSize, Math.Max(1, value)); }

    public bool RichText { get => richText; set => Set(ref richText, value); }

    /// <summary>Line distance factor (1 = the font's own).</summary>
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    /// <summary>The font drawn: the asked-for font or its fallback when it lacks characters of the text.</summary>
    public Font ResolvedFont => (font ?? FontLibrary.Default).ResolveFor(content);

    /// <summary>Size drawn after best fit.</summary>
    public float ResolvedFontSize { get; private set; }

    /// <summary>Width the text needs on one line per paragraph, canvas units.</summary>
    public float PreferredWidth => TextLayout.Measure(content, LayoutSettings(fontSize), FontLibrary.Measurer).X;

    /// <summary>Height the text needs when wrapped at the current width, canvas units.</summary>
    public float PreferredHeight
    {
        get
        {
            var wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Size.X : float.PositiveInfinity;
            return TextLayout.Measure(content, LayoutSettings(fontSize), FontLibrary.Measurer, wrap).Y;
        }
    }

    /// <summary>The laid-out runs for the current rectangle.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            Refresh();
            return runs;
        }
    }

    protected internal override void Fill(UIDrawList list)
    {
        Refresh();
        if (runs.Count == 0) return;
        var rect = RectTransform.Rect;
        var m = RectTransform.LocalToScreen;
        var axisX = new Vector2(m.M11, m.M12);
        var scale = axisX.Length();
        var rotation = MathF.Atan2(axisX.Y, axisX.X) * 180f / MathF.PI;
        var resolved = ResolvedFont;
        foreach (var run in runs)
        {
            var local = new Vector2(rect.X + run.Offset.X, rect.YMax - run.Offset.Y);
            list.AddText(run.Text, resolved, run.Size * scale, run.Color ?? Color, Vector2.Transform(local, m), rotation, run.Bold);
        }
    }

    private void Refresh()
    {
        var size = RectTransform.Size;
        if (!dirty && size == laidOutSize && ReferenceEquals(laidOutMeasurer, FontLibrary.Measurer)) return;
        dirty = false;
        laidOutSize = size;
        laidOutMeasurer = FontLibrary.Measurer;
        var fitted = bestFit ? TextLayout.BestFitSize(content, LayoutSettings(fontSize), size, FontLibrary.Measurer, minSize, maxSize) : fontSize;
        ResolvedFontSize = fitted;
        TextLayout.Layout(content, LayoutSettings(fitted), size, FontLibrary.Measurer, runs);
    }

    private TextLayout.Settings LayoutSettings(float size)
        => new(ResolvedFont, size, alignment, horizontalOverflow, verticalOverflow, richText, lineSpacing);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
    }
}
