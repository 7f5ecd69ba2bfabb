namespace Engine.Animation;

/// <summary>
/// A named call a clip makes at a moment of its timeline. The animator's <see cref="AnimationEventTable"/>
/// maps <see cref="FunctionName"/> to a handler of the object's components.
/// </summary>
[Engine.Core.SharedAsset]
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "Event time must be 0 or more seconds.");
        if (string.IsNullOrEmpty(functionName)) throw new ArgumentException("An event needs a function name.", nameof(functionName));
        Time = time;
        FunctionName = functionName;
        FunctionHash = Animator.StringToHash(functionName);
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    public int FunctionHash { get; }

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }

    public string StringParameter { get; init; } = string.Empty;
}
