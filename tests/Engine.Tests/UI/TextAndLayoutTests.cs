/*
 * Checks text layout, layout groups, canvas scaling and what ends up in the draw list. Text,
 * canvas scale and world canvas results are read straight from properties, which work them out on
 * demand without a frame. Layout groups and draw commands need HeadlessHost.RunFrames first,
 * because their results are produced while the loop runs. Expected positions are screen pixels
 * with the origin at the lower left, so a stack that starts at the top has its largest Y first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextAndLayoutTests : UiFixture
{
    /// <summary>
    /// Creates a text element at the parent's lower-left corner. The size is the box that wrapping
    /// and best fit work against, so tests choose it to force or prevent line breaks.
    /// </summary>
    private static Text MakeText(Component parent, string content, Vector2 size, float fontSize = 20f)
    {
        var text = MakeRect(parent, "Text", Vector2.Zero, size).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        return text;
    }

    [Fact]
    public void Rich_text_colour_tags_split_runs_and_are_not_shown()
    {
        var text = MakeText(MakeCanvas(), "Ammo: <color=#ff0000>12</color> left", new Vector2(1000, 50));

        var runs = text.Runs;

        // The tag is removed from the output and cuts the text into three runs. A run outside any
        // colour tag has a null Color rather than a concrete one, so callers must handle null.
        Assert.Equal(new[] { "Ammo: ", "12", " left" }, runs.Select(r => r.Text));
        Assert.Equal(new Color(1f, 0f, 0f), runs[1].Color);
        Assert.Null(runs[0].Color);
    }

    [Fact]
    public void Unknown_or_unclosed_tags_stay_as_written()
    {
        // The italic tag is not one the parser knows, and the closing colour tag has no opening
        // partner. The runs are joined before comparing, so the test does not depend on how the
        // text is split.
        var text = MakeText(MakeCanvas(), "a <i>b</i> </color>", new Vector2(1000, 50));
        Assert.Equal("a <i>b</i> </color>", string.Concat(text.Runs.Select(r => r.Text)));
    }

    [Fact]
    public void Long_text_wraps_at_spaces_and_chinese_between_characters()
    {
        var canvas = MakeCanvas();
        var latin = MakeText(canvas, "one two three four five six", new Vector2(120, 400));
        var chinese = MakeText(canvas, "退出游戏你确定吗继续游戏", new Vector2(100, 400));

        // Each wrapped line is a run of its own. Latin lines must not begin with the space at
        // which they were broken.
        Assert.True(latin.Runs.Count > 1);
        Assert.All(latin.Runs, r => Assert.False(r.Text.StartsWith(' ')));
        // At size 20 a Chinese character is 20 wide, so a 100-pixel box holds five. Twelve
        // characters become lines of 5, 5 and 2.
        Assert.Equal(3, chinese.Runs.Count);
        Assert.Equal("退出游戏你", chinese.Runs[0].Text);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        var text = MakeText(MakeCanvas(), "Continue", new Vector2(100, 40));
        text.BestFit = true;
        text.MinSize = 8;
        text.MaxSize = 60;
        // With overflow the word is not wrapped, so the width of 100 is what limits the size.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;

        // Reading Runs performs the layout that sets ResolvedFontSize, so it must come before the
        // size is read.
        _ = text.Runs;

        var size = text.ResolvedFontSize;
        var measurer = FontLibrary.Measurer;
        var width = "Continue".Sum(c => measurer.Advance(FontLibrary.Default, size, c));
        var wider = "Continue".Sum(c => measurer.Advance(FontLibrary.Default, size + 1, c));
        // Checking the next size up as well proves the result is the largest that fits, not merely
        // one that fits.
        Assert.True(width <= 100f && wider > 100f, $"size {size}: {width} fits, {wider} does not");
    }

    [Fact]
    public void Chinese_text_draws_with_the_fallback_font_of_the_latin_font()
    {
        var chinese = new Font("CJK", string.Empty, "退出游戏AB".EnumerateRunes().Select(r => r.Value));
        // The range covers code points 32 to 126, so this font has no Chinese characters. Only
        // this font is registered, and the Chinese one is reached through its Fallback.
        var latin = new Font("Latin", string.Empty, Enumerable.Range(32, 95)) { Fallback = chinese };
        FontLibrary.Register(latin);
        var canvas = MakeCanvas();

        Assert.Same(chinese, MakeText(canvas, "退出游戏", new Vector2(200, 40)).ResolvedFont);
        Assert.Same(latin, MakeText(canvas, "Exit", new Vector2(200, 40)).ResolvedFont);
    }

    [Fact]
    public void Vertical_layout_stacks_children_from_the_top_with_spacing_and_fitter_grows_the_group()
    {
        var canvas = MakeCanvas();
        var group = MakeRect(canvas, "List", new Vector2(0, 0), new Vector2(200, 10));
        var layout = group.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10f;
        layout.Padding = Padding.All(5f);
        group.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = Enumerable.Range(0, 3).Select(i => MakeRect(group, $"Row {i}", Vector2.Zero, new Vector2(100, 30))).ToArray();

        HeadlessHost.RunFrames(1);

        // Padding 5, three rows of 30, two gaps of 10 and padding 5 make 120, replacing the
        // initial height of 10.
        Assert.Equal(5f + 3 * 30f + 2 * 10f + 5f, group.Size.Y);
        var tops = rows.Select(r => r.ScreenBounds.YMax).ToArray();
        // The first top edge is 120 - 5 = 115, and each next one is a row and a gap lower: 115 -
        // 40 = 75, then 35.
        Assert.Equal(new[] { 115f, 75f, 35f }, tops);
        Assert.All(rows, r => Assert.Equal(5f, r.ScreenBounds.X));
    }

    [Fact]
    public void Grid_layout_fills_rows_of_fixed_columns()
    {
        var canvas = MakeCanvas();
        var grid = MakeRect(canvas, "Grid", new Vector2(0, 0), new Vector2(300, 300));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(50, 40);
        layout.Spacing = new Vector2(10, 10);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        var cells = Enumerable.Range(0, 3).Select(i => MakeRect(grid, $"Cell {i}", Vector2.Zero, Vector2.One)).ToArray();

        HeadlessHost.RunFrames(1);

        // Cells take CellSize instead of their own 1 x 1 size. The first row sits at 300 - 40 =
        // 260, the second column at 50 + 10 = 60, and the third cell wraps to 260 - 50 = 210.
        Assert.Equal(new Rect(0, 260, 50, 40), cells[0].ScreenBounds);
        Assert.Equal(new Rect(60, 260, 50, 40), cells[1].ScreenBounds);
        Assert.Equal(new Rect(0, 210, 50, 40), cells[2].ScreenBounds);
        // Three cells in two columns need two rows, so the size is 2 * 50 + 10 by 2 * 40 + 10.
        Assert.Equal(new Vector2(110, 90), layout.PreferredSize);
    }

    [Fact]
    public void Canvas_scales_from_the_reference_resolution()
    {
        Screen.SetSize(2560, 1440);
        // The canvas is built by hand because MakeCanvas selects a constant pixel size, which
        // would ignore the reference resolution. Both axes give a ratio of 2, so width and height
        // agree on the scale.
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        var corner = MakeRect(canvas, "Corner", new Vector2(10, 10), new Vector2(100, 50));

        Assert.Equal(2f, canvas.ScaleFactor, 4);
        Assert.Equal(new Rect(20, 20, 200, 100), corner.ScreenBounds);
    }

    [Fact]
    public void Filled_image_draws_only_its_fill_amount()
    {
        var canvas = MakeCanvas();
        var image = MakeImage(canvas, "Bar", Vector2.Zero, new Vector2(200, 20));
        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;

        HeadlessHost.RunFrames(1);

        // A quarter of the 200-pixel width is 50, and the height stays at 20. Assert.Single also
        // shows that the bar is drawn with one command.
        var quad = Assert.Single(Ui.DrawList.Commands.ToArray());
        Assert.Equal(new Vector2(50, 20), quad.P2);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_into_the_draws()
    {
        var canvas = MakeCanvas();
        var panel = MakeRect(canvas, "Panel", Vector2.Zero, new Vector2(100, 100));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        MakeImage(panel, "Image", Vector2.Zero, new Vector2(10, 10)).Color = new Color(1f, 1f, 1f, 0.8f);

        HeadlessHost.RunFrames(1);

        // The image's own alpha of 0.8 times the group's 0.5 gives 0.4. The panel has no graphic,
        // so the image is the only draw.
        Assert.Equal(0.4f, Assert.Single(Ui.DrawList.Commands.ToArray()).Color.A, 4);
    }

    [Fact]
    public void World_canvas_follows_the_projection_of_its_object()
    {
        Canvas.WorldToScreen = p => new Vector3(640f + p.X * 100f, 360f + p.Y * 100f, 10f);
        try
        {
            var go = new GameObject("Mark");
            go.Transform.Position = new Vector3(1f, 2f, 0f);
            var canvas = go.AddComponent<Canvas>();
            canvas.RenderMode = CanvasRenderMode.WorldSpace;
            canvas.WorldUnitSize = 0.01f;
            RectTransform.Of(go).SizeDelta = new Vector2(100, 100);
            var image = go.AddComponent<Image>();

            Assert.Equal(new Rect(690, 510, 100, 100), image.RectTransform.ScreenBounds);
        }
        finally
        {
            // The hook is static, so it is cleared even when an assert throws. Otherwise later
            // tests would keep projecting through it.
            Canvas.WorldToScreen = null;
        }
    }

    [Fact]
    public void World_canvas_uses_the_main_camera_and_hides_behind_it()
    {
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>();
        var go = new GameObject("Mark");
        go.Transform.Position = new Vector3(0f, 0f, 10f);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        RectTransform.Of(go).SizeDelta = new Vector2(100, 100);

        Assert.True(canvas.IsVisible);
        Assert.Equal(new Vector2(640, 360), RectTransform.Of(go).ScreenBounds.Center);
        // Moving the object behind the camera changes IsVisible at once, with no frame in between.
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        Assert.False(canvas.IsVisible);
    }
}
