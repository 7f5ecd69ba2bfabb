/*
 * Fills a freshly reset engine with a square grid of meshes so that headless frames can be timed
 * on a repeatable scene. Build replaces the engine's global state and returns the camera, which
 * callers pass to RenderList.Build after each GameLoop.RunFrame. Those frames drive the two
 * private components, which turn the moving objects and circle the camera.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Bench;

/// <summary>A grid of boxes and spheres around a turning camera, for timing headless frames.</summary>
public static class BenchWorld
{
    public static Camera Build(int objects, bool moving)
    {
        GameLoop.Reset();
        RenderSettings.Reset();
        Screen.SetSize(1280, 720);
        var box = Mesh.Box(new Vector3(2f, 6f, 2f));
        var sphere = Mesh.Sphere(1f, 12);
        var materials = new[] { new Material(Color.Gray), new Material(Color.Red), Material.CreateTransparent(Color.Blue, 0.5f) };
        var side = (int)MathF.Ceiling(MathF.Sqrt(objects));
        for (var i = 0; i < objects; i++)
        {
            var go = new GameObject("Object");
            // For 2000 objects side is 45, so columns and rows run from -22 to 22 and x and z from
            // -132 to 132.
            go.Transform.Position = new Vector3((i % side - side / 2) * 6f, 3f, (i / side - side / 2) * 6f);
            var renderer = go.AddComponent<MeshRenderer>();
            // Multiples of 20 are also multiples of 4, so a transparent object is always a sphere,
            // and it stays non-static even in the static world.
            var transparent = i % 20 == 0;
            renderer.IsStatic = !moving && !transparent;
            renderer.Mesh = i % 4 == 0 ? sphere : box;
            renderer.Material = transparent ? materials[2] : materials[i % 2];
            if (moving) go.AddComponent<Spinner>();
        }
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FarClipPlane = 400f;
        cameraObject.AddComponent<Turner>();
        return camera;
    }

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime));
    }

    private sealed class Turner : Component
    {
        protected override void LateUpdate()
        {
            var angle = Time.GameTime * 0.3f;
            Transform.Position = new Vector3(MathF.Sin(angle) * 40f, 30f, MathF.Cos(angle) * 40f);
            Transform.LookAt(Vector3.Zero);
        }
    }
}
