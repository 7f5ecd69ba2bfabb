using Game.PickUps;

namespace Game.Character;

public partial class Human
{
    /// <summary>Money, then health or the ammunition of the weapon in hand; a missing template abandons the drop, not the death.</summary>
    public virtual void DropPickup() => PickUpDrops.DropOrLog(Transform, WeaponController?.CurrentWeapon);
}
