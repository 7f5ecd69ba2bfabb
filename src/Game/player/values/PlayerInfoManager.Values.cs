/*
 * Gives static shortcuts to the player values, each passing one fixed PlayerInfoType to the shared
 * manager, so an access throws while no manager exists. Nothing is kept here: SetInfoValue clamps,
 * stores and tells the listeners. It adds no VIP bonus, which only ChangeInfoValue can do.
 */
namespace Game.Character;

/// <summary>One static property per value of <see cref="Instance"/>; writes behave as <see cref="SetInfoValue"/>.</summary>
public sealed partial class PlayerInfoManager
{
    /// <summary>
    /// Growth is stored in steps of 1000: with 5000 last stored, writing 5999 changes memory only
    /// and writing 6000 also stores it.
    /// </summary>
    public static int Money
    {
        get => Instance.GetInfoValue(PlayerInfoType.Money);
        set => Instance.SetInfoValue(PlayerInfoType.Money, value);
    }

    /// <summary>
    /// While the manager's gem listener is registered, a raise from 10 to 15 also adds 5 to
    /// AllRecievedGems; a decrease leaves that total alone.
    /// </summary>
    public static int Gems
    {
        get => Instance.GetInfoValue(PlayerInfoType.Gems);
        set => Instance.SetInfoValue(PlayerInfoType.Gems, value);
    }

    public static int AllRecievedGems
    {
        get => Instance.GetInfoValue(PlayerInfoType.AllReceivedGems);
        set => Instance.SetInfoValue(PlayerInfoType.AllReceivedGems, value);
    }

    public static int Experience
    {
        get => Instance.GetInfoValue(PlayerInfoType.Experience);
        set => Instance.SetInfoValue(PlayerInfoType.Experience, value);
    }

    public static int Level
    {
        get => Instance.GetInfoValue(PlayerInfoType.LvL);
        set => Instance.SetInfoValue(PlayerInfoType.LvL, value);
    }

    /// <summary>
    /// Clamped to 0 to 5; at level 2 a money change made with the bonus grows by 20 percent.
    /// </summary>
    public static int VipLevel
    {
        get => Instance.GetInfoValue(PlayerInfoType.VipLvL);
        set => Instance.SetInfoValue(PlayerInfoType.VipLvL, value);
    }

    public static int UpgradePoints
    {
        get => Instance.GetInfoValue(PlayerInfoType.UpgradePoints);
        set => Instance.SetInfoValue(PlayerInfoType.UpgradePoints, value);
    }

    public static int TotalReceivedMoney
    {
        get => Instance.GetInfoValue(PlayerInfoType.TotalReceivedMoney);
        set => Instance.SetInfoValue(PlayerInfoType.TotalReceivedMoney, value);
    }

    /// <summary>
    /// Its range starts at -1000000, so unlike Money it can go below zero.
    /// </summary>
    public static int TotalSpentMoney
    {
        get => Instance.GetInfoValue(PlayerInfoType.TotalSpentMoney);
        set => Instance.SetInfoValue(PlayerInfoType.TotalSpentMoney, value);
    }

    public static int TotalTimeInGame
    {
        get => Instance.GetInfoValue(PlayerInfoType.TotalTimeInGame);
        set => Instance.SetInfoValue(PlayerInfoType.TotalTimeInGame, value);
    }

    public static int TotalSpentGems
    {
        get => Instance.GetInfoValue(PlayerInfoType.TotalSpentGems);
        set => Instance.SetInfoValue(PlayerInfoType.TotalSpentGems, value);
    }

    public static int TotalExchangedGems
    {
        get => Instance.GetInfoValue(PlayerInfoType.TotalExchangedGems);
        set => Instance.SetInfoValue(PlayerInfoType.TotalExchangedGems, value);
    }
}
