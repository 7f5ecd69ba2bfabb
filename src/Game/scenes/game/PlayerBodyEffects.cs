/*
 * Equips a finished hero with three separate effects, each made of new objects or components wired
 * together here. The hero's skeleton must already exist, because the cloak, the foot streams and
 * the arm joint are attached to bones found by path. The effects do not depend on each other, so
 * Attach could add them in another order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Character;
using Game.Character.Humanoid;

namespace Game.Scenes;

/// <summary>The player's body effects: the cloth cloak on the back, the flight particles at the feet and the aiming arm pose.</summary>
public static class PlayerBodyEffects
{
    public const string CloakName = "Cloak";
    public const string CloakClothName = "CloakCloth";
    public const string FlyEffectsName = "FlyEffects";
    public const string ArmPoseTargetName = "ArmPoseTarget";

    /// <summary>Where the cloak hangs from, in the chest bone's space: across the top of the back.</summary>
    private static readonly Vector3 CloakTop = new(0f, 0.17f, -0.13f);

    public static void Attach(GameObject hero, Color cloakColor)
    {
        AttachCloak(hero.Transform, cloakColor);
        AttachFlyEffects(hero.Transform);
        AttachArmPose(hero);
    }

    private static void AttachCloak(Transform hero, Color color)
    {
        var cloak = new GameObject(CloakName);
        // With false the local pose is kept on parenting, so the offset set next counts in the
        // chest's space and the cloak follows that bone.
        cloak.Transform.SetParent(hero.Find(HumanoidBones.Chest), false);
        cloak.Transform.LocalPosition = CloakTop;
        var cloth = new GameObject(CloakClothName);
        cloth.Transform.SetParent(cloak.Transform, false);
        cloth.AddComponent<MeshRenderer>().Material = HumanoidMaterials.Get(color);
        var simulation = cloth.AddComponent<VerletCloth>();
        // The resetter and the controller share this one simulation; replacing the cloth means
        // updating both references.
        cloth.AddComponent<CloakResetter>().cloak = simulation;
        cloak.AddComponent<CloakController>().cloth = simulation;
    }

    private static void AttachFlyEffects(Transform hero)
    {
        var effects = new GameObject(FlyEffectsName);
        effects.Transform.SetParent(hero, false);
        var vfx = effects.AddComponent<VFXTriggerableOnFly>();
        // One stream per foot, both handed to the same component so that they are handled
        // together.
        vfx.ParticleSystems = [FeetStream(hero, HumanoidBones.FootL), FeetStream(hero, HumanoidBones.FootR)];
    }

    private static ParticleSystem FeetStream(Transform hero, string footPath)
    {
        var go = new GameObject("FlyStream");
        go.Transform.SetParent(hero.Find(footPath), false);
        var stream = go.AddComponent<ParticleSystem>();
        // The streams must stay silent on creation and wait for the flight effect to start them.
        stream.PlayOnAwake = false;
        stream.EmissionRate = 40f;
        stream.StartLifetime = new FloatRange(0.3f, 0.5f);
        stream.StartSpeed = new FloatRange(0.2f, 0.6f);
        stream.StartSize = new FloatRange(0.08f, 0.14f);
        stream.StartColor = new Color(0.75f, 0.85f, 1f, 0.6f);
        // Reads StartColor, so it must come after that assignment: each particle keeps its colour
        // while its opacity falls from 0.6 to 0.
        stream.ColorOverLifetime = Gradient.Between(stream.StartColor, stream.StartColor.WithAlpha(0f));
        stream.Additive = true;
        // At 40 particles per second living at most 0.5 seconds, about 20 exist at once, so the
        // limit of 64 is not reached by steady emission.
        stream.MaxParticles = 64;
        return stream;
    }

    private static void AttachArmPose(GameObject hero)
    {
        var root = hero.Transform;
        var target = new GameObject(ArmPoseTargetName);
        target.Transform.SetParent(root, false);
        // In the hero's space: slightly to the side, at 1.4 height and 5 ahead, so the target
        // turns with the body until it is moved.
        target.Transform.LocalPosition = new Vector3(0.2f, 1.4f, 5f);
        // The joint lives on the right upper arm itself; a skeleton without that bone fails here
        // with a null reference.
        var joint = root.Find(HumanoidBones.UpperArmR)!.GameObject.AddComponent<RealFixedJoint>();
        joint.Forearm = root.Find(HumanoidBones.ForearmR);
        joint.Hand = root.Find(HumanoidBones.HandR);
        joint.Target = target.Transform;
        joint.RooTransform = root.Find(HumanoidBones.Metarig);
        joint.OfsetRotation = Vector3.Zero;
        joint.ForearmOfsetRotation = Vector3.Zero;
        joint.HandOfsetRotation = Vector3.Zero;
        joint.Transition = 1f;
        // Starts disabled, so the joint does not pose the arm until it is enabled; AimArmPose
        // receives both the joint and its target.
        joint.Enabled = false;
        var aim = hero.AddComponent<AimArmPose>();
        aim.Joint = joint;
        aim.Target = target.Transform;
    }
}
