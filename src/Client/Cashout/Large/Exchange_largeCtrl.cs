/*
 * Carries a PayPal-side card from redeem to its outcome through Exchange_CommonCtrl, with
 * OnExchanged as the callback. Success splits by CardType: type 3 is announced at once through
 * SpecCoinExchangeFinished, while other cards with a record enter Process and open the time tips.
 * Both ways then count the exchange, save and post LargeCardExchanged. A timed card comes back
 * through OnLargeCardFinished when the player collects it, and only then is its record posted.
 */
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>
/// Turns a large PayPal card's redeem into a common exchange, starts the card's timed order when it succeeds, and
/// writes the exchange record of a collected card. The VIP screen exchanges its card here too.
/// </summary>
public sealed class Exchange_largeCtrl : BaseCtrl
{
    static Exchange_largeCtrl() => RunState.OnRunEnd(typeof(Exchange_largeCtrl), static () => Instance = null);

    public static Exchange_largeCtrl? Instance { get; private set; }

    public Exchange_largeModel? Model { get; private set; }

    /// <summary>Hands the card to the common exchange; the callers have checked balance, state and conditions.</summary>
    public void Exchange(ExchangeData_large? request)
    {
        if (request?.vo is not { } vo || Exchange_CommonCtrl.Instance is not { } common)
        {
            LogUtil.LogError("[Exchange_largeCtrl]Exchange: no card row or no common exchange");
            return;
        }

        var card = CardExchangeCheck.GetCardData(vo);
        // Only type 3 asks the common exchange for its success window; the other cards get the
        // time tips from OnExchanged instead.
        var data = new ExchangeData_Common
        {
            amount = card?.CardCount ?? vo.CardDenomination,
            cardType = (int)CardType_Common.PayPalCard,
            costType = (int)CardType_Common.PayPalCard,
            item_id = vo.id,
            cost = vo.CardDenomination,
            redeem_type = GameUtil.GetOutputCardTypeName(vo.OutputCardType),
            isReal = vo.isServer,
            isGold = GameUtil.IsCardType2(vo),
            isOpenSuccessUI = vo.CardType == 3,
            isDispatchFinishEvt = false,
            endCallback = LargeCardFlow.NoEnd,
        };
        // Assigned after the initializer because the lambda captures data itself, which cannot be
        // used inside its own declaration.
        data.exchangeCallback = (success, email) => OnExchanged(request, data, success, email);
        common.Exchange(data);
    }

    /// <summary>A collected card becomes an exchange record of its outcome.</summary>
    public void OnLargeCardFinished(object? payload)
    {
        if (payload is not CardData_large_Ref card)
        {
            return;
        }

        // The card must still hold its final state here: LargeCardItem.Finish posts it first and
        // resets it afterwards.
        LargeCardFlow.PostRecord(CardType_Common.PayPalCard, card.CardCount, card.email, card.state == CardState_large.Success);
    }

    protected override void OnInit()
    {
        Instance = this;
        ExchangeLargeRedDot.Init();
        Model = ModuleMgr?.GetModel(ModelNames.Exchange_largeModel) as Exchange_largeModel;
    }

    protected override void OnDispose()
    {
        ExchangeLargeRedDot.Dispose();
        Model = null;
        Instance = null;
    }

    protected override void AddListener() => UICtrlDispatcher!.AddListener(LargeMsg.LargeCardFinished, OnLargeCardFinished);

    protected override void RemoveListener() => UICtrlDispatcher!.RemoveListener(LargeMsg.LargeCardFinished, OnLargeCardFinished);

    private static void OnExchanged(ExchangeData_large request, ExchangeData_Common data, bool success, string? email)
    {
        // Exchange has checked the row before it creates the callback, so vo is not null here.
        var vo = request.vo!;
        var card = CardExchangeCheck.GetCardData(vo);
        if (card is not null)
        {
            card.email = email;
        }

        if (success)
        {
            // Type 3 has no timed order: its exchangeTime and state stay as they were.
            if (vo.CardType == 3)
            {
                // The listener receives this same object, so the email must be on it before the
                // post; the callback's email serves when there is no record.
                data.email = card?.email ?? email;
                LargeCardFlow.Post(UICtrlMsg.SpecCoinExchangeFinished, data);
            }
            else if (card is not null)
            {
                card.exchangeTime = LargeCardRules.Now();
                card.SetState(CardState_large.Process, true);
                // Posted after SetState because the window reads the card's state and video counts
                // when it opens.
                LargeCardFlow.Post(LargeMsg.OpenExchangeTimeTipsLarge, request);
            }

            if (card is not null)
            {
                // Type 3 is counted too. For the VIP card, Exchange_largeModel.IsVipCardHidden
                // needs this count: from 0 to 1 here, the card stays visible during Process and is
                // hidden once collecting returns it to None.
                card.exchangeCount++;
            }

            // Saving after the increment keeps the new count; LargeCardExchanged follows, so its
            // listeners find the record complete.
            PreferencesMgr.Instance.SaveCardLargeDic();
            LargeCardFlow.Post(LargeMsg.LargeCardExchanged, vo);
        }

        request.exchangeCallback?.Invoke(success);
    }
}
