using System.Collections;
using Engine.Core;

namespace Game.Frame;

/// <summary>
/// The panel shown while a quality level is applied: it shows, waits 2 s of real time, runs the change, waits 1 s
/// and hides, so it also runs in a pause. Without a panel in the scene the change runs at once.
/// </summary>
public sealed class WaitingPanelController : Component
{
    public const float WaitBeforeChange = 2f;
    public const float WaitAfterChange = 1f;

    private static WaitingPanelController? instance;

    public GameObject? PanelWaiting;

    /// <summary>The frame number after which the running sequence counts as started (10 frames after the request).</summary>
    public float timer;

    private Routine? sequence;

    /// <summary>Whether the panel is showing.</summary>
    public bool Waiting => PanelWaiting is { ActiveSelf: true };

    /// <summary>Runs <paramref name="callback"/> after the panel's pause, stopping any sequence already running.</summary>
    public static void StartWaiting(Action callback)
    {
        if (instance is null || !IsAlive(instance))
        {
            callback();
            return;
        }

        instance.Begin(callback);
    }

    /// <summary>Forgets the instance (tests).</summary>
    internal static void Reset() => instance = null;

    protected override void Awake()
    {
        instance = this;
        PanelWaiting?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private void Begin(Action callback)
    {
        timer = Time.FrameCount + 10;
        if (sequence is not null)
        {
            StopRoutine(sequence);
        }

        sequence = StartRoutine(Sequence(callback));
    }

    private IEnumerator Sequence(Action callback)
    {
        PanelWaiting?.SetActive(true);
        yield return new WaitForSecondsRealtime(WaitBeforeChange);
        callback();
        yield return new WaitForSecondsRealtime(WaitAfterChange);
        PanelWaiting?.SetActive(false);
        sequence = null;
    }
}
