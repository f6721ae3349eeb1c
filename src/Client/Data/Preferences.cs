/*
 * Holds the player's saved state as plain public fields with no logic of its own; the initial
 * values are what a new record starts with before stored data fills it. PreferencesMgr keeps one
 * in _record, caches a copy of each scalar and hands out the collections directly. A scalar is
 * therefore changed through the manager's setter, which updates both copies, queues the change and
 * raises the event; a direct write here would skip all that and leave the cached copy stale.
 * Renaming a field changes its JSON key, so values stored under the old name would no longer be
 * read.
 */
using System.Text.Json.Nodes;
using FruitMerge.Client.Cashout.Large;

namespace FruitMerge.Client.Data;

/// <summary>
/// The player record: progress and per-feature state, kept by the server and mirrored field by field. Field names
/// are the JSON keys on the wire and in the local cache; fields left null are created on first use by their getter.
/// </summary>
/// <remarks>
/// The IAP card records (<c>iapCardDic</c>, <c>iapCardRecords</c>) are kept as their JSON objects until the IAP
/// card types exist, so whatever the server stored in them goes back unchanged.
/// </remarks>
public sealed class Preferences
{
    /// <summary>
    /// A new record starts at stage 1, while the manager's cached _stage is 0 until
    /// RefreshCachedFields copies this over.
    /// </summary>
    public int stage = 1;
    /// <summary>
    /// Separate from max_score below: this one is an int with its own key, setter and event, and
    /// neither setter touches the other field.
    /// </summary>
    public int maxScore;
    public int curScore;
    /// <summary>
    /// Has no initializer, unlike collectRess, so it is null until GetNm_achievementPlayerDatas
    /// stores an empty list here.
    /// </summary>
    public List<NM_AchievementData>? nm_achievementPlayerDatas;
    public int buyActivity;
    public List<int>? signData;
    public int activity_loginDay;
    public int activity_lastLoginDay;
    public List<int>? scratchesStockCnt;
    public long lastDealStockUtcTime;
    /// <summary>
    /// Starts as an empty dictionary, yet is nullable because a JSON null can still overwrite the
    /// initializer; the getter replaces such a null.
    /// </summary>
    public Dictionary<int, int>? collectRess = new();
    public Dictionary<int, int>? reward_turntable_v0 = new();
    public Dictionary<int, int>? achieve_turntable = new();
    public Dictionary<int, int>? count_turntable = new();
    public int buyCount_turntable;
    public long lastRecoverPowerTime_turntable;
    public int power_turntable;
    public long beginTime_amazon_day;
    public bool isPath_amazon_day = true;
    public bool isExchangeEnd_amazon_day = true;
    public bool isExchangeInit_amazon_day;
    public string? bindAccount_amazon_day;
    public string? bindEmail_amazon_day;
    public int exchangeValue_amazon_day;
    public int luckyUser_amazon_day;
    public bool isCondition_amazon_day;
    public CardData_amazon_large_Ref? cardData_amazon_day = new();
    public int openExchange_amazon_largeUICount;
    public bool isExchangeInit_amazon_large;
    public Dictionary<int, CardData_amazon_large_Ref>? card_amazon_largeDic = new();
    public Dictionary<int, int>? exchangeCountDic = new();
    public List<RecordData_Common>? exchangeRecord_Common = new();
    public Dictionary<int, int>? cardAdCount = new();
    public int watchAdCount;
    public float historyMaxPayPal;
    public float historyMaxAmazon;
    public bool newExchangeRecord;
    public bool newExchangeStatus;
    public long beginTime_day;
    public bool isPath_day = true;
    public bool isExchangeEnd_day = true;
    public bool isExchangeInit_day;
    public string? bindAccount_day;
    public string? bindEmail_day;
    public int exchangeValue_day;
    public int luckyUser_day;
    public bool isCondition_day;
    public CardData_large_Ref? cardData_day = new();
    public int openExchange_largeUICount;
    public bool isExchangeInit_large;
    public Dictionary<int, CardData_large_Ref>? card_largeDic = new();
    public string? iapEmail;
    public string? iapAccount;
    public int openMainUICount;
    public long freeBeginTime;
    public bool isIAPExchangeInit;
    public bool isIAPExchangeVIP;
    public bool isIAPNewCardRecord;
    public bool isIAPNewRewardRecord;
    public Dictionary<int, JsonObject>? iapCardDic = new();
    public List<JsonObject>? iapCardRecords = new();
    public List<IAPRewardRecord>? iapRewardRecords = new();
    public int vipUIOpen;
    public List<int>? guidanceGroup = new();
    public bool isNeedGuidance;
    public long data_ver;
    public string? date = "";
    public int lastLoginDays;
    public long offline_timestamp;
    public long lastOnline_timestamp;
    public int exp;
    public int level = 1;
    public int level_progress;
    public double max_score;
    public int acc_credit;
    public double coin = 500;
    public double acc_coin;
    /// <summary>
    /// A big-number amount kept as text, independent of the double coin above: a new record has
    /// coin 500 and _coin "0". The manager parses it into _big_coin.
    /// </summary>
    public string? _coin = "0";
    public string? _acc_coin = "0";
    public Dictionary<string, int>? moduleControlDict = new();
    public Dictionary<string, int>? life = new();
    public Dictionary<string, int>? daily = new();
    public Dictionary<string, Dictionary<string, TaskReward>>? claim_achievements = new();
    public Dictionary<string, Dictionary<string, TaskReward>>? claim_dailytasks = new();
    public Dictionary<string, NetTimerData>? netTimers = new();
    public int interstitial_ActiveDay;
    public int interstitial_TodayShowCount;
    public int interstitial_TodayClickCount;
    /// <summary>
    /// An int, unlike the long time fields such as lastOnline_timestamp, so its setter and its
    /// change event use int as well.
    /// </summary>
    public int interstitial_TimeStamp;
    public int gameStartCount;
    public long lastRedeemTitleTime;
    public int loginGameTodayTimes;
    public int rateUsOpenNum;
    public bool raffleGuide_Game;
    public int googlePlayCardID;
    public float totalGooglePlayCardReward;
    public int todayGooglePlayCardRewardCount;
    public int specCoinRedeemTimes;
}
