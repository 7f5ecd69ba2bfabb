using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Ads;
using Game.Character;
using Game.Character.CharacterController;
using Game.Frame;
using Game.Scenes;
using Game.PlayerControls;

namespace Game.Tests.Frame;

/// <summary>
/// Builds a scene headless by name, from the game's catalog or from a test's own build, over a fresh profile on a
/// 1280 x 720 screen, optionally playing scripted input; steps it by frames, seconds or until a condition within a
/// frame cap; and tears it down with the game-wide reset.
/// </summary>
public abstract class SceneFixture : EngineFixture
{
    private DesktopControls? keys;

    protected SceneFixture() => SetUpHeadless();

    /// <summary>The game-wide reset, then the headless screen and the desktop host activity again: a fresh start within a test.</summary>
    protected static void Restart()
    {
        GameState.ResetAll();
        SetUpHeadless();
    }

    /// <summary>The desktop controls of a scene loaded with <see cref="SceneKeys.PanelKeyMaps"/>.</summary>
    protected DesktopControls Keys => keys ?? throw new InvalidOperationException("The scene was loaded without the panels' key maps.");

    /// <summary>The player of a scene with a player registry.</summary>
    protected static Character.Player Player => PlayerManager.Instance.Player!;

    /// <summary>The replay <paramref name="file"/> of content/input.</summary>
    protected static List<InputScriptEvent> Replay(string file) =>
        InputScript.Load(Path.Combine(AppContext.BaseDirectory, "content", "input", file));

    /// <summary>Adds <paramref name="systems"/> to the loop and loads <paramref name="scene"/> of the catalog, or one registered before; no frame runs yet.</summary>
    protected static void Load(string scene, params EngineSystem[] systems)
    {
        foreach (var system in systems)
        {
            GameLoop.AddSystem(system);
        }

        if (SceneManager.GetBuildIndex(scene) < 0)
        {
            SceneCatalog.RegisterAll(seed: 1);
        }

        SceneManager.LoadScene(scene);
    }

    /// <summary>Registers <paramref name="build"/> as the scene <paramref name="scene"/> and loads it as <see cref="Load(string, EngineSystem[])"/> does.</summary>
    protected static void Load(string scene, Action<Scene> build, params EngineSystem[] systems)
    {
        SceneManager.Register(scene, build);
        Load(scene, systems);
    }

    /// <summary>Loads <paramref name="scene"/> playing <paramref name="script"/> (see <see cref="InputScript"/>), then <paramref name="systems"/>.</summary>
    protected void Load(string scene, string script, SceneKeys keyMap = SceneKeys.Default, params EngineSystem[] systems) =>
        Load(scene, InputScript.Parse(script), keyMap, systems);

    /// <summary>Loads <paramref name="scene"/> playing <paramref name="script"/>, read through <paramref name="keyMap"/>, then <paramref name="systems"/>.</summary>
    protected void Load(string scene, IEnumerable<InputScriptEvent> script, SceneKeys keyMap = SceneKeys.Default, params EngineSystem[] systems)
    {
        var map = keyMap == SceneKeys.PanelKeyMaps ? new KeyboardMouseMap() : KeyboardMouseMap.CreateDefault();
        GameLoop.AddSystem(new InputSystem(new ScriptedInputBackend(script), map));
        if (keyMap == SceneKeys.PanelKeyMaps)
        {
            keys = new DesktopControls();
            GameLoop.AddSystem(keys);
        }

        Load(scene, systems);
    }

    /// <summary>Loads the Game scene playing <paramref name="script"/> through the panels' key maps and runs its first frame.</summary>
    protected void LoadGame(string script = "")
    {
        Load(GameScene.Name, script, SceneKeys.PanelKeyMaps);
        Step();
    }

    protected static void Step(int frames = 1) => HeadlessHost.RunFrames(frames);

    /// <summary>
    /// Moves the player of the Game scene to <paramref name="position"/> through the game's own teleport and steps until
    /// it stands there and the sector grid has made that place active; false when either did not happen within 5 s.
    /// </summary>
    protected static bool TeleportPlayer(Vector3 position)
    {
        if (!PlayerInteractionsManager.Instance.TeleportPlayerToPosition(position))
        {
            return false;
        }

        return StepUntil(() => Vector3.Distance(Player.Transform.Position, position) < 1f && SectorManager.Instance.IsInActiveSector(position), 300);
    }

    protected static void StepSeconds(float seconds) => HeadlessHost.RunSeconds(seconds);

    /// <summary>Steps until <paramref name="condition"/> holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    protected static bool StepUntil(Func<bool> condition, int maxFrames) => HeadlessHost.RunUntil(condition, maxFrames);

    /// <summary>Steps until the unscaled clock reaches <paramref name="seconds"/>, as a replay's time stamps count.</summary>
    protected static void StepToTime(float seconds)
    {
        while (Time.UnscaledTime < seconds - 1e-3f)
        {
            Step();
        }
    }

    private static void SetUpHeadless()
    {
        Screen.SetSize(1280, 720);
        HostActivity.Current = new DesktopHostActivity();
    }
}
