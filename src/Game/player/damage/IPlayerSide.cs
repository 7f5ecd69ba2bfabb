namespace Game.Character;

/// <summary>
/// What the damage path needs of the player side: the current player, its body armour, its health
/// kits and its experience. The player registry provides it through <see cref="PlayerSide.Services"/>.
/// </summary>
public interface IPlayerSide
{
    /// <summary>The player character now in play, or null.</summary>
    HitEntity? CurrentPlayer { get; }

    /// <summary>What is left of the player's body armour.</summary>
    float BodyArmor { get; }

    /// <summary>Changes the body armour by a signed amount.</summary>
    void ChangeBodyArmor(float amount);

    /// <summary>Takes one health kit from the player's stock and shows the new stock; false when none is stocked.</summary>
    bool TakeHealthKit();

    /// <summary>Heals the current player, clamped to its maximum.</summary>
    void AddHealth(float amount);

    /// <summary>Whether nothing blocks the line from the player's shooting point to the target's within the distance.</summary>
    bool OnPlayerSignline(HitEntity target, float maxDistance);

    /// <summary>Grants experience to the player, raised by the VIP bonus when asked.</summary>
    void AddExperience(int experience, bool useVipMultiplier);
}
