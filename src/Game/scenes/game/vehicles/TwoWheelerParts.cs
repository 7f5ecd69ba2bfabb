using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.Humanoid;
using Game.Vehicle;
using static Game.Scenes.VehicleParts;

namespace Game.Scenes;

/// <summary>
/// What the motorcycle and the bicycle are both made of: a body that stands on a flat stand collider while parked
/// and on two wheel colliders while ridden, the rider's trigger, the entry points on either side and the rider's seat pose.
/// </summary>
public static class TwoWheelerParts
{
    public const float SuspensionDistance = 0.2f;
    public const int EntryPointCount = 2;
    public const float EntrySideOffset = 0.9f;

    public static readonly Color Tyre = new(0.07f, 0.07f, 0.07f);
    public static readonly Color Chrome = new(0.7f, 0.72f, 0.75f);

    /// <summary>
    /// The root on its hull box: a big dynamic body without interpolation, so the lean set each frame is the simulated pose.
    /// </summary>
    public static (GameObject Root, BoxCollider Hull) Root(string name, float mass, Vector3 hullSize, Vector3 hullCentre)
    {
        var root = GameObject.CreateTemplate(name);
        root.Layer = PhysicsLayers.BigDynamic;
        root.AddComponent<Rigidbody>().Mass = mass;
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = hullSize;
        hull.Center = hullCentre;
        return (root, hull);
    }

    /// <summary>The wheels group (shown while ridden) with the front and rear wheel <paramref name="wheelBase"/> apart; gives the front one.</summary>
    public static (GameObject Wheels, WheelCollider Front) Wheels(Transform root, float wheelBase, float radius, float frontWidth, float rearWidth, Material rubber, Material rim)
    {
        var wheels = new GameObject("Wheels");
        wheels.Transform.SetParent(root, false);
        var front = Wheel(wheels.Transform, root, "Front Wheel", wheelBase * 0.5f, radius, frontWidth, rubber, rim);
        Wheel(wheels.Transform, root, "Rear Wheel", -wheelBase * 0.5f, radius, rearWidth, rubber, rim);
        wheels.SetActive(false);
        return (wheels, front);
    }

    /// <summary>How deep the two-wheeler may stand in water and how much room its rider needs to get off.</summary>
    public static void Clearances(DrivableVehicle vehicle)
    {
        vehicle.MaxAcceptableWaterHigh = 0.7f;
        vehicle.ExitLeftMinDistance = 1f;
        vehicle.ExitRightMinDistance = 1f;
        vehicle.ExitUpMinDistance = 2f;
    }

    /// <summary>The flat box the parked two-wheeler stands on, shown only while nobody rides.</summary>
    public static GameObject Stand(Transform root, Vector3 size)
    {
        var stand = new GameObject("Stand") { Layer = PhysicsLayers.BigDynamic };
        stand.Transform.SetParent(root, false);
        var box = stand.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        return stand;
    }

    /// <summary>A wheel collider under <paramref name="wheels"/> (shown while ridden) drawing a tyre that lives on the body.</summary>
    private static WheelCollider Wheel(Transform wheels, Transform body, string name, float z, float radius, float width, Material rubber, Material rim)
    {
        var mount = new GameObject(name);
        mount.Transform.SetParent(wheels, false);
        mount.Transform.LocalPosition = new Vector3(0f, radius + SuspensionDistance * 0.5f, z);
        var wheel = mount.AddComponent<WheelCollider>();
        wheel.Radius = radius;
        wheel.SuspensionDistance = SuspensionDistance;
        wheel.Mass = 10f;
        wheel.SidewaysFriction = new WheelFrictionCurve(0.2f, 1.2f, 0.5f, 0.9f, 1f);
        var visual = new GameObject(name + " Tyre");
        visual.Transform.SetParent(body, false);
        visual.Transform.LocalPosition = new Vector3(0f, radius, z);
        var tyre = Part(visual.Transform, "Tyre", Mesh.Cylinder(radius, width, 18), rubber, Vector3.Zero);
        tyre.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var hub = Part(visual.Transform, "Rim", Mesh.Cylinder(radius * 0.55f, width + 0.02f, 12), rim, Vector3.Zero);
        hub.Transform.LocalRotation = tyre.Transform.LocalRotation;
        Part(visual.Transform, "Spoke", Mesh.Box(new Vector3(width * 0.5f, radius * 1.7f, 0.03f)), rim, Vector3.Zero);
        var controller = mount.AddComponent<SimpleWheelController>();
        controller.Wheel = wheel;
        controller.WheelModel = visual.Transform;
        controller.IsBikeWheel = true;
        return wheel;
    }

    /// <summary>The volume around the rider's body, on the sensor layer so that only bodies enter it; off until ridden.</summary>
    public static BikeTrigger Trigger(Transform root, Vector3 centre, Vector3 size)
    {
        var go = TriggerBox(root, "BikeTrigger", PhysicsLayers.CollisionSensor, centre, size);
        var trigger = go.AddComponent<BikeTrigger>();
        go.SetActive(false);
        return trigger;
    }

    /// <summary>
    /// Entry 0 on the negative right side of the seat and 1 on the positive one, or the other way round with
    /// <paramref name="firstOnRight"/> (the motorcycle's get-on and get-off rules name its sides so); both face the seat.
    /// </summary>
    public static VehiclePointsContainer Points(Transform root, Vector3 seat, Vector3 centreOfMass, bool firstOnRight)
    {
        var side = firstOnRight ? -1f : 1f;
        var facingRight = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var facingLeft = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        var enter = new Transform[EntryPointCount];
        enter[0] = Marker(root, "EnterLeft", new Vector3(-side * EntrySideOffset, 0.05f, seat.Z), firstOnRight ? facingLeft : facingRight);
        enter[1] = Marker(root, "EnterRight", new Vector3(side * EntrySideOffset, 0.05f, seat.Z), firstOnRight ? facingRight : facingLeft);
        return new VehiclePointsContainer
        {
            CenterOfMass = Marker(root, "CenterOfMass", centreOfMass, Quaternion.Identity),
            DriverPosition = Marker(root, "DriverPosition", seat, Quaternion.Identity),
            TrafficDriverPosition = Marker(root, "TrafficDriverPosition", seat, Quaternion.Identity),
            EnterFromPositions = enter,
            JumpOutPosition = Marker(root, "JumpOut", new Vector3(-side * (EntrySideOffset + 0.8f), 0.05f, seat.Z), firstOnRight ? facingLeft : facingRight),
        };
    }
}
