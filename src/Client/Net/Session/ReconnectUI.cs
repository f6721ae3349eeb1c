using CS603_gameWindows;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Platform;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Net.Session;

/// <summary>
/// The blocking retry view: the connection state, the version, a count-down while the login must wait, and the
/// retry and feedback buttons (feedback shows once the state stood still for five seconds).
/// </summary>
public sealed class ReconnectUI : BaseUI
{
    public const string NetworkErrorEvent = "network_error";

    private readonly ReconnectStatus _status = new();
    private com_retry? _view;

    public ReconnectUI()
    {
        Name = nameof(ReconnectUI);
    }

    public ReconnectUI(BaseUICtrl ctrl)
    {
        Name = nameof(ReconnectUI);
        Create(ctrl);
    }

    public ReconnectStatus Status => _status;

    /// <summary>Runs the login again unless the server asked it to wait or the start-up data failed to parse.</summary>
    public Action? Retry { get; set; }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS603_gameWindows";
        info.ComponentName = "com_retry";
        info.Layer = UILayer.System;
        info.NeedUpdate = true;
    }

    protected override void OnOpenBefore(object? argument)
    {
        _view = RootComponent as com_retry;
        if (_view is null)
        {
            return;
        }

        _view.com_btnStatus.button0.onClick.Add(OnRetry);
        _view.com_btnStatus.button1.onClick.Add(OnFeedback);
    }

    protected override void OnOpen(object? argument)
    {
        if (_view is null)
        {
            return;
        }

        _view.text8.visible = false;
        var channel = Channel.current;
        _view.text7.text = (channel?.GetAid() ?? string.Empty) + "\nver" + (channel?.GetVer() ?? string.Empty);
    }

    public override void OnUpdate()
    {
        if (_status.Update(WSNetMgr.Instance.GetState(), Time.DeltaTime))
        {
            if (_view is not null)
            {
                _view.com_btnStatus.c0.selectedIndex = 1;
            }

            Channel.current?.OnEventParam(NetworkErrorEvent, _status.ShownState + "," + (IsLoadingOpen() ? "False" : "True"));
        }

        if (_view is not null)
        {
            _view.text5.text = _status.StatusText;
            _view.text8.text = _status.CountdownText;
        }
    }

    /// <summary>Shows the count-down from <paramref name="seconds"/>, or hides it (null).</summary>
    public void ShowCountdown(int? seconds)
    {
        _status.Countdown = seconds ?? 0;
        if (_view is not null)
        {
            _view.text8.visible = seconds is not null;
        }
    }

    protected override void OnClose() => _status.Reset();

    private void OnRetry()
    {
        var state = WSNetMgr.Instance.GetState();
        if (state is ConnectionState.LoginFailed_MustDelay or ConnectionState.PreferencesParseError or ConnectionState.ConfigParseError)
        {
            return;
        }

        Retry?.Invoke();
    }

    private void OnFeedback() =>
        Channel.current?.Feedback(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Error: Network error: {0}, GameSence Shown: {1}", _status.StatusText, IsLoadingOpen()));

    private static bool IsLoadingOpen() => FruitMerge.Client.UI.UIMgr.HasInstance && FruitMerge.Client.UI.UIMgr.Instance!.IsExistUI("LoadingUI");
}
