/*
 * Binds a state definition to one animator, with hashed names, a motion node and its own behaviour
 * instances. Construction creates the behaviours through the definition's factories, and Renew
 * repeats that and resets the motion, keeping hashes and transitions. Info packs the current
 * values into a snapshot for callers.
 */
namespace Engine.Animation;

/// <summary>A state of one animator: its bound motion, its behaviour instances and resolved transitions.</summary>
internal sealed class StateRuntime
{
    public StateRuntime(AnimatorState definition, string fullPath, MotionNode? motion, int speedParameter)
    {
        Definition = definition;
        Motion = motion;
        SpeedParameter = speedParameter;
        ShortNameHash = Animator.StringToHash(definition.Name);
        FullPathHash = Animator.StringToHash(fullPath);
        TagHash = Animator.StringToHash(definition.Tag);
        Behaviours = new StateMachineBehaviour[definition.BehaviourFactories.Count];
        CreateBehaviours();
    }

    public AnimatorState Definition { get; }

    public MotionNode? Motion { get; }

    public int SpeedParameter { get; }

    public int ShortNameHash { get; }

    public int FullPathHash { get; }

    public int TagHash { get; }

    public StateMachineBehaviour[] Behaviours { get; }

    /// <summary>
    /// Set after construction, because a TransitionRuntime needs its destination StateRuntime to
    /// exist first.
    /// </summary>
    public TransitionRuntime[] Transitions { get; set; } = [];

    /// <summary>Seconds per loop at speed 1 (1 for an empty state).</summary>
    public float Length => Motion is null ? 1f : Math.Max(Motion.Length, 1e-4f);

    public bool IsLooping => Motion?.IsLooping ?? false;

    /// <summary>
    /// A negative index means no parameter drives the speed, so the multiplier is 1.
    /// </summary>
    public float SpeedMultiplier(AnimatorParameterSet parameters) => SpeedParameter >= 0 ? parameters[SpeedParameter] : 1f;

    /// <summary>As newly bound: new behaviour instances and a motion without blend weights.</summary>
    public void Renew()
    {
        CreateBehaviours();
        Motion?.Reset();
    }

    private void CreateBehaviours()
    {
        var factories = Definition.BehaviourFactories;
        // Replaces the instances inside the same array, whose length was fixed at construction;
        // anything the old instances stored is left behind.
        for (var i = 0; i < Behaviours.Length; i++) Behaviours[i] = factories[i]();
    }

    /// <summary>
    /// The time isn't wrapped, so a looping state in its third pass can report 2.25.
    /// </summary>
    public AnimatorStateInfo Info(double normalizedTime, AnimatorParameterSet parameters)
        => new(ShortNameHash, FullPathHash, TagHash, (float)normalizedTime, Length, IsLooping, Definition.Speed, SpeedMultiplier(parameters));
}
