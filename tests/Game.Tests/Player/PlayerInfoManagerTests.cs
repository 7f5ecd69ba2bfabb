/*
 * Checks how the player's values are clamped, raised by the VIP bonus, announced to listeners and
 * written to the store. The constructor registers two scenes that create the value manager and
 * loads Game, so Values is ready when a test starts. Tests change values through the instance
 * methods or the static properties, which work on the same data. They then compare memory with
 * StoredOnDisk, because small gains may stay in memory for a while.
 */
using Engine.Core;
using Game.Character;
using Game.Frame;

namespace Game.Tests.Player;

public sealed class PlayerInfoManagerTests : PlayerValuesFixture
{
    /// <summary>
    /// Menu also creates a manager, so going there tests that the first one lives on beside a
    /// newcomer.
    /// </summary>
    public PlayerInfoManagerTests()
    {
        SceneManager.Register(nameof(Constants.Scenes.Game), _ => CreateValues());
        SceneManager.Register(nameof(Constants.Scenes.Menu), _ => CreateValues());
        SceneManager.LoadScene(nameof(Constants.Scenes.Game));
    }

    [Fact]
    public void MoneyIsStoredOnceItHasGrownByTheSaveStep()
    {
        Values.ChangeInfoValue(PlayerInfoType.Money, 999, false);
        Assert.Equal(0, StoredOnDisk(PlayerInfoType.Money));

        // Growth adds up across calls: 999 stays in memory, and 1 more makes 1000, which triggers
        // the write.
        Values.ChangeInfoValue(PlayerInfoType.Money, 1, false);
        Assert.Equal(1000, StoredOnDisk(PlayerInfoType.Money));
    }

    /// <summary>
    /// The first sum, 2147004000, passes the cap yet still fits in an int, so it tests clamping
    /// alone. The next two would overflow an int, the third with a level 5 bonus on top. The fourth
    /// falls far below zero and ends at 0. The last stays under the cap and must come out exact.
    /// </summary>
    public static TheoryData<int, int, bool, int, int> SumsNearTheCap => new()
    {
        { 2146999000, 5000, false, 0, PlayerInfoManager.MoneyMaxValue },
        { PlayerInfoManager.MoneyMaxValue, int.MaxValue, false, 0, PlayerInfoManager.MoneyMaxValue },
        { 2000000000, int.MaxValue, true, 5, PlayerInfoManager.MoneyMaxValue },
        { 1000, int.MinValue, false, 0, 0 },
        { 2146000000, 1000, false, 0, 2146001000 },
    };

    [Theory]
    [MemberData(nameof(SumsNearTheCap))]
    public void MoneySumsNearTheLimitsClampAndNeverWrap(int start, int amount, bool vip, int vipLevel, int expected)
    {
        Values.SetInfoValue(PlayerInfoType.VipLvL, vipLevel);
        Values.SetInfoValue(PlayerInfoType.Money, start);

        Values.ChangeInfoValue(PlayerInfoType.Money, amount, vip);

        Assert.Equal(expected, PlayerInfoManager.Money);
    }

    [Fact]
    public void SettingMoneyOverTheCapFromTheTopKeepsTheCapAndTheReceivedTotalDoesNotWrap()
    {
        PlayerInfoManager.Money = PlayerInfoManager.MoneyMaxValue;
        PlayerInfoManager.Money = int.MaxValue;
        Values.ChangeInfoValue(PlayerInfoType.Money, int.MaxValue, true);

        Assert.Equal(PlayerInfoManager.MoneyMaxValue, PlayerInfoManager.Money);
        // The first assignment already counts the cap as received, so adding int.MaxValue in plain
        // int arithmetic would wrap to a negative number.
        Assert.True(PlayerInfoManager.TotalReceivedMoney >= 0);
    }

    [Theory]
    [InlineData(PlayerInfoType.Money)]
    [InlineData(PlayerInfoType.Gems)]
    [InlineData(PlayerInfoType.UpgradePoints)]
    [InlineData(PlayerInfoType.Experience)]
    public void ADecreaseIsStoredAtOnce(PlayerInfoType type)
    {
        Values.SetInfoValue(type, 5000);
        // Brings the file to 5000 first, so the stored 4999 can only come from the decrease. A
        // loss of 1 is written although a gain that small would wait.
        Values.SaveAllInfoValues();

        Values.ChangeInfoValue(type, -1, false);

        Assert.Equal(4999, StoredOnDisk(type));
    }

    [Fact]
    public void ADecreaseRightAfterLoadingIsStoredAtOnce()
    {
        Values.SetInfoValue(PlayerInfoType.Money, 5000);
        Values.SaveAllInfoValues();
        // Reloads from the store, so the decrease is the first change after a load and has no
        // earlier change to be measured against.
        Values.InitInfoDictionary();

        PlayerInfoManager.Money -= 100;

        Assert.Equal(4900, StoredOnDisk(PlayerInfoType.Money));
    }

    [Fact]
    public void QuitAndPauseStoreWhatTheSaveStepHeldBack()
    {
        Values.ChangeInfoValue(PlayerInfoType.Money, 500, false);
        GameLoop.NotifyQuit();
        Assert.Equal(500, StoredOnDisk(PlayerInfoType.Money));

        Values.ChangeInfoValue(PlayerInfoType.Money, 100, false);
        // A pause notice with false writes nothing, so the file keeps 500 while memory holds 600;
        // only true stores the rest.
        GameLoop.NotifyPause(false);
        Assert.Equal(500, StoredOnDisk(PlayerInfoType.Money));
        GameLoop.NotifyPause(true);
        Assert.Equal(600, StoredOnDisk(PlayerInfoType.Money));
    }

    /// <summary>
    /// Money gains 10 percent per VIP level: 100 at level 3 gives 130, at level 5 gives 150. Gems
    /// gain only 5 on 100 at level 5, and the spent total has no bonus. Experience shows that the
    /// bonus is a whole number, 1 on an amount of 7.
    /// </summary>
    [Theory]
    [InlineData(PlayerInfoType.Money, 100, 3, 130)]
    [InlineData(PlayerInfoType.Money, 100, 5, 150)]
    [InlineData(PlayerInfoType.Experience, 7, 1, 8)]
    [InlineData(PlayerInfoType.Gems, 100, 5, 105)]
    [InlineData(PlayerInfoType.TotalSpentMoney, 100, 5, 100)]
    public void TheVipBonusRaisesAChangeByThePercentOfItsType(PlayerInfoType type, int amount, int vipLevel, int expected)
    {
        PlayerInfoManager.VipLevel = vipLevel;

        Values.ChangeInfoValue(type, amount, true);

        Assert.Equal(expected, Values.GetInfoValue(type));
        // GetVipAmount returns the bonus alone, for example 30 for 100 money at level 3.
        Assert.Equal(expected - amount, Values.GetVipAmount(type, amount));
    }

    /// <summary>
    /// The bounds differ by type: level starts at 1, VIP level ends at 5, money ends at its cap and
    /// gems stop at 0. The spent total accepts -5, so zero is not a floor for it.
    /// </summary>
    [Theory]
    [InlineData(PlayerInfoType.LvL, 0, 1)]
    [InlineData(PlayerInfoType.VipLvL, 9, 5)]
    [InlineData(PlayerInfoType.Money, int.MaxValue, PlayerInfoManager.MoneyMaxValue)]
    [InlineData(PlayerInfoType.Gems, -5, 0)]
    [InlineData(PlayerInfoType.TotalSpentMoney, -5, -5)]
    public void WritesClampToTheRangeOfTheValue(PlayerInfoType type, int value, int expected)
    {
        Values.SetInfoValue(type, value);

        Assert.Equal(expected, Values.GetInfoValue(type));
    }

    [Fact]
    public void ReceivedGemsCountOnlyGainsAndANewGameStartsWithThemAll()
    {
        PlayerInfoManager.Money = 5000;
        PlayerInfoManager.Level = 7;
        Values.ChangeInfoValue(PlayerInfoType.Gems, 10, false);
        Values.ChangeInfoValue(PlayerInfoType.Gems, -4, false);
        Assert.Equal(10, PlayerInfoManager.AllRecievedGems);

        // Only 6 gems are in hand here, but the new game starts with the 10 received, as the loss
        // of 4 never lowered that count. Money and level return to 0 and 1, while the received
        // money total survives.
        PlayerInfoManager.ClearPlayerInfo();

        Assert.Equal(10, PlayerInfoManager.Gems);
        Assert.Equal(0, PlayerInfoManager.Money);
        Assert.Equal(1, PlayerInfoManager.Level);
        Assert.Equal(10, PlayerInfoManager.AllRecievedGems);
        Assert.Equal(5000, PlayerInfoManager.TotalReceivedMoney);
    }

    [Fact]
    public void AListenerAddedTwiceHearsTwiceUntilRemovedOnce()
    {
        var heard = new List<int>();
        PlayerInfoManager.OnInfoValueChanged listener = heard.Add;
        Values.AddOnValueChangedEvent(PlayerInfoType.Gems, listener);
        Values.AddOnValueChangedEvent(PlayerInfoType.Gems, listener);

        PlayerInfoManager.Gems = 3;
        Assert.True(Values.RemoveOnValueChangedEvent(PlayerInfoType.Gems, listener));
        PlayerInfoManager.Gems = 4;
        Assert.True(Values.RemoveOnValueChangedEvent(PlayerInfoType.Gems, listener));
        Assert.False(Values.RemoveOnValueChangedEvent(PlayerInfoType.Gems, listener));

        // The value 3 reaches both registrations; one is then removed, so 4 is heard once. The
        // third removal finds nothing left and returns false.
        Assert.Equal([3, 3, 4], heard);
    }

    [Fact]
    public void LeavingTheGameStoresEveryValueAndDropsTheListeners()
    {
        var heard = new List<int>();
        Values.AddOnValueChangedEvent(PlayerInfoType.Money, heard.Add);
        Values.ChangeInfoValue(PlayerInfoType.Money, 500, false);

        // Leaving Game writes the 500 that was still below the save step and drops the listeners.
        // The later 200 therefore goes unheard and stays in memory, though it counts toward the
        // received total of 700.
        SceneManager.LoadScene(nameof(Constants.Scenes.Menu));
        Values.ChangeInfoValue(PlayerInfoType.Money, 200, false);

        Assert.Equal(500, StoredOnDisk(PlayerInfoType.Money));
        Assert.Equal([500], heard);
        Assert.Equal(700, PlayerInfoManager.TotalReceivedMoney);
        Assert.Equal(SceneManager.PersistentSceneName, Values.GameObject.Scene!.Name);
    }

    [Fact]
    public void ASecondCopyDestroysItselfAndAnUnreadableStoredValueLoadsAsItsStart()
    {
        // Text under the level's key cannot be read as a number, so loading falls back to level 1
        // instead of failing.
        BaseProfile.StoreValue("many", PlayerInfoManager.StoredKey(PlayerInfoType.LvL));
        var first = Values;
        first.InitInfoDictionary();

        var second = CreateValues();
        // The second copy is checked a frame later, which gives its destruction time to take
        // effect.
        HeadlessHost.RunFrames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, PlayerInfoManager.Instance);
        Assert.Equal(1, PlayerInfoManager.Level);
    }
}
