/*
 * Plays one invitation from both ends on a single client, switching accounts by closing the
 * connection and logging in with another device id. The inviter logs in for a code, the friend
 * submits it, and the inviter returns and collects the commission. Replies come later, so the test
 * steps the fixture until the recorded lists fill and then checks them together with the reward
 * flights. Each stage relies on the server state left by the one before, so their order matters.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Features.Invite;
using FruitMerge.Client.Features.WakeUp;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.Net.Connection;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Tests.Features.Invite;

// real sockets to the local server in this process
[Collection(LiveServerCollection.Name)]
public sealed class InviteLiveTests
{
    [Fact]
    public async Task A_friend_s_code_pays_the_friend_and_the_inviter_wakes_and_collects_the_commission()
    {
        await using var fx = await LiveServerFixture.StartAsync();

        // a connection manager kept from an earlier test does not take the send path again by itself
        ProtoSender.Current = fx.Mgr;
        AppSetting.Load();
        BuildStamp.Apply();
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        FeatureFlags.Invite = true;
        FeatureFlags.WakeUp = true;
        FeatureFlags.CommonCongratulation = false;
        FeatureFlags.RewardTransition = true;
        var info = new InfoModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.InfoModel, info);
        info.Init();
        InfoHelper.Instance.Init();
        InviteInfoHelper.Instance.Init();
        // Reads the newest login at each call, so the ctrls see the account connected now, and
        // null before the first login.
        PlayerDataSeams.LoginData = () => fx.Logins.Count > 0 ? fx.Logins[^1].data : null;
        var referral = new ReferralCodeUICtrl();
        var wakeUp = new WakeUpUICtrl();
        referral.Init();
        wakeUp.Init();
        var invited = new List<S2C_invited>();
        var collects = new List<S2C_invite_wakeup_collect>();
        var infos = new List<S2C_info>();
        // Kept in variables so that the finally block can remove the same delegates. The casts
        // throw on a reply of another type.
        Action<BaseS2CJsonProto> onInvited = r => invited.Add((S2C_invited)r);
        Action<BaseS2CJsonProto> onCollect = r => collects.Add((S2C_invite_wakeup_collect)r);
        Action<BaseS2CJsonProto> onInfo = r => infos.Add((S2C_info)r);
        var flies = new List<RewardFlyArgs>();
        Action<object?> onFly = a => flies.Add((RewardFlyArgs)a!);
        var net = WSNetDispatcher.Instance!;
        net.AddListener(ProtoNames.S2C_invited, onInvited);
        net.AddListener(ProtoNames.S2C_invite_wakeup_collect, onCollect);
        net.AddListener(ProtoNames.S2C_info, onInfo);
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenRewardTransitionUI, onFly);
        RewardFlowUtil.VideoShower = static (_, answer) => answer(true);
        try
        {
            Assert.True(fx.ConnectAndLogin("device-inviter-live"));
            // Saved before the next login, after which Logins[^1] is the friend's; the code is
            // needed for the friend and the uid for the return.
            var inviter = fx.Logins[^1].data!;
            fx.Mgr.Close();

            // the friend enters the inviter's code and gets the invited credit
            Assert.True(fx.ConnectAndLogin("device-friend-live"));
            referral.SubmitReferralCode(inviter.invite_code);
            Assert.True(fx.StepUntil(() => invited.Count == 1));
            var credited = invited[0].data!.credit;
            Assert.True(string.IsNullOrEmpty(invited[0].err));
            Assert.Equal(50, credited);
            // Both flights land in one list: the friend's is index 0, from 0 to the 50 just
            // credited, and the inviter's is index 1.
            Assert.Equal((0d, 50d), (flies[0].lastValue, flies[0].newValue));
            fx.Mgr.Close();

            // the inviter comes back, sees the pending commission and wakes the friend up
            Assert.True(fx.ConnectAndLogin("device-inviter-live", inviter.uid));
            var back = fx.Logins[^1].data!;
            // The info model and the saved credit are brought to the returning account before the
            // click. The flight checked below must start from the inviter's own 0, not from what
            // the friend's session left behind.
            info.GetInfo().invite_wakeup = back.invite_wakeup;
            PreferencesMgr.Instance.SetCredit(back.basic!.credit);
            // One friend with 100 pending: collecting moves the balance from 0 to 100 and the
            // pending amount from 100 to 0.
            Assert.Equal((1, 100), (back.invite_wakeup!.summary!.count, back.invite_wakeup.summary.pending));

            wakeUp.OnWakeUpClick();
            Assert.True(fx.StepUntil(() => collects.Count == 1));
            Assert.True(string.IsNullOrEmpty(collects[0].err));
            Assert.Equal((0d, 100d), (flies[1].lastValue, flies[1].newValue));

            // The test ends the flight itself by running its callback, and then waits for an info
            // reply. The condition passes over a reply without basic data, which the next
            // assertion reads.
            flies[1].callback!();
            Assert.True(fx.StepUntil(() => infos.Count > 0 && infos[^1].data?.basic is not null));
            Assert.Equal((100, 0), (infos[^1].data!.basic!.credit, infos[^1].data!.invite_wakeup!.summary!.pending));
        }
        finally
        {
            // The dispatchers are shared by the whole process, so the listeners are removed even
            // when an assertion failed; otherwise they would go on filling the lists of a finished
            // test.
            net.RemoveListener(ProtoNames.S2C_invited, onInvited);
            net.RemoveListener(ProtoNames.S2C_invite_wakeup_collect, onCollect);
            net.RemoveListener(ProtoNames.S2C_info, onInfo);
            UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenRewardTransitionUI, onFly);
            RewardFlowUtil.VideoShower = null;
            wakeUp.Dispose();
            referral.Dispose();
            info.Dispose();
        }
    }
}
