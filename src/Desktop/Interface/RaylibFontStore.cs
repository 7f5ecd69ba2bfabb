using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineFont = Engine.UI.Font;

namespace Desktop.Interface;

/// <summary>
/// Raylib fonts for the engine's fonts, loaded at start with the characters each font lists (and the
/// built-in font for fonts that fail to load, with a warning). Needs the window; unload before closing it.
/// </summary>
internal sealed unsafe class RaylibFontStore : IDisposable
{
    /// <summary>Glyph size the atlases are rendered at; text is scaled from it.</summary>
    public const int BaseSize = 48;

    private readonly Dictionary<EngineFont, Font> fonts = new(ReferenceEqualityComparer.Instance);

    public void Load(EngineFont font)
    {
        if (fonts.ContainsKey(font) || string.IsNullOrEmpty(font.Path)) return;
        var codepoints = font.Codepoints?.ToArray();
        var loaded = LoadFontEx(font.Path, BaseSize, codepoints, codepoints?.Length ?? 0);
        if (loaded.Texture.Id == 0 || loaded.Texture.Id == GetFontDefault().Texture.Id)
        {
            Console.Error.WriteLine($"Font {font.Name} could not be loaded from {font.Path}; the built-in font stands in.");
            return;
        }
        SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        fonts.Add(font, loaded);
    }

    /// <summary>The raylib font of <paramref name="font"/>, or the built-in font.</summary>
    public Font Get(EngineFont? font) => font is not null && fonts.TryGetValue(font, out var f) ? f : GetFontDefault();

    /// <summary>Advance of a codepoint at base size in pixels, as raylib's text drawing uses it.</summary>
    public float BaseAdvance(EngineFont font, int codepoint)
    {
        var f = Get(font);
        var index = GetGlyphIndex(f, codepoint);
        var advance = f.Glyphs[index].AdvanceX;
        var width = advance != 0 ? advance : f.Recs[index].Width;
        return width * BaseSize / Math.Max(1, f.BaseSize);
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values) UnloadFont(font);
        fonts.Clear();
    }
}
