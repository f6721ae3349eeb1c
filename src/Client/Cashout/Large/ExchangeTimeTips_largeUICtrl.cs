/*
 * Keeps at most one time tips window open, driven by the open and close messages on the UI-ctrl
 * dispatcher. OpenUI makes a fresh view per showing and CloseUI drops it, and an event is logged
 * only when a window was really opened or closed.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util.Consts;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>Opens the time tips after a large PayPal card's exchange.</summary>
public sealed class ExchangeTimeTips_largeUICtrl : BaseUICtrl
{
    public ExchangeTimeTips_largeUI? View { get; private set; }

    public override uint GetOpenMsgId(string viewName) => LargeMsg.OpenExchangeTimeTipsLarge;

    public override uint GetCloseMsgId(string viewName) => LargeMsg.CloseExchangeTimeTipsLarge;

    public override void OpenUI(object? argument)
    {
        // A repeated open message is dropped with its argument while the window shows; a view that
        // is already closed does not block a new one.
        if (View is { IsClosed: false })
        {
            return;
        }

        View = new ExchangeTimeTips_largeUI(this);
        View.Open(argument);
        CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_game_exchange_complete");
    }

    public override void CloseUI(object? argument)
    {
        // View is cleared before Close runs, so a CloseUI call from within the closing finds null
        // and does not log twice.
        var view = View;
        View = null;
        if (view is { IsClosed: false })
        {
            view.Close();
            CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_game_exchange_completeclose");
        }
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(LargeMsg.OpenExchangeTimeTipsLarge, OpenUI);
        UICtrlDispatcher.AddListener(LargeMsg.CloseExchangeTimeTipsLarge, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(LargeMsg.OpenExchangeTimeTipsLarge, OpenUI);
        UICtrlDispatcher.RemoveListener(LargeMsg.CloseExchangeTimeTipsLarge, CloseUI);
    }
}
