/*
 * Runs the redeem and Google Play card features inside a started game, with outgoing messages
 * caught by a recording sender and server replies fed in as JSON. A test posts a message to a
 * dispatcher or calls a controller, lets the host step some frames, then compares what was sent,
 * which tips and results were announced and what the view shows. The constructor starts the game
 * and hooks the listeners, and Dispose unhooks them before it ends the run. Time passes only when
 * the host is stepped, so waits are counted in frames.
 */
using FruitMerge.Client.Cashout.GPCard;
using FruitMerge.Client.Cashout.Redeem;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.Tests.Data;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Tests.Cashout.Redeem;

/// <summary>The redeem feature and the Google Play card switched on, on a started game whose sends are recorded.</summary>
public sealed class RedeemFlowTests : IDisposable
{
    private readonly AppRun _run = new();
    private readonly List<string> _tips = [];
    private readonly List<string> _results = [];
    private readonly List<(uint Id, object? Payload)> _submits = [];
    /// <summary>
    /// The delegates are kept in fields because removal needs the same delegate that was added; a
    /// fresh lambda in Dispose would not match and the listener would stay on the dispatcher.
    /// </summary>
    private readonly Action<object?> _onTip;
    private readonly Action<object?> _onResult;
    private readonly Action<object?>[] _onSubmit;
    private static readonly uint[] SubmitIds = [CtrlMsg.RedeemEmailRequest, CtrlMsg.RedeemMobileRequest, CtrlMsg.RedeemRequest];

    /// <summary>
    /// The login data lambda reads this field at every call, so a test can still change the rate
    /// after the constructor has run.
    /// </summary>
    private double _usdRate = 1.5;

    public RedeemFlowTests()
    {
        // The switches, the login answer and the login data are all set before Start, so that the
        // start-up already runs with them.
        FeatureFlags.Redeem = true;
        FeatureFlags.GPCard = true;
        AppRun.AnswerLogin();
        PlayerDataSeams.LoginData = () => new S2C_reg_login_data
        {
            gifts_credit_exchange_rate = 1000,
            conf = new Conf { redeem_cash = new RedeemCash { country = "BR", currency = "R$", USD_rate = _usdRate } },
        };
        _run.Start();
        // Up to 1200 steps are allowed for the main screen to appear; a start that gets stuck
        // fails here and not later in some unrelated assertion.
        Assert.True(_run.StepThenUntil(1200, () => ModuleMgr.Instance.GetUICtrl(UICtrlNames.MainUICtrl) is MainUICtrl { View: not null }));
        // The recorder goes in only after the start-up, so the message counts in the tests don't
        // include what was sent on the way to the main screen.
        ProtoSender.Current = Sender;
        Basic().gifts_switch = true;
        _onTip = t => _tips.Add((string)t!);
        _onResult = r => _results.Add((string)r!);
        // Each lambda captures its own id, so a recorded entry tells which of the three requests
        // carried the payload. The order matches SubmitIds, which the loops below and in Dispose
        // rely on.
        _onSubmit = [.. SubmitIds.Select(id => (Action<object?>)(p => _submits.Add((id, p))))];
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenTipsUI, _onTip);
        CtrlDispatcher.Instance.AddListener(CtrlMsg.RedeemResult, _onResult);
        for (var i = 0; i < SubmitIds.Length; i++)
        {
            CtrlDispatcher.Instance.AddListener(SubmitIds[i], _onSubmit[i]);
        }
    }

    private RecordingSender Sender { get; } = new();

    private static RedeemCtrl Ctrl => (RedeemCtrl)ModuleMgr.Instance.GetCtrl(CtrlNames.RedeemCtrl)!;

    private static RedeemLoginUICtrl LoginCtrl => (RedeemLoginUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNames.RedeemLoginUICtrl)!;

    private static RedeemUICtrl ScreenCtrl => (RedeemUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNames.RedeemUICtrl)!;

    private static GPCardCongratulationUICtrl GPCtrl => (GPCardCongratulationUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNames.GPCardCongratulationUICtrl)!;

    private static GPCardExchangeModel GPModel => (GPCardExchangeModel)ModuleMgr.Instance.GetModel(ModelNames.GPCardExchangeModel)!;

    private static S2C_info_data Info => ((InfoModel)ModuleMgr.Instance.GetModel(ModelNames.InfoModel)!).GetInfo();

    /// <summary>
    /// The listeners go first, while the game still exists. Left behind, they would keep filling
    /// the lists of a finished test.
    /// </summary>
    public void Dispose()
    {
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenTipsUI, _onTip);
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.RedeemResult, _onResult);
        for (var i = 0; i < SubmitIds.Length; i++)
        {
            CtrlDispatcher.Instance.RemoveListener(SubmitIds[i], _onSubmit[i]);
        }

        _run.Dispose();
    }

    /// <summary>
    /// Creates the account data on first use and stores it in Info, so later calls change that same
    /// object.
    /// </summary>
    private static Basic Basic() => Info.basic ??= new Basic();

    private static void Post(uint id, object? payload) => CtrlDispatcher.Instance.Dispatch(id, payload);

    /// <summary>
    /// Takes the same entry as a message from the socket, then steps two frames so that its
    /// handlers have run before the test looks at the outcome.
    /// </summary>
    private void Receive(string json)
    {
        WSNetMgr.Instance.ReceiveProtoMsg(json);
        _run.Host.Step(2);
    }

    /// <summary>
    /// Rounds up to whole frames and adds one, so a timer due exactly at the end has fired too.
    /// With frames of 0.25 s, 1 s gives 4 + 1 = 5 steps.
    /// </summary>
    private void Wait(float seconds) => _run.Host.Step((int)MathF.Ceiling(seconds / _run.Host.FrameSeconds) + 1);

    private int Sent(string type) => Sender.Bodies(type).Count;

    /// <summary>
    /// Gives each kind the payload type its handler takes; the credit exchange falls to the
    /// default, a plain object.
    /// </summary>
    private static object Payload(string kind) => kind switch
    {
        "C2S_redeem" => new RedeemLoginMsgDataA { email = "pip@example.com", card = new RedeemLoginUIData { id = 101, credit = 500 } },
        "C2S_redeem_cash" => new RedeemLoginMsgDataB { email = "pip@example.com", row = new RedeemVO { id = 1, amount = 5 } },
        "C2S_redeem_spec_coin" => new RedeemLoginMsgDataC { email = "pip@example.com", amount = 1 },
        _ => new object(),
    };

    /// <summary>
    /// Must stay in step with Payload: the same kind string picks the message here and its payload
    /// there.
    /// </summary>
    private static uint MsgOf(string kind) => kind switch
    {
        "C2S_redeem" => CtrlMsg.RedeemEmailRequest,
        "C2S_redeem_cash" => CtrlMsg.RedeemMobileRequest,
        "C2S_redeem_spec_coin" => CtrlMsg.RedeemRequest,
        _ => CtrlMsg.ExchangeCredit,
    };

    /// <summary>
    /// A null field and a null success text mark the credit exchange, whose reply announces no
    /// redeem result and starts no refreshes.
    /// </summary>
    [Theory]
    [InlineData("C2S_redeem", "gifts", RedeemCtrl.GiftSuccessText)]
    [InlineData("C2S_redeem_cash", "redeem_cashes", RedeemCtrl.PayPalSuccessText)]
    [InlineData("C2S_redeem_spec_coin", "redeem_cashes", RedeemCtrl.PayPalSuccessText)]
    [InlineData("C2S_credit2USD", null, null)]
    public void Each_kind_keeps_one_request_out_until_its_reply_and_a_redeem_reply_brings_five_refreshes(string kind, string? field, string? success)
    {
        Post(MsgOf(kind), Payload(kind));
        // The second post comes while the first request is unanswered and must be swallowed, so a
        // double tap can't redeem twice.
        Post(MsgOf(kind), Payload(kind));
        Assert.Equal(1, Sent(kind));

        // another kind's reply ends nothing
        Receive("""{"type":"S2C_gift_list","err":"busy"}""");
        Post(MsgOf(kind), Payload(kind));
        Assert.Equal(1, Sent(kind));

        // The reply type is the request type with its prefix swapped, so "C2S_redeem" is answered
        // by "S2C_redeem"; this reply is the one that frees the kind.
        Receive("{\"type\":\"" + kind.Replace("C2S_", "S2C_", StringComparison.Ordinal) + "\",\"data\":{}}");
        Assert.Equal(success is null ? [] : [success], _results);
        // The refreshes are spread over time, and ten seconds is enough for all five; more than
        // five would show up in the counts as well.
        Wait(10f);
        var infos = Sender.Bodies("C2S_info").Select(b => b["fields"]![0]!.GetValue<string>()).ToList();
        // A gift redeem refreshes "gifts" and both cash kinds refresh "redeem_cashes", each
        // refresh paired with one history request.
        Assert.Equal(field is null ? [] : Enumerable.Repeat(field, 5), infos);
        Assert.Equal(field is null ? 0 : 5, Sent("C2S_redeem_history"));

        // The reply has ended the wait, so the same post goes out again and the count rises to 2.
        Post(MsgOf(kind), Payload(kind));
        Assert.Equal(2, Sent(kind));
    }

    [Fact]
    public void An_error_reply_is_shown_as_it_comes_and_a_request_that_never_left_waits_for_nothing()
    {
        // A refused send must not leave the kind pending: no reply would ever come to clear it,
        // and later redeems would be blocked. The player gets the network tip instead.
        Sender.Refuse = true;
        Post(CtrlMsg.RedeemEmailRequest, Payload("C2S_redeem"));
        Assert.False(Ctrl.GiftRedeemPending);
        Assert.Equal([FruitMerge.Client.Cashout.Common.Exchange_CommonCtrl.NetworkTip], _tips);

        Sender.Refuse = false;
        Post(CtrlMsg.RedeemEmailRequest, Payload("C2S_redeem"));
        Assert.Equal(1, Sent("C2S_redeem"));
        Receive("""{"type":"S2C_redeem","err":"gift sold out"}""");
        // The server's error text travels as a redeem result, not as a tip, and it ends the wait
        // just as a success does.
        Assert.Equal(["gift sold out"], _results);
        Assert.False(Ctrl.GiftRedeemPending);
    }

    [Fact]
    public void The_redeem_screen_asks_for_the_records_and_the_catalogue_once_and_falls_back_to_US()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemUI, RedeemPage.cash);
        _run.Host.Step(2);
        Assert.Equal((int)RedeemPage.cash, ScreenCtrl.View!.GetPage());
        // Opening on the cash page still asks for both record kinds, each in a request of its own,
        // and for the catalogue of the country given by the login data.
        Assert.Equal(["gifts", "redeem_cashes"], Sender.Bodies("C2S_info").Select(b => b["fields"]![0]!.GetValue<string>()));
        Assert.Equal(["BR"], Sender.Bodies("C2S_gift_list").Select(b => b["country"]!.GetValue<string>()));

        // the common exchange keeps a list of its own and asks again for it as well
        Receive("""{"type":"S2C_gift_list","data":{"gift_list":[]}}""");
        // An empty BR list makes the model switch to US and ask again. Only the last request is
        // checked, because more than one may have gone out.
        Assert.Equal("US", Sender.Bodies("C2S_gift_list")[^1]["country"]!.GetValue<string>());
        var model = (GiftCardModel)ModuleMgr.Instance.GetModel(ModelNames.GiftCardModel)!;
        Assert.Equal("US", model.GetCountry());
        // The empty list isn't kept, so the model still counts as having no catalogue while the US
        // answer is awaited.
        Assert.Null(model.GiftList);
        Receive("""{"type":"S2C_gift_list","data":{"gift_list":[{"provider":"Amazon","gifts":[{"id":1,"credit":500,"amount":5},{"id":2,"credit":900,"amount":10}]},{"provider":"PayPal","gifts":[{"id":3},{"id":4},{"id":5}]}]}}""");
        // The providers' gifts are flattened into one list, each card taking its provider as type.
        // The three PayPal gifts are left out, so five gifts become two cards.
        Assert.Equal([(1, "Amazon"), (2, "Amazon")], model.GetCardList().Select(c => (c.id, c.type!)));
        Assert.Equal(2, ScreenCtrl.View.GiftItem!.View!.list7.numItems);
        // Counted before closing, so that the comparison after reopening shows whether anything
        // new was asked for.
        var lists = Sent("C2S_gift_list");

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseRedeemUI, null);
        // Gives the screen time to finish closing before it is opened again.
        _run.Host.Step(30);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemUI, 7);
        _run.Host.Step(2);
        // Still the two record requests of the first opening; a reopened screen uses what it
        // already has.
        Assert.Equal(2, Sent("C2S_info"));
        Assert.Equal(lists, Sent("C2S_gift_list"));
    }

    [Fact]
    public void The_wallet_title_and_the_cash_out_line_read_the_account()
    {
        // The rate must be changed before the texts are built: 10 at 1.2 gives the R$12.00 below,
        // with the currency taken from the login data.
        _usdRate = 1.2;
        Assert.Equal(RedeemUI.EmptyWalletTitle, RedeemUI.WalletTitle(RedeemUI.GiftKind));
        Info.gifts = [new GiftRecordData { provider = "Amazon", type = "US", currency = "$", amount = 10 }];
        Info.redeem_cashes = [new CashRecordData { currency = "$", amount = 5 }];
        Assert.Equal("Amazon US $10", RedeemUI.WalletTitle(RedeemUI.GiftKind));
        Assert.Equal("cash redeem$5", RedeemUI.WalletTitle(RedeemUI.PayPalKind));
        Assert.Equal("reach [color=#FFFF00]R$12.00[/color] to cash out to paypal", CashOutProgressItem.RowText(new RedeemVO { amount = 10 }));
    }

    /// <summary>
    /// Blank is checked first, then the form, then equality. "pip" against "Pip" shows that case
    /// counts, and a valid first address with "abc" second is reported as unequal, not as
    /// malformed.
    /// </summary>
    [Theory]
    [InlineData("pip@example.com", "", RedeemLoginUICtrl.BlankTip)]
    [InlineData("abc", "abc", RedeemLoginUICtrl.NotRightTip)]
    [InlineData("pip@example.com", "Pip@example.com", RedeemLoginUICtrl.NotEqualTip)]
    [InlineData("pip@example.com", "abc", RedeemLoginUICtrl.NotEqualTip)]
    [InlineData("pip@example.com", "pip@example.com", null)]
    public void The_address_checks_run_in_their_order(string first, string second, string? tip) =>
        Assert.Equal(tip, RedeemLoginUICtrl.CheckEmails(first, second));

    [Theory]
    [InlineData(499, 5.0, RedeemLoginUICtrl.NotEnoughDiamondsTip, RedeemLoginUICtrl.NotEnoughCashTip)]
    [InlineData(500, 7.2, null, RedeemLoginUICtrl.NotEnoughCashTip)]
    [InlineData(500, 7.5, null, null)]
    public void The_balance_check_compares_the_exact_price(int credits, double cash, string? giftTip, string? cashTip)
    {
        PreferencesMgr.Instance.SetCredit(credits);
        // The account holds USD while the prices compared are in local currency, so the wanted
        // cash is divided by the rate: 7.5 / 1.5 = 5 USD, just enough for the row of 5.
        Basic().USD = cash / _usdRate;
        LoginCtrl.OpenUI(new RedeemLoginUIData { id = 1, credit = 500 });
        Assert.Equal(giftTip is null, LoginCtrl.HasEnoughBalance());
        LoginCtrl.CloseUI(null);

        // a row of 5 at 1.5 costs 7.5, not the 7 that truncating would ask
        LoginCtrl.OpenUI(new RedeemVO { id = 1, amount = 5 });
        Assert.Equal(cashTip is null, LoginCtrl.HasEnoughBalance());
        LoginCtrl.CloseUI(null);
        // The gift check runs first, so its tip comes first; OfType drops the nulls of checks that
        // passed, which must add no tip.
        Assert.Equal(new[] { giftTip, cashTip }.OfType<string>(), _tips);
    }

    [Fact]
    public void A_cashout_coin_cash_out_needs_the_switch_open_and_a_whole_coin_and_says_nothing_when_refused()
    {
        Basic().SPEC_COIN = new SPEC_COIN_Basic { PP = 2f };
        Info.SPEC_COIN_records = new SPEC_COIN_records { PP = new SPEC_COIN_records_PP { switch_open = false } };
        LoginCtrl.OpenUI(new PPRedeemMsgData());
        // A balance of 2 isn't enough while the switch is closed; once it opens, the same balance
        // passes, and 0.9 fails for being less than one coin.
        Assert.False(LoginCtrl.HasEnoughBalance());
        Info.SPEC_COIN_records.PP.switch_open = true;
        Assert.True(LoginCtrl.HasEnoughBalance());
        Basic().SPEC_COIN!.PP = 0.9f;
        Assert.False(LoginCtrl.HasEnoughBalance());
        Assert.Empty(_tips);
    }

    [Fact]
    public void Without_a_platform_login_the_checked_address_is_submitted_once_when_the_login_arrives()
    {
        PreferencesMgr.Instance.SetCredit(1000);
        // With this channel in place a passed check can't submit at once but has to send the
        // player to the login page first.
        Channel.current = new LoggedOutChannel();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemLoginUI, new RedeemLoginUIData { id = 7, credit = 500, type = "Steam Wallet" });
        _run.Host.Step(2);
        var view = LoginCtrl.View!;
        Assert.Equal(RedeemLoginUI.GiftKind, view.KindController!.selectedIndex);

        // a login callback before any check passed submits nothing
        Post(CtrlMsg.MobileBound, null);
        Assert.Empty(_submits);

        view.EmailInput!.text = "pip@example.com";
        view.EmailRepeatInput!.text = "pip@example.com";
        LoginCtrl.CheckAndSubmit();
        Assert.Equal(RedeemLoginUICtrl.PlatformLoginPage, view.PageController!.selectedIndex);
        Assert.Empty(_submits);

        // The address is changed after the check on purpose: the payload must carry the one that
        // was checked, not what the box holds when the login arrives.
        view.EmailInput.text = "other@example.com";
        Post(CtrlMsg.MobileBound, null);
        // Both login messages can trigger the submit, but the first uses up the waiting request,
        // so the second finds nothing to send.
        Post(CtrlMsg.MobileVerified, null);
        var (id, payload) = Assert.Single(_submits);
        Assert.Equal(CtrlMsg.RedeemEmailRequest, id);
        var data = Assert.IsType<RedeemLoginMsgDataA>(payload);
        Assert.Equal(("pip@example.com", 7), (data.email, data.card!.id));
        Assert.Equal(1, Sent("C2S_redeem"));

        Receive("""{"type":"S2C_redeem","data":{}}""");
        Assert.Equal(RedeemLoginUICtrl.ResultPage, view.PageController.selectedIndex);
        // The view breaks the text over lines, so the line breaks are turned back into blanks
        // before comparing.
        Assert.Equal(RedeemCtrl.GiftSuccessText, (view.ResultText!.text ?? string.Empty).Replace('\n', ' '));
    }

    /// <summary>
    /// Two limits apply on their own: card id 9 is still open and 10 is not, and a day's count of
    /// 19 is open and 20 is not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(9, 0, true)]
    [InlineData(10, 0, false)]
    [InlineData(1, 19, true)]
    [InlineData(1, 20, false)]
    public void The_Google_Play_ladder_refuses_its_last_row_and_the_day_stops_at_twenty(int cardId, int today, bool open)
    {
        PreferencesMgr.Instance.SetGooglePlayCardID(cardId);
        GPModel.SetTodayCount(today);
        Assert.Equal(open, GPModel.CanAddGooglePlayCard());
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGPCardCongratulationUI, null);
        // The gate also guards the screen itself: when it is closed, the open message leaves no
        // view behind.
        Assert.Equal(open, GPCtrl.View is not null);
    }

    [Fact]
    public void A_watched_video_pays_the_ladder_or_the_caller_s_amount_and_a_new_day_opens_the_gate_again()
    {
        Assert.Equal(1, GPModel.GetCardId());
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGPCardCongratulationUI, null);
        _run.Host.Step(2);
        var view = GPCtrl.View!;
        Assert.Equal("$ 0.50", view.AmountText!.text);
        var changed = 0;
        Action<object?> onChanged = _ => changed++;
        ModelDispatcher.Instance.AddListener(ModelMsg.GPCardBalanceChanged, onChanged);
        try
        {
            // A video that wasn't watched to its reward moves neither the ladder nor the balance.
            GPCtrl.OnVideoResult(false);
            Assert.Equal((1, 0f), (GPModel.GetCardId(), GPModel.GetBalance()));
            GPCtrl.OnVideoResult(true);
            Wait(1f);
            // One reward moves three values together: the card goes from 1 to 2, the balance from
            // 0 to 0.5 and the day's count from 0 to 1. The wait before it lets the screen close
            // itself.
            Assert.Equal((2, 0.5f, 1), (GPModel.GetCardId(), GPModel.GetBalance(), GPModel.GetTodayCount()));
            Assert.Equal(1, changed);
            Assert.Null(GPCtrl.View);

            // With an amount of its own the ladder stays at card 2, while the balance grows by 1
            // to 1.5 and the day's count still rises.
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGPCardCongratulationUI, new GPCardCongratulationData { useOwnAmount = true, amount = 1f });
            GPCtrl.OnVideoResult(true);
            Wait(1f);
            Assert.Equal((2, 1.5f, 2), (GPModel.GetCardId(), GPModel.GetBalance(), GPModel.GetTodayCount()));
            Assert.Equal("$ 1.50", GPCardExchangeUI.BalanceText(GPModel.GetBalance()));
        }
        finally
        {
            ModelDispatcher.Instance.RemoveListener(ModelMsg.GPCardBalanceChanged, onChanged);
        }

        GPModel.SetTodayCount(20);
        Assert.False(GPModel.CanAddGooglePlayCard());
        // The login-days message ends the day's limit: the count of 20 that closed the gate no
        // longer holds it.
        Post(CtrlMsg.LoginDaysReady, null);
        Assert.True(GPModel.CanAddGooglePlayCard());
    }

    private sealed class LoggedOutChannel : BaseChannel
    {
        public override bool IsFirebaseLoggedIn() => false;
    }
}
