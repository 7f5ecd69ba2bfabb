using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character.Humanoid;

namespace Game.Scenes;

/// <summary>The small objects every generated vehicle model is made of: named marker points and drawn parts.</summary>
public static class VehicleParts
{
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
