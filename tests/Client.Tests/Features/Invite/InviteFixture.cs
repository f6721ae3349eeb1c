/*
 * Sets up the invite and wake-up ctrls on top of RoundScreensFixture and records what leaves them:
 * requests in Sender, channel events in Rec, watched UI messages in Posts and popup-flow steps in
 * StepDone. Property initialisers create the modules before the constructor body runs; the body
 * sets flags and seams, then initialises the models and after them the ctrls. Tests shape the
 * account with SetAccount or replace Login, dispatch or click, and read the records. Dispose
 * removes the listeners, then the modules, then resets the seams.
 */
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Features.Invite;
using FruitMerge.Client.Features.WakeUp;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Framework.Startup;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.Gameplay.Round;
using FruitMerge.Client.Tests.Platform;
using FruitMerge.Client.UI.Main;

namespace FruitMerge.Client.Tests.Features.Invite;

/// <summary>
/// The invitation and wake-up screens with their switches on, over the shipped tables, an account the test fills,
/// a login reply of its own, a recording channel and recorded requests; the UI-ctrl posts the tests watch are kept.
/// </summary>
internal sealed class InviteFixture : IDisposable
{
    public static readonly uint[] Watched =
    [
        UICtrlMsg.OpenTipsUI, UICtrlMsg.OpenGameLoadingUI, UICtrlMsg.CloseGameLoadingUI, UICtrlMsg.OpenRewardTransitionUI,
        UICtrlMsg.OpenCommonCongratulationUI, UICtrlMsg.CloseCommonCongratulationUI, UICtrlMsg.OpenExchangeEmail_CommonUI,
        UICtrlMsg.OpenWakeUpUI, UICtrlMsg.OpenInviteUI, UICtrlMsg.OpenReferralCodeUI,
    ];

    private readonly List<(uint Id, Action<object?> Listener)> _listeners = [];
    private readonly Action<object?> _onStepDone;
    /// <summary>
    /// The sender that was current when the constructor body began, so after Screens was built;
    /// Dispose puts it back.
    /// </summary>
    private readonly IProtoSender? _sender;

    public InviteFixture()
    {
        FeatureFlags.Invite = true;
        FeatureFlags.WakeUp = true;

        // the popups the start-up chain may ask for are the ones whose ctrls say so at init
        IStartupPopupFacts.Current = new StartupPopupFacts();
        // With these two values a paid reward goes straight to the flight. A test that wants the
        // congratulation first turns its flag on after construction.
        FeatureFlags.CommonCongratulation = false;
        FeatureFlags.RewardTransition = true;
        _sender = ProtoSender.Current;
        // C# runs the property initialisers before this body, so Screens already exists and this
        // assignment replaces whatever sender was current after it was built.
        ProtoSender.Current = Sender;
        Client.Platform.Channel.Init(Rec);
        InviteVOModel.Instance.Init();
        SpecialInviteRewardVOModel.Instance.Init();
        ExchangeCommonVOModel.Instance.Init();
        ModuleMgr.Instance.RegisterModel(ModelNames.InfoModel, Info);
        ModuleMgr.Instance.RegisterModel(ModelNames.NewMakeup_InviteModel, Model);
        Info.Init();
        Model.Init();
        InfoHelper.Instance.Init();
        InviteInfoHelper.Instance.Init();
        // A delegate instead of a value, so a test that assigns Login later is seen at the next
        // read.
        PlayerDataSeams.LoginData = () => Login;
        // The starting account has no friends, cash-out off and no inviter. It is filled after
        // Info.Init and before the ctrls initialise.
        SetAccount(count: 0, active: 0, pending: 0, giftsOn: false, invited: false);
        Exchange.Init();
        foreach (var ctrl in new BaseUICtrl[] { NewMakeup, Invite, Referral, WakeUp, WakeUpRule })
        {
            ctrl.Init();
        }

        // Recording starts after the Init calls, so posts made while the ctrls initialise do not
        // show up in Posts.
        foreach (var id in Watched)
        {
            Action<object?> listener = p => Posts.Add((id, p));
            UICtrlDispatcher.Instance.AddListener(id, listener);
            _listeners.Add((id, listener));
        }

        // PopupFlowNext is what lets the start-up popups go on, so StepDone tells how often a
        // close released them.
        _onStepDone = _ => StepDone++;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.PopupFlowNext, _onStepDone);
    }

    public RoundScreensFixture Screens { get; } = new();

    public RecordingSender Sender { get; } = new();

    public RecordingChannel Rec { get; } = new();

    public InfoModel Info { get; } = new();

    public NewMakeup_InviteModel Model { get; } = new();

    public Exchange_CommonCtrl Exchange { get; } = new();

    public NewMakeup_InviteUICtrl NewMakeup { get; } = new();

    public InviteUICtrl Invite { get; } = new();

    public ReferralCodeUICtrl Referral { get; } = new();

    public WakeUpUICtrl WakeUp { get; } = new();

    public WakeUpRuleUICtrl WakeUpRule { get; } = new();

    /// <summary>
    /// Expected texts rest on these numbers: USD 0.5 times USD_rate 2 gives the $1.00 per friend on
    /// the invite screen, and invited_credit 15 gives the "+ 15" labels. The link on that screen is
    /// the "more" address followed by invite_code.
    /// </summary>
    public S2C_reg_login_data Login { get; set; } = new()
    {
        invite_code = "ABC2345",
        conf = new Conf
        {
            share_links = new ShareLinks { more = "https://fruitmerge.example/invite/", whatsapp = "https://fruitmerge.example/w/" },
            invite = new ConfigInvite { invited_credit = 15, USD = 0.5 },
            redeem_cash = new RedeemCash { currency = "$", USD_rate = 2 },
        },
    };

    public List<(uint Id, object? Payload)> Posts { get; } = [];

    public int StepDone { get; private set; }

    public IEnumerable<object?> PostsOf(uint id) => Posts.Where(p => p.Id == id).Select(p => p.Payload);

    /// <summary>
    /// Cast throws on a payload that is not a string, so a tip posted with the wrong type fails the
    /// test instead of being dropped.
    /// </summary>
    public IEnumerable<string> Tips => PostsOf(UICtrlMsg.OpenTipsUI).Cast<string>();

    /// <summary>
    /// Puts new objects on the info the model holds, so values set by an earlier call do not linger
    /// and fields not named here get their defaults. The count goes both into the wake-up summary
    /// and into invite. Each id in serverClaims becomes one entry of the server's claim history;
    /// with none given the history is empty.
    /// </summary>
    public void SetAccount(int count, int active, int pending, bool giftsOn, bool invited, int total = 0, params int[] serverClaims)
    {
        var info = Info.GetInfo();
        info.invite_wakeup = new InviteWakeup { summary = new InviteWakeup_summary { count = count, active = active, pending = pending, total = total } };
        info.basic = new Basic
        {
            gifts_switch = giftsOn,
            REDEEM_INVITEs = new RedeemInvite { INVITE = [.. serverClaims.Select(id => new InviteHistory { id = id })] },
        };
        info.personal = new Personal { invited = invited ? 1 : 0 };
        info.invite = new Client.Net.Protocol.Invite { count = count };
    }

    public void Step(int frames = 2) => Screens.Step(frames);

    public void Dispose()
    {
        // Listeners leave before the ctrls are disposed, so closing posts from that step are
        // neither recorded nor counted.
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.PopupFlowNext, _onStepDone);
        foreach (var (id, listener) in _listeners)
        {
            UICtrlDispatcher.Instance.RemoveListener(id, listener);
        }

        foreach (var ctrl in new BaseUICtrl[] { NewMakeup, Invite, Referral, WakeUp, WakeUpRule })
        {
            ctrl.Dispose();
        }

        // Continues against the order of the constructor: the models go after the ctrls
        // initialised on top of them, and Screens goes last.
        Exchange.Dispose();
        Model.Dispose();
        Info.Dispose();
        PlayerDataSeams.Reset();
        IStartupPopupFacts.Current = null;
        ProtoSender.Current = _sender;
        Screens.Dispose();
    }
}
