using Engine.Core;
using Engine.Diagnostics;

namespace Game.Frame;

/// <summary>
/// Runs queued actions on the main loop, up to <see cref="RunsPerFrame"/> per frame. The queue
/// survives scene changes; <see cref="Run"/> may be called from any thread.
/// </summary>
public sealed class MainThreadExecuter : Component
{
    private static readonly SceneSingleton<MainThreadExecuter> slot = new();

    /// <summary>Actions run per frame at most.</summary>
    public int RunsPerFrame = 5;

    private readonly Queue<Runnable> runnables = new();
    private readonly Lock gate = new();

    /// <summary>The queue component, or null when none was created.</summary>
    public static MainThreadExecuter? Instance => slot.Find();

    /// <summary>Appends an action; safe from any thread. The action runs on the main thread.</summary>
    public void Run(Runnable runnable)
    {
        ArgumentNullException.ThrowIfNull(runnable);
        lock (gate)
        {
            runnables.Enqueue(runnable);
        }
    }

    protected override void Awake()
    {
        if (!slot.ClaimIfFree(this))
        {
            Destroy(GameObject);
            return;
        }

        DontDestroyOnLoad(GameObject);
    }

    /// <summary>Runs actions from the head of the queue; one that throws is logged and the next one runs.</summary>
    protected override void Update()
    {
        for (var i = 0; i < RunsPerFrame; i++)
        {
            Runnable? next;
            lock (gate)
            {
                if (!runnables.TryDequeue(out next))
                {
                    return;
                }
            }

            try
            {
                next();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, nameof(MainThreadExecuter));
            }
        }
    }

    protected override void OnDestroy() => slot.Release(this);
}
