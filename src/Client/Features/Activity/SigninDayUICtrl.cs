using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Activity;

/// <summary>
/// Opens the activity's sign-in days (once while they stand) and closes them; it keeps the rows whose cash is
/// still flying, so a second press cannot pay a row twice.
/// </summary>
public sealed class SigninDayUICtrl : SingleViewUICtrl<SigninDayUI>
{
    private readonly HashSet<int> _claiming = [];

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenSigninDayUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseSigninDayUI;

    public bool IsClaiming(int id) => _claiming.Contains(id);

    public void StartClaim(int id) => _claiming.Add(id);

    public void EndClaim(int id) => _claiming.Remove(id);

    protected override SigninDayUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => _claiming.Clear();

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenSigninDayUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseSigninDayUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenSigninDayUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseSigninDayUI, CloseUI);
    }
}
