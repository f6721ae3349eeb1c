/*
 * Checks how the Android and iOS channels pass calls to the native side, and what they answer when
 * there is none. A test installs a fake bridge in the static NativeBridge.Current, gives it canned
 * answers by method name, starts a channel and compares the recorded call strings. With the slot
 * empty, calls are logged and give neutral values. The bridge has to be in place before Start,
 * because starting a channel can already make native calls.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Tests.Platform;

public sealed class NativeChannelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();

    /// <summary>
    /// Starts from an empty slot whatever ran before, since the desktop tests depend on there being
    /// no bridge.
    /// </summary>
    public NativeChannelTests() => NativeBridge.Current = null;

    public void Dispose()
    {
        NativeBridge.Current = null;
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Both platforms run through this one table. Calls without a result return null from their
    /// lambda, so that they fit the same signature and compare equal to a null neutral value.
    /// </summary>
    public static TheoryData<string, Func<BaseChannel, object?>, object?> DesktopCalls => new()
    {
        { "GetLang", c => c.GetLang(), "" },
        { "GetSdkInt", c => c.GetSdkInt(), 0 },
        { "IsProxy", c => c.IsProxy(), false },
        { "GetAid", c => c.GetAid(), "" },
        { "IsDebug", c => c.IsDebug(), false },
        { "IsNetworkAvailable", c => c.IsNetworkAvailable(), false },
        { "GetPackageName", c => c.GetPackageName(), "" },
        { "GetAppName", c => c.GetAppName(), "" },
        { "IsVideoPreloaded", c => c.IsVideoPreloaded("wheel"), false },
        { "IsInterstitialPreloaded", c => c.IsInterstitialPreloaded("wheel"), false },
        { "ShowVideo", c => { c.ShowVideo("wheel", 3); return null; }, null },
        { "OnEvent", c => { c.OnEvent("level_up"); return null; }, null },
    };

    [Theory]
    [MemberData(nameof(DesktopCalls))]
    public void Android_calls_on_the_desktop_log_an_error_and_give_the_neutral_value(string name, Func<BaseChannel, object?> call, object? neutral)
    {
        var channel = Start(new AndroidChannel());
        var rec = new ChannelMsgRecorder();

        Assert.Equal(neutral, call(channel));
        _host.Step();

        // A call that went nowhere must not raise a channel message either, so ShowVideo on the
        // desktop ends without any report to wait for.
        Assert.Empty(rec.Seen);
        // At least one, not exactly one, because starting the channel may log such lines too. The
        // name is the assertion's message and tells which row failed.
        Assert.True(_log.Count(LogKind.Error, "[AndroidChannel]Call") >= 1, name);
    }

    [Theory]
    [MemberData(nameof(DesktopCalls))]
    public void iOS_calls_on_the_desktop_log_and_give_the_neutral_value(string name, Func<BaseChannel, object?> call, object? neutral)
    {
        var channel = Start(new iOSChannel());
        var rec = new ChannelMsgRecorder();

        var result = call(channel);
        _host.Step();

        // operations iOS leaves to the base keep their device-free answers
        if (name is "GetAid")
        {
            neutral = "";
        }

        Assert.Equal(neutral, result);
        Assert.Empty(rec.Seen);
        Assert.True(_log.Count(LogKind.Warning, "[iOSChannelApi]") >= 1, name);
    }

    [Fact]
    public void iOS_keeps_the_defaults_it_does_not_forward()
    {
        var channel = Start(new iOSChannel());

        // These answers come from the base channel: the country is "test" and billing counts as
        // started, so on iOS they say nothing about the device.
        Assert.Equal("test", channel.GetCountry());
        Assert.Equal(string.Empty, channel.GetImsi());
        Assert.True(channel.IsBillingInitSuccess());
    }

    [Fact]
    public void Reporting_an_error_without_a_native_side_writes_no_error_line()
    {
        var channel = Start(new AndroidChannel());
        // Counted after Start, since starting without a native side may log errors of its own; the
        // test compares against this number instead of zero.
        var errors = _log.Count(LogKind.Error);

        channel.ReportError("ERROR: boom");

        Assert.Equal(errors, _log.Count(LogKind.Error));
    }

    [Fact]
    public void Android_calls_go_to_the_prefixed_methods_of_the_activity()
    {
        var bridge = Install(NativeBridge.Android);
        // Answers are keyed by the full native name, prefix included; "fm" is the prefix in use
        // when the settings name no other.
        bridge.Answers["fm_lang"] = "en-GB";
        bridge.Answers["fm_pg"] = "com.fruitmerge.game.dev";
        bridge.Answers["fm_getCountry"] = "GB";
        var channel = (AndroidChannel)Start(new AndroidChannel());

        // The bridge answers "en-GB", and the language code is the part before the dash.
        Assert.Equal("en", channel.GetLanguageCode());
        Assert.Equal(AppSetting.PackageName, channel.GetPackageName());
        Assert.Equal("GB", channel.GetCountry());
        channel.ShowVideo("wheel", 5);
        // Taken after the first ShowVideo, so that the second call can show that a repeated method
        // adds no further name to the channel's store.
        var names = channel.MethodNameCount;
        channel.ShowVideo("wheel", 6);

        Assert.Contains("get " + NativeBridge.PlayerActivityClass + ".currentActivity", bridge.Calls);
        // The player's own activity is used as it is; init() is called on a configured channel
        // class, as the next test shows.
        Assert.DoesNotContain("init()", bridge.Calls);
        // The two calls differ in their second argument, 5 and 6, yet are recorded alike: Android
        // receives the placement alone.
        Assert.Equal(2, bridge.Calls.Count(c => c == "fm_showVideoAd(wheel)"));
        Assert.Equal(names, channel.MethodNameCount);
        Assert.Equal(1, _log.Count(LogKind.Log, "[AndroidChannel]getCountry: GB"));
        Assert.Equal(0, _log.Count(LogKind.Error));
    }

    [Fact]
    public void A_configured_channel_class_is_reached_through_its_instance_and_started_once()
    {
        // Applied before the channel starts, because both the class to look up and the prefix take
        // effect there.
        AppSetting.Apply("""{ "androidChannelClass": "com.publisher.Bridge", "methodPrefix": "pub" }""");
        var bridge = Install(NativeBridge.Android);

        var channel = Start(new AndroidChannel());
        Assert.Equal(["get com.publisher.Bridge.Instance", "init()"], bridge.Calls.Take(2));
        bridge.Calls.Clear();
        channel.OnEvent("open");

        // After the clear a single call remains, so the instance is looked up once and init() is
        // not repeated for later calls. The configured prefix replaces "fm".
        Assert.Equal(["pub_onEvent(open)"], bridge.Calls);
    }

    [Theory]
    [InlineData(22, false)]
    [InlineData(23, true)]
    public void Texts_are_enciphered_by_the_device_from_API_level_23(int sdkInt, bool native)
    {
        var bridge = Install(NativeBridge.Android);
        bridge.Answers["fm_sdk_int"] = sdkInt;
        bridge.Answers["fm_encryptedString"] = "device-cipher";
        var channel = Start(new AndroidChannel());

        // At level 22 the text is produced without the native call and differs from the device's
        // answer; at 23 the device's "device-cipher" comes back unchanged.
        var text = channel.EncryptString("prefs", "{}", "k");

        Assert.Equal(native, bridge.Calls.Contains("fm_encryptedString(prefs, {}, k)"));
        Assert.Equal(native, text == "device-cipher");
    }

    [Fact]
    public void An_empty_ad_configuration_makes_no_native_call()
    {
        var bridge = Install(NativeBridge.Android);
        var channel = Start(new AndroidChannel());
        // Drops the calls made during Start, so that the list below holds those of this test
        // alone.
        bridge.Calls.Clear();

        channel.SetAdConfig(string.Empty);
        channel.SetAdLimitConfig(string.Empty);
        channel.SetAdConfig("{\"max\":1}");

        // Three calls were made and one arrived: both empty strings were stopped before the
        // bridge.
        Assert.Equal(["fm_setAdConfig({\"max\":1})"], bridge.Calls);
    }

    [Theory]
    [InlineData(false, 3, false)]
    [InlineData(true, 1, true)]
    public void The_build_type_is_asked_of_the_device_only_when_the_build_says_so(bool nativeBuildType, int expected, bool asked)
    {
        // With two dollar signs, only double braces interpolate, so the outer single braces stay
        // as JSON.
        AppSetting.Apply($$"""{ "nativeBuildType": {{(nativeBuildType ? "true" : "false")}} }""");
        var bridge = Install(NativeBridge.Android);
        bridge.Answers["fm_buildType"] = 1;
        var channel = Start(new AndroidChannel());
        bridge.Calls.Clear();

        // The bridge would answer 1, so a result of 3 can only come from the build's own value;
        // the call list confirms that the device was not asked.
        Assert.Equal(expected, channel.GetBuildType());
        Assert.Equal(asked, bridge.Calls.Contains("fm_buildType()"));
    }

    [Fact]
    public void A_failing_Java_call_is_logged_and_gives_the_neutral_value()
    {
        var bridge = Install(NativeBridge.Android);
        // An exception given as an answer is thrown by the fake when that method is called.
        bridge.Answers["fm_getBillingProductPrice"] = new InvalidOperationException("billing gone");
        bridge.Answers["fm_share"] = new InvalidOperationException("no share");
        var channel = Start(new AndroidChannel());

        // Calls with a result and calls without one take separate paths, each with its own catch
        // and log text, so both are tried.
        Assert.Equal(string.Empty, channel.GetProductPrice("coins_1"));
        channel.Share("{}");

        Assert.Equal(1, _log.Count(LogKind.Error, "[AndroidChannel]CallReturnApi Exception: billing gone"));
        Assert.Equal(1, _log.Count(LogKind.Error, "[AndroidChannel]CallVoidApi Exception: no share"));
    }

    [Fact]
    public void The_publisher_channel_reports_an_interstitial_ready_whatever_the_sdk_says()
    {
        var channel = Start(new OrvantaChannel());
        // Set after Start, so that nothing done while starting can replace it.
        OrvantaSDK.Bridge = new NoAdverts();

        Assert.Equal(PlatformNameConsts.Orvanta, channel.GetPlatformName());
        // The SDK's False is only logged and the answer is true all the same, so callers cannot
        // take it as proof that an advert is loaded. For videos the SDK's answer is passed on.
        Assert.True(channel.IsInterstitialPreloaded("wheel"));
        Assert.False(channel.IsVideoPreloaded("wheel"));
        Assert.Equal(1, _log.Count(LogKind.Log, "[Channel]IsInterstitialPreloaded wheel HasInterstitial:False"));
    }

    // the publisher SDK with nothing loaded
    private sealed class NoAdverts : TesselAndroid
    {
        public override bool HasInterstitial(string placement) => false;

        public override bool HasRewardedVideo(string placement) => false;
    }

    [Fact]
    public void iOS_passes_view_0_for_videos_and_rates_the_app_for_the_store_page()
    {
        var bridge = Install(NativeBridge.IOS);
        var channel = Start(new iOSChannel());
        bridge.Calls.Clear();

        channel.ShowVideo("wheel", 9);
        channel.OpenStorePage();

        // The 9 is dropped and 0 passed in its place, and opening the store page is carried out by
        // the native rate function.
        Assert.Equal(["__Internal.showVideoAd(wheel, 0)", "__Internal.rate()"], bridge.Calls);
    }

    [Fact]
    public void A_failing_iOS_function_reaches_the_caller()
    {
        var bridge = Install(NativeBridge.IOS);
        bridge.Answers["__Internal.toast"] = new InvalidOperationException("native failure");
        var channel = Start(new iOSChannel());

        // Unlike Android, where a failing call is logged and replaced by a neutral value, iOS lets
        // the exception through, so code that calls it has to expect one.
        Assert.Throws<InvalidOperationException>(() => channel.Toast("hi"));
    }

    /// <summary>
    /// Call this before Start, or the channel starts without a native side.
    /// </summary>
    private static FakeNativeBridge Install(string platform)
    {
        var bridge = new FakeNativeBridge(platform);
        NativeBridge.Current = bridge;
        return bridge;
    }

    /// <summary>
    /// Makes the channel the current one and hands it back under its base type; a test that needs a
    /// member of the concrete class casts it.
    /// </summary>
    private static BaseChannel Start(BaseChannel channel)
    {
        Channel.Init(channel);
        return channel;
    }
}
