/*
 * Runs small visual components inside a test scene and checks their effect on transforms, active
 * state, time scale, sky rotation and physics bodies. Each test loads the scene first, then adds
 * objects, then advances frames with Step or StepSeconds before asserting, because the components
 * do their work as frames run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class VisualComponentTests : SceneFixture
{
    private const string Scene = "Visuals Test";

    [Fact]
    public void AnObjectRotatorAtPiRadiansASecondTakesItsObjectHalfWayRoundInOneSecond()
    {
        Load(Scene, _ => { });
        var centre = new GameObject("Centre") { Transform = { Position = new Vector3(1f, 0f, 1f) } };
        var moon = new GameObject("Moon") { Transform = { Position = new Vector3(5f, 2f, 1f) } };
        var rotator = centre.AddComponent<ObjectRotator>();
        rotator.Rotatable = moon.Transform;
        rotator.AngularSpeed = 3.14159f;

        StepSeconds(1f);

        // The moon starts 4 to the right of the centre at X = 1, so half a turn puts it at 1 - 4 =
        // -3 with its height unchanged.
        Assert.Equal(-3f, moon.Transform.Position.X, 1);
        Assert.Equal(2f, moon.Transform.Position.Y, 3);
        Assert.Equal(1f, moon.Transform.Position.Z, 1);
        // The radius is horizontal: it is 4, where the full distance including the height of 2
        // would be about 4.47.
        Assert.Equal(4f, rotator.radius, 3);
    }

    [Fact]
    public void TurnOffIn10secHidesItsObjectFiveSecondsAfterItIsEnabled()
    {
        Load(Scene, _ => { });
        var hint = new GameObject("Hint");
        hint.AddComponent<TurnOffIn10sec>();

        // The checks at 4.9 s and 5.1 s bracket the five-second limit with room for frame
        // rounding.
        StepSeconds(4.9f);
        Assert.True(hint.ActiveSelf);
        StepSeconds(0.2f);
        Assert.False(hint.ActiveSelf);

        hint.SetActive(true);
        StepSeconds(4.9f);
        Assert.True(hint.ActiveSelf, "enabling it again starts a new 5 s");
    }

    /// <summary>
    /// A scale of 0 means paused and must stay 0, while the slowed 0.5 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1f)]
    public void RollingSetsTimeRunningAgainUnlessTheGameIsPaused(float scale, float expected)
    {
        Load(Scene, _ => { });
        Time.TimeScale = scale;
        new GameObject("Spinner").AddComponent<Rolling>();

        Step();

        Assert.Equal(expected, Time.TimeScale);
    }

    [Fact]
    public void TheSkyTurnsWithGameTime()
    {
        Load(Scene, _ => { });
        new GameObject("Sky").AddComponent<SkyboxRotator>().SpeedMultiplier = 2f;

        StepSeconds(3f);

        // The angle follows total game time, not time since the component was added. About 3 s at
        // a multiplier of 2 gives about 6, which the range below confirms.
        Assert.Equal(Time.GameTime * 2f, RenderSettings.SkyRotation, 2);
        Assert.InRange(RenderSettings.SkyRotation, 5.8f, 6.2f);
    }

    [Fact]
    public void ALoosePartThatDriftsTooFarIsPutBackOntoItsStartingDistance()
    {
        Load(Scene, _ => PhysicsLayers.Define());
        var holder = new GameObject("Holder") { Transform = { Position = new Vector3(0f, 10f, 0f) } };
        var main = holder.AddComponent<Rigidbody>();
        // A kinematic holder is not pulled down by gravity, so the distance changes only because
        // the part moves.
        main.IsKinematic = true;
        var part = new GameObject("Part");
        part.Transform.SetParent(holder.Transform, false);
        part.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        part.AddComponent<BoxCollider>();
        part.AddComponent<Rigidbody>();
        part.AddComponent<RigidBodySlowDown>().MainRigidbody = main;

        var farthest = 0f;
        for (var i = 0; i < 120; i++)
        {
            Step();
            // The largest distance of the whole run is kept, since a check at the end could miss a
            // drift that was already corrected. The part starts at 1, and the limit of 1.6 leaves
            // room for the drift that comes before each correction.
            farthest = MathF.Max(farthest, Vector3.Distance(part.Transform.Position, holder.Transform.Position));
        }

        Assert.InRange(farthest, 1f, 1.6f);
        Assert.True(part.GetComponent<Rigidbody>()!.Velocity.Length() <= 3.5f);
    }
}
