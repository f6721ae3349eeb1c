using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.UI.Reward;

/// <summary>
/// Opens and closes the congratulation pop-up; runs only while its feature switch is on. It holds at most one view:
/// an open request while that view stands is dropped, but a held view that was closed elsewhere (all views closing
/// at once) is let go, so the next request opens again.
/// </summary>
public sealed class CommonCongratulationUICtrl : BaseUICtrl
{
    private CommonCongratulationUI? _view;

    public CommonCongratulationUI? View => _view;

    public override void OpenUI(object? argument)
    {
        if (_view is { IsClosed: false })
        {
            return;
        }

        _view = new CongratulationSubUI(this);
        _view.Open(argument);
    }

    public override void CloseUI(object? argument)
    {
        if (_view is null)
        {
            return;
        }

        var view = _view;
        _view = null;
        if (!view.IsClosed)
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
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenCommonCongratulationUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseCommonCongratulationUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenCommonCongratulationUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseCommonCongratulationUI, CloseUI);
    }
}
