using Engine.Core;
using Engine.Rendering;
using Game.Content;

namespace Game.Tests.Content;

public sealed class DemoSceneTests : IDisposable
{
    public DemoSceneTests()
    {
        GameLoop.Reset();
        Overlay.Clear();
        SceneCatalog.RegisterAll(seed: 1);
    }

    public void Dispose()
    {
        GameLoop.Reset();
        RenderSettings.Reset();
    }

    [Fact]
    public void The_demo_scene_shows_a_lit_fogged_town_and_the_frame_rate()
    {
        SceneManager.LoadScene(DemoScene.Name);
        HeadlessHost.RunFrames(40);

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
        SceneManager.LoadScene(DemoScene.Name);
        var first = Heights();
        SceneManager.LoadScene(DemoScene.Name);

        Assert.Equal(first, Heights());
    }

    private static float[] Heights()
        => EngineObject.FindObjectsOfType<MeshRenderer>().Where(r => r.Name == "Building").Select(r => r.Transform.LocalScale.Y).ToArray();
}
