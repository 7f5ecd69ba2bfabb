/*
 * Turns a few gait numbers into a looping clip whose bone rotations are computed from the phase
 * instead of read from stored keys. ToClip copies the settings into locals, builds sine and cosine
 * helpers on them and gives each bone a function that lays its swing over the base pose. Left and
 * right legs share their formulas with a side of 1 or -1, which amounts to half a cycle between
 * them. A phase from 0 to 1 is one full cycle.
 */
using System.Numerics;
using Engine.Animation;

namespace Game.Character.Humanoid;

/// <summary>
/// A generated locomotion cycle: legs, arms and body as functions of the cycle's phase, and root
/// motion of <see cref="Speed"/> metres per second along <see cref="Direction"/> (local).
/// </summary>
public sealed record GaitCycle(string Name, float Length, float Speed, Vector3 Direction)
{
    /// <summary>Degrees the thighs swing either way.</summary>
    public float Thigh { get; init; } = 25f;

    /// <summary>Largest knee bend of the swinging leg, degrees.</summary>
    public float Knee { get; init; } = 45f;

    /// <summary>
    /// Degrees the upper arms swing either way, each against the thigh of its own side.
    /// </summary>
    public float Arm { get; init; } = 20f;

    /// <summary>Elbow bend, degrees.</summary>
    public float Elbow { get; init; } = 15f;

    /// <summary>Forward lean of the spine, degrees.</summary>
    public float Lean { get; init; } = 2f;

    /// <summary>Up-down travel of the hips, metres.</summary>
    public float Bob { get; init; } = 0.025f;

    /// <summary>Hips height change from standing, metres.</summary>
    public float Drop { get; init; }

    /// <summary>Legs swing sideways (strafing) instead of forward.</summary>
    public bool Sideways { get; init; }

    /// <summary>Playing the cycle backwards (walking back).</summary>
    public bool Reversed { get; init; }

    /// <summary>A base pose the cycle moves around (crouching).</summary>
    public HumanoidPose? Base { get; init; }

    /// <summary>
    /// Builds a new clip on each call. The limb functions ask the base pose for its rotation
    /// whenever they are sampled, while the hips' rest position and rotation are read once here.
    /// </summary>
    public AnimationClip ToClip()
    {
        var clip = new AnimationClip(Name, Length, loop: true);
        var basePose = Base ?? new HumanoidPose();
        // Running the phase backwards only flips the sine, as the cosine is even. Direction is
        // left alone, so a backward walk also needs a backward Direction.
        var sign = Reversed ? -1f : 1f;
        var thigh = Thigh;
        var kneeBend = Knee;
        var arm = Arm;
        var elbow = Elbow;
        var lean = Lean;
        var bob = Bob;
        var drop = Drop;
        var sideways = Sideways;

        float S(float p) => MathF.Sin(MathF.Tau * p * sign);
        float C(float p) => MathF.Cos(MathF.Tau * p * sign);

        // With the default 25 degrees, phase 0.25 puts the left thigh at -25 and the right at 25.
        // Sideways, the side cancels out of the roll, so both legs tilt 20 degrees the same way
        // and keep an opposite pitch of 7.5.
        Quaternion Leg(float p, float side, Quaternion rest)
        {
            var swing = -thigh * S(p) * side;
            var q = sideways ? HumanoidPose.Euler(swing * 0.3f, 0f, -swing * side * 0.8f) : HumanoidPose.Euler(swing, 0f, 0f);
            return q * rest;
        }

        Quaternion Shin(float p, float side, Quaternion rest)
        {
            // Only the half cycle with a positive value lifts the leg: the left knee peaks at
            // phase 0, the right at 0.5.
            var lift = MathF.Max(0f, C(p) * side);
            // The power of 1.5 lets the bend start smoothly from zero. A Knee of 45 gives 50
            // degrees at full lift and about 21 at half; the standing leg keeps 5.
            return HumanoidPose.Euler(5f + kneeBend * lift * MathF.Sqrt(lift), 0f, 0f) * rest;
        }

        Quaternion Foot(float p, float side, Quaternion rest)
        {
            // Repeats the swing of Leg and the bend of Shin, so a change there belongs here too.
            // The foot takes back 70 percent of their sum: -35 degrees for the left foot at phase
            // 0.
            var swing = -thigh * S(p) * side;
            var lift = MathF.Max(0f, C(p) * side);
            var bend = 5f + kneeBend * lift * MathF.Sqrt(lift);
            return HumanoidPose.Euler(sideways ? -bend * 0.6f : -(swing + bend) * 0.7f, 0f, 0f) * rest;
        }

        Add(clip, HumanoidBones.ThighL, p => Leg(p, 1f, basePose.RotationOf(HumanoidBones.ThighL)));
        Add(clip, HumanoidBones.ThighR, p => Leg(p, -1f, basePose.RotationOf(HumanoidBones.ThighR)));
        Add(clip, HumanoidBones.ShinL, p => Shin(p, 1f, basePose.RotationOf(HumanoidBones.ShinL)));
        Add(clip, HumanoidBones.ShinR, p => Shin(p, -1f, basePose.RotationOf(HumanoidBones.ShinR)));
        Add(clip, HumanoidBones.FootL, p => Foot(p, 1f, basePose.RotationOf(HumanoidBones.FootL)));
        Add(clip, HumanoidBones.FootR, p => Foot(p, -1f, basePose.RotationOf(HumanoidBones.FootR)));
        Add(clip, HumanoidBones.UpperArmL, p => HumanoidPose.Euler(arm * S(p), 0f, -8f) * basePose.RotationOf(HumanoidBones.UpperArmL));
        Add(clip, HumanoidBones.UpperArmR, p => HumanoidPose.Euler(-arm * S(p), 0f, 8f) * basePose.RotationOf(HumanoidBones.UpperArmR));
        Add(clip, HumanoidBones.ForearmL, p => HumanoidPose.Euler(-elbow - elbow * 0.3f * MathF.Max(0f, -S(p)), 0f, 0f) * basePose.RotationOf(HumanoidBones.ForearmL));
        Add(clip, HumanoidBones.ForearmR, p => HumanoidPose.Euler(-elbow - elbow * 0.3f * MathF.Max(0f, S(p)), 0f, 0f) * basePose.RotationOf(HumanoidBones.ForearmR));
        Add(clip, HumanoidBones.Spine, p => HumanoidPose.Euler(lean, 4f * S(p), 0f) * basePose.RotationOf(HumanoidBones.Spine));
        Add(clip, HumanoidBones.Chest, p => HumanoidPose.Euler(0f, -7f * S(p), 0f) * basePose.RotationOf(HumanoidBones.Chest));
        // Neck and head each take back half of the spine's lean, which keeps the face upright.
        Add(clip, HumanoidBones.Neck, p => HumanoidPose.Euler(-lean * 0.5f, 3f * S(p), 0f) * basePose.RotationOf(HumanoidBones.Neck));
        Add(clip, HumanoidBones.Head, p => HumanoidPose.Euler(-lean * 0.5f, 0f, 0f) * basePose.RotationOf(HumanoidBones.Head));
        Add(clip, HumanoidBones.ShoulderL, _ => basePose.RotationOf(HumanoidBones.ShoulderL));
        Add(clip, HumanoidBones.ShoulderR, _ => basePose.RotationOf(HumanoidBones.ShoulderR));
        Add(clip, HumanoidBones.HandL, _ => basePose.RotationOf(HumanoidBones.HandL));
        Add(clip, HumanoidBones.HandR, _ => basePose.RotationOf(HumanoidBones.HandR));

        var hipsRest = new Vector3(0f, HumanoidBones.HipsHeight, 0f) + basePose.HipsOffset;
        var hipsRotation = basePose.RotationOf(HumanoidBones.Hips);
        // The hips bob twice per cycle, once for each step: highest at phases 0 and 0.5, and lower
        // by the full Bob at 0.25 and 0.75, when the thighs are furthest apart.
        clip.AddTrack(new ProceduralBoneTrack(HumanoidBones.Hips,
            p => HumanoidPose.Euler(0f, 5f * S(p), 0f) * hipsRotation,
            p => hipsRest + new Vector3(sideways ? 0.02f * S(p) : 0f, -drop - bob * 0.5f + bob * 0.5f * MathF.Cos(2f * MathF.Tau * p), 0f)));

        // Metres covered in one cycle: a Speed of 2 over a Length of 1.5 gives 3 along a unit
        // Direction. A gait that covers no distance gets no root track.
        var travel = Direction * (Speed * Length);
        if (travel != Vector3.Zero) clip.AddTrack(new ProceduralBoneTrack(AnimationClip.RootPath, null, p => travel * p));
        return clip;
    }

    private static void Add(AnimationClip clip, string path, Func<float, Quaternion> rotation)
        => clip.AddTrack(new ProceduralBoneTrack(path, rotation));
}
