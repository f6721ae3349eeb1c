namespace FruitMerge.Client.Platform;

/// <summary>Social-network style analytics events with their parameters.</summary>
public static class StatEventUtil
{
    public static void SendLevelAchievedEvent(string level) =>
        ChannelMgr.Instance.SendFBEvent(FacebookAppEventNames.fb_mobile_level_achieved, new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            [FacebookAppEventNames.fb_level] = level,
        });

    /// <summary>A spending of <paramref name="value"/> (negative for a fall of the balance), summed as a single-precision number.</summary>
    public static void SendSpentCreditsEvent(SpendKind kind, string contentId, double value)
    {
        var parameters = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            [FacebookAppEventNames.fb_content_type] = kind.ToString(),
            [FacebookAppEventNames.fb_content_id] = contentId,
        };
        ChannelMgr.Instance.SendFBEvent(FacebookAppEventNames.fb_mobile_spent_credits, (double)(float)value, parameters);
    }
}
