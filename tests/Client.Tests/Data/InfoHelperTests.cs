/*
 * Checks the rules that sit between the screens and the balances: what an exchange costs, whether
 * a spend is allowed, and how cash, names and invitation texts are formed. The helpers read the
 * login data through a seam, the balances from the preferences and the rest from the account
 * model, so each test sets those sources and then asks the helper. Spends that pass go to the
 * recording sender, and refused ones show up as tip texts. Both helpers are singletons, started in
 * the constructor and disposed before the fixture.
 */
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Data;

public sealed class InfoHelperTests : IDisposable
{
    private readonly PlayerDataFixture _f = new();
    private readonly List<string> _tips = [];
    /// <summary>
    /// One shared object that the seam hands out, so a test can alter it in place; currency is left
    /// unset on purpose of the fallback test.
    /// </summary>
    private readonly S2C_reg_login_data _login = new()
    {
        gifts_credit_exchange_rate = 100,
        invite_code = "ABCD2345",
        conf = new Conf { redeem_cash = new RedeemCash { USD_rate = 1.5 }, share_links = new ShareLinks { more = "https://share.test/i?c=" }, invite = new ConfigInvite { USD = 0.2 } },
    };

    private readonly InfoHelper _helper = InfoHelper.Instance;
    private readonly BaseVO _row = new(AppCommonVOModel.Instance) { index = 3 };

    public InfoHelperTests()
    {
        PlayerDataSeams.LoginData = () => _login;
        // The cast fails on any payload that is not text, so a tip must be opened with a plain
        // string.
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenTipsUI, p => _tips.Add((string)p!));
        _helper.Init();
        InviteInfoHelper.Instance.Init();
    }

    public void Dispose()
    {
        _helper.Dispose();
        InviteInfoHelper.Instance.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// Whole exchanges are credit / 100: 4999 gives 49 and step 1, 5000 gives 50 and step 50, 10000
    /// gives 100 and step 100. The cost is step * 100, and it is still 100 at a credit of 99, where
    /// no exchange is possible.
    /// </summary>
    [Theory]
    [InlineData(99, false, 1, 100)]
    [InlineData(4999, true, 1, 100)]
    [InlineData(5000, true, 50, 5000)]
    [InlineData(9999, true, 50, 5000)]
    [InlineData(10000, true, 100, 10000)]
    public void The_credit_exchange_step_is_1_50_or_100_by_whole_exchanges(int credit, bool can, int step, double cost)
    {
        _f.Prefs.SetCredit(credit);

        Assert.Equal((can, step, cost), (_helper.CanExchangeCredit(), _helper.GetCreditExchangeStep(), _helper.GetCreditExchangeCost()));
    }

    /// <summary>
    /// Spending exactly the balance is allowed (20 of 20), 30 of 20 is not, and a gain needs no
    /// balance.
    /// </summary>
    [Theory]
    [InlineData(-30, 20, false, true)]
    [InlineData(-20, 20, true, false)]
    [InlineData(15, 0, true, false)]
    public void A_diamond_spend_needs_the_balance_and_the_callback_always_runs(int diamond, int credit, bool sent, bool tip)
    {
        _f.Prefs.SetCredit(credit);
        var called = 0;

        Assert.Equal(sent, _helper.ChangeDiamond(diamond, _row, "staticValue", () => called++));

        // The callback runs after a refusal too, so callers must take success from the return
        // value.
        Assert.Equal(1, called);
        Assert.Equal(sent ? 1 : 0, _f.Sender.Texts.Count);
        Assert.Equal(tip ? [InfoHelper.NoEnoughDiamonds] : [], _tips);
    }

    /// <summary>
    /// Stricter than diamonds: a spend of 5 from exactly 5 is refused, and 5.01 is enough.
    /// </summary>
    [Theory]
    [InlineData(-5f, 5, false)]
    [InlineData(-5f, 5.01, true)]
    public void A_cash_spend_needs_more_than_it_takes(float cash, double usd, bool sent)
    {
        _f.Prefs.SetUsd(usd);

        Assert.Equal(sent, _helper.ChangeMoney(cash, _row, "staticValue", _row, "staticValue", null));

        Assert.Equal(sent ? [] : [InfoHelper.NoEnoughMoneys], _tips);
        var body = _f.Sender.Bodies(nameof(C2S_update_usd)).SingleOrDefault();
        Assert.Equal(sent, body is not null);
        // Holds in both cases: there is no body after a refusal, and a null limit after a send.
        Assert.Null(body?["total_limit_conf_pos"]);
    }

    [Fact]
    public void A_diamond_change_that_could_not_be_sent_reports_false()
    {
        PlayerDataSeams.CheckNetworkLost = static () => true;

        Assert.False(_helper.ChangeDiamond(10, _row, "staticValue", null));
        // A lost network gives false without the "not enough" tip, as the balance was not the
        // reason.
        Assert.Empty(_tips);
    }

    /// <summary>
    /// A stored 0 means no offline time is known, so it never counts as long; otherwise 1300 - 1000
    /// = 300 is not enough and 301 is.
    /// </summary>
    [Theory]
    [InlineData(0, 10_000, false)]
    [InlineData(1000, 1300, false)]
    [InlineData(1000, 1301, true)]
    public void Long_offline_is_more_than_300_seconds_after_a_stored_offline_time(long offline, long now, bool longOffline)
    {
        _f.Prefs.SetOffline_timestamp(offline);
        using var clock = new ServerClockAt(now);

        Assert.Equal(longOffline, _helper.IsLongOffline());
    }

    /// <summary>
    /// The clock stands at 2000, so a purchase that ends at that very second still counts.
    /// </summary>
    [Theory]
    [InlineData(1999, false)]
    [InlineData(2000, true)]
    public void A_vip_purchase_counts_until_its_end_second(int expire, bool vip)
    {
        // The vip item stands second, so it has to be found by its id and not by its position.
        _f.Info.GetInfo().basic = new Basic { IAP_items = [new IAPItem { id = "coins" }, new IAPItem { id = "vip", expire_time = expire }] };
        using var clock = new ServerClockAt(2000);

        Assert.Equal(vip, _helper.IsVip());
    }

    [Fact]
    public void Without_a_currency_the_redeem_texts_fall_back_while_the_cash_still_uses_the_rate()
    {
        _f.Info.GetInfo().basic = new Basic { USD = 2 };

        // The cash is 2 * 1.5 = 3, although the rate reported for display falls back to 1 when no
        // currency is set.
        Assert.Equal(("$", 1d, 3d, "3.00"), (_helper.GetRedeemCurrency(), _helper.GetRedeemUsdRate(), _helper.GetCash(), _helper.GetCashString()));
        // With no personal data the invite code serves as the nickname.
        Assert.Equal("ABCD2345", _helper.GetNickName());
        _f.Info.GetInfo().personal = new Personal { nick = "ann" };
        Assert.Equal("ann", _helper.GetNickName());
    }

    [Fact]
    public void Invitation_texts_follow_the_gifts_switch()
    {
        _login.conf!.redeem_cash!.currency = "€";
        var info = _f.Info.GetInfo();
        info.invite = new Invite { count = 4 };
        info.invite_wakeup = new InviteWakeup { summary = new InviteWakeup_summary { count = 3, active = 1 } };
        info.personal = new Personal { invited = 2 };
        var invite = InviteInfoHelper.Instance;

        // With the switch off the reward is the plain table value, and the total multiplies it by
        // 3, the count in the wakeup summary.
        Assert.Equal((AppCommonVOStatic.InviteReward.ToString(System.Globalization.CultureInfo.InvariantCulture), (AppCommonVOStatic.InviteReward * 3).ToString(System.Globalization.CultureInfo.InvariantCulture)), (invite.GetInviteRewardString(), invite.GetTotalInviteRewardString()));

        info.basic = new Basic { gifts_switch = true };
        // 0.2 * 1.5 is not exactly 0.3 in double arithmetic, hence the comparison to 9 digits.
        Assert.Equal(0.3, invite.GetInviteReward(), 9);
        // With the switch on the total uses the invite count instead: 0.30 * 4 = 1.20.
        Assert.Equal(("€0.30", "€1.20"), (invite.GetInviteRewardString(), invite.GetTotalInviteRewardString()));
        Assert.False(invite.IsInvited());
        // 3 summoned less 1 active leaves 2.
        Assert.Equal(2, invite.GetWakeupInactiveCount());
        Assert.Equal("https://share.test/i?c=ABCD2345", invite.GetShareLink());
    }

    // the server's now is the device clock less the offset, which stays 0 here
    private sealed class ServerClockAt : IDisposable
    {
        /// <summary>
        /// The clock is static and shared, so callers hold this in a using to have the real time
        /// restored.
        /// </summary>
        public ServerClockAt(long now) => SystemClock.Set(DateTimeOffset.FromUnixTimeSeconds(now));

        public void Dispose() => SystemClock.Reset();
    }
}
