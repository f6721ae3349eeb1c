/*
 * Holds the water mask view and ties it to messages: ShowScene or OpenWaterMaskUI creates and
 * opens it, CloseWaterMaskUI closes it. The _view field doubles as the guard, so further ShowScene
 * messages do nothing while it is set.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.UI.Dialogs;

/// <summary>Opens the water mask once at the end of start-up.</summary>
public sealed class WaterMaskUICtrl : BaseUICtrl
{
    private WaterMaskUI? _view;

    public WaterMaskUI? View => _view;

    public override void OpenUI(object? argument)
    {
        if (_view is not null)
        {
            return;
        }

        _view = new WaterMaskUI(this);
        _view.Open(argument);
    }

    public override void CloseUI(object? argument)
    {
        if (_view is { IsClosed: false } view)
        {
            // Cleared before Close, so code running during the close already sees no view, and a
            // later OpenUI builds a new one.
            _view = null;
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
        CtrlDispatcher!.AddListener(CtrlMsg.ShowScene, OpenUI);
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenWaterMaskUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseWaterMaskUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.ShowScene, OpenUI);
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenWaterMaskUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseWaterMaskUI, CloseUI);
    }
}
