using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// How the walkable grid is baked from the static colliders: the area covered (world XZ bounds,
/// metres), the cell size, the agent's radius and step height, the steepest walkable slope and
/// the collider layers that count as ground and as water; the agent type it is baked for and an
/// optional rule that narrows the areas (a car's mesh keeps only the roads).
/// </summary>
public sealed record NavMeshBuildSettings
{
    /// <summary>The agent type whose mesh this bake makes (replacing that type's earlier mesh).</summary>
    public int AgentTypeID { get; init; } = NavMesh.DefaultAgentTypeID;

    public Vector3 Min { get; init; } = new(-100f, -50f, -100f);

    public Vector3 Max { get; init; } = new(100f, 100f, 100f);

    /// <summary>Edge of a grid cell in metres (0.5 by default), at least 0.1.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>Clearance kept from walls and drops, in metres.</summary>
    public float AgentRadius { get; init; } = 0.5f;

    /// <summary>Height difference between neighbouring cells an agent can step over, in metres.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Layers whose static colliders are surfaces (walkable unless too steep).</summary>
    public LayerMask GroundLayers { get; init; } = new((int)PhysicsLayers.Ground | (1 << PhysicsLayers.Water));

    /// <summary>Layers whose surfaces get the area "Water"; static trigger volumes on these layers (and on the ground layers) count as surfaces too.</summary>
    public LayerMask WaterLayers { get; init; } = new(1 << PhysicsLayers.Water);

    /// <summary>
    /// Turns the area the layers gave a cell (given its surface point and that area) into the cell's area; null keeps
    /// it. An answer outside 0..31 counts as "Not Walkable". Called from worker threads during the bake.
    /// </summary>
    public Func<Vector3, int, int>? AreaRule { get; init; }
}
