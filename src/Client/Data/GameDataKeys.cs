// Written by tools/PrefsGen from the fields of Preferences.cs: edit those, then run the tool.
namespace FruitMerge.Client.Data;

/// <summary>The player record's keys, as the server and the local cache spell them.</summary>
public static class GameDataKeys
{
    /// <summary>
    /// The compiler copies a const into each assembly that uses it, so a respelled key reaches
    /// those only after they are rebuilt, and a value stored under the old spelling is not found
    /// under the new one. All names the constants a second time: one that is missing there still
    /// compiles, but code that walks the list passes over it.
    /// </summary>
    public const string stage = "stage";
    /// <summary>
    /// Not the same key as max_score further down: the two spellings address two separate values,
    /// and writing one leaves the other as it was.
    /// </summary>
    public const string maxScore = "maxScore";
    public const string curScore = "curScore";
    public const string nm_achievementPlayerDatas = "nm_achievementPlayerDatas";
    public const string buyActivity = "buyActivity";
    public const string signData = "signData";
    public const string activity_loginDay = "activity_loginDay";
    /// <summary>
    /// Easily confused with lastLoginDays, which has no activity_ prefix and ends in a plural s;
    /// both are keys of the record.
    /// </summary>
    public const string activity_lastLoginDay = "activity_lastLoginDay";
    public const string scratchesStockCnt = "scratchesStockCnt";
    public const string lastDealStockUtcTime = "lastDealStockUtcTime";
    public const string collectRess = "collectRess";
    /// <summary>
    /// The version ending is part of the key. A search for keys that end in "_turntable" therefore
    /// finds the five that follow and misses this one.
    /// </summary>
    public const string reward_turntable_v0 = "reward_turntable_v0";
    public const string achieve_turntable = "achieve_turntable";
    /// <summary>
    /// Differs from the end of buyCount_turntable only by the case of the c, so a suffix match that
    /// ignores case would take both keys; compare whole keys, case included.
    /// </summary>
    public const string count_turntable = "count_turntable";
    public const string buyCount_turntable = "buyCount_turntable";
    public const string lastRecoverPowerTime_turntable = "lastRecoverPowerTime_turntable";
    public const string power_turntable = "power_turntable";
    /// <summary>
    /// The first of ten keys ending in "_amazon_day". The same ten stems return in the same order
    /// with the plain ending "_day", so a field added to one group is worth checking against the
    /// other.
    /// </summary>
    public const string beginTime_amazon_day = "beginTime_amazon_day";
    public const string isPath_amazon_day = "isPath_amazon_day";
    public const string isExchangeEnd_amazon_day = "isExchangeEnd_amazon_day";
    public const string isExchangeInit_amazon_day = "isExchangeInit_amazon_day";
    public const string bindAccount_amazon_day = "bindAccount_amazon_day";
    public const string bindEmail_amazon_day = "bindEmail_amazon_day";
    public const string exchangeValue_amazon_day = "exchangeValue_amazon_day";
    public const string luckyUser_amazon_day = "luckyUser_amazon_day";
    public const string isCondition_amazon_day = "isCondition_amazon_day";
    public const string cardData_amazon_day = "cardData_amazon_day";
    /// <summary>
    /// Here "amazon" sits inside the name, before "large", so the key without it is
    /// openExchange_largeUICount. Cutting a fixed ending off does not lead from one to the other.
    /// </summary>
    public const string openExchange_amazon_largeUICount = "openExchange_amazon_largeUICount";
    public const string isExchangeInit_amazon_large = "isExchangeInit_amazon_large";
    public const string card_amazon_largeDic = "card_amazon_largeDic";
    public const string exchangeCountDic = "exchangeCountDic";
    public const string exchangeRecord_Common = "exchangeRecord_Common";
    public const string cardAdCount = "cardAdCount";
    public const string watchAdCount = "watchAdCount";
    public const string historyMaxPayPal = "historyMaxPayPal";
    public const string historyMaxAmazon = "historyMaxAmazon";
    public const string newExchangeRecord = "newExchangeRecord";
    public const string newExchangeStatus = "newExchangeStatus";
    /// <summary>
    /// The first of the ten keys with the plain "_day" ending. A test for that ending alone is too
    /// wide: it matches 20 keys, these ten and the ten "_amazon_day" ones, so exclude the longer
    /// ending first.
    /// </summary>
    public const string beginTime_day = "beginTime_day";
    public const string isPath_day = "isPath_day";
    public const string isExchangeEnd_day = "isExchangeEnd_day";
    public const string isExchangeInit_day = "isExchangeInit_day";
    public const string bindAccount_day = "bindAccount_day";
    public const string bindEmail_day = "bindEmail_day";
    public const string exchangeValue_day = "exchangeValue_day";
    public const string luckyUser_day = "luckyUser_day";
    public const string isCondition_day = "isCondition_day";
    public const string cardData_day = "cardData_day";
    public const string openExchange_largeUICount = "openExchange_largeUICount";
    /// <summary>
    /// The stem isExchangeInit occurs with four endings: _amazon_day, _amazon_large, _day and
    /// _large. The purchase key isIAPExchangeInit puts its mark in the middle instead, so it cannot
    /// be built from the same stem.
    /// </summary>
    public const string isExchangeInit_large = "isExchangeInit_large";
    public const string card_largeDic = "card_largeDic";
    public const string iapEmail = "iapEmail";
    public const string iapAccount = "iapAccount";
    public const string openMainUICount = "openMainUICount";
    public const string freeBeginTime = "freeBeginTime";
    /// <summary>
    /// The four flags from here on write IAP in capitals after "is", while the other purchase keys
    /// start with a small "iap". A case-sensitive search for the prefix "iap" finds five keys and
    /// none of these flags.
    /// </summary>
    public const string isIAPExchangeInit = "isIAPExchangeInit";
    public const string isIAPExchangeVIP = "isIAPExchangeVIP";
    public const string isIAPNewCardRecord = "isIAPNewCardRecord";
    public const string isIAPNewRewardRecord = "isIAPNewRewardRecord";
    public const string iapCardDic = "iapCardDic";
    public const string iapCardRecords = "iapCardRecords";
    public const string iapRewardRecords = "iapRewardRecords";
    public const string vipUIOpen = "vipUIOpen";
    public const string guidanceGroup = "guidanceGroup";
    public const string isNeedGuidance = "isNeedGuidance";
    /// <summary>
    /// From here the order of All leaves the order of the record's fields, so an index into All is
    /// no field position. All[65] is this key and All[74] is data_ver, whereas in the record
    /// data_ver directly follows isNeedGuidance and this field comes after interstitial_TimeStamp.
    /// Look keys up by text.
    /// </summary>
    public const string gameStartCount = "gameStartCount";
    public const string lastRedeemTitleTime = "lastRedeemTitleTime";
    public const string loginGameTodayTimes = "loginGameTodayTimes";
    public const string rateUsOpenNum = "rateUsOpenNum";
    public const string raffleGuide_Game = "raffleGuide_Game";
    public const string googlePlayCardID = "googlePlayCardID";
    public const string totalGooglePlayCardReward = "totalGooglePlayCardReward";
    public const string todayGooglePlayCardRewardCount = "todayGooglePlayCardRewardCount";
    public const string specCoinRedeemTimes = "specCoinRedeemTimes";
    /// <summary>
    /// Spelled again as GameDataVerKeyConst.Key, under which GameDataMgr.SetData_ver files the
    /// version for upload, so the two must change together. GameDataVersionKey.Key,
    /// "GameData_data_ver", names the change event and is no key of the record.
    /// </summary>
    public const string data_ver = "data_ver";
    public const string date = "date";
    public const string lastLoginDays = "lastLoginDays";
    /// <summary>
    /// The casing of the time keys is not uniform: "timestamp" is all small here and in
    /// lastOnline_timestamp, but interstitial_TimeStamp has a capital T and S. Use the constants
    /// instead of typing the text.
    /// </summary>
    public const string offline_timestamp = "offline_timestamp";
    public const string lastOnline_timestamp = "lastOnline_timestamp";
    public const string exp = "exp";
    /// <summary>
    /// Also the beginning of level_progress, so a prefix match on this key would pick up both.
    /// </summary>
    public const string level = "level";
    public const string level_progress = "level_progress";
    public const string max_score = "max_score";
    /// <summary>
    /// Coin has a plain key beside its acc_ key, but this list holds no plain "credit" key to go
    /// with this one.
    /// </summary>
    public const string acc_credit = "acc_credit";
    public const string coin = "coin";
    public const string acc_coin = "acc_coin";
    /// <summary>
    /// The leading underscore belongs to the stored key. Trimming it would turn _coin into coin and
    /// _acc_coin into acc_coin, merging four separate values into two.
    /// </summary>
    public const string _coin = "_coin";
    public const string _acc_coin = "_acc_coin";
    public const string moduleControlDict = "moduleControlDict";
    public const string life = "life";
    public const string daily = "daily";
    public const string claim_achievements = "claim_achievements";
    public const string claim_dailytasks = "claim_dailytasks";
    public const string netTimers = "netTimers";
    /// <summary>
    /// The four interstitial_ keys close the list, at indexes 94 to 97 of its 98 entries.
    /// </summary>
    public const string interstitial_ActiveDay = "interstitial_ActiveDay";
    public const string interstitial_TodayShowCount = "interstitial_TodayShowCount";
    public const string interstitial_TodayClickCount = "interstitial_TodayClickCount";
    public const string interstitial_TimeStamp = "interstitial_TimeStamp";

    /// <summary>Every key: the record's first 65 fields, the last nine, then the rest from data_ver on.</summary>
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
