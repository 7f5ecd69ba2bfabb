using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.UI;
using Managers.Localization;

namespace Game.Tests.Interface;

public sealed class UniversalYesNoPanelTests : SoundFixture
{
    private readonly UniversalYesNoPanel panel;
    private readonly GameObject content;
    private readonly GameObject header;

    public UniversalYesNoPanelTests()
    {
        content = new GameObject("Content");
        header = new GameObject("Header");
        panel = new GameObject("YesNo").AddComponent<UniversalYesNoPanel>();
        panel.Content = content;
        panel.HeaderContent = header;
        panel.HeaderText = new GameObject("HeaderText").AddComponent<Text>();
        panel.MessageText = new GameObject("MessageText").AddComponent<Text>();
        panel.YesButton = new GameObject("Yes").AddComponent<Button>();
        panel.m_MasterBackground = new GameObject("YesBack").AddComponent<Image>();
        panel.m_SlaveBackground = new GameObject("NoBack").AddComponent<Image>();
        content.SetActive(false);
    }

    [Fact]
    public void Opened_in_play_it_pauses_and_either_answer_runs_its_callback_before_resuming()
    {
        var seen = new List<string>();
        panel.DisplayOffer("title", "message", () => seen.Add("yes paused=" + GameplayUtils.OnPause), false,
            () => seen.Add("no paused=" + GameplayUtils.OnPause), false);

        Assert.True(content.ActiveSelf);
        Assert.True(GameplayUtils.OnPause);
        panel.YesClick();

        Assert.Equal(["yes paused=True"], seen);
        Assert.False(GameplayUtils.OnPause);
        Assert.False(content.ActiveSelf);

        panel.DisplayOffer("title", "message", null, false, () => seen.Add("no"), false);
        panel.NoClick();
        Assert.Equal(["yes paused=True", "no"], seen);
        Assert.False(GameplayUtils.OnPause);
    }

    [Fact]
    public void Opened_during_a_pause_it_leaves_the_pause_alone()
    {
        GameplayUtils.PauseGame();
        var yes = 0;

        panel.DisplayOffer("message", () => yes++);
        panel.YesClick();

        Assert.Equal(1, yes);
        Assert.True(GameplayUtils.OnPause);
    }

    [Fact]
    public void A_second_offer_replaces_the_callbacks_and_the_first_pause_still_ends_on_answer()
    {
        var answers = new List<string>();
        panel.DisplayOffer("first", () => answers.Add("first"));
        panel.DisplayOffer("second", () => answers.Add("second"));

        panel.YesClick();

        Assert.Equal(["second"], answers);
        Assert.False(GameplayUtils.OnPause);
    }

    [Fact]
    public void Hiding_runs_no_callback_and_clears_them()
    {
        var yes = 0;
        panel.DisplayOffer("message", () => yes++);

        panel.HidePanel();
        panel.YesClick();

        Assert.Equal(0, yes);
        Assert.False(GameplayUtils.OnPause);
    }

    [Fact]
    public void Colours_header_and_yes_button_follow_the_arguments()
    {
        panel.DisplayOffer(null, "message", null, true, null, true);

        Assert.False(header.ActiveSelf);
        Assert.Equal(panel.m_SlaveColor, panel.m_MasterBackground!.Color);
        Assert.Equal(panel.m_MasterColor, panel.m_SlaveBackground!.Color);
        Assert.False(panel.YesButton!.Interactable);

        panel.DisplayOffer("header", "message", null, false, null, false);
        Assert.True(header.ActiveSelf);
        Assert.Equal(panel.m_MasterColor, panel.m_MasterBackground.Color);
        Assert.True(panel.YesButton.Interactable);
    }
}

public sealed class UniversalYesNoPanelTextTests : LocalizationFixture
{
    [Fact]
    public void Header_is_translated_in_upper_case_and_unknown_texts_show_unchanged()
    {
        WriteLanguageFile(LanguageType.En, "EXIT;Leave the city\nsure;Are you sure?\n");
        UseDeviceLanguage("en_US.UTF-8");
        new GameObject("Localization").AddComponent<LocalizationManager>();
        var panel = new GameObject("YesNo").AddComponent<UniversalYesNoPanel>();
        panel.HeaderText = new GameObject("HeaderText").AddComponent<Text>();
        panel.MessageText = new GameObject("MessageText").AddComponent<Text>();

        panel.DisplayOffer("exit", "sure", null, false, null, false);
        Assert.Equal(("Leave the city", "Are you sure?"), (panel.HeaderText.Content, panel.MessageText.Content));

        panel.DisplayOffer("other", "plain words", null, false, null, false);
        Assert.Equal(("OTHER", "plain words"), (panel.HeaderText.Content, panel.MessageText.Content));
        panel.HidePanel();
    }
}

public sealed class UniversalYesNoPanelFollowUpTests : SoundFixture
{
    [Fact]
    public void A_yes_callback_that_asks_again_keeps_the_new_question_shown_and_its_answer_resumes()
    {
        var content = new GameObject("Content");
        var panel = new GameObject("YesNo").AddComponent<UniversalYesNoPanel>();
        panel.Content = content;
        var answers = new List<string>();
        panel.DisplayOffer("first", () => panel.DisplayOffer("second", () => answers.Add("second")));

        panel.YesClick();
        Assert.True(content.ActiveSelf);
        Assert.True(GameplayUtils.OnPause);

        panel.YesClick();
        Assert.Equal(["second"], answers);
        Assert.False(content.ActiveSelf);
        Assert.False(GameplayUtils.OnPause);
    }
}
