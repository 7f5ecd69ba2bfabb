namespace Engine.Animation;

/// <summary>A snapshot of a playing state. Default (all zero) when there is no such state.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(int shortNameHash, int fullPathHash, int tagHash, float normalizedTime, float length, bool loop, float speed, float speedMultiplier)
    {
        ShortNameHash = shortNameHash;
        FullPathHash = fullPathHash;
        TagHash = tagHash;
        NormalizedTime = normalizedTime;
        Length = length;
        Loop = loop;
        Speed = speed;
        SpeedMultiplier = speedMultiplier;
    }

    /// <summary>Id of the state's own name ("Grounded").</summary>
    public int ShortNameHash { get; }

    /// <summary>Id of the dotted path "Layer.Machine.State".</summary>
    public int FullPathHash { get; }

    /// <summary>Same as <see cref="FullPathHash"/>.</summary>
    public int NameHash => FullPathHash;

    public int TagHash { get; }

    /// <summary>Loops played: 1.0 at the end of the first loop, 2.5 halfway through the third.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of one loop of the state's motion at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The state's own speed.</summary>
    public float Speed { get; }

    /// <summary>The value of the state's speed parameter (1 without one).</summary>
    public float SpeedMultiplier { get; }

    /// <summary>True for the state's short name or its full dotted path.</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return hash == ShortNameHash || hash == FullPathHash;
    }

    public bool IsTag(string tag) => Animator.StringToHash(tag) == TagHash;
}
