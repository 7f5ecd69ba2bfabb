using Game.Tests.Frame;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Game.Frame;
using Game.World;

namespace Game.Tests.City;

/// <summary>
/// The default city built into a scene and started once, so that its navigation mesh is baked, for the tests
/// of one class. Other classes reset the engine between their tests; that unloads the scene and, through the
/// city's navigation surface, clears the mesh, so <see cref="EnsureBuilt"/> builds it again if needed.
/// </summary>
public sealed class CityNavigationFixture : IDisposable
{
    private const string SceneName = "City Navigation Test";
    private GameObject? root;

    public CityNavigationFixture() => Build();

    public CityLayout Layout { get; private set; } = null!;

    public void EnsureBuilt()
    {
        if (root is null || !EngineObject.IsAlive(root) || !NavMesh.IsBaked) Build();
    }

    public void Dispose() => GameState.ResetAll();

    private void Build()
    {
        GameState.ResetAll();
        SceneManager.Register(SceneName, scene => Layout = CityBuilder.Build(scene, CityGenerator.DefaultSeed));
        SceneManager.LoadScene(SceneName);
        HeadlessHost.RunFrames(1);
        root = GameObject.Find(CityBuilder.RootName);
        if (!NavMesh.IsBaked) throw new InvalidOperationException("The city's navigation mesh was not baked at scene start.");
    }
}
