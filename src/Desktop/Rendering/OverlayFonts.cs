using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>Fonts the overlay's text commands name by id; id 0 (and any unknown id) is raylib's built-in font.</summary>
internal sealed class OverlayFonts
{
    private readonly Dictionary<int, Font> fonts = new();

    public void Register(int id, Font font) => fonts[id] = font;

    public Font Get(int id) => id != Engine.Rendering.Overlay.DefaultFont && fonts.TryGetValue(id, out var font) ? font : GetFontDefault();
}
