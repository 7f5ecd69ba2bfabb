using Engine.Core;
using Game.Frame;
using Game.GlobalComponent.Qwest;

namespace Game.Character;

/// <summary>
/// Grants experience and raises the level by the level curve: the experience to leave level L is
/// <see cref="ExpForFirstLevel"/> grown L times by <see cref="PercenOfExpForNextLevel"/>, each step truncated.
/// Every level-up gives one upgrade point.
/// </summary>
public sealed class LevelManager : Component
{
    private static readonly SceneSingleton<LevelManager> slot = new();

    public int ExpForFirstLevel = 1000;
    public float PercenOfExpForNextLevel = 0.1f;

    /// <summary>The experience that ends the current level.</summary>
    public int ExpForNextLevel;

    /// <summary>Raised after every level-up.</summary>
    public event Action? OnLevelUpAction;

    /// <summary>The scene's level manager; throws "LevelManager is not initialized" when there is none.</summary>
    public static LevelManager Instance => slot.Instance;

    public static bool HasInstance => slot.HasInstance;

    /// <summary>
    /// Adds the experience (with the VIP bonus when asked) and levels up while the threshold is reached; the
    /// surplus of each level is carried over without a second bonus.
    /// </summary>
    public void AddExperience(int exp, bool useVIPmult)
    {
        var info = PlayerInfoManager.Instance;
        info.ChangeInfoValue(PlayerInfoType.Experience, exp, useVIPmult);
        while (info.GetInfoValue(PlayerInfoType.Experience) >= ExpForNextLevel)
        {
            LevelUp();
            var surplus = info.GetInfoValue(PlayerInfoType.Experience) - ExpForNextLevel;
            ExpForNextLevel = CalculateExpForLvl(info.GetInfoValue(PlayerInfoType.LvL), ExpForFirstLevel);
            info.SetInfoValue(PlayerInfoType.Experience, 0);
            info.ChangeInfoValue(PlayerInfoType.Experience, surplus, false);
        }
    }

    /// <summary>One upgrade point and one level (the level stays at its maximum), the quest event and the level-up callbacks.</summary>
    public void LevelUp()
    {
        var info = PlayerInfoManager.Instance;
        info.ChangeInfoValue(PlayerInfoType.UpgradePoints, 1, false);
        info.ChangeInfoValue(PlayerInfoType.LvL, 1, false);
        if (GameEventManager.HasInstance)
        {
            GameEventManager.Instance.Event.GetLevelEvent(info.GetInfoValue(PlayerInfoType.LvL));
        }

        OnLevelUpAction?.Invoke();
    }

    /// <summary><paramref name="exp"/> grown <paramref name="lvl"/> times by the level factor, truncated after each step.</summary>
    public int CalculateExpForLvl(int lvl, int exp)
    {
        for (var i = 0; i < lvl; i++)
        {
            exp = (int)(exp + PercenOfExpForNextLevel * exp);
        }

        return exp;
    }

    protected override void Awake()
    {
        slot.ClaimIfFree(this);
        ExpForNextLevel = CalculateExpForLvl(PlayerInfoManager.Level, ExpForFirstLevel);
    }

    protected override void OnDestroy() => slot.Release(this);
}
