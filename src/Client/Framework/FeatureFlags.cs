using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework;

/// <summary>
/// One switch per feature group. A model, ctrl or UI ctrl of a switched feature runs its base <c>Init</c> (its
/// listeners) only while its switch is on, so a feature switched off never reacts to messages and its view never
/// opens; its <c>Dispose</c> still undoes an init that ran before the switch went off.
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

    // the models, ctrls and UI ctrls each switch gates, by registered class name
    private static readonly Dictionary<string, Func<bool>> Gates = BuildGates();

    static FeatureFlags()
    {
        SetDefaults();
        RunState.OnRunEnd(typeof(FeatureFlags), SetDefaults);
    }

    /// <summary>Whether the class of that name may run its base steps: off only when its feature's switch is off.</summary>
    public static bool IsOn(string className) => !Gates.TryGetValue(className, out var gate) || gate();

    /// <summary>Whether the class of that name is behind a switch at all.</summary>
    public static bool IsGated(string className) => Gates.ContainsKey(className);

    private static Dictionary<string, Func<bool>> BuildGates()
    {
        var gates = new Dictionary<string, Func<bool>>(StringComparer.Ordinal);
        void Add(Func<bool> flag, params string[] names)
        {
            foreach (var name in names)
            {
                gates.Add(name, flag);
            }
        }

        Add(static () => Activity, UICtrlNames.ActivityUICtrl);
        Add(static () => BasicInfo, UICtrlNames.BasicInfoUICtrl);
        Add(static () => Broadcast, UICtrlNames.BroadcastUICtrl);
        Add(static () => CheckIn, UICtrlNames.CheckInUICtrl);
        Add(static () => CommonCongratulation, UICtrlNames.CommonCongratulationUICtrl);
        Add(static () => Invite, UICtrlNames.InviteUICtrl, UICtrlNames.ReferralCodeUICtrl);
        Add(static () => Loading, UICtrlNames.LoadingUICtrl);
        Add(
            static () => Raffle,
            CtrlNames.RaffleCtrl,
            UICtrlNames.RaffleUICtrl,
            UICtrlNames.RaffleRulesUICtrl,
            UICtrlNames.RaffleRewardPopUICtrl,
            UICtrlNames.LotteryRankUICtrl,
            UICtrlNames.TicketBannerUICtrl);
        Add(static () => GameLoading, UICtrlNames.GameLoadingUICtrl);
        Add(static () => Login, UICtrlNames.LoginUICtrl);
        Add(static () => Reconnect, UICtrlNames.ReconnectUICtrl);
        Add(static () => Update, UICtrlNames.UpdataUICtrl);
        Add(static () => WaterMask, UICtrlNames.WaterMaskUICtrl);
        Add(static () => FeedBack, UICtrlNames.FeedBackUICtrl);
        Add(static () => Rate, UICtrlNames.FullRateUICtrl, UICtrlNames.RateUsUICtrl);
        Add(
            static () => Redeem,
            CtrlNames.RedeemCtrl,
            UICtrlNames.RedeemUICtrl,
            UICtrlNames.RedeemLoginUICtrl,
            UICtrlNames.GiftWalletUICtrl,
            ModelNames.PayPalCardModel);
        Add(static () => RewardTransition, UICtrlNames.RewardTransitionUICtrl);
        Add(
            static () => TaskAchievement,
            CtrlNames.TaskAchievementCtrl,
            UICtrlNames.TaskAchievenmentUICtrl,
            ModelNames.TaskAchievementConfigModel);
        Add(static () => Tips, UICtrlNames.TipsUICtrl);
        Add(static () => WakeUp, UICtrlNames.WakeUpUICtrl, UICtrlNames.WakeUpRuleUICtrl);
        Add(static () => PayPalTrial, UICtrlNames.PayPalTrialUICtrl, UICtrlNames.PayPalTrialFriendsUICtrl);
        Add(
            static () => GPCard,
            UICtrlNames.GPCardExchangeUICtrl,
            UICtrlNames.GPCardCongratulationUICtrl,
            ModelNames.GPCardExchangeModel);
        return gates;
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
