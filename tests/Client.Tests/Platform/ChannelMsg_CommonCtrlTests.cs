/*
 * Drives ChannelMsg_CommonCtrl through the channel dispatcher and checks what reaches the account,
 * the ctrl dispatcher and the log. A test seeds the nested FakeAccount, dispatches a channel
 * message, steps the headless host one frame and then reads the effects from the fake's lists and
 * from _ctrlMsgs. xUnit builds a new instance of the class for each test, so the recorded lists
 * start empty, while the dispatchers and the ctrl's Account are reached through statics and are
 * wired again in the constructor.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Platform;

public sealed class ChannelMsg_CommonCtrlTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the log capture and the
    /// ctrl are created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();
    private readonly FakeAccount _account = new();
    private readonly ChannelMsg_CommonCtrl _ctrl = new();
    private readonly List<uint> _ctrlMsgs = [];

    public ChannelMsg_CommonCtrlTests()
    {
        // Account is a static of the ctrl, so each test instance replaces it with its own fake
        // before Init and before a message can arrive.
        ChannelMsg_CommonCtrl.Account = _account;
        _ctrl.Init();
        // Only the message id is kept and the payload is dropped, so _ctrlMsgs shows which
        // messages were raised and in what order.
        CtrlDispatcher.Instance.AddListener(CtrlMsg.MobileBound, _ => _ctrlMsgs.Add(CtrlMsg.MobileBound));
        CtrlDispatcher.Instance.AddListener(CtrlMsg.MobileVerified, _ => _ctrlMsgs.Add(CtrlMsg.MobileVerified));
    }

    /// <summary>
    /// Teardown runs against the order of creation: the ctrl goes first, while the log capture and
    /// the host are still there.
    /// </summary>
    public void Dispose()
    {
        _ctrl.Dispose();
        _log.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData("")]
    [InlineData("13912345678")]
    public void A_login_binding_keeps_the_stored_mobile_and_sends_only_the_six_fields(string loginMobile)
    {
        // The old record holds values that differ from those of the login, so a field that was
        // left alone can be told from one that was written.
        _account.Personal = new Personal { mobile = "15500001111", invited = 1, redeem_cnt = 4, redeem_email = "old@mail.test", nick = "old" };
        var user = DesktopChannelAnswers.TestUser("google");
        user.mobile = loginMobile;

        ChannelDispatcher.Instance!.Dispatch(ChannelMsg.OnLoginBindToken, user);
        _host.Step();

        var stored = _account.Personal!;
        Assert.Equal("15500001111", stored.mobile);
        Assert.Equal((DesktopChannelAnswers.TestNick, DesktopChannelAnswers.TestEmail, DesktopChannelAnswers.TestToken), (stored.nick, stored.email, stored.firebase_token));
        Assert.Equal((0, 0, ""), (stored.invited, stored.redeem_cnt, stored.redeem_email));

        var sent = Assert.Single(_account.Sent);
        // The mobile sent is the stored 15500001111 in both cases, also when the login brings
        // 13912345678. The icon goes out as an empty string.
        Assert.Equal(
            (DesktopChannelAnswers.TestNick, DesktopChannelAnswers.TestSex, "", "15500001111", DesktopChannelAnswers.TestEmail, DesktopChannelAnswers.TestToken),
            (sent.nick, sent.sex, sent.icon, sent.mobile, sent.email, sent.firebase_token));
        Assert.Equal([CtrlMsg.MobileBound], _ctrlMsgs);
        // A count of zero is the check here: token, mail address and user id must not turn up in
        // ordinary log lines.
        Assert.Equal(0, _log.Count(LogKind.Log, DesktopChannelAnswers.TestToken));
        Assert.Equal(0, _log.Count(LogKind.Log, DesktopChannelAnswers.TestEmail));
        Assert.Equal(0, _log.Count(LogKind.Log, DesktopChannelAnswers.TestUserId));
    }

    [Fact]
    public void A_failed_login_or_one_without_account_information_changes_and_sends_nothing()
    {
        var failed = DesktopChannelAnswers.TestUser("facebook");
        failed.isSuccess = false;
        // The first half has a personal record but a failed login, the second a good login but no
        // record. Either one must stop the update, and the empty lists at the end cover both
        // halves.
        _account.Personal = new Personal { nick = "old" };
        ChannelDispatcher.Instance!.Dispatch(ChannelMsg.OnLoginBindToken, failed);
        _host.Step();
        Assert.Equal("old", _account.Personal!.nick);

        _account.Personal = null;
        ChannelDispatcher.Instance!.Dispatch(ChannelMsg.OnLoginBindToken, DesktopChannelAnswers.TestUser("facebook"));
        _host.Step();

        Assert.Empty(_account.Sent);
        Assert.Empty(_ctrlMsgs);
    }

    [Fact]
    public void A_verified_number_is_stored_and_sent_and_an_empty_one_is_ignored()
    {
        _account.Personal = new Personal { mobile = "1", nick = "n" };
        var channel = ChannelDispatcher.Instance!;

        channel.Dispatch(ChannelRawMsg.OnAccountKitMobile, "");
        _host.Step();
        // Checked before the valid number is dispatched, so a request caused by the empty string
        // cannot be mistaken for the expected one.
        Assert.Empty(_account.Sent);

        channel.Dispatch(ChannelRawMsg.OnAccountKitMobile, "13700000000");
        _host.Step();

        Assert.Equal("13700000000", _account.Personal!.mobile);
        Assert.Equal("13700000000", Assert.Single(_account.Sent).mobile);
        // A verified number raises MobileVerified alone; MobileBound belongs to the login path.
        Assert.Equal([CtrlMsg.MobileVerified], _ctrlMsgs);
    }

    [Fact]
    public void Rewarded_videos_and_every_share_even_a_failed_one_count_for_their_tasks()
    {
        var channel = ChannelDispatcher.Instance!;
        channel.Dispatch(ChannelRawMsg.OnVideoAdRewarded, "max");
        // The payload tells whether the share worked. Both false and true must add one
        // Have_N_share, which gives two entries after the video's one.
        channel.Dispatch(ChannelRawMsg.OnShareSuccess, false);
        channel.Dispatch(ChannelRawMsg.OnShareSuccess, true);
        _host.Step();

        Assert.Equal(["Watch_N_videos", "Have_N_share", "Have_N_share"], _account.Tasks);
    }

    [Fact]
    public void A_disposed_ctrl_hears_nothing()
    {
        _ctrl.Dispose();
        ChannelDispatcher.Instance!.Dispatch(ChannelRawMsg.OnVideoAdRewarded, "max");
        _host.Step();

        Assert.Empty(_account.Tasks);
        // The ctrl is started again because the Dispose of this class will dispose it once more
        // after the test.
        _ctrl.Init();
    }

    internal sealed class FakeAccount : IChannelAccount
    {
        public Personal? Personal { get; set; }

        public List<C2S_set_personal_data> Sent { get; } = [];

        public List<string> Tasks { get; } = [];

        public Personal? GetPersonal() => Personal;

        /// <summary>
        /// The reference is stored as it is, so a test reads the very object the ctrl handed over.
        /// </summary>
        public void SetPersonal(Personal personal) => Personal = personal;

        /// <summary>
        /// Each request is reported as sent, so these tests follow the ctrl along the path where
        /// sending works.
        /// </summary>
        public bool SendSetPersonal(C2S_set_personal_data data)
        {
            Sent.Add(data);
            return true;
        }

        /// <summary>
        /// The key is added n times, so the list carries the counts as well: n = 2 gives two equal
        /// entries, and zero or less gives none.
        /// </summary>
        public void AddTaskCount(string taskKey, int n)
        {
            for (var i = 0; i < n; i++)
            {
                Tasks.Add(taskKey);
            }
        }
    }
}
