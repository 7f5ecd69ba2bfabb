/*
 * Moves a player in and out of AmbientSoundPoint zones and checks when their sounds start, fade
 * and stop. The constructor sets up audio, the pool, the parent object for sound points and the
 * source template, then spawns the hero at the origin. A test builds a zone with Zone, relocates
 * the hero with MoveHero and lets time pass with Seconds, since zones respond over several frames.
 * Sphere zones go by distance, while box zones use a trigger that is enabled only when the hero is
 * near.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Frame;
using Game.GlobalComponent;
using Game.Tests.Player;

namespace Game.Tests.Interface;

public sealed class AmbientSoundPointTests : PlayerFixture
{
    private readonly GameObject template;
    private readonly AudioClip hum = ClipSynth.TrafficHum(2f);

    public AmbientSoundPointTests()
    {
        // The null backend lets sources count as playing without a sound device.
        GameLoop.AddSystem(new AudioSystem(new NullAudioBackend()));
        new GameObject("Pool").AddComponent<PoolManager>();
        // Zones put their sources under the object with this name, so it has to exist before the
        // first zone runs.
        new GameObject(AmbientSoundPoint.PointsParetName);
        template = GameObject.CreateTemplate("Ambient");
        template.AddComponent<AudioSource>().Loop = true;
        Spawn(Vector3.Zero);
        Settle();
    }

    private AmbientSoundPoint Zone(Vector3 position, float distance, Transform? parent = null, float max = 1f, float min = 0.1f)
    {
        var go = new GameObject("Zone");
        go.Transform.SetParent(parent, false);
        // The world position is set after parenting, so it holds whatever the parent's own place
        // is.
        go.Transform.Position = position;
        var zone = go.AddComponent<AmbientSoundPoint>();
        // These values arrive after AddComponent, so the zone has to read them on a later frame.
        // Callers rely on the same delay when they turn the zone into a box after this method
        // returns.
        zone.SwitchingDistance = distance;
        zone.AmbiantPointTemplate = template;
        zone.AmbientPoints = [new AmbientPoint { Name = "hum", AmbientSound = hum, MaxVolume = max, MinVolume = min }];
        return zone;
    }

    private void MoveHero(Vector3 position)
    {
        Hero.MainRigidbody()!.Position = position;
        Hero.Transform.Position = position;
        // Called last, once the body and the transform both hold the new place, so the recorded
        // previous position matches it.
        Hero.AntiTunnelling!.SetPrevPostion();
    }

    [Fact]
    public void A_sphere_zone_starts_within_its_distance_fades_at_its_rim_and_stops_outside()
    {
        // The hero at the origin is 30 away from a zone that reaches 20, so the source exists but
        // rests at its minimum volume of 0.1.
        var zone = Zone(new Vector3(30f, 0f, 0f), 20f);
        Seconds(1f);
        var point = zone.AmbientPoints[0];
        var source = point.AudioSource!;
        Assert.False(zone.IsPlaing);
        Assert.Equal("Zone_0", source.Name);
        Assert.Equal(AmbientSoundPoint.PointsParetName, source.Transform.Parent!.Name);
        Assert.Equal(20f, source.MaxDistance);
        Assert.Equal(0.1f, source.Volume, 5);

        MoveHero(new Vector3(25f, 0f, 0f));
        Seconds(2f);
        Assert.True(zone.IsPlaing);
        Assert.True(source.IsPlaying);
        Assert.False(zone.Muting);
        var loud = source.Volume;
        Assert.True(loud > 0.3f, $"volume {loud}");

        // At X = 11 the hero is 19 from the centre, just inside the rim: the zone still plays but
        // is already fading.
        MoveHero(new Vector3(11f, 0f, 0f));
        Seconds(2f);
        Assert.True(zone.Muting);
        Assert.True(source.Volume < loud, $"volume {source.Volume} after {loud}");

        MoveHero(Vector3.Zero);
        Seconds(0.6f);
        Assert.False(zone.IsPlaing);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_zone_fades_down_while_a_zone_among_its_children_plays()
    {
        // The outer zone reaches 100 and surrounds the hero from the start. At Z = 28 the hero is
        // also 2 from the inner zone's centre, and the inner zone takes over.
        var outer = Zone(Vector3.Zero, 100f);
        Zone(new Vector3(0f, 0f, 30f), 10f, outer.Transform);
        Seconds(1f);
        Assert.True(outer.IsPlaing);
        Assert.False(outer.Muting);

        MoveHero(new Vector3(0f, 0f, 28f));
        Seconds(0.6f);

        Assert.True(outer.Muting);
    }

    [Fact]
    public void A_box_zone_arms_its_trigger_near_it_plays_inside_and_fades_out_after_leaving()
    {
        // The low maximum volume keeps the fade short enough to finish within the six seconds
        // waited below.
        var zone = Zone(new Vector3(0f, 0f, 40f), 30f, max: 0.01f, min: 0f);
        zone.CurrZoneType = AmbientSoundPoint.ZoneType.Box;
        zone.BoxRect = new Vector3(20f, 10f, 20f);
        Seconds(1f);
        var trigger = zone.BoxTrigger!;
        Assert.True(trigger.IsTrigger);
        // A box zone replaces the given distance of 30 with the mean of its sides: (20 + 10 + 20)
        // / 3.
        Assert.Equal(50f / 3f, zone.SwitchingDistance, 4);
        Assert.False(trigger.Enabled);

        // At 30 from the centre the trigger is armed, but being near does not start the sound; the
        // hero has to be inside.
        MoveHero(new Vector3(0f, 0f, 10f));
        Seconds(0.6f);
        Assert.True(trigger.Enabled);
        Assert.False(zone.IsPlaing);

        MoveHero(new Vector3(0f, 0f, 38f));
        Seconds(6f);
        var source = zone.AmbientPoints[0].AudioSource!;
        Assert.True(zone.IsPlaing);
        Assert.True(source.IsPlaying);

        MoveHero(new Vector3(0f, 0f, 10f));
        Seconds(0.3f);
        // IsPlaing drops as soon as the hero leaves, while the source keeps sounding until its
        // fade is over.
        Assert.False(zone.IsPlaing);
        Assert.True(source.IsPlaying);
        Seconds(6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Only_the_player_switches_a_box_zone_and_coming_back_during_the_fade_keeps_it_playing()
    {
        var zone = Zone(new Vector3(0f, 0f, 40f), 30f, max: 0.0015f, min: 0f);
        zone.CurrZoneType = AmbientSoundPoint.ZoneType.Box;
        zone.BoxRect = new Vector3(20f, 10f, 20f);
        MoveHero(new Vector3(0f, 0f, 10f));
        Seconds(1f);
        // The crate has a collider and a body and sits inside the armed trigger, so it would start
        // the zone if the zone did not check who entered.
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0f, 1f, 40f);
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        crate.AddComponent<Rigidbody>();
        Seconds(0.5f);
        Assert.False(zone.IsPlaing);

        MoveHero(new Vector3(0f, 0f, 36f));
        Seconds(6f);
        MoveHero(new Vector3(0f, 0f, 10f));
        // Only 0.3 s pass outside, so the hero returns while the fade is still running. The long
        // wait afterwards shows that the interrupted fade does not stop the sound later.
        Seconds(0.3f);
        MoveHero(new Vector3(0f, 0f, 36f));
        Seconds(6f);

        Assert.True(zone.IsPlaing);
        Assert.True(zone.AmbientPoints[0].AudioSource!.IsPlaying);
    }

    [Fact]
    public void The_pause_silences_a_playing_zone()
    {
        var zone = Zone(new Vector3(5f, 0f, 0f), 20f);
        Seconds(2f);
        var source = zone.AmbientPoints[0].AudioSource!;
        Assert.True(source.Volume > 0f);

        GameplayUtils.PauseGame();
        // A single frame after pausing must be enough to bring the volume to zero.
        GameLoop.RunFrame(Step);

        Assert.Equal(0f, source.Volume);
        // The pause is global state, so it is lifted before the next test runs.
        GameplayUtils.ResumeGame();
    }
}
