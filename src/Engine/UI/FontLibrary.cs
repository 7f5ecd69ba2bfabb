namespace Engine.UI;

/// <summary>
/// The game's fonts by name, the default font, the font of each language and the measurer used for
/// layout. <see cref="LoadStandard"/> registers the shipped Latin and Chinese fonts. Main thread only.
/// </summary>
public static class FontLibrary
{
    /// <summary>Name under which code asks for the built-in font; it resolves to <see cref="Default"/>.</summary>
    public const string BuiltinFontName = "Arial.ttf";

    public const string LatinFontName = "NotoSans";
    public const string ChineseFontName = "NotoSansSC";

    private static readonly Dictionary<string, Font> s_Fonts = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, Font> s_LanguageFonts = new(StringComparer.OrdinalIgnoreCase);
    private static Font? s_Default;

    /// <summary>Font of texts that name none; a measuring-only font until one is registered.</summary>
    public static Font Default
    {
        get => s_Default ??= new Font("Default", string.Empty);
        set => s_Default = value;
    }

    public static ITextMeasurer Measurer { get; set; } = new ApproximateTextMeasurer();

    public static IEnumerable<Font> All => s_Fonts.Values;

    /// <summary>Adds a font; the first one registered becomes the default.</summary>
    public static void Register(Font font)
    {
        s_Fonts[font.Name] = font;
        s_Default ??= font;
    }

    /// <summary>The font of that name; the built-in name gives the default; null when unknown.</summary>
    public static Font? Get(string name)
        => name.Equals(BuiltinFontName, StringComparison.OrdinalIgnoreCase) ? Default : s_Fonts.GetValueOrDefault(name);

    public static void SetLanguageFont(string language, Font font) => s_LanguageFonts[language] = font;

    /// <summary>The font of a language ("English", "Chinese" ...), or the default.</summary>
    public static Font ForLanguage(string language) => s_LanguageFonts.GetValueOrDefault(language) ?? Default;

    /// <summary>
    /// Registers NotoSans-Regular.ttf (Latin and Cyrillic) as the default and NotoSansSC-Subset.otf as the
    /// Chinese font and the default's fallback. The Chinese font holds printable ASCII and the characters
    /// listed in cjk-characters.txt. Throws <see cref="FileNotFoundException"/> naming a missing file.
    /// </summary>
    public static void LoadStandard(string fontsDirectory)
    {
        var latinPath = Require(Path.Combine(fontsDirectory, "NotoSans-Regular.ttf"));
        var chinesePath = Require(Path.Combine(fontsDirectory, "NotoSansSC-Subset.otf"));
        var listPath = Require(Path.Combine(fontsDirectory, "cjk-characters.txt"));

        var latin = new Font(LatinFontName, latinPath, LatinCodepoints());
        var chineseSet = new HashSet<int>();
        for (var c = 32; c < 127; c++) chineseSet.Add(c);
        foreach (var rune in File.ReadAllText(listPath).EnumerateRunes())
        {
            if (rune.Value >= 32) chineseSet.Add(rune.Value);
        }
        var chinese = new Font(ChineseFontName, chinesePath, chineseSet);
        latin.Fallback = chinese;
        Register(latin);
        Register(chinese);
        Default = latin;
        SetLanguageFont("English", latin);
        SetLanguageFont("Russian", latin);
        SetLanguageFont("Chinese", chinese);
        SetLanguageFont("ChineseSimplified", chinese);
    }

    /// <summary>Forgets every font and language choice (tests).</summary>
    public static void Reset()
    {
        s_Fonts.Clear();
        s_LanguageFonts.Clear();
        s_Default = null;
        Measurer = new ApproximateTextMeasurer();
    }

    private static IEnumerable<int> LatinCodepoints()
    {
        for (var c = 0x20; c <= 0x7E; c++) yield return c;
        for (var c = 0xA0; c <= 0x17F; c++) yield return c;
        for (var c = 0x400; c <= 0x45F; c++) yield return c;
        for (var c = 0x2010; c <= 0x2027; c++) yield return c;
        for (var c = 0x2030; c <= 0x203A; c++) yield return c;
        yield return 0x20AC;
        yield return 0x2122;
    }

    private static string Require(string path)
        => File.Exists(path) ? path : throw new FileNotFoundException($"Font file {path} is missing.", path);
}
