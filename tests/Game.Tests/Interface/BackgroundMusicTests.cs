/*
 * Checks when the menu music starts, which clips it picks, how loud it is and that only one player
 * survives. MenuWithMusic loads a menu scene on a null audio backend, with the benchmark flag
 * stored or left out, and Listen then steps frame by frame to collect the clips that start.
 */
using Engine.Audio;
using Engine.Core;
using Game.Frame;
using Game.Managers;
using Game.Tests.Frame;

namespace Game.Tests.Interface;

public sealed class BackgroundMusicTests : SceneFixture
{
    private static AudioClip Clip(string name) => new(name, new float[100], 100);

    private BackgroundMusic MenuWithMusic(bool benchmarked)
    {
        // The flag goes into the profile before the scene loads, so the player already finds it
        // when it starts.
        if (benchmarked)
        {
            BaseProfile.StoreValue(true, nameof(SystemSettingsList.PerformanceDetected));
        }

        BackgroundMusic? music = null;
        Load(nameof(Constants.Scenes.Menu), _ =>
        {
            music = new GameObject("Music").AddComponent<BackgroundMusic>();
            music.Clips = [Clip("a"), Clip("b"), Clip("c")];
        }, new AudioSystem(new NullAudioBackend()));
        Step();
        return music!;
    }

    /// <summary>
    /// Notes a clip on the frame where the source goes from silent to playing. Off, on, on, off, on
    /// gives two names; a switch without a silent frame between would not be noted.
    /// </summary>
    private static List<string> Listen(AudioSource source, int frames)
    {
        var played = new List<string>();
        var wasPlaying = false;
        for (var i = 0; i < frames; i++)
        {
            Step(1);
            if (source.IsPlaying && !wasPlaying)
            {
                played.Add(source.Clip!.Name);
            }

            wasPlaying = source.IsPlaying;
        }

        return played;
    }

    [Fact]
    public void After_the_benchmark_the_menu_plays_clips_one_after_another_never_twice_in_a_row()
    {
        var music = MenuWithMusic(benchmarked: true);

        var played = Listen(music.GetAudioSource()!, 600);

        Assert.True(played.Count >= 5, string.Join(",", played));
        // Zipping the list with itself shifted by one pairs neighbours: a, b, c gives (a, b) and
        // (b, c).
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void Before_the_benchmark_no_music_plays()
    {
        var music = MenuWithMusic(benchmarked: false);

        Assert.Empty(Listen(music.GetAudioSource()!, 120));
    }

    [Fact]
    public void The_source_follows_the_music_volume_setting_by_its_factor_and_a_second_player_is_removed()
    {
        var music = MenuWithMusic(benchmarked: false);
        SoundManager.instance.SetMusicValue(0.8f);

        // A setting of 0.8 gives a volume of 0.4, so the factor is one half.
        Assert.Equal(0.4f, music.GetAudioSource()!.Volume, 4);

        var second = new GameObject("Music2").AddComponent<BackgroundMusic>();
        Step(1);
        Assert.True(second.IsDestroyed);
        Assert.Same(music, BackgroundMusic.instance);
    }
}
