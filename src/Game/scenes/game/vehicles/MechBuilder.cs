/*
 * Builds both kinds of mech through one path. Build passes the walker's measures to Assemble,
 * which creates the body and rig, adds the animator and motion table, attaches the controller,
 * seat and gun templates, and fills in the damage receiver; a flag picks the spider's version of a
 * step where the two differ. Bone names and nesting must agree with the animators' paths. The
 * walker's root is on the ground, while another kind may have its root higher, so helpers receive
 * the ground's height relative to the root.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.Humanoid;
using Game.Vehicle;
using Game.Weapons;
using static Game.Scenes.VehicleParts;

namespace Game.Scenes;

/// <summary>
/// Generates the pooled template of the walker mech: a hull with its cockpit on a pelvis and two legs, rigged for its
/// animator, two laser guns on the hull's flanks and a rocket pod on its roof; the bigfoot driving controller with
/// the step, servo and stand-up sounds, the gun controller with its weapons, the damage receiver with smoke, wreck
/// and explosion, and the seat. Its front is its negative forward axis.
/// </summary>
public static partial class MechBuilder
{
    public const string TemplateName = "Mech";
    public const float Mass = 9000f;
    /// <summary>
    /// Distance of each hip from the middle; the pelvis box is twice this wide, so it reaches both
    /// legs.
    /// </summary>
    public const float HipSpread = 0.95f;

    private static readonly Vector3 HullSize = new(2.4f, 1.6f, 2.2f);
    /// <summary>
    /// Sized for the standing walker: its hull top is at 2.4 + 0.85 + 0.8 = 4.05, just under the
    /// box's 4.2.
    /// </summary>
    private static readonly Vector3 ColliderSize = new(3.4f, 4.2f, 2.6f);
    private static readonly Color Paint = new(0.55f, 0.56f, 0.6f);
    private static readonly Color Dark = new(0.18f, 0.19f, 0.21f);
    private static readonly Color Glass = new(0.25f, 0.55f, 0.75f);
    private static readonly Color Hazard = new(0.85f, 0.6f, 0.1f);
    private static readonly Color SpiderPaint = new(0.42f, 0.36f, 0.22f);

    /// <summary>The hull's centre above the pelvis.</summary>
    private static float HullLift => HullSize.Y * 0.5f + 0.05f;

    /// <summary>
    /// Half the height as centre puts the box's bottom on the root, so ground is 0. The seat is at
    /// 2.4 + 0.65 = 3.05, inside the standing hull, which begins at 2.45.
    /// </summary>
    public static DrivableMech Build() =>
        Assemble(TemplateName, ColliderSize, new Vector3(0f, ColliderSize.Y * 0.5f, 0f), 0f, MechAnimator.StandingHeight + 0.65f, false);

    /// <summary>The mech on <paramref name="colliderSize"/>, its root <paramref name="ground"/> above the ground; a spider or the walker.</summary>
    private static DrivableMech Assemble(string name, Vector3 colliderSize, Vector3 colliderCentre, float ground, float seatHeight, bool spider)
    {
        var (root, _, box) = Body(name, Mass, colliderSize, colliderCentre);

        var paint = new Material(spider ? SpiderPaint : Paint, name + " Paint");
        var dark = new Material(Dark, name + " Joints");
        var mech = root.AddComponent<DrivableMech>();
        var status = root.AddComponent<VehicleStatus>();
        root.AddComponent<WaterSensor>();
        // Reaches 0.6 beyond the collider on each side, front and back, and 0.2 above and below,
        // about the same centre.
        Source(root.Transform, box.Center, colliderSize + new Vector3(1.2f, 0.4f, 1.2f));

        // This is the moving bone that carries the upper works: the pelvis for the walker, the
        // body for the spider. SpiderRig fits its own guns, whereas the walker's come from Hull.
        var hull = spider ? SpiderRig(mech, root.Transform, paint, dark) : Rig(root.Transform, paint, dark);
        if (!spider)
        {
            Hull(mech, hull, paint, dark);
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = spider ? MechSpiderAnimator.Create() : MechAnimator.Create();
        var animation = root.AddComponent<MechAnimationController>();
        animation.isSpider = spider;
        // The motion table is looked up by the animator's state names, so controller and table
        // must come from the same animator class.
        animation.Motion = spider ? MechSpiderAnimator.Motion() : MechAnimator.Motion();
        mech.AnimationController = animation;

        var shared = new CarBuilder.Shared();
        mech.VehicleControllerTemplate = spider ? SpiderController() : Controller();
        mech.VehicleSpecificTemplate = Specific(name, seatHeight, colliderSize).GameObject;
        // The walker's guns are fixed to its hull, so their shot directions are limited; the
        // spider's turn with the turret and are not.
        mech.GunControllerTemplate = Guns(name, !spider);
        // The factor turns metres per second into kilometres per hour: the walker's 3.2 becomes
        // 11.52.
        mech.MaxSpeed = (spider ? MechSpiderAnimator.WalkSpeed : MechAnimator.WalkSpeed) * 3.6f;
        mech.MaxAcceptableWaterHigh = colliderCentre.Y + colliderSize.Y * 0.5f - ground;
        // Half the width plus 1.2: 2.9 for the walker, beyond its entry markers at 2.5. The right
        // side takes the same value because the box is symmetrical.
        mech.ExitLeftMinDistance = colliderSize.X * 0.5f + 1.2f;
        mech.ExitRightMinDistance = mech.ExitLeftMinDistance;
        mech.ExitUpMinDistance = colliderSize.Y + 0.6f;
        // The sign flips here: Assemble's ground is the root's height over the ground, while
        // Points and Wreck want the ground's Y seen from the root, -1.3 for the spider.
        mech.VehiclePoints = Points(root.Transform, colliderSize, -ground, seatHeight);

        status.MainCollider = box;
        status.IsArmored = true;
        status.HitEffect = HitEffectType.Sparks;
        status.Explosion = shared.Explosion;
        status.CarSmokes = shared.Smokes;
        status.DestroyReplace = Wreck(name, -ground);
        // Parented to the moving bone, so the smoke follows the mech's motion. Positive Z is
        // toward the back.
        status.SmokePoint = Marker(hull, "SmokePoint", new Vector3(0f, HullSize.Y * 0.5f + 0.2f, HullSize.Z * 0.3f), Quaternion.Identity).GameObject;
        return mech;
    }

    /// <summary>The pelvis and, at each hip, a thigh with its knee, shin and foot; the bones the animator moves.</summary>
    private static Transform Rig(Transform root, Material paint, Material dark)
    {
        // Starts at the sitting height, about 1.49, because the animator begins in its Sit state.
        // The name is the first step of each bone path.
        var pelvis = Marker(root, "Pelvis", new Vector3(0f, MechAnimator.PelvisHeight(MechAnimator.SitAngle), 0f), Quaternion.Identity);
        Part(pelvis, "Hips", Mesh.Box(new Vector3(HipSpread * 2f, 0.35f, 0.8f)), dark, Vector3.Zero);
        var segment = MechAnimator.LegSegment;
        // These words complete the bone names the clips look for, as in Pelvis/LeftThigh/LeftShin.
        // "Left" is the leg at -X, which on a mech facing -Z is its own right; go by the sign when
        // placing anything.
        foreach (var (sign, side) in new[] { (-1f, "Left"), (1f, "Right") })
        {
            var thigh = Marker(pelvis, side + "Thigh", new Vector3(sign * HipSpread, 0f, 0f), Quaternion.Identity);
            Part(thigh, "Hip Joint", Mesh.Sphere(0.3f, 12), dark, Vector3.Zero);
            Part(thigh, "Thigh Armour", Mesh.Box(new Vector3(0.5f, segment, 0.6f)), paint, new Vector3(0f, -segment * 0.5f, 0f));
            // The shin's pivot is at the thigh's lower end, so turning it bends the knee. Being a
            // child of the thigh, it adds its turn to the thigh's.
            var shin = Marker(thigh, side + "Shin", new Vector3(0f, -segment, 0f), Quaternion.Identity);
            Part(shin, "Knee", Mesh.Sphere(0.26f, 12), dark, Vector3.Zero);
            Part(shin, "Shin Armour", Mesh.Box(new Vector3(0.42f, segment, 0.5f)), paint, new Vector3(0f, -segment * 0.5f, 0f));
            // The sole is 1.1 + 0.2 = 1.3 below the knee, which with the thigh's 1.1 makes the
            // standing height of 2.4. The shift of -0.15 gives a longer toe than heel.
            Part(shin, "Foot", Mesh.Box(new Vector3(0.7f, MechAnimator.FootHeight, 1.2f)), dark, new Vector3(0f, -segment - MechAnimator.FootHeight * 0.5f, -0.15f));
        }

        return pelvis;
    }

    /// <summary>The hull with the cockpit glass in front, the laser guns on its flanks and the rocket pod on its roof.</summary>
    private static void Hull(DrivableMech mech, Transform pelvis, Material paint, Material dark)
    {
        Part(pelvis, "Hull", Mesh.Box(HullSize), paint, new Vector3(0f, HullLift, 0f));
        Part(pelvis, "Cockpit", Mesh.Box(new Vector3(1.3f, 0.55f, 0.1f)), new Material(Glass, "Mech Glass"),
            new Vector3(0f, HullLift + 0.2f, -HullSize.Z * 0.5f - 0.03f));
        // Wider than the hull by 0.01 on each flank, so the stripe shows there and isn't buried in
        // the hull.
        Part(pelvis, "Stripe", Mesh.Box(new Vector3(HullSize.X + 0.02f, 0.12f, 0.3f)), new Material(Hazard, "Mech Stripe"),
            new Vector3(0f, HullLift - 0.35f, -HullSize.Z * 0.5f + 0.15f));

        // Arms, pod and camera target are turned half round, so that their own +Z is the mech's
        // front and offsets inside them count forward.
        var frontFacing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var gunMesh = Mesh.Cylinder(0.12f, 1.4f, 12);
        // The cylinder stands along Y, so a quarter turn about X lays it along Z.
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // Builds one arm and returns its muzzle. With the barrel 1.4 long and centred at 0.9, its
        // tip is at 1.6, where the lens sits; the muzzle is 0.1 further on. The arm hangs on the
        // pelvis and so moves with each step.
        Transform Laser(float sign, string name)
        {
            var arm = Marker(pelvis, name + " Arm", new Vector3(sign * (HullSize.X * 0.5f + 0.3f), HullLift - 0.1f, 0f), frontFacing);
            Part(arm, "Shoulder", Mesh.Box(new Vector3(0.45f, 0.5f, 0.8f)), dark, Vector3.Zero);
            var barrel = Part(arm, "Barrel", gunMesh, dark, new Vector3(0f, 0f, 0.9f));
            barrel.Transform.LocalRotation = along;
            Part(arm, "Lens", Mesh.Sphere(0.1f, 10), new Material(new Color(1f, 0.2f, 0.2f), "Mech Lens"), new Vector3(0f, 0f, 1.6f));
            return Marker(arm, name, new Vector3(0f, 0f, 1.7f), Quaternion.Identity);
        }

        mech.LasergunPoint1 = Laser(-1f, "LasergunPoint1");
        mech.LasergunPoint2 = Laser(1f, "LasergunPoint2");

        // The hull's roof is 1.65 above the pelvis. The pod's centre at 1.95 less its half height
        // of 0.25 leaves it 0.05 clear of the roof.
        var pod = Marker(pelvis, "Launcher Pod", new Vector3(0.5f, HullSize.Y + 0.35f, -0.4f), frontFacing);
        Part(pod, "Pod", Mesh.Box(new Vector3(0.8f, 0.5f, 1.1f)), paint, Vector3.Zero);
        Part(pod, "Tubes", Mesh.Box(new Vector3(0.6f, 0.3f, 0.05f)), dark, new Vector3(0f, 0f, 0.56f));
        // Ahead of the pod's front face at 0.55; seen from the pelvis the point is at Z -0.4 - 1.2
        // = -1.6.
        mech.LauncherPoint1 = Marker(pod, "LauncherPoint1", new Vector3(0f, 0f, 1.2f), Quaternion.Identity);
        // Hangs on the root and not on the pelvis, so it doesn't bob or roll with the gait.
        mech.CameraTarget = Marker(mech.Transform, "CameraTarget", Vector3.Zero, frontFacing);
    }

    /// <summary>
    /// The walker's controller has two turning sounds beyond the common set, one for the side turns
    /// and one for the back turn.
    /// </summary>
    private static GameObject Controller()
    {
        var template = GameObject.CreateTemplate(TemplateName + " Controller");
        var controller = template.AddComponent<MechBigfootController>();
        // Sounds uses seeds 71 to 73, so the turning sounds go on with 74 and 75. Leave at least
        // three numbers between callers to keep the seeds distinct.
        Sounds(controller, "BigFoot", 71);
        controller.toSideRotation = ClipSynth.Swing(0.9f, 74);
        controller.toBackRotation = ClipSynth.Swing(1.6f, 75);
        return template;
    }

    /// <summary>The third-person camera set of the kind, the step, idle, stand-up and sit-down sounds, and the ground the spider leans to.</summary>
    private static void Sounds(MechController controller, string cameraSet, int seed)
    {
        controller.CameraModeType = Game.Character.Modes.Type.ThirdPerson;
        controller.ConfigName = cameraSet;
        // Needs the controller already attached to its object, since the sound source is hung
        // under its transform.
        controller.EngineAudioSource = Sound(controller.Transform, "Servos", false, 4f, 80f, 0.8f);
        controller.FootStepsClip = ClipSynth.Impact(0.3f, seed);
        controller.IdleClip = ClipSynth.EngineLoop(70f, 0.6f);
        controller.StadUp = ClipSynth.Reload(1.2f, seed + 1);
        controller.SitDown = ClipSynth.Reload(1f, seed + 2);
        // Each term clears one layer's bit from the default mask, so the ground test passes over
        // large moving bodies and the layer meant to be ignored by rays.
        controller.GroundMask = new LayerMask(Physics.DefaultRaycastLayers & ~(1 << PhysicsLayers.BigDynamic) & ~(1 << PhysicsLayers.IgnoreRaycast));
    }

    /// <summary>The gun controller with its laser gun and its rocket launcher, named apart from the player's own weapons.</summary>
    private static GameObject Guns(string name, bool limited)
    {
        var template = GameObject.CreateTemplate(name + " Guns");
        template.AddComponent<AudioSource>().SpatialBlend = 1f;
        var guns = template.AddComponent<MechGunController>();
        guns.LimitedShotDirections = limited;
        guns.PermittedAngleForShooting = 25;

        var laser = WeaponTemplates.Ranged<RangedWeapon>("EnergyGun", RangedWeaponType.Lasergun, WeaponTypes.Heavy, AmmoTypes.None, 20f, 0.2f);
        // Built from TemplateName and not from the name argument, so walker and spider weapons
        // carry the same names. They also get the same settings here; a setting that differs by
        // kind would call for a name that does too.
        laser.GameObject.Name = TemplateName + " Laser";
        laser.DisplayName = laser.GameObject.Name;
        laser.WeaponDamageType = DamageType.Energy;
        laser.ShotSfx = ShotSFXType.Laser;
        WeaponTemplates.Load(laser, 30, 0, 1f, 1f, 0f);
        laser.IsFiniteAmmo = false;
        laser.AttackDistance = 120f;
        laser.Muzzle = Marker(laser.Transform, RangedWeapon.MuzzleName, Vector3.Zero, Quaternion.Identity);
        ShotEffects.AddLaser(laser);
        guns.RangedWeaponTemplate = laser.GameObject;

        var launcher = WeaponTemplates.Launcher();
        launcher.GameObject.Name = TemplateName + " Rockets";
        launcher.IsFiniteAmmo = false;
        launcher.AmmoType = AmmoTypes.None;
        launcher.AmmoCartridgeCapacity = 1;
        // Starts loaded with its single rocket, so each shot is followed by the recharge of 2.5.
        launcher.AmmoInCartridgeCount = 1;
        launcher.RechargeDelay = 2.5f;
        launcher.AttackDistance = 150f;
        guns.LauncherTemplate = launcher.GameObject;
        return template;
    }

    /// <summary>
    /// Builds the seat rig as a separate template: an empty player skeleton of three nested
    /// objects, which marks where the hips go, and two posed driver skeletons, one alive and one
    /// dead.
    /// </summary>
    private static VehicleSpecific Specific(string name, float seatHeight, Vector3 colliderSize)
    {
        var rig = GameObject.CreateTemplate(name + " Specific");
        var specific = rig.AddComponent<VehicleSpecific>();
        var seat = new GameObject("PlayerSkeleton");
        seat.Transform.SetParent(rig.Transform, false);
        // The nesting and the two constant names follow PlayerInteractionsManager, so change them
        // only together with it.
        var metarig = new GameObject(PlayerInteractionsManager.MetarigName);
        metarig.Transform.SetParent(seat.Transform, false);
        var hips = new GameObject(PlayerInteractionsManager.HipsName);
        hips.Transform.SetParent(metarig.Transform, false);
        hips.Transform.LocalPosition = new Vector3(0f, seatHeight, 0f);
        specific.Name = VehicleList.None;
        specific.m_InOutType = VehicleInOutType.None;
        specific.PlayerOnlySkeleton = seat.Transform;
        // The driver's hips sit lower than the player's by a fixed amount. Both driver poses use
        // the same point, so the dead body takes the living one's place.
        var driverHips = hips.Transform.LocalPosition - new Vector3(0f, CarBuilder.SeatedHipsBelowPlayer, 0f);
        specific.Skeleton = DriverPose(rig.Transform, "DriverSkeleton", HumanoidPoses.Seated, driverHips);
        specific.SkeletonDead = DriverPose(rig.Transform, "DriverSkeletonDead", HumanoidPoses.SlumpedInSeat, driverHips);
        // Includes the seat's height, 3.05 + 0.3 = 3.35 for the walker, whereas the driver's
        // position below holds just the offset above the hips.
        specific.PlayerDriverStatusPosition = new Vector3(0f, seatHeight + 0.3f, 0f);
        specific.DriverStatusPosition = new Vector3(0f, CarBuilder.SeatedStatusAboveHips, 0f);
        specific.MaxLength = colliderSize.Z;
        specific.MaxWidth = colliderSize.X;
        specific.MaxHeight = colliderSize.Y;
        specific.HasRadio = false;
        return specific;
    }

    /// <summary>Entry 0 on the mech's left, 1 on its right (its front is −Z); the seat is in the hull.</summary>
    private static VehiclePointsContainer Points(Transform root, Vector3 colliderSize, float ground, float seatHeight)
    {
        // Half the width plus 0.8: both kinds are 3.4 wide, so the entries stand 2.5 from the
        // middle.
        var side = colliderSize.X * 0.5f + 0.8f;
        // This quarter turn takes +Z to -X and the next one takes it to +X. As the entries stand
        // on opposite sides, both look at the mech.
        var facingIn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        var facingOut = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var seat = new Vector3(0f, seatHeight, 0f);
        return new VehiclePointsContainer
        {
            CenterOfMass = Marker(root, "CenterOfMass", new Vector3(0f, ground + 1.2f, 0f), Quaternion.Identity),
            DriverPosition = Marker(root, "DriverPosition", seat, Quaternion.Identity),
            TrafficDriverPosition = Marker(root, "TrafficDriverPosition", seat, Quaternion.Identity),
            EnterFromPositions =
            [
                Marker(root, "EnterLeft", new Vector3(side, ground, 0f), facingIn),
                Marker(root, "EnterRight", new Vector3(-side, ground, 0f), facingOut),
            ],
            JumpOutPosition = Marker(root, "JumpOut", new Vector3(side + 0.7f, ground, 0f), facingIn),
        };
    }

    /// <summary>The burnt-out hull on its folded legs, burning.</summary>
    private static GameObject Wreck(string name, float ground)
    {
        // Both kinds use the walker's width and depth. Half of 2.2 above the ground puts the box's
        // bottom on it, even where the ground lies below the root.
        var (wreck, _) = WreckBody(name + " Wreck", Mass, new Vector3(ColliderSize.X, 2.2f, ColliderSize.Z), new Vector3(0f, ground + 1.1f, 0f));
        var burnt = Burnt();
        Part(wreck.Transform, "Legs", Mesh.Box(new Vector3(2.4f, 0.8f, 2f)), burnt, new Vector3(0f, ground + 0.4f, 0f));
        // The legs fill the first 0.8 above the ground and the hull rests on them, reaching up to
        // 2.4.
        Part(wreck.Transform, "Hull", Mesh.Box(HullSize), burnt, new Vector3(0f, ground + 0.8f + HullSize.Y * 0.5f, 0f));
        Flames(wreck.Transform, new Vector3(0f, ground + 2.2f, 0f));
        wreck.AddComponent<DestroyedCar>();
        return wreck;
    }
}
