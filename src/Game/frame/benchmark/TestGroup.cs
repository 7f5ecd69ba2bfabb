namespace Game.Frame;

/// <summary>Benchmark tests that run side by side; the next group starts when all of them have ended.</summary>
public sealed class TestGroup
{
    public string Name = string.Empty;

    public PerformanceTest[] PerformanceTests = [];
}
