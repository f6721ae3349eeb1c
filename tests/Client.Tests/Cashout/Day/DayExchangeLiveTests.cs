/*
 * Spends a day-stage amount over a real connection and checks what the server has left. The
 * balance is first raised by 30, then the PayPal stage spends 30, and a request with a change of 0
 * reads the result.
 */
using FruitMerge.Client.Cashout.Day;
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.Net.Connection;

namespace FruitMerge.Client.Tests.Cashout.Day;

// real sockets to the local server in this process: these wait on the network in real time
[Collection(LiveServerCollection.Name)]
public sealed class DayExchangeLiveTests
{
    [Fact]
    public async Task The_confirmed_amount_is_taken_from_the_balance_by_the_local_server()
    {
        await using var fx = await LiveServerFixture.StartAsync();
        Assert.True(fx.ConnectAndLogin("device-day-exchange"));
        var fund = fx.Mgr.SendRpcTask(new C2S_update_spec_coin { data = new C2S_update_spec_coin_data { type = "PP", change = 30f, from = "test" } });
        // The credit has to be confirmed before the spend goes out, or there might be nothing to
        // take it from.
        Assert.True(fx.StepUntil(() => fund.IsCompleted));

        Assert.True(DayStage.PayPal.SendSpend(30, new BaseVO(ExchangeCommonVOModel.Instance) { index = 12 }));

        // A change of 0 leaves the balance alone, and its reply carries the current value: 30 - 30
        // = 0.
        var left = fx.Mgr.SendRpcTask(new C2S_update_spec_coin { data = new C2S_update_spec_coin_data { type = "PP", change = 0f, from = "test" } });
        Assert.True(fx.StepUntil(() => left.IsCompleted));
        Assert.Equal(0f, ((S2C_update_spec_coin)await left).data!.spec_coin, 3);
    }
}
