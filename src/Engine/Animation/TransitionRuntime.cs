/*
 * Decides whether a transition may fire, using conditions whose parameter names were resolved to
 * indices once, at construction. ConditionsHold and ExitTimeReached are separate tests that change
 * nothing; ConsumeTriggers writes to the parameter set and belongs after the decision to fire.
 */
namespace Engine.Animation;

/// <summary>A transition with its destination and conditions resolved to parameter indices.</summary>
internal sealed class TransitionRuntime
{
    /// <summary>
    /// These four arrays run in parallel: one index describes one condition in all of them.
    /// </summary>
    private readonly int[] parameters;
    private readonly AnimatorConditionMode[] modes;
    private readonly float[] thresholds;
    private readonly bool[] triggers;

    public TransitionRuntime(AnimatorStateTransition definition, StateRuntime destination, AnimatorParameterSet set, string context)
    {
        Definition = definition;
        Destination = destination;
        var count = definition.Conditions.Count;
        parameters = new int[count];
        modes = new AnimatorConditionMode[count];
        thresholds = new float[count];
        triggers = new bool[count];
        for (var i = 0; i < count; i++)
        {
            var c = definition.Conditions[i];
            var index = set.IndexOf(c.Parameter);
            // An unknown name fails here, at binding, so the later tests can index the set without
            // checking.
            if (index < 0) throw new InvalidOperationException($"Transition in {context} tests parameter {c.Parameter}, which the controller does not define.");
            parameters[i] = index;
            modes[i] = c.Mode;
            thresholds[i] = c.Threshold;
            triggers[i] = set.Definition(index).Type == AnimatorParameterType.Trigger;
        }
    }

    public AnimatorStateTransition Definition { get; }

    public StateRuntime Destination { get; }

    public bool HasConditions => parameters.Length > 0;

    /// <summary>
    /// All conditions must hold. With none the result is true, so HasConditions is what tells an
    /// unconditional transition apart.
    /// </summary>
    public bool ConditionsHold(AnimatorParameterSet set)
    {
        for (var i = 0; i < parameters.Length; i++)
        {
            var v = set[parameters[i]];
            var t = thresholds[i];
            var ok = modes[i] switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > t,
                AnimatorConditionMode.Less => v < t,
                AnimatorConditionMode.Equals => v == t,
                AnimatorConditionMode.NotEqual => v != t,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>Resets the triggers this transition tests; called when it fires.</summary>
    public void ConsumeTriggers(AnimatorParameterSet set)
    {
        for (var i = 0; i < parameters.Length; i++)
        {
            // The set itself is changed, so a transition tested afterwards against the same set
            // sees the trigger as cleared.
            if (triggers[i]) set[parameters[i]] = 0f;
        }
    }

    /// <summary>Exit time reached between the two normalized times of the source.</summary>
    public bool ExitTimeReached(double previous, double current)
    {
        if (!Definition.HasExitTime) return true;
        double exit = Definition.ExitTime;
        // From 1 upward the exit time is a single point counted over all loops: 2.5 is reached
        // halfway through the third pass and stays reached.
        if (exit >= 1.0) return current >= exit;
        // Below 1 the exit time recurs in each loop, and the floors differ when a step crosses it.
        // With exit 0.75, a step from 1.7 to 1.8 compares floor 0.95 = 0 with floor 1.05 = 1 and
        // passes; 1.8 to 1.9 gives 1 and 1 and does not. Landing exactly on the exit counts,
        // starting on it does not.
        return current > previous && Math.Floor(previous - exit) < Math.Floor(current - exit);
    }
}
