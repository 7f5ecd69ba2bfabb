/*
 * Puts together a drivable car from primitive meshes and physics components, all under one root
 * object. The root carries the hull collider, the rigidbody and finally the driver, while each
 * wheel is a pair of children: a mount with the WheelCollider and a separate drawn tyre linked to
 * it. DemoCarDriver finds the body on the root and the wheels among its children, so that
 * hierarchy has to be kept.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>Builds a 1 500 kg test car: box hull, low centre of mass, four wheel colliders with drawn wheels, and its driver.</summary>
public static class DemoCar
{
    public const float WheelRadius = 0.4f;

    public static DemoCarDriver Build(Vector3 position, Quaternion rotation, Material? paint = null)
    {
        var root = new GameObject("Test Car") { Layer = PhysicsLayers.BigDynamic };
        root.Transform.SetPositionAndRotation(position, rotation);
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(1.8f, 0.8f, 4.2f);
        hull.Center = new Vector3(0f, 0.6f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1500f;
        // Sits 0.4 m below the hull's centre, which makes the car harder to tip over in turns.
        body.CenterOfMass = new Vector3(0f, 0.2f, 0f);
        body.Interpolation = RigidbodyInterpolation.Interpolate;

        var paintMaterial = paint ?? new Material(new Color(0.8f, 0.15f, 0.1f), "Car Paint");
        var rubber = new Material(new Color(0.08f, 0.08f, 0.08f), "Tyre");
        // Same size and centre as the hull collider, so change both together. The cabin below is
        // drawn only and has no collider.
        AddPart(root.Transform, "Body", Mesh.Box(new Vector3(1.8f, 0.8f, 4.2f)), paintMaterial, new Vector3(0f, 0.6f, 0f));
        AddPart(root.Transform, "Cabin", Mesh.Box(new Vector3(1.6f, 0.6f, 2.2f)), paintMaterial, new Vector3(0f, 1.3f, -0.3f));
        var tyre = Mesh.Cylinder(WheelRadius, 0.3f, 16);
        // The sign of z matters beyond the name: DemoCarDriver steers the wheels whose local Z is
        // above zero, which works because the mounts are direct children of the root.
        foreach (var (x, z) in new[] { (-0.85f, 1.35f), (0.85f, 1.35f), (-0.85f, -1.35f), (0.85f, -1.35f) })
        {
            var mount = new GameObject(z > 0f ? "Front Wheel" : "Rear Wheel");
            mount.Transform.SetParent(root.Transform, false);
            mount.Transform.LocalPosition = new Vector3(x, 0.4f, z);
            var wheel = mount.AddComponent<WheelCollider>();
            wheel.Radius = WheelRadius;
            wheel.SuspensionDistance = 0.25f;

            var model = new GameObject("Tyre");
            model.Transform.SetParent(root.Transform, false);
            model.Transform.LocalPosition = mount.Transform.LocalPosition;
            model.AddComponent<DemoWheelVisual>().Wheel = wheel;
            var axle = AddPart(model.Transform, "Axle", tyre, rubber, Vector3.Zero);
            // Tips the cylinder's Y axis onto the car's sideways X axis. The turn is on this
            // child, so rotating the Tyre parent does not overwrite it.
            axle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        }
        return root.AddComponent<DemoCarDriver>();
    }

    private static Transform AddPart(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return go.Transform;
    }
}
