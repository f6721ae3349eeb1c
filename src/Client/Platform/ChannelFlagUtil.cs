using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>The channel's answers that the network side asks for, and two cached server texts.</summary>
public static class ChannelFlagUtil
{
    /// <summary>The base of the version update's remote file paths; none in this build.</summary>
    public static string? updateServerRoot;

    /// <summary>A second cached server text, cleared with the first.</summary>
    public static string? updateServerFlag;

    /// <summary>The platform's byte order, read once.</summary>
    public static readonly bool isLittleEndian = BitConverter.IsLittleEndian;

    static ChannelFlagUtil() => RunState.OnRunEnd(typeof(ChannelFlagUtil), Reset);

    /// <summary>Clears both cached texts; run each time the application is enabled, and at the end of a run.</summary>
    public static void Reset()
    {
        updateServerRoot = null;
        updateServerFlag = null;
    }

    /// <summary>The current channel's network answer; false while no channel has started.</summary>
    public static bool IsNetworkAvailable() => Channel.current?.IsNetworkAvailable() ?? false;
}
