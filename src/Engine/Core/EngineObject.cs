using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Base of everything that lives in a scene: game objects and their components.
/// A destroyed object stays a valid C# reference; test it with <see cref="IsAlive"/>.
/// All members are main-thread only.
/// </summary>
public abstract class EngineObject
{
    private static int s_NextId;

    protected EngineObject(string name)
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref s_NextId);
    }

    /// <summary>Unique for the process lifetime.</summary>
    public int InstanceId { get; }

    public virtual string Name { get; set; }

    /// <summary>True once the object has been destroyed (at the end of the frame it was asked for).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Null-safe test: the reference is set and the object is not destroyed.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys the object at the end of the current frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        GameLoop.Destruction.Schedule(obj, delay);
    }

    /// <summary>Destroys the object now. Avoid inside component iteration; prefer <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        GameLoop.Destruction.DestroyNow(obj);
    }

    /// <summary>Copies a game object tree (or the tree of a component's object) into the active scene.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
        => TemplateCopier.Copy(original, parent, worldPositionStays, null, null);

    /// <summary>Copies a tree and places its root at a world pose.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
        => TemplateCopier.Copy(original, parent, false, position, rotation);

    /// <summary>Moves a root object (and its tree) to the scene that survives scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.GameObject;
        if (go is null) return;
        SceneManager.MoveToPersistent(go.Transform.Root.GameObject);
    }

    /// <summary>First component of type <typeparamref name="T"/> (class or interface) in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in SceneManager.AllScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        var buffer = new List<T>();
        foreach (var scene in SceneManager.AllScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(buffer, includeInactive);
                results.AddRange(buffer);
            }
        }
        return results.ToArray();
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
