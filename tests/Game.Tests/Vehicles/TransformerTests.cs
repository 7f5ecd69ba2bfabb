/*
 * Checks how a robot changes into a car and back, and how a traffic car with a transformer driver
 * turns into the robot. The constructor builds the templates, and tests take live copies from the
 * pool. Transform only starts a change, which then runs over many physics steps, so tests step
 * past its duration before reading currentForm. Slab places a ceiling over the origin to make the
 * space checks refuse.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Enemy;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Player;
using Game.Traffic;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

/// <summary>The robot NPC on a floor at the origin with its car form, its traffic car and the transformer's chase driver pooled.</summary>
public sealed class TransformerTests : BodyFixture
{
    private readonly PoolManager pool;
    private readonly DrivableCarForTransformer carForm;
    private readonly GameObject robotTemplate;
    private readonly DrivableCar trafficCar;

    public TransformerTests()
    {
        Floor();
        pool = new GameObject("Pool").AddComponent<PoolManager>();
        var shared = new CarBuilder.Shared();
        // The order matters: the robot is built from the car form, and the traffic car from the
        // robot template.
        carForm = TransformerBuilder.CarForm(shared);
        robotTemplate = TransformerBuilder.NpcRobot(carForm);
        trafficCar = TransformerBuilder.TrafficCar(shared, robotTemplate);
    }

    private static float Transformation => new Transformer().timeToTransformation;

    [Fact]
    public void TriesLessThanASecondApartMakeOneTry()
    {
        var robot = Robot(Vector3.Zero);
        var ceiling = Slab(1.2f);
        Assert.False(robot.Transform());
        // With the ceiling gone there is room again, so the next refusal can only come from the
        // time since the first try.
        EngineObject.DestroyImmediate(ceiling);
        Steps(25);
        Assert.False(robot.Transform());
        Assert.False(robot.transformating);

        Steps(30);
        Assert.True(robot.Transform());
        Assert.True(robot.transformating);
        // A call during a running change is refused as well.
        Assert.False(robot.Transform());
    }

    /// <summary>
    /// Undersides at 1.2 and 2.5 bracket the height of the space the car needs.
    /// </summary>
    [Theory]
    [InlineData(1.2f, false)]
    [InlineData(2.5f, true)]
    public void RobotToCarNeedsTheWholeBoxFree(float ceilingHeight, bool enough)
    {
        var robot = Robot(Vector3.Zero);
        Slab(ceilingHeight);
        Assert.Equal(enough, robot.EnoughSpaceForCar());
    }

    [Theory]
    [InlineData(3.5f, false)]
    [InlineData(5f, true)]
    public void CarToRobotNeedsFourMetresAboveWhereTheRobotWillStand(float slabHeight, bool enough)
    {
        var robot = Robot(Vector3.Zero);
        var car = pool.GetFromPool(trafficCar.GameObject, Vector3.Zero, Quaternion.Identity);
        // Parenting and currentForm are set by hand to give the state of a finished change without
        // running one.
        robot.GameObject.Transform.SetParent(car.Transform, true);
        robot.currentForm = TransformerForm.Car;
        Slab(slabHeight);
        Assert.Equal(enough, robot.EnoughSpaceForRobot());

        // Without a parent car the check passes, even with the slab at 3.5 still in place.
        robot.GameObject.Transform.SetParent(null, true);
        Assert.True(robot.EnoughSpaceForRobot());
    }

    [Fact]
    public void TheTrafficCarCopiesItsRobotsHealthAndLeavesTheTemplatesStatAlone()
    {
        var template = robotTemplate.GetComponent<HumanoidStatusNPC>()!;
        var car = pool.GetFromPool(trafficCar.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<DrivableCar>()!;
        Steps(2);
        var status = car.GetVehicleStatus()!;
        // The car must have its own health object with the same maximum. Sharing the template's
        // would let the 50 damage below wound every robot later made from it.
        Assert.NotSame(template.Health, status.Health);
        Assert.Equal(template.Health.Max, status.Health.Max);

        status.OnHit(DamageType.Bullet, null, 50f, Vector3.Zero, Vector3.Zero, 0f);
        Assert.Equal(template.Health.Max, template.Health.Current);
    }

    [Fact]
    public void InCarFormTheCarSharesTheRobotsHealthAndAnExplodedCarDoesNotRefillADeadRobot()
    {
        var robot = Robot(Vector3.Zero);
        var health = robot.GetComponent<HumanoidStatusNPC>()!.Health;
        Assert.True(robot.Transform());
        // The change to a car takes the T-pose time plus the transformation time. Dividing by Step
        // gives the step count, and 5 more cover the truncation and the start of the change.
        Steps((int)((robot.timeToTPose + robot.timeToTransformation) / Step) + 5);
        Assert.Equal(TransformerForm.Car, robot.currentForm);
        var car = robot.car!;
        var status = car.GetVehicleStatus()!;
        // This is the same object and not a copy, so damage to the car is damage to the robot.
        Assert.Same(health, status.Health);
        Assert.Same(car.Transform, robot.GameObject.Transform.Parent);

        status.OnHit(DamageType.Bullet, null, 100f, Vector3.Zero, Vector3.Zero, 0f);
        Assert.Equal(health.Max - 100f, health.Current);

        status.OnHit(DamageType.Instant, null, 10f * health.Max, Vector3.Zero, Vector3.Zero, 0f);
        Assert.Equal(0f, health.Current);
        // The robot is detached first, so that returning the car acts on the car alone.
        robot.GameObject.Transform.SetParent(null, true);
        pool.ReturnToPool(car.GameObject);
        // The returned car must let go of the robot's health. Otherwise the next use of the same
        // pooled instance, confirmed below, would refill a robot that died at 0.
        Assert.NotSame(health, status.Health);
        Assert.Same(car, pool.GetFromPool(carForm.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<DrivableCarForTransformer>());
        status.Initialization(true, true);
        Assert.Equal(0f, health.Current);
    }

    [Fact]
    public void TheRobotTurnsBackWhereTheCarStoodAndTheCarGoesBack()
    {
        var robot = Robot(Vector3.Zero);
        Assert.True(robot.Transform());
        Steps((int)((robot.timeToTPose + robot.timeToTransformation) / Step) + 5);
        var car = robot.car!;
        // The car gets time to settle before its position is recorded as the place where the robot
        // should appear.
        Steps(60);
        var stood = car.Transform.Position;
        // The way back gives up the car at once: it is inactive and the robot has no parent before
        // a single step runs.
        Assert.True(robot.Transform());
        Assert.False(car.GameObject.ActiveSelf);
        Assert.Null(robot.GameObject.Transform.Parent);
        // The way back waits for the transformation time only, without the T-pose time used on the
        // way to the car.
        Steps((int)(robot.timeToTransformation / Step) + 5);
        Assert.Equal(TransformerForm.Robot, robot.currentForm);
        Assert.True(robot.robotModel!.ActiveSelf);
        Assert.False(robot.transformationModel!.ActiveSelf);
        Assert.InRange(Vector3.Distance(robot.GameObject.Transform.Position, stood), 0f, 0.3f);
    }

    [Fact]
    public void ARefusedTransformationPutsTheRobotBackAndTheChaseGoesOn()
    {
        var traffic = new GameObject("Traffic").AddComponent<TrafficManager>();
        var car = pool.GetFromPool(trafficCar.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<DrivableCar>()!;
        var driver = pool.GetFromPool(TransformerBuilder.Driver().GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<TransformerAutopilot>()!;
        driver.Transform.SetParent(car.Transform, false);
        // An underside at 3 is below the four metres the robot needs, so the change in
        // DropPassangers must be refused.
        Slab(3f);
        Steps(2);
        driver.InitChase(car.MainRigidbody!);

        driver.DropPassangers();
        Assert.True(driver.IsWorking);
        Assert.False(driver.DriverExit);
        Assert.True(driver.GameObject.ActiveInHierarchy);
        Assert.True(car.GameObject.ActiveSelf);
        // After a refusal nothing may be left over: the driver holds no robot, the traffic count
        // stays at 0 and no robot is active, while the car and its driver go on.
        Assert.Null(driver.transformer);
        Assert.Equal(0, traffic.currentTransformersCount);
        Assert.Empty(ActiveRobots());
    }

    [Fact]
    public void ADropTurnsTheCarIntoTheRobotAndTakesATransformerSlot()
    {
        var traffic = new GameObject("Traffic").AddComponent<TrafficManager>();
        var car = pool.GetFromPool(trafficCar.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<DrivableCar>()!;
        var driver = pool.GetFromPool(TransformerBuilder.Driver().GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<TransformerAutopilot>()!;
        driver.Transform.SetParent(car.Transform, false);
        Steps(2);
        // The chase is started before the drop, as in the refused case, so the two tests differ
        // only in the slab.
        driver.InitChase(car.MainRigidbody!);

        driver.DropPassangers();
        Assert.False(driver.GameObject.ActiveInHierarchy);
        Assert.False(car.GameObject.ActiveSelf);
        var robot = Assert.Single(ActiveRobots());
        // The robot is already changing when DropPassangers returns, and the car and driver are
        // gone without a step in between.
        Assert.True(robot.transformating);
        Assert.Equal(1, traffic.currentTransformersCount);

        // The pool return has to free the traffic slot, or the count would stay at 1 with no robot
        // left.
        pool.ReturnToPool(robot.GameObject);
        Assert.Equal(0, traffic.currentTransformersCount);
        Assert.False(robot.Inited);
    }

    private Transformer Robot(Vector3 position)
    {
        var robot = pool.GetFromPool(robotTemplate, position, Quaternion.Identity).GetComponent<Transformer>()!;
        Steps(2);
        return robot;
    }

    /// <summary>
    /// Filtering by ActiveInHierarchy leaves out robots that are inactive themselves or sit under
    /// an inactive parent, such as those held by the pool.
    /// </summary>
    private static List<Transformer> ActiveRobots()
    {
        var found = new List<Transformer>();
        foreach (var transformer in EngineObject.FindObjectsOfType<Transformer>())
        {
            if (transformer.GameObject.ActiveInHierarchy)
            {
                found.Add(transformer);
            }
        }

        return found;
    }

    /// <summary>A building's slab whose underside is at <paramref name="height"/> over the origin.</summary>
    private static GameObject Slab(float height)
    {
        var slab = new GameObject("Slab") { Layer = PhysicsLayers.SimpleStaticObject };
        // The centre lies half the 0.5 thickness above the asked height, so a height of 3 gives a
        // slab from 3 to 3.5.
        slab.Transform.Position = new Vector3(0f, height + 0.25f, 0f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(10f, 0.5f, 10f);
        return slab;
    }
}
