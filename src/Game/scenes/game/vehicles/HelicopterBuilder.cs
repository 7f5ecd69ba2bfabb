/*
 * Builds the helicopter as one root object with its visible parts, colliders, rotors and markers,
 * and wires them into its vehicle and damage components. Build is the entry point: it makes the
 * physics body, adds parts and components, lets the small helpers create rotors, muzzles, entry
 * points and the tail obstacle, then attaches the separate controller, cabin, gun and wreck
 * templates. Coordinates are local to the root, with the skids' underside at Y 0, the nose toward
 * +Z and the left side at -X. The size constants tie visuals, colliders and markers together.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Enemy;
using Game.Vehicle;
using Game.Weapons;
using static Game.Scenes.VehicleParts;

namespace Game.Scenes;

/// <summary>
/// Generates the pooled template of the military helicopter: fuselage on skids with a glass cockpit and a sliding
/// cabin door, the main and tail rotors with their sound, the minigun under the nose and a rocket pod on each stub
/// wing, its flight and gun controllers, and its damage receiver with smoke, fire, wreck and explosion.
/// </summary>
public static partial class HelicopterBuilder
{
    public const string TemplateName = "Military Helicopter";
    /// <summary>
    /// Used for the flying body and for its wreck alike.
    /// </summary>
    public const float Mass = 8000f;
    public const float RotorRadius = 4.8f;
    public const float RotorHeight = 3.35f;
    public const float GetOutAnimationTime = 3f;
    /// <summary>
    /// Sizes the entry array in Points, where each slot is filled by hand; raising it without
    /// adding a marker leaves a null entry.
    /// </summary>
    public const int EntryPointCount = 5;

    /// <summary>Entry points stand this high over the skids, so the door check's body-sized box clears the ground.</summary>
    public const float EntryPointLift = 0.1f;

    private static readonly Color Olive = new(0.28f, 0.33f, 0.2f);
    private static readonly Color DarkMetal = new(0.15f, 0.15f, 0.16f);
    private static readonly Color Glass = new(0.5f, 0.65f, 0.75f);

    /// <summary>Fuselage box (width, height, length) and its centre; the cockpit glass sits ahead of it.</summary>
    private static readonly Vector3 BodySize = new(2.2f, 1.9f, 3.2f);
    private static readonly Vector3 BodyCentre = new(0f, 1.45f, -0.7f);
    private static readonly Vector3 CanopySize = new(2f, 1.5f, 3f);
    private static readonly Vector3 CanopyCentre = new(0f, 1.6f, 2.4f);
    /// <summary>
    /// One collision box for fuselage and cockpit together: its Z range of -2.3 to 3.9 is the
    /// fuselage's -2.3 to 0.9 joined to the canopy's 0.9 to 3.9. Its bottom is at 0, level with the
    /// skids. Keep it in step with both boxes.
    /// </summary>
    private static readonly Vector3 HullSize = new(2.6f, 2.5f, 6.2f);
    private static readonly Vector3 HullCentre = new(0f, 1.25f, 0.8f);
    private static readonly Vector3 BoomSize = new(0.6f, 0.6f, 5.5f);
    private static readonly Vector3 BoomCentre = new(0f, 2f, -5f);
    private static readonly Vector3 DoorSize = new(0.06f, 1.4f, 1.5f);
    /// <summary>
    /// The door lies on the outside of the left wall: the fuselage side is at X -1.1 and the door
    /// fills -1.16 to -1.1.
    /// </summary>
    private static readonly Vector3 DoorCentre = new(-1.13f, 1.4f, -0.3f);
    private static readonly Vector3 Seat = new(-0.45f, 1.05f, 2.2f);

    /// <summary>
    /// Returns the finished template's component; the caller supplies the explosion and smokes,
    /// which are only referenced here.
    /// </summary>
    public static DrivableHelicopter Build(CarBuilder.Shared shared)
    {
        var (root, body, hull) = Body(TemplateName, Mass, HullSize, HullCentre);

        var paint = new Material(Olive, "Helicopter Paint");
        var metal = new Material(DarkMetal, "Helicopter Metal");
        Part(root.Transform, "Fuselage", Mesh.Box(BodySize), paint, BodyCentre);
        Part(root.Transform, "Belly", Mesh.Box(new Vector3(2.2f, 0.4f, 3f)), paint, new Vector3(0f, 0.7f, 2.4f));
        Part(root.Transform, "Cockpit", Mesh.Box(CanopySize), Material.CreateTransparent(Glass, 0.4f, "Helicopter Glass"), CanopyCentre);
        Part(root.Transform, "CockpitRoof", Mesh.Box(new Vector3(2f, 0.08f, 1.2f)), paint, new Vector3(0f, 2.38f, 1.5f));
        Part(root.Transform, "Engine", Mesh.Box(new Vector3(1.4f, 0.5f, 2.4f)), paint, new Vector3(0f, 2.6f, -0.6f));
        Part(root.Transform, "Boom", Mesh.Box(BoomSize), paint, BoomCentre);
        Part(root.Transform, "Fin", Mesh.Box(new Vector3(0.12f, 1.4f, 0.9f)), paint, new Vector3(0f, 2.7f, -7.35f));
        Part(root.Transform, "Stabiliser", Mesh.Box(new Vector3(2f, 0.08f, 0.6f)), paint, new Vector3(0f, 2.05f, -6.6f));
        // Placed from RotorHeight so that it follows the rotor: its centre at 3.05 lies between
        // the engine's top at 2.85 and the hub at 3.35.
        Part(root.Transform, "Mast", Mesh.Cylinder(0.12f, 0.5f, 10), metal, new Vector3(0f, RotorHeight - 0.3f, 0.3f));
        Skids(root.Transform, metal);
        // The main hull box ends at Z -2.3, so the boom gets a collider of its own. It sits on a
        // child object with its own layer and is also listed in the status's AdditionalColliders
        // below.
        var tail = new GameObject("TailBoom") { Layer = PhysicsLayers.BigDynamic };
        tail.Transform.SetParent(root.Transform, false);
        var boom = tail.AddComponent<BoxCollider>();
        boom.Size = BoomSize;
        boom.Center = BoomCentre;

        // This door doesn't move by itself. It is kept on its own object so it can be handed over
        // as SimpleModel, while Specific builds a matching door that the cabin animator slides.
        // Both use DoorCentre and DoorSize, so they coincide when shut.
        var door = new GameObject("Door");
        door.Transform.SetParent(root.Transform, false);
        Part(door.Transform, "CabinDoor", Mesh.Box(DoorSize), paint, DoorCentre);

        var helicopter = root.AddComponent<DrivableHelicopter>();
        var status = root.AddComponent<VehicleStatus>();
        root.AddComponent<WaterSensor>();
        RotorSource(root.Transform);
        helicopter.BigBlade = MainRotor(root.Transform, metal);
        helicopter.SmallBlade = TailRotor(root.Transform, metal);
        // The muzzle is 0.25 ahead of the hull box, whose front is at 3.9, so shots start outside
        // the helicopter's own collider.
        helicopter.MinigunPoint = Point(root.Transform, "MinigunPoint", new Vector3(0f, 0.7f, 4.15f));
        helicopter.RocketsPoints = [RocketPod(root.Transform, metal, -1f), RocketPod(root.Transform, metal, 1f)];

        // The box passed here is wider than the hull by 0.3 on each side and longer by 0.2 at each
        // end, with the same height.
        Source(root.Transform, HullCentre, HullSize + new Vector3(0.6f, 0f, 0.4f));
        helicopter.AdditionalObstacles = TailObstacle(root.Transform);

        helicopter.VehicleControllerTemplate = Controller();
        helicopter.VehicleSpecificTemplate = Specific(paint).GameObject;
        helicopter.GunController = Guns();
        helicopter.SimpleModel = door;
        // Matches the paint colour used above; change the two together.
        helicopter.m_Colors = [Olive];
        helicopter.MaxSpeed = 250f;
        helicopter.MaxAcceptableWaterHigh = 1f;
        // Half the hull's width plus a margin: 1.3 + 0.9 = 2.2 from the centre line, a little
        // beyond the entry markers at 2.1.
        helicopter.ExitLeftMinDistance = HullSize.X * 0.5f + 0.9f;
        helicopter.ExitRightMinDistance = HullSize.X * 0.5f + 0.9f;
        helicopter.ExitUpMinDistance = HullSize.Y + 0.5f;
        helicopter.VehiclePoints = Points(root.Transform);

        status.MainCollider = hull;
        status.AdditionalColliders = [boom];
        status.HitEffect = HitEffectType.Sparks;
        status.DestroyReplace = Wreck();
        status.Explosion = shared.Explosion;
        status.CarSmokes = shared.Smokes;
        status.SmokePoint = Point(root.Transform, "SmokePoint", new Vector3(0f, 2.9f, -1.4f));
        return helicopter;
    }

    /// <summary>
    /// Adds a skid and two struts on each side. The skids' centre height of 0.06 is half their
    /// thickness, so they rest exactly on Y 0.
    /// </summary>
    private static void Skids(Transform root, Material metal)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Part(root, "Skid", Mesh.Box(new Vector3(0.12f, 0.12f, 4.2f)), metal, new Vector3(side * 1.2f, 0.06f, 0.6f));
            // One strut stands under the fuselage and one under the belly. Each spans Y 0.075 to
            // 0.625, so it overlaps the skid below and the underside at 0.5 above.
            foreach (var z in new[] { -0.6f, 1.8f })
            {
                Part(root, "Strut", Mesh.Box(new Vector3(0.08f, 0.55f, 0.08f)), metal, new Vector3(side * 1.1f, 0.35f, z));
            }
        }
    }

    /// <summary>Four blades on a hub that turns about its up axis.</summary>
    private static GameObject MainRotor(Transform root, Material metal)
    {
        var rotor = new GameObject("BigBlade");
        rotor.Transform.SetParent(root, false);
        rotor.Transform.LocalPosition = new Vector3(0f, RotorHeight, 0.3f);
        Part(rotor.Transform, "Hub", Mesh.Cylinder(0.3f, 0.2f, 12), metal, Vector3.Zero);
        // One bar through the hub makes two opposite blades, hence twice the radius: 9.6 long.
        var blade = Mesh.Box(new Vector3(RotorRadius * 2f, 0.05f, 0.32f));
        Part(rotor.Transform, "Blades", blade, metal, Vector3.Zero);
        // The same mesh turned a quarter about the up axis gives the other pair. Both bars are
        // centred on the rotor's pivot, so turning the rotor object spins them without wobble.
        Part(rotor.Transform, "Blades", blade, metal, Vector3.Zero).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        return rotor;
    }

    /// <summary>Two blades beside the fin that turn about the machine's right axis.</summary>
    private static GameObject TailRotor(Transform root, Material metal)
    {
        var rotor = new GameObject("SmallBlade");
        rotor.Transform.SetParent(root, false);
        // The pivot is level with the fin's centre but 0.15 to the side; with the blades' own 0.05
        // offset they turn at X 0.2, clear of the fin's face at 0.06.
        rotor.Transform.LocalPosition = new Vector3(0.15f, 2.7f, -7.35f);
        var blade = Mesh.Box(new Vector3(0.04f, 1.7f, 0.16f));
        Part(rotor.Transform, "Blades", blade, metal, new Vector3(0.05f, 0f, 0f));
        // The offset lies along the turning axis, so the quarter turn keeps both blades in one
        // plane.
        Part(rotor.Transform, "Blades", blade, metal, new Vector3(0.05f, 0f, 0f)).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return rotor;
    }

    /// <summary>A stub wing with the rocket pod's muzzle at its tip, on the left (-1) or right (1).</summary>
    private static GameObject RocketPod(Transform root, Material metal, float side)
    {
        // The wing runs from X 1.1, the fuselage's side, out to 2. The muzzle below it, at 1.9, is
        // outside the hull box, which ends at 1.3.
        Part(root, "StubWing", Mesh.Box(new Vector3(0.9f, 0.08f, 0.6f)), metal, new Vector3(side * 1.55f, 1.25f, 0.2f));
        return Point(root, side < 0f ? "RocketPointLeft" : "RocketPointRight", new Vector3(side * 1.9f, 1.05f, 0.5f));
    }

    /// <summary>
    /// Hangs the looping rotor sound at the rotor's height, so it is heard from there and not from
    /// the skids.
    /// </summary>
    private static void RotorSource(Transform root)
    {
        var source = Sound(root, "Rotor Sound", true, 6f, 120f, 0.8f);
        source.Transform.LocalPosition = new Vector3(0f, RotorHeight, 0f);
        source.Clip = ClipSynth.RotorLoop();
    }

    /// <summary>The tail boom's navigation obstacle, shown with the vehicle's own while the player walks to the door.</summary>
    private static GameObject TailObstacle(Transform root)
    {
        var go = new GameObject("TailObstacle");
        go.Transform.SetParent(root, false);
        var obstacle = go.AddComponent<NavMeshObstacle>();
        obstacle.Size = BoomSize + new Vector3(0.4f, 0f, 0f);
        obstacle.Center = BoomCentre;
        obstacle.Carving = true;
        // The obstacle has to cut the navigation mesh even while the helicopter is moving or has
        // just stopped.
        obstacle.CarveOnlyStationary = false;
        // Starts switched off; the helicopter holds it through AdditionalObstacles.
        go.SetActive(false);
        return go;
    }

    /// <summary>Door 0 on the left of the pilot, 1 on the right, 2 and 4 beside the cabin, 3 the forced entry at the pilot's door.</summary>
    private static VehiclePointsContainer Points(Transform root)
    {
        var x = HullSize.X * 0.5f + 0.8f;
        // A quarter turn about up takes +Z to +X, so a marker on the left looks in at the machine.
        // The two names tell the side a marker stands on, not the direction it looks.
        var facingLeft = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var facingRight = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        // The index is the door number, so the order must not change. The pilot's doors take their
        // Z from the seat, the cabin doors from the sliding door.
        var enter = new Transform[EntryPointCount];
        enter[0] = Marker(root, "EnterLeft", new Vector3(-x, EntryPointLift, Seat.Z), facingLeft);
        enter[1] = Marker(root, "EnterRight", new Vector3(x, EntryPointLift, Seat.Z), facingRight);
        enter[2] = Marker(root, "EnterLeftCabin", new Vector3(-x, EntryPointLift, DoorCentre.Z), facingLeft);
        // Shares the pilot's door with entry 0 but stands 0.2 closer: X -1.9 against -2.1.
        enter[3] = Marker(root, "EnterForced", new Vector3(-x + 0.2f, EntryPointLift, Seat.Z), facingLeft);
        enter[4] = Marker(root, "EnterRightCabin", new Vector3(x, EntryPointLift, DoorCentre.Z), facingRight);
        return new VehiclePointsContainer
        {
            CenterOfMass = Marker(root, "CenterOfMass", new Vector3(0f, 1.2f, 0f), Quaternion.Identity),
            DriverPosition = Marker(root, "DriverPosition", Seat, Quaternion.Identity),
            TrafficDriverPosition = Marker(root, "TrafficDriverPosition", Seat, Quaternion.Identity),
            EnterFromPositions = enter,
            JumpOutPosition = Marker(root, "JumpOut", new Vector3(-x - 0.6f, 0f, Seat.Z), facingLeft),
        };
    }

    /// <summary>
    /// For unturned points whose owners want the object and not its transform.
    /// </summary>
    private static GameObject Point(Transform parent, string name, Vector3 position) => Marker(parent, name, position, Quaternion.Identity).GameObject;
}
