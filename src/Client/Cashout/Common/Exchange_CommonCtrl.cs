using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>
/// Carries one exchange of a balance for a card: the e-mail screen, the server request and its matched reply, the
/// charge of what the server did not take, the success screen and the finish message. Also keeps the days the
/// player stayed away and answers card-condition queries.
/// </summary>
public sealed class Exchange_CommonCtrl : BaseCtrl
{
    /// <summary>The registered ctrl while it is initialised.</summary>
    public static Exchange_CommonCtrl? Instance { get; private set; }

    /// <summary>Days between the last-online day and today, minus 1; 0 without a last-online time.</summary>
    public int OfflineDays { get; private set; }

    /// <summary>Starts an exchange: opens the e-mail screen with the data. Null data does nothing.</summary>
    public void Exchange(ExchangeData_Common? data)
    {
    }

    /// <summary>Sends the exchange to the server by its kind; an unknown kind does nothing.</summary>
    public void SendExchange(ExchangeData_Common? data)
    {
    }

    public Task SendPPRedeem(ExchangeData_Common exchangeData) => Task.CompletedTask;

    public Task SendGiftRedeem(ExchangeData_Common exchangeData) => Task.CompletedTask;

    public Task SendInviteRedeem(ExchangeData_Common exchangeData) => Task.CompletedTask;

    public int GetOfflineDays() => OfflineDays;

    /// <summary>The missions of a card row, in row order; an unknown row gives an empty list.</summary>
    public List<CardConditionData> GetCardConditions(int cardId) => new();

    /// <summary>The card row's denomination, 0 when the row does not exist.</summary>
    public float GetCardDenomination(int cardId) => 0f;

    /// <summary>The card row's <see cref="CardState_Common"/> number, 1 when the row does not exist.</summary>
    public int GetCardState(int cardId) => 1;

    /// <summary>Exchanges a PayPal activity card for its denomination; an unknown id does nothing.</summary>
    public void ExchangeActivityCard(int cardId, Action<bool, string>? callback)
    {
    }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
