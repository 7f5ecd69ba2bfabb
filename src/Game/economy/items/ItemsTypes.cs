namespace Game.Items;

/// <summary>The kind of a catalogue item; it must agree with the item's class.</summary>
public enum ItemsTypes
{
    None = -1,
    Weapon = 0,
    PatronContainer = 1,
    Clothes = 2,
    Accessory = 3,
    Ability = 4,
    Pack = 5,
    Bonus = 6,
    PowerUp = 7,
    Vehicle = 8,
    Money = 9,
    Property = 10,
    HealthKit = 11,
    BodyArmor = 12,
}
