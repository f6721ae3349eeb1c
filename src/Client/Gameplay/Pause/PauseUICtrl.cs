/*
 * Ties the pause screen to its open and close messages: while the listeners are registered, a
 * dispatch of either message reaches OpenUI or CloseUI through a stored delegate, and disposing
 * the ctrl closes the screen too.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Gameplay.Pause;

/// <summary>Opens and closes the pause screen on its own two messages.</summary>
public sealed class PauseUICtrl : SingleViewUICtrl<PauseUI>
{
    /// <summary>
    /// Both delegates are stored once so that RemoveListener passes the very instances AddListener
    /// registered.
    /// </summary>
    private readonly Action<object?> _open;
    private readonly Action<object?> _close;

    public PauseUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
    }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenPauseUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.ClosePauseUI;

    protected override PauseUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenPauseUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.ClosePauseUI, _close);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenPauseUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.ClosePauseUI, _close);
    }
}
