using Engine.Storage;
using Game.Character;
using Game.Character.Stats;
using Game.Factions;
using Game.GlobalComponent.Qwest;
using Game.Shop;

namespace Game.Frame;

public static partial class BaseProfile
{
    /// <summary>
    /// The new-game wipe: the spent stat points, the quest state, the training flag, the coin purchases, the loadout, the
    /// relations, the player values, the garage vehicle and the properties go; every other key (the system settings,
    /// traffic limits, sensitivity, language, achievements, collections, level records, gem purchases) stays. Works
    /// without any manager in the scene and flushes once at the end.
    /// </summary>
    public static void ClearBaseProfileWithoutSystemSettings()
    {
        foreach (var stat in Enum.GetNames<StatsList>())
        {
            ClearValue(stat);
        }

        foreach (var quest in Enum.GetNames<QwestProfileList>())
        {
            ClearValue(quest);
        }

        ClearValue(SkipTrainingKey);
        ShopManager.ClearBI(coinsOnly: true);
        PlayerStoreProfile.ClearLoadout();
        FactionsManager.ClearPlayerRelations();
        PlayerInfoManager.ClearPlayerInfo();
        GarageManager.ClearGarageInfo();
        DataMaster.DeleteAllPropertys();
        PlayerPrefs.Save();
    }
}
