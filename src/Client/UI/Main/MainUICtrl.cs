using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Startup;

namespace FruitMerge.Client.UI.Main;

/// <summary>
/// Opens the lobby at the end of start-up and on every way back from a game; closes it when the play screen opens.
/// The play buttons have it load the game-scene object, which goes when the player is back.
/// </summary>
public sealed class MainUICtrl : SingleViewUICtrl<MainUI>
{
    // new game, restart and going home make and destroy the one field
    private readonly PlayFieldHost _fields = new();


    /// <summary>The game-scene object the play buttons load; the play screen drives it.</summary>
    public PlayField? Field => _fields.Field;

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenMainUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseMainUI;

    protected override MainUI CreateView() => new(this);

    protected override void OnInit() => IStartupPopupFacts.Current ??= new StartupPopupFacts();

    protected override void OnDispose() => _fields.DestroyField();

    protected override void AddListener()
    {
        CtrlDispatcher!.AddListener(CtrlMsg.ShowScene, OpenUI);
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenMainUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.BackToMainUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseMainUI, CloseUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.OpenPlayUI, CloseUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.BackToMainUI, DropField);
        _fields.Listen();
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher!.RemoveListener(CtrlMsg.ShowScene, OpenUI);
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenMainUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.BackToMainUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseMainUI, CloseUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.OpenPlayUI, CloseUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.BackToMainUI, DropField);
        _fields.Forget();
    }

    // every way back to the lobby leaves no field behind
    private void DropField(object? argument) => _fields.DestroyField();
}
