/*
 * Sends the redeem requests that the screens ask for and handles their replies. Each kind follows
 * the same path: a message from a screen, a check of its pending flag, the request, then a reply
 * that clears the flag, posts a result text and starts a series of record refreshes; the credit
 * exchange only clears its flag. Apart from that, the first opening of the redeem screen loads the
 * records and the gift catalogue, with a second try for the fallback country.
 */
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>
/// Turns a confirmed redeem (a gift card, a cash-out of the cash or of the "PP" cash-out coin, credits for cash) into
/// its server request and the reply into a result text, loads the gift catalogue, and after every answered redeem asks
/// for the account records again for a while. One request of each kind is outstanding at a time; only its reply ends it.
/// </summary>
public sealed class RedeemCtrl : BaseCtrl
{
    public const string GiftSuccessText = "Congratulations!You have successfully redeemed! The gift card will reach your account in 3~7 Days!";
    public const string PayPalSuccessText = "Congratulations!You have successfully redeemed! The paypal card will reach your account in 3~7 Days!";
    public const string FallbackCountry = "US";

    /// <summary>Seconds between the refreshes that follow a reply.</summary>
    public const float RefreshSeconds = 2f;

    private const string Tag = "[RedeemCtrl]";

    /// <summary>
    /// Without this model no catalogue is requested on opening and gift list replies are dropped.
    /// </summary>
    private GiftCardModel? _giftCardModel;
    private bool _firstOpenDone;
    /// <summary>
    /// Holds the one running refresh series, whichever kind of redeem started it.
    /// </summary>
    private TimerTask? _refreshTimer;

    /// <summary>
    /// Together with RefreshSeconds this spreads the refreshes over roughly ten seconds after a
    /// reply.
    /// </summary>
    public RedeemCtrl() => RefreshCount = 5;

    /// <summary>How many refreshes follow an answered redeem.</summary>
    public int RefreshCount { get; set; }

    /// <summary>
    /// True from a successful send until the reply, whether good or bad. No timer clears it, so
    /// later requests of this kind are ignored until a reply comes. The other three flags work
    /// alike.
    /// </summary>
    public bool GiftRedeemPending { get; private set; }

    public bool CashRedeemPending { get; private set; }

    public bool SpecCoinRedeemPending { get; private set; }

    public bool CreditExchangePending { get; private set; }

    public bool FirstOpenDone => _firstOpenDone;

    protected override void OnInit() => _giftCardModel = ModuleMgr?.GetModel(ModelNames.GiftCardModel) as GiftCardModel;

    protected override void OnDispose()
    {
        // Stops a running series, whose callback would otherwise go on sending requests after this
        // controller is gone.
        _refreshTimer?.Dispose();
        _refreshTimer = null;
    }

    protected override void AddListener()
    {
        // Each listener added here needs its counterpart in RemoveListener, with the same message
        // and method.
        CtrlDispatcher!.AddListener(CtrlMsg.RedeemUIOpened, OnRedeemScreenOpened);
        CtrlDispatcher.AddListener(CtrlMsg.GiftWalletOpened, OnGiftWalletOpened);
        CtrlDispatcher.AddListener(CtrlMsg.RedeemEmailRequest, RedeemGiftCard);
        CtrlDispatcher.AddListener(CtrlMsg.RedeemMobileRequest, RedeemCash);
        CtrlDispatcher.AddListener(CtrlMsg.RedeemRequest, RedeemSpecCoin);
        CtrlDispatcher.AddListener(CtrlMsg.ExchangeCredit, ExchangeCredit);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.RedeemUIOpened, OnRedeemScreenOpened);
        CtrlDispatcher.RemoveListener(CtrlMsg.GiftWalletOpened, OnGiftWalletOpened);
        CtrlDispatcher.RemoveListener(CtrlMsg.RedeemEmailRequest, RedeemGiftCard);
        CtrlDispatcher.RemoveListener(CtrlMsg.RedeemMobileRequest, RedeemCash);
        CtrlDispatcher.RemoveListener(CtrlMsg.RedeemRequest, RedeemSpecCoin);
        CtrlDispatcher.RemoveListener(CtrlMsg.ExchangeCredit, ExchangeCredit);
    }

    protected override void AddServerListener()
    {
        WSNetDispatcher!.AddListener(nameof(S2C_gift_list), OnGiftList);
        WSNetDispatcher.AddListener(nameof(S2C_redeem), OnRedeem);
        WSNetDispatcher.AddListener(nameof(S2C_redeem_cash), OnRedeemCash);
        WSNetDispatcher.AddListener(nameof(S2C_credit2USD), OnCredit2USD);
        WSNetDispatcher.AddListener(nameof(S2C_redeem_spec_coin), OnRedeemSpecCoin);
    }

    protected override void RemoveServerListener()
    {
        WSNetDispatcher!.RemoveListener(nameof(S2C_gift_list), OnGiftList);
        WSNetDispatcher.RemoveListener(nameof(S2C_redeem), OnRedeem);
        WSNetDispatcher.RemoveListener(nameof(S2C_redeem_cash), OnRedeemCash);
        WSNetDispatcher.RemoveListener(nameof(S2C_credit2USD), OnCredit2USD);
        WSNetDispatcher.RemoveListener(nameof(S2C_redeem_spec_coin), OnRedeemSpecCoin);
    }

    private void OnRedeemScreenOpened(object? payload)
    {
        // The first-open flag is set only after the requests below, so an opening while the gift
        // switch is off does not use it up and a later one still loads the data.
        if (_firstOpenDone || !InfoHelper.Instance.IsGiftsSwitchOn())
        {
            return;
        }

        RequestInfoAndHistory(C2S_info.Gifts);
        RequestInfoAndHistory(C2S_info.RedeemCashes);
        RequestGiftListOnce();
        _firstOpenDone = true;
    }

    private void OnGiftWalletOpened(object? payload)
    {
        // The payload is the name of the account field the wallet wants, sent by GiftWalletUICtrl.
        // A count of 1 asks at once and leaves a running refresh series alone.
        if (payload is string field && field.Length > 0)
        {
            FreshRedeemRecord(field, 1);
        }
    }

    /// <summary>Asks for one block of the account information, then for the redeem history.</summary>
    public static void RequestInfoAndHistory(string field)
    {
        // The two answers arrive separately; the history reply is taken up by GiftWalletUICtrl,
        // not by this class.
        new C2S_info { data = new C2S_info_data { fields = [field] } }.Send();
        new C2S_redeem_history().Send();
    }

    private void RequestGiftListOnce()
    {
        // Null means no catalogue has been stored yet. An empty list is an accepted answer and is
        // not asked for again.
        if (_giftCardModel is { GiftList: null })
        {
            RequestGiftList(InfoHelper.Instance.GetRedeemCountry());
        }
    }

    private void RequestGiftList(string? country)
    {
        PreferencesMgr.Instance.OnRedeemRequest();
        // The country is stored with each request because OnGiftList compares it to tell whether
        // the fallback has already been tried.
        _giftCardModel?.SetCountry(country);
        new C2S_gift_list { data = new C2S_gift_list_data { country = country } }.Send();
    }

    private void OnGiftList(BaseS2CJsonProto proto)
    {
        // An error reply leaves the stored catalogue as it was.
        if (proto is not S2C_gift_list reply || reply.HasError || _giftCardModel is not { } model)
        {
            return;
        }

        var list = reply.data?.gift_list ?? [];
        // An empty catalogue for another country, say DE, leads to a second request for US. If
        // that is empty too, the stored country now equals the fallback and the empty list is
        // accepted, which keeps this from looping.
        if (list.Count == 0 && !string.Equals(model.GetCountry(), FallbackCountry, StringComparison.Ordinal))
        {
            RequestGiftList(FallbackCountry);
            return;
        }

        // Stored and rebuilt before the message goes out, so listeners find the new catalogue in
        // the model.
        model.GiftList = list;
        model.RebuildCardList();
        CtrlDispatcher?.Dispatch(CtrlMsg.RedeemHistoryUpdated, list);
    }

    private void RedeemGiftCard(object? payload)
    {
        // Runs before the checks, so it is called even for a request that is then ignored.
        PreferencesMgr.Instance.OnRedeemRequest();
        // A second confirmation while one is under way is dropped without a tip, and so is a
        // payload that has no card.
        if (GiftRedeemPending || payload is not RedeemLoginMsgDataA { card: { } card } data)
        {
            return;
        }

        var request = new C2S_redeem { data = new C2S_redeem_data { id = card.id, redeem_email = data.email, mobile = Mobile() } };
        GiftRedeemPending = Send(request);
    }

    private void RedeemCash(object? payload)
    {
        PreferencesMgr.Instance.OnRedeemRequest();
        if (CashRedeemPending || payload is not RedeemLoginMsgDataB { row: { } row } data)
        {
            return;
        }

        var info = InfoHelper.Instance;
        // The amount is the row's amount times the dollar rate: a row of 10 at a rate of 0.5 asks
        // for 5, marked as USD. The trial's made-up row has no table id, so its id of -1 is sent
        // as the paypal_trial flag instead.
        var request = new C2S_redeem_cash
        {
            data = new C2S_redeem_cash_data
            {
                amount = info.GetRedeemUsdRate() * row.amount,
                country = info.GetRedeemCountry(),
                mobile = Mobile(),
                USD = true,
                redeem_email = data.email,
                paypal_trial = row.id == PayPalCardModel.TrialRowId,
            },
        };
        CashRedeemPending = Send(request);
    }

    private void RedeemSpecCoin(object? payload)
    {
        PreferencesMgr.Instance.OnRedeemRequest();
        // The payload class decides which redeem is meant: this handler accepts only
        // RedeemLoginMsgDataC, as the gift and cash handlers accept only theirs.
        if (SpecCoinRedeemPending || payload is not RedeemLoginMsgDataC data)
        {
            return;
        }

        var request = new C2S_redeem_spec_coin
        {
            data = new C2S_redeem_spec_coin_data
            {
                amount = (float)data.amount,
                redeem_email = data.email,
                mobile = Mobile(),
                type = "PP",
                country = InfoHelper.Instance.GetRedeemCountry(),
            },
        };
        SpecCoinRedeemPending = Send(request);
    }

    private void ExchangeCredit(object? payload)
    {
        if (CreditExchangePending)
        {
            return;
        }

        // The cost is read now, not taken from the message, and the cast to int cuts off any
        // fraction.
        var request = new C2S_credit2USD { data = new C2S_credit2USD_data { credit = (int)InfoHelper.Instance.GetCreditExchangeCost() } };
        CreditExchangePending = Send(request);
    }

    // a request that never left waits for no reply: the player is told and may try again
    private static bool Send(BaseC2SJsonProto request)
    {
        if (request.Send())
        {
            return true;
        }

        LogUtil.LogWarning(Tag + request.type + " was not sent");
        InfoHelper.Instance.ShowTipsText(Exchange_CommonCtrl.NetworkTip);
        return false;
    }

    private void OnRedeem(BaseS2CJsonProto reply)
    {
        // Cleared before the result is posted, so a listener that starts another redeem at once is
        // not turned away. The refreshes follow an error reply too.
        GiftRedeemPending = false;
        PostResult(reply, GiftSuccessText);
        FreshRedeemRecord(C2S_info.Gifts, RefreshCount);
    }

    private void OnRedeemCash(BaseS2CJsonProto reply)
    {
        CashRedeemPending = false;
        PostResult(reply, PayPalSuccessText);
        FreshRedeemRecord(C2S_info.RedeemCashes, RefreshCount);
    }

    private void OnRedeemSpecCoin(BaseS2CJsonProto reply)
    {
        SpecCoinRedeemPending = false;
        PostResult(reply, PayPalSuccessText);
        FreshRedeemRecord(C2S_info.RedeemCashes, RefreshCount);
    }

    /// <summary>
    /// Posts no result text and starts no refresh series, unlike the three redeem replies.
    /// </summary>
    private void OnCredit2USD(BaseS2CJsonProto reply) => CreditExchangePending = false;

    /// <summary>
    /// An empty err counts as success; otherwise the server's error text itself becomes the message
    /// for the player.
    /// </summary>
    private void PostResult(BaseS2CJsonProto reply, string success) =>
        CtrlDispatcher?.Dispatch(CtrlMsg.RedeemResult, string.IsNullOrEmpty(reply.err) ? success : reply.err);

    /// <summary>Asks for the field and the history once now (a count below 2), or that many times, 2 seconds apart.</summary>
    public void FreshRedeemRecord(string field, int count)
    {
        // Zero and negative counts also end here and still ask once.
        if (count < 2)
        {
            RequestInfoAndHistory(field);
            return;
        }

        // A new series replaces the running one. If a cash reply comes while gift refreshes are
        // still due, the remaining gift refreshes are dropped and the cash field gets its full
        // count.
        _refreshTimer?.Dispose();
        _refreshTimer = TimerUtil.GetTimer().AddRepeatTimer(count, RefreshSeconds, _ => RequestInfoAndHistory(field));
    }

    /// <summary>
    /// Null when there is no personal data; the requests are then sent with a null mobile.
    /// </summary>
    private static string? Mobile() => InfoHelper.Instance.GetPersonal()?.mobile;
}
