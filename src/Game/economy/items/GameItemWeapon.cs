using Game.Weapons;

namespace Game.Items;

/// <summary>A catalogue weapon: the weapon template the holder puts into a slot.</summary>
public sealed class GameItemWeapon : GameItem
{
    public Weapon? Weapon;
}
