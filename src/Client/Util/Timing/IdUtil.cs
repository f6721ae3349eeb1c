using System.Globalization;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util.Timing;

/// <summary>Unique id texts for the run.</summary>
public static class IdUtil
{
    private static int _counter;

    /// <summary>Prefix, a counter cycling 1 to 1000 and 0, "_" and the local time as "yyyyMMddHHmmss".</summary>
    public static string MakeUniqueId(string? prefix = null)
    {
        _counter = _counter == 1000 ? 0 : _counter + 1;
        var now = TimeZoneInfo.ConvertTime(SystemClock.UtcNow, SystemClock.LocalZone);

        // an id, not display text: always Gregorian digits
        return string.Concat(
            prefix,
            _counter.ToString(CultureInfo.InvariantCulture),
            "_",
            now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture));
    }

    public static string MakeGuidId(string? prefix = null) =>
        prefix + Guid.NewGuid().GetHashCode().ToString(CultureInfo.InvariantCulture);
}
