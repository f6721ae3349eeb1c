/*
 * Tests the time manager, which converts between Unix seconds, local dates and texts and keeps a
 * server clock as an offset from the device clock, along with the ids built from a counter and the
 * time. The constructor freezes the engine clock at a winter noon UTC, sets the zone to Berlin and
 * takes a new manager. Clock, zone, culture and manager are shared state, so Dispose puts them
 * back. Time moves only where a test sets or advances the clock.
 */
using System.Globalization;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Timing;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Util.Timing;

public sealed class TimeMgrTests : IDisposable
{
    // 2024-01-15 12:00:00 UTC, a winter day in Berlin
    private const long Winter = 1705320000;

    /// <summary>
    /// Read by the initialiser, before the constructor body replaces the culture.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly TimeMgr _time;

    public TimeMgrTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        SystemClock.Set(DateTimeOffset.FromUnixTimeSeconds(Winter));
        SystemClock.LocalZone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        // Disposing first drops the server time an earlier user may have set; the instance fetched
        // next starts without one.
        TimeMgr.Instance.Dispose();
        _time = TimeMgr.Instance;
    }

    public void Dispose()
    {
        _time.Dispose();
        SystemClock.Reset();
        CultureInfo.CurrentCulture = _culture;
    }

    [Fact]
    public void Before_any_server_time_the_server_now_is_the_device_now()
    {
        Assert.Equal(Winter, _time.GetUnixSeconds());
        Assert.Equal(_time.GetUnixSeconds(), _time.GetServerSeconds());
        Assert.Equal(0, _time.GetLastServerTime());
        // With no server time set the seconds are 0, which is one in the morning in Berlin at
        // UTC+1.
        Assert.Equal(new DateTime(1970, 1, 1, 1, 0, 0), _time.GetLastServerDateTime());
        Assert.Equal(TimeMgr.UnixEpochLocal, _time.GetLastServerDateTime());
        Assert.Equal("1705320000", _time.GetUnixSecondsString());
    }

    [Fact]
    public void The_server_now_follows_the_device_clock_from_the_last_setting()
    {
        _time.SetServerTime(Winter - 300);
        // The offset is device time minus server time, so it is positive when the server is
        // behind.
        Assert.Equal(300, _time.ServerOffset);
        Assert.Equal(Winter - 300, _time.GetLastServerTime());
        Assert.Equal(60, _time.GetSecondsUntil(_time.GetServerSeconds() + 60));

        SystemClock.Advance(TimeSpan.FromSeconds(10.7));
        // Fractions are dropped downwards: -300 + 10.7 is -289.3, which gives -290.
        Assert.Equal(Winter - 290, _time.GetServerSeconds());
        Assert.Equal(new DateTime(2024, 1, 15, 12, 55, 10), _time.GetServerDateTime());

        _time.SetServerOffset(-20);
        // The device stands at 10 whole seconds past the start; subtracting an offset of -20 gives
        // 30.
        Assert.Equal(Winter + 30, _time.GetServerSeconds());
    }

    /// <summary>
    /// The quotient by 86400 is rounded up: 86401 seconds start a second day, -5 gives 0, and
    /// -86401 gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(86400, 1)]
    [InlineData(86401, 2)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(-86401, -1)]
    public void Days_until_round_up_from_the_server_now(long ahead, int days)
    {
        _time.SetServerTime(Winter - 1000);
        var serverNow = _time.GetServerSeconds();

        // The target is counted from the server's now, which is 1000 seconds behind the device
        // here.
        Assert.Equal(days, _time.GetDaysUntil((uint)(serverNow + ahead)));
    }

    [Theory]
    [InlineData(3725, "01:02:05", 1, 2, 5)]
    [InlineData(360000, "100:00:00", 100, 0, 0)]
    [InlineData(59, "00:00:59", 0, 0, 59)]
    public void Hours_minutes_and_seconds(long seconds, string text, long h, long m, long s)
    {
        // Hours do not wrap into days: 360000 seconds read as 100 hours.
        Assert.Equal(text, _time.FormatHms(seconds));
        _time.SplitHms(seconds, out var hh, out var mm, out var ss);
        Assert.Equal((h, m, s), (hh, mm, ss));
        _time.SplitMs(seconds, out var minutes, out var rest);
        // Minutes do not wrap either: 3725 seconds split into 62 minutes and 5 seconds.
        Assert.Equal((seconds / 60, s), (minutes, rest));
    }

    [Theory]
    [InlineData("20240229", 2024, 2, 29)]
    [InlineData("19991231", 1999, 12, 31)]
    public void Day_texts_read_back_as_midnight_dates(string day, int year, int month, int dayOfMonth)
    {
        Assert.Equal(new DateTime(year, month, dayOfMonth), _time.ParseDay(day));
        Assert.Equal((year, month, dayOfMonth), (_time.ParseYear(day), _time.ParseMonth(day), _time.ParseDayOfMonth(day)));
        Assert.Equal(day, _time.FormatDay(_time.ParseDay(day)));
    }

    [Theory]
    [InlineData("20231231", "20240101", 1)]
    [InlineData("20240131", "20240201", 1)]
    [InlineData("20240201", "20240229", 0)]
    [InlineData("20250315", "20240101", -14)]
    public void Months_between_ignore_the_days(string a, string b, int months)
    {
        // The result is the second month minus the first, with its sign: from March 2025 to
        // January 2024 is -12 for the year and -2 for the months, so -14.
        Assert.Equal(months, _time.MonthsBetween(a, b));
        Assert.Equal(months, _time.MonthsBetween(_time.ParseDay(a), _time.ParseDay(b)));
    }

    [Fact]
    public void Bad_day_texts_fail_as_caller_errors()
    {
        Assert.Throws<FormatException>(() => _time.ParseDay("2024ab01"));
        // ThrowsAny also accepts subclasses, so a text that is too short may fail with any kind of
        // argument exception.
        Assert.ThrowsAny<ArgumentException>(() => _time.ParseDay("2024"));
    }

    [Fact]
    public void First_day_of_month_keeps_the_time_of_day()
    {
        Assert.Equal(new DateTime(2024, 2, 1, 17, 30, 5), _time.FirstDayOfMonth(new DateTime(2024, 2, 29, 17, 30, 5)));
    }

    // 2024-03-31: Berlin moves from +1 to +2 at 01:00 UTC; 2024-10-27: back at 01:00 UTC
    [Theory]
    [InlineData("2024-03-31T00:59:59Z", "2024/03/31 01:59:59")]
    [InlineData("2024-03-31T01:00:00Z", "2024/03/31 03:00:00")]
    [InlineData("2024-07-01T12:00:00Z", "2024/07/01 14:00:00")]
    [InlineData("2024-10-27T01:00:00Z", "2024/10/27 02:00:00")]
    [InlineData("1970-01-01T00:00:00Z", "1970/01/01 01:00:00")]
    public void Date_texts_use_the_zone_rules_of_their_own_date(string utc, string local)
    {
        var seconds = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture).ToUnixTimeSeconds();

        // today is a winter day: a summer date still shows summer time
        Assert.Equal(local, _time.FormatDateTime(seconds));
        Assert.Equal(local[..10], _time.FormatDate(seconds));
        // On 27 October 02:00 occurs twice in Berlin. The way back must give the later one, at the
        // standard offset, which is 01:00 UTC.
        Assert.Equal(seconds, _time.DateTimeToUnixSeconds(_time.SecondsToDateTime(seconds)));
        Assert.Equal(seconds * 1000.0, _time.DateTimeToUnixMillis(_time.SecondsToDateTime(seconds)));
    }

    [Fact]
    public void Unix_seconds_come_from_utc_whatever_the_zone_keeps_today()
    {
        var summer = DateTimeOffset.Parse("2024-07-01T12:00:00Z", CultureInfo.InvariantCulture);
        // In summer the offset in force (+2) differs from the zone's base offset (+1), so
        // arithmetic with the wrong one would be an hour off.
        SystemClock.Set(summer);

        Assert.Equal(summer.ToUnixTimeSeconds(), _time.GetUnixSeconds());
        Assert.Equal(new DateTime(2024, 7, 1, 14, 0, 0), _time.GetNow());
        Assert.Equal(2, _time.GetTimeZoneHours());
        // A value marked as UTC is not shifted by the zone, and its half second is kept.
        Assert.Equal(1719835200.5, _time.DateTimeToUnixSeconds(new DateTime(2024, 7, 1, 12, 0, 0, 500, DateTimeKind.Utc)));

        // a local time the spring change skips still converts, at the standard offset
        Assert.Equal(
            DateTimeOffset.Parse("2024-03-31T01:30:00Z", CultureInfo.InvariantCulture).ToUnixTimeSeconds(),
            _time.DateTimeToUnixSeconds(new DateTime(2024, 3, 31, 2, 30, 0)));
    }

    /// <summary>
    /// India is at +5:30 and gives 5; Newfoundland in winter is at -3:30 and gives -3, where
    /// rounding down would give -4.
    /// </summary>
    [Theory]
    [InlineData("Europe/Berlin", 1)]
    [InlineData("Asia/Kolkata", 5)]
    [InlineData("America/St_Johns", -3)]
    [InlineData("UTC", 0)]
    public void Time_zone_hours_are_whole_hours_toward_zero(string zone, int hours)
    {
        SystemClock.LocalZone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        Assert.Equal(hours, _time.GetTimeZoneHours());
    }

    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(1500u, 1.5f)]
    public void Millis_to_seconds(uint millis, float seconds) => Assert.Equal(seconds, _time.MillisToSeconds(millis));

    [Fact]
    public void Unique_ids_in_one_second_differ_in_the_counter_only()
    {
        var a = IdUtil.MakeUniqueId("NetTimer");
        var b = IdUtil.MakeUniqueId("NetTimer");

        // The counter sits between prefix and underscore, followed by the local time, 13:00 for
        // noon UTC. The clock stands still, so the two ids share the part from the underscore on.
        Assert.Matches(@"^NetTimer\d+_20240115130000$", a);
        Assert.NotEqual(a, b);
        Assert.Equal(a[a.IndexOf('_', StringComparison.Ordinal)..], b[b.IndexOf('_', StringComparison.Ordinal)..]);
        Assert.Matches(@"^\d+_20240115130000$", IdUtil.MakeUniqueId());
        Assert.StartsWith("p", IdUtil.MakeGuidId("p"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_id_counter_cycles_through_one_to_a_thousand_and_zero()
    {
        // The counter is static and other tests advance it, so the run may start anywhere in the
        // cycle of 1001 values.
        var counters = Enumerable.Range(0, 1003)
            .Select(_ => IdUtil.MakeUniqueId())
            .Select(id => int.Parse(id[..id.IndexOf('_', StringComparison.Ordinal)], CultureInfo.InvariantCulture))
            .ToList();

        // 1003 ids hold the cycle of 1001 and the two ids after its first 1000
        var top = counters.IndexOf(1000);
        // The first 1000 comes at index 1000 at the latest, so two more ids always follow it.
        Assert.Equal([1000, 0, 1], counters.Skip(top).Take(3));
        Assert.Equal(1000, counters.Max());
    }
}
