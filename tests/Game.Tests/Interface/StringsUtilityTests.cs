using System.Globalization;
using Game.UI;

namespace Game.Tests.Interface;

public sealed class StringsUtilityTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-250, "-250")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10k")]
    [InlineData(12345, "12.35k")]
    [InlineData(99999, "100k")]
    [InlineData(123456, "123.5k")]
    [InlineData(1234567, "1.23M")]
    [InlineData(123456789, "123.5M")]
    [InlineData(2147000000, "2147M")]
    public void NumbersShortenToThousandsAndMillions(int number, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, StringsUtility.FormatNumber(number));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
