using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>Opens the e-mail screen of a common exchange with its data; a second open while it stands is dropped.</summary>
public sealed class ExchangeEmail_CommonUICtrl : SingleViewUICtrl<ExchangeEmail_CommonUI>
{
    /// <summary>The exchange the open screen carries.</summary>
    public ExchangeData_Common? ExchangeData { get; private set; }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenExchangeEmail_CommonUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseExchangeEmail_CommonUI;

    public override void OpenUI(object? argument)
    {
        // a view the UI manager closed by itself is forgotten first
        if (View is { IsClosed: true })
        {
            base.CloseUI(null);
        }

        if (argument is null || View is not null)
        {
            return;
        }

        ExchangeData = argument as ExchangeData_Common;
        base.OpenUI(argument);
    }

    public override void CloseUI(object? argument)
    {
        if (View is null)
        {
            return;
        }

        ExchangeData = null;
        base.CloseUI(argument);
    }

    protected override ExchangeEmail_CommonUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => ExchangeData = null;

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenExchangeEmail_CommonUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseExchangeEmail_CommonUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenExchangeEmail_CommonUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseExchangeEmail_CommonUI, CloseUI);
    }
}
