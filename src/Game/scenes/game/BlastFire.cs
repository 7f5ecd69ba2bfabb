using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Maths;
using Engine.Rendering;
using Game.Particles;

namespace Game.Scenes;

/// <summary>
/// What a pooled blast effect runs on its own each time it is shown: flames rising from the centre that thin out
/// after a moment, and the spent copy hiding itself before it goes back to the pool.
/// </summary>
public static class BlastFire
{
    public const float FadeDelay = 0.3f;
    public const float HideAfter = 2.4f;

    public static void Add(GameObject fx, Color color, float size)
    {
        fx.AddComponent<DelayedDisableObject>().Delay = HideAfter;

        var fire = new GameObject("Fire");
        fire.Transform.SetParent(fx.Transform, false);
        fire.Transform.LocalRotation = QuaternionMath.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var flames = fire.AddComponent<ParticleSystem>();
        flames.PlayOnAwake = false;
        flames.Looping = true;
        flames.Duration = 1f;
        flames.EmissionRate = new FloatRange(30f, 50f);
        flames.StartLifetime = new FloatRange(0.4f, 0.8f);
        flames.StartSpeed = new FloatRange(1.5f, 3.5f);
        flames.StartSize = new FloatRange(0.4f * size, 0.9f * size);
        flames.StartColor = color;
        flames.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        flames.ConeAngle = 20f;
        flames.Radius = 0.3f * size;
        flames.Additive = true;
        flames.MaxParticles = 64;
        fire.AddComponent<EmitOnEnable>();
        fire.AddComponent<FadeOutParticles>().DelayBeforeFade = FadeDelay;
    }
}
