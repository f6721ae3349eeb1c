using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>
/// Opens the raffle page (gifts on only) and starts its opening steps; on every new state shows the prize or
/// free-claim popup when one is due, then refreshes the page. Its close lets the start-up popups go on.
/// </summary>
public sealed class RaffleUICtrl : SingleViewUICtrl<RaffleUI>
{
    public const string NotOpenTip = "Function not open";
    public const string WinnersEvent = "raffle_watch_more_people_btn_click";

    private readonly Action<object?> _open;
    private readonly Action<object?> _close;
    private readonly Action<object?> _onExtraInfo;
    private readonly Action<object?> _onHistory;

    public RaffleUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
        _onExtraInfo = _ => OnExtraInfoUpdated();
        _onHistory = _ => View?.RefreshLastDraw();
    }

    public RaffleModel? Model { get; private set; }

    /// <summary>Whether gifts are on; the info helper's switch by default.</summary>
    public Func<bool> GiftsSwitch { get; set; } = static () => InfoHelper.Instance.IsGiftsSwitchOn();

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenRaffleUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseRaffleUI;

    public override void OpenUI(object? argument)
    {
        if (!GiftsSwitch())
        {
            InfoHelper.Instance.ShowTipsText(NotOpenTip);
            return;
        }

        if (View is not null)
        {
            return;
        }

        base.OpenUI(argument);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleUIOpened, null);
    }

    /// <summary>Closes the page; the start-up popups wait for this message whether a page was open or not.</summary>
    public override void CloseUI(object? argument)
    {
        base.CloseUI(argument);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PopupFlowNext, null);
    }

    public void ShowWinners()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenLotteryRankUI, null);
        ChannelMgr.Instance.SendEvent(WinnersEvent);
    }

    /// <summary>An unclaimed prize first, else the daily free claim; the popup ctrl ignores it while one is open.</summary>
    public void CheckPrizePopup()
    {
        if (Model?.extraInfo is not { } info)
        {
            return;
        }

        if (info.rank != 0 && info.last_reward == 1)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleRewardPopUI, RafflePopMode.reward);
        }
        else if (info.is_free == 1)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleRewardPopUI, RafflePopMode.freeTacket);
        }
    }

    protected override RaffleUI CreateView() => new RaffleUIEx(this);

    protected override void OnInit() => Model = ModuleMgr?.GetModel(ModelNames.RaffleModel) as RaffleModel;

    protected override void OnDispose() => base.CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenRaffleUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseRaffleUI, _close);
        CtrlDispatcher!.AddListener(CtrlMsg.PopupRaffle, _open);
        CtrlDispatcher.AddListener(CtrlMsg.RaffleDrawResult, _onExtraInfo);
        CtrlDispatcher.AddListener(CtrlMsg.RaffleTicketsChanged, _onHistory);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenRaffleUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseRaffleUI, _close);
        CtrlDispatcher!.RemoveListener(CtrlMsg.PopupRaffle, _open);
        CtrlDispatcher.RemoveListener(CtrlMsg.RaffleDrawResult, _onExtraInfo);
        CtrlDispatcher.RemoveListener(CtrlMsg.RaffleTicketsChanged, _onHistory);
    }

    private void OnExtraInfoUpdated()
    {
        if (View is null)
        {
            return;
        }

        CheckPrizePopup();
        View?.RefreshPage();
    }
}
