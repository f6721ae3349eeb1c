using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Guidance;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Invite;

/// <summary>
/// The invitation screen with its reward tiers: opens the view, sends the code of the friend who invited the player,
/// shows the server's refusal, and works out the first-invite reward when the cash-out switch changes.
/// </summary>
public sealed class NewMakeup_InviteUICtrl : SingleViewUICtrl<NewMakeup_InviteUI>
{
    public const string Tag = "[NewMakeup_InviteUICtrl]";
    public const int CodeLength = 7;
    public const string WrongCodeKey = "Please_input_correct_code";
    public const string NotSentTip = "NETWORK ERROR, PLEASE TRY AGAIN";
    public const string BlacklistLog = "黑名单，无法得到首次邀请奖励";
    public const string GuidanceDoneLog = "强制引导结束! 弹出pp卡奖励!";

    private readonly Action<object?> _open;
    private readonly Action<object?> _close;
    private readonly Action<object?> _onGiftsSwitch;
    private readonly Action<BaseS2CJsonProto> _onInvited;

    public NewMakeup_InviteUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
        _onGiftsSwitch = _ => CheckFirstInviteReward();
        _onInvited = OnS2C_invited;
    }

    public NewMakeup_InviteModel? Model { get; private set; }

    /// <summary>A code is on its way; its reply closes the wait view.</summary>
    public bool IsWaiting { get; private set; }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenNewMakeup_InviteUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseNewMakeup_InviteUI;

    protected override NewMakeup_InviteUI CreateView() => new(this);

    protected override void OnInit() => Model = ModuleMgr.Instance.GetModel(ModelNames.NewMakeup_InviteModel) as NewMakeup_InviteModel;

    protected override void OnDispose()
    {
        IsWaiting = false;
        CloseUI(null);
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenNewMakeup_InviteUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseNewMakeup_InviteUI, _close);
        CtrlDispatcher!.AddListener(CtrlMsg.GiftsSwitchChanged, _onGiftsSwitch);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenNewMakeup_InviteUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseNewMakeup_InviteUI, _close);
        CtrlDispatcher!.RemoveListener(CtrlMsg.GiftsSwitchChanged, _onGiftsSwitch);
    }

    protected override void AddServerListener() => WSNetDispatcher?.AddListener(ProtoNames.S2C_invited, _onInvited);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemoveListener(ProtoNames.S2C_invited, _onInvited);

    /// <summary>Sends a code of exactly seven characters; any other is refused with the localised tip.</summary>
    public void SubmitInviteCode(string? code)
    {
        if (string.IsNullOrEmpty(code) || code.Length != CodeLength)
        {
            InfoHelper.Instance.ShowTipsText(LanguageCtrl.Get(WrongCodeKey));
            return;
        }

        if (!new C2S_invited { data = new C2S_invited_data { code = code } }.Send())
        {
            // nothing is on its way, so nothing waits
            LogUtil.LogWarning(Tag + "the invite code could not be sent");
            InfoHelper.Instance.ShowTipsText(NotSentTip);
            return;
        }

        if (Model is not null)
        {
            Model.enteredCode = code;
        }

        IsWaiting = true;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameLoadingUI, new IndexOpenArgs(-1, null));
    }

    public void OnS2C_invited(BaseS2CJsonProto proto)
    {
        ArgumentNullException.ThrowIfNull(proto);
        IsWaiting = false;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        if (!string.IsNullOrEmpty(proto.err))
        {
            InfoHelper.Instance.ShowTipsText(proto.err);
        }
    }

    /// <summary>
    /// The first-invite reward the player's code earns: an invitation code's own reward, else the common one. It is
    /// worked out only; nothing is shown or paid here. Null while the cash-out switch is off.
    /// </summary>
    public RewardCardInfo? CheckFirstInviteReward()
    {
        if (!InfoHelper.Instance.IsGiftsSwitchOn())
        {
            LogUtil.LogError(BlacklistLog);
            return null;
        }

        var record = new RewardCardInfo { type = 1, isVideo = false };
        var code = Model?.enteredCode;
        var codeRow = string.IsNullOrEmpty(code)
            ? null
            : SpecialInviteRewardVOModel.Instance.GetVOList().FirstOrDefault(row => string.Equals(row.code?.Trim(), code, StringComparison.Ordinal));
        if (codeRow is not null)
        {
            record.vo = codeRow;
            record.fieldName = "reward";
            record.value = codeRow.reward;
        }
        else
        {
            record.vo = ExchangeCommonVOModel.Instance.GetVOByStaticKey(GameUtil.InviteCashRow);
            record.fieldName = "staticValue";
            record.value = ExchangeCommonVOStatic.InviteRewardPPCash;
        }

        if (ModuleMgr.Instance.GetModel(ModelNames.GuidanceModel) is GuidanceModel guidance && guidance.IsAllGuidanceDone())
        {
            LogUtil.Log(GuidanceDoneLog);
        }

        return record;
    }
}
