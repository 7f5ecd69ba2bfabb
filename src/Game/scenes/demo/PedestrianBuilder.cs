using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Character.Humanoid;
using Game.Enemy;
using Game.Factions;

namespace Game.Scenes;

/// <summary>
/// Pool templates of a humanoid NPC: the standing body (animated humanoid, capsule, rigid body,
/// <see cref="HumanoidStatusNPC"/> health and a <see cref="BaseNPC"/> that stands still), the
/// ragdoll that takes its place when it falls and the wake-up component that lets it stand again.
/// </summary>
public static class PedestrianBuilder
{
    private const float BodyMass = 70f;
    private const float BodyHeight = 1.8f;
    private const float BodyRadius = 0.3f;

    /// <summary>Where shots and the auto-aim go, above the feet: the chest.</summary>
    private const float ChestHeight = 1.25f;

    /// <summary>The body template; its status refers to the ragdoll and wake-up templates built with it.</summary>
    public static GameObject BuildTemplate(string name, HumanoidOutfit outfit, Faction faction, float ragdollDestroyTime)
    {
        var status = BuildBody(name, outfit, HumanoidAnimatorController.Shared, faction, ragdollDestroyTime);
        var body = status.GameObject;
        body.GetComponent<Animator>()!.ApplyRootMotion = false;
        var npc = body.AddComponent<BaseNPC>();
        npc.QuietControllerType = BaseNPC.NPCControllerType.Simple;
        npc.Controllers = [new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Simple, Controller = BuildStandingController(name + " Standing") }];
        npc.RootModel = body;
        npc.StatusNpc = status;
        status.BaseNPC = npc;
        return body;
    }

    /// <summary>
    /// The standing body of a humanoid NPC played by <paramref name="controller"/>: capsule, rigid body and the status
    /// with its ragdoll and wake-up templates. The NPC component is the caller's to add.
    /// </summary>
    public static HumanoidStatusNPC BuildBody(string name, HumanoidOutfit outfit, AnimatorController controller, Faction faction, float ragdollDestroyTime)
    {
        var body = HumanoidBuilder.BuildTemplate(name, outfit, controller);
        body.Layer = PhysicsLayers.Character;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = BodyRadius;
        capsule.Height = BodyHeight;
        capsule.Center = new Vector3(0f, BodyHeight * 0.5f, 0f);
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.Mass = BodyMass;
        rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;
        rigidbody.Interpolation = RigidbodyInterpolation.Interpolate;

        var status = body.AddComponent<HumanoidStatusNPC>();
        status.Faction = faction;
        status.NpcShootVectorOffset = new Vector3(0f, ChestHeight, 0f);
        status.Ragdoll = BuildRagdoll(name + " Ragdoll", outfit);
        status.RagdollWakeUper = BuildWakeUper(name + " WakeUper");
        status.RagdollDestroyTime = ragdollDestroyTime;
        return status;
    }

    /// <summary>A ragdoll template of the outfit with its health status.</summary>
    public static GameObject BuildRagdoll(string name, HumanoidOutfit outfit)
    {
        var ragdoll = HumanoidBuilder.BuildTemplate(name, outfit);
        ragdoll.GetComponent<Animator>()!.Enabled = false;
        HumanoidRagdoll.AddPhysics(ragdoll);
        ragdoll.AddComponent<RagdollStatus>().WakeUpAnimController = HumanoidGetUpAnimatorController.Shared;
        return ragdoll;
    }

    /// <summary>A wake-up template with the get-up animations.</summary>
    public static RagdollWakeUper BuildWakeUper(string name)
    {
        var clips = HumanoidClips.Shared;
        var wakeUper = GameObject.CreateTemplate(name).AddComponent<RagdollWakeUper>();
        wakeUper.WakeUpAnimController = HumanoidGetUpAnimatorController.Shared;
        wakeUper.WakeUpFromChestAnimLength = clips.GetUpFront.Length;
        wakeUper.WakeUpFromBackAnimationLength = clips.GetUpBack.Length;
        wakeUper.RayLayerMask = PhysicsLayers.Ground;
        return wakeUper;
    }

    /// <summary>The quiet controller of an NPC that only stands where it was placed.</summary>
    private static BaseControllerNPC BuildStandingController(string name) =>
        GameObject.CreateTemplate(name).AddComponent<BaseControllerNPC>();
}
