using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>Opens the exchange records; the main screen's record button posts its open message.</summary>
public sealed class ExchangeRecord_CommonUICtrl : SingleViewUICtrl<ExchangeRecord_CommonUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenExchangeRecord_CommonUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseExchangeRecord_CommonUI;

    protected override ExchangeRecord_CommonUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenExchangeRecord_CommonUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseExchangeRecord_CommonUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenExchangeRecord_CommonUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseExchangeRecord_CommonUI, CloseUI);
    }
}
