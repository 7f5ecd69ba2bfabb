using System.Text;
using Engine.Resources;
using Engine.Storage;

namespace Managers.Localization;

/// <summary>
/// Finds, parses and (for maintenance) rewrites the language files: one packaged text resource per language,
/// named by the language ("En", "Ru") followed by "LocalizationFile", one "key;value" entry per line.
/// </summary>
public sealed class LocalizationFileManager
{
    public const string LocalizationFilePrefix = "LocalizationFile";

    /// <summary>Extension of rewritten files; the resource loader reads it.</summary>
    public const string LocalizationFileExtension = ".txt";

    private readonly Dictionary<LanguageType, TextAsset> files = [];

    /// <summary>Folder the maintenance rewrite writes to, relative to the working folder (the repository root).</summary>
    public string LocalizationFilesSavePath = "src/Game/content/Resources/";

    /// <summary>The languages whose file was found, in enum order.</summary>
    public LanguageType[] AvailableLanguages
    {
        get
        {
            var languages = new List<LanguageType>();
            foreach (var language in Enum.GetValues<LanguageType>())
            {
                if (files.ContainsKey(language))
                {
                    languages.Add(language);
                }
            }

            return [.. languages];
        }
    }

    public static string ResourceName(LanguageType language) => language + LocalizationFilePrefix;

    /// <summary>Loads the file of every language except <see cref="LanguageType.None"/> that exists and is not yet known.</summary>
    public void InitLocalizationFiles()
    {
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            if (language != LanguageType.None && !files.ContainsKey(language))
            {
                LoadLocalizationFile(language);
            }
        }
    }

    /// <summary>Loads and records the language's file; false when there is none.</summary>
    public bool LoadLocalizationFile(LanguageType language)
    {
        var file = Resources.Load<TextAsset>(ResourceName(language));
        if (file is null)
        {
            return false;
        }

        files[language] = file;
        return true;
    }

    public bool HasFile(LanguageType language) => files.ContainsKey(language);

    /// <summary>
    /// Parses the language's file and copies every entry into <paramref name="translations"/>. Throws
    /// <see cref="LocalizationFileException"/> when the language has no file or the file is refused; the map is
    /// then left as it was.
    /// </summary>
    public void FillLanguageDictionary(LanguageType language, Dictionary<string, string> translations)
    {
        if (!files.TryGetValue(language, out var file))
        {
            throw new LocalizationFileException("Localization file for '" + language + "' not find");
        }

        foreach (var entry in ParseCSVToDict(file.Text))
        {
            translations[entry.Key] = entry.Value;
        }
    }

    /// <summary>
    /// Parses a language file: lines cut at line feeds, "\n" turned into line breaks, blank lines skipped, key and
    /// value cut at semicolons (pieces after the second dropped). A key found twice refuses the whole file.
    /// </summary>
    public static Dictionary<string, string> ParseCSVToDict(string text)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var rawLine in text.Split('\n'))
        {
            var line = rawLine.Replace("\\n", "\n", StringComparison.Ordinal);
            if (LocalizationUtils.StringIsWhiteSpaces(line))
            {
                continue;
            }

            var pieces = line.Split(';');
            var key = pieces[0];
            var value = pieces.Length > 1 ? pieces[1] : string.Empty;
            if (!entries.TryAdd(key, value))
            {
                throw new LocalizationFileException($"Found duplicate key: '{key}.'");
            }
        }

        return entries;
    }

    /// <summary>The file text of a map: one "key;value" line per entry, in map order.</summary>
    public static string ParseDictToCSV(Dictionary<string, string> entries)
    {
        var text = new StringBuilder();
        foreach (var entry in entries)
        {
            text.Append(entry.Key).Append(';').Append(entry.Value).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>
    /// Maintenance: adds every key of <paramref name="allKeys"/> missing from a language's file with an empty value,
    /// drops (with <paramref name="deleteUnusedKeys"/>) keys not among them, and rewrites each language's file.
    /// </summary>
    public void RefreshLocalizationFiles(IReadOnlyCollection<string> allKeys, bool deleteUnusedKeys)
    {
        var wanted = new HashSet<string>(allKeys, StringComparer.Ordinal);
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            if (language == LanguageType.None)
            {
                continue;
            }

            var entries = ParseCSVToDict(files.TryGetValue(language, out var file) ? file.Text : string.Empty);
            foreach (var key in allKeys)
            {
                entries.TryAdd(key, string.Empty);
            }

            if (deleteUnusedKeys)
            {
                foreach (var key in entries.Keys.ToList())
                {
                    if (!wanted.Contains(key))
                    {
                        entries.Remove(key);
                    }
                }
            }

            SaveLocalizationFile(language, ParseDictToCSV(entries));
        }
    }

    public void SaveLocalizationFile(LanguageType language, string text) =>
        AtomicFile.WriteAllText(
            Path.Combine(LocalizationFilesSavePath, ResourceName(language) + LocalizationFileExtension), text);
}
