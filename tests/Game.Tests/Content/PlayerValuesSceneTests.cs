/*
 * Plays the loaded game scene to check that player values pass correctly between memory, the
 * upgrade screen, the character and the data folder. One test changes values, restarts on the same
 * folder and reads them back. The other opens the upgrade screen by a scripted key press, spends
 * points there and then pauses to check what reached the disk.
 */
using Engine.Core;
using Engine.Storage;
using Game.Character;
using Game.Character.Stats;
using Game.Tests.Frame;
using Game.Tests.Player;
using Game.UI;

namespace Game.Tests.Content;

public sealed class PlayerValuesSceneTests : SceneFixture
{
    [Fact]
    public void MoneyLevelAndStatsSurviveARestartOnTheSameDataFolder()
    {
        LoadGame();
        PlayerInfoManager.Money = 2146000000;
        // 2146000000 + 5000000 is 2151000000, above the int limit of 2147483647, so a plain
        // addition would wrap to a negative number; the sum must stop at MoneyMaxValue instead.
        PlayerInfoManager.Instance.ChangeInfoValue(PlayerInfoType.Money, 5000000, true);
        PlayerSide.Services!.AddExperience(5000, false);
        StatsManager.SaveStat(StatsList.Stamina, 2);
        Player.UpdateStats(true);
        Assert.Equal(140f, Player.stats.stamina.Max);

        Restart();
        // The store is opened again from the folder, so the values below must come from disk and
        // not from the old store's memory.
        PlayerPrefs.Use(PreferenceStore.OpenIn(Folder));
        LoadGame();

        Assert.Equal(PlayerInfoManager.MoneyMaxValue, PlayerInfoManager.Money);
        Assert.Equal(4, PlayerInfoManager.Level);
        Assert.Equal(1359, PlayerInfoManager.Experience);
        Assert.Equal(3, PlayerInfoManager.UpgradePoints);
        Assert.Equal(1464, LevelManager.Instance.ExpForNextLevel);
        Assert.Equal(140f, Player.stats.stamina.Max);
        Assert.Equal(140f, Player.stats.stamina.Current);
    }

    [Fact]
    public void TheUpgradeKeyOpensTheScreenWhoseRaisesSpendPointsOnStepsThatReachThePlayer()
    {
        LoadGame("0.05 key U down\n0.10 key U up\n");
        PlayerInfoManager.Money = 12345;
        PlayerInfoManager.UpgradePoints = 7;
        HeadlessHost.RunFrames(12);
        var screen = EngineObject.FindObjectOfType<UpgradeManager>()!;
        var badge = EngineObject.FindObjectOfType<LevelUpedButton>(includeInactive: true)!;
        var money = EngineObject.FindObjectsOfType<PlayerIntInfoDisplay>().Single(display => display.InfoType == PlayerInfoType.Money);
        Assert.NotNull(screen);
        Assert.Equal("$ 12.35k", money.TextLink!.Content);
        Assert.True(badge.GameObject.ActiveSelf);

        var stamina = screen.Records.Single(record => record.Stat.stat == StatsList.Stamina);
        for (var i = 0; i < 5; i++)
        {
            stamina.View.m_RaiseButton!.Press();
        }

        // Five presses took 7 points down to 2. This sixth raise bypasses the disabled button, and
        // the step must stay at 5 with both points kept.
        screen.RaiseStat(stamina.Stat);

        Assert.Equal(5, StatsManager.GetStat(StatsList.Stamina));
        Assert.Equal(2, PlayerInfoManager.UpgradePoints);
        // Each step adds 20: step 2 gives 140 in the test above, and step 5 gives 200.
        Assert.Equal(200f, Player.stats.stamina.Max);
        Assert.Equal(200f, Player.stats.stamina.Current);
        Assert.False(stamina.View.m_RaiseButton!.Interactable);
        Assert.Equal(5, stamina.View.m_ProgressBar!.VisibleValue);

        PlayerInfoManager.UpgradePoints = 0;
        Assert.False(badge.GameObject.ActiveSelf);
        PlayerInfoManager.Money += 10;
        UIGame.Instance!.Pause();
        // Reads the file directly, so the 10 added just before must have been written by the time
        // Pause returns.
        Assert.Equal(12355, StoredOnDisk.Read(Folder, PlayerInfoType.Money));
        Assert.All(screen.Records, record => Assert.False(record.View.m_RaiseButton!.Interactable));
    }
}
