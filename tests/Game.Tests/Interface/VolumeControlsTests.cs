using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.GlobalComponent;
using Game.Managers;
using Game.UI;

namespace Game.Tests.Interface;

public sealed class VolumeControlsTests : SoundFixture
{
    /// <summary>A settings row: the toggle and cell slider of one setting, the slider wired to the screen's sound manager.</summary>
    private (Toggle Toggle, DiscreteSlider Slider) Row(SoundManager.SoundType type)
    {
        var screen = FindOrMakeScreen();
        var sliderObject = new GameObject("Slider " + type);
        sliderObject.SetActive(false);
        var slider = sliderObject.AddComponent<DiscreteSlider>();
        slider.m_VisibleMaxValue = 10;
        sliderObject.AddComponent<SoundSliderController>().SoundType = type;
        slider.OnValueChanged.AddListener(type == SoundManager.SoundType.Music ? screen.SetMusicVolume : screen.SetSoundVolume);

        var toggleObject = new GameObject("Toggle " + type);
        toggleObject.SetActive(false);
        var toggle = toggleObject.AddComponent<Toggle>();
        var sound = toggleObject.AddComponent<SoundButtonToggle>();
        sound.Type = type;
        sound.ValueSlider = slider;
        sliderObject.SetActive(true);
        toggleObject.SetActive(true);
        HeadlessHost.RunFrames(1);
        return (toggle, slider);
    }

    private static LocalSoundManager FindOrMakeScreen() =>
        EngineObject.FindObjectOfType<LocalSoundManager>() ?? new GameObject("Settings").AddComponent<LocalSoundManager>();

    [Fact]
    public void The_music_toggle_brings_a_silenced_setting_back_at_half_and_switching_off_stores_zero()
    {
        BaseProfile.MusicVolume = 0f;
        var (toggle, slider) = Row(SoundManager.SoundType.Music);
        Assert.False(toggle.IsOn);
        Assert.Equal(0f, slider.Value);

        toggle.IsOn = true;

        Assert.Equal(0.5f, SoundManager.instance.GetMusicValue());
        Assert.Equal(0.5f, BaseProfile.MusicVolume);
        Assert.Equal(0.5f, slider.Value);

        toggle.IsOn = false;

        Assert.Equal(0f, SoundManager.instance.GetMusicValue());
        Assert.Equal(0f, BaseProfile.MusicVolume);
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void Switching_on_keeps_a_set_value_and_leaves_a_slider_that_is_not_at_zero()
    {
        BaseProfile.SoundVolume = 0.7f;
        var (toggle, slider) = Row(SoundManager.SoundType.Sound);
        Assert.True(toggle.IsOn);
        Assert.Equal(0.7f, slider.Value, 5);

        toggle.GetComponent<SoundButtonToggle>()!.ToggleAction(true);

        Assert.Equal(0.7f, SoundManager.instance.GetSoundValue(), 5);
        Assert.Equal(0.7f, slider.Value, 5);
    }

    [Fact]
    public void Sliding_a_setting_to_zero_turns_its_toggle_off_and_back_up_turns_it_on_and_stores_the_value()
    {
        var (toggle, slider) = Row(SoundManager.SoundType.Sound);

        slider.VisibleValue = 0;
        Assert.False(toggle.IsOn);
        Assert.Equal(0f, BaseProfile.SoundVolume);

        slider.VisibleValue = 3;
        Assert.True(toggle.IsOn);
        Assert.Equal(0.3f, SoundManager.instance.GetSoundValue(), 5);
        Assert.Equal(0.3f, BaseProfile.SoundVolume, 5);
    }

    [Fact]
    public void The_screen_tells_both_settings_again_when_it_starts()
    {
        BaseProfile.SoundVolume = 0.4f;
        BaseProfile.MusicVolume = 0.6f;
        var sounds = new List<float>();
        var music = new List<float>();
        SoundManager.instance.SoundChanged += sounds.Add;
        SoundManager.instance.MusicChanged += music.Add;

        new GameObject("Settings").AddComponent<LocalSoundManager>();
        HeadlessHost.RunFrames(1);

        Assert.Equal([0.4f], sounds);
        Assert.Equal([0.6f], music);
    }

    [Fact]
    public void A_source_list_follows_the_game_sound_while_enabled_and_skips_empty_entries()
    {
        SoundManager.instance.SetMusicValue(0.5f);
        var go = new GameObject("Speakers");
        go.SetActive(false);
        var first = go.AddComponent<AudioSource>();
        var second = new GameObject("Other").AddComponent<AudioSource>();
        var controller = go.AddComponent<BaseDinamicSoundController>();
        controller.VolumeEffect = 0.8f;
        controller.IsInGameSound = true;
        controller.IsMusicPlayer = true;
        controller.sources = [first, null, second];
        go.SetActive(true);
        Assert.Equal(0.4f, first.Volume, 5);

        GameplayUtils.PauseGame();
        Assert.Equal(0f, second.Volume);
        GameplayUtils.ResumeGame();
        Assert.Equal(0.4f, second.Volume, 5);

        controller.Enabled = false;
        SoundManager.instance.SetSoundValue(0.25f);
        Assert.Equal(0.4f, first.Volume, 5);
    }
}
