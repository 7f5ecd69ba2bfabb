/*
 * Checks the tank gun's pitch limits, the turret's hinge and turning rate, and the firing cycle.
 * Each test sets up the driving controller before Gun, which has the tank take a gun controller
 * for a driver entity. Aiming tests call MoveBarrel and TurnTurret directly with world points,
 * while firing tests press the shoot button and run the game loop.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Factions;
using Game.Vehicle;
using Game.Weapons;

namespace Game.Tests.Vehicles;

public sealed class TankGunTests : TankFixture
{
    /// <summary>
    /// Pitches arrive as angles from 0 to 360, and positive means down. So 350 reads as -10 and is
    /// kept, while 300 reads as -60 and is held at -25. At the boundary, 179 is held at 10 but 180
    /// comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 5f)]
    [InlineData(45f, 10f)]
    [InlineData(179f, 10f)]
    [InlineData(180f, 180f)]
    [InlineData(350f, -10f)]
    [InlineData(300f, -25f)]
    public void TheGunPitchesDownAtMostTenAndUpAtMostTwentyFive(float pitch, float held)
    {
        Controller();
        var gun = Gun(Entity<HitEntity>("Driver"));

        Assert.Equal(held, gun.ClampPitch(pitch), 3);
    }

    /// <summary>
    /// The upward limit of -25 degrees reads back as 335, because Euler angles are reported from 0
    /// to 360.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(1f, 335f)]
    public void AGunAimedStraightDownOrUpStopsAtItsLimit(float upward, float pitch)
    {
        Controller();
        var gun = Gun(Entity<HitEntity>("Driver"));
        var barrel = Tank.MainGun!.Transform;

        for (var i = 0; i < 120; i++)
        {
            // A point 50 up or down and 1 ahead asks for about 89 degrees, far past both limits,
            // and the repeated calls give the barrel time to reach its stop.
            gun.MoveBarrel(barrel.Position + new Vector3(0f, upward * 50f, 1f));
        }

        Assert.Equal(pitch, barrel.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void TheTurretHingeTurnsWithinItsLimitsAndTowardTheAimAtAHundredDegreesASecond()
    {
        Controller();
        var gun = Gun(Entity<HitEntity>("Driver"));
        var joint = Tank.Tower!.GetComponent<HingeJoint>()!;
        Assert.True(joint.UseLimits);
        Assert.Equal(new JointLimits(-160f, 160f), joint.Limits);

        var tower = Tank.Tower.Transform;
        var right = tower.Position + Tank.Transform.Right * 30f;
        // The aim is 90 degrees to the right, so a 0.1 second call is bound by the rate alone: 100
        // degrees a second gives 10 degrees.
        gun.TurnTurret(right, 0.1f);
        Assert.InRange(Vector3Math.Angle(Tank.Transform.Forward, tower.Forward), 9f, 11f);

        // The 0.5 offset puts the aim about 179 degrees to the right, which settles the direction
        // of turn. The hinge must then stop the turret near 160.
        var behind = tower.Position - Tank.Transform.Forward * 30f + Tank.Transform.Right * 0.5f;
        for (var i = 0; i < 120; i++)
        {
            gun.TurnTurret(behind, 0.1f);
            Steps(1);
        }

        Assert.InRange(Vector3Math.SignedAngle(Tank.Transform.Forward, tower.Forward, Vector3.UnitY), 155f, 161f);

        gun.UseLimitsForRotation = false;
        // The changed flag reaches the joint through this call.
        gun.JointConfiguration();
        Assert.False(joint.UseLimits);
    }

    [Fact]
    public void FireShootsAShellThatBlastsWhatItHitsKicksTheTurretAndReloads()
    {
        Controller();
        var driver = Entity<HitEntity>("Driver", Faction.Player);
        var gun = Gun(driver);
        var launcher = gun.Launcher!;
        var target = Entity<HitEntity>("Target", Faction.Gangster);
        target.Transform.Position = Tank.MainGunOut!.Position + Tank.Transform.Forward * 25f;
        target.GameObject.AddComponent<BoxCollider>().Size = new Vector3(4f, 6f, 1f);
        Steps(2);
        var start = target.Health.Current;

        VirtualInput.PressButton(TankGunController.ShootStateName);
        Steps(1);
        VirtualInput.ReleaseButton(TankGunController.ShootStateName);

        Assert.True(launcher.IsRecharging);
        // The recoil may show in the turret's body or as the hull moving backwards, so either
        // counts.
        Assert.True(Tank.Tower!.GetComponent<Rigidbody>()!.Velocity.Length() > 0f || Body.Velocity.Z < 0f);
        Steps(30);
        Assert.True(target.Health.Current <= start - 100f, $"health {target.Health.Current} of {start}");

        Steps(200);
        Assert.False(launcher.IsRecharging);
        Assert.Equal(1, launcher.AmmoInCartridgeCount);
    }

    [Fact]
    public void WithTheEngineOffTheGunDoesNotFire()
    {
        var controller = Controller();
        var gun = Gun(Entity<HitEntity>("Driver"));
        controller.DisableEngine();

        // The gun is switched on by hand, so what holds the shot back must be the stopped engine
        // and not a disabled component.
        gun.Enabled = true;
        VirtualInput.PressButton(TankGunController.ShootStateName);
        GameLoop.RunFrame(0f);

        Assert.Equal(1, gun.Launcher!.AmmoInCartridgeCount);
        Assert.False(gun.Launcher.IsRecharging);
    }
}
