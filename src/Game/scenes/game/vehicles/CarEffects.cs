/*
 * Builds the particle templates that CarBuilder.Shared holds for its cars. Smokes pairs each
 * damage state with a template whose emitters are child objects, so the critical stage can carry
 * fire beside its smoke. Sparks is a single short burst on the template's root.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>The smoke of the damage stages (grey, dark, then fire with black smoke) and the sparks of a scraping body.</summary>
public static class CarEffects
{
    private static readonly Color LightSmoke = new(0.75f, 0.75f, 0.75f, 0.5f);
    private static readonly Color DarkSmoke = new(0.3f, 0.3f, 0.3f, 0.7f);
    private static readonly Color BlackSmoke = new(0.08f, 0.08f, 0.08f, 0.85f);
    private static readonly Color Fire = new(1f, 0.5f, 0.1f, 0.9f);
    private static readonly Color Spark = new(1f, 0.85f, 0.4f, 1f);

    /// <summary>One smoke template per stage from Low on.</summary>
    public static Smoke[] Smokes() =>
    [
        new() { SmokeState = SmokeState.Low, SmokeParticle = SmokeTemplate("CarSmokeLow", LightSmoke, 8f, false) },
        new() { SmokeState = SmokeState.Medium, SmokeParticle = SmokeTemplate("CarSmokeMedium", DarkSmoke, 16f, false) },
        new() { SmokeState = SmokeState.Critical, SmokeParticle = SmokeTemplate("CarFire", BlackSmoke, 24f, true) },
    ];

    public static GameObject Sparks()
    {
        var template = GameObject.CreateTemplate("CarScratchSparks");
        var particles = template.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.EmissionRate = 0f;
        // With a rate of zero the 12 particles at time 0 are all there is, and the last is gone
        // after 0.4 seconds.
        particles.Bursts = [new ParticleBurst(0f, 12)];
        particles.Duration = 0.2f;
        particles.StartLifetime = new FloatRange(0.2f, 0.4f);
        particles.StartSpeed = new FloatRange(2f, 5f);
        particles.StartSize = new FloatRange(0.04f, 0.08f);
        particles.StartColor = Spark;
        particles.Additive = true;
        particles.GravityModifier = 0.5f;
        return template;
    }

    private static GameObject SmokeTemplate(string name, Color color, float rate, bool fire)
    {
        var template = GameObject.CreateTemplate(name);
        Emitter(template, "Smoke", color, rate, new FloatRange(1.5f, 2.5f), new FloatRange(0.6f, 1.1f), false);
        if (fire)
        {
            // Fire is added to the smoke, not put in its place, and keeps its own fixed rate of
            // 45.
            Emitter(template, "Fire", Fire, 45f, new FloatRange(0.4f, 0.8f), new FloatRange(0.7f, 1.3f), true);
        }

        return template;
    }

    private static void Emitter(GameObject parent, string name, Color color, float rate, FloatRange lifetime, FloatRange size, bool additive)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var particles = go.AddComponent<ParticleSystem>();
        particles.Looping = true;
        particles.EmissionRate = rate;
        particles.StartLifetime = lifetime;
        particles.StartSpeed = new FloatRange(0.8f, 1.6f);
        particles.StartSize = size;
        particles.StartColor = color;
        particles.ColorOverLifetime = Gradient.Between(color, color.WithAlpha(0f));
        // `additive` also selects the shape: flames shrink to 0.4 of their size while smoke swells
        // to three times.
        particles.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, additive ? 0.4f : 3f);
        // Negative gravity makes the particles rise, flames twice as strongly as smoke.
        particles.GravityModifier = additive ? -0.1f : -0.05f;
        particles.Additive = additive;
        // Enough for the densest emitter: 24 per second living up to 2.5 seconds gives 60. Raise
        // it along with rate or lifetime, or emission is cut short.
        particles.MaxParticles = 64;
        // Turns the emitter's +Z axis to point straight up.
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
    }
}
