using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character.Humanoid;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>
/// The small objects every generated vehicle model is made of: its body, the trigger it is found by, named marker points,
/// drawn parts, sound sources and the wreck's body, material and flames.
/// </summary>
public static class VehicleParts
{
    private static readonly Color BurntColor = new(0.12f, 0.11f, 0.1f);

    /// <summary>The template's root: an interpolated big dynamic body of <paramref name="mass"/> on its hull box.</summary>
    public static (GameObject Root, Rigidbody Body, BoxCollider Hull) Body(string name, float mass, Vector3 hullSize, Vector3 hullCentre)
    {
        var root = GameObject.CreateTemplate(name);
        root.Layer = PhysicsLayers.BigDynamic;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = hullSize;
        hull.Center = hullCentre;
        return (root, body, hull);
    }

    /// <summary>The trigger box the player's proximity sensor finds the vehicle by.</summary>
    public static void Source(Transform root, Vector3 centre, Vector3 size) =>
        TriggerBox(root, "VehicleSource", PhysicsLayers.IgnoreRaycast, centre, size).AddComponent<VehicleSource>();

    /// <summary>A child object on <paramref name="layer"/> holding a trigger box.</summary>
    public static GameObject TriggerBox(Transform parent, string name, int layer, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.SetParent(parent, false);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = centre;
        return go;
    }

    /// <summary>A 3D sound source under <paramref name="parent"/>, full volume at <paramref name="minDistance"/>, silent past <paramref name="maxDistance"/>.</summary>
    public static AudioSource Sound(Transform parent, string name, bool loop, float minDistance, float maxDistance, float volume)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var source = go.AddComponent<AudioSource>();
        source.Loop = loop;
        source.SpatialBlend = 1f;
        source.MinDistance = minDistance;
        source.MaxDistance = maxDistance;
        source.Volume = volume;
        return source;
    }

    /// <summary>A wreck template: a big dynamic body of <paramref name="mass"/> on its box.</summary>
    public static (GameObject Wreck, BoxCollider Box) WreckBody(string name, float mass, Vector3 size, Vector3 centre)
    {
        var wreck = GameObject.CreateTemplate(name);
        wreck.Layer = PhysicsLayers.BigDynamic;
        var body = wreck.AddComponent<Rigidbody>();
        body.Mass = mass;
        var box = wreck.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        return (wreck, box);
    }

    public static Material Burnt(string name = "Burnt") => new(BurntColor, name);

    /// <summary>The fire that burns on a wreck at a local position.</summary>
    public static void Flames(Transform wreck, Vector3 localPosition)
    {
        var flames = EngineObject.Instantiate(CarEffects.Smokes()[^1].SmokeParticle!, wreck);
        flames.Transform.LocalPosition = localPosition;
    }

    /// <summary>An empty object under <paramref name="parent"/> at a local pose: an entry point, a seat, a muzzle.</summary>
    public static Transform Marker(Transform parent, string name, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.SetLocalPositionAndRotation(position, rotation);
        return go.Transform;
    }

    /// <summary>A drawn part under <paramref name="parent"/> at a local position.</summary>
    public static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>A seated NPC driver's pose with its hips at the seat (<paramref name="seatHips"/>, vehicle space).</summary>
    public static Transform DriverPose(Transform rig, string name, HumanoidPose pose, Vector3 seatHips)
    {
        var skeleton = HumanoidBuilder.BuildPoseSkeleton(rig, name, pose);
        skeleton.LocalPosition = seatHips - skeleton.Find(HumanoidBones.Hips)!.LocalPosition;
        return skeleton;
    }

    /// <summary>A wreck's loose wheel: a ball body lying on its side at a local position, drawn with <paramref name="mesh"/>.</summary>
    public static Rigidbody LooseWheel(Transform wreck, Vector3 localPosition, float radius, float mass, Mesh mesh, Material material)
    {
        var wheel = new GameObject("Wheel") { Layer = PhysicsLayers.SmallDynamic };
        wheel.Transform.SetParent(wreck, false);
        wheel.Transform.LocalPosition = localPosition;
        wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        wheel.AddComponent<SphereCollider>().Radius = radius;
        var body = wheel.AddComponent<Rigidbody>();
        body.Mass = mass;
        Part(wheel.Transform, "Tyre", mesh, material, Vector3.Zero);
        return body;
    }
}
