/*
 * Drives the pooled tank through virtual input axes and checks its wheel torque, track scrolling,
 * sound, effects and the release of its controllers. Each test first calls the inherited
 * Controller(), which parents a pooled controller to Tank, assigns it and runs Init. Axis values
 * stay set until changed, so one SetAxis call covers the steps that follow. Results are then read
 * from the wheel colliders, the tank's transform, the track material or the audio source.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Managers;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

public sealed class TankControllerTests : TankFixture
{
    [Fact]
    public void FullThrottleWithFullSteerDrivesTheOuterTrackAloneAndTheHullTurns()
    {
        var controller = Controller();
        VirtualInput.SetAxis(TankController.ThrottleAxeName, 1f);
        VirtualInput.SetAxis(TankController.SteerAxeName, 1f);

        Steps(2);

        // The expected torque comes from the speed the controller has now, because the curve
        // scales EngineTorque by speed and a fixed number would tie the test to one moment.
        var full = controller.EngineTorque * controller.EngineTorqueCurve!.Evaluate(controller.speed);
        Assert.Equal(full, controller.SideTorque(Tank.WheelCollidersLeft[0], 1f), 3);
        // The side argument is 1 for the left track and -1 for the right. With steer at 1 the
        // right side must get exactly zero, so the left track alone turns the hull.
        Assert.Equal(0f, controller.SideTorque(Tank.WheelCollidersRight[0], -1f));
        Assert.All(Tank.WheelCollidersRight, wheel => Assert.Equal(0f, wheel.MotorTorque));
        Assert.All(Tank.WheelCollidersLeft, wheel => Assert.True(wheel.MotorTorque > 0.5f * controller.EngineTorque));

        // The heading is taken after the torque checks, so the 20 degrees must be gained in the
        // next 60 steps.
        var heading = Tank.Transform.Forward;
        Steps(60);
        Assert.True(Engine.Maths.Vector3Math.SignedAngle(heading, Tank.Transform.Forward, Vector3.UnitY) > 20f, "the hull turns right");
    }

    [Fact]
    public void FullThrottleDrivesTheTankForwardAndTheTracksScroll()
    {
        var controller = Controller();
        var material = Tank.TrackObjectLeft!.Material!;
        VirtualInput.SetAxis(TankController.ThrottleAxeName, 1f);

        Steps(200);

        Assert.True(Tank.Transform.Position.Z > 10f, $"at {Tank.Transform.Position}");
        Assert.InRange(MathF.Abs(Tank.Transform.Position.X), 0f, 2f);
        Assert.True(material.GetTextureOffset(Engine.Rendering.Material.MainTexture).X > 0.5f);
        // The main texture and the bump map must carry the same offset, or the relief would slide
        // against the colour.
        Assert.Equal(material.GetTextureOffset(Engine.Rendering.Material.MainTexture), material.GetTextureOffset(TankController.BumpMap));
        // The scrolled material must be the tank's own, since an offset written to the template's
        // material would show on whatever else shares it.
        Assert.NotSame(material, Template.TrackObjectLeft!.Material);
        Assert.True(controller.EngineRpm > controller.MinEngineRPM);
    }

    [Fact]
    public void ReverseFromRestDrivesBothTracksBackWithThePlainTorque()
    {
        var controller = Controller();
        VirtualInput.SetAxis(TankController.ThrottleAxeName, -1f);

        Steps(2);

        Assert.True(controller.Reversing);
        // Reverse is compared with the bare EngineTorque, without the curve factor that the
        // forward test applies.
        Assert.All(Tank.WheelCollidersLeft, wheel => Assert.Equal(-controller.EngineTorque, wheel.MotorTorque));
        Assert.All(Tank.WheelCollidersRight, wheel => Assert.Equal(-controller.EngineTorque, wheel.MotorTorque));
    }

    [Fact]
    public void EnginesWithoutAnRpmRangeOrATopSpeedStayQuietAndStillWithoutNaN()
    {
        var controller = Controller();
        // Equal RPM limits and a zero top speed turn any plain division by the range or by
        // MaxSpeed into 0/0 or infinity, which would spread into pitch and volume.
        controller.MinEngineRPM = 0f;
        controller.MaxEngineRPM = 0f;
        controller.MaxSpeed = 0f;
        VirtualInput.SetAxis(TankController.ThrottleAxeName, 1f);

        Steps(60);

        var source = controller.EngineRunningAudioSource!;
        Assert.False(float.IsNaN(source.Pitch) || float.IsNaN(source.Volume) || float.IsNaN(controller.EngineRpm));
        Assert.InRange(Tank.Transform.Position.Z, -0.5f, 0.5f);
    }

    [Fact]
    public void TheVolumeListenerFollowsTheSoundSettingOnlyWhileDriven()
    {
        var controller = Controller();

        SoundManager.instance.SetSoundValue(0.5f);
        var driven = controller.CurrentVolume;
        // The second sound change comes after the exit, so CurrentVolume keeps the value from 0.5
        // only if getting out ended the listening.
        Tank.GetOut();
        SoundManager.instance.SetSoundValue(0.2f);

        Assert.True(driven > 0f);
        Assert.Equal(driven, controller.CurrentVolume);
    }

    [Fact]
    public void DrowningTakesTheEffectsAndTheFirstDryStepBringsThemBack()
    {
        var controller = Controller();
        Assert.True(controller.HasExhaust);
        Assert.Equal(12, controller.WheelParticles.Count);

        // Drowning is called directly with no water placed in the test, so the very next step
        // finds the tank dry and must restore engine, exhaust and all 12 wheel particles.
        controller.Drowning();

        Assert.False(controller.EngineEnabled);
        Assert.False(controller.HasExhaust);
        Assert.Empty(controller.WheelParticles);
        Assert.All(Tank.WheelCollidersLeft, wheel => Assert.Equal(controller.BrakeTorque, wheel.BrakeTorque));

        Steps(1);

        Assert.True(controller.EngineEnabled);
        Assert.True(controller.HasExhaust);
        Assert.Equal(12, controller.WheelParticles.Count);
        Assert.True(controller.EngineRunningAudioSource!.IsPlaying);
    }

    [Fact]
    public void GettingOutHandsTheControllersBackAndBrakesHard()
    {
        var controller = Controller();
        var gun = Gun(Entity<Game.Character.HitEntity>("Driver"));

        Tank.GetOut();

        Assert.Null(Tank.controller);
        Assert.False(controller.GameObject.ActiveSelf);
        Assert.False(gun.GameObject.ActiveSelf);
        Assert.Null(Tank.gunControll);
        Assert.False(controller.HasExhaust);
        // Leaving brakes with BrakeTorque times the multiplier, while drowning uses the plain
        // BrakeTorque.
        Assert.All(Tank.WheelCollidersRight, wheel => Assert.Equal(controller.BrakeTorque * TankController.DeInitBrakeMultipler, wheel.BrakeTorque));
    }

    [Fact]
    public void AGunControllerThePoolTakesBackIsForgottenAndAFreshOneComesOnTheNextDrive()
    {
        Controller();
        var driver = Entity<Game.Character.HitEntity>("Driver");
        var gun = Gun(driver);
        // The launcher is kept in a local because gun.Launcher is null once the pool has the gun
        // controller back.
        var launcher = gun.Launcher!;

        // The gun controller goes back without Tank.GetOut, so the tank has to drop its reference
        // in response to the pool return itself.
        Pool.ReturnToPool(gun.GameObject);

        Assert.Null(Tank.gunControll);
        Assert.Null(gun.Launcher);
        Assert.False(launcher.GameObject.ActiveSelf);
        var again = Gun(driver);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.NotNull(again.Launcher);
        Assert.Same(Tank.Transform, again.Transform.Parent);
    }
}
