using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.UI.Notices;

/// <summary>Opens the network error dialog once and reports the player's answer: reconnect or stay offline.</summary>
public sealed class NetworkErrorUICtrl : BaseUICtrl
{
    private NetworkErrorUI? _view;

    public NetworkErrorUI? View => _view;

    public override void OpenUI(object? argument)
    {
        if (_view is not null)
        {
            return;
        }

        _view = new NetworkErrorUI();
        _view.Create(this);
        _view.Open(argument);
    }

    public override void CloseUI(object? argument)
    {
        if (_view is { IsClosed: false } view)
        {
            _view = null;
            view.Close();
        }
    }

    // the network error ctrl keeps the answer when it lands; the weak-network ctrl acts on the message either way
    public void ShowNetworkError() => CtrlDispatcher.Instance.Dispatch(CtrlMsg.NetworkErrorShownChanged, true);

    public void HideNetworkError() => CtrlDispatcher.Instance.Dispatch(CtrlMsg.NetworkErrorShownChanged, false);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }

    protected override void AddListener() => CtrlDispatcher!.AddListener(CtrlMsg.OpenNetworkErrorUI, OpenUI);

    protected override void RemoveListener() => CtrlDispatcher!.RemoveListener(CtrlMsg.OpenNetworkErrorUI, OpenUI);
}
