/*
 * Tests the police autopilot on the settled car of the fixture: its sensor boxes, its way out when
 * stuck, its steering, its reaction to obstacles, and how it starts and stops. A test first gives
 * it a tour or a chase with the car's body, then advances physics steps and reads the public
 * state. Some tests skip the physics and call OnSensorStay followed by ProceedSensors, which takes
 * throttle and steer by reference and may change them. An empty waypoint list is used where the
 * route does not matter.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Physics;
using Game.Vehicle;
using Game.World;

namespace Game.Tests.Traffic;

public sealed class AutopilotTests : AutopilotFixture
{
    /// <summary>
    /// The front box is 1.2 times the speed long, the side boxes half of that, and the blocking
    /// ones 3 m more than the sides: at 20 m/s this gives 24, 12 and 15. From 50 m/s on the lengths
    /// stop growing, so 70 gives the same 60, 30 and 33.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 3f)]
    [InlineData(20f, 24f, 12f, 15f)]
    [InlineData(50f, 60f, 30f, 33f)]
    [InlineData(70f, 60f, 30f, 33f)]
    public void TheSensorsReachFurtherWithSpeedUpToFiftyMetresASecond(float speed, float front, float side, float blocking)
    {
        Autopilot.InitWaypointTour([], Body);
        // Runs a step past one slow update, which is when the boxes are resized. The speed is
        // written again before each step, since the car's own driving would change it.
        for (var t = 0f; t <= Autopilot.SlowUpdatePeriod + Step; t += Step)
        {
            Body.Velocity = Body.Transform.Forward * speed;
            Steps(1);
        }

        Assert.Equal(front, Autopilot.SensorBox(Sensor.Front)!.Size.Z, 1);
        Assert.Equal(side, Autopilot.SensorBox(Sensor.Left)!.Size.Z, 1);
        Assert.Equal(side, Autopilot.SensorBox(Sensor.Right)!.Size.Z, 1);
        Assert.Equal(blocking, Autopilot.SensorBox(Sensor.LeftBlocking)!.Size.Z, 1);
        Assert.Equal(blocking, Autopilot.SensorBox(Sensor.RightBlocking)!.Size.Z, 1);
        // A centre at half the length means the box begins at local Z 0 and reaches forward from
        // there.
        Assert.Equal(front * 0.5f, Autopilot.SensorBox(Sensor.Front)!.Center.Z, 1);
    }

    [Fact]
    public void TheSensorsSpanTheCarsWidthAndHeightWithTheBlockingOnesBesideItsFlanks()
    {
        Autopilot.InitWaypointTour([], Body);
        var specific = Car.Specific!;
        var w = specific.MaxWidth;

        // Front and side boxes share the width without overlap. For a car 2 m wide the front one
        // covers -0.5 to 0.5 and the right one, 0.5 wide and centred at 0.75, covers 0.5 to 1.
        Assert.Equal(w * 0.5f, Autopilot.SensorBox(Sensor.Front)!.Size.X, 3);
        Assert.Equal(w * 0.25f, Autopilot.SensorBox(Sensor.Right)!.Size.X, 3);
        Assert.Equal(w * 0.375f, Autopilot.SensorBox(Sensor.Right)!.Center.X, 3);
        Assert.Equal(-w * 0.375f, Autopilot.SensorBox(Sensor.Left)!.Center.X, 3);
        var blocking = Autopilot.SensorBox(Sensor.RightBlocking)!;
        // Puts the inner edge of the blocking box exactly at half the car's width, so it lies
        // beside the flank and not over the car.
        Assert.Equal((w + blocking.Size.X) * 0.5f, blocking.Center.X, 3);
        Assert.Equal(specific.MaxHeight, blocking.Size.Y, 3);
        Assert.Equal(specific.MaxHeight * 0.5f, blocking.Center.Y, 3);
    }

    [Fact]
    public void ACarStuckForThreeSecondsBacksOutForTwoWithTheOppositeLockThenDrivesForwardForOneWithTheOther()
    {
        // The wall's near face is at Z 3.5, between the car and both waypoints, so driving forward
        // cannot succeed.
        Wall(new Vector3(0f, 2f, 4f), new Vector3(10f, 4f, 1f));
        Autopilot.InitWaypointTour([new Vector3(0f, 0f, 60f), new Vector3(0f, 0f, 120f)], Body);
        Body.Velocity = Vector3.Zero;

        var stuckAt = -1f;
        var standing = 0f;
        var steps = new List<(float Time, float Throttle, float Steer)>();
        // Waits for the car to count as stuck, then records until the manoeuvre is over and 0.1 s
        // more; 8 s is the hard stop if either never happens.
        for (var t = 0f; t < 8f && (stuckAt < 0f || Autopilot.IsStacked || t < stuckAt + 0.1f); t += Step)
        {
            Steps(1);
            if (Autopilot.IsStacked)
            {
                if (stuckAt < 0f)
                {
                    stuckAt = t;
                    // Read once, at the first stuck step, to learn how long the car had stood
                    // before it reacted.
                    standing = Autopilot.StackTimer;
                }

                steps.Add((t - stuckAt, Autopilot.Throttle, Autopilot.Steer));
            }
        }

        Assert.InRange(standing, Autopilot.StackTimeToAction - Step - 0.001f, Autopilot.StackTimeToAction + 0.05f);
        // Each recorded entry stands for one physics step, so a count times Step is a duration.
        // Entries with zero throttle fall into neither list.
        var back = steps.FindAll(s => s.Throttle < 0f);
        var forward = steps.FindAll(s => s.Throttle > 0f);
        Assert.InRange(back.Count * Step, 1.9f, 2.1f);
        Assert.InRange(forward.Count * Step, 0.9f, 1.1f);
        Assert.True(back[^1].Time < forward[0].Time, "reversing comes first");
        Assert.All(back, s => Assert.Equal(-1f, s.Steer));
        Assert.All(forward, s => Assert.Equal(1f, s.Steer));
        Assert.False(Autopilot.IsStacked);
    }

    /// <summary>
    /// Index 2 follows the nearest waypoint, index 1, so reaching it means the first goal was
    /// passed. Gives up after 500 steps and lets the caller report the failure.
    /// </summary>
    private bool StepUntilMovedOn()
    {
        for (var i = 0; i < 500; i++)
        {
            Steps(1);
            if (Autopilot.WaypointIndex == 2)
            {
                return true;
            }
        }

        return false;
    }

    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 0f)]
    public void TheFrontWheelsSteerASixthAtTopSpeedAndStayStraightAboveIt(float shareOfTopSpeed, float angle)
    {
        Autopilot.InitWaypointTour([], Body);
        // MaxSpeed is in km/h and the body's velocity in m/s, hence the division by 3.6.
        Body.Velocity = Body.Transform.Forward * (Car.MaxSpeed / 3.6f * shareOfTopSpeed);
        Steps(1);

        Autopilot.SteeringFixedUpdate(1f);

        // Full steer input of 1 turns the wheels by 10 at top speed and not at all at one and a
        // half times that speed.
        Assert.All(Car.GetComponent<SteeringWheels>()!.Wheels, wheel => Assert.Equal(angle, wheel.SteerAngle, 1));
    }

    [Fact]
    public void SomethingAheadNeverRaisesTheGoalSpeed()
    {
        Autopilot.InitWaypointTour([], Body);
        Wall(new Vector3(0f, 2f, 6f), new Vector3(10f, 4f, 1f));
        Body.Velocity = Body.Transform.Forward * 10f;
        Steps(1);
        Seconds(Autopilot.SlowUpdatePeriod);
        // The speed has changed during the slow update period, so it is set once more before the
        // sensors are read.
        Body.Velocity = Body.Transform.Forward * 10f;
        Steps(1);

        var throttle = 0f;
        var steer = 0f;
        // The goal passed in is 0, already below anything the wall ahead would call for. It must
        // stay 0 with full braking, so an obstacle can lower the goal but not lift it.
        Autopilot.ProceedSensors(ref throttle, ref steer, 0f);

        Assert.Equal(0f, Autopilot.GoalSpeed);
        Assert.Equal(-1f, throttle);
    }

    [Fact]
    public void TheCarsOwnBodyInItsSensorsNeitherSlowsNorPinsTheSteer()
    {
        Autopilot.InitWaypointTour([], Body);
        Body.Velocity = Body.Transform.Forward * 10f;
        Steps(1);
        // A solid collider of the car itself is reported to each sensor in turn; none of them may
        // treat it as an obstacle, so goal and steer come out as they went in.
        var own = Array.Find(Car.GetComponentsInChildren<Collider>(), c => !c.IsTrigger)!;
        foreach (var sensor in Enum.GetValues<Sensor>())
        {
            Autopilot.OnSensorStay(own, sensor);
        }

        var throttle = 0f;
        var steer = -0.7f;
        Autopilot.ProceedSensors(ref throttle, ref steer, 100f);

        Assert.Equal(100f, Autopilot.GoalSpeed);
        Assert.Equal(-0.7f, steer, 3);

        // The counterpart with a foreign wall on the left: a steer of -0.7 would turn into it, so
        // the blocking sensor brings it to 0.
        var wall = Wall(new Vector3(-3f, 1f, 4f), new Vector3(0.5f, 2f, 6f)).GetComponent<BoxCollider>()!;
        Autopilot.OnSensorStay(wall, Sensor.LeftBlocking);
        steer = -0.7f;
        Autopilot.ProceedSensors(ref throttle, ref steer, 100f);

        Assert.Equal(0f, steer);
    }

    [Fact]
    public void AStaticPostBesideACarFollowingItsPathOnTheRoadwayLeavesTheSteerToThePath()
    {
        var post = Wall(new Vector3(-2.5f, 1f, 8f), new Vector3(0.2f, 2f, 0.2f)).GetComponent<BoxCollider>()!;
        // With a baked vehicle mesh the car has a path to follow towards the waypoints on its
        // left. The same kind of contact that pins the steer to 0 when there is no mesh must then
        // leave -0.7 alone.
        NavMesh.Bake(new NavMeshBuildSettings
        {
            AgentTypeID = CityNavigation.VehicleAgentTypeID,
            Min = new Vector3(-60f, -5f, -60f),
            Max = new Vector3(60f, 20f, 140f),
            CellSize = CityNavigation.VehicleCellSize,
            AgentRadius = CityNavigation.VehicleRadius,
        });
        Autopilot.InitWaypointTour([new Vector3(-40f, 0f, 60f), new Vector3(-40f, 0f, 120f)], Body);
        Steps(1);

        Autopilot.OnSensorStay(post, Sensor.LeftBlocking);
        var throttle = 0f;
        var steer = -0.7f;
        Autopilot.ProceedSensors(ref throttle, ref steer, 100f);

        Assert.Equal(-0.7f, steer, 3);
    }

    [Fact]
    public void ADrowningCarStopsItsAutopilotWithBrakedWheels()
    {
        Autopilot.InitWaypointTour([new Vector3(0f, 0f, 60f), new Vector3(0f, 0f, 120f)], Body);
        Steps(2);
        // Sets the flag directly, without any water in the scene; the autopilot has to notice it
        // within one physics step.
        Car.DeepInWater = true;

        Steps(1);

        Assert.False(Autopilot.IsWorking);
        Assert.InRange(Body.Velocity.Length(), 0f, 0.05f);
        Assert.All(Car.GetComponentsInChildren<WheelCollider>(), wheel => Assert.Equal(Autopilot.BrakeTorque, wheel.BrakeTorque));
    }

    [Fact]
    public void ADropWithoutASeatedDriverOnlyStopsTheCar()
    {
        Autopilot.InitChase(Body);

        // No driver was ever seated, so nobody can step out and InstanceDriver stays null, but the
        // car must still be stopped, braked and marked as left.
        Autopilot.DropPassangers();

        Assert.False(Autopilot.IsWorking);
        Assert.True(Autopilot.DriverExit);
        Assert.Null(Autopilot.InstanceDriver);
        Assert.Equal(Vector3.Zero, Body.Velocity);
        Assert.All(Car.GetComponentsInChildren<WheelCollider>(), wheel => Assert.Equal(Autopilot.BrakeTorque, wheel.BrakeTorque));
    }

    [Fact]
    public void DeInitForgetsTheVehicleAndFreesItsWheels()
    {
        var raised = 0;
        Autopilot.m_DeInit.Add(() => raised++);
        Autopilot.InitChase(Body);
        // Lets the chase drive for a while first, so that DeInit has real wheel values to clear.
        Steps(10);

        Autopilot.DeInit();

        Assert.False(Autopilot.IsWorking);
        Assert.Null(Autopilot.Vehicle);
        Assert.Null(Autopilot.Root);
        Assert.False(Autopilot.NavigationAgent!.GameObject.ActiveSelf);
        Assert.Equal(1, raised);
        // Brake, motor and steering must all be back at zero, or the car would stay braked or keep
        // driving after its autopilot has gone.
        Assert.All(Car.GetComponentsInChildren<WheelCollider>(), wheel =>
        {
            Assert.Equal(0f, wheel.BrakeTorque);
            Assert.Equal(0f, wheel.MotorTorque);
            Assert.Equal(0f, wheel.SteerAngle);
        });
    }

    [Fact]
    public void ATourStartsAtTheNearestWaypointAndMovesOnWithinTenMetresOfIt()
    {
        // The car stands at the origin, so the distances are 80, 30, 32 and 150 and the tour
        // begins at index 1. Index 2 lies behind the car: after the first waypoint the order of
        // the list counts, not the distance.
        Autopilot.InitWaypointTour([new Vector3(0f, 0f, -80f), new Vector3(0f, 0f, 30f), new Vector3(0f, 0f, -32f), new Vector3(0f, 0f, 150f)], Body);

        Assert.Equal(Tactic.WaypointTour, Autopilot.CurrentTactic);
        Assert.Equal(1, Autopilot.WaypointIndex);
        Assert.InRange(Autopilot.CruiseVelocity, Car.MaxSpeed * 0.2f, Car.MaxSpeed * 0.69f);

        Assert.True(StepUntilMovedOn(), "the car never reached its first waypoint");
        // The switch must come when the car enters the circle around Z 30, with 1 m of slack for
        // the way covered in a step, and not after passing the point.
        Assert.InRange(Body.Position.Z, 30f - Autopilot.CheckDistance - 1f, 30f);
    }

    [Fact]
    public void AChaseStartsAtTheCarsTopSpeedCappedAtOneHundred()
    {
        var raised = 0;
        Autopilot.m_OnInit.Add(() => raised++);

        Autopilot.InitChase(Body);

        Assert.Equal(Car.MaxSpeed, Autopilot.CruiseVelocity);
        // The cruise goal keeps the full MaxSpeed, while the speed given to the body at the start
        // is held to SpeedLimit, turned from km/h into m/s.
        Assert.Equal(Autopilot.SpeedLimit / 3.6f, Vector3.Dot(Body.Velocity, Body.Transform.Forward), 2);
        Assert.Equal(1, raised);
        Assert.True(Autopilot.IsWorking);
    }
}
