using Engine.Core;
using Engine.UI;
using Game.Character.CharacterController;
using Game.UI;

namespace Game.Scenes;

/// <summary>Each frame writes the player's health share into the interface root's health bar and the stamina share into its bar.</summary>
public sealed class PlayerBarsFeed : Component
{
    public Slider? StaminaBar;

    protected override void Update()
    {
        if (PlayerManager.InstanceOrNull?.Player is not { } player)
        {
            return;
        }

        UIGame.Instance?.SetHP(Share(player.Health.Current, player.Health.Max));
        if (StaminaBar != null)
        {
            var stamina = player.stats.stamina;
            StaminaBar.Value = Share(stamina.Current, stamina.Max);
        }
    }

    private static float Share(float current, float max) => max > 0f ? Math.Clamp(current / max, 0f, 1f) : 0f;
}
