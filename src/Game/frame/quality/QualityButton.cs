using Engine.Core;

namespace Game.Frame;

/// <summary>A quality level button of the settings screen.</summary>
public sealed class QualityButton : Component
{
    /// <summary>Whether the preset and far clip change now (after the waiting panel) or at the next start of the game scene.</summary>
    public bool ApplyNow;

    public QualityLvls QualityLvl;

    /// <summary>Bound to the button: applies the level and marks the settings as the player's own.</summary>
    public void SetQualityLvl()
    {
        QualityManager.ChangeQuality(QualityLvl, ApplyNow);
        QualityManager.CustomQualitySettings = true;
    }
}
