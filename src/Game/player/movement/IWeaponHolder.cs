using Game.Character.CharacterController;

namespace Game.Character;

/// <summary>What the body asks of its weapon holder each physics step.</summary>
public interface IWeaponHolder
{
    /// <summary>The weapon in hand is a ranged weapon.</summary>
    bool HoldsRangedWeapon { get; }

    /// <summary>The weapon in hand is the fists.</summary>
    bool HoldsFists { get; }

    /// <summary>
    /// Fills the weapon's part of a freshly reset attack record: the ranged type of a ranged weapon
    /// and, for a fire request, its attack state, aim and whether it may attack; for a melee weapon
    /// its type and melee state.
    /// </summary>
    void UpdateAttackState(bool attack, AttackState record);

    /// <summary>Attacks with the weapon in hand.</summary>
    void Attack();

    /// <summary>Raises the weapon to aim.</summary>
    void Aim();

    /// <summary>Holds the weapon down.</summary>
    void Hold();

    /// <summary>Takes the fists in hand.</summary>
    void ActivateFists();

    /// <summary>Re-reads the player's stats after a change.</summary>
    void UpdatePlayerStats();
}
