/*
 * Tests the smaller screens and effects of the interface, each in a little scene built inside the
 * Load callback: the new content card, an animated sprite sheet, a tooltip, the black screen after
 * a teleport and the grey blend. NewCanvas and Element supply the canvas and the placed
 * rectangles. The tests step the scene first, so that the components have started, and then read
 * their state as time passes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Scenes;
using Game.Shop;
using Game.Tests.Frame;
using Game.UI;

namespace Game.Tests.Interface;

public sealed class InfoScreenTests : SceneFixture
{
    [Fact]
    public void The_new_content_card_shows_once_per_version()
    {
        Load("Info", _ => NewContentInfo.Build(NewCanvas().Transform));
        StepSeconds(0.2f);
        var view = NewContentInfoView.Instance!;
        Assert.True(view.IsOpen);
        Assert.Equal(3, view.existingHelpers.Count);
        Assert.False(view.closeButton!.ActiveSelf);

        // Pages count from zero, so page 2 is the last of three; there the close button replaces
        // the next button.
        view.horizontalScrollSnap!.GoToPage(2);
        Assert.True(view.closeButton.ActiveSelf);
        Assert.False(view.nextButton!.ActiveSelf);
        view.CloseView();
        Assert.False(view.IsOpen);

        // Loading the scene again builds a new card, which must stay closed because this version
        // has already been seen.
        SceneManager.LoadScene("Info");
        StepSeconds(0.2f);
        Assert.False(NewContentInfoView.Instance!.IsOpen);

        // The version is static and shared with other tests, so the finally block restores it even
        // when a check fails.
        var version = Application.Version;
        Application.Version = version + ".1";
        try
        {
            SceneManager.LoadScene("Info");
            StepSeconds(0.2f);
            Assert.True(NewContentInfoView.Instance!.IsOpen);
        }
        finally
        {
            Application.Version = version;
        }
    }

    [Fact]
    public void A_four_by_two_sheet_at_ten_frames_walks_its_cells_row_by_row_in_eight_tenths()
    {
        sprite_sheet sheet = null!;
        Load("Sheet", _ =>
        {
            var image = Element(NewCanvas().Transform, "Sheet", new Vector2(0.5f, 0.5f), new Vector2(64f, 32f)).GameObject.AddComponent<Image>();
            sheet = image.GameObject.AddComponent<sprite_sheet>();
            sheet._uvTieX = 4;
            sheet._uvTieY = 2;
        });

        var seen = new List<(int Index, Vector2 Offset)>();
        for (var tenth = 0; tenth < 9; tenth++)
        {
            // Samples in the middle of each tenth, at 0.05, 0.15 and so on, so rounding at a frame
            // change cannot matter. The ninth sample, at 0.85, lies past the eight cells and is
            // back at index 0.
            StepToTime(tenth * 0.1f + 0.05f);
            var material = sheet.GetComponent<Image>()!.Material!;
            seen.Add((sheet.CurrentIndex, material.GetTextureOffset(UIMaterial.MainTexture)));
            // Each cell covers 1/4 of the width and 1/2 of the height.
            Assert.Equal(new Vector2(0.25f, 0.5f), material.GetTextureScale(UIMaterial.MainTexture));
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 0], seen.Select(cell => cell.Index));
        // The rows run from the top, where the vertical offset is 0.5. Index 3 is the fourth
        // column, 3 * 0.25 = 0.75; index 5 is the second column of the lower row, so (0.25, 0).
        Assert.Equal(new Vector2(0f, 0.5f), seen[0].Offset);
        Assert.Equal(new Vector2(0.75f, 0.5f), seen[3].Offset);
        Assert.Equal(new Vector2(0.25f, 0f), seen[5].Offset);
    }

    [Fact]
    public void A_tooltip_for_an_element_in_the_top_right_opens_below_left_and_goes_home_on_hide()
    {
        UIDescriptor tooltip = null!;
        RectTransform target = null!;
        Load("Tooltip", _ =>
        {
            var canvas = NewCanvas();
            target = Element(canvas.Transform, "Target", new Vector2(0.85f, 0.85f), new Vector2(100f, 40f));
            tooltip = InterfaceEffects.Tooltip(canvas.Transform);
        });
        Step();
        // ShowInfo moves the tooltip under its target, so the parent is kept here to check the
        // return.
        var home = tooltip.Transform.Parent;

        tooltip.ShowInfo(target, "explained", 1f);
        var rect = RectTransform.Of(tooltip.GameObject);
        Assert.True(tooltip.IsShown);
        Assert.Same(target.Transform, tooltip.Transform.Parent);
        // Both offsets are negative, to the left and down; the 50 and 20 are half of the target's
        // 100 by 40.
        Assert.Equal(new Vector2(-(150f + 50f), -(45f + 20f)), rect.AnchoredPosition);
        Assert.Equal("explained", tooltip.DescriptionText!.Content);

        StepSeconds(1.1f);
        Assert.False(tooltip.IsShown);
        Assert.Same(home, tooltip.Transform.Parent);
        // Destroying the target would take the tooltip along if it were still a child, so its
        // survival proves that it went home.
        EngineObject.Destroy(target.GameObject);
        Step();
        Assert.False(tooltip.IsDestroyed);
    }

    [Fact]
    public void After_a_teleport_the_black_screen_holds_two_seconds_then_fades_and_hides()
    {
        Image screen = null!;
        Load("Black", _ =>
        {
            GameEndPanels.BuildBlackScreen(NewCanvas().Transform);
            screen = EngineObject.FindObjectOfType<BlackScreenShow>()!.BlackScreen!;
        });
        Step();
        // A static flag asks for the black screen, and the next step consumes it.
        InteractivePanelContainer.TeleportState = true;
        Step();
        Assert.True(screen.GameObject.ActiveSelf);
        Assert.False(InteractivePanelContainer.TeleportState);

        StepSeconds(2f);
        Assert.Equal(1f, screen.Color.A, 2);
        // Ten steps take off about 0.06, close to 10/180, and the 170 after them complete the
        // fade.
        Step(10);
        Assert.InRange(screen.Color.A, 0.93f, 0.95f);

        Step(170);
        Assert.False(screen.GameObject.ActiveSelf);
        // The alpha is back at 1 once the screen is hidden, so the next teleport starts fully
        // black.
        Assert.Equal(1f, screen.Color.A);
    }

    [Fact]
    public void The_grey_blend_greys_its_image_and_without_a_shader_it_switches_itself_off()
    {
        Image image = null!;
        UIColorBlackWhite blend = null!;
        var ui = new UISystem();
        Load("Grey", _ =>
        {
            image = Element(NewCanvas().Transform, "Kit", new Vector2(0.5f, 0.5f), new Vector2(50f, 50f)).GameObject.AddComponent<Image>();
            image.Color = new Color(1f, 0f, 0f);
            blend = image.GameObject.AddComponent<UIColorBlackWhite>();
            blend.m_Shader = UIShader.Find(UIShader.BlackWhiteName);
            // The high speed lets the blend reach its end within the two steps below.
            image.GameObject.AddComponent<BlackWhiteAmimation>().speed = 1000f;
        }, ui);
        Step();
        image.GetComponent<BlackWhiteAmimation>()!.SetBlackWhite(true);
        Step(2);

        Assert.Equal(1f, blend.mixFactor, 3);
        var drawn = ui.DrawList.Commands[0].Color;
        // Pure red turns into 0.299 in all three channels, the usual weight of red in luminance.
        Assert.Equal((0.299f, 0.299f, 0.299f), (MathF.Round(drawn.R, 3), MathF.Round(drawn.G, 3), MathF.Round(drawn.B, 3)));

        // Switching the blend off must also take its material from the image.
        blend.Enabled = false;
        Assert.Null(image.Material);
        var bare = new GameObject("Bare");
        bare.AddComponent<RectTransform>();
        bare.AddComponent<Image>();
        var unshaded = bare.AddComponent<UIColorBlackWhite>();
        Assert.False(unshaded.Enabled);
    }

    private static Canvas NewCanvas() => new GameObject("Canvas").AddComponent<Canvas>();

    private static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        // Equal anchors pin the element to one point of its parent, which makes SizeDelta its
        // actual size.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        return rect;
    }
}
