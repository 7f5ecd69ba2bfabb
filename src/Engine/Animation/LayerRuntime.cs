/*
 * Runs the state logic of one layer. Update enters the default state if due, applies a requested
 * play, refreshes blend weights, advances the normalized times, completes a finished cross-fade,
 * tests transitions and then calls the behaviours. Current is the source and Next, when set, the
 * target of a fade; Blend divides the weight between them. Sample, CollectEvents and
 * AccumulateRoot read the times and spans that Update left behind, so they belong after it.
 */
using Engine.Diagnostics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// The playing state of one layer: the current state, an optional cross-fade target, their times,
/// requested plays, and the transition and behaviour logic of an update.
/// </summary>
internal sealed class LayerRuntime
{
    private readonly Animator animator;
    private readonly AnimatorParameterSet parameters;
    private readonly StateRuntime[] states;
    private readonly TransitionRuntime[] anyState;
    private readonly StateRuntime? defaultState;

    /// <summary>
    /// Normalized and not wrapped, so whole numbers count loops. The previous value marks the start
    /// of this update's span, used for exit times, events and root motion.
    /// </summary>
    private double currentTime;
    private double currentPrevious;
    /// <summary>
    /// Set when the state was entered during this update, which holds back its OnStateUpdate until
    /// the next one.
    /// </summary>
    private bool currentEnteredNow;
    private double nextTime;
    private double nextPrevious;
    private bool nextEnteredNow;
    private float elapsed;
    private float duration;
    /// <summary>
    /// Restart also runs in the constructor, so OnStateEnter of the default state waits for the
    /// first Update.
    /// </summary>
    private bool enterPending;

    private StateRuntime? pendingState;
    private float pendingTime;
    private float pendingFade;
    private bool pendingFadeFixed;

    public LayerRuntime(Animator animator, int index, AnimatorControllerLayer definition, AnimatorParameterSet parameters,
        StateRuntime[] states, TransitionRuntime[] anyState, StateRuntime? defaultState)
    {
        this.animator = animator;
        Index = index;
        Definition = definition;
        this.parameters = parameters;
        this.states = states;
        this.anyState = anyState;
        this.defaultState = defaultState;
        Weight = definition.DefaultWeight;
        // Has to come last, because it reads defaultState.
        Restart();
    }

    public int Index { get; }

    public AnimatorControllerLayer Definition { get; }

    public float Weight { get; set; }

    /// <summary>Per-bone mask weights (null = all bones), set at binding.</summary>
    public float[]? Mask { get; set; }

    public StateRuntime? Current { get; private set; }

    public StateRuntime? Next { get; private set; }

    public double CurrentTime => currentTime;

    public double NextTime => nextTime;

    public bool InTransition => Next is not null;

    /// <summary>0..1 progress of the running cross-fade.</summary>
    public float Blend => Next is null ? 0f : duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);

    public IReadOnlyList<StateRuntime> States => states;

    /// <summary>Back to the state of a newly bound layer: default weight, fresh behaviours and motions, the default state about to be entered.</summary>
    public void Reset()
    {
        Weight = Definition.DefaultWeight;
        foreach (var state in states) state.Renew();
        currentEnteredNow = nextEnteredNow = false;
        nextTime = nextPrevious = 0.0;
        elapsed = duration = 0f;
        pendingTime = pendingFade = 0f;
        pendingFadeFixed = false;
        Restart();
    }

    /// <summary>
    /// Drops a running fade and a waiting request without calling OnStateExit. The old elapsed and
    /// duration do not matter while Next is null.
    /// </summary>
    public void Restart()
    {
        Current = defaultState;
        Next = null;
        currentTime = currentPrevious = 0.0;
        enterPending = Current is not null;
        pendingState = null;
    }

    public StateRuntime? FindState(int hash)
    {
        // The first match wins, so a short name used in several nested machines finds the earliest
        // state in the array; a full path tells them apart.
        foreach (var s in states)
        {
            if (s.ShortNameHash == hash || s.FullPathHash == hash) return s;
        }
        return null;
    }

    /// <summary>Plays <paramref name="state"/> at the next update, at once or over a cross-fade.</summary>
    public void Request(StateRuntime state, float normalizedTime, float fade, bool fadeFixed)
    {
        // Only one request is kept; a second one before the next update replaces the first.
        pendingState = state;
        pendingTime = normalizedTime;
        pendingFade = fade;
        pendingFadeFixed = fadeFixed;
    }

    public void Update(float deltaTime)
    {
        // A layer without a default state stays idle. Past this point Current is never set back to
        // null during the update.
        if (Current is null) return;
        currentEnteredNow = false;
        nextEnteredNow = false;
        if (enterPending)
        {
            enterPending = false;
            currentEnteredNow = true;
            CallEnter(Current, currentTime);
        }
        if (pendingState is not null) ApplyRequest();

        // A blend tree's length follows its weights, so they are refreshed before the times
        // advance. A state fading into itself shares one motion and is updated once.
        Current.Motion?.UpdateWeights(parameters);
        if (Next is not null && !ReferenceEquals(Next, Current)) Next.Motion?.UpdateWeights(parameters);

        currentPrevious = currentTime;
        // A step of 0.1 s at speed 2 through a state 0.5 s long adds 0.4.
        currentTime += deltaTime * Speed(Current) / Current.Length;
        if (Next is not null)
        {
            nextPrevious = nextTime;
            nextTime += deltaTime * Speed(Next) / Next.Length;
            elapsed += deltaTime;
            if (elapsed >= duration) FinishTransition();
        }

        // Runs after a fade has completed, so the new current state can already leave in the same
        // update.
        EvaluateTransitions();

        if (!currentEnteredNow) CallUpdate(Current, currentTime);
        if (Next is not null && !nextEnteredNow) CallUpdate(Next, nextTime);
    }

    private float Speed(StateRuntime state) => state.Definition.Speed * state.SpeedMultiplier(parameters);

    private void ApplyRequest()
    {
        var state = pendingState!;
        // Cleared before any behaviour is called, so a request made from a callback survives until
        // the next update.
        pendingState = null;
        // Negative infinity means no start time was given: an immediate play of the state already
        // current is then ignored, and other cases start at 0.
        var keepTime = float.IsNegativeInfinity(pendingTime);
        var start = keepTime ? 0.0 : pendingTime;
        if (pendingFade <= 0f)
        {
            if (keepTime && ReferenceEquals(state, Current) && Next is null) return;
            if (Next is not null) CallExit(Next, nextTime);
            Next = null;
            CallExit(Current!, currentTime);
            EnterAsCurrent(state, start);
            return;
        }
        // A relative fade of 0.25 from a state 2 s long lasts 0.5 s.
        var seconds = pendingFadeFixed ? pendingFade : pendingFade * Current!.Length;
        BeginTransition(state, start, seconds);
    }

    private void EvaluateTransitions()
    {
        for (var i = 0; i < anyState.Length; i++)
        {
            var t = anyState[i];
            // During a fade the target counts as the playing state, so a condition that stays true
            // does not restart the fade each update.
            var playing = Next ?? Current;
            if (!t.Definition.CanTransitionToSelf && ReferenceEquals(t.Destination, playing)) continue;
            // A transition with neither a condition nor an exit time never fires.
            if (!t.HasConditions && !t.Definition.HasExitTime) continue;
            if (!t.ExitTimeReached(currentPrevious, currentTime) || !t.ConditionsHold(parameters)) continue;
            Fire(t);
            return;
        }
        // Any-state transitions can interrupt a fade; a state's own transitions wait until it is
        // over.
        if (Next is not null) return;
        var own = Current!.Transitions;
        for (var i = 0; i < own.Length; i++)
        {
            var t = own[i];
            if (!t.HasConditions && !t.Definition.HasExitTime) continue;
            if (!t.ExitTimeReached(currentPrevious, currentTime) || !t.ConditionsHold(parameters)) continue;
            Fire(t);
            return;
        }
    }

    private void Fire(TransitionRuntime t)
    {
        // Triggers are used up before exit and enter callbacks run, so one set by a callback is
        // not consumed by this transition.
        t.ConsumeTriggers(parameters);
        var d = t.Definition;
        var seconds = d.HasFixedDuration ? d.Duration : d.Duration * Current!.Length;
        if (seconds <= 0f)
        {
            if (Next is not null) CallExit(Next, nextTime);
            Next = null;
            CallExit(Current!, currentTime);
            EnterAsCurrent(t.Destination, d.Offset);
            return;
        }
        BeginTransition(t.Destination, d.Offset, seconds);
    }

    private void BeginTransition(StateRuntime destination, double offset, float seconds)
    {
        if (Next is not null)
        {
            // Only two states can blend, so an interrupted fade keeps the stronger one as source.
            // At 0.7 the old target becomes Current; at 0.3 the old target is exited instead.
            if (Blend >= 0.5f)
            {
                CallExit(Current!, currentTime);
                Current = Next;
                currentTime = nextTime;
                currentPrevious = nextPrevious;
                currentEnteredNow = nextEnteredNow;
            }
            else
            {
                CallExit(Next, nextTime);
            }
        }
        Next = destination;
        nextTime = nextPrevious = offset;
        elapsed = 0f;
        duration = seconds;
        nextEnteredNow = true;
        // The update's weight pass is already over when a transition fires; without this call a
        // blend tree not used before would have zero weights and add nothing to this frame's pose.
        destination.Motion?.UpdateWeights(parameters);
        CallEnter(destination, nextTime);
    }

    private void FinishTransition()
    {
        CallExit(Current!, currentTime);
        Current = Next;
        currentTime = nextTime;
        // The span and the entered flag move along with the state, so its events and root motion
        // for this update are still reported and a state entered just now gets no OnStateUpdate
        // yet.
        currentPrevious = nextPrevious;
        currentEnteredNow = nextEnteredNow;
        Next = null;
    }

    private void EnterAsCurrent(StateRuntime state, double time)
    {
        Current = state;
        // Equal times make an empty span, so entering by itself yields no events or root motion.
        currentTime = currentPrevious = time;
        currentEnteredNow = true;
        state.Motion?.UpdateWeights(parameters);
        CallEnter(state, time);
    }

    public void Sample(PoseBuffer pose)
    {
        // The two shares add up to 1; the layer's Weight and Mask are not applied here.
        var b = Blend;
        Current?.Motion?.Sample(pose, currentTime, 1f - b);
        if (Next is not null) Next.Motion?.Sample(pose, nextTime, b);
    }

    public void CollectEvents(List<AnimationEvent> sink)
    {
        var b = Blend;
        Current?.Motion?.CollectEvents(currentPrevious, currentTime, 1f - b, sink);
        if (Next is not null) Next.Motion?.CollectEvents(nextPrevious, nextTime, b, sink);
    }

    public void AccumulateRoot(ref RootMotionSum sum)
    {
        var b = Blend;
        Current?.Motion?.AccumulateRoot(currentPrevious, currentTime, 1f - b, ref sum);
        if (Next is not null) Next.Motion?.AccumulateRoot(nextPrevious, nextTime, b, ref sum);
    }

    public AnimatorStateInfo CurrentInfo() => Current?.Info(currentTime, parameters) ?? default;

    public AnimatorStateInfo NextInfo() => Next?.Info(nextTime, parameters) ?? default;

    private void CallEnter(StateRuntime state, double time)
    {
        var behaviours = state.Behaviours;
        if (behaviours.Length == 0) return;
        // All behaviours of the state receive the same snapshot, taken before the first one runs.
        var info = state.Info(time, parameters);
        for (var i = 0; i < behaviours.Length; i++)
        {
            var traced = AllocationTrace.Begin();
            // An exception is logged per behaviour, so the remaining ones still run and the state
            // change completes.
            try { behaviours[i].OnStateEnter(animator, info, Index); }
            catch (Exception e) { Log.Exception(e, animator.ToString()); }
            AllocationTrace.End(traced, behaviours[i].GetType(), "state behaviour");
        }
    }

    private void CallUpdate(StateRuntime state, double time)
    {
        var behaviours = state.Behaviours;
        if (behaviours.Length == 0) return;
        var info = state.Info(time, parameters);
        for (var i = 0; i < behaviours.Length; i++)
        {
            var traced = AllocationTrace.Begin();
            try { behaviours[i].OnStateUpdate(animator, info, Index); }
            catch (Exception e) { Log.Exception(e, animator.ToString()); }
            AllocationTrace.End(traced, behaviours[i].GetType(), "state behaviour");
        }
    }

    private void CallExit(StateRuntime state, double time)
    {
        var behaviours = state.Behaviours;
        if (behaviours.Length == 0) return;
        var info = state.Info(time, parameters);
        for (var i = 0; i < behaviours.Length; i++)
        {
            var traced = AllocationTrace.Begin();
            try { behaviours[i].OnStateExit(animator, info, Index); }
            catch (Exception e) { Log.Exception(e, animator.ToString()); }
            AllocationTrace.End(traced, behaviours[i].GetType(), "state behaviour");
        }
    }
}
