using Game.Character.CharacterController;

namespace Game.Character;

/// <summary>What the player's body asks of its weapon holder each physics step.</summary>
public interface IWeaponHolder
{
    /// <summary>The weapon in hand is a ranged weapon.</summary>
    bool HoldsRangedWeapon { get; }

    /// <summary>Fills the step's attack record for a fire request and tells which kind of attack state it set.</summary>
    WeaponAttackKind UpdateAttackState(bool attack, AttackState record);

    /// <summary>Attacks with the weapon in hand.</summary>
    void Attack();

    /// <summary>Raises the weapon to aim.</summary>
    void Aim();

    /// <summary>Holds the weapon down.</summary>
    void Hold();

    /// <summary>Re-reads the player's stats after a change.</summary>
    void UpdatePlayerStats();
}
