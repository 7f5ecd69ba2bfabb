using Engine.Rendering;

namespace Game.Frame;

/// <summary>
/// The game's four quality presets, levels 6 to 9: how far small details are drawn and how many particles the
/// effects draw per frame. A level outside 6 to 9 takes preset 6.
/// </summary>
public static class QualityPresets
{
    private static readonly (int Level, QualityPreset Preset)[] table =
    [
        (QualityManager.LowQualityLevelIndex, new QualityPreset(DetailDistance: 70f, ParticleBudget: 3000)),
        (QualityManager.MidQualityLevelIndex, new QualityPreset(DetailDistance: 110f, ParticleBudget: 6000)),
        (QualityManager.HighQualityLevelIndex, new QualityPreset(DetailDistance: 170f, ParticleBudget: 12000)),
        (QualityManager.UltraQualityLevelIndex, new QualityPreset(DetailDistance: 260f, ParticleBudget: 20000)),
    ];

    /// <summary>Switches the drawing to the preset of <paramref name="level"/>.</summary>
    public static void Apply(int level)
    {
        foreach (var (number, preset) in table)
        {
            QualitySettings.Define(number, preset);
        }

        var known = level is >= QualityManager.LowQualityLevelIndex and <= QualityManager.UltraQualityLevelIndex;
        QualitySettings.SetQualityLevel(known ? level : QualityManager.LowQualityLevelIndex);
    }
}
