/*
 * Checks which stored keys a new game removes and which it keeps. Each test fills the profile
 * through StoreProgressAndSettings, runs ClearBaseProfileWithoutSystemSettings and then looks at
 * the result. Progress, the money table and stamped properties must go, while the gem table and
 * the system settings must stay. Snapshot compares raw entries, so that a check does not itself
 * change the profile.
 */
using Game.Character;
using Game.Frame;
using Game.Shop;

namespace Game.Tests.Frame;

/// <summary>The new-game wipe run in the menu, with no manager in the scene.</summary>
public sealed class NewGameWipeTests : ProfileFixture
{
    [Fact]
    public void TheProgressGoesAndTheSettingsStay()
    {
        StoreProgressAndSettings();

        BaseProfile.ClearBaseProfileWithoutSystemSettings();

        Assert.False(BaseProfile.HasKey("Health"));
        Assert.False(BaseProfile.HasKey("QwestStatus"));
        Assert.False(BaseProfile.HasKey("QwestArrow"));
        Assert.False(BaseProfile.HasKey("SkipTraining"));
        Assert.False(BaseProfile.HasKey(PlayerStoreProfile.loadoutSavingKey));
        Assert.False(BaseProfile.HasKey(GarageManager.VehicleKey));
        Assert.False(BaseProfile.HasKey(PlayerInfoManager.StoredKey(PlayerInfoType.Money)));
        // The money table is emptied while the gem table keeps its single key. These reads cannot
        // tell a stored zero from a missing count, as the default is zero too.
        Assert.Equal(0, BaseProfile.ResolveValue("BoughtItemsKeysLength", 0));
        Assert.Equal(1, BaseProfile.ResolveValue("GemsBoughtItemsKeysLength", 0));
        Assert.Equal(0, BaseProfile.ResolveValue("PlayerRelationsFactionsLength", 0));
        // Diner is not a fixed key: the wipe has to find it through the name array stored at
        // DataMaster.key_array.
        Assert.False(BaseProfile.HasKey("Diner"));

        // The defaults passed from here on differ from the stored values, so a setting lost in the
        // wipe would read as its default, such as 6 instead of 8, and fail.
        Assert.Equal(8, BaseProfile.ResolveValue(nameof(SystemSettingsList.QualityLevel), 6));
        Assert.Equal(450, BaseProfile.ResolveValue(nameof(SystemSettingsList.FarClipPlane), 180));
        Assert.Equal(0.4f, BaseProfile.ResolveValue(nameof(SystemSettingsList.SoundVolume), 1f));
        Assert.Equal(0.7f, BaseProfile.ResolveValue(nameof(SystemSettingsList.MusicVolume), 1f));
        Assert.True(BaseProfile.ResolveValue(nameof(SystemSettingsList.PerformanceDetected), false));
        Assert.Equal(9, BaseProfile.ResolveValue(QualityManager.MaxCountVehiclesKey, 5));
        Assert.True(BaseProfile.ResolveValue(QualityManager.CustomSettingsKey, false));
    }

    [Fact]
    public void AfterTheWipeTheProgressKeysReadTheirDefaults()
    {
        StoreProgressAndSettings();

        BaseProfile.ClearBaseProfileWithoutSystemSettings();

        Assert.Equal(0, BaseProfile.ResolveValue("Health", 0));
        // The arrow was stored as false, so true shows that the old value is gone and the default
        // is used.
        Assert.True(BaseProfile.ResolveValue("QwestArrow", true));
        Assert.False(BaseProfile.SkipTraining);
        // The order matters: reading SkipTraining just above stored its default, so the key the
        // wipe removed exists again.
        Assert.True(BaseProfile.HasKey("SkipTraining"));
    }

    /// <summary>
    /// Running the wipe on an already wiped profile must change nothing, so no step may depend on
    /// data that the first run removed.
    /// </summary>
    [Fact]
    public void AWipeTwiceLeavesWhatAWipeOnceLeaves()
    {
        StoreProgressAndSettings();
        BaseProfile.ClearBaseProfileWithoutSystemSettings();
        var once = Snapshot();

        BaseProfile.ClearBaseProfileWithoutSystemSettings();

        Assert.Equal(once, Snapshot());
    }

    /// <summary>
    /// Stores progress first and then settings. When a new stored key is added to the game, add it
    /// here on the side where it belongs and check it in the first test.
    /// </summary>
    private static void StoreProgressAndSettings()
    {
        BaseProfile.StoreValue(3, "Health");
        BaseProfile.StoreValue("{}", "QwestStatus");
        BaseProfile.StoreValue(false, "QwestArrow");
        BaseProfile.SkipTraining = true;
        BaseProfile.StoreValue("kit", PlayerStoreProfile.loadoutSavingKey);
        BaseProfile.StoreValue(12, GarageManager.VehicleKey);
        BaseProfile.StoreValue(5000, PlayerInfoManager.StoredKey(PlayerInfoType.Money));
        BaseProfile.StoreArray(new[] { 4 }, "BoughtItemsKeys");
        BaseProfile.StoreArray(new[] { 9 }, "GemsBoughtItemsKeys");
        BaseProfile.StoreArray(new[] { 2 }, "PlayerRelationsFactions");
        BaseProfile.StoreValue("-8585000000000000001", "Diner");
        // Lists Diner among the stamped properties; without this entry the wipe would have no name
        // by which to find it.
        BaseProfile.StoreArray(new[] { "Diner" }, DataMaster.key_array);

        BaseProfile.StoreValue(8, nameof(SystemSettingsList.QualityLevel));
        BaseProfile.StoreValue(450, nameof(SystemSettingsList.FarClipPlane));
        BaseProfile.StoreValue(0.4f, nameof(SystemSettingsList.SoundVolume));
        BaseProfile.StoreValue(0.7f, nameof(SystemSettingsList.MusicVolume));
        BaseProfile.StoreValue(true, nameof(SystemSettingsList.PerformanceDetected));
        BaseProfile.StoreValue(9, QualityManager.MaxCountVehiclesKey);
        BaseProfile.StoreValue(true, QualityManager.CustomSettingsKey);
    }

    /// <summary>
    /// Only these keys are compared between the two wipes. The gems key is not stored by the
    /// helper, so it would show up here if a wipe wrote it.
    /// </summary>
    private static readonly string[] WatchedKeys =
    [
        "Health", "QwestStatus", "QwestArrow", "SkipTraining", PlayerStoreProfile.loadoutSavingKey, GarageManager.VehicleKey,
        PlayerInfoManager.StoredKey(PlayerInfoType.Money), PlayerInfoManager.StoredKey(PlayerInfoType.Gems), "BoughtItemsKeysLength",
        "BoughtItemsKeys0", "GemsBoughtItemsKeysLength", "GemsBoughtItemsKeys0", "PlayerRelationsFactionsLength", "Diner",
        DataMaster.key_array + "Length", nameof(SystemSettingsList.QualityLevel), QualityManager.MaxCountVehiclesKey,
    ];

    /// <summary>
    /// Uses the raw text and not ResolveValue, which would write defaults for the missing keys and
    /// so alter the state being compared.
    /// </summary>
    private static string Snapshot() => string.Join("\n", WatchedKeys.Select(key => key + "=" + Stored(key)));
}
