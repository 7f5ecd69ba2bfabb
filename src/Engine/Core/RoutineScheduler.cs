using Engine.Diagnostics;
using System.Collections;

namespace Engine.Core;

/// <summary>Advances routines at the points of the frame their waits name.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = new();
    private int passDepth;

    public int Count => routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        routine.IsDone = true;
        if (passDepth == 0) routines.Remove(routine);
    }

    public void StopAll(Component owner)
    {
        for (var i = routines.Count - 1; i >= 0; i--)
        {
            var r = routines[i];
            if (!ReferenceEquals(r.Owner, owner)) continue;
            r.IsDone = true;
            if (passDepth == 0) routines.RemoveAt(i);
        }
    }

    public void Clear() => routines.Clear();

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

    private void Pass(Func<Routine, bool> ready)
    {
        passDepth++;
        try
        {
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
            if (passDepth == 0) routines.RemoveAll(static r => r.IsDone);
        }
    }

    private static bool IsSatisfied(object? target) => target switch
    {
        CustomYieldInstruction custom => !custom.KeepWaiting,
        Routine other => other.IsDone,
        AsyncOperation op => op.IsDone,
        _ => true,
    };

    private void Advance(Routine r)
    {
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
                    continue;
                }
                if (top.Current is IEnumerator nested)
                {
                    r.Push(nested);
                    continue;
                }
                SetWait(r, top.Current);
                if (r.Wait == WaitKind.Condition && IsSatisfied(r.WaitTarget) && r.WaitTarget is not CustomYieldInstruction) continue;
                return;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, r.Owner.ToString());
        }
        r.IsDone = true;
        if (passDepth == 0) routines.Remove(r);
    }

    private static void SetWait(Routine r, object? value)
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
                r.WaitFixedStep = Time.FixedStepCount + (Time.InFixedTimeStep ? 1 : 0);
                break;
            case WaitForEndOfFrame:
                r.Wait = WaitKind.EndOfFrame;
                break;
            case CustomYieldInstruction or Routine or AsyncOperation:
                r.Wait = WaitKind.Condition;
                r.WaitTarget = value;
                break;
            default:
                r.Wait = WaitKind.Other;
                break;
        }
    }
}
