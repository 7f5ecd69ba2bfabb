/*
 * Builds a bone hierarchy in code, so animation tests need no model asset. The constructor parents
 * the bones, maps human bones to paths below Root, and assigns the controller last, once bones and
 * avatar are in place. Tests then move time on with Run and read the resulting pose through Bone.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>A small humanoid skeleton (spine to head, right arm) with an animator and an avatar.</summary>
internal sealed class TestRig
{
    /// <summary>
    /// Paths start below Root, so "Rig" is left out. Each segment must equal a name passed to Child
    /// in the constructor, or a lookup by that path misses the bone.
    /// </summary>
    public const string Hips = "metarig/hips";
    public const string Spine = Hips + "/spine";
    public const string Chest = Spine + "/chest";
    public const string Neck = Chest + "/neck";
    public const string Head = Neck + "/head";
    public const string UpperArm = Chest + "/upper_arm.R";
    public const string Forearm = UpperArm + "/forearm.R";
    public const string Hand = Forearm + "/hand.R";

    public TestRig(AnimatorController controller)
    {
        Root = new GameObject("Rig");
        var metarig = Child(Root.Transform, "metarig", Vector3.Zero);
        // Offsets are local and add up: the head stands at y = 1 + 0.1 + 0.2 + 0.2 + 0.1 = 1.6,
        // the hand at x = 0.2 + 0.3 + 0.25 = 0.75.
        var hips = Child(metarig, "hips", new Vector3(0f, 1f, 0f));
        var spine = Child(hips, "spine", new Vector3(0f, 0.1f, 0f));
        var chest = Child(spine, "chest", new Vector3(0f, 0.2f, 0f));
        var neck = Child(chest, "neck", new Vector3(0f, 0.2f, 0f));
        Child(neck, "head", new Vector3(0f, 0.1f, 0f));
        var upper = Child(chest, "upper_arm.R", new Vector3(0.2f, 0.15f, 0f));
        var fore = Child(upper, "forearm.R", new Vector3(0.3f, 0f, 0f));
        Child(fore, "hand.R", new Vector3(0.25f, 0f, 0f));

        Animator = Root.AddComponent<Animator>();
        Animator.Avatar = new Avatar("Test")
            .Map(HumanBodyBones.Hips, Hips)
            .Map(HumanBodyBones.Spine, Spine)
            .Map(HumanBodyBones.Chest, Chest)
            .Map(HumanBodyBones.Neck, Neck)
            .Map(HumanBodyBones.Head, Head)
            .Map(HumanBodyBones.RightUpperArm, UpperArm)
            .Map(HumanBodyBones.RightLowerArm, Forearm)
            .Map(HumanBodyBones.RightHand, Hand);
        Animator.Controller = controller;
    }

    public GameObject Root { get; }

    public Animator Animator { get; }

    /// <summary>
    /// A path that matches no bone yields null, despite the non-nullable return type.
    /// </summary>
    public Transform Bone(string path) => Root.Transform.Find(path)!;

    /// <summary>Advances the animator in equal steps.</summary>
    public void Run(float seconds, float step = 1f / 60f)
    {
        // Rounding gives 60 steps for 1 s at 1/60, where truncation could lose one to float error.
        // The time run can differ from the request by up to half a step.
        var steps = (int)MathF.Round(seconds / step);
        for (var i = 0; i < steps; i++) Animator.Advance(step);
    }

    private static Transform Child(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }

    /// <summary>A clip that holds the chest still, length <paramref name="length"/>.</summary>
    public static AnimationClip StillClip(string name, float length = 1f, bool loop = true)
        => new AnimationClip(name, length, loop).AddTrack(new KeyframedBoneTrack(Chest).AddRotation(0f, Quaternion.Identity));
}
