/*
 * Covers the life of a dropped pick-up in the running scene: it is placed through PickUpManager,
 * listed in DropedPickups, and leaves that list when it is taken, pushed out by newer ones or left
 * outside the active sectors. One test plays the whole path with a scripted walk. The others place
 * pick-ups near the player and call the trigger handler or step the clock, then compare the list,
 * the money and the object's active state.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Enemy;
using Game.Factions;
using Game.PickUps;
using Game.Tests.Frame;
using Game.Vehicle;

namespace Game.Tests.PickUps;

/// <summary>In the game scene: the gangster ahead of the start dies, drops money, and the player walks into it.</summary>
public sealed class PickUpSceneTests : SceneFixture
{
    [Fact]
    public void AKilledGangsterDropsMoneyThatThePlayerCollectsByWalkingIntoIt()
    {
        // Walking starts at 2 seconds, after the first second of stepping, so the gangster is dead
        // and the money lies there before the player moves.
        LoadGame("""
            0.00 cursor lock
            2.00 key W down
            """);
        StepSeconds(1f);
        var gangster = EngineObject.FindObjectOfType<HumanoidStatusNPC>()!;
        gangster.OnHit(DamageType.Bullet, Player, 10000f, gangster.Transform.Position, Vector3.UnitX, 0f);
        Step();

        var money = Assert.Single(PickUpManager.Instance.DropedPickups.OfType<MoneyPickup>());
        var before = PlayerInfoManager.Instance.GetInfoValue(PlayerInfoType.Money);
        // Puts the player 6 units short of the money along X. Holding W has to carry it in the +X
        // direction, so the test depends on the view the scene starts with.
        Player.Transform.Position = money.Transform.Position - 6f * Vector3.UnitX;
        Assert.False(money.Taken);

        Assert.True(StepUntil(() => money.Taken, 600));
        Assert.InRange(PlayerInfoManager.Instance.GetInfoValue(PlayerInfoType.Money) - before, PickUpManager.MinMoney, PickUpManager.MaxMoney);
        Assert.True(PickUpManager.Instance.PickupWasTaked(money));
        Assert.DoesNotContain(money, PickUpManager.Instance.DropedPickups);
    }

    /// <summary>
    /// The money and the energy packs make up the given number, and the health pack comes on top.
    /// From 19 the list grows to 20 and nothing leaves; from 20 the oldest, the money, is returned
    /// first and the count stays at 20.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void PlacingAtTwentyDroppedReturnsTheOldestFirst(int lying, bool evicted)
    {
        LoadGame();
        Step();
        var manager = PickUpManager.Instance;
        var near = Player.Transform.Position + 10f * Vector3.UnitZ;
        var oldest = manager.GenerateMoneyOnPoint(near);
        // Counts from 1 because the money placed above is already the first of the lying pick-ups.
        for (var i = 1; i < lying; i++)
        {
            manager.GenerateEnergyOnPoint(near);
        }

        manager.GenerateHealthPackOnPoint(near, PickUpManager.HealthPackType.Random);

        Assert.Equal((evicted, evicted), (manager.PickupWasTaked(oldest), !oldest.GameObject.ActiveSelf));
        Assert.Equal(evicted ? 20 : lying + 1, manager.DropedPickups.Count);
        // Guards against a returned object being listed twice when it is used again for a new
        // drop.
        Assert.Equal(manager.DropedPickups.Count, manager.DropedPickups.Distinct().Count());
    }

    [Fact]
    public void TwoContactsInOneStepTakeItOnce()
    {
        LoadGame();
        Step();
        var sensor = Player.GetComponentInChildren<CharacterSensor>()!.GetComponent<Engine.Physics.Collider>()!;
        var before = PlayerInfoManager.Instance.GetInfoValue(PlayerInfoType.Money);
        var money = PickUpManager.Instance.GenerateMoneyOnPoint(Player.Transform.Position + 20f * Vector3.UnitZ);

        // Two contacts can arrive before the taken object is gone, so the second call must find it
        // taken and pay nothing.
        money.OnTriggerEnter(sensor);
        money.OnTriggerEnter(sensor);

        Assert.InRange(PlayerInfoManager.Instance.GetInfoValue(PlayerInfoType.Money) - before, PickUpManager.MinMoney, PickUpManager.MaxMoney);
    }

    [Theory]
    [InlineData(Faction.Player, true)]
    [InlineData(Faction.NoneFaction, false)]
    public void ACarTakesAPickUpOnlyForThePlayersFaction(Faction driverFaction, bool taken)
    {
        LoadGame();
        Step();
        var status = EngineObject.FindObjectOfType<VehicleStatus>()!;
        // The faction on the vehicle's status decides the outcome; the car and the collider are
        // the same in both cases.
        status.Faction = driverFaction;
        var money = PickUpManager.Instance.GenerateMoneyOnPoint(Player.Transform.Position + 20f * Vector3.UnitZ);

        money.OnTriggerEnter(status.GetComponent<Engine.Physics.Collider>()!);

        Assert.Equal(taken, money.Taken);
    }

    [Fact]
    public void APickUpOutsideTheActiveSectorsLeavesTheDroppedListOnce()
    {
        LoadGame();
        Step();
        var manager = PickUpManager.Instance;
        // Mirroring the player's position through the origin gives a point far enough away to lie
        // outside the active sectors, as long as the player starts well away from the origin.
        var far = manager.GenerateMoneyOnPoint(new Vector3(-Player.Transform.Position.X, 0f, -Player.Transform.Position.Z));
        var near = manager.GenerateMoneyOnPoint(Player.Transform.Position + 20f * Vector3.UnitZ);

        // The sector check runs on the slow update, so the wait is one full period plus half a
        // second of margin.
        StepSeconds(PickUp.SlowUpdatePeriod + 0.5f);

        Assert.Equal([near], manager.DropedPickups);
        Assert.True(manager.PickupWasTaked(far));
        Assert.False(far.GameObject.ActiveSelf);
    }
}
