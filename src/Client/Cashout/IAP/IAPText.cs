using System.Globalization;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>How the purchase exchange writes its amounts and times.</summary>
public static class IAPText
{
    /// <summary>"$" and the value in its shortest form: 5 gives "$5", 2.5 gives "$2.5".</summary>
    public static string Dollars(float value) => "$" + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"$" and the value with two decimals.</summary>
    public static string Dollars2(float value) => "$" + value.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>Whole hours (not wrapped at a day), minutes and seconds: 100000 gives "27:46:40".</summary>
    public static string Hms(int seconds) => string.Format(
        CultureInfo.InvariantCulture, "{0:d2}:{1:d2}:{2:d2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);
}
