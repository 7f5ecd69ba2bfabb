/*
 * Rides the motorcycle and the bicycle through the real game, and tests the rules that limit
 * pedalling and throw a rider off. The two ride tests replay whole scripts and check mounting,
 * riding and dismounting in time order. The others use a script just to get the rider seated,
 * sometimes cut short, and then set stamina, report an impact or place an object by hand. Such a
 * step has to wait until the rider is fully mounted, which is why several of them check that
 * first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.PlayerControls;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;
using ModeType = Game.Character.Modes.Type;

namespace Game.Tests.Vehicles;

/// <summary>
/// The two-wheelers in the real game: walk back to the one parked by the buildings behind the start, get on with F,
/// ride it west for 20 s under the replay's input and get off with F. Traffic is kept away.
/// </summary>
public sealed class GameTwoWheelerSceneTests : SceneFixture
{
    [Fact]
    public void ThePlayerRidesTheMotorcycleAlongTheSidewalkAndGetsOffAgain()
    {
        using var log = Log.Capture();
        LoadGame(Ride("GameMotorcycle.txt"));
        TrafficManager.Instance.EnableTrafficSpawn(false);
        var motorcycle = EngineObject.FindObjectOfType<DrivableMotorcycle>()!;
        var parked = motorcycle.Transform.Position;
        var interactions = PlayerInteractionsManager.Instance;

        StepToTime(6f);
        Assert.True(interactions.inVehicle);
        Assert.Same(motorcycle, interactions.LastDrivableVehicle);
        var controller = Assert.IsType<MotorcycleController>(motorcycle.controller);
        Assert.Same(motorcycle.Transform, Player.Transform.Parent);
        Assert.Equal(ControlsType.Moto, ControlsPanelManager.Instance.ActivePanel!.ControlsType);
        Assert.Equal(ModeType.ThirdPersonVehicle, CameraManager.Instance.GetCurrentCameraMode()!.Type);
        // Mounting swaps the colliders: the rider's trigger and the wheels go on, the substrate
        // collider goes off. The checks after the dismount expect the trigger and the substrate
        // collider swapped back.
        Assert.True(motorcycle.BikeTrigger!.GameObject.ActiveSelf);
        Assert.True(motorcycle.Wheels!.ActiveSelf);
        Assert.False(motorcycle.VehicleSubstrateColider!.ActiveSelf);
        Assert.True(controller.EngineAudioSource!.IsPlaying);

        StepToTime(10f);
        Assert.True(controller.speed > 5f, $"at {controller.speed} km/h");
        Assert.True(controller.engineEnabled);

        StepToTime(28f);
        // Being thrown off clears this flag as well, so it also shows that nothing on the way
        // unseated the rider.
        Assert.True(interactions.inVehicle, "still riding after 20 s");
        // West is falling X, so a ride in the right direction gives a positive difference.
        Assert.True(parked.X - motorcycle.Transform.Position.X > 8f, $"rode from {parked} to {motorcycle.Transform.Position}");
        // A dot product above 0.95 allows a lean of about 18 degrees from upright.
        Assert.True(Vector3.Dot(motorcycle.Transform.Up, Vector3.UnitY) > 0.95f);

        StepToTime(30f);
        Assert.False(interactions.inVehicle);
        Assert.Null(motorcycle.controller);
        Assert.Null(Player.Transform.Parent);
        Assert.False(motorcycle.BikeTrigger.GameObject.ActiveSelf);
        Assert.True(motorcycle.VehicleSubstrateColider.ActiveSelf);
        Assert.Equal(ModeType.ThirdPerson, CameraManager.Instance.GetCurrentCameraMode()!.Type);
        Assert.True(Vector3.Distance(Player.Transform.Position, motorcycle.Transform.Position) < 3f);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ThePlayerPedalsTheBicycleJumpsAndGetsOffAgain()
    {
        using var log = Log.Capture();
        LoadGame(Ride("GameBicycle.txt"));
        TrafficManager.Instance.EnableTrafficSpawn(false);
        var bicycle = EngineObject.FindObjectOfType<DrivableBike>()!;
        var parked = bicycle.Transform.Position;
        var interactions = PlayerInteractionsManager.Instance;

        StepToTime(12f);
        Assert.True(interactions.inVehicle);
        Assert.Same(bicycle, interactions.LastDrivableVehicle);
        var controller = Assert.IsType<BikeController>(bicycle.controller);
        Assert.Equal(ControlsType.Bike, ControlsPanelManager.Instance.ActivePanel!.ControlsType);

        StepToTime(14.5f);
        Assert.False(controller.crashed);
        // While riding, the player's skeleton hangs under the same parent as the bicycle's
        // metarig; after the dismount it must be back under the player.
        Assert.Same(bicycle.metarig!.Parent, interactions.SkeletonOfCharacter!.Parent);
        Assert.True(bicycle.animator!.Enabled);

        StepToTime(15.5f);
        Assert.True(controller.Speed > 3f, $"at {controller.Speed} km/h");
        // The crank is found by name below the animator, and a rotation other than identity shows
        // that the pedals have been turned.
        var crank = bicycle.animator.Transform.Find(Game.Scenes.BicycleRiderAnimator.CrankName)!;
        Assert.NotEqual(Quaternion.Identity, crank.LocalRotation);

        StepToTime(20f);
        var top = 0f;
        // The condition also does the measuring: each call raises top to the highest Y so far and
        // stops the wait above 1 m. After 90 steps it gives up, and the next check reports the
        // height reached.
        StepUntil(() => (top = MathF.Max(top, bicycle.Transform.Position.Y)) > 1f, 90);
        Assert.True(top > 1f, $"jumped to {top}");

        StepToTime(31.5f);
        Assert.True(interactions.inVehicle, "still riding");
        Assert.True(parked.X - bicycle.Transform.Position.X > 5f, $"rode from {parked} to {bicycle.Transform.Position}");

        StepToTime(33f);
        Assert.False(interactions.inVehicle);
        Assert.Null(bicycle.controller);
        Assert.Null(Player.Transform.Parent);
        Assert.False(bicycle.animator.Enabled);
        // Guards against the skeleton staying attached to the parked bicycle.
        Assert.True(interactions.SkeletonOfCharacter.IsChildOf(Player.Transform));
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ABicycleRiderWithTenStaminaCannotPedalForwardButStillSteersAndBrakes()
    {
        var mount = Ride("GameBicycle.txt");
        // Keeps the script's mounting part, up to the first "15.00", and replaces the rest with
        // other keys. Without that text in the file IndexOf gives -1 and the slice throws.
        LoadGame(mount[..mount.IndexOf("15.00", StringComparison.Ordinal)]
            + "15.00 key W down\n17.00 key A down\n17.50 key A up\n18.00 key W up\n18.00 key S down\n19.00 key S up\n");
        TrafficManager.Instance.EnableTrafficSpawn(false);
        var bicycle = EngineObject.FindObjectOfType<DrivableBike>()!;
        StepToTime(14.5f);
        var controller = Assert.IsType<BikeController>(bicycle.controller);
        var stamina = Player.stats.stamina;
        // Regeneration is stopped first, or stamina would climb above the limit before the check.
        // The value is then set to exactly the minimum, which shows that the minimum itself is not
        // enough to pedal.
        stamina.RegenPerSecond = 0f;
        stamina.UpdateRegenModifier();
        stamina.Set(BikeController.MinStaminaToPedal);

        // W has been held since 15 s and A since 17 s, so one moment shows the drive refused and
        // the steering obeyed.
        StepToTime(17.2f);
        Assert.Equal(0f, controller.MotorInput);
        Assert.Equal(0f, controller.RearWheelCollider!.MotorTorque);
        Assert.True(MathF.Abs(controller.Speed) < 1f, $"at {controller.Speed} km/h");
        Assert.Equal(-1f, controller.steerInput);
        // Full left input gives the whole steering angle with a negative sign, compared to three
        // decimals.
        Assert.Equal(-controller.SteerAngle, controller.FrontWheelCollider!.SteerAngle, 3);

        // S is down from 18 to 19 s. Negative input gets through at the same stamina, and whether
        // it brakes or reverses depends on the motion at that moment, so either is accepted.
        StepToTime(18.5f);
        Assert.Equal(-1f, controller.MotorInput);
        Assert.True(controller.brakingNow || controller.reversing);
    }

    /// <summary>
    /// The two values sit on either side of the limit: 15 itself throws the rider off, 14.9 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(15f, true)]
    [InlineData(14.9f, false)]
    public void AMotorcycleHitAtFifteenThrowsTheRiderOffAndJustBelowDoesNot(float impact, bool thrown)
    {
        LoadGame(Ride("GameMotorcycle.txt"));
        TrafficManager.Instance.EnableTrafficSpawn(false);
        var motorcycle = EngineObject.FindObjectOfType<DrivableMotorcycle>()!;
        StepToTime(10f);
        var controller = Assert.IsType<MotorcycleController>(motorcycle.controller);
        // Both preconditions are checked so that a rider who stays on does so because of the
        // impact value, not because a drop was impossible.
        Assert.True(controller.AnyWheelGrounded);
        Assert.True(PlayerInteractionsManager.Instance.IsPossibleGetOut);

        // Called directly, since a staged collision could not hit the limit so exactly.
        controller.DropFromSpeed(impact);
        StepSeconds(0.2f);

        // One expected value serves both cases: thrown means out of the vehicle and a ragdoll
        // present, otherwise still seated and no ragdoll.
        Assert.Equal(thrown, !PlayerInteractionsManager.Instance.inVehicle);
        Assert.Equal(thrown, Player.CurrentRagdoll != null);
    }

    /// <summary>What may enter the seated rider's trigger: a body throws the rider off; a kerb or a quest volume does not.</summary>
    [Theory]
    [InlineData("body", true)]
    [InlineData("kerb", false)]
    [InlineData("volume", false)]
    public void OnlyABodyEnteringTheRidersTriggerThrowsTheRiderOff(string what, bool thrown)
    {
        var ride = Ride("GameMotorcycle.txt");
        // Cut before the first "9.00", so none of the script's later input is replayed while the
        // intruder is tested.
        LoadGame(ride[..ride.IndexOf("9.00", StringComparison.Ordinal)]);
        TrafficManager.Instance.EnableTrafficSpawn(false);
        var motorcycle = EngineObject.FindObjectOfType<DrivableMotorcycle>()!;
        StepToTime(9.5f);
        Assert.True(PlayerInteractionsManager.Instance.IsPossibleGetOut);
        var volume = motorcycle.BikeTrigger!.GetComponent<Engine.Physics.BoxCollider>()!;
        // Each case gets its own layer: the kerb a static one, the body a big dynamic one, the
        // quest volume the default.
        var intruder = new GameObject("Intruder")
        {
            Layer = what == "kerb" ? Engine.Physics.PhysicsLayers.SimpleStaticObject : what == "body" ? Engine.Physics.PhysicsLayers.BigDynamic : Engine.Physics.PhysicsLayers.Default,
        };
        // The trigger's local centre is turned into world space, so the spot is right whatever way
        // the motorcycle faces. Raised by 0.2 m, the 0.3 m cube spans 0.05 to 0.35 m above that
        // centre.
        intruder.Transform.Position = motorcycle.BikeTrigger.Transform.TransformPoint(volume.Center) + Vector3.UnitY * 0.2f;
        var box = intruder.AddComponent<Engine.Physics.BoxCollider>();
        box.Size = new Vector3(0.3f, 0.3f, 0.3f);
        box.IsTrigger = what == "volume";
        if (what == "body")
        {
            // Gives only the body case a rigidbody. Being kinematic, it stays where it was put
            // instead of falling out of the trigger.
            intruder.AddComponent<Engine.Physics.Rigidbody>().IsKinematic = true;
        }

        // The overlap is noticed only when physics runs, so the outcome is read after some steps.
        StepSeconds(0.3f);

        Assert.Equal(thrown, !PlayerInteractionsManager.Instance.inVehicle);
    }

    /// <summary>
    /// Reads a replay from the content folder beside the test binaries; a missing file throws and
    /// fails the test at once.
    /// </summary>
    private static string Ride(string file) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "input", file));
}
