namespace Engine.Navigation;

/// <summary>One cell an obstacle carved out of one baked grid.</summary>
internal readonly record struct CarvedCell(NavGrid Grid, int Index);
