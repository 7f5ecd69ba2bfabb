/*
 * Plays each listed replay and compares the sampled player states, line by line, with a text file
 * in the repository. The two header lines are compared as well, so a changed frame count or
 * sampling interval also fails until the file is regenerated. With the rewrite variable set to 1,
 * the file is written first and then read back through the same comparison.
 */
using Game.Scenes;

namespace Game.Tests.Replays;

/// <summary>
/// Each replay keeps a committed file of the player's rounded position and health every 60 physics steps, so a
/// review shows what a change did to play. After a change meant to alter play, regenerate the files with
/// CITYSTORM_WRITE_REPLAY_STATES=1 dotnet test tests/Game.Replays.Tests --filter ReplayExpectedStateTests
/// </summary>
public sealed class ReplayExpectedStateTests : ReplayFixture
{
    private const string RewriteVariable = "CITYSTORM_WRITE_REPLAY_STATES";
    private const string RewriteCommand = RewriteVariable + "=1 dotnet test tests/Game.Replays.Tests --filter ReplayExpectedStateTests";

    [Theory]
    [InlineData("GameSmoke.txt", GameScene.Name, 400)]
    [InlineData("GameSwim.txt", GameScene.Name, 4560)]
    [InlineData("GameHelicopter.txt", GameScene.Name, 3360)]
    [InlineData("GameTank.txt", GameScene.Name, 1800)]
    [InlineData("GameDeath.txt", GameScene.Name, 2400)]
    [InlineData("GameMech.txt", GameScene.Name, 2160)]
    [InlineData("GameLights.txt", GameScene.Name, 5070)]
    [InlineData("GameMotorcycle.txt", GameScene.Name, 1800)]
    [InlineData("GameBicycle.txt", GameScene.Name, 1980)]
    [InlineData("GameTransformer.txt", GameScene.Name, 2160)]
    [InlineData("GameChase.txt", GameScene.Name, 1035)]
    [InlineData("CameraTest.txt", CameraDemo.Name, 300)]
    public void TheReplayMatchesItsExpectedStateFile(string replay, string scene, int frames)
    {
        var path = ExpectedPath(replay);
        var actual = Header(replay, scene, frames).Concat(Play(replay, scene, frames).States).ToArray();
        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1") File.WriteAllLines(path, actual);

        Assert.True(File.Exists(path), $"missing {path}; write it with {RewriteCommand}");
        var expected = File.ReadAllLines(path);
        // Runs to the longer of the two lengths, so a missing or surplus line at the end fails
        // too, with a placeholder shown for the absent side.
        for (var i = 0; i < Math.Max(expected.Length, actual.Length); i++)
        {
            var want = i < expected.Length ? expected[i] : "(end of file)";
            var got = i < actual.Length ? actual[i] : "(end of the replay's states)";
            if (want != got)
            {
                Assert.Fail($"{Path.GetFileName(path)} line {i + 1} differs:\n  expected: {want}\n  replay:   {got}\n" +
                    $"If the change to play is meant, regenerate with {RewriteCommand}");
            }
        }
    }

    private static string[] Header(string replay, string scene, int frames) =>
    [
        $"# {replay} in the scene {scene}, seed 1, {frames} frames at 1/60 s: the player's position (m) and health every {StepProbe.StateInterval} physics steps.",
        $"# Regenerate: {RewriteCommand}",
    ];

    private static string ExpectedPath(string replay)
    {
        // Tests run from a build output folder, so the search climbs parent by parent to the
        // folder holding the solution file. Reading and rewriting therefore both use the source
        // tree, not a copy beside the binaries.
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Citystorm.slnx"))) directory = directory.Parent;
        if (directory is null) throw new InvalidOperationException("Repository root not found above " + AppContext.BaseDirectory);
        // GameSmoke.txt becomes GameSmoke.state.txt in the expected folder.
        return Path.Combine(directory.FullName, "tests", "Game.Replays.Tests", "expected", Path.ChangeExtension(replay, ".state.txt"));
    }
}
