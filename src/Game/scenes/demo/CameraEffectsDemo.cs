/*
 * Assembles one EffectsDemo object and hands it back with its effect components filled in, ready
 * for the caller. Build makes the pool first, then the screen effects on the demo object itself,
 * then blood, sparks and water on objects of their own. Each particle effect goes through Burst,
 * which wraps ShotEffects.Emitter and applies shared settings, so a caller that needs another
 * shape changes the returned system afterwards. The crosshatch comes last and depends on a camera
 * that must already exist.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Character;
using Game.Character.Demo;
using Game.Frame;

namespace Game.Scenes;

/// <summary>
/// The camera test's effects: the blood splash over the screen, pooled blood bursts, sparks and a water spray, the
/// stand-in's health bar at the top of the screen, the crosshatch drawing on the main camera (off at start), and the
/// keys of <see cref="EffectsDemo"/> that play them.
/// </summary>
public static class CameraEffectsDemo
{
    private const float BarWidth = 320f;
    private static readonly Color Blood = new(0.7f, 0.03f, 0.03f, 0.95f);
    private static readonly Color Sparks = new(1f, 0.75f, 0.25f);
    private static readonly Color Water = new(0.7f, 0.85f, 1f, 0.75f);

    public static EffectsDemo Build(Transform player)
    {
        // Only makes a pool when none exists, so a scene that already has one keeps it.
        if (!PoolManager.HasInstance) new GameObject("Pool").AddComponent<PoolManager>();
        var demo = new GameObject(nameof(EffectsDemo)).AddComponent<EffectsDemo>();
        demo.Target = player;

        demo.Splash = demo.GameObject.AddComponent<BloodScreenSplash>();
        demo.Splash.Image = DemoEffectTextures.BloodSplash();

        demo.Bar = demo.GameObject.AddComponent<HealthBar>();
        demo.Bar.Background = DemoEffectTextures.BarBackground();
        demo.Bar.Foreground = DemoEffectTextures.BarFill();
        // Centred from the screen width at the moment of building: on a 1280 pixel wide screen the
        // bar starts at x = 480. A later resize does not move it from here.
        demo.Bar.Bounds = new Rect((Screen.Width - BarWidth) * 0.5f, 14f, BarWidth, 22f);

        demo.Blood = new GameObject(nameof(BloodSFX)).AddComponent<BloodSFX>();
        demo.Blood.Templates = [BloodTemplate("BloodSplash Spray", 40, 0.08f, 1f), BloodTemplate("BloodSplash Gush", 24, 0.14f, 0.6f)];

        var sparks = new GameObject(nameof(SparksSFX));
        Burst(sparks, "Sparks", Sparks, 36, new FloatRange(0.25f, 0.6f), new FloatRange(3f, 8f), new FloatRange(0.04f, 0.09f), 1.5f, true);
        Burst(sparks, "Glint", Color.White, 4, new FloatRange(0.05f, 0.1f), 0f, new FloatRange(0.25f, 0.4f), 0f, true);
        demo.Sparks = sparks.AddComponent<SparksSFX>();

        var water = new GameObject(nameof(WaterSpraySFX));
        // A turn of -90 degrees about X carries local +Z onto world +Y, so the object's forward
        // axis points straight up.
        water.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var jet = Burst(water, "Jet", Water, 70, new FloatRange(0.7f, 1.2f), new FloatRange(4f, 7f), new FloatRange(0.06f, 0.14f), 1f, false);
        // Must follow the Burst call, which has already set the shape to a sphere.
        jet.Shape = ParticleShape.Cone;
        jet.ConeAngle = 14f;
        Burst(water, "Mist", Water with { A = 0.35f }, 20, new FloatRange(0.6f, 1f), new FloatRange(0.3f, 1f), new FloatRange(0.3f, 0.5f), 0.1f, false);
        demo.Water = water.AddComponent<WaterSpraySFX>();

        // Without a camera manager whose object also carries a Camera, Crosshatch is left
        // unassigned, so build the camera before calling this.
        if (CameraManager.InstanceOrNull?.GameObject is { } view && view.GetComponent<Camera>() is not null)
        {
            demo.Crosshatch = view.AddComponent<PostEffectDrawingCrosshatch>();
            demo.Crosshatch.Enabled = false;
        }

        return demo;
    }

    private static GameObject BloodTemplate(string name, int drops, float size, float gravity)
    {
        var template = GameObject.CreateTemplate(name);
        Burst(template, "Drops", Blood, drops, new FloatRange(0.4f, 0.9f), new FloatRange(1.5f, 4.5f), new FloatRange(size, size * 1.8f), gravity, false);
        // Integer division sets the mist count: 40 drops give 13 puffs and 24 give 8. With zero
        // gravity the mist hangs while the drops fall.
        Burst(template, "Mist", Blood with { A = 0.55f }, drops / 3, new FloatRange(0.3f, 0.6f), new FloatRange(0.3f, 1.2f), new FloatRange(0.25f, 0.45f), 0f, false);
        return template;
    }

    private static ParticleSystem Burst(GameObject parent, string name, Color color, int count, FloatRange lifetime, FloatRange speed, FloatRange size, float gravity, bool additive)
    {
        var particles = ShotEffects.Emitter(parent, name, color, lifetime, speed, size, count, additive);
        particles.Shape = ParticleShape.Sphere;
        particles.GravityModifier = gravity;
        // Leaves room for four bursts' worth of particles at once, for example 160 for a 40-drop
        // spray.
        particles.MaxParticles = count * 4;
        return particles;
    }
}
