using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Stats;

namespace Game.Content;

/// <summary>
/// The player character: the generated hero humanoid with its capsule, rigid body, surface sensor,
/// stats, body, animation controller, anti-tunnelling guard, set-up components and body effects.
/// An outfit's stiff cape becomes the cloth cloak.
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

    /// <summary>Builds the character standing at <paramref name="position"/> facing <paramref name="rotation"/>.</summary>
    public static GameObject Build(string name, Vector3 position, Quaternion rotation, HumanoidOutfit outfit)
    {
        var cape = FindCape(outfit);
        var hero = HumanoidBuilder.Build(name, cape == null ? outfit : outfit with { Extras = Without(outfit.Extras, cape) }, HumanoidAnimatorController.Shared);
        hero.Tag = PlayerTag;
        hero.Layer = PhysicsLayers.Character;
        hero.Transform.SetPositionAndRotation(position, rotation);
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Height = Height;
        capsule.Radius = Radius;
        var body = hero.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var sensor = hero.AddComponent<SurfaceSensor>();
        sensor.TransformPositionOffset = new Vector3(0f, GroundProbeStart, 0f);
        sensor.CheckingRayLenght = GroundProbeStart + GroundTolerance;
        sensor.SurfaceLayerMask = PhysicsLayers.Ground | (1 << PhysicsLayers.Water);
        hero.AddComponent<NavMeshAgent>().Enabled = false;
        hero.AddComponent<FixedPlayerStats>();
        hero.AddComponent<Player>();
        hero.AddComponent<AnimationController>().jumpPower = JumpPower;
        hero.AddComponent<DontGoThroughThings>();
        hero.AddComponent<PlayerInitializer>();
        hero.AddComponent<PlayerSetuperHelper>();
        PlayerBodyEffects.Attach(hero, cape?.Color ?? outfit.Shirt);
        PlayerSounds.Attach(hero);
        return hero;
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
