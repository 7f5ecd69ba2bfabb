using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;

namespace Game.World;

/// <summary>
/// The navigation meshes over the whole city, baked when the scene starts from the ground, buildings, props and
/// water volumes. On foot: streets, sidewalks, parks, plazas, quays, the beach, the pier, the port and the garage
/// floor are walkable, the water surface is the area "Water", roofs are walkable patches of their own. By car
/// (<see cref="VehicleAgentTypeID"/>): only the roadway and the car parks, at a car's clearance, and the water.
/// </summary>
internal static class CityNavigation
{
    public const string ObjectName = "Navigation";

    public const string VehicleObjectName = "Vehicle Navigation";

    /// <summary>The agent type of cars steered along navigation paths.</summary>
    public const int VehicleAgentTypeID = 1;

    /// <summary>Cells of the cars' mesh: a metre is fine enough for a lane of three.</summary>
    public const float VehicleCellSize = 1f;

    /// <summary>Clearance of a car from kerbs and walls: half its width.</summary>
    public const float VehicleRadius = 1f;

    /// <summary>Edge of a navigation cell in metres: fine enough for the gaps between containers and props.</summary>
    public const float CellSize = 0.75f;

    private const float HeadRoom = 5f;

    private static readonly int WaterArea = NavMesh.GetAreaFromName("Water");
    private static readonly int ClosedArea = NavMesh.GetAreaFromName("Not Walkable");

    /// <summary>The collider layers baked; the garage roof lies on "Default", left out so that the floor under it is baked.</summary>
    public static LayerMask BakedLayers => new((1 << PhysicsLayers.Terrain) | (1 << PhysicsLayers.SimpleStaticObject)
        | (1 << PhysicsLayers.ComplexStaticObject) | (1 << PhysicsLayers.Water));

    /// <summary>Adds the objects whose surfaces bake the city's meshes at scene start, over the whole city and its tallest roof.</summary>
    public static void Add(CityLayout layout, CitySurfaceMap map, GameObject root)
    {
        NavMeshSurface feet = Surface(layout, root, ObjectName);
        feet.CellSize = CellSize;
        NavMeshSurface cars = Surface(layout, root, VehicleObjectName);
        cars.AgentTypeID = VehicleAgentTypeID;
        cars.CellSize = VehicleCellSize;
        cars.AgentRadius = VehicleRadius;
        cars.AreaRule = (point, area) => DrivableArea(map, point, area);
    }

    /// <summary>The area of a cell of the cars' mesh: water stays water, the roadway and car parks keep their area, the rest is closed.</summary>
    public static int DrivableArea(CitySurfaceMap map, Vector3 point, int area)
    {
        if (area == WaterArea) return area;
        return map.GroundAt(point.X, point.Z) is { Kind: SurfaceKind.Road or SurfaceKind.Parking } patch && point.Y <= patch.TopY + 0.05f
            ? area
            : ClosedArea;
    }

    private static NavMeshSurface Surface(CityLayout layout, GameObject root, string name)
    {
        float bottom = CityDimensions.SeaBottomY - 1f;
        float top = HighestRoof(layout) + HeadRoom;
        var holder = new GameObject(name);
        holder.Transform.SetParent(root.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0f, (top + bottom) * 0.5f, 0f);
        NavMeshSurface surface = holder.AddComponent<NavMeshSurface>();
        surface.Size = new Vector3(CitySectors.HalfExtent * 2f, top - bottom, CitySectors.HalfExtent * 2f);
        surface.GroundLayers = BakedLayers;
        return surface;
    }

    private static float HighestRoof(CityLayout layout)
    {
        float highest = 0f;
        foreach (Building building in layout.Buildings)
            highest = MathF.Max(highest, building.RoofY + (building.Roof == RoofKind.Setback ? building.SetbackHeight : 0f));
        return highest;
    }
}
