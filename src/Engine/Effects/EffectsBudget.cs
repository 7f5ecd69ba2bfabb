namespace Engine.Effects;

/// <summary>Caps on what the effect renderers draw per frame; beyond them the rest is skipped. Main thread.</summary>
public static class EffectsBudget
{
    public static int MaxParticles { get; set; } = 20000;

    public static int MaxTrailSegments { get; set; } = 8000;

    public static int MaxLineSegments { get; set; } = 8000;

    public static int MaxBillboards { get; set; } = 2000;

    public static int MaxDecals { get; set; } = 256;
}
