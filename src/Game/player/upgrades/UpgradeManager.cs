/*
 * Builds the upgrade screen from prototypes and keeps its rows in step with the stored stats.
 * OnEnable runs Init, which builds the tabs, selects the first and builds its rows, and then
 * subscribes to the upgrade points. A tab click goes through SetGroup, which rebuilds the rows; a
 * raise button goes through RaiseStat, which spends a point and stores the step. Both then call
 * UpdateViews, the one place that copies steps, limits and button states into the rows listed in
 * m_Records.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Character.CharacterController;
using Game.Frame;
using Game.UI;

namespace Game.Character.Stats;

/// <summary>
/// The upgrade screen: one tab per stat group, one row per stat with its steps, and a raise button that spends
/// an upgrade point on the next step and re-applies the player's stats. Rows refresh on every change of the
/// upgrade points while the screen shows.
/// </summary>
public sealed class UpgradeManager : Component
{
    public Color m_ColorCanRaise = Color.White;
    public Color m_ColorCanNotRaise = Color.Gray;
    public UpgradeGroup[] m_StatGroups = [];
    public StatIconList? m_StatDefenition;
    public UpgradeList? m_StatList;
    public TabViewController? m_TabController;
    public StatGroupButton? m_TabViewButtonPrototype;
    public Transform? m_TabButtonHolder;
    public Transform? m_ContentHolder;
    public StatItemView? m_StatItemViewObject;

    /// <summary>The player registry, whose current player gets the raised stats.</summary>
    public PlayerManager? m_PlayerManager;

    public int m_CurrentGroup;

    private readonly List<Record> m_Records = [];
    /// <summary>
    /// Kept in a field so that OnDisable removes the same delegate that OnEnable added.
    /// </summary>
    private readonly PlayerInfoManager.OnInfoValueChanged pointsChanged;

    public UpgradeManager() => pointsChanged = _ => UpdateViews();

    /// <summary>The rows shown, each a view and its stat.</summary>
    public IReadOnlyList<Record> Records => m_Records;

    public void Init()
    {
        m_PlayerManager = PlayerManager.InstanceOrNull;
        m_CurrentGroup = 0;
        if (m_PlayerManager == null)
        {
            return;
        }

        // The tabs come first because SelectTab picks one by index, and the rows come before
        // UpdateViews because it walks m_Records.
        BuildTabs();
        SelectTab();
        BuildRows();
        UpdateViews();
    }

    public void SetGroup(int index)
    {
        m_CurrentGroup = index;
        SelectTab();
        BuildRows();
        UpdateViews();
    }

    /// <summary>A point to spend and a step left.</summary>
    public bool CanRaiseStat(StatsMas stat) =>
        PlayerInfoManager.UpgradePoints > 0 && StatsManager.GetStat(stat.stat) < stat.MaxSteps;

    /// <summary>Spends a point, stores the next step and re-applies (and refills) the current player's stats.</summary>
    public void RaiseStat(StatsMas stat)
    {
        if (!CanRaiseStat(stat))
        {
            return;
        }

        // With 3 points and step 2 of 5, this leaves 2 points and step 3. A refresh set off by the
        // point change still reads step 2, so UpdateViews has to run again at the end.
        PlayerInfoManager.UpgradePoints -= 1;
        StatsManager.SaveStat(stat.stat, StatsManager.GetStat(stat.stat) + 1);
        m_PlayerManager?.Player?.UpdateStats(true);
        UpdateViews();
    }

    public void UpdateViews()
    {
        foreach (var record in m_Records)
        {
            var can = CanRaiseStat(record.Stat);
            var view = record.View;
            view.SetMaxProgress(record.Stat.MaxSteps);
            view.SetProgress(StatsManager.GetStat(record.Stat.stat));
            view.SetActivePlus(can);
            if (view.m_RaiseButton != null)
            {
                view.m_RaiseButton.Interactable = can;
                if (view.m_RaiseButton.TargetGraphic != null)
                {
                    view.m_RaiseButton.TargetGraphic.Color = can ? m_ColorCanRaise : m_ColorCanNotRaise;
                }
            }
        }
    }

    protected override void OnEnable()
    {
        Init();
        if (PlayerInfoManager.HasInstance)
        {
            PlayerInfoManager.Instance.AddOnValueChangedEvent(PlayerInfoType.UpgradePoints, pointsChanged);
        }
    }

    protected override void OnDisable()
    {
        if (PlayerInfoManager.HasInstance)
        {
            PlayerInfoManager.Instance.RemoveOnValueChangedEvent(PlayerInfoType.UpgradePoints, pointsChanged);
        }
    }

    private void BuildTabs()
    {
        if (m_TabButtonHolder == null || m_TabViewButtonPrototype == null)
        {
            return;
        }

        m_TabButtonHolder.DestroyChildrens();
        m_TabController?.Clear();
        for (var i = 0; i < m_StatGroups.Length; i++)
        {
            // The listener needs its own copy: a for loop has one shared i, so with three groups
            // each click would otherwise ask for group 3.
            var index = i;
            var button = Instantiate(m_TabViewButtonPrototype, m_TabButtonHolder);
            button.SetIcon(m_StatGroups[i].m_Icon);
            button.m_Button?.OnClick.AddListener(() => SetGroup(index));
            if (button.GetComponent<TabViewButton>() is { } tab)
            {
                m_TabController?.AddTabObserver(tab, null);
            }
        }
    }

    private void SelectTab()
    {
        if (m_TabController != null)
        {
            m_TabController.CurrentTab = m_CurrentGroup;
            m_TabController.ShowCurrentTab();
        }
    }

    private void BuildRows()
    {
        // Emptied before the early return, so UpdateViews finds no rows of the former group, whose
        // views are destroyed below.
        m_Records.Clear();
        if (m_ContentHolder == null || m_StatItemViewObject == null || m_StatList == null
            || m_CurrentGroup < 0 || m_CurrentGroup >= m_StatGroups.Length)
        {
            return;
        }

        m_ContentHolder.DestroyChildrens();
        var group = m_StatGroups[m_CurrentGroup];
        for (var i = 0; i < group.Count; i++)
        {
            var stat = m_StatList.GetStatMas(group[i]);
            if (stat == null)
            {
                // A stat that has no entry in the upgrade list gets no row.
                continue;
            }

            var definition = m_StatDefenition?.GetDefinition(group[i]) ?? default;
            var view = Instantiate(m_StatItemViewObject, m_ContentHolder);
            view.SetIcon(definition.Icon);
            // The upper-cased name is the localization key that SetName translates, and it becomes
            // the label itself when there is no localization manager.
            view.SetName(definition.ShowedName.ToUpperInvariant());
            // The variable stat is declared inside the loop, so each button raises the stat of its
            // own row.
            view.m_RaiseButton?.OnClick.AddListener(() => RaiseStat(stat));
            m_Records.Add(new Record(view, stat));
        }
    }

    /// <summary>A row of the screen and its stat.</summary>
    public readonly record struct Record(StatItemView View, StatsMas Stat);
}
