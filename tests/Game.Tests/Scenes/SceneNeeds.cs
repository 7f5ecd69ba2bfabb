using System.Reflection;
using Engine.Core;

namespace Game.Tests.Scenes;

/// <summary>
/// Each "A needs B" of a built scene that does not hold: a component type A whose <see cref="NeedsAttribute"/> names
/// B, where no component that is a B was built, or the first one came in a later entry than A.
/// </summary>
public static class SceneNeeds
{
    public static IReadOnlyList<string> Faults(BuiltScene built)
    {
        var faults = new List<string>();
        foreach (var (type, entry) in built.FirstEntry.OrderBy(pair => pair.Value).ThenBy(pair => pair.Key.Name, StringComparer.Ordinal))
        {
            foreach (var need in type.GetCustomAttribute<NeedsAttribute>()?.Types ?? [])
            {
                var needEntry = FirstOf(built, need);
                if (needEntry is null)
                {
                    faults.Add($"{type.Name} needs {need.Name}: missing");
                }
                else if (needEntry > entry)
                {
                    faults.Add($"{type.Name} needs {need.Name}: it comes in \"{built.Entries[needEntry.Value]}\", after \"{built.Entries[entry]}\"");
                }
            }
        }

        return faults;
    }

    private static int? FirstOf(BuiltScene built, Type need)
    {
        int? first = null;
        foreach (var (type, entry) in built.FirstEntry)
        {
            if (need.IsAssignableFrom(type) && (first is null || entry < first))
            {
                first = entry;
            }
        }

        return first;
    }
}
