/*
 * Tells street props apart by kind; unnumbered, so reordering changes their values.
 */
namespace Game.Content.City;

public enum PropKind
{
    Bench,
    Bin,
    Hydrant,
    LampPost,
    Fence,
}
