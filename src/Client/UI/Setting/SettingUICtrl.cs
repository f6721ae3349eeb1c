/*
 * Ties the open and close messages of the settings dialog to its single view. An open message
 * reaches the base OpenUI, which calls CreateView unless a view still stands; a close message
 * reaches CloseUI, which lets it go.
 */
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.UI.Setting;

/// <summary>Opens the settings dialog from the lobby's and the play screen's settings buttons.</summary>
public sealed class SettingUICtrl : SingleViewUICtrl<SettingUI>
{


    /// <summary>
    /// The name is ignored because there is one view.
    /// </summary>
    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenSettingUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseSettingUI;

    protected override SettingUI CreateView() => new(this);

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
        // Must mirror AddListener pair for pair.
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenSettingUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseSettingUI, CloseUI);
    }
}
