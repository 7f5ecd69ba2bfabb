using Engine.Core;
using Game.Scenes;

namespace Game.Tests.Scenes;

/// <summary>
/// Loads a scene from its build list, noting after each entry which component types have appeared, then steps it;
/// types that first appear while it runs count as coming after the list.
/// </summary>
public sealed class BuiltScene
{
    public const string Before = "before the scene";
    public const string WhileRunning = "while it runs";

    private readonly List<string> entries = [];
    private readonly Dictionary<Type, int> firstEntry = [];

    private BuiltScene()
    {
    }

    /// <summary>What each entry created, in build order: <see cref="Before"/> first, <see cref="WhileRunning"/> last.</summary>
    public IReadOnlyList<string> Entries => entries;

    /// <summary>The entry (index into <see cref="Entries"/>) in which a component of each type first appeared.</summary>
    public IReadOnlyDictionary<Type, int> FirstEntry => firstEntry;

    public static BuiltScene Load(SceneList list, int steps)
    {
        var built = new BuiltScene();
        built.Note(Before);
        SceneManager.Register(list.Name, scene => list.Build(scene, entry => built.Note(entry.What)));
        SceneManager.LoadScene(list.Name);
        HeadlessHost.RunFrames(steps);
        built.Note(WhileRunning);
        return built;
    }

    private void Note(string entry)
    {
        entries.Add(entry);
        foreach (var component in EngineObject.FindObjectsOfType<Component>(includeInactive: true))
        {
            firstEntry.TryAdd(component.GetType(), entries.Count - 1);
        }
    }
}
