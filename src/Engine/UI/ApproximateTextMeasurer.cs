namespace Engine.UI;

/// <summary>
/// Measures without font files (headless runs): wide East Asian characters one em, spaces 0.28 em,
/// other characters 0.55 em; lines 1.2 em apart.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Advance(Font font, float fontSize, int codepoint)
    {
        if (codepoint == ' ') return fontSize * 0.28f;
        return TextLayout.IsWide(codepoint) ? fontSize : fontSize * 0.55f;
    }

    public float LineHeight(Font font, float fontSize) => fontSize * 1.2f;
}
