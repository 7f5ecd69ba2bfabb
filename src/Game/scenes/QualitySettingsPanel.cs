/*
 * Builds the rows for picking a quality level, a view distance and an amount of traffic, plus a
 * separate canvas with a waiting message. Fill stacks the rows at fixed offsets from the top left
 * of the caller's box, using RowLabel for captions, LevelTabs for the tabs and Bar for the two
 * sliders. The code only assembles widgets: the components it attaches to the tabs and sliders
 * carry out the choice. The applyNow flag is passed on to the level buttons and the distance
 * slider. BuildWaitingPanel shares only the colours with Fill and can be called on its own.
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
/// The quality rows of the settings screens, 440 by 240 from the top of their box: the four level tabs, the view
/// distance (far clip) slider and the traffic slider; and the waiting panel shown while a level is applied.
/// </summary>
public static class QualitySettingsPanel
{
    private static readonly Color Accent = new(0.2f, 0.55f, 0.95f);
    private static readonly Color TabOff = new(0.22f, 0.25f, 0.32f);
    private static readonly Color Unlit = new(0.3f, 0.33f, 0.4f);
    private static readonly Color Light = new(0.92f, 0.94f, 0.97f);
    private static readonly Color Backdrop = new(0.1f, 0.12f, 0.16f, 0.92f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// The index of a name is cast to QualityLvls in LevelTabs, so the order here must follow the
    /// numeric order of that enum.
    /// </summary>
    private static readonly string[] LevelNames = ["Low", "Mid", "High", "Ultra"];

    /// <summary>
    /// Puts the rows into <paramref name="box"/>; with <paramref name="applyNow"/> a level and the view distance change
    /// the running game (after the waiting panel), without it they apply at the next start of the game.
    /// </summary>
    public static void Fill(Transform box, bool applyNow)
    {
        // Offsets run downwards as negative y. Captions are 30 high, tabs 40 and bars 20, so the
        // last bar, at -215, ends at -235, just inside the 240 the rows may take.
        RowLabel(box, "Quality Label", "Quality", -20f);
        LevelTabs(box, applyNow);
        RowLabel(box, "Distance Label", "View distance", -100f);
        var distance = Bar(box, "Distance Slider", -145f);
        distance.GameObject.AddComponent<QualitySlider>().ApplyNow = applyNow;
        RowLabel(box, "Traffic Label", "Traffic", -170f);
        var traffic = Bar(box, "Traffic Slider", -215f);
        // Unlike the distance slider, this one gets no applyNow flag, so the caller's choice does
        // not reach it.
        traffic.GameObject.AddComponent<TrafficSlider>();
    }

    /// <summary>The closed "Applying settings" panel over everything and its controller.</summary>
    public static GameObject BuildWaitingPanel()
    {
        var canvasObject = new GameObject("Waiting Panel");
        canvasObject.AddComponent<Canvas>().SortingOrder = 20;
        var panel = Anchored(canvasObject.Transform, "Panel", Centre, Vector2.Zero, new Vector2(420f, 110f));
        Panel(panel, Backdrop);
        Label(panel.Transform, "Text", "Applying settings...", 30f, TextAnchor.MiddleCenter).Color = Light;
        // The controller is added while the object is inactive, so PanelWaiting is already set
        // when the object is switched on again.
        canvasObject.SetActive(false);
        canvasObject.AddComponent<WaitingPanelController>().PanelWaiting = panel.GameObject;
        canvasObject.SetActive(true);
        return canvasObject;
    }

    /// <summary>
    /// Builds one tab per entry of LevelNames. Each tab object carries a Button for the click, a
    /// TabViewButton for the highlight and a QualityButton that holds its level.
    /// </summary>
    private static void LevelTabs(Transform box, bool applyNow)
    {
        var row = Element(box, "Levels", TopLeft, TopLeft, TopLeft, new Vector2(20f, -55f), new Vector2(400f, 40f));
        var tabs = row.GameObject.AddComponent<TabViewController>();
        tabs.m_AutoControlTabs = false;
        tabs.m_AutoReset = false;
        for (var i = 0; i < LevelNames.Length; i++)
        {
            // Tabs are 94 wide on a step of 100, which leaves gaps of 6. The fourth starts at 300
            // and ends at 394 inside the 400 wide row, so a fifth would not fit.
            var rect = Element(row.Transform, LevelNames[i], TopLeft, TopLeft, TopLeft, new Vector2(i * 100f, 0f), new Vector2(94f, 40f));
            var background = Panel(rect, TabOff);
            background.RaycastTarget = true;
            Label(rect.Transform, "Label", LevelNames[i], 22f, TextAnchor.MiddleCenter).Color = Light;
            var button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = background;
            var tab = rect.GameObject.AddComponent<TabViewButton>();
            tab.m_BackgroungImage = background;
            tab.m_BackgroundTransition = Transition.ColorTint;
            tab.m_BackgroundColorTintData = new ColorTintData { m_ActivateColor = Accent, m_DeactivateColor = TabOff };
            tab.m_Button = button;
            tabs.AddTabObserver(tab, null);
            var level = rect.GameObject.AddComponent<QualityButton>();
            level.ApplyNow = applyNow;
            level.QualityLvl = (QualityLvls)i;
            // The listener is bound to the QualityButton of this pass of the loop, so each tab
            // sets its own level: the tab at i = 2 reads "High" and applies (QualityLvls)2.
            button.OnClick.AddListener(level.SetQualityLvl);
        }

        // Added after the loop, when the controller already knows all the tabs.
        row.GameObject.AddComponent<QualityTabSelector>().m_TabController = tabs;
    }

    private static void RowLabel(Transform box, string name, string caption, float top)
    {
        var rect = Element(box, name, TopLeft, TopLeft, TopLeft, new Vector2(20f, top), new Vector2(400f, 30f));
        Label(rect.Transform, "Text", caption, 22f, TextAnchor.MiddleLeft).Color = Light;
    }

    /// <summary>
    /// Makes a slider with its fill and handle but sets no range or value; Fill then adds the
    /// component that ties it to a setting.
    /// </summary>
    private static Slider Bar(Transform box, string name, float top)
    {
        var rect = Element(box, name, TopLeft, TopLeft, TopLeft, new Vector2(25f, top), new Vector2(390f, 20f));
        Panel(rect, Unlit).RaycastTarget = true;
        var fill = Element(rect.Transform, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Panel(fill, Accent);
        // The anchors span the bar's height, so the 12 is added to its 20 and the handle stands 32
        // high, 6 beyond the bar on either side.
        var handle = Element(rect.Transform, "Handle", Vector2.Zero, Vector2.One, Centre, Vector2.Zero, new Vector2(28f, 12f));
        Picture(handle, Light, SpriteShape.Circle, false);
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }
}
