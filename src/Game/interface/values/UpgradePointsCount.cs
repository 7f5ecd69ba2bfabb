/*
 * Reads the points afresh on every call; without a player manager the badge stays hidden and its
 * text is "0".
 */
using System.Globalization;
using Game.Character;

namespace Game.UI;

/// <summary>The badge counter of the unspent upgrade points.</summary>
public sealed class UpgradePointsCount : CountScriptable
{
    public override bool NeedShow() => PlayerInfoManager.HasInstance && PlayerInfoManager.UpgradePoints > 0;

    public override string GetValue() =>
        PlayerInfoManager.HasInstance ? PlayerInfoManager.UpgradePoints.ToString(CultureInfo.InvariantCulture) : "0";
}
