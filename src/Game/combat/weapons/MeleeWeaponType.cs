namespace Game.Weapons;

/// <summary>Kinds of melee weapons; the animation picks the melee pose by it.</summary>
public enum MeleeWeaponType
{
    Hand = 0,
    Knife = 1,
    DoubleHand = 2,
}
