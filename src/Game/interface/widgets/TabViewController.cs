using Engine.Core;

namespace Game.UI;

/// <summary>
/// A tab bar. In automatic mode a tab lights exactly while its panel is visible (checked each frame unless the
/// animation blocker is active); otherwise the tab at <see cref="CurrentTab"/> lights.
/// </summary>
public sealed class TabViewController : Component
{
    private readonly List<ObserveTabView> m_tabViewButtons = [];
    private int m_CurrentTab;

    /// <summary>While active, automatic mode leaves the tabs as they are.</summary>
    public GameObject? m_AnimationBlocker;

    public bool m_AutoControlTabs = true;

    /// <summary>Deselects every tab when enabled.</summary>
    public bool m_AutoReset = true;

    public IReadOnlyList<ObserveTabView> Tabs => m_tabViewButtons;

    public int CurrentTab
    {
        get => m_CurrentTab;
        set
        {
            if (value != m_CurrentTab)
            {
                m_CurrentTab = value;
                ShowCurrentTab();
            }
        }
    }

    public void ShowCurrentTab()
    {
        for (var i = 0; i < m_tabViewButtons.Count; i++)
        {
            var tab = m_tabViewButtons[i];
            var on = m_AutoControlTabs
                ? tab.m_ObserveObject is { ActiveInHierarchy: true }
                : i == m_CurrentTab;
            tab.m_TabViewButton.SetActivate(on);
        }
    }

    public void Clear() => m_tabViewButtons.Clear();

    public void AddTabObserver(TabViewButton observeTabView, GameObject? observeObject) =>
        m_tabViewButtons.Add(new ObserveTabView(observeTabView, observeObject));

    public void DeselectAll()
    {
        m_CurrentTab = 0;
        foreach (var tab in m_tabViewButtons)
        {
            tab.m_TabViewButton.SetActivate(false);
        }
    }

    protected override void OnEnable()
    {
        if (m_AutoReset)
        {
            DeselectAll();
        }

        ShowCurrentTab();
    }

    protected override void Update()
    {
        if (m_AutoControlTabs && m_AnimationBlocker is not { ActiveInHierarchy: true })
        {
            ShowCurrentTab();
        }
    }
}
