/*
 * Exercises one-shot positioned sounds played through pooled AudioSource objects: the choice of
 * clip by type, by name or directly, the resulting volume, the return to the pool and the logged
 * failures. The constructor builds the pool and a template source, and tests that need a manager
 * get one wired to that template from CreateManager. They then ask for a sound, advance the engine
 * through HeadlessHost and look at which sources are playing and how many pool items are in use.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;
using Game.GlobalComponent;
using Game.Managers;

namespace Game.Tests.Interface;

public sealed class PointSoundManagerTests : SoundFixture
{
    private readonly PoolManager pool;
    private readonly GameObject template;
    private readonly AudioClip boom = ClipSynth.Explosion(1f);
    private readonly AudioClip honkA = ClipSynth.Impact(0.2f, 1);
    private readonly AudioClip honkB = ClipSynth.Impact(0.2f, 2);

    public PointSoundManagerTests()
    {
        pool = new GameObject("Pools").AddComponent<PoolManager>();
        template = GameObject.CreateTemplate("PointSound");
        template.AddComponent<AudioSource>().SpatialBlend = 1f;
    }

    private PointSoundManager CreateManager(float volume = 1f)
    {
        var holder = new GameObject("PointSounds");
        // The holder stays inactive while the component is added and filled in, so that it is
        // activated only once its template, volume and clips are in place.
        holder.SetActive(false);
        var manager = holder.AddComponent<PointSoundManager>();
        manager.pointSound = template;
        manager.Volume = volume;
        // A fixed seed makes the random picks the same on each run, so a test that draws many
        // times cannot pass one day and fail the next.
        manager.Random = new Random(5);
        manager.AudioClips =
        [
            new AudioClipConfig { name = "boom", clip = boom, volume = 0.5f, type = TypeOfSound.Explosion },
            new AudioClipConfig { name = "honk", clip = honkA, type = TypeOfSound.Klaxon },
            new AudioClipConfig { name = "honk", clip = honkB, type = TypeOfSound.Klaxon },
        ];
        holder.SetActive(true);
        return manager;
    }

    private static List<AudioSource> Playing() =>
        EngineObject.FindObjectsOfType<AudioSource>().Where(s => s.IsPlaying).ToList();

    [Fact]
    public void A_sound_by_type_plays_from_a_pooled_object_at_the_position_and_goes_back_after_the_clip()
    {
        var manager = CreateManager(volume: 0.8f);
        var where = new Vector3(10f, 0f, -4f);

        manager.PlaySoundAtPoint(where, TypeOfSound.Explosion);
        HeadlessHost.RunFrames(1);

        var source = Assert.Single(Playing());
        Assert.Same(boom, source.Clip);
        Assert.Equal(where, source.Transform.Position);
        // The manager's 0.8 times the 0.5 of the "boom" entry gives 0.4, with the sound setting
        // left at its default.
        Assert.Equal(0.4f, source.Volume, 5);
        Assert.Equal(1, pool.ItemInUseCount);

        // The explosion is made with a length of 1, so 1.1 seconds outlasts it and the object must
        // be back in the pool.
        HeadlessHost.RunSeconds(1.1f);
        Assert.Equal(0, pool.ItemInUseCount);
        Assert.Empty(Playing());
    }

    [Fact]
    public void Clips_of_one_type_are_picked_at_random_and_a_type_without_clips_logs()
    {
        var manager = CreateManager();
        var heard = new HashSet<AudioClip>();
        for (var i = 0; i < 20; i++)
        {
            manager.PlaySoundAtPoint(Vector3.Zero, TypeOfSound.Klaxon);
            HeadlessHost.RunFrames(1);
            heard.Add(Assert.Single(Playing()).Clip!);
            // The wait outlasts the 0.2 clips; otherwise the previous honk would still play and
            // Assert.Single would fail in the next round.
            HeadlessHost.RunSeconds(0.3f);
        }

        // A set has no order, so the clips are sorted by Id; honkA is expected first because its
        // field is initialised before honkB.
        Assert.Equal([honkA, honkB], heard.OrderBy(c => c.Id));

        using var log = Log.Capture();
        // CreateManager configures no clip for Fail, so the call must log and take nothing from
        // the pool.
        manager.PlaySoundAtPoint(Vector3.Zero, TypeOfSound.Fail);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Text == "Wrong type");
        Assert.Equal(0, pool.ItemInUseCount);
    }

    [Fact]
    public void By_name_the_later_clip_wins_and_an_unknown_name_logs()
    {
        var manager = CreateManager();

        manager.PlaySoundAtPoint(Vector3.Zero, "honk");
        HeadlessHost.RunFrames(1);
        Assert.Same(honkB, Assert.Single(Playing()).Clip);

        using var log = Log.Capture();
        manager.PlaySoundAtPoint(Vector3.Zero, "nothing");
        Assert.Contains(log.Lines, line => line.Text == "Wrong sound name");
    }

    [Fact]
    public void The_pause_silences_new_sounds_and_resuming_restores_the_volume()
    {
        SoundManager.instance.SetSoundValue(0.5f);
        var manager = CreateManager(volume: 0.8f);

        GameplayUtils.PauseGame();
        Assert.Equal(0f, manager.CurrentVolume);
        GameplayUtils.ResumeGame();

        Assert.Equal(0.4f, manager.CurrentVolume, 5);
        // The setting 0.5 times the manager's 0.8 gives 0.4, and the 0.5 passed here halves that
        // to 0.2.
        manager.PlaySoundAtPoint(Vector3.Zero, boom, 0.5f);
        HeadlessHost.RunFrames(1);
        Assert.Equal(0.2f, Assert.Single(Playing()).Volume, 5);
    }

    [Fact]
    public void Without_a_service_the_accessor_logs_and_gives_nothing()
    {
        using var log = Log.Capture();

        Assert.Null(PointSoundManager.Instance);
        Assert.Contains(log.Lines, line => line.Text == "PointSoundManager is no initialized");
    }

    [Fact]
    public void An_empty_clip_plays_nothing()
    {
        var manager = CreateManager();

        manager.Play3DSoundOnPoint(Vector3.Zero, null);

        Assert.Equal(0, pool.ItemInUseCount);
    }
}
