namespace Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state). It fires when every condition holds and, with
/// <see cref="HasExitTime"/>, when the source passes <see cref="ExitTime"/>: below 1 once per loop,
/// from 1 on when its normalized time reaches it. Triggers among its conditions are reset when it fires.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorStateTransition(AnimatorState? destinationState, AnimatorStateMachine? destinationMachine)
    {
        DestinationState = destinationState;
        DestinationStateMachine = destinationMachine;
    }

    /// <summary>Target state, or null when the target is a state machine.</summary>
    public AnimatorState? DestinationState { get; }

    /// <summary>Target sub-state machine (entered at its default state), or null.</summary>
    public AnimatorStateMachine? DestinationStateMachine { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public bool HasExitTime { get; set; }

    /// <summary>Normalized time of the source state.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Cross-fade length: seconds with <see cref="HasFixedDuration"/>, else a fraction of the source's length.</summary>
    public float Duration { get; set; } = 0.25f;

    public bool HasFixedDuration { get; set; } = true;

    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For transitions from any state: may restart the state already playing.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorStateTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Shorthand for a trigger or a set bool.</summary>
    public AnimatorStateTransition When(string parameter) => When(AnimatorConditionMode.If, parameter);

    public AnimatorStateTransition WhenNot(string parameter) => When(AnimatorConditionMode.IfNot, parameter);

    public AnimatorStateTransition AtExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorStateTransition Fade(float seconds)
    {
        Duration = seconds;
        HasFixedDuration = true;
        return this;
    }
}
