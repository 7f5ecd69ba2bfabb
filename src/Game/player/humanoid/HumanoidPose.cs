using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Character.Humanoid;

/// <summary>
/// A body pose: Euler angles in degrees per bone (x pitch, y yaw, z roll; bones not named stay at
/// rest) and the hips' offset from their rest position. For limbs hanging down, negative x swings
/// them forward; for the spine, neck and head, positive x bends forward.
/// </summary>
public sealed class HumanoidPose
{
    private readonly Dictionary<string, Vector3> angles = new();

    public Vector3 HipsOffset { get; private set; }

    public HumanoidPose Bone(string path, float x, float y = 0f, float z = 0f)
    {
        angles[path] = new Vector3(x, y, z);
        return this;
    }

    public HumanoidPose Hips(float dx, float dy, float dz = 0f)
    {
        HipsOffset = new Vector3(dx, dy, dz);
        return this;
    }

    /// <summary>The pose with both sides swapped (left bones take the right bones' angles, mirrored).</summary>
    public HumanoidPose Mirrored()
    {
        var m = new HumanoidPose { HipsOffset = new Vector3(-HipsOffset.X, HipsOffset.Y, HipsOffset.Z) };
        foreach (var (path, a) in angles) m.angles[Swap(path)] = new Vector3(a.X, -a.Y, -a.Z);
        return m;
    }

    public HumanoidPose Copy()
    {
        var c = new HumanoidPose { HipsOffset = HipsOffset };
        foreach (var (path, a) in angles) c.angles[path] = a;
        return c;
    }

    public Quaternion RotationOf(string path) => angles.TryGetValue(path, out var a) ? Euler(a.X, a.Y, a.Z) : Quaternion.Identity;

    public static Quaternion Euler(float x, float y, float z)
        => Quaternion.CreateFromYawPitchRoll(y * MathF.PI / 180f, x * MathF.PI / 180f, z * MathF.PI / 180f);

    /// <summary>Poses the bones below <paramref name="root"/> directly (for the seated variant).</summary>
    public void ApplyTo(Transform root)
    {
        foreach (var path in HumanoidBones.All)
        {
            var bone = root.Find(path);
            if (bone is not null) bone.LocalRotation = RotationOf(path);
        }
        var hips = root.Find(HumanoidBones.Hips);
        if (hips is not null) hips.LocalPosition = new Vector3(0f, HumanoidBones.HipsHeight, 0f) + HipsOffset;
    }

    /// <summary>A keyed clip through the poses at the given times (seconds); every bone gets a track.</summary>
    public static AnimationClip Clip(string name, float length, bool loop, params (float Time, HumanoidPose Pose)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var path in HumanoidBones.All)
        {
            var track = new KeyframedBoneTrack(path);
            foreach (var (time, pose) in keys) track.AddRotation(time, pose.RotationOf(path));
            if (path == HumanoidBones.Hips)
            {
                foreach (var (time, pose) in keys) track.AddPosition(time, new Vector3(0f, HumanoidBones.HipsHeight, 0f) + pose.HipsOffset);
            }
            clip.AddTrack(track);
        }
        return clip;
    }

    private static string Swap(string path) => path.Replace(".L", ".#").Replace(".R", ".L").Replace(".#", ".R");
}
