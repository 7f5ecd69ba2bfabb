using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Frame;
using Game.UI;

namespace Game.Tests.Interface;

public sealed class WidgetTests : EngineFixture
{
    private static readonly Color On = new(1f, 0.8f, 0f);
    private static readonly Color Off = new(0.3f, 0.3f, 0.3f);

    private static DiscreteSlider CreateSlider(int cells, int existingCells)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var holder = new GameObject("Slider");
        holder.Transform.SetParent(canvas.Transform);
        holder.SetActive(false);
        var slider = holder.AddComponent<DiscreteSlider>();
        slider.m_VisibleMaxValue = cells;
        slider.m_Effect = new ImageTransitor
        {
            m_Transition = ImageTransition.ColorTint,
            m_ColorTintData = new ColorTintData { m_ActivateColor = On, m_DeactivateColor = Off },
        };
        for (var i = 0; i < existingCells; i++)
        {
            var cell = new GameObject("Cell" + i);
            cell.Transform.SetParent(holder.Transform);
            var rect = cell.AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(10f, 10f);
            rect.AnchoredPosition = new Vector2(i * 10f, 0f);
            cell.AddComponent<Image>();
            slider.m_Cells.Add(cell);
        }

        holder.SetActive(true);
        return slider;
    }

    [Fact]
    public void An_empty_range_or_no_cells_give_a_quiet_finite_result()
    {
        var flat = CreateSlider(10, 10);
        flat.MinValue = 0.5f;
        flat.MaxValue = 0.5f;
        flat.Value = 0.5f;
        Assert.Equal((0, 0.5f), (flat.FloatToVisible(0.5f), flat.VisibleToFloat(3)));

        var none = CreateSlider(0, 0);
        none.Value = 0.7f;
        Assert.Equal((0, 0f), (none.VisibleValue, none.VisibleToFloat(2)));
        Assert.True(float.IsFinite(none.Value));
    }

    [Fact]
    public void Cells_light_by_rounded_share_and_the_event_fires_only_when_the_count_changes()
    {
        var slider = CreateSlider(10, 10);
        var events = new List<float>();
        slider.OnValueChanged.AddListener(events.Add);

        slider.Value = 0.44f;
        Assert.Equal(4, slider.VisibleValue);
        slider.Value = 0.46f;
        slider.Value = 0.47f;

        Assert.Equal(5, slider.VisibleValue);
        Assert.Equal([0.44f, 0.46f], events);
        Assert.Equal(On, slider.CellImages[4].Color);
        Assert.Equal(Off, slider.CellImages[5].Color);
    }

    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.35f, 4)]
    [InlineData(2f, 10)]
    [InlineData(-1f, 0)]
    public void Halves_round_to_even_and_values_clamp(float value, int lit)
    {
        var slider = CreateSlider(10, 10);
        slider.Value = 0.5f;

        slider.Value = value;

        Assert.Equal(lit, slider.VisibleValue);
    }

    [Fact]
    public void Pointing_at_the_seventh_cell_sets_seven_tenths()
    {
        var slider = CreateSlider(10, 10);
        var seventh = slider.CellImages[6].RectTransform.ScreenBounds;

        slider.SelectAt(new Vector2(seventh.X + seventh.Width / 2f, seventh.Y + 1f));

        Assert.Equal(7, slider.VisibleValue);
        Assert.Equal(0.7f, slider.Value, 5);
    }

    [Fact]
    public void Missing_cells_are_copied_from_the_first()
    {
        var slider = CreateSlider(5, 3);

        Assert.Equal(5, slider.CellImages.Count);
        Assert.Equal(5, slider.m_Cells.Count);
        Assert.All(slider.m_Cells, cell => Assert.Same(slider.m_Cells[0].Transform.Parent, cell.Transform.Parent));
    }

    [Fact]
    public void Adding_transitors_unites_flags_taking_each_flags_data_from_the_one_that_has_it()
    {
        var sprite = Sprite.FromTexture(new Texture(2, 2));
        var left = new ImageTransitor
        {
            m_Transition = ImageTransition.ColorTint,
            m_ColorTintData = new ColorTintData { m_ActivateColor = On },
        };
        var right = new ImageTransitor
        {
            m_Transition = ImageTransition.SpriteSwap,
            m_SpriteSwapData = new SpriteSwapData { m_ActivateSprite = sprite },
        };

        var sum = left + right;

        Assert.Equal(ImageTransition.ColorTint | ImageTransition.SpriteSwap, sum.Transition);
        Assert.Equal(On, sum.m_ColorTintData.m_ActivateColor);
        Assert.Same(sprite, sum.Sprite);
    }

    [Fact]
    public void In_automatic_mode_an_opened_panel_lights_its_tab_at_the_next_frame()
    {
        var controller = new GameObject("Tabs").AddComponent<TabViewController>();
        var shop = new GameObject("ShopPanel");
        var map = new GameObject("MapPanel");
        map.SetActive(false);
        var shopTab = CreateTab("ShopTab");
        var mapTab = CreateTab("MapTab");
        controller.AddTabObserver(shopTab, shop);
        controller.AddTabObserver(mapTab, map);

        shop.SetActive(false);
        map.SetActive(true);
        HeadlessHost.RunFrames(1);

        Assert.Equal(Off, shopTab.m_BackgroungImage!.Color);
        Assert.Equal(On, mapTab.m_BackgroungImage!.Color);
    }

    [Fact]
    public void In_manual_mode_the_current_tab_lights()
    {
        var controller = new GameObject("Tabs").AddComponent<TabViewController>();
        controller.m_AutoControlTabs = false;
        var first = CreateTab("First");
        var second = CreateTab("Second");
        controller.AddTabObserver(first, null);
        controller.AddTabObserver(second, null);

        controller.CurrentTab = 1;

        Assert.Equal(Off, first.m_BackgroungImage!.Color);
        Assert.Equal(On, second.m_BackgroungImage!.Color);

        var icon = Sprite.FromTexture(new Texture(2, 2));
        second.m_IconImage = new GameObject("Icon").AddComponent<Image>();
        second.m_IconTransition = Transition.ColorTint;
        Assert.True(second.SetIcon(icon));
        second.m_IconTransition = Transition.SpriteSwap;
        Assert.False(second.SetIcon(null));
        Assert.Same(icon, second.m_IconImage.Sprite);
    }

    private static TabViewButton CreateTab(string name)
    {
        var tab = new GameObject(name).AddComponent<TabViewButton>();
        tab.m_BackgroundTransition = Transition.ColorTint;
        tab.m_BackgroundColorTintData = new ColorTintData { m_ActivateColor = On, m_DeactivateColor = Off };
        tab.m_BackgroungImage = tab.GameObject.AddComponent<Image>();
        return tab;
    }

    [Fact]
    public void The_danger_overlay_shows_once_pulses_and_hides()
    {
        GameLoop.AddSystem(new UISystem());
        var panel = new GameObject("Danger");
        panel.AddComponent<Image>();
        var holder = new GameObject("Indicator");
        holder.SetActive(false);
        var indicator = holder.AddComponent<DangerIndicator>();
        indicator.Panel = panel;
        holder.SetActive(true);
        Assert.False(panel.ActiveSelf);

        DangerIndicator.Instance!.Activate();
        HeadlessHost.RunSeconds(0.5f);
        var falling = panel.GetComponent<Image>()!.Color.A;
        HeadlessHost.RunSeconds(1f);
        var rising = panel.GetComponent<Image>()!.Color.A;

        Assert.True(panel.ActiveSelf);
        Assert.InRange(falling, 0.3f, 0.7f);
        Assert.InRange(rising, 0.3f, 0.7f);
        indicator.Deactivate();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Camera_sensitivity_is_zero_until_set_and_the_slider_stores_its_value()
    {
        CameraSensitivitySlider.Reset();
        Assert.Equal(0f, CameraSensitivitySlider.GetSensitivityValue());

        var slider = new GameObject("Sensitivity").AddComponent<CameraSensitivitySlider>();
        Assert.Equal(1f, CameraSensitivitySlider.GetSensitivityValue());

        slider.SetValue = 1.5f;
        CameraSensitivitySlider.Reset();
        slider.GameObject.SetActive(false);
        slider.GameObject.SetActive(true);
        Assert.Equal(1.5f, CameraSensitivitySlider.GetSensitivityValue());
    }
}
