using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>The health and stamina bars at the bottom centre of the HUD, fed by <see cref="PlayerBarsFeed"/>.</summary>
public static class PlayerBarsHud
{
    private static readonly Color Back = new(0.1f, 0.12f, 0.16f, 0.75f);
    private static readonly Color HealthColor = new(0.9f, 0.25f, 0.25f);
    private static readonly Color StaminaColor = new(0.3f, 0.8f, 0.95f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Builds both bars under <paramref name="parent"/> and returns the health bar (the interface root's).</summary>
    public static Slider Build(Transform parent)
    {
        var health = Bar(parent, "HealthBar", new Vector2(0f, 52f), HealthColor);
        var stamina = Bar(parent, "StaminaBar", new Vector2(0f, 26f), StaminaColor);
        health.GameObject.AddComponent<PlayerBarsFeed>().StaminaBar = stamina;
        return health;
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
}
