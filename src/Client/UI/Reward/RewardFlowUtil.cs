/*
 * Carries a reward through its stages as static helpers. The Create methods roll an offer into a
 * RewardCardInfo, OpenRewardReceive sends it to its view, and the Add and Apply methods pass the
 * amount on together with the row and field that justify it. The Show animations share Fly, which
 * finds the open money bar and asks for the icon transition by message. Callbacks drive the flow,
 * so most paths that skip an animation still run them.
 */
using System.Globalization;
using System.Numerics;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Reward;

/// <summary>
/// Moves a reward from its offer to the balance: the receive view, the rewarded video, the fly of icons to the money
/// bar with the counting text, the balance request at its end, and the black cross-fade between two states.
/// </summary>
public static class RewardFlowUtil
{
    /// <summary>
    /// FindMoneyBar looks the view up under this name, so the two must stay equal.
    /// </summary>
    public const string MoneyViewName = "MoneyUI";
    public const string VideoPlacement = "RewardVideo_fs_mediation";
    public const float BlackFadeSeconds = 0.7f;
    public const string CommonPackage = "A000_common";
    public const string NewMakeupPackage = "A001_common_newMakeup";

    /// <summary>
    /// Looked up at each use and null while no manager exists, so callers here go through a null
    /// check.
    /// </summary>
    private static UIMgr? Mgr => UIMgr.HasInstance ? UIMgr.Instance : null;

    /// <summary>
    /// The static property would otherwise keep the delegate, and whatever it captured, after the
    /// run has ended.
    /// </summary>
    static RewardFlowUtil() => RunState.OnRunEnd(typeof(RewardFlowUtil), () => VideoShower = null);

    /// <summary>Shows a rewarded video for a placement and answers whether it was watched; none uses the channel manager's.</summary>
    public static Action<string, Action<bool>>? VideoShower { get; set; }

    /// <summary>
    /// Invariant culture keeps the decimal point whatever the device's language: 1234.5 gives
    /// "$1234.50", without a thousands separator.
    /// </summary>
    public static string MoneyText(double value) => "$" + value.ToString("f2", CultureInfo.InvariantCulture);

    public static string DiamondText(double value) => value.ToString("f0", CultureInfo.InvariantCulture);

    /// <summary>
    /// The callback hears of both outcomes and runs before the count goes up, so it still reads the
    /// old watch count.
    /// </summary>
    public static void WatchVideo(Action<bool>? callback) => ShowVideo(ok =>
    {
        callback?.Invoke(ok);
        if (ok)
        {
            CountVideo();
        }
    });

    /// <summary>
    /// Here the count goes up before the action, which therefore reads the new value; an unwatched
    /// video ends silently, with no call to the action.
    /// </summary>
    public static void WatchVideoSucceed(Action? action) => ShowVideo(ok =>
    {
        if (!ok)
        {
            return;
        }

        CountVideo();
        action?.Invoke();
    });

    /// <summary>The icon a reward of that kind flies with (and its pop-up shows); none for other kinds or when its package is not loaded.</summary>
    public static string? RewardIconURL(int kind) => kind switch
    {
        RewardKinds.PayPal => UIPackage.GetItemURL(CommonPackage, "icon_paypal"),
        RewardKinds.Amazon => UIPackage.GetItemURL(NewMakeupPackage, "icon_amazon2"),
        RewardKinds.Diamond => UIPackage.GetItemURL(CommonPackage, "icon_diamonds"),
        _ => null,
    };

    /// <summary>
    /// The balance is read at the moment of the call and becomes the start of the counting text, so
    /// call this before the amount is added to it.
    /// </summary>
    public static void ShowPPAnim(Action? callback, double amount) =>
        Fly(callback, amount, b => b.btn_pp, InfoHelper.Instance.GetSpecCoinPP(), RewardIconURL(RewardKinds.PayPal), MoneyText);

    public static void ShowAWSAnim(Action? callback, double amount) =>
        Fly(callback, amount, b => b.btn_amazon, InfoHelper.Instance.GetSpecCoinAWS(), RewardIconURL(RewardKinds.Amazon), MoneyText);

    /// <summary>The bar has no diamond button: diamonds land on the Amazon button, whose text the next refresh rewrites.</summary>
    public static void ShowDiamondAnim(Action? callback, double amount) =>
        Fly(callback, amount, b => b.btn_amazon, PreferencesMgr.Instance.GetCredit(), RewardIconURL(RewardKinds.Diamond), DiamondText);

    /// <summary>
    /// Step A runs under full black after 0.7 seconds, step B once the cover has faded out again at
    /// 1.4 seconds. Without the package both run at once, one after the other, so the caller's flow
    /// still goes on.
    /// </summary>
    public static void ShowBlackAnim(Action? stepA, Action? stepB)
    {
        var cover = G001_main.com_blackAnim.CreateInstance();
        if (cover is null)
        {
            LogUtil.LogError("[RewardFlowUtil]G001_main is not loaded: the black cover is skipped");
            stepA?.Invoke();
            stepB?.Invoke();
            return;
        }

        var root = GRoot.inst;
        cover.SetSize(root.width, root.height);
        Mgr?.SetUILayerAddTop(cover, UILayer.System);
        var black = cover.graph0;
        // Made transparent before the first tween step, so the cover does not flash black when it
        // is added.
        black.alpha = 0f;
        Tweening.To(0f, 1f, BlackFadeSeconds, a => black.alpha = a)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Run(stepA, "step A");
                Tweening.To(1f, 0f, BlackFadeSeconds, a => black.alpha = a)
                    .SetEase(Ease.Linear)
                    .OnComplete(() =>
                    {
                        // Step B runs while the invisible cover is still in place; Run catches its
                        // exception, so the Dispose after it is reached.
                        Run(stepB, "step B");
                        cover.Dispose();
                    });
            });
    }

    public const string CongratulatePath = "Effect/Congratulate";
    public const float CongratulateSeconds = 3f;

    /// <summary>Shows congratulation effect <paramref name="number"/> inside the holder, twice its size, for 3 seconds.</summary>
    public static void ShowCongratulate(GGraph holder, int number)
    {
        // The number is appended to the path, so 2 loads "Effect/Congratulate2"; a number without
        // an effect is logged and nothing is shown.
        var effect = ResMgr.Instance.InstantiateSceneObject(CongratulatePath + number.ToString(CultureInfo.InvariantCulture));
        if (effect is null)
        {
            LogUtil.LogError("[RewardFlowUtil]no congratulation effect " + number.ToString(CultureInfo.InvariantCulture));
            return;
        }

        UIToolkitHelper.AttachSceneObject(holder, effect);
        effect.Transform.LocalScale *= 2f;
        TimerUtil.GetUnscaledSimpleTimer().AddTimer(CongratulateSeconds, () => EngineObject.Destroy(effect));
    }

    /// <summary>
    /// Returns a reward kind, 5 for Amazon or 1 for PayPal; with either gate closed the answer is 1
    /// without a draw.
    /// </summary>
    public static int PickRewardCardKind()
    {
        if (!InfoHelper.Instance.IsGiftsSwitchOn() || !LobbyGates.IsFastExchangeOpen())
        {
            return 1;
        }

        // The first entry is the PayPal share: at 0.7 a draw of 0.8 gives 5 and a draw of 0.7
        // gives 1. A missing or empty table counts as 1, which a draw between 0 and 1 cannot
        // exceed.
        var first = ExchangeCommonVOStatic.PpAmazonProbability is { Length: > 0 } p ? p[0] : 1f;
        return RandomUtil.Random01() > first ? 5 : 1;
    }

    /// <summary>
    /// Each call rolls a new amount, so keep the returned record from offer to credit instead of
    /// creating it again.
    /// </summary>
    public static RewardCardInfo CreatePayPalReward()
    {
        var row = GameUtil.GetCurrentPayPalCard();
        return new RewardCardInfo
        {
            type = 1,
            vo = row,
            value = GameUtil.RollPayPalCardAmount(),
            fieldName = GameUtil.GetPayPalRewardTag(),
            isVideo = GameUtil.IsPayPalCardVideo(row),
        };
    }

    /// <summary>
    /// With no current row the record is still built, with isVideo false, but HasOrigin later
    /// refuses to credit it.
    /// </summary>
    public static RewardCardInfo CreateAmazonReward()
    {
        var row = GameUtil.GetCurrentAmazonCard();
        return new RewardCardInfo
        {
            type = 5,
            vo = row,
            isVideo = row?.isVideo ?? false,
            value = GameUtil.RollAmazonCardAmount(),
            fieldName = AmazonCardVOField.AmazonValue,
        };
    }

    /// <summary>
    /// The result is true whenever the dispatch returns; it does not tell whether a view opened.
    /// </summary>
    public static bool OpenRewardReceive(RewardCardInfo record)
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardReceiveUI, record);
        return true;
    }

    public static void AddRewardToPreferences(RewardCardInfo record)
    {
        if (HasOrigin(record))
        {
            // HasOrigin has just checked the row and the field name, which is what allows the
            // null-forgiving marks here and in the two methods below.
            PreferencesMgr.Instance.SendSpecCoinChange(record.value, record.vo!, record.fieldName!);
        }
    }

    /// <summary>Diamonds come whole: the amount cut towards zero, as shown and as applied.</summary>
    public static int AppliedDiamonds(float amount) => (int)amount;

    public static void AddRewardToInfo(RewardCardInfo record)
    {
        if (HasOrigin(record))
        {
            // A value of 3.9 is credited as 3 diamonds.
            InfoHelper.Instance.ChangeDiamond(AppliedDiamonds(record.value), record.vo!, record.fieldName!, null);
        }
    }

    public static void ApplyAmazonReward(RewardCardInfo record)
    {
        if (HasOrigin(record))
        {
            PreferencesMgr.Instance.SendAwsCoinChange(record.value, record.vo!, record.fieldName!);
        }
    }

    /// <summary>The open money bar's component, or none.</summary>
    public static G002_basicInfo.com_basicInfo? FindMoneyBar() =>
        Mgr?.GetDynamicUI(MoneyViewName)?.RootComponent is G002_basicInfo.com_basicInfo { isDisposed: false } bar ? bar : null;

    /// <summary>
    /// Common path of the three reward animations: pick chooses the button, format writes the
    /// counting text. With no open bar there is nothing to fly to, so the callback runs at once.
    /// </summary>
    private static void Fly(Action? callback, double amount, Func<G002_basicInfo.com_basicInfo, GButton> pick, double oldValue, string? iconURL, Func<double, string> format)
    {
        var bar = FindMoneyBar();
        if (bar is null)
        {
            callback?.Invoke();
            return;
        }

        var button = pick(bar);
        // Relies on the button's child order: icon at index 1, text at index 2. Reordering them in
        // the package makes this cast throw or sends the icons to the wrong place.
        var text = (GTextField)button.GetChildAt(2);
        var icon = button.GetChildAt(1);
        var context = new RewardFlowContext { text = text, callback = callback, iconURL = iconURL, formatter = format };
        // The icon's own origin in root coordinates, since the flying icons are not children of
        // the button.
        var target = icon.LocalToRoot(Vector2.Zero, GRoot.inst);
        // The text counts from the old balance to the sum: 12.5 with an amount of 0.3 ends at
        // 12.8.
        PlayItemRewardTransition(oldValue, oldValue + amount, target, context, button);
    }

    private static void PlayItemRewardTransition(double oldValue, double newValue, Vector2 target, RewardFlowContext context, GObject button)
    {
        // With the feature off the animation is skipped, but the callback must still run or the
        // waiting flow would stop here.
        if (!FeatureFlags.RewardTransition)
        {
            context.callback?.Invoke();
            return;
        }

        var args = new RewardFlyArgs(oldValue, newValue, context.callback)
        {
            rewardType = RewardFlyArgs.ByContext,
            context = context,
            targetPosition = new Vector3(target, 0f),
            textField = context.text,
            targetObject = button,
        };
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTransitionUI, args);
    }

    private static void ShowVideo(Action<bool> answer)
    {
        // A set VideoShower replaces the channel manager entirely; both get the same placement and
        // answer through the same callback.
        if (VideoShower is { } show)
        {
            show(VideoPlacement, answer);
        }
        else
        {
            ChannelMgr.Instance.ShowVideoAd(VideoPlacement, answer);
        }
    }

    private static void CountVideo()
    {
        var prefs = PreferencesMgr.Instance;
        prefs.SetWatchAdCount(prefs.GetWatchAdCount() + 1);
    }

    /// <summary>
    /// Guards the three credit methods: without a row and a non-empty field name the reward is
    /// logged with its kind and not sent.
    /// </summary>
    private static bool HasOrigin(RewardCardInfo record)
    {
        if (record.vo is not null && !string.IsNullOrEmpty(record.fieldName))
        {
            return true;
        }

        LogUtil.LogError("[RewardFlowUtil]a reward without its configuration row is not sent: kind " + record.type.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    private static void Run(Action? step, string name)
    {
        try
        {
            step?.Invoke();
        }
        catch (Exception e)
        {
            // the cover must still fade out and go, or the screen stays black and takes every touch
            LogUtil.LogError("[RewardFlowUtil]black cover " + name + " failed: " + e);
        }
    }
}
