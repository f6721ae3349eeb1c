/*
 * Shows a delayed waiting picture and can close itself, driven by two timer callbacks. OnOpen
 * stores the arguments and starts the first timer; ShowWaiting reveals the picture and may start
 * the second; CloseAfterWait runs the caller's action and closes through the controller. OnClose
 * removes both timers, so a view closed early does not fire later.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;

namespace FruitMerge.Client.UI.Loading;

/// <summary>
/// The waiting indicator under a mask that blocks input while a request runs: the picture shows after 0.5 s, and
/// with a positive wait the view runs its action and closes itself 5 s after that.
/// </summary>
public sealed class GameLoadingUI : BaseUI
{
    public const float ShowDelay = 0.5f;
    public const float CloseDelay = 5f;

    /// <summary>
    /// Both delegates are kept in fields so that AddTimer and RemoveTimer receive the same object.
    /// </summary>
    private readonly Action _showWaiting;
    private readonly Action _closeAfterWait;

    public GameLoadingUI(GameLoadingUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "GameLoadingUI";
        this.uiCtrl = uiCtrl;
        _showWaiting = ShowWaiting;
        _closeAfterWait = CloseAfterWait;
    }

    public GameLoadingUICtrl uiCtrl { get; }

    /// <summary>
    /// Used when the view opens without IndexOpenArgs. Being positive, it turns the automatic close
    /// on.
    /// </summary>
    public float defaultWaitTime { get; } = 10f;

    public CS603_gameWindows.com_gameLoading? GameLoadingComponent { get; private set; }

    public IndexOpenArgs? Args { get; private set; }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS603_gameWindows";
        info.ComponentName = "com_gameLoading";
        info.Layer = UILayer.System;
        info.ShowMask = true;
    }

    protected override void OnBind() => GameLoadingComponent = RootComponent as CS603_gameWindows.com_gameLoading;

    protected override void OnOpenBefore(object? argument)
    {
        if (GameLoadingComponent is not null)
        {
            // Hidden before each opening, since an earlier one may have left the picture visible.
            GameLoadingComponent.image0.visible = false;
        }
    }

    protected override void OnOpen(object? argument)
    {
        Args = argument as IndexOpenArgs ?? new IndexOpenArgs(defaultWaitTime, null);
        TimerUtil.GetSimpleTimer().AddTimer(ShowDelay, _showWaiting);
    }

    protected override void OnClose()
    {
        var timer = TimerUtil.GetSimpleTimer();
        timer.RemoveTimer(_showWaiting);
        timer.RemoveTimer(_closeAfterWait);
    }

    private void ShowWaiting()
    {
        if (GameLoadingComponent is not null)
        {
            GameLoadingComponent.image0.visible = true;
            GameLoadingComponent.t0.Play();
        }

        // Only the sign of waitTime counts: 10 and 1 both close about 5.5 s after opening (0.5 +
        // 5), while 0 or less leaves the view open until something else closes it.
        if (Args?.waitTime > 0)
        {
            TimerUtil.GetSimpleTimer().AddTimer(CloseDelay, _closeAfterWait);
        }
    }

    private void CloseAfterWait()
    {
        // The action runs while the view is still open, and an exception from it would skip the
        // close.
        Args?.action?.Invoke();
        uiCtrl.CloseUI(null);
    }
}
