namespace Engine.Core;

/// <summary>
/// A named node of a scene: a transform, a tag, a layer and components.
/// Objects created with <see cref="GameObject(string)"/> join the active scene; templates
/// (<see cref="CreateTemplate"/>) belong to no scene and receive no lifecycle calls until copied.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string UntaggedTag = "Untagged";

    internal readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    /// <summary>Creates an active root object in the active scene (or the scene being built).</summary>
    public GameObject(string name = "GameObject") : this(name, SceneManager.SceneForNewObjects)
    {
    }

    /// <summary>Creates an object with components already added, in the order given.</summary>
    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var type in componentTypes) AddComponent(type);
    }

    internal GameObject(string name, Scene? scene) : base(name)
    {
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Scene = scene;
        scene?.AddRoot(this);
    }

    /// <summary>Creates an inert object outside every scene, to be copied with Instantiate.</summary>
    public static GameObject CreateTemplate(string name) => new(name, (Scene?)null);

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    public string Tag { get; set; } = UntaggedTag;

    /// <summary>Layer index in [0, 31]; see <see cref="LayerMask"/> for names.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layer must be in [0, 31].");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf) return false;
            }
            return true;
        }
    }

    /// <summary>True when the object's scene runs lifecycle calls (it is loaded and not a template).</summary>
    internal bool IsLive => Scene is { IsLive: true } && !IsDestroyed;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var parentActive = Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy;
        activeSelf = value;
        if (!parentActive || !IsLive) return;
        if (value) Lifecycle.Activate(this);
        else Lifecycle.Deactivate(this);
    }

    /// <summary>Sets the flag without hooks; used when building copies.</summary>
    internal void SetActiveRaw(bool value) => activeSelf = value;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type that can be added.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component, bool runHooks = true)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object {Name}.");
        component.Attach(this);
        components.Add(component);
        if (runHooks && IsLive) Lifecycle.ComponentAdded(component);
    }

    internal void DetachComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    /// <summary>Searches this object, then its children depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        var own = go.GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in go.Transform.children)
        {
            if (!includeInactive && !child.GameObject.activeSelf) continue;
            var found = FindInChildren<T>(child.GameObject, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with matches in this object and its children.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        if (!includeInactive && !ActiveInHierarchy) return;
        CollectInChildren(this, results, includeInactive);
    }

    private static void CollectInChildren<T>(GameObject go, List<T> results, bool includeInactive) where T : class
    {
        foreach (var c in go.components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
        foreach (var child in go.Transform.children)
        {
            if (!includeInactive && !child.GameObject.activeSelf) continue;
            CollectInChildren(child.GameObject, results, includeInactive);
        }
    }

    /// <summary>Searches this object, then its parents up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            foreach (var c in t.GameObject.components)
            {
                if (c is T match && !c.IsDestroyed) list.Add(match);
            }
        }
        return list.ToArray();
    }

    /// <summary>
    /// Finds an active object by name, or by a path of names from a root ("UI/Canvas/Game/Controls").
    /// </summary>
    public static GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        foreach (var scene in SceneManager.AllScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (!root.activeSelf) continue;
                if (slash < 0)
                {
                    var found = FindActiveByName(root.Transform, nameOrPath);
                    if (found is not null) return found;
                }
                else if (nameOrPath.AsSpan(0, slash).SequenceEqual(root.Name))
                {
                    var found = root.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
                }
            }
        }
        return null;
    }

    private static GameObject? FindActiveByName(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        foreach (var child in t.children)
        {
            if (!child.GameObject.activeSelf) continue;
            var found = FindActiveByName(child, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>First active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        var all = FindGameObjectsWithTag(tag);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>Every active object with the tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in SceneManager.AllScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.activeSelf) CollectTagged(root.Transform, tag, list);
            }
        }
        return list.ToArray();
    }

    /// <summary>Every active object with the name, in hierarchy order (scenes, roots, then depth first).</summary>
    public static GameObject[] FindGameObjectsWithName(string name)
    {
        var list = new List<GameObject>();
        foreach (var scene in SceneManager.AllScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.activeSelf) CollectNamed(root.Transform, name, list);
            }
        }
        return list.ToArray();
    }

    private static void CollectNamed(Transform t, string name, List<GameObject> list)
    {
        if (t.GameObject.Name == name) list.Add(t.GameObject);
        foreach (var child in t.children)
        {
            if (child.GameObject.activeSelf) CollectNamed(child, name, list);
        }
    }

    private static void CollectTagged(Transform t, string tag, List<GameObject> list)
    {
        if (t.GameObject.Tag == tag) list.Add(t.GameObject);
        foreach (var child in t.children)
        {
            if (child.GameObject.activeSelf) CollectTagged(child, tag, list);
        }
    }
}
