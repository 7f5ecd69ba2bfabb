using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// The frame loop. A host calls <see cref="RunFrame"/> once per frame with the real elapsed time.
/// Order: systems' BeginFrame, Start of new components, fixed steps (FixedUpdate, systems'
/// FixedStep, fixed-step routines), Update, routines, delayed calls, systems' AfterUpdate,
/// LateUpdate, systems' AfterLateUpdate, end-of-frame routines, scene loads, destruction.
/// </summary>
public static class GameLoop
{
    /// <summary>Cap on fixed steps per frame; the backlog beyond it is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 10;

    internal static readonly UpdateList FixedUpdates = new("FixedUpdate");
    internal static readonly UpdateList Updates = new("Update");
    internal static readonly UpdateList LateUpdates = new("LateUpdate");
    internal static readonly List<Component> PendingStarts = new();
    internal static readonly RoutineScheduler Routines = new();
    internal static readonly DelayedCallScheduler DelayedCalls = new();
    internal static readonly DestructionQueue Destruction = new();

    private static readonly List<EngineSystem> s_Systems = new();
    private static float s_FixedAccumulator;

    /// <summary>True while a frame is running.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>Index of the running frame; between frames, of the last finished one (-1 before the first).</summary>
    internal static int CurrentFrameIndex => InFrame ? Time.FrameCount : Time.FrameCount - 1;

    public static void AddSystem(EngineSystem system)
    {
        if (s_Systems.Contains(system)) return;
        var index = s_Systems.Count;
        while (index > 0 && s_Systems[index - 1].Order > system.Order) index--;
        s_Systems.Insert(index, system);
    }

    public static void RemoveSystem(EngineSystem system)
    {
        if (s_Systems.Remove(system)) system.Shutdown();
    }

    public static T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in s_Systems)
        {
            if (s is T t) return t;
        }
        return null;
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real seconds.</summary>
    public static void RunFrame(float realDeltaSeconds)
    {
        InFrame = true;
        try
        {
            Time.BeginFrame(realDeltaSeconds);
            RunSystems(static s => s.BeginFrame(), "BeginFrame");
            Lifecycle.RunPendingStarts();
            RunFixedSteps();
            Lifecycle.RunPendingStarts();
            Updates.Run(static c => c.Update());
            Routines.ResumeFramePass();
            DelayedCalls.Run();
            RunSystems(static s => s.AfterUpdate(), "AfterUpdate");
            LateUpdates.Run(static c => c.LateUpdate());
            RunSystems(static s => s.AfterLateUpdate(), "AfterLateUpdate");
            Routines.ResumeEndOfFramePass();
            SceneManager.ProcessPending();
            Destruction.Process();
        }
        finally
        {
            InFrame = false;
            Time.EndFrame();
        }
    }

    private static void RunFixedSteps()
    {
        s_FixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (s_FixedAccumulator >= Time.FixedDeltaTime && Time.FixedDeltaTime > 0f)
        {
            if (steps == MaxFixedStepsPerFrame)
            {
                s_FixedAccumulator %= Time.FixedDeltaTime;
                break;
            }
            Time.BeginFixedStep();
            try
            {
                FixedUpdates.Run(static c => c.FixedUpdate());
                RunSystems(static s => s.FixedStep(), "FixedStep");
                Routines.ResumeFixedPass();
                Lifecycle.RunPendingStarts();
            }
            finally
            {
                Time.EndFixedStep();
            }
            s_FixedAccumulator -= Time.FixedDeltaTime;
            steps++;
        }
    }

    private static void RunSystems(Action<EngineSystem> phase, string phaseName)
    {
        for (var i = 0; i < s_Systems.Count; i++)
        {
            try
            {
                var traced = AllocationTrace.Begin();
                phase(s_Systems[i]);
                AllocationTrace.End(traced, s_Systems[i].GetType(), phaseName);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>Sends OnApplicationPause to every live component.</summary>
    public static void NotifyPause(bool paused) => Broadcast(c => c.OnApplicationPause(paused));

    /// <summary>Sends OnApplicationQuit to every live component.</summary>
    public static void NotifyQuit() => Broadcast(static c => c.OnApplicationQuit());

    private static void Broadcast(Action<Component> hook)
    {
        foreach (var component in EngineObject.FindObjectsOfType<Component>())
        {
            if (component.Awoken && component is not Transform) Lifecycle.Call(component, hook);
        }
    }

    /// <summary>Destroys every scene and object and resets time, random sources and systems. For tests and host restarts.</summary>
    public static void Reset()
    {
        SceneManager.Reset();
        foreach (var s in s_Systems) s.Shutdown();
        s_Systems.Clear();
        FixedUpdates.Clear();
        Updates.Clear();
        LateUpdates.Clear();
        PendingStarts.Clear();
        Routines.Clear();
        DelayedCalls.Clear();
        Destruction.Clear();
        Lifecycle.Reset();
        Time.Reset();
        RandomSources.Reset();
        Application.Reset();
        ScreenCapture.Reset();
        s_FixedAccumulator = 0f;
        InFrame = false;
    }
}
