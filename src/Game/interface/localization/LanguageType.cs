using Game.Frame;

namespace Managers.Localization;

/// <summary>The languages of the language files; <see cref="None"/> follows the device language.</summary>
[StoredType]
public enum LanguageType
{
    None = 0,
    En = 1,
    Ru = 2,
}
