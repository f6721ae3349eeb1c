using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Gameplay.Field;

/// <summary>
/// Keeps the one play field of a game for the main screen's ctrl: made when a game starts from the main screen, made again on a restart (which
/// also starts the spawner's count, the line's end flag and the fruits afresh), destroyed when the player goes home.
/// </summary>
public sealed class PlayFieldHost
{
    private readonly Action<object?> _onNewGame;
    private readonly Action<object?> _onLeaveGame;
    private readonly Action<object?> _onRestartGame;

    public PlayFieldHost()
    {
        _onNewGame = _ => CreateField();
        _onLeaveGame = _ => DestroyField();
        _onRestartGame = _ =>
        {
            DestroyField();
            CreateField();
        };
    }

    public PlayField? Field { get; private set; }

    public void Listen()
    {
        var ui = UICtrlDispatcher.Instance;
        ui.AddListener(UICtrlMsg.PlayFromMain, _onNewGame);
        ui.AddListener(UICtrlMsg.ReturnHome, _onLeaveGame);
        ui.AddListener(UICtrlMsg.PlayAgain, _onRestartGame);
    }

    public void Forget()
    {
        var ui = UICtrlDispatcher.Instance;
        ui.RemoveListener(UICtrlMsg.PlayFromMain, _onNewGame);
        ui.RemoveListener(UICtrlMsg.ReturnHome, _onLeaveGame);
        ui.RemoveListener(UICtrlMsg.PlayAgain, _onRestartGame);
    }

    /// <summary>A new field; one still kept is destroyed first, so two games never share the screen.</summary>
    public void CreateField()
    {
        DestroyField();
        Field = PlayField.Create();
    }

    public void DestroyField()
    {
        Field?.Dispose();
        Field = null;
    }
}
