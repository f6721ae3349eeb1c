/*
 * Checks that the desktop channel answers each operation with the scripted outcome, one frame
 * later. The Operations table names an operation, the answer to script and the message expected
 * back. For each row, Script sets the answer, a ChannelMsgRecorder starts listening, Run calls the
 * channel and one host step lets the answer through. Readable then reduces JSON payloads to a
 * short value that the table can hold.
 */
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Tests.Platform;

public sealed class DesktopChannelAnswersTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BaseChannel _channel = new();

    /// <summary>
    /// The same channel instance is installed as the current one and called directly by Run.
    /// </summary>
    public DesktopChannelAnswersTests() => Channel.Init(_channel);

    /// <summary>
    /// A null id means that no message may arrive at all. Outcomes do not map one to one to
    /// messages: an interstitial closed early gives the same close message as a completed one, and
    /// a failed share still arrives as OnShareSuccess, with false as its payload.
    /// </summary>
    public static TheoryData<string, DesktopAnswer, uint?, object?> Operations => new()
    {
        { "ShowVideo", DesktopAnswer.Success, ChannelRawMsg.OnVideoAdRewarded, "main_reward" },
        { "ShowVideo", DesktopAnswer.ClosedEarly, ChannelRawMsg.OnVideoAdClosed, "main_reward" },
        { "ShowVideo", DesktopAnswer.Failed, ChannelRawMsg.OnVideoAdFailedToLoad, "main_reward" },
        { "ShowVideo", DesktopAnswer.NoAnswer, null, null },
        { "ShowInterstitial", DesktopAnswer.Success, ChannelRawMsg.OnInterstitialAdClose, "main_reward" },
        { "ShowInterstitial", DesktopAnswer.ClosedEarly, ChannelRawMsg.OnInterstitialAdClose, "main_reward" },
        { "ShowInterstitial", DesktopAnswer.Failed, ChannelRawMsg.OnInterstitialAdFailedToLoad, "main_reward" },
        { "Share", DesktopAnswer.Success, ChannelRawMsg.OnShareSuccess, true },
        { "Share", DesktopAnswer.ClosedEarly, ChannelRawMsg.OnShareSuccess, false },
        { "Share", DesktopAnswer.Failed, ChannelRawMsg.OnShareSuccess, false },
        { "Share", DesktopAnswer.NoAnswer, null, null },
        { "FacebookLogin", DesktopAnswer.Success, ChannelRawMsg.OnLoginBindToken, "facebook:True" },
        { "GoogleLogin", DesktopAnswer.Success, ChannelRawMsg.OnLoginBindToken, "google:True" },
        { "GoogleLogin", DesktopAnswer.Failed, ChannelRawMsg.OnLoginBindToken, "google:False" },
        { "VerifyMobile", DesktopAnswer.Success, ChannelRawMsg.OnAccountKitMobile, DesktopChannelAnswers.TestMobile },
        { "VerifyMobile", DesktopAnswer.Failed, ChannelRawMsg.OnAccountKitMobile, "" },
        { "BuySubscription", DesktopAnswer.Success, ChannelRawMsg.OnBillingSubscribePurchased, "subs_vip_week" },
        { "BuyCoins", DesktopAnswer.Success, ChannelRawMsg.OnBillingIapPurchased, "coins_100" },
        { "BuyCoins", DesktopAnswer.ClosedEarly, ChannelRawMsg.OnBillingPurchasesResult, DesktopChannelAnswers.BillingUserCanceled },
        { "BuySubscription", DesktopAnswer.Failed, ChannelRawMsg.OnBillingPurchasesResult, DesktopChannelAnswers.BillingError },
    };

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_is_answered_as_scripted_at_the_next_frame(string operation, DesktopAnswer answer, uint? id, object? payload)
    {
        // The answer is scripted before the operation runs, so it is in place whether the channel
        // reads it at the call or at the next frame.
        Script(operation, answer);
        // With no ids given, the recorder listens on its whole list, 1 to 26 and 10001 to 10004,
        // so a message under a wrong id from that list is caught too.
        var rec = new ChannelMsgRecorder();

        Run(operation);
        // Nothing may arrive inside the call itself; callers can rely on the answer coming with a
        // later frame.
        Assert.Empty(rec.Seen);
        _host.Step();

        if (id is null)
        {
            Assert.Empty(rec.Seen);
            return;
        }

        // Single also fails on a second message, so an operation may not be answered twice.
        var (seenId, seenPayload) = Assert.Single(rec.Seen);
        Assert.Equal(id, seenId);
        // A login answer becomes type and result, such as google:True, and a purchase answer
        // becomes its product id, such as coins_100. Payloads that are not such JSON, such as
        // main_reward or true, are compared unchanged.
        Assert.Equal(payload, Readable(seenPayload));
    }

    /// <summary>
    /// Both purchases go through LaunchBillingFlow and differ only in the product id, which decides
    /// whether the subscription or the one-time purchase message comes back. A name missing here
    /// throws, so a new table row needs its own case.
    /// </summary>
    private void Run(string operation)
    {
        switch (operation)
        {
            case "ShowVideo": _channel.ShowVideo("main_reward", 3); break;
            case "ShowInterstitial": _channel.ShowInterstitial("main_reward"); break;
            case "Share": _channel.Share("{}"); break;
            case "FacebookLogin": _channel.FacebookLogin(); break;
            case "GoogleLogin": _channel.GoogleLogin(); break;
            case "VerifyMobile": _channel.VerifyMobile("kit-token"); break;
            case "BuySubscription": _channel.LaunchBillingFlow("subs_vip_week"); break;
            case "BuyCoins": _channel.LaunchBillingFlow("coins_100"); break;
            default: throw new ArgumentOutOfRangeException(nameof(operation));
        }
    }

    /// <summary>
    /// Several operations share one scripted answer: both logins use Login, and the default branch
    /// serves BuySubscription and BuyCoins. An unknown name also lands in the default branch and is
    /// only rejected afterwards by Run.
    /// </summary>
    private static void Script(string operation, DesktopAnswer answer)
    {
        switch (operation)
        {
            case "ShowVideo": DesktopChannelAnswers.Video = answer; break;
            case "ShowInterstitial": DesktopChannelAnswers.Interstitial = answer; break;
            case "Share": DesktopChannelAnswers.Share = answer; break;
            case "FacebookLogin" or "GoogleLogin": DesktopChannelAnswers.Login = answer; break;
            case "VerifyMobile": DesktopChannelAnswers.VerifyMobile = answer; break;
            default: DesktopChannelAnswers.Purchase = answer; break;
        }
    }

    // JSON answers are compared by what a listener reads out of them
    private static object? Readable(object? payload) => payload switch
    {
        string s when s.Contains("\"isSuccess\"", StringComparison.Ordinal) =>
            JsonUtil.FromJson<FirebaseUserInfo>(s) is { } u ? $"{u.type}:{u.isSuccess}" : null,
        string s when s.Contains("\"purchaseData\"", StringComparison.Ordinal) =>
            JsonUtil.FromJson<IapPurchaseData>(s) is { } iap ? JsonUtil.FromJson<PurchaseData>(iap.purchaseData)?.productId : null,
        string s when s.StartsWith('{') => JsonUtil.FromJson<PurchaseData>(s)?.productId,
        _ => payload,
    };
}
