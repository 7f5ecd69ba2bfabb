/*
 * Runs the real game scene with key scripts and checks the sounds by name on a recording device.
 * Play loads the scene with that device and returns the player; the tests then step through time
 * and compare the started sounds with what the player did. Both tests also demand a log without
 * warnings or errors.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Game.Character.CharacterController;
using Game.Character.CollisionSystem;
using Game.Managers;
using Game.Scenes;
using Game.World;
using Game.Tests.Frame;

namespace Game.Tests.Interface;

/// <summary>The game scene with a recording audio device: what the player and the city sound like.</summary>
public sealed class GameSoundTests : SceneFixture
{
    /// <summary>
    /// W is held from 0.30 to 3.40 and Space from 2.00 to 2.20, so the first two seconds hold 1.7
    /// seconds of plain walking.
    /// </summary>
    private const string WalkAndJump = """
        0.00 cursor lock
        0.30 key W down
        2.00 key Space down
        2.20 key Space up
        3.40 key W up
        """;

    private const string SwimAhead = """
        0.00 cursor lock
        0.30 key W down
        """;

    /// <summary>
    /// The test framework makes a new instance for each test, so the counts start from zero.
    /// </summary>
    private readonly RecordingAudioBackend device = new();

    [Fact]
    public void Walking_plays_footsteps_a_jump_plays_its_take_off_and_landing_and_the_avenue_hums()
    {
        using var log = Log.Capture();
        var player = Play(WalkAndJump);
        var jumps = 0;
        // Counts jumps apart from the sound, so a missing sound can be told from a missing jump.
        player.AnimController!.JumpEvent += () => jumps++;

        StepSeconds(2f);
        var stepsBeforeJump = device.Count("Footstep");
        Assert.Equal(0, device.Count("Jump"));

        StepSeconds(2f);

        Assert.Equal(1, jumps);
        Assert.True(stepsBeforeJump >= 4, $"{stepsBeforeJump} footsteps in 1.7 s of walking");
        Assert.Equal(1, device.Count("Jump"));
        Assert.Equal(1, device.Count("Landing"));
        Assert.Contains("Traffic hum", device.Started);
        Assert.DoesNotContain("Sea waves", device.Started);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Swimming_near_the_beach_plays_strokes_and_the_sea()
    {
        using var log = Log.Capture();
        var player = Play(SwimAhead);
        var sea = new Vector3(-400f, CityDimensions.WaterSurfaceY - 1f, CityDimensions.BeachSlopeEndZ - 10f);
        // The body, the transform and the position remembered by the anti-tunnelling check are
        // moved together, so that none of them still refers to the spawn point.
        player.MainRigidbody()!.Position = sea;
        player.Transform.Position = sea;
        player.AntiTunnelling!.SetPrevPostion();

        StepSeconds(3f);

        Assert.True(player.IsSwiming, $"at {player.Transform.Position} water {player.IsInWater} {string.Join(",", device.Started.Distinct())}");
        Assert.True(device.Count("Swim stroke") >= 2, $"{device.Count("Swim stroke")} strokes");
        Assert.Equal(0, device.Count("Footstep"));
        Assert.Equal(1, device.Count("Sea waves"));
        // A started sound can still be silent, so the volume is checked as well.
        Assert.True(device.LastVolumeOf("Sea waves") > 0f);
        Assert.DoesNotContain("Park birds", device.Started);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    private Character.Player Play(string script)
    {
        Load(GameScene.Name, script, SceneKeys.Default, new AudioSystem(device));
        Step();
        return Player;
    }
}
