using Engine.Core;
using Engine.Storage;
using Game.Character;
using Game.Character.Stats;
using Game.Enemy;

namespace Game.Tests.Content;

public sealed class PlayerValuesSceneTests : GameSceneFixture
{
    [Fact]
    public void MoneyLevelAndStatsSurviveARestartOnTheSameDataFolder()
    {
        LoadGame();
        PlayerInfoManager.Money = 2146000000;
        PlayerInfoManager.Instance.ChangeInfoValue(PlayerInfoType.Money, 5000000, true);
        PlayerSide.Services!.AddExperience(5000, false);
        StatsManager.SaveStat(StatsList.Stamina, 2);
        Player.UpdateStats(true);
        Assert.Equal(140f, Player.stats.stamina.Max);

        GameLoop.Reset();
        EntityManager.Reset();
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
}
