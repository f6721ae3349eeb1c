/*
 * Connects game messages to the static OrvantaSDK calls. Entering scene 0 starts the SDK, and the
 * later ShowSceneBefore message reports the game start, which depends on the success flag that
 * start sets. Showing the scene or changing the gifts switch sends the switch state as custom
 * events. The listeners are added and removed under the same channel check, so on another channel
 * no message reaches the SDK through here.
 */
using System.Globalization;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>
/// Drives the publisher SDK from the game's life: starts it when the main scene is entered, reports the game start
/// when the main scene shows, and reports the account's gifts switch. Idle unless the channel is the publisher's.
/// </summary>
public sealed class OrvantaSDKCtrl : BaseCtrl
{
    public const string Tag = "[OrvantaSDKCtrl]";

    static OrvantaSDKCtrl() => RunState.OnRunEnd(typeof(OrvantaSDKCtrl), static () => Instance = null);

    public static OrvantaSDKCtrl? Instance { get; private set; }

    /// <summary>The custom event names the ctrl sends.</summary>
    public static class EventKeys
    {
        public const string GiftsSwitch = "gifts_switch";
        public const string GiftsSwitchOpenDuration = "gifts_switch_open_duration";
    }

    private static bool IsPublisherChannel => Channel.GetPlatformName() == PlatformNameConsts.Orvanta;

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        // A newer controller may already have replaced this one in Instance; disposing the older
        // one must not clear it.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddListener()
    {
        if (!IsPublisherChannel)
        {
            return;
        }

        AppDispatcher.Instance.AddListener(AppMsg.SceneEntered, OnSceneEntered);
        CtrlDispatcher?.AddListener(CtrlMsg.ShowScene, SendGiftsSwitchEvents);
        CtrlDispatcher?.AddListener(CtrlMsg.GiftsSwitchChanged, SendGiftsSwitchEvents);
        CtrlDispatcher?.AddListener(CtrlMsg.ShowSceneBefore, OnMainSceneShown);
        CtrlDispatcher?.AddListener(CtrlMsg.ShowSceneAfter, OnMainSceneShownLast);
        CtrlDispatcher?.AddListener(CtrlMsg.ReloginSuccess, OnRelogin);
    }

    protected override void RemoveListener()
    {
        // Mirrors the check in AddListener: the platform name must be the same at both calls, or
        // the added listeners would stay registered.
        if (!IsPublisherChannel)
        {
            return;
        }

        AppDispatcher.Instance.RemoveListener(AppMsg.SceneEntered, OnSceneEntered);
        CtrlDispatcher?.RemoveListener(CtrlMsg.ShowScene, SendGiftsSwitchEvents);
        CtrlDispatcher?.RemoveListener(CtrlMsg.GiftsSwitchChanged, SendGiftsSwitchEvents);
        CtrlDispatcher?.RemoveListener(CtrlMsg.ShowSceneBefore, OnMainSceneShown);
        CtrlDispatcher?.RemoveListener(CtrlMsg.ShowSceneAfter, OnMainSceneShownLast);
        CtrlDispatcher?.RemoveListener(CtrlMsg.ReloginSuccess, OnRelogin);
    }

    /// <summary>The account's gifts switch; off while no account information is there.</summary>
    public static bool IsGiftsSwitchOn() => PlatformAccount.Basic?.gifts_switch == true;

    // 0 is the main scene
    private static void OnSceneEntered(object? payload)
    {
        // A payload that is not an int is ignored. InitSDK catches its own exception and leaves
        // the flag false, so after a failed start the next entry to scene 0 tries again, while a
        // successful one is not repeated.
        if (payload is int kind && kind == 0 && !OrvantaSDK.IsInitSucceed)
        {
            OrvantaSDK.InitSDK();
        }
    }

    private static void OnMainSceneShown(object? payload)
    {
        // InitSDK does not throw when the bridge fails to start, so this flag is the only sign of
        // it here; the game goes on with just a warning.
        if (OrvantaSDK.IsInitSucceed)
        {
            OrvantaSDK.GameStarted();
            return;
        }

        LogUtil.LogWarning(Tag + "GameStarted Fail OrvantaSDK IsInitSucceed Is False");
    }

    private static void OnMainSceneShownLast(object? payload)
    {
    }

    private static void OnRelogin(object? payload) => OrvantaSDK.OnRelogin();

    private static void SendGiftsSwitchEvents(object? payload)
    {
        var on = IsGiftsSwitchOn();
        // With the switch on, two events go out, the duration first and then "True"; with it off,
        // only "False" is sent.
        if (on)
        {
            // Counts from startup, not from when the switch opened. The invariant culture keeps
            // 12.5 as "12.5" on devices that write decimals with a comma.
            var seconds = Time.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture);
            OrvantaSDK.SendCustomEvent(EventKeys.GiftsSwitchOpenDuration, seconds);
            LogUtil.Log(Tag + "OrvantaRedeemEvent: gifts_switch_open_duration " + seconds);
        }

        OrvantaSDK.SendCustomEvent(EventKeys.GiftsSwitch, on ? "True" : "False");
    }
}
