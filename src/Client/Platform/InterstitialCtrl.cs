using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>
/// Decides whether an interstitial may show now and keeps the daily counters that decide it, in the player record so
/// they survive restarts: login days since the feature began, today's shows and clicks, and the server time before
/// which none shows. The counters start again on each new login day, not at midnight.
/// </summary>
public sealed class InterstitialCtrl : BaseCtrl
{
    public const string Tag = "[InterstitialCtrl]";

    public const string ActiveDayField = "interstitial_ActiveDay";
    public const string TodayShowCountField = "interstitial_TodayShowCount";
    public const string TodayClickCountField = "interstitial_TodayClickCount";
    public const string TimeStampField = "interstitial_TimeStamp";

    private InsterstitialVO? _config;

    // the publisher SDK reports a dismissal to this ctrl itself and again through the channel message
    private bool _closeCountedBySdk;

    public static InterstitialCtrl? Instance { get; private set; }

    static InterstitialCtrl() => RunState.OnRunEnd(typeof(InterstitialCtrl), static () => Instance = null);

    /// <summary>The configuration row read when the main scene was ready; none before.</summary>
    public InsterstitialVO? Config => _config;

    /// <summary>The server time now, in Unix seconds; tests may fix it.</summary>
    internal Func<long> ServerNow { get; set; } = static () => TimeMgr.Instance.GetServerSeconds();

    public int ActiveDay => Get(ActiveDayField);

    public int TodayShowCount => Get(TodayShowCountField);

    public int TodayClickCount => Get(TodayClickCountField);

    public int TimeStamp => Get(TimeStampField);

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddListener()
    {
        CtrlDispatcher?.AddListener(CtrlMsg.LoginDaysReady, OnNewLoginDay);
        CtrlDispatcher?.AddListener(CtrlMsg.ShowScene, OnMainSceneReady);
        if (ChannelDispatcher.Instance is { } channel)
        {
            channel.AddListener(ChannelRawMsg.OnInterstitialAdOpen, OnChannelShow);
            channel.AddListener(ChannelRawMsg.OnInterstitialAdClick, OnChannelClick);
            channel.AddListener(ChannelRawMsg.OnInterstitialAdClose, OnChannelClose);
        }
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher?.RemoveListener(CtrlMsg.LoginDaysReady, OnNewLoginDay);
        CtrlDispatcher?.RemoveListener(CtrlMsg.ShowScene, OnMainSceneReady);
        if (ChannelDispatcher.HasInstance)
        {
            var channel = ChannelDispatcher.Instance!;
            channel.RemoveListener(ChannelRawMsg.OnInterstitialAdOpen, OnChannelShow);
            channel.RemoveListener(ChannelRawMsg.OnInterstitialAdClick, OnChannelClick);
            channel.RemoveListener(ChannelRawMsg.OnInterstitialAdClose, OnChannelClose);
        }
    }

    /// <summary>
    /// Shows the interstitial when the counters allow: more login days than the activation, fewer clicks and shows
    /// today than their limits, and the spacing since the last one passed. A refusal logs why and never calls back.
    /// </summary>
    public void ShowInterstitial(Action<bool>? callback)
    {
        if (_config is not { } config)
        {
            LogUtil.LogWarning(Tag + " ShowInterstitial() return: no interstitial configuration before the main scene is ready");
            return;
        }

        var activeDay = ActiveDay;
        if (activeDay <= config.activation)
        {
            LogUtil.LogWarning(Tag + " ShowInterstitial() return ActiveDay: " + activeDay);
            return;
        }

        var clicks = TodayClickCount;
        if (clicks >= config.intervalInvalid)
        {
            LogUtil.LogWarning(Tag + " ShowInterstitial() return TodayClickCount: " + clicks);
            return;
        }

        var shows = TodayShowCount;
        if (shows >= config.insertMax)
        {
            LogUtil.LogWarning(Tag + " ShowInterstitial() return TodayShowCount: " + shows);
            return;
        }

        var gap = TimeStamp - ServerNow();
        if (gap > 0)
        {
            LogUtil.LogWarning(Tag + " ShowInterstitial() return timeStampGap: " + gap);
            return;
        }

        InterstitialState.ShowClosePanelInterstitialAd(callback);
    }

    /// <summary>The SDK showed an interstitial.</summary>
    public void OnInterstitialShow()
    {
    }

    public void OnInterstitialClick()
    {
        LogUtil.LogWarning(Tag + " OnInterstitialClick() ");
        Set(TodayClickCountField, TodayClickCount + 1);
    }

    /// <summary>The SDK dismissed its interstitial: counted here, and the channel message that follows is not counted again.</summary>
    public void OnSdkInterstitialClose()
    {
        CountClose();
        _closeCountedBySdk = true;
    }

    private void OnChannelShow(object? payload) => OnInterstitialShow();

    private void OnChannelClick(object? payload) => OnInterstitialClick();

    private void OnChannelClose(object? payload)
    {
        if (_closeCountedBySdk)
        {
            _closeCountedBySdk = false;
            return;
        }

        CountClose();
    }

    private void CountClose()
    {
        LogUtil.LogWarning(Tag + " OnInterstitialClose() ");
        Set(TodayShowCountField, TodayShowCount + 1);
        Set(TimeStampField, (int)(ServerNow() + (_config?.insertInterval ?? 0)));
    }

    private void OnNewLoginDay(object? payload)
    {
        Set(TodayShowCountField, 0);
        Set(ActiveDayField, ActiveDay + 1);
        Set(TodayClickCountField, 0);
    }

    private void OnMainSceneReady(object? payload)
    {
        _config = InsterstitialVOModel.Instance.GetFirstVO();
        if (_config is null)
        {
            LogUtil.LogError(Tag + "the interstitial table has no row: no interstitial will show");
        }
    }

    /// <summary>Reads the configuration row now, as the main scene's readiness does.</summary>
    internal void UseConfig(InsterstitialVO? config) => _config = config;

    private static int Get(string field) => PlatformAccount.Current?.GetPrefInt(field) ?? 0;

    private static void Set(string field, int value) => PlatformAccount.Current?.SetPrefInt(field, value);
}
