namespace Game.Weapons;

/// <summary>A weapon's attack, ammunition or reload moment, given the weapon.</summary>
public delegate void AttackEvent(Weapon weapon);
