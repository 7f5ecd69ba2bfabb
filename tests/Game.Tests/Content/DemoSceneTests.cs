/*
 * Loads the demo scene and checks what it draws, that its town is repeatable, and that pooling and
 * sector tracking hold up over a minute of play. Loading and stepping come from the base fixture;
 * each test loads the scene first and then looks objects up in it. The long test samples the scene
 * once per simulated second and judges the pool from those samples.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.Content;

public sealed class DemoSceneTests : SceneFixture
{
    [Fact]
    public void The_demo_scene_shows_a_lit_fogged_town_and_the_frame_rate()
    {
        Load(DemoScene.Name);
        Step(40);

        var camera = Assert.IsType<Camera>(Camera.Main);
        var list = new RenderList();
        list.Build(camera);
        Assert.True(list.Opaque.Length > 0);
        Assert.NotNull(Light.Main);
        Assert.True(RenderSettings.FogEnabled);
        Assert.Contains(Overlay.Commands.ToArray(), c => c.Kind == OverlayCommandKind.Text && c.Text!.StartsWith("FPS ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_seed_builds_the_same_town()
    {
        Load(DemoScene.Name);
        var first = Heights();
        Load(DemoScene.Name);

        // The arrays are compared element by element, so both the heights and the order in which
        // the buildings are found must match. The second load must also have removed the first
        // town, or the array would be longer.
        Assert.Equal(first, Heights());
    }

    private static float[] Heights()
        => EngineObject.FindObjectsOfType<MeshRenderer>().Where(r => r.Name == "Building").Select(r => r.Transform.LocalScale.Y).ToArray();

    [Fact]
    public void Pooled_crates_come_and_go_without_a_leak_while_the_sector_block_follows_the_camera()
    {
        Load(DemoScene.Name);
        var pool = EngineObject.FindObjectOfType<PoolManager>()!;
        var sectors = EngineObject.FindObjectOfType<SectorManager>()!;
        var camera = Camera.Main!.Transform;
        var seen = new HashSet<int>();
        var active = new List<int>();
        var copiesAtHalfTime = 0;

        for (var second = 0; second < 60; second++)
        {
            StepSeconds(1f);
            // This sample is taken after 31 simulated seconds and compared with the total after
            // 60. An equal total means the second half ran on reused copies; a crate that was not
            // returned would force a new one.
            if (second == 30) copiesAtHalfTime = pool.TotalItemsCount;
            active.Clear();
            sectors.GetAllActiveSectorsNonAlloc(active);
            Assert.True(active.Count >= 10, $"{active.Count} active sectors and the camera's");
            Assert.Contains(sectors.GetSector(camera.Position), active);
            // Collects the distinct sectors the camera was in. More than one is required, since a
            // camera that stayed put would not test whether the active block follows it.
            seen.Add(sectors.GetSector(camera.Position));
        }

        Assert.InRange(pool.GetConfig(PooledCrateRain.TemplateName)!.ItemsInUse, 7, 9);
        Assert.Equal(copiesAtHalfTime, pool.TotalItemsCount);
        Assert.True(seen.Count > 1, "the orbiting camera should cross sectors");
    }
}
