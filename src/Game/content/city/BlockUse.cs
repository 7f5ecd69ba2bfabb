/*
 * Gives a city block one use; an unset value reads as Buildings.
 */
namespace Game.Content.City;

public enum BlockUse
{
    Buildings,
    Park,
    Plaza,
    Parking,
    Canal,
}
