using System.Numerics;
using Engine.Core;
using Game.Character.CharacterController;
using Game.PlayerControls;

namespace Game.Scenes;

/// <summary>The robot standing beside the start: with F beside it the player takes it over and plays as the transforming robot.</summary>
public sealed class TransformerStand : Component
{
    public const float EnterRadius = 2f;
    public const string EnterButton = "Vehicle";

    /// <summary>The player's robot character, copied in place of the player.</summary>
    public GameObject? PlayerTemplate;

    protected override void Update()
    {
        if (PlayerTemplate == null || PlayerManager.InstanceOrNull is not { IsOriginalPlayer: true, Player: { Dead: false } player } manager
            || player.Interactions is { inVehicle: true } || !Controls.GetButtonDown(EnterButton)
            || Vector3.Distance(player.Transform.Position, Transform.Position) > EnterRadius)
        {
            return;
        }

        manager.SwitchPlayer(PlayerTemplate);
        GameObject.SetActive(false);
    }
}
