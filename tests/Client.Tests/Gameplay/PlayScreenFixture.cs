using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Client.Gameplay.Play;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Tests.Gameplay;

/// <summary>
/// The field's headless run with a started UI manager, the play model, the game's ctrl and the play screen's ctrl;
/// <see cref="StartGame"/> does what the main screen's play button does.
/// </summary>
public sealed class PlayScreenFixture : IDisposable
{
    public PlayScreenFixture(bool giftsOn = true)
    {
        Field = new FieldFixture();
        Client.UI.Packages.PackageBinders.BindAll();
        var mgr = UIMgr.Instance!;
        mgr.Init();
        mgr.StartUp();
        Model = new PlayModel { IsGiftsSwitchOn = () => GiftsOn };
        GiftsOn = giftsOn;
        ModuleMgr.Instance.RegisterModel(ModelNames.PlayModel, Model);
        Model.Init();
        Game.Init();
        Fields.Listen();
        Screen.Init();
    }

    public FieldFixture Field { get; }

    public PlayModel Model { get; }

    public bool GiftsOn { get; set; }

    public PlayCtrl Game { get; } = new();

    /// <summary>What the main screen's ctrl keeps the field with.</summary>
    public PlayFieldHost Fields { get; } = new();

    public PlayUICtrl Screen { get; } = new();

    public PlayUI View => Screen.View ?? throw new InvalidOperationException("no play screen");

    public static void Post(uint id, object? payload = null) => UICtrlDispatcher.Instance.Dispatch(id, payload);

    /// <summary>New game, open the play screen, start the stage (-1 for endless).</summary>
    public void StartGame(int stage = -1)
    {
        Post(UICtrlMsg.PlayFromMain);
        Post(UICtrlMsg.OpenPlayUI);
        Post(UICtrlMsg.StartPlay, stage);
        Field.Host.Step(2);
    }

    public void Dispose()
    {
        Screen.Dispose();
        Fields.Forget();
        Fields.DestroyField();
        Game.Dispose();
        Model.Dispose();
        Field.Dispose();
    }
}
