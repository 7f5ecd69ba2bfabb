/*
 * Tells apart the uses a block can have, from buildings to a canal.
 */
namespace Game.World;

public enum BlockUse
{
    Buildings,
    Park,
    Plaza,
    Parking,
    Canal,
}
