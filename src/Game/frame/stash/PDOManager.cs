using Engine.Core;

namespace Game.Frame;

/// <summary>Keeps the live prop bodies of every configuration under their speed limit, each physics step.</summary>
public sealed class PDOManager : Component
{
    public PdoConfiguration[] m_PdoConfigs = [];

    private int m_Lenght;

    protected override void FixedUpdate()
    {
        m_Lenght = m_PdoConfigs.Length;
        for (var i = 0; i < m_Lenght; i++)
        {
            m_PdoConfigs[i].CallOnFixedUpdate();
        }
    }
}
