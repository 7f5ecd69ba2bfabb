/*
 * Checks NPC drivers sitting in cars of the loaded game: how they are seated, hurt, killed,
 * dropped as ragdolls or walked out of the door. A test loads the game, places a car with CarAt
 * and fills it with Seat, then calls InitOutOfVehicle or DropRagdoll on the dummy, or lets the
 * player or water cause the exit. The driver in the seat and the NPC that leaves are different
 * pooled objects, so tests find the latter with DriversOut. Pool use and the traffic manager's
 * pedestrian count are shared state, and are therefore compared with values read beforehand.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

/// <summary>Seated NPC drivers in pooled cars of the real game: seating, death, ragdoll drops and walk-outs.</summary>
public sealed class SeatedDriverTests : SceneFixture
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void ADummyWithoutAModelSeatsNothingAndASecondEmptyingDoesNothing()
    {
        LoadGame();
        var car = CarAt(Ahead(4f));
        // Seat uses look 0; this takes another index because the template itself is altered on the
        // next line.
        var template = SeatedDriverTemplates.Civilian(SeatedDriverTemplates.CivilianLookCount + 1);
        template.GetComponent<DummyDriver>()!.DriverModel = null;
        var dummy = PoolManager.Instance.GetFromPool(template).GetComponent<DummyDriver>()!;

        dummy.InitDriver(car);

        Assert.False(dummy.HaveDriver);
        Assert.Null(car.DummyDriver);
        Assert.Null(car.CurrentDriver);

        var seated = Seat(car);
        // Emptying the seat returns two pooled items. The second call must return none, so the
        // count stays at two below this value.
        var inUse = PoolManager.Instance.ItemInUseCount;
        seated.DeInitDriver();
        Assert.False(seated.HaveDriver);
        Assert.Equal(inUse - 2, PoolManager.Instance.ItemInUseCount);
        seated.DeInitDriver();
        Assert.Equal(inUse - 2, PoolManager.Instance.ItemInUseCount);
    }

    [Fact]
    public void ASeatedDriverSitsInTheCarsSeatPoseBehindADamageableSeatThatKillsItSlumped()
    {
        LoadGame();
        var car = CarAt(Ahead(4f));
        var dummy = Seat(car);
        var specific = car.Specific!;
        var model = dummy.Transform.GetChild(0);
        // The expected hip position is the sum of two local offsets in the car's space, turned
        // into a world position below.
        var seatHips = specific.Skeleton!.LocalPosition + specific.Skeleton.Find(Character.Humanoid.HumanoidBones.Hips)!.LocalPosition;

        Assert.True(dummy.HaveDriver);
        Assert.Same(dummy, car.DummyDriver);
        Assert.Same(dummy.DriverStatus, car.CurrentDriver);
        Assert.Same(car.Transform, dummy.Transform.Parent);
        Assert.True(Vector3.Distance(car.Transform.TransformPoint(seatHips), model.Find(Character.Humanoid.HumanoidBones.Hips)!.Position) < Tolerance);
        Assert.Equal(Faction.Civilian, dummy.DriverStatus!.Faction);
        // The seat starts with the full health of the NPC it represents, so damage to it can later
        // be carried over.
        Assert.Equal(dummy.DriverNPC!.GetComponent<HumanoidStatusNPC>()!.Health.Max, dummy.DriverStatus.Health.Current);
        Assert.Equal("hips", dummy.DriverStatus.Transform.Parent!.Name);

        dummy.DriverStatus.OnHit(Character.DamageType.Bullet, null, 1000f, Vector3.Zero, Vector3.Zero, 0f);

        // Death swaps the seated pose for the car's dead skeleton, compared here by the head's
        // rotation, brakes every wheel and switches off the damageable seat so that it takes no
        // more hits.
        Assert.True(dummy.DriverDead);
        var dead = specific.SkeletonDead!.Find(Character.Humanoid.HumanoidBones.Head)!.LocalRotation;
        Assert.True(Quaternion.Dot(dead, model.Find(Character.Humanoid.HumanoidBones.Head)!.LocalRotation) > 0.9999f);
        Assert.All(car.GetComponentsInChildren<Engine.Physics.WheelCollider>(), wheel => Assert.Equal(100f, wheel.BrakeTorque));
        Assert.False(dummy.DriverStatus.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Health of 100 less a hit of 30 must leave 70 on the new NPC, whichever way the driver gets
    /// out. Only the dropped one has a ragdoll.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSeatsHealthCarriesOverToTheNpcThatReplacesTheDriver(bool dropped)
    {
        LoadGame();
        var car = CarAt(Ahead(4f));
        var dummy = Seat(car);
        dummy.DriverStatus!.OnHit(Character.DamageType.Bullet, null, 30f, Vector3.Zero, Vector3.Zero, 0f);

        if (dropped)
        {
            dummy.DropRagdoll(null, Vector3.Zero, true, false, 0f);
        }
        else
        {
            dummy.InitOutOfVehicle(false, null, false);
        }

        var npc = Assert.Single(DriversOut(dummy.DriverNPC!));
        Assert.Equal(70f, npc.StatusNpc!.Health.Current);
        Assert.Equal(BaseNPC.NPCControllerType.Pedestrian, npc.QuietControllerType);
        Assert.Equal(dropped, npc.GetComponent<HumanoidStatusNPC>()!.CurrentRagdoll != null);
    }

    /// <summary>
    /// The exit has stages. At once the NPC is a kinematic child of the car and already counts as a
    /// pedestrian; two steps later the seat is empty and the NPC is at the door; when the animation
    /// ends it is detached, solid and moved by physics. The slot is released only when the NPC
    /// returns to the pool.
    /// </summary>
    [Fact]
    public void ADriverWalksOutOfTheDoorAsAPedestrianHoldingASlotUntilItGoesBackToThePool()
    {
        using var log = Log.Capture();
        LoadGame();
        var traffic = TrafficManager.Instance;
        var car = CarAt(Ahead(4f));
        var dummy = Seat(car);
        var pedestrians = traffic.currentPedestrianCount;
        var exited = 0;
        dummy.DummyExitEvent = () => exited++;
        // The seat object is kept here because it is checked after the dummy has given it up.
        var seat = dummy.DriverStatus!.GameObject;

        dummy.InitOutOfVehicle(false, null, false);
        var npc = Assert.Single(DriversOut(dummy.DriverNPC!));

        Assert.Same(car.Transform, npc.Transform.Parent);
        Assert.True(npc.NPCRigidbody!.IsKinematic);
        Assert.Equal(pedestrians + 1, traffic.currentPedestrianCount);
        Step(2);
        Assert.False(dummy.HaveDriver);
        // An object that is no longer in use has no template, which shows the seat went back to
        // the pool.
        Assert.Null(PoolManager.Instance.TemplateOf(seat));
        Assert.True(Flat(npc.Transform.Position - car.VehiclePoints.EnterFromPositions[0].Position) < 0.1f);

        StepSeconds(dummy.getOutAnimationLength + 0.1f);

        Assert.Equal(1, exited);
        Assert.Null(npc.Transform.Parent);
        Assert.False(npc.NPCRigidbody.IsKinematic);
        Assert.All(npc.SpecificNpcLinks!.ModelColliders, collider => Assert.False(collider.IsTrigger));
        Assert.False(dummy.GameObject.ActiveSelf);
        Assert.Null(car.DummyDriver);
        Assert.Null(car.CurrentDriver);
        Assert.Equal(pedestrians + 1, traffic.currentPedestrianCount);

        PoolManager.Instance.ReturnToPool(npc.GameObject);
        Assert.Equal(pedestrians, traffic.currentPedestrianCount);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// A corpse is no pedestrian, so the count must not change at any stage. It comes out at the
    /// entry position with index 4, not the first door a living driver uses, and once its fall is
    /// over both NPC and ragdoll are gone.
    /// </summary>
    [Fact]
    public void ADeadDriverPulledOutTakesNoPedestrianSlotFallsAsACorpseAndLeavesThePool()
    {
        LoadGame();
        var traffic = TrafficManager.Instance;
        var car = CarAt(Ahead(4f));
        var dummy = Seat(car);
        dummy.DriverStatus!.OnHit(Character.DamageType.Bullet, null, 1000f, Vector3.Zero, Vector3.Zero, 0f);
        var pedestrians = traffic.currentPedestrianCount;

        dummy.InitOutOfVehicle(false, Player, false);
        var npc = Assert.Single(DriversOut(dummy.DriverNPC!));
        var status = npc.GetComponent<HumanoidStatusNPC>()!;
        Assert.Equal(pedestrians, traffic.currentPedestrianCount);
        Step(2);
        Assert.True(Flat(npc.Transform.Position - car.VehiclePoints.EnterFromPositions[4].Position) < 0.1f);

        StepSeconds(DummyDriver.CorpseFallAnimationLength + 0.1f);

        Assert.Empty(DriversOut(dummy.DriverNPC!));
        Assert.Null(status.CurrentRagdoll);
        Assert.Equal(pedestrians, traffic.currentPedestrianCount);
        Assert.Null(car.DummyDriver);
    }

    /// <summary>
    /// Being pulled out turns the driver against the player either way. Only force costs a point of
    /// police relations.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayerWhoForcesTheDriverOutCommitsACrimeAndOneWhoDoesNotIsOnlyItsTarget(bool force)
    {
        LoadGame();
        var car = CarAt(Ahead(4f));
        var dummy = Seat(car);
        var factions = FactionsManager.Instance;
        var police = factions.GetPlayerRelationsValue(Faction.Police);

        dummy.InitOutOfVehicle(force, Player, false);
        var npc = Assert.Single(DriversOut(dummy.DriverNPC!));
        // One wait serves both cases: the driver must be detached by then whether or not force was
        // used.
        StepSeconds(car.Specific!.forceGetOutAnimationLength + 0.1f);

        Assert.Null(npc.Transform.Parent);
        Assert.Equal(force ? police - 1f : police, factions.GetPlayerRelationsValue(Faction.Police));
        var smart = Assert.IsType<SmartHumanoidController>(npc.CurrentController);
        Assert.Contains(Player, smart.PersonalTargets);
    }

    [Fact]
    public void ADriverDroppedOnWaterFloatsBelowTheGivenSurface()
    {
        LoadGame();
        var car = CarAt(Ahead(4f));
        var dummy = Seat(car);

        // The last two arguments say that the driver lands on water and give the surface height of
        // 5, from which the floating depth is subtracted.
        dummy.DropRagdoll(null, Vector3.Zero, true, true, 5f);

        var status = Assert.Single(DriversOut(dummy.DriverNPC!)).GetComponent<HumanoidStatusNPC>()!;
        Assert.True(status.IsInWater);
        Assert.Equal(5f - DummyDriver.WaterHeightBelowSurface, status.LastWaterHeight, 4);
        Assert.NotNull(status.CurrentRagdoll!.GetComponent<RagdollDrowning>());
        Assert.Null(car.DummyDriver);
        Assert.False(dummy.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The car goes back half a second into the exit, while the driver is still its child. The
    /// driver must be detached and made solid first, or it would be switched off along with the
    /// car.
    /// </summary>
    [Fact]
    public void ACarReturnedToThePoolMidWalkLeavesTheDriverStandingOutsideIt()
    {
        using var log = Log.Capture();
        LoadGame();
        var traffic = TrafficManager.Instance;
        var car = CarAt(Ahead(4f));
        var dummy = Seat(car);
        var pedestrians = traffic.currentPedestrianCount;
        dummy.InitOutOfVehicle(true, null, false);
        var npc = Assert.Single(DriversOut(dummy.DriverNPC!));
        StepSeconds(0.5f);

        PoolManager.Instance.ReturnToPool(car.GameObject);

        Assert.True(npc.GameObject.ActiveInHierarchy);
        Assert.Null(npc.Transform.Parent);
        Assert.False(npc.NPCRigidbody!.IsKinematic);
        Assert.All(npc.SpecificNpcLinks!.ModelColliders, collider => Assert.False(collider.IsTrigger));
        Assert.False(dummy.GameObject.ActiveSelf);
        Assert.False(dummy.HaveDriver);
        // Waiting past the rest of the exit shows that no unfinished step of it later removes the
        // driver.
        StepSeconds(4f);
        Assert.True(npc.GameObject.ActiveInHierarchy);
        PoolManager.Instance.ReturnToPool(npc.GameObject);
        Assert.Equal(pedestrians, traffic.currentPedestrianCount);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void ACarWithFewerThanFiveDoorsLetsTheDriverOutAtItsFirstDoorOrWhereItSits(int doors)
    {
        LoadGame();
        var car = CarAt(Ahead(4f));
        // The array is cut before seating. With no door left, the driver appears where the seated
        // model was.
        car.VehiclePoints.EnterFromPositions = car.VehiclePoints.EnterFromPositions[..doors];
        var dummy = Seat(car);
        // This is read before the exit because the model leaves the seat with the driver.
        var seat = dummy.Transform.GetChild(0).Position;

        dummy.InitOutOfVehicle(true, null, false);
        var npc = Assert.Single(DriversOut(dummy.DriverNPC!));
        Step(2);

        var expected = doors > 0 ? car.VehiclePoints.EnterFromPositions[0].Position : seat;
        Assert.True(Flat(npc.Transform.Position - expected) < 0.1f, $"{npc.Transform.Position} not at {expected}");
        StepSeconds(car.Specific!.forceGetOutAnimationLength + 0.1f);
        Assert.Null(npc.Transform.Parent);
        Assert.Null(car.DummyDriver);
    }

    [Fact]
    public void ThePlayerPullsTheDriverOutOfTheCarAheadAndDrivesOffWhileTheDriverWalksAway()
    {
        using var log = Log.Capture();
        // The script walks forward for three seconds to reach the car, taps F to take it, and from
        // 11.5 s drives off for four seconds. The gap leaves time for pulling the driver out and
        // getting in.
        LoadGame("0.00 cursor lock\n0.20 key W down\n3.20 key W up\n3.40 key F down\n3.50 key F up\n11.50 key W down\n15.50 key W up\n");
        var car = NearestCar();
        var dummy = Seat(car);
        var police = FactionsManager.Instance.GetPlayerRelationsValue(Faction.Police);
        var interactions = Character.PlayerInteractionsManager.Instance;

        Assert.True(StepUntil(() => DriversOut(dummy.DriverNPC!).Count == 1, 600));
        var npc = DriversOut(dummy.DriverNPC!)[0];
        // The NPC appears before the dummy lets go of the car, so the checks on the new driver
        // wait for this second condition.
        Assert.True(StepUntil(() => car.DummyDriver == null, 600));

        Assert.True(interactions.inVehicle);
        Assert.Same(car, interactions.LastDrivableVehicle);
        Assert.Same(Player.DriverStatus, car.CurrentDriver);
        Assert.Null(car.DummyDriver);
        Assert.Null(npc.Transform.Parent);
        Assert.Equal(police - 1f, FactionsManager.Instance.GetPlayerRelationsValue(Faction.Police));
        var out_ = npc.Transform.Position;

        // Half a second after the last key, the car must be over 20 m from the driver, who has
        // walked more than 1 m from where the exit ended.
        StepToTime(16f);

        Assert.True(npc.GameObject.ActiveInHierarchy);
        Assert.Null(npc.GetComponent<HumanoidStatusNPC>()!.CurrentRagdoll);
        Assert.Equal(BaseNPC.NPCControllerType.Pedestrian, npc.QuietControllerType);
        Assert.True(Flat(npc.Transform.Position - out_) > 1f, $"the driver stayed at {npc.Transform.Position}");
        Assert.True(Flat(car.Transform.Position - npc.Transform.Position) > 20f, "the player did not drive off");
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ACarThatDrivesIntoDeepWaterDropsItsDriverAsARagdollOnTheWater()
    {
        LoadGame();
        const float surface = 3f;
        var car = CarAt(Ahead(4f));
        var dummy = Seat(car);
        var water = new GameObject("Water") { Layer = Engine.Physics.PhysicsLayers.Water };
        // The box is 10 m high with its centre 5 m below the object, so its top lies exactly at
        // the object's height, 3 m above the car. Along Z it begins 9 m ahead, which the car at 8
        // m/s reaches in little more than a second.
        water.Transform.Position = car.Transform.Position + new Vector3(0f, surface, 14f);
        var volume = water.AddComponent<Engine.Physics.BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(10f, 10f, 10f);
        volume.Center = new Vector3(0f, -5f, 0f);
        car.MainRigidbody!.Velocity = car.Transform.Forward * 8f;

        Assert.True(StepUntil(() => car.DummyDriver == null, 600));

        Assert.True(car.DeepInWater);
        Assert.Null(car.CurrentDriver);
        var status = Assert.Single(DriversOut(dummy.DriverNPC!)).GetComponent<HumanoidStatusNPC>()!;
        // The NPC object is switched off while the ragdoll takes its place, yet it remains in use
        // and is still found by DriversOut.
        Assert.False(status.GameObject.ActiveSelf);
        Assert.True(status.IsInWater);
        Assert.Equal(water.Transform.Position.Y - DummyDriver.WaterHeightBelowSurface, status.LastWaterHeight, 3);
    }

    /// <summary>Seats a civilian in <paramref name="car"/> the way the population spawner does.</summary>
    private static DummyDriver Seat(DrivableVehicle car)
    {
        var pool = PoolManager.Instance;
        var dummy = pool.GetFromPool(SeatedDriverTemplates.Civilian(0)).GetComponent<DummyDriver>()!;
        // The handler empties the seat before the dummy goes back, so the pooled driver parts are
        // not left behind on it.
        pool.AddBeforeReturnEvent(dummy.GameObject, _ => dummy.DeInitDriver());
        dummy.InitDriver(car);
        return dummy;
    }

    /// <summary>The NPCs of the driver template in use, standing or lying as ragdolls.</summary>
    private static List<BaseNPC> DriversOut(GameObject template)
    {
        // The pool fills the buffer and returns how many entries are valid. Templates are matched
        // by name, so a driver from another template with the same name would also count.
        var pool = PoolManager.Instance;
        var buffer = new BaseNPC[256];
        var count = pool.GetItemInUse(buffer);
        var found = new List<BaseNPC>();
        for (var i = 0; i < count; i++)
        {
            if (pool.TemplateOf(buffer[i].GameObject) is { } of && of.Name == template.Name)
            {
                found.Add(buffer[i]);
            }
        }

        return found;
    }

    /// <summary>
    /// The extra 6 m run along world Z whichever way the player faces.
    /// </summary>
    private static Vector3 Ahead(float metres) => Player.Transform.Position + Player.Transform.Forward * metres + new Vector3(0f, 0f, 6f);

    /// <summary>
    /// Copies the model of the car nearest the player, so the loaded scene needs at least one
    /// pooled car. The new car is unturned and faces positive Z.
    /// </summary>
    private static DrivableCar CarAt(Vector3 position)
    {
        var template = PoolManager.Instance.TemplateOf(NearestCar().GameObject)!;
        return PoolManager.Instance.GetFromPool(template, position, Quaternion.Identity).GetComponent<DrivableCar>()!;
    }

    private static DrivableCar NearestCar()
    {
        DrivableCar? best = null;
        var player = Player.Transform.Position;
        foreach (var car in EngineObject.FindObjectsOfType<DrivableCar>())
        {
            if (best == null || Vector3.Distance(car.Transform.Position, player) < Vector3.Distance(best.Transform.Position, player))
            {
                best = car;
            }
        }

        // Without any car in the scene this would be null, and callers use the result unchecked.
        return best!;
    }

    /// <summary>
    /// Ignores height, since a standing NPC and a door point need not share the same Y.
    /// </summary>
    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();
}
