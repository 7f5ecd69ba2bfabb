using Engine.Core;
using Engine.Diagnostics;

namespace Game.Traffic;

/// <summary>
/// Switches the lamps and traffic obstacles of each colour on and off in a fixed cycle. The phase follows the game
/// clock, so lights with the same timings run in step and a light switched on again resumes at the right colour.
/// The colours are walked Red to Green and back, each end colour spanning the turn.
/// </summary>
public sealed class TrafficLight : Component
{
    /// <summary>The layer of the obstacles a traffic driver's front sensor stops at.</summary>
    public const string TrafficObstaclesLayerName = "TrafficPseudoObstacles";

    /// <summary>Opposite values show opposite phases: the two directions of a crossing.</summary>
    public bool RedFirst;

    /// <summary>One entry per colour in colour order: entry i carries colour i.</summary>
    public LightObjects[] LightAndObjects = [];

    public float lastSignalChangeTime;
    public TrafficLightColor currentTrafficLight = TrafficLightColor.None;

    /// <summary>Seconds the current colour lasts from <see cref="lastSignalChangeTime"/>.</summary>
    public float currentSignalLength;

    /// <summary>True while the colours are walked upwards (Red towards Green).</summary>
    public bool redPhase;

    /// <summary>Length of one half of the full cycle.</summary>
    public float cycleTime;

    private bool working;

    private static float Now => Time.FixedTime;

    /// <summary>Switches the objects of <paramref name="color"/>'s entry on or off.</summary>
    public void SetLightObjectsStatus(TrafficLightColor color, bool status) => SetStatus(LightAndObjects[(int)color], status);

    protected override void Awake()
    {
        var fault = Fault();
        if (fault != null)
        {
            Log.Error($"Traffic light \"{Name}\" stays off: {fault}");
            foreach (var entry in LightAndObjects)
            {
                SetStatus(entry, false);
            }

            return;
        }

        LightAndObjects[0].ActiveTime *= 0.5f;
        LightAndObjects[^1].ActiveTime *= 0.5f;
        cycleTime = 0f;
        foreach (var entry in LightAndObjects)
        {
            cycleTime += entry.ActiveTime;
            SetStatus(entry, false);
        }

        working = true;
    }

    protected override void OnEnable()
    {
        if (!working)
        {
            return;
        }

        var color = CalculateCurrentColor(out var timeLeft);
        ActivateLight(color);
        currentSignalLength = timeLeft;
    }

    protected override void FixedUpdate()
    {
        if (working && Now >= lastSignalChangeTime + currentSignalLength)
        {
            NextSignal();
        }
    }

    private TrafficLightColor CalculateCurrentColor(out float timeLeft)
    {
        var t = Now;
        var phase = t % cycleTime;
        var even = (long)(t / cycleTime) % 2 == 0;
        redPhase = !RedFirst ^ even;
        var count = LightAndObjects.Length;
        var start = 0f;
        for (var k = 0; k < count; k++)
        {
            var entry = LightAndObjects[redPhase ? k : count - 1 - k];
            if (phase < start + entry.ActiveTime || k == count - 1)
            {
                timeLeft = MathF.Max(0f, entry.ActiveTime - (phase - start));
                return entry.TrafficLight;
            }

            start += entry.ActiveTime;
        }

        timeLeft = 0f;
        return TrafficLightColor.None;
    }

    private void ActivateLight(TrafficLightColor color)
    {
        if (currentTrafficLight != TrafficLightColor.None)
        {
            SetLightObjectsStatus(currentTrafficLight, false);
        }

        SetLightObjectsStatus(color, true);
        currentSignalLength = LightAndObjects[(int)color].ActiveTime;
        currentTrafficLight = color;
        lastSignalChangeTime = Now;
    }

    /// <summary>The switch counts from when it was due, not from the step that saw it, so lights never drift off the clock.</summary>
    private void NextSignal()
    {
        var due = lastSignalChangeTime + currentSignalLength;
        var next = CalculateNextLightIndex();
        if (next >= 0 && next < LightAndObjects.Length)
        {
            ActivateLight((TrafficLightColor)next);
        }
        else
        {
            redPhase = !redPhase;
        }

        lastSignalChangeTime = due;
    }

    private int CalculateNextLightIndex() => (int)currentTrafficLight + (redPhase ? 1 : -1);

    /// <summary>Why the entries cannot run a cycle (a single entry would be halved twice, no time gives no phase); null when they can.</summary>
    private string? Fault()
    {
        if (LightAndObjects.Length < 2)
        {
            return $"it needs at least two colours and has {LightAndObjects.Length}";
        }

        var total = 0f;
        for (var i = 0; i < LightAndObjects.Length; i++)
        {
            var entry = LightAndObjects[i];
            if (entry == null || (int)entry.TrafficLight != i)
            {
                return $"entry {i} must be {(TrafficLightColor)i}: the colours go Red, Yellow, Green in this order";
            }

            if (!float.IsFinite(entry.ActiveTime) || entry.ActiveTime < 0f)
            {
                return $"the active time of {entry.TrafficLight} is {entry.ActiveTime}; it must be a finite number of seconds, 0 or more";
            }

            total += entry.ActiveTime;
        }

        return total > 0f ? null : "all its active times are 0, so it has no cycle";
    }

    private static void SetStatus(LightObjects? entry, bool status)
    {
        if (entry == null)
        {
            return;
        }

        foreach (var item in entry.Objects)
        {
            if (IsAlive(item))
            {
                item.SetActive(status);
            }
        }
    }
}
