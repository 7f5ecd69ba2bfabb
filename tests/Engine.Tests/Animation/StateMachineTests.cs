/*
 * Checks how an Animator picks and times state changes: triggers, exit times, any-state
 * transitions, sub state machines, speed and damped parameters. Each playback test builds a
 * controller in code, steps a TestRig for a known time and reads the state info of layer 0.
 * Several expected values depend on which step a transition fires in, so step sizes and run
 * lengths are part of the test and cannot be changed freely.
 */
using Engine.Animation;
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

public sealed class StateMachineTests : EngineFixture
{
    [Fact]
    public void Parameter_ids_are_stable_and_address_the_same_parameter_as_the_name()
    {
        Assert.Equal(Animator.StringToHash("Forward"), Animator.StringToHash("Forward"));
        Assert.NotEqual(Animator.StringToHash("Forward"), Animator.StringToHash("Turn"));
        // Fixed value: ids must not change between runs or builds.
        Assert.Equal(823741406, Animator.StringToHash("Forward"));

        var controller = new AnimatorController("c").AddFloat("Forward").AddInt("Melee", -2);
        controller.AddLayer("Base").StateMachine.AddState("Idle", TestRig.StillClip("idle"));
        var rig = new TestRig(controller);
        var id = Animator.StringToHash("Forward");
        // Written by id and read back by name, which shows that both reach the same parameter.
        rig.Animator.SetFloat(id, 0.7f);
        Assert.Equal(0.7f, rig.Animator.GetFloat("Forward"));
        Assert.Equal(-2, rig.Animator.GetInteger("Melee"));
    }

    [Fact]
    public void A_trigger_is_consumed_by_exactly_one_transition()
    {
        var controller = new AnimatorController("c").AddTrigger("Go");
        var machine = controller.AddLayer("Base").StateMachine;
        var a = machine.AddState("A", TestRig.StillClip("a"));
        var b = machine.AddState("B", TestRig.StillClip("b"));
        var c = machine.AddState("C", TestRig.StillClip("c"));
        // With no fade B is entered at once, which leaves nearly the whole half second for the
        // second transition to fire if the trigger were still set.
        a.AddTransition(b).When("Go").Duration = 0f;
        b.AddTransition(c).When("Go").Duration = 0f;
        var rig = new TestRig(controller);

        rig.Animator.SetTrigger("Go");
        rig.Run(0.5f);

        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        // GetBool also reads triggers; false means that the transition to B used it up.
        Assert.False(rig.Animator.GetBool("Go"));
    }

    [Fact]
    public void A_trigger_that_no_transition_tests_stays_set()
    {
        var controller = new AnimatorController("c").AddTrigger("Go").AddTrigger("Other");
        var machine = controller.AddLayer("Base").StateMachine;
        machine.AddState("A", TestRig.StillClip("a")).AddTransition(machine.AddState("B", TestRig.StillClip("b"))).When("Other");
        var rig = new TestRig(controller);

        // The only transition tests the other trigger, so nothing may consume this one.
        rig.Animator.SetTrigger("Go");
        rig.Run(0.2f);

        Assert.True(rig.Animator.GetBool("Go"));
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
    }

    [Fact]
    public void Exit_time_starts_the_cross_fade_which_lasts_its_duration()
    {
        var controller = new AnimatorController("c");
        var machine = controller.AddLayer("Base").StateMachine;
        var a = machine.AddState("A", TestRig.StillClip("a", 1f));
        var b = machine.AddState("B", TestRig.StillClip("b", 2f));
        var t = a.AddTransition(b).AtExitTime(0.75f);
        t.Duration = 0.25f;
        var rig = new TestRig(controller);
        var animator = rig.Animator;

        // A sixteenth is exact in binary, so the summed time meets 0.75 exactly and rounding
        // cannot shift the transition by a step.
        const float step = 1f / 16f;
        // Eleven steps, one short of the exit time.
        rig.Run(0.6875f, step);
        Assert.False(animator.IsInTransition(0));

        // The twelfth step reaches 0.75 and starts the fade, with B as the next state.
        rig.Run(step, step);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("B"));

        // Three steps cover 0.1875 of the 0.25 second fade, and the fourth ends it.
        rig.Run(3 * step, step);
        Assert.True(animator.IsInTransition(0));

        rig.Run(step, step);
        Assert.False(animator.IsInTransition(0));
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("B"));
        // B has been playing since the fade began, so it stands at 0.25 of its 2 seconds, or
        // 0.125, when it becomes current.
        Assert.Equal(0.25f / 2f, info.NormalizedTime, 4);
        Assert.Equal(2f, info.Length);
    }

    [Fact]
    public void Exit_time_below_one_fires_once_per_loop_when_conditions_hold()
    {
        var controller = new AnimatorController("c").AddBool("Ready");
        var machine = controller.AddLayer("Base").StateMachine;
        var a = machine.AddState("A", TestRig.StillClip("a", 1f));
        var b = machine.AddState("B", TestRig.StillClip("b"));
        var t = a.AddTransition(b).AtExitTime(0.5f).When("Ready");
        t.Duration = 0f;
        var rig = new TestRig(controller);

        // Passes the exit time at 0.5 while the condition is false, so this loop's chance is gone.
        rig.Run(0.625f, 0.125f);
        rig.Animator.SetBool("Ready", true);
        // Ends at 1.25 seconds. The condition holds now, but the next exit point is at 1.5, so A
        // must still be current.
        rig.Run(0.625f, 0.125f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("A"));

        // Ends at 1.625 and so crosses 1.5 with the condition true.
        rig.Run(0.375f, 0.125f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    [Fact]
    public void Any_state_transitions_win_over_the_current_states_own_and_do_not_restart_themselves()
    {
        var controller = new AnimatorController("c").AddBool("Go");
        var machine = controller.AddLayer("Base").StateMachine;
        var a = machine.AddState("A", TestRig.StillClip("a"));
        var b = machine.AddState("B", TestRig.StillClip("b"));
        var death = machine.AddState("Death", TestRig.StillClip("d"));
        a.AddTransition(b).When("Go").Duration = 0f;
        // Tests the same bool as A's own transition, so both are ready in the same step and only
        // priority decides.
        machine.AddAnyStateTransition(death).When("Go").Duration = 0f;
        var rig = new TestRig(controller);

        // A bool is not consumed, so the any-state condition stays true while Death plays and
        // would restart it at each step if that were allowed.
        rig.Animator.SetBool("Go", true);
        rig.Run(0.1f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Death"));

        rig.Run(0.5f);
        // Of 0.6 seconds in all, the first step of 1/60 goes into the change, and Death plays for
        // the rest. A restart at each step would leave this near 0.
        Assert.Equal(0.6f - 1f / 60f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void Any_state_transition_to_self_restarts_when_allowed()
    {
        var controller = new AnimatorController("c").AddTrigger("Hit");
        var machine = controller.AddLayer("Base").StateMachine;
        var hit = machine.AddState("Hit", TestRig.StillClip("h", 1f, loop: false));
        var t = machine.AddAnyStateTransition(hit).When("Hit");
        t.Duration = 0f;
        // Needed because Hit is already the current state when the trigger is set.
        t.CanTransitionToSelf = true;
        var rig = new TestRig(controller);

        rig.Run(0.5f);
        // A trigger is used up by one transition, so the state restarts once and then plays on.
        rig.Animator.SetTrigger("Hit");
        rig.Run(0.1f);

        // About 0.083, as the step that restarts the state does not advance it. Without a restart
        // this would read about 0.6.
        Assert.Equal(0.1f - 1f / 60f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
    }

    [Fact]
    public void Play_and_cross_fade_by_name_reach_states_in_sub_state_machines()
    {
        var controller = new AnimatorController("c");
        var root = controller.AddLayer("Base").StateMachine;
        root.AddState("Idle", TestRig.StillClip("idle"));
        var air = root.AddStateMachine("Air");
        air.AddState("Fall", TestRig.StillClip("fall"));
        var rig = new TestRig(controller);
        var animator = rig.Animator;

        animator.Play("Fall");
        rig.Run(0.1f);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Fall"));
        // The full name is layer, sub state machine and state joined by dots; the short name
        // matches as well.
        Assert.True(info.IsName("Base.Air.Fall"));

        animator.CrossFadeInFixedTime("Idle", 0.2f);
        // Half of the 0.2 second fade has passed; the next 0.15 seconds carry it beyond the end.
        rig.Run(0.1f);
        Assert.True(animator.IsInTransition(0));
        rig.Run(0.15f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_transition_into_a_sub_state_machine_enters_its_default_state()
    {
        var controller = new AnimatorController("c").AddTrigger("Jump");
        var root = controller.AddLayer("Base").StateMachine;
        var idle = root.AddState("Grounded", TestRig.StillClip("idle"));
        var air = root.AddStateMachine("Airborne");
        // Added first, which makes it the default state that a transition into the machine lands
        // on.
        air.AddState("Rise", TestRig.StillClip("rise"));
        air.AddState("Fall", TestRig.StillClip("fall"));
        idle.AddTransition(air).When("Jump").Duration = 0f;
        var rig = new TestRig(controller);

        rig.Animator.SetTrigger("Jump");
        rig.Run(0.05f);

        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Rise"));
    }

    [Fact]
    public void Speed_parameter_scales_the_state_playback()
    {
        var controller = new AnimatorController("c").AddFloat("ShootSpeed", 1f);
        var state = controller.AddLayer("Base").StateMachine.AddState("Shoot", TestRig.StillClip("shoot", 1f));
        state.SpeedParameter = "ShootSpeed";
        // State speed and parameter multiply: 0.5 * 4 = 2, so half a second plays the whole
        // one-second clip.
        state.Speed = 0.5f;
        var rig = new TestRig(controller);
        rig.Animator.SetFloat("ShootSpeed", 4f);

        rig.Run(0.5f);

        Assert.Equal(1f, rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
        // Reports the parameter's factor alone, without the state's own 0.5.
        Assert.Equal(4f, rig.Animator.GetCurrentAnimatorStateInfo(0).SpeedMultiplier);
    }

    [Fact]
    public void Damped_float_approaches_the_target_without_overshoot()
    {
        var controller = new AnimatorController("c").AddFloat("Forward");
        controller.AddLayer("Base").StateMachine.AddState("Idle");
        var rig = new TestRig(controller);
        var id = Animator.StringToHash("Forward");
        var previous = 0f;
        for (var i = 0; i < 60; i++)
        {
            // Each call moves the value part of the way, with 0.1 as damping time and 1/60 as
            // elapsed time. The animator is not stepped, so the calls alone do the work.
            rig.Animator.SetFloat(id, 1f, 0.1f, 1f / 60f);
            var value = rig.Animator.GetFloat(id);
            // The lower bound is the last value, so the value may neither fall back nor pass the
            // target of 1.
            Assert.InRange(value, previous, 1f);
            previous = value;
        }
        // Sixty calls cover one second, ten times the damping time, which is enough to settle
        // within two decimals.
        Assert.Equal(1f, previous, 2);
    }
}
