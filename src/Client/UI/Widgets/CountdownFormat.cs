/*
 * Converts between Unix seconds and local time, and formats short countdown texts. The local zone
 * and the current time both come from SystemClock, so every result follows that clock.
 */
using System.Globalization;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.UI.Widgets;

/// <summary>Time and countdown texts in the device's local time.</summary>
public static class CountdownFormat
{
    private const int SecondsPerDay = 86400;
    private const int SecondsPerHour = 3600;

    public static DateTime GetTime(long seconds) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(seconds), SystemClock.LocalZone);

    /// <summary>
    /// Reads the time as local whatever its Kind says, since ConvertTimeToUtc throws when Kind and
    /// zone disagree. The cast drops fractions of a second.
    /// </summary>
    public static long GetTimestamp(DateTime time) =>
        (long)(TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(time, DateTimeKind.Unspecified), SystemClock.LocalZone) - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Whole hours only: 14:35 gives 50400.
    /// </summary>
    public static int GetHourSeconds() => Now().Hour * SecondsPerHour;

    public static int GetMinuteSeconds() => Now().Minute * 60;

    public static int GetSecond() => Now().Second;

    private static DateTime Now() => TimeZoneInfo.ConvertTime(SystemClock.UtcNow, SystemClock.LocalZone).DateTime;

    /// <summary>
    /// Pads 0 to 9, so 7 gives "07"; 100 stays "100".
    /// </summary>
    public static string TwoDigits(int n) => n > 9
        ? n.ToString(CultureInfo.InvariantCulture)
        : "0" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Minutes and seconds within the hour ("02:05" for 3725); "0" for a negative time.</summary>
    public static string FormatMinSec(int seconds)
    {
        if (seconds < 0)
        {
            return "0";
        }

        // Hours and days are dropped: 90061 leaves 61, shown as "01:01".
        var s = seconds % SecondsPerDay % SecondsPerHour;
        return TwoDigits(s / 60) + ":" + TwoDigits(s % 60);
    }
}
