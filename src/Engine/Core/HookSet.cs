/*
 * Finds by reflection which update hooks a component type overrides, with its execution order, and
 * caches the answer by type so later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which lifecycle hooks a component type overrides, found once per type.</summary>
internal sealed class HookSet
{
    private static readonly ConcurrentDictionary<Type, HookSet> s_Cache = new();

    private HookSet(Type type)
    {
        FixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        Update = Overrides(type, nameof(Component.Update));
        LateUpdate = Overrides(type, nameof(Component.LateUpdate));
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0;
    }

    public bool FixedUpdate { get; }
    public bool Update { get; }
    public bool LateUpdate { get; }
    public int Order { get; }

    public static HookSet For(Type type) => s_Cache.GetOrAdd(type, static t => new HookSet(t));

    private static bool Overrides(Type type, string name)
    {
        // Empty parameter types select the parameterless method, so a subclass's Update(int) does
        // not count. If the method found is still declared by Component, nothing overrides it.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
