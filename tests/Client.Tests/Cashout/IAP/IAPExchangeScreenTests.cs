/*
 * Opens the exchange's main, card and tips screens on a started game and checks what they show,
 * save, send and post. The tests share one pattern: put preferences, balance or card state in
 * place, dispatch an open message or feed the model a server reply, step the game with Wait, then
 * read the controller's View. The IAPExchangeRun holds the game along with the requests sent and
 * the messages posted, and xUnit makes a new one for each test and disposes it afterwards. Card
 * timers are driven either by stepped frames or by calling Tick directly.
 */
using FruitMerge.Client.Cashout.IAP;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using static FruitMerge.Client.Tests.Cashout.IAP.IAPExchangeRun;

namespace FruitMerge.Client.Tests.Cashout.IAP;

/// <summary>The exchange's screens on a started game.</summary>
public sealed class IAPExchangeScreenTests : IDisposable
{
    private readonly IAPExchangeRun _run = new();

    public void Dispose() => _run.Dispose();

    private static IAPExchangeMainUICtrl MainCtrl => UICtrl<IAPExchangeMainUICtrl>(UICtrlNames.IAPExchangeMainUICtrl);

    private static IAPExchangeCardUICtrl CardCtrl => UICtrl<IAPExchangeCardUICtrl>(UICtrlNames.IAPExchangeCardUICtrl);

    private IAPExchangeCardUI OpenCards()
    {
        // The screen is opened by message, as in the game, and the stepped half second lets the
        // opening finish; View is read only after that, because the null-forgiving return would
        // otherwise hand a null to the test.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenIAPExchangeCardUI, null);
        _run.Wait(0.5f);
        return CardCtrl.View!;
    }

    [Fact]
    public void The_first_opening_starts_free_time_shows_its_tips_once_and_counts_down()
    {
        // Zero is the precondition for a first opening; the opening itself must write the start
        // time that is checked below.
        Assert.Equal(0, Prefs.GetFreeBeginTime());
        IAPCardDataHelper.NotifyFastExchangeOpen();
        _run.Wait(0.5f);

        var main = MainCtrl.View!;
        Assert.True(main.IsOpen);
        Assert.True(Prefs.GetFreeBeginTime() > 0);
        Assert.Equal(1, Prefs.GetOpenMainUICount());
        Assert.NotNull(UICtrl<IAPExchangeFreeTipsUICtrl>(UICtrlNames.IAPExchangeFreeTipsUICtrl).View);
        Assert.Equal(0, main.Component!.btn_free.c0.selectedIndex);
        // The expected text is computed from the model and not written out, because the remaining
        // time depends on the clock.
        Assert.Equal(IAPText.Hms(Model.GetFreeTimeRemain()), main.Component.btn_free.com_freeAnimation.text2.text);
        Assert.Equal("$100.00", main.Component.com_paypalCash.text9.text);

        // Both screens are closed and given a second to go before the reopening. The second
        // opening then raises the count to 2 and must leave the tips controller without a view.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseIAPExchangeFreeTipsUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseIAPExchangeMainUI, null);
        _run.Wait(1f);
        IAPCardDataHelper.NotifyFastExchangeOpen();
        _run.Wait(0.5f);
        Assert.Equal(2, Prefs.GetOpenMainUICount());
        Assert.Null(UICtrl<IAPExchangeFreeTipsUICtrl>(UICtrlNames.IAPExchangeFreeTipsUICtrl).View);
    }

    [Fact]
    public void A_vip_sees_the_vip_page_and_its_free_button_does_nothing()
    {
        Prefs.SetIsIAPExchangeVIP(true);
        // Starting from 1 makes this opening the second by count, so it is not treated as a first
        // visit there.
        Prefs.SetOpenMainUICount(1);
        IAPCardDataHelper.NotifyFastExchangeOpen();
        _run.Wait(0.5f);
        var main = MainCtrl.View!;
        Assert.Equal(3, main.Component!.btn_free.c0.selectedIndex);
        // The click handler is called directly; the empty list of verify requests shows that a
        // VIP's press sends nothing.
        main.OnFreeClick();
        Assert.Empty(_run.Sender.Of<C2S_iap_verify_token>());
    }

    [Fact]
    public void Pressing_a_card_opens_the_confirm_dialog_in_free_time_the_vip_offer_outside_it_and_a_tip_when_short()
    {
        var view = OpenCards();
        var first = view.Items.First(i => i.Data!.id == 1);
        first.OnClickCard();
        // Free time has not been started yet, so the same press that later asks for confirmation
        // posts the VIP offer here.
        Assert.Single(_run.PostedOf(UICtrlMsg.OpenIAPExchangeVIPTipsUI));

        StartFreeTime();
        first.OnClickCard();
        Assert.Same(Row(1), _run.PostedOf(UICtrlMsg.OpenIAPExchangeConfirmUI).Single());

        // A balance of 3 is too little for card 1. Tick makes the item look at the balance again
        // and go to page 1, and the press then posts the tip instead of a dialog.
        Basic().SPEC_COIN!.AWS = 3f;
        first.Tick();
        Assert.Equal(1, first.View!.c0.selectedIndex);
        first.OnClickCard();
        Assert.Contains(IAPExchangeCardItem.NotEnoughTip, _run.PostedOf(UICtrlMsg.OpenTipsUI));
    }

    [Fact]
    public void A_card_whose_code_came_during_its_wait_is_confirmed_and_succeeds_in_the_one_check_that_ends_the_wait()
    {
        var card = Card(1);
        card.state = IAPCardState.Process;
        // The start lies 10,000,000 back against a wait of 60, so the wait is already over when
        // the item first ticks.
        card.exchangeTime = IAPCardDataHelper.Now() - 10_000_000;
        card.waitTime = 60;
        card.code = "EARLY-CODE";
        Model.OnGetOrder(new S2C_get_order { data = new S2C_get_order_data { order_list = [Order(3, Row(1).ServerId)] } });
        // The order's arrival alone must not move the card; it stays in Process until an item
        // checks the wait.
        Assert.Equal(IAPCardState.Process, card.State);

        var view = OpenCards();
        var item = view.Items.First(i => i.Data!.id == 1);
        // This single Tick has to do two steps, confirming and then succeeding, because the code
        // is already there. It also sends the state update for order 3 and posts the card's tips.
        item.Tick();

        Assert.Equal(IAPCardState.Success, card.State);
        Assert.Equal(4, item.View!.c0.selectedIndex);
        Assert.Equal("EARLY-CODE", item.View.text8.text);
        Assert.Contains(_run.Sender.Of<C2S_update_order_state>(), r => r.data!.id_list!.Single().id == 3);
        Assert.Contains(card, _run.PostedOf(UICtrlMsg.OpenIAPExchangeCardTipsUI));

        // the code's validity ends: the card fails
        card.finishTime = IAPCardDataHelper.Now() - 10_000_000;
        item.Tick();
        Assert.Equal((IAPCardState.Failed, 3), (card.State, item.View.c0.selectedIndex));
    }

    [Fact]
    public void The_card_items_timers_end_with_the_screen()
    {
        var view = OpenCards();
        // The copy keeps the items in hand after the close, whatever the view then does with its
        // own list.
        var items = view.Items.ToList();
        // Assert.All passes on an empty list, so without this line the timer checks could succeed
        // with no items at all.
        Assert.NotEmpty(items);
        Assert.All(items, i => Assert.True(i.IsTicking));

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseIAPExchangeCardUI, null);
        _run.Wait(1f);
        Assert.All(items, i => Assert.False(i.IsTicking));
    }

    [Fact]
    public void The_card_tips_show_the_delivered_code_and_the_next_queued_card_opens_when_they_close()
    {
        Card(1).state = IAPCardState.Confirm;
        Card(2).state = IAPCardState.Confirm;
        // One reply finishes both orders. The first card's tips open at once and the second card
        // waits in the queue, hence the count of 1.
        Model.OnGetOrder(new S2C_get_order
        {
            data = new S2C_get_order_data { order_list = [Order(1, Row(1).ServerId, "finish", "CODE-ONE"), Order(2, Row(2).ServerId, "finish", "CODE-TWO")] },
        });
        _run.Wait(0.5f);
        var tipsCtrl = UICtrl<IAPExchangeCardTipsUICtrl>(UICtrlNames.IAPExchangeCardTipsUICtrl);
        Assert.Equal("CODE-ONE", tipsCtrl.View!.Component!.btn_cashOut_amazon_tips.text4.text);
        Assert.Equal(1, Model.TipsQueueCount);

        // Closing the tips is what takes the next card from the queue. The view is fetched from
        // the controller again afterwards, since the closed one belonged to the first card.
        tipsCtrl.View.CloseByCtrl();
        _run.Wait(1f);
        Assert.Equal("CODE-TWO", tipsCtrl.View!.Component!.btn_cashOut_amazon_tips.text4.text);
        Assert.Equal(0, Model.TipsQueueCount);
    }
}
