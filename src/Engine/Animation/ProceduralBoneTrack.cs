using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A transform animated by functions of the clip's phase (0..1), for generated cycles such as gaits.
/// The functions run on the main thread every time the clip is sampled: keep them pure and allocation-free.
/// </summary>
public sealed class ProceduralBoneTrack : BoneTrack
{
    private readonly Func<float, Quaternion>? rotation;
    private readonly Func<float, Vector3>? position;

    public ProceduralBoneTrack(string path, Func<float, Quaternion>? rotation, Func<float, Vector3>? position = null) : base(path)
    {
        if (rotation is null && position is null) throw new ArgumentException("A procedural track needs a rotation or a position function.");
        this.rotation = rotation;
        this.position = position;
    }

    public override bool HasPosition => position is not null;

    public override bool HasRotation => rotation is not null;

    public override void Sample(float phase, float seconds, ref Vector3 position, ref Quaternion rotation)
    {
        if (this.position is not null) position = this.position(phase);
        if (this.rotation is not null) rotation = this.rotation(phase);
    }
}
