namespace Game.Character;

/// <summary>The player's surface sensor: while the player sits in a vehicle its own step is off, so the sensor drowns it.</summary>
public sealed class PlayerSurfaceSensor : SurfaceSensor
{
    public Player? player;

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (player is { Interactions.inVehicle: true })
        {
            player.CheckDrowning();
        }
    }
}
