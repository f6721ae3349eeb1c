using System.Globalization;
using FruitMerge.Client.Cashout.Common;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>
/// The code screen of the phone verification: sends the typed code; an accepted code is announced the way the
/// platform announces a number it verified itself, so the account stores it and a waiting redeem goes on.
/// </summary>
public sealed class VerifyCodeUICtrl : SingleViewUICtrl<VerifyCodeUI>
{
    private const string Tag = "[VerifyCodeUICtrl]";

    public string PhoneNumber { get; private set; } = string.Empty;

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenVerifyCodeUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseVerifyCodeUI;

    public override void OpenUI(object? argument)
    {
        if (View is { IsClosed: true })
        {
            base.CloseUI(null);
        }

        if (View is null)
        {
            base.OpenUI(argument as string ?? string.Empty);
        }
    }

    public void VerifyCode(string number, string? code)
    {
        var request = new C2S_verify_code { data = new C2S_verify_code_data { phone_number = number, code = code } };
        if (!request.Send())
        {
            LogUtil.LogWarning(Tag + "the code was not sent");
            InfoHelper.Instance.ShowTipsText(Exchange_CommonCtrl.NetworkTip);
            return;
        }

        PhoneNumber = number;
        UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenGameLoadingUI, null);
    }

    protected override VerifyCodeUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenVerifyCodeUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseVerifyCodeUI, CloseUI);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenVerifyCodeUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseVerifyCodeUI, CloseUI);
    }

    protected override void AddServerListener() => WSNetDispatcher!.AddListener(nameof(S2C_verify_code), OnVerifyCode);

    protected override void RemoveServerListener() => WSNetDispatcher!.RemoveListener(nameof(S2C_verify_code), OnVerifyCode);

    private void OnVerifyCode(BaseS2CJsonProto proto)
    {
        if (proto is not S2C_verify_code reply)
        {
            return;
        }

        var status = reply.data?.status ?? 0;
        switch (GetVerifyCodeUICtrl.Judge(reply, status))
        {
            case VerifyOutcome.ServerError:
                InfoHelper.Instance.ShowTipsText(reply.err ?? string.Empty);
                UICtrlDispatcher!.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
                CloseUI(null);
                break;
            case VerifyOutcome.Accepted:
                UICtrlDispatcher!.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
                LogUtil.Log("[OnS2CVerifyCode] verified mobile " + LogMask.Secret(PhoneNumber));
                ChannelDispatcher.Instance?.Dispatch(ChannelRawMsg.OnAccountKitMobile, PhoneNumber);
                CloseUI(null);
                break;
            default:
                // no error yet not accepted: the player is told and may type the code again
                LogUtil.LogWarning(Tag + "code refused, status " + status.ToString(CultureInfo.InvariantCulture));
                UICtrlDispatcher!.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
                InfoHelper.Instance.ShowTipsText(GetVerifyCodeUICtrl.RejectedTip);
                break;
        }
    }
}
