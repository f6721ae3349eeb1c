/*
 * Opens and closes the large PayPal list in answer to its two messages, keeping at most one live
 * view. Each opening builds a new ExchangeMain_largeUI, and closing lets go of it.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util.Consts;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>Opens and closes the large PayPal list.</summary>
public sealed class ExchangeMain_largeUICtrl : BaseUICtrl
{
    public ExchangeMain_largeUI? View { get; private set; }

    public override uint GetOpenMsgId(string viewName) => LargeMsg.OpenExchangeMainLarge;

    public override uint GetCloseMsgId(string viewName) => LargeMsg.CloseExchangeMainLarge;

    public override void OpenUI(object? argument)
    {
        // A second open message while the list is up is dropped along with its argument, and
        // nothing is logged for it.
        if (View is { IsClosed: false })
        {
            return;
        }

        // A view that closed by itself may still be held here; it is replaced, not opened again.
        View = new ExchangeMain_largeUI(this);
        View.Open(argument);
        CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_game_exchange_open");
    }

    public override void CloseUI(object? argument)
    {
        var view = View;
        // Cleared before Close, so a close message arriving during the closing finds no view and
        // does nothing.
        View = null;
        if (view is { IsClosed: false })
        {
            view.Close();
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
        UICtrlDispatcher!.AddListener(LargeMsg.OpenExchangeMainLarge, OpenUI);
        UICtrlDispatcher.AddListener(LargeMsg.CloseExchangeMainLarge, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(LargeMsg.OpenExchangeMainLarge, OpenUI);
        UICtrlDispatcher.RemoveListener(LargeMsg.CloseExchangeMainLarge, CloseUI);
    }
}
