using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.World;

/// <summary>
/// Static colliders of the city, one object per sector and layer: the ground on "Terrain", buildings on
/// "ComplexStaticObject", containers, cranes, garage walls, props, trees and railings on "SimpleStaticObject",
/// and trigger volumes on "Water". The garage roof is on "Default", which the navigation bake leaves out.
/// Tree trunks, lamp posts and traffic-light posts sit on objects of their own that the camera sees through
/// (<see cref="SeeThroughProps"/>), benches, bins and hydrants on objects of their own (<see cref="StreetFurniture"/>);
/// closed buildings hold a trigger volume that walks a player who got inside back out.
/// </summary>
internal static class CityColliders
{
    private const float ParapetThickness = 0.35f;
    private const float ParapetHeight = 0.9f;

    /// <summary>How far a building's guard volume stays inside its walls, roof and floor.</summary>
    public const float GuardInset = 1f;

    public static void Add(CityLayout layout, SectorObjects sectors)
    {
        var colliders = new SectorColliders(sectors);
        foreach (GroundPatch patch in layout.Ground)
            for (int sector = 0; sector < CitySectors.SectorLineCount * CitySectors.SectorLineCount; sector++)
                if (RectCutter.Intersect(patch.Area, CitySectors.Bounds(sector)) is { } piece)
                    colliders.Box(sector, PhysicsLayers.Terrain, new Vector3(piece.MinX, Bottom(patch), piece.MinZ), new Vector3(piece.MaxX, patch.TopY, piece.MaxZ));
        Beach(layout.Beach, colliders);
        foreach (Building building in layout.Buildings) Building(building, colliders);
        foreach (CityProp prop in layout.Props)
            if (prop.Kind == PropKind.Fence) colliders.Turned(prop.Position, PropSize(prop.Kind), prop.Yaw);
        foreach (Railing railing in layout.Railings) Railing(railing, colliders);
        foreach (WaterVolume water in layout.Water)
            for (int sector = 0; sector < CitySectors.SectorLineCount * CitySectors.SectorLineCount; sector++)
                if (RectCutter.Intersect(water.Area, CitySectors.Bounds(sector)) is { } piece)
                    colliders.Water(sector, new Vector3(piece.MinX, water.BottomY, piece.MinZ), new Vector3(piece.MaxX, water.SurfaceY, piece.MaxZ));
    }

    /// <summary>Where a ground patch's solid ends below its top: land goes down to the sea bed, decks are thin.</summary>
    public static float Bottom(GroundPatch patch) => patch.Kind == SurfaceKind.WaterBed ? patch.TopY - 0.5f
        : patch.OverWater ? patch.TopY - CityDimensions.BridgeDeckThickness
        : CityDimensions.LandBottomY;

    public static Vector3 PropSize(PropKind kind) => kind switch
    {
        PropKind.LampPost => new Vector3(0.2f, 5.2f, 0.2f),
        PropKind.Bench => new Vector3(1.8f, 0.95f, 0.55f),
        PropKind.Bin => new Vector3(0.5f, 0.9f, 0.5f),
        PropKind.Hydrant => new Vector3(0.46f, 0.82f, 0.3f),
        _ => new Vector3(2.45f, 1.1f, 0.08f),
    };

    private static void Beach(BeachSlope beach, SectorColliders colliders)
    {
        GroundRect a = beach.Area;
        var vertices = new[]
        {
            new Vector3(a.MinX, beach.BottomY, a.MinZ), new Vector3(a.MaxX, beach.BottomY, a.MinZ),
            new Vector3(a.MaxX, beach.TopY, a.MaxZ), new Vector3(a.MinX, beach.TopY, a.MaxZ),
            new Vector3(a.MinX, CityDimensions.SeaBottomY, a.MaxZ), new Vector3(a.MaxX, CityDimensions.SeaBottomY, a.MaxZ),
        };
        int[] indices = { 0, 2, 1, 0, 3, 2, 1, 2, 5, 0, 4, 3 };
        colliders.Mesh(CitySectors.IndexOf(a.CenterX, a.CenterZ), PhysicsLayers.Terrain, new CollisionMesh(vertices, indices));
    }

    private static void Building(Building building, SectorColliders colliders)
    {
        GroundRect f = building.Footprint;
        int sector = building.Sector;
        switch (building.Kind)
        {
            case BuildingKind.ContainerStack:
                colliders.Box(sector, PhysicsLayers.SimpleStaticObject, new(f.MinX, building.BaseY, f.MinZ), new(f.MaxX, building.RoofY, f.MaxZ));
                return;
            case BuildingKind.Crane:
                const float leg = 0.9f;
                foreach (var (x, z) in new[] { (f.MinX, f.MinZ), (f.MaxX - leg, f.MinZ), (f.MinX, f.MaxZ - leg), (f.MaxX - leg, f.MaxZ - leg) })
                    colliders.Box(sector, PhysicsLayers.SimpleStaticObject, new(x, building.BaseY, z), new(x + leg, building.RoofY - 4f, z + leg));
                colliders.Box(sector, PhysicsLayers.SimpleStaticObject, new(f.MinX, building.RoofY - 4f, f.MinZ - 26f), new(f.MaxX, building.RoofY - 1.2f, f.MaxZ + 8f));
                return;
            case BuildingKind.Garage:
                foreach (GroundRect wall in BuildingMeshes.GarageWalls(f, building.Front, CityDimensions.GarageWallThickness))
                    colliders.Box(sector, PhysicsLayers.SimpleStaticObject, new(wall.MinX, building.BaseY, wall.MinZ), new(wall.MaxX, building.RoofY, wall.MaxZ));
                colliders.Box(sector, PhysicsLayers.Default, new(f.MinX, building.RoofY - 0.3f, f.MinZ), new(f.MaxX, building.RoofY, f.MaxZ));
                return;
        }
        int layer = PhysicsLayers.ComplexStaticObject;
        colliders.Box(sector, layer, new(f.MinX, building.BaseY - 0.3f, f.MinZ), new(f.MaxX, building.RoofY, f.MaxZ));
        Guard(building, colliders);
        switch (building.Roof)
        {
            case RoofKind.Parapet:
                Parapet(colliders, sector, f, building.RoofY);
                break;
            case RoofKind.Setback:
                GroundRect top = f.Inset(MathF.Min(f.Width, f.Depth) * 0.2f);
                float height = building.SetbackHeight;
                colliders.Box(sector, layer, new(top.MinX, building.RoofY, top.MinZ), new(top.MaxX, building.RoofY + height, top.MaxZ));
                Parapet(colliders, sector, top, building.RoofY + height);
                break;
        }
    }

    /// <summary>The guard volume of a closed building, kept <see cref="GuardInset"/> inside it; none when the building is too small.</summary>
    private static void Guard(Building building, SectorColliders colliders)
    {
        GroundRect f = building.Footprint;
        if (f.Width <= 2f * GuardInset || f.Depth <= 2f * GuardInset || building.Height <= 2f * GuardInset) return;
        colliders.BuildingGuard(building.Sector, new(f.MinX + GuardInset, building.BaseY + GuardInset, f.MinZ + GuardInset),
            new(f.MaxX - GuardInset, building.RoofY - GuardInset, f.MaxZ - GuardInset));
    }

    private static void Parapet(SectorColliders colliders, int sector, GroundRect f, float y)
    {
        const float t = ParapetThickness, h = ParapetHeight;
        int layer = PhysicsLayers.ComplexStaticObject;
        colliders.Box(sector, layer, new(f.MinX, y, f.MinZ), new(f.MaxX, y + h, f.MinZ + t));
        colliders.Box(sector, layer, new(f.MinX, y, f.MaxZ - t), new(f.MaxX, y + h, f.MaxZ));
        colliders.Box(sector, layer, new(f.MinX, y, f.MinZ + t), new(f.MinX + t, y + h, f.MaxZ - t));
        colliders.Box(sector, layer, new(f.MaxX - t, y, f.MinZ + t), new(f.MaxX, y + h, f.MaxZ - t));
    }

    private static void Railing(Railing railing, SectorColliders colliders)
    {
        Vector3 min = Vector3.Min(railing.Start, railing.End) - new Vector3(0.05f, 0f, 0.05f);
        Vector3 max = Vector3.Max(railing.Start, railing.End) + new Vector3(0.05f, CityDimensions.RailingHeight, 0.05f);
        colliders.Box(railing.Sector, PhysicsLayers.SimpleStaticObject, min, max);
    }
}
