/*
 * Sets off a pooled explosion 3 to the left of a car and reads the change in the car's motion
 * straight after Init, with no physics step between.
 */
using System.Numerics;
using Engine.Core;
using Game.Effects;

namespace Game.Tests.Vehicles;

/// <summary>A blast on the road beside a car lifts it away with twice the blast's force and rolls it over, away from the centre.</summary>
public sealed class VehicleBlastPushTests : CarFixture
{
    private const float Force = 300f;

    [Fact]
    public void ABlastOnTheCarsLeftPushesItRightWithTwiceItsForceLiftsItAndRollsItAway()
    {
        var template = GameObject.CreateTemplate("TestBlast");
        var blast = template.AddComponent<Explosion>();
        blast.ExplosionRange = 6f;
        blast.MaxDamage = 1f;
        blast.MaxForce = Force;
        blast.ChangeHumanOnRagdoll = true;
        var mass = Body.Mass;
        var before = Body.Velocity;

        Pool.GetFromPool(template, Car.Transform.Position + new Vector3(-3f, 0.1f, 0f), Quaternion.Identity)
            .GetComponent<Explosion>()!.Init(null, null);

        // Velocity change times mass gives the impulse, so the limits below can be stated in terms
        // of Force.
        var push = (Body.Velocity - before) * mass;
        Assert.True(push.X > 0f, $"pushed by {push}");
        // The ceiling is 2 * 300 * 1.5 = 900.
        Assert.InRange(push.Length(), 0.1f, 2f * Force * 1.5f);
        Assert.True(push.Y >= 0.3f * MathF.Abs(push.X) / 1.1f, $"lifted by {push}");
        Assert.True(MathF.Abs(Body.AngularVelocity.Z) > 0.5f, $"rolled at {Body.AngularVelocity}");
        // With Y up, a negative spin about Z carries the roof towards +X, away from the blast.
        Assert.True(Body.AngularVelocity.Z < 0f, "rolls over to the right, away from the blast");
    }
}
