namespace Game.Weapons;

/// <summary>How a weapon fights; the ranged and melee kinds set it at their start step.</summary>
public enum WeaponArchetype
{
    Ranged = 0,
    Grenade = 1,
    Melee = 2,
}
