using Engine.Core;
using Game.UI;

namespace Game.Frame;

/// <summary>Shows the stored quality level as the selected tab of its tab bar (tabs Low, Mid, High, Ultra).</summary>
public sealed class QualityTabSelector : Component
{
    public TabViewController? m_TabController;

    protected override void Awake() => QualityManager.updateQuality += Select;

    protected override void OnEnable() => Select();

    protected override void OnDestroy() => QualityManager.updateQuality -= Select;

    private void Select()
    {
        if (m_TabController is not null)
        {
            m_TabController.CurrentTab = (int)QualityManager.QualityLvl;
            m_TabController.ShowCurrentTab();
        }
    }
}
