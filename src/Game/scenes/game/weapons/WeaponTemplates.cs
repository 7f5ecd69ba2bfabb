/*
 * Assembles the weapon templates in code. Melee and Ranged create the object with its component,
 * shared values, picture and sounds; the public methods then add box models through Part, a muzzle
 * or damage triggers, and ammunition through Load. The internal helpers also serve
 * LauncherTemplates, so changing them alters its launchers too. Models and muzzles are laid out
 * along the local z axis, with the grip near the origin. Each call makes a new template, while
 * materials and sounds are shared between them.
 */
using Game.Character.Humanoid;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Weapons;

namespace Game.Scenes;

/// <summary>
/// The weapon templates of the game: fists (hand and foot triggers), knife, two-handed hammer, pistol, shotgun,
/// rifle, energy gun, minigun, launcher and fire eyes, each with its model, "Muzzle", values, picture and sounds.
/// </summary>
public static class WeaponTemplates
{
    private static readonly Material Metal = new(new Color(0.18f, 0.19f, 0.21f), "Weapon Metal");
    private static readonly Material Wood = new(new Color(0.45f, 0.28f, 0.14f), "Weapon Wood");
    private static readonly Material Blade = new(new Color(0.8f, 0.82f, 0.86f), "Weapon Blade");
    private static readonly Material Glow = new(new Color(0.3f, 0.9f, 1f), "Weapon Glow") { Emission = new Color(0.2f, 0.8f, 1f) };
    private static readonly Material Rocket = new(new Color(0.35f, 0.4f, 0.25f), "Rocket");

    /// <summary>
    /// The fists have no model, only three trigger spheres that follow bones. Each attack pairs an
    /// animator state with the limb that strikes and the length of the matching clip, so swapping a
    /// clip also adjusts the length.
    /// </summary>
    public static MeleeWeapon Fists(HumanoidClips clips)
    {
        var fists = Melee("Fists", MeleeWeaponType.Hand, WeaponTypes.None, 15f, 0.5f);
        var left = Trigger(fists, "HandTrigger.L", HumanoidBones.HandL, 0.18f);
        var right = Trigger(fists, "HandTrigger.R", HumanoidBones.HandR, 0.18f);
        var foot = Trigger(fists, "FootTrigger.R", HumanoidBones.FootR, 0.22f);
        fists.MeleeAnimations =
        [
            Anim(MeleeAttackState.PunchLeft1, left, clips.Punch1.Length),
            Anim(MeleeAttackState.PunchRight1, right, clips.Punch2.Length),
            Anim(MeleeAttackState.LowKickRight1, foot, clips.Kick.Length),
        ];
        return fists;
    }

    public static MeleeWeapon Knife(HumanoidClips clips)
    {
        var knife = Melee("Knife", MeleeWeaponType.Knife, WeaponTypes.Melee, 30f, 0.6f);
        Part(knife.GameObject, Wood, new Vector3(0f, 0f, 0.05f), new Vector3(0.04f, 0.04f, 0.1f));
        Part(knife.GameObject, Blade, new Vector3(0f, 0f, 0.2f), new Vector3(0.02f, 0.05f, 0.2f));
        // Without a bone path the sphere stays fixed to the weapon, so it is placed by hand at the
        // middle of the blade. With a radius of 0.25 it reaches from -0.05 to 0.45 along z, well
        // past the blade's 0.1 to 0.3.
        var blade = Trigger(knife, "BladeTrigger", null, 0.25f);
        blade.Transform.LocalPosition = new Vector3(0f, 0f, 0.2f);
        knife.MeleeAnimations = [Anim(MeleeAttackState.StabRight1, blade, clips.Punch3.Length)];
        return knife;
    }

    public static MeleeWeapon TwoHanded(HumanoidClips clips)
    {
        var hammer = Melee("TwoHanded", MeleeWeaponType.DoubleHand, WeaponTypes.Melee, 50f, 1f);
        Part(hammer.GameObject, Wood, new Vector3(0f, 0f, 0.35f), new Vector3(0.04f, 0.04f, 0.8f));
        Part(hammer.GameObject, Metal, new Vector3(0f, 0f, 0.75f), new Vector3(0.14f, 0.14f, 0.25f));
        var head = Trigger(hammer, "HeadTrigger", null, 0.35f);
        // Matches the centre of the metal head above; move the two together, or blows land beside
        // the visible head.
        head.Transform.LocalPosition = new Vector3(0f, 0f, 0.75f);
        // The length comes from the same clip as the knife's stab, so replacing Punch3 changes the
        // timing of both weapons.
        hammer.MeleeAnimations = [Anim(MeleeAttackState.BattleAxeHit1, head, clips.Punch3.Length)];
        return hammer;
    }

    public static RangedWeapon Pistol()
    {
        var pistol = Ranged<RangedWeapon>("Pistol", RangedWeaponType.Pistol, WeaponTypes.Pistol, AmmoTypes.mm9, 25f, 0.35f);
        Gun(pistol, 0.22f, Metal);
        Part(pistol.GameObject, Metal, new Vector3(0f, -0.07f, 0.04f), new Vector3(0.04f, 0.1f, 0.05f));
        // Twelve rounds loaded and 48 in reserve make four full reloads.
        Load(pistol, 12, 48, 1.2f, 2f, 1.5f);
        return pistol;
    }

    public static RangedWeapon Shotgun()
    {
        var shotgun = Ranged<RangedWeapon>("Shotgun", RangedWeaponType.Shotgun, WeaponTypes.Shotgun, AmmoTypes.cal12, 15f, 0.9f);
        Gun(shotgun, 0.7f, Metal);
        Part(shotgun.GameObject, Wood, new Vector3(0f, -0.03f, -0.05f), new Vector3(0.06f, 0.08f, 0.3f));
        shotgun.ShotgunBulletsCount = 8;
        Load(shotgun, 6, 24, 1.5f, 6f, 4f);
        // Set on this weapon alone among the guns here; the others keep the component's default
        // distance.
        shotgun.AttackDistance = 40f;
        return shotgun;
    }

    public static RangedWeapon Rifle()
    {
        var rifle = Ranged<RangedWeapon>("Rifle", RangedWeaponType.AssaultRifle, WeaponTypes.Rifle, AmmoTypes.NATO556mm, 20f, 0.12f);
        Gun(rifle, 0.75f, Metal);
        Part(rifle.GameObject, Metal, new Vector3(0f, -0.09f, 0.12f), new Vector3(0.04f, 0.14f, 0.06f));
        Load(rifle, 30, 120, 1.8f, 1.5f, 1f);
        return rifle;
    }

    public static RangedWeapon EnergyGun()
    {
        var gun = Ranged<EnergyAmmoRangedWeapon>("EnergyGun", RangedWeaponType.Lasergun, WeaponTypes.Heavy, AmmoTypes.Battery, 30f, 0.4f);
        // A shot is priced in energy, which is why Load below gives only a nominal capacity of 1
        // and no reserve.
        gun.EnergyPerShot = 5f;
        gun.WeaponDamageType = DamageType.Energy;
        gun.ShotSfx = ShotSFXType.Laser;
        Gun(gun, 0.5f, Glow);
        Load(gun, 1, 0, 1f, 0f, 1f);
        // Goes on the finished weapon object and brings its own beam template.
        ShotEffects.AddLaser(gun);
        return gun;
    }

    public static MinigunRangedWeapon Minigun()
    {
        var minigun = Ranged<MinigunRangedWeapon>("Minigun", RangedWeaponType.Minigun, WeaponTypes.Heavy, AmmoTypes.mm762, 10f, 0.08f);
        Part(minigun.GameObject, Metal, new Vector3(0f, 0f, 0.1f), new Vector3(0.16f, 0.16f, 0.25f));
        // The barrels get a parent of their own so that RotatedObject can turn them as a group
        // while the body box stays still.
        var barrels = new GameObject("Barrels");
        barrels.Transform.SetParent(minigun.Transform, false);
        barrels.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        for (var i = 0; i < 3; i++)
        {
            // Spaces the three barrels evenly at 0, 120 and 240 degrees on a circle of 0.04; the
            // second lands at about (-0.02, 0.035).
            var angle = i * MathF.Tau / 3f;
            Part(barrels, Metal, new Vector3(0.04f * MathF.Cos(angle), 0.04f * MathF.Sin(angle), 0f), new Vector3(0.03f, 0.03f, 0.5f));
        }

        minigun.RotatedObject = barrels;
        minigun.BigGun = true;
        // The barrels are centred at 0.5 and 0.5 long, so they end at 0.75, where the muzzle goes.
        // Gun is not used here, so this must be kept in step by hand.
        Muzzle(minigun, 0.75f);
        Load(minigun, 100, 400, 3f, 3f, 0.5f);
        minigun.CrankingCounter = 20f;
        return minigun;
    }

    public static RangeWeaponProjectile Launcher()
    {
        var launcher = Ranged<RangeWeaponProjectile>("Launcher", RangedWeaponType.RocketLauncher, WeaponTypes.Heavy, AmmoTypes.Rocket, 80f, 1.2f);
        Gun(launcher, 0.9f, Rocket);
        launcher.WeaponDamageType = DamageType.Explosion;
        // The rocket repeats the launcher's 80 damage as its own ProjectileDamage; the two numbers
        // are set separately.
        launcher.Projectile = RocketTemplate();
        launcher.ProjectileSpeedRate = 40f;
        Load(launcher, 1, 6, 2f, 0f, 6f);
        return launcher;
    }

    public static FireEyes FireEyes()
    {
        var eyes = Ranged<FireEyes>("FireEyes", RangedWeaponType.FireEyes, WeaponTypes.Heavy, AmmoTypes.None, 2f, 0.05f);
        eyes.UseStatMult = true;
        eyes.WeaponDamageType = DamageType.Energy;
        eyes.ShotSfx = ShotSFXType.AlternativeLaser;
        eyes.IgnoreMuzzleDirection = true;
        // The eyes have no visible part, just two muzzles 0.06 apart, one for each beam.
        Muzzle(eyes, 0.1f);
        var second = new GameObject("SecondMuzzle");
        second.Transform.SetParent(eyes.Transform, false);
        second.Transform.LocalPosition = new Vector3(0.06f, 0f, 0.1f);
        eyes.SecondMuzzle = second.Transform;
        Load(eyes, 1, 0, 0.5f, 0f, 0f);
        // With a capacity of 1 and no reserve, this flag is what keeps the eyes from running dry.
        eyes.IsFiniteAmmo = false;
        ShotEffects.AddEyeBeams(eyes);
        return eyes;
    }

    /// <summary>A ballistic rocket: a small body that hurts what it touches and blows up there.</summary>
    private static GameObject RocketTemplate()
    {
        var rocket = GameObject.CreateTemplate("Rocket");
        Part(rocket, Rocket, Vector3.Zero, new Vector3(0.1f, 0.1f, 0.35f));
        rocket.AddComponent<SphereCollider>().Radius = 0.1f;
        var body = rocket.AddComponent<Rigidbody>();
        body.Mass = 2f;
        // With gravity off the rocket flies straight, unlike the grenades and shells of
        // LauncherTemplates, which fall.
        body.UseGravity = false;
        var projectile = rocket.AddComponent<BallisticProjectile>();
        projectile.ProjectileDamage = 80f;
        projectile.ExplosionDamage = 60f;
        projectile.ExplosionRange = 4f;
        projectile.ExplosionForce = 500f;
        projectile.ExplosionTemplate = BlastTemplates.Rocket();
        return rocket;
    }

    /// <summary>
    /// The common start of all ranged weapons. The name serves three ends: the object's name, the
    /// display name and the key of the picture.
    /// </summary>
    internal static T Ranged<T>(string name, RangedWeaponType kind, WeaponTypes type, AmmoTypes ammo, float damage, float delay) where T : RangedWeapon, new()
    {
        var weapon = GameObject.CreateTemplate(name).AddComponent<T>();
        weapon.RangedWeaponType = kind;
        weapon.Type = type;
        weapon.AmmoType = ammo;
        weapon.Damage = damage;
        weapon.AttackDelay = delay;
        weapon.DisplayName = name;
        // Throws an ArgumentException when WeaponSprites has no shape of that name, so a missing
        // picture stops the build of the weapon.
        weapon.image = WeaponSprites.Get(name);
        // The sound follows the kind, not the name, so both launcher kinds share one clip. A kind
        // without an arm of its own falls through to the pistol shot without any warning.
        weapon.SoundAttack = kind switch
        {
            RangedWeaponType.Shotgun => WeaponSounds.Shotgun.Value,
            RangedWeaponType.AssaultRifle => WeaponSounds.Rifle.Value,
            RangedWeaponType.Minigun => WeaponSounds.Minigun.Value,
            RangedWeaponType.Lasergun => WeaponSounds.Energy.Value,
            RangedWeaponType.FireEyes => WeaponSounds.Eyes.Value,
            RangedWeaponType.RocketLauncher or RangedWeaponType.Launcher => WeaponSounds.Launch.Value,
            _ => WeaponSounds.Pistol.Value,
        };
        weapon.SoundHit = WeaponSounds.Hit.Value;
        weapon.RechargeSound = WeaponSounds.Reload.Value;
        weapon.AimOffset = new Vector2(0.02f, 0f);
        PlayerHandIk.AddGrip(weapon.GameObject);
        return weapon;
    }

    /// <summary>
    /// Four of the arguments are bare numbers, so their order matters: reload in seconds, then
    /// scatter in degrees, then kick. Swapping them still compiles.
    /// </summary>
    internal static void Load(RangedWeapon weapon, int capacity, int reserve, float reloadSeconds, float scatterDegrees, float kick)
    {
        weapon.AmmoCartridgeCapacity = capacity;
        weapon.AmmoOutOfCartridgeCount = reserve;
        weapon.RechargeDelay = reloadSeconds;
        weapon.ScatterAngle = scatterDegrees;
        weapon.FireKickPower = kick;
    }

    private static MeleeWeapon Melee(string name, MeleeWeaponType kind, WeaponTypes type, float damage, float delay)
    {
        var weapon = GameObject.CreateTemplate(name).AddComponent<MeleeWeapon>();
        weapon.MeleeType = kind;
        weapon.Type = type;
        weapon.Archetype = WeaponArchetype.Melee;
        weapon.WeaponDamageType = DamageType.MeleeHit;
        weapon.Damage = damage;
        weapon.AttackDelay = delay;
        weapon.DisplayName = name;
        weapon.image = WeaponSprites.Get(name);
        weapon.SoundAttack = WeaponSounds.Swing.Value;
        weapon.SoundHit = WeaponSounds.Hit.Value;
        return weapon;
    }

    /// <summary>
    /// The trigger must belong to the weapon that gets this entry, since it is that weapon's own
    /// child object.
    /// </summary>
    private static MeleeAnim Anim(MeleeAttackState state, MeleeDamageTrigger trigger, float length) =>
        new() { AnimationState = state, DamageTrigger = trigger, AnimationLength = length };

    /// <summary>A trigger sphere on the sensor layer; with a bone path it follows that bone of the holder.</summary>
    private static MeleeDamageTrigger Trigger(MeleeWeapon weapon, string name, string? bonePath, float radius)
    {
        var trigger = new GameObject(name) { Layer = PhysicsLayers.CollisionSensor };
        trigger.Transform.SetParent(weapon.Transform, false);
        var sphere = trigger.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = radius;
        // Only the fists pass a path. BoneFollower then overrides the local position in every
        // LateUpdate once it finds the bone, so an offset set on such a trigger would be lost.
        if (bonePath != null)
        {
            trigger.AddComponent<BoneFollower>().BonePath = bonePath;
        }

        // The returned component sits on the child object, so a caller that sets its Transform
        // moves the sphere and not the weapon.
        return trigger.AddComponent<MeleeDamageTrigger>();
    }

    internal static void Gun(RangedWeapon weapon, float length, Material material)
    {
        // Centring the box at half its length puts the back end at the origin and the front at the
        // muzzle: a 0.22 pistol is centred at 0.11 and fires from 0.22.
        Part(weapon.GameObject, material, new Vector3(0f, 0f, length * 0.5f), new Vector3(0.05f, 0.07f, length));
        Muzzle(weapon, length);
    }

    private static void Muzzle(RangedWeapon weapon, float length)
    {
        // Takes the name from RangedWeapon's constant instead of a literal, so the object keeps
        // the name that class defines.
        var muzzle = new GameObject(RangedWeapon.MuzzleName);
        muzzle.Transform.SetParent(weapon.Transform, false);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, length);
        weapon.Muzzle = muzzle.Transform;
    }

    /// <summary>
    /// Adds looks only: a part has no collider, so what needs to be touched gets one separately, as
    /// the rocket does.
    /// </summary>
    internal static void Part(GameObject parent, Material material, Vector3 position, Vector3 size)
    {
        var part = new GameObject("Model");
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(size);
        renderer.Material = material;
    }
}
