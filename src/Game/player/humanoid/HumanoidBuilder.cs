/*
 * Turns a table of bone offsets and an outfit into a tree of game objects that can be animated or
 * posed. The public builders create a root, hang the bones under it by path, add the hand
 * placeholders, then dress the bones with meshes and the outfit's extras. Bones must exist before
 * any later step, because placeholders, meshes and poses find them by path from the root. Standing
 * bodies then get an animator that uses the one shared avatar, while the seated variant gets a
 * fixed pose instead. The pose skeleton takes only the bone step and the pose, so it carries no
 * placeholders, meshes or animator.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game.Character.Humanoid;

/// <summary>
/// Generates a humanoid: a root object holding "metarig" with the bone tree the game searches by
/// name, one shaded mesh per bone (on a child "…Mesh" object so bones stay unscaled), the hand
/// placeholders, an <see cref="Animator"/> with the humanoid avatar, and the outfit's extra parts.
/// </summary>
public static class HumanoidBuilder
{
    /// <summary>
    /// Each position is an offset from the parent bone, in metres, and parents must come before
    /// their children because BuildBones looks the parent up as it goes. Left is negative X. Going
    /// down a leg from the hips, 0.98 - 0.04 - 0.46 - 0.42 leaves the foot bone 0.06 above the
    /// root, so a change to a leg length must be matched in HipsHeight.
    /// </summary>
    private static readonly (string Path, Vector3 Position)[] RestPose =
    [
        (HumanoidBones.Hips, new Vector3(0f, HumanoidBones.HipsHeight, 0f)),
        (HumanoidBones.Spine, new Vector3(0f, 0.1f, 0f)),
        (HumanoidBones.Chest, new Vector3(0f, 0.22f, 0f)),
        (HumanoidBones.Neck, new Vector3(0f, 0.22f, 0f)),
        (HumanoidBones.Head, new Vector3(0f, 0.09f, 0f)),
        (HumanoidBones.ShoulderL, new Vector3(-0.09f, 0.17f, 0f)),
        (HumanoidBones.UpperArmL, new Vector3(-0.12f, 0f, 0f)),
        (HumanoidBones.ForearmL, new Vector3(0f, -0.29f, 0f)),
        (HumanoidBones.HandL, new Vector3(0f, -0.27f, 0f)),
        (HumanoidBones.ShoulderR, new Vector3(0.09f, 0.17f, 0f)),
        (HumanoidBones.UpperArmR, new Vector3(0.12f, 0f, 0f)),
        (HumanoidBones.ForearmR, new Vector3(0f, -0.29f, 0f)),
        (HumanoidBones.HandR, new Vector3(0f, -0.27f, 0f)),
        (HumanoidBones.ThighL, new Vector3(-0.1f, -0.04f, 0f)),
        (HumanoidBones.ShinL, new Vector3(0f, -0.46f, 0f)),
        (HumanoidBones.FootL, new Vector3(0f, -0.42f, 0f)),
        (HumanoidBones.ThighR, new Vector3(0.1f, -0.04f, 0f)),
        (HumanoidBones.ShinR, new Vector3(0f, -0.46f, 0f)),
        (HumanoidBones.FootR, new Vector3(0f, -0.42f, 0f)),
    ];

    /// <summary>The avatar of the generated skeleton (humanoid roles to bone paths).</summary>
    public static Avatar Avatar { get; } = new Avatar("Humanoid")
        .Map(HumanBodyBones.Hips, HumanoidBones.Hips)
        .Map(HumanBodyBones.Spine, HumanoidBones.Spine)
        .Map(HumanBodyBones.Chest, HumanoidBones.Chest)
        .Map(HumanBodyBones.Neck, HumanoidBones.Neck)
        .Map(HumanBodyBones.Head, HumanoidBones.Head)
        .Map(HumanBodyBones.LeftShoulder, HumanoidBones.ShoulderL)
        .Map(HumanBodyBones.LeftUpperArm, HumanoidBones.UpperArmL)
        .Map(HumanBodyBones.LeftLowerArm, HumanoidBones.ForearmL)
        .Map(HumanBodyBones.LeftHand, HumanoidBones.HandL)
        .Map(HumanBodyBones.RightShoulder, HumanoidBones.ShoulderR)
        .Map(HumanBodyBones.RightUpperArm, HumanoidBones.UpperArmR)
        .Map(HumanBodyBones.RightLowerArm, HumanoidBones.ForearmR)
        .Map(HumanBodyBones.RightHand, HumanoidBones.HandR)
        .Map(HumanBodyBones.LeftUpperLeg, HumanoidBones.ThighL)
        .Map(HumanBodyBones.LeftLowerLeg, HumanoidBones.ShinL)
        .Map(HumanBodyBones.LeftFoot, HumanoidBones.FootL)
        .Map(HumanBodyBones.RightUpperLeg, HumanoidBones.ThighR)
        .Map(HumanBodyBones.RightLowerLeg, HumanoidBones.ShinR)
        .Map(HumanBodyBones.RightFoot, HumanoidBones.FootR);

    /// <summary>A standing humanoid with an animator (controller unset) at the world origin.</summary>
    public static GameObject Build(string name, HumanoidOutfit outfit, AnimatorController? controller = null)
        => AddAnimator(BuildBody(new GameObject(name), outfit), controller);

    /// <summary>The same humanoid as an inert template in no scene, for pools.</summary>
    public static GameObject BuildTemplate(string name, HumanoidOutfit outfit, AnimatorController? controller = null)
        => AddAnimator(BuildBody(GameObject.CreateTemplate(name), outfit), controller);

    /// <summary>The seated variant for vehicles as an inert template: the same body posed in the seat, without an animator.</summary>
    public static GameObject BuildSeated(string name, HumanoidOutfit outfit)
    {
        // The pose is applied once, after the bones exist. With no animator on the object, nothing
        // added here drives the bones away from it.
        var root = BuildBody(GameObject.CreateTemplate(name), outfit);
        HumanoidPoses.Seated.ApplyTo(root.Transform);
        return root;
    }

    /// <summary>The bare bone tree ("metarig" and the bones, no meshes) in <paramref name="pose"/>, under <paramref name="parent"/>.</summary>
    public static Transform BuildPoseSkeleton(Transform parent, string name, HumanoidPose pose)
    {
        // The new root sits between the parent and "metarig", so the bone paths resolve from the
        // returned transform and not from the parent passed in.
        var root = new GameObject(name);
        root.Transform.SetParent(parent, false);
        BuildBones(root.Transform);
        pose.ApplyTo(root.Transform);
        return root.Transform;
    }

    /// <summary>
    /// Runs after the body is complete, since callers pass in the finished root. The avatar object
    /// is shared by every humanoid, so a change to it reaches them all; a null controller is stored
    /// as it is, for the caller to set later.
    /// </summary>
    private static GameObject AddAnimator(GameObject root, AnimatorController? controller)
    {
        var animator = root.AddComponent<Animator>();
        animator.Avatar = Avatar;
        animator.Controller = controller;
        return root;
    }

    /// <summary>
    /// Fills the root it is given and returns the same object, which lets scene objects and
    /// templates share one path. BuildBones has to run first, or the lookups of the hands below
    /// find nothing.
    /// </summary>
    private static GameObject BuildBody(GameObject root, HumanoidOutfit outfit)
    {
        BuildBones(root.Transform);
        // The placeholder names here must match the last segments of the placeholder paths in
        // HumanoidBones, or lookups through those constants miss. Hands hang down along negative
        // Y, so the offsets put the placeholders towards the palm and fingers.
        Attach(root.Transform.Find(HumanoidBones.HandR)!, "WeaponsPlaceholder", new Vector3(0f, -0.08f, 0.02f));
        Attach(root.Transform.Find(HumanoidBones.HandR)!, "HookPlaceholder", new Vector3(0f, -0.06f, 0f));
        Attach(root.Transform.Find(HumanoidBones.HandL)!, "LeftWeaponsPlaceholder", new Vector3(0f, -0.08f, 0.02f));
        Dress(root.Transform, outfit);
        return root;
    }

    private static void BuildBones(Transform root)
    {
        // "metarig" is not in RestPose, so it is made first; it is the parent of the hips, the
        // first entry of the table.
        Attach(root, HumanoidBones.Metarig, Vector3.Zero);
        foreach (var (path, position) in RestPose)
        {
            // Splits the path at its last slash into parent path and bone name:
            // "metarig/hips/spine" gives the parent "metarig/hips" and the name "spine". A child
            // listed before its parent would make the lookup fail.
            var slash = path.LastIndexOf('/');
            var parent = root.Find(path[..slash])!;
            Attach(parent, path[(slash + 1)..], position);
        }
    }

    private static void Dress(Transform root, HumanoidOutfit outfit)
    {
        var skin = HumanoidMaterials.Get(outfit.Skin);
        var hair = HumanoidMaterials.Get(outfit.Hair);
        var shirt = HumanoidMaterials.Get(outfit.Shirt);
        var trousers = HumanoidMaterials.Get(outfit.Trousers);
        var shoes = HumanoidMaterials.Get(outfit.Shoes);
        // The eyes take one fixed dark colour, whatever the outfit.
        var eyes = HumanoidMaterials.Get(Color.FromHex(0x101010));

        Part(root, HumanoidBones.Hips, HumanoidMeshes.Pelvis, trousers, new Vector3(0f, -0.02f, 0f));
        Part(root, HumanoidBones.Spine, HumanoidMeshes.Belly, shirt, new Vector3(0f, 0.11f, 0f));
        Part(root, HumanoidBones.Chest, HumanoidMeshes.Torso, shirt, new Vector3(0f, 0.1f, 0f));
        Part(root, HumanoidBones.Neck, HumanoidMeshes.Neck, skin, new Vector3(0f, 0.05f, 0f));
        Part(root, HumanoidBones.Head, HumanoidMeshes.Head, skin, new Vector3(0f, 0.11f, 0.01f));
        // The hair is stretched by 3% sideways and in depth so that it sits outside the head, and
        // flattened to 85% in height. Head, hair and both eyes all become children named
        // "headMesh", so that name does not single one out.
        Part(root, HumanoidBones.Head, HumanoidMeshes.Hair, hair, new Vector3(0f, 0.15f, -0.02f), new Vector3(1.03f, 0.85f, 1.03f));
        Part(root, HumanoidBones.Head, HumanoidMeshes.Eye, eyes, new Vector3(-0.04f, 0.12f, 0.105f));
        Part(root, HumanoidBones.Head, HumanoidMeshes.Eye, eyes, new Vector3(0.04f, 0.12f, 0.105f));
        // Both sides use the same offsets, with no mirroring, because limb parts are centred on X
        // in their own bone. Limbs hang along negative Y, so each mesh is moved down by about half
        // its bone: 0.14 for the 0.29 long upper arm.
        foreach (var side in new[] { (HumanoidBones.ShoulderL, HumanoidBones.UpperArmL, HumanoidBones.ForearmL, HumanoidBones.HandL), (HumanoidBones.ShoulderR, HumanoidBones.UpperArmR, HumanoidBones.ForearmR, HumanoidBones.HandR) })
        {
            Part(root, side.Item1, HumanoidMeshes.Shoulder, shirt, Vector3.Zero);
            Part(root, side.Item2, HumanoidMeshes.UpperArm, shirt, new Vector3(0f, -0.14f, 0f));
            Part(root, side.Item3, HumanoidMeshes.Forearm, skin, new Vector3(0f, -0.13f, 0f));
            Part(root, side.Item4, HumanoidMeshes.Hand, skin, new Vector3(0f, -0.05f, 0f));
        }
        // The same scheme for the legs: 0.22 is near half of the 0.46 thigh and 0.21 is half of
        // the 0.42 shin. The foot is also pushed forward along Z, ahead of the ankle.
        foreach (var side in new[] { (HumanoidBones.ThighL, HumanoidBones.ShinL, HumanoidBones.FootL), (HumanoidBones.ThighR, HumanoidBones.ShinR, HumanoidBones.FootR) })
        {
            Part(root, side.Item1, HumanoidMeshes.Thigh, trousers, new Vector3(0f, -0.22f, 0f));
            Part(root, side.Item2, HumanoidMeshes.Shin, trousers, new Vector3(0f, -0.21f, 0f));
            Part(root, side.Item3, HumanoidMeshes.Foot, shoes, new Vector3(0f, -0.045f, 0.06f));
        }
        foreach (var extra in outfit.Extras)
        {
            // Outfits supply this path, so a miss is reported with the part and path instead of
            // being assumed away as for the built-in bones. The exception leaves the body already
            // built up to this point.
            var bone = root.Find(extra.BonePath) ?? throw new ArgumentException($"Extra part {extra.Name} names a missing bone {extra.BonePath}.");
            AttachMesh(bone, extra.Name, extra.Mesh, HumanoidMaterials.Get(extra.Color), extra.LocalPosition, extra.LocalScale);
        }
    }

    private static void Part(Transform root, string bonePath, Mesh mesh, Material material, Vector3 position, Vector3? scale = null)
    {
        var bone = root.Find(bonePath)!;
        var slash = bonePath.LastIndexOf('/');
        // The mesh object is named after its bone: a path ending in "/thigh.L" gives
        // "thigh.LMesh". An omitted scale means full size.
        AttachMesh(bone, bonePath[(slash + 1)..] + "Mesh", mesh, material, position, scale ?? Vector3.One);
    }

    /// <summary>
    /// Position and scale go on the new child, never on the bone, so a stretched part does not
    /// distort the child bones or placeholders further down.
    /// </summary>
    private static void AttachMesh(Transform bone, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(bone, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>
    /// Makes an empty node for bones and placeholders. The position is set after parenting, so it
    /// is read in the parent's space.
    /// </summary>
    private static Transform Attach(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }
}
