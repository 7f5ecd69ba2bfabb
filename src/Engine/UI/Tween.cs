using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A running interpolation of one value over a duration in seconds, in game time or (with
/// <see cref="IgnoreTimeScale"/>) unscaled time, so it also runs in a pause. Started by <see cref="Tweens"/>
/// and advanced by <see cref="UISystem"/> after Update; it stops when its target is destroyed. Main thread only.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> apply;

    internal Tween(EngineObject target, float duration, bool ignoreTimeScale, Action<float> apply)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        IgnoreTimeScale = ignoreTimeScale;
        this.apply = apply;
    }

    public EngineObject Target { get; }

    public float Duration { get; }

    public bool IgnoreTimeScale { get; }

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Seconds run so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True once finished or cancelled.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Called once when the tween reaches its end (not when cancelled).</summary>
    public event Action? Completed;

    /// <summary>Stops where it is.</summary>
    public void Cancel() => IsDone = true;

    /// <summary>Jumps to the end value and completes.</summary>
    public void Complete()
    {
        if (IsDone) return;
        Elapsed = Duration;
        Step(0f);
    }

    internal void Step(float deltaTime)
    {
        if (IsDone) return;
        if (!EngineObject.IsAlive(Target))
        {
            IsDone = true;
            return;
        }
        Elapsed = Math.Min(Duration, Elapsed + deltaTime);
        var t = Duration > 0f ? Elapsed / Duration : 1f;
        apply(Shape(t));
        if (t < 1f) return;
        IsDone = true;
        Completed?.Invoke();
    }

    private float Shape(float t) => Ease switch
    {
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        _ => t,
    };
}
