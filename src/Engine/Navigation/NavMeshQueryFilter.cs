namespace Engine.Navigation;

/// <summary>Which agent type and which areas a query may use; each agent type has its own mesh.</summary>
public record struct NavMeshQueryFilter(int AgentTypeID, int AreaMask)
{
    public static NavMeshQueryFilter All => new(0, NavMesh.AllAreas);
}
