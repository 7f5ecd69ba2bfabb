/*
 * Holds the build list and the loaded scenes, and carries out loading and unloading. A load asked
 * for outside a frame goes straight to Load; loads asked for inside one, asynchronous loads and
 * unloads wait in s_Pending until ProcessPending runs them at the end of a frame. While a scene's
 * build code runs, s_Building names that scene, so new objects join it instead of the active one.
 * A scene must be registered before it can be loaded, and Reset empties the lists, the registry
 * and the events together.
 */
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Scenes registered by name in build order, each built by code. Loads are synchronous (done at
/// once outside a frame, at the end of the frame inside one), asynchronous (spread over frames) or
/// additive. Objects moved with DontDestroyOnLoad live in a scene that never unloads. A single load restarts the
/// <see cref="RandomSources"/> before the scene is built.
/// </summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    /// <summary>
    /// From a progress of 0, the first ProcessPending call gives 0.45, the second 0.9, and the
    /// third completes the load if activation is allowed.
    /// </summary>
    private const float AsyncProgressPerFrame = 0.45f;

    private sealed record Definition(string Name, Action<Scene> Build);

    private static readonly List<Definition> s_Registry = new();
    /// <summary>
    /// Leaves out the persistent scene, which is why a single load, going through this list, does
    /// not unload it. s_All holds that scene as well, and also a scene whose build is still
    /// running.
    /// </summary>
    private static readonly List<Scene> s_Loaded = new();
    private static readonly List<Scene> s_All = new();
    private static readonly List<AsyncOperation> s_Pending = new();
    private static Scene? s_Persistent;
    private static Scene? s_Active;
    /// <summary>
    /// Set only while a build runs; null otherwise.
    /// </summary>
    private static Scene? s_Building;

    public static event Action<Scene, LoadSceneMode>? SceneLoaded;
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// Raised when a scene's build code threw: the scene is loaded with whatever was built before the fault, and one
    /// error line naming the scene has been logged (the stack trace goes to the log file).
    /// </summary>
    public static event Action<Scene, Exception>? SceneBuildFailed;
    public static event Action<Scene?, Scene>? ActiveSceneChanged;

    public static int SceneCountInBuildSettings => s_Registry.Count;

    /// <summary>The scene new objects join. A default "Untitled" scene is made when none is loaded.</summary>
    public static Scene ActiveScene => s_Active ?? CreateUntitled();

    /// <summary>Loaded scenes, not counting the survivors' scene.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => s_Loaded;

    /// <summary>Loaded scenes and the survivors' scene.</summary>
    internal static IReadOnlyList<Scene> AllScenes => s_All;

    /// <summary>
    /// Outside a build this falls back to ActiveScene, whose getter may create and register the
    /// "Untitled" scene as a side effect.
    /// </summary>
    internal static Scene SceneForNewObjects => s_Building ?? ActiveScene;

    /// <summary>Adds a scene to the build list; its position is the registration order.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        // Names must be unique because lookups by name return the first match; the comparison is
        // case-sensitive.
        if (IndexOf(name) >= 0) throw new InvalidOperationException($"Scene \"{name}\" is already registered.");
        s_Registry.Add(new Definition(name, build));
    }

    public static int GetBuildIndex(string name) => IndexOf(name);

    /// <summary>The registered scene names in build order.</summary>
    public static IReadOnlyList<string> GetSceneNames()
    {
        // Returns a new array, so a list handed out earlier does not grow with later
        // registrations.
        var names = new string[s_Registry.Count];
        for (var i = 0; i < names.Length; i++) names[i] = s_Registry[i].Name;
        return names;
    }

    public static Scene? GetSceneByName(string name)
    {
        // An additive load can bring in the same definition twice; the scene loaded first is then
        // returned.
        foreach (var s in s_Loaded)
        {
            if (s.Name == name) return s;
        }
        return null;
    }

    public static void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded) throw new InvalidOperationException($"Scene {scene.Name} is not loaded.");
        var previous = s_Active;
        s_Active = scene;
        // Setting the scene that is already active raises no event. The previous scene is null
        // when none was active.
        if (!ReferenceEquals(previous, scene)) ActiveSceneChanged?.Invoke(previous, scene);
    }

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadScene(Require(name), mode);

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Checked here rather than in Load, so a bad index throws at the caller and not later at
        // the end of the frame.
        var index = RequireIndex(buildIndex);
        if (!GameLoop.InFrame)
        {
            Load(index, mode);
            return;
        }
        // Starting at 0.9 skips the gradual steps, so the next ProcessPending call can complete
        // the load.
        var op = new AsyncOperation(() => Load(index, mode), true) { Progress = 0.9f };
        s_Pending.Add(op);
    }

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(Require(name), mode);

    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var index = RequireIndex(buildIndex);
        // The captured index stays valid while the operation waits: the registry only grows until
        // Reset, which clears the pending operations too.
        var op = new AsyncOperation(() => Load(index, mode), true);
        s_Pending.Add(op);
        return op;
    }

    public static AsyncOperation UnloadSceneAsync(string name)
        => UnloadSceneAsync(GetSceneByName(name) ?? throw new InvalidOperationException($"Scene \"{name}\" is not loaded."));

    public static AsyncOperation UnloadSceneAsync(Scene scene)
    {
        // The false marks this as no load, so ProcessPending runs it on its next call, without
        // progress steps or the activation check.
        var op = new AsyncOperation(() => Unload(scene), false);
        s_Pending.Add(op);
        return op;
    }

    /// <summary>Advances asynchronous operations by one frame step; called at the end of each frame.</summary>
    internal static void ProcessPending()
    {
        if (s_Pending.Count == 0) return;
        // Works on a copy because operations are removed during the loop, and completing one may
        // queue others. Those wait for the next call.
        var batch = s_Pending.ToArray();
        foreach (var op in batch)
        {
            if (op.IsLoad && op.Progress < 0.9f)
            {
                op.Progress = Math.Min(0.9f, op.Progress + AsyncProgressPerFrame);
                continue;
            }
            // A load held back by its owner stays queued at its present progress and is looked at
            // again on each call.
            if (op.IsLoad && !op.AllowSceneActivation) continue;
            // Removed before it runs, so the operation is no longer pending when build code or
            // event handlers look for or queue further work.
            s_Pending.Remove(op);
            op.Complete();
            op.Finish();
        }
    }

    internal static void MoveToPersistent(GameObject root)
    {
        s_Persistent ??= CreatePersistent();
        if (ReferenceEquals(root.Scene, s_Persistent)) return;
        // Leaves the old scene's root list before the tree changes scene; otherwise unloading the
        // old scene would still destroy the object.
        root.Scene?.RemoveRoot(root);
        SetSceneOfTree(root, s_Persistent);
        s_Persistent.AddRoot(root);
    }

    private static void SetSceneOfTree(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.children) SetSceneOfTree(child.GameObject, scene);
    }

    private static void Load(int index, LoadSceneMode mode)
    {
        var definition = s_Registry[index];
        if (mode == LoadSceneMode.Single)
        {
            // Runs backwards because Unload removes the scene from this list. The random sources
            // restart after it, so that unloading comes before the restart and building after it.
            for (var i = s_Loaded.Count - 1; i >= 0; i--) Unload(s_Loaded[i]);
            RandomSources.Restart();
        }

        var scene = new Scene(definition.Name, index) { IsBuilding = true };
        s_All.Add(scene);
        // Kept and restored so that a load started by another scene's build code hands new objects
        // back to the outer scene when it ends.
        var previousBuilding = s_Building;
        s_Building = scene;
        Exception? buildFault = null;
        Lifecycle.BeginBatch();
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            // The fault is kept rather than rethrown: the partly built scene still becomes loaded,
            // and the failure event can follow SceneLoaded.
            buildFault = e;
            Log.Error($"Scene \"{definition.Name}\" could not be built", e);
        }
        finally
        {
            s_Building = previousBuilding;
            scene.IsBuilding = false;
            // Must be set before SetActiveScene below, which refuses a scene that is not loaded.
            scene.IsLoaded = true;
            s_Loaded.Add(scene);
            // An additive load takes over as active scene only when there is none; otherwise the
            // current one stays.
            if (mode == LoadSceneMode.Single || s_Active is null)
            {
                Time.MarkLevelLoad();
                SetActiveScene(scene);
            }
            // Closes the batch opened before the build, whether or not the build threw, and only
            // after the scene is loaded and possibly active.
            Lifecycle.EndBatch();
            Time.HoldForSceneStart();
        }
        SceneLoaded?.Invoke(scene, mode);
        if (buildFault is not null) SceneBuildFailed?.Invoke(scene, buildFault);
    }

    private static void Unload(Scene scene)
    {
        // Makes a second unload harmless, for example when two unloads of one scene were queued.
        if (!scene.IsLoaded) return;
        // Walks an array copy, so the scene's root list may change while its objects are
        // destroyed.
        foreach (var root in scene.GetRootGameObjects()) GameLoop.Destruction.DestroyNow(root);
        scene.IsLoaded = false;
        s_Loaded.Remove(scene);
        s_All.Remove(scene);
        // The oldest remaining scene takes over without raising ActiveSceneChanged. With none left
        // this is null, and the next read of ActiveScene creates a default one.
        if (ReferenceEquals(s_Active, scene)) s_Active = s_Loaded.Count > 0 ? s_Loaded[0] : null;
        SceneUnloaded?.Invoke(scene);
    }

    private static Scene CreateUntitled()
    {
        var scene = new Scene("Untitled", -1) { IsLoaded = true };
        s_Loaded.Add(scene);
        s_All.Add(scene);
        s_Active = scene;
        return scene;
    }

    private static Scene CreatePersistent()
    {
        var scene = new Scene(PersistentSceneName, -1) { IsLoaded = true };
        s_All.Add(scene);
        return scene;
    }

    private static int IndexOf(string name) => s_Registry.FindIndex(d => d.Name == name);

    private static int Require(string name)
    {
        var index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"Scene \"{name}\" is not registered.", nameof(name));
        return index;
    }

    private static int RequireIndex(int index)
    {
        if (index < 0 || index >= s_Registry.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Build index must be in [0, {s_Registry.Count - 1}].");
        return index;
    }

    internal static void Reset()
    {
        // Dropped first, so no queued load or unload runs after the reset.
        s_Pending.Clear();
        // Goes through s_All, so the persistent scene's objects are destroyed as well.
        // SceneUnloaded is not raised, as this does not go through Unload.
        foreach (var scene in s_All.ToArray())
        {
            foreach (var root in scene.GetRootGameObjects()) GameLoop.Destruction.DestroyNow(root);
            scene.IsLoaded = false;
        }
        s_Loaded.Clear();
        s_All.Clear();
        s_Registry.Clear();
        s_Persistent = null;
        s_Active = null;
        s_Building = null;
        SceneLoaded = null;
        SceneUnloaded = null;
        SceneBuildFailed = null;
        ActiveSceneChanged = null;
    }
}
