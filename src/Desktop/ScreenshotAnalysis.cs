namespace Desktop;

/// <summary>Checks that an RGBA screenshot shows a scene: not one flat colour, and a sky that differs from the ground.</summary>
public static class ScreenshotAnalysis
{
    /// <summary>Least mean channel difference (0..255) between the top and bottom bands.</summary>
    public const double MinSkyGroundDifference = 12.0;

    /// <summary>Fewest distinct colours (quantised to 5 bits per channel) a scene shows.</summary>
    public const int MinDistinctColors = 16;

    public static (bool Passed, string Summary) Evaluate(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) return (false, "the image is empty or truncated");
        var distinct = new HashSet<int>();
        for (var i = 0; i < width * height * 4; i += 4) distinct.Add((rgba[i] >> 3) << 10 | (rgba[i + 1] >> 3) << 5 | rgba[i + 2] >> 3);
        var band = Math.Max(1, height / 8);
        var top = MeanColor(rgba, width, 0, band);
        var bottom = MeanColor(rgba, width, height - band, height);
        var difference = (Math.Abs(top.r - bottom.r) + Math.Abs(top.g - bottom.g) + Math.Abs(top.b - bottom.b)) / 3.0;
        var summary = $"{width}x{height}, {distinct.Count} distinct colours, top band ({top.r:F0},{top.g:F0},{top.b:F0}), "
            + $"bottom band ({bottom.r:F0},{bottom.g:F0},{bottom.b:F0}), difference {difference:F1}";
        if (distinct.Count < MinDistinctColors) return (false, "nearly a single colour: " + summary);
        if (difference < MinSkyGroundDifference) return (false, "sky and ground look alike: " + summary);
        return (true, summary);
    }

    private static (double r, double g, double b) MeanColor(ReadOnlySpan<byte> rgba, int width, int fromRow, int toRow)
    {
        double r = 0, g = 0, b = 0;
        var count = 0;
        for (var y = fromRow; y < toRow; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                r += rgba[i];
                g += rgba[i + 1];
                b += rgba[i + 2];
                count++;
            }
        }
        return (r / count, g / count, b / count);
    }
}
