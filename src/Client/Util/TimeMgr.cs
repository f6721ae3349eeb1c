using System.Globalization;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util;

/// <summary>
/// Device and server-corrected Unix seconds and the game's date texts. Unix seconds are counted from the UTC clock;
/// a local date-time of a moment uses the zone's rules on that date, so daylight saving shifts neither.
/// Local dates are in <see cref="SystemClock.LocalZone"/>. Offset and last server time live in memory only.
/// </summary>
public sealed class TimeMgr : MgrSingleton<TimeMgr>
{
    private const int SecondsPerDay = 86400;

    /// <summary>Seconds between heartbeats; also the grace added to a subscription's expiry before comparing it.</summary>
    public static float HeartBeatInterval { get; } = 6f;

    // the manager outlives a run: what one run heard from the server must not correct the next run's clock
    static TimeMgr() => RunState.OnRunEnd(typeof(TimeMgr), static () => Instance.ForgetServer());

    /// <summary>The Unix epoch as a local date-time.</summary>
    public static DateTime UnixEpochLocal => ToLocal(DateTimeOffset.UnixEpoch);

    /// <summary>Device Unix seconds minus server Unix seconds, as measured at the last <see cref="SetServerTime"/>.</summary>
    public long ServerOffset { get; private set; }

    public long LastServerTime { get; private set; }

    public void SetServerTime(long serverUnixSeconds)
    {
        LastServerTime = serverUnixSeconds;
        ServerOffset = GetUnixSeconds() - serverUnixSeconds;
    }

    public void SetServerOffset(int offset) => ServerOffset = offset;

    private void ForgetServer()
    {
        ServerOffset = 0;
        LastServerTime = 0;
    }

    public long GetServerSeconds() => GetUnixSeconds() - ServerOffset;

    public DateTime GetServerDateTime() => SecondsToDateTime(GetServerSeconds());

    public long GetLastServerTime() => LastServerTime;

    public DateTime GetLastServerDateTime() => SecondsToDateTime(LastServerTime);

    /// <summary>Seconds from the server's now to <paramref name="unixSeconds"/>; negative once it has passed.</summary>
    public long GetSecondsUntil(long unixSeconds) => unixSeconds + ServerOffset - GetUnixSeconds();

    /// <summary>Whole days, rounded up, from the server's now to <paramref name="unixSeconds"/>.</summary>
    public int GetDaysUntil(uint unixSeconds) =>
        (int)MathF.Ceiling((float)(unixSeconds + ServerOffset - GetUnixSeconds()) / SecondsPerDay);

    public float GetHeartBeatInterval() => HeartBeatInterval;

    /// <summary>Whole seconds since the Unix epoch by the device's UTC clock.</summary>
    public long GetUnixSeconds() => SystemClock.UtcNow.ToUnixTimeSeconds();

    public string GetUnixSecondsString() => GetUnixSeconds().ToString(CultureInfo.InvariantCulture);

    public DateTime GetNow() => ToLocal(SystemClock.UtcNow);

    public DateTime SecondsToDateTime(long unixSeconds) => ToLocal(DateTimeOffset.UnixEpoch.AddSeconds(unixSeconds));

    /// <summary>Unix seconds, with fraction, of a date-time: UTC when it says so, otherwise local.</summary>
    public double DateTimeToUnixSeconds(DateTime dateTime) => (ToOffset(dateTime) - DateTimeOffset.UnixEpoch).TotalSeconds;

    public double DateTimeToUnixMillis(DateTime dateTime) => DateTimeToUnixSeconds(dateTime) * 1000;

    public float MillisToSeconds(uint millis) => millis == 0 ? 0f : millis / 1000f;

    /// <summary>The local offset from UTC now, in whole hours toward zero (+5:30 gives 5).</summary>
    public int GetTimeZoneHours() => SystemClock.LocalZone.GetUtcOffset(SystemClock.UtcNow).Hours;

    /// <summary>"hh:mm:ss"; hours are not capped (100 hours give 100:00:00).</summary>
    public string FormatHms(long seconds)
    {
        SplitHms(seconds, out var h, out var m, out var s);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", h, m, s);
    }

    public void SplitHms(long seconds, out long hours, out long minutes, out long secs)
    {
        hours = seconds / 3600;
        minutes = seconds / 60 % 60;
        secs = seconds % 60;
    }

    /// <summary>Minutes (not capped at 60) and seconds.</summary>
    public void SplitMs(long seconds, out long minutes, out long secs)
    {
        minutes = seconds / 60;
        secs = seconds % 60;
    }

    public string FormatDate(long unixSeconds) => FormatDate(SecondsToDateTime(unixSeconds));

    public string FormatDate(DateTime dateTime) => dateTime.ToString("yyyy/MM/dd", CultureInfo.CurrentCulture);

    public string FormatDateTime(long unixSeconds) => FormatDateTime(SecondsToDateTime(unixSeconds));

    public string FormatDateTime(DateTime dateTime) => dateTime.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.CurrentCulture);

    /// <summary>"yyyyMMdd" in Gregorian digits, so that <see cref="ParseDay"/> reads it back on any device.</summary>
    public string FormatDay(DateTime dateTime) => dateTime.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    /// <summary>Midnight of a "yyyyMMdd" day. A text that is too short or not digits fails with the platform's error.</summary>
    public DateTime ParseDay(string day) => new(ParseYear(day), ParseMonth(day), ParseDayOfMonth(day));

    public int ParseYear(string day) => ParseDigits(day, 0, 4);

    public int ParseMonth(string day) => ParseDigits(day, 4, 2);

    public int ParseDayOfMonth(string day) => ParseDigits(day, 6, 2);

    /// <summary>Calendar months from <paramref name="a"/> to <paramref name="b"/>; days are ignored.</summary>
    public int MonthsBetween(string a, string b) => ((ParseYear(b) - ParseYear(a)) * 12) + ParseMonth(b) - ParseMonth(a);

    public int MonthsBetween(DateTime a, DateTime b) => ((b.Year - a.Year) * 12) + b.Month - a.Month;

    /// <summary>Day 1 of the month of <paramref name="dateTime"/>, time of day kept.</summary>
    public DateTime FirstDayOfMonth(DateTime dateTime) => dateTime.AddDays(1 - dateTime.Day);

    private static DateTime ToLocal(DateTimeOffset moment) => TimeZoneInfo.ConvertTime(moment, SystemClock.LocalZone).DateTime;

    private static DateTimeOffset ToOffset(DateTime dateTime)
    {
        if (dateTime.Kind == DateTimeKind.Utc)
        {
            return new DateTimeOffset(dateTime);
        }

        // a local time in a spring gap or an autumn overlap takes the zone's standard offset rather than failing
        var local = DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);
        return new DateTimeOffset(local, SystemClock.LocalZone.GetUtcOffset(local));
    }

    private static int ParseDigits(string day, int start, int length) =>
        int.Parse(day.AsSpan(start, length), NumberStyles.None, CultureInfo.InvariantCulture);
}
