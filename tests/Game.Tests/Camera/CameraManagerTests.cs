/*
 * Checks how the camera manager activates modes, blends between their poses, and reacts to pauses,
 * input and being switched off. Each test builds the rig, asks the manager for a change, runs
 * headless frames and then reads the view's position or the manager's state. The first mode sits
 * at X 0 and the second at X 10, so an X strictly between them means a blend is under way.
 */
using System.Numerics;
using Engine.Core;
using Game.Character.CameraEffects;
using Game.Character.CollisionSystem;

namespace Game.Tests.CameraInput;

public sealed class CameraManagerTests : CameraFixture
{
    [Fact]
    public void StartModeIsActiveAndPlacesTheCamera()
    {
        BuildRig();
        Assert.Same(First, Manager.GetCurrentCameraMode());
        Assert.True(First.GameObject.ActiveSelf);
        Assert.False(Second.GameObject.ActiveSelf);
        Assert.Equal(First.Pose, View.Transform.Position);
    }

    [Fact]
    public void SwitchBlendsFromTheCurrentPoseAndRaisesTheCallbackOnce()
    {
        BuildRig();
        var finished = 0;
        Manager.RegisterTransitionCallback(() => finished++);
        Manager.SetMode(Second, false);
        HeadlessHost.RunFrames(1);
        var x = View.Transform.Position.X;
        Assert.InRange(x, 0.01f, 9.99f);
        // 200 frames are ample for the blend to end; the count of 1 also shows that the callback
        // is not raised again on the frames after arrival.
        HeadlessHost.RunFrames(200);
        Assert.Equal(Second.Pose.X, View.Transform.Position.X, 3);
        Assert.Equal(1, finished);
        Assert.False(Manager.IsInTransition);
    }

    [Fact]
    public void FastSwitchArrivesSoonerThanANormalOne()
    {
        BuildRig();
        Manager.SetMode(Second, true);
        HeadlessHost.RunFrames(10);
        var fast = View.Transform.Position.X;
        Manager.SetMode(First, false);
        // Lets the camera settle at the first pose again, so that both switches are measured over
        // ten frames from the same start.
        HeadlessHost.RunFrames(300);
        Manager.SetMode(Second, false);
        HeadlessHost.RunFrames(10);
        Assert.True(fast > View.Transform.Position.X, $"fast {fast}, normal {View.Transform.Position.X}");
    }

    [Fact]
    public void SecondSwitchStartsFromTheBlendedPose()
    {
        BuildRig();
        Manager.SetMode(Second, false);
        HeadlessHost.RunFrames(5);
        var blended = View.Transform.Position.X;
        Manager.SetMode(First, false);
        HeadlessHost.RunFrames(1);
        // Going back must continue from where the camera is: a start from the second pose would
        // give an X above the blended value, and a jump to the first pose would give 0.
        Assert.InRange(View.Transform.Position.X, 0.01f, blended);
    }

    [Fact]
    public void SettingTheActiveModeAgainChangesNothing()
    {
        BuildRig();
        // The mode is already active, so even the request for a fast switch must be dropped whole:
        // the flag stays false and no second activation is counted.
        Manager.SetMode(First, true);
        Assert.False(Manager.FastTranslation);
        Assert.Equal(1, First.Activations);
        Manager.ResetCameraMode();
        Assert.Equal(1, First.Activations);
    }

    [Fact]
    public void PausedFrameNeitherPlacesNorBlends()
    {
        BuildRig();
        Manager.SetMode(Second, false);
        HeadlessHost.RunFrames(3);
        var before = View.Transform.Position;
        Time.TimeScale = 0f;
        HeadlessHost.RunFrames(3);
        Assert.Equal(before, View.Transform.Position);
    }

    [Fact]
    public void APauseDuringABlendKeepsItRunningUntilTimeMovesAgain()
    {
        BuildRig();
        var finished = 0;
        Manager.RegisterTransitionCallback(() => finished++);
        Manager.SetMode(Second, false);
        HeadlessHost.RunFrames(3);
        var paused = View.Transform.Position;
        Time.TimeScale = 0f;
        // Far more frames than a few, to show that frames without game time neither finish the
        // blend nor raise the callback.
        HeadlessHost.RunFrames(30);

        Assert.True(Manager.IsInTransition);
        Assert.Equal(0, finished);
        Assert.Equal(paused, View.Transform.Position);

        Time.TimeScale = 1f;
        HeadlessHost.RunFrames(1);
        // A single frame after the pause must move the camera on by a visible step but not take it
        // to the end, so the paused frames are not caught up at once.
        Assert.InRange(View.Transform.Position.X, paused.X + 0.001f, Second.Pose.X - 0.01f);
        HeadlessHost.RunFrames(200);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void SwitchingTheCameraOffReleasesTheHeldMovement()
    {
        BuildRig();
        var input = Game.PlayerControls.InputManager.Instance;
        input.GameObject.AddComponent<Game.PlayerControls.ThirdPersonInput>();
        Engine.Input.VirtualInput.SetAxis("Vertical", 1f);
        Engine.Input.VirtualInput.PressButton("Jump");
        // Gives the held axis time to bring the move input above 0.5, so the zero read later is a
        // real change.
        HeadlessHost.RunFrames(12);
        Assert.True(input.GetInput(Game.PlayerControls.InputType.Move, Vector2.Zero).Y > 0.5f);

        Manager.SetCameraStatus(false);
        HeadlessHost.RunFrames(3);

        Assert.Equal(Vector2.Zero, input.GetInput(Game.PlayerControls.InputType.Move, Vector2.Zero));
        Assert.False(input.GetInput(Game.PlayerControls.InputType.Jump, false));
        // A press waiting to be consumed must go as well as the held state, or the jump could
        // still fire later.
        Assert.False(input.ConsumePress(Game.PlayerControls.InputType.Jump));
        Assert.False(View.GameObject.ActiveSelf);
    }

    [Fact]
    public void ModeTypesResolveAndUnknownTypesRaiseTheNamedError()
    {
        BuildRig();
        Assert.Same(Second, Manager.SetMode(Game.Character.Modes.Type.Fly, true));
        // The rig has no mode of this type. The message is compared character for character, so a
        // change to its wording in the manager must be made here too.
        var error = Assert.Throws<InvalidOperationException>(() => Manager.GetCameraModeByType(Game.Character.Modes.Type.Dead));
        Assert.Equal("Camera Manager not contains moode for 'Dead' mode type.", error.Message);
    }

    [Fact]
    public void FrustumTestCountsPointsInFrontOnly()
    {
        BuildRig();
        // The camera stands at Z -5 looking along +Z, so the tested points lie at Z 15 in front
        // and Z -25 behind.
        Assert.True(Manager.IsInCameraFrustrum(First.Pose + new Vector3(0f, 0f, 20f)));
        Assert.False(Manager.IsInCameraFrustrum(First.Pose - new Vector3(0f, 0f, 20f)));
    }

    [Fact]
    public void CrouchLowersTheHeadPoint()
    {
        BuildRig();
        // The target stands at the origin, so Y is the head height itself: 1.6 standing and 1.2
        // crouched.
        Assert.Equal(1.6f, First.GetTargetHeadPos().Y, 4);
        Engine.Input.VirtualInput.PressButton("Crouch");
        Game.PlayerControls.InputManager.Instance.GameObject.AddComponent<Game.PlayerControls.ThirdPersonInput>();
        HeadlessHost.RunFrames(1);
        Assert.Equal(1.2f, First.GetTargetHeadPos().Y, 4);
    }
}
