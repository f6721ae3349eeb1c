/*
 * Connects messages from two dispatchers, the controller's own and the application-wide one, to
 * opening and closing GameLoadingUI. AddListener and RemoveListener must stay mirror images, with
 * the same message and method in each pair.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.UI.Loading;

/// <summary>Opens and closes the waiting view on the application's and the features' messages.</summary>
public sealed class GameLoadingUICtrl : SingleViewUICtrl<GameLoadingUI>
{


    protected override GameLoadingUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        // OpenUI receives the message's argument, which can carry an IndexOpenArgs with a wait and
        // an action.
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenGameLoadingUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseGameLoadingUI, CloseUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.LoginOpenGameLoadingUI, OpenWithoutArgument);
        AppDispatcher.Instance.AddListener(AppMsg.OpenGameLoadingUIWithWait, OpenUI);
        AppDispatcher.Instance.AddListener(AppMsg.OpenGameLoadingUI, OpenWithoutArgument);
        AppDispatcher.Instance.AddListener(AppMsg.CloseGameLoadingUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenGameLoadingUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseGameLoadingUI, CloseUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.LoginOpenGameLoadingUI, OpenWithoutArgument);
        // AppDispatcher is a shared instance, so a handler left on it would keep this controller
        // reachable and reacting.
        AppDispatcher.Instance.RemoveListener(AppMsg.OpenGameLoadingUIWithWait, OpenUI);
        AppDispatcher.Instance.RemoveListener(AppMsg.OpenGameLoadingUI, OpenWithoutArgument);
        AppDispatcher.Instance.RemoveListener(AppMsg.CloseGameLoadingUI, CloseUI);
    }

    /// <summary>
    /// Discards whatever the message carried; with null the view falls back to its default
    /// arguments, a positive wait without an action, and so closes itself.
    /// </summary>
    private void OpenWithoutArgument(object? argument) => OpenUI(null);
}
