/*
 * Checks the parts of a helicopter around its flight: aiming limits of the guns, their attachment
 * to the machine, the pilot's door, rotor drag and rotor sound. The aiming tests call a static
 * function with plain directions, while the others act on the pooled helicopter of the fixture and
 * read its state after Drive, GetOut or a few physics steps. One test builds a bare helicopter
 * instead, to cover a rotor that was never given a maximum speed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

public sealed class HelicopterTests : HelicopterFixture
{
    /// <summary>
    /// Angles are limited separately per axis. The direction (1, 0, 0.2) lies about 79 degrees to
    /// the side and comes back at 45; (0, -1, 0.2) lies about 79 degrees down and comes back at
    /// -70. A target straight behind yields straight ahead, not a side limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 45f, 0f)]
    [InlineData(1f, 0f, 0.2f, 45f, 0f)]
    [InlineData(0.3f, 0f, 1f, 16.7f, 0f)]
    [InlineData(0f, -1f, 0.2f, 0f, -70f)]
    [InlineData(0f, 0.5f, 1f, 0f, 26.57f)]
    public void TheMinigunAimsForwardWithinFortyFiveDegreesSidewaysAndSeventyUpOrDown(float x, float y, float z, float side, float vertical)
    {
        // The quarter turn makes world and local axes differ, so limits applied in world space
        // would fail here.
        Helicopter.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        var world = Vector3.Transform(new Vector3(x, y, z), Helicopter.Transform.Rotation);

        var aimed = HelicopterGunController.AimWithinLimits(Helicopter.Transform, world, HelicopterGunController.MinigunXMaxAngle, HelicopterGunController.MinigunYMaxAngle);

        var local = Helicopter.Transform.InverseTransformDirection(aimed);
        Assert.Equal(1f, aimed.Length(), 4);
        Assert.Equal(side, MathF.Atan2(local.X, local.Z) * Mathf.Rad2Deg, 1);
        Assert.Equal(vertical, MathF.Asin(local.Y) * Mathf.Rad2Deg, 1);
    }

    [Fact]
    public void RocketsLeaveWithinTenDegreesOfTheNoseSideways()
    {
        // The helicopter is unturned, so world axes serve as its own. The target is 45 degrees to
        // the left and must be pulled in to 10 while keeping its upward part.
        var aimed = HelicopterGunController.AimWithinLimits(Helicopter.Transform, new Vector3(-1f, 0.3f, 1f), HelicopterGunController.LauncherXMaxAngle, HelicopterGunController.LauncherYMaxAngle);

        Assert.Equal(-10f, MathF.Atan2(aimed.X, aimed.Z) * Mathf.Rad2Deg, 1);
        Assert.True(aimed.Y > 0.15f);
    }

    [Fact]
    public void TakingTheControlsHangsTheArmedGunsOnTheirPointsAndGettingOutReturnsThem()
    {
        var pilot = new GameObject("Pilot").AddComponent<Game.Character.Player>();

        Helicopter.Drive(pilot);
        // The references are kept because GetOut clears GunControllerLocal, and the pooled objects
        // must still be checked for being switched off.
        var guns = Helicopter.GunControllerLocal!;
        var minigun = guns.Minigun!;
        var launcher = guns.Launcher!;

        Assert.IsType<HelicopterController>(Helicopter.controller);
        Assert.Same(Helicopter.MinigunPoint!.Transform, minigun.Muzzle);
        Assert.Same(Helicopter.RocketsPoints[0].Transform, launcher.Muzzle);
        Assert.Same(Body, launcher.BaseRigidbody);
        Assert.Same(pilot, minigun.WeaponOwner);
        Assert.Same(pilot, launcher.WeaponOwner);
        Assert.Equal(Helicopter.RocketsPoints.Length, launcher.AmmoInCartridgeCount);

        Helicopter.GetOut();

        Assert.Null(Helicopter.GunControllerLocal);
        Assert.False(guns.GameObject.ActiveSelf);
        Assert.False(minigun.GameObject.ActiveSelf);
        Assert.False(launcher.GameObject.ActiveSelf);
    }

    [Fact]
    public void OnOpenGroundThePilotsDoorIsFreeAndTheWayOutIsToTheLeft()
    {
        var blocked = Helicopter.IsDoorBlockedOffset(PhysicsLayers.Ground | (1 << PhysicsLayers.BigDynamic), null, out var offset, false);

        Assert.False(blocked);
        // A negative dot product with the right axis means the offset points left.
        Assert.True(Vector3.Dot(offset, Helicopter.Transform.Right) < 0f);
    }

    /// <summary>
    /// Dividing the speed of 5 by a maximum of 0 would give infinity and pass it on to the body's
    /// drag, so the ratio has to be 0 in this case.
    /// </summary>
    [Fact]
    public void ARotorWithoutAMaximumSpeedTurnsWithoutDragOrNaN()
    {
        var bare = new GameObject("Bare Helicopter");
        var body = bare.AddComponent<Rigidbody>();
        bare.AddComponent<BoxCollider>();
        var helicopter = bare.AddComponent<DrivableHelicopter>();
        helicopter.CurrentBladesRotateSpeed = 5f;

        Steps(3);

        Assert.Equal(0f, helicopter.MaxBladeRotateSpeed);
        Assert.Equal(0f, helicopter.BladesSpeedRatio);
        Assert.Equal(0f, body.Drag);
    }

    [Fact]
    public void ParkedTheRotorSoundIsSilentAndFlyingItPlaysAtTheRotorsPitch()
    {
        Assert.False(Helicopter.BladesAudioSource!.IsPlaying);

        Helicopter.CurrentBladesRotateSpeed = 10f;
        Steps(1);

        Assert.True(Helicopter.BladesAudioSource.IsPlaying);
        Assert.InRange(Helicopter.BladesAudioSource.Pitch, 0.45f, 0.5f);
    }
}
