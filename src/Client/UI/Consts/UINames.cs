/*
 * Gives the view names as constants for callers and once more as one ordered list, All. Each
 * constant's text equals its identifier, and its index in All equals its place among the
 * declarations, from 0 for ScrollUI to 94 for WakeUpUI. Nothing in the class ties the two
 * together: a constant added without a list entry still compiles, so both must be edited together.
 */
namespace FruitMerge.Client.UI.Consts;

/// <summary>The names the views are registered and looked up under; <see cref="All"/> keeps their order.</summary>
public static class UINames
{
    /// <summary>
    /// Being const, the text is copied into the code that uses it at compile time; after a change,
    /// assemblies that refer to it must be rebuilt or they keep the old name.
    /// </summary>
    public const string ScrollUI = "ScrollUI";

    public const string NM_AchievementTopUI = "NM_AchievementTopUI";

    public const string NM_AchievementUI = "NM_AchievementUI";

    public const string BuyActivityUI = "BuyActivityUI";

    public const string BuyActivityTipUI = "BuyActivityTipUI";

    public const string ScratchUI = "ScratchUI";

    public const string ScratchOptionsUI = "ScratchOptionsUI";

    public const string ScratchRewardUI = "ScratchRewardUI";

    public const string SigninDayUI = "SigninDayUI";

    public const string CollectionWareUI = "CollectionWareUI";

    public const string DrawUI = "DrawUI";

    public const string AnimatedRewardUI = "AnimatedRewardUI";

    public const string TurntableUI = "TurntableUI";

    public const string TurntablePowerTipsUI = "TurntablePowerTipsUI";

    /// <summary>
    /// Starts a run of six names, 14 to 19 in All. The first four end in _amazon_dayUI and the last
    /// two in _amazon_largeUI, so a name cannot be built from its first word and one fixed suffix.
    /// </summary>
    public const string ExchangeAccount_amazon_dayUI = "ExchangeAccount_amazon_dayUI";

    public const string ExchangeCondition_amazon_dayUI = "ExchangeCondition_amazon_dayUI";

    public const string ExchangeConfirm_amazon_dayUI = "ExchangeConfirm_amazon_dayUI";

    public const string ExchangeDay_amazon_dayUI = "ExchangeDay_amazon_dayUI";

    public const string ExchangeMain_amazon_largeUI = "ExchangeMain_amazon_largeUI";

    public const string ExchangeTimeTips_amazon_largeUI = "ExchangeTimeTips_amazon_largeUI";

    /// <summary>
    /// Starts the six _CommonUI names, 20 to 25, which have no _day or _large form here.
    /// </summary>
    public const string ExchangeEmail_CommonUI = "ExchangeEmail_CommonUI";

    public const string ExchangePeople_CommonUI = "ExchangePeople_CommonUI";

    public const string ExchangeRecord_CommonUI = "ExchangeRecord_CommonUI";

    public const string ExchangeRule_CommonUI = "ExchangeRule_CommonUI";

    public const string ExchangeScroll_CommonUI = "ExchangeScroll_CommonUI";

    public const string ExchangeSuccess_CommonUI = "ExchangeSuccess_CommonUI";

    /// <summary>
    /// Repeats the _amazon_ run in the same order without that word, 12 places later:
    /// ExchangeMain_amazon_largeUI is 18 and ExchangeMain_largeUI is 30.
    /// </summary>
    public const string ExchangeAccount_dayUI = "ExchangeAccount_dayUI";

    public const string ExchangeCondition_dayUI = "ExchangeCondition_dayUI";

    public const string ExchangeConfirm_dayUI = "ExchangeConfirm_dayUI";

    public const string ExchangeDay_dayUI = "ExchangeDay_dayUI";

    public const string ExchangeMain_largeUI = "ExchangeMain_largeUI";

    public const string ExchangeTimeTips_largeUI = "ExchangeTimeTips_largeUI";

    /// <summary>
    /// Starts eleven names, 32 to 42, that begin with IAPExchange; a prefix test for "Exchange"
    /// does not match them.
    /// </summary>
    public const string IAPExchangeAccountUI = "IAPExchangeAccountUI";

    public const string IAPExchangeCardUI = "IAPExchangeCardUI";

    public const string IAPExchangeCardRecordUI = "IAPExchangeCardRecordUI";

    public const string IAPExchangeCardTipsUI = "IAPExchangeCardTipsUI";

    public const string IAPExchangeConfirmUI = "IAPExchangeConfirmUI";

    public const string IAPExchangeEmailUI = "IAPExchangeEmailUI";

    public const string IAPExchangeFreeTipsUI = "IAPExchangeFreeTipsUI";

    public const string IAPExchangeMainUI = "IAPExchangeMainUI";

    public const string IAPExchangeRewardRecordUI = "IAPExchangeRewardRecordUI";

    public const string IAPExchangeSuccessTipsUI = "IAPExchangeSuccessTipsUI";

    public const string IAPExchangeVIPTipsUI = "IAPExchangeVIPTipsUI";

    /// <summary>
    /// Ends with the whole text of InviteUI, a separate entry at 72, so names must be compared in
    /// full and not by their endings.
    /// </summary>
    public const string NewMakeup_InviteUI = "NewMakeup_InviteUI";

    public const string VIPUI = "VIPUI";

    public const string GameOverUI = "GameOverUI";

    public const string GuidanceUI = "GuidanceUI";

    public const string MainUI = "MainUI";

    public const string MoneyUI = "MoneyUI";

    public const string NumSlotUI = "NumSlotUI";

    public const string PauseUI = "PauseUI";

    public const string PlayUI = "PlayUI";

    public const string PropReceiveUI = "PropReceiveUI";

    public const string RewardBigReceiveUI = "RewardBigReceiveUI";

    public const string RewardReceiveUI = "RewardReceiveUI";

    public const string SettingUI = "SettingUI";

    public const string StageTaskUI = "StageTaskUI";

    public const string ActivityUI = "ActivityUI";

    public const string GetVerifyCodeUI = "GetVerifyCodeUI";

    public const string CountryListDialogUI = "CountryListDialogUI";

    public const string VerifyCodeUI = "VerifyCodeUI";

    /// <summary>
    /// Inside this class the simple name BasicInfoUI means this string; the view class of the same
    /// name needs its namespace in front.
    /// </summary>
    public const string BasicInfoUI = "BasicInfoUI";

    /// <summary>
    /// The view class BroadcastUI declares the same text again as its own ViewName and takes its
    /// Name from there, so a rename must change both.
    /// </summary>
    public const string BroadcastUI = "BroadcastUI";

    public const string CheckInUI = "CheckInUI";

    public const string CommonCongratulationUI = "CommonCongratulationUI";

    public const string GameLoadingUI = "GameLoadingUI";

    public const string LoginUI = "LoginUI";

    public const string ReconnectUI = "ReconnectUI";

    public const string UpdataUI = "UpdataUI";

    public const string WaterMaskUI = "WaterMaskUI";

    public const string GPCardCongratulationUI = "GPCardCongratulationUI";

    public const string GPCardExchangeUI = "GPCardExchangeUI";

    public const string InviteUI = "InviteUI";

    public const string ReferralCodeUI = "ReferralCodeUI";

    /// <summary>
    /// Distinct from GameLoadingUI at 65 and from the layer name Loading in UILayerNames, which
    /// names a container and not a view.
    /// </summary>
    public const string LoadingUI = "LoadingUI";

    public const string NetworkErrorUI = "NetworkErrorUI";

    public const string PayPalTrialUI = "PayPalTrialUI";

    public const string PayPalTrialFriendsUI = "PayPalTrialFriendsUI";

    public const string PPRedeemUI = "PPRedeemUI";

    public const string LotteryRankUI = "LotteryRankUI";

    public const string RaffleRewardPopUI = "RaffleRewardPopUI";

    public const string RaffleRulesUI = "RaffleRulesUI";

    public const string TicketBannerUI = "TicketBannerUI";

    public const string RaffleUI = "RaffleUI";

    public const string FeedBackUI = "FeedBackUI";

    public const string FullRateUI = "FullRateUI";

    public const string RateUsUI = "RateUsUI";

    public const string GiftWalletUI = "GiftWalletUI";

    public const string RedeemLoginUI = "RedeemLoginUI";

    /// <summary>
    /// PPRedeemUI at 78 ends with this text, and this entry is 89; the two are separate keys.
    /// </summary>
    public const string RedeemUI = "RedeemUI";

    public const string RewardTransitionUI = "RewardTransitionUI";

    public const string TaskAchievenmentUI = "TaskAchievenmentUI";

    /// <summary>
    /// Also the ending of longer names such as TurntablePowerTipsUI, so a search by suffix would
    /// find several views.
    /// </summary>
    public const string TipsUI = "TipsUI";

    public const string WakeUpRuleUI = "WakeUpRuleUI";

    public const string WakeUpUI = "WakeUpUI";

    /// <summary>
    /// Built once, when the class is initialised, and the same list is returned on each read. It
    /// holds 95 names, each once. A name inserted in the middle moves the later ones: one put
    /// before BasicInfoUI at 61 would push BroadcastUI from 62 to 63, while one added at the end
    /// leaves existing indices alone. A new constant belongs at the matching place among the
    /// declarations.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        ScrollUI, NM_AchievementTopUI, NM_AchievementUI, BuyActivityUI,
        BuyActivityTipUI, ScratchUI, ScratchOptionsUI, ScratchRewardUI,
        SigninDayUI, CollectionWareUI, DrawUI, AnimatedRewardUI,
        TurntableUI, TurntablePowerTipsUI, ExchangeAccount_amazon_dayUI, ExchangeCondition_amazon_dayUI,
        ExchangeConfirm_amazon_dayUI, ExchangeDay_amazon_dayUI, ExchangeMain_amazon_largeUI, ExchangeTimeTips_amazon_largeUI,
        ExchangeEmail_CommonUI, ExchangePeople_CommonUI, ExchangeRecord_CommonUI, ExchangeRule_CommonUI,
        ExchangeScroll_CommonUI, ExchangeSuccess_CommonUI, ExchangeAccount_dayUI, ExchangeCondition_dayUI,
        ExchangeConfirm_dayUI, ExchangeDay_dayUI, ExchangeMain_largeUI, ExchangeTimeTips_largeUI,
        IAPExchangeAccountUI, IAPExchangeCardUI, IAPExchangeCardRecordUI, IAPExchangeCardTipsUI,
        IAPExchangeConfirmUI, IAPExchangeEmailUI, IAPExchangeFreeTipsUI, IAPExchangeMainUI,
        IAPExchangeRewardRecordUI, IAPExchangeSuccessTipsUI, IAPExchangeVIPTipsUI, NewMakeup_InviteUI,
        VIPUI, GameOverUI, GuidanceUI, MainUI,
        MoneyUI, NumSlotUI, PauseUI, PlayUI,
        PropReceiveUI, RewardBigReceiveUI, RewardReceiveUI, SettingUI,
        StageTaskUI, ActivityUI, GetVerifyCodeUI, CountryListDialogUI,
        VerifyCodeUI, BasicInfoUI, BroadcastUI, CheckInUI,
        CommonCongratulationUI, GameLoadingUI, LoginUI, ReconnectUI,
        UpdataUI, WaterMaskUI, GPCardCongratulationUI, GPCardExchangeUI,
        InviteUI, ReferralCodeUI, LoadingUI, NetworkErrorUI,
        PayPalTrialUI, PayPalTrialFriendsUI, PPRedeemUI, LotteryRankUI,
        RaffleRewardPopUI, RaffleRulesUI, TicketBannerUI, RaffleUI,
        FeedBackUI, FullRateUI, RateUsUI, GiftWalletUI,
        RedeemLoginUI, RedeemUI, RewardTransitionUI, TaskAchievenmentUI,
        TipsUI, WakeUpRuleUI, WakeUpUI,
    ];
}
