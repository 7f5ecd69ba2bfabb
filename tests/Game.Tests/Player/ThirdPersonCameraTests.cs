/*
 * Runs the third-person camera mode on a hand-built rig in steps of 0.02 s and checks its heading,
 * look point and distance. The constructor resets the game state, installs the wall caster and
 * scripted input, builds the camera and the mode, and hands both to CameraManager. Tests then move
 * the target, feed rotation or add a wall, step with Frames and read the mode or the view. Dispose
 * resets the state again because the caster, the time step and the sensitivity are static and
 * would leak into other tests.
 */
using Game.Tests.Frame;
using System.Numerics;
using Engine.Core;
using Game.CameraSystem;
using Game.Character;
using Game.Character.CollisionSystem;
using Game.Character.Config;
using Game.Character.Modes;
using Game.Frame;
using Game.Tests.CameraInput;
using Game.UI;
using CameraMath = Game.Character.Utils.Math;

namespace Game.Tests.Player;

public sealed class ThirdPersonCameraTests : IDisposable
{
    private const float Frame = 0.02f;

    private readonly WallCaster walls = new();
    private readonly Transform target;
    private readonly ScriptedSlots slots;
    private readonly ThirdPersonConfig config;
    private readonly ThirdPersonCameraMode mode;
    private readonly MultiCamera view;

    public ThirdPersonCameraTests()
    {
        GameState.ResetAll();
        Time.FixedDeltaTime = Frame;
        ViewCasts.Caster = walls;
        CameraSensitivitySlider.SetSensitivityValue(1f);
        target = new GameObject("Target").Transform;
        slots = ScriptedSlots.Create(pump: false);
        var root = GameObject.Find("GameCamera")!;
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.SetParent(root.Transform, false);
        cameraObject.Transform.Position = new Vector3(0f, 1f, -3f);
        cameraObject.AddComponent<Engine.Rendering.Camera>();
        view = cameraObject.AddComponent<MultiCamera>();
        cameraObject.AddComponent<CollisionConfig>();
        cameraObject.AddComponent<CameraCollision>();
        var modeObject = new GameObject("ThirdPerson");
        modeObject.Transform.SetParent(root.Transform, false);
        config = modeObject.AddComponent<ThirdPersonConfig>();
        mode = modeObject.AddComponent<ThirdPersonCameraMode>();
        var manager = cameraObject.AddComponent<CameraManager>();
        manager.ViewCamera = view;
        manager.CameraTarget = target;
        manager.ActivateModeOnStart = mode;
        // Comes last, because the manager needs its view camera and target before the mode starts.
        manager.SetMode(mode, false);
    }

    public void Dispose()
    {
        GameState.ResetAll();
        GC.SuppressFinalize(this);
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            GameLoop.RunFrame(Frame);
        }
    }

    private float Yaw()
    {
        CameraMath.ToSpherical(view.Transform.Forward, out var yaw, out _);
        return yaw;
    }

    /// <summary>Sets a value in the "Crouch" set and blends to it.</summary>
    private void UseTunedSet(Action<ThirdPersonConfig> tune)
    {
        // The values are written before the switch, so the blend already heads for them; 20 frames
        // give it 0.4 s.
        tune(config);
        mode.SetCameraConfigMode("Crouch");
        Frames(20);
    }

    [Fact]
    public void ForOneSecondAfterActivationTheCameraStaysBehindTheTarget()
    {
        target.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        slots.Rotate = new Vector2(0.01f, 0f);

        // 40 frames are 0.8 s, still inside the first second, so the rotation input is ignored and
        // the yaw equals the target's 0.5. The next 20 frames reach 1.2 s and let the input act.
        Frames(40);
        var held = Yaw();
        Frames(20);

        Assert.Equal(0.5f, held, 3);
        Assert.True(Yaw() > 1f, $"yaw {Yaw()}");
    }

    [Fact]
    public void RotationInputTurnsByTheSpeedTimesSensitivityAndPitchIsClamped()
    {
        // 1.2 s, so the hold after activation is over and input counts from the next frame.
        Frames(60);
        var before = Yaw();

        slots.Rotate = new Vector2(0.05f, 0f);
        Frames(1);
        var turned = Yaw() - before;
        CameraSensitivitySlider.SetSensitivityValue(2f);
        Frames(1);
        var faster = Yaw() - before - turned;
        // A full deflection in one frame would carry the pitch past its limit, so it must stop at
        // RotationYMax.
        slots.Rotate = new Vector2(0f, -1f);
        Frames(1);

        var speed = config.GetFloat("RotationSpeedX");
        Assert.Equal(speed * 0.05f, turned, 2);
        Assert.Equal(2f * speed * 0.05f, faster, 2);
        Assert.Equal(config.GetFloat("RotationYMax"), mode.YRotation, 1);
    }

    [Fact]
    public void TheLookPointFollowsTheFilteredTarget()
    {
        Frames(10);
        target.Position = new Vector3(0f, 0f, 1f);

        Frames(1);
        var afterOneStep = mode.TargetPosition.Z;
        Frames(9);

        // A jump of 1 m shows as 1/9 m after one frame and is fully taken over after ten.
        Assert.Equal(1f / 9f, afterOneStep, 2);
        Assert.Equal(1f, mode.TargetPosition.Z, 3);
    }

    [Fact]
    public void TheDeadZoneKeepsTheLookPointUntilTheTargetLeavesTheEllipse()
    {
        UseTunedSet(c => c.SetVector2("Crouch", "DeadZone", new Vector2(1f, 2f)));
        Frames(40);
        var start = mode.TargetPosition;

        // 0.5 m sideways stays within the half-width of 1, so the look point must not move at all.
        // 3 m forward passes the half-length of 2 by 1 m, and the look point follows by just that
        // metre.
        target.Position = new Vector3(0.5f, 0f, 0f);
        Frames(15);
        var sideways = mode.TargetPosition;
        target.Position = new Vector3(0f, 0f, 3f);
        Frames(15);

        Assert.Equal(start, sideways);
        Assert.Equal(1f, mode.TargetPosition.Z, 2);
        Assert.True(MathF.Abs(mode.TargetPosition.X) < 0.05f, $"at {mode.TargetPosition}");
    }

    [Fact]
    public void AWallBehindPullsTheCameraInAndTheLookPointTowardTheHead()
    {
        Frames(60);
        var wanted = config.GetFloat("Distance");
        Assert.Equal(wanted, mode.TargetDistance, 1);

        // The wall stands half the wanted distance plus 0.5 m behind the target and faces it: a
        // distance of 4 would put it at 2.5 m.
        walls.Add(new Vector3(0f, 0f, -(wanted * 0.5f + 0.5f)), Vector3.UnitZ, new GameObject("Wall"));
        Frames(150);

        var ratio = mode.TargetDistance / wanted;
        Assert.InRange(ratio, 0.45f, 0.6f);
        Assert.Equal(ratio, mode.CollisionTargetRatio, 1);
        var offsetHeight = config.GetVector3("TargetOffset").Y;
        var head = CameraCollision.Instance!.GetHeadOffset();
        // The height runs linearly between the two offsets: a ratio of 1 gives the normal one, 0
        // the head's, and 0.5 the middle.
        Assert.Equal(offsetHeight + (head - offsetHeight) * (1f - ratio), mode.CameraTargetPoint.Y, 1);
    }
}
