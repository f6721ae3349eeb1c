/*
 * Keeps at most one money bar view and opens or closes it on messages. OpenUI answers both the
 * open message and the scene-shown message, so whichever comes first builds the view and later
 * ones are ignored while it is held.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.UI.Money;

/// <summary>Opens the money bar once at the end of start-up; it stays while the application runs.</summary>
public sealed class MoneyUICtrl : BaseUICtrl
{
    private MoneyUI? _view;

    public MoneyUI? View => _view;

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenMoneyUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseMoneyUI;

    public override void OpenUI(object? argument)
    {
        if (_view is not null)
        {
            return;
        }

        _view = new MoneyUI(this);
        _view.Open(argument);
    }

    public override void CloseUI(object? argument)
    {
        // The field is cleared before Close runs, so a call back into this method finds no view; a
        // view already closed elsewhere is just let go.
        var view = _view;
        _view = null;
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
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenMoneyUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseMoneyUI, CloseUI);
        CtrlDispatcher!.AddListener(CtrlMsg.ShowScene, OpenUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenMoneyUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseMoneyUI, CloseUI);
        CtrlDispatcher!.RemoveListener(CtrlMsg.ShowScene, OpenUI);
    }
}
