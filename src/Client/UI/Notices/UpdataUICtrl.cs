using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.UI.Notices;

/// <summary>
/// The application update notice a login reply asks for, optional or mandatory; closing an optional one lets the
/// waiting login go on. The view comes with the shared screens: until then an open shows nothing and only marks the
/// notice as open.
/// </summary>
public sealed class UpdataUICtrl : BaseUICtrl
{
    public const int MustMode = 0;
    public const int OptionalMode = 1;

    private readonly Action<object?> _open;
    private readonly Action<object?> _close;
    private readonly Action<object?> _optional;
    private readonly Action<object?> _must;

    static UpdataUICtrl() => RunState.OnRunEnd(typeof(UpdataUICtrl), static () => IsUpdateUIOpen = false);

    public UpdataUICtrl()
    {
        _open = arg => OpenUI(arg);
        _close = CloseUI;
        _optional = OnOptional;
        _must = OnMust;
    }

    /// <summary>While set, the reconnect view stays closed.</summary>
    public static bool IsUpdateUIOpen { get; private set; }

    public bool IsOpen { get; private set; }

    public int Mode { get; private set; }

    public UpdateNoticeArgs? Args { get; private set; }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
        IsOpen = false;
        Args = null;
    }

    protected override void AddListener()
    {
        UICtrlDispatcher?.AddListener(UICtrlMsg.OpenUpdataUI, _open);
        UICtrlDispatcher?.AddListener(UICtrlMsg.CloseUpdataUI, _close);
        UICtrlDispatcher?.AddListener(UICtrlMsg.ShowUpdateNotice, _optional);
        UICtrlDispatcher?.AddListener(UICtrlMsg.ShowMustUpdate, _must);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.OpenUpdataUI, _open);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.CloseUpdataUI, _close);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.ShowUpdateNotice, _optional);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.ShowMustUpdate, _must);
    }

    private void OnOptional(object? payload)
    {
        if (payload is not UpdateNoticeArgs args)
        {
            LogUtil.LogError("[UpdataUICtrl]an optional update notice without its arguments");
            return;
        }

        SetUpdateUIOpen(true);
        Args = args;
        OpenUI(OptionalMode);
    }

    private void OnMust(object? payload)
    {
        if (payload is not Update update)
        {
            LogUtil.LogError("[UpdataUICtrl]a mandatory update notice without its update");
            return;
        }

        SetUpdateUIOpen(true);
        Args = new UpdateNoticeArgs(update, null);
        OpenUI(MustMode);
    }

    /// <summary>Opens the notice in its mode when none is open; a second notice keeps the open one.</summary>
    public override void OpenUI(object? argument)
    {
        if (IsOpen)
        {
            return;
        }

        Mode = argument is int mode ? mode : OptionalMode;
        IsOpen = true;
    }

    public override void CloseUI(object? argument)
    {
        if (!IsOpen)
        {
            return;
        }

        var next = Args?.continueAction;
        IsOpen = false;
        Args = null;
        next?.Invoke();
        SetUpdateUIOpen(false);
    }

    /// <summary>The store page for the update.</summary>
    public void GoUpdateApp()
    {
        if (Args?.update is { } update)
        {
            Channel.current?.UpdateApp(JsonUtil.ToJson(update));
        }
    }

    private void SetUpdateUIOpen(bool open)
    {
        IsUpdateUIOpen = open;
        if (open)
        {
            return;
        }

        LogUtil.Log("我关闭了更新界面");
        if (!ProjectConst.WeakNetworkPlay)
        {
            CtrlDispatcher?.Dispatch(CtrlMsg.UpdateUIClosed, null);
        }
    }
}
