/*
 * Turns controller messages and coin balance changes into analytics events. OnInit publishes the
 * instance, and AddListener subscribes to the coin preference and to two controller messages that
 * both lead to ReportGiftsSwitch. Those reports go to ChannelMgr, some to PlatformAccount as well,
 * while coin falls go through StatEventUtil. The static report methods need no instance.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>Reports the gifts switch, the PayPal screens' events and the coins spent.</summary>
public sealed class StatisticCtrl : BaseCtrl
{
    /// <summary>
    /// Used for both adding and removing the coin listener, so the two calls must keep naming the
    /// same key.
    /// </summary>
    public const string CoinChangeKey = "Preferences_coin";
    public const string CoinContentId = "Coin_Null";

    static StatisticCtrl() => RunState.OnRunEnd(typeof(StatisticCtrl), static () => Instance = null);

    public static StatisticCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        // Clears the reference only if it is still this object, so disposing an older controller
        // can't drop a newer one.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddListener()
    {
        PrefsChangeDispatcher<double>.Instance.AddListener(CoinChangeKey, OnCoinChanged);
        CtrlDispatcher?.AddListener(CtrlMsg.ShowScene, OnGiftsSwitch);
        CtrlDispatcher?.AddListener(CtrlMsg.GiftsSwitchChanged, OnGiftsSwitch);
    }

    protected override void RemoveListener()
    {
        // The coin dispatcher is a shared instance, not owned by this controller, so each
        // subscription made in AddListener is undone here.
        PrefsChangeDispatcher<double>.Instance.RemoveListener(CoinChangeKey, OnCoinChanged);
        CtrlDispatcher?.RemoveListener(CtrlMsg.ShowScene, OnGiftsSwitch);
        CtrlDispatcher?.RemoveListener(CtrlMsg.GiftsSwitchChanged, OnGiftsSwitch);
    }

    /// <summary>The account's gifts switch; off while no account information is there.</summary>
    public static bool IsGiftsSwitchOn() => PlatformAccount.Basic?.gifts_switch == true;

    public void ReportGiftsSwitch()
    {
        // The on/off state goes out either way; the event and the duration follow only when the
        // switch is on.
        ReportPayPalTurnOn();
        if (IsGiftsSwitchOn())
        {
            ChannelMgr.Instance.SendEvent(StatisticEventNames.gifts_switch_on);
            ReportGiftsSwitchDuration();
        }
    }

    public static void ReportPayPalTurnOn()
    {
        var on = IsGiftsSwitchOn();
        PlatformAccount.LogUserStatus(StatisticEventNames.PayPal_turn_on, on ? "True" : "False");
        ChannelMgr.Instance.SendEventValue(StatisticEventNames.PayPal_turn_on, on ? "1" : "0");
    }

    /// <summary>
    /// The cast drops the fraction: 12.9 seconds since startup is sent as 12.
    /// </summary>
    public static void ReportGiftsSwitchDuration() =>
        ChannelMgr.Instance.SendEventNumber(StatisticEventNames.gifts_switch_open_duration, (int)Time.RealtimeSinceStartup, true);

    public static void TrackPaypalHomepage() => Track(StatisticEventNames.Paypal_homepage);

    public static void LogPayPalImpression() => Track(StatisticEventNames.PayPal_impression);

    public static void LogPayPalClick() => Track(StatisticEventNames.PayPal_click);

    public static void TrackPayPalRewardSuccess() => Track(StatisticEventNames.PayPal_reward_success);

    private static void Track(string name)
    {
        PlatformAccount.LogUserEvent(name, 1);
        ChannelMgr.Instance.SendEvent(name);
    }

    private void OnGiftsSwitch(object? payload) => ReportGiftsSwitch();

    // only a fall of the balance is a spending; the value sent is the (negative) change
    private static void OnCoinChanged(ValueChange<double> change)
    {
        // A balance going from 100 to 70 sends -30; a rise or an unchanged balance sends nothing.
        var delta = change.newValue - change.oldValue;
        if (delta < 0)
        {
            StatEventUtil.SendSpentCreditsEvent(SpendKind.Coin, CoinContentId, delta);
        }
    }
}
