using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.UI.Setting;

/// <summary>Opens the settings dialog from the lobby's and the play screen's settings buttons.</summary>
public sealed class SettingUICtrl : BaseUICtrl
{
    private SettingUI? _view;

    public SettingUI? View => _view;

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenSettingUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseSettingUI;

    public override void OpenUI(object? argument)
    {
        if (_view is not null)
        {
            return;
        }

        _view = new SettingUI(this);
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

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenSettingUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseSettingUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenSettingUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseSettingUI, CloseUI);
    }
}
