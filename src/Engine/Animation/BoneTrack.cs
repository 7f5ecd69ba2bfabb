using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// The animation of one transform of a clip, addressed by its path below the animator
/// ("metarig/hips/spine"). The path <see cref="AnimationClip.RootPath"/> is the root-motion track.
/// </summary>
[Engine.Core.SharedAsset]
public abstract class BoneTrack
{
    protected BoneTrack(string path) => Path = path ?? throw new ArgumentNullException(nameof(path));

    public string Path { get; }

    /// <summary>The track writes the local position.</summary>
    public abstract bool HasPosition { get; }

    /// <summary>The track writes the local rotation.</summary>
    public abstract bool HasRotation { get; }

    /// <summary>
    /// Local pose at <paramref name="phase"/> (0..1 through the clip) = <paramref name="seconds"/>
    /// (0..clip length). Channels the track does not have are left unchanged.
    /// </summary>
    public abstract void Sample(float phase, float seconds, ref Vector3 position, ref Quaternion rotation);
}
