/*
 * Answers the publisher SDK's calls on the desktop: lifecycle calls and custom events only write a
 * log line, while adverts go to TesselEditorHelper together with this object's Deliver. The
 * helper's simulated callbacks come back through Deliver, which passes each to the rewarded or the
 * interstitial listener, so a listener must be set before the callbacks it needs arrive.
 */
using System.Text;
using FruitMerge.Client.Platform.TesselNS;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The publisher SDK on the desktop: logs what it is asked, has every advert ready, and shows them through
/// <see cref="TesselEditorHelper"/>, whose simulated callbacks reach the listeners handed to it.
/// </summary>
public sealed class EditorSdkStub : TesselManager
{
    private static bool _announced;

    /// <summary>
    /// Null until set, and a later set replaces the earlier listener; Deliver skips a null one, so
    /// its callbacks are lost, not queued.
    /// </summary>
    private IRewardedVideoListener? _rewardedVideoListener;
    private IInterstitialAdListener? _interstitialListener;

    /// <summary>
    /// The flag is shared by all instances; clearing it at the end of a run lets the first instance
    /// of the next run log its line again.
    /// </summary>
    static EditorSdkStub() => RunState.OnRunEnd(typeof(EditorSdkStub), static () => _announced = false);

    public EditorSdkStub()
    {
        if (!_announced)
        {
            _announced = true;
            LogUtil.Log("static TesselEditor");
        }

        // The third value is the price in hundredths of the currency unit and has to agree with
        // the text after it: 99 goes with "$0.99", 199 with "$1.99".
        PaymentItemDetails =
        [
            new TesselSDKPaymentItemDetails("1234567", "Lucky item ", 99, "USD", "$0.99", PaymentItemType.PaymentItemTypeConsumable),
            new TesselSDKPaymentItemDetails("7654321", "plane ", 199, "USD", "$1.99", PaymentItemType.PaymentItemTypeConsumable),
        ];
    }

    public List<TesselSDKPaymentItemDetails> PaymentItemDetails { get; }

    public override void InitializeSdk() => LogUtil.Log("log initializeSdk");

    public override void GameStarted() => LogUtil.Log("log gameStarted");

    public override void GameLoaded() => LogUtil.Log("log gameLoaded");

    public override void SetInstallDataListener(Action<IReadOnlyDictionary<string, string>> listener) =>
        TesselEditorHelper.SetInstallDataListener(listener);

    public override string GetPuid() => "aaaa";

    public override void SetRewardedVideoListener(IRewardedVideoListener listener) => _rewardedVideoListener = listener;

    public override bool HasRewardedVideo(string placement) => true;

    /// <summary>
    /// Deliver reads the listener field at each callback, so a listener replaced while the advert
    /// shows gets the rest of its callbacks.
    /// </summary>
    public override void ShowRewardVideoAd(string placement) => TesselEditorHelper.ShowReward(placement, Deliver);

    public override void SetInterstitialListener(IInterstitialAdListener listener) => _interstitialListener = listener;

    public override bool HasInterstitial(string placement) => true;

    public override void ShowInterstitialAd(string placement) => TesselEditorHelper.ShowInterstitial(placement, Deliver);

    public override void ShowBanner(int position)
    {
    }

    public override void DismissBanner()
    {
    }

    public override void LogCustomEvent(string name, IReadOnlyDictionary<string, string>? data)
    {
        if (data is null)
        {
            LogUtil.Log(name);
            return;
        }

        // Each pair ends in " , ", the last one too: name "level" with a=1 and b=2 gives "log with
        // data: level a:1 , b:2 , ".
        var line = new StringBuilder("log with data: ").Append(name).Append(' ');
        foreach (var (key, value) in data)
        {
            line.Append(key).Append(':').Append(value).Append(" , ");
        }

        // The whole line, name and values alike, goes through the mask; the branch without data
        // logs the name as it is.
        LogUtil.Log(LogMask.Mask(line.ToString()));
    }

    /// <summary>One simulated callback to the listener of its kind; a playback error reaches nobody.</summary>
    public void Deliver(TesselEditorCallback kind, string placement)
    {
        switch (kind)
        {
            case TesselEditorCallback.reward_start: _rewardedVideoListener?.start(placement); break;
            case TesselEditorCallback.reward_click: _rewardedVideoListener?.click(placement); break;
            case TesselEditorCallback.reward_complete: _rewardedVideoListener?.complete(placement); break;
            case TesselEditorCallback.reward_close: _rewardedVideoListener?.close(placement); break;
            case TesselEditorCallback.inter_show: _interstitialListener?.show(placement); break;
            case TesselEditorCallback.inter_click: _interstitialListener?.click(placement); break;
            case TesselEditorCallback.inter_dismiss: _interstitialListener?.dismiss(placement); break;
        }
    }
}
