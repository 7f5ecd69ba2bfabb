namespace Engine.Effects;

/// <summary>Caps on what the effect renderers draw per frame; beyond them the rest is skipped. Main thread.</summary>
public static class EffectsBudget
{
    public const int DefaultMaxParticles = 20000;

    public static int MaxParticles { get; set; } = DefaultMaxParticles;

    public static int MaxTrailSegments { get; set; } = 8000;

    public static int MaxLineSegments { get; set; } = 8000;

    public static int MaxBillboards { get; set; } = 2000;

    public static int MaxDecals { get; set; } = 256;
}
