/*
 * Plays large PayPal and Amazon card orders on a started game, from the redeem press through the
 * videos and the Pending wait to success or failure, a record and the red dots. The constructor
 * starts the game, opens the gates that hold large cards back, fills both balances and listens to
 * the watched messages, which collect in _posted. The helpers open a list, find a card's row and
 * complete an exchange through the callback in the posted request. Orders live in the preferences
 * and are moved on by the rows of an open list while frames are stepped, so the tests write past
 * times into a card instead of waiting.
 */
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.UI.Main;

namespace FruitMerge.Client.Tests.Cashout.Large;

/// <summary>The large cards on a started game with the shipped tables, the gifts switch on and the day stage over.</summary>
public sealed class LargeCardFlowTests : IDisposable
{
    /// <summary>
    /// Both constants are 2 but they are keys of separate dictionaries, one for PayPal cards and
    /// one for Amazon cards.
    /// </summary>
    private const int PayPalCard = 2;
    private const int AmazonCard = 2;

    private readonly AppRun _run = new();
    private readonly List<(uint Id, object? Payload)> _posted = [];
    /// <summary>
    /// Kept in the same order as Watched, so that Dispose can pair each id with the very delegate
    /// that was added.
    /// </summary>
    private readonly Action<object?>[] _listeners;
    /// <summary>
    /// Only these ids reach _posted; a test that needs another message, such as OpenTipsUI, has to
    /// add a listener of its own.
    /// </summary>
    private static readonly uint[] Watched =
    [
        UICtrlMsg.OpenExchangeEmail_CommonUI, LargeMsg.LargeCardExchanged, LargeMsg.AmazonLargeCardExchanged,
        LargeMsg.ExchangeLargeRedDotChanged, LargeMsg.ExchangeAmazonLargeRedDotChanged, UICtrlMsg.ExchangeRecordAdded,
    ];

    public LargeCardFlowTests()
    {
        // The login answer and the 30 login days are set before Start, so that the start-up
        // already meets them.
        AppRun.AnswerLogin();
        PlayerDataSeams.LoginData = static () => new S2C_reg_login_data { login_days = 30 };
        _run.Start();
        // The tests dispatch to screens of a running lobby, so the set-up fails here if the main
        // screen has no view within the limit.
        Assert.True(_run.StepThenUntil(1200, () => ModuleMgr.Instance.GetUICtrl(UICtrlNames.MainUICtrl) is MainUICtrl { View: not null }));
        // Both gates are replaced after start-up to report the day stage as over; the red dot test
        // swaps the first one again to see the other answer.
        LobbyGates.DayExchangeClosed = static () => true;
        LargeDayStage.AmazonStageOver = static () => true;
        Basic().gifts_switch = true;
        (Basic().SPEC_COIN ??= new SPEC_COIN_Basic()).PP = 100f;
        Basic().SPEC_COIN!.AWS = 100f;
        // Each delegate captures its own id, so a payload is stored with the message it came from.
        // ToArray builds the delegates once; a lazy query would make new ones on each pass, and
        // removal would not match them.
        _listeners = Watched.Select(id => (Action<object?>)(p => _posted.Add((id, p)))).ToArray();
        for (var i = 0; i < Watched.Length; i++)
        {
            UICtrlDispatcher.Instance.AddListener(Watched[i], _listeners[i]);
        }
    }

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    public void Dispose()
    {
        // The listeners go before the run does, so the shutdown adds nothing to the list.
        for (var i = 0; i < Watched.Length; i++)
        {
            UICtrlDispatcher.Instance.RemoveListener(Watched[i], _listeners[i]);
        }

        _run.Dispose();
    }

    /// <summary>
    /// A missing configuration is created and written back, so repeated calls give the same object
    /// and a balance changed here is the one the game reads.
    /// </summary>
    private static Basic Basic() => ((InfoModel)ModuleMgr.Instance.GetModel(ModelNames.InfoModel)!).GetInfo().basic ??= new Basic();

    private static T UICtrl<T>(string name)
        where T : BaseUICtrl => (T)ModuleMgr.Instance.GetUICtrl(name)!;

    private static CardData_large_Ref Card(int id) => Prefs.GetCard_largeDic()[id];

    /// <summary>
    /// Rounds up to whole frames, so at least the asked time passes: with frames of 0.2 seconds,
    /// 0.5 seconds would become 3 steps.
    /// </summary>
    private void Wait(float seconds) => _run.Host.Step((int)MathF.Ceiling(seconds / _run.Host.FrameSeconds));

    private ExchangeMain_largeUI OpenPayPalList()
    {
        UICtrlDispatcher.Instance.Dispatch(LargeMsg.OpenExchangeMainLarge, null);
        Wait(0.5f);
        return UICtrl<ExchangeMain_largeUICtrl>(UICtrlNames.ExchangeMain_largeUICtrl).View!;
    }

    /// <summary>
    /// Rows are matched by reference to the card record itself, and Single throws when the card has
    /// no row or more than one.
    /// </summary>
    private static LargeCardItem Row(ExchangeMain_largeUI view, CardData_large_Ref card) =>
        view.Items.Single(i => ReferenceEquals(i.Data, card));

    /// <summary>
    /// The last request is taken, since a test may redeem more than once; without any request this
    /// throws.
    /// </summary>
    private ExchangeData_Common LastEmailRequest() => (ExchangeData_Common)_posted.Last(p => p.Id == UICtrlMsg.OpenExchangeEmail_CommonUI).Payload!;

    // the common exchange answers as after the server's reply: the card's own completion step runs
    private ExchangeData_Common RedeemAndConfirm(LargeCardItem row, string email = "player@example.com")
    {
        row.OnRedeem();
        var request = LastEmailRequest();
        // The callback is called straight from the posted request, so neither the e-mail form nor
        // SendRpc takes part in these exchanges.
        request.exchangeCallback!(true, email);
        Wait(0.5f);
        return request;
    }

    [Fact]
    public void The_start_up_pass_gives_every_row_a_record_once_and_drops_records_of_rows_gone()
    {
        var table = ActivityCardVOModel.Instance.GetVOList();
        Assert.True(Prefs.GetIsExchangeInit_large());
        // Both sides are sorted because the order of a dictionary's keys is not something to rely
        // on.
        Assert.Equal(table.Select(r => r.id).Order(), Prefs.GetCard_largeDic().Keys.Order());
        Assert.All(Prefs.GetCard_largeDic().Values, c => Assert.Equal((CardState_large.None, false), (c.state, c.isForceLock)));
        Assert.Equal(AmazonValueCardVOModel.Instance.GetCount(), Prefs.GetCard_amazon_largeDic().Count);

        var saves = 0;
        // Counts the change notices for the PayPal card dictionary. A pass that finds nothing to
        // add or drop must not save, so the counter has to stay at zero.
        Action<object> counted = _ => saves++;
        PrefsChangeDispatcher<object>.Instance.AddListener(PreferencesKeys.card_largeDic, counted);
        var model = (Exchange_largeModel)ModuleMgr.Instance.GetModel(ModelNames.Exchange_largeModel)!;
        model.OnMainSceneShown(null);
        Assert.Equal(0, saves);

        // Id 999 stands for a row missing from the table; the next pass must remove its record and
        // save exactly once.
        Prefs.GetCard_largeDic()[999] = new CardData_large_Ref(999);
        model.OnMainSceneShown(null);
        Assert.Equal(1, saves);
        Assert.False(Prefs.GetCard_largeDic().ContainsKey(999));
        PrefsChangeDispatcher<object>.Instance.RemoveListener(PreferencesKeys.card_largeDic, counted);
    }

    /// <summary>
    /// Eight days away are 691,200 seconds and fail the order, while seven days, 604,800 seconds,
    /// leave it running, so the limit lies between the two.
    /// </summary>
    [Theory]
    [InlineData(8, CardState_large.Failure)]
    [InlineData(7, CardState_large.Process)]
    [InlineData(0, CardState_large.Process)]
    public void A_running_order_fails_at_start_up_after_its_days_away(int daysAgo, CardState_large expected)
    {
        var card = Card(PayPalCard);
        // The order starts now, so only the days away can fail it and not its own time limit.
        card.exchangeTime = LargeCardRules.Now();
        card.SetState(CardState_large.Process, true);
        Prefs.SetLastOnline_timestamp(LargeCardRules.Now() - daysAgo * 86400L);

        // The two scene messages are sent in this order to run the start-up handling again with
        // the changed last-online time.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowSceneBefore, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);

        Assert.Equal(expected, card.state);
        // The preferences' own record is compared as well, by number, to show that the new state
        // reached the stored data.
        Assert.Equal((int)expected, (int)Prefs.GetPreferences().card_largeDic![PayPalCard].state);
    }

    [Fact]
    public void An_unlocked_card_goes_from_the_e_mail_screen_through_its_videos_to_a_record()
    {
        var view = OpenPayPalList();
        Assert.Equal(1, Prefs.GetOpenExchange_largeUICount());
        var card = Card(PayPalCard);
        var row = Row(view, card);
        Assert.False(card.IsLock());
        Assert.False(row.Parts.Redeem.grayed);

        // the server takes the redeem and answers without an error
        var sent = new List<BaseC2SJsonProto>();
        // Every request is kept and answered at once, so the test can tell both that nothing was
        // sent and exactly what was sent.
        ExchangeSeams.SendRpc = r =>
        {
            sent.Add(r);
            return Task.FromResult<BaseS2CJsonProto>(new S2C_redeem_spec_coin());
        };
        row.OnRedeem();
        var email = UICtrl<ExchangeEmail_CommonUICtrl>(UICtrlNames.ExchangeEmail_CommonUICtrl).View!;
        email.EmailInput!.text = "player@example.com";
        // The second address lacks the ending of the first. The confirm press must then send
        // nothing and leave the form open for another try.
        email.ConfirmInput!.text = "player@example";
        email.ConfirmButton!.FireClick();
        Wait(0.5f);
        Assert.Empty(sent);
        email.ConfirmInput.text = "player@example.com";
        email.ConfirmButton.FireClick();
        Wait(0.5f);
        var redeem = Assert.IsType<C2S_redeem_spec_coin>(Assert.Single(sent));
        Assert.Equal((PayPalCard, 10f, "player@example.com"), (redeem.data!.item_id, redeem.data.amount, redeem.data.redeem_email));
        var request = LastEmailRequest();
        // A PayPal request carries card type 2 and cost type 2, where the Amazon request in the
        // later test carries 3 and 3.
        Assert.Equal((2, 2, 10f, true, false), (request.cardType, request.costType, request.cost, request.isReal, request.isDispatchFinishEvt));
        Assert.Equal((CardState_large.Process, 1, "player@example.com"), (card.state, card.exchangeCount, card.email));
        Assert.Null(UICtrl<ExchangeEmail_CommonUICtrl>(UICtrlNames.ExchangeEmail_CommonUICtrl).View);
        Assert.Contains(_posted, p => p.Id == LargeMsg.LargeCardExchanged);
        var tips = UICtrl<ExchangeTimeTips_largeUICtrl>(UICtrlNames.ExchangeTimeTips_largeUICtrl).View!;
        var need = card.GetCurNeedAdCount();
        // With a need of zero, the 0/need text and the videos added below would prove nothing.
        Assert.True(need > 0);
        Assert.Equal("0/" + need, tips.Component!.pb_paypal.text2.text);
        Assert.Contains(need.ToString(System.Globalization.CultureInfo.InvariantCulture), tips.Component.richText17.text);
        Assert.True(row.Parts.Redeem.grayed);

        // videos watched from the exchange on, then the Pending wait runs out
        Prefs.SetWatchAdCount(Prefs.GetWatchAdCount() + need);
        // Nothing here advances the card by hand; the row of the open list notices the watched
        // videos while the frames are stepped.
        Wait(1.1f);
        Assert.Equal(CardState_large.Pending, card.state);
        // The start of the Pending state is kept under the state's number. Moving it back
        // 10,000,000 seconds, about 115 days, ends the wait at the next check.
        card.statusTimes![(int)CardState_large.Pending] = LargeCardRules.Now() - 10_000_000;
        Wait(1.1f);
        Assert.Equal(CardState_large.Success, card.state);

        var records = Prefs.GetExchangeRecord_Common();
        // The click adds to this same list, so its length is taken first; Skip(before) then leaves
        // only the new record.
        var before = records.Count;
        row.OnClick();
        // Clicking a finished card turns its result into a record and empties the card: no state,
        // no exchange time and no e-mail.
        Assert.Equal(CardState_large.None, card.state);
        Assert.Equal((0L, string.Empty), (card.exchangeTime, card.email));
        var record = Assert.Single(records.Skip(before));
        Assert.Equal((2, 4, 10f, "player@example.com"), (record.cardType, record.statusType, record.amount, record.email));
        Assert.True(Prefs.GetNewExchangeRecord());

        // The new-record mark stays set until the record screen is opened, which clears it.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeRecord_CommonUI, null);
        Wait(0.5f);
        Assert.False(Prefs.GetNewExchangeRecord());
    }

    [Fact]
    public void Videos_not_watched_in_time_fail_the_order_and_the_record_says_so()
    {
        var view = OpenPayPalList();
        var card = Card(PayPalCard);
        var row = Row(view, card);
        RedeemAndConfirm(row);
        // The exchange time is moved far back with no video watched since, so the next check finds
        // the order out of time while it is still in Process.
        card.exchangeTime = LargeCardRules.Now() - 10_000_000;
        Wait(1.1f);
        Assert.Equal(CardState_large.Failure, card.state);

        var records = Prefs.GetExchangeRecord_Common();
        var before = records.Count;
        row.OnClick();
        // A failed order is recorded with status 5, where the successful one above has 4.
        Assert.Equal(5, Assert.Single(records.Skip(before)).statusType);
    }

    [Fact]
    public void A_row_that_may_not_succeed_ends_its_Pending_wait_in_Failure()
    {
        var card = Card(PayPalCard);
        // This flag on the table row decides how Pending ends: the same card with the same expired
        // wait ends in Success in the e-mail test.
        card.VO!.IsSuccess = false;
        card.exchangeTime = LargeCardRules.Now();
        card.SetState(CardState_large.Process, true);
        card.SetState(CardState_large.Pending, true);
        // Written after both state changes, so that nothing they note for Pending can replace the
        // past time.
        card.SetStatusTime(CardState_large.Pending, LargeCardRules.Now() - 10_000_000);

        // The list is opened only now, because it is the row that checks the wait and ends it.
        var view = OpenPayPalList();
        Wait(1.1f);
        Assert.Equal(CardState_large.Failure, card.state);
    }

    [Fact]
    public void An_order_started_after_earlier_videos_counts_its_own_from_zero()
    {
        var card = Card(PayPalCard);
        // Five videos are added to the player's total before the order starts; they must not count
        // towards it.
        Prefs.SetWatchAdCount(Prefs.GetWatchAdCount() + 5);
        card.exchangeTime = LargeCardRules.Now();
        card.SetState(CardState_large.Process, true);
        // The order counts from its own start, so it reads 0 although the player's total is 5
        // higher, and the condition for leaving Process is not met.
        Assert.Equal(0, card.GetAdCount());
        Assert.False(card.CheckCurStateCondition());

        // A record made outside the dictionary also starts at zero and has already been given a
        // positive counter id.
        var fresh = new CardData_large_Ref(PayPalCard);
        Assert.Equal(0, fresh.GetAdCount());
        Assert.True(fresh.adCountId > 0);
    }

    [Fact]
    public void A_rebuilt_list_makes_new_rows_that_keep_moving_their_orders()
    {
        var view = OpenPayPalList();
        var card = Card(PayPalCard);
        var old = Row(view, card);
        RedeemAndConfirm(old);

        UICtrlDispatcher.Instance.Dispatch(LargeMsg.ReloadExchangeMainLarge, null);
        // The card record outlives the reload, so looking it up again finds the new row for the
        // same order.
        var fresh = Row(view, card);
        Assert.NotSame(old, fresh);
        // The old row is no longer alive, so the later move to Pending has to come from the new
        // one.
        Assert.False(old.IsAlive);

        Prefs.SetWatchAdCount(Prefs.GetWatchAdCount() + card.GetCurNeedAdCount());
        Wait(1.1f);
        Assert.Equal(CardState_large.Pending, card.state);
    }

    [Fact]
    public void The_PayPal_red_dot_waits_for_the_day_stage_then_shows_until_the_list_is_opened()
    {
        // With the day stage still running the dot stays hidden, even though the balance of 100 is
        // there.
        LobbyGates.DayExchangeClosed = static () => false;
        Assert.False(ExchangeLargeRedDot.IsShow());

        LobbyGates.DayExchangeClosed = static () => true;
        // An empty balance does not hide the dot; until the list has been opened once, the end of
        // the day stage is enough.
        Basic().SPEC_COIN!.PP = 0f;
        Assert.True(ExchangeLargeRedDot.IsShow());

        // Cleared first, so the change message found below must come from opening the list.
        _posted.Clear();
        OpenPayPalList();
        Assert.Contains(_posted, p => p.Id == LargeMsg.ExchangeLargeRedDotChanged);
        Assert.False(ExchangeLargeRedDot.IsShow());

        Basic().SPEC_COIN!.PP = 100f;
        Assert.True(ExchangeLargeRedDot.HasExchangeableCard());
    }

    [Fact]
    public void The_Amazon_exchange_posts_the_Amazon_red_dot_message_and_starts_its_order()
    {
        UICtrlDispatcher.Instance.Dispatch(LargeMsg.OpenExchangeMainAmazonLarge, null);
        Wait(0.5f);
        var view = UICtrl<ExchangeMain_amazon_largeUICtrl>(UICtrlNames.ExchangeMain_amazon_largeUICtrl).View!;
        var card = Prefs.GetCard_amazon_largeDic()[AmazonCard];
        var row = view.Items.Single(i => ReferenceEquals(i.Data, card));
        // Cleared after the list is open, so the Amazon messages found below come from the
        // exchange and not from the opening.
        _posted.Clear();

        var request = RedeemAndConfirm(row);
        Assert.Equal((3, 3), (request.cardType, request.costType));
        Assert.Equal(CardState_amazon_large.Process, card.state);
        Assert.Contains(_posted, p => p.Id == LargeMsg.AmazonLargeCardExchanged);
        Assert.Contains(_posted, p => p.Id == LargeMsg.ExchangeAmazonLargeRedDotChanged);
        Assert.NotNull(UICtrl<ExchangeTimeTips_amazon_largeUICtrl>(UICtrlNames.ExchangeTimeTips_amazon_largeUICtrl).View);
    }

    [Fact]
    public void A_card_short_of_balance_says_which_balance()
    {
        Basic().SPEC_COIN!.AWS = 0f;
        UICtrlDispatcher.Instance.Dispatch(LargeMsg.OpenExchangeMainAmazonLarge, null);
        Wait(0.5f);
        var view = UICtrl<ExchangeMain_amazon_largeUICtrl>(UICtrlNames.ExchangeMain_amazon_largeUICtrl).View!;
        var tips = new List<object?>();
        Action<object?> tip = tips.Add;
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenTipsUI, tip);
        // At a balance of 0 the first row serves as well as any. Its press must post just the one
        // tip and stop before the e-mail request.
        view.Items.First().OnRedeem();
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenTipsUI, tip);
        Assert.Equal([ExchangeCardItem_amazon_large.NotEnoughText], tips);
        Assert.DoesNotContain(_posted, p => p.Id == UICtrlMsg.OpenExchangeEmail_CommonUI);
    }
}
