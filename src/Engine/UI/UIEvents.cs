using Engine.Core;
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// Sends pointer events to the enabled components of an object that implement a handler interface,
/// or to the nearest object up the hierarchy that has one. Main thread only.
/// </summary>
public static class UIEvents
{
    private static class Buffers<T> where T : class
    {
        public static readonly Stack<List<T>> Free = new();
    }

    /// <summary>The object itself or its nearest parent with an enabled handler of <typeparamref name="T"/>.</summary>
    public static GameObject? GetHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        }
        return null;
    }

    public static bool HasHandler<T>(GameObject gameObject) where T : class
    {
        var list = Rent<T>();
        gameObject.GetComponents(list);
        var found = false;
        foreach (var handler in list)
        {
            if (handler is Component { IsActiveAndEnabled: true }) found = true;
        }
        Return(list);
        return found;
    }

    /// <summary>Calls <paramref name="call"/> on every enabled handler on <paramref name="target"/>; false when none.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed) return false;
        var list = Rent<T>();
        target.GetComponents(list);
        var any = false;
        foreach (var handler in list)
        {
            if (handler is not Component { IsActiveAndEnabled: true } component) continue;
            any = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Log.Exception(e, component.ToString());
            }
        }
        Return(list);
        return any;
    }

    /// <summary>Sends to the nearest handler from <paramref name="start"/> upwards; returns the object that handled it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetHandler<T>(start);
        return Execute(target, data, call) ? target : null;
    }

    private static List<T> Rent<T>() where T : class
        => Buffers<T>.Free.Count > 0 ? Buffers<T>.Free.Pop() : new List<T>();

    private static void Return<T>(List<T> list) where T : class
    {
        list.Clear();
        Buffers<T>.Free.Push(list);
    }
}
