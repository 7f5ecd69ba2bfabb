/*
 * Tells what a CityPlace is for; the planners store it beside the place's name.
 */
namespace Game.World;

public enum PlaceKind
{
    Hospital,
    PoliceStation,
    Port,
    MetroStation,
    ShopEntrance,
    Casino,
    Garage,
    Door,
    PropertyForSale,
    PedestrianSpawn,
    GuardSpawn,
    PickupSpawn,
    ParkingSpot,
    QuestStart,
    Collectible,
}
