/*
 * Assembles the tank entirely in code, and both public builders go through the private Build,
 * which differs only in name and two colours. That method makes the root body first, because the
 * running gear, turret, markers and effects are all parented to it or joined to it, and then
 * stores references to them on the DrivableTank and VehicleStatus components. Positions are local
 * to a root at ground level, with +Z as the front and +X as the right side, and heights stack up
 * from the wheel radius through the hull to the turret. Nothing is cached between calls, so each
 * build makes its own meshes, materials and controller, rig, shell and wreck templates.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.Humanoid;
using Game.Vehicle;
using Game.Weapons;
using static Game.Scenes.VehicleParts;

namespace Game.Scenes;

/// <summary>
/// Generates the pooled template of the tank: a hull on six road wheels a side with their tracks, idlers and
/// sprockets, a turret on a hinge with its gun, muzzle and shell launcher, the driving and gun controllers with the
/// engine sound, exhaust and dust, the damage receiver with smoke, fire, wreck and explosion, and the seat with the
/// seated driver's pose. The police tank is the same in police paint.
/// </summary>
public static class TankBuilder
{
    public const string TemplateName = "Tank";
    public const string PoliceTemplateName = "Police Tank";
    public const int WheelsPerSide = 6;
    public const float WheelRadius = 0.38f;
    /// <summary>
    /// Also the length of one track shoe, so neighbouring shoes meet end to end: six of them form a
    /// strip 6.12 long under a hull 6.4 long.
    /// </summary>
    public const float WheelSpacing = 1.02f;
    public const float SuspensionDistance = 0.25f;
    public const float Mass = 12000f;
    /// <summary>
    /// Tiny beside the hull's 12000, so turning the turret on its hinge hardly disturbs the hull.
    /// </summary>
    public const float TurretMass = 10f;
    /// <summary>
    /// Used twice, as the tank's speed limit and as the end of the engine's torque curve, so
    /// changing it stretches the curve as well.
    /// </summary>
    public const float MaxSpeed = 55f;
    public const float TrackWidth = 0.62f;
    /// <summary>
    /// Sets how often the tread texture repeats along the track; the 6.6 long band divided by 0.22
    /// gives 30 links.
    /// </summary>
    public const float TrackLinkLength = 0.22f;
    /// <summary>
    /// Gap between the hull's top and the bottom of the turret's collider, which keeps the two
    /// boxes from touching while the turret turns.
    /// </summary>
    public const float TurretClearance = 0.03f;
    /// <summary>
    /// Half of this is the height of a shoe's centre, which puts its underside at ground level; the
    /// controller's track offset is derived from the same value.
    /// </summary>
    public const float ShoeHeight = 0.08f;

    /// <summary>The police tank's hull takes this much: a chase at top speed into a wall does not blow it up.</summary>
    public const float PoliceHealth = 2000f;

    /// <summary>The police tank's turret is turned by torque; this drag lets it settle on its aim instead of swinging past.</summary>
    public const float PoliceTurretAngularDrag = 8f;

    /// <summary>
    /// Nearly every position and distance below is worked out from this size, so a change here
    /// moves the turret, tracks, seat, entry points, exit distances and wreck together.
    /// </summary>
    private static readonly Vector3 HullSize = new(2.7f, 0.95f, 6.4f);
    private static readonly Vector3 TurretSize = new(2f, 0.7f, 2.7f);
    private static readonly Color Olive = new(0.3f, 0.36f, 0.2f);
    private static readonly Color DarkOlive = new(0.22f, 0.27f, 0.15f);
    private static readonly Color PoliceNavy = new(0.1f, 0.14f, 0.3f);
    private static readonly Color PoliceWhite = new(0.88f, 0.9f, 0.92f);
    private static readonly Color Steel = new(0.2f, 0.21f, 0.2f);
    private static readonly Color Rubber = new(0.08f, 0.08f, 0.08f);

    /// <summary>
    /// Height of the hull's underside above the ground, 0.38 + 0.2 = 0.58. The hull's top, where
    /// the turret sits, follows as 0.58 + 0.95 = 1.53.
    /// </summary>
    private static float HullBottom => WheelRadius + 0.2f;

    /// <summary>
    /// Distance of a track's centre line from the middle of the tank: 1.35 + 0.31 - 0.05 = 1.61.
    /// The 0.05 tucks the track's inner edge into the hull's side, so no gap shows between them.
    /// </summary>
    private static float TrackX => HullSize.X * 0.5f + TrackWidth * 0.5f - 0.05f;

    public static DrivableTank Build() => Build(TemplateName, Olive, DarkOlive);

    /// <summary>The tank in navy with a white glacis, a tougher hull and a damped turret, for the police at five stars.</summary>
    public static DrivableTank BuildPolice()
    {
        // The changes below are made on the finished template, before instances are taken from it.
        // They rely on Build having added the VehicleStatus and on Turret having stored a Tower
        // with a Rigidbody; the null-forgiving marks would turn a missing one into an exception
        // here.
        var tank = Build(PoliceTemplateName, PoliceNavy, PoliceWhite);
        tank.GetComponent<VehicleStatus>()!.Health.Max = PoliceHealth;
        tank.Tower!.GetComponent<Rigidbody>()!.AngularDrag = PoliceTurretAngularDrag;
        return tank;
    }

    /// <summary>
    /// Shared by both tanks. The paint colours the hull and turret and the glacis colour only the
    /// front plate; steel, rubber and the burnt wreck look the same whatever is passed.
    /// </summary>
    private static DrivableTank Build(string name, Color paint, Color glacis)
    {
        // The box is centred half its height above the hull's underside, at 1.055, and the
        // returned collider's centre is used again to place the visible hull, so the two cannot
        // drift apart.
        var (root, body, hull) = Body(name, Mass, HullSize, new Vector3(0f, HullBottom + HullSize.Y * 0.5f, 0f));

        var armour = new Material(paint, "Tank Armour");
        var steel = new Material(Steel, "Tank Steel");
        Part(root.Transform, "Hull", Mesh.Box(HullSize), armour, hull.Center);
        // A thin plate lying on the hull's top: its centre is half its 0.08 thickness above the
        // deck, and its 1.2 length ends flush with the hull's front, as 3.2 - 0.6 + 0.6 = 3.2.
        Part(root.Transform, "Glacis", Mesh.Box(new Vector3(HullSize.X, 0.08f, 1.2f)), new Material(glacis, "Tank Glacis"),
            new Vector3(0f, HullBottom + HullSize.Y + 0.04f, HullSize.Z * 0.5f - 0.6f));

        var tank = root.AddComponent<DrivableTank>();
        var status = root.AddComponent<VehicleStatus>();
        root.AddComponent<WaterSensor>();
        // The box handed over covers hull and both tracks with a margin: 2.7 + 1.24 + 0.6 = 4.54
        // wide, 1.35 high and 7 long.
        Source(root.Transform, hull.Center, HullSize + new Vector3(TrackWidth * 2f + 0.6f, 0.4f, 0.6f));

        Running(tank, root.Transform, steel);
        // Needs the hull's Rigidbody, since the turret is a body of its own that is held to the
        // hull only by its hinge.
        Turret(tank, root.Transform, armour, steel, body);
        var exhaust = new GameObject("ExhaustGasPoint");
        exhaust.Transform.SetParent(root.Transform, false);
        // On the rear of the deck, right of the middle, with its forward axis pointing up and
        // backwards so that what follows that axis streams away behind the tank.
        exhaust.Transform.SetLocalPositionAndRotation(new Vector3(HullSize.X * 0.3f, HullBottom + HullSize.Y, -HullSize.Z * 0.5f + 0.2f),
            QuaternionMath.LookRotation(new Vector3(0f, 1f, -0.6f)));
        tank.ExhaustGasPoint = exhaust.Transform;

        var shared = new CarBuilder.Shared();
        tank.VehicleControllerTemplate = Controller();
        tank.VehicleSpecificTemplate = Specific().GameObject;
        tank.GunController = GunController();
        tank.MaxSpeed = MaxSpeed;
        // The middle of the hull's height, 1.055 above the ground.
        tank.MaxAcceptableWaterHigh = HullBottom + HullSize.Y * 0.5f;
        // Measured from the tank's middle: 1.35 + 0.62 + 1.2 = 3.17, which leaves 1.2 beyond the
        // hull and a full track width. The right side takes the same value because the tank is
        // symmetrical.
        tank.ExitLeftMinDistance = HullSize.X * 0.5f + TrackWidth + 1.2f;
        tank.ExitRightMinDistance = tank.ExitLeftMinDistance;
        // Hull top 1.53 plus turret 0.7 plus 0.6 gives 2.83, so someone leaving upwards starts
        // above the turret's roof.
        tank.ExitUpMinDistance = HullBottom + HullSize.Y + TurretSize.Y + 0.6f;
        tank.VehiclePoints = Points(root.Transform);

        status.MainCollider = hull;
        status.IsArmored = true;
        status.HitEffect = HitEffectType.Sparks;
        status.Explosion = shared.Explosion;
        status.CarSmokes = shared.Smokes;
        status.DestroyReplace = Wreck();
        status.SmokePoint = Marker(root.Transform, "SmokePoint", new Vector3(0f, HullBottom + HullSize.Y + 0.1f, -HullSize.Z * 0.3f), Quaternion.Identity).GameObject;
        return tank;
    }

    /// <summary>Per side: road wheels on wheel colliders, the track shoes under them, the sprocket and idler, and the track.</summary>
    private static void Running(DrivableTank tank, Transform root, Material steel)
    {
        // The meshes and the steel and rubber materials are made once and shared by both sides;
        // only the tread material is copied for each track.
        var wheel = Mesh.Cylinder(WheelRadius, 0.5f, 14);
        var gear = Mesh.Cylinder(WheelRadius * 0.8f, 0.5f, 10);
        var shoe = Mesh.Box(new Vector3(TrackWidth, ShoeHeight, WheelSpacing));
        var rubber = new Material(Rubber, "Tank Shoe");
        var track = TrackMesh();
        var tread = new Material(Color.White, "Tank Track") { Texture = TreadTexture() };
        var sides = new (float Sign, string Name)[] { (-1f, "Left"), (1f, "Right") };
        foreach (var (sign, name) in sides)
        {
            // The three arrays are filled with the same index, so entry i of each belongs to the
            // same wheel station; keep them equal in length and order.
            var colliders = new WheelCollider[WheelsPerSide];
            var models = new Transform[WheelsPerSide];
            var bones = new Transform[WheelsPerSide];
            for (var i = 0; i < WheelsPerSide; i++)
            {
                // Centres the row on the hull and counts from front to back: index 0 gives -2.5 *
                // -1.02 = 2.55 and index 5 gives -2.55.
                var z = (i - (WheelsPerSide - 1) * 0.5f) * -WheelSpacing;
                var mount = new GameObject($"{name} Wheel {i}");
                mount.Transform.SetParent(root, false);
                // The collider's mount sits half the suspension travel above the visible wheel,
                // 0.505 against 0.38, so the wheel's modelled place lies in the middle of its
                // travel.
                mount.Transform.LocalPosition = new Vector3(sign * TrackX, WheelRadius + SuspensionDistance * 0.5f, z);
                var collider = mount.AddComponent<WheelCollider>();
                collider.Radius = WheelRadius;
                collider.SuspensionDistance = SuspensionDistance;
                collider.Mass = 150f;
                collider.SuspensionSpring = new JointSpring(260000f, 20000f, 0.5f);
                collider.SidewaysFriction = new WheelFrictionCurve(0.2f, 1f, 0.5f, 0.75f, 0.65f);
                colliders[i] = collider;
                models[i] = Spun(root, $"{name} Road Wheel {i}", wheel, steel, new Vector3(sign * TrackX, WheelRadius, z));
                bones[i] = Part(root, $"{name} Track Shoe {i}", shoe, rubber, new Vector3(sign * TrackX, ShoeHeight * 0.5f, z)).Transform;
            }

            var gearY = HullBottom + 0.15f;
            // Sprocket and idler have no wheel collider. They hang at height 0.73, clear of the
            // ground, 0.15 inside the hull's front and rear ends.
            var front = Spun(root, $"{name} Sprocket", gear, steel, new Vector3(sign * TrackX, gearY, HullSize.Z * 0.5f - 0.15f));
            var back = Spun(root, $"{name} Idler", gear, steel, new Vector3(sign * TrackX, gearY, -HullSize.Z * 0.5f + 0.15f));
            // Each side gets its own copy of the tread material, so that a change to one track's
            // material, such as a texture offset, does not move the other track too.
            var band = Part(root, $"{name} Track", track, tread.Copy(), new Vector3(sign * TrackX, 0f, 0f));
            if (sign < 0f)
            {
                tank.WheelCollidersLeft = colliders;
                tank.WheelTransformLeft = models;
                tank.TrackBoneTransformsLeft = bones;
                tank.UselessGearTransformsLeft = [front, back];
                tank.TrackObjectLeft = band;
            }
            else
            {
                tank.WheelCollidersRight = colliders;
                tank.WheelTransformsRight = models;
                tank.TrackBoneTransformsRight = bones;
                tank.UselessGearTransformsRight = [front, back];
                tank.TrackObjectRight = band;
            }
        }
    }

    /// <summary>The turret: a light body on a hinge about the hull's up axis, carrying the gun and its muzzle.</summary>
    private static void Turret(DrivableTank tank, Transform root, Material armour, Material steel, Rigidbody hullBody)
    {
        // Parented to the root but simulated as a separate body, so its pose comes from the
        // physics and the hinge rather than only from the parent.
        var turret = new GameObject("Tower") { Layer = PhysicsLayers.BigDynamic };
        turret.Transform.SetParent(root, false);
        turret.Transform.LocalPosition = new Vector3(0f, HullBottom + HullSize.Y, -0.3f);
        var box = turret.AddComponent<BoxCollider>();
        box.Size = TurretSize;
        // Raised by the clearance, so the box starts 0.03 above the hull's top. The turret's mesh
        // uses the same centre and therefore shows the same gap.
        box.Center = new Vector3(0f, TurretSize.Y * 0.5f + TurretClearance, 0f);
        var body = turret.AddComponent<Rigidbody>();
        body.Mass = TurretMass;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        var hinge = turret.AddComponent<HingeJoint>();
        hinge.ConnectedBody = hullBody;
        hinge.Axis = Vector3.UnitY;
        // The turret has its own Rigidbody apart from the hull's, so the component that passes its
        // collisions on is given the tank as the receiver.
        turret.AddComponent<CollisionRerouting>().Reciever = tank;
        Part(turret.Transform, "Turret", Mesh.Box(TurretSize), armour, box.Center);
        Part(turret.Transform, "Hatch", Mesh.Cylinder(0.35f, 0.12f, 12), steel, new Vector3(-0.45f, TurretSize.Y + 0.06f, -0.4f));

        // An empty pivot at the turret's front face. Barrel, brake and muzzle are its children, so
        // tilting this one object raises the whole gun from its breech end.
        var gun = new GameObject("MainGun");
        gun.Transform.SetParent(turret.Transform, false);
        gun.Transform.LocalPosition = new Vector3(0f, TurretSize.Y * 0.5f, TurretSize.Z * 0.5f - 0.1f);
        var barrelLength = 3.3f;
        // The cylinder is centred on its own origin, so it is moved forward by half its length to
        // start at the pivot; the quarter turn about X then lays its upright axis along the gun.
        var barrel = Part(gun.Transform, "Barrel", Mesh.Cylinder(0.1f, barrelLength, 12), steel, new Vector3(0f, 0f, barrelLength * 0.5f));
        barrel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var brake = Part(gun.Transform, "Muzzle Brake", Mesh.Cylinder(0.16f, 0.35f, 12), steel, new Vector3(0f, 0f, barrelLength - 0.1f));
        brake.Transform.LocalRotation = barrel.Transform.LocalRotation;
        var muzzle = new GameObject("MainGunOut");
        muzzle.Transform.SetParent(gun.Transform, false);
        // Just ahead of the brake, whose front face is at 3.2 + 0.175 = 3.375 while this point is
        // at 3.45, so it lies outside the drawn gun.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, barrelLength + 0.15f);

        tank.Tower = turret;
        tank.MainGun = gun;
        tank.MainGunOut = muzzle.Transform;
    }

    private static GameObject Controller()
    {
        var template = GameObject.CreateTemplate("Tank Controller");
        var controller = template.AddComponent<TankController>();
        controller.VehicleType = VehicleType.Tank;
        controller.ConfigName = "Tank";
        controller.EngineRunningAudioSource = Sound(template.Transform, "Engine", true, 4f, 80f, 0.7f);
        controller.EngineRunningAudioClip = ClipSynth.EngineLoop(26f, 2f);
        controller.EngineTorque = 900f;
        controller.BrakeTorque = 3000f;
        // The factor falls in a straight line from 1 at standstill to 0.4 at top speed, so pull is
        // strongest when starting off.
        controller.EngineTorqueCurve = AnimationCurve.Linear(0f, 1f, MaxSpeed, 0.4f);
        // The height of a shoe's centre relative to its wheel's centre, 0.04 - 0.38 = -0.34. It
        // matches how Running places the two, so shoes keep their modelled distance below the
        // wheels.
        controller.TrackOffset = ShoeHeight * 0.5f - WheelRadius;
        controller.TrackScrollSpeedMultipler = 1f;
        controller.WheelSlipTemplate = TankEffects.Dust();
        controller.NormalExhaustGas = TankEffects.IdleExhaust();
        controller.HeavyExhaustGas = TankEffects.HeavyExhaust();
        return template;
    }

    private static GameObject GunController()
    {
        var template = GameObject.CreateTemplate("Tank Gun Controller");
        var gun = template.AddComponent<TankGunController>();
        gun.AudioSource = Sound(template.Transform, "Gun", false, 4f, 80f, 0.7f);
        gun.LauncherTemplate = ShellLauncher();
        return template;
    }

    /// <summary>The cannon: one shell a loading, endless, a slow reload; the shell bursts where it strikes.</summary>
    public static GameObject ShellLauncher()
    {
        // The launcher is a template of its own that refers to the shell's template. Its damage
        // and the shell's direct damage are separate numbers, both 150, and must be changed
        // together to stay equal.
        var template = GameObject.CreateTemplate("Tank Cannon");
        var launcher = template.AddComponent<RangeWeaponProjectile>();
        launcher.DisplayName = "Tank Cannon";
        launcher.RangedWeaponType = RangedWeaponType.RocketLauncher;
        launcher.Type = WeaponTypes.Heavy;
        launcher.WeaponDamageType = DamageType.Explosion;
        launcher.Damage = 150f;
        launcher.AttackDelay = 0.5f;
        launcher.AttackDistance = 250f;
        launcher.AmmoCartridgeCapacity = 1;
        launcher.IsFiniteAmmo = false;
        launcher.RechargeDelay = 3f;
        launcher.ProjectileSpeedRate = 120f;
        launcher.SoundAttack = ClipSynth.Explosion(0.9f, 61);
        launcher.RechargeSound = ClipSynth.Reload(0.8f, 62);
        var muzzle = new GameObject(RangedWeapon.MuzzleName);
        // Left at the template's origin, unlike the gun's own muzzle point at the end of the
        // barrel.
        muzzle.Transform.SetParent(template.Transform, false);
        launcher.Muzzle = muzzle.Transform;
        launcher.Projectile = Shell();
        return template;
    }

    private static GameObject Shell()
    {
        var shell = GameObject.CreateTemplate("Tank Shell");
        Part(shell.Transform, "Shell", Mesh.Box(new Vector3(0.14f, 0.14f, 0.5f)), new Material(new Color(0.75f, 0.6f, 0.25f), "Shell"), Vector3.Zero);
        shell.AddComponent<SphereCollider>().Radius = 0.12f;
        var body = shell.AddComponent<Rigidbody>();
        body.Mass = 5f;
        // Without gravity the shell does not drop, so it keeps to the line of the barrel.
        body.UseGravity = false;
        var projectile = shell.AddComponent<BallisticProjectile>();
        projectile.ProjectileDamage = 150f;
        projectile.ExplosionDamage = 80f;
        projectile.ExplosionRange = 5f;
        projectile.ExplosionForce = 700f;
        projectile.MaxLifeTime = 4f;
        projectile.ExplosionTemplate = BlastTemplates.Rocket();
        return shell;
    }

    private static VehicleSpecific Specific()
    {
        var rig = GameObject.CreateTemplate("Tank Specific");
        var specific = rig.AddComponent<VehicleSpecific>();
        var seat = new GameObject("PlayerSkeleton");
        seat.Transform.SetParent(rig.Transform, false);
        var metarig = new GameObject("metarig");
        metarig.Transform.SetParent(seat.Transform, false);
        var hips = new GameObject("hips");
        hips.Transform.SetParent(metarig.Transform, false);
        // The same place as the seat marker in Points, at hull mid-height and 0.3 behind the
        // middle; move both together or the rig's hips and the driver's position part.
        hips.Transform.LocalPosition = new Vector3(0f, HullBottom + HullSize.Y * 0.5f, -0.3f);
        specific.Name = VehicleList.None;
        specific.m_InOutType = VehicleInOutType.None;
        specific.PlayerOnlySkeleton = seat.Transform;
        // The driver skeletons are set lower than the player's hips by the car's own seating
        // offset. The living and the dead pose share the point, so swapping them does not shift
        // the body.
        var driverHips = hips.Transform.LocalPosition - new Vector3(0f, CarBuilder.SeatedHipsBelowPlayer, 0f);
        specific.Skeleton = DriverPose(rig.Transform, "DriverSkeleton", HumanoidPoses.Seated, driverHips);
        specific.SkeletonDead = DriverPose(rig.Transform, "DriverSkeletonDead", HumanoidPoses.SlumpedInSeat, driverHips);
        specific.PlayerDriverStatusPosition = new Vector3(0f, HullBottom + HullSize.Y + 0.3f, -0.3f);
        specific.DriverStatusPosition = new Vector3(0f, CarBuilder.SeatedStatusAboveHips, 0f);
        specific.MaxLength = HullSize.Z;
        // Hull width plus two full track widths, 3.94. This is slightly more than the real outline
        // of 3.84, because each track overlaps the hull by 0.05.
        specific.MaxWidth = HullSize.X + TrackWidth * 2f;
        specific.MaxHeight = HullBottom + HullSize.Y + TurretSize.Y;
        specific.HasRadio = false;
        return specific;
    }

    /// <summary>Entry 0 on the tank's left, 1 on its right; the seat is inside the turret.</summary>
    private static VehiclePointsContainer Points(Transform root)
    {
        // 1.35 + 0.62 + 0.8 = 2.77 from the middle, which is 0.85 outside the track's outer edge
        // at 1.92.
        var side = HullSize.X * 0.5f + TrackWidth + 0.8f;
        // Named for the side it is used on: a quarter turn about Y swings +Z round to +X, so
        // someone standing on the left looks at the tank. The other rotation mirrors this on the
        // right.
        var facingLeft = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var facingRight = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        var seat = new Vector3(0f, HullBottom + HullSize.Y * 0.5f, -0.3f);
        return new VehiclePointsContainer
        {
            CenterOfMass = Marker(root, "CenterOfMass", new Vector3(0f, HullBottom * 0.6f, 0f), Quaternion.Identity),
            DriverPosition = Marker(root, "DriverPosition", seat, Quaternion.Identity),
            TrafficDriverPosition = Marker(root, "TrafficDriverPosition", seat, Quaternion.Identity),
            EnterFromPositions =
            [
                Marker(root, "EnterLeft", new Vector3(-side, 0f, 0f), facingLeft),
                Marker(root, "EnterRight", new Vector3(side, 0f, 0f), facingRight),
            ],
            JumpOutPosition = Marker(root, "JumpOut", new Vector3(-side - 0.7f, 0f, 0f), facingLeft),
        };
    }

    /// <summary>The burnt-out hull and turret; the road wheels fly off.</summary>
    private static GameObject Wreck()
    {
        // The wreck keeps the tank's mass and hull height, but its box is widened by both tracks
        // to 3.94, since no separate track pieces are built for it.
        var (wreck, box) = WreckBody("Tank Wreck", Mass, HullSize + new Vector3(TrackWidth * 2f, 0f, 0f), new Vector3(0f, HullBottom + HullSize.Y * 0.5f, 0f));
        var burnt = Burnt();
        // Size and centre come from the collider, so the drawn hull fills the widened box exactly.
        Part(wreck.Transform, "Hull", Mesh.Box(box.Size), burnt, box.Center);
        Part(wreck.Transform, "Turret", Mesh.Box(TurretSize), burnt, new Vector3(0f, HullBottom + HullSize.Y + TurretSize.Y * 0.5f, -0.5f));
        Flames(wreck.Transform, new Vector3(0f, HullBottom + HullSize.Y + TurretSize.Y, 0f));

        var destroyed = wreck.AddComponent<DestroyedCar>();
        var left = new List<Rigidbody>();
        var right = new List<Rigidbody>();
        var wheel = Mesh.Cylinder(WheelRadius, 0.5f, 10);
        var rubber = new Material(Rubber, "Burnt Wheel");
        foreach (var sign in new[] { -1f, 1f })
        {
            // Takes every second wheel station, indices 0, 2 and 4, so three wheels a side come
            // loose instead of six, which means fewer bodies to simulate.
            for (var i = 0; i < WheelsPerSide; i += 2)
            {
                // Here the row runs from back to front, giving -2.55, -0.51 and 1.53, the reverse
                // of the order in Running. The sign then picks the list, negative X being the
                // left.
                var position = new Vector3(sign * TrackX, WheelRadius, (i - (WheelsPerSide - 1) * 0.5f) * WheelSpacing);
                (sign < 0f ? left : right).Add(LooseWheel(wreck.Transform, position, WheelRadius, 60f, wheel, rubber));
            }
        }

        destroyed.LeftWheels = left.ToArray();
        destroyed.RightWheels = right.ToArray();
        destroyed.WheelPushStrength = 300f;
        return wreck;
    }

    /// <summary>The upper run of the track over the wheels: a thin plate whose faces run the tread texture along their length, one repeat a link.</summary>
    private static Mesh TrackMesh()
    {
        var halfWidth = TrackWidth * 0.5f;
        var halfLength = HullSize.Z * 0.5f + 0.1f;
        var top = HullBottom + 0.1f;
        // A band 6.6 long over links of 0.22 gives 30 repeats. The texture coordinate runs from 0
        // to 30 and so relies on the texture tiling.
        var repeats = halfLength * 2f / TrackLinkLength;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var (y, normal) in new[] { (top, Vector3.UnitY), (top - 0.06f, -Vector3.UnitY) })
        {
            // Index of this face's first vertex. The two faces share no vertices, because each
            // needs its own normals.
            var first = vertices.Count;
            vertices.AddRange([new(-halfWidth, y, -halfLength), new(-halfWidth, y, halfLength), new(halfWidth, y, halfLength), new(halfWidth, y, -halfLength)]);
            normals.AddRange([normal, normal, normal, normal]);
            // U follows the tank's length and V its width, so shifting the texture along U makes
            // the links travel along the track.
            uvs.AddRange([new(0f, 0f), new(repeats, 0f), new(repeats, 1f), new(0f, 1f)]);
            // Tests whether the corners' winding agrees with the wanted normal. Both faces list
            // their corners in the same order, whose cross product points up, so the top is kept
            // and the underside has its triangles reversed; otherwise its winding would oppose its
            // normal.
            var facesUp = Vector3.Dot(Vector3.Cross(vertices[first + 1] - vertices[first], vertices[first + 2] - vertices[first]), normal) > 0f;
            indices.AddRange(facesUp
                ? [first, first + 1, first + 2, first, first + 2, first + 3]
                : [first, first + 2, first + 1, first, first + 3, first + 2]);
        }

        return new Mesh(vertices.ToArray(), normals.ToArray(), indices.ToArray(), uvs.ToArray(), null, "Tank Track");
    }

    /// <summary>One track link: a dark plate with a lighter grouser across it.</summary>
    private static Texture TreadTexture()
    {
        const int size = 16;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Shade depends on x alone, so each column is a stripe across the track's width.
                // Columns 11 to 13 are the light bar, and the darkest columns 0 and 15 meet when
                // the texture repeats, forming a dark gap two texels wide between links.
                var shade = x is >= 11 and <= 13 ? (byte)90 : x is 0 or 15 ? (byte)18 : (byte)40;
                // Four bytes a pixel, row by row: x = 2, y = 1 starts at (16 + 2) * 4 = 72. Equal
                // red, green and blue make grey, and the fourth byte keeps it opaque.
                var i = (y * size + x) * 4;
                pixels[i] = shade;
                pixels[i + 1] = shade;
                pixels[i + 2] = shade;
                pixels[i + 3] = 255;
            }
        }

        return new Texture(size, size, pixels, "Tank Tread");
    }

    /// <summary>A wheel-like part whose axle lies across the tank.</summary>
    private static Transform Spun(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        // The holder stays unrotated and the quarter turn about Z sits on the child, which lays
        // the upright cylinder across the tank. Code that rolls the returned holder about its X
        // axis therefore spins the wheel on its axle.
        var holder = new GameObject(name);
        holder.Transform.SetParent(parent, false);
        holder.Transform.LocalPosition = localPosition;
        var axle = Part(holder.Transform, "Axle", mesh, material, Vector3.Zero);
        axle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        return holder.Transform;
    }
}
