using Engine.UI;

namespace Desktop.Interface;

/// <summary>Measures text with the loaded raylib fonts so layout matches what is drawn.</summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly RaylibFontStore fonts;

    public RaylibTextMeasurer(RaylibFontStore fonts) => this.fonts = fonts;

    public float Advance(Font font, float fontSize, int codepoint)
        => fonts.BaseAdvance(font, codepoint) * fontSize / RaylibFontStore.BaseSize;

    public float LineHeight(Font font, float fontSize) => fontSize * 1.2f;
}
