using Engine.Core;

namespace Game.Scenes;

/// <summary>
/// A scene built from one ordered list of entries. <paramref name="entries"/> makes the list for one build, so
/// entries can hand what they create (the city layout, the player) on to later ones.
/// </summary>
public sealed class SceneList(string name, Func<Scene, IReadOnlyList<SceneEntry>> entries)
{
    public string Name { get; } = name;

    public void Build(Scene scene) => Build(scene, static _ => { });

    /// <summary>Creates the entries in order, calling <paramref name="afterEntry"/> once each is created.</summary>
    public void Build(Scene scene, Action<SceneEntry> afterEntry)
    {
        foreach (var entry in entries(scene))
        {
            entry.Create();
            afterEntry(entry);
        }
    }
}
