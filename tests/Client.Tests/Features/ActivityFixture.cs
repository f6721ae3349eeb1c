/*
 * Builds the state the activity tests run on and takes it down again. The constructor loads config
 * tables, installs a recording sender and gives the info model an account before it starts the
 * helpers that follow. It then resets the stored preferences to a bought pass, a scratch stock of
 * 5, 5, 5 and empty sign data. Listeners copy tips and watched posts into lists for the tests to
 * read. Much of this sits in static singletons, so a test has to dispose the fixture when it ends.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Features.Activity;
using FruitMerge.Client.Features.CheckIn;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.Platform;

namespace FruitMerge.Client.Tests.Features;

/// <summary>
/// The feature run with an account (gifts switch on, a PP balance), the paid activity's model, a recording
/// connection, the tips shown and the UI-ctrl posts of <see cref="Watched"/>.
/// </summary>
internal sealed class ActivityFixture : IDisposable
{
    /// <summary>
    /// Posts of these ids go into the inner fixture's list, which PostsOf reads. OpenSigninDayUI is
    /// left out because the inner fixture already records it; adding it here would count each post
    /// twice.
    /// </summary>
    public static readonly uint[] Watched =
    [
        UICtrlMsg.OpenBuyActivityUI, UICtrlMsg.OpenBuyActivityTipUI, UICtrlMsg.OpenScratchUI, UICtrlMsg.CloseScratchUI,
        UICtrlMsg.OpenScratchOptionsUI, UICtrlMsg.CloseScratchOptionsUI, UICtrlMsg.CloseSigninDayUI, UICtrlMsg.OpenCheckInUI,
        UICtrlMsg.OpenInviteUI,
    ];

    /// <summary>
    /// Keeps each delegate beside its id, because RemoveListener has to be given the one that was
    /// added; a newly written lambda would not match it.
    /// </summary>
    private readonly List<(uint Id, Action<object?> Listener)> _listeners = [];
    private readonly Action<object?> _tip;

    public ActivityFixture()
    {
        Fx = new FeatureFixture();
        CommonFuncVOModel.Instance.Init();
        ShareConfigVOModel.Instance.Init();
        CheckInVOModel.Instance.Init();
        ProtoSender.Current = Sender;
        ModuleMgr.Instance.RegisterModel(ModelNames.InfoModel, Info);
        Info.Init();
        // Cash and GiftsOn reach through basic, and Cash through SPEC_COIN as well, without a null
        // check, so both objects must be set here.
        Info.GetInfo().basic = new Basic { gifts_switch = true, SPEC_COIN = new SPEC_COIN_Basic { PP = 10 } };
        InfoHelper.Instance.Init();
        CheckInDataMgr.Instance.Init();
        var prefs = PreferencesMgr.Instance;
        // The preferences are shared through a singleton and may still hold an earlier test's
        // stock, so the list is emptied before the three counts are added.
        prefs.GetScratchesStockCnt().Clear();
        prefs.GetScratchesStockCnt().AddRange([5, 5, 5]);
        prefs.GetSignData().Clear();
        prefs.SetActivity_loginDay(0);
        prefs.SetBuyActivity(1);
        Activity = Fx.Register(new CommonActivityModel());
        _tip = p => Tips.Add((string)p!);
        AppDispatcher.Instance.AddListener(AppMsg.OpenTipsUI, _tip);
        foreach (var id in Watched)
        {
            // Each pass of the loop has its own id variable, so every listener records the id it
            // was registered for.
            Action<object?> listener = p => Fx.Posts.Add((id, p));
            _listeners.Add((id, listener));
            UICtrlDispatcher.Instance.AddListener(id, listener);
        }
    }

    public FeatureFixture Fx { get; }

    public InfoModel Info { get; } = new();

    public CommonActivityModel Activity { get; }

    public RecordingSender Sender { get; } = new();

    public List<string> Tips { get; } = [];

    public float Cash
    {
        get => Info.GetBasic()!.SPEC_COIN!.PP;
        set => Info.GetBasic()!.SPEC_COIN!.PP = value;
    }

    public bool GiftsOn
    {
        set => Info.GetBasic()!.gifts_switch = value;
    }

    public static List<int> Stock => PreferencesMgr.Instance.GetScratchesStockCnt();

    public IEnumerable<object?> PostsOf(uint id) => Fx.PostsOf(id);

    public IEnumerable<C2S_update_spec_coin_data> CoinChanges() => Sender.Of<C2S_update_spec_coin>().Select(static r => r.data!);

    /// <summary>
    /// Takes down in roughly the reverse order of setup: listeners first, then the models, then the
    /// static sender and seams. The inner fixture goes last because the rest was built on it.
    /// </summary>
    public void Dispose()
    {
        foreach (var (id, listener) in _listeners)
        {
            UICtrlDispatcher.Instance.RemoveListener(id, listener);
        }

        AppDispatcher.Instance.RemoveListener(AppMsg.OpenTipsUI, _tip);
        Activity.Dispose();
        Info.Dispose();
        ProtoSender.Current = null;
        PlayerDataSeams.Reset();
        Fx.Dispose();
    }
}
