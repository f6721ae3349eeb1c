using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>Opens the withdrawal ticker once the main scene is ready; it stays open from then on.</summary>
public sealed class ExchangeScroll_CommonUICtrl : BaseUICtrl
{
    public ExchangeScroll_CommonUI? View { get; private set; }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenExchangeScroll_CommonUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseExchangeScroll_CommonUI;

    public override void OpenUI(object? argument)
    {
        if (View is { IsClosed: false })
        {
            return;
        }

        View = new ExchangeScroll_CommonUI(this);
        View.Open(argument);
    }

    public override void CloseUI(object? argument)
    {
        var view = View;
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
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenExchangeScroll_CommonUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseExchangeScroll_CommonUI, CloseUI);
        CtrlDispatcher!.AddLastListener(CtrlMsg.ShowScene, OpenUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenExchangeScroll_CommonUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseExchangeScroll_CommonUI, CloseUI);
        CtrlDispatcher!.RemoveLastListener(CtrlMsg.ShowScene, OpenUI);
    }
}
