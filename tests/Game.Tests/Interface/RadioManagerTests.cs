/*
 * Exercises a radio that plays stations of clips through the AudioSource of BackgroundMusic:
 * switching, keeping a station's time while another is on, following one clip with the next, and
 * being blocked or left without stations. The constructor wires the radio to a panel, a name text
 * and two stations of two 180-second clips. Tests that need other stations clear the shared list
 * and refill it, or replace it, before they use the radio. Time passes only when HeadlessHost is
 * run, so elapsed playback can be checked against known figures.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.UI;
using Game.Frame;
using Game.GlobalComponent;
using Game.Managers;

namespace Game.Tests.Interface;

public sealed class RadioManagerTests : SoundFixture
{
    private readonly RadioManager radio;
    private readonly MusicList stations = new();
    private readonly AudioSource source;

    public RadioManagerTests()
    {
        // The radio is not handed this source, yet the tests read its clip, time and playing state
        // to learn what the radio does.
        source = new GameObject("Music").AddComponent<BackgroundMusic>().GetAudioSource()!;
        radio = new GameObject("Radio").AddComponent<RadioManager>();
        radio.RadioPanel = new GameObject("RadioPanel");
        radio.RadioPanel.SetActive(false);
        radio.RadioNameText = new GameObject("RadioName").AddComponent<Text>();
        radio.m_Stations = stations;
        stations.Add(Station("Rock", Clip("rock1", 180f), Clip("rock2", 180f)));
        stations.Add(Station("Jazz", Clip("jazz1", 180f), Clip("jazz2", 180f)));
    }

    /// <summary>
    /// A rate of 100 samples per second keeps the buffers small: 180 seconds need 18,000 floats.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 100f)], 100);

    private static RadioStation Station(string name, params AudioClip[] clips) => new() { Name = name, AudioClips = clips };

    /// <summary>
    /// This follows the radio's index, so a test that wants to recognise a station later must store
    /// it before switching.
    /// </summary>
    private RadioStation Current => stations[radio.CurrentStationIndex];

    [Fact]
    public void Coming_back_to_a_station_resumes_its_clip_where_it_would_be_now()
    {
        radio.EnableRadio();
        var station = Current;
        HeadlessHost.RunFrames(1);
        // The clip is put at 20 seconds and 30 more pass on the other station, so it should come
        // back at about 50. The comparison rounds to whole seconds to leave room for single
        // frames.
        source.Time = 20f;
        var clip = source.Clip;

        radio.NextStation();
        HeadlessHost.RunSeconds(30f);
        radio.PrevStation();

        Assert.Same(station, Current);
        Assert.Same(clip, source.Clip);
        Assert.Equal(50f, source.Time, 0);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Coming_back_after_the_clip_would_have_ended_starts_another_clip()
    {
        radio.EnableRadio();
        var station = Current;
        HeadlessHost.RunFrames(1);
        var clip = source.Clip;

        radio.NextStation();
        // 200 seconds is longer than a whole 180-second clip, so the first clip must have run out
        // wherever it was started.
        HeadlessHost.RunSeconds(200f);
        radio.PrevStation();

        Assert.Same(station, Current);
        Assert.NotSame(clip, source.Clip);
        // The new clip may start part of the way in, but no later than ClipOffset before its end.
        Assert.InRange(source.Time, 0f, 180f - RadioManager.ClipOffset);
    }

    [Fact]
    public void Releasing_the_radio_axis_switches_station_once()
    {
        radio.EnableRadio();
        var first = radio.CurrentStationIndex;

        // Holding the axis for several frames must change nothing; the switch comes on release,
        // and the frames after it must not cause a second one.
        VirtualInput.SetAxis(RadioManager.RadioAxis, 1f);
        HeadlessHost.RunFrames(3);
        Assert.Equal(first, radio.CurrentStationIndex);
        VirtualInput.SetAxis(RadioManager.RadioAxis, 0f);
        HeadlessHost.RunFrames(3);

        // The starting station is not assumed: with two stations the next index is 1 from 0, and 0
        // from 1.
        Assert.Equal((first + 1) % 2, radio.CurrentStationIndex);
        Assert.Equal(Current.Name, radio.RadioNameText!.Content);
    }

    [Fact]
    public void Switching_off_hides_the_panel_and_stops_and_a_blocked_radio_stays_off()
    {
        radio.EnableRadio();
        Assert.True(radio.RadioPanel!.ActiveSelf);
        Assert.True(source.IsPlaying);

        radio.DisableRadio();
        Assert.False(radio.RadioPanel.ActiveSelf);
        Assert.False(source.IsPlaying);

        radio.BlockRadio = true;
        radio.EnableRadio();
        Assert.False(radio.IsPlaying);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_station_without_clips_is_announced_and_silent()
    {
        // The station name is announced as an in-game log line, so this test needs a pool and a
        // log manager with a text template, which the constructor does not make.
        new GameObject("Pools").AddComponent<PoolManager>();
        var sample = GameObject.CreateTemplate("LogLine");
        sample.AddComponent<Text>();
        var log = new GameObject("Log").AddComponent<InGameLogManager>();
        log.TextSample = sample.GetComponent<Text>();
        stations.Clear();
        stations.Add(Station("Talk"));

        radio.EnableRadio();

        Assert.Equal("Talk", log.QueuedLines.Single().GetComponent<Text>()!.Content);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void An_ended_clip_is_followed_by_another_clip_of_the_station()
    {
        stations.Clear();
        stations.Add(Station("Short", Clip("a", 3f), Clip("b", 3f)));
        radio.EnableRadio();
        var played = new List<string>();
        for (var i = 0; i < 600; i++)
        {
            HeadlessHost.RunFrames(1);
            // A name is added only when it differs from the last one, so the many frames of one
            // clip give one entry, and four entries need three changes of clip.
            if (source.IsPlaying && (played.Count == 0 || played[^1] != source.Clip!.Name))
            {
                played.Add(source.Clip!.Name);
            }
        }

        Assert.True(played.Count >= 4, string.Join(",", played));
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(3, 4, 3)]
    public void A_range_of_one_value_or_none_gives_zero(int start, int end, int exclusion)
    {
        // The end is exclusive, so 3 to 4 holds only 3; with that excluded nothing is left, and
        // the result is 0 even though 0 lies outside the range.
        Assert.Equal(0, radio.GetRandomIndex(start, end, exclusion));
    }

    [Fact]
    public void The_random_index_never_repeats_the_exclusion()
    {
        for (var i = 0; i < 50; i++)
        {
            // The range 0 to 2 holds 0 and 1, so excluding 0 leaves 1 as the only answer, however
            // often it is drawn.
            Assert.Equal(1, radio.GetRandomIndex(0, 2, 0));
        }
    }

    [Fact]
    public void Without_stations_the_radio_warns_and_stays_off()
    {
        stations.Clear();
        using var log = Log.Capture();

        radio.EnableRadio();

        Assert.False(radio.IsPlaying);
        Assert.Contains(log.Lines, line => line.Text == "RadioManager: no stations to play.");
    }

    [Fact]
    public void Switching_stations_without_any_is_not_a_fault()
    {
        // Both directions must cope with a count of zero, where wrapping an index with a remainder
        // would throw.
        radio.m_Stations = new MusicList();

        radio.NextStation();
        radio.PrevStation();

        Assert.False(radio.IsPlaying);
    }

    [Fact]
    public void A_time_quest_clip_blocks_the_radio_and_stopping_it_on_foot_leaves_it_off()
    {
        var music = BackgroundMusic.instance!;
        music.TimeQuestClip = Clip("chase", 30f);
        radio.EnableRadio();

        // The quest clip takes over the source the radio plays through, so the radio is switched
        // off and blocked, and the clip loops.
        music.PlayTimeQuestClip();

        Assert.False(radio.IsPlaying);
        Assert.True(radio.BlockRadio);
        Assert.Same(music.TimeQuestClip, source.Clip);
        Assert.True(source.Loop);

        // Stopping lifts the block and the looping but does not switch the radio back on, although
        // it was playing before.
        music.StopTimeQuestClip();

        Assert.False(radio.BlockRadio);
        Assert.False(radio.IsPlaying);
        Assert.False(source.Loop);
    }
}
