namespace Engine.Core;

/// <summary>Process-level facts and requests: quit, device language, version.</summary>
public static class Application
{
    public const string ProductName = "Citystorm";

    public static string Version { get; set; } = "1.0";

    /// <summary>Set by <see cref="Quit"/>; the host ends the loop when it sees it.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Two-letter language of the user's environment ("en", "ru", ...), from LANG or the culture.</summary>
    public static string SystemLanguage
    {
        get
        {
            var lang = Environment.GetEnvironmentVariable("LANG") ?? Environment.GetEnvironmentVariable("LANGUAGE");
            if (!string.IsNullOrEmpty(lang) && lang.Length >= 2 && char.IsLetter(lang[0]) && char.IsLetter(lang[1]))
                return lang[..2].ToLowerInvariant();
            var culture = System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
            return culture is "iv" or "" ? "en" : culture;
        }
    }

    internal static void Reset() => QuitRequested = false;
}
