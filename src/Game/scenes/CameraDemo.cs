using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.CameraSystem;
using Game.Character;
using Game.Character.CollisionSystem;
using Game.Character.Config;
using Game.Character.Demo;
using Game.Character.CameraEffects;
using Game.Character.Modes;
using Game.Character.Utils;
using Game.PlayerControls;
using Game.PlayerControls.TouchControls;

namespace Game.Scenes;

/// <summary>
/// Camera test ground: a street between building boxes with colliders, a dummy player moved by the
/// keyboard/mouse or the on-screen controls, and a follow camera that collides with the buildings; the number
/// keys switch to the other camera modes (strategy, role-playing, orbit, look-at, dead, first person, debug), H
/// shows the current mode's controls.
/// </summary>
public static class CameraDemo
{
    public const string Name = "CameraTest";

    public static SceneList List { get; } = new(Name, _ => Entries());

    public static void Build(Scene scene) => List.Build(scene);

    private static IReadOnlyList<SceneEntry> Entries()
    {
        Transform player = null!;
        ControlsPanelManager panels = null!;
        return
        [
            new("physics layers", "first: the boxes and the player put their colliders on them", PhysicsLayers.Define),
            new("sky and sun", "the light of everything below", Sky),
            new("street", "the ground and the buildings the camera collides with", Street),
            new("dummy player", "before the camera that follows it", () => player = StandInPlayer()),
            new(nameof(CameraManager), "after the player it follows; its input manager comes first on the rig", () => BuildCamera(player)),
            new(nameof(ControlsPanelManager), "last: the on-screen panels over the view, feeding the input slots", () => panels = DemoControlsLayout.Build()),
            new(nameof(MobileControls), "after the panels it stands in for: T switches to the touch host and its FPS layout", () => TouchHost(player, panels)),
            new("demo effects", "after the camera, whose view the crosshatch redraws, and the player they play on", () => CameraEffectsDemo.Build(player)),
        ];
    }

    private static void Sky()
    {
        RenderSettings.Reset();
        RenderSettings.AmbientColor = new Color(0.4f, 0.42f, 0.48f);
        RenderSettings.SkyTopColor = new Color(0.25f, 0.45f, 0.8f);
        RenderSettings.SkyHorizonColor = new Color(0.75f, 0.8f, 0.88f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Intensity = 1.1f;
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.25f, MathF.PI * 0.3f, 0f);
    }

    private static void Street()
    {
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), new Color(0.32f, 0.33f, 0.32f), PhysicsLayers.Terrain);
        var facade = new Color(0.72f, 0.68f, 0.62f);
        Box("Building West", new Vector3(-9f, 6f, 10f), new Vector3(8f, 12f, 14f), facade, PhysicsLayers.ComplexStaticObject);
        Box("Building East", new Vector3(9f, 9f, 6f), new Vector3(8f, 18f, 10f), new Color(0.6f, 0.64f, 0.7f), PhysicsLayers.ComplexStaticObject);
        Box("Building South", new Vector3(0f, 4f, -9f), new Vector3(10f, 8f, 6f), new Color(0.7f, 0.45f, 0.38f), PhysicsLayers.ComplexStaticObject);
        Box("Building North", new Vector3(-2f, 7f, 26f), new Vector3(12f, 14f, 8f), facade, PhysicsLayers.ComplexStaticObject);
    }

    private static Transform StandInPlayer()
    {
        var player = new GameObject("Player") { Tag = "Player", Layer = PhysicsLayers.Character };
        var visual = new GameObject("Body");
        visual.Transform.SetParent(player.Transform, false);
        visual.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var shape = visual.AddComponent<MeshRenderer>();
        shape.Mesh = Mesh.Capsule(0.35f, 1.8f);
        shape.Material = new Material(new Color(0.95f, 0.75f, 0.2f), "Dummy");
        player.AddComponent<DummyPlayer>();
        return player.Transform;
    }

    private static void BuildCamera(Transform target)
    {
        var root = new GameObject(CameraInstance.RootName);
        var input = new GameObject(InputManager.ObjectName);
        input.Transform.SetParent(root.Transform, false);
        input.AddComponent<ThirdPersonInput>();
        input.AddComponent<FPSInput>();
        input.AddComponent<OrbitInput>();
        input.AddComponent<RPGInput>();
        input.AddComponent<RTSInput>();
        input.AddComponent<InputManager>();
        var cursor = root.AddComponent<CursorLocking>();
        cursor.LockKey = Engine.Input.KeyCode.Tab;

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(root.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClipPlane = 300f;
        var view = cameraObject.AddComponent<MultiCamera>();
        cameraObject.AddComponent<CollisionConfig>();
        cameraObject.AddComponent<CameraCollision>();
        cameraObject.AddComponent<EffectManager>();
        var manager = cameraObject.AddComponent<CameraManager>();

        var follow = new GameObject("Follow");
        follow.Transform.SetParent(root.Transform, false);
        follow.AddComponent<ThirdPersonConfig>();
        var mode = follow.AddComponent<DemoFollowMode>();

        DormantModes(root.Transform, target);

        manager.ViewCamera = view;
        manager.CameraTarget = target;
        manager.ActivateModeOnStart = mode;
    }

    /// <summary>The other camera modes, each on its own object with its configuration, and the keys that switch to them.</summary>
    private static void DormantModes(Transform root, Transform target)
    {
        Mode<RTSConfig, RTSCameraMode>(root, "RTS");
        Mode<RPGConfig, RPGCameraMode>(root, "RPG");
        Mode<OrbitConfig, OrbitCameraMode>(root, "Orbit");
        Mode<LookAtConfig, LookAtCameraMode>(root, "LookAt");
        Mode<FPSConfig, FPSCameraMode>(root, "FPS");
        Mode<DebugConfig, DebugCameraMode>(root, "Debug");
        Mode<EmptyConfig, EmptyCameraMode>(root, "Empty");
        DeadCamera.Add(root);
        var demo = new GameObject(nameof(DummyDemo)).AddComponent<DummyDemo>();
        demo.StandIn = target.GetComponent<DummyPlayer>();
        demo.GameObject.AddComponent<HelpScreen>();
    }

    private static void Mode<TConfig, TMode>(Transform root, string name) where TConfig : Config, new() where TMode : CameraMode, new()
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(root, false);
        holder.AddComponent<TConfig>();
        holder.AddComponent<TMode>();
    }

    private static void TouchHost(Transform player, ControlsPanelManager panels)
    {
        var host = MobileControls.Instance;
        host.LoadLayout(MobileControls.Layout.FPS);
        host.Enabled = false;
        var toggle = host.GameObject.AddComponent<TouchHostSwitch>();
        toggle.Player = player.GameObject.GetComponent<DummyPlayer>();
        toggle.Panels = panels.GameObject;
    }

    private static void Box(string name, Vector3 position, Vector3 size, Color color, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.IsStatic = true;
        renderer.Mesh = Mesh.Box(size);
        renderer.Material = new Material(color, name);
    }
}
