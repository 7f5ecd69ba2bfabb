/*
 * Checks how trigger and collision events reach components: who is told, in what order, and which
 * layers take part. Small log components sit on the objects under test and turn each enter and
 * exit into a line of text. The tests build a scene, run the loop until something has happened or
 * for a set number of steps, and compare those lines exactly. A missing, repeated or extra event
 * therefore fails the test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.PhysicsTests;

using Physics = Engine.Physics.Physics;

public sealed class EventTests : PhysicsFixture
{
    private sealed class TriggerLog : Component, ITriggerHandler
    {
        public readonly List<string> Events = new();

        public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        /// <summary>
        /// Left empty so that Events holds transitions alone and can be compared exactly, however
        /// many steps an overlap lasts.
        /// </summary>
        public void OnTriggerStay(Collider other) { }

        public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    private sealed class CollisionLog : Component, ICollisionHandler
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// These three values are overwritten by each enter, so they describe the latest one.
        /// </summary>
        public Vector3 EnterVelocity;
        public Vector3 EnterNormal;
        public Vector3 EnterImpulse;
        public int Stays;

        public void OnCollisionEnter(Collision collision)
        {
            Events.Add("enter " + collision.Collider.Name);
            EnterVelocity = collision.RelativeVelocity;
            // Reads the first contact, so an enter event must arrive with at least one contact
            // point.
            EnterNormal = collision.GetContact(0).Normal;
            EnterImpulse = collision.Impulse;
        }

        public void OnCollisionStay(Collision collision) => Stays++;

        public void OnCollisionExit(Collision collision) => Events.Add("exit " + collision.Collider.Name);
    }

    [Fact]
    public void TriggerEnterAndExitReachBothSides()
    {
        var zone = StaticBox("Zone", new Vector3(0, 0, 0), new Vector3(4, 4, 4));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var zoneLog = zone.AddComponent<TriggerLog>();
        var ball = Crate("Ball", new Vector3(0, 8, 0));
        var ballLog = ball.GameObject.AddComponent<TriggerLog>();

        // The zone spans Y -2 to 2 and the ball is 1 m high, so its exit comes once its centre is
        // below -2.5. That is why the later check for a height under -2 holds.
        HeadlessHost.RunUntil(() => zoneLog.Events.Count == 2, 300);

        Assert.Equal(new[] { "enter Ball", "exit Ball" }, zoneLog.Events);
        Assert.Equal(new[] { "enter Zone", "exit Zone" }, ballLog.Events);
        Assert.True(ball.Transform.Position.Y < -2f, "The ball fell through the trigger.");
    }

    [Fact]
    public void ASensorStretchedOnItsBodyReachesWhatLiesAheadAndStretchingAllocatesNothing()
    {
        var carrier = Crate("Carrier", new Vector3(0, 0.5f, 0));
        carrier.IsKinematic = true;
        var holder = new GameObject("Sensor");
        holder.Transform.Position = carrier.Transform.Position;
        var sensor = holder.AddComponent<BoxCollider>();
        sensor.IsTrigger = true;
        holder.Transform.SetParent(carrier.Transform, true);
        // The sensor covers Z 0 to 2 from the carrier, well short of the box ahead, whose near
        // face is at 5.5.
        sensor.SetCenterAndSize(new Vector3(0, 0, 1f), new Vector3(1, 1, 2));
        var log = holder.AddComponent<TriggerLog>();
        StaticBox("Ahead", new Vector3(0, 0.5f, 6), Vector3.One);
        Steps(3);
        Assert.Empty(log.Events);

        // Centre 3.5 with length 6 covers Z 0.5 to 6.5, which now takes in the box ahead.
        sensor.SetCenterAndSize(new Vector3(0, 0, 3.5f), new Vector3(1, 1, 6));
        Steps(3);
        Assert.Equal(new[] { "enter Ahead" }, log.Events);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // No step runs inside the loop, so the count covers the resizing calls alone. Centre and
        // length grow together: the near face stays at 0.5 while the far face moves from 6.5 to
        // about 6.7, giving a new size on each pass after the first.
        for (var i = 0; i < 100; i++)
        {
            sensor.SetCenterAndSize(new Vector3(0, 0, 3.5f + i * 0.001f), new Vector3(1, 1, 6 + i * 0.002f));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        sensor.SetCenterAndSize(new Vector3(0, 0, 1f), new Vector3(1, 1, 2));
        Steps(3);
        Assert.Equal(new[] { "enter Ahead", "exit Ahead" }, log.Events);
    }

    [Fact]
    public void AmongManyStaticTriggersOnlyTheOnesABodyReachesReportItAndStaticOnesNeverMeet()
    {
        var logs = new List<TriggerLog>();
        for (var i = 0; i < 50; i++)
        {
            // Zones are 4 m wide but 3 m apart, so neighbours overlap by 1 m; static triggers must
            // stay silent about each other.
            var zone = StaticBox("Zone " + i, new Vector3(i * 3f, 0f, 0f), new Vector3(4, 4, 4));
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
            logs.Add(zone.AddComponent<TriggerLog>());
        }
        // At X 30 the ball covers 29.5 to 30.5. Zone 10 covers 28 to 32, while zone 9 ends at 29
        // and zone 11 starts at 31, so zone 10 alone is reached.
        var ball = Crate("Ball", new Vector3(30f, 8f, 0f));
        var sensor = new GameObject("Sensor");
        sensor.Transform.SetParent(ball.Transform, false);
        var sensorBox = sensor.AddComponent<BoxCollider>();
        sensorBox.IsTrigger = true;
        sensorBox.Size = new Vector3(0.2f, 0.2f, 0.2f);

        HeadlessHost.RunUntil(() => ball.Transform.Position.Y < -4f, 300);

        for (var i = 0; i < logs.Count; i++)
        {
            var reached = i == 10;
            // The ball and the sensor it carries are separate colliders and each is reported.
            // Sorting the lines leaves the order between those two out of the check.
            Assert.Equal(reached ? new[] { "enter Ball", "enter Sensor", "exit Ball", "exit Sensor" } : Array.Empty<string>(),
                logs[i].Events.Order());
        }
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    [InlineData("disable body")]
    public void TriggerExitIsSentWhenTheOtherSideGoesAway(string how)
    {
        var zone = StaticBox("Zone", Vector3.Zero, new Vector3(4, 4, 4));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var log = zone.AddComponent<TriggerLog>();
        var crate = Crate("Crate", Vector3.Zero);
        // Without gravity the crate floats in the middle of the zone, so nothing but the action
        // under test can end the overlap.
        crate.UseGravity = false;
        Steps(2);
        Assert.Equal(new[] { "enter Crate" }, log.Events);

        switch (how)
        {
            case "disable collider": crate.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "deactivate object": crate.GameObject.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(crate.GameObject); break;
            // Disabling the body leaves the collider enabled and in place, yet the zone must still
            // be told that the crate left.
            default: crate.Enabled = false; break;
        }
        Steps(2);

        // The log reads the other collider's name during the exit, so that name must still be
        // readable when the object has been destroyed.
        Assert.Equal(new[] { "enter Crate", "exit Crate" }, log.Events);
    }

    [Theory]
    [InlineData("move the trigger")]
    [InlineData("move its parent")]
    [InlineData("grow the trigger")]
    public void AStaticTriggerBroughtOntoAFloatingCrateReportsIt(string how)
    {
        var holder = new GameObject("Holder");
        // The zone covers X 9 to 11 and the crate -0.5 to 0.5, so they start apart.
        var zone = StaticBox("Zone", new Vector3(10f, 0f, 0f), new Vector3(2, 2, 2));
        zone.Transform.SetParent(holder.Transform, true);
        var box = zone.GetComponent<BoxCollider>()!;
        box.IsTrigger = true;
        var log = zone.AddComponent<TriggerLog>();
        var crate = Crate("Crate", Vector3.Zero);
        crate.UseGravity = false;
        Steps(2);
        Assert.Empty(log.Events);

        // Each case brings the zone over a crate that does not move itself. Moving the parent by
        // -10 carries the zone to X 0, and growing it to 22 m wide makes it cover -1 to 21.
        switch (how)
        {
            case "move the trigger": zone.Transform.Position = Vector3.Zero; break;
            case "move its parent": holder.Transform.Position = new Vector3(-10f, 0f, 0f); break;
            default: box.Size = new Vector3(22, 2, 2); break;
        }
        Steps(2);

        Assert.Equal(new[] { "enter Crate" }, log.Events);
    }

    [Fact]
    public void CollisionEventsCarryRelativeVelocityNormalAndImpulse()
    {
        Ground();
        var crate = Crate("Crate", new Vector3(0, 5.5f, 0), mass: 10f);
        var log = crate.GameObject.AddComponent<CollisionLog>();
        var groundLog = GameObject.Find("Ground")!.AddComponent<CollisionLog>();

        HeadlessHost.RunUntil(() => log.Events.Count > 0, 200);
        Steps(10);

        Assert.Equal(new[] { "enter Ground" }, log.Events);
        Assert.Equal(new[] { "enter Crate" }, groundLog.Events);
        // The crate's underside starts 5 m above the ground, so it lands at the square root of 2 *
        // 9.81 * 5, about 9.9 m/s.
        var expectedSpeed = MathF.Sqrt(2f * 9.81f * 5f);
        // Relative velocity is the other side's minus one's own: the crate falls at -9.9 and reads
        // +9.9 against the still ground, while the ground reads -9.9.
        Assert.InRange(log.EnterVelocity.Y, expectedSpeed * 0.9f, expectedSpeed * 1.1f);
        Assert.InRange(groundLog.EnterVelocity.Y, -expectedSpeed * 1.1f, -expectedSpeed * 0.9f);
        Assert.True(log.EnterNormal.Y > 0.99f, $"Normal {log.EnterNormal} should point up toward the crate.");
        // Stopping 10 kg at 9.9 m/s takes an impulse of about 99; the wide band leaves room for
        // how the solver spreads the stop over steps.
        Assert.InRange(log.EnterImpulse.Y, 10f * expectedSpeed * 0.7f, 10f * expectedSpeed * 1.3f);
        Assert.True(log.Stays >= 9);

        // Ten steps at 10 m/s upward lift the crate by about 1.8 m, enough to end the contact but
        // too short a time for it to land again.
        crate.Velocity = new Vector3(0, 10, 0);
        Steps(10);
        Assert.Equal(new[] { "enter Ground", "exit Ground" }, log.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EventsArriveInTheSameOrderEveryRun(bool multiThreaded)
    {
        Assert.Equal(Run(multiThreaded), Run(multiThreaded));

        static string Run(bool multiThreaded)
        {
            // Both runs share the process, so the loop is reset first; objects left from the first
            // run would otherwise disturb the second.
            Engine.Core.GameLoop.Reset();
            PhysicsLayers.Define();
            PhysicsWorld.Instance.MultiThreaded = multiThreaded;
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(50, 1, 50);
            var log = floor.AddComponent<CollisionLog>();
            for (var i = 0; i < 12; i++)
            {
                var go = new GameObject("C" + i);
                // Integer division puts four crates in each row along Z, and the rising height
                // makes them land one after another. Crate 11 starts at X 3.3, Y 7.6, Z 2.2.
                go.Transform.Position = new Vector3(i % 4 * 1.1f, 1 + i * 0.6f, i / 4 * 1.1f);
                go.AddComponent<BoxCollider>();
                go.AddComponent<Rigidbody>();
            }
            for (var i = 0; i < 150; i++) GameLoop.RunFrame(0.02f);
            // The joined log fixes the order of the floor's events, and the last crate's position
            // also catches a difference in motion that left the events unchanged.
            return string.Join(",", log.Events) + "|" + GameObject.Find("C11")!.Transform.Position;
        }
    }

    [Fact]
    public void IgnoredLayersNeitherCollideNorTrigger()
    {
        Ground();
        Physics.IgnoreLayerCollision(PhysicsLayers.Terrain, PhysicsLayers.Ragdoll);
        // The pair is asked for in the opposite order from the one it was set in, since ignoring
        // must work both ways.
        Assert.True(Physics.GetIgnoreLayerCollision(PhysicsLayers.Ragdoll, PhysicsLayers.Terrain));
        var part = Crate("Part", new Vector3(0, 2, 0));
        // The layer is changed after the collider and body were added, so the later value has to
        // be the one that counts.
        part.GameObject.Layer = PhysicsLayers.Ragdoll;
        var box = Crate("Box", new Vector3(3, 2, 0));

        Steps(100);

        Assert.True(part.Transform.Position.Y < -5f);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void TrafficObstaclesAreSeenByVehiclesButNotByCharactersOrSensors()
    {
        PhysicsLayers.Define();
        var obstacle = StaticBox("Obstacle", new Vector3(0, 0, 0), new Vector3(4, 4, 4), PhysicsLayers.TrafficPseudoObstacles);
        obstacle.GetComponent<BoxCollider>()!.IsTrigger = true;
        var log = obstacle.AddComponent<TriggerLog>();
        // Walker and car fall side by side through the same 4 m zone, at X -1 and 1, so their
        // layers decide which of them is reported.
        var walker = Crate("Walker", new Vector3(-1, 8, 0));
        walker.GameObject.Layer = PhysicsLayers.Character;
        var car = Crate("Car", new Vector3(1, 8, 0));
        car.GameObject.Layer = PhysicsLayers.BigDynamic;

        Steps(100);

        Assert.Equal(new[] { "enter Car", "exit Car" }, log.Events);
        Assert.True(walker.Transform.Position.Y < -2f && car.Transform.Position.Y < -2f, "Both fell through the obstacle.");
        Assert.True(Physics.GetIgnoreLayerCollision(PhysicsLayers.TrafficPseudoObstacles, PhysicsLayers.CollisionSensor));
        Assert.False(Physics.GetIgnoreLayerCollision(PhysicsLayers.TrafficPseudoObstacles, PhysicsLayers.Default));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATriggersIncludedLayersMeetItWhateverTheMatrixSays(bool included)
    {
        PhysicsLayers.Define();
        StaticBox("Prop", new Vector3(0, 0, 0), new Vector3(4, 1, 4), PhysicsLayers.SimpleStaticObject);
        var sensor = Crate("Sensor", new Vector3(0, 3, 0));
        sensor.GameObject.Layer = PhysicsLayers.CollisionSensor;
        var volume = sensor.GetComponent<BoxCollider>()!;
        volume.IsTrigger = true;
        if (included)
        {
            // A layer mask holds one bit per layer, so the layer number is shifted into place. The
            // row without this mask shows that the matrix alone keeps the two layers apart.
            volume.IncludeLayers = new LayerMask(1 << PhysicsLayers.SimpleStaticObject);
        }

        var log = sensor.GameObject.AddComponent<TriggerLog>();

        Steps(100);

        Assert.Equal(included ? new[] { "enter Prop", "exit Prop" } : [], log.Events);
        // Including a layer brings events but no contact response: the sensor passes through the
        // solid prop in both rows.
        Assert.True(sensor.Transform.Position.Y < -2f, "The sensor fell through the prop.");
    }
}
