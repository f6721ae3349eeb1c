using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>Opens the exchange rules; the large-card, IAP-card and time-tips screens post its open message.</summary>
public sealed class ExchangeRule_CommonUICtrl : SingleViewUICtrl<ExchangeRule_CommonUI>
{
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenExchangeRule_CommonUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseExchangeRule_CommonUI;

    protected override ExchangeRule_CommonUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenExchangeRule_CommonUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseExchangeRule_CommonUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenExchangeRule_CommonUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseExchangeRule_CommonUI, CloseUI);
    }
}
