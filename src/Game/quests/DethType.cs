namespace Game.GlobalComponent.Qwest;

/// <summary>The cause of the player's death, carried by the player-dead quest event.</summary>
public enum DethType
{
    None = 0,
    Drowing = 1,
    Falling = 2,
    Explosion = 3,
    CarAccident = 4,
    Shooting = 5,
}
