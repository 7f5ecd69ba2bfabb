using System.Numerics;
using Engine.Core;
using Engine.Rendering;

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
}
