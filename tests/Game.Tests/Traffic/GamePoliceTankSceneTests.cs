/*
 * Drives the loaded game until a police vehicle of tank type turns up, then checks that its turret
 * gun aims at the player and fires. WaitForPoliceTank supplies the tank, WalkUpToTheStandingTank
 * sets the player in front of it, and the test then steps the game while sampling TurretOffAim and
 * the launcher. KeepWanted runs on each pass of these waits, before the game is stepped again, so
 * that the relation with the police stays at the wanted level throughout. The stand-off is
 * measured after the walk up, because KeepWithinReach later rebuilds the player's place from it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Factions;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;

namespace Game.Tests.Traffic;

/// <summary>Five stars in the real game: the police send a tank whose turret turns to the standing player and fires.</summary>
public sealed class GamePoliceTankSceneTests : SceneFixture
{
    /// <summary>
    /// Relation value, not a change in it: KeepWanted works out the difference that leads here.
    /// </summary>
    private const float Wanted = -10f;

    [Fact]
    public void AtFiveStarsAPoliceTankComesTurnsItsTurretToThePlayerAndFires()
    {
        LoadGame();
        var traffic = TrafficManager.Instance;
        Assert.True(StepUntil(() => traffic.Awaked, 700));
        // Lifts the vehicle limit five above the quota, so police vehicles have places beyond
        // those that ordinary traffic can fill.
        traffic.MaxCountVehicles = GameTraffic.Quota + 5;

        var tank = WaitForPoliceTank(traffic);
        Assert.NotNull(tank);
        Assert.StartsWith(TankBuilder.PoliceTemplateName, tank.GameObject.Name);
        var gun = tank.GetComponentInChildren<AutoPilotGunController>()!;
        Assert.True(gun.IsInit);
        // The launcher must name the tank's own driver as its owner, so that a shot counts as his.
        Assert.Same(tank.DummyDriver!.DriverStatus, gun.Launcher!.WeaponOwner);

        Assert.True(StepUntil(() => WalkUpToTheStandingTank(tank), 3000), $"the tank at {tank.Transform.Position} never stood with a clear road ahead");
        var fired = false;
        var closest = float.PositiveInfinity;
        var begin = Time.GameTime;
        // Kept as a world-space offset of about fourteen metres; it does not turn with the tank,
        // so a later reset uses the same compass direction even if the hull has swung round.
        var standOff = Player.Transform.Position - tank.Transform.Position;
        while (!fired && Time.GameTime - begin < 20f)
        {
            KeepWanted();
            KeepWithinReach(tank, standOff);
            Step();
            // A launcher goes into recharge after a shot, so this state stands for having fired;
            // the loop ends on the first one or after 20 s of game time.
            fired = gun.Launcher is { IsRecharging: true };
            closest = MathF.Min(closest, TurretOffAim(tank));
        }

        Assert.True(fired, $"the tank at {tank.Transform.Position}, the player at {Player.Transform.Position}, closest {closest}, ragdoll {Player.CurrentRagdoll != null}, relation {FactionsManager.Instance.GetPlayerRelationsValue(Faction.Police)}, dead {tank.DummyDriver?.DriverDead} exit {tank.GetComponentInChildren<Autopilot>()?.DriverExit}");
        Assert.True(closest < AutoPilotGunController.FireAngle, $"the turret came within {closest} degrees of the player");
    }

    /// <summary>Puts the player back at its stand-off from the tank when traffic or the tank itself moved it out of the gun's reach.</summary>
    private static void KeepWithinReach(DrivableTank tank, Vector3 standOff)
    {
        // The half metre taken off FireDistance moves the player back before the limit itself is
        // reached.
        if (Vector3.Distance(Player.Transform.Position, tank.Transform.Position) < AutoPilotGunController.FireDistance - 0.5f)
        {
            return;
        }

        var spot = tank.Transform.Position + standOff;
        // Transform and rigidbody are set to the same spot and the speed is cleared, so the
        // physics neither pulls the player back nor carries him on.
        Player.Transform.Position = spot;
        if (Player.MainRigidbody() is { } body)
        {
            body.Position = spot;
            body.Velocity = Vector3.Zero;
        }
    }

    /// <summary>Once the tank stands with the road clear ahead, the player stands on it fourteen metres before the tank.</summary>
    private static bool WalkUpToTheStandingTank(DrivableTank tank)
    {
        // StepUntil calls this method again and again as its condition, so the relation is renewed
        // on each try, while the player is moved on the successful one alone.
        KeepWanted();
        var forward = Vector3Math.ProjectOnPlane(tank.Transform.Forward, Vector3.UnitY);
        // A unit heading flattened to the ground keeps a squared length of 0.5 at a pitch of 45
        // degrees; a steeper tank is refused, which also keeps Normalize below away from a
        // near-zero vector.
        if (tank.MainRigidbody!.Velocity.Length() > 1f || forward.LengthSquared() < 0.5f)
        {
            return false;
        }

        forward = Vector3.Normalize(forward);
        var centre = tank.Transform.Position + Vector3.UnitY;
        // The ray starts one metre above the tank's position and runs 16 m, two metres past the
        // player's spot. FreeSpaceLayers is already a mask, while the two static layers are
        // indices and need the shift.
        if (Physics.Raycast(centre, forward, 16f, GameTraffic.FreeSpaceLayers.Value | (1 << PhysicsLayers.SimpleStaticObject) | (1 << PhysicsLayers.ComplexStaticObject)))
        {
            return false;
        }

        var spot = tank.Transform.Position + new Vector3(0f, 0.1f, 0f) + forward * 14f;
        Player.Transform.Position = spot;
        if (Player.MainRigidbody() is { } body)
        {
            body.Position = spot;
            body.Velocity = Vector3.Zero;
        }

        return true;
    }

    /// <summary>Police cars come at five stars until a tank is among them; cars without one are called off and the call goes again.</summary>
    private static DrivableTank WaitForPoliceTank(TrafficManager traffic)
    {
        // Gives up after 180 s of game time and returns null, which the caller's Assert.NotNull
        // turns into a failure.
        var start = Time.GameTime;
        while (Time.GameTime - start < 180f)
        {
            KeepWanted();
            Step();
            foreach (var vehicle in traffic.SpawnedVehicles)
            {
                // The type alone is not enough: an Autopilot among the children is what marks a
                // vehicle as driven by the police.
                if (vehicle is DrivableTank tank && tank.GetComponentInChildren<Autopilot>() != null)
                {
                    return tank;
                }
            }

            // With the police places full and no tank among them, none could come, so the cars are
            // sent back to free the places. This stands after the loop because it takes vehicles
            // out of SpawnedVehicles.
            if (traffic.currentCopsVehicleCount >= traffic.CalculateMaxCopsVehicle(GameTraffic.PoliceStars))
            {
                traffic.CalmDownCops();
            }
        }

        return null!;
    }

    private static void KeepWanted()
    {
        // ChangePlayerRelations takes a change, so the gap is passed: at a relation of -7 the call
        // gets -3, and at -10 it gets 0.
        var factions = FactionsManager.Instance;
        factions.ChangePlayerRelations(Faction.Police, Wanted - factions.GetPlayerRelationsValue(Faction.Police));
    }

    /// <summary>Degrees between the turret's heading and the player, on the ground plane.</summary>
    private static float TurretOffAim(DrivableTank tank)
    {
        // Both directions lose their height before they are compared, so the gun's pitch and the
        // tower's height above the player do not count. A tower heading along +Z with the player
        // at an offset of (14, -2, 0) is 90 degrees off.
        var tower = tank.Tower!.Transform;
        var toPlayer = Player.Transform.Position - tower.Position;
        return Vector3Math.Angle(Vector3Math.ProjectOnPlane(tower.Forward, Vector3.UnitY), Vector3Math.ProjectOnPlane(toPlayer, Vector3.UnitY));
    }
}
