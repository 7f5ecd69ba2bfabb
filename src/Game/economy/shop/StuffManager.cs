using Engine.Core;
using Game.Frame;
using Game.Items;

namespace Game.Shop;

/// <summary>Applies the loadout to the player: what is worn in each skin slot.</summary>
[Needs(typeof(ItemsManager))]
public sealed class StuffManager : Component
{
    private static readonly SceneSingleton<StuffManager> slot = new();

    /// <summary>The scene's stuff manager, found on first use; throws "StuffManager is not initialized" when there is none.</summary>
    public static StuffManager Instance => slot.Instance;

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

    protected override void Awake() => slot.Claim(this);

    protected override void OnDestroy() => slot.Release(this);
}
