/*
 * Exercises the sound and music settings: storing them in the profile, telling listeners about
 * changes, muting game sound during a pause, and a controller that applies the result to an
 * AudioSource. The tests share static state through SoundManager.instance and GameplayUtils, so
 * the order in which a test subscribes, pauses and sets a value decides what its listeners
 * collect.
 */
using Engine.Audio;
using Engine.Core;
using Game.Frame;
using Game.GlobalComponent;
using Game.Managers;

namespace Game.Tests.Interface;

public sealed class SoundManagerTests : SoundFixture
{
    [Fact]
    public void A_volume_set_during_a_pause_reaches_menu_listeners_but_not_game_listeners_and_is_stored()
    {
        var menu = new List<float>();
        var game = new List<float>();
        SoundManager.instance.SoundChanged += menu.Add;
        SoundManager.instance.GameSoundChanged += game.Add;
        GameplayUtils.PauseGame();

        SoundManager.instance.SetSoundValue(0.3f);

        // Pausing itself raises both events, giving menu listeners the unchanged 1 and game
        // listeners 0. Setting 0.3 then reaches the menu as it is, while game listeners get 0
        // again.
        Assert.Equal([1f, 0.3f], menu);
        Assert.Equal([0f, 0f], game);
        Assert.Equal(0.3f, BaseProfile.SoundVolume, 5);
        Assert.Equal(0.3f, SoundManager.instance.GetSoundValue());
    }

    [Fact]
    public void Listeners_still_read_the_previous_value_during_the_event()
    {
        SoundManager.instance.SetSoundValue(0.8f);
        var seen = -1f;
        // The new value comes as the event's argument, which is ignored here; the getter still
        // returns 0.8 until the listeners have run.
        SoundManager.instance.SoundChanged += _ => seen = SoundManager.instance.GetSoundValue();

        SoundManager.instance.SetSoundValue(0.2f);

        Assert.Equal(0.8f, seen);
    }

    [Fact]
    public void Settings_are_read_back_from_the_profile()
    {
        SoundManager.instance.SetSoundValue(0.4f);
        SoundManager.instance.SetMusicValue(0.6f);
        // After the reset the values can only come from the profile, not from what the earlier
        // instance held in memory.
        SoundManager.Reset();

        Assert.Equal(0.4f, SoundManager.instance.GetSoundValue(), 5);
        Assert.Equal(0.6f, SoundManager.instance.GetValueByType(SoundManager.SoundType.Music), 5);
    }

    [Fact]
    public void Pause_and_resume_restore_the_time_scale_set_before_and_the_game_sound()
    {
        Time.TimeScale = 0.5f;

        GameplayUtils.PauseGame();
        // A second pause must not save the time scale of the paused game, or resuming would
        // restore that instead of 0.5.
        GameplayUtils.PauseGame();
        Assert.True(GameplayUtils.OnPause);
        Assert.True(SoundManager.instance.GameSoundMuted);

        GameplayUtils.ResumeGame();
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.False(SoundManager.instance.GameSoundMuted);
        GameplayUtils.PauseGame();
        Time.TimeScale = 1f;
        GameplayUtils.ResumeGame();
    }

    [Fact]
    public void A_sound_controller_follows_its_channel_and_the_music_volume()
    {
        SoundManager.instance.SetMusicValue(0.5f);
        var ambience = new GameObject("Ambience");
        var source = ambience.AddComponent<AudioSource>();
        ambience.SetActive(false);
        var controller = ambience.AddComponent<BaseSoundController>();
        controller.IsInGameSound = true;
        controller.IsMusicPlayer = true;
        controller.VolumeEffect = 0.8f;
        ambience.SetActive(true);
        // The music setting 0.5 times VolumeEffect 0.8 gives 0.4 as soon as the object is
        // activated.
        Assert.Equal(0.4f, source.Volume, 5);

        GameplayUtils.PauseGame();
        Assert.Equal(0f, source.Volume);
        GameplayUtils.ResumeGame();
        Assert.Equal(0.4f, source.Volume, 5);

        EngineObject.DestroyImmediate(ambience);
        // A change after the controller is destroyed must not fail by reaching its destroyed
        // source.
        SoundManager.instance.SetSoundValue(0.1f);
    }
}
