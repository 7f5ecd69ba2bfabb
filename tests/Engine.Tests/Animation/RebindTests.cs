/*
 * Checks that a controller can be taken off an Animator and bound again without traces of its
 * earlier use, that bones changed in the meantime are found, and that a repeated binding allocates
 * nothing. The order is the same throughout: set the controller to null, change the bones if the
 * test needs it, set the controller again, call Rebind, then step. The main test runs a reused rig
 * beside a fresh one and compares them step by step.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

/// <summary>Binding a controller again, as a pooled ragdoll does at every knock-down.</summary>
public sealed class RebindTests : EngineFixture
{
    /// <summary>
    /// The test rig has no such bone until a test adds one, so a first binding finds nothing at
    /// this path.
    /// </summary>
    private const string Tail = TestRig.Hips + "/tail";

    [Fact]
    public void Binding_the_same_controller_again_plays_exactly_as_a_fresh_binding()
    {
        var usedLog = new List<(int Enters, float Length)>();
        var used = new TestRig(Controller(usedLog));
        used.Run(0.2f);
        used.Animator.SetBool("Go", true);
        // Stops a third of the way into the 0.3 second fade, so that a half-finished transition, a
        // set bool and, next, a changed float are all there to leak into the new binding.
        used.Run(0.1f);
        used.Animator.SetFloat("Forward", 0.5f);
        var controller = used.Animator.Controller;
        used.Animator.Controller = null;
        // Posed while no controller is set, and given to the fresh rig as well, so both rebind
        // from the same bones.
        Slump(used);
        used.Animator.Controller = controller;
        used.Animator.Rebind();

        var freshLog = new List<(int Enters, float Length)>();
        var fresh = new TestRig(Controller(freshLog));
        Slump(fresh);
        fresh.Animator.Rebind();
        // Drops the enters of the first use. What remains must equal the fresh log, so the count
        // per behaviour instance has to start at 1 again too.
        usedLog.Clear();

        for (var step = 0; step < 60; step++)
        {
            // Lets the tree play for 20 steps; the fade then takes 18, and the remaining steps
            // cover the pose state.
            if (step == 20)
            {
                used.Animator.SetBool("Go", true);
                fresh.Animator.SetBool("Go", true);
            }

            used.Animator.Advance(1f / 60f);
            fresh.Animator.Advance(1f / 60f);
            Assert.Equal(fresh.Animator.GetCurrentAnimatorStateInfo(0), used.Animator.GetCurrentAnimatorStateInfo(0));
            Assert.Equal(fresh.Animator.GetNextAnimatorStateInfo(0), used.Animator.GetNextAnimatorStateInfo(0));
            foreach (var path in new[] { TestRig.Hips, TestRig.Head, TestRig.Hand })
            {
                Assert.Equal(fresh.Bone(path).LocalPosition, used.Bone(path).LocalPosition);
                Assert.Equal(fresh.Bone(path).LocalRotation, used.Bone(path).LocalRotation);
            }
        }

        Assert.Equal(freshLog, usedLog);
        // The used rig was left at 0.5, so equality means that the default of 1 has come back.
        Assert.Equal(fresh.Animator.GetFloat("Forward"), used.Animator.GetFloat("Forward"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bone_that_appeared_at_an_animated_path_since_is_bound(bool replacesABone)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var path = replacesABone ? TestRig.Head : Tail;
        var controller = new AnimatorController("c");
        controller.AddLayer("Base").StateMachine.AddState("S", new AnimationClip("turn", 1f, true).AddTrack(new KeyframedBoneTrack(path).AddRotation(0f, turn)));
        var rig = new TestRig(controller);
        rig.Run(0.1f);
        rig.Animator.Controller = null;
        if (replacesABone)
        {
            // Renaming the old head takes it off the animated path, so only the new bone answers
            // to that path at the next binding.
            rig.Bone(TestRig.Head).GameObject.Name = "old head";
        }

        var bone = new GameObject(replacesABone ? "head" : "tail");
        bone.Transform.SetParent(rig.Bone(replacesABone ? TestRig.Neck : TestRig.Hips), false);

        rig.Animator.Controller = controller;
        rig.Animator.Rebind();
        rig.Run(0.1f);

        // Passes only if the path is looked up again; bones remembered from the first binding
        // would leave the new one unturned.
        Assert.Equal(turn, bone.Transform.LocalRotation);
    }

    [Fact]
    public void Binding_the_same_controller_to_the_same_bones_again_allocates_nothing()
    {
        // Without a log no behaviour is added, so neither its creation nor a growing list can
        // disturb the measurement.
        var controller = Controller(null);
        var rig = new TestRig(controller);
        // Warm-up, so that buffers and other one-time allocations are in place before measuring.
        for (var i = 0; i < 3; i++)
        {
            Cycle(rig, controller);
        }

        // Counts this thread only, so tests running on others do not affect the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle(rig, controller);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Cycle(TestRig rig, AnimatorController controller)
    {
        rig.Animator.Controller = null;
        rig.Animator.Controller = controller;
        rig.Animator.Rebind();
        // Part of the cycle so that work put off until the first step after binding is measured as
        // well.
        rig.Animator.Advance(1f / 60f);
    }

    /// <summary>Bones left in another pose than the bind pose, as a ragdoll leaves them.</summary>
    private static void Slump(TestRig rig)
    {
        rig.Bone(TestRig.Hips).LocalPosition = new Vector3(0.1f, 0.3f, -0.2f);
        rig.Bone(TestRig.Head).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f);
        rig.Bone(TestRig.Hand).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f);
    }

    /// <summary>A blend tree of a short and a long clip that fades to a pose on "Go"; with a log, the tree's state has a logging behaviour.</summary>
    private static AnimatorController Controller(List<(int Enters, float Length)>? log)
    {
        // At the default of 1 the tree plays only the 3 second clip. At 0.5 its length would be
        // 0.5 * 1 + 0.5 * 3 = 2, so a stale parameter shows in the logged length.
        var controller = new AnimatorController("c").AddFloat("Forward", 1f).AddBool("Go");
        var machine = controller.AddLayer("Base").StateMachine;
        var idle = new AnimationClip("idle", 1f, true).AddTrack(new KeyframedBoneTrack(TestRig.Head)
            .AddRotation(0f, Quaternion.Identity).AddRotation(1f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f)));
        var walk = new AnimationClip("walk", 3f, true).AddTrack(new KeyframedBoneTrack(TestRig.Hand)
            .AddRotation(0f, Quaternion.Identity).AddRotation(3f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.9f)));
        var tree = new BlendTree("move", BlendTreeType.Simple1D, "Forward").AddChild(idle, 0f).AddChild(walk, 1f);
        var move = machine.AddState("Move", tree);
        if (log is not null)
        {
            // A factory rather than a type argument, because the behaviour needs the log passed to
            // its constructor.
            move.AddBehaviour(() => new EnterLog(log));
        }

        var pose = machine.AddState("Pose", TestRig.StillClip("pose"));
        move.AddTransition(pose).When("Go").Fade(0.3f);
        return controller;
    }

    /// <summary>Logs, at each enter, how often this instance was entered and the length the state reports.</summary>
    private sealed class EnterLog(List<(int Enters, float Length)> log) : StateMachineBehaviour
    {
        /// <summary>
        /// Belongs to the instance, so it tells a new behaviour from one carried over from an
        /// earlier binding.
        /// </summary>
        private int enters;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => log.Add((++enters, stateInfo.Length));
    }
}
