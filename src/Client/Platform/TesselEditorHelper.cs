using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The desktop's advert: shows the <see cref="AdvertOverlay"/> for <see cref="AdvertSeconds"/> seconds of the
/// engine's unscaled clock, then reports it watched (a video: complete, then close; an interstitial: dismiss). Its
/// close button ends it early (a video: close only, so no reward) and its other button reports a click. Each report
/// goes to the callback given with the show, with the placement shown.
/// </summary>
public sealed class TesselEditorHelper : Component
{
    public const string ObjectName = "TesselEditorHelper";
    public const float AdvertSeconds = 5f;
    public const float InstallDataDelay = 0.5f;

    private static TesselEditorHelper? _instance;
    private static Action<TesselEditorCallback, string>? _fire;

    private AdvertOverlay? _overlay;

    static TesselEditorHelper() => RunState.OnRunEnd(typeof(TesselEditorHelper), ResetRun);

    public static bool RewardShowing { get; private set; }

    /// <summary>The unscaled time the video ends; -1 while none shows.</summary>
    public static float RewardEndTime { get; private set; } = -1f;

    public static bool InterstitialShowing { get; private set; }

    public static float InterstitialEndTime { get; private set; } = -1f;

    public static string CurrentPlacement { get; private set; } = string.Empty;

    /// <summary>False while an advert covers the game.</summary>
    public static bool IsFront { get; private set; } = true;

    /// <summary>The overlay now on screen; none while no advert shows or there is no stage to draw on.</summary>
    public static AdvertOverlay? Overlay => _instance?._overlay;

    public static void ShowReward(string placement, Action<TesselEditorCallback, string> fire)
    {
        var helper = Helper();
        EndShowing(helper);
        _fire = fire;
        CurrentPlacement = placement ?? string.Empty;
        RewardShowing = true;
        RewardEndTime = Time.UnscaledTime + AdvertSeconds;
        Fire(TesselEditorCallback.reward_start);
        IsFront = false;
        helper.Draw("Rewarded video");
    }

    public static void ShowInterstitial(string placement, Action<TesselEditorCallback, string> fire)
    {
        var helper = Helper();
        EndShowing(helper);
        _fire = fire;
        CurrentPlacement = placement ?? string.Empty;
        InterstitialShowing = true;
        InterstitialEndTime = Time.UnscaledTime + AdvertSeconds;
        Fire(TesselEditorCallback.inter_show);
        IsFront = false;
        helper.Draw("Advert");
    }

    /// <summary>The overlay's "clickAd": a click on the advert now showing.</summary>
    public static void ClickAd()
    {
        if (RewardShowing)
        {
            Fire(TesselEditorCallback.reward_click);
        }
        else if (InterstitialShowing)
        {
            Fire(TesselEditorCallback.inter_click);
        }
    }

    /// <summary>The overlay's "exitAd": the advert ends now; a video closed so earns nothing.</summary>
    public static void ExitAd()
    {
        if (RewardShowing)
        {
            EndReward(watched: false);
        }
        else if (InterstitialShowing)
        {
            EndInterstitial();
        }
    }

    /// <summary>Half a second later (by the unscaled clock when asked) the action gets the organic install data.</summary>
    public static void SetInstallDataListener(Action<IReadOnlyDictionary<string, string>> listener, bool ignoreTimeScale = false) =>
        Helper().StartRoutine(DeliverInstallData(listener, ignoreTimeScale));

    protected override void Update()
    {
        var now = Time.UnscaledTime;
        if (RewardShowing)
        {
            if (now >= RewardEndTime)
            {
                LogUtil.Log("send complete");
                EndReward(watched: true);
                return;
            }

            _overlay?.SetSecondsLeft("showing reward " + SecondsLeft(RewardEndTime, now), SecondsLeft(RewardEndTime, now));
        }
        else if (InterstitialShowing)
        {
            if (now > InterstitialEndTime)
            {
                EndInterstitial();
                return;
            }

            _overlay?.SetSecondsLeft("showing interstitial " + SecondsLeft(InterstitialEndTime, now), SecondsLeft(InterstitialEndTime, now));
        }
    }

    protected override void OnDestroy()
    {
        _overlay?.Hide();
        _overlay = null;
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    private void Draw(string title)
    {
        _overlay?.Hide();
        _overlay = AdvertOverlay.Show(title, ClickAd, ExitAd);
        Update();
    }

    private static void EndReward(bool watched)
    {
        RewardShowing = false;
        RewardEndTime = -1f;
        IsFront = true;
        HideOverlay();
        if (watched)
        {
            Fire(TesselEditorCallback.reward_complete);
        }

        Fire(TesselEditorCallback.reward_close);
    }

    private static void EndInterstitial()
    {
        InterstitialShowing = false;
        InterstitialEndTime = -1f;
        IsFront = true;
        HideOverlay();
        Fire(TesselEditorCallback.inter_dismiss);
    }

    // a new show replaces an advert still up, as its own close would
    private static void EndShowing(TesselEditorHelper helper)
    {
        if (RewardShowing)
        {
            EndReward(watched: false);
        }
        else if (InterstitialShowing)
        {
            EndInterstitial();
        }

        helper._overlay?.Hide();
        helper._overlay = null;
    }

    private static void HideOverlay()
    {
        if (_instance is { } helper)
        {
            helper._overlay?.Hide();
            helper._overlay = null;
        }
    }

    private static void Fire(TesselEditorCallback kind) => _fire?.Invoke(kind, CurrentPlacement);

    private static int SecondsLeft(float end, float now) => Math.Max(0, (int)MathF.Ceiling(end - now));

    private static System.Collections.IEnumerator DeliverInstallData(Action<IReadOnlyDictionary<string, string>> listener, bool ignoreTimeScale)
    {
        if (ignoreTimeScale)
        {
            yield return new Engine.Routines.WaitForSecondsRealtime(InstallDataDelay);
        }
        else
        {
            yield return new Engine.Routines.WaitForSeconds(InstallDataDelay);
        }

        listener?.Invoke(new Dictionary<string, string>(StringComparer.Ordinal) { ["af_status"] = "Organic" });
    }

    private static TesselEditorHelper Helper()
    {
        if (_instance is { IsDestroyed: false } helper)
        {
            return helper;
        }

        var obj = new SceneObject(ObjectName);
        PlatformObjects.PlaceUnderRoot(obj);
        _instance = obj.AddComponent<TesselEditorHelper>();
        return _instance;
    }

    private static void ResetRun()
    {
        _instance = null;
        _fire = null;
        RewardShowing = false;
        RewardEndTime = -1f;
        InterstitialShowing = false;
        InterstitialEndTime = -1f;
        CurrentPlacement = string.Empty;
        IsFront = true;
    }
}
