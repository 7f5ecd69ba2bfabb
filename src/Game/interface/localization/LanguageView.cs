using Engine.Core;
using Engine.UI;
using Game.Frame;
using Managers.Localization;

namespace UI.Views;

/// <summary>The settings screen's language choice: "AUTO" and then every language that has a file.</summary>
public sealed class LanguageView : Component
{
    public const string AutoOption = "AUTO";

    public Dropdown? languageDropdown;

    /// <summary>Bound to the dropdown's change: the option index is the language value.</summary>
    public void SetLanguage()
    {
        if (languageDropdown is not null)
        {
            LocalizationManager.Instance?.ChangeLanguage((LanguageType)languageDropdown.Value);
        }
    }

    protected override void Start()
    {
        var manager = LocalizationManager.Instance;
        if (languageDropdown is null || manager is null)
        {
            return;
        }

        languageDropdown.Options.Clear();
        languageDropdown.Options.Add(AutoOption);
        foreach (var language in manager.GetAvailableLanguages())
        {
            languageDropdown.Options.Add(LocalizationManager.GetLanguageName(language).ToUpperInvariant());
        }

        var stored = BaseProfile.ResolveValue(LocalizationManager.CurrentLanguageKey, LanguageType.None);
        languageDropdown.SetValueWithoutNotify((int)stored);
        languageDropdown.RefreshShownValue();
    }
}
