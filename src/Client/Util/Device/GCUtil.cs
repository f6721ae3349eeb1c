using System.Runtime;

namespace FruitMerge.Client.Util.Device;

/// <summary>
/// The collector mode the game asks for, and its log lines. The desktop runtime keeps collecting while the mode is
/// <see cref="GCMode.Disabled"/>: the mode is the game's request, not a switch of the runtime.
/// </summary>
public static class GCUtil
{
    private static GCMode _mode = GCMode.Enabled;

    static GCUtil() => RunState.OnRunEnd(typeof(GCUtil), static () => _mode = GCMode.Enabled);

    public static GCMode Mode
    {
        get => _mode;
        private set
        {
            if (_mode == value)
            {
                return;
            }

            _mode = value;
            LogUtil.Log("[GCUtil]GCModeChanged: " + value);
        }
    }

    public static void LogMode() => LogUtil.Log("[GCUtil]GCMode: " + Mode);

    public static void EnableAndCollect()
    {
        Mode = GCMode.Enabled;
        GC.Collect();
    }

    public static void Disable() => Mode = GCMode.Disabled;

    /// <summary>Whether the collector works alongside the game instead of stopping it for whole collections.</summary>
    public static bool IsIncremental() => GCSettings.LatencyMode != GCLatencyMode.Batch;

    /// <summary>The runtime sets no time slice of its own: 0.</summary>
    public static ulong GetIncrementalTimeSlice() => 0;
}
