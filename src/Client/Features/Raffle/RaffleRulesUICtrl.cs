/*
 * Decides whether a request for the rules opens the window or is answered at once. A flag in
 * PreferencesMgr records that they were shown: while it is unset the base class opens the view,
 * and once set OpenUI only dispatches RaffleRulesUIOpened. Either way that message comes in the
 * end, and RaffleCtrl's opening sequence depends on it.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>Shows the raffle's rules the first time only; afterwards each request just lets the opening steps go on.</summary>
public sealed class RaffleRulesUICtrl : SingleViewUICtrl<RaffleRulesUI>
{
    private readonly Action<object?> _open;
    private readonly Action<object?> _close;

    public RaffleRulesUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
    }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenRaffleRulesUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseRaffleRulesUI;

    public override void OpenUI(object? argument)
    {
        var prefs = PreferencesMgr.Instance;
        // Answering here keeps the opening sequence moving; without the message it would wait for
        // a window that never opens.
        if (prefs.GetRaffleGuide_Game())
        {
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleRulesUIOpened, null);
            return;
        }

        // The open window dispatches the message itself when it is destroyed, so nothing is sent
        // here.
        if (View is not null)
        {
            return;
        }

        base.OpenUI(argument);
        // Set once the window has been opened, not when it is closed, so rules left unread still
        // count as shown.
        prefs.SetRaffleGuide_Game(true);
    }

    protected override RaffleRulesUI CreateView() => new RaffleRulesUIEx(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        // The same handler serves two dispatchers: RaffleCtrl's opening step asks through
        // CtrlDispatcher, the UI message comes through UICtrlDispatcher.
        CtrlDispatcher!.AddListener(CtrlMsg.OpenRaffleRules, _open);
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenRaffleRulesUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseRaffleRulesUI, _close);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.OpenRaffleRules, _open);
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenRaffleRulesUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseRaffleRulesUI, _close);
    }
}
