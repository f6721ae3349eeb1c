namespace FruitMerge.Client.Framework;

/// <summary>
/// One switch per feature group. A model, ctrl or UI ctrl of a switched feature runs its base <c>Init</c> (its
/// listeners) and its <c>Dispose</c> only while its switch is on, so a feature switched off never reacts to messages
/// and its view never opens.
/// </summary>
public static class FeatureFlags
{
    public static bool Activity { get; set; } = true;
    public static bool BasicInfo { get; set; }
    public static bool Broadcast { get; set; } = true;
    public static bool CheckIn { get; set; }
    public static bool CommonCongratulation { get; set; }
    public static bool Invite { get; set; }
    public static bool Loading { get; set; } = true;
    public static bool Raffle { get; set; } = true;
    public static bool GameLoading { get; set; } = true;
    public static bool Login { get; set; } = true;
    public static bool Reconnect { get; set; } = true;
    public static bool Update { get; set; } = true;
    public static bool WaterMask { get; set; } = true;
    public static bool FeedBack { get; set; } = true;
    public static bool Rate { get; set; } = true;
    public static bool Redeem { get; set; }
    public static bool RewardTransition { get; set; } = true;
    public static bool TaskAchievement { get; set; } = true;
    public static bool Tips { get; set; } = true;
    public static bool WakeUp { get; set; } = true;
    public static bool PayPalTrial { get; set; }
    public static bool GPCard { get; set; }
    public static bool Spare { get; set; }
    public static bool PPRedeem { get; set; }
}
