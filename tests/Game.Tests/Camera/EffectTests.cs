/*
 * Checks the camera effects (kick, shake and fall dip) and the spring type by playing them for a
 * set number of frames. Tests that play an effect build the camera rig first, then create the
 * effect through an EffectManager, set its fields, call Play and sample its output as the host
 * steps.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.Character.CameraEffects;

namespace Game.Tests.CameraInput;

public sealed class EffectTests : CameraFixture
{
    private EffectManager AddEffects()
    {
        var manager = new GameObject("Effects").AddComponent<EffectManager>();
        return manager;
    }

    [Fact]
    public void FireKickRaisesTheViewAndEasesBackToZero()
    {
        BuildRig();
        var kick = AddEffects().Create<FireKick>();
        kick.KickTime = 0.1f;
        kick.KickAngle = 2f;
        kick.Play();
        var peak = 0f;
        for (var i = 0; i < 70 && kick.Playing; i++)
        {
            HeadlessHost.RunFrames(1);
            // The offset is back at zero by the end, so the peak has to be gathered frame by
            // frame.
            peak = MathF.Max(peak, kick.Offset);
        }
        Assert.InRange(peak, 1.9f, 2f);
        Assert.False(kick.Playing);
        Assert.Equal(0f, kick.Offset, 5);
        var pitch = QuaternionMath.EulerAngles(View.Transform.Rotation).X;
        // Euler angles may come back near 360 instead of 0. DeltaAngle wraps them, so 359.9995
        // counts as 0.0005 away.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(pitch, 0f)) < 1e-3f, $"pitch {pitch}");
    }

    [Fact]
    public void SprintShakeFadesToAZeroOffset()
    {
        BuildRig();
        var shake = (SprintShake)AddEffects().Create(Game.Character.CameraEffects.Type.SprintShake)!;
        shake.Play();
        HeadlessHost.RunFrames(20);
        Assert.NotEqual(Vector3.Zero, shake.Offset);
        HeadlessHost.RunFrames(60);
        Assert.False(shake.Playing);
        Assert.Equal(0f, shake.Offset.Length(), 5);
    }

    [Fact]
    public void PhasesFollowTheFadeTimesAndClampAtPlay()
    {
        BuildRig();
        var shake = AddEffects().Create<SprintShake>();
        shake.FadeIn = 2f;
        shake.Play();
        // The assignment keeps 2 and Play cuts it to 1, so a fade time takes its final value only
        // when the effect starts.
        Assert.Equal(1f, shake.FadeIn);
        shake.FadeIn = 0.5f;
        shake.Play();
        HeadlessHost.RunFrames(10);
        Assert.Equal(FadeState.FadeIn, shake.State);
        HeadlessHost.RunFrames(30);
        Assert.Equal(FadeState.FadeOut, shake.State);
    }

    [Theory]
    [InlineData(4f, 0.8f)]
    [InlineData(25f, 2f)]
    public void FallDipIsLimitedByTheImpact(float impact, float limit)
    {
        BuildRig();
        var fall = AddEffects().Create<Fall>();
        fall.Mass = 1f;
        fall.Distance = 5f;
        fall.Strength = 1f;
        fall.Damping = 0.5f;
        fall.ImpactVelocity = impact;
        fall.Play();
        var deepest = 0f;
        for (var i = 0; i < 60; i++)
        {
            HeadlessHost.RunFrames(1);
            deepest = MathF.Max(deepest, fall.Dip);
        }
        Assert.True(deepest <= limit + 1e-4f, $"{deepest}");
        // Play derives the limit from the impact: 4 allows a dip of 0.8, while 25 allows 2.
        Assert.Equal(limit, fall.DistanceMax, 4);
    }

    [Fact]
    public void UnknownKindCreatesNothingAndKnownKindsAreReused()
    {
        var manager = AddEffects();
        Assert.Null(manager.Create((Game.Character.CameraEffects.Type)9));
        // Asking by enum value and by type must lead to the same instance, which leaves a single
        // entry in Effects.
        Assert.Same(manager.Create(Game.Character.CameraEffects.Type.FireKick), manager.Create<FireKick>());
        Assert.Single(manager.Effects);
    }

    [Fact]
    public void SpringWithoutMassStaysPut()
    {
        var spring = new Spring();
        spring.Setup(0f, 1f, 1f, 1f);
        // The first Setup argument is zero here. Dividing by a zero mass would give a non-finite
        // number, so a plain 1 shows that case is handled.
        Assert.Equal(1f, spring.Calculate(0.02f));
    }
}
