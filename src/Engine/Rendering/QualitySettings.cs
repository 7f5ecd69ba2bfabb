using Engine.Effects;

namespace Engine.Rendering;

/// <summary>
/// The numbered quality presets the game defines and the one in use, the layer whose meshes only near cameras draw
/// (out to the preset's detail distance) and the global shader detail limit: below <see cref="TexturedShaderLod"/>
/// surfaces are drawn in their plain colours. Main thread only.
/// </summary>
public static class QualitySettings
{
    /// <summary>The least shader limit at which surfaces keep their textures.</summary>
    public const int TexturedShaderLod = 700;

    public const int DefaultShaderLod = 900;

    private static readonly Dictionary<int, QualityPreset> presets = new();

    /// <summary>The preset in use; -1 before any is set.</summary>
    public static int Level { get; private set; } = -1;

    /// <summary>The layer drawn only out to <see cref="DetailDistance"/>; -1 for none.</summary>
    public static int DetailLayer { get; set; } = -1;

    /// <summary>How far from the camera meshes on <see cref="DetailLayer"/> are drawn, in metres.</summary>
    public static float DetailDistance { get; private set; } = float.PositiveInfinity;

    /// <summary>The global shader detail limit.</summary>
    public static int ShaderMaximumLod { get; set; } = DefaultShaderLod;

    /// <summary>Whether surfaces are drawn with their textures under the current shader limit.</summary>
    public static bool TexturedSurfaces => ShaderMaximumLod >= TexturedShaderLod;

    /// <summary>Adds or replaces the preset of <paramref name="level"/>.</summary>
    public static void Define(int level, QualityPreset preset) => presets[level] = preset;

    /// <summary>Switches to the preset of <paramref name="level"/>; a level without a preset is refused.</summary>
    public static void SetQualityLevel(int level)
    {
        if (!presets.TryGetValue(level, out var preset))
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, "No quality preset is defined for this level.");
        }

        Level = level;
        DetailDistance = preset.DetailDistance;
        EffectsBudget.MaxParticles = preset.ParticleBudget;
    }

    /// <summary>Whether a mesh on <paramref name="layer"/> whose bounds are <paramref name="bounds"/> is too far from <paramref name="eye"/> to draw.</summary>
    public static bool BeyondDetailDistance(int layer, in Bounds bounds, System.Numerics.Vector3 eye) =>
        layer == DetailLayer && bounds.SqrDistance(eye) > DetailDistance * DetailDistance;

    /// <summary>No presets, no level, full detail (tests, scene changes).</summary>
    public static void Reset()
    {
        presets.Clear();
        Level = -1;
        DetailLayer = -1;
        DetailDistance = float.PositiveInfinity;
        ShaderMaximumLod = DefaultShaderLod;
        EffectsBudget.MaxParticles = EffectsBudget.DefaultMaxParticles;
    }
}
