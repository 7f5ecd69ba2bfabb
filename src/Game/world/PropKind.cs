/*
 * Tells which piece of street furniture a CityProp is.
 */
namespace Game.World;

public enum PropKind
{
    Bench,
    Bin,
    Hydrant,
    LampPost,
    Fence,
}
