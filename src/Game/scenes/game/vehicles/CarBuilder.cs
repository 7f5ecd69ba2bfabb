/*
 * Builds a drivable car in code from boxes and cylinders sized by a CarModel. Build makes the root
 * with its hull, hangs the visible parts, wheels and markers on it, then fills in the car and
 * status components. The controller, the door rig and the wreck are separate objects that the car
 * or its status refers to. All of them measure height from the same `bottom` and use +Z as the
 * front, so they line up with each other. Explosion, sparks and smokes come from the Shared
 * instance and are the same objects for each car built with it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.Humanoid;
using Game.Enemy;
using Game.Vehicle;
using static Game.Scenes.VehicleParts;

namespace Game.Scenes;

/// <summary>
/// Generates the pooled template of a car model: a body on four wheel colliders, its door rig with the driver's seat,
/// its driving controller, its damage receiver with smoke, fire, wreck and explosion, and its engine sounds.
/// </summary>
public static class CarBuilder
{
    /// <summary>
    /// Sets both the wheel collider's travel and the height of its mount in Wheels, so a change
    /// here also moves the mounts.
    /// </summary>
    public const float SuspensionDistance = 0.25f;
    /// <summary>
    /// Pulls each wheel in from the body's side: the City Car is 1.7 wide, so its wheels stand at x
    /// = 0.85 - 0.1 = 0.75 either side.
    /// </summary>
    public const float WheelInset = 0.1f;
    /// <summary>
    /// Length of the array that Points fills index by index. A smaller value makes it write out of
    /// range, a larger one leaves null entries at the end.
    /// </summary>
    public const int EntryPointCount = 5;

    /// <summary>A seated NPC driver sits this much lower than the player's seat, so that its head stays under the roof.</summary>
    public const float SeatedHipsBelowPlayer = 0.15f;

    /// <summary>The seated NPC driver's damageable seat sits this far above its hips, over the chest.</summary>
    public const float SeatedStatusAboveHips = 0.35f;

    private static readonly Color Tyre = new(0.07f, 0.07f, 0.07f);
    private static readonly Color Glass = new(0.55f, 0.7f, 0.8f);
    private static readonly Color Headlight = new(1f, 0.95f, 0.8f);
    private static readonly Color Taillight = new(0.9f, 0.05f, 0.05f);

    /// <summary>The parts every car shares: the controller, the explosion and the sparks.</summary>
    public sealed class Shared
    {
        /// <summary>
        /// Property initialisers run once per Shared instance, so reading these again returns the
        /// same objects. Pass one Shared to several builds to avoid repeating the templates; a
        /// change to one of them then shows in all those cars.
        /// </summary>
        public GameObject Explosion { get; } = BlastTemplates.Vehicle();

        public GameObject Sparks { get; } = CarEffects.Sparks();

        public Smoke[] Smokes { get; } = CarEffects.Smokes();
    }

    /// <summary>
    /// Fixes the car kind to plain DrivableCar; call the generic overload for a subclass.
    /// </summary>
    public static DrivableCar Build(CarModel model, Shared shared) => Build<DrivableCar>(model, shared);

    /// <summary>The car of <paramref name="model"/> as the car kind <typeparamref name="T"/>.</summary>
    public static T Build<T>(CarModel model, Shared shared) where T : DrivableCar, new()
    {
        var size = model.BodySize;
        // Height of the body's underside above the root's origin, 0.36 * 0.6 = 0.216 for the City
        // Car. It is handed to the helpers so that wheels, doors, seat and wreck share one
        // reference.
        var bottom = model.WheelRadius * 0.6f;
        // One box covers body and cabin together. For the City Car it is 0.7 + 0.6 = 1.3 high with
        // its centre at 0.216 + 0.65 = 0.866.
        var hullSize = new Vector3(size.X, size.Y + model.CabinSize.Y, size.Z);
        var (root, body, hull) = Body(model.Name, model.Mass, hullSize, new Vector3(0f, bottom + hullSize.Y * 0.5f, 0f));

        var paint = new Material(model.Colors[0], model.Name + " Paint");
        // Collects the parts in body paint (body, roof and the two simple doors) for m_Renderers,
        // next to the model's colours. Glass, stripe and headlights stay out, so add a new part
        // here only if it wears the paint.
        var renderers = new List<MeshRenderer>
        {
            Part(root.Transform, "Body", Mesh.Box(size), paint, new Vector3(0f, bottom + size.Y * 0.5f, 0f)),
        };
        // Centre of the cabin box. Half a cabin height above it is the cabin's top, where the roof
        // slab is centred and from which the siren is raised by 0.1.
        var cabinY = bottom + size.Y + model.CabinSize.Y * 0.5f;
        Part(root.Transform, "Cabin", Mesh.Box(model.CabinSize), Material.CreateTransparent(Glass, 0.45f, "Car Glass"), new Vector3(0f, cabinY, model.CabinOffset));
        renderers.Add(Part(root.Transform, "Roof", Mesh.Box(new Vector3(model.CabinSize.X, 0.06f, model.CabinSize.Z)), paint, new Vector3(0f, cabinY + model.CabinSize.Y * 0.5f, model.CabinOffset)));
        if (model.Stripe is { } stripe)
        {
            // The box is 0.02 wider than the body, so it stands out 0.01 on each side instead of
            // sharing the body's side faces.
            Part(root.Transform, "Stripe", Mesh.Box(new Vector3(size.X + 0.02f, 0.12f, size.Z * 0.8f)), new Material(stripe, "Stripe"), new Vector3(0f, bottom + size.Y * 0.6f, 0f));
        }

        if (model.Siren)
        {
            PoliceSirenLights.Build(root, new Vector3(0f, cabinY + model.CabinSize.Y * 0.5f + 0.1f, model.CabinOffset));
        }

        var lights = new Material(Headlight, "Headlight") { Emission = Headlight };
        foreach (var x in new[] { -0.35f, 0.35f })
        {
            Part(root.Transform, "Headlight", Mesh.Box(new Vector3(0.3f, 0.15f, 0.05f)), lights, new Vector3(x * size.X, bottom + size.Y * 0.65f, size.Z * 0.5f));
        }

        // Fixed doors under a node of their own, which the car gets as SimpleModel. They occupy
        // the same place as the closed doors of the rig built in Specific.
        var simple = new GameObject("Doors");
        simple.Transform.SetParent(root.Transform, false);
        renderers.AddRange(Doors(simple.Transform, model, paint, bottom));

        var car = root.AddComponent<T>();
        var status = root.AddComponent<VehicleStatus>();
        root.AddComponent<WaterSensor>();
        var sound = root.AddComponent<VehicleSound>();
        var steering = root.AddComponent<SteeringWheels>();
        steering.Wheels = Wheels(root.Transform, model, bottom);

        // The box passed here keeps the hull's height and centre but reaches 0.2 further out on
        // each side, front and back.
        Source(root.Transform, hull.Center, hull.Size + new Vector3(0.4f, 0f, 0.4f));

        // One set of clips per model, shared by the sound component here and by the door rig, so
        // the two cannot differ in engine or gear sounds.
        var sounds = CarSounds.For(model);
        sound.EngineSounds = sounds.Engine;
        sound.GearShiftSound = sounds.GearShift;
        car.SoundsTemplate = sound;
        car.VehicleControllerTemplate = Controller(model, shared);
        car.VehicleSpecificTemplate = Specific(model, sounds, bottom).GameObject;
        car.SimpleModel = simple;
        car.m_Renderers = renderers.ToArray();
        car.m_Colors = model.Colors;
        car.Tuning = true;
        car.MaxSpeed = model.MaxSpeed;
        car.Acceleration = model.Acceleration;
        // Top of the lower body, where the cabin begins: 0.216 + 0.7 = 0.916 for the City Car.
        car.MaxAcceptableWaterHigh = bottom + size.Y;
        // Measured from the car's centre line: half the width plus 0.8 of clearance, 1.65 for the
        // City Car. The upward distance below likewise adds 0.5 to the height of the hull's top.
        car.ExitLeftMinDistance = size.X * 0.5f + 0.8f;
        car.ExitRightMinDistance = size.X * 0.5f + 0.8f;
        car.ExitUpMinDistance = hull.Size.Y + bottom + 0.5f;
        car.VehiclePoints = Points(root.Transform, model, bottom);

        status.MainCollider = hull;
        status.HitEffect = HitEffectType.Sparks;
        status.DestroyReplace = Wreck(model, bottom);
        status.Explosion = shared.Explosion;
        status.CarSmokes = shared.Smokes;
        var smokePoint = new GameObject("SmokePoint");
        smokePoint.Transform.SetParent(root.Transform, false);
        // Just above the body's top and ahead of the cabin: for the City Car z = 3.8 * 0.38 =
        // 1.444, while the cabin ends at 0.8.
        smokePoint.Transform.LocalPosition = new Vector3(0f, bottom + size.Y + 0.05f, size.Z * 0.38f);
        status.SmokePoint = smokePoint;
        return car;
    }

    /// <summary>
    /// Builds all four wheels under the root but returns just the front pair, which Build hands to
    /// SteeringWheels.
    /// </summary>
    private static WheelCollider[] Wheels(Transform root, CarModel model, float bottom)
    {
        var steered = new List<WheelCollider>();
        var tyre = Mesh.Cylinder(model.WheelRadius, 0.28f, 16);
        var rubber = new Material(Tyre, "Tyre");
        var x = model.BodySize.X * 0.5f - WheelInset;
        // Keeps the whole tyre within the body's length, 0.2 short of its end: 1.9 - 0.36 - 0.2 =
        // 1.34 for the City Car.
        var z = model.BodySize.Z * 0.5f - model.WheelRadius - 0.2f;
        foreach (var (wx, wz) in new[] { (-x, z), (x, z), (-x, -z), (x, -z) })
        {
            var mount = new GameObject(wz > 0f ? "Front Wheel" : "Rear Wheel");
            mount.Transform.SetParent(root, false);
            // Raised by half the suspension travel, 0.36 + 0.125 = 0.485 for the City Car, so a
            // wheel hanging half its travel below the mount touches y = 0.
            mount.Transform.LocalPosition = new Vector3(wx, model.WheelRadius + SuspensionDistance * 0.5f, wz);
            var wheel = mount.AddComponent<WheelCollider>();
            wheel.Radius = model.WheelRadius;
            wheel.SuspensionDistance = SuspensionDistance;
            wheel.Mass = 20f;
            var visual = new GameObject("Tyre");
            visual.Transform.SetParent(mount.Transform, false);
            var axle = Part(visual.Transform, "Axle", tyre, rubber, Vector3.Zero);
            // Lays the cylinder along the X axis. The turn sits on this child and not on `visual`,
            // because `visual` is the transform given to the wheel controller and must stay free
            // of it.
            axle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            var controller = mount.AddComponent<SimpleWheelController>();
            controller.Wheel = wheel;
            controller.WheelModel = visual.Transform;
            // Positive z is the front, so just these wheels steer.
            if (wz > 0f)
            {
                steered.Add(wheel);
            }
        }

        return steered.ToArray();
    }

    private static MeshRenderer[] Doors(Transform parent, CarModel model, Material paint, float bottom)
    {
        // Same size formula as in Specific. Change both together, or the simple doors and the
        // hinged ones no longer match.
        var door = new Vector3(0.06f, model.BodySize.Y * 0.9f, model.CabinSize.Z * 0.5f);
        var doors = new MeshRenderer[2];
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            doors[i] = Part(parent, side < 0f ? "LeftDoor" : "RightDoor", Mesh.Box(door), paint,
                new Vector3(side * (model.BodySize.X * 0.5f + 0.03f), bottom + model.BodySize.Y * 0.5f, model.CabinOffset + door.Z * 0.5f));
        }

        return doors;
    }

    /// <summary>Doors 0 and 1 left and right of the driver, 2 and 4 the rear doors, 3 the forced entry at the driver's door.</summary>
    private static VehiclePointsContainer Points(Transform root, CarModel model, float bottom)
    {
        var half = model.BodySize.X * 0.5f;
        // A quarter of the cabin's length ahead of its centre, -0.2 + 0.5 = 0.3 for the City Car.
        // Specific repeats this formula for the hips, so the two must stay equal.
        var seatZ = model.CabinOffset + model.CabinSize.Z * 0.25f;
        // A turn of +90 degrees about Y takes +Z to +X, so a marker on the left side looks toward
        // the car; the opposite turn does the same on the right.
        var facingLeft = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var facingRight = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        var enter = new Transform[EntryPointCount];
        enter[0] = Marker(root, "EnterLeft", new Vector3(-half - 0.7f, 0f, seatZ), facingLeft);
        enter[1] = Marker(root, "EnterRight", new Vector3(half + 0.7f, 0f, seatZ), facingRight);
        enter[2] = Marker(root, "EnterLeftRear", new Vector3(-half - 0.7f, 0f, seatZ - 1.1f), facingLeft);
        // Same place along the car as entry 0 but 0.2 closer to the body.
        enter[3] = Marker(root, "EnterForced", new Vector3(-half - 0.5f, 0f, seatZ), facingLeft);
        enter[4] = Marker(root, "EnterRightRear", new Vector3(half + 0.7f, 0f, seatZ - 1.1f), facingRight);
        return new VehiclePointsContainer
        {
            CenterOfMass = Marker(root, "CenterOfMass", new Vector3(0f, bottom + 0.1f, 0f), Quaternion.Identity),
            DriverPosition = Marker(root, "DriverPosition", new Vector3(-half * 0.45f, bottom + 0.35f, seatZ), Quaternion.Identity),
            TrafficDriverPosition = Marker(root, "TrafficDriverPosition", new Vector3(-half * 0.45f, bottom + 0.35f, seatZ), Quaternion.Identity),
            EnterFromPositions = enter,
            JumpOutPosition = Marker(root, "JumpOut", new Vector3(-half - 1.5f, 0f, seatZ), facingLeft),
        };
    }

    /// <summary>The door rig: animated doors, brake lights, the driver's seat skeleton and the car's clips.</summary>
    private static CarSpecific Specific(CarModel model, CarSounds sounds, float bottom)
    {
        var rig = GameObject.CreateTemplate(model.Name + " Specific");
        var specific = rig.AddComponent<CarSpecific>();
        var paint = new Material(model.Colors[0], model.Name + " Door");
        var doors = new GameObject("DoorRig");
        doors.Transform.SetParent(rig.Transform, false);
        var door = new Vector3(0.06f, model.BodySize.Y * 0.9f, model.CabinSize.Z * 0.5f);
        var doorRenderers = new MeshRenderer[2];
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            var hinge = new GameObject(i == 0 ? "LeftHinge" : "RightHinge");
            hinge.Transform.SetParent(doors.Transform, false);
            // The hinge lies on the door's front edge and the panel is moved back by half its
            // length, so turning the hinge swings the rear edge. City Car: hinge at z = 0.8, panel
            // centre at 0.3, equal to the simple door.
            hinge.Transform.LocalPosition = new Vector3(side * (model.BodySize.X * 0.5f + 0.03f), bottom + model.BodySize.Y * 0.5f, model.CabinOffset + door.Z);
            doorRenderers[i] = Part(hinge.Transform, "Door", Mesh.Box(door), paint, new Vector3(0f, 0f, -door.Z * 0.5f));
        }

        // Sits on the parent of LeftHinge and RightHinge, the names CarDoorAnimator's tracks use.
        // Renaming a hinge needs the same change there.
        var animator = doors.AddComponent<Animator>();
        specific.CarAnimator = animator;

        var lights = new Material(Taillight, "Taillight") { Emission = Taillight };
        var taillights = new List<GameObject>();
        foreach (var x in new[] { -0.35f, 0.35f })
        {
            var light = Part(rig.Transform, "Taillight", Mesh.Box(new Vector3(0.3f, 0.14f, 0.05f)), lights,
                new Vector3(x * model.BodySize.X, bottom + model.BodySize.Y * 0.7f, -model.BodySize.Z * 0.5f - 0.01f)).GameObject;
            // The brake lights start switched off and are handed over through Taillights.
            light.SetActive(false);
            taillights.Add(light);
        }

        var seat = new GameObject("PlayerSkeleton");
        seat.Transform.SetParent(rig.Transform, false);
        var metarig = new GameObject("metarig");
        metarig.Transform.SetParent(seat.Transform, false);
        var hips = new GameObject("hips");
        hips.Transform.SetParent(metarig.Transform, false);
        var seatZ = model.CabinOffset + model.CabinSize.Z * 0.25f;
        hips.Transform.LocalPosition = new Vector3(-model.BodySize.X * 0.22f, bottom + model.BodySize.Y * 0.75f, seatZ);

        specific.Name = model.Model;
        specific.m_InOutType = VehicleInOutType.Car;
        specific.PlayerOnlySkeleton = seat.Transform;
        // Both driver poses take the same lowered hips, so the seated and the slumped figure share
        // one place. For the City Car the height is 0.741 - 0.15 = 0.591.
        var driverHips = hips.Transform.LocalPosition - new Vector3(0f, SeatedHipsBelowPlayer, 0f);
        specific.Skeleton = DriverPose(rig.Transform, "DriverSkeleton", HumanoidPoses.Seated, driverHips);
        specific.SkeletonDead = DriverPose(rig.Transform, "DriverSkeletonDead", HumanoidPoses.SlumpedInSeat, driverHips);
        specific.PlayerDriverStatusPosition = new Vector3(-model.BodySize.X * 0.22f, bottom + model.BodySize.Y + 0.3f, seatZ);
        specific.DriverStatusPosition = new Vector3(0f, SeatedStatusAboveHips, 0f);
        specific.MaxLength = model.BodySize.Z;
        specific.MaxWidth = model.BodySize.X;
        specific.MaxHeight = bottom + model.BodySize.Y + model.CabinSize.Y;
        specific.Taillights = taillights.ToArray();
        specific.m_Renderers = doorRenderers;
        specific.EngineSounds = sounds.Engine;
        specific.GearShiftSound = sounds.GearShift;
        specific.BrakeSound = sounds.Brake;
        specific.PitchOffset = model.PitchOffset;
        specific.GetOutAnimationTime = 1.5f;
        // Must follow the assignment of GetOutAnimationTime, because the clips are made to that
        // length and would otherwise get the field's earlier value.
        animator.Controller = CarDoorAnimator.Create(specific.GetOutAnimationTime);
        return specific;
    }

    /// <summary>
    /// Separate template with the controller and its two audio sources; its scratch particles are
    /// the Shared sparks, not a copy per model.
    /// </summary>
    private static GameObject Controller(CarModel model, Shared shared)
    {
        var template = GameObject.CreateTemplate(model.Name + " Controller");
        var controller = template.AddComponent<CarController>();
        controller.EngineAudioSource = Sound(template.Transform, "Engine", true, 3f, 60f, 0.6f);
        controller.BrakeAudioSource = Sound(template.Transform, "Brake", false, 3f, 60f, 0.6f);
        controller.ScratchParticles = shared.Sparks;
        return template;
    }

    /// <summary>The burnt-out body whose four wheels fly off.</summary>
    private static GameObject Wreck(CarModel model, float bottom)
    {
        // The cabin is crushed to 70 percent of its height, in the collision box as in the visible
        // part below: 0.7 + 0.42 = 1.12 for the City Car.
        var boxSize = new Vector3(model.BodySize.X, model.BodySize.Y + model.CabinSize.Y * 0.7f, model.BodySize.Z);
        var (wreck, _) = WreckBody(model.Name + " Wreck", model.Mass, boxSize, new Vector3(0f, bottom + boxSize.Y * 0.5f, 0f));
        var burnt = Burnt();
        Part(wreck.Transform, "Body", Mesh.Box(model.BodySize), burnt, new Vector3(0f, bottom + model.BodySize.Y * 0.5f, 0f));
        Part(wreck.Transform, "Cabin", Mesh.Box(model.CabinSize * new Vector3(1f, 0.7f, 1f)), burnt,
            new Vector3(0f, bottom + model.BodySize.Y + model.CabinSize.Y * 0.35f, model.CabinOffset));
        Flames(wreck.Transform, new Vector3(0f, bottom + model.BodySize.Y, 0f));

        var destroyed = wreck.AddComponent<DestroyedCar>();
        var left = new List<Rigidbody>();
        var right = new List<Rigidbody>();
        var tyre = Mesh.Cylinder(model.WheelRadius, 0.28f, 12);
        var rubber = new Material(Tyre, "Burnt Tyre");
        // No WheelInset here, unlike Wheels: the loose wheels are centred on the body's side
        // faces.
        var x = model.BodySize.X * 0.5f;
        var z = model.BodySize.Z * 0.5f - model.WheelRadius - 0.2f;
        // The sign of x sorts each wheel into the left or right list, two in each, for
        // DestroyedCar to receive by side.
        foreach (var (wx, wz) in new[] { (-x, z), (x, z), (-x, -z), (x, -z) })
        {
            (wx < 0f ? left : right).Add(LooseWheel(wreck.Transform, new Vector3(wx, model.WheelRadius, wz), model.WheelRadius, 20f, tyre, rubber));
        }

        destroyed.LeftWheels = left.ToArray();
        destroyed.RightWheels = right.ToArray();
        destroyed.WheelPushStrength = 120f;
        return wreck;
    }
}
