/*
 * Builds the upgrade screen in code and leaves its panel closed. The Groups table decides which
 * stats appear under which tab: BuildGroups turns it into the tabs' contents and Definitions into
 * an icon and readable name for each stat. Build lays out the panel and hands an UpgradeManager
 * the player's upgrade values, both lists, the holders, and the tab and row prototypes made by
 * TabTemplate and RowTemplate. The prototypes are wired here once, so a change to their look or
 * references belongs in those two methods.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Character;
using Game.Character.Stats;
using Game.UI;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The upgrade screen, closed at the start and opened and closed with <see cref="OpenKey"/>: three tabs of stats
/// (body, combat, movement), a row per stat with its five steps and a raise button, and the points to spend.
/// </summary>
public static class UpgradeScreen
{
    public const KeyCode OpenKey = KeyCode.U;
    /// <summary>
    /// The distance from one row to the next, not the row's own height: a row is 52 high and the
    /// content's layout adds a spacing of 4.
    /// </summary>
    public const int RowHeight = 56;

    private static readonly Color Backdrop = new(0.1f, 0.12f, 0.16f, 0.94f);
    private static readonly Color Accent = new(1f, 0.75f, 0.2f);
    private static readonly Color Unlit = new(0.3f, 0.33f, 0.4f);
    private static readonly Color TabOff = new(0.22f, 0.25f, 0.32f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// To show another stat, add it here; its tab entry, icon and name all follow from this table.
    /// Six stats fill a tab, since the content area is sized for six rows. The shape is shared by
    /// the tab and its stats.
    /// </summary>
    private static readonly (string Name, SpriteShape Icon, StatsList[] Stats)[] Groups =
    [
        ("Body", SpriteShape.Circle, [StatsList.Health, StatsList.HealthRegeneration, StatsList.Stamina, StatsList.BulletsDefence, StatsList.EnergyDefence, StatsList.ExplosionsDefence]),
        ("Combat", SpriteShape.Star, [StatsList.MeleeWeaponDamage, StatsList.MeleeWeaponAttackSpeed, StatsList.ScatterBullets, StatsList.ExplosionDamageMult, StatsList.ExplosionForceMult, StatsList.FireEyesDamage]),
        ("Movement", SpriteShape.Triangle, [StatsList.SuperFlySpeedMult, StatsList.SuperFlySprintStaminaCost, StatsList.DrivingMaxSpeed, StatsList.CarAcceleration, StatsList.HealthPickupChance, StatsList.BodyArmorPickupChance]),
    ];

    /// <summary>Builds the closed screen on its own canvas over the stats of <paramref name="player"/>.</summary>
    public static UpgradeManager Build(Player player)
    {
        // A canvas object of its own lets the panel be closed while the key component beside it
        // goes on working.
        var canvasObject = new GameObject("Upgrade Screen");
        canvasObject.AddComponent<Canvas>().SortingOrder = 10;
        var panel = Anchored(RectTransform.Of(canvasObject).Transform, "Panel", Centre, Vector2.Zero, new Vector2(620f, 470f));
        Panel(panel, Backdrop);
        var title = Element(panel.Transform, "Title", TopLeft, TopLeft, TopLeft, new Vector2(20f, -12f), new Vector2(300f, 40f));
        Label(title.Transform, "Label", "UPGRADES", 30f, TextAnchor.MiddleLeft);
        // Anchor and pivot are all top-right, so the offsets count inward from that corner and the
        // text stays at the right edge.
        var points = Element(panel.Transform, "Points", Vector2.One, Vector2.One, Vector2.One, new Vector2(-20f, -12f), new Vector2(260f, 40f));
        var pointsText = Label(points.Transform, "Label", string.Empty, 26f, TextAnchor.MiddleRight);
        pointsText.Color = Accent;
        // The label is created empty because this display component supplies the text, with the
        // prefix in front of the number.
        var pointsDisplay = pointsText.GameObject.AddComponent<PlayerIntInfoDisplay>();
        pointsDisplay.InfoType = PlayerInfoType.UpgradePoints;
        pointsDisplay.m_Prefix = "POINTS: ";
        pointsDisplay.TextLink = pointsText;

        var tabs = Element(panel.Transform, "Tabs", TopLeft, TopLeft, TopLeft, new Vector2(20f, -60f), new Vector2(580f, 44f));
        var tabRow = tabs.GameObject.AddComponent<HorizontalLayoutGroup>();
        tabRow.Spacing = 10f;
        // Six rows take 6 * 52 + 5 * 4 = 332 of the 336 here. The area starts 116 down and ends at
        // 452, inside the panel's 470; a larger RowHeight or a seventh row needs a taller panel.
        var content = Element(panel.Transform, "Content", TopLeft, TopLeft, TopLeft, new Vector2(20f, -116f), new Vector2(580f, 6 * RowHeight));
        content.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 4f;

        var screen = panel.GameObject.AddComponent<UpgradeManager>();
        screen.m_ColorCanRaise = Accent;
        screen.m_ColorCanNotRaise = Unlit;
        // The player's stats must already exist when Build runs, because they are dereferenced
        // here. The list supplies the values, while Groups only picks which stats are shown.
        screen.m_StatList = player.stats.upgradeValues;
        screen.m_StatDefenition = Definitions();
        screen.m_StatGroups = BuildGroups();
        var controller = tabs.GameObject.AddComponent<TabViewController>();
        controller.m_AutoControlTabs = false;
        controller.m_AutoReset = false;
        screen.m_TabController = controller;
        // Tabs go under the object with the horizontal layout and rows under the one with the
        // vertical layout, so neither prototype needs a position of its own.
        screen.m_TabButtonHolder = tabs.Transform;
        screen.m_ContentHolder = content.Transform;
        screen.m_TabViewButtonPrototype = TabTemplate();
        screen.m_StatItemViewObject = RowTemplate();
        panel.GameObject.AddComponent<FreeCursorWhileShown>();
        // Closed only after the panel has been filled and wired, so the screen starts hidden but
        // complete.
        panel.GameObject.SetActive(false);
        // Placed on the canvas object and not on the panel just closed, so that the key can still
        // open it.
        canvasObject.AddComponent<UpgradeScreenKey>().Panel = panel.GameObject;
        return screen;
    }

    /// <summary>
    /// Keeps the order of Groups for the tabs and of each Stats array for the stats within a tab.
    /// </summary>
    private static UpgradeGroup[] BuildGroups()
    {
        var groups = new UpgradeGroup[Groups.Length];
        for (var i = 0; i < Groups.Length; i++)
        {
            var group = new UpgradeGroup { Name = Groups[i].Name, m_Icon = GeneratedSprites.Get(Groups[i].Icon) };
            foreach (var stat in Groups[i].Stats)
            {
                group.Add(stat);
            }

            groups[i] = group;
        }

        return groups;
    }

    /// <summary>
    /// Flattens the groups into one entry per stat, each with its group's shape as icon. A stat
    /// listed in two groups would get two entries.
    /// </summary>
    private static StatIconList Definitions()
    {
        var list = new StatIconList { Name = "StatIconList" };
        foreach (var (_, icon, stats) in Groups)
        {
            foreach (var stat in stats)
            {
                list.Add(new StatIcon { icon = GeneratedSprites.Get(icon), statType = stat, statShowName = ShowName(stat) });
            }
        }

        return list;
    }

    /// <summary>"HealthRegeneration" shows as "Health Regeneration".</summary>
    private static string ShowName(StatsList stat)
    {
        var name = stat.ToString();
        // Room for four spaces, the most any name in Groups needs: "SuperFlySprintStaminaCost"
        // becomes "Super Fly Sprint Stamina Cost". A longer result would just make the builder
        // grow.
        var spaced = new System.Text.StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            // A space goes in only where a capital follows a character that is not one, so a run
            // of capitals stays together. The test for i > 0 prevents a leading space and keeps
            // name[i - 1] in range.
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1]))
            {
                spaced.Append(' ');
            }

            spaced.Append(name[i]);
        }

        return spaced.ToString();
    }

    /// <summary>
    /// The tab's behaviour and its group view share one icon image, one background and one button,
    /// so both components act on the same objects.
    /// </summary>
    private static StatGroupButton TabTemplate()
    {
        var template = GameObject.CreateTemplate("StatGroupButton");
        var rect = template.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(120f, 44f);
        var background = Panel(rect, TabOff);
        // The background covers the whole tab, so it is the graphic that takes clicks for the
        // button.
        background.RaycastTarget = true;
        var icon = Anchored(rect.Transform, "Icon", Centre, Vector2.Zero, new Vector2(30f, 30f));
        var iconImage = Picture(icon, Color.White, SpriteShape.Circle, false);
        var button = template.AddComponent<Button>();
        var tab = template.AddComponent<TabViewButton>();
        tab.m_BackgroungImage = background;
        tab.m_BackgroundTransition = Transition.ColorTint;
        // The inactive colour equals the one the background is built with, so an unselected tab
        // looks the same before and after its first tint.
        tab.m_BackgroundColorTintData = new ColorTintData { m_ActivateColor = Accent, m_DeactivateColor = TabOff };
        tab.m_IconImage = iconImage;
        tab.m_Button = button;
        var view = template.AddComponent<StatGroupButton>();
        view.m_Icon = iconImage;
        view.m_Button = button;
        view.m_Background = background;
        return view;
    }

    private static StatItemView RowTemplate()
    {
        var template = GameObject.CreateTemplate("StatItemView");
        var rect = template.AddComponent<RectTransform>();
        // Four less than RowHeight, matching the spacing of the content's vertical layout; change
        // the two together.
        rect.SizeDelta = new Vector2(580f, RowHeight - 4);
        Panel(rect, TabOff);
        // The icon is centred in the row's 52 by 8 + 36 + 8. The plus button further down is
        // centred by 6 + 40 + 6, so both offsets depend on RowHeight.
        var icon = Element(rect.Transform, "Icon", TopLeft, TopLeft, TopLeft, new Vector2(10f, -8f), new Vector2(36f, 36f));
        var name = Element(rect.Transform, "Name", TopLeft, TopLeft, TopLeft, new Vector2(56f, 0f), new Vector2(260f, RowHeight - 4));
        var nameText = name.GameObject.AddComponent<Text>();
        nameText.FontSize = 20f;
        nameText.Alignment = TextAnchor.MiddleLeft;
        nameText.RaycastTarget = false;

        var view = template.AddComponent<StatItemView>();
        view.m_Icon = Picture(icon, Color.White, SpriteShape.Circle, false);
        view.m_NameLabel = nameText;
        view.m_ProgressBar = Steps(rect);
        // The disc and the raise button cover the same 40 by 40 square. The disc is created first,
        // so the plus sign, a later sibling, is drawn on top of it.
        var plus = Element(rect.Transform, "Plus", Vector2.One, Vector2.One, Vector2.One, new Vector2(-8f, -6f), new Vector2(40f, 40f));
        view.m_PlusBackground = Picture(plus, Accent, SpriteShape.Circle, false);
        var raise = Element(rect.Transform, "Raise", Vector2.One, Vector2.One, Vector2.One, new Vector2(-8f, -6f), new Vector2(40f, 40f));
        var raiseImage = Picture(raise, Accent, SpriteShape.Plus, true);
        var raiseButton = raise.GameObject.AddComponent<Button>();
        raiseButton.TargetGraphic = raiseImage;
        // Stops the button from tinting its own image on hover or press, which would compete with
        // colours set from elsewhere.
        raiseButton.Transition = Transition.None;
        view.m_RaiseButton = raiseButton;
        return view;
    }

    private static DiscreteSlider Steps(RectTransform row)
    {
        const float cellWidth = 30f;
        // One fewer than the number of values, because the first value is the state before any
        // upgrade: six values give five cells.
        const int cells = StatsMas.DefaultStepCount - 1;
        // Five cells at 36 apart make the strip 180 wide, from 330 to 510. That fits between the
        // name, which ends at 316, and the plus button, which starts at 532.
        var rect = Element(row.Transform, "Steps", TopLeft, TopLeft, TopLeft, new Vector2(330f, -14f), new Vector2(cells * (cellWidth + 6f), 24f));
        var slider = rect.GameObject.AddComponent<DiscreteSlider>();
        // The bar only displays progress; raising a stat goes through the row's button.
        slider.m_Interactable = false;
        slider.m_VisibleMaxValue = cells;
        // Both maxima equal the cell count, so one cell stands for one step.
        slider.m_MaxValue = cells;
        slider.m_Effect = new ImageTransitor
        {
            Transition = ImageTransition.ColorTint,
            Sprite = GeneratedSprites.Get(SpriteShape.RoundedRect),
            m_ColorTintData = new ColorTintData { m_ActivateColor = Accent, m_DeactivateColor = Unlit },
        };
        for (var i = 0; i < cells; i++)
        {
            var cell = Element(rect.Transform, "Cell " + i, TopLeft, TopLeft, TopLeft, new Vector2(i * (cellWidth + 6f), 0f), new Vector2(cellWidth, 24f));
            var image = cell.GameObject.AddComponent<Image>();
            image.Type = ImageType.Sliced;
            image.RaycastTarget = false;
            // Added from left to right, so the list index is the step the cell represents, counted
            // from 0.
            slider.m_Cells.Add(cell.GameObject);
        }

        return slider;
    }
}
