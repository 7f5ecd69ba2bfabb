/*
 * Assembles NPC templates in code and wires their parts to one another by reference. Body makes
 * the visible character and attaches three controller templates, one for each way of behaving; the
 * controllers are separate roots, not children of the body. Case builds the weapons a fighting NPC
 * uses, and its result is passed into Body, so it has to be built first. GameNpcs and GameTraffic
 * call both while they set up the scene and keep the resulting bodies as templates to spawn from.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Character.Humanoid;
using Game.Enemy;
using Game.Factions;
using Game.Weapons;

namespace Game.Scenes;

/// <summary>
/// Pool templates of the city's NPCs: the body (animated humanoid, capsule, rigid body, status, the quiet walker and
/// the combat controller with its sight sensor, side sensors, path agent, animation and weapon controllers) and the
/// weapon cases they carry. A health bar over the head shows while the NPC is hurt.
/// </summary>
public static class NpcTemplates
{
    public const float SightRadius = 18f;
    private const float CorpseSeconds = 10f;

    /// <summary>A humanoid NPC of that look, side and temperament, carrying <paramref name="weapons"/> when it fights.</summary>
    public static GameObject Body(string name, HumanoidOutfit outfit, Faction faction, ActionType temperament, WeaponForSmartHumanoidNPC? weapons,
        BaseNPC.NPCControllerType quietType = BaseNPC.NPCControllerType.Simple)
    {
        var status = PedestrianBuilder.BuildBody(name, outfit, NpcAnimatorController.Shared, faction, CorpseSeconds);
        var body = status.GameObject;
        var capsule = body.GetComponent<CapsuleCollider>()!;
        NpcHealthBar.Attach(status);

        // A bone that Find does not return leaves its link null here instead of failing, so a
        // renamed bone shows up only where the link is used.
        var links = body.AddComponent<SpecificNPCLinks>();
        links.Hips = body.Transform.Find(HumanoidBones.Hips)?.GameObject;
        links.RightHand = body.Transform.Find(HumanoidBones.HandR)?.GameObject;
        links.LeftHand = body.Transform.Find(HumanoidBones.HandL)?.GameObject;
        links.ModelColliders = [capsule];
        // Null for civilians, who are built without a case.
        links.UsingWeapons = weapons;
        links.SmartActionType = temperament;

        var npc = body.AddComponent<HumanoidNPC>();
        npc.QuietControllerType = quietType;
        // All three kinds are registered whatever quietType is: it only selects the calm
        // behaviour, so a stroller still has a Smart entry.
        npc.Controllers =
        [
            new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Simple, Controller = Walker(name + " Walker") },
            new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Pedestrian, Controller = Stroller(name + " Stroller") },
            new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Smart, Controller = Fighter(name + " Fighter") },
        ];
        npc.RootModel = body;
        npc.SpecificNpcLinks = links;
        npc.StatusNpc = status;
        // The status and the NPC refer to each other; both directions have to be set.
        status.BaseNPC = npc;
        return body;
    }

    /// <summary>A case with a gun and a melee weapon in the right hand.</summary>
    public static WeaponForSmartHumanoidNPC Case(string name, RangedWeapon gun, MeleeWeapon melee)
    {
        var root = GameObject.CreateTemplate(name);
        var weapons = root.AddComponent<WeaponForSmartHumanoidNPC>();
        var right = GameObject.CreateTemplate("RightHand");
        right.Transform.SetParent(root.Transform, false);
        // Both weapons are moved under this case, so each case needs its own instances: passing a
        // weapon already in another case would take it out of that one.
        foreach (var weapon in new Weapon[] { gun, melee })
        {
            weapon.Transform.SetParent(right.Transform, false);
            weapon.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
            // A quarter turn about X carries the weapon's +Y axis onto the hand's +Z and its +Z
            // onto -Y.
            weapon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        }

        // Written to the gun passed in. At 16 it stays 2 below SightRadius, so a target enters the
        // sight sphere before it is within firing distance.
        gun.RangedFireDistanceNPC = 16f;
        weapons.RightHandWeaponPlaceholder = right;
        return weapons;
    }

    private static BaseControllerNPC Walker(string name) =>
        GameObject.CreateTemplate(name).AddComponent<SimpleHumanoidController>();

    /// <summary>The sidewalk stroller with the trigger ahead that holds it while something stands in its way.</summary>
    private static BaseControllerNPC Stroller(string name)
    {
        var root = GameObject.CreateTemplate(name);
        var stroller = root.AddComponent<PedestrianHumanoidController>();
        var ahead = GameObject.CreateTemplate("ObstacleSensor");
        ahead.Layer = PhysicsLayers.CollisionSensor;
        ahead.Transform.SetParent(root.Transform, false);
        // With the box size below, the trigger covers 0.4 to 0.8 ahead, 0.5 to 1.5 up and 0.25 to
        // either side of the root.
        ahead.Transform.LocalPosition = new Vector3(0f, 1f, 0.6f);
        var box = ahead.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 1f, 0.4f);
        box.IsTrigger = true;
        stroller.ObstacleSensor = ahead.AddComponent<DummyNPCSensor>();
        return stroller;
    }

    /// <summary>
    /// Builds the combat controller on one root with its helpers beside it, then hangs the trigger
    /// volumes below as children, each holding a reference back to the controller.
    /// </summary>
    private static BaseControllerNPC Fighter(string name)
    {
        var root = GameObject.CreateTemplate(name);
        var fighter = root.AddComponent<SmartHumanoidController>();
        fighter.AnimationController = root.AddComponent<SmartHumanoidAnimationController>();
        fighter.WeaponController = root.AddComponent<SmartHumanoidWeaponController>();
        var audio = root.AddComponent<AudioSource>();
        audio.SpatialBlend = 1f;
        fighter.WeaponController.WeaponAudio = audio;
        var agent = root.AddComponent<NavMeshAgent>();
        // With both updates off, the agent plans the path but does not move or turn its own
        // object; movement is left to the controller.
        agent.UpdatePosition = false;
        agent.UpdateRotation = false;
        fighter.NavigationAgent = agent;

        var sight = GameObject.CreateTemplate("Sight");
        sight.Layer = PhysicsLayers.CollisionSensor;
        sight.Transform.SetParent(root.Transform, false);
        sight.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var volume = sight.AddComponent<SphereCollider>();
        volume.Radius = SightRadius;
        volume.IsTrigger = true;
        sight.AddComponent<NPCSensor>().SmartNpcController = fighter;
        // One sphere serves both purposes, so changing SightRadius changes the auto-aim range as
        // well as sight.
        fighter.AutoAimTrigger = volume;

        // The boxes do not overlap: the front one spans 0.5 to 0.9 ahead and 0.2 to either side,
        // the right one 0.1 to 0.5 ahead and 0.4 to 0.8 sideways, with the left mirrored. The type
        // also names the object, as in "FrontSensor".
        foreach (var (type, offset) in new[] { (HumanoidSensorType.Front, new Vector3(0f, 1f, 0.7f)), (HumanoidSensorType.Right, new Vector3(0.6f, 1f, 0.3f)), (HumanoidSensorType.Left, new Vector3(-0.6f, 1f, 0.3f)) })
        {
            var side = GameObject.CreateTemplate(type + "Sensor");
            side.Layer = PhysicsLayers.CollisionSensor;
            side.Transform.SetParent(root.Transform, false);
            side.Transform.LocalPosition = offset;
            var box = side.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.4f, 1f, 0.4f);
            box.IsTrigger = true;
            var trigger = side.AddComponent<SmartHumanoidCollisionTrigger>();
            trigger.SensorType = type;
            trigger.HumanoidController = fighter;
        }

        return fighter;
    }
}
