using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>Opens the success screen of a common exchange with its data; a second open while it stands is dropped.</summary>
public sealed class ExchangeSuccess_CommonUICtrl : SingleViewUICtrl<ExchangeSuccess_CommonUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenExchangeSuccess_CommonUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseExchangeSuccess_CommonUI;

    public override void OpenUI(object? argument)
    {
        // a view the UI manager closed by itself is forgotten first
        if (View is { IsClosed: true })
        {
            base.CloseUI(null);
        }

        if (argument is null)
        {
            return;
        }

        base.OpenUI(argument);
    }

    protected override ExchangeSuccess_CommonUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenExchangeSuccess_CommonUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseExchangeSuccess_CommonUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenExchangeSuccess_CommonUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseExchangeSuccess_CommonUI, CloseUI);
    }
}
