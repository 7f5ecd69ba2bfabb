using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Humanoid;
using Game.Character.Stats;
using Game.Factions;

namespace Game.Scenes;

/// <summary>
/// The player character: the generated hero humanoid with its capsule, rigid body, surface sensor,
/// stats, body with its ragdoll and wake-up templates, animation controller with its friction
/// materials, anti-tunnelling guard, set-up components, proximity and climbing sensors and body
/// effects. An outfit's stiff cape becomes the cloth cloak.
/// </summary>
public static class PlayerCharacter
{
    public const string PlayerTag = "Player";
    public const float Height = 1.8f;
    public const float Radius = 0.3f;
    public const float Mass = 70f;

    /// <summary>Height above the feet where the ground probe starts, above kerbs and low steps.</summary>
    public const float GroundProbeStart = 0.3f;

    /// <summary>How far below the feet ground still counts as under them, metres: a kerb's height, so a jump lands on the ground and not in mid-air.</summary>
    public const float GroundTolerance = 0.2f;

    /// <summary>The outfit part replaced by the cloth cloak.</summary>
    public const string CapeName = "Cape";

    /// <summary>Take-off speed of a jump, metres per second: about 3 m high, landing below the fall-damage speed.</summary>
    public const float JumpPower = 8f;

    /// <summary>Radius of the proximity trigger around the body, metres.</summary>
    public const float SensorRadius = 2.5f;

    /// <summary>Heights of the upper and lower wall ray above the feet, metres.</summary>
    public const float ClimbTopHeight = 1.6f;
    public const float ClimbBottomHeight = 0.5f;

    /// <summary>The collider's surface while moving or airborne: it slides along walls and the ground.</summary>
    public static readonly PhysicsMaterial ZeroFriction = new("Player Zero Friction")
    {
        StaticFriction = 0f,
        DynamicFriction = 0f,
        FrictionCombine = PhysicsMaterialCombine.Minimum,
    };

    /// <summary>The collider's surface while standing: it keeps the body still on slopes.</summary>
    public static readonly PhysicsMaterial HighFriction = new("Player High Friction")
    {
        StaticFriction = 1f,
        DynamicFriction = 1f,
        FrictionCombine = PhysicsMaterialCombine.Maximum,
    };

    /// <summary>Builds the character standing at <paramref name="position"/> facing <paramref name="rotation"/>.</summary>
    public static GameObject Build(string name, Vector3 position, Quaternion rotation, HumanoidOutfit outfit)
    {
        var cape = FindCape(outfit);
        var bodyOutfit = cape == null ? outfit : outfit with { Extras = Without(outfit.Extras, cape) };
        var hero = HumanoidBuilder.Build(name, bodyOutfit, HumanoidAnimatorController.Shared);
        hero.Tag = PlayerTag;
        hero.Layer = PhysicsLayers.Character;
        hero.Transform.SetPositionAndRotation(position, rotation);
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Height = Height;
        capsule.Radius = Radius;
        hero.AddComponent<CharacterSource>();
        var body = hero.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var sensor = hero.AddComponent<PlayerSurfaceSensor>();
        sensor.TransformPositionOffset = new Vector3(0f, GroundProbeStart, 0f);
        sensor.CheckingRayLenght = GroundProbeStart + GroundTolerance;
        sensor.SurfaceLayerMask = PhysicsLayers.Ground | (1 << PhysicsLayers.Water);
        hero.AddComponent<NavMeshAgent>().Enabled = false;
        var player = hero.AddComponent<Player>();
        player.stats.upgradeValues = PlayerUpgrades.Create();
        player.stats.TimeForFullStaminaRegeneration = PlayerUpgrades.TimeForFullStaminaRegeneration;
        player.Faction = Faction.Player;
        player.UseSuperLandingExplosion = true;
        player.LandingExplosionTemplate = BlastTemplates.Landing();
        sensor.player = player;
        player.Ragdoll = BuildRagdoll(name, bodyOutfit);
        player.RagdollWakeUper = PedestrianBuilder.BuildWakeUper(name + " WakeUper").GameObject;
        var controller = hero.AddComponent<AnimationController>();
        controller.jumpPower = JumpPower;
        controller.advancedSettings.zeroFrictionMaterial = ZeroFriction;
        controller.advancedSettings.highFrictionMaterial = HighFriction;
        hero.AddComponent<DontGoThroughThings>();
        hero.AddComponent<PlayerInitializer>();
        hero.AddComponent<PlayerSetuperHelper>();
        AddProximitySensor(hero);
        AddClimbingSensors(hero);
        PlayerBodyEffects.Attach(hero, cape?.Color ?? outfit.Shirt);
        PlayerSounds.Attach(hero);
        PlayerPowers.Attach(hero);
        PlayerHandIk.Attach(hero);
        return hero;
    }

    /// <summary>The player's ragdoll: it carries its own wake-up component at the hips, and the reset that ends a death.</summary>
    private static GameObject BuildRagdoll(string name, HumanoidOutfit outfit)
    {
        var ragdoll = PedestrianBuilder.BuildRagdoll(name + " Ragdoll", outfit);
        var wakeUper = PedestrianBuilder.BuildWakeUper(name + " Ragdoll WakeUper");
        wakeUper.Transform.SetParent(Human.GetHipsTransform(ragdoll) ?? ragdoll.Transform, false);
        ragdoll.AddComponent<DeadPlayerReset>();
        return ragdoll;
    }

    /// <summary>A trigger sphere around the body on the sensor layer, which sees bodies but not the static city or water.</summary>
    private static void AddProximitySensor(GameObject hero)
    {
        var sensor = new GameObject("CharacterSensor") { Layer = PhysicsLayers.CollisionSensor };
        sensor.Transform.SetParent(hero.Transform, false);
        var trigger = sensor.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = SensorRadius;
        trigger.Center = new Vector3(0f, Height * 0.5f, 0f);
        sensor.AddComponent<CharacterSensor>();
    }

    /// <summary>The two forward wall rays at chest and knee height, along the body's facing.</summary>
    private static void AddClimbingSensors(GameObject hero)
    {
        var sensors = new GameObject("ClimbingSensors");
        sensors.Transform.SetParent(hero.Transform, false);
        var climbing = sensors.AddComponent<ClimbingSensors>();
        climbing.TopPoint = Point(sensors, "TopPoint", ClimbTopHeight);
        climbing.BottomPoint = Point(sensors, "BottomPoint", ClimbBottomHeight);
        climbing.playerTransform = hero.Transform;
        climbing.HookLayerMask = PhysicsLayers.Ground;
    }

    private static Transform Point(GameObject parent, string name, float height)
    {
        var point = new GameObject(name);
        point.Transform.SetParent(parent.Transform, false);
        point.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return point.Transform;
    }

    private static HumanoidExtraPart? FindCape(HumanoidOutfit outfit)
    {
        foreach (var extra in outfit.Extras)
        {
            if (extra.Name == CapeName)
            {
                return extra;
            }
        }

        return null;
    }

    private static HumanoidExtraPart[] Without(IReadOnlyList<HumanoidExtraPart> extras, HumanoidExtraPart removed)
    {
        var kept = new List<HumanoidExtraPart>(extras.Count);
        foreach (var extra in extras)
        {
            if (!ReferenceEquals(extra, removed))
            {
                kept.Add(extra);
            }
        }

        return kept.ToArray();
    }
}
