using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Character;
using Game.Character.Stats;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The health and stamina bars at the bottom centre of the HUD: the health bar is fed by <see cref="PlayerBarsFeed"/> and
/// shows the health as a number beside it; the stamina bar is the stamina's own display and blinks on every change.
/// </summary>
public static class PlayerBarsHud
{
    public const string BlinkStateName = "Blink";
    public const float BlinkLength = 0.45f;

    private static readonly Color Back = new(0.1f, 0.12f, 0.16f, 0.75f);
    private static readonly Color HealthColor = new(0.9f, 0.25f, 0.25f);
    private static readonly Color StaminaColor = new(0.3f, 0.8f, 0.95f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Lazy<AnimatorController> s_Blink = new(BuildBlinkController);

    /// <summary>The blink of a bar: from nothing to bright and back, once per "Blink" trigger.</summary>
    public static AnimatorController BlinkController => s_Blink.Value;

    /// <summary>Builds both bars under <paramref name="parent"/> for <paramref name="player"/> and returns the health bar (the interface root's).</summary>
    public static Slider Build(Transform parent, Player player)
    {
        var health = Bar(parent, "HealthBar", new Vector2(0f, 52f), HealthColor);
        health.GameObject.AddComponent<PlayerBarsFeed>();
        Bind(player.Health, HealthNumber(parent));
        var stamina = Bar(parent, "StaminaBar", new Vector2(0f, 26f), StaminaColor);
        Bind(player.stats.stamina, StaminaDisplay(stamina));
        return health;
    }

    private static void Bind(CharacterStat stat, CharacterStatDisplay display)
    {
        stat.StatDisplay = display;
        display.Setup(stat.Max, stat.Current);
    }

    private static Slider Bar(Transform parent, string name, Vector2 centre, Color color)
    {
        var rect = Anchored(parent, name, Bottom, centre, new Vector2(360f, 16f));
        Panel(rect, Back);
        var fill = Element(rect.Transform, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Panel(fill, color);
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Interactable = false;
        slider.Value = 1f;
        return slider;
    }

    /// <summary>The health as a whole number right of its bar.</summary>
    private static StatText HealthNumber(Transform parent)
    {
        var rect = Anchored(parent, "HealthValue", Bottom, new Vector2(215f, 52f), new Vector2(60f, 22f));
        var label = Label(rect.Transform, "Value", "100", 18f, TextAnchor.MiddleLeft);
        return label.GameObject.AddComponent<StatText>();
    }

    /// <summary>The stamina's bar in its colour, with a bright overlay that blinks.</summary>
    private static StatBar StaminaDisplay(Slider slider)
    {
        var blink = Stretched(slider.Transform, "Blink");
        Panel(blink, StaminaColor with { A = 0f }).RaycastTarget = false;
        blink.GameObject.AddComponent<Animator>().Controller = BlinkController;
        var bar = slider.GameObject.AddComponent<StatBar>();
        bar.DoSetColor = true;
        bar.BarColor = StaminaColor;
        return bar;
    }

    private static AnimatorController BuildBlinkController()
    {
        var controller = new AnimatorController("StatBarBlink");
        controller.AddTrigger(StatBar.BlinkTrigger);
        var machine = controller.AddLayer("Base").StateMachine;
        var idle = machine.AddState("Idle");
        var clip = new AnimationClip(BlinkStateName, BlinkLength, false)
            .AddFloatCurve(AnimationClip.RootPath, "Color.a", new AnimationCurve(
                new Keyframe(0f, 0f), new Keyframe(BlinkLength * 0.3f, 0.85f), new Keyframe(BlinkLength, 0f)));
        var blink = machine.AddState(BlinkStateName, clip);
        var enter = machine.AddAnyStateTransition(blink).When(StatBar.BlinkTrigger);
        enter.Duration = 0f;
        blink.AddTransition(idle).AtExitTime(1f).Fade(0f);
        return controller;
    }
}
