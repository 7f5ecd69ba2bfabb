/*
 * Plays one replay twice and compares the state hash that the probe records after each physics
 * step. Only when the hashes differ does it play the replay twice more, this time asking the probe
 * to describe the marked values at the first differing step. The report built from those two
 * descriptions becomes the failure message.
 */
using System.Text;
using Game.Scenes;

namespace Game.Tests.Replays;

/// <summary>The same replay from the same seed ends every physics step in the same gameplay state.</summary>
public sealed class ReplayDeterminismTests : ReplayFixture
{
    private const string SmokeReplay = "GameSmoke.txt";
    private const int Frames = 400;
    private const int ShownValues = 8;

    [Fact]
    public void TheSmokeReplayHashesTheSameAtEveryPhysicsStepOnTwoRuns()
    {
        var first = Play(SmokeReplay, GameScene.Name, Frames).Hashes;
        var second = Play(SmokeReplay, GameScene.Name, Frames).Hashes;

        // Two empty or very short hash lists would also agree, so the run must first prove that it
        // stepped the physics.
        Assert.True(first.Count > 300, $"only {first.Count} physics steps");
        var step = FirstDifference(first, second);
        if (step == 0) return;

        // Step numbers start at 1, so the default of 0 in the earlier runs described nothing.
        var before = Play(SmokeReplay, GameScene.Name, Frames, step).Described;
        var after = Play(SmokeReplay, GameScene.Name, Frames, step).Described;
        Assert.Fail(Report(step, first.Count, second.Count, before, after));
    }

    /// <summary>The first physics step (from 1) whose hashes differ, or 0 when none does.</summary>
    private static int FirstDifference(List<ulong> first, List<ulong> second)
    {
        var common = Math.Min(first.Count, second.Count);
        for (var i = 0; i < common; i++)
        {
            if (first[i] != second[i]) return i + 1;
        }
        // If one run is a prefix of the other, the first extra step counts as the difference: 395
        // and 400 equal hashes give 396.
        return first.Count == second.Count ? 0 : common + 1;
    }

    private static string Report(int step, int firstSteps, int secondSteps, List<string> before, List<string> after)
    {
        var text = new StringBuilder($"{SmokeReplay}: the runs' state hashes differ first after physics step {step} ({firstSteps} and {secondSteps} steps run).");
        var shown = 0;
        for (var i = 0; i < Math.Max(before.Count, after.Count) && shown < ShownValues; i++)
        {
            var one = i < before.Count ? before[i] : "(none)";
            var other = i < after.Count ? after[i] : "(none)";
            if (one == other) continue;
            text.Append($"\n  one run:     {one}\n  another run: {other}");
            shown++;
        }
        if (shown == 0) text.Append("\n  the marked values agree when described again: the difference comes and goes between runs");
        return text.ToString();
    }
}
