using Engine.Core;
using Engine.Rendering;
using Game.Content.City;

namespace Game.Tests.City;

public sealed class CityBuilderTests : IDisposable
{
    public CityBuilderTests() => GameLoop.Reset();

    public void Dispose()
    {
        GameLoop.Reset();
        RenderSettings.Reset();
    }

    [Fact]
    public void BuildsStaticGeometryUnderTheVertexLimitWaterAndAMarkerPerPlace()
    {
        CityLayout? layout = null;
        SceneManager.Register("City Test", scene => layout = CityBuilder.Build(scene, CityGenerator.DefaultSeed));
        SceneManager.LoadScene("City Test");

        var renderers = EngineObject.FindObjectsOfType<MeshRenderer>();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.InRange(r.Mesh!.VertexCount, 1, Mesh.MaxVerticesPer16BitMesh));
        Assert.All(renderers, r => Assert.Equal(!r.Material!.Transparent, r.IsStatic));
        Assert.Contains(renderers, r => r.Material!.Transparent);
        Assert.True(RenderSettings.FogEnabled);

        GameObject root = GameObject.Find(CityBuilder.RootName)!;
        Assert.Same(layout, root.GetComponent<CityInfo>()!.Layout);
        foreach (CityPlace place in layout!.Places)
        {
            GameObject marker = GameObject.Find($"{CityBuilder.RootName}/{CityBuilder.PlacesName}/{place.Name}")!;
            Assert.True(System.Numerics.Vector3.Distance(place.Position, marker.Transform.Position) < 0.01f, place.Name);
        }
    }

    [Fact]
    public void EverySectorOfTheCityGetsItsOwnObject()
    {
        SceneManager.Register("City Test", scene => CityBuilder.Build(scene, 3));
        SceneManager.LoadScene("City Test");
        Transform root = GameObject.Find(CityBuilder.RootName)!.Transform;
        for (int sector = 0; sector < 100; sector++) Assert.NotNull(root.Find($"Sector {sector}"));
    }

    [Fact]
    public void BuildingOutsideTheSceneBeingBuiltIsRefused()
    {
        SceneManager.Register("First", _ => { });
        SceneManager.Register("Second", _ => { });
        SceneManager.LoadScene("First");
        Scene first = SceneManager.ActiveScene;
        SceneManager.LoadScene("Second", LoadSceneMode.Additive);
        var error = Assert.Throws<InvalidOperationException>(() => CityBuilder.Build(SceneManager.GetSceneByName("Second")!, 1));
        Assert.Contains("Second", error.Message);
        Assert.Null(GameObject.Find(CityBuilder.RootName));
        Assert.True(first.IsLoaded);
    }
}
