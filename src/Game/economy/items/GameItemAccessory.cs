using Engine.Core;

namespace Game.Items;

/// <summary>An item worn in an accessory slot, drawn from its own model.</summary>
public sealed class GameItemAccessory : GameItemSkin
{
    public GameObject? ModelTemplate;
    public bool HideInVehicles;

    public override bool SameParametrWithOther(object[] parametrs) =>
        parametrs.Length > 0 && ReferenceEquals(ModelTemplate, parametrs[0]);
}
