/*
 * Draws the trial model's state and runs two one-second timers, one for the online time left and
 * one for the pause between videos. Refresh is the centre: it writes the texts, picks the page
 * through UpdateState and restarts both timers. A timer that reaches its end stops itself and
 * calls Refresh again, which moves the screen to its next page. Times left are recomputed from the
 * model's end moments at each tick, so a late tick causes no drift. Closing stops both timers.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.UI.Widgets;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.PayPalTrial;

/// <summary>The PayPal trial screen: the amount, the online and friends steps, the online countdown and the video that cuts it.</summary>
public sealed class PayPalTrialUI : BaseUI
{
    /// <summary>The state controller's pages.</summary>
    public const int RunningPage = 0;
    public const int CooldownPage = 1;
    /// <summary>
    /// Online time is reached but friends are still missing.
    /// </summary>
    public const int FriendsMissingPage = 2;
    public const int RedeemPage = 3;

    private readonly PayPalTrialUICtrl _ctrl;
    /// <summary>
    /// Set by OnInit during base construction, when _ctrl is still null; OnInit must therefore not
    /// use the ctrl.
    /// </summary>
    private PayPalTrialModel? _model;
    /// <summary>
    /// Non-null exactly while the loop timer is registered, which is what IsOnlineCountdownRunning
    /// reports.
    /// </summary>
    private TimerTask? _onlineTimer;
    private TimerTask? _adTimer;

    public PayPalTrialUI(PayPalTrialUICtrl uiCtrl)
        : base(uiCtrl)
    {
        _ctrl = uiCtrl;
        Name = "PayPalTrialUI";
    }

    public CS610_paypalTrial.com_paypalTrial? Root { get; private set; }

    public GButton? CloseButton => Root?.button4;

    public CS610_paypalTrial.btn_cutTime? CutTimeButton => Root?.btn_cutTime;

    public GButton? ShareButton => Root?.button9;

    public GButton? RedeemButton => Root?.button25;

    public GButton? FriendsButton => Root?.button30;

    public GTextField? AmountText => Root?.text3;

    public GTextField? HoursText => Root?.text8;

    public GTextField? MinutesText => Root?.text13;

    public GTextField? SecondsText => Root?.text14;

    public GTextField? FriendsProgressText => Root?.text15;

    public GTextField? OnlineProgressText => Root?.text20;

    public GTextField? CooldownText => Root?.text23;

    public bool IsOnlineCountdownRunning => _onlineTimer is not null;

    public bool IsAdCooldownRunning => _adTimer is not null;

    /// <summary>Hours, minutes and seconds joined by ":", two digits at least; hours are not limited.</summary>
    public static string FormatCountdown(int seconds)
    {
        // A moment already past shows as zero instead of negative parts.
        if (seconds < 0)
        {
            return "00:00:00";
        }

        // For example 3725 gives 1 hour, 125 / 60 = 2 minutes and 5 seconds, so "01:02:05"; 360000
        // gives "100:00:00".
        return CountdownFormat.TwoDigits(seconds / 3600) + ":" + CountdownFormat.TwoDigits(seconds % 3600 / 60) + ":"
            + CountdownFormat.TwoDigits(seconds % 60);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point: 0.5 gives "-0.5H Time" whatever the device's
    /// language.
    /// </summary>
    public static string CutTimeTitle(float hours) => "-" + hours.ToString(CultureInfo.InvariantCulture) + "H Time";

    /// <summary>The state page and whether the video button may be pressed (none: it keeps its state).</summary>
    public static (int Page, bool? CutEnabled) ChooseState(PayPalTrialModel model)
    {
        var now = model.Now();
        // Checked first, because once the online time is reached videos no longer matter and only
        // the friend count decides the page.
        if (model.IsOnlineTimeReached())
        {
            return (model.FriendCount() >= model.RequireFriendsCount ? RedeemPage : FriendsMissingPage, null);
        }

        // A video is on offer only while enough online time is left and today's limit is not used
        // up; otherwise the countdown page shows with the button off.
        if (!model.IsNearOnlineEnd() && model.TodayAdCount < model.AdsDailyLimit)
        {
            // The comparison is strict: with NextAdTime = 100 the button is still off at 100 and
            // comes on at 101.
            return model.NextAdTime - now < 0 ? (RunningPage, true) : (CooldownPage, false);
        }

        return (RunningPage, false);
    }

    public void Refresh()
    {
        if (Root is not { } root || _model is not { } model)
        {
            return;
        }

        var info = InfoHelper.Instance;
        root.btn_cutTime.text1.text = CutTimeTitle(model.AdsReduceTime);
        // The dollar amount is converted at the player's rate and shown with two decimals: 10
        // dollars at a rate of 0.9 reads 9.00 after the currency.
        root.text3.text = info.GetRedeemCurrency() + " " + (info.GetRedeemUsdRate() * model.FirstRedeemUsd).ToString("F2", CultureInfo.InvariantCulture);
        // The online step counts as a single task, so it reads 0/1 until the time is reached and
        // 1/1 afterwards.
        root.text20.text = "( " + (model.IsOnlineTimeReached() ? 1 : 0).ToString(CultureInfo.InvariantCulture) + "/"
            + model.OnlineTarget().ToString(CultureInfo.InvariantCulture) + " )";
        root.text15.text = "( " + model.FriendCount().ToString(CultureInfo.InvariantCulture) + "/"
            + model.RequireFriendsCount.ToString(CultureInfo.InvariantCulture) + " )";
        // Runs before the timers start and never starts one itself, so StopAdCooldown can call it
        // without looping back into Refresh.
        UpdateState();
        StartOnlineCountdown();
        StartAdCooldown();
    }

    public void UpdateState()
    {
        if (Root is not { } root || _model is not { } model)
        {
            return;
        }

        var (page, cutEnabled) = ChooseState(model);
        root.c0.selectedIndex = page;
        // No value means the button keeps what it had, as on the redeem and friends-missing pages.
        if (cutEnabled is { } enabled)
        {
            SetCutEnabled(enabled);
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS610_paypalTrial";
        info.ComponentName = "com_paypalTrial";
        info.Layer = UILayer.Normal;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
        info.ShowMask = true;
    }

    // runs inside the base constructor, before this view's own fields are set
    protected override void OnInit() => _model = ModuleMgr?.GetModel(ModelNames.PayPalTrialModel) as PayPalTrialModel;

    protected override void OnBind()
    {
        Root = RootComponent as CS610_paypalTrial.com_paypalTrial;
        if (Root is not { } root)
        {
            return;
        }

        root.button4.title = "Close";
        root.button9.title = "Share";
        root.button25.title = "Redeem";
        root.button30.title = "Friends";
        root.text24.text = string.Empty;
        // Set replaces the earlier handler, so binding again would not make one press count twice.
        root.button4.onClick.Set(_ctrl.OnClickClose);
        root.button25.onClick.Set(_ctrl.OnClickRedeem);
        root.btn_cutTime.onClick.Set(_ctrl.OnClickWatchAd);
        root.button9.onClick.Set(PayPalTrialUICtrl.OnClickShare);
        root.button30.onClick.Set(_ctrl.OnClickFriends);
    }

    protected override void OnOpenBefore(object? argument)
    {
        if (Root is not { } root)
        {
            return;
        }

        // A known starting state: ChooseState may leave the button alone, and Refresh does nothing
        // without a model, so the button must already be off here.
        root.c0.selectedIndex = CooldownPage;
        SetCutEnabled(false);
        Refresh();
    }

    protected override void OnClose()
    {
        StopOnlineCountdown();
        StopAdCooldown();
    }

    private void SetCutEnabled(bool enabled)
    {
        if (Root is { } root)
        {
            // Graying only changes the look; touchable is what blocks the press.
            root.btn_cutTime.grayed = !enabled;
            root.btn_cutTime.touchable = enabled;
        }
    }

    private void StartOnlineCountdown()
    {
        // Refresh can run while a timer is active, so the old one goes first; otherwise two timers
        // would tick side by side.
        StopOnlineCountdown();
        if (_model is not { } model || model.OnlineEndTime - model.Now() < 0)
        {
            return;
        }

        // Fills the fields at once instead of leaving them blank or reset until the first timer
        // tick a second later.
        OnlineTick(null);
        if (_onlineTimer is null && model.OnlineEndTime - model.Now() > 0)
        {
            _onlineTimer = TimerUtil.GetTimer().AddLoopTimer(1f, OnlineTick);
        }
    }

    private void OnlineTick(TimerTask? task)
    {
        if (_model is not { } model || Root is not { } root)
        {
            return;
        }

        var remaining = model.OnlineEndTime - model.Now();
        if (remaining <= 0)
        {
            StopOnlineCountdown();
            // Only a real timer tick refreshes. The direct call with null comes from Refresh
            // itself, and at exactly 0 seconds left it would otherwise call itself without end.
            if (task is not null)
            {
                Refresh();
            }

            return;
        }

        var parts = FormatCountdown(remaining).Split(':');
        if (parts.Length >= 3)
        {
            root.text8.text = parts[0];
            root.text13.text = parts[1];
            root.text14.text = parts[2];
        }
    }

    private void StopOnlineCountdown()
    {
        // Without a running timer the fields are left alone; the zeros below are written only when
        // a countdown really ends or restarts.
        if (_onlineTimer is not { } timer)
        {
            return;
        }

        TimerUtil.GetTimer().RemoveTimer(timer);
        _onlineTimer = null;
        if (Root is { } root)
        {
            root.text8.text = "000";
            root.text13.text = "00";
            root.text14.text = "00";
        }
    }

    private void StartAdCooldown()
    {
        StopAdCooldown();
        // At exactly 0 the timer still starts, matching ChooseState, which keeps the cooldown page
        // for that second.
        if (_model is not { } model || model.NextAdTime - model.Now() < 0)
        {
            if (Root is { } root)
            {
                root.text23.text = string.Empty;
            }

            return;
        }

        _adTimer = TimerUtil.GetTimer().AddLoopTimer(1f, AdTick);
    }

    private void AdTick(TimerTask task)
    {
        if (_model is not { } model || Root is not { } root)
        {
            return;
        }

        var remaining = model.NextAdTime - model.Now();
        if (remaining <= 0)
        {
            // At 0 seconds left, Refresh starts the timer once more; the tick at -1 then stops it,
            // clears the text and lets ChooseState enable the button.
            StopAdCooldown();
            Refresh();
            return;
        }

        root.text23.text = CountdownFormat.FormatMinSec(remaining);
    }

    private void StopAdCooldown()
    {
        if (_adTimer is not { } timer)
        {
            return;
        }

        TimerUtil.GetTimer().RemoveTimer(timer);
        // Cleared before UpdateState so that IsAdCooldownRunning is already false when the page is
        // chosen.
        _adTimer = null;
        // The page and button depend on the cooldown, so they are chosen again as soon as its
        // timer is gone.
        UpdateState();
    }
}
