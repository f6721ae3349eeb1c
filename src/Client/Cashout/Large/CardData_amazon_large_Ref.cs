/*
 * Holds the saved order of one large Amazon card and the rules that read and move it. Row data
 * such as videos, waits and the unlock day comes from the config table by id, while the record
 * keeps the player's own progress. SetState turns a Success the card may not have into Failure and
 * restarts the video count on Process; waits and the Pending start are created on first ask, so
 * some getters write. SetWaitTime, SetStatusTime and ResetData save at once and SetState saves on
 * request, but Init, SetCardCount and UpdateAdCount leave saving the record to the caller.
 */
using System.Text.Json.Serialization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.UI.Helpers;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>
/// One large Amazon card as the player record keeps it: its timed order (state, start times, drawn waits) and its
/// video baseline. The fields are the stored JSON; the row is looked up again after loading.
/// </summary>
public sealed class CardData_amazon_large_Ref : ILargeCardRecord
{
    // the stored order: reflection does not promise the declared one
    [JsonPropertyOrder(0)]
    public int id;

    [JsonPropertyOrder(1)]
    public int cardCount;

    /// <summary>
    /// Handle of the video baseline kept by GameUtil; zero or less means none yet, and GetAdCount
    /// or UpdateAdCount then makes one.
    /// </summary>
    [JsonPropertyOrder(2)]
    public int adCountId;

    [JsonPropertyOrder(3)]
    public CardState_amazon_large state;

    /// <summary>
    /// Start of the Process state in seconds, read through GetStatusTime; the Pending start is kept
    /// in statusTimes instead.
    /// </summary>
    [JsonPropertyOrder(4)]
    public long exchangeTime;

    [JsonPropertyOrder(5)]
    public string? email = string.Empty;

    [JsonPropertyOrder(6)]
    public int exchangeCount;

    /// <summary>Set on a record made in code until <see cref="Init"/>; such a record is never locked.</summary>
    [JsonPropertyOrder(7)]
    public bool isForceLock = true;

    /// <summary>
    /// Seconds to wait, keyed by the state's number; a stored 0 counts as not drawn. Loading may
    /// leave null here, so code goes through WaitTimes, which makes an empty dictionary.
    /// </summary>
    [JsonPropertyOrder(8)]
    public Dictionary<int, int>? waitTimes = new();

    [JsonPropertyOrder(9)]
    public Dictionary<int, long>? statusTimes = new();

    private AmazonValueCardVO? _vo;

    public CardData_amazon_large_Ref()
    {
    }

    public CardData_amazon_large_Ref(int id) => this.id = id;

    /// <summary>The card's row; none when the table has no such id.</summary>
    [JsonIgnore]
    public AmazonValueCardVO? VO
    {
        get
        {
            // The id is a public field that loading fills in, so the cached row is checked against
            // it. A missing row stays null and is looked up again on the next ask.
            if (_vo is null || _vo.id != id)
            {
                var model = AmazonValueCardVOModel.Instance;
                _vo = model.HasVO(id) ? model.GetVO(id) : null;
            }

            return _vo;
        }
    }

    /// <summary>
    /// The table's denomination wins; the stored count serves only a record that has no row.
    /// </summary>
    [JsonIgnore]
    public int CardCount => VO?.CardDenomination ?? cardCount;

    [JsonIgnore]
    public CardState_amazon_large State => state;

    [JsonIgnore]
    public CardStatusVO? CurStatusVO => GetStatusVO(state);

    int ILargeCardRecord.StateValue => (int)state;

    private Dictionary<int, int> WaitTimes => waitTimes ??= new();

    private Dictionary<int, long> StatusTimes => statusTimes ??= new();

    public CardStatusVO? GetStatusVO(CardState_amazon_large s) => LargeCardRules.StatusVO(VO?.Status, (int)s);

    public void Init()
    {
        adCountId = GameUtil.NewAdCountRef();
        isForceLock = false;
    }

    /// <summary>
    /// With IsDay 3 the card is locked at 2 login days and open at 3. A record without a row is
    /// never locked.
    /// </summary>
    public bool IsLock() => !isForceLock && VO is { } vo && InfoHelper.Instance.GetLoginDays() < vo.IsDay;

    public string GetLockStr() => IsLock() ? LargeCardRules.LockText(VO!.IsDay, InfoHelper.Instance.GetLoginDays()) : string.Empty;

    public bool IsExchangeState() => state is CardState_amazon_large.Process or CardState_amazon_large.Pending;

    public void SetCardCount(int n) => cardCount = n;

    public void SetState(CardState_amazon_large s, bool save)
    {
        state = s;
        // Success is granted only if the row allows it, or the common Amazon setting when there is
        // no row. Otherwise the card ends as Failure, so a caller must read state afterwards and
        // not assume the value it passed.
        if (s == CardState_amazon_large.Success && !(VO?.IsSuccess ?? ExchangeCommonVOStatic.AmazonIsSuccess))
        {
            state = CardState_amazon_large.Failure;
        }

        if (s == CardState_amazon_large.Process)
        {
            // A new order counts its videos from here, so those watched earlier do not help it.
            UpdateAdCount();
        }

        if (save)
        {
            // Nothing in the record tells whether it sits in the card dictionary or is the day
            // card, so both are written.
            Save();
            SaveDay();
        }
    }

    public void UpdateAdCount()
    {
        if (adCountId > 0)
        {
            GameUtil.ResetAdCountRef(adCountId);
        }
        else
        {
            adCountId = GameUtil.NewAdCountRef();
        }
    }

    public int GetAdCount()
    {
        if (adCountId <= 0)
        {
            adCountId = GameUtil.NewAdCountRef();
        }

        return GameUtil.GetAdCountSinceRef(adCountId);
    }

    public int GetNeedAdCount(CardState_amazon_large s) => GetStatusVO(s)?.Videos ?? 0;

    public int GetCurNeedAdCount() => GetNeedAdCount(state);

    /// <summary>
    /// Without a row, or for a state with no status row, the need is 0 and the condition is met at
    /// a count of 0.
    /// </summary>
    public bool CheckStateCondition(CardState_amazon_large s) => GetAdCount() >= GetNeedAdCount(s);

    public bool CheckCurStateCondition() => CheckStateCondition(state);

    /// <summary>The state's wait, drawn and stored on first ask; the first ask returns the draw itself, later ones the stored value.</summary>
    public int GetWaitTime(CardState_amazon_large s)
    {
        if (s is not (CardState_amazon_large.Process or CardState_amazon_large.Pending))
        {
            return 0;
        }

        var key = (int)s;
        if (WaitTimes.TryGetValue(key, out var stored) && stored != 0)
        {
            return stored;
        }

        // The 0 stays when the status row is missing, so a later ask tries again instead of
        // keeping a wait that was never drawn.
        WaitTimes[key] = 0;
        if (GetStatusVO(s) is not { } row)
        {
            return 0;
        }

        var drawn = LargeCardRules.DrawSeconds(row);
        SetWaitTime(s, drawn);
        return drawn;
    }

    public int GetCurWaitTime() => GetWaitTime(state);

    public void SetWaitTime(CardState_amazon_large s, int seconds)
    {
        WaitTimes[(int)s] = LargeCardRules.StoredWait(seconds);
        Save();
    }

    public long GetStatusTime(CardState_amazon_large s)
    {
        switch (s)
        {
            case CardState_amazon_large.Process:
                return exchangeTime;
            case CardState_amazon_large.Pending:
                // The first ask starts the Pending clock and saves it. Asking before the card is
                // really pending would let the wait run early.
                if (!StatusTimes.TryGetValue((int)s, out var start))
                {
                    start = LargeCardRules.Now();
                    SetStatusTime(s, start);
                }

                return start;
            default:
                return 0;
        }
    }

    public long GetCurStatusTime() => GetStatusTime(state);

    public void SetStatusTime(CardState_amazon_large s, long seconds)
    {
        StatusTimes[(int)s] = seconds;
        Save();
        SaveDay();
    }

    /// <summary>
    /// None, Success and Failure have both start and wait at 0, so only Process and Pending feed
    /// real times into this.
    /// </summary>
    public int GetCurRemainTime() => LargeCardRules.RemainTime(GetCurStatusTime(), GetCurWaitTime(), LargeCardRules.Now());

    /// <summary>
    /// A balance equal to the price is enough: 100 buys a card of 100, 99.9 does not.
    /// </summary>
    public bool IsValueEnough() => InfoHelper.Instance.GetSpecCoinAWS() >= (VO?.CardDenomination ?? CardCount);

    /// <summary>
    /// A card with a row must pass the gifts switch, day stage, state, balance and lock checks; one
    /// without a row needs only the balance and state None.
    /// </summary>
    public bool CheckCanExchange() => VO is { } vo
        ? AmazonCardUtil.CanExchange(vo) && !IsLock()
        : IsValueEnough() && state == CardState_amazon_large.None;

    /// <summary>
    /// Clears the order's times, waits and email, so the next order draws fresh waits. The state,
    /// video baseline and exchangeCount stay as they are; a caller that wants None sets it
    /// separately.
    /// </summary>
    public void ResetData()
    {
        exchangeTime = 0;
        email = string.Empty;
        WaitTimes.Clear();
        StatusTimes.Clear();
        Save();
    }

    private static void Save() => PreferencesMgr.Instance.SaveCard_amazon_largeDic();

    private static void SaveDay() => PreferencesMgr.Instance.SaveCardData_amazon_day();

    void ILargeCardRecord.SetStateValue(int s, bool save) => SetState((CardState_amazon_large)s, save);

    void ILargeCardRecord.SetStatusTimeValue(int s, long seconds) => SetStatusTime((CardState_amazon_large)s, seconds);
}
