/*
 * Puts a running, logged-in game around the exchange so that a test can act as the player and as
 * the server. The constructor starts the game, then swaps the sender, the network check and the
 * request call for its own, and listens for tips and finished exchanges. A numbered request waits
 * in Requests until Answer completes it, while plain sends end up in Sender. A typical test calls
 * OpenEmail, Confirm and Answer in that order and disposes the run at the end.
 */
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.Tests.Data;
using FruitMerge.Client.UI.Main;

namespace FruitMerge.Client.Tests.Cashout.Common;

/// <summary>
/// A started game whose login answers, with the exchange's numbered requests answered by the test and the plain
/// sends (the charges) recorded.
/// </summary>
internal sealed class ExchangeRun : IDisposable
{
    /// <summary>
    /// Held in a field so that Dispose can remove the same delegate the constructor added.
    /// </summary>
    private readonly Action<object?> _tip;
    private readonly Action<object?> _finished;

    public ExchangeRun()
    {
        // Comes before Start so that the login has its answer when the game asks for it.
        AppRun.AnswerLogin();
        Run.Start();
        // The main view's existence is the sign that start-up is over; a start that never gets
        // there fails here and not in some later step.
        Assert.True(Run.StepThenUntil(1200, () => UICtrl<MainUICtrl>(UICtrlNames.MainUICtrl).View is not null));
        ProtoSender.Current = Sender;
        PlayerDataSeams.CheckNetworkLost = static () => false;
        // The exchange receives a task that stays unfinished until the test answers, so the state
        // between request and reply can be examined.
        ExchangeSeams.SendRpc = request =>
        {
            var reply = new TaskCompletionSource<BaseS2CJsonProto>();
            Requests.Add((request, reply));
            return reply.Task;
        };
        _tip = t => Tips.Add((string)t!);
        _finished = d => Finished.Add((ExchangeData_Common)d!);
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenTipsUI, _tip);
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.SpecCoinExchangeFinished, _finished);
    }

    public AppRun Run { get; } = new();

    public RecordingSender Sender { get; } = new();

    public List<(BaseC2SJsonProto Request, TaskCompletionSource<BaseS2CJsonProto> Reply)> Requests { get; } = [];

    public List<string> Tips { get; } = [];

    public List<ExchangeData_Common> Finished { get; } = [];

    public static Exchange_CommonCtrl Ctrl => Exchange_CommonCtrl.Instance!;

    public static ExchangeEmail_CommonUICtrl EmailCtrl => UICtrl<ExchangeEmail_CommonUICtrl>(UICtrlNames.ExchangeEmail_CommonUICtrl);

    public static ExchangeSuccess_CommonUICtrl SuccessCtrl => UICtrl<ExchangeSuccess_CommonUICtrl>(UICtrlNames.ExchangeSuccess_CommonUICtrl);

    public static ExchangeRecord_CommonUICtrl RecordCtrl => UICtrl<ExchangeRecord_CommonUICtrl>(UICtrlNames.ExchangeRecord_CommonUICtrl);

    public static ExchangeRecord_CommonModel RecordModel => (ExchangeRecord_CommonModel)ModuleMgr.Instance.GetModel(ModelNames.ExchangeRecord_CommonModel)!;

    public static List<RecordData_Common> Records => PreferencesMgr.Instance.GetExchangeRecord_Common();

    public static T UICtrl<T>(string name)
        where T : BaseUICtrl => (T)ModuleMgr.Instance.GetUICtrl(name)!;

    public void Step(int frames = 2) => Run.Host.Step(frames);

    /// <summary>Starts the exchange and waits for its e-mail screen.</summary>
    public ExchangeEmail_CommonUI OpenEmail(ExchangeData_Common data)
    {
        Ctrl.Exchange(data);
        // The view is created and opened over some frames, so it is read once it reports open.
        Assert.True(Run.StepThenUntil(2, () => EmailCtrl.View is { IsOpen: true }));
        return EmailCtrl.View!;
    }

    /// <summary>Types the address twice and confirms it.</summary>
    public void Confirm(ExchangeEmail_CommonUI view, string email = "player@example.com")
    {
        view.EmailInput!.text = email;
        view.ConfirmInput!.text = email;
        view.OnConfirm();
    }

    /// <summary>
    /// Builds the reply class by name: a C2S_update_spec_coin request is answered with an
    /// S2C_update_spec_coin object. The index follows the order of sending, and a request can be
    /// answered once, since a second SetResult throws.
    /// </summary>
    public void Answer(int index, string? err = null)
    {
        var (request, reply) = Requests[index];
        var type = request.type.Replace("C2S_", "S2C_", StringComparison.Ordinal);
        var answer = (BaseS2CJsonProto)Activator.CreateInstance(typeof(Exchange_CommonCtrl).Assembly.GetType("FruitMerge.Client.Net.Protocol." + type)!)!;
        answer.id = request.id;
        answer.err = err;
        reply.SetResult(answer);
        // Gives the game frames to act on the reply before the test looks at the outcome.
        Step();
    }

    public void Dispose()
    {
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenTipsUI, _tip);
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.SpecCoinExchangeFinished, _finished);
        Run.Dispose();
    }
}
