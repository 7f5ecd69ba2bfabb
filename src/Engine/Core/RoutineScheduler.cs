/*
 * Steps iterator-based routines, each held in a reusable RoutineRun. Start runs the body at once
 * up to its first real wait; SetWait turns the yielded value into a WaitKind with its resume data,
 * and the frame, fixed and end-of-frame passes call Advance on runs whose wait is over. While
 * passDepth is above zero, ended runs are only marked done and stay listed, so indexes hold until
 * the outermost pass removes them. Retired records collect in spare for the next Start.
 */
using Engine.Diagnostics;
using System.Collections;

namespace Engine.Core;

/// <summary>
/// Advances routines at the points of the frame their waits name. A routine's record goes back for reuse once it ended
/// and is off the list, outside any pass and not being advanced, so a start once warm makes no garbage of its own.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly List<RoutineRun> routines = new();
    private readonly Stack<RoutineRun> spare = new();
    private int passDepth;

    public int Count => routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var run = spare.Count > 0 ? spare.Pop() : new RoutineRun();
        run.Begin(owner, body);
        run.Listed = true;
        routines.Add(run);
        // The handle must be made before Advance: a body that ends at once may retire the record,
        // raising Generation from 0 to 1, say. A handle made afterwards would carry 1 and match
        // the record's next start.
        var routine = new Routine(run);
        Advance(run);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.Run is not { } run) return;
        run.IsDone = true;
        // During a pass the run is only marked, and RemoveDone takes it off the list later.
        if (passDepth == 0) Unlist(run);
    }

    public void StopAll(Component owner)
    {
        // Walks backwards because Unlist removes the current entry, which shifts only those
        // already visited.
        for (var i = routines.Count - 1; i >= 0; i--)
        {
            var r = routines[i];
            if (!ReferenceEquals(r.Owner, owner)) continue;
            r.IsDone = true;
            if (passDepth == 0) Unlist(r);
        }
    }

    /// <summary>Drops every routine; their handles are left as they were, never done.</summary>
    public void Clear()
    {
        foreach (var r in routines) r.Listed = false;
        routines.Clear();
    }

    /// <summary>
    /// The frame test keeps a routine from resuming in the frame it yielded in: with WaitFrame 10
    /// it needs FrameCount 11 or more, even for a wait of zero seconds.
    /// </summary>
    public void ResumeFramePass() => Pass(static r => r.Wait switch
    {
        WaitKind.NextFrame => Time.FrameCount > r.WaitFrame,
        WaitKind.GameSeconds => Time.FrameCount > r.WaitFrame && Time.GameTime >= r.ResumeAt,
        WaitKind.RealSeconds => Time.FrameCount > r.WaitFrame && Time.RealtimeSinceStartup >= r.ResumeAt,
        WaitKind.Condition => Time.FrameCount > r.WaitFrame && IsSatisfied(r.WaitTarget),
        WaitKind.Other => Time.FrameCount > r.WaitFrame,
        _ => false,
    });

    public void ResumeFixedPass() => Pass(static r => r.Wait == WaitKind.FixedStep && Time.FixedStepCount >= r.WaitFixedStep);

    public void ResumeEndOfFramePass() => Pass(static r => r.Wait == WaitKind.EndOfFrame);

    private void Pass(Func<RoutineRun, bool> ready)
    {
        passDepth++;
        try
        {
            // Fixed before the loop: routines started during the pass are appended beyond it, and
            // Start has already advanced them once.
            var count = routines.Count;
            for (var i = 0; i < count; i++)
            {
                var r = routines[i];
                if (!r.IsDone && ready(r)) Advance(r);
            }
        }
        finally
        {
            passDepth--;
            if (passDepth == 0) RemoveDone();
        }
    }

    private static bool IsSatisfied(object? target) => target switch
    {
        CustomYieldInstruction custom => !custom.KeepWaiting,
        Routine other => other.IsDone,
        AsyncOperation op => op.IsDone,
        _ => true,
    };

    private void Advance(RoutineRun r)
    {
        r.Advancing = true;
        try
        {
            while (r.Top is { } top && !r.IsDone)
            {
                var traced = AllocationTrace.Begin();
                var more = top.MoveNext();
                AllocationTrace.End(traced, top.GetType(), "routine");
                if (!more)
                {
                    r.Pop();
                    // The outer sequence goes on in the same call, so the end of a nested one
                    // costs no frame.
                    continue;
                }
                if (top.Current is IEnumerator nested)
                {
                    r.Push(nested);
                    continue;
                }
                SetWait(r, top.Current);
                // A routine or async operation that is already done does not pause the sequence. A
                // CustomYieldInstruction is left to a later frame pass even if it is already
                // satisfied.
                if (r.Wait == WaitKind.Condition && IsSatisfied(r.WaitTarget) && r.WaitTarget is not CustomYieldInstruction) continue;
                r.Advancing = false;
                // Reached with IsDone set when the body stopped its own routine during MoveNext
                // and then yielded.
                if (r.IsDone && passDepth == 0) Unlist(r);
                return;
            }
        }
        catch (Exception e)
        {
            // An exception in a nested sequence ends the whole routine; the outer sequences never
            // see it.
            Log.Exception(e, r.Owner.ToString());
        }
        r.Advancing = false;
        r.IsDone = true;
        if (passDepth == 0) Unlist(r);
    }

    /// <summary>Takes an ended routine off the list and keeps its record for a later start, unless it is still being advanced.</summary>
    private void Unlist(RoutineRun r)
    {
        if (r.Listed)
        {
            routines.Remove(r);
            r.Listed = false;
        }
        // A routine that stops itself outside a pass comes here twice: first from Stop, which only
        // takes it off the list, then from Advance, which keeps the record once MoveNext has
        // returned.
        if (!r.Advancing) Keep(r);
    }

    /// <summary>After a pass: the ended routines leave the list, the others keep their order.</summary>
    private void RemoveDone()
    {
        // Compacts in place: for A, B, C with B done, C moves to index 1 and the last slot is
        // trimmed.
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (!r.IsDone)
            {
                routines[kept++] = r;
                continue;
            }
            r.Listed = false;
            if (!r.Advancing) Keep(r);
        }
        routines.RemoveRange(kept, routines.Count - kept);
    }

    private void Keep(RoutineRun r)
    {
        // Retire comes first, so old handles stop matching before the record can be handed out
        // again.
        r.Retire();
        spare.Push(r);
    }

    private static void SetWait(RoutineRun r, object? value)
    {
        r.WaitFrame = GameLoop.CurrentFrameIndex;
        r.WaitTarget = null;
        switch (value)
        {
            case null:
                r.Wait = WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                r.Wait = WaitKind.GameSeconds;
                r.ResumeAt = Time.GameTime + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Wait = WaitKind.RealSeconds;
                r.ResumeAt = Time.RealtimeSinceStartup + w.Seconds;
                break;
            case WaitForFixedUpdate:
                r.Wait = WaitKind.FixedStep;
                // Inside fixed step 7 the target is 8, so the same step cannot resume it; outside
                // a step the target is 7 and the next fixed pass may.
                r.WaitFixedStep = Time.FixedStepCount + (Time.InFixedTimeStep ? 1 : 0);
                break;
            case WaitForEndOfFrame:
                r.Wait = WaitKind.EndOfFrame;
                break;
            case CustomYieldInstruction or Routine or AsyncOperation:
                r.Wait = WaitKind.Condition;
                r.WaitTarget = value;
                break;
            // Any other yielded value, such as a number, waits for a later frame just as null
            // does.
            default:
                r.Wait = WaitKind.Other;
                break;
        }
    }
}
