namespace Engine.Navigation;

/// <summary>Which agent type and which areas a query may use; the mesh has one agent type (0).</summary>
public record struct NavMeshQueryFilter(int AgentTypeID, int AreaMask)
{
    public static NavMeshQueryFilter All => new(0, NavMesh.AllAreas);
}
