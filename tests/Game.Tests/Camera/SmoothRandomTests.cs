/*
 * Pins the camera shake noise to the shared random seed: assigning RandomSources.Seed restarts the
 * noise, so equal seeds give the same vector.
 */
using Engine.Core;
using Game.Character.CameraEffects;
using Game.Tests.Frame;

namespace Game.Tests.CameraInput;

public sealed class SmoothRandomTests : EngineFixture
{
    [Fact]
    public void TheShakeNoiseFollowsTheSeed()
    {
        RandomSources.Seed = 1;
        var first = SmoothRandom.GetVector3(10f);
        RandomSources.Seed = 2;
        var other = SmoothRandom.GetVector3(10f);
        RandomSources.Seed = 1;

        Assert.Equal(first, SmoothRandom.GetVector3(10f));
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void OtherCosmeticDrawsBeforeTheFirstShakeLeaveTheNoiseAsItWas()
    {
        RandomSources.Seed = 1;
        var untouched = SmoothRandom.GetVector3(10f);
        RandomSources.Seed = 1;
        // A draw from the cosmetic source between seeding and the first noise sample must not
        // shift the noise.
        RandomSources.Cosmetic.Next();

        Assert.Equal(untouched, SmoothRandom.GetVector3(10f));
    }
}
