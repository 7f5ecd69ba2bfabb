/*
 * Checks that StatsManager turns stored upgrade steps into stat values: Init reads the stored step
 * and sets up the stamina, and SaveStat stores a new step and applies it at once. Each test stores
 * what it needs before it calls Init, and Dispose releases the manager before the engine fixture
 * goes down.
 */
using Game.Character.Stats;
using Game.Frame;
using Game.Tests.Frame;

namespace Game.Tests.Player;

public sealed class StatsManagerTests : EngineFixture
{
    private readonly StatsManager stats = new()
    {
        upgradeValues = List((StatsList.Stamina, [100f, 120f, 140f, 160f, 180f, 200f]), (StatsList.Health, [50f, 60f])),
    };

    protected override void Dispose(bool disposing)
    {
        stats.Release();
        base.Dispose(disposing);
    }

    [Theory]
    [InlineData(null, 100f)]
    [InlineData(2, 140f)]
    [InlineData(5, 200f)]
    [InlineData(99, 200f)]
    [InlineData(-3, 100f)]
    public void AStoredSpentPointCountIsKeptWithinTheStepsOnLoad(int? stored, float expectedStamina)
    {
        // With null nothing is stored and step 0 applies. Stamina has six values, so 99 is held to
        // step 5 (200) and -3 to step 0 (100).
        if (stored is { } points)
        {
            BaseProfile.StoreValue(points, StatsManager.StatKey(StatsList.Stamina));
        }

        stats.Init();

        Assert.Equal(expectedStamina, stats.GetPlayerStat(StatsList.Stamina));
        Assert.Equal(expectedStamina, stats.stamina.Max);
        Assert.Equal(expectedStamina, stats.stamina.Current);
    }

    [Fact]
    public void TheStaminaRegeneratesFromEmptyToFullInTheSetTime()
    {
        stats.Init();

        Assert.Equal(100f / 60f, stats.stamina.RegenPerSecond, 5);
    }

    [Fact]
    public void AStatReadsItsStepValuePlusTheOutfitBonusAndAMissingStatReadsZero()
    {
        stats.Init();
        stats.upgradeValues!.GetStatMas(StatsList.Health)!.bonusvalue = 5f;

        // Step 0 of Health is 50, and the bonus of 5 makes 55. Telekinesis has no entry in the
        // list and reads 0.
        Assert.Equal(55f, stats.GetPlayerStat(StatsList.Health));
        Assert.Equal(0f, stats.GetPlayerStat(StatsList.Telekinesis));
        stats.upgradeValues.ResetBonusValues();
        Assert.Equal(50f, stats.GetPlayerStat(StatsList.Health));
    }

    [Fact]
    public void SavingAStatStoresItUnderItsNameAndReappliesTheFirstHolder()
    {
        stats.Init();
        stats.stamina.Set(10f);

        StatsManager.SaveStat(StatsList.Stamina, 1);

        Assert.Same(stats, StatsManager.Instance);
        Assert.Equal(1, StatsManager.GetStat(StatsList.Stamina));
        Assert.True(BaseProfile.HasKey("Stamina"));
        Assert.Equal(120f, stats.stamina.Max);
        // Step 1 gives 120, and saving also refills the stamina that was set to 10 before.
        Assert.Equal(120f, stats.stamina.Current);
    }

    private static UpgradeList List(params (StatsList Stat, float[] Values)[] entries)
    {
        var list = new UpgradeList();
        foreach (var (stat, values) in entries)
        {
            list.Add(new StatsMas { stat = stat, values = values });
        }

        return list;
    }
}
