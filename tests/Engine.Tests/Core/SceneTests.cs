/*
 * Covers loading and unloading scenes by name, by index, additively and asynchronously. The
 * constructor registers three scenes whose build callbacks create one root object each, and the
 * tests look those objects up by name to see which scenes are present. Outside a frame LoadScene
 * takes effect at once, while a load requested during a frame waits for its end, and asynchronous
 * operations advance only as GameLoop.RunFrame is called.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class SceneTests : EngineFixture
{
    private sealed class Marker : Component
    {
        public static int Destroyed;
        protected internal override void OnDestroy() => Destroyed++;
    }

    public SceneTests()
    {
        // The counter is static and outlives a test. The constructor runs before each one, so
        // counting starts from zero.
        Marker.Destroyed = 0;
        // Registration order gives the build index: Menu is 0 and Game is 1, which is what
        // LoadScene(1) relies on. Putting a scene in front would break that test.
        SceneManager.Register("Menu", _ => new GameObject("MenuRoot").AddComponent<Marker>());
        SceneManager.Register("Game", _ => new GameObject("GameRoot").AddComponent<Marker>());
        SceneManager.Register("Interior", _ => new GameObject("Room"));
    }

    [Fact]
    public void SingleLoadReplacesScenesAndKeepsSurvivors()
    {
        var loaded = new List<string>();
        var unloaded = new List<string>();
        SceneManager.SceneLoaded += (s, _) => loaded.Add(s.Name);
        SceneManager.SceneUnloaded += s => unloaded.Add(s.Name);

        SceneManager.LoadScene("Menu");
        var survivor = new GameObject("Music");
        // Music is created while Menu is active, so without this call it would go away together
        // with that scene.
        EngineObject.DontDestroyOnLoad(survivor);
        SceneManager.LoadScene(1);

        Assert.Equal("Game", SceneManager.ActiveScene.Name);
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
        Assert.NotNull(GameObject.Find("GameRoot"));
        Assert.Null(GameObject.Find("MenuRoot"));
        Assert.Same(survivor, GameObject.Find("Music"));
        Assert.False(survivor.IsDestroyed);
        // Only MenuRoot's Marker has been destroyed; GameRoot's is still alive and Music has none.
        Assert.Equal(1, Marker.Destroyed);
        Assert.Equal(new[] { "Menu", "Game" }, loaded);
        Assert.Equal(new[] { "Menu" }, unloaded);
    }

    [Fact]
    public void LoadRequestedInsideAFrameHappensAtItsEnd()
    {
        SceneManager.LoadScene("Menu");
        var probe = new GameObject("Probe").AddComponent<LoadOnUpdate>();
        GameLoop.RunFrame(0.016f);
        Assert.Equal("Game", SceneManager.ActiveScene.Name);
        Assert.True(probe.SawMenuAfterRequest);
    }

    private sealed class LoadOnUpdate : Component
    {
        public bool SawMenuAfterRequest;

        protected internal override void Update()
        {
            SceneManager.LoadScene("Game");
            // Read straight after the request and still within the frame, so the old scene must
            // still be the active one.
            SawMenuAfterRequest = SceneManager.ActiveScene.Name == "Menu";
        }
    }

    [Fact]
    public void AsyncLoadReportsProgressOverFramesAndHoldsAtNinetyPercent()
    {
        SceneManager.LoadScene("Menu");
        var op = SceneManager.LoadSceneAsync("Game");
        // Without activation the load adds 0.45 a frame, reaches 0.9 after the second and stays
        // there, with Menu still active.
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            GameLoop.RunFrame(0.016f);
            progress.Add(op.Progress);
        }
        Assert.Equal(new[] { 0.45f, 0.9f, 0.9f, 0.9f }, progress);
        Assert.False(op.IsDone);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);

        var completed = 0;
        // The handler is added while the operation is held back, so it sees the completion that
        // follows in the next frame, exactly once.
        op.Completed += _ => completed++;
        op.AllowSceneActivation = true;
        GameLoop.RunFrame(0.016f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completed);
        Assert.Equal("Game", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void AdditiveLoadKeepsTheActiveSceneAndUnloadsAlone()
    {
        SceneManager.LoadScene("Game");
        SceneManager.LoadScene("Interior", LoadSceneMode.Additive);
        Assert.Equal("Game", SceneManager.ActiveScene.Name);
        Assert.Equal(2, SceneManager.LoadedScenes.Count);
        Assert.NotNull(GameObject.Find("Room"));

        // The unload is only requested here; the frame below carries it out and completes the
        // operation.
        var op = SceneManager.UnloadSceneAsync("Interior");
        GameLoop.RunFrame(0.016f);
        Assert.True(op.IsDone);
        Assert.Null(GameObject.Find("Room"));
        Assert.NotNull(GameObject.Find("GameRoot"));
        Assert.Single(SceneManager.LoadedScenes);
    }

    [Fact]
    public void UnknownSceneIsAClearError()
    {
        var e = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}
