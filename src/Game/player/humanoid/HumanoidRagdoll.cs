using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Character.Humanoid;

/// <summary>
/// Makes a generated humanoid (<see cref="HumanoidBuilder"/>) a ragdoll: a rigid body with a
/// collider on each main bone, the limbs held by character joints, elbows and knees by hinges; the bones between (spine, neck,
/// shoulders, hands, feet) ride on their parents. About 64 kg in all.
/// </summary>
public static class HumanoidRagdoll
{
    public static void AddPhysics(GameObject humanoid)
    {
        var hips = Body(humanoid, HumanoidBones.Hips, 12f);
        hips.AddComponent<BoxCollider>().Size = new Vector3(0.32f, 0.2f, 0.2f);

        var chest = Body(humanoid, HumanoidBones.Chest, 14f);
        var torso = chest.AddComponent<BoxCollider>();
        torso.Size = new Vector3(0.36f, 0.34f, 0.22f);
        torso.Center = new Vector3(0f, 0.08f, 0f);
        Join(chest, hips, new Vector3(0f, -0.22f, 0f), Vector3.UnitY, twist: 15f, swing1: 30f, swing2: 20f);

        var head = Body(humanoid, HumanoidBones.Head, 5f);
        var skull = head.AddComponent<SphereCollider>();
        skull.Radius = 0.12f;
        skull.Center = new Vector3(0f, 0.11f, 0f);
        Join(head, chest, Vector3.Zero, Vector3.UnitY, twist: 40f, swing1: 35f, swing2: 25f);

        foreach (var (upperArm, forearm) in new[] { (HumanoidBones.UpperArmL, HumanoidBones.ForearmL), (HumanoidBones.UpperArmR, HumanoidBones.ForearmR) })
        {
            var upper = Limb(humanoid, upperArm, 2.5f, 0.055f, 0.34f, -0.14f);
            Join(upper, chest, Vector3.Zero, Vector3.UnitY, twist: 40f, swing1: 80f, swing2: 80f);
            var lower = Limb(humanoid, forearm, 1.5f, 0.045f, 0.3f, -0.13f);
            Hinge(lower, upper, -135f, 0f);
        }

        foreach (var (thighBone, shinBone, footBone) in new[] { (HumanoidBones.ThighL, HumanoidBones.ShinL, HumanoidBones.FootL), (HumanoidBones.ThighR, HumanoidBones.ShinR, HumanoidBones.FootR) })
        {
            var thigh = Limb(humanoid, thighBone, 8f, 0.075f, 0.5f, -0.22f);
            Join(thigh, hips, Vector3.Zero, Vector3.UnitY, twist: 20f, swing1: 60f, swing2: 30f);
            var shin = Limb(humanoid, shinBone, 4f, 0.06f, 0.46f, -0.21f);
            Hinge(shin, thigh, 0f, 130f);
            var foot = humanoid.Transform.Find(footBone)!.GameObject.AddComponent<BoxCollider>();
            foot.Size = new Vector3(0.1f, 0.07f, 0.25f);
            foot.Center = new Vector3(0f, -0.045f, 0.06f);
        }
    }

    private static GameObject Body(GameObject humanoid, string bonePath, float mass)
    {
        var bone = humanoid.Transform.Find(bonePath)!.GameObject;
        var body = bone.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.AngularDrag = 0.5f;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        return bone;
    }

    /// <summary>A bone hanging down its local -Y with a capsule along it.</summary>
    private static GameObject Limb(GameObject humanoid, string bonePath, float mass, float radius, float length, float centre)
    {
        var bone = Body(humanoid, bonePath, mass);
        var capsule = bone.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = length;
        capsule.Center = new Vector3(0f, centre, 0f);
        return bone;
    }

    /// <summary>An elbow or knee: turns about the bone's local X only, within the angles (degrees; positive swings the far end backward).</summary>
    private static void Hinge(GameObject bone, GameObject parent, float min, float max)
    {
        var joint = bone.AddComponent<HingeJoint>();
        joint.ConnectedBody = parent.GetComponent<Rigidbody>();
        joint.Axis = Vector3.UnitX;
        joint.Limits = new JointLimits(min, max);
        joint.UseLimits = true;
    }

    private static void Join(GameObject bone, GameObject parent, Vector3 anchor, Vector3 axis, float twist, float swing1, float swing2)
    {
        var joint = bone.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent.GetComponent<Rigidbody>();
        joint.Anchor = anchor;
        joint.Axis = axis;
        joint.SwingAxis = Vector3.UnitX;
        joint.LowTwistLimit = new SoftJointLimit(-twist);
        joint.HighTwistLimit = new SoftJointLimit(twist);
        joint.Swing1Limit = new SoftJointLimit(swing1);
        joint.Swing2Limit = new SoftJointLimit(swing2);
    }
}
