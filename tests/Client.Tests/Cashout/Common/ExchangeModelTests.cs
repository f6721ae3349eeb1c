/*
 * Tests the model of the common exchange by posting messages on the shared dispatchers and reading
 * back what it asked for, kept or stored. ExchangeRun supplies the modules and records what is
 * sent, Reply plays the server's gift list answer, and Basic gives access to the account data the
 * model reads. The dispatchers are shared instances, so a listener added by a test has to be
 * removed by it.
 */
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Tests.Cashout.Common;

/// <summary>The gift list, the tally of cash-out coin exchanges and the balance maxima of the common exchange's model.</summary>
public sealed class ExchangeModelTests : IDisposable
{
    private readonly ExchangeRun _x = new();

    public void Dispose() => _x.Dispose();

    private static Exchange_CommonModel Model => (Exchange_CommonModel)ModuleMgr.Instance.GetModel(ModelNames.Exchange_CommonModel)!;

    /// <summary>
    /// Creates the basic block when it is missing and stores it in the info, so values set through
    /// it are seen by the code under test.
    /// </summary>
    private static Basic Basic() => ((InfoModel)ModuleMgr.Instance.GetModel(ModelNames.InfoModel)!).GetInfo().basic ??= new Basic();

    private List<string?> Asked() => _x.Sender.Bodies(nameof(C2S_gift_list)).Select(b => (string?)b["country"]).ToList();

    /// <summary>
    /// Groups the flat tuples by provider into the nested form of the message. Called without
    /// arguments it sends an empty list, which is a valid answer and not an error.
    /// </summary>
    private void Reply(params (string Provider, int Id, int Credit, double Amount)[] gifts)
    {
        var list = gifts.GroupBy(g => g.Provider).Select(g => new DiamondTypeCardData
        {
            provider = g.Key,
            gifts = [.. g.Select(x => new GiftsData { id = x.Id, credit = x.Credit, amount = x.Amount, currency = "USD", type = "card", expire = 30 })],
        }).ToList();
        WSNetDispatcher.Instance!.Dispatch(new S2C_gift_list { data = new S2C_gift_list_data { gift_list = list } });
        _x.Step();
    }

    [Fact]
    public void The_gift_list_is_asked_when_the_tables_are_parsed_even_with_gifts_off_and_falls_back_to_US_once()
    {
        Assert.False(InfoHelper.Instance.IsGiftsSwitchOn());
        AppDispatcher.Instance.Dispatch(AppMsg.ClientConfigParsed, null);
        Assert.Single(Asked());
        var first = Asked()[0];
        // The first country must differ from US, or the fallback could not be told from a repeated
        // request.
        Assert.NotEqual("US", first);

        Reply();
        Assert.Equal([first, "US"], Asked());
        Reply();
        // A second empty reply, now for US, must not ask again, or an empty server list would make
        // the requests loop.
        Assert.Equal([first, "US"], Asked());
        Assert.Empty(Model.giftCards);
        // With no gifts the rate is 0, so callers get a number even from an empty list.
        Assert.Equal(0f, Model.GetFirstGiftRate());

        Reply(("Amazon", 1, 500, 5), ("Amazon", 2, 1000, 10), ("Steam", 3, 2000, 20));
        Assert.Equal([(1, "Amazon"), (2, "Amazon"), (3, "Steam")], Model.giftCards.Select(c => (c.id, c.provider!)));
        // The rate is amount over credit of the first gift: 5 / 500 = 0.01.
        Assert.Equal(0.01f, Model.GetFirstGiftRate(), 5);

        // an error keeps the list
        WSNetDispatcher.Instance!.Dispatch(new S2C_gift_list { err = "busy" });
        _x.Step();
        Assert.Equal(3, Model.giftCards.Count);
    }

    [Fact]
    public void The_gifts_switch_asks_for_the_list_only_when_it_turns_on()
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        // The switch is still off, so the message alone must not send a request.
        Assert.Empty(Asked());
        Basic().gifts_switch = true;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        Assert.Single(Asked());
    }

    [Fact]
    public void Only_cashout_coin_exchanges_count_by_item()
    {
        foreach (var type in new[] { 1, 2, 3, 1 })
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.SpecCoinExchangeFinished, new ExchangeData_Common { item_id = 7, exchangeType = type });
        }

        // All four exchanges share item 7, but only the two of type 1 are counted, so types 2 and
        // 3 leave the tally alone.
        Assert.Equal(2, PreferencesMgr.Instance.GetExchangeCountDic()[7]);
    }

    [Fact]
    public void The_balance_maxima_rise_only_on_a_higher_balance()
    {
        var raised = new List<string>();
        Action<ValueChange<float>> pp = _ => raised.Add("pp");
        // Listens to the stored PayPal maximum, so each entry in raised stands for one reported
        // change of that value.
        PrefsChangeDispatcher<float>.Instance.AddListener(PreferencesKeys.historyMaxPayPal, pp);
        try
        {
            var coins = Basic().SPEC_COIN ??= new SPEC_COIN_Basic();
            coins.PP = 3f;
            coins.AWS = 2f;
            ModelDispatcher.Instance.Dispatch(ModelMsg.SpecCoinChanged, null);
            Assert.Equal((3f, 2f), (PreferencesMgr.Instance.GetHistoryMaxPayPal(), PreferencesMgr.Instance.GetHistoryMaxAmazon()));
            Assert.Single(raised);

            // PP stays equal at 3, which is not higher and so reports no change, while AWS falls
            // from 2 to 1 and its maximum must stay at 2.
            coins.PP = 3f;
            coins.AWS = 1f;
            ModelDispatcher.Instance.Dispatch(ModelMsg.SpecCoinChanged, null);
            Assert.Single(raised);
            Assert.Equal(2f, PreferencesMgr.Instance.GetHistoryMaxAmazon());
        }
        finally
        {
            PrefsChangeDispatcher<float>.Instance.RemoveListener(PreferencesKeys.historyMaxPayPal, pp);
        }
    }

    [Theory]
    [InlineData(0, "permanent")]
    [InlineData(1, "daily")]
    [InlineData(2, "user")]
    [InlineData(7, "user")]
    public void Counter_types_read_and_write_their_text(int type, string text)
    {
        Assert.Equal(text, Exchange_CommonModel.GetCounterTypeName(type));
        // Types above 2 share the text of 2, so they do not survive the round trip: 7 is written
        // as "user" and read back as 2.
        Assert.Equal(Math.Min(type, 2), (int)Exchange_CommonModel.ParseCounterType(text));
    }
}
