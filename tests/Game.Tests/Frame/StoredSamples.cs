/*
 * Sample types for exercising stored data, covering enums, structs, inheritance, members of
 * different visibility and objects that refer back to each other. StoredSamples registers them
 * with ZelvaTypeRegistry under literal names, so renaming or moving a class here leaves its
 * registered name unchanged.
 */
using System.Numerics;
using Game.Frame;

namespace Game.Tests.Frame;

public enum SampleLanguage
{
    En,
    Ru,
}

public struct SaveLoadAchievmentStruct
{
    public bool isDone;
    public int achiveCounter;
    public int achiveTarget;
}

public class SampleBase
{
    public string Name = "";
}

public sealed class SampleDerived : SampleBase
{
    public int Extra;
}

public sealed class SampleHolder
{
    /// <summary>
    /// Declared as the base type but able to hold a SampleDerived, whose Extra the declared type
    /// does not reveal.
    /// </summary>
    public SampleBase? Item;
    public Vector3 Position;
    public Quaternion Rotation;
    public SampleLanguage Language;
    public int Count { get; set; }
    public int ReadOnlyCount => Count;
    [NonSerialized] public int Skipped;
    /// <summary>
    /// Private and reachable only through Hidden and Hide, so a test can set it and see whether it
    /// came through storage.
    /// </summary>
    private int hidden;

    public int Hidden => hidden;

    public void Hide(int value) => hidden = value;
}

public class SampleTask
{
    public string TaskText = "";
    /// <summary>
    /// Together with PrevTask this lets two tasks point at each other, forming a cycle.
    /// </summary>
    public SampleTask? NextTask;
    public SampleTask? PrevTask;
}

public sealed class SampleReachTask : SampleTask
{
    public Vector3 Point;
}

public sealed class SampleQuest
{
    public string Name = "";
    public Engine.Core.Transform? Target;
    /// <summary>
    /// Elements may be SampleReachTask, so the array can mix runtime types.
    /// </summary>
    public SampleTask[] TasksList = [];
    public SampleQuest? ParentQwest;
    public List<SampleQuest> QwestTree = [];
}

/// <summary>Registers the sample types once under fixed names.</summary>
public static class StoredSamples
{
    static StoredSamples()
    {
        ZelvaTypeRegistry.Register(typeof(SampleLanguage), "Managers.Localization.LanguageType");
        ZelvaTypeRegistry.Register(typeof(SaveLoadAchievmentStruct), "Achievement+SaveLoadAchievmentStruct");
        ZelvaTypeRegistry.Register(typeof(SampleBase), "Samples.Base");
        ZelvaTypeRegistry.Register(typeof(SampleDerived), "Samples.Derived");
        ZelvaTypeRegistry.Register(typeof(SampleHolder), "Samples.Holder");
        ZelvaTypeRegistry.Register(typeof(SampleTask), "Samples.Task");
        ZelvaTypeRegistry.Register(typeof(SampleReachTask), "Samples.ReachTask");
        ZelvaTypeRegistry.Register(typeof(SampleQuest), "Samples.Quest");
    }

    /// <summary>
    /// The empty body is intentional: calling it triggers the static constructor, which the runtime
    /// executes once however often this is called.
    /// </summary>
    public static void EnsureRegistered()
    {
    }
}
