using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A TrueType/OpenType font file that text is drawn with. <see cref="Codepoints"/> lists the characters
/// it holds (null: not known, taken as all); a text with characters this font lacks is drawn with
/// <see cref="Fallback"/> when that one has them. Backends load <see cref="Path"/> at start.
/// </summary>
[SharedAsset]
public sealed class Font
{
    private readonly HashSet<int>? codepoints;

    public Font(string name, string path, IEnumerable<int>? codepoints = null)
    {
        Name = name;
        Path = path;
        if (codepoints is not null) this.codepoints = new HashSet<int>(codepoints);
    }

    public string Name { get; }

    /// <summary>File the backend loads; may be empty for fonts that only measure (tests).</summary>
    public string Path { get; }

    /// <summary>Characters the font holds, or null when not known.</summary>
    public IReadOnlyCollection<int>? Codepoints => codepoints;

    /// <summary>Font used for texts with characters this one lacks.</summary>
    public Font? Fallback { get; set; }

    public bool Covers(int codepoint) => codepoints is null || codepoints.Contains(codepoint);

    /// <summary>True when every character of <paramref name="text"/> (control characters aside) is in the font.</summary>
    public bool Covers(ReadOnlySpan<char> text)
    {
        if (codepoints is null) return true;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && !codepoints.Contains(rune.Value)) return false;
        }
        return true;
    }

    /// <summary>This font, or the first fallback that holds all of <paramref name="text"/>; this font when none does.</summary>
    public Font ResolveFor(ReadOnlySpan<char> text)
    {
        for (var f = this; f is not null; f = f.Fallback)
        {
            if (f.Covers(text)) return f;
            if (f.Fallback == this) break;
        }
        return this;
    }

    public override string ToString() => Name;
}
