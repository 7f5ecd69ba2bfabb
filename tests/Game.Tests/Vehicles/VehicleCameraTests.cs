/*
 * Checks how the vehicle camera mode reacts to a target's speed: pulling back, measuring through a
 * dead zone and turning behind the direction of travel. The constructor builds the camera, its
 * config and the mode under the GameCamera root, then makes the mode current. Drive moves the
 * target by hand and runs a game frame after each move, and the tests read the mode or the view's
 * yaw.
 */
using System.Numerics;
using Engine.Core;
using Game.CameraSystem;
using Game.Character;
using Game.Character.CollisionSystem;
using Game.Character.Config;
using Game.GlobalComponent;
using Game.Tests.CameraInput;
using Game.Tests.Frame;
using Game.Tests.Player;
using Game.UI;
using CameraMath = Game.Character.Utils.Math;

namespace Game.Tests.Vehicles;

public sealed class VehicleCameraTests : IDisposable
{
    private const float Frame = 0.02f;

    private readonly Transform target;
    private readonly CarConfig config;
    private readonly VehicleCameraMode mode;
    private readonly MultiCamera view;

    public VehicleCameraTests()
    {
        // Global state is cleared here and again in Dispose, because time, the view caster and the
        // camera sensitivity are static and would leak between tests.
        GameState.ResetAll();
        Time.FixedDeltaTime = Frame;
        ViewCasts.Caster = new WallCaster();
        CameraSensitivitySlider.SetSensitivityValue(1f);
        target = new GameObject("Car").Transform;
        // The slots are created before the GameCamera lookup, which relies on that object being
        // there.
        ScriptedSlots.Create(pump: false);
        var root = GameObject.Find("GameCamera")!;
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.SetParent(root.Transform, false);
        cameraObject.Transform.Position = new Vector3(0f, 1f, -3f);
        cameraObject.AddComponent<Engine.Rendering.Camera>();
        view = cameraObject.AddComponent<MultiCamera>();
        cameraObject.AddComponent<CollisionConfig>();
        cameraObject.AddComponent<CameraCollision>();
        var modeObject = new GameObject("ThirdPersonVehicle");
        modeObject.Transform.SetParent(root.Transform, false);
        config = modeObject.AddComponent<CarConfig>();
        mode = modeObject.AddComponent<VehicleCameraMode>();
        var manager = cameraObject.AddComponent<CameraManager>();
        manager.ViewCamera = view;
        manager.CameraTarget = target;
        manager.ActivateModeOnStart = mode;
        manager.SetMode(mode, false);
    }

    public void Dispose()
    {
        GameState.ResetAll();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void AtOneHundredAndFiftyKilometresAnHourTheCameraPullsBackByOneDistance()
    {
        // Dividing by 3.6 turns km/h into metres a second, so 150 becomes about 41.7, or 0.83 a
        // frame.
        Drive(new Vector3(0f, 0f, 150f / 3.6f), 60);

        Assert.Equal(config.GetFloat("Distance"), mode.RollbackDistance, 2);
    }

    [Fact]
    public void WithADeadZoneTheMeasuredSpeedStaysTheTargetsSpeed()
    {
        config.SetVector2("Default", "DeadZone", new Vector2(1f, 2f));
        var velocity = new Vector3(0f, 0f, 10f);

        Drive(velocity, 120);

        Assert.Equal(velocity.Z, mode.TargetVelocity.Z, 1);
    }

    [Fact]
    public void AboveTheTurnSpeedTheCameraSwingsBehindTheDirectionOfTravel()
    {
        // Travel along +X at about 8.3 metres a second should end at a yaw of 90 degrees, or pi/2.
        Drive(new Vector3(30f / 3.6f, 0f, 0f), 400);

        CameraMath.ToSpherical(view.Transform.Forward, out var yaw, out _);
        Assert.True(mode.AutoCameraVelocityTurn);
        Assert.Equal(MathF.PI / 2f, yaw, 1);
    }

    [Fact]
    public void AStraightClimbDoesNotTurnTheCameraByItsSpeed()
    {
        // The sideways part is tiny but not zero, so a heading could be computed from it. The
        // climb of 20 must not count towards the turn speed.
        Drive(new Vector3(1e-4f, 20f, 0f), 400);

        CameraMath.ToSpherical(view.Transform.Forward, out var yaw, out _);
        Assert.False(mode.AutoCameraVelocityTurn);
        Assert.Equal(0f, yaw, 1);
    }

    /// <summary>
    /// The target has no rigidbody, so its speed can be seen only as movement between frames. At 10
    /// metres a second that is 0.2 a frame.
    /// </summary>
    private void Drive(Vector3 velocity, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            target.Position += velocity * Frame;
            GameLoop.RunFrame(Frame);
        }
    }
}
