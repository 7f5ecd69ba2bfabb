namespace Engine.Animation;

/// <summary>
/// A state of a state machine: a motion played at <see cref="Speed"/> x the float parameter
/// <see cref="SpeedParameter"/> (when set) x the animator's speed, its transitions and behaviours.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> transitions = new();
    private readonly List<Func<StateMachineBehaviour>> behaviourFactories = new();

    internal AnimatorState(string name, Motion? motion, AnimatorStateMachine machine)
    {
        Name = name;
        Motion = motion;
        StateMachine = machine;
    }

    public string Name { get; }

    public AnimatorStateMachine StateMachine { get; }

    /// <summary>The clip or blend tree; null plays nothing (a wait state of length 1 s).</summary>
    public Motion? Motion { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Float parameter multiplying the speed ("ShootSpeed"), or null.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Free tag tested by <see cref="AnimatorStateInfo.IsTag"/>.</summary>
    public string Tag { get; set; } = string.Empty;

    public IReadOnlyList<AnimatorStateTransition> Transitions => transitions;

    internal IReadOnlyList<Func<StateMachineBehaviour>> BehaviourFactories => behaviourFactories;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination, null);
        transitions.Add(t);
        return t;
    }

    public AnimatorStateTransition AddTransition(AnimatorStateMachine destination)
    {
        var t = new AnimatorStateTransition(null, destination);
        transitions.Add(t);
        return t;
    }

    /// <summary>Each animator gets its own instance of <typeparamref name="T"/> for this state.</summary>
    public AnimatorState AddBehaviour<T>() where T : StateMachineBehaviour, new()
    {
        behaviourFactories.Add(static () => new T());
        return this;
    }

    /// <summary>Each animator gets the instance <paramref name="factory"/> makes, for behaviours that carry settings.</summary>
    public AnimatorState AddBehaviour(Func<StateMachineBehaviour> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        behaviourFactories.Add(factory);
        return this;
    }
}
