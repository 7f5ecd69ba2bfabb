/*
 * Covers the sensors that tell a character about ground, water and climbable walls. Probe and
 * Swimmer build small kinematic bodies that stay where they are put, so the readings depend only
 * on the placed geometry. Tests for ground and water advance physics with Steps before reading a
 * sensor, while the climbing test calls CheckWall directly and advances time only to let the
 * sensors' shut-off run out.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;

namespace Game.Tests.Player;

public sealed class SensorTests : BodyFixture
{
    [Fact]
    public void FlatGroundBelowIsReportedWithItsHeight()
    {
        Floor(top: 2f);
        var sensor = Probe(new Vector3(0f, 3f, 0f));

        Steps(1);

        Assert.True(sensor.AboveGround);
        Assert.False(sensor.AboveWater);
        Assert.Equal(2f, sensor.CurrGroundSurfaceHeight, 2);
    }

    /// <summary>
    /// The expected height is tan(degrees) * x, so 20 degrees at x = 2 gives about 0.73 and 30
    /// degrees at x = -1.5 about -0.87. The probe starts 1 m above that point.
    /// </summary>
    [Theory]
    [InlineData(20f, 2f)]
    [InlineData(30f, -1.5f)]
    [InlineData(40f, 1f)]
    public void SlopeGroundHeightFollowsTheSurfaceUnderTheProbe(float degrees, float x)
    {
        Slope(degrees);
        var surface = MathF.Tan(degrees * MathF.PI / 180f) * x;
        var sensor = Probe(new Vector3(x, surface + 1f, 0f));

        Steps(1);

        Assert.True(sensor.AboveGround);
        Assert.Equal(surface, sensor.CurrGroundSurfaceHeight, 2);
    }

    [Fact]
    public void NothingWithinTheRayLengthIsNoGround()
    {
        Floor(top: 0f);
        var sensor = Probe(new Vector3(0f, 4f, 0f));

        Steps(1);

        Assert.False(sensor.AboveGround);
    }

    [Fact]
    public void BridgeAndWaterBelowAreBothSeenWithTheirOwnHeights()
    {
        var bridge = new GameObject("Bridge") { Layer = PhysicsLayers.SimpleStaticObject };
        bridge.Transform.Position = new Vector3(0f, -2.25f, 0f);
        bridge.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.5f, 4f);
        Water(surface: -2.5f, centre: new Vector3(0f, 0f, 0f));
        var sensor = Probe(Vector3.Zero);
        // The bridge top is at -2.25 + 0.25 = -2 and the water at -2.5, so a ray of 3 m covers
        // both. The water must be reported although the bridge lies above it.
        sensor.CheckingRayLenght = 3f;

        Steps(1);

        Assert.True(sensor.AboveGround);
        Assert.True(sensor.AboveWater);
        Assert.False(sensor.InWater);
        Assert.Equal(-2f, sensor.CurrGroundSurfaceHeight, 2);
        Assert.Equal(-2.5f, sensor.CurrWaterSurfaceHeight, 2);
    }

    [Fact]
    public void InsideWaterTheSurfaceIsTheVolumeHeightAndLeavingEndsIt()
    {
        Water(surface: 1f, centre: Vector3.Zero);
        var sensor = Probe(new Vector3(0f, -2f, 0f));

        Steps(2);
        Assert.True(sensor.InWater);
        Assert.False(sensor.AboveWater);
        Assert.Equal(1f, sensor.CurrWaterSurfaceHeight);

        // The body is moved sideways at the same depth, so only leaving the volume can end the
        // water state; two steps let physics notice.
        sensor.GetComponent<Rigidbody>()!.Position = new Vector3(50f, -2f, 0f);
        Steps(2);
        Assert.False(sensor.InWater);
    }

    [Fact]
    public void OverlappingVolumesKeepTheBodyInWaterUntilBothAreLeft()
    {
        Water(surface: 0f, centre: new Vector3(-5f, 0f, 0f));
        Water(surface: 0f, centre: new Vector3(5f, 0f, 0f));
        var sensor = Probe(new Vector3(0f, -2f, 0f));
        var body = sensor.GetComponent<Rigidbody>()!;

        Steps(2);
        // At x = 0 the body is in both volumes. At 12 it is 17 m from the first centre but 7 m
        // from the second, so leaving one must not clear the state; at 40 it is out of both.
        body.Position = new Vector3(12f, -2f, 0f);
        Steps(2);
        Assert.True(sensor.InWater);

        body.Position = new Vector3(40f, -2f, 0f);
        Steps(2);
        Assert.False(sensor.InWater);

        sensor.Reset();
        Assert.Equal(WaterSensor.defaultSurfaceHeight, sensor.CurrWaterSurfaceHeight);
    }

    /// <summary>
    /// Both bodies are under the surface, but only the one at 2 m loses health. At 1.5 m the
    /// character does not even count as in water, so the depth limit lies between the two.
    /// </summary>
    [Fact]
    public void NpcDeepBelowTheSurfaceDrownsAndOneShallowDoesNot()
    {
        Water(surface: 0f, centre: Vector3.Zero);
        var deep = Swimmer(new Vector3(0f, -2f, 0f));
        var shallow = Swimmer(new Vector3(3f, -1.5f, 0f));

        Steps(30);

        Assert.True(deep.Status.Health.Current < 100f);
        Assert.Equal(100f, shallow.Status.Health.Current);
        Assert.False(shallow.Status.IsInWater);
    }

    [Fact]
    public void ClimbingSensorsBridgeShortGapsAndStayOffAfterAJump()
    {
        var wall = new GameObject("Wall") { Layer = PhysicsLayers.SimpleStaticObject };
        wall.Transform.Position = new Vector3(0f, 1f, 1.2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 1f);
        var climber = new GameObject("Climber");
        var top = new GameObject("Top");
        top.Transform.SetParent(climber.Transform);
        top.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var bottom = new GameObject("Bottom");
        bottom.Transform.SetParent(climber.Transform);
        bottom.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var sensors = climber.AddComponent<ClimbingSensors>();
        sensors.TopPoint = top.Transform;
        sensors.BottomPoint = bottom.Transform;
        sensors.playerTransform = climber.Transform;

        // The wall spans y = 0 to 2 with its face at z = 0.7, so the points at 0.5 and 1.5 both
        // meet it and the top is not reached.
        sensors.CheckWall(out var hasWall, out var toTop);
        Assert.True(hasWall);
        Assert.False(toTop);

        // Raised by 1 m, the upper point is at 2.5, above the wall, while the lower one at 1.5
        // still meets it. That combination reports the top.
        climber.Transform.Position = new Vector3(0f, 1f, 0f);
        sensors.CheckWall(out hasWall, out toTop);
        Assert.True(hasWall);
        Assert.True(toTop);

        // The wall ends at x = 2, so nothing is in front here, yet the last contact still counts
        // because no time has passed since it.
        climber.Transform.Position = new Vector3(10f, 0f, 0f);
        sensors.CheckWall(out hasWall, out _);
        Assert.True(hasWall);

        // The shut-off must also override that remembered contact: back at the wall nothing is
        // reported until just over a second has gone by.
        sensors.DisableSensorsForJumpOffTheWall();
        climber.Transform.Position = Vector3.Zero;
        sensors.CheckWall(out hasWall, out toTop);
        Assert.False(hasWall || toTop);
        HeadlessHost.RunSeconds(1.1f, Step);
        sensors.CheckWall(out hasWall, out _);
        Assert.True(hasWall);
    }

    private static SurfaceSensor Probe(Vector3 position)
    {
        var go = new GameObject("Probe");
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = 0.2f;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        return go.AddComponent<SurfaceSensor>();
    }

    private static (CharacterWaterSensor Sensor, Human Status) Swimmer(Vector3 position)
    {
        var go = new GameObject("Swimmer");
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = 0.2f;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var status = go.AddComponent<Human>();
        var sensor = go.AddComponent<CharacterWaterSensor>();
        // Init hands the sensor the Human whose health and water state it affects, so that
        // component has to be added first.
        sensor.Init(status);
        return (sensor, status);
    }
}
