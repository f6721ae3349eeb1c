/*
 * Runs one daily check-in against a real local server, from login to reward, and then shows that a
 * second one is refused. The click goes out through CheckInUICtrl, the reply comes back over the
 * socket, and two listeners collect the replies and the reward animations for the assertions.
 * Network traffic moves while the fixture steps, so each expected reply is awaited with StepUntil.
 * The test copies account data from the replies into InfoModel itself, because CheckInDataMgr
 * judges the day by that record.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Features.CheckIn;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.Net.Connection;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Tests.Features.CheckIn;

// real sockets to the local server in this process
[Collection(LiveServerCollection.Name)]
public sealed class CheckInLiveTests
{
    [Fact]
    public async Task With_the_switch_on_today_s_check_in_is_taken_by_the_local_server_once()
    {
        await using var fx = await LiveServerFixture.StartAsync();
        AppSetting.Load();
        BuildStamp.Apply();
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        CheckInVOModel.Instance.Init();
        FeatureFlags.CheckIn = true;
        var info = new InfoModel();
        var model = new CheckInModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.InfoModel, info);
        ModuleMgr.Instance.RegisterModel(ModelNames.CheckInModel, model);
        info.Init();
        model.Init();
        CheckInDataMgr.Instance.Init();
        var ctrl = new CheckInUICtrl();
        ctrl.Init();
        var replies = new List<S2C_daily_check_in>();
        // Both listeners are added before the login and the click, so no reply or reward can
        // arrive unseen.
        WSNetDispatcher.Instance!.AddListener(ProtoNames.S2C_daily_check_in, r => replies.Add((S2C_daily_check_in)r));
        var flies = new List<RewardFlyArgs>();
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenRewardTransitionUI, a => flies.Add((RewardFlyArgs)a!));
        try
        {
            Assert.True(fx.ConnectAndLogin("device-check-in-live"));
            // Takes the account record from the newest login reply, so the check-in state starts
            // from what the server holds for this device.
            info.GetInfo().basic = fx.Logins[^1].data!.basic;
            Assert.False(CheckInDataMgr.Instance.IsCheckInDone());

            ctrl.OnCheckInClick();
            // The reply arrives some frames later; StepUntil keeps client and connection running
            // until it is there.
            Assert.True(fx.StepUntil(() => replies.Count == 1));
            Assert.True(string.IsNullOrEmpty(replies[0].err));
            Assert.Equal(1, replies[0].data!.daily_check_in!.day);
            Assert.NotEqual(0, replies[0].data!.daily_check_in!.next_time);
            // The animation carries the balance before and after, so the difference of 200 is the
            // reward of day 1, whatever the account held.
            Assert.Equal(200, Assert.Single(flies).newValue - flies[0].lastValue);

            // the next information update brings the new place; the button is then shut, and the server says no anyway
            info.GetInfo().basic!.daily_check_in = replies[0].data!.daily_check_in;
            Assert.True(CheckInDataMgr.Instance.IsCheckInDone());
            // With today's check-in done, the shown count runs one ahead of GetDay().
            Assert.Equal(1, CheckInDataMgr.Instance.GetShownDays() - CheckInDataMgr.Instance.GetDay());
            // Sent past the controller, whose button would be shut, so the refusal checked here is
            // the server's own. It comes back as a reply with an error text, and the list of
            // animations stays at one.
            new C2S_daily_check_in { data = new C2S_daily_check_in_data() }.Send();
            Assert.True(fx.StepUntil(() => replies.Count == 2));
            Assert.False(string.IsNullOrEmpty(replies[1].err));
            Assert.Single(flies);
        }
        finally
        {
            ctrl.Dispose();
            model.Dispose();
            info.Dispose();
        }
    }
}
