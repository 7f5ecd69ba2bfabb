/*
 * Checks how experience turns into levels, upgrade points and stored values. The constructor
 * prepares the player values before creating the LevelManager, because the manager takes its
 * threshold from the stored level at creation. Tests then grant experience and read the results
 * from PlayerInfoManager, or from disk where persistence matters.
 */
using Game.Character;

namespace Game.Tests.Player;

public sealed class LevelManagerTests : PlayerValuesFixture
{
    private readonly LevelManager levels;

    public LevelManagerTests()
    {
        CreateValues();
        levels = CreateLevels();
    }

    /// <summary>
    /// Truncation happens at every step and accumulates: level 10 gives 2591, whereas 1000 x 1.1^10
    /// truncated once would give 2593.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 1100)]
    [InlineData(2, 1210)]
    [InlineData(3, 1331)]
    [InlineData(4, 1464)]
    [InlineData(5, 1610)]
    [InlineData(6, 1771)]
    [InlineData(7, 1948)]
    [InlineData(8, 2142)]
    [InlineData(9, 2356)]
    [InlineData(10, 2591)]
    public void TheLevelTableGrowsByATenthTruncatedEachStep(int level, int threshold) =>
        Assert.Equal(threshold, levels.CalculateExpForLvl(level, levels.ExpForFirstLevel));

    [Fact]
    public void ALargeGrantPassesSeveralLevelsAndCarriesTheSurplus()
    {
        var levelUps = 0;
        levels.OnLevelUpAction += () => levelUps++;

        // From level 1: 5000 - 1100 - 1210 - 1331 = 1359, which is below the next threshold of
        // 1464, so three levels are gained.
        levels.AddExperience(5000, false);

        Assert.Equal(4, PlayerInfoManager.Level);
        Assert.Equal(1359, PlayerInfoManager.Experience);
        Assert.Equal(3, PlayerInfoManager.UpgradePoints);
        Assert.Equal(1464, levels.ExpForNextLevel);
        Assert.Equal(3, levelUps);
    }

    [Fact]
    public void TheVipBonusIsAddedOnceAndNotToTheCarriedSurplus()
    {
        PlayerInfoManager.VipLevel = 2;

        // The bonus makes 1400 of the 1000, and 1400 - 1100 leaves 300. Applying the bonus again
        // to that surplus would give 420.
        levels.AddExperience(1000, true);

        Assert.Equal(2, PlayerInfoManager.Level);
        Assert.Equal(300, PlayerInfoManager.Experience);
    }

    [Fact]
    public void AtTheTopLevelAPointStillComesButTheLevelStays()
    {
        PlayerInfoManager.Level = PlayerInfoManager.LevelMaxValue;
        var top = CreateLevels();
        // This manager was created at a lower level and keeps its old threshold, so the top
        // level's value is copied from a fresh one.
        levels.ExpForNextLevel = top.ExpForNextLevel;

        levels.AddExperience(levels.ExpForNextLevel, false);

        Assert.Equal(PlayerInfoManager.LevelMaxValue, PlayerInfoManager.Level);
        Assert.Equal(1, PlayerInfoManager.UpgradePoints);
        Assert.Equal(0, PlayerInfoManager.Experience);
    }

    [Fact]
    public void ALevelUpStoresTheLevelThePointAndTheEmptiedExperienceAtOnceSoNoRestartLevelsUpTwice()
    {
        levels.AddExperience(900, false);
        // The total of 1200 passes 1100 and leaves 100 in memory, while the disk holds 0 at that
        // moment. A restart would therefore load the new level with experience below its
        // threshold.
        levels.AddExperience(300, false);

        Assert.Equal(2, StoredOnDisk(PlayerInfoType.LvL));
        Assert.Equal(1, StoredOnDisk(PlayerInfoType.UpgradePoints));
        Assert.Equal(0, StoredOnDisk(PlayerInfoType.Experience));
        Assert.Equal(100, PlayerInfoManager.Experience);
    }

    [Fact]
    public void TheThresholdComesFromTheStoredLevelAtCreation()
    {
        PlayerInfoManager.Level = 4;

        Assert.Equal(1464, CreateLevels().ExpForNextLevel);
    }
}
