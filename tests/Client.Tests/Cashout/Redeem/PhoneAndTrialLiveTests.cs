/*
 * Runs phone verification and the PayPal trial against the local server, from the controllers
 * through the network and back. Each test starts a server fixture, logs in, adds listeners to the
 * dispatchers, and then steps the client with StepUntil until an expected message or count shows
 * that the reply has been handled. Controllers, listeners and the feature flag are cleaned up in
 * finally blocks, because the dispatchers and the flag are static and would carry over into later
 * tests.
 */
using FruitMerge.Client.Cashout.PayPalTrial;
using FruitMerge.Client.Cashout.Redeem;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Tests.Net.Connection;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Cashout.Redeem;

// real sockets to the local server in this process: these wait on the network in real time
[Collection(LiveServerCollection.Name)]
public sealed class PhoneAndTrialLiveTests
{
    // the local server's code while its setting is not set
    private const string DesktopCode = "123456";

    [Fact]
    public async Task A_number_is_verified_by_the_code_after_a_wrong_one_was_refused()
    {
        await using var fx = await LiveServerFixture.StartAsync();
        Assert.True(fx.ConnectAndLogin("device-phone-live"));
        var ui = new List<(uint Id, object? Payload)>();
        var verified = new List<string>();
        // Makes a handler that stores each payload under its own message id, so that one list
        // keeps the order across all watched messages.
        Action<object?> Record(uint id) => p => ui.Add((id, p));
        var watched = new[] { UICtrlMsg.OpenGameLoadingUI, UICtrlMsg.CloseGameLoadingUI, UICtrlMsg.OpenTipsUI, UICtrlMsg.OpenVerifyCodeUI };
        // The list fixes one delegate per id, so the finally block removes the same ones that were
        // added.
        var handlers = watched.Select(id => (id, Record(id))).ToList();
        foreach (var (id, handler) in handlers)
        {
            UICtrlDispatcher.Instance.AddListener(id, handler);
        }

        Action<object?> onMobile = p => verified.Add((string)p!);
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.OnAccountKitMobile, onMobile);
        var getCode = new GetVerifyCodeUICtrl();
        var verify = new VerifyCodeUICtrl();
        getCode.Init();
        try
        {
            // The spaces are taken out before the number is used, so the controller's property and
            // the open message both carry the compact form.
            getCode.SendCode("+86 138 0013 8000");
            Assert.True(fx.StepUntil(() => ui.Any(static m => m.Id == UICtrlMsg.OpenVerifyCodeUI)));
            Assert.Equal("+8613800138000", getCode.PhoneNumber);
            Assert.Equal("+8613800138000", ui.Single(static m => m.Id == UICtrlMsg.OpenVerifyCodeUI).Payload);

            // the code screen's ctrl only now, so the open message above made no view here
            verify.Init();
            ui.Clear();
            verify.VerifyCode("+8613800138000", "000000");
            // Waits only for the loading screen to close, yet the tip is expected right after it,
            // so both must come in the same step and in that order.
            Assert.True(fx.StepUntil(() => ui.Any(static m => m.Id == UICtrlMsg.CloseGameLoadingUI)));
            Assert.Equal(
                [UICtrlMsg.OpenGameLoadingUI, UICtrlMsg.CloseGameLoadingUI, UICtrlMsg.OpenTipsUI],
                ui.Select(static m => m.Id));
            Assert.Equal(GetVerifyCodeUICtrl.RejectedTip, ui[^1].Payload);
            Assert.Empty(verified);

            verify.VerifyCode("+8613800138000", DesktopCode);
            // A right code is announced on the channel dispatcher with the number as payload; the
            // refused one before it must have announced nothing.
            Assert.True(fx.StepUntil(() => verified.Count == 1));
            Assert.Equal("+8613800138000", verified[0]);
            // Adds up the matches over all log kinds, to show that the number was not logged at
            // any level. The plus sign is left out so that either form would be found.
            Assert.Equal(0, Enum.GetValues<LogKind>().Sum(k => fx.Log.Count(k, "13800138000")));
        }
        finally
        {
            getCode.Dispose();
            verify.Dispose();
            foreach (var (id, handler) in handlers)
            {
                UICtrlDispatcher.Instance.RemoveListener(id, handler);
            }

            ChannelDispatcher.Instance?.RemoveListener(ChannelRawMsg.OnAccountKitMobile, onMobile);
        }
    }

    [Fact]
    public async Task The_trial_takes_its_state_from_the_server_and_a_watched_video_cuts_the_time()
    {
        await using var fx = await LiveServerFixture.StartAsync();
        Assert.True(fx.ConnectAndLogin("device-trial-live"));
        // The flag is switched on before the model and controller are made, and switched off again
        // at the end.
        FeatureFlags.PayPalTrial = true;
        var model = new PayPalTrialModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.PayPalTrialModel, model);
        model.Init();
        var ctrl = new PayPalTrialUICtrl();
        ctrl.Init();
        // Counts the redeem messages, which here mark a handled state reply: the first follows
        // ShowScene and the second the explicit request.
        var redeemRows = 0;
        Action<object?> onRows = _ => redeemRows++;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.PayPalTrialRedeem, onRows);
        try
        {
            // The rules come from the latest login reply and are applied before the state is asked
            // for, so the online time is judged against the server's own requirement.
            model.ApplyConf(fx.Logins[^1].data!.conf!.paypal_trial!);
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
            Assert.True(fx.StepUntil(() => redeemRows == 1));
            Assert.False(model.IsOnlineTimeReached());
            var before = model.ValidOnlineTime;

            var cooldownEnd = model.NextAdTime;
            // A video that was not watched to the end must leave the cooldown as it was.
            ctrl.OnVideoResult(watched: false);
            Assert.Equal(cooldownEnd, model.NextAdTime);
            ctrl.OnVideoResult(watched: true);
            // A watched video starts the cooldown on the client at once. One second is allowed for
            // the clock moving on between the call and this check.
            Assert.True(model.NextAdTime >= model.Now() + model.AdsCooldownTime - 1);
            // The cut in time is read from the server's state, so it is asked for again before
            // comparing.
            PayPalTrialNetHandler.RequestInfo();
            Assert.True(fx.StepUntil(() => redeemRows == 2));
            // The online time must grow by at least the configured cut; the extra 30 seconds cover
            // the real time that passes while the test runs.
            Assert.InRange(model.ValidOnlineTime - before, PayPalTrialModel.HoursToSeconds(model.AdsReduceTime), PayPalTrialModel.HoursToSeconds(model.AdsReduceTime) + 30);
            Assert.Equal(1, model.TodayAdCount);
        }
        finally
        {
            CtrlDispatcher.Instance.RemoveListener(CtrlMsg.PayPalTrialRedeem, onRows);
            ctrl.Dispose();
            ModuleMgr.Instance.DisposeAllModules();
            FeatureFlags.PayPalTrial = false;
        }
    }
}
