using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>Opens the redeem screen (while gifts are on) and redraws it on account and catalogue changes.</summary>
public sealed class RedeemUICtrl : SingleViewUICtrl<RedeemUI>
{
    public const string NotOpenTip = "Function not open";

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenRedeemUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseRedeemUI;

    public override void OpenUI(object? argument)
    {
        if (!InfoHelper.Instance.IsGiftsSwitchOn())
        {
            InfoHelper.Instance.ShowTipsText(NotOpenTip);
            return;
        }

        // a view the UI manager closed by itself is forgotten first
        if (View is { IsClosed: true })
        {
            base.CloseUI(null);
        }

        if (View is not null)
        {
            return;
        }

        base.OpenUI(argument);
        CtrlDispatcher!.Dispatch(CtrlMsg.RedeemUIOpened, null);
    }

    /// <summary>Opens the gift wallet on the records of the page shown.</summary>
    public void OpenWallet() => UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenGiftWalletUI, View?.GetPage() ?? 0);

    protected override RedeemUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenRedeemUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseRedeemUI, CloseUI);
        CtrlDispatcher!.AddListener(CtrlMsg.InfoUpdated, OnInfoUpdated);
        CtrlDispatcher.AddListener(CtrlMsg.RedeemHistoryUpdated, OnGiftListLoaded);
        CtrlDispatcher.AddListener(CtrlMsg.PayPalTrialRedeem, OnPayPalRowsChanged);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenRedeemUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseRedeemUI, CloseUI);
        CtrlDispatcher!.RemoveListener(CtrlMsg.InfoUpdated, OnInfoUpdated);
        CtrlDispatcher.RemoveListener(CtrlMsg.RedeemHistoryUpdated, OnGiftListLoaded);
        CtrlDispatcher.RemoveListener(CtrlMsg.PayPalTrialRedeem, OnPayPalRowsChanged);
    }

    private RedeemUI? OpenView => View is { IsClosed: false } view ? view : null;

    private void OnInfoUpdated(object? payload) => OpenView?.RefreshAll();

    private void OnGiftListLoaded(object? payload)
    {
        if (OpenView?.GiftItem is { } item)
        {
            item.SetCount();
            item.Refresh();
        }
    }

    private void OnPayPalRowsChanged(object? payload)
    {
        if (OpenView?.PayPalItem is { } item)
        {
            item.SetCount();
            item.Refresh();
        }
    }
}
