/*
 * Keeps a single PlayUI across games: the open message creates it or displays it again, the
 * back-to-main message only hides it, and disposing the ctrl closes it. Both handlers test
 * IsClosed, so a closed view is replaced on the next open and left alone by a hide.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Gameplay.Play;

/// <summary>Opens the play screen for a game and hides it between games; the hidden view is shown again for the next.</summary>
public sealed class PlayUICtrl : BaseUICtrl
{
    /// <summary>
    /// Stored so that the same delegate instances can be removed later.
    /// </summary>
    private readonly Action<object?> _open;
    private readonly Action<object?> _close;

    public PlayUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
    }

    public PlayUI? View { get; private set; }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenPlayUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.BackToMainUI;

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
        View?.Close();
        // Cleared so that a later OpenUI builds a new view.
        View = null;
    }

    protected override void AddListener()
    {
        UICtrlDispatcher?.AddListener(UICtrlMsg.OpenPlayUI, _open);
        UICtrlDispatcher?.AddListener(UICtrlMsg.BackToMainUI, _close);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.OpenPlayUI, _open);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.BackToMainUI, _close);
    }

    public override void OpenUI(object? argument)
    {
        // A hidden view doesn't count as closed and is reused.
        if (View is { IsClosed: false } view)
        {
            view.Display(argument);
            return;
        }

        View = new PlayUI(this);
        View.Open(argument);
    }

    public override void CloseUI(object? argument)
    {
        if (View is { IsClosed: false } view)
        {
            view.Hide();
        }
    }
}
