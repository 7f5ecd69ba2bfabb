/*
 * Clones an object tree in two passes. CopyTree first creates the objects and components and
 * records each source with its copy in a map; CopyFields then fills the components, using the map
 * to redirect references within the tree. The second pass needs the complete map, since a
 * component may refer to one that is created later. Copy then attaches and places the new root and
 * activates it last. Which fields are carried over, and how, is decided once per type by BuildPlan
 * and KindOf and cached in s_Plans.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Copies an object tree: names, tags, layers, activity, local poses and each component's field
/// values. References to objects inside the copied tree point to their copies; references outside
/// stay. Arrays and lists are copied with their elements remapped; [Serializable] classes are
/// deep-copied; [SharedAsset] classes and other plain references are shared; dictionaries, sets,
/// delegate fields and [NonSerialized] fields keep the copy's own constructor values. A delegate in an
/// array or list that calls a component of the copied tree calls that component's copy.
/// </summary>
internal static class TemplateCopier
{
    /// <summary>
    /// Tells Convert how to carry a value over. Listener comes only from ElementKind, for delegates
    /// inside arrays and lists; delegate fields get no plan at all.
    /// </summary>
    private enum FieldKind { Value, EngineReference, Array, List, Serializable, Shared, Listener }

    private sealed record FieldPlan(FieldInfo Field, FieldKind Kind);

    private static readonly ConcurrentDictionary<Type, FieldPlan[]> s_Plans = new();

    public static T Copy<T>(T original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
        where T : EngineObject
    {
        var sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot copy {original.GetType().Name}.", nameof(original)),
        };
        if (sourceRoot.IsDestroyed) throw new InvalidOperationException($"Cannot copy destroyed object {sourceRoot.Name}.");

        // Maps source to copy by identity, so an equality defined by an engine type cannot merge
        // two objects.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        // The copy joins its parent's scene; without one it joins the scene being built or the
        // active one.
        var targetScene = parent?.GameObject.Scene ?? SceneManager.SceneForNewObjects;
        Lifecycle.BeginBatch();
        try
        {
            var copyRoot = CopyTree(sourceRoot, targetScene, map);
            copyRoot.Name = sourceRoot.Name + "(Clone)";
            // Transforms are left out: CopyTree has already copied their poses, and their parent
            // links must be those of the new tree.
            foreach (var (source, copy) in map)
            {
                if (source is Component sc && sc is not Transform) CopyFields(sc, copy, map);
            }

            if (parent is not null)
            {
                // An object under a parent must not stay listed as a root of the scene.
                targetScene.RemoveRoot(copyRoot);
                copyRoot.Transform.AttachToParentRaw(parent);
                // After attaching, the copied local pose counts from the new parent, so keeping
                // the world pose means setting it again from the source. An explicit position
                // turns this off for the rotation too.
                if (worldPositionStays && position is null)
                {
                    copyRoot.Transform.Position = sourceRoot.Transform.Position;
                    copyRoot.Transform.Rotation = sourceRoot.Transform.Rotation;
                }
            }
            // Set after attaching, so that the given world values are worked out against the final
            // parent. They override whatever was set above.
            if (position is not null) copyRoot.Transform.Position = position.Value;
            if (rotation is not null) copyRoot.Transform.Rotation = rotation.Value;

            // Comes after fields, parent and pose are in place, so activation meets a finished
            // copy.
            if (copyRoot.IsLive && copyRoot.ActiveInHierarchy) Lifecycle.Activate(copyRoot);
            // When a component was passed in, this returns the matching component on the copy, not
            // its object.
            return (T)map[original];
        }
        finally
        {
            Lifecycle.EndBatch();
        }
    }

    private static GameObject CopyTree(GameObject source, Scene? scene, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.Name, scene)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        if (!source.ActiveSelf) copy.SetActiveRaw(false);
        copy.Transform.CopyLocalPose(source.Transform);
        // The transform comes with the new object, so it is mapped here and skipped in the
        // component loop.
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (var component in source.components)
        {
            // A destroyed component gets no map entry, so a copied reference to it keeps pointing
            // at the source.
            if (component is Transform || component.IsDestroyed) continue;
            // Needs a public constructor without parameters. It also sets the starting values of
            // the fields that the plan leaves out.
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            clone.SetEnabledRaw(component.Enabled);
            copy.AttachComponent(clone, runHooks: false);
            map[component] = clone;
        }

        foreach (var child in source.Transform.children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var childCopy = CopyTree(child.GameObject, scene, map);
            // Taken off the scene's root list before it is attached, since only the top of the
            // tree may be a root.
            scene?.RemoveRoot(childCopy);
            childCopy.Transform.AttachToParentRaw(copy.Transform);
        }
        return copy;
    }

    private static void CopyFields(Component source, EngineObject target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var plan in PlanFor(source.GetType()))
        {
            var value = plan.Field.GetValue(source);
            plan.Field.SetValue(target, Convert(value, plan.Kind, map));
        }
    }

    /// <summary>
    /// Goes by the planned kind, not the value's own type. An engine reference missing from the map
    /// lies outside the tree and is kept as it is.
    /// </summary>
    private static object? Convert(object? value, FieldKind kind, Dictionary<EngineObject, EngineObject> map)
    {
        if (value is null) return null;
        return kind switch
        {
            FieldKind.Value or FieldKind.Shared => value,
            FieldKind.EngineReference => map.TryGetValue((EngineObject)value, out var mapped) ? mapped : value,
            FieldKind.Array => CopyArray((Array)value, map),
            FieldKind.List => CopyList((IList)value, map),
            FieldKind.Serializable => DeepCopy(value, map),
            FieldKind.Listener => Rebind((Delegate)value, map),
            _ => value,
        };
    }

    /// <summary>
    /// Differs from KindOf where that returns null: a field can be left out, but an element must
    /// hold something. Delegates are therefore rebound, and elements such as dictionaries are
    /// shared.
    /// </summary>
    private static FieldKind ElementKind(Type type) =>
        typeof(Delegate).IsAssignableFrom(type) ? FieldKind.Listener : KindOf(type) ?? FieldKind.Shared;

    /// <summary>
    /// Redirects only a delegate with a single call whose target was copied. A combined delegate
    /// stays as it is, and so does a lambda that captured locals, because its target is a closure
    /// object rather than a component.
    /// </summary>
    private static Delegate Rebind(Delegate listener, Dictionary<EngineObject, EngineObject> map) =>
        listener.Target is EngineObject target && map.TryGetValue(target, out var copy) && listener.GetInvocationList().Length == 1
            ? Delegate.CreateDelegate(listener.GetType(), copy, listener.Method)
            : listener;

    private static Array CopyArray(Array source, Dictionary<EngineObject, EngineObject> map)
    {
        var elementKind = ElementKind(source.GetType().GetElementType()!);
        var copy = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
        for (var i = 0; i < source.Length; i++) copy.SetValue(Convert(source.GetValue(i), elementKind, map), i);
        return copy;
    }

    private static IList CopyList(IList source, Dictionary<EngineObject, EngineObject> map)
    {
        var type = source.GetType();
        var elementKind = ElementKind(type.GetGenericArguments()[0]);
        // The count sets only the capacity; the list starts empty and is filled by Add.
        var copy = (IList)Activator.CreateInstance(type, source.Count)!;
        foreach (var item in source) copy.Add(Convert(item, elementKind, map));
        return copy;
    }

    private static object DeepCopy(object source, Dictionary<EngineObject, EngineObject> map)
    {
        var type = source.GetType();
        // Runs no constructor or field initialiser, so the fields left out of the plan stay null
        // or zero in this copy. It also means the class needs no parameterless constructor.
        var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        foreach (var plan in PlanFor(type, stopAt: typeof(object)))
        {
            // Nested objects are not recorded in the map: two fields holding the same serializable
            // object end up with two separate copies.
            plan.Field.SetValue(copy, Convert(plan.Field.GetValue(source), plan.Kind, map));
        }
        return copy;
    }

    /// <summary>
    /// Caching by type alone works because BuildPlan also stops at Component, EngineObject and
    /// object by itself, so either stopAt value leads to the same plan.
    /// </summary>
    private static FieldPlan[] PlanFor(Type type, Type? stopAt = null) => s_Plans.GetOrAdd(type, t => BuildPlan(t, stopAt ?? typeof(Component)));

    private static FieldPlan[] BuildPlan(Type type, Type stopAt)
    {
        var plans = new List<FieldPlan>();
        for (var t = type; t is not null && t != stopAt && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
        {
            // Goes class by class because reflection on a derived type does not return the private
            // fields of its bases.
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                var kind = KindOf(field.FieldType);
                if (kind is null) continue;
                plans.Add(new FieldPlan(field, kind.Value));
            }
        }
        return plans.ToArray();
    }

    /// <summary>
    /// Returns null for a field to leave alone. The order of the tests matters: List&lt;T&gt; and
    /// shared assets are recognised before the test for enumerables, which would otherwise drop
    /// them.
    /// </summary>
    private static FieldKind? KindOf(Type type)
    {
        if (type.IsValueType || type == typeof(string)) return FieldKind.Value;
        if (typeof(Delegate).IsAssignableFrom(type)) return null;
        if (typeof(EngineObject).IsAssignableFrom(type)) return FieldKind.EngineReference;
        // Arrays with more than one dimension are shared, since CopyArray runs over a single
        // index.
        if (type.IsArray) return type.GetArrayRank() == 1 ? FieldKind.Array : FieldKind.Shared;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return FieldKind.List;
        if (type.GetCustomAttribute<SharedAssetAttribute>(true) is not null) return FieldKind.Shared;
        // Looks at the declared type, so a field declared as IList<T> shares its list while one
        // declared as List<T> gets a copy.
        if (type.IsInterface || type.IsAbstract) return FieldKind.Shared;
        if (typeof(IEnumerable).IsAssignableFrom(type)) return null;
        // The mark is not inherited: a class derived from a serializable one is shared unless it
        // is marked itself.
        if (type.IsDefined(typeof(SerializableAttribute), false)) return FieldKind.Serializable;
        return FieldKind.Shared;
    }
}
