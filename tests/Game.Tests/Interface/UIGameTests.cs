using Engine.Audio;
using Engine.Core;
using Game.Frame;
using Game.Tests.Frame;
using Game.UI;

namespace Game.Tests.Interface;

public sealed class UIGameTests : SceneFixture
{
    private readonly UniversalYesNoPanel panel;

    public UIGameTests()
    {
        SceneManager.Register("Menu", _ => new GameObject("MenuRoot"));
        Load("Game", _ => { }, new AudioSystem(new NullAudioBackend()));
        Step();
        panel = new GameObject("YesNo").AddComponent<UniversalYesNoPanel>();
        panel.Content = new GameObject("Content");
    }

    [Fact]
    public void A_new_root_starts_unpaused_and_pause_raises_its_event_first()
    {
        GameplayUtils.PauseGame();
        var root = new GameObject("UI").AddComponent<UIGame>();
        Assert.False(GameplayUtils.OnPause);
        Assert.Same(root, UIGame.Instance);

        var pausedWhenRaised = (bool?)null;
        root.OnPausePanelOpen += () => pausedWhenRaised = GameplayUtils.OnPause;
        root.Pause();

        Assert.False(pausedWhenRaised);
        Assert.True(GameplayUtils.OnPause);
        root.Resume();
        Assert.False(GameplayUtils.OnPause);
    }

    [Fact]
    public void Exit_asks_first_and_on_yes_raises_its_event_and_loads_the_menu()
    {
        var root = new GameObject("UI").AddComponent<UIGame>();
        var exits = 0;
        root.OnExitInMenu += () => exits++;

        root.ExitInMenu();
        Assert.True(panel.IsShown);
        Assert.Equal(0, exits);

        panel.YesClick();
        Step(2);

        Assert.Equal(1, exits);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        Assert.False(GameplayUtils.OnPause);
    }

    [Fact]
    public void Declining_the_exit_keeps_the_game()
    {
        var root = new GameObject("UI").AddComponent<UIGame>();
        root.ExitInMenu();

        panel.NoClick();
        Step(2);

        Assert.Equal("Game", SceneManager.ActiveScene.Name);
        Assert.False(GameplayUtils.OnPause);
    }
}
