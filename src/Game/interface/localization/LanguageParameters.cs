using Engine.UI;

namespace Managers.Localization;

/// <summary>The font one language uses; an empty font falls back to the built-in one.</summary>
[Serializable]
public sealed class LanguageParameters
{
    public LanguageType LanguageType;

    public Font? LanguageFont;
}
