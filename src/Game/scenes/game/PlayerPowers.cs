using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Humanoid;
using Game.UI;

namespace Game.Scenes;

/// <summary>
/// The hero's powers: vaulting and wall climbing on the city's static geometry, super flight with its
/// knock-down immunities, the super kick of whatever stands in front of the body, and the rope drawn from the right hand, flying to building walls and dragging
/// props, bodies and vehicles. <see cref="WireButtons"/> hands the controller its on-screen buttons.
/// </summary>
public static class PlayerPowers
{
    public const string RopeName = "Rope";
    public const float RopeWidth = 0.06f;

    /// <summary>Stamina taken by each rope flight or drag.</summary>
    public const float RopeStaminaCost = 5f;

    public const string SuperKickButtonName = "SuperKick";
    private const float KickCarMultiplier = 1.5f;
    private const float KickBodyMultiplier = 0.5f;

    private static readonly Vector3 KickVolumeCentre = new(0f, 0.9f, 1f);
    private static readonly Vector3 KickVolumeSize = new(1.2f, 1.6f, 1.4f);
    private static readonly Color RopeColor = new(0.3f, 0.22f, 0.12f);

    public static void Attach(GameObject hero)
    {
        var controller = hero.GetComponent<AnimationController>()!;
        controller.EnableClimbOverObstacles = true;
        controller.ObstaclesLayerMask = PhysicsLayers.Ground;
        controller.EnableClimbWalls = true;
        controller.UseSuperFly = true;
        controller.RDCollInvulOnFly = true;
        controller.RDExpInvulOnFly = true;
        controller.useRope = true;
        controller.UseRopeWhileFlying = true;
        controller.StaminaCost = RopeStaminaCost;
        controller.WallsLayerMask = new LayerMask((1 << PhysicsLayers.SimpleStaticObject) | (1 << PhysicsLayers.ComplexStaticObject));
        controller.DragLayerMask = new LayerMask((1 << PhysicsLayers.SmallDynamic) | (1 << PhysicsLayers.BigDynamic)
            | (1 << PhysicsLayers.Ragdoll) | (1 << PhysicsLayers.Character));
        controller.DoNotShootThroughThisLayerMask = new LayerMask((1 << PhysicsLayers.Terrain) | (1 << PhysicsLayers.Water));
        controller.rope = BuildRope(hero);
        hero.GetComponent<PlayerSetuperHelper>()!.SuperKick = true;
        BuildKick(hero);
    }

    /// <summary>The rope buttons of both character panels of <paramref name="ui"/>, the flight toggles and the sprint button on foot.</summary>
    public static void WireButtons(AnimationController controller, UIGame ui)
    {
        var panels = ui.Transform.Find("Canvas/Game/" + GameControlsLayout.ObjectName)!;
        controller.ShootRopeButtons = [Button(panels, "Character/OnGroundControls/Rope"), Button(panels, "Character/FlyControls/Rope")];
        controller.FlyInputs = [Button(panels, "Character/OnGroundControls/Fly"), Button(panels, "Character/FlyControls/Land")];
        controller.SprintButton = Button(panels, "Character/OnGroundControls/Sprint");
        if (controller.GetComponentInChildren<SuperKick>(true) is { } kick)
        {
            kick.SuperKickButton = Button(panels, "Character/OnGroundControls/" + SuperKickButtonName);
            kick.Reset();
        }
    }

    /// <summary>
    /// The kick volume: a box in front of the body on the sensor layer, which sees bodies but not the static city, and
    /// the static props' layer as well, so lamp posts, benches, bins and hydrants can be kicked.
    /// </summary>
    private static void BuildKick(GameObject hero)
    {
        var volume = new GameObject(nameof(SuperKick)) { Layer = PhysicsLayers.CollisionSensor };
        volume.Transform.SetParent(hero.Transform, false);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = KickVolumeCentre;
        box.Size = KickVolumeSize;
        box.IncludeLayers = new LayerMask(1 << PhysicsLayers.SimpleStaticObject);
        var kick = volume.AddComponent<SuperKick>();
        kick.multipliers = new ForceMultipliers { car = KickCarMultiplier, human = KickBodyMultiplier, ragdoll = KickBodyMultiplier };
    }

    private static GameObject? Button(Transform panels, string path) => panels.Find(path)?.GameObject;

    private static Rope BuildRope(GameObject hero)
    {
        var ropeObject = new GameObject(RopeName);
        ropeObject.Transform.SetParent(hero.Transform, false);
        var line = ropeObject.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.StartWidth = RopeWidth;
        line.EndWidth = RopeWidth;
        line.StartColor = RopeColor;
        line.EndColor = RopeColor;
        line.Enabled = false;
        var rope = ropeObject.AddComponent<Rope>();
        rope.HookPlaceholder = hero.Transform.Find(HumanoidBones.HookPlaceholder);
        return rope;
    }
}
