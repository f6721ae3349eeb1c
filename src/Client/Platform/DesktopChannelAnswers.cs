using System.Globalization;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>
/// What the desktop channel answers where a device would answer later through <see cref="ChannelCallBackApi"/>:
/// adverts, shares, logins, number checks and purchases. Each operation has its scripted <see cref="DesktopAnswer"/>,
/// <see cref="DesktopAnswer.Success"/> unless a test sets another for its run, or, for adverts,
/// <see cref="DesktopAnswer.Player"/> when the build settings ask for the advert overlay; the answer is a callback on
/// the receiver, so its message reaches the listeners at the dispatcher's next frame step as a device's would. Main
/// thread only.
/// </summary>
public static class DesktopChannelAnswers
{
    public const string TestUserId = "TestID";
    public const string TestNick = "Tom";
    public const string TestSex = "2";
    public const string TestMobile = "13800000000";
    public const string TestEmail = "tester@example.com";
    public const string TestToken = "desktop-test-firebase-token";

    /// <summary>The store's result codes the desktop reports for a cancelled and a failed purchase.</summary>
    public const int BillingUserCanceled = 1;
    public const int BillingError = 6;

    /// <summary>The start of the order ids the desktop store gives.</summary>
    public const string DesktopOrderPrefix = "GPA.desktop.";

    private const string SubscriptionMark = "subs_";

    private static DesktopAnswer _video;
    private static DesktopAnswer _interstitial;
    private static DesktopAnswer _share;
    private static DesktopAnswer _login;
    private static DesktopAnswer _verifyMobile;
    private static DesktopAnswer _purchase;
    private static readonly HashSet<string> SubscriptionIds = new(StringComparer.Ordinal);

    static DesktopChannelAnswers() => RunState.OnRunEnd(typeof(DesktopChannelAnswers), Reset);

    public static DesktopAnswer Video
    {
        get => _video;
        set => Script(ref _video, value);
    }

    public static DesktopAnswer Interstitial
    {
        get => _interstitial;
        set => Script(ref _interstitial, value);
    }

    public static DesktopAnswer Share
    {
        get => _share;
        set => Script(ref _share, value);
    }

    public static DesktopAnswer Login
    {
        get => _login;
        set => Script(ref _login, value);
    }

    public static DesktopAnswer VerifyMobile
    {
        get => _verifyMobile;
        set => Script(ref _verifyMobile, value);
    }

    public static DesktopAnswer Purchase
    {
        get => _purchase;
        set => Script(ref _purchase, value);
    }

    /// <summary>Every operation back to <see cref="DesktopAnswer.Success"/>; the end of a run does this too.</summary>
    public static void Reset()
    {
        _video = DesktopAnswer.Success;
        _interstitial = DesktopAnswer.Success;
        _share = DesktopAnswer.Success;
        _login = DesktopAnswer.Success;
        _verifyMobile = DesktopAnswer.Success;
        _purchase = DesktopAnswer.Success;
        SubscriptionIds.Clear();
    }

    /// <summary>The desktop's adverts show the advert overlay and wait for the player (the build settings ask for it in the game).</summary>
    public static void UseAdvertOverlay()
    {
        _video = DesktopAnswer.Player;
        _interstitial = DesktopAnswer.Player;
    }

    /// <summary>The products the store was asked about: those of its subscription list are bought as subscriptions.</summary>
    public static void KnowProducts(ProductDetailsData? details)
    {
        foreach (var id in details?.subs_list ?? [])
        {
            if (!string.IsNullOrEmpty(id))
            {
                SubscriptionIds.Add(id);
            }
        }
    }

    /// <summary>
    /// A rewarded video: rewarded when watched, closed without reward when closed early, load failure when failed;
    /// with <see cref="DesktopAnswer.Player"/> the advert overlay shows and the player watches or closes it.
    /// </summary>
    public static void AnswerShowVideo(ChannelCallBackApi? api, string placementKey)
    {
        placementKey ??= string.Empty;
        switch (Answerable(api, Video))
        {
            case DesktopAnswer.Player:
                TesselEditorHelper.ShowReward(placementKey, new DesktopAdvertListener(api!).Deliver);
                break;
            case DesktopAnswer.Success:
                api!.onVideoAdRewarded(placementKey);
                break;
            case DesktopAnswer.ClosedEarly:
                api!.onVideoAdClosed(placementKey);
                break;
            case DesktopAnswer.Failed:
                api!.onVideoAdFaiToLoaded(placementKey);
                break;
        }
    }

    /// <summary>
    /// An interstitial: closed after showing (also when closed early: it has no reward), or failed to load; with
    /// <see cref="DesktopAnswer.Player"/> the advert overlay shows until its countdown ends or the player closes it.
    /// </summary>
    public static void AnswerShowInterstitial(ChannelCallBackApi? api, string placementKey)
    {
        placementKey ??= string.Empty;
        switch (Answerable(api, Interstitial))
        {
            case DesktopAnswer.Player:
                TesselEditorHelper.ShowInterstitial(placementKey, new DesktopAdvertListener(api!).Deliver);
                break;
            case DesktopAnswer.Success:
            case DesktopAnswer.ClosedEarly:
                api!.onInterstitialAdClose(placementKey);
                break;
            case DesktopAnswer.Failed:
                api!.onInterstitialAdFailedToLoad(placementKey);
                break;
        }
    }

    public static void AnswerShare(ChannelCallBackApi? api)
    {
        var answer = Answerable(api, Share);
        if (answer != DesktopAnswer.NoAnswer)
        {
            api!.shareSuccess(answer == DesktopAnswer.Success ? "true" : "false");
        }
    }

    /// <summary>A platform login of <paramref name="type"/> ("facebook" or "google"): the test user, or a failed login.</summary>
    public static void AnswerLogin(ChannelCallBackApi? api, string type)
    {
        var answer = Answerable(api, Login);
        if (answer == DesktopAnswer.NoAnswer)
        {
            return;
        }

        var user = answer == DesktopAnswer.Success ? TestUser(type) : new FirebaseUserInfo { isSuccess = false, type = type ?? string.Empty };
        api!.onLoginBindToken(JsonUtil.ToJson(user));
    }

    /// <summary>A number check: the test number, or an empty text (which the listeners ignore) when it did not go through.</summary>
    public static void AnswerVerifyMobile(ChannelCallBackApi? api)
    {
        var answer = Answerable(api, VerifyMobile);
        if (answer != DesktopAnswer.NoAnswer)
        {
            api!.onAccountKitMobile(answer == DesktopAnswer.Success ? TestMobile : string.Empty);
        }
    }

    /// <summary>
    /// A billing flow: a bought subscription for a product of the store's subscription list or whose id contains
    /// "subs_", a bought in-app product (its purchase inside the store's signed text, unsigned here) for any other id;
    /// the store's cancel or error code otherwise. Each purchase has an order id and a token of its own; whether it
    /// counts is the game server's to decide.
    /// </summary>
    public static void AnswerLaunchBillingFlow(ChannelCallBackApi? api, string productId)
    {
        productId ??= string.Empty;
        switch (Answerable(api, Purchase))
        {
            case DesktopAnswer.Success when SubscriptionIds.Contains(productId) || productId.Contains(SubscriptionMark, StringComparison.Ordinal):
                api!.onBillingSubscribePurchased(JsonUtil.ToJson(NewPurchase(productId)));
                break;
            case DesktopAnswer.Success:
                // every road of a purchase must run on the desktop, so in-app products are bought too
                api!.onBillingIapPurchased(JsonUtil.ToJson(new IapPurchaseData
                {
                    purchaseData = JsonUtil.ToJson(NewPurchase(productId)),
                    packageName = AppSetting.PackageName,
                }));
                break;
            case DesktopAnswer.ClosedEarly:
                api!.onBillingPurchasesResult(BillingUserCanceled.ToString(CultureInfo.InvariantCulture));
                break;
            case DesktopAnswer.Failed:
                api!.onBillingPurchasesResult(BillingError.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    public static FirebaseUserInfo TestUser(string type) => new()
    {
        isSuccess = true,
        type = type ?? string.Empty,
        id = TestUserId,
        nick = TestNick,
        sex = TestSex,
        mobile = TestMobile,
        email = TestEmail,
        firebase_token = TestToken,
    };

    /// <summary>A purchase as a store reports it, with a fresh order id and token.</summary>
    public static PurchaseData NewPurchase(string productId) => new()
    {
        orderId = DesktopOrderPrefix + Guid.NewGuid().ToString("N"),
        packageName = AppSetting.PackageName,
        productId = productId ?? string.Empty,
        purchaseTime = Engine.Core.SystemClock.UtcNow.ToUnixTimeMilliseconds(),
        purchaseToken = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16)),
    };

    private static void Script(ref DesktopAnswer slot, DesktopAnswer value) => slot = value;

    // without a receiver (no channel started) nothing can answer
    private static DesktopAnswer Answerable(ChannelCallBackApi? api, DesktopAnswer answer)
    {
        if (api is null)
        {
            LogUtil.LogWarning("[BaseChannel]no callback receiver: the answer is dropped");
            return DesktopAnswer.NoAnswer;
        }

        return answer;
    }
}
