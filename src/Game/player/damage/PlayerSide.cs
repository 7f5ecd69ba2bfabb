namespace Game.Character;

/// <summary>Where the player registry plugs its <see cref="IPlayerSide"/> in; null while there is no player side.</summary>
public static class PlayerSide
{
    public static IPlayerSide? Services { get; set; }

    /// <summary>The current player, or null without a player side.</summary>
    public static HitEntity? CurrentPlayer => Services?.CurrentPlayer;
}
