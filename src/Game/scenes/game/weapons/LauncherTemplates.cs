/*
 * Builds the templates of four launchers together with the projectiles they fire. A public method
 * gets the weapon from Launcher, which leans on Ranged and Gun of WeaponTemplates, then assigns a
 * projectile template, its flight values and, through Load, its ammunition. Grenades and area
 * shells start from Body, a ball moved by physics, whereas the homing rocket is kinematic and
 * steered by its component. The projectile templates point in turn to blast, smoke or cloud
 * templates, so one call builds the whole chain.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Weapons;
using static Game.Scenes.WeaponTemplates;

namespace Game.Scenes;

/// <summary>
/// The launchers beside the rocket launcher: grenades that fall in an arc and blow up where they land, guided
/// missiles that home on the enemy under the crosshair, and shells that leave a burning or a poisonous cloud;
/// each projectile with its trail and the smoke it leaves behind.
/// </summary>
public static class LauncherTemplates
{
    private static readonly Material Olive = new(new Color(0.3f, 0.35f, 0.2f), "Grenade");
    private static readonly Material Missile = new(new Color(0.75f, 0.75f, 0.78f), "Missile");
    private static readonly Material FireShell = new(new Color(0.8f, 0.3f, 0.1f), "Fire Shell") { Emission = new Color(0.4f, 0.1f, 0f) };
    private static readonly Material PoisonShell = new(new Color(0.35f, 0.75f, 0.2f), "Poison Shell") { Emission = new Color(0.1f, 0.3f, 0f) };

    private static readonly Color SmokeGrey = new(0.55f, 0.55f, 0.55f, 0.6f);
    private static readonly Color FireOrange = new(1f, 0.55f, 0.15f, 1f);
    private static readonly Color PoisonGreen = new(0.45f, 0.9f, 0.25f, 0.8f);

    public static RangeWeaponProjectile GrenadeLauncher()
    {
        // The name is also the key of the slot picture: Ranged passes it to WeaponSprites.Get,
        // which throws for a name without a shape there. The 40 damage is repeated on the
        // projectile in Grenade, so a change of balance has to touch both.
        var launcher = Launcher("GrenadeLauncher", RangedWeaponType.Launcher, AmmoTypes.Grenade, 40f, 1f, Olive, 0.6f);
        launcher.Projectile = Grenade();
        launcher.ProjectileSpeedRate = 22f;
        launcher.CurveRate = 0.2f;
        // One round is loaded and eight are in reserve, with a 1.5 second reload, no scatter and a
        // kick of 4.
        Load(launcher, 1, 8, 1.5f, 0f, 4f);
        return launcher;
    }

    public static RangeWeaponProjectile HomingLauncher()
    {
        var launcher = Launcher("HomingLauncher", RangedWeaponType.RocketLauncher, AmmoTypes.HomingRocket, 60f, 1.5f, Missile, 0.9f);
        launcher.Projectile = HomingRocket();
        // CurveRate is left at its default here, unlike on the other launchers, because the
        // missile's path comes from HomingProjectile.
        launcher.ProjectileSpeedRate = 25f;
        Load(launcher, 1, 4, 2f, 0f, 6f);
        return launcher;
    }

    /// <summary>
    /// The cloud template is built before the launcher and travels through AreaLauncher and
    /// AreaShell to end up as the shell's AreaEffectTemplate.
    /// </summary>
    public static RangeWeaponProjectile FireLauncher() => AreaLauncher("FireLauncher", FireShell, FireOrange, AreaTemplates.Fire());

    public static RangeWeaponProjectile PoisonLauncher() => AreaLauncher("PoisonLauncher", PoisonShell, PoisonGreen, AreaTemplates.Poison());

    private static RangeWeaponProjectile AreaLauncher(string name, Material shell, Color trail, GameObject area)
    {
        var launcher = Launcher(name, RangedWeaponType.Launcher, AmmoTypes.Grenade, 10f, 1.2f, shell, 0.6f);
        // The suffix only names the shell object, for example FireLauncherShell; the picture
        // lookup uses the launcher's own name, so no shape is needed for the shell.
        launcher.Projectile = AreaShell(name + "Shell", shell, trail, area);
        launcher.ProjectileSpeedRate = 20f;
        launcher.CurveRate = 0.25f;
        Load(launcher, 1, 6, 1.5f, 0f, 3f);
        return launcher;
    }

    private static RangeWeaponProjectile Launcher(string name, RangedWeaponType kind, AmmoTypes ammo, float damage, float delay, Material material, float length)
    {
        var launcher = Ranged<RangeWeaponProjectile>(name, kind, WeaponTypes.Heavy, ammo, damage, delay);
        Gun(launcher, length, material);
        // Set after Ranged, which leaves the damage type alone, so that all launchers made here
        // deal explosion damage.
        launcher.WeaponDamageType = DamageType.Explosion;
        return launcher;
    }

    /// <summary>A grenade under gravity: it hurts what it lands on and blows up there, trailing smoke.</summary>
    private static GameObject Grenade()
    {
        var grenade = Body("Grenade", Olive, 0.09f);
        var projectile = grenade.AddComponent<BallisticProjectile>();
        projectile.ProjectileDamage = 40f;
        projectile.ExplosionDamage = 70f;
        projectile.ExplosionRange = 5f;
        projectile.ExplosionForce = 150f;
        projectile.ExplosionTemplate = BlastTemplates.Grenade();
        projectile.Trail = Trail(grenade, SmokeGrey, 0.4f, 0.08f);
        // The grenade has two trails: the thin ribbon above is a component of the grenade itself,
        // while this smoke is a separate template with its own lifetime, so it can outlast the
        // grenade.
        projectile.DetachedTrail = Smoke("GrenadeSmoke", SmokeGrey);
        projectile.DetachedTrailLifeTime = 1.5f;
        return grenade;
    }

    /// <summary>A missile on a scripted path: up and forward off the launcher first, then at its target.</summary>
    private static GameObject HomingRocket()
    {
        var rocket = GameObject.CreateTemplate("HomingRocket");
        // Built from a box part rather than through Body, since Body would add a rigidbody that
        // physics moves and a ball for a model.
        Part(rocket, Missile, Vector3.Zero, new Vector3(0.09f, 0.09f, 0.4f));
        rocket.AddComponent<SphereCollider>().Radius = 0.15f;
        // A kinematic body is not moved by gravity or forces, which leaves the flight to
        // HomingProjectile; a dynamic one would be pulled off the scripted path.
        rocket.AddComponent<Rigidbody>().IsKinematic = true;
        var projectile = rocket.AddComponent<HomingProjectile>();
        // The first leg goes to a point 2 metres up and 4 metres ahead, before the missile turns
        // to its target.
        projectile.FirstPoint = new Vector3(0f, 2f, 4f);
        projectile.Speed = 18f;
        projectile.ProjectileDamage = 60f;
        projectile.ExplosionDamage = 50f;
        projectile.ExplosionRange = 4f;
        projectile.ExplosionTemplate = BlastTemplates.HomingRocket();
        projectile.Trail = Trail(rocket, new Color(1f, 0.8f, 0.5f, 0.9f), 0.6f, 0.1f);
        return rocket;
    }

    /// <summary>A shell that pops with a small blast where it lands and leaves its cloud there.</summary>
    private static GameObject AreaShell(string name, Material material, Color trail, GameObject area)
    {
        var shell = Body(name, material, 0.1f);
        var projectile = shell.AddComponent<EffectAreaProjectile>();
        projectile.ProjectileDamage = 10f;
        // The blast is kept weak, 10 damage within 2 metres, because the cloud does the lasting
        // harm: the fire deals 15 every half second.
        projectile.ExplosionDamage = 10f;
        projectile.ExplosionRange = 2f;
        projectile.ExplosionTemplate = BlastTemplates.Pop();
        projectile.AreaEffectTemplate = area;
        projectile.ReturnToPoolDelay = 2f;
        projectile.Trail = Trail(shell, trail, 0.35f, 0.08f);
        return shell;
    }

    /// <summary>A small ball under gravity.</summary>
    private static GameObject Body(string name, Material material, float radius)
    {
        var body = GameObject.CreateTemplate(name);
        var model = new GameObject("Model");
        model.Transform.SetParent(body.Transform, false);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Sphere(radius, 8);
        renderer.Material = material;
        // The collider takes the same radius as the mesh, so the ball touches things where it
        // appears to.
        body.AddComponent<SphereCollider>().Radius = radius;
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.Mass = 1f;
        return body;
    }

    private static TrailRenderer Trail(GameObject projectile, Color color, float seconds, float width)
    {
        var trail = projectile.AddComponent<TrailRenderer>();
        trail.Time = seconds;
        trail.WidthMultiplier = width;
        trail.StartColor = color;
        // The tail keeps the hue and only loses its alpha, so the ribbon fades without shifting
        // colour.
        trail.EndColor = color.WithAlpha(0f);
        trail.MinVertexDistance = 0.15f;
        return trail;
    }

    /// <summary>The smoke a projectile leaves on its way: it rides along, then stays behind and thins out.</summary>
    private static GameObject Smoke(string name, Color color)
    {
        var smoke = GameObject.CreateTemplate(name);
        var particles = smoke.AddComponent<ParticleSystem>();
        // The smoke does not start by itself on waking; whatever uses the template has to play it.
        particles.PlayOnAwake = false;
        particles.Looping = true;
        particles.EmissionRate = 40f;
        particles.Shape = ParticleShape.Sphere;
        particles.Radius = 0.05f;
        particles.StartLifetime = new FloatRange(0.5f, 1f);
        particles.StartSpeed = new FloatRange(0.1f, 0.4f);
        particles.StartSize = new FloatRange(0.15f, 0.3f);
        particles.StartColor = color;
        particles.ColorOverLifetime = Gradient.Between(color, color.WithAlpha(0f));
        particles.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 3f);
        // At 40 particles a second living at most 1 second, about 40 are alive at once, so the cap
        // of 60 leaves room. Raise it along with the rate or the lifetime.
        particles.MaxParticles = 60;
        return smoke;
    }
}
