using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// Bakes the scene's navigation mesh when the scene starts (after every object of the scene is
/// enabled, so all static colliders are registered): a box of <see cref="Size"/> around the
/// object's position, with the given cell size, agent clearance and layers, for one agent type.
/// </summary>
public sealed class NavMeshSurface : Component
{
    [NonSerialized] private int bakedGeneration = -1;

    public int AgentTypeID { get; set; } = NavMesh.DefaultAgentTypeID;

    public Vector3 Size { get; set; } = new(200f, 100f, 200f);

    public float CellSize { get; set; } = 0.5f;

    public float AgentRadius { get; set; } = 0.5f;

    public float StepHeight { get; set; } = 0.4f;

    public float MaxSlope { get; set; } = 45f;

    public LayerMask GroundLayers { get; set; } = new((int)PhysicsLayers.Ground | (1 << PhysicsLayers.Water));

    /// <summary>See <see cref="NavMeshBuildSettings.AreaRule"/>.</summary>
    public Func<Vector3, int, int>? AreaRule { get; set; }

    public bool BakeOnStart { get; set; } = true;

    /// <summary>Bakes now from the colliders registered at this moment.</summary>
    public void BuildNavMesh()
    {
        var centre = Transform.Position;
        var half = Size * 0.5f;
        NavMesh.Bake(new NavMeshBuildSettings
        {
            AgentTypeID = AgentTypeID,
            Min = centre - half,
            Max = centre + half,
            CellSize = CellSize,
            AgentRadius = AgentRadius,
            StepHeight = StepHeight,
            MaxSlope = MaxSlope,
            GroundLayers = GroundLayers,
            AreaRule = AreaRule,
        });
        bakedGeneration = NavMesh.GenerationOf(AgentTypeID);
    }

    protected internal override void Start()
    {
        if (BakeOnStart) BuildNavMesh();
    }

    /// <summary>The mesh goes with the surface that baked it (scene unloads).</summary>
    protected internal override void OnDestroy()
    {
        if (bakedGeneration == NavMesh.GenerationOf(AgentTypeID)) NavMesh.Clear(AgentTypeID);
    }
}
