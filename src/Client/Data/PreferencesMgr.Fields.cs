// Written by tools/PrefsGen from the fields of Preferences.cs: edit those, then run the tool.
using FruitMerge.Client.Cashout.IAP;
using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Util.Numbers;

namespace FruitMerge.Client.Data;

public sealed partial class PreferencesMgr
{
    /// <summary>
    /// From here to _specCoinRedeemTimes lie cached copies of the record's scalar fields. Getters
    /// read them and setters compare against them, so they must match _record: RefreshCachedFields
    /// has to run after _record is loaded or replaced. Until then they hold type defaults, here 0,
    /// although a new Preferences has stage 1; SetStage(0) would then return at once and leave the
    /// record at 1.
    /// </summary>
    private int _stage;
    private int _maxScore;
    private int _curScore;
    private int _buyActivity;
    private int _activity_loginDay;
    private int _activity_lastLoginDay;
    private long _lastDealStockUtcTime;
    private int _buyCount_turntable;
    private long _lastRecoverPowerTime_turntable;
    private int _power_turntable;
    private long _beginTime_amazon_day;
    /// <summary>
    /// One of four flags, with _isExchangeEnd_amazon_day, _isPath_day and _isExchangeEnd_day, whose
    /// record fields start true in a new Preferences. The cached copy starts false and is right
    /// only after a refresh.
    /// </summary>
    private bool _isPath_amazon_day;
    private bool _isExchangeEnd_amazon_day;
    private bool _isExchangeInit_amazon_day;
    /// <summary>
    /// Null is a valid value here and in the record. It differs from an empty string, so going from
    /// null to "" counts as a change.
    /// </summary>
    private string? _bindAccount_amazon_day;
    private string? _bindEmail_amazon_day;
    private int _exchangeValue_amazon_day;
    private int _luckyUser_amazon_day;
    private bool _isCondition_amazon_day;
    private int _openExchange_amazon_largeUICount;
    private bool _isExchangeInit_amazon_large;
    private int _watchAdCount;
    private float _historyMaxPayPal;
    private float _historyMaxAmazon;
    private bool _newExchangeRecord;
    private bool _newExchangeStatus;
    private long _beginTime_day;
    private bool _isPath_day;
    private bool _isExchangeEnd_day;
    private bool _isExchangeInit_day;
    private string? _bindAccount_day;
    private string? _bindEmail_day;
    private int _exchangeValue_day;
    private int _luckyUser_day;
    private bool _isCondition_day;
    private int _openExchange_largeUICount;
    private bool _isExchangeInit_large;
    private string? _iapEmail;
    private string? _iapAccount;
    private int _openMainUICount;
    private long _freeBeginTime;
    private bool _isIAPExchangeInit;
    private bool _isIAPExchangeVIP;
    private bool _isIAPNewCardRecord;
    private bool _isIAPNewRewardRecord;
    private int _vipUIOpen;
    private bool _isNeedGuidance;
    private long _data_ver;
    /// <summary>
    /// Starts null, while a new record holds "" in date. The two are unequal in an ordinal
    /// comparison, which is one more reason to refresh before calling SetDate.
    /// </summary>
    private string? _date;
    private int _lastLoginDays;
    private long _offline_timestamp;
    private long _lastOnline_timestamp;
    private int _exp;
    private int _level;
    private int _level_progress;
    private double _max_score;
    private int _acc_credit;
    /// <summary>
    /// Caches the record's double field coin. The record also has a string field that is itself
    /// called _coin; that one is cached in _big_coin below, so _coin here and _record._coin are
    /// different amounts.
    /// </summary>
    private double _coin;
    private double _acc_coin;
    /// <summary>
    /// Holds the parsed form of the record's text field _coin, so that callers compare and
    /// calculate with numbers. Set_coin writes the text back, and RefreshCachedFields parses it
    /// again.
    /// </summary>
    private BigInteger _big_coin = BigInteger.Zero;
    private BigInteger _big_acc_coin = BigInteger.Zero;
    private int _interstitial_ActiveDay;
    private int _interstitial_TodayShowCount;
    private int _interstitial_TodayClickCount;
    private int _interstitial_TimeStamp;
    private int _gameStartCount;
    private long _lastRedeemTitleTime;
    private int _loginGameTodayTimes;
    private int _rateUsOpenNum;
    private bool _raffleGuide_Game;
    private int _googlePlayCardID;
    private float _totalGooglePlayCardReward;
    private int _todayGooglePlayCardRewardCount;
    private int _specCoinRedeemTimes;

    /// <summary>
    /// Answers from the cached copy and never looks at _record, so a value written straight into
    /// the record stays invisible here until the next RefreshCachedFields. The other scalar getters
    /// work the same way.
    /// </summary>
    public int GetStage() => _stage;

    /// <summary>
    /// Shows the path the scalar setters share: stop if nothing changes, note the old and new
    /// values, update the cached copy and the record, queue the change under its GameDataKeys name,
    /// then raise the event. Going from stage 3 to 4 leaves 4 in both copies, queues 4 and raises a
    /// change with oldValue 3 and newValue 4. No range is checked, so zero and negative values are
    /// stored as given.
    /// </summary>
    public void SetStage(int value)
    {
        // An unchanged value ends the call with nothing queued and nothing raised. It also stops a
        // listener that sets the same value again from starting another round, because the cached
        // copy is already new by the time Raise runs.
        if (_stage == value)
        {
            return;
        }

        // The change object is fetched from the dispatcher for the value's type, not created here,
        // so both of its values have to be filled in before it is handed to Raise.
        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        // Has to be read before the cached copy is overwritten two lines down; afterwards the old
        // stage is gone and both values would be equal.
        change.oldValue = _stage;
        change.newValue = value;
        _stage = value;
        // The record is what the queue call below reads. If only the cached copy were written, the
        // old stage would be queued and the next refresh would bring it back.
        _record.stage = value;
        // Queues the plain value under the record's key. The event below uses the prefixed name
        // from PreferencesKeys instead, so the two constants must not be swapped.
        QueuePreferenceChange(GameDataKeys.stage, _record.stage);
        // Comes last so that a listener calling GetStage, or looking at the record, already finds
        // the new value.
        Raise(PreferencesKeys.stage, change);
    }

    public int GetMaxScore() => _maxScore;

    /// <summary>
    /// Stores what it is given, even a value below the present one: with 900 stored,
    /// SetMaxScore(700) leaves 700. A caller that wants to keep the best score has to compare with
    /// GetMaxScore first.
    /// </summary>
    public void SetMaxScore(int value)
    {
        if (_maxScore == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _maxScore;
        change.newValue = value;
        _maxScore = value;
        _record.maxScore = value;
        QueuePreferenceChange(GameDataKeys.maxScore, _record.maxScore);
        Raise(PreferencesKeys.maxScore, change);
    }

    public int GetCurScore() => _curScore;

    /// <summary>
    /// Leaves the maximum alone even when the new score passes it. A caller that wants both updated
    /// calls SetMaxScore as well, which gives two queued changes and two events.
    /// </summary>
    public void SetCurScore(int value)
    {
        if (_curScore == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _curScore;
        change.newValue = value;
        _curScore = value;
        _record.curScore = value;
        QueuePreferenceChange(GameDataKeys.curScore, _record.curScore);
        Raise(PreferencesKeys.curScore, change);
    }

    public int GetBuyActivity() => _buyActivity;

    /// <summary>
    /// Takes an int, not a flag, and tells apart any two different numbers: going from 1 to 2 is a
    /// change that gets queued and raised just like 0 to 1.
    /// </summary>
    public void SetBuyActivity(int value)
    {
        if (_buyActivity == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _buyActivity;
        change.newValue = value;
        _buyActivity = value;
        _record.buyActivity = value;
        QueuePreferenceChange(GameDataKeys.buyActivity, _record.buyActivity);
        Raise(PreferencesKeys.buyActivity, change);
    }

    public int GetActivity_loginDay() => _activity_loginDay;

    /// <summary>
    /// Does not touch activity_lastLoginDay. The two are separate keys, so a caller that moves both
    /// has a moment between the calls in which listeners see one new and one old value.
    /// </summary>
    public void SetActivity_loginDay(int value)
    {
        if (_activity_loginDay == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _activity_loginDay;
        change.newValue = value;
        _activity_loginDay = value;
        _record.activity_loginDay = value;
        QueuePreferenceChange(GameDataKeys.activity_loginDay, _record.activity_loginDay);
        Raise(PreferencesKeys.activity_loginDay, change);
    }

    public int GetActivity_lastLoginDay() => _activity_lastLoginDay;

    /// <summary>
    /// The counterpart of SetActivity_loginDay with its own early return: if only this day differs,
    /// only this key is queued and only this event is raised.
    /// </summary>
    public void SetActivity_lastLoginDay(int value)
    {
        if (_activity_lastLoginDay == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _activity_lastLoginDay;
        change.newValue = value;
        _activity_lastLoginDay = value;
        _record.activity_lastLoginDay = value;
        QueuePreferenceChange(GameDataKeys.activity_lastLoginDay, _record.activity_lastLoginDay);
        Raise(PreferencesKeys.activity_lastLoginDay, change);
    }

    public long GetLastDealStockUtcTime() => _lastDealStockUtcTime;

    /// <summary>
    /// Takes and stores a long. Nothing here checks that time moves forward, so an earlier time
    /// than the stored one is accepted as a normal change.
    /// </summary>
    public void SetLastDealStockUtcTime(long value)
    {
        if (_lastDealStockUtcTime == value)
        {
            return;
        }

        // The type argument has to match the field: the long dispatcher supplies a change object
        // whose oldValue and newValue hold the full range of a long.
        var change = PrefsChangeDispatcher<long>.Instance.ValueChange;
        change.oldValue = _lastDealStockUtcTime;
        change.newValue = value;
        _lastDealStockUtcTime = value;
        _record.lastDealStockUtcTime = value;
        QueuePreferenceChange(GameDataKeys.lastDealStockUtcTime, _record.lastDealStockUtcTime);
        Raise(PreferencesKeys.lastDealStockUtcTime, change);
    }

    public int GetBuyCount_turntable() => _buyCount_turntable;

    /// <summary>
    /// Stores a total, not an amount to add. With 2 stored, one more purchase is recorded by
    /// passing 3; passing 1 would set the count back to 1.
    /// </summary>
    public void SetBuyCount_turntable(int value)
    {
        if (_buyCount_turntable == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _buyCount_turntable;
        change.newValue = value;
        _buyCount_turntable = value;
        _record.buyCount_turntable = value;
        QueuePreferenceChange(GameDataKeys.buyCount_turntable, _record.buyCount_turntable);
        Raise(PreferencesKeys.buyCount_turntable, change);
    }

    public long GetLastRecoverPowerTime_turntable() => _lastRecoverPowerTime_turntable;

    /// <summary>
    /// Only records the time. Giving power is a separate call to SetPower_turntable, so a caller
    /// that recovers power has to make both calls to keep time and amount in step.
    /// </summary>
    public void SetLastRecoverPowerTime_turntable(long value)
    {
        if (_lastRecoverPowerTime_turntable == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<long>.Instance.ValueChange;
        change.oldValue = _lastRecoverPowerTime_turntable;
        change.newValue = value;
        _lastRecoverPowerTime_turntable = value;
        _record.lastRecoverPowerTime_turntable = value;
        QueuePreferenceChange(GameDataKeys.lastRecoverPowerTime_turntable, _record.lastRecoverPowerTime_turntable);
        Raise(PreferencesKeys.lastRecoverPowerTime_turntable, change);
    }

    public int GetPower_turntable() => _power_turntable;

    /// <summary>
    /// Neither stamps lastRecoverPowerTime_turntable nor limits the amount. Any cap or floor has to
    /// be applied by the caller before the value comes in.
    /// </summary>
    public void SetPower_turntable(int value)
    {
        if (_power_turntable == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _power_turntable;
        change.newValue = value;
        _power_turntable = value;
        _record.power_turntable = value;
        QueuePreferenceChange(GameDataKeys.power_turntable, _record.power_turntable);
        Raise(PreferencesKeys.power_turntable, change);
    }

    public long GetBeginTime_amazon_day() => _beginTime_amazon_day;

    /// <summary>
    /// Begins the setters of the _amazon_day fields. A second set with the same stems and the
    /// ending _day follows further down; the two share no storage, keys or events, so the ending
    /// decides which state a call changes.
    /// </summary>
    public void SetBeginTime_amazon_day(long value)
    {
        if (_beginTime_amazon_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<long>.Instance.ValueChange;
        change.oldValue = _beginTime_amazon_day;
        change.newValue = value;
        _beginTime_amazon_day = value;
        _record.beginTime_amazon_day = value;
        QueuePreferenceChange(GameDataKeys.beginTime_amazon_day, _record.beginTime_amazon_day);
        Raise(PreferencesKeys.beginTime_amazon_day, change);
    }

    public bool GetIsPath_amazon_day() => _isPath_amazon_day;

    /// <summary>
    /// For a flag the early return means the rest runs only on a flip, so oldValue is always the
    /// opposite of newValue in the change it raises.
    /// </summary>
    public void SetIsPath_amazon_day(bool value)
    {
        if (_isPath_amazon_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isPath_amazon_day;
        change.newValue = value;
        _isPath_amazon_day = value;
        _record.isPath_amazon_day = value;
        QueuePreferenceChange(GameDataKeys.isPath_amazon_day, _record.isPath_amazon_day);
        Raise(PreferencesKeys.isPath_amazon_day, change);
    }

    public bool GetIsExchangeEnd_amazon_day() => _isExchangeEnd_amazon_day;

    /// <summary>
    /// The record's field starts true in a new Preferences, so for a refreshed new record the first
    /// call that has any effect is the one passing false.
    /// </summary>
    public void SetIsExchangeEnd_amazon_day(bool value)
    {
        if (_isExchangeEnd_amazon_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isExchangeEnd_amazon_day;
        change.newValue = value;
        _isExchangeEnd_amazon_day = value;
        _record.isExchangeEnd_amazon_day = value;
        QueuePreferenceChange(GameDataKeys.isExchangeEnd_amazon_day, _record.isExchangeEnd_amazon_day);
        Raise(PreferencesKeys.isExchangeEnd_amazon_day, change);
    }

    public bool GetIsExchangeInit_amazon_day() => _isExchangeInit_amazon_day;

    /// <summary>
    /// Starts false in a new record, the reverse of the two flags before it, so here the first call
    /// with an effect passes true. Resetting it to false later is allowed and is queued like any
    /// other change.
    /// </summary>
    public void SetIsExchangeInit_amazon_day(bool value)
    {
        if (_isExchangeInit_amazon_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isExchangeInit_amazon_day;
        change.newValue = value;
        _isExchangeInit_amazon_day = value;
        _record.isExchangeInit_amazon_day = value;
        QueuePreferenceChange(GameDataKeys.isExchangeInit_amazon_day, _record.isExchangeInit_amazon_day);
        Raise(PreferencesKeys.isExchangeInit_amazon_day, change);
    }

    public string? GetBindAccount_amazon_day() => _bindAccount_amazon_day;

    /// <summary>
    /// Accepts null, which clears the account: the null is stored in both copies, queued as the new
    /// value and passed on as newValue. No trimming or format check is made.
    /// </summary>
    public void SetBindAccount_amazon_day(string? value)
    {
        // Ordinal comparison treats a difference in letter case as a change, so "Ab" after "ab" is
        // stored and queued. Two nulls are equal and end the call, and a null on one side only is
        // handled without an exception.
        if (string.Equals(_bindAccount_amazon_day, value, StringComparison.Ordinal))
        {
            return;
        }

        // The nullable string version of the dispatcher is used because either side of the change
        // may be null, for instance on the first binding.
        var change = PrefsChangeDispatcher<string?>.Instance.ValueChange;
        change.oldValue = _bindAccount_amazon_day;
        change.newValue = value;
        _bindAccount_amazon_day = value;
        _record.bindAccount_amazon_day = value;
        QueuePreferenceChange(GameDataKeys.bindAccount_amazon_day, _record.bindAccount_amazon_day);
        Raise(PreferencesKeys.bindAccount_amazon_day, change);
    }

    public string? GetBindEmail_amazon_day() => _bindEmail_amazon_day;

    /// <summary>
    /// Independent of the bound account: changing the e-mail leaves bindAccount_amazon_day as it
    /// is, so a caller replacing both has to call both setters.
    /// </summary>
    public void SetBindEmail_amazon_day(string? value)
    {
        if (string.Equals(_bindEmail_amazon_day, value, StringComparison.Ordinal))
        {
            return;
        }

        var change = PrefsChangeDispatcher<string?>.Instance.ValueChange;
        change.oldValue = _bindEmail_amazon_day;
        change.newValue = value;
        _bindEmail_amazon_day = value;
        _record.bindEmail_amazon_day = value;
        QueuePreferenceChange(GameDataKeys.bindEmail_amazon_day, _record.bindEmail_amazon_day);
        Raise(PreferencesKeys.bindEmail_amazon_day, change);
    }

    public int GetExchangeValue_amazon_day() => _exchangeValue_amazon_day;

    /// <summary>
    /// Keeps the value as a whole number. A caller holding a fractional amount has to round or
    /// scale it before the call, since the record field is an int too.
    /// </summary>
    public void SetExchangeValue_amazon_day(int value)
    {
        if (_exchangeValue_amazon_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _exchangeValue_amazon_day;
        change.newValue = value;
        _exchangeValue_amazon_day = value;
        _record.exchangeValue_amazon_day = value;
        QueuePreferenceChange(GameDataKeys.exchangeValue_amazon_day, _record.exchangeValue_amazon_day);
        Raise(PreferencesKeys.exchangeValue_amazon_day, change);
    }

    public int GetLuckyUser_amazon_day() => _luckyUser_amazon_day;

    /// <summary>
    /// Typed as an int in the record, so it is compared and raised as a number, not as a flag; a
    /// listener for the bool type does not match it.
    /// </summary>
    public void SetLuckyUser_amazon_day(int value)
    {
        if (_luckyUser_amazon_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _luckyUser_amazon_day;
        change.newValue = value;
        _luckyUser_amazon_day = value;
        _record.luckyUser_amazon_day = value;
        QueuePreferenceChange(GameDataKeys.luckyUser_amazon_day, _record.luckyUser_amazon_day);
        Raise(PreferencesKeys.luckyUser_amazon_day, change);
    }

    public bool GetIsCondition_amazon_day() => _isCondition_amazon_day;

    /// <summary>
    /// Stores the outcome of a condition that is worked out elsewhere. Nothing here recalculates
    /// it, so it stays as last set until a caller sets it again or the record is refreshed.
    /// </summary>
    public void SetIsCondition_amazon_day(bool value)
    {
        if (_isCondition_amazon_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isCondition_amazon_day;
        change.newValue = value;
        _isCondition_amazon_day = value;
        _record.isCondition_amazon_day = value;
        QueuePreferenceChange(GameDataKeys.isCondition_amazon_day, _record.isCondition_amazon_day);
        Raise(PreferencesKeys.isCondition_amazon_day, change);
    }

    public int GetOpenExchange_amazon_largeUICount() => _openExchange_amazon_largeUICount;

    /// <summary>
    /// Part of the _amazon_large state, not the _amazon_day one, in spite of the similar names.
    /// Opening the window once more is recorded by passing the present count plus one.
    /// </summary>
    public void SetOpenExchange_amazon_largeUICount(int value)
    {
        if (_openExchange_amazon_largeUICount == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _openExchange_amazon_largeUICount;
        change.newValue = value;
        _openExchange_amazon_largeUICount = value;
        _record.openExchange_amazon_largeUICount = value;
        QueuePreferenceChange(GameDataKeys.openExchange_amazon_largeUICount, _record.openExchange_amazon_largeUICount);
        Raise(PreferencesKeys.openExchange_amazon_largeUICount, change);
    }

    public bool GetIsExchangeInit_amazon_large() => _isExchangeInit_amazon_large;

    /// <summary>
    /// Marks only the flag and fills no cards; the cards themselves live in card_amazon_largeDic,
    /// which has its own save method. Setting the flag does not save changes made in that
    /// dictionary.
    /// </summary>
    public void SetIsExchangeInit_amazon_large(bool value)
    {
        if (_isExchangeInit_amazon_large == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isExchangeInit_amazon_large;
        change.newValue = value;
        _isExchangeInit_amazon_large = value;
        _record.isExchangeInit_amazon_large = value;
        QueuePreferenceChange(GameDataKeys.isExchangeInit_amazon_large, _record.isExchangeInit_amazon_large);
        Raise(PreferencesKeys.isExchangeInit_amazon_large, change);
    }

    public int GetWatchAdCount() => _watchAdCount;

    /// <summary>
    /// Takes the new total. With 4 stored, a further ad is recorded by
    /// SetWatchAdCount(GetWatchAdCount() + 1), which queues 5 and raises a change from 4 to 5.
    /// </summary>
    public void SetWatchAdCount(int value)
    {
        if (_watchAdCount == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _watchAdCount;
        change.newValue = value;
        _watchAdCount = value;
        _record.watchAdCount = value;
        QueuePreferenceChange(GameDataKeys.watchAdCount, _record.watchAdCount);
        Raise(PreferencesKeys.watchAdCount, change);
    }

    public float GetHistoryMaxPayPal() => _historyMaxPayPal;

    /// <summary>
    /// Nothing here enforces a maximum, so a smaller amount replaces a larger one. With 20 stored,
    /// passing 15 leaves 15 unless the caller compares with GetHistoryMaxPayPal first.
    /// </summary>
    public void SetHistoryMaxPayPal(float value)
    {
        // Floats are compared exactly, with no tolerance: the tiniest rounding difference counts
        // as a change and is queued. Recomputing the same sum in another order can therefore raise
        // the event again.
        if (_historyMaxPayPal == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<float>.Instance.ValueChange;
        change.oldValue = _historyMaxPayPal;
        change.newValue = value;
        _historyMaxPayPal = value;
        _record.historyMaxPayPal = value;
        QueuePreferenceChange(GameDataKeys.historyMaxPayPal, _record.historyMaxPayPal);
        Raise(PreferencesKeys.historyMaxPayPal, change);
    }

    public float GetHistoryMaxAmazon() => _historyMaxAmazon;

    /// <summary>
    /// Works on its own field and leaves historyMaxPayPal alone, so the two maxima are kept apart.
    /// As there, keeping the larger value is up to the caller.
    /// </summary>
    public void SetHistoryMaxAmazon(float value)
    {
        if (_historyMaxAmazon == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<float>.Instance.ValueChange;
        change.oldValue = _historyMaxAmazon;
        change.newValue = value;
        _historyMaxAmazon = value;
        _record.historyMaxAmazon = value;
        QueuePreferenceChange(GameDataKeys.historyMaxAmazon, _record.historyMaxAmazon);
        Raise(PreferencesKeys.historyMaxAmazon, change);
    }

    public bool GetNewExchangeRecord() => _newExchangeRecord;

    /// <summary>
    /// Holds only the notice flag. The entries themselves sit in exchangeRecord_Common, so adding
    /// an entry takes a change to that list, its save call and then this setter if the flag should
    /// be on.
    /// </summary>
    public void SetNewExchangeRecord(bool value)
    {
        if (_newExchangeRecord == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _newExchangeRecord;
        change.newValue = value;
        _newExchangeRecord = value;
        _record.newExchangeRecord = value;
        QueuePreferenceChange(GameDataKeys.newExchangeRecord, _record.newExchangeRecord);
        Raise(PreferencesKeys.newExchangeRecord, change);
    }

    public bool GetNewExchangeStatus() => _newExchangeStatus;

    /// <summary>
    /// Separate from newExchangeRecord: turning one off does not clear the other, and each has its
    /// own queued change and event.
    /// </summary>
    public void SetNewExchangeStatus(bool value)
    {
        if (_newExchangeStatus == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _newExchangeStatus;
        change.newValue = value;
        _newExchangeStatus = value;
        _record.newExchangeStatus = value;
        QueuePreferenceChange(GameDataKeys.newExchangeStatus, _record.newExchangeStatus);
        Raise(PreferencesKeys.newExchangeStatus, change);
    }

    public long GetBeginTime_day() => _beginTime_day;

    /// <summary>
    /// First of the _day setters, which mirror the _amazon_day ones field by field. A change to the
    /// logic of one set usually has to be weighed for the other, since no code is shared between
    /// them.
    /// </summary>
    public void SetBeginTime_day(long value)
    {
        if (_beginTime_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<long>.Instance.ValueChange;
        change.oldValue = _beginTime_day;
        change.newValue = value;
        _beginTime_day = value;
        _record.beginTime_day = value;
        QueuePreferenceChange(GameDataKeys.beginTime_day, _record.beginTime_day);
        Raise(PreferencesKeys.beginTime_day, change);
    }

    public bool GetIsPath_day() => _isPath_day;

    /// <summary>
    /// The record's field starts true, so the cached copy must have been refreshed before a call
    /// with false; against an unrefreshed false the call would return early and the record would
    /// keep true.
    /// </summary>
    public void SetIsPath_day(bool value)
    {
        if (_isPath_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isPath_day;
        change.newValue = value;
        _isPath_day = value;
        _record.isPath_day = value;
        QueuePreferenceChange(GameDataKeys.isPath_day, _record.isPath_day);
        Raise(PreferencesKeys.isPath_day, change);
    }

    public bool GetIsExchangeEnd_day() => _isExchangeEnd_day;

    /// <summary>
    /// Ends nothing by itself. It stores the flag and leaves beginTime_day, exchangeValue_day and
    /// the card in cardData_day exactly as they were.
    /// </summary>
    public void SetIsExchangeEnd_day(bool value)
    {
        if (_isExchangeEnd_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isExchangeEnd_day;
        change.newValue = value;
        _isExchangeEnd_day = value;
        _record.isExchangeEnd_day = value;
        QueuePreferenceChange(GameDataKeys.isExchangeEnd_day, _record.isExchangeEnd_day);
        Raise(PreferencesKeys.isExchangeEnd_day, change);
    }

    public bool GetIsExchangeInit_day() => _isExchangeInit_day;

    /// <summary>
    /// Sets only the marker. Preparing the day's card goes through GetCardData_day and
    /// SaveCardData_day, which do not set this flag either, so a caller handles both.
    /// </summary>
    public void SetIsExchangeInit_day(bool value)
    {
        if (_isExchangeInit_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isExchangeInit_day;
        change.newValue = value;
        _isExchangeInit_day = value;
        _record.isExchangeInit_day = value;
        QueuePreferenceChange(GameDataKeys.isExchangeInit_day, _record.isExchangeInit_day);
        Raise(PreferencesKeys.isExchangeInit_day, change);
    }

    public string? GetBindAccount_day() => _bindAccount_day;

    /// <summary>
    /// Writes bindAccount_day only; the account bound for the _amazon_day set stays as it is, so
    /// binding both takes two calls with two separate keys.
    /// </summary>
    public void SetBindAccount_day(string? value)
    {
        if (string.Equals(_bindAccount_day, value, StringComparison.Ordinal))
        {
            return;
        }

        var change = PrefsChangeDispatcher<string?>.Instance.ValueChange;
        change.oldValue = _bindAccount_day;
        change.newValue = value;
        _bindAccount_day = value;
        _record.bindAccount_day = value;
        QueuePreferenceChange(GameDataKeys.bindAccount_day, _record.bindAccount_day);
        Raise(PreferencesKeys.bindAccount_day, change);
    }

    public string? GetBindEmail_day() => _bindEmail_day;

    /// <summary>
    /// Null clears the e-mail and counts as a change only if one was stored. Since the comparison
    /// is ordinal, a corrected capital letter is stored and queued.
    /// </summary>
    public void SetBindEmail_day(string? value)
    {
        if (string.Equals(_bindEmail_day, value, StringComparison.Ordinal))
        {
            return;
        }

        var change = PrefsChangeDispatcher<string?>.Instance.ValueChange;
        change.oldValue = _bindEmail_day;
        change.newValue = value;
        _bindEmail_day = value;
        _record.bindEmail_day = value;
        QueuePreferenceChange(GameDataKeys.bindEmail_day, _record.bindEmail_day);
        Raise(PreferencesKeys.bindEmail_day, change);
    }

    public int GetExchangeValue_day() => _exchangeValue_day;

    /// <summary>
    /// A plain replacement with no adding up: with 30 stored, passing 20 leaves 20 and raises a
    /// change from 30 to 20.
    /// </summary>
    public void SetExchangeValue_day(int value)
    {
        if (_exchangeValue_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _exchangeValue_day;
        change.newValue = value;
        _exchangeValue_day = value;
        _record.exchangeValue_day = value;
        QueuePreferenceChange(GameDataKeys.exchangeValue_day, _record.exchangeValue_day);
        Raise(PreferencesKeys.exchangeValue_day, change);
    }

    public int GetLuckyUser_day() => _luckyUser_day;

    /// <summary>
    /// An int like its _amazon_day twin, with no check on which numbers are allowed, so the meaning
    /// of each number has to be kept by the callers.
    /// </summary>
    public void SetLuckyUser_day(int value)
    {
        if (_luckyUser_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _luckyUser_day;
        change.newValue = value;
        _luckyUser_day = value;
        _record.luckyUser_day = value;
        QueuePreferenceChange(GameDataKeys.luckyUser_day, _record.luckyUser_day);
        Raise(PreferencesKeys.luckyUser_day, change);
    }

    public bool GetIsCondition_day() => _isCondition_day;

    /// <summary>
    /// Only a flip has an effect here, so a caller may report the condition repeatedly, for example
    /// on each update, without flooding the queue.
    /// </summary>
    public void SetIsCondition_day(bool value)
    {
        if (_isCondition_day == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isCondition_day;
        change.newValue = value;
        _isCondition_day = value;
        _record.isCondition_day = value;
        QueuePreferenceChange(GameDataKeys.isCondition_day, _record.isCondition_day);
        Raise(PreferencesKeys.isCondition_day, change);
    }

    public int GetOpenExchange_largeUICount() => _openExchange_largeUICount;

    /// <summary>
    /// Counts for the _large set; the similarly named setter with amazon in it counts for the
    /// other. Mixing them up compiles, since both take an int.
    /// </summary>
    public void SetOpenExchange_largeUICount(int value)
    {
        if (_openExchange_largeUICount == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _openExchange_largeUICount;
        change.newValue = value;
        _openExchange_largeUICount = value;
        _record.openExchange_largeUICount = value;
        QueuePreferenceChange(GameDataKeys.openExchange_largeUICount, _record.openExchange_largeUICount);
        Raise(PreferencesKeys.openExchange_largeUICount, change);
    }

    public bool GetIsExchangeInit_large() => _isExchangeInit_large;

    /// <summary>
    /// Belongs with card_largeDic in the way isExchangeInit_amazon_large belongs with
    /// card_amazon_largeDic. The dictionary has to be saved by its own call.
    /// </summary>
    public void SetIsExchangeInit_large(bool value)
    {
        if (_isExchangeInit_large == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isExchangeInit_large;
        change.newValue = value;
        _isExchangeInit_large = value;
        _record.isExchangeInit_large = value;
        QueuePreferenceChange(GameDataKeys.isExchangeInit_large, _record.isExchangeInit_large);
        Raise(PreferencesKeys.isExchangeInit_large, change);
    }

    public string? GetIapEmail() => _iapEmail;

    /// <summary>
    /// Stored apart from the e-mails of the two day sets, so changing this one does not carry over
    /// to them. Null is allowed and clears it.
    /// </summary>
    public void SetIapEmail(string? value)
    {
        if (string.Equals(_iapEmail, value, StringComparison.Ordinal))
        {
            return;
        }

        var change = PrefsChangeDispatcher<string?>.Instance.ValueChange;
        change.oldValue = _iapEmail;
        change.newValue = value;
        _iapEmail = value;
        _record.iapEmail = value;
        QueuePreferenceChange(GameDataKeys.iapEmail, _record.iapEmail);
        Raise(PreferencesKeys.iapEmail, change);
    }

    public string? GetIapAccount() => _iapAccount;

    /// <summary>
    /// Changes the account without touching iapEmail. If both are replaced, a listener to the first
    /// event still reads the old value of the second.
    /// </summary>
    public void SetIapAccount(string? value)
    {
        if (string.Equals(_iapAccount, value, StringComparison.Ordinal))
        {
            return;
        }

        var change = PrefsChangeDispatcher<string?>.Instance.ValueChange;
        change.oldValue = _iapAccount;
        change.newValue = value;
        _iapAccount = value;
        _record.iapAccount = value;
        QueuePreferenceChange(GameDataKeys.iapAccount, _record.iapAccount);
        Raise(PreferencesKeys.iapAccount, change);
    }

    public int GetOpenMainUICount() => _openMainUICount;

    /// <summary>
    /// The count is replaced, not raised by one, so calling this with 1 on each opening would have
    /// an effect only the first time.
    /// </summary>
    public void SetOpenMainUICount(int value)
    {
        if (_openMainUICount == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _openMainUICount;
        change.newValue = value;
        _openMainUICount = value;
        _record.openMainUICount = value;
        QueuePreferenceChange(GameDataKeys.openMainUICount, _record.openMainUICount);
        Raise(PreferencesKeys.openMainUICount, change);
    }

    public long GetFreeBeginTime() => _freeBeginTime;

    /// <summary>
    /// Stores a start time only. How much time has passed has to be worked out by the reader from
    /// GetFreeBeginTime, and setting 0 is stored like any other value.
    /// </summary>
    public void SetFreeBeginTime(long value)
    {
        if (_freeBeginTime == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<long>.Instance.ValueChange;
        change.oldValue = _freeBeginTime;
        change.newValue = value;
        _freeBeginTime = value;
        _record.freeBeginTime = value;
        QueuePreferenceChange(GameDataKeys.freeBeginTime, _record.freeBeginTime);
        Raise(PreferencesKeys.freeBeginTime, change);
    }

    public bool GetIsIAPExchangeInit() => _isIAPExchangeInit;

    /// <summary>
    /// Independent of the VIP flag below, so either may be true without the other as far as this
    /// class is concerned.
    /// </summary>
    public void SetIsIAPExchangeInit(bool value)
    {
        if (_isIAPExchangeInit == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isIAPExchangeInit;
        change.newValue = value;
        _isIAPExchangeInit = value;
        _record.isIAPExchangeInit = value;
        QueuePreferenceChange(GameDataKeys.isIAPExchangeInit, _record.isIAPExchangeInit);
        Raise(PreferencesKeys.isIAPExchangeInit, change);
    }

    public bool GetIsIAPExchangeVIP() => _isIAPExchangeVIP;

    /// <summary>
    /// Nothing else follows from setting this: vipUIOpen and the other IAP fields keep their values
    /// and need their own calls.
    /// </summary>
    public void SetIsIAPExchangeVIP(bool value)
    {
        if (_isIAPExchangeVIP == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isIAPExchangeVIP;
        change.newValue = value;
        _isIAPExchangeVIP = value;
        _record.isIAPExchangeVIP = value;
        QueuePreferenceChange(GameDataKeys.isIAPExchangeVIP, _record.isIAPExchangeVIP);
        Raise(PreferencesKeys.isIAPExchangeVIP, change);
    }

    public bool GetIsIAPNewCardRecord() => _isIAPNewCardRecord;

    /// <summary>
    /// Flags card records, while isIAPNewRewardRecord below flags reward records. Each is cleared
    /// by its own call with false.
    /// </summary>
    public void SetIsIAPNewCardRecord(bool value)
    {
        if (_isIAPNewCardRecord == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isIAPNewCardRecord;
        change.newValue = value;
        _isIAPNewCardRecord = value;
        _record.isIAPNewCardRecord = value;
        QueuePreferenceChange(GameDataKeys.isIAPNewCardRecord, _record.isIAPNewCardRecord);
        Raise(PreferencesKeys.isIAPNewCardRecord, change);
    }

    public bool GetIsIAPNewRewardRecord() => _isIAPNewRewardRecord;

    /// <summary>
    /// Touches only the flag, not the list in iapRewardRecords. After adding to that list,
    /// SaveIapRewardRecords is still needed, because this call queues just the bool.
    /// </summary>
    public void SetIsIAPNewRewardRecord(bool value)
    {
        if (_isIAPNewRewardRecord == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isIAPNewRewardRecord;
        change.newValue = value;
        _isIAPNewRewardRecord = value;
        _record.isIAPNewRewardRecord = value;
        QueuePreferenceChange(GameDataKeys.isIAPNewRewardRecord, _record.isIAPNewRewardRecord);
        Raise(PreferencesKeys.isIAPNewRewardRecord, change);
    }

    public int GetVipUIOpen() => _vipUIOpen;

    /// <summary>
    /// An int in spite of a name that could suggest a flag, so 1 and 2 are different values and
    /// each step between them is queued and raised.
    /// </summary>
    public void SetVipUIOpen(int value)
    {
        if (_vipUIOpen == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _vipUIOpen;
        change.newValue = value;
        _vipUIOpen = value;
        _record.vipUIOpen = value;
        QueuePreferenceChange(GameDataKeys.vipUIOpen, _record.vipUIOpen);
        Raise(PreferencesKeys.vipUIOpen, change);
    }

    public bool GetIsNeedGuidance() => _isNeedGuidance;

    /// <summary>
    /// Stands apart from the groups in guidanceGroup: turning this off neither empties nor saves
    /// that list.
    /// </summary>
    public void SetIsNeedGuidance(bool value)
    {
        if (_isNeedGuidance == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _isNeedGuidance;
        change.newValue = value;
        _isNeedGuidance = value;
        _record.isNeedGuidance = value;
        QueuePreferenceChange(GameDataKeys.isNeedGuidance, _record.isNeedGuidance);
        Raise(PreferencesKeys.isNeedGuidance, change);
    }

    public long GetData_ver() => _data_ver;

    /// <summary>
    /// Follows the shared path for both copies and the event, but hands the version over
    /// differently from every other setter here. Versions are not checked for order, so a lower
    /// number than the stored one is accepted.
    /// </summary>
    public void SetData_ver(long value)
    {
        if (_data_ver == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<long>.Instance.ValueChange;
        change.oldValue = _data_ver;
        change.newValue = value;
        _data_ver = value;
        _record.data_ver = value;
        // The version goes straight among the pending values with PutPendingValue; the other
        // scalar setters call QueuePreferenceChange. Whatever queuing does beyond storing the
        // value is skipped for it, so this line must not be made uniform with the rest without
        // checking that method.
        PutPendingValue(GameDataKeys.data_ver, _record.data_ver);
        Raise(PreferencesKeys.data_ver, change);
    }

    public string? GetDate() => _date;

    /// <summary>
    /// The date is kept as text and compared as text, so the same day written in two formats counts
    /// as a change. Callers have to stick to one format.
    /// </summary>
    public void SetDate(string? value)
    {
        if (string.Equals(_date, value, StringComparison.Ordinal))
        {
            return;
        }

        var change = PrefsChangeDispatcher<string?>.Instance.ValueChange;
        change.oldValue = _date;
        change.newValue = value;
        _date = value;
        _record.date = value;
        QueuePreferenceChange(GameDataKeys.date, _record.date);
        Raise(PreferencesKeys.date, change);
    }

    public int GetLastLoginDays() => _lastLoginDays;

    /// <summary>
    /// Replaces the stored number without deriving it from date, so a caller that moves to a new
    /// day updates both fields itself.
    /// </summary>
    public void SetLastLoginDays(int value)
    {
        if (_lastLoginDays == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _lastLoginDays;
        change.newValue = value;
        _lastLoginDays = value;
        _record.lastLoginDays = value;
        QueuePreferenceChange(GameDataKeys.lastLoginDays, _record.lastLoginDays);
        Raise(PreferencesKeys.lastLoginDays, change);
    }

    public long GetOffline_timestamp() => _offline_timestamp;

    /// <summary>
    /// Only the given time is stored. The present time is not read here, so the caller decides
    /// which clock the value comes from.
    /// </summary>
    public void SetOffline_timestamp(long value)
    {
        if (_offline_timestamp == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<long>.Instance.ValueChange;
        change.oldValue = _offline_timestamp;
        change.newValue = value;
        _offline_timestamp = value;
        _record.offline_timestamp = value;
        QueuePreferenceChange(GameDataKeys.offline_timestamp, _record.offline_timestamp);
        Raise(PreferencesKeys.offline_timestamp, change);
    }

    public long GetLastOnline_timestamp() => _lastOnline_timestamp;

    /// <summary>
    /// A separate field from offline_timestamp. Any span between the two is worked out by the
    /// reader, who has to allow for one being updated before the other.
    /// </summary>
    public void SetLastOnline_timestamp(long value)
    {
        if (_lastOnline_timestamp == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<long>.Instance.ValueChange;
        change.oldValue = _lastOnline_timestamp;
        change.newValue = value;
        _lastOnline_timestamp = value;
        _record.lastOnline_timestamp = value;
        QueuePreferenceChange(GameDataKeys.lastOnline_timestamp, _record.lastOnline_timestamp);
        Raise(PreferencesKeys.lastOnline_timestamp, change);
    }

    public int GetExp() => _exp;

    /// <summary>
    /// No level is worked out from the new experience. With level 2 stored, any value passed here
    /// leaves level 2 until SetLevel is called.
    /// </summary>
    public void SetExp(int value)
    {
        if (_exp == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _exp;
        change.newValue = value;
        _exp = value;
        _record.exp = value;
        QueuePreferenceChange(GameDataKeys.exp, _record.exp);
        Raise(PreferencesKeys.exp, change);
    }

    public int GetLevel() => _level;

    /// <summary>
    /// Leaves exp and level_progress untouched, so a level-up that also resets progress takes a
    /// call to each setter. The order of those calls is the order in which they are queued and
    /// raised.
    /// </summary>
    public void SetLevel(int value)
    {
        if (_level == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _level;
        change.newValue = value;
        _level = value;
        _record.level = value;
        QueuePreferenceChange(GameDataKeys.level, _record.level);
        Raise(PreferencesKeys.level, change);
    }

    public int GetLevel_progress() => _level_progress;

    /// <summary>
    /// Accepts any int without comparing it to a goal. Reaching a full bar has no effect here, and
    /// carrying a remainder into the next level is the caller's task.
    /// </summary>
    public void SetLevel_progress(int value)
    {
        if (_level_progress == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _level_progress;
        change.newValue = value;
        _level_progress = value;
        _record.level_progress = value;
        QueuePreferenceChange(GameDataKeys.level_progress, _record.level_progress);
        Raise(PreferencesKeys.level_progress, change);
    }

    public double GetMax_score() => _max_score;

    /// <summary>
    /// The double counterpart in name only: maxScore is an int with its own cached copy, and
    /// neither call updates the other. With max_score at 900, SetMax_score(1200) leaves maxScore as
    /// it was.
    /// </summary>
    public void SetMax_score(double value)
    {
        // Doubles are compared exactly. NaN is never equal to itself, so passing NaN repeatedly
        // would be queued and raised each time.
        if (_max_score == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<double>.Instance.ValueChange;
        change.oldValue = _max_score;
        change.newValue = value;
        _max_score = value;
        _record.max_score = value;
        QueuePreferenceChange(GameDataKeys.max_score, _record.max_score);
        Raise(PreferencesKeys.max_score, change);
    }

    public int GetAcc_credit() => _acc_credit;

    /// <summary>
    /// Besides direct callers, SetCredit comes through here with the present total plus the rise: a
    /// total of 250 and a rise of 30 arrive as 280. The value is the whole total, so passing just
    /// the rise would lose the earlier sum.
    /// </summary>
    public void SetAcc_credit(int value)
    {
        if (_acc_credit == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _acc_credit;
        change.newValue = value;
        _acc_credit = value;
        _record.acc_credit = value;
        QueuePreferenceChange(GameDataKeys.acc_credit, _record.acc_credit);
        Raise(PreferencesKeys.acc_credit, change);
    }

    public double GetCoin() => _coin;

    /// <summary>
    /// Changes only the double amount. Unlike SetCredit, which adds a rise to acc_credit, it does
    /// not add to acc_coin; a caller that wants the running total to grow has to call SetAcc_coin
    /// too.
    /// </summary>
    public void SetCoin(double value)
    {
        if (_coin == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<double>.Instance.ValueChange;
        change.oldValue = _coin;
        change.newValue = value;
        _coin = value;
        // Writes the record's field coin. The text field _coin beside it holds the big-number
        // amount and belongs to Set_coin.
        _record.coin = value;
        QueuePreferenceChange(GameDataKeys.coin, _record.coin);
        Raise(PreferencesKeys.coin, change);
    }

    public double GetAcc_coin() => _acc_coin;

    /// <summary>
    /// Takes the full total, as SetAcc_credit does. For a gain of 20 on a total of 500 the caller
    /// passes 520, and coin itself stays unchanged.
    /// </summary>
    public void SetAcc_coin(double value)
    {
        if (_acc_coin == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<double>.Instance.ValueChange;
        change.oldValue = _acc_coin;
        change.newValue = value;
        _acc_coin = value;
        _record.acc_coin = value;
        QueuePreferenceChange(GameDataKeys.acc_coin, _record.acc_coin);
        Raise(PreferencesKeys.acc_coin, change);
    }

    /// <summary>
    /// Returns the big-number amount. The underscore in the name is that of the record's field
    /// _coin, so Get_coin and GetCoin answer with different fields and different types.
    /// </summary>
    public BigInteger Get_coin() => _big_coin;

    /// <summary>
    /// Handles one value in two forms: the cached copy and the change object hold a BigInteger,
    /// while the record and the queue hold its text. The rest of the path is that of SetStage.
    /// </summary>
    public void Set_coin(BigInteger value)
    {
        // Compares numbers, not texts, so two spellings of the same number in the record would not
        // be taken for a change.
        if (_big_coin == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<BigInteger>.Instance.ValueChange;
        change.oldValue = _big_coin;
        change.newValue = value;
        _big_coin = value;
        // The text written here is what ParseBig reads back in RefreshCachedFields, so the form
        // produced by ToString and the form the parser accepts have to stay in agreement.
        _record._coin = value.ToString();
        // Queues the text, so the change has the same form as the record's string field. Queuing
        // the BigInteger itself would give this key another type.
        QueuePreferenceChange(GameDataKeys._coin, _record._coin);
        // Listeners get the numbers, not the text, and so have to use the BigInteger version of
        // the dispatcher for this name.
        Raise(PreferencesKeys._coin, change);
    }

    public BigInteger Get_acc_coin() => _big_acc_coin;

    /// <summary>
    /// Keeps the running total for the big-number amount. Set_coin does not call it, so a gain has
    /// to be added here by the caller, as the full new total.
    /// </summary>
    public void Set_acc_coin(BigInteger value)
    {
        if (_big_acc_coin == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<BigInteger>.Instance.ValueChange;
        change.oldValue = _big_acc_coin;
        change.newValue = value;
        _big_acc_coin = value;
        // Goes into the record's _acc_coin, a string. The cached field that is also spelled
        // _acc_coin is the double for acc_coin and is not touched.
        _record._acc_coin = value.ToString();
        QueuePreferenceChange(GameDataKeys._acc_coin, _record._acc_coin);
        Raise(PreferencesKeys._acc_coin, change);
    }

    public int GetInterstitial_ActiveDay() => _interstitial_ActiveDay;

    /// <summary>
    /// Storing a new day does not reset the show and click counts below. A caller starting a new
    /// day has to set those to 0 itself.
    /// </summary>
    public void SetInterstitial_ActiveDay(int value)
    {
        if (_interstitial_ActiveDay == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _interstitial_ActiveDay;
        change.newValue = value;
        _interstitial_ActiveDay = value;
        _record.interstitial_ActiveDay = value;
        QueuePreferenceChange(GameDataKeys.interstitial_ActiveDay, _record.interstitial_ActiveDay);
        Raise(PreferencesKeys.interstitial_ActiveDay, change);
    }

    public int GetInterstitial_TodayShowCount() => _interstitial_TodayShowCount;

    /// <summary>
    /// Takes the day's total so far. Setting 0 when the count is already 0 does nothing, so a daily
    /// reset costs no queued change for a player who saw none.
    /// </summary>
    public void SetInterstitial_TodayShowCount(int value)
    {
        if (_interstitial_TodayShowCount == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _interstitial_TodayShowCount;
        change.newValue = value;
        _interstitial_TodayShowCount = value;
        _record.interstitial_TodayShowCount = value;
        QueuePreferenceChange(GameDataKeys.interstitial_TodayShowCount, _record.interstitial_TodayShowCount);
        Raise(PreferencesKeys.interstitial_TodayShowCount, change);
    }

    public int GetInterstitial_TodayClickCount() => _interstitial_TodayClickCount;

    /// <summary>
    /// Kept apart from the show count and not checked against it, so nothing here prevents more
    /// clicks than shows.
    /// </summary>
    public void SetInterstitial_TodayClickCount(int value)
    {
        if (_interstitial_TodayClickCount == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _interstitial_TodayClickCount;
        change.newValue = value;
        _interstitial_TodayClickCount = value;
        _record.interstitial_TodayClickCount = value;
        QueuePreferenceChange(GameDataKeys.interstitial_TodayClickCount, _record.interstitial_TodayClickCount);
        Raise(PreferencesKeys.interstitial_TodayClickCount, change);
    }

    public int GetInterstitial_TimeStamp() => _interstitial_TimeStamp;

    /// <summary>
    /// Takes an int, while the other stored times are long. A caller with a long time has to
    /// convert it first and make sure the value fits.
    /// </summary>
    public void SetInterstitial_TimeStamp(int value)
    {
        if (_interstitial_TimeStamp == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _interstitial_TimeStamp;
        change.newValue = value;
        _interstitial_TimeStamp = value;
        _record.interstitial_TimeStamp = value;
        QueuePreferenceChange(GameDataKeys.interstitial_TimeStamp, _record.interstitial_TimeStamp);
        Raise(PreferencesKeys.interstitial_TimeStamp, change);
    }

    public int GetGameStartCount() => _gameStartCount;

    /// <summary>
    /// Counts by replacement: the start routine reads the old number, adds one and passes the
    /// result. Calling this before the record is loaded would count from the default 0.
    /// </summary>
    public void SetGameStartCount(int value)
    {
        if (_gameStartCount == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _gameStartCount;
        change.newValue = value;
        _gameStartCount = value;
        _record.gameStartCount = value;
        QueuePreferenceChange(GameDataKeys.gameStartCount, _record.gameStartCount);
        Raise(PreferencesKeys.gameStartCount, change);
    }

    public long GetLastRedeemTitleTime() => _lastRedeemTitleTime;

    /// <summary>
    /// Saves the moment given by the caller in a long. Any waiting period has to be checked against
    /// GetLastRedeemTitleTime by the reader.
    /// </summary>
    public void SetLastRedeemTitleTime(long value)
    {
        if (_lastRedeemTitleTime == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<long>.Instance.ValueChange;
        change.oldValue = _lastRedeemTitleTime;
        change.newValue = value;
        _lastRedeemTitleTime = value;
        _record.lastRedeemTitleTime = value;
        QueuePreferenceChange(GameDataKeys.lastRedeemTitleTime, _record.lastRedeemTitleTime);
        Raise(PreferencesKeys.lastRedeemTitleTime, change);
    }

    public int GetLoginGameTodayTimes() => _loginGameTodayTimes;

    /// <summary>
    /// The "today" in the name is not enforced: the number carries over to the next day until a
    /// caller sets it back.
    /// </summary>
    public void SetLoginGameTodayTimes(int value)
    {
        if (_loginGameTodayTimes == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _loginGameTodayTimes;
        change.newValue = value;
        _loginGameTodayTimes = value;
        _record.loginGameTodayTimes = value;
        QueuePreferenceChange(GameDataKeys.loginGameTodayTimes, _record.loginGameTodayTimes);
        Raise(PreferencesKeys.loginGameTodayTimes, change);
    }

    public int GetRateUsOpenNum() => _rateUsOpenNum;

    /// <summary>
    /// Receives the new number of openings, so a limit such as "no more than three times" has to be
    /// tested by the caller before it raises the count.
    /// </summary>
    public void SetRateUsOpenNum(int value)
    {
        if (_rateUsOpenNum == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _rateUsOpenNum;
        change.newValue = value;
        _rateUsOpenNum = value;
        _record.rateUsOpenNum = value;
        QueuePreferenceChange(GameDataKeys.rateUsOpenNum, _record.rateUsOpenNum);
        Raise(PreferencesKeys.rateUsOpenNum, change);
    }

    public bool GetRaffleGuide_Game() => _raffleGuide_Game;

    /// <summary>
    /// A flag that starts false in a new record. Once it is true, further calls with true return at
    /// once, so callers need no check of their own.
    /// </summary>
    public void SetRaffleGuide_Game(bool value)
    {
        if (_raffleGuide_Game == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<bool>.Instance.ValueChange;
        change.oldValue = _raffleGuide_Game;
        change.newValue = value;
        _raffleGuide_Game = value;
        _record.raffleGuide_Game = value;
        QueuePreferenceChange(GameDataKeys.raffleGuide_Game, _record.raffleGuide_Game);
        Raise(PreferencesKeys.raffleGuide_Game, change);
    }

    public int GetGooglePlayCardID() => _googlePlayCardID;

    /// <summary>
    /// Changes the chosen card alone. The total and the daily count below keep their values, so
    /// switching cards does not restart them.
    /// </summary>
    public void SetGooglePlayCardID(int value)
    {
        if (_googlePlayCardID == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _googlePlayCardID;
        change.newValue = value;
        _googlePlayCardID = value;
        _record.googlePlayCardID = value;
        QueuePreferenceChange(GameDataKeys.googlePlayCardID, _record.googlePlayCardID);
        Raise(PreferencesKeys.googlePlayCardID, change);
    }

    public float GetTotalGooglePlayCardReward() => _totalGooglePlayCardReward;

    /// <summary>
    /// Takes a float total, not a single reward. With 1.5 stored, a reward of 0.25 is recorded by
    /// passing 1.75; float sums can pick up small rounding errors, which are then stored as they
    /// are.
    /// </summary>
    public void SetTotalGooglePlayCardReward(float value)
    {
        if (_totalGooglePlayCardReward == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<float>.Instance.ValueChange;
        change.oldValue = _totalGooglePlayCardReward;
        change.newValue = value;
        _totalGooglePlayCardReward = value;
        _record.totalGooglePlayCardReward = value;
        QueuePreferenceChange(GameDataKeys.totalGooglePlayCardReward, _record.totalGooglePlayCardReward);
        Raise(PreferencesKeys.totalGooglePlayCardReward, change);
    }

    public int GetTodayGooglePlayCardRewardCount() => _todayGooglePlayCardRewardCount;

    /// <summary>
    /// Independent of the total above: booking one reward takes a call to each, giving two queued
    /// changes. The count has no date of its own, so its daily reset is left to the caller.
    /// </summary>
    public void SetTodayGooglePlayCardRewardCount(int value)
    {
        if (_todayGooglePlayCardRewardCount == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _todayGooglePlayCardRewardCount;
        change.newValue = value;
        _todayGooglePlayCardRewardCount = value;
        _record.todayGooglePlayCardRewardCount = value;
        QueuePreferenceChange(GameDataKeys.todayGooglePlayCardRewardCount, _record.todayGooglePlayCardRewardCount);
        Raise(PreferencesKeys.todayGooglePlayCardRewardCount, change);
    }

    public int GetSpecCoinRedeemTimes() => _specCoinRedeemTimes;

    /// <summary>
    /// Stores the new count only; it neither sends a redeem request nor changes a coin balance.
    /// </summary>
    public void SetSpecCoinRedeemTimes(int value)
    {
        if (_specCoinRedeemTimes == value)
        {
            return;
        }

        var change = PrefsChangeDispatcher<int>.Instance.ValueChange;
        change.oldValue = _specCoinRedeemTimes;
        change.newValue = value;
        _specCoinRedeemTimes = value;
        _record.specCoinRedeemTimes = value;
        QueuePreferenceChange(GameDataKeys.specCoinRedeemTimes, _record.specCoinRedeemTimes);
        Raise(PreferencesKeys.specCoinRedeemTimes, change);
    }

    /// <summary>
    /// Collections have no cached copy: this returns the record's own list, after creating an empty
    /// one there if it was null. Changes to the list show at once to other readers, but nothing is
    /// queued until the save method below is called. Creating the empty list queues nothing either.
    /// The other collection getters follow the same pattern.
    /// </summary>
    public List<NM_AchievementData> GetNm_achievementPlayerDatas() => _record.nm_achievementPlayerDatas ??= new();

    /// <summary>
    /// Call this after editing the list; there is no comparison with an earlier state, so
    /// SaveCollection is called even if nothing changed. Going through the getter means a missing
    /// list is passed as an empty one, never as null.
    /// </summary>
    public void SaveNm_achievementPlayerDatas() => SaveCollection(GameDataKeys.nm_achievementPlayerDatas, GetNm_achievementPlayerDatas());

    /// <summary>
    /// A list kept across a replacement of _record would still belong to the old record, so callers
    /// should fetch it anew and not hold on to it.
    /// </summary>
    public List<int> GetSignData() => _record.signData ??= new();

    public void SaveSignData() => SaveCollection(GameDataKeys.signData, GetSignData());

    /// <summary>
    /// The position in the list is the only link to what a number stands for. A new record yields
    /// an empty list, so reading an index without checking Count first would throw.
    /// </summary>
    public List<int> GetScratchesStockCnt() => _record.scratchesStockCnt ??= new();

    public void SaveScratchesStockCnt() => SaveCollection(GameDataKeys.scratchesStockCnt, GetScratchesStockCnt());

    /// <summary>
    /// Reading a missing key with the indexer throws, so a counter that may be new needs
    /// TryGetValue or a default before one is added to it.
    /// </summary>
    public Dictionary<int, int> GetCollectRess() => _record.collectRess ??= new();

    public void SaveCollectRess() => SaveCollection(GameDataKeys.collectRess, GetCollectRess());

    public Dictionary<int, int> GetReward_turntable_v0() => _record.reward_turntable_v0 ??= new();

    /// <summary>
    /// Passes the whole dictionary under one key, not the single entry that changed. Several edits
    /// can therefore be made first and covered by one call.
    /// </summary>
    public void SaveReward_turntable_v0() => SaveCollection(GameDataKeys.reward_turntable_v0, GetReward_turntable_v0());

    public Dictionary<int, int> GetAchieve_turntable() => _record.achieve_turntable ??= new();

    public Dictionary<int, int> GetCount_turntable() => _record.count_turntable ??= new();

    /// <summary>
    /// Only count_turntable goes out here. The scalars buyCount_turntable and power_turntable are
    /// queued by their own setters.
    /// </summary>
    public void SaveCount_turntable() => SaveCollection(GameDataKeys.count_turntable, GetCount_turntable());

    /// <summary>
    /// Returns one card object, not a collection, under the same rule: the caller edits the
    /// record's own object in place and then saves it. After a null the new card has its type's
    /// initial values.
    /// </summary>
    public CardData_amazon_large_Ref GetCardData_amazon_day() => _record.cardData_amazon_day ??= new();

    public void SaveCardData_amazon_day() => SaveCollection(GameDataKeys.cardData_amazon_day, GetCardData_amazon_day());

    /// <summary>
    /// The cards are reference objects, so changing a field of one already changes the record. The
    /// dictionary still has to be saved afterwards, because such an edit is noticed by nothing
    /// here.
    /// </summary>
    public Dictionary<int, CardData_amazon_large_Ref> GetCard_amazon_largeDic() => _record.card_amazon_largeDic ??= new();

    public void SaveCard_amazon_largeDic() => SaveCollection(GameDataKeys.card_amazon_largeDic, GetCard_amazon_largeDic());

    /// <summary>
    /// Creates only the dictionary and no entries, so the first exchange for a key has to add it.
    /// </summary>
    public Dictionary<int, int> GetExchangeCountDic() => _record.exchangeCountDic ??= new();

    public void SaveExchangeCountDic() => SaveCollection(GameDataKeys.exchangeCountDic, GetExchangeCountDic());

    public List<RecordData_Common> GetExchangeRecord_Common() => _record.exchangeRecord_Common ??= new();

    /// <summary>
    /// A record added to the list is lost to the queue if this call is left out. The notice flag
    /// newExchangeRecord is not set here.
    /// </summary>
    public void SaveExchangeRecord_Common() => SaveCollection(GameDataKeys.exchangeRecord_Common, GetExchangeRecord_Common());

    /// <summary>
    /// Counts ads per int key, beside the single total in watchAdCount. The two are not kept in
    /// step, so a caller that counts both has to update both.
    /// </summary>
    public Dictionary<int, int> GetCardAdCount() => _record.cardAdCount ??= new();

    public void SaveCardAdCount() => SaveCollection(GameDataKeys.cardAdCount, GetCardAdCount());

    /// <summary>
    /// The card of the _day set, of another type than the one for _amazon_day, so code written for
    /// one cannot be handed the other.
    /// </summary>
    public CardData_large_Ref GetCardData_day() => _record.cardData_day ??= new();

    public void SaveCardData_day() => SaveCollection(GameDataKeys.cardData_day, GetCardData_day());

    public Dictionary<int, CardData_large_Ref> GetCard_largeDic() => _record.card_largeDic ??= new();

    /// <summary>
    /// The method name lacks the underscore its getter has, but the key and the dictionary are
    /// those of card_largeDic. Code that looks up save methods by the field name has to allow for
    /// that.
    /// </summary>
    public void SaveCardLargeDic() => SaveCollection(GameDataKeys.card_largeDic, GetCard_largeDic());

    public Dictionary<int, IAPCardData_Ref> GetIapCardDic() => _record.iapCardDic ??= new();

    public void SaveIapCardDic() => SaveCollection(GameDataKeys.iapCardDic, GetIapCardDic());

    public List<IAPCardRecord> GetIapCardRecords() => _record.iapCardRecords ??= new();

    public void SaveIapCardRecords() => SaveCollection(GameDataKeys.iapCardRecords, GetIapCardRecords());

    public List<IAPRewardRecord> GetIapRewardRecords() => _record.iapRewardRecords ??= new();

    /// <summary>
    /// Queues the list of rewards alone; isIAPNewRewardRecord has to be set by its own setter.
    /// </summary>
    public void SaveIapRewardRecords() => SaveCollection(GameDataKeys.iapRewardRecords, GetIapRewardRecords());

    /// <summary>
    /// A list does not keep its entries unique, so a caller that records a finished group once has
    /// to test with Contains before adding it.
    /// </summary>
    public List<int> GetGuidanceGroup() => _record.guidanceGroup ??= new();

    public void SaveGuidanceGroup() => SaveCollection(GameDataKeys.guidanceGroup, GetGuidanceGroup());

    /// <summary>
    /// Keys are strings and, with the default comparer, case matters: "Shop" and "shop" would be
    /// two entries.
    /// </summary>
    public Dictionary<string, int> GetModuleControlDict() => _record.moduleControlDict ??= new();

    public void SaveModuleControlDict() => SaveCollection(GameDataKeys.moduleControlDict, GetModuleControlDict());

    /// <summary>
    /// Like the other dictionaries, it holds only what was put in. A missing name is different from
    /// a stored 0, and only TryGetValue tells the two apart.
    /// </summary>
    public Dictionary<string, int> GetLife() => _record.life ??= new();

    public void SaveLife() => SaveCollection(GameDataKeys.life, GetLife());

    public Dictionary<string, int> GetDaily() => _record.daily ??= new();

    /// <summary>
    /// No day change is handled here: old entries stay until a caller removes or resets them, and
    /// the cleared state reaches the queue only through this call.
    /// </summary>
    public void SaveDaily() => SaveCollection(GameDataKeys.daily, GetDaily());

    /// <summary>
    /// Only the outer dictionary is created. Before a reward is stored under a first-level key that
    /// is new, the caller has to add an inner dictionary for it; indexing straight through both
    /// levels would throw.
    /// </summary>
    public Dictionary<string, Dictionary<string, TaskReward>> GetClaim_achievements() => _record.claim_achievements ??= new();

    /// <summary>
    /// The two levels are passed together, so an edit deep inside an inner dictionary needs just
    /// this one call.
    /// </summary>
    public void SaveClaim_achievements() => SaveCollection(GameDataKeys.claim_achievements, GetClaim_achievements());

    /// <summary>
    /// Has the same shape as claim_achievements but is a separate field, so a claim noted in one is
    /// not visible in the other.
    /// </summary>
    public Dictionary<string, Dictionary<string, TaskReward>> GetClaim_dailytasks() => _record.claim_dailytasks ??= new();

    public void SaveClaim_dailytasks() => SaveCollection(GameDataKeys.claim_dailytasks, GetClaim_dailytasks());

    /// <summary>
    /// The timers are shared objects: raising elapsed on one changes the record right away, though
    /// unsaved. Counting itself happens elsewhere, so a stored timer does not move on by being
    /// read.
    /// </summary>
    public Dictionary<string, NetTimerData> GetNetTimers() => _record.netTimers ??= new();

    /// <summary>
    /// Passes all timers at once. Saving at each tick would hand over the full dictionary each
    /// time, so callers should weigh how often they need it.
    /// </summary>
    public void SaveNetTimers() => SaveCollection(GameDataKeys.netTimers, GetNetTimers());

    /// <summary>Copies every scalar field of the record into its cached copy.</summary>
    public void RefreshCachedFields()
    {
        // Assigns the cached fields directly instead of calling the setters. The setters would
        // queue loaded values as fresh changes and raise an event for each difference; this way
        // nothing is queued and nobody is told, so listeners that need the loaded values have to
        // be informed by the caller. A scalar field left out here would keep its old cached value
        // after a load.
        _stage = _record.stage;
        _maxScore = _record.maxScore;
        _curScore = _record.curScore;
        _buyActivity = _record.buyActivity;
        _activity_loginDay = _record.activity_loginDay;
        _activity_lastLoginDay = _record.activity_lastLoginDay;
        _lastDealStockUtcTime = _record.lastDealStockUtcTime;
        _buyCount_turntable = _record.buyCount_turntable;
        _lastRecoverPowerTime_turntable = _record.lastRecoverPowerTime_turntable;
        _power_turntable = _record.power_turntable;
        _beginTime_amazon_day = _record.beginTime_amazon_day;
        // Brings the true default of a new record into the cached copy, which was false until now.
        // Only after this does a call with false count as a change.
        _isPath_amazon_day = _record.isPath_amazon_day;
        _isExchangeEnd_amazon_day = _record.isExchangeEnd_amazon_day;
        _isExchangeInit_amazon_day = _record.isExchangeInit_amazon_day;
        // The string reference is shared with the record, which is harmless because strings cannot
        // be altered in place.
        _bindAccount_amazon_day = _record.bindAccount_amazon_day;
        _bindEmail_amazon_day = _record.bindEmail_amazon_day;
        _exchangeValue_amazon_day = _record.exchangeValue_amazon_day;
        _luckyUser_amazon_day = _record.luckyUser_amazon_day;
        _isCondition_amazon_day = _record.isCondition_amazon_day;
        _openExchange_amazon_largeUICount = _record.openExchange_amazon_largeUICount;
        _isExchangeInit_amazon_large = _record.isExchangeInit_amazon_large;
        _watchAdCount = _record.watchAdCount;
        _historyMaxPayPal = _record.historyMaxPayPal;
        _historyMaxAmazon = _record.historyMaxAmazon;
        _newExchangeRecord = _record.newExchangeRecord;
        _newExchangeStatus = _record.newExchangeStatus;
        _beginTime_day = _record.beginTime_day;
        _isPath_day = _record.isPath_day;
        _isExchangeEnd_day = _record.isExchangeEnd_day;
        _isExchangeInit_day = _record.isExchangeInit_day;
        _bindAccount_day = _record.bindAccount_day;
        _bindEmail_day = _record.bindEmail_day;
        _exchangeValue_day = _record.exchangeValue_day;
        _luckyUser_day = _record.luckyUser_day;
        _isCondition_day = _record.isCondition_day;
        _openExchange_largeUICount = _record.openExchange_largeUICount;
        _isExchangeInit_large = _record.isExchangeInit_large;
        _iapEmail = _record.iapEmail;
        _iapAccount = _record.iapAccount;
        _openMainUICount = _record.openMainUICount;
        _freeBeginTime = _record.freeBeginTime;
        _isIAPExchangeInit = _record.isIAPExchangeInit;
        _isIAPExchangeVIP = _record.isIAPExchangeVIP;
        _isIAPNewCardRecord = _record.isIAPNewCardRecord;
        _isIAPNewRewardRecord = _record.isIAPNewRewardRecord;
        _vipUIOpen = _record.vipUIOpen;
        _isNeedGuidance = _record.isNeedGuidance;
        // The version is taken over silently too, so loading a record does not put its own version
        // among the pending values.
        _data_ver = _record.data_ver;
        _date = _record.date;
        _lastLoginDays = _record.lastLoginDays;
        _offline_timestamp = _record.offline_timestamp;
        _lastOnline_timestamp = _record.lastOnline_timestamp;
        _exp = _record.exp;
        _level = _record.level;
        _level_progress = _record.level_progress;
        _max_score = _record.max_score;
        _acc_credit = _record.acc_credit;
        // Reads coin, not the record's _coin. The names cross over here: the cached _coin belongs
        // to coin, and the record's _coin is read two lines further down.
        _coin = _record.coin;
        _acc_coin = _record.acc_coin;
        // The one kind of field that is converted and not just copied: the text becomes a number,
        // and the field name goes along as the second argument. For a new record the text "0" is
        // parsed.
        _big_coin = ParseBig(_record._coin, "_coin");
        _big_acc_coin = ParseBig(_record._acc_coin, "_acc_coin");
        // The collections are missing from this method because their getters read _record directly
        // and have no copy to refresh.
        _interstitial_ActiveDay = _record.interstitial_ActiveDay;
        _interstitial_TodayShowCount = _record.interstitial_TodayShowCount;
        _interstitial_TodayClickCount = _record.interstitial_TodayClickCount;
        _interstitial_TimeStamp = _record.interstitial_TimeStamp;
        _gameStartCount = _record.gameStartCount;
        _lastRedeemTitleTime = _record.lastRedeemTitleTime;
        _loginGameTodayTimes = _record.loginGameTodayTimes;
        _rateUsOpenNum = _record.rateUsOpenNum;
        _raffleGuide_Game = _record.raffleGuide_Game;
        _googlePlayCardID = _record.googlePlayCardID;
        _totalGooglePlayCardReward = _record.totalGooglePlayCardReward;
        _todayGooglePlayCardRewardCount = _record.todayGooglePlayCardRewardCount;
        // By this point the scalar getters answer from the present record and the setters compare
        // against it; calls made before the method finishes could still meet values from the
        // earlier one.
        _specCoinRedeemTimes = _record.specCoinRedeemTimes;
    }
}
