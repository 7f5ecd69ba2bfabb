namespace Engine.Animation;

/// <summary>The per-animator runtime of a <see cref="Motion"/>: bound to the animator's bones and parameters.</summary>
internal abstract class MotionNode
{
    /// <summary>Seconds per loop at speed 1, from the latest <see cref="UpdateWeights"/>.</summary>
    public abstract float Length { get; }

    public abstract bool IsLooping { get; }

    /// <summary>Reads the blend parameters; once per update, before the other calls.</summary>
    public abstract void UpdateWeights(AnimatorParameterSet parameters);

    /// <summary>Forgets what earlier updates computed, as a newly bound node.</summary>
    public virtual void Reset()
    {
    }

    public abstract void Sample(PoseBuffer pose, double normalizedTime, float weight);

    /// <summary>Queues events whose time lies in [previous, current) of normalized time.</summary>
    public abstract void CollectEvents(double previous, double current, float weight, List<AnimationEvent> sink);

    public abstract void AccumulateRoot(double previous, double current, float weight, ref RootMotionSum sum);

    public abstract void CollectClips(List<AnimatorClipInfo> sink, float weight);

    public abstract int ClipCount(float weight);
}
