using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.Net.Login;

/// <summary>
/// The sign-in view's ctrl: opened and closed by its messages, closed when a social account was bound; its buttons
/// start the platform's Facebook or Google sign-in. The view itself comes with the shared screens, so until then an
/// open shows nothing and only marks the view as asked for.
/// </summary>
public sealed class LoginUICtrl : BaseUICtrl
{
    private readonly Action<object?> _open;
    private readonly Action<object?> _close;

    public LoginUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
    }

    /// <summary>Whether the sign-in view is asked to be open.</summary>
    public bool IsOpen { get; private set; }

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => IsOpen = false;

    protected override void AddListener()
    {
        UICtrlDispatcher?.AddListener(UICtrlMsg.OpenLoginUI, _open);
        UICtrlDispatcher?.AddListener(UICtrlMsg.CloseLoginUI, _close);
        CtrlDispatcher?.AddListener(CtrlMsg.MobileBound, _close);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.OpenLoginUI, _open);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.CloseLoginUI, _close);
        CtrlDispatcher?.RemoveListener(CtrlMsg.MobileBound, _close);
    }

    public override void OpenUI(object? argument) => IsOpen = true;

    public override void CloseUI(object? argument) => IsOpen = false;

    public void OnFacebookClick() => Channel.current?.FacebookLogin();

    public void OnGoogleClick() => Channel.current?.GoogleLogin();

    public void OnCloseClick() => CloseUI(null);
}
