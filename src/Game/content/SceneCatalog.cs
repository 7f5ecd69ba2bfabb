using Engine.Core;
using Game.Content.City;

namespace Game.Content;

/// <summary>Registers every scene of the game with the scene manager, in build order.</summary>
public static class SceneCatalog
{
    /// <summary>Registers the scenes; <paramref name="seed"/> seeds the worlds they generate and the random sources.</summary>
    public static void RegisterAll(int seed)
    {
        RandomSources.Seed = seed;
        SceneManager.Register(DemoScene.Name, DemoScene.Build);
        SceneManager.Register(UiTestScene.Name, UiTestScene.Build);
        CityViewScenes.Register(seed);
        SceneManager.Register(CameraDemo.Name, CameraDemo.Build);
        SceneManager.Register(GameScene.Name, GameScene.Build);
    }
}
