/*
 * Builds the status box: one row for each entry of Shown, with a name above a bar of cells, and a
 * row of police stars at the bottom. Build only creates and wires the objects. The values come
 * later from PauseStatusFeed, which fills the rows whenever it is enabled and pairs Rows[i] with
 * Stats[i], so both arrays must keep the same order. The stars are driven by CurrentRelationsView,
 * which receives a threshold and a colour for each star.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Character.Stats;
using Game.Factions;
using Game.UI;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The status box beside the pause panel: bars of the player's main stats, filling as the panel opens, and the
/// standing with the police as five stars that light as it drops.
/// </summary>
public static class PauseStatus
{
    /// <summary>
    /// Each cell is 30 wide on a pitch of 34, so ten cells take 340 of the row's 350 units; more
    /// cells would run out of the row.
    /// </summary>
    public const int Cells = 10;

    private static readonly Color PanelColor = new(0.1f, 0.12f, 0.16f, 0.92f);
    private static readonly Color Lit = new(0.3f, 0.8f, 0.95f);
    private static readonly Color Unlit = new(0.3f, 0.33f, 0.4f);
    private static readonly Color Wanted = new(1f, 0.3f, 0.25f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// The order here is the order of the rows from top to bottom. Three rows start at -70, -132
    /// and -194, and the last ends at -250. The police row begins at -272 in the 330 high box, so a
    /// fourth stat would overlap it unless the box grows.
    /// </summary>
    private static readonly StatsList[] Shown = [StatsList.Health, StatsList.Stamina, StatsList.MeleeWeaponDamage];

    /// <summary>Standings below which each star lights: the first at the first crime, the last at open hostility.</summary>
    private static readonly float[] StarThresholds = [0f, -2f, -4f, -6f, -8f];

    public static void Build(Transform content)
    {
        var box = Anchored(content, "Status", Centre, new Vector2(-430f, 0f), new Vector2(380f, 330f));
        Panel(box, PanelColor);
        Label(Element(box.Transform, "Header", TopLeft, Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(-20f, 44f)).Transform,
            "Text", "Status", 30f, TextAnchor.MiddleCenter);
        var rows = new StatView[Shown.Length];
        for (var i = 0; i < Shown.Length; i++)
        {
            rows[i] = Row(box.Transform, -70f - i * 62f);
        }

        // The arrays are set after the component is added. That is harmless, because the feed's
        // arrays are empty until then and its loop stops at the shorter one.
        var feed = box.GameObject.AddComponent<PauseStatusFeed>();
        feed.Rows = rows;
        feed.Stats = Shown;
        PoliceStanding(box.Transform);
    }

    private static StatView Row(Transform box, float top)
    {
        // The anchors span the parent's full width, so the width of -30 means 30 less than the
        // box: 380 - 30 = 350.
        var rect = Element(box, "Stat", TopLeft, Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, top), new Vector2(-30f, 56f));
        var name = Label(Element(rect.Transform, "Name", TopLeft, Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 26f)).Transform,
            "Text", string.Empty, 20f, TextAnchor.MiddleLeft);
        var bar = Element(rect.Transform, "Bar", TopLeft, TopLeft, TopLeft, new Vector2(0f, -30f), new Vector2(Cells * 34f, 20f));
        var slider = bar.GameObject.AddComponent<DiscreteSlider>();
        // The bar only displays a value; the player cannot drag it.
        slider.m_Interactable = false;
        slider.m_VisibleMaxValue = Cells;
        slider.m_Effect = new ImageTransitor
        {
            Transition = ImageTransition.ColorTint,
            Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect),
            m_ColorTintData = new ColorTintData { m_ActivateColor = Lit, m_DeactivateColor = Unlit },
        };
        for (var i = 0; i < Cells; i++)
        {
            var cell = Element(bar.Transform, "Cell " + i, TopLeft, TopLeft, TopLeft, new Vector2(i * 34f, 0f), new Vector2(30f, 20f));
            var image = cell.GameObject.AddComponent<Image>();
            image.Type = ImageType.Sliced;
            image.RaycastTarget = false;
            // Cells are added from left to right, so the list order matches the order on screen.
            slider.m_Cells.Add(cell.GameObject);
        }

        var view = rect.GameObject.AddComponent<StatView>();
        // The name text stays empty until the feed calls SetName; a stat the feed cannot find
        // keeps its row without a name.
        view.m_StatName = name;
        view.m_Slider = slider;
        view.m_SliderFillSpeed = 1f;
        return view;
    }

    private static void PoliceStanding(Transform box)
    {
        var row = Element(box, "PoliceStanding", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(-30f, 44f));
        Label(Element(row.Transform, "Label", Vector2.Zero, new Vector2(0.4f, 1f), Centre, Vector2.Zero, Vector2.Zero).Transform, "Text", "Police", 22f, TextAnchor.MiddleLeft);
        var views = new RelationImage[StarThresholds.Length];
        for (var i = 0; i < views.Length; i++)
        {
            // The stars start at 40% of the row's width, 140 of 350 units, and stand 42 apart. The
            // fifth is centred at 140 + 188 = 328 and ends at 346, just inside the row.
            var star = Element(row.Transform, "Star " + i, new Vector2(0.4f, 0.5f), new Vector2(0.4f, 0.5f), Centre, new Vector2(20f + i * 42f, 0f), new Vector2(36f, 36f));
            // Each star has its own threshold: a standing of -5 is below 0, -2 and -4 but not
            // below -6, so three stars light.
            views[i] = new RelationImage { image = Picture(star, Color.White, SpriteShape.Star, false), relation = StarThresholds[i], color = Wanted };
        }

        var view = row.GameObject.AddComponent<CurrentRelationsView>();
        // HasInstance is asked first, so Instance is read only when a manager exists; otherwise
        // the view is given null.
        view.m_RelationManager = FactionsManager.HasInstance ? FactionsManager.Instance.m_RelationManager : null;
        view.m_RelationViews = views;
    }
}
