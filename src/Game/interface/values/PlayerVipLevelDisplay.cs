using Game.Character;

namespace Game.UI;

/// <summary>Follows the VIP level; shows nothing of its own (the VIP screens read <see cref="PlayerInfoDisplayBase.InfoValue"/>).</summary>
public sealed class PlayerVipLevelDisplay : PlayerInfoDisplayBase
{
    public override PlayerInfoType GetInfoType() => PlayerInfoType.VipLvL;

    public override void Display()
    {
    }
}
