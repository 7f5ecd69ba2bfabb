namespace Engine.Animation;

/// <summary>How a keyframed track moves between keys.</summary>
public enum TrackInterpolation
{
    /// <summary>Holds each key until the next.</summary>
    Step,

    /// <summary>Straight line for positions, spherical for rotations.</summary>
    Linear,

    /// <summary>Catmull-Rom through the keys (wrapping on looping clips).</summary>
    Smooth,
}
