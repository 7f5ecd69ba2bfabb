using Engine.Core;
using Game.Items;

namespace Game.Shop;

/// <summary>Applies the loadout to the player: what is worn in each skin slot.</summary>
[Needs(typeof(ItemsManager))]
public sealed class StuffManager : Component
{
    private static StuffManager? instance;

    /// <summary>The scene's stuff manager, found on first use; throws "StuffManager is not initialized" when there is none.</summary>
    public static StuffManager Instance
    {
        get
        {
            if (!IsAlive(instance))
            {
                instance = FindObjectOfType<StuffManager>();
            }

            return instance ?? throw new InvalidOperationException(nameof(StuffManager) + " is not initialized");
        }
    }

    /// <summary>The item id worn in a skin slot, 0 for none.</summary>
    public static int IDInSkinSlot(SkinSlot slot) =>
        PlayerStoreProfile.CurrentLoadout.Skin.GetValueOrDefault(Loadout.KeyFromSkinSlot[slot]);

    public static bool SkinSlotIsEmpty(SkinSlot slot) => IDInSkinSlot(slot) == 0;

    /// <summary>The catalogue item worn in a skin slot, or null.</summary>
    public static GameItem? ItemInSkinSlot(SkinSlot slot)
    {
        var id = IDInSkinSlot(slot);
        return id == 0 ? null : ItemsManager.Instance.GetItem(id);
    }

    protected override void Awake() => instance = this;
}
