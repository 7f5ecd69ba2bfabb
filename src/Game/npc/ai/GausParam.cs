namespace Torvik.AI;

/// <summary>A normal distribution cut to the open interval between its two bounds.</summary>
public readonly record struct GausParam(float Deviation, float Mean, float LeftBord, float RightBord);
