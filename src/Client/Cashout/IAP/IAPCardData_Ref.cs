using System.Text.Json.Serialization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>
/// One gift card of the purchase exchange as the player record keeps it: where its exchange stands, the drawn wait,
/// the code once delivered. The row and the order are looked up at run time and never stored.
/// </summary>
public sealed class IAPCardData_Ref
{
    [JsonPropertyOrder(0)]
    public int id;

    [JsonPropertyOrder(1)]
    public IAPCardState state;

    [JsonPropertyOrder(2)]
    public long exchangeTime;

    [JsonPropertyOrder(3)]
    public long finishTime;

    [JsonPropertyOrder(4)]
    public string? email = string.Empty;

    [JsonPropertyOrder(5)]
    public int waitTime;

    [JsonPropertyOrder(6)]
    public string? code = string.Empty;

    [JsonPropertyOrder(7)]
    public bool isFreeTime;

    private FastCardVO? _vo;

    public IAPCardData_Ref()
    {
    }

    public IAPCardData_Ref(int id) => this.id = id;

    [JsonIgnore]
    public IAPCardState State => state;

    /// <summary>The card's row; the last one found when the table no longer has the id.</summary>
    [JsonIgnore]
    public FastCardVO? VO
    {
        get
        {
            var table = FastCardVOModel.Instance;
            if (table.HasVO(id))
            {
                _vo = table.GetVO(id);
            }

            return _vo;
        }
    }

    public IAPCardState StateLogic(IAPCardState requested) => IAPCardDataHelper.StateLogic(requested, VO, isFreeTime);

    public void SetState(IAPCardState requested, bool isAutoSave)
    {
        state = StateLogic(requested);
        if (requested == IAPCardState.Success)
        {
            finishTime = IAPCardDataHelper.Now();
        }

        if (isAutoSave)
        {
            PreferencesMgr.Instance.SaveIapCardDic();
        }
    }

    public bool CanSuccess() =>
        (!isFreeTime || IAPCardDataHelper.IsFreeTimeSuccessOpen(VO)) && IAPCardDataHelper.IsSuccessOpen(VO);

    public bool CanExchange() => state == IAPCardState.None && IAPCardDataHelper.IsFastCardValueEnough(VO);

    public bool IsExchangeState() => state is IAPCardState.Process or IAPCardState.Confirm;

    public int GetWaitRemainTime() => IAPCardDataHelper.Remain(exchangeTime, waitTime);

    public int GetInvaildRemainTime() => IAPCardDataHelper.Remain(finishTime, IAPCardDataHelper.GetInvalidSeconds(VO));

    /// <summary>
    /// The server's order of this card as the model holds it now. Looked up each time: a reply stores a new object
    /// for an order id, and a kept reference would read the old state and code.
    /// </summary>
    public GiftOrderData? GetOrderData() => IAPExchangeModel.Current?.FindOrderByCard(VO);

    public bool IsOrderFinish() =>
        GetOrderData() is { } order && (string.Equals(order.state, GiftOrderStates.Finish, StringComparison.Ordinal) || !string.IsNullOrEmpty(order.gift_code));

    public bool IsConfirm() =>
        GetOrderData() is { } order && (string.Equals(order.state, GiftOrderStates.Confirmed, StringComparison.Ordinal) || string.Equals(order.state, GiftOrderStates.Finish, StringComparison.Ordinal));

    /// <summary>Tells the server the wait is over, unless it knows already; nothing without an order.</summary>
    public void Confirm()
    {
        if (!IsConfirm() && IsExchangeState())
        {
            IAPExchangeModel.Current?.SendOrderConfirmed(GetOrderData());
        }
    }
}
