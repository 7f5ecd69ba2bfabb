using Engine.Core;
using Game.Character.CharacterController;
using Game.UI;

namespace Game.Scenes;

/// <summary>Each frame writes the player's health share into the interface root's health bar.</summary>
public sealed class PlayerBarsFeed : Component
{
    protected override void Update()
    {
        if (PlayerManager.InstanceOrNull?.Player is not { } player)
        {
            return;
        }

        var health = player.Health;
        UIGame.Instance?.SetHP(health.Max > 0f ? Math.Clamp(health.Current / health.Max, 0f, 1f) : 0f);
    }
}
