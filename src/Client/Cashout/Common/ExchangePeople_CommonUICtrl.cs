using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>Opens the enlarged picture of the withdrawal ticker (payload: the picture's item URL).</summary>
public sealed class ExchangePeople_CommonUICtrl : BaseUICtrl
{
    public ExchangePeople_CommonUI? View { get; private set; }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenExchangePeople_CommonUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseExchangePeople_CommonUI;

    public override void OpenUI(object? argument)
    {
        if (View is { IsClosed: false })
        {
            return;
        }

        View = new ExchangePeople_CommonUI(this);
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
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenExchangePeople_CommonUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseExchangePeople_CommonUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenExchangePeople_CommonUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseExchangePeople_CommonUI, CloseUI);
    }
}
