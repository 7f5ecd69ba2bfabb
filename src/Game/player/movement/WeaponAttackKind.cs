namespace Game.Character;

/// <summary>Which attack state a weapon holder set in the step's attack record.</summary>
public enum WeaponAttackKind
{
    None = 0,
    Ranged = 1,
    Melee = 2,
}
