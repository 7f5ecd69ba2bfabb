/*
 * Selects how a building is meshed, windowed and signed.
 */
namespace Game.World;

public enum BuildingKind
{
    Plain,
    Tower,
    Hospital,
    PoliceStation,
    Casino,
    Shop,
    Garage,
    MetroEntrance,
    Warehouse,
    ContainerStack,
    Crane,
    BoundaryWall,
}
