using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>
/// The common exchange's model: the gift cards the server offers for the redeem country, the tally of cash-out coin
/// exchanges per item, and the highest PayPal and Amazon cash-out coin balances the player ever held.
/// </summary>
public sealed class Exchange_CommonModel : BaseModel
{
    public const string PayPalCard_Daily = "PayPalCard_Daily";
    public const string PayPalCard_Global = "PayPalCard_Global";
    public const string Diamond_Daily = "Diamond_Daily";

    /// <summary>The country asked for when a list for the player's own country comes back empty.</summary>
    public const string FallbackCountry = "US";

    private PreferencesMgr? _preferencesMgr;

    // the server counters' vocabulary: no request fills these, they stay empty
    private readonly Dictionary<int, Dictionary<CounterType_Common, CounterData_Common>> _counterTables = [];
    private readonly Dictionary<int, Dictionary<CounterType_Common, CounterData_Common>> _counterTables2 = [];

    public IReadOnlyDictionary<int, Dictionary<CounterType_Common, CounterData_Common>> CounterTables => _counterTables;

    public IReadOnlyDictionary<int, Dictionary<CounterType_Common, CounterData_Common>> CounterTables2 => _counterTables2;

    /// <summary>Gift cards of the last accepted list, in reply order.</summary>
    public List<DiamondCardData> giftCards { get; } = [];

    /// <summary>The country of the last gift-list request.</summary>
    public string? giftCountry { get; private set; }

    /// <summary>Stores the country and asks the server for its gift cards (no reply is awaited).</summary>
    public void RequestGiftList(string? country)
    {
        giftCountry = country;
        new C2S_gift_list { data = new C2S_gift_list_data { country = country } }.Send();
    }

    /// <summary>Face value per credit of the first gift card; 0 without cards.</summary>
    public float GetFirstGiftRate()
    {
        if (giftCards.Count == 0 || giftCards[0].credit == 0)
        {
            return 0f;
        }

        return (float)(giftCards[0].amount / giftCards[0].credit);
    }

    /// <summary>The text form of a counter type; above 2 reads as "user".</summary>
    public static string GetCounterTypeName(int type) => type switch
    {
        0 => "permanent",
        1 => "daily",
        _ => "user",
    };

    /// <summary>A counter type from its text; any text but "permanent" and "daily" is <see cref="CounterType_Common.User"/>.</summary>
    public static CounterType_Common ParseCounterType(string? text) => text switch
    {
        "permanent" => CounterType_Common.Permanent,
        "daily" => CounterType_Common.Daily,
        _ => CounterType_Common.User,
    };

    protected override void OnInit() => _preferencesMgr = PreferencesMgr.Instance;

    protected override void OnReset()
    {
    }

    protected override void OnDispose() => _preferencesMgr = null;

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.SpecCoinExchangeFinished, OnSpecCoinExchangeFinished);
        CtrlDispatcher!.AddListener(CtrlMsg.GiftsSwitchChanged, OnGiftsSwitchChanged);
        AppDispatcher.Instance.AddListener(AppMsg.ClientConfigParsed, OnClientConfigParsed);
        ModelDispatcher!.AddListener(ModelMsg.SpecCoinChanged, OnSpecCoinChanged);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.SpecCoinExchangeFinished, OnSpecCoinExchangeFinished);
        CtrlDispatcher!.RemoveListener(CtrlMsg.GiftsSwitchChanged, OnGiftsSwitchChanged);
        AppDispatcher.Instance.RemoveListener(AppMsg.ClientConfigParsed, OnClientConfigParsed);
        ModelDispatcher!.RemoveListener(ModelMsg.SpecCoinChanged, OnSpecCoinChanged);
    }

    protected override void AddServerListener()
    {
        WSNetDispatcher!.AddListener(nameof(S2C_get_counter_list), OnCounterList);
        WSNetDispatcher.AddListener(nameof(S2C_gift_list), OnS2C_gift_list);
    }

    protected override void RemoveServerListener()
    {
        WSNetDispatcher!.RemoveListener(nameof(S2C_get_counter_list), OnCounterList);
        WSNetDispatcher.RemoveListener(nameof(S2C_gift_list), OnS2C_gift_list);
    }

    private void OnClientConfigParsed(object? payload) => RequestGiftList(InfoHelper.Instance.GetRedeemCountry());

    private void OnGiftsSwitchChanged(object? payload)
    {
        if (InfoHelper.Instance.IsGiftsSwitchOn())
        {
            RequestGiftList(InfoHelper.Instance.GetRedeemCountry());
        }
    }

    private static void OnCounterList(BaseS2CJsonProto reply)
    {
    }

    private void OnS2C_gift_list(BaseS2CJsonProto proto)
    {
        if (proto is not S2C_gift_list reply || reply.HasError)
        {
            return;
        }

        var groups = reply.data?.gift_list;
        if ((groups is null || groups.Count == 0) && giftCountry != FallbackCountry)
        {
            RequestGiftList(FallbackCountry);
            return;
        }

        giftCards.Clear();
        foreach (var group in groups ?? [])
        {
            if (group?.gifts is null)
            {
                continue;
            }

            foreach (var gift in group.gifts)
            {
                if (gift is not null)
                {
                    giftCards.Add(new DiamondCardData(gift) { provider = group.provider });
                }
            }
        }
    }

    private void OnSpecCoinExchangeFinished(object? payload)
    {
        if (payload is not ExchangeData_Common { exchangeType: (int)ExchangeType_Common.SpecCoin } data || _preferencesMgr is not { } prefs)
        {
            return;
        }

        var counts = prefs.GetExchangeCountDic();
        counts[data.item_id] = counts.TryGetValue(data.item_id, out var count) ? count + 1 : 1;
        prefs.SaveExchangeCountDic();
    }

    private void OnSpecCoinChanged(object? payload)
    {
        if (_preferencesMgr is not { } prefs)
        {
            return;
        }

        var pp = InfoHelper.Instance.GetSpecCoinPP();
        if (pp > prefs.GetHistoryMaxPayPal())
        {
            prefs.SetHistoryMaxPayPal(pp);
        }

        var aws = InfoHelper.Instance.GetSpecCoinAWS();
        if (aws > prefs.GetHistoryMaxAmazon())
        {
            prefs.SetHistoryMaxAmazon(aws);
        }
    }
}
