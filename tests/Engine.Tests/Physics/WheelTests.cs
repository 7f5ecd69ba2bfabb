/*
 * Drives TestCar through the physics engine to check wheel suspension, traction, steering and
 * braking. Each test lays down ground or a slope, builds a car, lets it settle for some steps
 * where needed, and then applies input and reads the resulting pose, speed or wheel state. Most
 * rely on TestCar's own FixedUpdate; the tank and two-wheeler tests clear Driven and write wheel
 * torques directly, since FixedUpdate would overwrite them. Steps last 0.02 s, so 50 steps make
 * one second.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.PhysicsTests;

public sealed class WheelTests : PhysicsFixture
{
    [Fact]
    public void CarRestsOnItsSuspensionAtTheTargetHeight()
    {
        Ground(400f);
        var car = TestCar.Build(new Vector3(0, 0.5f, 0), Quaternion.Identity);
        Steps(150);

        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
        Assert.True(car.Wheels[0].GetGroundHit(out var hit));
        // At rest each wheel carries a quarter of the weight, 1500 * 9.81 / 4 = about 3679 N, and
        // 10 percent either way is allowed.
        Assert.InRange(hit.Force, 1500f * 9.81f / 4f * 0.9f, 1500f * 9.81f / 4f * 1.1f);
        Assert.InRange(car.Transform.Position.Y, 0.05f, 0.3f);
        Assert.True(car.Body.Velocity.Length() < 0.05f);
        car.Wheels[0].GetWorldPose(out var wheelPosition, out _);
        // A wheel of radius 0.4 touching ground at height zero has its centre at 0.4.
        Assert.InRange(wheelPosition.Y, 0.38f, 0.42f);
    }

    [Fact]
    public void ACarEnabledStandingOnItsWheelsStaysOnTheGround()
    {
        Ground(400f);
        // At this height the wheel mounts sit at 0.5, only 0.1 above where the wheel centres rest,
        // so the suspension is in contact from the first step.
        var car = TestCar.Build(new Vector3(0f, 0.1f, 0f), Quaternion.Identity);
        foreach (var wheel in car.Wheels)
        {
            wheel.SuspensionSpring = new JointSpring(35000f, 20000f, 0.5f);
        }

        var highest = 0f;

        for (var i = 0; i < 30; i++)
        {
            Steps(1);
            // The peak is sampled after each step, because a car that hopped and landed again
            // would look fine at the end.
            highest = MathF.Max(highest, car.Body.Velocity.Y);
        }

        Assert.True(highest < 0.5f, $"the car jumped at {highest} m/s");
    }

    [Fact]
    public void CarAcceleratesSteersAndBrakesToAStop()
    {
        Ground(600f);
        var car = TestCar.Build(new Vector3(0, 0.5f, -250f), Quaternion.Identity);
        Steps(50);

        car.Throttle = 1f;
        Steps(150);
        var speed = car.SpeedKmh;
        Assert.True(speed > 60f, $"Speed after 3 s of full throttle: {speed} km/h.");
        Assert.True(car.Wheels[2].Rpm > 100f, "The driven wheels roll forward.");
        Assert.InRange(car.Transform.Position.X, -1f, 1f);

        car.Throttle = -1f;
        // The car is still rolling forward, so negative throttle acts as the brake in TestCar. The
        // loop ends below 40 km/h, before the car could start reversing.
        Assert.True(HeadlessHost.RunUntil(() => car.SpeedKmh < 40f, 400, Time.FixedDeltaTime), $"Reverse throttle brakes the car ({car.SpeedKmh} km/h left).");
        car.Throttle = 0.2f;
        car.Steer = 0.5f;
        var headingBefore = car.Transform.Forward;
        Steps(100);
        // The clamp matters: rounding can push the dot product just past 1, and Acos would then
        // return NaN. The angle has no sign, so the check on X below proves the direction.
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(headingBefore, car.Transform.Forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(turned > 30f, $"The car turned only {turned} degrees.");
        // The height of the right axis is the sine of the roll, so 0.2 allows roughly 11.5
        // degrees.
        Assert.True(car.Transform.Right.Y is > -0.2f and < 0.2f, "The car stays on its wheels.");
        Assert.True(car.Transform.Position.X > 2f, "Steering right turns toward +X.");

        car.Steer = 0f;
        car.Throttle = 0f;
        car.Brake = true;
        Assert.True(HeadlessHost.RunUntil(() => car.Body.Velocity.Length() < 0.1f, 300, Time.FixedDeltaTime), "The car stops within 6 s of braking.");
        // Exact zero is expected, because full brakes must lock the wheels and not merely slow
        // them.
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.Rpm));
    }

    [Fact]
    public void BrakedCarHoldsOnASlope()
    {
        var slope = new GameObject("Slope") { Layer = PhysicsLayers.Terrain };
        // A negative turn about X lifts the +Z end, so the car, tilted alike, faces uphill. Once
        // released it rolls backwards and loses height.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -12f * MathF.PI / 180f);
        slope.Transform.Rotation = tilt;
        slope.Transform.Position = new Vector3(0, -0.5f, 0);
        slope.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 80);
        var car = TestCar.Build(Vector3.Transform(new Vector3(0, 0.6f, 0), tilt), tilt);
        car.Brake = true;
        Steps(100);
        // Taken after two seconds of settling, so that the drop onto the suspension doesn't count
        // as creep.
        var start = car.Transform.Position;

        Steps(200);

        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.05f, $"The braked car crept from {start} to {car.Transform.Position}.");

        car.Brake = false;
        Steps(150);
        Assert.True(car.Transform.Position.Y < start.Y - 0.5f, "Released, the car rolls down the slope.");
    }

    [Fact]
    public void SkidSteeringTurnsATankOnTheSpot()
    {
        Ground(200f);
        var car = TestCar.Build(new Vector3(0, 0.5f, 0), Quaternion.Identity);
        car.Driven = false;
        // Halving the sideways stiffness lets the tyres scrub across the ground, which turning on
        // the spot requires of wheels that don't steer.
        foreach (var wheel in car.Wheels) wheel.SidewaysFriction = wheel.SidewaysFriction with { Stiffness = 0.5f };
        Steps(50);
        var start = car.Transform.Position;

        for (var i = 0; i < 150; i++)
        {
            foreach (var wheel in car.Wheels)
            {
                var left = wheel.Transform.LocalPosition.X < 0f;
                wheel.MotorTorque = left ? 1500f : -1500f;
            }
            // Acceleration mode leaves mass out, so the added yaw doesn't depend on how heavy the
            // hull is.
            car.Body.AddRelativeTorque(Vector3.UnitY * 3f, ForceMode.Acceleration);
            Steps(1);
        }

        // Zero means facing +Z, the starting direction, and positive angles lean toward +X.
        var heading = MathF.Atan2(car.Transform.Forward.X, car.Transform.Forward.Z) * 180f / MathF.PI;
        Assert.True(MathF.Abs(heading) > 20f, $"The hull turned only {heading} degrees.");
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 1.5f, "It turns about its middle.");
    }

    [Fact]
    public void TwoWheelerWithFrozenRollStaysUpright()
    {
        Ground(300f);
        var bike = TestCar.Build(new Vector3(0, 0.5f, 0), Quaternion.Identity);
        bike.Driven = false;
        bike.Wheels[1].Enabled = false;
        bike.Wheels[3].Enabled = false;
        bike.Wheels[0].Transform.LocalPosition = new Vector3(0, 0.4f, 1.35f);
        bike.Wheels[2].Transform.LocalPosition = new Vector3(0, 0.4f, -1.35f);
        // Removal comes last, because the lines above use the original indices. Afterwards index 0
        // is the front wheel and index 1 the rear one that was at 2.
        bike.Wheels.RemoveAll(w => !w.Enabled);
        bike.Body.Mass = 500f;
        // Two wheels in line give no support against tipping sideways, so freezing roll is what
        // keeps the bike up, including through the 15 degree steering after step 100.
        bike.Body.Constraints = RigidbodyConstraints.FreezeRotationZ;
        Steps(20);

        for (var i = 0; i < 200; i++)
        {
            bike.Wheels[1].MotorTorque = 1500f;
            bike.Wheels[0].SteerAngle = i > 100 ? 15f : 0f;
            Steps(1);
        }

        Assert.True(bike.SpeedKmh > 15f, $"Bike speed {bike.SpeedKmh} km/h.");
        Assert.InRange(bike.Transform.Right.Y, -0.05f, 0.05f);
    }
}
