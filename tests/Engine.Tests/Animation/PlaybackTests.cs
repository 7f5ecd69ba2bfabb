/*
 * Checks what an Animator does while states play: behaviour callbacks, animation events, root
 * motion, blend trees, masked layers, float and colour curves, and rebinding. Most tests build a
 * controller in code, hand it to a TestRig, step it, and compare bones, weights or logs with
 * numbers worked out from the clip lengths. The rig's Run and the animator's Advance step the
 * animation directly, while HeadlessHost runs whole engine frames, which the tests on components
 * and transforms rely on. The small components at the top record what the animator calls.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

public sealed class PlaybackTests : EngineFixture
{
    private sealed class Recorder : StateMachineBehaviour
    {
        /// <summary>
        /// Static because AddBehaviour creates the instances itself, so the test holds no reference
        /// to them. Both states write to the one list, which keeps their relative order, and a test
        /// must clear it before use.
        /// </summary>
        public static readonly List<string> Log = new();

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log.Add(Name(stateInfo) + ".enter");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log.Add(Name(stateInfo) + ".update");

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Log.Add(Name(stateInfo) + ".exit");

        /// <summary>
        /// Anything that is not A is taken for B, so this recorder only suits controllers with
        /// those two states.
        /// </summary>
        private static string Name(AnimatorStateInfo info) => info.IsName("A") ? "A" : "B";
    }

    private sealed class EventCounter : Component, IAnimationEventReceiver
    {
        public readonly List<float> Times = new();

        /// <summary>
        /// The animator raises the event by name; the handler notes the game time of each call.
        /// </summary>
        public void RegisterAnimationEvents(AnimationEventTable table) => table.Add("Step", () => Times.Add(Time.GameTime));
    }

    private sealed class MoveTaker : Component, IAnimatorMoveHandler
    {
        public Vector3 Total;

        /// <summary>
        /// With a handler on the object the animator leaves the transform alone, so the sum of the
        /// deltas is the whole root motion.
        /// </summary>
        public void OnAnimatorMove() => Total += GetComponent<Animator>()!.DeltaPosition;
    }

    [Fact]
    public void Behaviours_get_enter_update_exit_in_order_across_a_cross_fade()
    {
        Recorder.Log.Clear();
        var controller = new AnimatorController("c").AddTrigger("Go");
        var machine = controller.AddLayer("Base").StateMachine;
        var a = machine.AddState("A", TestRig.StillClip("a")).AddBehaviour<Recorder>();
        var b = machine.AddState("B", TestRig.StillClip("b")).AddBehaviour<Recorder>();
        a.AddTransition(b).When("Go").Fade(0.15f);
        var rig = new TestRig(controller);

        // Two steps: the first enters A, the second updates it. A state gets no update in the step
        // that enters it.
        rig.Run(0.2f, 0.1f);
        rig.Animator.SetTrigger("Go");
        // The first step enters B and still updates A, the second updates both at 0.1 of the 0.15
        // fade, and the third passes the end of the fade, so A exits before B's update.
        rig.Run(0.3f, 0.1f);

        Assert.Equal(new[] { "A.enter", "A.update", "B.enter", "A.update", "A.update", "B.update", "A.exit", "B.update" }, Recorder.Log);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    public void An_event_fires_once_per_loop_at_its_time(float step)
    {
        var clip = TestRig.StillClip("walk", 1f).AddEvent(0.3f, "Step");
        var controller = new AnimatorController("c");
        controller.AddLayer("Base").StateMachine.AddState("Walk", clip);
        var rig = new TestRig(controller);
        var fired = 0;
        rig.Animator.Events.Add("Step", () => fired++);

        // About 4.9 seconds in whole steps: 294, 49, 16 and 7 steps. Even the shortest run, 16
        // steps of 0.3, reaches 4.8 and so passes all five events, at 0.3, 1.3, 2.3, 3.3 and 4.3.
        var steps = (int)MathF.Round(4.9f / step);
        var hits = new List<double>();
        double time = 0;
        for (var i = 0; i < steps; i++)
        {
            var before = fired;
            rig.Animator.Advance(step);
            time += step;
            // Notes the time at the end of the step that fired. Each step is shorter than the
            // one-second loop, so a step holds one event at most.
            if (fired > before) hits.Add(time);
        }

        Assert.Equal(5, fired);
        // An event may be noticed up to one step late but never early: with steps of 0.7 the event
        // at 1.3 is seen at 1.4. The small margin absorbs rounding in the summed time.
        for (var loop = 0; loop < hits.Count; loop++) Assert.InRange(hits[loop], loop + 0.3 - 1e-4, loop + 0.3 + step + 1e-4);
    }

    [Fact]
    public void Receivers_on_the_object_register_their_handlers_when_the_animator_binds()
    {
        var clip = TestRig.StillClip("walk", 1f).AddEvent(0.5f, "Step");
        var controller = new AnimatorController("c");
        controller.AddLayer("Base").StateMachine.AddState("Walk", clip);
        var rig = new TestRig(controller);
        // Added after the rig is built but before the first frame, so its handler is registered in
        // time for the first event.
        var counter = rig.Root.AddComponent<EventCounter>();

        HeadlessHost.RunSeconds(2.1f);

        // 2.1 seconds pass the events at 0.5 and 1.5 but not the one at 2.5.
        Assert.Equal(2, counter.Times.Count);
    }

    private static AnimationClip WalkClip(float metresPerLoop, float turnDegreesPerLoop = 0f)
    {
        var clip = TestRig.StillClip("walk", 1.25f);
        var turn = turnDegreesPerLoop * MathF.PI / 180f;
        // p runs from 0 to 1 over the loop, whatever the clip's length, so at p = 1 the root has
        // moved and turned by the full amounts per loop.
        clip.AddTrack(new ProceduralBoneTrack(AnimationClip.RootPath,
            p => Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * p),
            p => new Vector3(0f, 0f, metresPerLoop * p)));
        return clip;
    }

    [Fact]
    public void Root_motion_moves_the_object_by_the_clips_displacement_in_its_facing()
    {
        var controller = new AnimatorController("c");
        controller.AddLayer("Base").StateMachine.AddState("Walk", WalkClip(1.5f));
        var rig = new TestRig(controller);
        // A quarter turn about Y points the object's forward from +Z to +X, so the clip's forward
        // travel must show up in X and leave Z at 0.
        rig.Root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        HeadlessHost.RunFrames(150);

        // Counts loops from the host's own frame time, so the expected distance holds for whatever
        // step the host uses.
        var loops = 150 * HeadlessHost.DefaultFrameTime / 1.25f;
        Assert.Equal(1.5f * loops, rig.Root.Transform.Position.X, 3);
        Assert.Equal(0f, rig.Root.Transform.Position.Z, 3);
    }

    [Fact]
    public void Root_motion_with_a_turn_composes_across_loops()
    {
        var controller = new AnimatorController("c");
        controller.AddLayer("Base").StateMachine.AddState("Walk", WalkClip(0f, 90f));
        var rig = new TestRig(controller);

        // Two loops of 1.25 seconds at 90 degrees each make a half turn, so forward ends at -Z. A
        // turn lost when the clip wraps would show here.
        rig.Run(2.5f, 0.05f);

        var forward = Vector3.Transform(Vector3.UnitZ, rig.Root.Transform.Rotation);
        Assert.Equal(-1f, forward.Z, 3);
    }

    [Fact]
    public void A_move_handler_takes_the_root_motion_and_the_object_stays()
    {
        var controller = new AnimatorController("c");
        controller.AddLayer("Base").StateMachine.AddState("Walk", WalkClip(2f));
        var rig = new TestRig(controller);
        var taker = rig.Root.AddComponent<MoveTaker>();

        rig.Run(2.5f, 0.05f);

        // Two loops of 2 metres reach the handler, while the object itself has not moved.
        Assert.Equal(4f, taker.Total.Z, 3);
        Assert.Equal(Vector3.Zero, rig.Root.Transform.Position);
    }

    [Fact]
    public void A_1d_blend_tree_weights_the_two_clips_around_the_parameter()
    {
        var idle = TestRig.StillClip("idle", 2f);
        var walk = TestRig.StillClip("walk", 1f);
        var run = TestRig.StillClip("run", 0.5f);
        // The children are added out of threshold order on purpose of the test: the tree must
        // still find the neighbours of the parameter by value.
        var tree = new BlendTree("move", BlendTreeType.Simple1D, "Forward").AddChild(run, 1f).AddChild(idle, 0f).AddChild(walk, 0.5f);
        var controller = new AnimatorController("c").AddFloat("Forward");
        controller.AddLayer("Base").StateMachine.AddState("Move", tree);
        var rig = new TestRig(controller);
        // 0.75 lies midway between walk at 0.5 and run at 1, so each gets half the weight and idle
        // drops out of the list.
        rig.Animator.SetFloat("Forward", 0.75f);
        rig.Run(0.1f);

        var clips = new List<AnimatorClipInfo>();
        rig.Animator.GetCurrentAnimatorClipInfo(0, clips);

        Assert.Equal(2, clips.Count);
        Assert.Contains(clips, c => c.Clip == walk && Math.Abs(c.Weight - 0.5f) < 1e-4f);
        Assert.Contains(clips, c => c.Clip == run && Math.Abs(c.Weight - 0.5f) < 1e-4f);
        // The state's length is the weighted mean of the clip lengths: 0.5 * 1 + 0.5 * 0.5 = 0.75.
        // That it equals the parameter is chance.
        Assert.Equal(0.75f, rig.Animator.GetCurrentAnimatorStateInfo(0).Length, 4);
    }

    [Theory]
    [InlineData(0f, 1f, "fwd")]
    [InlineData(1f, 0f, "right")]
    [InlineData(-1f, 0f, "left")]
    [InlineData(0f, -1f, "back")]
    [InlineData(0f, 0f, "idle")]
    public void A_2d_blend_tree_gives_the_child_at_the_parameter_point_full_weight(float x, float y, string expected)
    {
        var tree = new BlendTree("strafe", BlendTreeType.FreeformCartesian2D, "StrafeX", "StrafeY");
        foreach (var (name, position) in new[] { ("idle", Vector2.Zero), ("fwd", Vector2.UnitY), ("back", -Vector2.UnitY), ("right", Vector2.UnitX), ("left", -Vector2.UnitX) })
            tree.AddChild(TestRig.StillClip(name), position);
        var controller = new AnimatorController("c").AddFloat("StrafeX").AddFloat("StrafeY");
        controller.AddLayer("Base").StateMachine.AddState("Strafe", tree);
        var rig = new TestRig(controller);
        rig.Animator.SetFloat("StrafeX", x);
        rig.Animator.SetFloat("StrafeY", y);
        rig.Run(0.05f);

        var clips = new List<AnimatorClipInfo>();
        rig.Animator.GetCurrentAnimatorClipInfo(0, clips);

        // Looks only at the heaviest clip, so children listed with no weight would not matter.
        var top = clips.OrderByDescending(c => c.Weight).First();
        Assert.Equal(expected, top.Clip.Name);
        Assert.Equal(1f, top.Weight, 4);
    }

    [Fact]
    public void An_upper_body_layer_drives_only_its_masked_bones_by_its_weight()
    {
        var bent = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        // The two clips give opposite poses, bent hips with a straight forearm and the reverse, so
        // each bone tells which layer has driven it.
        var baseClip = new AnimationClip("walk", 1f, true)
            .AddTrack(new KeyframedBoneTrack(TestRig.Hips).AddRotation(0f, bent))
            .AddTrack(new KeyframedBoneTrack(TestRig.Forearm).AddRotation(0f, Quaternion.Identity));
        var upperClip = new AnimationClip("aim", 1f, true)
            .AddTrack(new KeyframedBoneTrack(TestRig.Hips).AddRotation(0f, Quaternion.Identity))
            .AddTrack(new KeyframedBoneTrack(TestRig.Forearm).AddRotation(0f, bent));
        var controller = new AnimatorController("c");
        controller.AddLayer("Base").StateMachine.AddState("Walk", baseClip);
        var upper = controller.AddLayer("Upper");
        // The forearm is not named, yet it must follow this layer: including a path covers the
        // bones below it. The hips lie outside.
        upper.Mask = new AvatarMask().Include(TestRig.Spine);
        upper.StateMachine.AddState("Aim", upperClip);
        var rig = new TestRig(controller);

        rig.Animator.SetLayerWeight(1, 0.5f);
        rig.Run(0.1f);

        Assert.True(Quaternion.Dot(bent, rig.Bone(TestRig.Hips).LocalRotation) > 0.99999f);
        // Half the weight between no turn and a turn of 1 radian gives 0.5 radian on the forearm,
        // while the hips keep the base layer's full turn.
        var halfway = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        Assert.True(Quaternion.Dot(halfway, rig.Bone(TestRig.Forearm).LocalRotation) > 0.9999f);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_bones_to_other_code()
    {
        var clip = new AnimationClip("pose", 1f, true).AddTrack(new KeyframedBoneTrack(TestRig.Head).AddRotation(0f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f)));
        var controller = new AnimatorController("c");
        controller.AddLayer("Base").StateMachine.AddState("Pose", clip);
        var rig = new TestRig(controller);
        // The animator has to have bound and posed the head before it is switched off; otherwise
        // the test would not show that it lets go of the bone.
        HeadlessHost.RunFrames(2);

        rig.Animator.Enabled = false;
        var written = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        rig.Bone(TestRig.Head).LocalRotation = written;
        HeadlessHost.RunFrames(3);

        // Compared exactly, since even a rewrite of a similar pose would count as interference.
        Assert.Equal(written, rig.Bone(TestRig.Head).LocalRotation);
        Assert.True(rig.Animator.IsInitialized);
    }

    [Fact]
    public void Rebind_restores_the_bind_pose_and_restarts_the_default_state()
    {
        var clip = new AnimationClip("pose", 1f, true).AddTrack(new KeyframedBoneTrack(TestRig.Head).AddRotation(0f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f)));
        var controller = new AnimatorController("c").AddBool("Flag");
        var machine = controller.AddLayer("Base").StateMachine;
        machine.AddState("Idle", TestRig.StillClip("idle"));
        machine.AddState("Pose", clip);
        var rig = new TestRig(controller);
        // Moves off the default state, Idle, which was added first, so that the return to it can
        // be seen.
        rig.Animator.Play("Pose");
        rig.Animator.SetBool("Flag", true);
        rig.Run(0.1f);

        // The checks follow without another step, so pose, parameters and state must all be reset
        // by the call itself.
        rig.Animator.Rebind();

        Assert.Equal(Quaternion.Identity, rig.Bone(TestRig.Head).LocalRotation);
        Assert.False(rig.Animator.GetBool("Flag"));
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Float_curves_at_the_root_drive_the_parameter_of_that_name()
    {
        // The curve rises from 0 to 2 over one second, so it reads 1 at the half second this test
        // runs.
        var clip = TestRig.StillClip("c", 1f).AddFloatCurve(AnimationClip.RootPath, "Blend", AnimationCurve.Linear(0f, 0f, 1f, 2f));
        var controller = new AnimatorController("c").AddFloat("Blend");
        controller.AddLayer("Base").StateMachine.AddState("S", clip);
        var rig = new TestRig(controller);

        rig.Run(0.5f, 0.05f);

        Assert.Equal(1f, rig.Animator.GetFloat("Blend"), 3);
    }

    [Fact]
    public void Color_curves_on_a_child_tint_its_interface_graphic()
    {
        // Alpha rises while green falls, both meeting at 0.5 halfway. Red and blue have no curve
        // and must keep the values set on the image.
        var clip = new AnimationClip("blink", 1f, false)
            .AddFloatCurve("Blink", "Color.a", AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .AddFloatCurve("Blink", "Color.g", AnimationCurve.Linear(0f, 1f, 1f, 0f));
        var controller = new AnimatorController("c");
        controller.AddLayer("Base").StateMachine.AddState("S", clip);
        var root = new GameObject("Bar");
        // The name has to match the path in the curves, as that is how they find this child.
        var child = new GameObject("Blink");
        child.Transform.SetParent(root.Transform, false);
        var image = child.AddComponent<Engine.UI.Image>();
        image.Color = new Engine.Rendering.Color(0.3f, 1f, 0.2f, 1f);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;

        // Ten steps of 0.05 make half a second, driven straight through the animator without a rig
        // or host frames.
        for (var i = 0; i < 10; i++) animator.Advance(0.05f);

        Assert.Equal(0.5f, image.Color.A, 2);
        Assert.Equal(0.5f, image.Color.G, 2);
        Assert.Equal(0.3f, image.Color.R, 3);
        Assert.Equal(0.2f, image.Color.B, 3);
    }
}
