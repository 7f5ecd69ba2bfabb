using System.Globalization;

namespace Game.UI;

/// <summary>Short number texts: thousands as "k", millions as "M", in the device's number format.</summary>
public static class StringsUtility
{
    public static string FormatNumber(int num)
    {
        var culture = CultureInfo.CurrentCulture;
        return num switch
        {
            > 99999999 => (num / 1000000f).ToString("0.#", culture) + "M",
            > 999999 => (num / 1000000f).ToString("0.##", culture) + "M",
            > 99999 => (num / 1000f).ToString("0.#", culture) + "k",
            < 10000 => num.ToString("#0", culture),
            _ => (num / 1000f).ToString("0.##", culture) + "k",
        };
    }
}
