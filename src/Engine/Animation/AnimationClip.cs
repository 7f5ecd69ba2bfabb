namespace Engine.Animation;

/// <summary>
/// A timeline of transform tracks (addressed by path), float channels and events. Shared by every
/// animator that plays it; build it once, then treat it as read-only.
/// </summary>
public sealed class AnimationClip : Motion
{
    /// <summary>Path of the track that carries root motion (the animator's own object).</summary>
    public const string RootPath = "";

    private readonly List<BoneTrack> tracks = new();
    private readonly List<FloatCurveBinding> floatCurves = new();
    private readonly List<AnimationEvent> events = new();

    /// <param name="length">Duration in seconds, above 0.</param>
    public AnimationClip(string name, float length, bool loop) : base(name)
    {
        if (!float.IsFinite(length) || length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), length, "Clip length must be above 0 seconds.");
        Length = length;
        IsLooping = loop;
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    public IReadOnlyList<BoneTrack> Tracks => tracks;

    public IReadOnlyList<FloatCurveBinding> FloatCurves => floatCurves;

    /// <summary>Events ordered by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The root-motion track, or null when the clip does not move its object.</summary>
    public BoneTrack? RootMotion { get; private set; }

    /// <summary>Adds a track; one per path (a second track for the same path replaces the first).</summary>
    public AnimationClip AddTrack(BoneTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        if (track is KeyframedBoneTrack keyed && IsLooping) keyed.WrapLength = Length;
        if (track.Path == RootPath)
        {
            RootMotion = track;
            return this;
        }
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].Path != track.Path) continue;
            tracks[i] = track;
            return this;
        }
        tracks.Add(track);
        return this;
    }

    public AnimationClip AddFloatCurve(string path, string property, AnimationCurve curve)
    {
        floatCurves.Add(new FloatCurveBinding(path, property, curve));
        return this;
    }

    /// <summary>Adds an event; its time must lie within the clip.</summary>
    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        if (animationEvent.Time > Length) throw new ArgumentOutOfRangeException(nameof(animationEvent), animationEvent.Time, $"Event {animationEvent.FunctionName} lies past the end of clip {Name}.");
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > animationEvent.Time) index--;
        events.Insert(index, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));
}
