using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;

namespace Game.World;

/// <summary>
/// The navigation mesh over the whole city, baked when the scene starts from the ground, buildings, props and
/// water volumes: streets, sidewalks, parks, plazas, quays, the beach, the pier, the port and the garage floor
/// are walkable, the water surface is the area "Water", roofs are walkable patches of their own.
/// </summary>
internal static class CityNavigation
{
    public const string ObjectName = "Navigation";

    /// <summary>Edge of a navigation cell in metres: fine enough for the gaps between containers and props.</summary>
    public const float CellSize = 0.75f;

    private const float HeadRoom = 5f;

    /// <summary>The collider layers baked; the garage roof lies on "Default", left out so that the floor under it is baked.</summary>
    public static LayerMask BakedLayers => new((1 << PhysicsLayers.Terrain) | (1 << PhysicsLayers.SimpleStaticObject)
        | (1 << PhysicsLayers.ComplexStaticObject) | (1 << PhysicsLayers.Water));

    /// <summary>Adds the object whose surface bakes the city's mesh at scene start, over the whole city and its tallest roof.</summary>
    public static NavMeshSurface Add(CityLayout layout, GameObject root)
    {
        float bottom = CityDimensions.SeaBottomY - 1f;
        float top = HighestRoof(layout) + HeadRoom;
        var holder = new GameObject(ObjectName);
        holder.Transform.SetParent(root.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0f, (top + bottom) * 0.5f, 0f);
        NavMeshSurface surface = holder.AddComponent<NavMeshSurface>();
        surface.Size = new Vector3(CitySectors.HalfExtent * 2f, top - bottom, CitySectors.HalfExtent * 2f);
        surface.CellSize = CellSize;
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
