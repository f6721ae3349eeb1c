/*
 * Carries a large Amazon card from redeem to its exchange record. Exchange builds the common
 * request and passes it to Exchange_CommonCtrl, whose callback leads to OnExchanged; success there
 * puts the stored card into Process, saves it and announces it. The card list then runs the order,
 * and when the player collects the card, LargeCardItem posts it back to OnAmazonLargeCardFinished.
 * Instance is set from OnInit until OnDispose or the end of the run.
 */
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>
/// Turns a large Amazon card's redeem into a common exchange, starts the card's timed order when it succeeds, and
/// writes the exchange record of a collected card.
/// </summary>
public sealed class Exchange_amazon_largeCtrl : BaseCtrl
{
    /// <summary>
    /// Instance is static and would outlive the run, so a reset is registered once, when the type
    /// is first used.
    /// </summary>
    static Exchange_amazon_largeCtrl() => RunState.OnRunEnd(typeof(Exchange_amazon_largeCtrl), static () => Instance = null);

    public static Exchange_amazon_largeCtrl? Instance { get; private set; }

    public Exchange_amazon_largeModel? Model { get; private set; }

    /// <summary>Hands the card to the common exchange; the callers have checked balance and state.</summary>
    public void Exchange(ExchangeData_amazon_large? request)
    {
        // This path only logs: request.exchangeCallback is not invoked.
        if (request?.vo is not { } vo || Exchange_CommonCtrl.Instance is not { } common)
        {
            LogUtil.LogError("[Exchange_amazon_largeCtrl]Exchange: no card row or no common exchange");
            return;
        }

        var card = AmazonCardUtil.GetAmazonCardRef(vo);
        // The amount comes from the record and the cost from the table row: a CardCount of 120 on
        // a denomination of 100 gives amount 120 and cost 100. Without a record both are 100.
        var data = new ExchangeData_Common
        {
            amount = card?.CardCount ?? vo.CardDenomination,
            cardType = (int)CardType_Common.AmazonCard,
            costType = (int)CardType_Common.AmazonCard,
            item_id = vo.id,
            cost = vo.CardDenomination,
            redeem_type = GameUtil.GetOutputCardTypeName(vo.OutputCardType),
            isReal = vo.isServer,
            isGold = false,
            isOpenSuccessUI = false,
            isDispatchFinishEvt = false,
            endCallback = LargeCardFlow.NoEnd,
        };
        data.exchangeCallback = (success, email) => OnExchanged(request, success, email);
        common.Exchange(data);
    }

    /// <summary>A collected card becomes an exchange record of its outcome.</summary>
    public void OnAmazonLargeCardFinished(object? payload)
    {
        if (payload is not CardData_amazon_large_Ref card)
        {
            return;
        }

        // Reads the live card, so it relies on LargeCardItem.Finish posting it before setting the
        // state back to 0. Any state but Success gives a failed record.
        LargeCardFlow.PostRecord(CardType_Common.AmazonCard, card.CardCount, card.email, card.state == CardState_amazon_large.Success);
    }

    protected override void OnInit()
    {
        Instance = this;
        ExchangeAmazonLargeRedDot.Init();
        Model = ModuleMgr?.GetModel(ModelNames.Exchange_amazon_largeModel) as Exchange_amazon_largeModel;
    }

    protected override void OnDispose()
    {
        ExchangeAmazonLargeRedDot.Dispose();
        Model = null;
        Instance = null;
    }

    protected override void AddListener() =>
        UICtrlDispatcher!.AddListener(LargeMsg.AmazonLargeCardFinished, OnAmazonLargeCardFinished);

    protected override void RemoveListener() =>
        UICtrlDispatcher!.RemoveListener(LargeMsg.AmazonLargeCardFinished, OnAmazonLargeCardFinished);

    private static void OnExchanged(ExchangeData_amazon_large request, bool success, string? email)
    {
        var card = AmazonCardUtil.GetAmazonCardRef(request.vo);
        if (card is not null)
        {
            // The email is set on the record for a failed exchange too, replacing the earlier one
            // even with null.
            card.email = email;
            if (success)
            {
                card.exchangeTime = LargeCardRules.Now();
                card.SetState(CardState_amazon_large.Process, true);
                LargeCardFlow.Post(LargeMsg.OpenExchangeTimeTipsAmazonLarge, request);
                card.exchangeCount++;
            }
        }

        if (success)
        {
            // exchangeCount rises after SetState, so this later save is the one that includes the
            // new count.
            PreferencesMgr.Instance.SaveCard_amazon_largeDic();

            // the Amazon red dot listens here: the PayPal message would leave it stale
            LargeCardFlow.Post(LargeMsg.AmazonLargeCardExchanged, request.vo);
        }

        // Runs last and for both outcomes, so on success the caller finds the card already
        // updated.
        request.exchangeCallback?.Invoke(success);
    }
}
