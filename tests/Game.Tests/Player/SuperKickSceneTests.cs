/*
 * Loads the game scene, puts a target in front of the hero and lets scripted key presses run the
 * kick, then reads the target's motion, the stamina, the cooldown and the log. The scripts run on
 * game time, so a test steps to just before or just after a press to check the target, then
 * further on for the result. The helpers make or place crates, cars and riders and find props and
 * ragdolls; they need a loaded scene, so loading comes first in each test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Character.Humanoid;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.GlobalComponent.HelpfulAds;
using Game.Items;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Vehicle;
using Game.World;

namespace Game.Tests.Player;

/// <summary>The super kick in the Game scene: the hero faces +X on the avenue's sidewalk and presses K.</summary>
public sealed class SuperKickSceneTests : SceneFixture
{
    /// <summary>
    /// The second press comes one second after the first, inside the three-second cooldown; the
    /// third comes 3.3 s after the first, when the kick is ready again.
    /// </summary>
    private const string KickAt2AtThreeAndAtFive = """
        2.00 key K down
        2.10 key K up
        3.00 key K down
        3.10 key K up
        5.30 key K down
        5.40 key K up
        """;

    /// <summary>From the hero's centre to the near side of a prop: the kick volume reaches 0.3 to 1.7 m ahead.</summary>
    private const float HeroToPropGap = 0.8f;

    /// <summary>
    /// The late press leaves time to teleport and turn the hero and to check the target at 5.9 s.
    /// </summary>
    private const string KickAtSix = """
        6.00 key K down
        6.10 key K up
        """;

    [Fact]
    public void TheKickNeedsFiftyStaminaLeavesNoneAndWaitsThreeSecondsForTheNext()
    {
        using var log = Log.Capture();
        Load(GameScene.Name, KickAt2AtThreeAndAtFive);
        Step();
        // A timer this long cannot run out while the test plays with the stamina.
        HelpfullAdsManager.Instance!.HelpTimerLength = float.MaxValue;
        var kick = Kick();
        var stamina = Player.stats.stamina;
        // The crate is a 1 m cube, so with its centre 1.3 m ahead its near side is 0.8 m away,
        // inside the kick volume.
        var crate = Crate(Player.Transform.Position + new Vector3(1.3f, 0.5f, 0f));
        StepToTime(1.8f);
        Assert.Same(crate.GameObject, kick.LastTarget);

        // One point below the price hides the button, and exactly 50 must be enough.
        stamina.Set(49f);
        Step(2);
        Assert.False(kick.KickConditions);
        Assert.False(kick.SuperKickButton!.ActiveSelf);
        stamina.Set(50f);
        Step(2);
        Assert.True(kick.KickConditions);
        Assert.True(kick.SuperKickButton.ActiveSelf);

        // Stamina is held at 50 until the kick starts, so what is left afterwards shows that the
        // whole 50 was taken. The limit of 30 frames lets a kick that never starts fail the
        // assertion below instead of looping on.
        for (var frame = 0; frame < 30 && !SuperKick.isInKickState; frame++)
        {
            stamina.Set(50f);
            Step();
        }

        Assert.True(SuperKick.isInKickState);
        Assert.True(stamina.Current < 0.5f, $"stamina {stamina.Current}");
        // Gives the second press plenty of stamina, so only the cooldown can hold it back.
        stamina.Set(100f);
        StepSeconds(0.6f);
        Assert.False(SuperKick.isInKickState);
        Assert.True(crate.Velocity.X > 3f && crate.Velocity.Y > 0.5f, $"the crate moves at {crate.Velocity}");

        // The kicked crate has flown off, and the later presses need a target in reach again.
        Restore(crate, Player.Transform.Position + new Vector3(1.3f, 0.5f, 0f));
        StepToTime(3.2f);
        Assert.False(SuperKick.isInKickState);
        Assert.True(stamina.Current > 99f, $"a kick within the cooldown spent stamina: {stamina.Current}");
        // The timer counts down from three seconds: started at about 2.0 s, it has about 1.8 s
        // left at 3.2 s.
        Assert.InRange(kick.KickTimer, 1.5f, 2f);

        StepToTime(5.2f);
        Assert.True(kick.KickConditions);
        StepToTime(5.35f);
        Assert.True(SuperKick.isInKickState);
        // The third kick takes 50 from the 100 refilled earlier; the margin of one leaves room for
        // regeneration.
        Assert.InRange(stamina.Current, 49f, 51f);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ATargetThatMovesBeyondFiveMetresDuringTheWindUpIsDroppedAndNotKicked()
    {
        Load(GameScene.Name, KickAt2AtThreeAndAtFive);
        Step();
        var kick = Kick();
        var crate = Crate(Player.Transform.Position + new Vector3(1.3f, 0.5f, 0f));
        // Only 0.05 s after the press the kick is still winding up, so the target can be moved
        // before the blow lands.
        StepToTime(2.05f);
        Assert.True(SuperKick.isInKickState);

        // 5.5 m to the hero's side is beyond the five-metre limit. Restore also stops the crate,
        // so any later speed would have to come from the kick.
        Restore(crate, Player.Transform.Position + new Vector3(0f, 0.5f, 5.5f));
        StepSeconds(0.6f);

        Assert.Null(kick.LastTarget);
        Assert.False(SuperKick.isInKickState);
        Assert.True(crate.Velocity.Length() < 0.5f, $"the crate moves at {crate.Velocity}");
    }

    [Theory]
    [InlineData(250f, 150f, true)]
    [InlineData(100f, 0f, false)]
    public void AKickedPedestrianFallsAsARagdollAndTakesTheKickOnce(float health, float left, bool getsUp)
    {
        using var log = Log.Capture();
        Load(GameScene.Name, KickAt2AtThreeAndAtFive);
        Step();
        var player = Player;
        var template = PedestrianBuilder.BuildTemplate("Civilian", HumanoidOutfit.Casual, Faction.Civilian, 30f);
        var civilian = PoolManager.Instance.GetFromPool(template, player.Transform.Position + new Vector3(1.2f, 0f, 0f),
            QuaternionMath.LookRotation(-Vector3.UnitX)).GetComponent<HumanoidStatusNPC>()!;
        // The kick takes 100 health: 250 leaves 150 and the pedestrian gets up, while 100 leaves 0
        // and he dies.
        civilian.Health.Setup(health, health);
        StepToTime(2.05f);
        Assert.Same(civilian.GameObject, Kick().LastTarget);

        GameObject? ragdoll = null;
        // The ragdoll is taken from the civilian while he still holds it, and otherwise looked up
        // by name among the ragdolls in the scene.
        Assert.True(StepUntil(() => (ragdoll = civilian.CurrentRagdoll ?? Kicked()) != null, 60));
        var hips = Human.GetHipsTransform(ragdoll)!.GameObject.GetComponent<Rigidbody>()!;
        Step(2);
        Assert.True(hips.Velocity.X > 2f, $"the body moves at {hips.Velocity}");
        Assert.Equal(left, civilian.Health.Current, 3);
        Assert.Equal(!getsUp, civilian.Dead);
        var wakeUper = ragdoll!.GetComponentInChildren<RagdollWakeUper>();
        // Only a survivor's ragdoll carries the component that wakes it up; its absence marks the
        // dead one.
        Assert.Equal(getsUp, wakeUper != null);
        if (getsUp)
        {
            Assert.Equal(left, ragdoll.GetComponent<RagdollStatus>()!.Health.Current, 3);
            Assert.True(StepUntil(() => civilian.GameObject.ActiveSelf, 60 * 20), "the pedestrian did not get up");
            // The ragdoll carries the remaining health and hands it back when he gets up. Up to 20
            // points may be lost in between, so 130 to 150 is accepted.
            Assert.InRange(civilian.Health.Current, left - 20f, left);
        }
        else
        {
            Assert.Equal(WeaponNameList.Ability, civilian.KilledByAbillity);
        }

        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Error);
    }

    [Fact]
    public void AKickSendsAParkedCarFlying()
    {
        Load(GameScene.Name, KickAt2AtThreeAndAtFive);
        Step();
        // The car's position is 2.4 m ahead, beyond the 1.7 m the kick volume reaches, so it is
        // the near side of its body that must be hit.
        var car = CarAt(Player.Transform.Position + new Vector3(2.4f, 0f, 0f));
        var body = car.MainRigidbody!;
        StepToTime(2.05f);
        Assert.True(SuperKick.isInKickState, "the car was not offered to the kick");

        Assert.True(StepUntil(() => body.Velocity.X > 8f, 45), $"the car moves at {body.Velocity}");
        Assert.True(body.Velocity.Y > 2f, $"the car moves at {body.Velocity}");
        // Measured when the car is already rising, so the next check asks for another half metre
        // above this height, not above the road.
        var ground = body.Position.Y;
        Assert.True(StepUntil(() => body.Position.Y > ground + 0.5f, 10), $"the car is at {body.Position}");
    }

    [Theory]
    [InlineData(PropKind.LampPost)]
    [InlineData(PropKind.Bench)]
    [InlineData(PropKind.Bin)]
    [InlineData(PropKind.Hydrant)]
    public void AKickedStreetPropWakesUpAsABodyAndFlies(PropKind kind)
    {
        using var log = Log.Capture();
        Load(GameScene.Name, KickAtSix);
        Step();
        HelpfullAdsManager.Instance!.HelpTimerLength = float.MaxValue;
        var prop = NearestProp(kind);
        var home = prop.Transform.Position;
        var footprint = prop.GetComponent<BoxCollider>()!.Bounds;
        // The distance is taken from the collider's near side and not from the prop's centre, so a
        // thin post and a wide bench are both 0.8 m away: a near side at X = 10 puts the hero at
        // 9.2.
        Assert.True(TeleportPlayer(new Vector3(footprint.Min.X - HeroToPropGap, home.Y, home.Z)), "the hero did not arrive at the prop");
        Face(Vector3.UnitX);
        StepToTime(5.9f);
        Assert.Same(prop.GameObject, Kick().LastTarget);
        Assert.Null(prop.OwnRigidbody);

        // A standing prop has no Rigidbody of its own, so the appearance of one is the sign that
        // the kick woke it.
        Assert.True(StepUntil(() => prop.OwnRigidbody != null, 60), $"the {kind} did not wake up");
        Assert.False(SuperKick.isInKickState);
        var body = prop.OwnRigidbody!;
        Step(2);
        Assert.True(body.Velocity.X > 3f, $"the {kind} moves at {body.Velocity}");
        Assert.True(StepUntil(() => Vector3.Distance(prop.Transform.Position, home) > 0.5f, 30), $"the {kind} stays at {prop.Transform.Position}");
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OfTheStaticCityOnlyALoosePropIsATarget(bool loose)
    {
        LoadGame();
        // Both cases use the same static block in the same place; only the PseudoDynamicObject
        // added to it makes it a target.
        var block = new GameObject("Block") { Layer = PhysicsLayers.SimpleStaticObject };
        block.Transform.Position = Player.Transform.Position + new Vector3(1.2f, 0.5f, 0f);
        block.AddComponent<BoxCollider>().Size = Vector3.One;
        if (loose)
        {
            block.AddComponent<PseudoDynamicObject>().m_Config = new PdoConfiguration();
        }

        StepSeconds(0.5f);

        Assert.Equal(loose ? block : null, Kick().LastTarget);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKickThrowsTheParkedMotorcycleAndItsRiderOff(bool ridden)
    {
        using var log = Log.Capture();
        Load(GameScene.Name, KickAtSix);
        Step();
        HelpfullAdsManager.Instance!.HelpTimerLength = float.MaxValue;
        var motorcycle = EngineObject.FindObjectOfType<DrivableMotorcycle>()!;
        var body = motorcycle.MainRigidbody!;
        var rider = ridden ? Seat(motorcycle) : null;
        // The hero stands 1.3 m short of the motorcycle on Z and faces +Z, so the throw is
        // measured along Z in this test.
        Assert.True(TeleportPlayer(motorcycle.Transform.Position - new Vector3(0f, 0f, 1.3f)), "the hero did not arrive at the motorcycle");
        Face(Vector3.UnitZ);
        // Sets the body's constraints for a ridden or a parked motorcycle; the kick has to lift
        // them, or the body could not tumble freely.
        motorcycle.ConstraintsSetup(ridden);
        StepToTime(5.9f);
        Assert.NotNull(Kick().LastTarget);
        // The target may be any object under the motorcycle, so the comparison goes through the
        // Rigidbody above it.
        Assert.Same(body, Kick().LastTarget!.GetComponentInParent<Rigidbody>());
        Assert.Equal(ridden, motorcycle.DummyDriver is { HaveDriver: true });

        StepToTime(6.6f);

        Assert.False(SuperKick.isInKickState);
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
        Assert.True(StepUntil(() => body.Velocity.Z > 4f, 10), $"the motorcycle moves at {body.Velocity}");
        if (rider != null)
        {
            Assert.False(rider.HaveDriver);
            Assert.Null(motorcycle.DummyDriver);
            var ragdoll = RagdollNamed(rider.DriverNPC!.Name + " Ragdoll");
            Assert.NotNull(ragdoll);
            // The rider does not survive the kick: his ragdoll has no component to wake it.
            Assert.Null(ragdoll!.GetComponentInChildren<RagdollWakeUper>());
        }

        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Error);
    }

    /// <summary>The civilian's ragdoll once its body went back to the pool.</summary>
    private static GameObject? Kicked() => RagdollNamed("Civilian Ragdoll");

    private static GameObject? RagdollNamed(string name)
    {
        foreach (var status in EngineObject.FindObjectsOfType<RagdollStatus>())
        {
            // A match on the start of the name accepts any suffix the object may carry. The first
            // match wins, and null means there is none.
            if (status.GameObject.Name.StartsWith(name, StringComparison.Ordinal))
            {
                return status.GameObject;
            }
        }

        return null;
    }

    /// <summary>The city's prop of <paramref name="kind"/> nearest to the hero.</summary>
    private static PseudoDynamicObject NearestProp(PropKind kind)
    {
        PseudoDynamicObject? best = null;
        var from = Player.Transform.Position;
        foreach (var prop in EngineObject.FindObjectsOfType<PseudoDynamicObject>(true))
        {
            // Each PseudoDynamicObject found must also have a StreetProp, so this search cannot
            // follow a test step that adds a bare one. If the city has no prop of the kind, the
            // caller gets null.
            if (prop.GetComponent<StreetProp>()!.Kind == kind
                && (best == null || Vector3.Distance(prop.Transform.Position, from) < Vector3.Distance(best.Transform.Position, from)))
            {
                best = prop;
            }
        }

        return best!;
    }

    private static void Face(Vector3 direction) => Player.MainRigidbody()!.Rotation = QuaternionMath.LookRotation(direction);

    /// <summary>Seats a civilian on <paramref name="vehicle"/> the way the population spawner seats drivers.</summary>
    private static DummyDriver Seat(DrivableVehicle vehicle)
    {
        var pool = PoolManager.Instance;
        var dummy = pool.GetFromPool(SeatedDriverTemplates.Civilian(0)).GetComponent<DummyDriver>()!;
        // Registered before the driver is seated, so a return to the pool, whenever it comes,
        // undoes the seating first.
        pool.AddBeforeReturnEvent(dummy.GameObject, _ => dummy.DeInitDriver());
        dummy.InitDriver(vehicle);
        return dummy;
    }

    private static SuperKick Kick() => Player.GetComponentInChildren<SuperKick>()!;

    private static Rigidbody Crate(Vector3 centre)
    {
        var crate = new GameObject("Crate") { Layer = PhysicsLayers.BigDynamic };
        crate.Transform.Position = centre;
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = crate.AddComponent<Rigidbody>();
        body.Mass = 200f;
        return body;
    }

    /// <summary>
    /// Clears both velocities as well as the pose; otherwise a body that was kicked would fly on
    /// from its new place.
    /// </summary>
    private static void Restore(Rigidbody body, Vector3 position)
    {
        body.Position = position;
        body.Rotation = Quaternion.Identity;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    private static DrivableCar CarAt(Vector3 position)
    {
        DrivableCar? any = null;
        // Any car in the scene will do, as it only leads to its pool template. The car returned is
        // another one from the pool, and at least one car must exist.
        foreach (var car in EngineObject.FindObjectsOfType<DrivableCar>())
        {
            any = car;
            break;
        }

        var template = PoolManager.Instance.TemplateOf(any!.GameObject)!;
        return PoolManager.Instance.GetFromPool(template, position, Quaternion.Identity).GetComponent<DrivableCar>()!;
    }
}
