using Engine.Core;

namespace Game.Frame;

/// <summary>One test of the first-launch benchmark: started by <see cref="Init"/>, it ends with a score from 0 to about 100 (higher is better).</summary>
public abstract class PerformanceTest : Component
{
    public bool IsEnd;

    /// <summary>The test's score is not counted.</summary>
    public bool IsNotReturnResults;

    /// <summary>How long the test runs, in seconds.</summary>
    public float DetectingTime;

    public float Result;

    public event CalcOfResults? EndTestingEvent;

    public abstract void Init();

    public virtual float GetResult() => Result;

    public abstract void EndTesting();

    public void CallEndTestingEvent(float result, PerformanceTest test)
    {
        IsEnd = true;
        EndTestingEvent?.Invoke(result, test);
    }
}
