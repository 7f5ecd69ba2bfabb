using Engine.Core;
using Game.Content.City;

namespace Game.Content;

/// <summary>Registers every scene of the game with the scene manager, in build order.</summary>
public static class SceneCatalog
{
    /// <summary>Registers the scenes; <paramref name="seed"/> seeds the worlds they generate.</summary>
    public static void RegisterAll(int seed)
    {
        SceneManager.Register(MenuScene.Name, MenuScene.Build);
        SceneManager.Register(DemoScene.Name, scene => DemoScene.Build(scene, seed));
        SceneManager.Register(UiTestScene.Name, UiTestScene.Build);
        CityViewScenes.Register(seed);
        SceneManager.Register(CameraDemo.Name, CameraDemo.Build);
        SceneManager.Register(GameScene.Name, GameScene.Build);
    }
}
