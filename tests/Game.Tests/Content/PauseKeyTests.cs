/*
 * Checks that toggling the pause key opens its panel together with the game pause, closes both on
 * the next press, and leaves the panel shut when the pause was taken elsewhere.
 */
using Engine.Core;
using Game.Scenes;
using Game.Frame;
using Game.Managers;
using Game.Tests.Frame;
using Game.UI;

namespace Game.Tests.Content;

public sealed class PauseKeyTests : EngineFixture
{
    [Fact]
    public void ThePanelPausesWhileItShowsAndStaysShutWhileAnotherPauseHolds()
    {
        new GameObject("UI").AddComponent<UIGame>();
        var panel = new GameObject("Panel");
        panel.SetActive(false);
        var key = new GameObject("Pause").AddComponent<PauseKey>();
        key.Panel = panel;

        key.Toggle();
        Assert.True(panel.ActiveSelf);
        Assert.True(GameplayUtils.OnPause);
        key.Toggle();
        Assert.False(panel.ActiveSelf);
        Assert.False(GameplayUtils.OnPause);

        // The pause now comes from outside the key, so toggling must neither show the panel nor
        // release it.
        GameplayUtils.PauseGame();
        key.Toggle();
        Assert.False(panel.ActiveSelf);
        Assert.True(GameplayUtils.OnPause);
    }
}
