/*
 * Checks how account data reaches the account model, the stored preferences and the message
 * dispatchers. Server replies arrive as JSON text through the fixture's Receive, while starts and
 * scene changes are imitated by dispatching control messages by hand. The constructor runs after
 * the fixture has started the model and preferences; it then starts the two controllers and adds
 * listeners that append short texts to one shared list. Tests compare that list whole, so an
 * extra, missing or reordered message fails them.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Data;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// Unix seconds at noon UTC; adding 86400 gives the same hour on the next calendar day.
    /// </summary>
    private const int Now = 1767096000;

    private readonly PlayerDataFixture _f = new();
    private readonly InfoCtrl _ctrl = new();
    private readonly PreferencesDataReadyCtrl _ready = new();
    private readonly List<string> _posts = [];
    private S2C_reg_login_data _login = new() { now = Now, login_days = 3 };

    public AccountTests()
    {
        // The delegate reads the field at each call, so a test that assigns a new _login changes
        // what the code under test sees from then on.
        PlayerDataSeams.LoginData = () => _login;
        _ctrl.Init();
        _ready.Init();
        foreach (var id in new[] { CtrlMsg.InfoUpdated, CtrlMsg.GiftsSwitchChanged, CtrlMsg.InviteCountChanged, CtrlMsg.RankCommissionChanged, CtrlMsg.ModuleControlChanged, CtrlMsg.PreferencesDataReady, CtrlMsg.LoginDaysReady })
        {
            // A null payload gives the bare id, an int gives id and number ("ctrl 26 4"), and
            // anything else gives "list" ("ctrl 28 list").
            CtrlDispatcher.Instance.AddListener(id, p => _posts.Add(p is null ? $"ctrl {id}" : $"ctrl {id} {(p is int n ? n : "list")}"));
        }

        // Goes into the same list as the control messages, so the order between the two
        // dispatchers can be asserted.
        ModelDispatcher.Instance.AddListener(ModelMsg.SpecCoinChanged, _ => _posts.Add("model 4"));
    }

    public void Dispose()
    {
        // The controllers go first, because disposing the fixture takes down the modules, seams
        // and host they were started on.
        _ready.Dispose();
        _ctrl.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// Uses TimeMgr's own conversion instead of a literal, so the expected day follows whatever
    /// time zone that conversion applies.
    /// </summary>
    private static string Today(long seconds) => TimeMgr.Instance.SecondsToDateTime(seconds).ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    [Fact]
    public void An_info_reply_merges_basic_by_the_members_it_carries_and_replaces_the_sections_it_has()
    {
        // The same object is read again after the reply, so the model must go on updating it
        // instead of swapping in a new one.
        var held = _f.Info.GetInfo();
        held.basic = new Basic { USD = 1, IDP = 40, gifts_switch = true, SPEC_COIN = new SPEC_COIN_Basic { PP = 2 } };
        held.personal = new Personal { nick = "kept" };
        held.gifts = [];

        // IDP 40 and PP 2 are missing from this basic section and must survive, as must the absent
        // personal and gifts sections; invite and rank_commision are present and are taken over.
        _f.Receive("""{"type":"S2C_info","data":{"basic":{"USD":5.5,"gifts_switch":true},"invite":{"count":4},"rank_commision":[]}}""");

        Assert.Equal((5.5, 40d, true, 2f), (held.basic.USD, held.basic.IDP, held.basic.gifts_switch, held.basic.SPEC_COIN!.PP));
        Assert.Equal("kept", held.personal.nick);
        Assert.NotNull(held.gifts);
        Assert.Equal(4, held.invite!.count);
        // The switch was already true and no SPEC_COIN arrived, hence no "ctrl 27" and no "model
        // 4".
        Assert.Equal(["ctrl 26 4", "ctrl 28 list", "ctrl 9"], _posts);
    }

    [Fact]
    public void A_changed_gifts_switch_and_arriving_cashout_coins_are_announced()
    {
        _f.Receive("""{"type":"S2C_info","data":{"basic":{"gifts_switch":true,"SPEC_COIN":{"PP":1.5,"GP":0,"AWS":2}}}}""");

        Assert.True(_f.Info.GetBasic()!.gifts_switch);
        Assert.Equal(2f, _f.Info.GetBasic()!.SPEC_COIN!.AWS);
        Assert.Equal(["ctrl 27", "model 4", "ctrl 9"], _posts);
    }

    [Fact]
    public void A_login_reply_merges_basic_and_its_extra_fields_without_a_cashout_coin_message()
    {
        var reply = JsonUtil.FromProtoJson(
            """{"type":"S2C_reg_login","data":{"basic":{"gifts_switch":true,"SPEC_COIN":{"PP":3}},"extra_fields":{"personal":{"nick":"ann","invited":1},"invite_wakeup":{"summary":{"count":2}}}}}""",
            typeof(S2C_reg_login)) as S2C_reg_login;
        // The raw text holds basic alone, so the nick checked below can come only from the
        // extra_fields of the parsed object.
        reply!.SetRawJson("""{"type":"S2C_reg_login","data":{"basic":{"gifts_switch":true,"SPEC_COIN":{"PP":3}}}}""");

        _ctrl.UpdateInfoFromLogin(reply);

        Assert.Equal(3f, _f.Info.GetBasic()!.SPEC_COIN!.PP);
        Assert.Equal("ann", _f.Info.GetPersonal()!.nick);
        // PP did change to 3, yet "model 4" is absent; the S2C_info path in the test above does
        // post it.
        Assert.Equal(["ctrl 27", "ctrl 9"], _posts);
        Assert.Same(_ctrl, InfoCtrl.Instance);
    }

    [Fact]
    public void Replies_with_an_error_change_and_post_nothing_and_an_invitation_sets_invited()
    {
        _f.Receive("""{"type":"S2C_info","err":"later","data":{"basic":{"gifts_switch":true}}}""");
        _f.Receive("""{"type":"S2C_invited","err":"bad code","data":{"invited":1}}""");
        Assert.Empty(_posts);
        // Still null: a refused reply does not even create an empty basic section.
        Assert.Null(_f.Info.GetBasic());

        _f.Receive("""{"type":"S2C_invited","data":{"invited":1,"credit":50}}""");
        Assert.Equal(1, _f.Info.GetPersonal()!.invited);
        Assert.Equal(["ctrl 9"], _posts);
    }

    [Fact]
    public void Two_starts_on_one_day_count_two_and_the_next_day_starts_again_at_one_with_the_new_day_message_held_back()
    {
        // Equal to login_days, so these starts bring no new login day and the list can stay empty.
        _f.Prefs.SetLastLoginDays(3);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PreferencesInited, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PreferencesInited, null);

        Assert.Equal((Today(Now), 2, 2), (_f.Prefs.GetDate(), _f.Prefs.GetLoginGameTodayTimes(), _f.Prefs.GetGameStartCount()));
        // Two starts but one entry: the first found a new date, the second found today's date
        // already stored.
        Assert.Equal([CtrlMsg.ModuleControlChanged], _ready.DeferredIds);
        Assert.Empty(_posts);

        // One day later with login_days unchanged, so the date alone makes the difference and
        // today's counter goes from 2 back to 1.
        _login = new S2C_reg_login_data { now = Now + 86400, login_days = 3 };
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PreferencesInited, null);
        Assert.Equal((Today(Now + 86400), 1), (_f.Prefs.GetDate(), _f.Prefs.GetLoginGameTodayTimes()));
        // No scene was shown in between, so the second held message joins the first.
        Assert.Equal([CtrlMsg.ModuleControlChanged, CtrlMsg.ModuleControlChanged], _ready.DeferredIds);
    }

    [Fact]
    public void A_new_login_day_posts_one_message_at_once_and_holds_the_other_until_the_scene_shows_once()
    {
        // With today's date already stored this is not a new day, which leaves the changed login
        // day count as the sole trigger.
        _f.Prefs.SetDate(Today(Now));
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PreferencesInited, null);

        Assert.Equal(3, _f.Prefs.GetLastLoginDays());
        Assert.Equal(["ctrl 190021"], _posts);

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
        // The second show must add nothing: a held message is let go once and then forgotten.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowScene, null);
        Assert.Equal(["ctrl 190021", "ctrl 190022"], _posts);
    }

    [Fact]
    public void The_account_model_is_the_channels_account_and_counts_tasks_into_the_record()
    {
        Assert.Same(_f.Info, ChannelMsg_CommonCtrl.Account);

        _f.Info.AddTaskCount("Watch_N_videos", 1);
        _f.Info.AddTaskCount("Watch_N_videos", 2);
        // 1 + 2 = 3 in both tallies, so one call adds its count to the daily and the lifetime
        // record.
        Assert.Equal(3, _f.Prefs.GetDaily()["Watch_N_videos"]);
        Assert.Equal(3, _f.Prefs.GetLife()["Watch_N_videos"]);

        _f.Info.SetPersonal(new Personal { nick = "n", mobile = "1", email = "e@x.test" });
        var channel = new ChannelMsg_CommonCtrl();
        channel.Init();
        channel.SendPersonal();
        channel.Dispose();

        var body = Assert.Single(_f.Sender.Bodies(nameof(C2S_set_personal)));
        // Texts left unset on Personal go out as empty strings, while firebase_token goes out as
        // null.
        Assert.Equal("""{"nick":"n","icon":"","sex":"","mobile":"1","email":"e@x.test","firebase_token":null}""", body.ToJsonString());
    }
}
