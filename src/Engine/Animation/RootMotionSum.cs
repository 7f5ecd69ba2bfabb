using System.Numerics;

namespace Engine.Animation;

/// <summary>Weighted sum of root-motion deltas (in the animator's local frame) of the motions of a frame.</summary>
internal struct RootMotionSum
{
    public Vector3 Position;
    public Vector4 Rotation;
    public float Weight;

    public void Add(Vector3 position, Quaternion rotation, float weight)
    {
        Position += position * weight;
        var v = new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W);
        if (v.W < 0f) v = -v;
        Rotation += v * weight;
        Weight += weight;
    }

    public readonly Quaternion ResultRotation()
        => Rotation.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(new Quaternion(Rotation.X, Rotation.Y, Rotation.Z, Rotation.W));
}
