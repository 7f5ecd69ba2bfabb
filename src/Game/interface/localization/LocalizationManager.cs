using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Frame;

namespace Managers.Localization;

/// <summary>
/// Translates texts by key in the current language and gives each language its font. Loads the language files
/// at creation, picks the stored language (or the device language for "automatic") and survives scene loads.
/// </summary>
public sealed class LocalizationManager : Component
{
    public const string CurrentLanguageKey = "LocalizationCurrentLanguage";

    private static readonly Dictionary<LanguageType, string> languageNames = new()
    {
        [LanguageType.None] = "Auto",
        [LanguageType.En] = "English",
        [LanguageType.Ru] = "Русский",
    };

    private static readonly Dictionary<string, LanguageType> systemLanguagesDictionary = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = LanguageType.En,
        ["ru"] = LanguageType.Ru,
    };

    private static readonly SceneSingleton<LocalizationManager> slot = new();

    public LanguageParameters[] SpecificParameters = [];

    /// <summary>Lets <see cref="WriteUnusedKeys"/> rewrite the language files.</summary>
    public bool WriteUnusedKeysInFiles;

    private readonly Dictionary<string, string> translations = new(StringComparer.Ordinal);
    private readonly Dictionary<LanguageType, LanguageParameters> typeToParameters = [];
    private readonly List<string> keysList = [];
    private readonly List<string> unusedKeys = [];
    private readonly HashSet<string> unusedKeySet = new(StringComparer.Ordinal);
    private readonly StringBuilder joined = new();
    private readonly LocalizationFileManager fileManager = new();
    private LanguageType currentLanguage;
    private Font standardFont = null!;
    private bool isReady;

    public static event LocalizationIsReady? OnLocalizationIsReady;

    /// <summary>The live manager, or null before one exists.</summary>
    public static LocalizationManager? Instance => slot.Find();

    public bool IsReady => isReady;

    /// <summary>Keys asked for and missing, each once, in the order they were first asked for.</summary>
    public IReadOnlyList<string> UnusedKeys => unusedKeys;

    public LocalizationFileManager FileManager => fileManager;

    /// <summary>The display name of a language ("Auto", "English", "Русский").</summary>
    public static string GetLanguageName(LanguageType type) =>
        languageNames.TryGetValue(type, out var name)
            ? name
            : throw new ArgumentOutOfRangeException(nameof(type), $"Not found language name for type: '{type}'.");

    /// <summary>The language <see cref="LanguageType.None"/> stands for on this device: the device's, else English.</summary>
    public static LanguageType AutomaticLanguage() =>
        systemLanguagesDictionary.GetValueOrDefault(Application.SystemLanguage, LanguageType.En);

    public LanguageType GetCurrentLanguageType() => currentLanguage;

    public LanguageType[] GetAvailableLanguages() => fileManager.AvailableLanguages;

    /// <summary>
    /// Loads <paramref name="newLanguage"/> (the device language for <see cref="LanguageType.None"/>), raises
    /// <see cref="OnLocalizationIsReady"/> and stores the choice. A language without a usable file throws
    /// <see cref="LocalizationFileException"/> and leaves the current language in force.
    /// </summary>
    public void ChangeLanguage(LanguageType newLanguage)
    {
        var effective = newLanguage == LanguageType.None ? AutomaticLanguage() : newLanguage;
        var loaded = new Dictionary<string, string>(StringComparer.Ordinal);
        fileManager.FillLanguageDictionary(effective, loaded);

        currentLanguage = effective;
        translations.Clear();
        foreach (var entry in loaded)
        {
            translations.Add(entry.Key, entry.Value);
        }

        OnLocalizationIsReady?.Invoke();
        isReady = true;
        BaseProfile.StoreValue(newLanguage, CurrentLanguageKey);
    }

    /// <summary>
    /// The text of <paramref name="text"/> in the current language. The text may chain keys with '~'; blank pieces
    /// are kept as they are. When any other piece is no key, the whole input comes back unchanged.
    /// </summary>
    public string Translate(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        keysList.Clear();
        LocalizationUtils.SplitTextOnKeys(text, keysList, false);
        joined.Clear();
        foreach (var piece in keysList)
        {
            if (LocalizationUtils.StringIsWhiteSpaces(piece))
            {
                joined.Append(piece);
                continue;
            }

            if (!translations.TryGetValue(piece, out var translated))
            {
                if (unusedKeySet.Add(piece))
                {
                    unusedKeys.Add(piece);
                }

                return text;
            }

            joined.Append(translated);
        }

        joined.Replace("\r", string.Empty).Replace("\\n", "\n");
        return joined.ToString();
    }

    /// <summary>True when <paramref name="key"/> has an entry in the current language.</summary>
    public bool HasTranslation(string key) => translations.ContainsKey(key);

    public Font GetFontForCurrentLanguage() => GetFontForLanguage(currentLanguage);

    public Font GetFontForLanguage(LanguageType type) =>
        typeToParameters.TryGetValue(type, out var parameters) && parameters.LanguageFont is not null
            ? parameters.LanguageFont
            : standardFont;

    /// <summary>Maintenance: adds the missing keys asked for so far to every language file.</summary>
    public void WriteUnusedKeys()
    {
        if (WriteUnusedKeysInFiles && unusedKeys.Count > 0)
        {
            fileManager.RefreshLocalizationFiles(unusedKeys, false);
        }
    }

    protected override void Awake()
    {
        if (!slot.ClaimIfFree(this))
        {
            Destroy(this);
            return;
        }

        Transform.SetParent(null);
        DontDestroyOnLoad(GameObject);

        foreach (var parameters in SpecificParameters)
        {
            if (!typeToParameters.TryAdd(parameters.LanguageType, parameters))
            {
                throw new InvalidOperationException(
                    $"LocalizationManager: two parameter sets for language '{parameters.LanguageType}'.");
            }
        }

        fileManager.InitLocalizationFiles();
        standardFont = FontLibrary.Get(FontLibrary.BuiltinFontName) ?? FontLibrary.Default;
        currentLanguage = LanguageType.None;
        try
        {
            ChangeLanguage(BaseProfile.ResolveValue(CurrentLanguageKey, LanguageType.None));
        }
        catch (LocalizationFileException exception)
        {
            Log.Error("LocalizationManager: " + exception.Message);
        }
    }

    protected override void OnDestroy() => slot.Release(this);

    internal static void ResetReadyListeners() => OnLocalizationIsReady = null;
}
