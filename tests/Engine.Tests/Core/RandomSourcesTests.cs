/*
 * Checks that the gameplay and cosmetic number sources of RandomSources are repeatable and
 * independent. Each test sets the static Seed, draws numbers, then sets the same seed again or
 * triggers a reset and compares the new draws with the earlier ones. Drawing moves a source on, so
 * the order of draws is part of each check.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class RandomSourcesTests : EngineFixture
{
    [Fact]
    public void SettingTheSeedRestartsBothSources()
    {
        RandomSources.Seed = 11;
        var gameplay = RandomSources.Gameplay.Next();
        var cosmetic = RandomSources.Cosmetic.Next();
        // This extra draw moves the gameplay source further on, so the comparison below passes
        // only if setting the same seed really restarts it.
        RandomSources.Gameplay.Next();

        RandomSources.Seed = 11;
        Assert.Equal(gameplay, RandomSources.Gameplay.Next());
        Assert.Equal(cosmetic, RandomSources.Cosmetic.Next());
    }

    [Fact]
    public void CosmeticDrawsDoNotShiftGameplayOnes()
    {
        RandomSources.Seed = 3;
        var quiet = new[] { RandomSources.Gameplay.Next(), RandomSources.Gameplay.Next() };

        RandomSources.Seed = 3;
        var busy = new int[2];
        for (var i = 0; i < busy.Length; i++)
        {
            // If both sources shared one state, these 100 bytes would shift the gameplay number
            // drawn next.
            RandomSources.Cosmetic.NextBytes(new byte[100]);
            busy[i] = RandomSources.Gameplay.Next();
        }

        Assert.Equal(quiet, busy);
        Assert.NotEqual(RandomSources.Gameplay.Next(), RandomSources.Cosmetic.Next());
    }

    [Theory]
    [InlineData(LoadSceneMode.Single, true)]
    [InlineData(LoadSceneMode.Additive, false)]
    public void ASingleSceneLoadRestartsTheSourcesBeforeTheSceneIsBuilt(LoadSceneMode mode, bool restarts)
    {
        var atBuild = new List<int>();
        SceneManager.Register("Base", _ => { });
        SceneManager.Register("Drawing", _ => atBuild.Add(RandomSources.Gameplay.Next()));
        RandomSources.Seed = 8;
        SceneManager.LoadScene("Base");
        var first = RandomSources.Gameplay.Next();

        SceneManager.LoadScene("Drawing", mode);

        // The build callback draws once. After a restart that is the first number of seed 8 again,
        // equal to first; an additive load goes on to the second number.
        Assert.Equal(restarts, atBuild[0] == first);
    }

    [Fact]
    public void TheLoopResetReturnsToSeedZero()
    {
        RandomSources.Seed = 99;
        GameLoop.Reset();
        var afterReset = RandomSources.Gameplay.Next();

        RandomSources.Seed = 0;
        Assert.Equal(0, RandomSources.Seed);
        Assert.Equal(afterReset, RandomSources.Gameplay.Next());
    }
}
