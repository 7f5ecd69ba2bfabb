/*
 * Builds the template objects of the fire and the poison cloud. Fire and Poison each call Area for
 * a root with a sphere collider and a DamageOverTimeArea, then Particles for the child particle
 * systems, and Effects ties those systems to the damage component. Effects looks that component up
 * on the root, so Area has to come first. A call builds a new template rather than handing out a
 * shared one.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Effects;

namespace Game.Scenes;

/// <summary>
/// The clouds the area shells leave: a fire that spreads from where it lands and burns quickly, and a wide
/// poisonous cloud that hurts slowly for longer. Both hurt the characters inside and show their flames or fumes
/// while they last.
/// </summary>
public static class AreaTemplates
{
    private static readonly Color Flame = new(1f, 0.5f, 0.1f, 0.9f);
    private static readonly Color Ember = new(1f, 0.85f, 0.3f, 1f);
    private static readonly Color Fumes = new(0.4f, 0.85f, 0.2f, 0.45f);

    /// <summary>Fire: grows from 1.5 to 3 metres, 15 damage every half second for 5 seconds.</summary>
    public static GameObject Fire()
    {
        // At 0.4 metres a second, going from 1.5 to 3 metres takes 3.75 seconds, which leaves 1.25
        // of the 5 seconds at full size.
        var fire = Area("FireArea", 1.5f, 3f, 0.4f, 5f, 0.5f, 15f, DamageType.Explosion);
        Effects(fire, Particles(fire, "Flames", Flame, 60f, 1.5f, new FloatRange(0.5f, 1f), new FloatRange(0.6f, 1.2f), -0.3f, true),
            Particles(fire, "Embers", Ember, 25f, 2f, new FloatRange(0.6f, 1.2f), new FloatRange(0.08f, 0.15f), -0.5f, true));
        return fire;
    }

    /// <summary>Poison: a 3-metre cloud, 10 damage a second for 8 seconds.</summary>
    public static GameObject Poison()
    {
        var poison = Area("PoisonArea", 3f, 3f, 0f, 8f, 1f, 10f, DamageType.Energy);
        Effects(poison, Particles(poison, "Fumes", Fumes, 30f, 2.5f, new FloatRange(1.5f, 2.5f), new FloatRange(1.2f, 2.2f), -0.02f, false));
        return poison;
    }

    private static GameObject Area(string name, float minRadius, float maxRadius, float growPerSecond, float duration, float ticPeriod, float damage, DamageType type)
    {
        var area = GameObject.CreateTemplate(name);
        area.Layer = PhysicsLayers.IgnoreRaycast;
        area.AddComponent<SphereCollider>().Radius = minRadius;
        var damageArea = area.AddComponent<DamageOverTimeArea>();
        damageArea.MinRadius = minRadius;
        damageArea.MaxRadius = maxRadius;
        damageArea.GrowPerSecond = growPerSecond;
        damageArea.EffectDuration = duration;
        damageArea.TicPeriod = ticPeriod;
        damageArea.DamagePerTic = damage;
        damageArea.DamageType = type;
        damageArea.AffectedLayers = new LayerMask(1 << PhysicsLayers.Character);
        return area;
    }

    private static void Effects(GameObject area, params ParticleSystem[] systems)
    {
        var effects = area.AddComponent<BaseParticlesVFX>();
        effects.ParticleEffects = systems;
        // The lookup is asserted to be non-null, so this helper only suits objects made by Area.
        area.GetComponent<DamageOverTimeArea>()!.VisualEffects = effects;
    }

    private static ParticleSystem Particles(GameObject area, string name, Color color, float rate, float radius, FloatRange lifetime, FloatRange size, float gravity, bool additive)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(area.Transform, false);
        var particles = go.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Looping = true;
        particles.EmissionRate = rate;
        particles.Shape = ParticleShape.Sphere;
        particles.Radius = radius;
        particles.StartLifetime = lifetime;
        particles.StartSpeed = new FloatRange(0.2f, 0.8f);
        particles.StartSize = size;
        particles.StartColor = color;
        particles.ColorOverLifetime = Gradient.Between(color, color.WithAlpha(0f));
        // Additive flames and embers shrink to 0.3 of their size as they fade, while the fumes
        // swell to 1.8 times theirs.
        particles.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, additive ? 0.3f : 1.8f);
        particles.GravityModifier = gravity;
        particles.Additive = additive;
        // The cap covers what the rate can keep alive at the longest lifetime, plus four spare:
        // flames get 60 * 1.2 + 4 = 76, fumes 30 * 2.5 + 4 = 79. It follows the rate and lifetime
        // by itself.
        particles.MaxParticles = (int)(rate * lifetime.Max) + 4;
        return particles;
    }
}
