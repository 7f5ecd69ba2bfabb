namespace Engine.Rendering;

/// <summary>
/// One quality level's drawing settings: how far the detail layer is drawn and how many particles the effects draw
/// per frame.
/// </summary>
public readonly record struct QualityPreset(float DetailDistance, int ParticleBudget);
