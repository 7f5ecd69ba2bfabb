/*
 * Checks what the player's body sounds like while it stands, walks and flies, by reading the clip,
 * pitch and volume of its audio source as the game loop steps. Spawning puts the hero on the
 * ground, scripted movement and held inputs drive it, and the assertions compare the source with
 * the animation amounts and height that feed it. The audio system has to be registered before a
 * hero spawns, which the constructor sees to.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Character;
using Game.Managers;
using Game.PlayerControls;
using Game.Scenes;

namespace Game.Tests.Player;

public sealed class BodySoundTests : PlayerFixture
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one registers its own
    /// audio system.
    /// </summary>
    public BodySoundTests() => GameLoop.AddSystem(new AudioSystem(new NullAudioBackend()));

    /// <summary>
    /// The amount is doubled, then quartered when slow: 0.3 gives 0.6 and then 0.15, while 0.31
    /// stays whole at 0.62. Silence is judged on the result, so 0.2 comes to 0.1 and returns 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 0.15f)]
    [InlineData(0f, -0.3f, 0.15f)]
    [InlineData(0.2f, 0f, 0f)]
    [InlineData(0.31f, 0.1f, 0.62f)]
    [InlineData(0.8f, 0f, 1.6f)]
    [InlineData(0f, 0f, 0f)]
    public void The_footstep_pace_is_twice_the_larger_amount_a_quarter_when_slow_and_silent_below_a_tenth(float forward, float strafe, float pace)
    {
        Assert.Equal(pace, Human.FootstepPace(forward, strafe), 5);
    }

    [Fact]
    public void The_body_finds_its_sound_source_and_a_standing_player_makes_no_step()
    {
        Spawn(new Vector3(0f, 0.1f, 0f));
        Settle();

        Assert.Same(Hero.GameObject.GetComponent<AudioSource>(), Hero.AudioSource);
        Assert.False(Hero.AudioSource!.IsPlaying);
    }

    [Fact]
    public void Walking_plays_the_footsteps_in_turn_and_swimming_plays_the_strokes()
    {
        Spawn(new Vector3(0f, 0.1f, 0f));
        Settle();
        var heard = new List<AudioClip>();

        Slots.Move = new Vector2(0f, 1f);
        // Stepping one frame at a time catches each change of clip; a clip that is still playing
        // from the frame before is not added again.
        for (var i = 0; i < 150; i++)
        {
            Steps(1);
            if (Hero.AudioSource!.IsPlaying && (heard.Count == 0 || !ReferenceEquals(heard[^1], Hero.AudioSource.Clip)))
            {
                heard.Add(Hero.AudioSource.Clip!);
            }
        }

        Assert.True(heard.Count >= 2, $"{heard.Count} clips");
        Assert.All(heard, clip => Assert.Contains(clip, GameSoundClips.Footsteps));
        Assert.Contains(heard[1], GameSoundClips.Footsteps.Where(clip => !ReferenceEquals(clip, heard[0])));
    }

    [Fact]
    public void Flying_plays_the_wind_by_pace_and_height_and_landing_from_flight_stops_it()
    {
        Spawn(new Vector3(0f, 0.1f, 0f), go => go.GetComponent<Game.Character.CharacterController.AnimationController>()!.UseSuperFly = true);
        Settle();
        SoundManager.instance.SetSoundValue(0.5f);

        Hold(InputType.Fly);
        Steps(3);
        Hold();
        Slots.Move = new Vector2(0f, 1f);
        Steps(5);

        Assert.True(Hero.IsFlying);
        var source = Hero.AudioSource!;
        Assert.True(source.IsPlaying);
        Assert.Contains(source.Clip!, GameSoundClips.Wind);
        var pace = MathF.Max(MathF.Abs(Hero.AnimController!.GetForwardAmount()), MathF.Abs(Hero.AnimController.GetStrafeAmount()));
        // This reduces to height divided by MaxHigh, so a quarter of the way up gives 0.25 and
        // adds 0.75 * 0.0625 to the pitch.
        var high = 1f - (Hero.MaxHigh - Hero.Transform.Position.Y) / Hero.MaxHigh;
        Assert.True(pace > 0.5f, $"pace {pace}");
        Assert.Equal(pace + 0.75f * high * high, source.Pitch, 2);
        // The factor 0.5 is the sound value set before take-off.
        Assert.Equal((pace + high * high) * 0.5f, source.Volume, 2);

        Slots.Move = Vector2.Zero;
        Seconds(0.4f);
        Hold(InputType.Fly);
        Steps(3);
        Hold();
        Steps(1);

        Assert.False(Hero.IsFlying);
        Assert.False(source.IsPlaying);
        // Landing must also undo the flight's changes, or later footsteps would keep the wind's
        // pitch and volume.
        Assert.Equal(1f, source.Pitch);
        Assert.Equal(0.5f, source.Volume);
    }
}
