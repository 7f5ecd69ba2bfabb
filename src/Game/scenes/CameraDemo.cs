/*
 * Builds a camera test scene from one ordered list of entries, each holding a name, the reason for
 * its place and the action that creates its objects. Build passes the scene to List, which gets
 * its entries from Entries. Players and panels made by early entries reach later ones through
 * captured locals, so the order of the list is also the order of the data. BuildCamera assembles
 * the input rig, the main camera and the follow mode, then calls DormantModes, FixedCameras and
 * Visitor before it wires the CameraManager. The remaining methods create the surroundings and the
 * characters.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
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
/// shows the current mode's controls. Demo enemies stand up the street, a spawner adds zombies and worms (U ten of each,
/// O one), Y switches between the demo panels, G between the game camera and fixed street cameras, I spawns and
/// despawns a visitor; J, N, M and P are the screen effects' keys.
/// </summary>
public static class CameraDemo
{
    public const string Name = "CameraTest";

    /// <summary>
    /// The scene argument is ignored because the entries create their objects without needing a
    /// scene reference.
    /// </summary>
    public static SceneList List { get; } = new(Name, _ => Entries());

    public static void Build(Scene scene) => List.Build(scene);

    /// <summary>
    /// Making the list builds nothing by itself. The lambdas capture the local variables, not their
    /// values at this point, so an entry sees whatever an earlier entry has assigned by the time it
    /// runs.
    /// </summary>
    private static IReadOnlyList<SceneEntry> Entries()
    {
        // Null until the dummy player entry runs. The camera, touch and effects entries read it,
        // so none of them can move ahead of that entry.
        Transform player = null!;
        // Starts empty rather than null, so the multiplayer demo would get no extra players if the
        // camera entry ran before the demo characters entry.
        DummyPlayer[] others = [];
        ControlsPanelManager panels = null!;
        return
        [
            new("physics layers", "first: the boxes and the player put their colliders on them", PhysicsLayers.Define),
            new("sky and sun", "the light of everything below", Sky),
            new("street", "the ground and the buildings the camera collides with", Street),
            new("navigation", "after the street it is baked from, at its start", Navigation),
            new("dummy player", "before the camera that follows it", () => player = StandInPlayer()),
            new("demo characters", "after the dummy player, the first of the players the multiplayer demo switches between", () => others = OtherPlayers()),
            new(nameof(CameraManager), "after the player it follows; its input manager comes first on the rig", () => BuildCamera(player, others)),
            new("demo enemies", "after the players they walk to", Enemies),
            new(nameof(ControlsPanelManager), "last: the on-screen panels over the view, feeding the input slots", () => panels = DemoControlsLayout.Build()),
            new(nameof(MobileControls), "after the panels it stands in for: T switches to the touch host and its FPS layout", () => TouchHost(player, panels)),
            new("demo effects", "after the camera, whose view the crosshatch redraws, and the player they play on", () => CameraEffectsDemo.Build(player)),
        ];
    }

    /// <summary>
    /// RenderSettings is static and shared between scenes, so it is reset first and then filled. A
    /// reset after the assignments would throw them away.
    /// </summary>
    private static void Sky()
    {
        RenderSettings.Reset();
        RenderSettings.AmbientColor = new Color(0.4f, 0.42f, 0.48f);
        RenderSettings.SkyTopColor = new Color(0.25f, 0.45f, 0.8f);
        RenderSettings.SkyHorizonColor = new Color(0.75f, 0.8f, 0.88f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Intensity = 1.1f;
        // The angles are in radians: a yaw of 0.25 pi is 45 degrees and a pitch of 0.3 pi is 54
        // degrees, with no roll.
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.25f, MathF.PI * 0.3f, 0f);
    }

    /// <summary>
    /// Positions are box centres and sizes are full extents. The ground is 1 high and centred at y
    /// = -0.5, so its top lies at y = 0, where the characters are placed. Each building's centre
    /// height is half its own height for the same reason. West ends at x = -5 and East begins at x
    /// = 5, which leaves a street 10 wide between them. A new box must keep the half-height rule or
    /// it will float or sink.
    /// </summary>
    private static void Street()
    {
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), new Color(0.32f, 0.33f, 0.32f), PhysicsLayers.Terrain);
        var facade = new Color(0.72f, 0.68f, 0.62f);
        Box("Building West", new Vector3(-9f, 6f, 10f), new Vector3(8f, 12f, 14f), facade, PhysicsLayers.ComplexStaticObject);
        Box("Building East", new Vector3(9f, 9f, 6f), new Vector3(8f, 18f, 10f), new Color(0.6f, 0.64f, 0.7f), PhysicsLayers.ComplexStaticObject);
        Box("Building South", new Vector3(0f, 4f, -9f), new Vector3(10f, 8f, 6f), new Color(0.7f, 0.45f, 0.38f), PhysicsLayers.ComplexStaticObject);
        Box("Building North", new Vector3(-2f, 7f, 26f), new Vector3(12f, 14f, 8f), facade, PhysicsLayers.ComplexStaticObject);
    }

    /// <summary>
    /// With z = 8 as its middle, the area reaches x from -20 to 20 and z from -20 to 36. That takes
    /// in all four buildings, whose outer edges lie at x = -13 and 13 and at z = -12 and 30, but
    /// only part of the 200 wide ground. Anything walkable placed further out needs a larger size.
    /// </summary>
    private static void Navigation()
    {
        var surface = new GameObject("Street Navigation").AddComponent<NavMeshSurface>();
        surface.Transform.Position = new Vector3(0f, 10f, 8f);
        surface.Size = new Vector3(40f, 30f, 56f);
    }

    /// <summary>The dummy, with what enemies hit and the click-to-move control of the strategy and role-playing presets.</summary>
    private static Transform StandInPlayer()
    {
        var player = CameraDemoCast.Character("Player", Vector3.Zero, new Color(0.95f, 0.75f, 0.2f), false);
        player.Tag = "Player";
        // The marker is an object of its own and not a child of the player, so it does not move
        // along with the player.
        var marker = new GameObject("Waypoint Marker");
        var ring = marker.AddComponent<MeshRenderer>();
        ring.Mesh = Mesh.Cylinder(0.6f, 0.02f);
        ring.Material = new Material(AIController.PlaceColor, "Waypoint Marker");
        var projector = marker.AddComponent<RTSProjector>();
        projector.Marker = ring;
        // The projector starts disabled. The AIController receives it next, and DormantModes later
        // reads it back from that controller for DemoMain.
        projector.Disable();
        player.AddComponent<AIController>().Marker = projector;
        return player.Transform;
    }

    /// <summary>
    /// Both stand 3 to the side of the first player and 2 behind, clear of Building South, whose
    /// front is at z = -6. The null-forgiving operators rest on CameraDemoCast.Character having
    /// added a DummyPlayer. BuildCamera passes the array on to DormantModes, which lists these two
    /// after the first player.
    /// </summary>
    private static DummyPlayer[] OtherPlayers() =>
    [
        CameraDemoCast.Character("Player 2", new Vector3(-3f, 0f, -2f), new Color(0.3f, 0.6f, 0.95f), true).GetComponent<DummyPlayer>()!,
        CameraDemoCast.Character("Player 3", new Vector3(3f, 0f, -2f), new Color(0.85f, 0.35f, 0.85f), true).GetComponent<DummyPlayer>()!,
    ];

    /// <summary>A plain enemy, a zombie and a worm up the street, out of sight of the start; the spawner behind them with its kill counts.</summary>
    private static void Enemies()
    {
        CameraDemoCast.Enemy(new Vector3(3f, 0f, 17f));
        // One template of each kind serves both the copy placed here and the spawner, so a change
        // to a template before these calls reaches both.
        var zombie = CameraDemoCast.ZombieTemplate();
        var worm = CameraDemoCast.WormTemplate();
        EngineObject.Instantiate(zombie, new Vector3(-2.5f, 0f, 19f), Quaternion.Identity);
        EngineObject.Instantiate(worm, new Vector3(0.5f, 0f, 21f), Quaternion.Identity);
        var spawner = new GameObject(nameof(ZombieSpawner)).AddComponent<ZombieSpawner>();
        spawner.Transform.Position = new Vector3(0f, 0f, 18f);
        spawner.ZombieTemplate = zombie;
        spawner.WormTemplate = worm;
        spawner.GameObject.AddComponent<ZombieHUD>();
    }

    /// <summary>
    /// The input objects and the camera come first, then the modes, and the manager's references
    /// last, when the view, the target and the start mode exist.
    /// </summary>
    private static void BuildCamera(Transform target, DummyPlayer[] others)
    {
        var root = new GameObject(CameraInstance.RootName);
        var input = new GameObject(InputManager.ObjectName);
        input.Transform.SetParent(root.Transform, false);
        // The separate inputs go on before the InputManager that shares their object. Keep a new
        // input type above the InputManager line as well.
        input.AddComponent<ThirdPersonInput>();
        input.AddComponent<FPSInput>();
        input.AddComponent<OrbitInput>();
        input.AddComponent<RPGInput>();
        input.AddComponent<RTSInput>();
        input.AddComponent<CustomInput>();
        input.AddComponent<TestCustomInput>();
        input.AddComponent<InputManager>();
        var cursor = root.AddComponent<CursorLocking>();
        cursor.LockKey = Engine.Input.KeyCode.Tab;

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetParent(root.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        // The ground's diagonal is about 283 (200 times the square root of 2), so 300 reaches
        // across it from corner to corner.
        camera.FarClipPlane = 300f;
        var view = cameraObject.AddComponent<MultiCamera>();
        cameraObject.AddComponent<CollisionConfig>();
        cameraObject.AddComponent<CameraCollision>();
        cameraObject.AddComponent<EffectManager>();
        var manager = cameraObject.AddComponent<CameraManager>();

        var follow = new GameObject("Follow");
        follow.Transform.SetParent(root.Transform, false);
        // The configuration is added before the mode on the same object, the order that Mode also
        // follows for the other modes.
        follow.AddComponent<ThirdPersonConfig>();
        var mode = follow.AddComponent<DemoFollowMode>();

        DormantModes(root.Transform, target, others);
        FixedCameras(camera);
        Visitor(target);

        // Of the modes built under the root, the follow mode is the one named for the start. The
        // others wait for a key.
        manager.ViewCamera = view;
        manager.CameraTarget = target;
        manager.ActivateModeOnStart = mode;
    }

    /// <summary>Two fixed views of the street that G switches to, after the game camera.</summary>
    private static void FixedCameras(Camera gameCamera)
    {
        var cameras = new GameObject(nameof(CameraSwitch)).AddComponent<CameraSwitch>();
        // The game camera is put in first, ahead of the two street views, so it holds index 0 of
        // the list.
        cameras.Cameras.Add(gameCamera);
        // This view sits at the front face of Building South, 6 up its height of 8. The roof view
        // below stands at y = 19, 1 above the 18 high Building East, over its centre.
        cameras.Cameras.Add(FixedCamera("Street Camera South", new Vector3(0f, 6f, -6f), new Vector3(0f, 0f, 14f)));
        cameras.Cameras.Add(FixedCamera("Street Camera Roof", new Vector3(9f, 19f, 6f), new Vector3(-1f, 0f, 14f)));
    }

    private static Camera FixedCamera(string name, Vector3 position, Vector3 lookAt)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClipPlane = 300f;
        camera.Transform.Position = position;
        // LookAt works from the current position, so the position has to be set before it.
        camera.Transform.LookAt(lookAt);
        // Starts off, so the street views do not draw while the game camera is the one in use.
        camera.Enabled = false;
        return camera;
    }

    /// <summary>I spawns a visitor beside the start that takes the controls and the camera, and despawns it.</summary>
    private static void Visitor(Transform player)
    {
        var spawner = new GameObject(nameof(SpawnDespawn)).AddComponent<SpawnDespawn>();
        spawner.CharacterTemplate = CameraDemoCast.CharacterTemplate("Visitor", new Color(0.3f, 0.85f, 0.45f));
        // Worked out once, while the scene is built. With the player at the origin it is (0, 0,
        // 3), and it stays there when the player walks away.
        spawner.SpawnPosition = player.Position + new Vector3(0f, 0f, 3f);
    }

    /// <summary>The other camera modes, each on its own object with its configuration, and the keys that switch to them.</summary>
    private static void DormantModes(Transform root, Transform target, DummyPlayer[] others)
    {
        Mode<RTSConfig, RTSCameraMode>(root, "RTS");
        Mode<RPGConfig, RPGCameraMode>(root, "RPG");
        Mode<OrbitConfig, OrbitCameraMode>(root, "Orbit");
        Mode<LookAtConfig, LookAtCameraMode>(root, "LookAt");
        Mode<FPSConfig, FPSCameraMode>(root, "FPS");
        Mode<DebugConfig, DebugCameraMode>(root, "Debug");
        Mode<EmptyConfig, EmptyCameraMode>(root, "Empty");
        DeadCamera.Add(root);
        // Shared by all three demo panels below, so they act on the same dummy. It comes from the
        // target object, which must therefore carry a DummyPlayer.
        var standIn = target.GetComponent<DummyPlayer>();
        var demo = new GameObject(nameof(DummyDemo)).AddComponent<DummyDemo>();
        demo.StandIn = standIn;
        demo.GameObject.AddComponent<HelpScreen>();
        var main = demo.GameObject.AddComponent<DemoMain>();
        main.StandIn = standIn;
        // Gives null instead of failing when the target has no AIController.
        main.Marker = target.GetComponent<AIController>()?.Marker;
        // DemoMain and MultiplayerDemo start disabled, which leaves DummyDemo as the one enabled
        // panel at the start. It is also the first in the DemoPanelCycle list.
        main.Enabled = false;
        var multiplayer = demo.GameObject.AddComponent<MultiplayerDemo>();
        multiplayer.Enabled = false;
        multiplayer.Players.Add(standIn!);
        multiplayer.Players.AddRange(others);
        demo.GameObject.AddComponent<DemoPanelCycle>().Panels.AddRange([demo, main, multiplayer]);
    }

    /// <summary>
    /// The constraints let one helper create any pair of configuration and mode. The configuration
    /// is added first. Passing false to SetParent keeps the holder's local pose, so it sits at the
    /// root's own origin.
    /// </summary>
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
        // This turns off the component and not its object, so the TouchHostSwitch added to the
        // same object can still run and react to its key.
        host.Enabled = false;
        var toggle = host.GameObject.AddComponent<TouchHostSwitch>();
        toggle.Player = player.GameObject.GetComponent<DummyPlayer>();
        toggle.Panels = panels.GameObject;
    }

    /// <summary>
    /// The size goes to the collider and the mesh alike, so what is seen and what the camera hits
    /// have the same extent, and the object's scale is left alone. The layer is set as the object
    /// is created, before the collider is added, and its number comes from PhysicsLayers, which the
    /// first entry defines.
    /// </summary>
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
