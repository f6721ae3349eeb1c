/*
 * Sends a cash-out coin exchange over real sockets, so the server itself decides whether the
 * balance covers it. The test logs in, funds the device with 6, sends the same exchange of 5 twice
 * and reads the balance back.
 */
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Data;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.Net.Connection;

namespace FruitMerge.Client.Tests.Cashout.Common;

// real sockets to the local server in this process: these wait on the network in real time
[Collection(LiveServerCollection.Name)]
public sealed class ExchangeLiveTests
{
    [Fact]
    public async Task A_cashout_coin_exchange_is_paid_by_the_local_server_only_while_the_balance_covers_it()
    {
        await using var fx = await LiveServerFixture.StartAsync();
        Assert.True(fx.ConnectAndLogin("device-exchange"));
        var fund = fx.Mgr.SendRpcTask(new C2S_update_spec_coin { data = new C2S_update_spec_coin_data { type = "PP", change = 6f, from = "test" } });
        Assert.True(fx.StepUntil(() => fund.IsCompleted));

        var ctrl = new Exchange_CommonCtrl();
        ctrl.Init();
        try
        {
            var results = new List<bool>();
            var data = new ExchangeData_Common
            {
                item_id = 3, amount = 5f, cost = 5f, cardType = 2, costType = 2, email = "pip@example.com", redeem_type = "PP",
                exchangeCallback = (ok, _) => results.Add(ok),
                isOpenSuccessUI = false,
            };
            ctrl.SendExchange(data);
            Assert.True(fx.StepUntil(() => results.Count == 1));
            // The first callback is awaited before this send, because an exchange that is still
            // pending is not sent again. Only 1 of the 6 is left, so this one calls back false.
            ctrl.SendExchange(data);
            Assert.True(fx.StepUntil(() => results.Count == 2));
            Assert.Equal([true, false], results);

            // A change of 0 leaves the balance as it is and returns it: 6 - 5 = 1, so the refused
            // exchange took nothing.
            var left = fx.Mgr.SendRpcTask(new C2S_update_spec_coin { data = new C2S_update_spec_coin_data { type = "PP", change = 0f, from = "test" } });
            Assert.True(fx.StepUntil(() => left.IsCompleted));
            Assert.Equal(1f, ((S2C_update_spec_coin)await left).data!.spec_coin, 3);
        }
        finally
        {
            ctrl.Dispose();
        }
    }
}
