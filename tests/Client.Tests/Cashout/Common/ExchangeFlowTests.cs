/*
 * Drives an exchange through ExchangeRun: a test opens the e-mail screen with exchange data,
 * confirms it, and then looks at the callbacks, tips, screens, charges and stored records.
 * Requests collect in _x.Requests and get no reply until a test calls Answer with an index, so the
 * state before the reply can be checked too. Charges are read back from the messages the device
 * sent. xUnit builds a new instance for each test case, so each one gets its own ExchangeRun and
 * disposes it at the end.
 */
using System.Globalization;
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.UI.Loading;
using FruitMerge.Client.UI.Main;

namespace FruitMerge.Client.Tests.Cashout.Common;

/// <summary>One exchange from the e-mail screen to the server's answer, the charge, the screens and the record.</summary>
public sealed class ExchangeFlowTests : IDisposable
{
    private readonly ExchangeRun _x = new();

    public void Dispose() => _x.Dispose();

    /// <summary>
    /// Cost and amount are equal by default, so a success leaves nothing to charge unless a test
    /// sets them apart. The costType argument fills cardType as well, and item_id 7 is the key the
    /// tally checks look up.
    /// </summary>
    private static ExchangeData_Common Data(int type = 1, float cost = 5f, float amount = 5f, int costType = 2, bool isReal = true) => new()
    {
        item_id = 7,
        exchangeType = type,
        cost = cost,
        amount = amount,
        cardType = costType,
        costType = costType,
        isReal = isReal,
        redeem_type = "PP",
    };

    // (exchange type, cost, amount, cost type) -> the charge the device sends after the server accepted
    [Theory]
    [InlineData(1, 5f, 5f, 2, null, 0d)]
    [InlineData(1, 5f, 4.5f, 2, "PP", -0.5d)]
    [InlineData(1, 5f, 4.5f, 3, "AWS", -0.5d)]
    [InlineData(1, 5f, 4.5f, 1, null, 0d)]
    [InlineData(2, 10.9f, 0f, 0, "credit", -10d)]
    [InlineData(3, 5f, 0f, 2, null, 0d)]
    public void After_success_only_the_part_the_server_did_not_take_is_charged(int type, float cost, float amount, int costType, string? charged, double change)
    {
        var view = _x.OpenEmail(Data(type, cost, amount, costType));
        _x.Confirm(view);
        Assert.Single(_x.Requests);
        // The request is out but unanswered here, so a charge at this point would have been sent
        // before the server accepted.
        Assert.Empty(Charges());
        _x.Answer(0);

        var charges = Charges();
        // A null kind marks the rows where no charge message may be sent at all; their change of 0
        // is not compared.
        if (charged is null)
        {
            Assert.Empty(charges);
            return;
        }

        // For type 1 the change is amount minus cost: 4.5 - 5 = -0.5, sent as PP for cost type 2
        // and as AWS for 3, while cost type 1 sends nothing. For type 2 the cost goes out as
        // credit without its fraction, so 10.9 becomes -10. Single also rules out a second charge.
        var (kind, value) = Assert.Single(charges);
        Assert.Equal(charged, kind);
        Assert.Equal(change, value, 3);
    }

    [Fact]
    public void A_success_closes_the_email_screen_opens_the_success_screen_and_leaves_one_record_and_tally()
    {
        var results = new List<(bool, string)>();
        var ended = 0;
        var data = Data(cost: 5f, amount: 5f);
        data.exchangeCallback = (ok, email) => results.Add((ok, email));
        data.endCallback = () => ended++;
        var view = _x.OpenEmail(data);
        _x.Confirm(view, "a.player@example.com");
        var request = Assert.IsType<C2S_redeem_spec_coin>(_x.Requests[0].Request);
        Assert.Equal(("a.player@example.com", "PP", "US", 99999, 7, 5f), (request.data!.redeem_email, request.data.type, request.data.country, request.data.limit_cnt, request.data.item_id, request.data.amount));

        _x.Answer(0);
        // The callback has run by the time Answer returns, and it gets the address typed at the
        // confirm. The screens are waited for separately below.
        Assert.Equal([(true, "a.player@example.com")], results);
        // Both conditions must hold in the same frame: the e-mail view is gone and the success
        // view has finished opening.
        Assert.True(_x.Run.StepThenUntil(2, () => ExchangeRun.EmailCtrl.View is null && ExchangeRun.SuccessCtrl.View is { IsOpen: true }));
        Assert.Equal("$5", ExchangeRun.SuccessCtrl.View!.SuccessComponent!.text5.text);
        Assert.Equal(1, PreferencesMgr.Instance.GetExchangeCountDic()[7]);
        var record = Assert.Single(ExchangeRun.Records);
        // A new record starts at statusType 0 and carries the card type and address of this
        // exchange.
        Assert.Equal((2, 5f, "a.player@example.com", 0), (record.cardType, record.amount, record.email, record.statusType));
        Assert.True(PreferencesMgr.Instance.GetNewExchangeRecord());

        // the success screen ends the flow when it closes, once
        Assert.Equal(0, ended);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseExchangeSuccess_CommonUI, null);
        // Sent twice on purpose: the second close message must not run endCallback again, and the
        // 30 steps give a late call time to show.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseExchangeSuccess_CommonUI, null);
        _x.Step(30);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void An_exchange_marked_for_the_device_goes_to_the_server_as_well_and_nothing_is_charged_before_it_answers()
    {
        // Cost 10 against amount 8 leaves 2 that would be charged after a success, so an empty
        // charge list below is a real result and not just a zero remainder.
        var data = Data(cost: 10f, amount: 8f, costType: 3, isReal: false);
        var view = _x.OpenEmail(data);
        _x.Confirm(view);
        // No answer is given during these 200 steps, so anything the device did by itself for
        // isReal = false would show up here.
        _x.Step(200);
        var request = Assert.IsType<C2S_redeem_spec_coin>(Assert.Single(_x.Requests).Request);
        // Data leaves redeem_type at PP, so AWS shows that the request type follows the cost or
        // card type, both 3 here, and not that field.
        Assert.Equal("AWS", request.data!.type);
        Assert.Empty(Charges());
        Assert.Empty(ExchangeRun.Records);
        Assert.Empty(_x.Finished);
    }

    [Fact]
    public void A_refused_send_closes_the_waiting_view_says_so_and_calls_back_false_without_charge_or_record()
    {
        var results = new List<bool>();
        // The amount is 1 below the cost, so a charge would be due if this were handled as a
        // success.
        var data = Data(cost: 5f, amount: 4f);
        data.exchangeCallback = (ok, _) => results.Add(ok);
        // The send returns a task that is already cancelled, so no reply ever comes and the flow
        // has to notice the failure from the task itself. It is replaced before the confirm, which
        // is what triggers the send.
        ExchangeSeams.SendRpc = static _ => Task.FromCanceled<FruitMerge.Client.Framework.Proto.BaseS2CJsonProto>(new CancellationToken(true));
        var view = _x.OpenEmail(data);
        _x.Confirm(view);
        _x.Step(3);

        Assert.Equal([false], results);
        Assert.Contains(Exchange_CommonCtrl.NetworkTip, _x.Tips);
        // The loading view must be gone, or it would stay up waiting for a reply that cannot come.
        Assert.Null(ExchangeRun.UICtrl<GameLoadingUICtrl>(FruitMerge.Client.Framework.Module.UICtrlNames.GameLoadingUICtrl).View);
        Assert.Empty(Charges());
        Assert.Empty(ExchangeRun.Records);
        Assert.Same(view, ExchangeRun.EmailCtrl.View);
        // The pending mark has to be dropped on failure, because an exchange that is still pending
        // ignores further confirms and the player could not try again.
        Assert.False(Exchange_CommonCtrl.Instance!.IsPending(data));
    }

    [Fact]
    public void A_failed_reply_is_handled_once_and_keeps_the_email_screen_for_another_try()
    {
        var results = new List<bool>();
        var data = Data();
        data.exchangeCallback = (ok, _) => results.Add(ok);
        var view = _x.OpenEmail(data);
        _x.Confirm(view);
        _x.Answer(0, "not enough balance");

        // the same reply reaching the listeners in a later frame, and a stray one, change nothing more
        WSNetDispatcher.Instance!.Dispatch(new S2C_redeem_spec_coin { err = "not enough balance" });
        _x.Step(3);
        Assert.Equal([false], results);
        Assert.Contains("not enough balance", _x.Tips);
        // The same view instance stays, so what the player typed is not lost with a reopened
        // screen.
        Assert.Same(view, ExchangeRun.EmailCtrl.View);
        Assert.Null(ExchangeRun.SuccessCtrl.View);
        Assert.Empty(Charges());
        Assert.Empty(ExchangeRun.Records);
        Assert.Empty(_x.Finished);

        // a new confirm sends a new request, and its success goes through
        _x.Confirm(view);
        Assert.Equal(2, _x.Requests.Count);
        // Index 1 is the second request; answered without an error text, it counts as a success
        // and adds the only record.
        _x.Answer(1);
        Assert.Equal([false, true], results);
        Assert.Single(ExchangeRun.Records);
    }

    [Fact]
    public void One_request_is_outstanding_per_exchange_and_its_reply_is_handled_once()
    {
        var results = new List<bool>();
        var data = Data();
        data.exchangeCallback = (ok, _) => results.Add(ok);
        var view = _x.OpenEmail(data);
        _x.Confirm(view);
        _x.Confirm(view);
        // The second confirm and this direct send both meet the pending mark for the same data
        // object, so one request remains.
        ExchangeRun.Ctrl.SendExchange(data);
        Assert.Single(_x.Requests);
        Assert.True(ExchangeRun.Ctrl.IsPending(data));

        _x.Answer(0);
        // This reply has no error and would pass for a success, but nothing is pending any more,
        // so it must not add a second callback, record or finish.
        WSNetDispatcher.Instance!.Dispatch(new S2C_redeem_spec_coin());
        _x.Step(3);
        Assert.Equal([true], results);
        Assert.Single(ExchangeRun.Records);
        Assert.Single(_x.Finished);
    }

    [Fact]
    public void Without_the_success_screen_the_flow_ends_at_once_and_without_the_finish_message_no_record_or_tally_follows()
    {
        var ended = 0;
        var data = Data();
        data.isOpenSuccessUI = false;
        // The two switches act apart: without the success screen endCallback runs without waiting
        // for a close, and without the finish message neither the record nor the tally is written,
        // since both hang on it.
        data.isDispatchFinishEvt = false;
        data.endCallback = () => ended++;
        var view = _x.OpenEmail(data);
        _x.Confirm(view);
        _x.Answer(0);
        _x.Step(5);

        Assert.Equal(1, ended);
        Assert.Null(ExchangeRun.SuccessCtrl.View);
        Assert.Null(ExchangeRun.EmailCtrl.View);
        Assert.Empty(ExchangeRun.Records);
        Assert.False(PreferencesMgr.Instance.GetExchangeCountDic().ContainsKey(7));
    }

    [Fact]
    public void The_email_screen_fills_in_a_known_address_and_drops_a_second_open()
    {
        var data = Data();
        data.email = "known@example.com";
        var view = _x.OpenEmail(data);
        // The known address goes into both inputs, so the entries already match and the cover
        // stays hidden.
        Assert.Equal(("known@example.com", "known@example.com"), (view.EmailInput!.text, view.ConfirmInput!.text));
        Assert.False(view.Cover!.visible);

        _x.Run.Host.Step();
        ExchangeRun.Ctrl.Exchange(Data(amount: 9f));
        _x.Step();
        // The amount of 9 belongs to a second data object; the screen must keep the first one, or
        // a confirm would send an exchange the player did not open.
        Assert.Same(data, ExchangeRun.EmailCtrl.ExchangeData);

        view.ConfirmInput.text = "known@example.co";
        view.Validate();
        Assert.True(view.Cover.visible);
        // Calling OnConfirm directly goes past the cover, so this shows that the confirm checks
        // the entries itself and sends nothing when they differ.
        view.OnConfirm();
        Assert.Equal([ExchangeEmail_CommonUI.NotEqualTip], _x.Tips);
        Assert.Empty(_x.Requests);
    }

    /// <summary>
    /// The order of the checks matters: blank entries come first, then the form of the first
    /// address, then equality. "not an address" also differs from the second entry, yet it gives
    /// NotRightTip. The comparison is exact, so a trailing space or a capital A makes the entries
    /// unequal.
    /// </summary>
    [Theory]
    [InlineData("", "a@example.com", ExchangeEmail_CommonUI.BlankTip)]
    [InlineData("a@example.com", "", ExchangeEmail_CommonUI.BlankTip)]
    [InlineData("not an address", "a@example.com", ExchangeEmail_CommonUI.NotRightTip)]
    [InlineData("a@example.com", "a@example.com ", ExchangeEmail_CommonUI.NotEqualTip)]
    [InlineData("a@example.com", "A@example.com", ExchangeEmail_CommonUI.NotEqualTip)]
    [InlineData("a@example.com", "a@example.com", null)]
    public void The_address_checks_name_the_first_fault(string first, string second, string? tip) =>
        Assert.Equal(tip, ExchangeEmail_CommonUI.CheckEntries(first, second));

    [Fact]
    public void The_record_screen_lists_newest_first_and_clears_the_notice_and_the_red_dot()
    {
        var now = GameUtil.GetNowTimestamp();
        var model = ExchangeRun.RecordModel;
        model.AddRecord(new RecordData_Common { cardType = 2, amount = 5f, email = "a@example.com", exchangeTime = now - 100 });
        model.AddRecord(new RecordData_Common { cardType = 3, amount = 10f, email = "b@example.com", exchangeTime = now - 100 });
        model.AddRecord(new RecordData_Common { cardType = 2, amount = 1f, email = "c@example.com", exchangeTime = now - 10 });
        model.AddRecord(new RecordData_Common { cardType = 2, amount = 0f, email = "d@example.com", exchangeTime = now });
        var main = ExchangeRun.UICtrl<MainUICtrl>(FruitMerge.Client.Framework.Module.UICtrlNames.MainUICtrl).View!.MainComponent!;
        // The controller is looked up by name, with c0 as the fallback when the button has none of
        // that name. Index 1 shows the dot, which adding the records has already switched on.
        var red = main.btn_record.GetController("cont_red") ?? main.btn_record.c0;
        Assert.Equal(1, red.selectedIndex);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeRecord_CommonUI, null);
        Assert.True(_x.Run.StepThenUntil(2, () => ExchangeRun.RecordCtrl.View is { IsOpen: true }));
        var shown = ExchangeRun.RecordCtrl.View!.ShownRecords;
        // a and b share one time, and the later added b comes first. d has the newest time but is
        // left out because its amount is 0.
        Assert.Equal(["c@example.com", "b@example.com", "a@example.com"], shown.Select(r => r.email));
        Assert.False(PreferencesMgr.Instance.GetNewExchangeRecord() || PreferencesMgr.Instance.GetNewExchangeStatus());
        Assert.Equal(0, red.selectedIndex);

        // the build here runs on minutes: a record 100 s old is under review, shown in yellow
        _x.Step(5);
        var item = ExchangeRun.RecordCtrl.View.Items.Values.Single(i => i.Data!.email == "a@example.com");
        Assert.Equal("under review", item.View!.text4.text);
        Assert.Equal(GameUtil.MaskEmail("a@example.com"), item.View.text2.text);
        Assert.Equal("$ 5", item.View.text3.text);
        // The record was added without a status, so the 2 shows that the stored record was updated
        // and not only the text on screen.
        Assert.Equal(2, ExchangeRun.Records.Single(r => r.email == "a@example.com").statusType);

        // the record that cannot show goes at the next scene show
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowSceneBefore, null);
        Assert.DoesNotContain(ExchangeRun.Records, r => r.amount == 0f);
    }

    [Fact]
    public void A_large_card_record_posted_ready_is_stored_as_it_comes()
    {
        // Status 5 and the old time would not survive if the record were rebuilt or its status
        // worked out again; Same checks that the very object is stored.
        var record = new RecordData_Common { cardType = 3, amount = 25f, email = "x@example.com", exchangeTime = 1000, statusType = 5 };
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ExchangeRecordAdded, record);
        Assert.Same(record, Assert.Single(ExchangeRun.Records));
        Assert.True(ExchangeStatusCache.HasNewExchangeNotice());
    }

    /// <summary>
    /// Collects the charges from both kinds of message, spec coin first and credit after, so the
    /// list order is not the sending order across the two kinds.
    /// </summary>
    private List<(string Kind, double Change)> Charges()
    {
        var list = _x.Sender.Bodies(nameof(C2S_update_spec_coin))
            .Select(b => ((string)b["type"]!, (double)b["change"]!)).ToList();
        list.AddRange(_x.Sender.Bodies(nameof(C2S_update_credit)).Select(b => ("credit", (double)b["change"]!)));
        return list;
    }

    /// <summary>
    /// Dates count, not hours: 23:59 to 00:01 is one date apart, and 1 - 1 = 0. From the 28th to
    /// the 30th gives 2 - 1 = 1, and the same date gives 0 - 1 = -1. A missing last time is passed
    /// as 0 and yields 0 instead of a huge count.
    /// </summary>
    [Theory]
    [InlineData("2026-12-30T00:01:00Z", "2026-12-29T23:59:00Z", 0)]
    [InlineData("2026-12-30T12:00:00Z", "2026-12-28T12:00:00Z", 1)]
    [InlineData("2026-12-30T12:00:00Z", "2026-12-30T01:00:00Z", -1)]
    [InlineData("2026-12-30T12:00:00Z", null, 0)]
    public void Offline_days_count_calendar_days_between_minus_one(string now, string? last, int days) =>
        Assert.Equal(days, Exchange_CommonCtrl.ComputeOfflineDays(Seconds(now), last is null ? 0 : Seconds(last)));

    /// <summary>
    /// The texts end in Z, so the seconds do not depend on the time zone or culture of the machine.
    /// </summary>
    private static long Seconds(string text) => DateTimeOffset.Parse(text, CultureInfo.InvariantCulture).ToUnixTimeSeconds();
}
