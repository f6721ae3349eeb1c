/*
 * Builds, holds and closes the tip on screen. Open requests from two dispatchers end in the same
 * OpenUI; closing comes by message or from the view when its transition ends. The _view field is
 * the gate: while it is set, requests are dropped.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.UI.Tips;

/// <summary>Shows one tip at a time: a request while a tip is on screen is dropped with its text.</summary>
public sealed class TipsUICtrl : BaseUICtrl
{
    private TipsUIEx? _view;

    public TipsUIEx? View => _view;

    public override void OpenUI(object? argument)
    {
        if (_view is not null)
        {
            return;
        }

        // Stored before Open, because the view's transition callback closes only if View is that
        // same object.
        _view = new TipsUIEx(this);
        _view.Open(argument);
    }

    public override void CloseUI(object? argument)
    {
        if (_view is null)
        {
            return;
        }

        // Emptied before Close, so a nested CloseUI finds nothing to do.
        var view = _view;
        _view = null;
        view.Close();
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        AppDispatcher.Instance.AddListener(AppMsg.OpenTipsUI, OpenUI);
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenTipsUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseTipsUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.OpenTipsUI, OpenUI);
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenTipsUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseTipsUI, CloseUI);
    }
}
