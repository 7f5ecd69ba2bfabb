/*
 * Feeds ScreenshotAnalysis.Evaluate small synthetic images, built pixel by pixel from a colour
 * function, to pin which ones pass.
 */
namespace Desktop.Tests;

public sealed class ScreenshotTests
{
    [Fact]
    public void A_flat_image_fails_the_check()
    {
        var pixels = Image(64, 64, (_, _) => ((byte)40, (byte)40, (byte)40));

        Assert.False(ScreenshotAnalysis.Evaluate(pixels, 64, 64).Passed);
    }

    [Fact]
    public void Varied_colours_with_sky_like_ground_fail_the_check()
    {
        // Each row is the same, so top and bottom do not differ; x * 4 reaches 252 at most and
        // fits a byte.
        var pixels = Image(64, 64, (x, _) => ((byte)(x * 4), (byte)(x * 4), (byte)100));

        Assert.False(ScreenshotAnalysis.Evaluate(pixels, 64, 64).Passed);
    }

    [Fact]
    public void Sky_above_varied_ground_passes()
    {
        // The upper 24 of 64 rows are bluish and the rest varied; the largest sum, 180 + 23 = 203,
        // does not wrap.
        var pixels = Image(64, 64, (x, y) => y < 24 ? ((byte)(150 + y), (byte)(180 + y), (byte)230) : ((byte)(60 + x), (byte)(70 + y), (byte)60));

        var (passed, summary) = ScreenshotAnalysis.Evaluate(pixels, 64, 64);

        Assert.True(passed, summary);
    }

    [Fact]
    public void A_truncated_buffer_fails()
    {
        // A 64 by 64 image needs 16384 bytes.
        Assert.False(ScreenshotAnalysis.Evaluate(new byte[10], 64, 64).Passed);
    }

    private static byte[] Image(int width, int height, Func<int, int, (byte r, byte g, byte b)> color)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b) = color(x, y);
                // Four bytes a pixel, row by row: (1, 2) at width 64 starts at 516.
                var i = (y * width + x) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = 255;
            }
        }
        return pixels;
    }
}
