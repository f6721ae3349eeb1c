/*
 * Ties one view type to a pair of message ids. AddListener subscribes OpenUI and CloseUI to them;
 * an open builds a view through the subclass's CreateView, keeps it in View and opens it, and a
 * close takes it out again. RemoveListener must use the same ids and handlers, which is why the
 * ids are readonly.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util.Consts;

namespace FruitMerge.Client.Cashout.Day;

/// <summary>Opens and closes one screen of the three-day exchange; a second open while it is there does nothing.</summary>
public abstract class DayUICtrl<TView> : BaseUICtrl
    where TView : BaseUI
{
    private readonly uint _openMsg;
    private readonly uint _closeMsg;
    private readonly bool _logOpen;

    protected DayUICtrl(uint openMsg, uint closeMsg, bool logOpen)
    {
        _openMsg = openMsg;
        _closeMsg = closeMsg;
        _logOpen = logOpen;
    }

    public TView? View { get; private set; }

    public override uint GetOpenMsgId(string viewName) => _openMsg;

    public override uint GetCloseMsgId(string viewName) => _closeMsg;

    public override void OpenUI(object? argument)
    {
        // A view that closed by itself may still sit in View, so a closed one counts as absent and
        // is replaced.
        if (View is { IsClosed: false })
        {
            return;
        }

        View = CreateView();
        View.Open(argument);
        if (_logOpen)
        {
            CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_before_exchange_open");
        }
    }

    public override void CloseUI(object? argument)
    {
        var view = View;
        // Cleared before Close runs, so a nested CloseUI finds null and does nothing.
        View = null;
        if (view is { IsClosed: false })
        {
            view.Close();
        }
    }

    protected abstract TView CreateView();

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(_openMsg, OpenUI);
        UICtrlDispatcher.AddListener(_closeMsg, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(_openMsg, OpenUI);
        UICtrlDispatcher.RemoveListener(_closeMsg, CloseUI);
    }
}
