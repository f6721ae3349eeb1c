/*
 * Drives the gift-card exchange through its controller and model on a started game, with the test
 * playing the server. A typical case opens the free period, calls Exchange, hands a reply to
 * OnCreateOrder or an order to the model, and then reads the callback results, cards, records,
 * sent requests and posted UI messages. Cards and records live in the preferences, so a change
 * made through the controller is visible there at once. Cases that depend on the weekday or on
 * elapsed time set SystemClock first.
 */
using FruitMerge.Client.Cashout.IAP;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Main;
using FruitMerge.Engine.Core;
using static FruitMerge.Client.Tests.Cashout.IAP.IAPExchangeRun;

namespace FruitMerge.Client.Tests.Cashout.IAP;

/// <summary>The purchase exchange's orders on a started game: the server's replies and pushes are handed in by the test.</summary>
public sealed class IAPExchangeFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts its own game and an
    /// empty result list.
    /// </summary>
    private readonly IAPExchangeRun _run = new();
    private readonly List<bool> _results = [];

    /// <summary>
    /// The clock is static and some cases pin it, so it is reset here; otherwise a pinned time
    /// would leak into the next test.
    /// </summary>
    public void Dispose()
    {
        SystemClock.Reset();
        _run.Dispose();
    }

    /// <summary>
    /// Each callback answer is appended to _results, so the list shows how often a request was
    /// answered as well as what the answer was.
    /// </summary>
    private IAPExchangeData Request(int cardId, string email = "pip@example.com") =>
        new() { vo = Row(cardId), email = email, callback = _results.Add };

    /// <summary>
    /// No err and status 0 together are what the controller accepts as a created order.
    /// </summary>
    private static S2C_create_order Created() => new() { data = new S2C_create_order_data { status = 0 } };

    [Fact]
    public void A_created_order_starts_the_card_and_its_record_once_and_the_request_names_card_price_and_address()
    {
        // With the first free period running, CanExchangeNow holds on whatever weekday the test is
        // run.
        StartFreeTime();
        Ctrl.Exchange(Request(1, "gift@example.com"));

        var sent = Assert.Single(_run.Sender.Of<C2S_create_order>()).data!;
        // The amount is the card's denomination, while the cost is its price in AWS coin; the two
        // come from different columns of the row.
        Assert.Equal((Row(1).ServerId, "AWS", "USD", Row(1).CardDenomination, "gift@example.com", Row(1).CardValue, "AWS"),
            (sent.gift_conf_id, sent.type, sent.currency, sent.amount, sent.redeem_email, sent.cost, sent.cost_type));
        Assert.True(Ctrl.IsExchangePending);

        Ctrl.OnCreateOrder(Created());
        // The extra frames give a repeated callback time to show up before the single true is
        // checked.
        _run.Wait(0.1f);

        Assert.Equal([true], _results);
        var card = Card(1);
        Assert.Equal((IAPCardState.Process, "gift@example.com", true), (card.State, card.email, card.isFreeTime));
        Assert.True(card.waitTime > 0);
        Assert.Equal([1], _run.PostedOf(UICtrlMsg.IAPExchangeCardProcessing).Cast<int>());
        var record = Assert.Single(Prefs.GetIapCardRecords());
        // The record carries the card's own exchangeTime, so the history entry and the card agree
        // on when the exchange began.
        Assert.Equal((1, IAPCardState.Process, card.exchangeTime), (record.id, record.State, record.exchangeTime));
        Assert.True(Prefs.GetIsIAPNewCardRecord());

        // the address typed for the order is not bound
        Assert.True(string.IsNullOrEmpty(Prefs.GetIapEmail()));
    }

    [Fact]
    public void A_second_exchange_is_refused_while_the_first_waits_for_its_reply()
    {
        StartFreeTime();
        Ctrl.Exchange(Request(1));
        Ctrl.Exchange(Request(2));

        // The second request is answered false immediately, without reaching the sender, while the
        // first stays pending and gets its true only with the reply.
        Assert.Equal([false], _results);
        Assert.Single(_run.Sender.Of<C2S_create_order>());

        Ctrl.OnCreateOrder(Created());
        Assert.Equal([false, true], _results);
        Assert.Equal(IAPCardState.Process, Card(1).State);
        Assert.Equal(IAPCardState.None, Card(2).State);
    }

    [Fact]
    public void A_timed_out_order_is_refused_once_and_its_late_reply_is_logged_not_reported_again()
    {
        StartFreeTime();
        Ctrl.Exchange(Request(1));
        // Half a second beyond the limit makes sure the timeout has passed despite stepping in
        // whole frames.
        _run.Wait(IAPExchangeCtrl.WaitSeconds + 0.5f);
        Assert.Equal([false], _results);
        Assert.False(Ctrl.IsExchangePending);

        Ctrl.OnCreateOrder(Created());
        _run.Wait(0.1f);

        // The late reply must not add a true after the false: the caller has already been told the
        // order failed.
        Assert.Equal([false], _results);
        Assert.Contains(_run.Run.Log.Lines, l => l.Message.Contains("late reply", StringComparison.Ordinal));

        // the server took the order, so the card runs
        Assert.Equal(IAPCardState.Process, Card(1).State);

        // a reply nobody waits for changes nothing
        Ctrl.OnCreateOrder(Created());
        Assert.Single(Prefs.GetIapCardRecords());
    }

    /// <summary>
    /// A refusal arrives in two forms: an err on the reply itself, or a non-zero status inside its
    /// data. Both must leave the card at None and write no record.
    /// </summary>
    [Theory]
    [InlineData("server says no", 0, null)]
    [InlineData(null, 2, "not enough")]
    public void A_refused_order_reports_false_and_leaves_the_card(string? err, int status, string? dataErr)
    {
        StartFreeTime();
        Ctrl.Exchange(Request(1));
        Ctrl.OnCreateOrder(new S2C_create_order { err = err, data = new S2C_create_order_data { status = status, err = dataErr } });

        Assert.Equal([false], _results);
        Assert.Equal(IAPCardState.None, Card(1).State);
        Assert.Empty(Prefs.GetIapCardRecords());
    }

    [Fact]
    public void An_order_that_cannot_be_sent_fails_at_once_and_waits_for_nothing()
    {
        StartFreeTime();
        // A disconnected sender makes the send fail, so the false comes from within Exchange
        // itself. Waiting past the time limit afterwards proves that no timer was left running to
        // report a second false.
        _run.Sender.Connected = false;
        Ctrl.Exchange(Request(1));

        Assert.Equal([false], _results);
        Assert.False(Ctrl.IsExchangePending);
        _run.Wait(IAPExchangeCtrl.WaitSeconds + 0.5f);
        Assert.Equal([false], _results);
        Assert.Equal(IAPCardState.None, Card(1).State);
    }

    [Fact]
    public void A_balance_below_the_price_sends_nothing()
    {
        StartFreeTime();
        // Lowers the 100 coins given by the run to 1, which is under the price of row 1.
        Basic().SPEC_COIN!.AWS = 1f;
        Ctrl.Exchange(Request(1));

        Assert.Equal([false], _results);
        Assert.Empty(_run.Sender.Of<C2S_create_order>());
    }

    [Fact]
    public void A_vip_is_never_in_free_time_nor_pays_the_weekly_price()
    {
        SystemClock.LocalZone = TimeZoneInfo.Utc;
        // The clock stays on noon of the free day for the whole test, so the VIP flag alone
        // accounts for the change from FreeCardValue to CardValue.
        SystemClock.Set(FreeDay(hour: 12));
        Assert.True(Ctrl.IsWeeklyFreeDay());
        Assert.Equal(Row(1).FreeCardValue, IAPCardDataHelper.GetCardValue(Row(1)));

        Prefs.SetIsIAPExchangeVIP(true);
        StartFreeTime();
        Assert.True(Ctrl.CanExchangeNow());
        // A VIP may exchange without free time, so CanExchangeNow is true here although IsFreeTime
        // is false.
        Assert.False(Ctrl.IsFreeTime());
        Assert.False(Ctrl.IsWeeklyFreeDay());
        Assert.Equal(Row(1).CardValue, IAPCardDataHelper.GetCardValue(Row(1)));

        Ctrl.Exchange(Request(1));
        Ctrl.OnCreateOrder(Created());
        // The order is marked as made outside free time even though the first free period was
        // started, which matters because that mark selects the row's success flag.
        Assert.False(Card(1).isFreeTime);
    }

    /// <summary>
    /// At 23:00 one hour is left, which is 3600 seconds, and at 23:59 it is 60. Hour 24 is 00:00 of
    /// the next day, where nothing is left and exchanging is closed.
    /// </summary>
    [Theory]
    [InlineData(23, 0, 3600)]
    [InlineData(23, 59, 60)]
    [InlineData(24, 0, 0)]
    public void Free_time_on_the_weekly_day_lasts_to_its_midnight(int hour, int minute, int left)
    {
        SystemClock.LocalZone = TimeZoneInfo.Utc;
        SystemClock.Set(FreeDay(hour, minute));
        // Places the first free period ten days back so that it is over and only the weekly day
        // can give time.
        Prefs.SetFreeBeginTime(IAPCardDataHelper.Now() - 10 * 86400);

        Assert.Equal(left, Model.GetFreeTimeRemain());
        Assert.Equal(left > 0, Ctrl.CanExchangeNow());
    }

    [Fact]
    public void The_first_free_period_counts_down_from_the_first_opening_and_then_ends()
    {
        SystemClock.LocalZone = TimeZoneInfo.Utc;
        // Two days after the weekly free day is an ordinary weekday, so the remaining time can
        // come only from the first free period.
        SystemClock.Set(FreeDay(hour: 12).AddDays(2));
        // Until a begin time is stored the period has not started, and the remaining time is 0
        // rather than the full length.
        Assert.Equal(0, Model.GetFreeTimeRemain());
        StartFreeTime();
        Assert.Equal(IAPCardDataHelper.GetFirstFreeTime(), Model.GetFreeTimeRemain());
        // Advancing by exactly the full length reaches the end, which already counts as over.
        SystemClock.Advance(TimeSpan.FromSeconds(IAPCardDataHelper.GetFirstFreeTime()));
        Assert.Equal(0, Model.GetFreeTimeRemain());
        Assert.False(Ctrl.CanExchangeNow());
    }

    [Fact]
    public void A_finished_order_in_the_list_turns_a_waiting_card_to_success_and_queues_its_tips()
    {
        var card = Card(2);
        // The state is set by hand to skip ordering and waiting. The model then finds the card
        // because the order's gift_conf_id equals the row's ServerId.
        card.state = IAPCardState.Confirm;
        Model.OnGetOrder(new S2C_get_order { data = new S2C_get_order_data { order_list = [Order(7, Row(2).ServerId, "finish", "CODE-2")] } });

        Assert.Equal((IAPCardState.Success, "CODE-2"), (card.State, card.code));
        // The message carries the stored card object itself, not a copy.
        Assert.Same(card, _run.PostedOf(UICtrlMsg.OpenIAPExchangeCardTipsUI).Single());
    }

    [Fact]
    public void A_listed_order_not_yet_confirmed_is_confirmed_again_also_after_a_refused_list()
    {
        var card = Card(1);
        card.state = IAPCardState.Confirm;
        Model.OnGetOrder(new S2C_get_order { data = new S2C_get_order_data { order_list = [Order(5, Row(1).ServerId)] } });
        // The refused list brings no orders, yet order 5 is still known from the first list, so
        // its confirmation is sent a second time.
        Model.OnGetOrder(new S2C_get_order { err = "busy" });

        var confirms = _run.Sender.Of<C2S_update_order_state>().Select(r => r.data!.id_list!.Single()).ToList();
        Assert.Equal(2, confirms.Count);
        Assert.All(confirms, c => Assert.Equal((5, "confirmed"), (c.id, c.state)));

        // once the server says so, no further confirmation goes out
        Model.OnUpdateOrderState(new S2C_update_order_state { data = new S2C_update_order_state_data { id_list = [new S2C_order_update_data { id = 5 }] } });
        Model.OnGetOrder(new S2C_get_order { data = new S2C_get_order_data() });
        Assert.Equal(2, _run.Sender.Of<C2S_update_order_state>().Count());
        // Confirming the order only stops the resending; the card leaves Confirm when a finished
        // order with a code arrives.
        Assert.Equal(IAPCardState.Confirm, card.State);
    }

    [Fact]
    public void Only_the_first_pushed_code_of_an_order_moves_the_card_and_the_card_reads_the_newest_order()
    {
        var card = Card(1);
        card.state = IAPCardState.Confirm;
        Model.OnGetOrder(new S2C_get_order { data = new S2C_get_order_data { order_list = [Order(9, Row(1).ServerId)] } });
        // Passes while the order has a null or empty code: the condition then yields null, and a
        // filled code would yield the order and fail.
        Assert.Null(card.GetOrderData()!.gift_code is { Length: > 0 } ? card.GetOrderData() : null);

        Model.OnPushGiftCardInfo(Push(Order(9, Row(1).ServerId, "finish", "FIRST")));
        Model.OnPushGiftCardInfo(Push(Order(9, Row(1).ServerId, "finish", "SECOND")));

        // The first finished push moves the card to Success and fixes its code. The second finds
        // the card already there, so it posts no further tips message and replaces only the order
        // held by the model, which is why the card says FIRST and the order SECOND.
        Assert.Equal((IAPCardState.Success, "FIRST"), (card.State, card.code));
        Assert.Single(_run.PostedOf(UICtrlMsg.OpenIAPExchangeCardTipsUI));
        Assert.True(card.IsOrderFinish());
        Assert.True(card.IsConfirm());
        Assert.Equal("SECOND", Model.GetOrder(9)!.gift_code);
        Assert.Same(Model.GetOrder(9), card.GetOrderData());
    }

    [Fact]
    public void A_pushed_code_reaches_the_history_record_bound_to_its_order()
    {
        StartFreeTime();
        Ctrl.Exchange(Request(1));
        Ctrl.OnCreateOrder(Created());
        // Moves the card on from Process by hand instead of letting its waiting time run out.
        Card(1).state = IAPCardState.Confirm;
        Model.OnPushGiftCardInfo(Push(Order(4, Row(1).ServerId, "finish", "ABCD")));

        var record = Assert.Single(Prefs.GetIapCardRecords());
        // The record was written when the order was created, before an order id was known; the
        // push fills in id 4 along with the code.
        Assert.Equal((4, "ABCD", IAPCardState.Success), (record.orderId, record.code, record.State));
    }

    [Fact]
    public void Reward_records_keep_the_last_twenty_credits_above_one()
    {
        var model = (IAPExchangeRewardRecordModel)Client.Framework.ModuleMgr.Instance.GetModel(Client.Framework.Module.ModelNames.IAPExchangeRewardRecordModel)!;
        // This is the live list, so it shows what the model adds later without being fetched
        // again.
        var records = Prefs.GetIapRewardRecords();
        records.Clear();
        // None of these three is kept: 1.0 is not above one, a reply with err is ignored, and a
        // negative change is a spend.
        model.OnUpdateSpecCoin(new S2C_update_spec_coin { data = new S2C_update_spec_coin_data { type = "AWS", change = 1.0f } });
        model.OnUpdateSpecCoin(new S2C_update_spec_coin { err = "no", data = new S2C_update_spec_coin_data { type = "AWS", change = 5f } });
        model.OnUpdateSpecCoin(new S2C_update_spec_coin { data = new S2C_update_spec_coin_data { type = "AWS", change = -5f } });
        Assert.Empty(records);

        // The 21 credits run from 1.01 to 21.01. One more than the limit drops the oldest, so the
        // list starts at 2.01 and ends with the PP entry.
        for (var i = 0; i < 21; i++)
        {
            model.OnUpdateSpecCoin(new S2C_update_spec_coin { data = new S2C_update_spec_coin_data { type = i == 20 ? "PP" : "AWS", change = 1.01f + i } });
        }

        Assert.Equal(IAPExchangeRewardRecordModel.MaxRecords, records.Count);
        Assert.Equal(2.01f, records[0].value, 3);
        Assert.Equal(("PP", "Game bonus"), (records[^1].type, records[^1].desc));
        Assert.True(Prefs.GetIsIAPNewRewardRecord());
    }

    [Fact]
    public void Buying_vip_goes_to_the_purchase_ctrl_and_only_the_shipped_exchange_product_makes_a_vip()
    {
        Ctrl.BuyVip();
        _run.Wait(0.5f);
        var verify = Assert.Single(_run.Sender.Of<C2S_iap_verify_token>());
        Assert.Contains(Model.VipProductId, verify.data!.purchaseData!, StringComparison.Ordinal);
        // Sending the purchase for verification does not make a VIP yet; that takes a
        // PurchaseSucceed message with the matching product id.
        Assert.False(IAPExchangeCtrl.IsVip());

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PurchaseSucceed, new PurchaseIAPItem { status = true, IAPItem = new IAPItem { id = "iap_other" } });
        Assert.False(IAPExchangeCtrl.IsVip());

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PurchaseSucceed, new PurchaseIAPItem { status = true, IAPItem = new IAPItem { id = Model.VipProductId } });
        Assert.True(IAPExchangeCtrl.IsVip());
        Assert.Equal([true], _run.PostedOf(UICtrlMsg.IAPExchangeVIPChanged).Cast<bool>());
    }

    [Fact]
    public void With_the_exchange_closed_there_is_no_red_spot_whatever_the_flags_say()
    {
        Prefs.SetIsIAPNewCardRecord(true);
        Assert.True(IAPExchangeRedSpot.HasIAPRedSpot());
        Assert.True(LobbyGates.HasIAPRedSpot());

        // The card-record flag stays set, so closing the gifts switch is the only reason the red
        // spot disappears.
        Basic().gifts_switch = false;
        Assert.False(IAPExchangeRedSpot.HasIAPRedSpot());
        Assert.False(LobbyGates.IsFastExchangeOpen());
    }

    // a day of the week the table names as free, in UTC
    private static DateTimeOffset FreeDay(int hour, int minute = 0)
    {
        // Starts on a Sunday, DayOfWeek 0, and walks forward at most six days. The table value has
        // to lie between 0 and 6 for the loop to find its day.
        var day = new DateTimeOffset(2026, 1, 4, 0, 0, 0, TimeSpan.Zero);
        while ((int)day.DayOfWeek != ExchangeCommonVOStatic.WeeklyFreeTime)
        {
            day = day.AddDays(1);
        }

        return day.AddHours(hour).AddMinutes(minute);
    }
}
