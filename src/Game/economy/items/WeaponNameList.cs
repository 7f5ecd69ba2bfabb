namespace Game.Items;

/// <summary>Catalogue names of weapons and abilities.</summary>
public enum WeaponNameList
{
    SuperKick = -11,
    Ability = -10,
    Any = -2,
    None = -1,
    Fists = 0,
}
