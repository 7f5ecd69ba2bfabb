using Game.Items;
using Game.Shop;
using Game.Vehicle;

namespace Game.Character.CharacterController;

/// <summary>On a vehicle moment, looks up the accessories worn in its slots; it hides nothing.</summary>
public sealed class HideAccessorys : BasePlayerAction
{
    public SkinSlot[] slots = [];

    [NonSerialized] private GameItemAccessory? accessoryToCheck;

    public GameItemAccessory? AccessoryToCheck => accessoryToCheck;

    public override void Act(object[] theObjects)
    {
        if (theObjects.Length == 0 || theObjects[0] is not DrivableVehicle || !ItemsManager.HasInstance)
        {
            return;
        }

        foreach (var slot in slots)
        {
            accessoryToCheck = StuffManager.ItemInSkinSlot(slot) as GameItemAccessory;
        }
    }
}
