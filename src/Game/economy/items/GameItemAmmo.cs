using Game.Weapons;

namespace Game.Items;

/// <summary>An ammunition pack of the shop; one pack adds <see cref="ShopVariables.PerStackAmount"/> to the reserve of its type.</summary>
public sealed class GameItemAmmo : GameItem
{
    public AmmoTypes AmmoType = AmmoTypes.None;

    public override void Init()
    {
        if (AmmoManager.InstanceOrNull is { } ammo)
        {
            ammo.CreateContainer(this);
        }
    }

    public override bool SameParametrWithOther(object[] parametrs) => true;
}
