using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util.Consts;

namespace FruitMerge.Client.Features.VIP;

/// <summary>Opens the VIP page when the subscription may be offered to this player and the store can sell.</summary>
public sealed class VIPUICtrl : SingleViewUICtrl<VIPUI>
{
    public const string NetworkErrorTip = "Network error, request failed.";
    public const string OpenEvent = "lc_game_subscription_open";

    private readonly Action<object?> _open;
    private readonly Action<object?> _close;

    public VIPUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
    }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenVIPUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseVIPUI;

    /// <summary>Whether the subscription may be offered to this player; the purchase ctrl's answer by default.</summary>
    public Func<bool> CanShowOffer { get; set; } = static () =>
        IAPCtrl.Instance?.CanShowIap(ExchangeCommonVOStatic.ForceSubscriptionOpenDay, ExchangeCommonVOStatic.OpenSubscriptionPpValue) == true;

    /// <summary>Whether the store can sell now; the purchase ctrl's answer by default.</summary>
    public Func<bool> StoreAvailable { get; set; } = static () => IAPCtrl.Instance?.IsIapAvailable() == true;

    public override void OpenUI(object? argument)
    {
        if (!CanShowOffer())
        {
            return;
        }

        if (!StoreAvailable())
        {
            AppFacade.ShowTips(NetworkErrorTip);
            return;
        }

        if (View is not null)
        {
            return;
        }

        base.OpenUI(argument);
        CoreSDK.Current?.LogNormal(NewYearLossKey.Key, OpenEvent);
    }

    protected override VIPUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenVIPUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseVIPUI, _close);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenVIPUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseVIPUI, _close);
    }
}
