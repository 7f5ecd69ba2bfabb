/*
 * Loads the real game scene and checks how the player is offered a car, gets in, drives and
 * leaves. PlayerInteractionsManager is the centre of it: tests report cars to it, enter and leave
 * through it, or drive it by scripted keys, and then read its state after some game time. Cars
 * come from those already in the scene, found by Nearest, or from the pool by CarAt, which copies
 * the nearest car's template.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Frame;
using Engine.Input;
using Game.PlayerControls;
using Game.Tests.Frame;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

/// <summary>The player's side of vehicles in the real game: which car is offered, and how the player leaves by speed.</summary>
public sealed class GameCarInteractionTests : SceneFixture
{
    [Fact]
    public void TheNearestEnterableCarWithinSixMetresIsOfferedAndOneAtSixIsDropped()
    {
        LoadGame();
        Step(2);
        var interactions = PlayerInteractionsManager.Instance;
        var player = Player.Transform.Position;
        // The offsets put this car about 6.0 units from the player, the next about 5.3 and the
        // third about 19.
        var far = CarAt(player + new Vector3(-4f, 0f, 4.5f));
        var near = CarAt(player + new Vector3(-4f, 0f, 3.5f));
        var outOfReach = CarAt(player + new Vector3(-18f, 0f, 6f));

        interactions.NewNearestVehicle(far);
        interactions.NewNearestVehicle(near);
        StepSeconds(0.2f);

        Assert.Same(near, interactions.LastDrivableVehicle);
        Assert.True(interactions.GetInVehicleButton!.ActiveSelf);

        interactions.ClearNearestVehicle();
        // Kinematic, so gravity and contacts cannot shift the car from its place exactly six units
        // away. The player's position is read afresh because steps have passed since the start.
        outOfReach.MainRigidbody!.IsKinematic = true;
        outOfReach.MainRigidbody.Position = Player.Transform.Position + new Vector3(-6f, 0f, 0f);
        interactions.NewNearestVehicle(outOfReach);
        StepSeconds(0.2f);

        Assert.DoesNotContain(outOfReach, interactions.NearestVehicles);
    }

    [Theory]
    [InlineData(15f, true)]
    [InlineData(14.9f, false)]
    public void LeavingACarAtFifteenIsAJumpOutAndBelowItAnOrdinaryExit(float kmh, bool jumps)
    {
        LoadGame();
        Step(2);
        var interactions = PlayerInteractionsManager.Instance;
        var car = Nearest();
        interactions.InstantEnterVehicle(car, false);
        Step(2);
        Assert.True(interactions.inVehicle);
        Assert.NotSame(Player.Defence, Player.DriverStatus!.Defence);
        Assert.Same(Player.DriverStatus, car.CurrentDriver);

        // The factor is 1 / 3.6, from km/h to units per second: 15 becomes about 4.17.
        car.MainRigidbody!.Velocity = car.Transform.Forward * (kmh * 0.2777778f);
        // Guards the set-up: after conversion and rounding, Speed() must still fall on the
        // intended side of 15.
        Assert.True(car.Speed() >= 15f == jumps, $"speed {car.Speed()}");
        interactions.GetOutFromVehicle(false);

        Assert.False(interactions.inVehicle);
        // Read with no step in between: a jump leaves the car rolling, an ordinary exit has
        // already stopped it.
        Assert.Equal(jumps, car.MainRigidbody.Velocity.Length() > 1f);
        StepSeconds(1.3f);
        Assert.Equal(jumps, Player.CurrentRagdoll != null);
        Assert.Null(car.CurrentDriver);
    }

    [Fact]
    public void KeysHeldWhileGettingInDriveTheCarButPressNoButtonUntilPressedAgain()
    {
        // W walks the player from 0.2 to 3.2 seconds, then F at 3.4 asks to get in.
        LoadGame("0.20 key W down\n3.20 key W up\n3.40 key F down\n");
        // Keeps newly spawned traffic out of a run that depends on fixed key times.
        Game.Traffic.TrafficManager.Instance.EnableTrafficSpawn(false);
        var interactions = PlayerInteractionsManager.Instance;
        var car = Nearest();
        Assert.True(StepUntil(() => interactions.inVehicle, 900));
        // At the moment of entering the character's controls are still active; the car's take over
        // later.
        Assert.Equal(ControlsType.Character, Keys.CurrentType);
        var atDoor = Time.UnscaledTime;
        // A new script starts at the door with F and W both down. W drives for two seconds, S
        // brakes for the next two, and F goes down afresh at 4.5. Times are absolute, so a door
        // time of 5 gives the last press at 9.500; the invariant format keeps the decimal point.
        Engine.Input.Input.Backend = new ScriptedInputBackend(InputScript.Parse(FormattableString.Invariant(
            $"{atDoor:F3} key F down\n{atDoor:F3} key W down\n{atDoor + 2f:F3} key F up\n{atDoor + 2f:F3} key W up\n{atDoor + 2f:F3} key S down\n{atDoor + 4f:F3} key S up\n{atDoor + 4.5f:F3} key F down\n")));

        // Ends 0.1 seconds before F is released, so each step checked falls within the hold.
        while (Time.UnscaledTime < atDoor + 1.9f)
        {
            Step();
            Assert.False(Controls.GetButton("Vehicle"), $"F held since the door reads as pressed at {Time.UnscaledTime} s");
        }

        Assert.True(interactions.inVehicle);
        Assert.True(interactions.sitInVehicle);
        Assert.Equal(ControlsType.Car, Keys.CurrentType);
        Assert.True(car.Speed() > 5f, $"speed {car.Speed()}");

        Assert.True(StepUntil(() => !interactions.inVehicle, 300));
        // The exit must come from the second press, not from the key held since the door.
        Assert.True(Time.UnscaledTime > atDoor + 4.5f);
    }

    private static DrivableCar CarAt(Vector3 position)
    {
        var template = PoolManager.Instance.TemplateOf(Nearest().GameObject)!;
        return PoolManager.Instance.GetFromPool(template, position, Quaternion.Identity).GetComponent<DrivableCar>()!;
    }

    /// <summary>
    /// Compares each car's distance to the player and keeps the smallest; the scene must hold at
    /// least one car.
    /// </summary>
    private static DrivableCar Nearest()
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

        return best!;
    }
}
