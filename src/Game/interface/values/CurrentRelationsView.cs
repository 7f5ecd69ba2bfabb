using Engine.Core;
using Engine.Rendering;
using Game.Factions;

namespace Game.UI;

/// <summary>The player's standing with one faction as a row of images: the lower the standing, the more images light.</summary>
public sealed class CurrentRelationsView : Component
{
    public RelationManager? m_RelationManager;
    public Faction m_ObservedFaction = Faction.Police;
    public Color m_NormalColor = new(1f, 1f, 1f, 0.25f);
    public RelationImage[] m_RelationViews = [];

    public void Setup()
    {
    }

    public void UpdateValues()
    {
        if (m_RelationManager is null)
        {
            return;
        }

        var standing = m_RelationManager.GetPlayerRelations(m_ObservedFaction).RelationValue;
        foreach (var view in m_RelationViews)
        {
            if (view.image != null)
            {
                view.image.Color = standing < view.relation ? view.color : m_NormalColor;
            }
        }
    }

    protected override void OnEnable() => UpdateValues();
}
