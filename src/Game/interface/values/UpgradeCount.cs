using System.Globalization;
using Game.Character;

namespace Game.UI;

/// <summary>A badge counter of one player value, the unspent upgrade points unless told otherwise: shown while above 0.</summary>
public sealed class UpgradeCount : CountScriptable
{
    public PlayerInfoType InfoType = PlayerInfoType.UpgradePoints;

    private PlayerInfoManager? manager;

    public override bool NeedShow() => Manager() is { } info && info.GetInfoValue(InfoType) > 0;

    public override string GetValue() => Manager() is { } info ? info.GetInfoValue(InfoType).ToString(CultureInfo.InvariantCulture) : "0";

    /// <summary>Looked up on first use, and again once the one found is gone.</summary>
    private PlayerInfoManager? Manager()
    {
        if (manager == null || manager.IsDestroyed)
        {
            manager = PlayerInfoManager.HasInstance ? PlayerInfoManager.Instance : null;
        }

        return manager;
    }
}
