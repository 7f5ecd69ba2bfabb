using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Game.Character.Extras;
using Game.Effects;
using Game.UI;

namespace Game.Scenes;

/// <summary>
/// The game scene's blasts: the one scene object that sounds and shows them, and the explosion templates of
/// rockets, grenades, guided missiles, area shells, the superhero landing and exploding vehicles, each with its flash
/// and smoke.
/// </summary>
public static class BlastTemplates
{
    public const string SoundObjectName = "ExplosionSFX";

    private static readonly Color Flash = new(1f, 0.75f, 0.3f, 1f);
    private static readonly Color Smoke = new(0.35f, 0.33f, 0.3f, 0.8f);
    private static readonly Color Dust = new(0.6f, 0.55f, 0.45f, 0.7f);

    /// <summary>The scene object every blast plays its sound and effect through.</summary>
    public static ExplosionSFX BuildSound() => new GameObject(SoundObjectName).AddComponent<ExplosionSFX>();

    /// <summary>A rocket's blast: it throws people into ragdolls and pushes bodies.</summary>
    public static GameObject Rocket() => Template("RocketExplosion", FxTemplate("RocketBlastFx", Flash, Smoke, 1.2f), 4f, 60f, 500f);

    /// <summary>A grenade's blast: wider and harder than a rocket's.</summary>
    public static GameObject Grenade() => Template("GrenadeExplosion", FxTemplate("GrenadeBlastFx", Flash, Smoke, 1.5f), 5f, 70f, 150f);

    /// <summary>A guided missile's blast.</summary>
    public static GameObject HomingRocket() => Template("HomingRocketExplosion", FxTemplate("HomingRocketBlastFx", Flash, Smoke, 1.1f), 4f, 50f, 500f);

    /// <summary>The small pop of an area shell breaking open: it hurts a little and throws no one.</summary>
    public static GameObject Pop()
    {
        var pop = Template("ShellPop", FxTemplate("ShellPopFx", Flash, Smoke, 0.5f), 2f, 10f, 100f);
        pop.GetComponent<Explosion>()!.ChangeHumanOnRagdoll = false;
        return pop;
    }

    /// <summary>The superhero landing: a ring of dust that knocks the bystanders down.</summary>
    public static GameObject Landing() => Template("LandingExplosion", FxTemplate("LandingBlastFx", Dust, Dust, 0.8f), 4f, 20f, 300f);

    /// <summary>A vehicle blowing up: a big fireball that throws everyone near into ragdolls.</summary>
    public static GameObject Vehicle() => Template("VehicleExplosion", FxTemplate("VehicleBlastFx", Flash, Smoke, 2f), 7f, 80f, 900f);

    private static GameObject Template(string name, GameObject fx, float range, float damage, float force)
    {
        var template = GameObject.CreateTemplate(name);
        var explosion = template.AddComponent<Explosion>();
        explosion.ExplosionFxTemplate = fx;
        explosion.ExplosionRange = range;
        explosion.MaxDamage = damage;
        explosion.MaxForce = force;
        explosion.ChangeHumanOnRagdoll = true;
        explosion.AffectedLayerMask = ~((1 << PhysicsLayers.CollisionSensor) | (1 << PhysicsLayers.TrafficSensor) | (1 << PhysicsLayers.MiniMap) | (1 << PhysicsLayers.UI) | (1 << PhysicsLayers.AmbiantSound));
        explosion.ExplosionBlockerLayerMask = PhysicsLayers.Ground;
        return template;
    }

    private static GameObject FxTemplate(string name, Color flashColor, Color smokeColor, float size)
    {
        var fx = GameObject.CreateTemplate(name);
        Burst(fx, "Flash", flashColor, new FloatRange(0.15f, 0.3f), new FloatRange(4f, 9f), new FloatRange(0.6f * size, 1.2f * size), 30, true);
        Burst(fx, "Smoke", smokeColor, new FloatRange(1.2f, 2.2f), new FloatRange(0.8f, 2.5f), new FloatRange(0.8f * size, 1.6f * size), 24, false);
        BlastFire.Add(fx, flashColor, size);
        return fx;
    }

    private static void Burst(GameObject fx, string name, Color color, FloatRange lifetime, FloatRange speed, FloatRange startSize, int count, bool additive)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(fx.Transform, false);
        var particles = go.AddComponent<ParticleSystem>();
        go.AddComponent<UnscaledTimeParticle>();
        particles.Looping = false;
        particles.Duration = 0.2f;
        particles.EmissionRate = 0f;
        particles.Bursts = [new ParticleBurst(0f, count)];
        particles.Shape = ParticleShape.Sphere;
        particles.StartLifetime = lifetime;
        particles.StartSpeed = speed;
        particles.StartSize = startSize;
        particles.StartColor = color;
        particles.ColorOverLifetime = Gradient.Between(color, color.WithAlpha(0f));
        particles.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, additive ? 1.5f : 2.5f);
        particles.GravityModifier = additive ? 0f : -0.05f;
        particles.Additive = additive;
        particles.MaxParticles = count;
    }
}
