/*
 * Builds the started game that the exchange tests run on and gives them short ways to reach its
 * controller, model, preferences and table rows. The constructor logs in, steps until the main
 * screen is up, and only then swaps in a recording sender and listens to the watched UI messages.
 * Tests read what went out from Sender and what was posted from Posted, and move time on with
 * Wait. Dispose undoes the listening before it ends the game.
 */
using FruitMerge.Client.Cashout.IAP;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.Tests.Platform;
using FruitMerge.Client.UI.Main;

namespace FruitMerge.Client.Tests.Cashout.IAP;

/// <summary>A started game with the shipped tables, the gifts switch on, some AWS coin and every request recorded.</summary>
internal sealed class IAPExchangeRun : IDisposable
{
    /// <summary>
    /// Only these messages reach Posted; a test that checks another id has to add it here, or
    /// PostedOf returns nothing.
    /// </summary>
    private static readonly uint[] Watched =
    [
        UICtrlMsg.OpenIAPExchangeCardTipsUI, UICtrlMsg.IAPExchangeCardProcessing, UICtrlMsg.IAPExchangeRedSpotChanged,
        UICtrlMsg.OpenIAPExchangeVIPTipsUI, UICtrlMsg.OpenIAPExchangeConfirmUI, UICtrlMsg.IAPExchangeVIPChanged,
        UICtrlMsg.OpenTipsUI,
    ];

    /// <summary>
    /// Kept in the order of Watched, because removal needs the same delegate that was added for
    /// each id.
    /// </summary>
    private readonly Action<object?>[] _listeners;

    public IAPExchangeRun(int regTime = 0)
    {
        // The login answer and login data are put in place before Start, since the login during
        // start-up uses them.
        AppRun.AnswerLogin();
        PlayerDataSeams.LoginData = () => new S2C_reg_login_data { login_days = 3, reg_time = regTime };
        Run.Start();
        // Gives up after 1200 steps and fails, rather than letting a test run on a game without
        // its main view.
        Assert.True(Run.StepThenUntil(1200, () => ModuleMgr.Instance.GetUICtrl(UICtrlNames.MainUICtrl) is MainUICtrl { View: not null }));
        // Installed after start-up, so requests sent while logging in do not appear among the
        // recorded ones.
        ProtoSender.Current = Sender;
        PlayerDataSeams.CheckNetworkLost = static () => false;
        Basic().gifts_switch = true;
        (Basic().SPEC_COIN ??= new SPEC_COIN_Basic()).AWS = 100f;
        // Each listener captures its own id, as the payload alone does not tell which message it
        // came with.
        _listeners = Watched.Select(id => (Action<object?>)(p => Posted.Add((id, p)))).ToArray();
        for (var i = 0; i < Watched.Length; i++)
        {
            UICtrlDispatcher.Instance.AddListener(Watched[i], _listeners[i]);
        }
    }

    public AppRun Run { get; } = new();

    public RecordingSender Sender { get; } = new();

    public List<(uint Id, object? Payload)> Posted { get; } = [];

    public static IAPExchangeCtrl Ctrl => IAPExchangeCtrl.Instance!;

    public static IAPExchangeModel Model => IAPExchangeModel.Current!;

    public static PreferencesMgr Prefs => PreferencesMgr.Instance;

    public static FastCardVO Row(int id) => FastCardVOModel.Instance.GetVO(id)!;

    /// <summary>
    /// Returns the stored card, so setting its state in a test changes what the game sees.
    /// </summary>
    public static IAPCardData_Ref Card(int id) => Prefs.GetIapCardDic()[id];

    /// <summary>
    /// A missing Basic is created and stored in the info, so values set through this call are still
    /// there on the next one.
    /// </summary>
    public static Basic Basic() => ((InfoModel)ModuleMgr.Instance.GetModel(ModelNames.InfoModel)!).GetInfo().basic ??= new Basic();

    public static T UICtrl<T>(string name)
        where T : BaseUICtrl => (T)ModuleMgr.Instance.GetUICtrl(name)!;

    public IEnumerable<object?> PostedOf(uint id) => Posted.Where(p => p.Id == id).Select(p => p.Payload);

    /// <summary>
    /// Rounds up to whole frames, so at least the asked time passes; even a fraction of a frame
    /// gives one step.
    /// </summary>
    public void Wait(float seconds) => Run.Host.Step((int)MathF.Ceiling(seconds / Run.Host.FrameSeconds));

    /// <summary>The first free period runs.</summary>
    public static void StartFreeTime() => Prefs.SetFreeBeginTime(IAPCardDataHelper.Now());

    public static GiftOrderData Order(int id, int serverId, string state = "unconfirmed", string code = "") =>
        new() { id = id, gift_conf_id = serverId, state = state, gift_code = code, amount = 5f, type = "AWS", currency = "USD" };

    /// <summary>
    /// Copies the order's fields except type and currency, which are not set on the push.
    /// </summary>
    public static S2C_push_gift_card_info Push(GiftOrderData order) => new()
    {
        data = new S2C_push_gift_card_info_data
        {
            id = order.id, gift_conf_id = order.gift_conf_id, state = order.state, gift_code = order.gift_code, amount = order.amount,
        },
    };

    public void Dispose()
    {
        // The dispatcher is a shared instance, so listeners left on it would keep collecting
        // messages for a finished run.
        for (var i = 0; i < Watched.Length; i++)
        {
            UICtrlDispatcher.Instance.RemoveListener(Watched[i], _listeners[i]);
        }

        Run.Dispose();
    }
}
