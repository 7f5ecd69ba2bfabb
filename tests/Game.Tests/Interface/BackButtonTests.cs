/*
 * Plays scripted Escape presses into loaded scenes and checks what answers them. The first test
 * builds three buttons in a bare scene through BackOn and logs presses by name; the second follows
 * the pause panel and a yes/no question in the game scene. Each check steps to a time between two
 * scripted key events, so exactly one more press has happened since the last check.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Frame;
using Game.UI;

namespace Game.Tests.Interface;

public sealed class BackButtonTests : SceneFixture
{
    [Fact]
    public void Escape_presses_only_the_back_button_enabled_last_and_then_the_one_before()
    {
        SceneManager.Register("Back", _ => { });
        Load("Back", "0.10 key Escape down\n0.15 key Escape up\n0.30 key Escape down\n0.35 key Escape up\n");
        var presses = new List<string>();
        var first = BackOn("first", presses);
        var second = BackOn("second", presses);
        var third = BackOn("third", presses);
        // With the third button inactive, the second is the one enabled last among those still
        // listening.
        third.SetActive(false);
        // The second button switches itself off when pressed, which takes it out of
        // BackButton.Buttons and leaves the Escape at 0.30 to the first.
        second.GetComponent<Button>()!.OnClick.AddListener(() => second.SetActive(false));

        StepToTime(0.2f);
        Assert.Equal(["second"], presses);
        Assert.Equal([first.GetComponent<Button>()!], BackButton.Buttons);

        StepToTime(0.4f);
        Assert.Equal(["second", "first"], presses);
    }

    [Fact]
    public void In_the_game_escape_opens_the_pause_panel_resumes_it_and_answers_no_to_a_question()
    {
        LoadGame("0.20 key Escape down\n0.25 key Escape up\n0.50 key Escape down\n0.55 key Escape up\n"
            + "0.80 key Escape down\n0.85 key Escape up\n");
        var pause = EngineObject.FindObjectOfType<PauseKey>()!.Panel!;

        StepToTime(0.3f);
        Assert.True(pause.ActiveSelf);
        Assert.True(GameplayUtils.OnPause);

        StepToTime(0.6f);
        Assert.False(pause.ActiveSelf);
        Assert.False(GameplayUtils.OnPause);

        var declined = 0;
        // The pause panel closed at 0.50, so the Escape at 0.80 must reach the question alone and
        // not reopen the pause.
        UniversalYesNoPanel.Instance!.DisplayOffer(null, "leave?", null, false, () => declined++, false);
        StepToTime(0.9f);
        Assert.Equal(1, declined);
        Assert.False(UniversalYesNoPanel.Instance.IsShown);
        Assert.False(pause.ActiveSelf);
        Assert.False(GameplayUtils.OnPause);
    }

    private static GameObject BackOn(string name, List<string> presses)
    {
        var button = new GameObject(name).AddComponent<Button>();
        button.OnClick.AddListener(() => presses.Add(name));
        button.GameObject.AddComponent<BackButton>();
        return button.GameObject;
    }
}
