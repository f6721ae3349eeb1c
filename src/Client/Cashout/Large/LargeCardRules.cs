using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>What the PayPal and Amazon large-card records share: lock texts, waiting-time draws and the clock.</summary>
public static class LargeCardRules
{
    public const string UnlockTomorrow = "Unlock tomorrow";
    public const string UnlockAfterDays = "Unlock after {0} days";
    public const string WatchVideosHint = "You must watch[color=#F74343][size=33] {0}[/size][/color] videos to activate order";

    /// <summary>A Debug build waits at most this long per state, so an order can be watched through.</summary>
    public const int DebugMaxWait = 60;

    public static bool IsDebugBuild() => Channel.current?.GetBuildType() == 1;

    public static long Now() => GameUtil.GetNowTimestamp();

    public static string LockText(int isDay, int loginDays)
    {
        if (loginDays >= isDay)
        {
            return string.Empty;
        }

        var days = isDay - loginDays;
        return days == 1 ? UnlockTomorrow : string.Format(CultureInfo.InvariantCulture, UnlockAfterDays, days);
    }

    /// <summary>The status row of element state - 1 of a card's <c>Status</c>; none outside the array or without a row.</summary>
    public static CardStatusVO? StatusVO(int[]? status, int state)
    {
        var index = state - 1;
        if (status is null || index < 0 || index >= status.Length)
        {
            return null;
        }

        var model = CardStatusVOModel.Instance;
        return model.HasVO(status[index]) ? model.GetVO(status[index]) : null;
    }

    /// <summary>
    /// Whole seconds from a status row's <c>Time</c>: a draw from [first, second) or the one value; capped at a
    /// minute on a Debug build. A range that is empty or upside down is a configuration fault: logged, its first value.
    /// </summary>
    public static int DrawSeconds(CardStatusVO row)
    {
        var time = row.Time;
        int seconds;
        if (time is not { Length: > 0 })
        {
            LogUtil.LogErrorFormat("[LargeCard]CardStatus {0} has no Time", row.id);
            seconds = 0;
        }
        else if (time.Length == 2 && time[1] <= time[0])
        {
            LogUtil.LogErrorFormat("[LargeCard]CardStatus {0} has the empty range [{1}, {2})", row.id, time[0], time[1]);
            seconds = time[0];
        }
        else
        {
            seconds = RandomUtil.Range(time);
        }

        return IsDebugBuild() && seconds > DebugMaxWait ? DebugMaxWait : seconds;
    }

    /// <summary>What is stored of a drawn wait: whole hours outside a Debug build.</summary>
    public static int StoredWait(int seconds) => IsDebugBuild() ? seconds : seconds / 3600 * 3600;

    public static int RemainTime(long statusTime, int waitTime, long now) => (int)Math.Clamp(statusTime + waitTime - now, 0, int.MaxValue);
}
