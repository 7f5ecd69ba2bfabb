using Engine.Core;

namespace Game.Frame;

/// <summary>
/// Runs a job every <see cref="UpdateTime"/> seconds, pumped by its owner once per step. The first
/// run happens at the first pump; the period is added to the countdown rather than set, so an
/// overshoot shortens the next interval and the average rate holds.
/// </summary>
public sealed class SlowUpdateProc
{
    private readonly SlowUpdateDelegate slowUpdate;
    private float updateTime;
    private float updateCurrentTime;

    public SlowUpdateProc(SlowUpdateDelegate slowUpdate, float updateTime)
    {
        this.slowUpdate = slowUpdate ?? throw new ArgumentNullException(nameof(slowUpdate));
        this.updateTime = updateTime;
    }

    /// <summary>The period in seconds; a change made inside the job applies to the interval that run starts.</summary>
    public float UpdateTime
    {
        get => updateTime;
        set => updateTime = value;
    }

    /// <summary>Period minus countdown: inside the job, the seconds since the previous run.</summary>
    public float DeltaTime => updateTime - updateCurrentTime;

    /// <summary>Advances by the current step time (the physics step inside FixedUpdate).</summary>
    public void ProceedOnFixedUpdate()
    {
        if (updateCurrentTime <= 0f)
        {
            slowUpdate();
            updateCurrentTime += updateTime;
        }

        updateCurrentTime -= Time.DeltaTime;
    }
}
