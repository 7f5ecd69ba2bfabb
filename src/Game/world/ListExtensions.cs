/*
 * Appends the item, then returns it for use in the same expression.
 */
namespace Game.World;

internal static class ListExtensions
{
    public static T AddAndReturn<T>(this List<T> list, T item)
    {
        list.Add(item);
        return item;
    }
}
