using Engine.UI;
using Game.Frame;

namespace Game.Character.Stats;

/// <summary>The stats of one tab of the upgrade screen, in order, and the tab's icon.</summary>
public sealed class UpgradeGroup : BaseListScriptable<StatsList>
{
    public Sprite? m_Icon;
}
