using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Data;

/// <summary>Seconds of game time between the player record's two uploads: the normal and the urgent queue.</summary>
public static class PreferencesUploadIntervals
{
    private const float OfflineNormal = 20f;
    private const float OfflineUrgent = 10f;

    static PreferencesUploadIntervals() => RunState.OnRunEnd(typeof(PreferencesUploadIntervals), static () => Set(true));

    public static float Normal { get; private set; } = OfflineNormal;

    public static float Urgent { get; private set; } = OfflineUrgent;

    /// <summary>Weak-network play saves locally, so it uploads rarely; online the urgent queue goes out next frame.</summary>
    internal static void Set(bool weakNetworkPlay)
    {
        Normal = weakNetworkPlay ? OfflineNormal : 2f;
        Urgent = weakNetworkPlay ? OfflineUrgent : AppConst.FrameInterval + 0.1f;
    }
}
