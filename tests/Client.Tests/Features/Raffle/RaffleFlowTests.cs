/*
 * Exercises the raffle's model, ctrl and five screens with requests caught by a RecordingSender
 * and replies fed through WSNetDispatcher. The constructor puts the test's sender, config and
 * gifts switch in place, registers the model, starts the ctrls and listens to the messages the
 * tests care about. A test then posts a message or opens a screen, answers with a made-up reply,
 * steps the fixture and compares requests, posts and view contents. The dispatchers and
 * preferences are shared between tests, so Dispose removes each listener and resets the guide
 * flag.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Raffle;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.Gameplay.Round;
using FruitMerge.Client.Tests.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.Features.Raffle;

/// <summary>The raffle ctrl and screens against recorded requests and hand-made replies.</summary>
public sealed class RaffleFlowTests : IDisposable
{
    private readonly RoundScreensFixture _fx = new();
    private readonly RecordingSender _sender = new();
    private readonly RaffleModel _model = new();
    private readonly RaffleCtrl _ctrl = new();
    private readonly RaffleUICtrl _page = new();
    private readonly RaffleRulesUICtrl _rules = new();
    private readonly RaffleRewardPopUICtrl _pop = new();
    private readonly TicketBannerUICtrl _banners = new();
    private readonly LotteryRankUICtrl _winners = new();
    /// <summary>
    /// UI posts and ctrl posts are kept apart, because the two dispatchers have their own ids.
    /// </summary>
    private readonly List<(uint Id, object? Payload)> _ui = [];
    private readonly List<(uint Id, object? Payload)> _ctrlPosts = [];
    /// <summary>
    /// Keeps each delegate with its dispatcher and id, since removal needs the very delegate that
    /// was added.
    /// </summary>
    private readonly List<(bool Ui, uint Id, Action<object?> Listener)> _listeners = [];

    /// <summary>
    /// Two prizes of type 3, shown as $50 and $10, and two of type 2, shown as plain numbers. Both
    /// offers cost 100, so a price that differs on the page comes from the discount, and their
    /// ticket counts of 1 and 5 tell which offer was bought.
    /// </summary>
    private readonly Conf _conf = new()
    {
        reward = [new() { type = 3, value = 50 }, new() { type = 3, value = 10 }, new() { type = 2, value = 500 }, new() { type = 2, value = 100 }],
        shop = [new() { price = 100, tickets = 1 }, new() { price = 100, tickets = 5 }],
        daily_free = 2,
        sale_rate = 0.25f,
        sale_max = 0.5f,
        ad_wait_time = 30,
    };

    public RaffleFlowTests()
    {
        FeatureFlags.Raffle = true;
        // The sender is replaced before any ctrl starts, so the first request already lands in the
        // record.
        ProtoSender.Current = _sender;
        // The config is read through a delegate, so a test can still edit _conf before it opens
        // the page.
        _model.ConfSource = () => _conf;
        _page.GiftsSwitch = () => true;
        InfoHelper.Instance.Init();
        // The model is registered and started before the ctrls, which work on it.
        ModuleMgr.Instance.RegisterModel(ModelNames.RaffleModel, _model);
        _model.Init();
        foreach (var c in new BaseCtrl[] { _ctrl, _page, _rules, _pop, _banners, _winners })
        {
            c.Init();
        }

        foreach (var id in new[] { UICtrlMsg.OpenTicketBannerUI, UICtrlMsg.OpenTipsUI, UICtrlMsg.OpenRaffleRewardPopUI, UICtrlMsg.OpenRewardTransitionUI })
        {
            Listen(true, id);
        }

        foreach (var id in new[] { CtrlMsg.RaffleDrawResult, CtrlMsg.OpenRaffleRules, CtrlMsg.RaffleRefreshed, CtrlMsg.PopupFlowNext })
        {
            Listen(false, id);
        }
    }

    /// <summary>
    /// Takes things down in the reverse of the constructor's order: listeners, then the ctrls from
    /// last to first, then the model.
    /// </summary>
    public void Dispose()
    {
        foreach (var (ui, id, listener) in _listeners)
        {
            if (ui)
            {
                UICtrlDispatcher.Instance.RemoveListener(id, listener);
            }
            else
            {
                CtrlDispatcher.Instance.RemoveListener(id, listener);
            }
        }

        foreach (var c in new BaseCtrl[] { _winners, _banners, _pop, _rules, _page, _ctrl })
        {
            c.Dispose();
        }

        _model.Dispose();
        InfoHelper.Instance.Dispose();
        // The flag is stored in the shared preferences. Left set, it would make the first visit of
        // a later test skip the rules.
        PreferencesMgr.Instance.SetRaffleGuide_Game(false);
        _fx.Dispose();
    }

    /// <summary>
    /// The id is captured by each listener, so one list can hold posts of several messages and
    /// tests filter by it.
    /// </summary>
    private void Listen(bool ui, uint id)
    {
        Action<object?> listener = ui ? p => _ui.Add((id, p)) : p => _ctrlPosts.Add((id, p));
        if (ui)
        {
            UICtrlDispatcher.Instance.AddListener(id, listener);
        }
        else
        {
            CtrlDispatcher.Instance.AddListener(id, listener);
        }

        _listeners.Add((ui, id, listener));
    }

    private static void Reply(BaseS2CJsonProto reply) => WSNetDispatcher.Instance!.Dispatch(reply);

    /// <summary>
    /// Two frames are stepped after the reply, so that what it sets off is done before the test
    /// looks.
    /// </summary>
    private void ReplyInfo(S2C_common_raffle_extra_info_data data)
    {
        Reply(new S2C_common_raffle_extra_info { data = data });
        _fx.Step(2);
    }

    /// <summary>
    /// Counts every request of the type since the constructor. No test here clears the sender, so
    /// expected numbers are running totals.
    /// </summary>
    private int Sent<T>()
        where T : BaseC2SJsonProto => _sender.Of<T>().Count();

    [Fact]
    public void A_request_stays_pending_until_its_success_so_a_refresh_after_a_failed_state_asks_only_for_the_history()
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleShopRefresh, null);
        Assert.Equal((1, 1), (Sent<C2S_common_raffle_extra_info>(), Sent<C2S_common_raffle_history>()));
        // Both requests are still unanswered, so the second refresh adds nothing and the counts
        // stay at 1 and 1.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleShopRefresh, null);
        Assert.Equal((1, 1), (Sent<C2S_common_raffle_extra_info>(), Sent<C2S_common_raffle_history>()));

        // An error reply does not clear the pending mark, while the successful history reply
        // clears its own. The state request is therefore held back in the next refresh and only
        // the history count rises to 2.
        Reply(new S2C_common_raffle_extra_info { err = "busy" });
        Reply(new S2C_common_raffle_history { data = new S2C_common_raffle_history_data { history = [] } });
        _fx.Step(2);
        Assert.Null(_model.extraInfo);
        Assert.DoesNotContain(_ctrlPosts, p => p.Id == CtrlMsg.RaffleDrawResult);
        Assert.Equal((true, false), (_ctrl.IsExtraInfoPending, _ctrl.IsHistoryPending));

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleShopRefresh, null);
        Assert.Equal((1, 2), (Sent<C2S_common_raffle_extra_info>(), Sent<C2S_common_raffle_history>()));

        // the page's loop asks directly, whatever is pending
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleUIClosed, null);
        ReplyInfo(new S2C_common_raffle_extra_info_data { ticket = 3 });
        // The second state request went out although the first was still marked pending; the
        // successful reply then clears the mark and fills the model.
        Assert.Equal(2, Sent<C2S_common_raffle_extra_info>());
        Assert.False(_ctrl.IsExtraInfoPending);
        Assert.Equal(3, _model.extraInfo!.ticket);
        Assert.Contains(_ctrlPosts, p => p.Id == CtrlMsg.RaffleDrawResult);
    }

    // (offer, diamonds) -> whether the buy is sent, and the tip shown otherwise
    [Theory]
    [InlineData(0, 100, true)]
    [InlineData(1, 99, false)]
    [InlineData(2, 10000, false)]
    public void A_buy_is_sent_for_a_known_offer_the_player_can_pay_undiscounted(int offer, int diamonds, bool sent)
    {
        // The balance is checked against the full price of 100, so 99 is refused. Offer 2 lies
        // outside the two-entry shop and is dropped whatever the balance.
        PreferencesMgr.Instance.SetCredit(diamonds);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleShopBuy, offer);

        var buys = _sender.Of<C2S_common_raffle_pool_buy_ticket>().ToList();
        Assert.Equal(sent, buys.Count == 1);
        if (sent)
        {
            Assert.Equal(offer, buys[0].data!.price_type);
        }

        var tips = _ui.Where(p => p.Id == UICtrlMsg.OpenTipsUI).Select(p => p.Payload).ToList();
        // The tip appears only for a known offer that is too dear; the unknown offer gives neither
        // a request nor a tip.
        Assert.Equal(offer < 2 && !sent ? [RaffleCtrl.NotEnoughDiamonds] : [], tips);
    }

    [Fact]
    public void A_successful_buy_shows_the_offer_s_tickets_and_asks_for_the_new_state_a_refused_one_does_neither()
    {
        PreferencesMgr.Instance.SetCredit(1000);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleShopBuy, 1);
        // A refused buy brings no banner and no state request, because the player's tickets have
        // not changed.
        Reply(new S2C_common_raffle_pool_buy_ticket { err = "draw scheduled" });
        _fx.Step(2);
        Assert.DoesNotContain(_ui, p => p.Id == UICtrlMsg.OpenTicketBannerUI);
        Assert.Equal(0, Sent<C2S_common_raffle_extra_info>());

        // No second buy is posted before this success, so the 5 on the banner comes from offer 1
        // as remembered from the first one; the reply itself names no tickets.
        Reply(new S2C_common_raffle_pool_buy_ticket { data = new() });
        Reply(new S2C_common_raffle_pool_free_ticket { data = new() });
        _fx.Step(2);
        Assert.Equal([5, 1], _ui.Where(p => p.Id == UICtrlMsg.OpenTicketBannerUI).Select(p => (int)p.Payload!));
        // One state request per successful reply. The second is sent although the first is
        // unanswered, so this path does not wait for a pending one.
        Assert.Equal(2, Sent<C2S_common_raffle_extra_info>());

        // the two banners play at once, each closing itself when its transition ends
        Assert.Equal(2, _banners.Banners.Count);
        _fx.StepSeconds(1f);
        Assert.Empty(_banners.Banners);
    }

    [Fact]
    public void A_claim_reply_for_a_cash_prize_flies_nothing_and_asks_for_the_new_state()
    {
        // The flight feature is switched on, so the missing flight below is due to the cash prize
        // and not to the flag.
        FeatureFlags.RewardTransition = true;
        // The prize is 5 in USDs with a credit of 0, so there are no diamonds to fly.
        _model.extraInfo = new S2C_common_raffle_extra_info_data { credit = 0, USDs = 5, reward_type = 1 };
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleRewardClosedPaid, null);
        Assert.Equal(1, Sent<C2S_get_common_raffle_reward>());
        // A refused claim asks for nothing; only the successful one after it fetches the new
        // state.
        Reply(new S2C_get_common_raffle_reward { err = "nothing to claim" });
        _fx.Step(2);
        Assert.Equal(0, Sent<C2S_common_raffle_extra_info>());

        Reply(new S2C_get_common_raffle_reward { data = new() });
        _fx.Step(2);
        Assert.Equal(1, Sent<C2S_common_raffle_extra_info>());
        Assert.DoesNotContain(_ui, p => p.Id == UICtrlMsg.OpenRewardTransitionUI);
    }

    [Fact]
    public void The_page_opens_its_rules_once_then_refreshes_at_once_and_every_ten_seconds_and_its_close_lets_the_popups_go_on()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleUI, null);
        Assert.NotNull(_page.View);
        Assert.NotNull(_rules.View);
        // The flag is set as soon as the rules have opened, not when they are closed.
        Assert.True(PreferencesMgr.Instance.GetRaffleGuide_Game());
        // While the rules are up the page holds back its first refresh; closing them starts it.
        Assert.Equal(0, Sent<C2S_common_raffle_extra_info>());

        _rules.CloseUI(null);
        _fx.StepSeconds(1f);
        Assert.Equal((1, 1), (Sent<C2S_common_raffle_extra_info>(), Sent<C2S_common_raffle_history>()));
        Assert.True(_page.View!.IsRefreshing);
        // Just over the ten-second interval, so exactly one more round fits in. It is sent
        // although the first request was never answered.
        _fx.StepSeconds(10.2f);
        Assert.Equal(2, Sent<C2S_common_raffle_extra_info>());

        _page.CloseUI(null);
        Assert.Contains(_ctrlPosts, p => p.Id == CtrlMsg.PopupFlowNext);
        // Another full interval with the page closed brings no request, which shows that the loop
        // ends with the page.
        _fx.StepSeconds(10.2f);
        Assert.Equal(2, Sent<C2S_common_raffle_extra_info>());

        // the second visit skips the rules and starts its refresh at once (the unanswered requests stay pending)
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleUI, null);
        Assert.Null(_rules.View);
        Assert.Equal(2, _ctrlPosts.Count(p => p.Id == CtrlMsg.RaffleRefreshed));
        Assert.Equal(2, Sent<C2S_common_raffle_extra_info>());
    }

    [Fact]
    public void With_gifts_off_the_page_does_not_open_and_says_so()
    {
        // Overrides the switch the constructor turned on; the page reads the delegate when it is
        // asked to open.
        _page.GiftsSwitch = () => false;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleUI, null);
        Assert.Null(_page.View);
        Assert.Equal([RaffleUICtrl.NotOpenTip], _ui.Where(p => p.Id == UICtrlMsg.OpenTipsUI).Select(p => p.Payload));
    }

    [Fact]
    public void The_page_shows_prizes_1_0_2_over_their_rows_the_odds_the_discounted_prices_and_a_due_draw()
    {
        // With the guide marked as seen, the page opens without the rules and the test can go
        // straight to its content.
        PreferencesMgr.Instance.SetRaffleGuide_Game(true);
        // Must happen before the page opens. With three prizes left in the config, the third row
        // has to be hidden.
        _conf.reward!.RemoveAt(3);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleUI, null);
        var view = (RaffleUIEx)_page.View!;

        ReplyInfo(new S2C_common_raffle_extra_info_data { ticket = 0, cur_buy_cnt1 = 1, progress = 0.4 });
        var rows = view.PoolRowsShown;
        // The first row shows the prize at index 1 and the second the one at index 0, so the
        // screen order differs from the config order.
        Assert.Equal(["$10", "$50"], rows.Take(2).Select(r => r.PrizeText!.text));
        Assert.False(rows[2].Root!.visible);
        // Without tickets the odds read a bare 0%, not 0.00%.
        Assert.Equal(["0%", "0%"], rows.Take(2).Select(r => r.OddsText!.text));
        // The second offer has one purchase behind it and costs 100 × (1 − 0.25) = 75; the first
        // has none and stays at 100.
        Assert.Equal(["100", "75"], view.ShopRowsShown.Take(2).Select(r => r.PriceText!.text));
        Assert.False(view.ShopRowsShown[2].Root!.visible);
        Assert.True(view.ShopRowsShown[0].BuyButton!.touchable);

        // A reveal time 5 seconds in the past means the draw is due: the countdown stops at zero
        // instead of going negative, and buying is closed until the draw is done.
        var past = Client.Util.TimeMgr.Instance.GetServerSeconds() - 5;
        ReplyInfo(new S2C_common_raffle_extra_info_data { ticket = 4, reveal_time = past, probability = new Probability { reward1 = 0.1f, reward2 = 0.2f } });
        // Probabilities of 0.1 and 0.2 come out as 20.00% and 40.00%, so the shown odds are not
        // simply the reply's values times 100.
        Assert.Equal(["20.00%", "40.00%"], view.PoolRowsShown.Take(2).Select(r => r.OddsText!.text));
        Assert.Equal("00:00:00", view.CountdownText!.text);
        Assert.All(view.ShopRowsShown.Take(2), r => Assert.False(r.BuyButton!.touchable));
    }

    [Theory]
    [InlineData(2, 1, 2, 500, 0, "500")]
    [InlineData(1, 1, 1, 0, 5, "$5")]
    public void An_unclaimed_prize_opens_its_popup_page_and_closing_it_sends_the_claim(int rank, int lastReward, int type, int credit, int usd, string amount)
    {
        PreferencesMgr.Instance.SetRaffleGuide_Game(true);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleUI, null);
        // The reply also offers the free tickets, yet the popup must come up in reward mode: an
        // unclaimed prize goes first.
        ReplyInfo(new S2C_common_raffle_extra_info_data { rank = rank, last_reward = lastReward, reward_type = type, credit = credit, USDs = usd, is_free = 1 });

        var pop = _pop.View!;
        Assert.Equal(RafflePopMode.reward, pop.Mode);
        // The page index is the rank minus one, so rank 2 is page 1. A cash amount gets a dollar
        // sign and a diamond amount does not.
        Assert.Equal((amount, rank - 1), (pop.AmountText!.text, pop.Page!.selectedIndex));

        _pop.CloseUI(null);
        // The claim is checked a second after the close, which leaves time for the popup's closing
        // to finish.
        _fx.StepSeconds(1f);
        Assert.Equal(1, Sent<C2S_get_common_raffle_reward>());
    }

    [Fact]
    public void The_free_claim_popup_shows_the_daily_tickets_on_its_last_page_and_closing_it_takes_them()
    {
        PreferencesMgr.Instance.SetRaffleGuide_Game(true);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleUI, null);
        // No prize is set in this reply, so the free claim is the only reason for the popup.
        ReplyInfo(new S2C_common_raffle_extra_info_data { is_free = 1 });

        var pop = _pop.View!;
        // The 2 is daily_free from the config; the reply carries only the mark that a claim is
        // open.
        Assert.Equal((RafflePopMode.freeTacket, "2", 4), (pop.Mode, pop.AmountText!.text, pop.Page!.selectedIndex));
        _pop.CloseUI(null);
        _fx.StepSeconds(1f);
        var free = Assert.Single(_sender.Of<C2S_common_raffle_pool_free_ticket>());
        // Tickets taken by closing the popup are requested as not earned by an ad.
        Assert.False(free.data!.ad);
    }

    [Fact]
    public void Winners_names_are_shown_as_written_and_rich_text_gets_their_markup_escaped()
    {
        // The name is written as colour markup, so a field that parsed it would show only the
        // inner word.
        _model.historyData = new S2C_common_raffle_history_data
        {
            history = [new HistoryInfo { NO = 1, name = "[color=#FF0000]Zed[/color]", price = 50, ticket = 12, country = "US" }],
        };
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenLotteryRankUI, null);
        _fx.Step(2);
        var item = (C504_raffle.com_lotteryRankItem)((C504_raffle.com_lotteryRank)_winners.View!.RootComponent!).list11.GetChildAt(0);
        Assert.Equal(("[color=#FF0000]Zed[/color]", "$50", "12"), (item.text2.text, item.text5.text, item.text7.text));

        // A rich text field does parse markup, so here the name has to go through PlayerText.
        // Joining the text of its runs gives back what is displayed, and that must equal the name
        // with its tags.
        var rich = new GRichTextField();
        PlayerText.Set(rich, "[color=#FF0000]Zed[/color]");
        Assert.Equal("[color=#FF0000]Zed[/color]", string.Concat(rich.runs.Select(r => r.Text)));
    }
}
