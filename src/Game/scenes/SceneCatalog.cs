using Engine.Core;

namespace Game.Scenes;

/// <summary>Registers every scene of the game with the scene manager, in build order.</summary>
public static class SceneCatalog
{
    /// <summary>Registers the scenes; <paramref name="seed"/> seeds the worlds they generate and the random sources.</summary>
    public static void RegisterAll(int seed)
    {
        RandomSources.Seed = seed;
        foreach (var list in Lists(seed))
        {
            SceneManager.Register(list.Name, list.Build);
        }
    }

    /// <summary>Every scene's build list, in build order; <paramref name="seed"/> seeds the worlds they generate.</summary>
    public static IReadOnlyList<SceneList> Lists(int seed) =>
    [
        MenuScene.List,
        DemoScene.List,
        UiTestScene.List,
        .. CityViewScenes.Lists(seed),
        CameraDemo.List,
        GameScene.List,
        PerformanceDetectingScene.List,
    ];
}
