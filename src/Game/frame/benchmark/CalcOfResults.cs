namespace Game.Frame;

/// <summary>A benchmark test's end: its score and the test.</summary>
public delegate void CalcOfResults(float result, PerformanceTest test);
