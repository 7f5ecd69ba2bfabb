/*
 * Drives a citizen car on the fixture's straight road and checks lane following, braking for
 * obstacles, honking, the launch and the steering. Tests usually call Spawn, which lets the car
 * settle and then starts its driver, move the body with Place, and step the physics before reading
 * the driver's fields. Place sets the body at rest, so a test that needs speed sets the velocity
 * afterwards. Expected values are mostly computed from the driver's own target, speed and
 * constants, so the tests follow those when they are tuned.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Scenes;
using Game.Traffic;

namespace Game.Tests.Traffic;

public sealed class TrafficDriverTests : TrafficDriverFixture
{
    /// <summary>
    /// The two distances straddle the 3 m switch: at 3.1 m the driver still heads for point 2, at
    /// 2.9 m it has moved on to point 3.
    /// </summary>
    [Theory]
    [InlineData(3.1f, 2)]
    [InlineData(2.9f, 3)]
    public void WithinThreeMetresOfItsLaneEndTheCarTakesTheNextStretch(float beforeEnd, int expectedTo)
    {
        Spawn();
        var lane = Vector3.Normalize(Driver.target - Driver.startLine);
        var end = new Vector3(Driver.target.X, 0f, Driver.target.Z);
        // The subtracted 0.25 is a height difference of 0.5 m squared, so beforeEnd is the slanted
        // distance and not the one along the ground: 3.1 m becomes sqrt(9.61 - 0.25), about 3.06
        // m.
        Place(end - lane * MathF.Sqrt(beforeEnd * beforeEnd - 0.25f), lane);

        Steps(1);

        Assert.Same(Map[expectedTo], Driver.toPoint);
    }

    /// <summary>
    /// With a lane 3 m wide the tolerance is 0.3 m, so 0.31 m triggers the correction and 0.29 m
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(0.31f, true)]
    [InlineData(0.29f, false)]
    public void ACarOffItsLaneBeyondATenthOfTheLaneWidthIsSteeredBackHarderAtHalfSpeed(float off, bool corrected)
    {
        Spawn();
        var lane = Vector3.Normalize(Driver.target - Driver.startLine);
        var side = Vector3.Cross(lane, Vector3.UnitY);
        var onLane = new Vector3(Driver.startLine.X, 0f, Driver.startLine.Z) + lane * 10f;
        Place(onLane + side * off, lane);

        Steps(1);

        var cruise = Driver.CalcCurrentCruiseVel();
        var toTarget = Vector3.Normalize(Driver.target - Body.Position);
        // The sideways part of the unit direction to the target, in the car's own axes, is the
        // steer expected without a lane correction.
        var plainSteer = Body.Transform.InverseTransformDirection(toTarget).X;
        Assert.Equal(corrected ? 0.5f : 1f, Driver.WantedSpeed / cruise, 2);
        if (corrected)
        {
            Assert.True(MathF.Abs(Driver.steer) > 3f * MathF.Abs(plainSteer), $"steer {Driver.steer} against {plainSteer}");
        }
        else
        {
            Assert.Equal(plainSteer, Driver.steer, 3);
        }
    }

    [Fact]
    public void ACarWhoseTargetLiesStraightBehindItWantsAFifthOfItsCruiseSpeed()
    {
        Spawn();
        var lane = Vector3.Normalize(Driver.target - Driver.startLine);
        // Facing against the lane puts the target directly behind, where slowing for the turn is
        // at its strongest and only the minimum share of the cruise speed is left.
        Place(new Vector3(Driver.startLine.X, 0f, Driver.startLine.Z) + lane * 10f, -lane);

        Steps(1);

        Assert.Equal(TrafficDriver.MinSpeedValue * Driver.CalcCurrentCruiseVel(), Driver.WantedSpeed, 3);
    }

    /// <summary>
    /// The checks bracket each delay instead of hitting it exactly: no honk at about 2.8 s and one
    /// at about 3.2 s, then still blocked 0.26 s after the obstacle is destroyed and free by 0.36
    /// s.
    /// </summary>
    [Fact]
    public void AnythingInFrontStopsTheCarUntilAFifthOfASecondAfterItLeftAndItHonksThreeSecondsIntoTheBlock()
    {
        // Honks counts items of the PointSound pool and reads 0 when that pool is missing, so the
        // sounds are built before the car can honk.
        GameSounds.BuildPointSounds();
        Spawn();
        StepSeconds(2f);
        Assert.True(Driver.CalcCurrentCruiseVel() > 0f);
        // The distance depends on the trigger's present length, which grows with speed, so it is
        // measured only after the car has driven for two seconds.
        var ahead = Body.Position + Body.Transform.Forward * (Driver.FrontTrigger!.Size.Z * 0.5f + 2f);
        var obstacle = Obstacle(ahead, PhysicsLayers.SmallDynamic);
        Steps(2);
        Assert.True(Driver.roadBlocked);
        Assert.Equal(0f, Driver.CalcCurrentCruiseVel());

        StepSeconds(2.8f);
        Assert.Equal(0, Honks());
        StepSeconds(0.4f);
        Assert.Equal(1, Honks());
        // The timeout may have run down for a moment since the honk, hence the half second of
        // slack below its minimum.
        Assert.InRange(Driver.klaxonTimeout, TrafficDriver.KlaxonTimeoutMin - 0.5f, TrafficDriver.KlaxonTimeoutMax);

        EngineObject.Destroy(obstacle);
        StepSeconds(0.26f);
        Assert.True(Driver.roadBlocked);
        StepSeconds(0.1f);
        Assert.False(Driver.roadBlocked);
        Assert.True(Driver.CalcCurrentCruiseVel() > 0f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACarSpawnedBehindARedLightStartsAtRestOtherwiseAtItsCruiseSpeed(bool redLight)
    {
        if (redLight)
        {
            Traffic.CalcTargetPoint(Map, Map[1], Map[2], 1, out var lineStart, out _);
            // A box on the pseudo obstacle layer, 5 m past the lane start, plays the red light. It
            // has to stand there before Spawn, because the launch decides between rest and cruise
            // speed soon after the driver starts.
            Obstacle(new Vector3(lineStart.X, 0f, lineStart.Z + 5f), PhysicsLayers.TrafficPseudoObstacles);
        }

        Spawn();
        // One short step beyond the launch time makes sure the decision has been taken when the
        // speed is read.
        StepSeconds(TrafficDriver.CalculateStartSpeedTime + 0.02f);

        var cruise = Driver.cruiseVel * TrafficDriver.KmhToMs;
        var speed = Vector3.Dot(Body.Velocity, Body.Transform.Forward);
        Assert.False(Driver.calculateStartSpeed);
        Assert.InRange(speed, redLight ? -0.2f : cruise - 0.3f, redLight ? 0.2f : cruise + 0.3f);
    }

    [Fact]
    public void ACarThatReachedItsNextStretchDuringTheLaunchIsNotSetToItsCruiseSpeed()
    {
        Spawn();
        var lane = Vector3.Normalize(Driver.target - Driver.startLine);
        // The car stands 2.9 m before the lane end, inside the 3 m switch distance, and faces
        // across the road, so a launch at cruise speed would push it sideways off its lane.
        Place(new Vector3(Driver.target.X, 0f, Driver.target.Z) - lane * 2.9f, Vector3.Cross(lane, Vector3.UnitY));

        StepSeconds(TrafficDriver.CalculateStartSpeedTime + 0.02f);

        Assert.Same(Map[3], Driver.toPoint);
        Assert.False(Driver.calculateStartSpeed);
        Assert.InRange(Vector3.Dot(Body.Velocity, lane), -1f, Driver.cruiseVel * TrafficDriver.KmhToMs * 0.5f);
    }

    [Fact]
    public void TheFrontTriggerStretchesWithSpeedButNeverBelowTwoMetres()
    {
        Spawn();
        Assert.Equal(TrafficDriver.MinTriggerSize, Driver.FrontTrigger!.Size.Z);

        StepSeconds(2f);

        var length = Driver.FrontTrigger.Size.Z;
        // The wanted length is 1.2 times the speed, so 10 m/s asks for 12 m. The metre either way
        // covers speed changes between updates, and the lower bound never drops under the minimum
        // size.
        Assert.InRange(length, MathF.Max(TrafficDriver.MinTriggerSize, Driver.speed * 1.2f - 1f), Driver.speed * 1.2f + 1f);
        // Centring the box at half its length keeps its rear face in place, so it grows forwards
        // only.
        Assert.Equal(length * 0.5f, Driver.FrontTrigger.Center.Z, 3);
    }

    [Fact]
    public void ControlDroppedBrakesEveryWheelAndTheCarNoLongerPulls()
    {
        Spawn();
        StepSeconds(1.5f);
        var before = Body.Velocity.Length();

        Driver.DisableControll();
        StepSeconds(2f);

        Assert.False(Driver.IsControlled);
        Assert.All(Car.GetComponentsInChildren<WheelCollider>(), wheel =>
        {
            Assert.Equal(Driver.brakeTorque, wheel.BrakeTorque);
            Assert.Equal(0f, wheel.MotorTorque);
        });
        Assert.True(Body.Velocity.Length() < before - 0.5f, $"{before} m/s before, {Body.Velocity.Length()} after");
    }

    [Theory]
    [InlineData(1f, 1f / 6f)]
    [InlineData(1.5f, 0f)]
    public void TheSteeredWheelsTurnLessWithSpeedAndStayStraightAboveTopSpeed(float shareOfTopSpeed, float steerShare)
    {
        Spawn();
        var lane = Vector3.Normalize(Driver.target - Driver.startLine);
        var side = Vector3.Cross(lane, Vector3.UnitY);
        // A heading turned about 17 degrees off the lane (0.3 sideways for 1 forwards) gives the
        // driver something to steer against.
        Place(new Vector3(Driver.startLine.X, 0f, Driver.startLine.Z) + lane * 10f, Vector3.Normalize(lane + side * 0.3f));
        // Place zeroes the velocity, so the speed is set after it. MaxSpeed is in km/h and the
        // division by 3.6 turns it into m/s.
        Body.Velocity = Body.Transform.Forward * (Car.MaxSpeed / 3.6f * shareOfTopSpeed);

        Steps(1);

        var steered = Car.GetComponent<Vehicle.SteeringWheels>()!.Wheels;
        var expected = SteerFalloffAt(Driver.speed) * Driver.steer * Driver.steerMaxAngle;
        Assert.All(steered, wheel => Assert.Equal(expected, wheel.SteerAngle, 3));
        // The step changes the speed slightly, so the share is compared within 0.02 of 1/6 or 0.
        Assert.InRange(SteerFalloffAt(Driver.speed), steerShare - 0.02f, steerShare + 0.02f);
        Assert.True(Driver.steer * expected >= 0f, "the wheels turn against the steer");
    }

    private float SteerFalloffAt(float speed) => Vehicle.SteerFalloff.Factor(speed, Car.MaxSpeed);

    private int Honks() => Pool.GetConfig("PointSound")?.ItemsInUse ?? 0;

    /// <summary>
    /// Rounding instead of truncating keeps a quotient that falls just under a whole number from
    /// losing a step.
    /// </summary>
    private static void StepSeconds(float seconds) => Steps((int)MathF.Round(seconds / Step));
}
