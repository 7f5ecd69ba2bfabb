/*
 * Sets up a benchmark scene that measures the device before the menu opens. The entries of List
 * run from the layers and services to the yard, the tests and finally the interface, passing
 * results along in two captured variables: Yard supplies the drop points for Tests, and Tests
 * supplies the benchmark for Interface. The benchmark's object stays inactive while it is being
 * wired. Interface switches it on as its last act, so the tests cannot begin with a missing bar,
 * text, loader or result panel.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using UITemplate;
using Game.Frame;
using Game.GlobalComponent;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The first-launch benchmark: a lit yard where crates fall and a drone circles under a turning sky, watched by a camera, with the progress bar and the
/// memory line (for 5 s) over it. Its tests: the frame rate beside the text processing, then the frame rate while crates are
/// created. After it the menu opens; too weak a device gets the result panel (play anyway, or the bonus game: the
/// demo town).
/// </summary>
public static class PerformanceDetectingScene
{
    public const string Name = nameof(Constants.Scenes.PerformanceDetecting);

    /// <summary>
    /// Both tests of the first group get this length and both of the second group get the next one,
    /// so the tests that run side by side cover the same span.
    /// </summary>
    public const float FirstGroupSeconds = 4f;
    public const float SecondGroupSeconds = 3f;

    private static readonly Color Backdrop = new(0.1f, 0.12f, 0.16f, 0.92f);
    private static readonly Color Accent = new(0.2f, 0.55f, 0.95f);
    private static readonly Color Unlit = new(0.3f, 0.33f, 0.4f);
    private static readonly Color Light = new(0.92f, 0.94f, 0.97f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static SceneList List { get; } = new(Name, _ =>
    {
        // The steps below share these variables rather than their present values. The yard step
        // fills the first and the benchmark step the second. Run out of order, Tests would receive
        // an empty array of drop points, and Interface would fail on a null benchmark.
        Transform[] places = [];
        PerformanceDetecting detecting = null!;
        return
        [
            new("physics layers", "first: the yard and the crates put their colliders on them", PhysicsLayers.Define),
            new(nameof(MainThreadExecuter), "before the advert service whose host replies it queues; kept across scene loads",
                () => GameServices.Add<MainThreadExecuter>()),
            new(nameof(AdsController), "before the result panel, whose buttons show a fullscreen advert", () => GameServices.Add<AdsController>()),
            new("yard", "the ground, the light and the camera the frame-rate tests draw", () => places = Yard()),
            new(nameof(PerformanceDetecting), "after the yard whose drop points the crate test uses", () => detecting = Tests(places)),
            new("interface", "after the benchmark, whose bar, texts, result panel and loaders it holds", () => Interface(detecting)),
        ];
    });

    public static void Build(Scene scene) => List.Build(scene);

    private static Transform[] Yard()
    {
        // Reset comes before the ambient colour; the other way round it would discard the colour
        // set here.
        RenderSettings.Reset();
        RenderSettings.AmbientColor = new Color(0.38f, 0.4f, 0.46f);
        // The full type name is needed because this class has a colour field called Light, which
        // hides the component's short name.
        var sun = new GameObject("Sun").AddComponent<Engine.Rendering.Light>();
        sun.Intensity = 1.1f;
        // The angles are in radians: a yaw of 36 degrees and a pitch of 54 degrees.
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.2f, MathF.PI * 0.3f, 0f);

        var ground = new GameObject("Ground") { Layer = PhysicsLayers.Terrain };
        // Half the thickness of 1 below zero, so the surface lies at y = 0 and the heights of the
        // other objects are heights above the ground. The collider and the mesh use the same size;
        // change them together.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(new Vector3(80f, 1f, 80f));
        renderer.Material = new Material(new Color(0.3f, 0.32f, 0.3f), "Yard");

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 9f, -18f);
        cameraObject.Transform.LookAt(new Vector3(0f, 2f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        // Ample for the yard: from the camera to a far corner of the ground is about 71 units.
        camera.FarClipPlane = 200f;

        new GameObject("Sky").AddComponent<SkyboxRotate>();
        Drone();

        // Nine points in a grid of three by three, 4 units apart and centred on the yard. For i =
        // 5, x = (2 - 1) * 4 = 4, y = 10 + 1 = 11 and z = (1 - 1) * 4 = 0. Heights alternate
        // between 10 and 11, and the yaw grows by 0.7 radians per point, so crates dropped there
        // do not all fall in the same pose.
        var places = new Transform[9];
        for (var i = 0; i < places.Length; i++)
        {
            var point = new GameObject("Drop Point " + i);
            point.Transform.SetPositionAndRotation(new Vector3((i % 3 - 1) * 4f, 10f + i % 2, (i / 3 - 1) * 4f),
                Quaternion.CreateFromYawPitchRoll(i * 0.7f, 0.3f, 0.2f));
            places[i] = point.Transform;
        }

        return places;
    }

    /// <summary>A drone circling the yard with a parcel dangling under it.</summary>
    private static void Drone()
    {
        var centre = new GameObject("Drone Orbit");
        centre.Transform.Position = new Vector3(0f, 0f, 4f);
        var drone = new GameObject("Drone");
        // Shares z = 4 with the orbit's centre and is 9 away from it in x, which makes the
        // circle's radius 9 at a height of 7.
        drone.Transform.Position = new Vector3(9f, 7f, 4f);
        var hull = drone.AddComponent<MeshRenderer>();
        hull.Mesh = Mesh.Box(new Vector3(1.2f, 0.3f, 1.2f));
        hull.Material = new Material(new Color(0.15f, 0.16f, 0.18f), "Drone");
        var body = drone.AddComponent<Rigidbody>();
        // The rotator moves the drone, so its body is kinematic: gravity does not pull it down,
        // nor does the parcel's weight drag it off its circle.
        body.IsKinematic = true;
        var orbit = centre.AddComponent<ObjectRotator>();
        orbit.Rotatable = drone.Transform;
        orbit.AngularSpeed = 0.6f;

        var parcel = new GameObject("Parcel") { Layer = PhysicsLayers.SmallDynamic };
        parcel.Transform.SetParent(drone.Transform, false);
        // Relative to the drone, because the parent is set first: the parcel starts at a height of
        // 7 - 1.4 = 5.6.
        parcel.Transform.LocalPosition = new Vector3(0f, -1.4f, 0f);
        parcel.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        parcel.AddComponent<Rigidbody>().Mass = 2f;
        var box = parcel.AddComponent<MeshRenderer>();
        box.Mesh = Mesh.Box(new Vector3(0.5f, 0.5f, 0.5f));
        box.Material = new Material(new Color(0.85f, 0.6f, 0.2f), "Parcel");
        // Receives the drone's body, not the parcel's own, as the main one.
        parcel.AddComponent<RigidBodySlowDown>().MainRigidbody = body;
    }

    /// <summary>
    /// Builds the tests under an inactive holder and returns the benchmark unstarted. The caller
    /// has to finish the wiring and activate the holder.
    /// </summary>
    private static PerformanceDetecting Tests(Transform[] places)
    {
        var holder = new GameObject(nameof(PerformanceDetecting));
        // Must come before the components are added. On an active object the benchmark could start
        // before its interface exists.
        holder.SetActive(false);
        var frameRate = Test<FpsTest>(holder, "Frame Rate", FirstGroupSeconds);
        var processing = Test<CPUTest>(holder, "Processing", FirstGroupSeconds);
        var creation = Test<InstantiateTest>(holder, "Object Creation", SecondGroupSeconds);
        creation.InstantiateObjects = [Crate("Wooden Crate", new Color(0.62f, 0.45f, 0.26f)), Crate("Steel Crate", new Color(0.5f, 0.55f, 0.6f))];
        // The same transforms that Yard placed, so moving a drop point there moves where the
        // crates appear.
        creation.InstantiatePoints = places;
        creation.InstantiateObjectsCount = 120f;
        // Half of the count above, so the full number of crates is not meant to be in the yard at
        // one time.
        creation.MaxObjectOnScene = 60f;
        creation.Result = 100f;
        // A separate instance of FpsTest, so the frame rate under load is kept apart from the one
        // measured in the first group.
        var busyFrameRate = Test<FpsTest>(holder, "Frame Rate While Creating", SecondGroupSeconds);
        var detecting = holder.AddComponent<PerformanceDetecting>();
        detecting.TestGroups =
        [
            new TestGroup { Name = "Frame rate and processing", PerformanceTests = [frameRate, processing] },
            new TestGroup { Name = "Object creation", PerformanceTests = [creation, busyFrameRate] },
        ];
        return detecting;
    }

    /// <summary>
    /// Makes the test a child of the holder, so it remains inactive with it, and sets its duration
    /// before it can run.
    /// </summary>
    private static T Test<T>(GameObject holder, string name, float seconds) where T : PerformanceTest, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(holder.Transform, false);
        var test = go.AddComponent<T>();
        test.DetectingTime = seconds;
        return test;
    }

    /// <summary>
    /// Produces a template for InstantiateTest to copy, not a crate that stands in the yard. The
    /// collider gets no explicit size here, so its default has to agree with the mesh of one unit;
    /// set both if the crate's size changes.
    /// </summary>
    private static GameObject Crate(string name, Color color)
    {
        var template = GameObject.CreateTemplate(name);
        template.Layer = PhysicsLayers.SmallDynamic;
        template.AddComponent<BoxCollider>();
        template.AddComponent<Rigidbody>().Mass = 15f;
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(Vector3.One);
        renderer.Material = new Material(color, name);
        return template;
    }

    /// <summary>
    /// Hands the benchmark everything it displays or triggers, then starts it. Anything new that
    /// the benchmark refers to should be assigned before the last line.
    /// </summary>
    private static void Interface(PerformanceDetecting detecting)
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        Label(Anchored(canvasObject.Transform, "Title", Top, new Vector2(0f, -90f), new Vector2(900f, 70f)).Transform,
            "Text", "Checking your device", 48f, TextAnchor.MiddleCenter).Color = Light;

        var bar = Anchored(canvasObject.Transform, "Progress", Top, new Vector2(0f, -170f), new Vector2(640f, 20f));
        Panel(bar, Unlit);
        var fill = Element(bar.Transform, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Panel(fill, Accent);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // Shows progress without accepting input, so the player cannot move the bar.
        slider.Interactable = false;
        detecting.ProgressBar = slider;
        detecting.ProgressText = Label(Anchored(canvasObject.Transform, "Percent", Top, new Vector2(0f, -210f), new Vector2(300f, 40f)).Transform,
            "Text", "0%", 28f, TextAnchor.MiddleCenter);
        // Starts empty, so nothing is visible at the bottom of the screen until the benchmark
        // writes its text.
        detecting.Test = Label(Anchored(canvasObject.Transform, "Memory", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(400f, 36f)).Transform,
            "Text", string.Empty, 22f, TextAnchor.MiddleCenter);
        detecting.Test.GameObject.AddComponent<TurnOffIn10sec>();

        detecting.MainMenuLoader = Loader(canvasObject, "Menu Loader", Constants.Scenes.Menu);
        detecting.BonusGameLoader = Loader(canvasObject, "Bonus Game Loader", Constants.Scenes.Demo);
        detecting.ResultPanel = ResultPanel(canvasObject.Transform, detecting);
        // Ends the inactive state begun in Tests. It has to stay last, because from here on the
        // tests may run and use the references set above.
        detecting.GameObject.SetActive(true);
    }

    /// <summary>
    /// Prepares a load without starting it. Each destination has its own controller, so the
    /// benchmark can pick the menu or the bonus game without changing a target scene.
    /// </summary>
    private static LoadSceneController Loader(GameObject canvas, string name, Constants.Scenes scene)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(canvas.Transform, false);
        var loader = go.AddComponent<LoadSceneController>();
        loader.SceneToLoad = scene;
        return loader;
    }

    /// <summary>
    /// Returns the panel hidden, with its buttons already bound to the benchmark, which can then
    /// show it through the reference it is given.
    /// </summary>
    private static GameObject ResultPanel(Transform canvas, PerformanceDetecting detecting)
    {
        var box = Anchored(canvas, "Result", Centre, new Vector2(0f, -40f), new Vector2(560f, 260f));
        Panel(box, Backdrop);
        Label(Anchored(box.Transform, "Message", Top, new Vector2(0f, -60f), new Vector2(520f, 80f)).Transform, "Text",
            "This device may be too slow for the game.", 26f, TextAnchor.MiddleCenter).Color = Light;
        // The two buttons mirror each other around the middle: 240 wide and centred at -135 and
        // 135, they leave a gap of 30 between them and 25 to each side of the box.
        ResultButton(box.Transform, "Play anyway", new Vector2(-135f, -180f)).OnClick.AddListener(detecting.PlayAnyway);
        ResultButton(box.Transform, "Bonus game", new Vector2(135f, -180f)).OnClick.AddListener(detecting.PlayBonusGame);
        box.GameObject.SetActive(false);
        return box.GameObject;
    }

    /// <summary>
    /// The caption doubles as the object's name, and the caller adds the action. The background
    /// must take raycasts for the button to be hit.
    /// </summary>
    private static Button ResultButton(Transform box, string caption, Vector2 centre)
    {
        var rect = Anchored(box, caption, Top, centre, new Vector2(240f, 64f));
        var background = Panel(rect, Accent);
        background.RaycastTarget = true;
        Label(rect.Transform, "Label", caption, 26f, TextAnchor.MiddleCenter).Color = Light;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        return button;
    }
}
