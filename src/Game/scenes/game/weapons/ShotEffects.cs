/*
 * Builds the combat visuals that the weapons and hits share. Build creates the WeaponManager with
 * its flashes and tracer as children, and the blood and spark objects beside it, all from Emitter,
 * which makes particle systems that stay silent until played or told to emit. Splash then reshapes
 * the hit systems. AddLaser and AddEyeBeams are separate: they put a tracer component with its own
 * Beam template on a given weapon, and WeaponTemplates calls them while it builds that weapon.
 * SteelTarget makes a standing target whose hits use the sparks.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Extras;
using Game.Weapons;

namespace Game.Scenes;

/// <summary>
/// The shared combat visuals of the game scene: a muzzle flash per shot kind and the bullet tracer under the
/// weapon effects manager, the blood and sparks of hits, the pooled beams of the energy gun and the fire eyes, and a
/// steel target that sparks when shot.
/// </summary>
public static class ShotEffects
{
    private static readonly Color GunFlash = new(1f, 0.85f, 0.4f);
    private static readonly Color LaserFlash = new(0.45f, 0.95f, 1f);
    private static readonly Color EyesFlash = new(1f, 0.4f, 0.15f);
    private static readonly Color Tracer = new(1f, 0.78f, 0.3f);
    private static readonly Color Blood = new(0.75f, 0.03f, 0.03f, 0.95f);
    private static readonly Color Sparks = new(1f, 0.75f, 0.25f);
    private static readonly Material Steel = new(new Color(0.55f, 0.58f, 0.62f), "Steel");
    /// <summary>
    /// One gradient serves all systems made by Emitter, so editing it changes the flashes, the
    /// tracer, the blood and the sparks together.
    /// </summary>
    private static readonly Gradient FadeOut = Gradient.Between(Color.White, Color.White.WithAlpha(0f));

    /// <summary>The weapon effects manager with its flashes and tracer, and the hit effects; returns the tracer object.</summary>
    public static GameObject Build()
    {
        var manager = new GameObject(nameof(WeaponManager)).AddComponent<WeaponManager>();
        manager.GunShotSfx = Flash(manager.Transform, "GunShotSfx", GunFlash, 0.8f);
        manager.LaserShotSfx = Flash(manager.Transform, "LaserShotSfx", LaserFlash, 0.8f);
        manager.AlternativeLaserShotSfx = Flash(manager.Transform, "AlternativeLaserShotSfx", EyesFlash, 0.5f);

        var tracer = new GameObject(nameof(TraceSFX));
        tracer.Transform.SetParent(manager.Transform, false);
        // A play throws 40 streaks at once. With speeds of 20 to 120 and lives of 0.1 to 0.16
        // seconds, they cover from 2 to about 19 metres before they vanish.
        var streak = Emitter(tracer, "Streak", Tracer, new FloatRange(0.1f, 0.16f), new FloatRange(20f, 120f), new FloatRange(0.12f, 0.2f), 40, true);
        // The cone is almost closed so that the streaks keep to the line of the shot.
        streak.ConeAngle = 0.3f;
        tracer.AddComponent<TraceSFX>();

        var blood = new GameObject(nameof(BloodHitEffect));
        // A burst of 0 means that playing the system yields nothing; drops appear only through
        // Emit. Splash has to follow Emitter, because it replaces the cap of 16 that Emitter sets
        // for such a system.
        Splash(Emitter(blood, "Drops", Blood, new FloatRange(0.4f, 0.8f), new FloatRange(1.5f, 4.5f), new FloatRange(0.1f, 0.2f), 0, false), 1.2f);
        Splash(Emitter(blood, "Mist", Blood with { A = 0.6f }, new FloatRange(0.25f, 0.45f), new FloatRange(0.3f, 1.2f), new FloatRange(0.2f, 0.4f), 0, false), 0f);
        blood.AddComponent<BloodHitEffect>().countEmit = 12;

        var sparks = new GameObject(nameof(SparksHitEffect));
        Splash(Emitter(sparks, "Sparks", Sparks, new FloatRange(0.2f, 0.45f), new FloatRange(3f, 9f), new FloatRange(0.04f, 0.09f), 0, true), 1.5f);
        // The speed of 0 keeps the glint at the point of impact while the sparks fly off.
        Splash(Emitter(sparks, "Glint", Color.White, new FloatRange(0.04f, 0.08f), 0f, new FloatRange(0.15f, 0.3f), 0, true), 0f);
        sparks.AddComponent<SparksHitEffect>().countEmit = 14;
        // Only the tracer is returned; the flashes are reached through the manager's fields, and
        // the blood and spark objects simply stay in the scene.
        return tracer;
    }

    /// <summary>A steel practice target: it never breaks, and every hit on it sparks.</summary>
    public static HitEntity SteelTarget(Vector3 position, Quaternion rotation)
    {
        var target = new GameObject("Steel Target") { Layer = PhysicsLayers.SimpleStaticObject };
        target.Transform.SetPositionAndRotation(position, rotation);
        Part(target, new Vector3(0f, 0.55f, 0f), new Vector3(0.08f, 1.1f, 0.08f));
        Part(target, new Vector3(0f, 1.45f, 0f), new Vector3(0.9f, 0.8f, 0.06f));
        // One box stands in for both parts. It runs from 0.55 to 1.85 metres, so it takes in the
        // plate, which spans 1.05 to 1.85, and the upper half of the post; shots at the lower half
        // meet no collider.
        var plate = target.AddComponent<BoxCollider>();
        plate.Center = new Vector3(0f, 1.2f, 0f);
        plate.Size = new Vector3(0.9f, 1.3f, 0.1f);
        var body = target.AddComponent<HitEntity>();
        body.Immortal = true;
        body.HitEffect = HitEffectType.Sparks;
        return body;
    }

    /// <summary>The energy gun's beam.</summary>
    public static void AddLaser(RangedWeapon gun) => gun.GameObject.AddComponent<LaserTracer>().LaserTemplate =
        Beam("LaserBeam", new Color(0.1f, 0.95f, 1f), new Color(0.15f, 0.55f, 1f, 0.85f), 0.1f);

    /// <summary>The two eye beams.</summary>
    public static void AddEyeBeams(FireEyes eyes)
    {
        var tracer = eyes.GameObject.AddComponent<FireEyesTracer>();
        tracer.LaserTemplate = Beam("EyeBeam", new Color(1f, 0.45f, 0.1f), new Color(1f, 0.15f, 0.05f, 0.85f), 0.07f);
        tracer.SegmentLength = 3f;
        tracer.LaserScatter = 0.08f;
    }

    private static void Part(GameObject parent, Vector3 position, Vector3 size)
    {
        var part = new GameObject("Model");
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(size);
        renderer.Material = Steel;
    }

    private static GameObject Beam(string name, Color start, Color end, float width)
    {
        var template = GameObject.CreateTemplate(name);
        var line = template.AddComponent<LineRenderer>();
        line.StartWidth = width;
        // The beam tapers to 60 percent at its far end: the laser goes from 0.1 to 0.06.
        line.EndWidth = width * 0.6f;
        line.StartColor = start;
        line.EndColor = end;
        return template;
    }

    /// <summary>A flash of a shot kind: a bright core and a short cone of fire along the muzzle.</summary>
    private static GunSFX Flash(Transform parent, string name, Color color, float size)
    {
        var flash = new GameObject(name);
        flash.Transform.SetParent(parent, false);
        // The size argument scales the whole flash: at 0.8 the core particles measure 0.56 to 0.8
        // and the cone's 0.2 to 0.36. With speed 0 the core stays at the muzzle.
        var core = Emitter(flash, "Core", color, new FloatRange(0.06f, 0.1f), 0f, new FloatRange(size * 0.7f, size), 3, true);
        core.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.4f);
        var cone = Emitter(flash, "Cone", color, new FloatRange(0.05f, 0.1f), new FloatRange(4f, 10f), new FloatRange(size * 0.25f, size * 0.45f), 12, true);
        cone.ConeAngle = 12f;
        return flash.AddComponent<GunSFX>();
    }

    private static void Splash(ParticleSystem particles, float gravity)
    {
        particles.Shape = ParticleShape.Sphere;
        particles.GravityModifier = gravity;
        // Lifts the cap well above the 12 or 14 of countEmit, so that several hits in quick
        // succession can share one system.
        particles.MaxParticles = 160;
    }

    /// <summary>A system that emits only when told to: once per play with <paramref name="burst"/> particles, or through Emit.</summary>
    internal static ParticleSystem Emitter(GameObject parent, string name, Color color, FloatRange lifetime, FloatRange speed, FloatRange size, int burst, bool additive)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var particles = go.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.Duration = 0.1f;
        // With no steady rate, the single burst at time 0 is the only thing a play can emit, and
        // with looping off it is not repeated.
        particles.EmissionRate = 0f;
        particles.Bursts = burst > 0 ? [new ParticleBurst(0f, burst)] : [];
        particles.StartLifetime = lifetime;
        particles.StartSpeed = speed;
        particles.StartSize = size;
        particles.StartColor = color;
        particles.ColorOverLifetime = FadeOut;
        particles.Additive = additive;
        // Room for four overlapping bursts, and never fewer than 16: the tracer's 40 gives 160,
        // the flash core's 3 gives 16, and a burst of 0 also gives 16, which leaves space for
        // Emit.
        particles.MaxParticles = Math.Max(burst * 4, 16);
        return particles;
    }
}
