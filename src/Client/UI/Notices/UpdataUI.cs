/*
 * Shows the update dialog and turns its two buttons into calls. OnBind casts the root to the
 * expected component and hooks the clicks, then OnOpen picks the button page from the integer it
 * was opened with. The first button runs the action given to the constructor, the second asks the
 * controller to close.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Notices;

/// <summary>The new-version notice: page 0 forces the update, page 1 lets the player close it and go on.</summary>
public sealed class UpdataUI : BaseUI
{
    private readonly Action? _goUpdateApp;

    public UpdataUI(UpdataUICtrl uiCtrl, Action? goUpdateApp)
        : base(uiCtrl)
    {
        Name = "UpdataUI";
        this.uiCtrl = uiCtrl;
        _goUpdateApp = goUpdateApp;
    }

    public UpdataUICtrl? uiCtrl { get; }

    public CS603_gameWindows.com_gameUpdate? UpdateComponent { get; private set; }

    public void SetButtonPage(int page)
    {
        // The component is null until OnBind has run, or when the root has another type; the page
        // request is then dropped.
        if (UpdateComponent is not null)
        {
            UpdateComponent.com_buttomStatus.c0.selectedIndex = page;
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS603_gameWindows";
        info.ComponentName = "com_gameUpdate";
        info.Layer = UILayer.System;
        info.ShowMask = true;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = false;
    }

    protected override void OnBind()
    {
        UpdateComponent = RootComponent as CS603_gameWindows.com_gameUpdate;
        AttachClicks();
    }

    protected override void OnOpenBefore(object? argument) => AttachClicks();

    protected override void OnOpen(object? argument)
    {
        // A null or any other type is logged and leaves the page as it was; UpdataUICtrl.MustMode
        // (0) and OptionalMode (1) are the matching page numbers.
        if (argument is not int page)
        {
            LogUtil.LogError("[UpdataUI]the page is not a number: " + (argument?.GetType().Name ?? "null"));
            return;
        }

        SetButtonPage(page);
    }

    private void AttachClicks()
    {
        if (UpdateComponent is null)
        {
            return;
        }

        var bar = UpdateComponent.com_buttomStatus;
        // Runs from OnBind and again before an open, so the handler is removed first; otherwise
        // one click would run it twice.
        bar.button0.onClick.Remove(OnClick);
        bar.button0.onClick.Add(OnClick);
        bar.button1.onClick.Remove(OnClick);
        bar.button1.onClick.Add(OnClick);
    }

    private void OnClick(EventContext context)
    {
        var bar = UpdateComponent?.com_buttomStatus;
        if (bar is null)
        {
            return;
        }

        if (ReferenceEquals(context.sender, bar.button0))
        {
            _goUpdateApp?.Invoke();
        }
        else if (ReferenceEquals(context.sender, bar.button1))
        {
            uiCtrl?.CloseUI(null);
        }
    }
}
