/*
 * Sends real redeem requests from a RedeemCtrl to a local server over sockets and checks that each
 * kind is paid and recorded. The account is funded first, then the requests go out one by one,
 * each waiting for its result before the next, because every balance depends on the step before.
 * At the end the past redeems are read back from the server. The test sets up static switches and
 * listeners and takes them down again in the finally block.
 */
using FruitMerge.Client.Cashout.Redeem;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.Net.Connection;

namespace FruitMerge.Client.Tests.Cashout.Redeem;

// real sockets to the local server in this process: these wait on the network in real time
[Collection(LiveServerCollection.Name)]
public sealed class RedeemLiveTests
{
    [Fact]
    public async Task Each_redeem_kind_is_paid_by_the_local_server_and_lists_among_the_past_redeems_of_its_kind()
    {
        await using var fx = await LiveServerFixture.StartAsync();
        Assert.True(fx.ConnectAndLogin("device-redeem"));
        // Funds exactly what the steps below use: 6 cash covers one redeem of 5 but not two, 1500
        // credits go to the exchange, and 2 coins cover the coin redeem. Each change is answered
        // before the next is sent.
        foreach (var fund in new BaseC2SJsonProto[]
        {
            new C2S_update_usd { data = new C2S_update_usd_data { change = 6f, from = "test" } },
            new C2S_update_credit { data = new C2S_update_credit_data { change = 1500, from = "test" } },
            new C2S_update_spec_coin { data = new C2S_update_spec_coin_data { type = "PP", change = 2f, from = "test" } },
        })
        {
            var funded = fx.Mgr.SendRpcTask(fund);
            Assert.True(fx.StepUntil(() => funded.IsCompleted));
        }

        var results = new List<string>();
        Action<object?> onResult = r => results.Add((string)r!);
        var exchanged = new List<S2C_credit2USD>();
        Action<BaseS2CJsonProto> onExchanged = r => exchanged.Add((S2C_credit2USD)r);
        FeatureFlags.Redeem = true;
        PlayerDataSeams.LoginData = static () => new S2C_reg_login_data { gifts_credit_exchange_rate = 1000 };
        CtrlDispatcher.Instance.AddListener(CtrlMsg.RedeemResult, onResult);
        WSNetDispatcher.Instance!.AddListener(nameof(S2C_credit2USD), onExchanged);
        // One refresh instead of the usual five keeps background requests few while the test waits
        // in real time.
        var ctrl = new RedeemCtrl { RefreshCount = 1 };
        ctrl.Init();
        try
        {
            var dispatcher = CtrlDispatcher.Instance;
            dispatcher.Dispatch(CtrlMsg.RedeemMobileRequest, new RedeemLoginMsgDataB { email = "pip@example.com", row = new RedeemVO { id = 1, amount = 5 } });
            Assert.True(fx.StepUntil(() => results.Count == 1));
            dispatcher.Dispatch(CtrlMsg.RedeemRequest, new RedeemLoginMsgDataC { email = "pip@example.com", amount = 1 });
            Assert.True(fx.StepUntil(() => results.Count == 2));
            // The same cash redeem again: 6 - 5 leaves 1, so the server refuses and its error text
            // arrives as the third result.
            dispatcher.Dispatch(CtrlMsg.RedeemMobileRequest, new RedeemLoginMsgDataB { email = "pip@example.com", row = new RedeemVO { id = 1, amount = 5 } });
            Assert.True(fx.StepUntil(() => results.Count == 3));
            Assert.Equal([RedeemCtrl.PayPalSuccessText, RedeemCtrl.PayPalSuccessText, "not enough balance"], results);

            dispatcher.Dispatch(CtrlMsg.ExchangeCredit, null);
            Assert.True(fx.StepUntil(() => exchanged.Count == 1));
            Assert.False(ctrl.CreditExchangePending);
            // The figure fits the 1 left over plus 1 from the exchange: at 1000 credits to the
            // unit, 1500 credits bring one whole unit, not 1.5. The 6 is the number of decimals
            // compared.
            Assert.Equal(2.0, Assert.Single(exchanged).data!.USD, 6);

            var cashes = fx.Mgr.SendRpcTask(new C2S_info { data = new C2S_info_data { fields = [C2S_info.RedeemCashes] } });
            var history = fx.Mgr.SendRpcTask(new C2S_redeem_history());
            Assert.True(fx.StepUntil(() => cashes.IsCompleted && history.IsCompleted));
            // The two kinds are kept apart: the cash redeem of 5 is listed under redeem_cashes and
            // the coin redeem of 1 in the redeem history, and the refused one appears in neither.
            Assert.Equal([5.0], ((S2C_info)await cashes).data!.redeem_cashes!.Select(static r => r.amount));
            Assert.Equal([1.0], ((S2C_redeem_history)await history).data!.records!.Select(static r => r.amount));
        }
        finally
        {
            // The controller and listeners go first, then the static switch and login data, which
            // would otherwise carry over into later tests.
            ctrl.Dispose();
            CtrlDispatcher.Instance.RemoveListener(CtrlMsg.RedeemResult, onResult);
            WSNetDispatcher.Instance?.RemoveListener(nameof(S2C_credit2USD), onExchanged);
            FeatureFlags.Redeem = false;
            PlayerDataSeams.LoginData = null;
        }
    }
}
