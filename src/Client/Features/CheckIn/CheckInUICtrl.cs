using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Framework.Startup;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.CheckIn;

/// <summary>
/// The daily check-in: opens its view (from the activity centre or the start-up popups), sends today's check-in
/// (after a rewarded video on video days) and, when the server takes it, pays the day's diamonds.
/// </summary>
public sealed class CheckInUICtrl : SingleViewUICtrl<CheckInUI>
{
    public const string Tag = "[CheckInUICtrl]";
    public const string VideoFailedTip = "Play video fail,Can't check in";
    public const string BroadcastFormat = "Check In/{0}";
    public const string ClickEvent = "checkin_ui_checkin_btn_click";
    public const string VideoFailedEvent = "checkin_ui_checkin_btn_click_video_failed";
    public const string RefusedEvent = "checkin_ui_checkin_btn_click_failed";

    private readonly Action<object?> _open;
    private readonly Action<object?> _close;
    private readonly Action<object?> _onInfoUpdated;
    private readonly Action<BaseS2CJsonProto> _onReply;

    public CheckInUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
        _onInfoUpdated = _ => View?.Refresh();
        _onReply = OnCheckInReply;
    }

    /// <summary>A check-in is on its way to the server; a second press waits for its answer.</summary>
    public bool IsWaiting { get; private set; }

    public static CheckInDataMgr Data => CheckInDataMgr.Instance;

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenCheckInUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseCheckInUI;

    protected override CheckInUI CreateView() => new(this);

    // the start-up popups ask for the check-in only once a view answers them
    protected override void OnInit() => (IStartupPopupFacts.Current as StartupPopupFacts)?.AddPopup(CtrlMsg.PopupCheckIn);

    protected override void OnDispose()
    {
        IsWaiting = false;
        CloseUI(null);
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenCheckInUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseCheckInUI, _close);
        CtrlDispatcher!.AddListener(CtrlMsg.PopupCheckIn, _open);
        CtrlDispatcher.AddListener(CtrlMsg.InfoUpdated, _onInfoUpdated);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenCheckInUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseCheckInUI, _close);
        CtrlDispatcher!.RemoveListener(CtrlMsg.PopupCheckIn, _open);
        CtrlDispatcher.RemoveListener(CtrlMsg.InfoUpdated, _onInfoUpdated);
    }

    protected override void AddServerListener() => WSNetDispatcher?.AddListener(ProtoNames.S2C_daily_check_in, _onReply);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemoveListener(ProtoNames.S2C_daily_check_in, _onReply);

    public void OnCheckInClick()
    {
        ChannelMgr.Instance.SendEvent(ClickEvent);
        if (IsWaiting || Data.IsCheckInDone())
        {
            return;
        }

        if (Data.GetTodayMode() != CheckInAdMode.Video)
        {
            SendCheckIn();
            return;
        }

        ChannelMgr.Instance.ShowVideoAd(ok =>
        {
            if (ok)
            {
                SendCheckIn();
                return;
            }

            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTipsUI, VideoFailedTip);
            ChannelMgr.Instance.SendEventValue(VideoFailedEvent, "CheckIn");
        });
    }

    /// <summary>The close button: the start-up popups go on, then the view closes.</summary>
    public void OnCloseClick()
    {
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PopupFlowNext, null);
        CloseUIByName(UI.Consts.UINames.CheckInUI, null);
    }

    private void SendCheckIn()
    {
        if (!new C2S_daily_check_in { data = new C2S_daily_check_in_data() }.Send())
        {
            LogUtil.LogWarning(Tag + "the check-in could not be sent; it stays open");
            return;
        }

        IsWaiting = true;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameLoadingUI, null);
    }

    private void OnCheckInReply(BaseS2CJsonProto proto)
    {
        var wasWaiting = IsWaiting;
        IsWaiting = false;
        if (wasWaiting)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        }

        if (!string.IsNullOrEmpty(proto.err))
        {
            LogUtil.LogWarning(Tag + "the server refused the check-in: " + proto.err);
            ChannelMgr.Instance.SendEvent(RefusedEvent);
            return;
        }

        if (!wasWaiting)
        {
            // a reply nobody here asked for pays nothing
            LogUtil.LogWarning(Tag + "a check-in reply came without a check-in waiting; it is dropped");
            return;
        }

        // the figures are the record's before the reply: the next information update moves the day on
        var diamonds = Data.GetTodayReward();
        var row = Data.Row(Data.GetTodayRow());
        CloseUI(null);
        if (row is null)
        {
            LogUtil.LogError(Tag + "no check-in row for day " + Data.GetTodayRow().ToString(CultureInfo.InvariantCulture) + "; nothing is paid");
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.PopupFlowNext, null);
            return;
        }

        PlayDiamondReward(diamonds, row, SendBroadcast);
    }

    /// <summary>
    /// Flies the diamonds to the balance, then closes the congratulation, runs the callback, asks the server for the
    /// credit and lets the start-up popups go on.
    /// </summary>
    public static void PlayDiamondReward(int diamonds, CheckInVO row, Action? callback)
    {
        void Apply()
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseCommonCongratulationUI, null);
            callback?.Invoke();
            InfoHelper.Instance.ChangeDiamond(diamonds, row, CheckInVOField.reward, null);
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.PopupFlowNext, null);
        }

        if (!FeatureFlags.RewardTransition)
        {
            Apply();
            return;
        }

        var credit = Math.Floor(InfoHelper.Instance.GetCredit());
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, new RewardFlyArgs(credit, credit + diamonds, Apply));
    }

    private static void SendBroadcast()
    {
        var def = string.Format(CultureInfo.InvariantCulture, BroadcastFormat, InfoHelper.Instance.GetNickName());
        new C2S_broadcast { data = new C2S_broadcast_data { msg = new BroadcastMsg { def = def } } }.Send();
    }
}
