/*
 * Builds three looping particle templates that differ only in name, colour, rate, size, lifetime
 * and gravity. The public methods pass those values to one shared builder, which sets everything
 * else, so a change there alters smoke and dust alike. Each call creates a new template.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>The tank's exhaust (a thin idle smoke and a thick one under load) and the dust its wheels throw at speed.</summary>
public static class TankEffects
{
    private static readonly Color IdleSmoke = new(0.55f, 0.55f, 0.55f, 0.35f);
    private static readonly Color HeavySmoke = new(0.12f, 0.12f, 0.12f, 0.7f);
    private static readonly Color DustColor = new(0.62f, 0.55f, 0.42f, 0.5f);

    public static GameObject IdleExhaust() => Emitter("TankExhaustIdle", IdleSmoke, 6f, new FloatRange(0.15f, 0.25f), new FloatRange(1f, 1.6f), -0.05f);

    /// <summary>
    /// Negative gravity makes smoke rise; the dust's positive value pulls it down.
    /// </summary>
    public static GameObject HeavyExhaust() => Emitter("TankExhaustHeavy", HeavySmoke, 22f, new FloatRange(0.25f, 0.45f), new FloatRange(1.2f, 2f), -0.08f);

    public static GameObject Dust() => Emitter("TankDust", DustColor, 10f, new FloatRange(0.3f, 0.6f), new FloatRange(0.8f, 1.4f), 0.05f);

    private static GameObject Emitter(string name, Color color, float rate, FloatRange size, FloatRange lifetime, float gravity)
    {
        var template = GameObject.CreateTemplate(name);
        var particles = template.AddComponent<ParticleSystem>();
        particles.Looping = true;
        // Looping emission stays off until a caller starts it.
        particles.PlayOnAwake = false;
        particles.EmissionRate = rate;
        particles.StartLifetime = lifetime;
        particles.StartSpeed = new FloatRange(0.6f, 1.4f);
        particles.StartSize = size;
        particles.StartColor = color;
        particles.ColorOverLifetime = Gradient.Between(color, color.WithAlpha(0f));
        // Particles triple in size as they fade, so the largest heavy puff grows from 0.45 to
        // 1.35.
        particles.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 3f);
        particles.GravityModifier = gravity;
        // Covers the densest case: 22 per second living up to 2 seconds is about 44 alive.
        particles.MaxParticles = 48;
        // Turns local +Z to point up.
        template.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        return template;
    }
}
