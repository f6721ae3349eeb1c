/*
 * Covers the path of a balance change in both directions: requests that ask the server for it, and
 * replies that set it. The senders on the preferences build a request from a configuration row and
 * hand it to the fixture's recording sender, whose texts are compared literally because key order
 * and number format are part of what is checked. Sending does not move a balance; replies fed
 * through Receive do, and they post model messages collected in one list. Credit spends are also
 * reported through a seam, recorded separately.
 */
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Tests.Data;

public sealed class BalanceTests : IDisposable
{
    private readonly PlayerDataFixture _f = new();
    private readonly List<string> _posts = [];
    private readonly List<(string From, int Change)> _spent = [];

    public BalanceTests()
    {
        // Records what is reported as spent, with the same name that the request carries in
        // "from".
        PlayerDataSeams.SpentCredits = (from, change) => _spent.Add((from, change));
        foreach (var id in new[] { ModelMsg.UsdChanged, ModelMsg.CreditChanged, ModelMsg.SpecCoinChanged })
        {
            // In the expected texts 1 is cash, 2 is credit and 4 is the cashout coins.
            ModelDispatcher.Instance.AddListener(id, _ => _posts.Add("model " + id));
        }

        // A payload of another type is logged as "common", so it shows up as a mismatch instead of
        // being lost.
        CtrlDispatcher.Instance.AddListener(CtrlMsg.CommonEvent, p => _posts.Add(p is CtrlCommonMsgData d ? $"{d.msg} {d.float1Value}" : "common"));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A bare row with no values: the table name and index are enough to form a name such as
    /// AppCommon_3_staticValue and its conf_pos.
    /// </summary>
    private static BaseVO Row(VOModel model, int index) => new(model) { index = index };

    [Fact]
    public void A_credit_spend_names_its_configuration_value_and_is_reported_a_gain_is_not()
    {
        Assert.True(_f.Prefs.SendCreditChange(-50, Row(AppCommonVOModel.Instance, 3), "staticValue", 1));
        Assert.True(_f.Prefs.SendCreditChange(20, Row(AppCommonVOModel.Instance, 4), "staticValue", 2));

        // Compares the full envelope once; the second request is checked by its body alone.
        Assert.Equal(
            """{"id":0,"type":"C2S_update_credit","data":{"change":-50,"times":1,"from":"AppCommon_3_staticValue","conf_pos":["AppCommon",3,"staticValue"]}}""",
            _f.Sender.Texts[0]);
        Assert.Equal("""{"change":20,"times":2,"from":"AppCommon_4_staticValue","conf_pos":["AppCommon",4,"staticValue"]}""", _f.Sender.Bodies("C2S_update_credit")[1].ToJsonString());
        // The gain of 20 was sent too but is missing here, and the spend keeps its negative sign.
        Assert.Equal([("AppCommon_3_staticValue", -50)], _spent);
    }

    [Fact]
    public void A_cash_change_carries_its_day_limit_and_its_total_limit_only_when_given()
    {
        var row = Row(AppCommonVOModel.Instance, 3);
        var day = Row(AppCommonVOModel.Instance, 5);
        // The float must be written as 0.05; widened to double first, it would print as
        // 0.05000000074505806.
        Assert.True(_f.Prefs.SendUsdChange(0.05f, row, "staticValue", day, "staticValue", Row(RewardsMaxVOModel.Instance, 2), "allCashRewardsMax", 1));
        Assert.True(_f.Prefs.SendUsdChange(-1.5f, row, "staticValue", day, "staticValue", null, null, 1));

        Assert.Equal(
            """{"id":0,"type":"C2S_update_usd","data":{"change":0.05,"times":1,"from":"AppCommon_3_staticValue","conf_pos":["AppCommon",3,"staticValue"],"day_limit_conf_pos":["AppCommon",5,"staticValue"],"total_limit_conf_pos":["RewardsMax",2,"allCashRewardsMax"]}}""",
            _f.Sender.Texts[0]);
        // Without a total limit the key stays in the request with a null value instead of being
        // left out.
        Assert.Equal(
            """{"id":0,"type":"C2S_update_usd","data":{"change":-1.5,"times":1,"from":"AppCommon_3_staticValue","conf_pos":["AppCommon",3,"staticValue"],"day_limit_conf_pos":["AppCommon",5,"staticValue"],"total_limit_conf_pos":null}}""",
            _f.Sender.Texts[1]);
    }

    [Fact]
    public void Offline_or_refused_every_sender_reports_false_and_no_balance_changes()
    {
        var row = Row(AppCommonVOModel.Instance, 3);
        // A refusing sender is still called, so this counts as one attempt; the spend goes
        // unreported because the send did not succeed.
        _f.Sender.Refuse = true;
        Assert.False(_f.Prefs.SendCreditChange(-5, row, "staticValue"));
        Assert.Empty(_spent);

        _f.Sender.Refuse = false;
        // With the network lost the senders return false before reaching the sender, which is why
        // Attempts stays at 1 after five more calls.
        PlayerDataSeams.CheckNetworkLost = static () => true;
        Assert.False(_f.Prefs.SendCreditChange(-5, row, "staticValue"));
        Assert.False(_f.Prefs.SendCreditChangeBy(5, row));
        Assert.False(_f.Prefs.SendUsdChange(1f, row, "staticValue", row, "staticValue", null, null));
        Assert.False(_f.Prefs.SendSpecCoinChange(1f, row, "staticValue"));
        Assert.False(_f.Prefs.SendAwsCoinChange(1f, row, "staticValue"));
        Assert.Empty(_f.Sender.Texts);
        Assert.Equal(1, _f.Sender.Attempts);
        Assert.Empty(_posts);
    }

    [Fact]
    public void Cashout_coin_requests_name_their_kind_and_a_credit_by_table_has_no_position()
    {
        var row = Row(AppCommonVOModel.Instance, 3);
        _f.Prefs.SendSpecCoinChange(0.5f, row, "staticValue");
        _f.Prefs.SendAwsCoinChange(-2f, row, "staticValue");
        // No column is passed here, so "from" is the table name alone and conf_pos is null.
        _f.Prefs.SendCreditChangeBy(7, row);

        Assert.Equal("""{"type":"PP","change":0.5,"from":"AppCommon_3_staticValue","detail":null,"conf_pos":["AppCommon",3,"staticValue"]}""", _f.Sender.Bodies("C2S_update_spec_coin")[0].ToJsonString());
        Assert.Equal("AWS", (string?)_f.Sender.Bodies("C2S_update_spec_coin")[1]["type"]);
        Assert.Equal("""{"change":7,"times":1,"from":"AppCommon","conf_pos":null}""", _f.Sender.Bodies("C2S_update_credit")[0].ToJsonString());
    }

    /// <summary>
    /// From 100, a reply of 120 adds 20 to the running total; a reply of 80 lowers the balance and
    /// leaves the total as it was.
    /// </summary>
    [Theory]
    [InlineData(120, 20)]
    [InlineData(80, 0)]
    public void A_credit_reply_sets_the_balance_and_only_a_rise_adds_to_the_total(int credit, int accRise)
    {
        _f.Prefs.SetCredit(100);
        // Read after SetCredit, with the messages cleared next, so that only the effect of the
        // reply is measured.
        var acc = _f.Prefs.GetAcc_credit();
        _posts.Clear();

        // Three dollar signs make {{{credit}}} the insertion, so the JSON's own single and double
        // braces stay literal.
        _f.Receive($$$"""{"type":"S2C_update_credit","data":{"credit":{{{credit}}}}}""");

        Assert.Equal(credit, _f.Prefs.GetCredit());
        Assert.Equal(acc + accRise, _f.Prefs.GetAcc_credit());
        Assert.Equal(["model 2"], _posts);
    }

    [Fact]
    public void Replies_with_an_error_change_nothing()
    {
        _f.Receive("""{"type":"S2C_update_credit","err":"no","data":{"credit":999}}""");
        _f.Receive("""{"type":"S2C_update_usd","err":"no","data":{"usd":9}}""");
        // The same rule holds for the info reply, which could otherwise set both balances at once.
        _f.Receive("""{"type":"S2C_info","err":"no","data":{"basic":{"USD":9,"credit":9}}}""");

        Assert.Equal((0, 0d), (_f.Prefs.GetCredit(), _f.Prefs.GetUsd()));
        Assert.Empty(_posts);
    }

    [Fact]
    public void An_info_reply_sets_only_the_balances_it_carries()
    {
        _f.Prefs.SetCredit(40);
        _f.Receive("""{"type":"S2C_info","data":{"basic":{"USD":3.25}}}""");

        Assert.Equal((40, 3.25), (_f.Prefs.GetCredit(), _f.Prefs.GetUsd()));
        Assert.Equal(3.25, _f.Info.GetBasic()!.USD);

        // A credit of 0 that is present must be applied, while the absent USD keeps 3.25: presence
        // decides, not whether the value is zero.
        _f.Receive("""{"type":"S2C_info","data":{"basic":{"credit":0}}}""");
        Assert.Equal((0, 3.25), (_f.Prefs.GetCredit(), _f.Prefs.GetUsd()));
    }

    [Fact]
    public void A_cash_reply_sets_the_balance_in_both_places()
    {
        _f.Receive("""{"type":"S2C_update_usd","data":{"usd":12.75}}""");

        Assert.Equal(12.75, _f.Prefs.GetUsd());
        // The account model holds its own copy of the cash balance, and both must agree after a
        // reply; listeners are still told just once.
        Assert.Equal(12.75, _f.Info.GetBasic()!.USD);
        Assert.Equal(["model 1"], _posts);
    }

    /// <summary>
    /// The unknown kind XX stores nothing, yet "model 4" is still posted.
    /// </summary>
    [Theory]
    [InlineData("PP", 4.5f, 0f, 0f, "PPCardChange 0.5")]
    [InlineData("GP", 0f, 4.5f, 0f, null)]
    [InlineData("AWS", 0f, 0f, 4.5f, null)]
    [InlineData("XX", 0f, 0f, 0f, null)]
    public void A_cashout_coin_reply_sets_its_kind_and_only_PP_tells_the_cards(string type, float pp, float gp, float aws, string? common)
    {
        // 4.5 is the new balance to store and 0.5 the change; the card message carries the change.
        _f.Receive($$$"""{"type":"S2C_update_spec_coin","data":{"type":"{{{type}}}","change":0.5,"spec_coin":4.5,"switch_open":true}}""");

        var coins = _f.Info.GetBasic()!.SPEC_COIN!;
        Assert.Equal((pp, gp, aws), (coins.PP, coins.GP, coins.AWS));
        // For PP the card message comes before the model message.
        Assert.Equal(common is null ? ["model 4"] : [common, "model 4"], _posts);
    }
}
