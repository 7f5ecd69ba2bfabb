using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Character;
using Game.UI;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The player's money, level and experience under the corner map, beside them the badge that shows while upgrade points
/// wait to be spent (<see cref="UpgradeScreen.OpenKey"/> opens the upgrade screen), and the banner of every level-up on foot.
/// </summary>
public static class PlayerValuesHud
{
    private static readonly Color PanelColor = new(0.1f, 0.12f, 0.16f, 0.8f);
    private static readonly Color MoneyColor = new(0.55f, 0.95f, 0.55f);
    private static readonly Color BadgeColor = new(1f, 0.75f, 0.2f);
    private static readonly Color GlowColor = new(1f, 0.9f, 0.55f);
    private static readonly Vector2 TopRight = Vector2.One;

    public static void Build(Transform parent)
    {
        var panel = Element(parent, "PlayerValues", TopRight, TopRight, TopRight, new Vector2(-20f, -210f), new Vector2(180f, 110f));
        Panel(panel, PanelColor);
        InterfaceEffects.Explain(panel.GameObject, "Money, level and experience; kills and quests raise them.");
        Value(panel, "Money", PlayerInfoType.Money, "$ ", 0f).Color = MoneyColor;
        Value(panel, "Level", PlayerInfoType.LvL, "LV ", -36f);
        var experience = Line(panel, "Experience", -72f);
        experience.GameObject.AddComponent<PlayerExperienceDisplay>().TextLink = experience;
        panel.GameObject.AddComponent<PlayerVipLevelDisplay>();

        var badge = Element(parent, "LevelUpedButton", TopRight, TopRight, TopRight, new Vector2(-210f, -210f), new Vector2(180f, 40f));
        Panel(badge, BadgeColor);
        InterfaceEffects.Glow(badge.GameObject, BadgeColor, GlowColor);
        Label(badge.Transform, "Label", "+ UPGRADE [" + UpgradeScreen.OpenKey + "]", 22f, TextAnchor.MiddleCenter).Color = Color.Black;
        badge.GameObject.AddComponent<LevelUpedButton>();
        PointsBubble(parent);
    }

    /// <summary>
    /// The banner above the health bars that greets a new level and points at the upgrade screen, with its switch on
    /// <paramref name="parent"/>; built after the rest of the HUD so that it shows over it.
    /// </summary>
    public static void BuildLevelUpEffect(Transform parent) =>
        parent.GameObject.AddComponent<OnLevelUpEffectEnabler>().Effect = LevelUpEffect(parent);

    private static GameObject LevelUpEffect(Transform parent)
    {
        var rect = Anchored(parent, "LevelUpEffect", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(440f, 100f));
        Panel(rect, PanelColor).RaycastTarget = false;
        InterfaceEffects.Glow(rect.GameObject, BadgeColor, GlowColor);
        var title = Label(rect.Transform, "Title", "LEVEL UP!", 44f, TextAnchor.UpperCenter);
        title.RectTransform.OffsetMax = new Vector2(0f, -8f);
        title.Color = Color.Black;
        title.RaycastTarget = false;
        var hint = Label(rect.Transform, "Hint", "+1 upgrade point  [" + UpgradeScreen.OpenKey + "]", 22f, TextAnchor.LowerCenter);
        hint.RectTransform.OffsetMin = new Vector2(0f, 10f);
        hint.Color = Color.Black;
        hint.RaycastTarget = false;
        var banner = rect.GameObject.AddComponent<LevelUpBanner>();
        banner.Group = rect.GameObject.AddComponent<CanvasGroup>();
        return rect.GameObject;
    }

    /// <summary>The count of unspent points in a bubble left of the badge, sliding in while there are any.</summary>
    private static void PointsBubble(Transform parent)
    {
        var holder = Element(parent, "UpgradePointsCount", TopRight, TopRight, TopRight, new Vector2(-400f, -210f), new Vector2(40f, 40f));
        var view = Stretched(holder.Transform, "View");
        Picture(view, BadgeColor, SpriteShape.Circle, false);
        var label = Label(view.Transform, "Count", string.Empty, 22f, TextAnchor.MiddleCenter);
        label.Color = Color.Black;
        var badge = holder.GameObject.AddComponent<SimpleCountView>();
        badge.m_Counter = new UpgradeCount { updateDelay = 0.5f };
        badge.m_CountLabel = label;
        badge.m_CanvasGroup = holder.GameObject.AddComponent<CanvasGroup>();
        badge.m_ViewHolder = view;
        badge.m_AnimationSpeed = 3f;
    }

    private static Text Value(RectTransform panel, string name, PlayerInfoType type, string prefix, float top)
    {
        var text = Line(panel, name, top);
        var display = text.GameObject.AddComponent<PlayerIntInfoDisplay>();
        display.InfoType = type;
        display.m_Prefix = prefix;
        display.TextLink = text;
        return text;
    }

    private static Text Line(RectTransform panel, string name, float top)
    {
        var rect = Element(panel.Transform, name, new Vector2(0f, 1f), TopRight, new Vector2(0.5f, 1f), new Vector2(0f, top - 4f), new Vector2(-24f, 34f));
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = 24f;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        return text;
    }
}
