namespace Game.Traffic;

/// <summary>The police car lists by wanted stars, the first for one star.</summary>
[Serializable]
public sealed class CopsSpawnLists
{
    public SpawnVehicleList[] m_Details = [];

    /// <summary>The list of that many stars; stars beyond the last list take the last; null without any list.</summary>
    public SpawnVehicleList? GetListByStar(int starCount) =>
        m_Details.Length == 0 ? null : m_Details[Math.Clamp(starCount - 1, 0, m_Details.Length - 1)];
}
