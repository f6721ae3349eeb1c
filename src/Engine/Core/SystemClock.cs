namespace FruitMerge.Engine.Core;

/// <summary>
/// The wall clock and the time zone of local dates. Product code reads the date and time only here, so tests
/// can fix the clock, move it and pick a zone. Safe to read from any thread.
/// </summary>
public static class SystemClock
{
    private static readonly Lock Gate = new();
    private static DateTimeOffset? _fixedUtc;
    private static TimeZoneInfo? _localZone;

    /// <summary>Now, in UTC.</summary>
    public static DateTimeOffset UtcNow
    {
        get
        {
            lock (Gate)
            {
                return _fixedUtc ?? TimeProvider.System.GetUtcNow();
            }
        }
    }

    /// <summary>The zone local dates are in: the device's own unless set; setting none restores it.</summary>
    public static TimeZoneInfo LocalZone
    {
        get
        {
            lock (Gate)
            {
                return _localZone ?? TimeZoneInfo.Local;
            }
        }

        set
        {
            lock (Gate)
            {
                _localZone = value;
            }
        }
    }

    /// <summary>Stops the clock at <paramref name="utc"/>; it moves only by <see cref="Advance"/> from then on.</summary>
    public static void Set(DateTimeOffset utc)
    {
        lock (Gate)
        {
            _fixedUtc = utc.ToUniversalTime();
        }
    }

    /// <summary>Moves the clock on; a running clock stops at the new time.</summary>
    public static void Advance(TimeSpan by)
    {
        lock (Gate)
        {
            _fixedUtc = (_fixedUtc ?? TimeProvider.System.GetUtcNow()) + by;
        }
    }

    /// <summary>Back to the system's clock and the device's zone.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _fixedUtc = null;
            _localZone = null;
        }
    }
}
