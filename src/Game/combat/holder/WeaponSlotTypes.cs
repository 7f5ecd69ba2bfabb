namespace Game.Weapons;

/// <summary>The kind of a weapon slot; <see cref="None"/> is the bare-hands slot.</summary>
public enum WeaponSlotTypes
{
    None = -1,
    Melee = 0,
    Additional = 1,
    Main = 2,
    Heavy = 3,
    Universal = 4,
}
