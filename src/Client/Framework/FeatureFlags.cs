using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework;

/// <summary>
/// One switch per feature group. A model, ctrl or UI ctrl of a switched feature runs its base <c>Init</c> (its
/// listeners) and its <c>Dispose</c> only while its switch is on, so a feature switched off never reacts to messages
/// and its view never opens.
/// </summary>
public static class FeatureFlags
{
    public static bool Activity { get; set; }
    public static bool BasicInfo { get; set; }
    public static bool Broadcast { get; set; }
    public static bool CheckIn { get; set; }
    public static bool CommonCongratulation { get; set; }
    public static bool Invite { get; set; }
    public static bool Loading { get; set; }
    public static bool Raffle { get; set; }
    public static bool GameLoading { get; set; }
    public static bool Login { get; set; }
    public static bool Reconnect { get; set; }
    public static bool Update { get; set; }
    public static bool WaterMask { get; set; }
    public static bool FeedBack { get; set; }
    public static bool Rate { get; set; }
    public static bool Redeem { get; set; }
    public static bool RewardTransition { get; set; }
    public static bool TaskAchievement { get; set; }
    public static bool Tips { get; set; }
    public static bool WakeUp { get; set; }
    public static bool PayPalTrial { get; set; }
    public static bool GPCard { get; set; }
    public static bool Spare { get; set; }
    public static bool PPRedeem { get; set; }

    static FeatureFlags()
    {
        SetDefaults();
        RunState.OnRunEnd(typeof(FeatureFlags), SetDefaults);
    }

    private static void SetDefaults()
    {
        Activity = true;
        BasicInfo = false;
        Broadcast = true;
        CheckIn = false;
        CommonCongratulation = false;
        Invite = false;
        Loading = true;
        Raffle = true;
        GameLoading = true;
        Login = true;
        Reconnect = true;
        Update = true;
        WaterMask = true;
        FeedBack = true;
        Rate = true;
        Redeem = false;
        RewardTransition = true;
        TaskAchievement = true;
        Tips = true;
        WakeUp = true;
        PayPalTrial = false;
        GPCard = false;
        Spare = false;
        PPRedeem = false;
    }
}
