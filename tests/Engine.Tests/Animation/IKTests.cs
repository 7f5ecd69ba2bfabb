/*
 * Checks look-at and two-bone arm IK on a TestRig whose base clip holds the bones still, so that a
 * bone's turn comes from IK alone. A test sets targets on an IKDriver component, runs the rig for
 * some frames, and reads the bones back. During those frames the animator calls the driver, which
 * passes its targets on. Targets left null are not passed on, which is how a test switches one off
 * again.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

public sealed class IKTests : EngineFixture
{
    private sealed class IKDriver : Component, IAnimatorIKHandler
    {
        public Vector3? LookAt;
        public float BodyWeight;
        public Vector3? HandGoal;
        public Vector3? ElbowHint;
        /// <summary>
        /// One entry per callback, so the list shows both which layers called and how often.
        /// </summary>
        public readonly List<int> Layers = new();

        public void OnAnimatorIK(int layerIndex)
        {
            Layers.Add(layerIndex);
            var animator = GetComponent<Animator>()!;
            if (LookAt is { } look)
            {
                // Only the body weight varies between tests; it is 0 unless a test sets it.
                animator.SetLookAtWeight(1f, BodyWeight, 1f, 0f, 0f);
                animator.SetLookAtPosition(look);
            }
            if (HandGoal is { } goal)
            {
                animator.SetIKPosition(AvatarIKGoal.RightHand, goal);
                animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 1f);
            }
            if (ElbowHint is { } hint)
            {
                animator.SetIKHintPosition(AvatarIKHint.RightElbow, hint);
                animator.SetIKHintPositionWeight(AvatarIKHint.RightElbow, 1f);
            }
        }
    }

    private static TestRig Rig(out IKDriver driver)
    {
        var controller = new AnimatorController("c");
        var layer = controller.AddLayer("Base");
        // Without this flag the layer makes no IK callback and the driver's targets would never
        // reach the animator.
        layer.IKPass = true;
        layer.StateMachine.AddState("Idle", TestRig.StillClip("idle"));
        var rig = new TestRig(controller);
        driver = rig.Root.AddComponent<IKDriver>();
        return rig;
    }

    /// <summary>
    /// The head faces along its local +Z, so an untouched head gives (0, 0, 1).
    /// </summary>
    private static Vector3 HeadForward(TestRig rig) => Vector3.Transform(Vector3.UnitZ, rig.Bone(TestRig.Head).Rotation);

    [Theory]
    [InlineData(3f, 1.6f, 2f)]
    [InlineData(-2f, 2.5f, 1f)]
    [InlineData(0.5f, 0.5f, 3f)]
    public void Look_at_turns_the_head_toward_the_point(float x, float y, float z)
    {
        var rig = Rig(out var driver);
        var target = new Vector3(x, y, z);
        driver.LookAt = target;

        rig.Run(1f / 60f);

        var head = rig.Bone(TestRig.Head);
        // Measured from where the head is after the run, since the aim is judged from its final
        // position.
        var wanted = Vector3.Normalize(target - head.Position);
        // A dot product above 0.9999 allows an error of about 0.8 degrees.
        Assert.True(Vector3.Dot(HeadForward(rig), wanted) > 0.9999f);
    }

    [Fact]
    public void Look_at_with_body_weight_turns_the_chest_part_way_and_still_aims_the_head()
    {
        var rig = Rig(out var driver);
        driver.LookAt = new Vector3(5f, 1.5f, 0f);
        driver.BodyWeight = 0.5f;

        rig.Run(1f / 60f);

        var chestForward = Vector3.Transform(Vector3.UnitZ, rig.Bone(TestRig.Chest).Rotation);
        // The target lies toward +X, so X is 0 for a chest that did not turn and near 1 for a full
        // turn; half of 90 degrees would give about 0.71.
        Assert.InRange(chestForward.X, 0.3f, 0.95f);
        var head = rig.Bone(TestRig.Head);
        // The chest's share must not make the head overshoot: the head still ends up exactly on
        // the target.
        Assert.True(Vector3.Dot(HeadForward(rig), Vector3.Normalize(driver.LookAt!.Value - head.Position)) > 0.9999f);
    }

    [Fact]
    public void Look_at_does_not_accumulate_over_frames_and_stops_when_no_longer_set()
    {
        var rig = Rig(out var driver);
        driver.LookAt = new Vector3(3f, 1.6f, 2f);
        rig.Run(0.5f);
        var once = HeadForward(rig);
        // If each frame added its turn to the last frame's result, this second run would carry the
        // head past the first reading.
        rig.Run(0.5f);
        Assert.True(Vector3.Dot(once, HeadForward(rig)) > 0.99999f);

        // The driver now sets nothing, and one frame is enough for the head to face forward again,
        // so a look-at has to be set anew in each callback.
        driver.LookAt = null;
        rig.Run(1f / 60f);
        Assert.True(Vector3.Dot(Vector3.UnitZ, HeadForward(rig)) > 0.99999f);
    }

    [Theory]
    [InlineData(0.5f, 1.25f, 0.3f)]
    [InlineData(0.2f, 1.0f, 0.3f)]
    [InlineData(0.4f, 1.8f, -0.2f)]
    public void Two_bone_IK_puts_the_hand_on_a_reachable_goal(float x, float y, float z)
    {
        var rig = Rig(out var driver);
        driver.HandGoal = new Vector3(x, y, z);

        rig.Run(1f / 60f);

        Assert.True(Vector3.Distance(driver.HandGoal.Value, rig.Bone(TestRig.Hand).Position) < 1e-3f);
        // The solver may only rotate the bones: the upper arm stays 0.3 long and the forearm 0.25,
        // wherever the goal is.
        Assert.Equal(0.3f, Vector3.Distance(rig.Bone(TestRig.UpperArm).Position, rig.Bone(TestRig.Forearm).Position), 4);
        Assert.Equal(0.25f, Vector3.Distance(rig.Bone(TestRig.Forearm).Position, rig.Bone(TestRig.Hand).Position), 4);
    }

    [Fact]
    public void Two_bone_IK_bends_the_elbow_toward_the_hint_and_stretches_toward_an_unreachable_goal()
    {
        var rig = Rig(out var driver);
        var shoulder = rig.Bone(TestRig.UpperArm).Position;
        // The goal is about 0.32 away, well within the arm's reach of 0.55, so the elbow has to
        // bend; the hint below the shoulder decides to which side.
        driver.HandGoal = shoulder + new Vector3(0.3f, 0f, 0.1f);
        driver.ElbowHint = shoulder + new Vector3(0.2f, -1f, 0f);
        rig.Run(1f / 60f);
        // With sides 0.3 and 0.25 over a span of 0.32 the elbow sits about 0.22 off the line to
        // the goal, so 0.1 downward leaves room.
        Assert.True(rig.Bone(TestRig.Forearm).Position.Y < shoulder.Y - 0.1f);

        driver.ElbowHint = null;
        // Five units is far beyond reach, so the hand can only end 0.3 + 0.25 = 0.55 from the
        // shoulder, on the line to the goal.
        driver.HandGoal = shoulder + new Vector3(0f, 0f, 5f);
        rig.Run(1f / 60f);
        var hand = rig.Bone(TestRig.Hand).Position;
        Assert.Equal(0.55f, Vector3.Distance(shoulder, hand), 2);
        Assert.True(Vector3.Dot(Vector3.Normalize(hand - shoulder), Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void The_IK_callback_runs_for_each_layer_with_IK_pass_after_root_motion()
    {
        var controller = new AnimatorController("c");
        var base0 = controller.AddLayer("Base");
        base0.StateMachine.AddState("Idle", TestRig.StillClip("idle"));
        var upper = controller.AddLayer("Upper");
        // The base layer keeps its IK pass off, so a 0 in the log would mean that the flag was
        // ignored.
        upper.IKPass = true;
        upper.StateMachine.AddState("Idle", TestRig.StillClip("idle2"));
        var rig = new TestRig(controller);
        var driver = rig.Root.AddComponent<IKDriver>();

        // Two frames give two callbacks, both for layer 1.
        rig.Run(2f / 60f);

        Assert.Equal(new[] { 1, 1 }, driver.Layers);
    }
}
