namespace Game.World;

/// <summary>Fixed measures of the city, in metres.</summary>
public static class CityDimensions
{
    /// <summary>Width of one car lane; the traffic lanes are computed with the same width.</summary>
    public const float LaneWidth = 3f;

    /// <summary>Strip between the outer lane and the kerb.</summary>
    public const float RoadGutter = 0.5f;

    public const float SidewalkWidth = 4f;

    /// <summary>Height of sidewalks, lots, parks and quays above the road surface (y = 0).</summary>
    public const float KerbHeight = 0.15f;

    /// <summary>Lanes of a sidewalk in the pedestrian graph.</summary>
    public const int SidewalkLaneCount = 4;

    public const float CrosswalkWidth = 3f;

    /// <summary>Distance of kerb-side furniture (lamps, bins, hydrants, posts, street trees) from the kerb.</summary>
    public const float FurnitureKerbOffset = 0.45f;

    public const float WaterSurfaceY = -1.2f;
    public const float SeaBottomY = -8f;
    public const float CanalBottomY = -6f;

    /// <summary>Bottom of the land slabs: land meets water with a quay wall down to the sea bottom.</summary>
    public const float LandBottomY = SeaBottomY;

    public const float BridgeDeckThickness = 1f;
    public const float RailingHeight = 1.05f;

    public const float WorldHalfSize = 500f;

    /// <summary>Centre lines of the outer ring roads (west, east and north) and of the waterfront promenade.</summary>
    public const float RingLine = 485f;
    public const float PromenadeLine = -300f;

    /// <summary>Edge of the quay along the promenade park and the canal mouth; the sea lies south of it.</summary>
    public const float QuayEdgeZ = -330f;
    public const float PortEdgeZ = -420f;
    public const float PierEndZ = -425f;
    public const float PierWidth = 6f;
    public const float BeachFlatEndZ = -322f;
    /// <summary>The beach slopes on under the water down to the sea bed, so the sea floor has no step.</summary>
    public const float BeachSlopeEndZ = -410f;
    public const float BeachSlopeEndY = SeaBottomY;

    /// <summary>How far the sea's surface and bed reach on past the edge of the world, out of sight of every camera.</summary>
    public const float OpenSeaReach = 700f;

    public const float CanalChannelWidth = 30f;
    public const float CanalColumnWidth = 84f;

    public const float BoundaryWallHeight = 4f;
    public const float BoundaryWallThickness = 1.5f;

    public const float FloorHeight = 3.4f;

    /// <summary>Walls of the garage: thicker than a navigation cell, so that the navigation bake always sees them.</summary>
    public const float GarageWallThickness = 0.8f;
}
