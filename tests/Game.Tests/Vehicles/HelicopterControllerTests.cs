/*
 * Checks how a flight controller takes a helicopter from the cabin animation through rotor spin-up
 * into flight, and out again by jumping, landing or water. The fixture supplies one pooled
 * helicopter on a floor. A test takes a controller from Controller(), at the very start of its
 * cabin animation, or from Airborne(), with that wait over and the rotors at full speed. It then
 * sets a stick axis or a field, advances simulated time and reads controller, helicopter and body.
 * Waits within a test add up, so a changed wait shifts the checks after it.
 */
using System.Numerics;
using Engine.Input;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

public sealed class HelicopterControllerTests : HelicopterFixture
{
    /// <summary>
    /// The stick is held fully up from the start, so only the controller's own stages delay the
    /// climb. At 4.9 s the cabin animation still runs and the blades stand still; at 14.7 s the
    /// controller is initialized but gravity holds the machine down; by 16.2 s it must be above 0.5
    /// m.
    /// </summary>
    [Fact]
    public void WithStoppedRotorsTheHelicopterLiftsOffFifteenSecondsAfterTakingTheControls()
    {
        var controller = Controller();
        VirtualInput.SetAxis(HelicopterController.VerticalMovementAxisName, 1f);

        Seconds(4.9f);
        Assert.False(controller.IsInitialized);
        Assert.Equal(0f, Helicopter.CurrentBladesRotateSpeed);

        Seconds(9.8f);
        Assert.True(controller.IsInitialized);
        Assert.False(controller.AvaibleToFly);
        Assert.True(Body.UseGravity);
        Assert.InRange(Body.Position.Y, -0.1f, 0.1f);

        Seconds(1.5f);
        Assert.True(controller.AvaibleToFly);
        Assert.False(Body.UseGravity);
        Assert.True(Body.Position.Y > 0.5f, $"height {Body.Position.Y}");
    }

    [Fact]
    public void HandingTheControlsBackDuringTheCabinAnimationNeverStartsTheFlight()
    {
        var controller = Controller();
        var handedBack = 0;

        Seconds(4f);
        // DeInit arrives 4 s in, while the controller is not yet initialized. The next check falls
        // 5.5 s after Init and only 1.5 s after DeInit, so neither the start nor the callback may
        // have happened; the callback must have run once by 3.5 s after DeInit.
        controller.DeInit(() => handedBack++);
        Seconds(1.5f);
        Assert.False(controller.IsInitialized);
        Assert.Equal(0, handedBack);

        Seconds(2f);
        Assert.False(controller.IsInitialized);
        Assert.Equal(1, handedBack);
    }

    [Fact]
    public void AtThreeHundredMetresTheHelicopterIsPushedDownWhateverTheStick()
    {
        var controller = Airborne(HelicopterController.MaximumHelicopterY + 2f);
        VirtualInput.SetAxis(HelicopterController.VerticalMovementAxisName, 1f);

        Steps(1);
        Assert.Equal(-controller.MaxVerticalVelocity, controller.VerticalForce);

        // The force flips to full descent within one step, but the body needs a few more before
        // its velocity points down.
        Steps(10);
        Assert.True(Body.Velocity.Y < 0f, $"vertical speed {Body.Velocity.Y}");
    }

    /// <summary>
    /// One step of climbing adds 0.2, capped at 20, so 19.9 gives 20. A stick against the force
    /// shrinks it by the factor 1 - Step * 6 in either direction, and a centred stick by 1 - Step.
    /// Below 0.5 the opposing stick subtracts the plain 0.2 instead: 0.49 becomes 0.29, while 0.5
    /// still brakes by the factor.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.2f)]
    [InlineData(1f, 3f, 3.2f)]
    [InlineData(1f, 19.9f, 20f)]
    [InlineData(-1f, 3f, 3f * (1f - Step * 6f))]
    [InlineData(-1f, 0.49f, 0.29f)]
    [InlineData(-1f, 0.5f, 0.5f * (1f - Step * 6f))]
    [InlineData(1f, -0.5f, -0.5f * (1f - Step * 6f))]
    [InlineData(0f, 3f, 3f * (1f - Step))]
    public void TheVerticalStickClimbsReversedItBrakesUntilTheForceRoundsToZero(float stick, float force, float expected)
    {
        var controller = Airborne(50f);
        controller.VerticalForce = force;
        controller.VerticalMovementInput = stick;

        controller.VerticalControl(Step);

        Assert.Equal(expected, controller.VerticalForce, 4);
    }

    /// <summary>
    /// Gravity stays off while the evacuation is pending, so the empty machine hangs at 2.6 s and
    /// falls by 2.8 s with the loose angular drag.
    /// </summary>
    [Fact]
    public void JumpingOutInTheAirTipsTheEmptyMachineOver2Point7SecondsLater()
    {
        var controller = Airborne(50f);
        controller.DeInit(null);

        Seconds(2.6f);
        Assert.False(Body.UseGravity);
        Assert.True(controller.EvacuationPending);

        Seconds(0.2f);
        Assert.True(Body.UseGravity);
        Assert.Equal(HelicopterController.LooseAngularDrag, Body.AngularDrag);
        Assert.False(controller.EvacuationPending);
    }

    [Fact]
    public void TakingTheControlsAgainBeforeTheTipOverCancelsIt()
    {
        var pilot = new Engine.Core.GameObject("Pilot").AddComponent<Game.Character.Player>();
        Helicopter.Drive(pilot);
        var first = (HelicopterController)Helicopter.controller!;
        Seconds(HelicopterController.EnterInAnimationLength + 0.1f);
        Helicopter.CurrentBladesRotateSpeed = first.MaxBladesRotateSpeed;
        Body.Position = new Vector3(0f, 50f, 0f);
        Steps(2);
        Helicopter.GetOut();
        Seconds(1f);

        Helicopter.Drive(pilot);
        var second = (HelicopterController)Helicopter.controller!;
        // This reaches 3.5 s after GetOut, beyond the 2.7 s at which the first controller would
        // have switched gravity on.
        Seconds(2.5f);
        Assert.False(Body.UseGravity);
        Assert.True(Body.Position.Y > 45f, $"height {Body.Position.Y}");

        // Eight seconds after the second Drive its cabin animation is over too, so the flight
        // settings must now be the second controller's.
        Seconds(5.5f);

        Assert.False(first.EvacuationPending);
        Assert.NotSame(first, second);
        Assert.True(second.IsInitialized);
        Assert.False(Body.UseGravity);
        Assert.Equal(second.RigidbodyAngularDrag, Body.AngularDrag);
    }

    [Fact]
    public void OnTheGroundGettingOutCapsTheRotorsAndTheyRunDownWithoutAController()
    {
        var controller = Controller();
        Seconds(HelicopterController.EnterInAnimationLength + 0.1f);
        Helicopter.CurrentBladesRotateSpeed = controller.MaxBladesRotateSpeed;
        Steps(2);
        // Detaching the controller first leaves the helicopter to slow its own rotors, which is
        // what the two-second wait measures.
        Helicopter.controller = null;

        controller.DeInit(null);
        Assert.Equal(controller.AvaibleToFlyBladesRotateSpeed, Helicopter.CurrentBladesRotateSpeed);
        Assert.True(Body.UseGravity);

        Seconds(2f);
        Assert.InRange(Helicopter.CurrentBladesRotateSpeed, 7.9f, 8.1f);
        Assert.Equal(Helicopter.BladesSpeedRatio * Helicopter.RigidbodyMaxDrag, Body.Drag, 4);
    }

    [Fact]
    public void WaterEndsTheFlightAndSinksTheMachineButTheControllerFliesAgainAfterwards()
    {
        var controller = Airborne(1.5f);
        var water = Water(3f, Vector3.Zero);

        Steps(10);
        Assert.False(controller.IsInitialized);
        Assert.False(controller.engineEnabled);
        Assert.Equal(-1f, controller.VerticalMovementInput);
        Assert.True(controller.VerticalForce < 0f);
        Assert.True(Helicopter.CurrentBladesRotateSpeed <= controller.AvaibleToFlyBladesRotateSpeed);

        var handedBack = 0;
        // The water has to be gone before the sensor is reset, or the next steps could report
        // contact again.
        Engine.Core.EngineObject.Destroy(water);
        Steps(2);
        Helicopter.WaterSensor!.Reset();
        controller.DeInit(() => handedBack++);
        Seconds(Game.Scenes.HelicopterBuilder.GetOutAnimationTime + 0.1f);
        Assert.Equal(1, handedBack);

        Body.Position = Vector3.Zero;
        Helicopter.controller = controller;
        controller.Init(Helicopter);
        // Full rotor speed skips the spin-up, so one second beyond the cabin animation is enough
        // to climb above 1 m.
        Helicopter.CurrentBladesRotateSpeed = controller.MaxBladesRotateSpeed;
        VirtualInput.SetAxis(HelicopterController.VerticalMovementAxisName, 1f);
        Seconds(HelicopterController.EnterInAnimationLength + 1f);

        Assert.True(controller.IsInitialized);
        Assert.True(controller.engineEnabled);
        Assert.True(Body.Position.Y > 1f, $"height {Body.Position.Y}");
    }
}
