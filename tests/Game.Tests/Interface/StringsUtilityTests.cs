/*
 * Checks how whole numbers are shortened for display and that the decimal separator follows the
 * current culture. Each call runs inside InCulture, so results do not depend on the machine's own
 * settings.
 */
using System.Globalization;
using Game.UI;

namespace Game.Tests.Interface;

public sealed class StringsUtilityTests
{
    /// <summary>
    /// Shortening starts at 10000. Scaled values below 100 keep up to two decimals and larger ones
    /// up to one, without trailing zeros: 12.345 becomes 12.35k, 123.456 becomes 123.5k, and 99.999
    /// rounds up to 100k.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-250, "-250")]
    [InlineData(-5, "-5")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10k")]
    [InlineData(12345, "12.35k")]
    [InlineData(99999, "100k")]
    [InlineData(123456, "123.5k")]
    [InlineData(1234567, "1.23M")]
    [InlineData(1000000, "1M")]
    [InlineData(123456789, "123.5M")]
    [InlineData(100000000, "100M")]
    [InlineData(2147000000, "2147M")]
    public void NumbersShortenToThousandsAndMillions(int number, string expected) =>
        Assert.Equal(expected, InCulture(CultureInfo.InvariantCulture, () => StringsUtility.FormatNumber(number)));

    [Fact]
    public void TheDecimalSeparatorIsTheDevicesOwn()
    {
        // The invariant culture is read-only, so a clone is needed before its separator can be
        // changed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";

        Assert.Equal(("12,35k", "1,23M"), InCulture(comma, () => (StringsUtility.FormatNumber(12345), StringsUtility.FormatNumber(1234567))));
    }

    private static T InCulture<T>(CultureInfo culture, Func<T> format)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            return format();
        }
        finally
        {
            // The culture is put back even when formatting throws, so that it does not leak into
            // other code on the same thread.
            CultureInfo.CurrentCulture = before;
        }
    }
}
