namespace Engine.UI;

/// <summary>Measures text for layout. Sizes and results are in canvas units (pixels at scale 1). Main thread only.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance of one character drawn at <paramref name="fontSize"/>.</summary>
    float Advance(Font font, float fontSize, int codepoint);

    /// <summary>Distance between the tops of two lines at <paramref name="fontSize"/>.</summary>
    float LineHeight(Font font, float fontSize);
}
