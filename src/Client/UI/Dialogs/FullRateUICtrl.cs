using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.UI.Dialogs;

/// <summary>The end of the rating flow for the top star: a button to the application's store page.</summary>
public sealed class FullRateUICtrl : BaseUICtrl
{
    private FullRateUI? _view;

    public FullRateUI? View => _view;

    public override void OpenUI(object? argument)
    {
        if (_view is not null)
        {
            return;
        }

        _view = new FullRateUI(this);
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
        view.Close();
    }

    public void GoRate() => Channel.current?.OpenStorePage();

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenFullRateUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseFullRateUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenFullRateUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseFullRateUI, CloseUI);
    }
}
