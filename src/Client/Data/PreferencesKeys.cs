// Written by tools/PrefsGen from the fields of Preferences.cs: edit those, then run the tool.
namespace FruitMerge.Client.Data;

/// <summary>The change event of every player-record field: "Preferences_" and the key.</summary>
public static class PreferencesKeys
{
    /// <summary>
    /// Raise in PreferencesMgr is given these names, while the pending changes use the matching
    /// GameDataKeys entry: SetStage queues under GameDataKeys.stage and raises "Preferences_stage".
    /// A listener has to use the constant from this class, since the two sets go to different
    /// calls. The setter also fills a change object of the field's own type, int in this case.
    /// </summary>
    public const string stage = "Preferences_stage";
    public const string maxScore = "Preferences_maxScore";
    public const string curScore = "Preferences_curScore";
    /// <summary>
    /// Names a collection field. SaveNm_achievementPlayerDatas hands the whole list to
    /// SaveCollection under its GameDataKeys entry and builds no pair of old and new values, as the
    /// scalar setters do.
    /// </summary>
    public const string nm_achievementPlayerDatas = "Preferences_nm_achievementPlayerDatas";
    public const string buyActivity = "Preferences_buyActivity";
    public const string signData = "Preferences_signData";
    public const string activity_loginDay = "Preferences_activity_loginDay";
    public const string activity_lastLoginDay = "Preferences_activity_lastLoginDay";
    public const string scratchesStockCnt = "Preferences_scratchesStockCnt";
    /// <summary>
    /// SetLastDealStockUtcTime takes its change object from the long version of
    /// PrefsChangeDispatcher, so a listener has to expect long values here, not int. The field's
    /// declared type in Preferences decides this for each scalar.
    /// </summary>
    public const string lastDealStockUtcTime = "Preferences_lastDealStockUtcTime";
    public const string collectRess = "Preferences_collectRess";
    public const string reward_turntable_v0 = "Preferences_reward_turntable_v0";
    public const string achieve_turntable = "Preferences_achieve_turntable";
    public const string count_turntable = "Preferences_count_turntable";
    public const string buyCount_turntable = "Preferences_buyCount_turntable";
    public const string lastRecoverPowerTime_turntable = "Preferences_lastRecoverPowerTime_turntable";
    public const string power_turntable = "Preferences_power_turntable";
    /// <summary>
    /// The names ending in _amazon_day have near twins ending in _day further down, such as
    /// beginTime_amazon_day and beginTime_day. They belong to separate fields, so code listening
    /// for one set hears nothing when the other changes.
    /// </summary>
    public const string beginTime_amazon_day = "Preferences_beginTime_amazon_day";
    /// <summary>
    /// The setter returns early on an unchanged value, so this is raised only when the flag flips:
    /// setting true twice in a row raises it once at most.
    /// </summary>
    public const string isPath_amazon_day = "Preferences_isPath_amazon_day";
    public const string isExchangeEnd_amazon_day = "Preferences_isExchangeEnd_amazon_day";
    public const string isExchangeInit_amazon_day = "Preferences_isExchangeInit_amazon_day";
    /// <summary>
    /// The change carries nullable strings: clearing a bound account raises this with a null
    /// newValue, and a first binding after null has a null oldValue.
    /// </summary>
    public const string bindAccount_amazon_day = "Preferences_bindAccount_amazon_day";
    public const string bindEmail_amazon_day = "Preferences_bindEmail_amazon_day";
    public const string exchangeValue_amazon_day = "Preferences_exchangeValue_amazon_day";
    public const string luckyUser_amazon_day = "Preferences_luckyUser_amazon_day";
    public const string isCondition_amazon_day = "Preferences_isCondition_amazon_day";
    public const string cardData_amazon_day = "Preferences_cardData_amazon_day";
    /// <summary>
    /// Differs from openExchange_largeUICount only by the amazon part of the name; both carry an
    /// int, so a mix-up would still compile.
    /// </summary>
    public const string openExchange_amazon_largeUICount = "Preferences_openExchange_amazon_largeUICount";
    public const string isExchangeInit_amazon_large = "Preferences_isExchangeInit_amazon_large";
    public const string card_amazon_largeDic = "Preferences_card_amazon_largeDic";
    public const string exchangeCountDic = "Preferences_exchangeCountDic";
    public const string exchangeRecord_Common = "Preferences_exchangeRecord_Common";
    public const string cardAdCount = "Preferences_cardAdCount";
    public const string watchAdCount = "Preferences_watchAdCount";
    /// <summary>
    /// Carries float values, as historyMaxAmazon and totalGooglePlayCardReward do, while max_score,
    /// coin and acc_coin carry double.
    /// </summary>
    public const string historyMaxPayPal = "Preferences_historyMaxPayPal";
    public const string historyMaxAmazon = "Preferences_historyMaxAmazon";
    public const string newExchangeRecord = "Preferences_newExchangeRecord";
    public const string newExchangeStatus = "Preferences_newExchangeStatus";
    public const string beginTime_day = "Preferences_beginTime_day";
    public const string isPath_day = "Preferences_isPath_day";
    public const string isExchangeEnd_day = "Preferences_isExchangeEnd_day";
    public const string isExchangeInit_day = "Preferences_isExchangeInit_day";
    public const string bindAccount_day = "Preferences_bindAccount_day";
    public const string bindEmail_day = "Preferences_bindEmail_day";
    public const string exchangeValue_day = "Preferences_exchangeValue_day";
    public const string luckyUser_day = "Preferences_luckyUser_day";
    public const string isCondition_day = "Preferences_isCondition_day";
    public const string cardData_day = "Preferences_cardData_day";
    public const string openExchange_largeUICount = "Preferences_openExchange_largeUICount";
    public const string isExchangeInit_large = "Preferences_isExchangeInit_large";
    public const string card_largeDic = "Preferences_card_largeDic";
    public const string iapEmail = "Preferences_iapEmail";
    public const string iapAccount = "Preferences_iapAccount";
    public const string openMainUICount = "Preferences_openMainUICount";
    public const string freeBeginTime = "Preferences_freeBeginTime";
    public const string isIAPExchangeInit = "Preferences_isIAPExchangeInit";
    public const string isIAPExchangeVIP = "Preferences_isIAPExchangeVIP";
    public const string isIAPNewCardRecord = "Preferences_isIAPNewCardRecord";
    public const string isIAPNewRewardRecord = "Preferences_isIAPNewRewardRecord";
    public const string iapCardDic = "Preferences_iapCardDic";
    public const string iapCardRecords = "Preferences_iapCardRecords";
    public const string iapRewardRecords = "Preferences_iapRewardRecords";
    public const string vipUIOpen = "Preferences_vipUIOpen";
    public const string guidanceGroup = "Preferences_guidanceGroup";
    public const string isNeedGuidance = "Preferences_isNeedGuidance";
    /// <summary>
    /// From here to specCoinRedeemTimes the order departs from Preferences, where these nine fields
    /// come last. The list All repeats the order of these constants, so a position in it must not
    /// be worked out from the field declarations.
    /// </summary>
    public const string gameStartCount = "Preferences_gameStartCount";
    public const string lastRedeemTitleTime = "Preferences_lastRedeemTitleTime";
    public const string loginGameTodayTimes = "Preferences_loginGameTodayTimes";
    public const string rateUsOpenNum = "Preferences_rateUsOpenNum";
    public const string raffleGuide_Game = "Preferences_raffleGuide_Game";
    public const string googlePlayCardID = "Preferences_googlePlayCardID";
    public const string totalGooglePlayCardReward = "Preferences_totalGooglePlayCardReward";
    public const string todayGooglePlayCardRewardCount = "Preferences_todayGooglePlayCardRewardCount";
    public const string specCoinRedeemTimes = "Preferences_specCoinRedeemTimes";
    /// <summary>
    /// SetData_ver raises this like the other scalar setters, but puts the version among the
    /// pending values with PutPendingValue instead of QueuePreferenceChange.
    /// </summary>
    public const string data_ver = "Preferences_data_ver";
    public const string date = "Preferences_date";
    public const string lastLoginDays = "Preferences_lastLoginDays";
    public const string offline_timestamp = "Preferences_offline_timestamp";
    public const string lastOnline_timestamp = "Preferences_lastOnline_timestamp";
    /// <summary>
    /// SetExp, SetLevel and SetLevel_progress each raise their own name alone. An update that
    /// changes all three gives three events, and a listener to the first may still read old values
    /// of the other two.
    /// </summary>
    public const string exp = "Preferences_exp";
    public const string level = "Preferences_level";
    public const string level_progress = "Preferences_level_progress";
    /// <summary>
    /// Only the spelling separates this from maxScore, yet it comes from SetMax_score with double
    /// values and the other from SetMaxScore with int values. Listening to the wrong one compiles
    /// and stays silent.
    /// </summary>
    public const string max_score = "Preferences_max_score";
    /// <summary>
    /// Also raised as a side effect of a credit rise, because SetCredit adds the rise through
    /// SetAcc_credit. A fall in credit leaves the total alone and raises nothing under this name.
    /// </summary>
    public const string acc_credit = "Preferences_acc_credit";
    public const string coin = "Preferences_coin";
    public const string acc_coin = "Preferences_acc_coin";
    /// <summary>
    /// The double underscore is the prefix's own underscore followed by the field name _coin; with
    /// a single one it would be the name for coin. Set_coin raises it with BigInteger values,
    /// although the record stores the number as text.
    /// </summary>
    public const string _coin = "Preferences__coin";
    public const string _acc_coin = "Preferences__acc_coin";
    public const string moduleControlDict = "Preferences_moduleControlDict";
    public const string life = "Preferences_life";
    public const string daily = "Preferences_daily";
    public const string claim_achievements = "Preferences_claim_achievements";
    public const string claim_dailytasks = "Preferences_claim_dailytasks";
    public const string netTimers = "Preferences_netTimers";
    public const string interstitial_ActiveDay = "Preferences_interstitial_ActiveDay";
    public const string interstitial_TodayShowCount = "Preferences_interstitial_TodayShowCount";
    public const string interstitial_TodayClickCount = "Preferences_interstitial_TodayClickCount";
    public const string interstitial_TimeStamp = "Preferences_interstitial_TimeStamp";

    /// <summary>Every event name, in the order of <see cref="GameDataKeys.All"/>.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        stage,
        maxScore,
        curScore,
        nm_achievementPlayerDatas,
        buyActivity,
        signData,
        activity_loginDay,
        activity_lastLoginDay,
        scratchesStockCnt,
        lastDealStockUtcTime,
        collectRess,
        reward_turntable_v0,
        achieve_turntable,
        count_turntable,
        buyCount_turntable,
        lastRecoverPowerTime_turntable,
        power_turntable,
        beginTime_amazon_day,
        isPath_amazon_day,
        isExchangeEnd_amazon_day,
        isExchangeInit_amazon_day,
        bindAccount_amazon_day,
        bindEmail_amazon_day,
        exchangeValue_amazon_day,
        luckyUser_amazon_day,
        isCondition_amazon_day,
        cardData_amazon_day,
        openExchange_amazon_largeUICount,
        isExchangeInit_amazon_large,
        card_amazon_largeDic,
        exchangeCountDic,
        exchangeRecord_Common,
        cardAdCount,
        watchAdCount,
        historyMaxPayPal,
        historyMaxAmazon,
        newExchangeRecord,
        newExchangeStatus,
        beginTime_day,
        isPath_day,
        isExchangeEnd_day,
        isExchangeInit_day,
        bindAccount_day,
        bindEmail_day,
        exchangeValue_day,
        luckyUser_day,
        isCondition_day,
        cardData_day,
        openExchange_largeUICount,
        isExchangeInit_large,
        card_largeDic,
        iapEmail,
        iapAccount,
        openMainUICount,
        freeBeginTime,
        isIAPExchangeInit,
        isIAPExchangeVIP,
        isIAPNewCardRecord,
        isIAPNewRewardRecord,
        iapCardDic,
        iapCardRecords,
        iapRewardRecords,
        vipUIOpen,
        guidanceGroup,
        isNeedGuidance,
        gameStartCount,
        lastRedeemTitleTime,
        loginGameTodayTimes,
        rateUsOpenNum,
        raffleGuide_Game,
        googlePlayCardID,
        totalGooglePlayCardReward,
        todayGooglePlayCardRewardCount,
        specCoinRedeemTimes,
        data_ver,
        date,
        lastLoginDays,
        offline_timestamp,
        lastOnline_timestamp,
        exp,
        level,
        level_progress,
        max_score,
        acc_credit,
        coin,
        acc_coin,
        _coin,
        _acc_coin,
        moduleControlDict,
        life,
        daily,
        claim_achievements,
        claim_dailytasks,
        netTimers,
        interstitial_ActiveDay,
        interstitial_TodayShowCount,
        interstitial_TodayClickCount,
        interstitial_TimeStamp,
    ];
}
