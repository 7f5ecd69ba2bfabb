using Engine.Core;
using Engine.UI;

namespace Managers.Localization;

/// <summary>Gives a code-filled text element the font of the current language once its manager is set.</summary>
public sealed class LocalizedFont : Component
{
    private Text? text;

    /// <summary>The manager whose language decides the font; set before <see cref="PostResolved"/>.</summary>
    public LocalizationManager? localizationManager;

    public void PostResolved()
    {
        text = GetComponent<Text>();
        ApplyFont();
    }

    public void ApplyFont()
    {
        if (text is not null && localizationManager is not null)
        {
            text.Font = localizationManager.GetFontForCurrentLanguage();
        }
    }
}
