/*
 * Checks that components are built after the ones they declare a need for. The first theory runs
 * this over the scenes of the catalog; the others feed BuiltScene and SceneNeeds small made-up
 * lists to prove that the check itself reports the right faults. Entry turns a word into a build
 * step that creates one of the private components below.
 */
using Engine.Core;
using Engine.Input;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.Scenes;

public sealed class SceneNeedsTests : SceneFixture
{
    /// <summary>
    /// Frames run after the build list ends. They must be enough for Start to be called, or the
    /// pool of "late pool" would be reported as missing.
    /// </summary>
    private const int Steps = 2;

    public static TheoryData<string> SceneNames => [.. SceneCatalog.Lists(seed: 1).Select(list => list.Name)];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_creates_what_its_managers_need_before_them(string name)
    {
        GameLoop.AddSystem(new InputSystem(new ScriptedInputBackend(InputScript.Parse("")), new KeyboardMouseMap()));
        var list = SceneCatalog.Lists(seed: 1).Single(l => l.Name == name);

        var faults = SceneNeeds.Faults(BuiltScene.Load(list, Steps));

        Assert.True(faults.Count == 0, $"{name}: a manager's need missing or created after it:{Environment.NewLine}{string.Join(Environment.NewLine, faults)}");
    }

    /// <summary>
    /// Faults compare entry indexes, and "before the scene" takes index 0. For "log", "late pool"
    /// the Log appears at 1 and the Pool at 3, "while it runs", so it is late. "log and radio"
    /// passes because both share one entry and only a later entry counts as a fault.
    /// </summary>
    public static TheoryData<string[], string[]> Orders => new()
    {
        { ["pool", "log"], [] },
        { ["log", "pool"], ["Log needs Pool: it comes in \"pool\", after \"log\""] },
        { ["log"], ["Log needs Pool: missing"] },
        { ["pool", "log and radio"], [] },
        { ["radio", "pool", "log"], ["Radio needs Log: it comes in \"log\", after \"radio\""] },
        { ["shared pool", "log"], [] },
        { ["log", "late pool"], ["Log needs Pool: it comes in \"while it runs\", after \"log\""] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void A_need_created_later_or_not_at_all_is_reported(string[] order, string[] expected)
    {
        var list = new SceneList("Needs Fixture", _ => [.. order.Select(Entry)]);

        var built = BuiltScene.Load(list, Steps);

        Assert.Equal(expected, SceneNeeds.Faults(built));
    }

    [Fact]
    public void A_survivor_of_an_earlier_scene_meets_a_need()
    {
        var survivor = new GameObject("Pool");
        survivor.AddComponent<Pool>();
        EngineObject.DontDestroyOnLoad(survivor);

        // The pool already exists when BuiltScene takes its first note, so it gets index 0, ahead
        // of the log at 1.
        var built = BuiltScene.Load(new SceneList("Needs Fixture", _ => [Entry("log")]), Steps);

        Assert.Empty(SceneNeeds.Faults(built));
    }

    private static SceneEntry Entry(string what) => new(what, "fixture", what switch
    {
        "pool" => () => new GameObject(what).AddComponent<Pool>(),
        "log" => () => new GameObject(what).AddComponent<Log>(),
        "log and radio" => () => new GameObject(what).AddComponent<Log>().GameObject.AddComponent<Radio>(),
        "radio" => () => new GameObject(what).AddComponent<Radio>(),
        "shared pool" => () => new GameObject(what).AddComponent<SharedPool>(),
        "late pool" => () => new GameObject(what).AddComponent<PoolOnStart>(),
        _ => throw new ArgumentOutOfRangeException(nameof(what), what, null),
    });

    private class Pool : Component
    {
    }

    /// <summary>
    /// Meets a need for Pool because the check accepts derived types.
    /// </summary>
    private sealed class SharedPool : Pool
    {
    }

    [Needs(typeof(Pool))]
    private sealed class Log : Component
    {
    }

    [Needs(typeof(Log))]
    private sealed class Radio : Component
    {
    }

    /// <summary>Adds a pool to its object only once the scene runs.</summary>
    private sealed class PoolOnStart : Component
    {
        protected override void Start() => GameObject.AddComponent<Pool>();
    }
}
