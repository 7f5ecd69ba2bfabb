using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Ads;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.CollisionSystem;
using Game.Enemy;
using Game.Managers;
using Game.PlayerControls;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.Content;

/// <summary>
/// Loads the real Game scene headless, with scripted keys read through the control panels' key-map files as the
/// desktop does, over a fresh profile and fresh game-wide registries.
/// </summary>
public abstract class GameSceneFixture : EngineFixture
{
    protected GameSceneFixture()
    {
        ResetGame();
        Screen.SetSize(1280, 720);
        HostActivity.Current = new DesktopHostActivity();
    }

    protected DesktopControls Keys { get; private set; } = null!;

    protected static Character.Player Player => PlayerManager.Instance.Player!;

    protected override void Dispose(bool disposing)
    {
        ResetGame();
        HostActivity.Current = null;
        base.Dispose(disposing);
    }

    /// <summary>Loads the Game scene playing <paramref name="script"/> (see <see cref="InputScript"/>) and runs its first frame.</summary>
    protected void LoadGame(string script = "")
    {
        GameLoop.AddSystem(new InputSystem(new ScriptedInputBackend(InputScript.Parse(script)), new KeyboardMouseMap()));
        Keys = new DesktopControls();
        GameLoop.AddSystem(Keys);
        SceneCatalog.RegisterAll(seed: 1);
        SceneManager.LoadScene(GameScene.Name);
        HeadlessHost.RunFrames(1);
    }

    private static void ResetGame()
    {
        VirtualInput.Reset();
        Engine.Input.Input.Reset();
        Physics.ResetLayerCollisions();
        ViewCasts.Caster = new PhysicsViewCaster();
        EntityManager.Reset();
        SoundManager.Reset();
        PlayerSide.Services = null;
    }
}
