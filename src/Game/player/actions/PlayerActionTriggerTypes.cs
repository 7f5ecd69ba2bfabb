namespace Game.Character.CharacterController;

/// <summary>The moments of getting in and out of a vehicle at which the player's actions run.</summary>
public enum PlayerActionTriggerTypes
{
    Default = 0,
    OnVehicleEnterStart = 1,
    OnVehicleEnterEnd = 2,
    OnVehicleExitStart = 3,
    OnVehicleExitEnd = 4,
}
