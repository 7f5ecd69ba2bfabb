/*
 * Generates a town block and fills it with samples of the engine's and the game's systems, from
 * one ordered list of entries. Build runs through List, whose entries call the private methods
 * here for sky, town, pavilion, camera, crate rain and debug lines, and outside builders for the
 * physics, car, animation and NPC samples. The sector grid and the pool are kept in locals of
 * Entries, and later entries use them, so they have to be created first. Town and Pavilion share
 * AddRenderer for their visible objects.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Frame;

namespace Game.Scenes;

/// <summary>A small generated block of town: ground, buildings, sky, fog, a sun, an orbiting camera and a frame-rate line.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// The grid is 7 by 7 with its centre cell skipped, which gives 48 buildings. Keep it odd: with
    /// 6 the skipped cell would be centred at 9, 9 instead of the origin, where the pavilion
    /// stands.
    /// </summary>
    private const int BlocksPerSide = 7;
    /// <summary>
    /// Distance between building centres. Footprints go up to 13, so at least 5 stays free between
    /// neighbours.
    /// </summary>
    private const float BlockSpacing = 18f;

    public static SceneList List { get; } = new(Name, _ => Entries());

    public static void Build(Scene scene) => List.Build(scene);

    /// <summary>
    /// The two locals are captured by the lambdas and filled when their entries run. The test car
    /// reads the pool, and the debug overlay reads both, so those entries must stay below the ones
    /// that assign them.
    /// </summary>
    private static IReadOnlyList<SceneEntry> Entries()
    {
        SectorManager sectors = null!;
        PoolManager pool = null!;
        return
        [
            new("sky, fog and sun", "first: the light of everything below", Sky),
            new("town", "the ground and the buildings, their sizes drawn from the gameplay source", () => Town(RandomSources.Gameplay)),
            new("pavilion and lamps", "after the town, on its empty centre block", Pavilion),
            new("orbiting camera", "after the town it circles", OrbitingCamera),
            new("frame rate", "an overlay line of its own", () => new GameObject("Frame Rate").AddComponent<FrameRateLabel>()),
            new("ground, ramp and crates", "before the frame services", () => PhysicsDemo.Populate(Vector3.Zero)),
            new(nameof(SectorManager), "after the main camera, whose position picks the active block",
                () => sectors = new GameObject("Sectors").AddComponent<SectorManager>()),
            new(nameof(PoolManager), "before the crate rain and the NPC, which take their copies from it",
                () => pool = new GameObject("Pool").AddComponent<PoolManager>()),
            new(nameof(PooledCrateRain), "after the pool its crates come from", CrateRain),
            new("test car", "after the pool and the ground: a pooled generated car with its driving controller",
                () => DemoTestCar.Build(pool, PhysicsDemo.TestCarOffset)),
            new(nameof(FrameDebugOverlay), "after the grid and the pool it draws", () => DebugOverlay(sectors, pool)),
            new("showcase humanoid", "beside the pavilion, with its own close camera", () => AnimationDemo.Populate(new Vector3(3f, 0f, -9.5f))),
            new("NPC", "after the pool its body and ragdoll come from", () => NpcDemo.Populate(new Vector3(2f, 0f, -9.2f))),
        ];
    }

    private static void Sky()
    {
        RenderSettings.Reset();
        RenderSettings.AmbientColor = new Color(0.38f, 0.4f, 0.46f);
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = new Color(0.72f, 0.78f, 0.86f);
        RenderSettings.FogStart = 40f;
        // Fog is complete at 260, short of the orbiting camera's far clip of 300, so geometry has
        // faded out before it is cut off.
        RenderSettings.FogEnd = 260f;
        RenderSettings.SkyTopColor = new Color(0.22f, 0.42f, 0.78f);
        // The horizon takes the fog colour so that distant buildings fade into the sky without a
        // visible edge. Change the fog colour above this line, or the two will differ.
        RenderSettings.SkyHorizonColor = RenderSettings.FogColor;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Color = new Color(1f, 0.95f, 0.85f);
        sun.Intensity = 1.1f;
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.2f, MathF.PI * 0.3f, 0f);
    }

    /// <summary>
    /// Each building takes three draws, in the order height, footprint, facade, and the skipped
    /// centre takes none. An added or reordered draw changes all the buildings after it, and
    /// whatever later draws from the same source.
    /// </summary>
    private static void Town(Random random)
    {
        var asphalt = new Material(new Color(0.3f, 0.32f, 0.3f), "Asphalt");
        AddRenderer("Ground", Mesh.Plane(600f, 600f), asphalt, Vector3.Zero, isStatic: true);

        var facades = new[]
        {
            new Material(new Color(0.78f, 0.74f, 0.68f), "Sandstone"),
            new Material(new Color(0.62f, 0.66f, 0.72f), "Concrete"),
            new Material(new Color(0.7f, 0.45f, 0.38f), "Brick"),
        };
        // One unit cube is shared by all the buildings, and each gets its dimensions through its
        // scale.
        var box = Mesh.Box(Vector3.One);
        // Shifts the grid so that its middle is the origin: half is 3, so x = 0 lands at -54, x =
        // 3 at 0 and x = 6 at 54.
        var half = (BlocksPerSide - 1) * 0.5f;
        for (var x = 0; x < BlocksPerSide; x++)
        {
            for (var z = 0; z < BlocksPerSide; z++)
            {
                if (x == BlocksPerSide / 2 && z == BlocksPerSide / 2) continue;
                // Heights run from 6 to 40 and footprints from 8 to 13. Half the height is used as
                // the centre's y, which puts the base on the ground.
                var height = 6f + (float)random.NextDouble() * 34f;
                var footprint = 8f + (float)random.NextDouble() * 5f;
                var position = new Vector3((x - half) * BlockSpacing, height * 0.5f, (z - half) * BlockSpacing);
                var building = AddRenderer("Building", box, facades[random.Next(facades.Length)], position, isStatic: true, new Vector3(footprint, height, footprint));
                building.Layer = PhysicsLayers.ComplexStaticObject;
                building.AddComponent<BoxCollider>();
            }
        }
    }

    /// <summary>
    /// Fits the free centre block: the nearest building walls are at least 11.5 from the origin,
    /// the lamps stand at 7, and the 8 wide pavilion's corners are about 5.7 out. None of these
    /// objects gets a collider here.
    /// </summary>
    private static void Pavilion()
    {
        var glass = Material.CreateTransparent(new Color(0.45f, 0.7f, 0.85f), 0.45f, "Glass");
        AddRenderer("Glass Pavilion", Mesh.Box(new Vector3(8f, 5f, 8f)), glass, new Vector3(0f, 2.5f, 0f), isStatic: false);
        var lamp = new Material(new Color(1f, 0.85f, 0.5f), "Lamp") { Emission = new Color(0.9f, 0.7f, 0.3f) };
        var globe = Mesh.Sphere(0.6f, 16);
        var pole = Mesh.Cylinder(0.12f, 4f, 8);
        var metal = new Material(new Color(0.2f, 0.2f, 0.22f), "Metal");
        for (var i = 0; i < 8; i++)
        {
            // Eight equal steps of 45 degrees: i = 0 gives the foot (0, 0, 7) and i = 2 gives (7,
            // 0, 0). Each pole is 4 high and centred at y = 2, so it reaches from the ground to y
            // = 4.
            var angle = MathF.Tau * i / 8f;
            var foot = new Vector3(MathF.Sin(angle) * 7f, 0f, MathF.Cos(angle) * 7f);
            AddRenderer("Lamp Pole", pole, metal, foot + new Vector3(0f, 2f, 0f), isStatic: false);
            AddRenderer("Lamp", globe, lamp, foot + new Vector3(0f, 4.4f, 0f), isStatic: false);
        }
        AddRenderer("Bollard", Mesh.Capsule(0.4f, 1.6f), metal, new Vector3(5f, 0.8f, -5f), isStatic: false);
    }

    private static void OrbitingCamera()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 300f;
        cameraObject.AddComponent<DemoOrbitCamera>();
    }

    /// <summary>Falling crates fed by the pool.</summary>
    private static void CrateRain()
    {
        var rain = new GameObject("Crate Rain").AddComponent<PooledCrateRain>();
        // The rain receives its template here, while its copies come from the pool, which
        // therefore has to exist by this entry.
        rain.Template = PooledCrateRain.CreateTemplate();
        rain.Transform.Position = new Vector3(-9f, 0f, 9f);
    }

    /// <summary>Debug lines of the sector grid's active block and the pool's copies.</summary>
    private static void DebugOverlay(SectorManager sectors, PoolManager pool)
    {
        var overlay = new GameObject("Frame Debug").AddComponent<FrameDebugOverlay>();
        overlay.Sectors = sectors;
        overlay.Pool = pool;
    }

    /// <summary>
    /// A missing scale means full size, for meshes already built to their dimensions. The object is
    /// returned so that Town can add a layer and a collider, which this helper leaves out.
    /// </summary>
    private static GameObject AddRenderer(string name, Mesh mesh, Material material, Vector3 position, bool isStatic, Vector3? scale = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.IsStatic = isStatic;
        renderer.Mesh = mesh;
        renderer.Material = material;
        return go;
    }
}
