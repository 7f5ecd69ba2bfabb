/*
 * Steps the tank's gun AI through the physics and checks when it fires, which way the turret
 * swings and where turret and barrel stop. The constructor places a police driver in the tank and
 * hands its gun a private RelationManager, so a test decides through RelationValue whether the
 * player is a target. A test then builds the player, sets the gun up with StandingGun or through a
 * real chase, runs steps and reads the launcher or the turret angle. Turret angles are signed
 * turns about the Y axis, measured from the tank's forward direction.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character.CharacterController;
using Game.Character.Humanoid;
using Game.Factions;
using Game.Frame;
using Game.Scenes;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

/// <summary>The tank with the police chase driver and a seated policeman, the player standing on the floor.</summary>
public sealed class AutoPilotGunTests : TankFixture
{
    private readonly Autopilot autopilot;
    private readonly AutoPilotGunController gun;
    /// <summary>
    /// The gun holds this same instance, so a relation changed after set-up still reaches it; the
    /// test with the player beside the tank depends on that.
    /// </summary>
    private readonly RelationManager relations = new();

    public AutoPilotGunTests()
    {
        var seat = Tank.VehiclePoints.TrafficDriverPosition!;
        autopilot = Pool.GetFromPool(TrafficDriverTemplates.Police(), seat.Position, seat.Rotation).GetComponent<Autopilot>()!;
        autopilot.Transform.SetParent(Tank.Transform, true);
        // Ties the seated policeman to the tank, whose DummyDriver then supplies the status
        // expected as the launcher's owner.
        Pool.GetFromPool(SeatedDriverTemplates.Police(), Tank.Transform.Position, Tank.Transform.Rotation).GetComponent<DummyDriver>()!.InitDriver(Tank);
        gun = autopilot.GetComponent<AutoPilotGunController>()!;
        gun.m_RelationManager = relations;
    }

    private static void Player(Vector3 position)
    {
        // The character is built before the PlayerManager is added; PlaceFigure later finds it
        // through PlayerManager.Instance.
        PlayerCharacter.Build("Player", position, Quaternion.Identity, HumanoidOutfit.Hero);
        new GameObject("PlayerManager").AddComponent<PlayerManager>();
    }

    /// <summary>The gun set up without the chase driving the tank away.</summary>
    private void StandingGun()
    {
        // An empty tour gives the autopilot its body but no route. Setup then has to be called by
        // hand, while InitChase brings it about by itself.
        autopilot.InitWaypointTour([], Body);
        gun.Setup();
    }

    [Fact]
    public void TheChaseStartSetsTheGunUpAndItsEndReturnsTheLauncherWithTheGunRaised()
    {
        autopilot.InitChase(Body);

        Assert.True(gun.IsInit);
        // Kept in a local because gun.Launcher is null after DeInit, while the launcher itself
        // must still be inspected.
        var launcher = gun.Launcher!;
        Assert.Same(Tank.MainGunOut, launcher.Transform.Parent);
        Assert.Same(Tank.DummyDriver!.DriverStatus, launcher.WeaponOwner);
        Assert.Equal(1f, Tank.Tower!.GetComponent<Rigidbody>()!.MaxAngularVelocity);
        var joint = Tank.Tower.GetComponent<HingeJoint>()!;
        Assert.True(joint.UseLimits);
        Assert.Equal(new JointLimits(-160f, 160f), joint.Limits);

        autopilot.DeInit();

        Assert.False(gun.IsInit);
        Assert.Null(gun.Launcher);
        Assert.False(launcher.GameObject.ActiveSelf);
        Assert.NotSame(Tank.MainGunOut, launcher.Transform.Parent);
        // Raising the barrel is a negative pitch, which Euler angles report wrapped below 360, so
        // a limit of 25 degrees reads as 335.
        Assert.Equal(360f - gun.MaxElevationLimit, Tank.MainGun!.Transform.EulerAngles.X, 1);
    }

    [Fact]
    public void ASecondSetUpTakesNoSecondLauncher()
    {
        StandingGun();
        var launcher = gun.Launcher;

        gun.Setup();

        Assert.Same(launcher, gun.Launcher);
    }

    /// <summary>
    /// A negative relation, even -0.5, makes the player a target; zero and above do not. At (9, 5)
    /// and (-9, 5) the player is about 10.3 units from the origin, nearer than the 12 that draws
    /// fire, but some 61 degrees off the axis, so no shot comes within three steps. At 24 units
    /// straight ahead none comes either.
    /// </summary>
    [Theory]
    [InlineData(0f, 12f, -10f, true)]
    [InlineData(0f, 12f, -0.5f, true)]
    [InlineData(0f, 12f, 0f, false)]
    [InlineData(0f, 12f, 5f, false)]
    [InlineData(9f, 5f, -10f, false)]
    [InlineData(-9f, 5f, -10f, false)]
    [InlineData(0f, 24f, -10f, false)]
    public void TheGunFiresOnlyAtAWantedPlayerCloseAhead(float x, float z, float relation, bool fires)
    {
        Player(new Vector3(x, 0.1f, z));
        relations.GetPlayerRelations(Faction.Police).RelationValue = relation;
        StandingGun();

        Steps(3);

        // The launcher holds one round, so a shot shows twice: recharging has begun and the count
        // has gone from 1 to 0.
        Assert.Equal(fires, gun.Launcher!.IsRecharging);
        Assert.Equal(fires ? 0 : 1, gun.Launcher.AmmoInCartridgeCount);
    }

    [Fact]
    public void TheTurretTurnsToAWantedPlayerBesideTheTankAndFiresOnceTheGunPointsAtThem()
    {
        Player(new Vector3(10f, 0.1f, 2f));
        StandingGun();
        var tower = Tank.Tower!.Transform;

        // The relation is still untouched here, so the player beside the tank is no target and the
        // turret has to stay within one degree of straight ahead.
        Steps(25);
        Assert.InRange(Vector3Math.Angle(Tank.Transform.Forward, tower.Forward), 0f, 1f);

        relations.GetPlayerRelations(Faction.Police).RelationValue = -10f;
        Steps(10);
        Assert.True(gun.InputSteer > 0f);
        Assert.False(gun.Launcher!.IsRecharging);

        // Read before each step, so it ends as the angle just before the step that fired, free of
        // the recoil. The loop gives up after 150 steps.
        var turned = float.NaN;
        for (var i = 0; i < 150 && !gun.Launcher.IsRecharging; i++)
        {
            turned = Vector3Math.SignedAngle(Tank.Transform.Forward, tower.Forward, Vector3.UnitY);
            Steps(1);
        }

        Assert.True(gun.Launcher.IsRecharging);
        // Seen from the origin the player at (10, 2) lies about 79 degrees to the side, inside
        // this band.
        Assert.InRange(turned, 40f, 110f);
    }

    /// <summary>
    /// The turret turned 120 degrees to one side; the player moved round to 150 degrees on the other, the short way lies
    /// through the stop at 160 degrees, so the turret swings back the long way and faces the player.
    /// </summary>
    [Fact]
    public void AtItsStopTheTurretTurnsTheLongWayRoundToAPlayerBeyondIt()
    {
        Player(Tank.Transform.Position + Rotated(-120f) * 20f + new Vector3(0f, 0.1f, 0f));
        StandingGun();
        relations.GetPlayerRelations(Faction.Police).RelationValue = -10f;
        var tower = Tank.Tower!.Transform;
        Steps(600);
        Assert.InRange(Turned(tower), -140f, -100f);

        // From about -120 to 150 degrees the short way is 90 degrees back through 180, which the
        // limits of -160 and 160 bar. What remains is some 270 degrees the other way, through
        // straight ahead.
        PlaceFigure(Tank.Transform.Position + Rotated(150f) * 20f + new Vector3(0f, 0.1f, 0f));
        Steps(600);
        Assert.InRange(Turned(tower), 125f, 160f);
    }

    /// <summary>Right behind the turret the player's sideways share is all but zero; the turret still swings round to face them.</summary>
    [Fact]
    public void APlayerRightBehindTheTurretGetsItTurnedRound()
    {
        Player(Tank.Transform.Position + Rotated(179f) * 20f + new Vector3(0f, 0.1f, 0f));
        StandingGun();
        relations.GetPlayerRelations(Faction.Police).RelationValue = -10f;
        Steps(600);
        // Either side counts, hence the absolute value. The stop at 160 keeps the turret at least
        // 19 degrees short of the player's 179.
        Assert.InRange(MathF.Abs(Turned(Tank.Tower!.Transform)), 150f, 160f);
    }

    /// <summary>
    /// Turns the tank's forward direction about Y, converting to radians first. With forward at +Z,
    /// 90 gives +X, and Turned reads angles with the same sign.
    /// </summary>
    private Vector3 Rotated(float degrees) => Vector3.Transform(Tank.Transform.Forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));

    private float Turned(Transform tower) => Vector3Math.SignedAngle(Tank.Transform.Forward, tower.Forward, Vector3.UnitY);

    private static void PlaceFigure(Vector3 position)
    {
        var player = PlayerManager.Instance.Player!;
        player.Transform.Position = position;
        // The body is moved along with the transform so the next physics step does not carry the
        // figure back, and its velocity is cleared so old motion does not carry it on.
        if (player.MainRigidbody() is { } body)
        {
            body.Position = position;
            body.Velocity = Vector3.Zero;
        }
    }

    [Fact]
    public void AShotKicksTheTurretBackAndReloads()
    {
        Player(new Vector3(0f, 0.1f, 12f));
        relations.GetPlayerRelations(Faction.Police).RelationValue = -10f;
        StandingGun();

        Steps(1);

        // The gun points along +Z, so the recoil shows as hull speed towards -Z after a single
        // step.
        Assert.True(Body.Velocity.Z < -0.1f, $"hull {Body.Velocity}");
        Assert.True(gun.Launcher!.IsRecharging);
        var reloaded = false;
        // The recharge delay in whole steps plus 20 spare bounds the wait: a delay of 100 steps
        // allows 120 before the test fails.
        for (var i = 0; i < (int)(gun.Launcher.RechargeDelay / Step) + 20 && !reloaded; i++)
        {
            Steps(1);
            reloaded = !gun.Launcher.IsRecharging;
        }

        Assert.True(reloaded, "The gun did not reload within its recharge delay.");
    }

    /// <summary>
    /// Angles above 180 count as negative pitch: 350 is -10 and passes, 270 is -90 and is held at
    /// -25. Downwards 90 is held at 10. An input of exactly 180 comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 5f)]
    [InlineData(90f, 10f)]
    [InlineData(180f, 180f)]
    [InlineData(350f, -10f)]
    [InlineData(270f, -25f)]
    public void TheBarrelPitchIsHeldWithinTheElevationLimits(float pitch, float held)
    {
        Assert.Equal(held, gun.ClampPitch(pitch), 3);
    }

    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(1f, 335f)]
    public void ABarrelAimedStraightDownOrUpStopsAtItsLimit(float upward, float pitch)
    {
        StandingGun();
        var barrel = Tank.MainGun!.Transform;

        // The target lies 50 units up or down and 1 ahead, a pitch of nearly 89 degrees and far
        // past either limit. No physics step runs between the calls, so MoveBarrel alone brings
        // the barrel to its stop; the upper one, -25, reads as 335.
        for (var i = 0; i < 120; i++)
        {
            gun.MoveBarrel(barrel.Position + new Vector3(0f, upward * 50f, 1f));
        }

        Assert.Equal(pitch, barrel.LocalEulerAngles.X, 1);
        Assert.Equal(0f, barrel.LocalEulerAngles.Y, 1);
    }
}
