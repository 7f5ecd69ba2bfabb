using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;

namespace Game.Shop;

/// <summary>Owns the one current loadout that the game, the shop and the ability slots read and write.</summary>
public sealed class PlayerStoreProfile : Component
{
    public const string loadoutSavingKey = "Loadout";

    private static readonly SceneSingleton<PlayerStoreProfile> slot = new();

    public static Loadout CurrentLoadout { get; set; } = new();

    /// <summary>The component; throws "PlayerStoreProfile is not initialized" when there is none.</summary>
    public static PlayerStoreProfile Instance => slot.Instance;

    /// <summary>The stored loadout, or a fresh empty one (not stored until the first change).</summary>
    public static void LoadLoadout()
    {
        var stored = BaseProfile.ResolveValueWitoutDefault<Loadout>(loadoutSavingKey);
        if (stored == null)
        {
            Log.Warning("Cant find saved loadout. Creating new one.");
            stored = new Loadout();
        }

        CurrentLoadout = stored;
    }

    public static void SaveLoadout() => BaseProfile.StoreValue(CurrentLoadout, loadoutSavingKey);

    /// <summary>Deletes the stored loadout without flushing (the new-game wipe).</summary>
    public static void ClearLoadout() => BaseProfile.ClearValue(loadoutSavingKey);

    protected override void Awake() => slot.Claim(this);

    protected override void OnDestroy() => slot.Release(this);
}
