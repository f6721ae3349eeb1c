/*
 * Checks what BaseChannel answers without a device: language code, stored test id, build facts,
 * log masking, web pages, text encryption and native callbacks. Each test runs on a headless host
 * whose settings live in its own temporary folder, so a second host on that folder acts as the
 * next start of the same install. The clock, the current channel and the network state are shared
 * statics, which is why tests set them up after the host exists and read results through new
 * channel objects or the captured log.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Device;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Tests.Platform;

public sealed class BaseChannelTests : IDisposable
{
    /// <summary>
    /// The random part gives each test its own folder, so ids stored by one test are not found by
    /// another.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "fruitmerge-channel-" + Guid.NewGuid().ToString("N"));
    private readonly CapturedLog _log = new();
    /// <summary>
    /// Not readonly, because the restart test disposes this host and puts a new one in its place.
    /// </summary>
    private HeadlessHost _host;

    public BaseChannelTests() => _host = NewHost();

    public void Dispose()
    {
        // The clock is static and would carry a test's fixed time into the next one. The folder
        // goes last, once the host that uses it is disposed.
        SystemClock.Reset();
        _log.Dispose();
        _host.Dispose();
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }

    [Theory]
    [InlineData("en-US", "en")]
    [InlineData("zh-Hans-CN", "zh")]
    [InlineData("pt_BR", "pt")]
    [InlineData("_US", "_US")]
    [InlineData("en", "en")]
    public void The_language_code_drops_the_region(string lang, string code)
    {
        // The text is cut at its first '-' or '_': "zh-Hans-CN" gives "zh". In "_US" the separator
        // stands at the very start with nothing before it, so the whole text is kept.
        var channel = new LangChannel { Lang = lang };

        Assert.Equal(code, channel.GetLanguageCode());

        // computed once per channel
        channel.Lang = "fr-FR";
        // A fresh computation would give "fr" here; the earlier code shows that the first result
        // was kept.
        Assert.Equal(code, channel.GetLanguageCode());
    }

    [Fact]
    public void An_empty_language_is_asked_again()
    {
        var channel = new LangChannel { Lang = string.Empty };

        // An empty result is not kept, so a language that becomes known later is still picked up.
        Assert.Equal(string.Empty, channel.GetLanguageCode());
        channel.Lang = "de-DE";
        Assert.Equal("de", channel.GetLanguageCode());
    }

    [Fact]
    public void The_test_device_id_is_written_once_and_read_back_on_the_next_start()
    {
        // A new id is the clock's Unix seconds written as text, so this instant gives
        // "1700000123".
        SystemClock.Set(DateTimeOffset.FromUnixTimeSeconds(1_700_000_123));
        var first = new BaseChannel().GetAid();

        // The clock moves on so that an id made anew would read "1800000000" and could not pass
        // for the stored one.
        SystemClock.Set(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));
        Assert.Equal("1700000123", first);
        // GetUmid on another channel object gives the same stored id as GetAid.
        Assert.Equal(first, new BaseChannel().GetUmid());

        // the next start: a new engine run on the same install
        _host.Dispose();
        // The same data folder is opened again, so the id has to come from what the first host
        // saved.
        _host = NewHost();
        Assert.Equal(first, EngineRuntime.Current.Settings.GetString(BaseChannel.AidKey));
        Assert.Equal(first, new BaseChannel().GetAid());
    }

    [Fact]
    public void A_stored_id_of_the_wrong_kind_is_replaced_with_a_warning()
    {
        // The key now holds a number while GetAid expects text, so the value counts as missing and
        // the clock's 42 takes its place.
        EngineRuntime.Current.Settings.SetInt(BaseChannel.AidKey, 7);
        SystemClock.Set(DateTimeOffset.FromUnixTimeSeconds(42));

        Assert.Equal("42", new BaseChannel().GetAid());
        Assert.Equal(1, _log.Count(LogKind.Warning, BaseChannel.AidKey));
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    public void Online_needs_the_socket_the_network_and_a_login(bool socket, bool reachable, bool login, bool online)
    {
        Channel.Init(new BaseChannel());
        NetworkStateUtil.IsSocketConnected = () => socket;
        // Carrier data stands for the reachable case here; the kind of connection does not matter
        // to IsNetworkAvailable.
        DeviceNetwork.Reachability = reachable ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.NotReachable;
        NetworkStateUtil.SetLoginSucceeded(login);

        Assert.Equal(reachable, ChannelFlagUtil.IsNetworkAvailable());
        Assert.Equal(online, NetworkStateUtil.IsOnline());
    }

    [Fact]
    public void Without_a_channel_or_socket_manager_nobody_is_online()
    {
        // Only the login is set: no channel is installed and no socket check is supplied, and both
        // questions must answer false instead of throwing.
        NetworkStateUtil.SetLoginSucceeded(true);

        Assert.False(ChannelFlagUtil.IsNetworkAvailable());
        Assert.False(NetworkStateUtil.IsOnline());
    }

    [Fact]
    public void The_device_free_facts_come_from_the_build_settings()
    {
        // The JSON switches off the video preload only, so the interstitial still answers true
        // below. Network and price are not named in it and come from the channel itself.
        AppSetting.Apply("""{ "packageName": "com.test.pkg", "channel": { "verCode": 7, "defaultLanguage": "de", "videoPreloaded": false } }""");
        var channel = new BaseChannel();

        Assert.Equal("com.test.pkg", channel.GetPackageName());
        Assert.Equal(7, channel.GetVerCode());
        Assert.Equal("de", channel.GetLang());
        Assert.False(channel.IsVideoPreloaded("k"));
        Assert.True(channel.IsInterstitialPreloaded("k"));
        Assert.Equal((int)BuildType.Debug, channel.GetBuildType());
        Assert.Equal("wifi", channel.GetNetwork());
        Assert.Equal("US$0", channel.GetProductPrice("coins_1"));
    }

    [Fact]
    public void Secrets_are_masked_in_the_channel_lines()
    {
        Channel.Init(new BaseChannel());
        var channel = Channel.current!;

        channel.SendUid("1234567890");
        channel.VerifyMobile("eyJhbGciOiJIUzI1NiJ9.secret");
        channel.Feedback("player.name@example.com");
        channel.Copy("player.name@example.com", "copied");

        // The raw values must be absent from the log while the call's own line stays, so masking
        // may not be done by dropping the line. The clipboard still receives the full text.
        Assert.Equal(0, _log.Count(LogKind.Log, "1234567890"));
        Assert.Equal(0, _log.Count(LogKind.Log, "eyJhbGciOiJIUzI1NiJ9.secret"));
        Assert.Equal(0, _log.Count(LogKind.Log, "player.name@"));
        Assert.Equal(1, _log.Count(LogKind.Log, "[BaseChannel]SendUid"));
        Assert.Equal("player.name@example.com", DebugUtil.ClipboardText);
    }

    [Theory]
    [InlineData("https://example.com/page", "https://example.com/page")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("not a url", null)]
    public void Only_web_pages_are_opened(string url, string? opened)
    {
        // LastOpened is static and may hold an earlier address, so a refused one is checked by its
        // staying unchanged and not by null.
        var before = ExternalUrl.LastOpened;
        new BaseChannel().OpenWebPage(url);

        Assert.Equal(opened ?? before, ExternalUrl.LastOpened);
        Assert.Equal(opened is null ? 1 : 0, _log.Count(LogKind.Error, "not an http(s) address"));
    }

    [Fact]
    public void The_own_cipher_reads_back_what_it_wrote_and_refuses_foreign_text()
    {
        // The keys have to be set before the channel encrypts or decrypts with them.
        CipherKeys.SetAes("0123456789abcdef", "fedcba9876543210");
        var channel = new BaseChannel();

        var sealedText = channel.EncryptString("prefs", "{\"coins\":12}", string.Empty);

        Assert.NotEqual("{\"coins\":12}", sealedText);
        Assert.Equal("{\"coins\":12}", channel.DecryptString("prefs", sealedText, string.Empty));
        // The percent signs are outside the Base64 alphabet, so decoding fails; the caller gets an
        // empty string and one error line, not an exception.
        Assert.Equal(string.Empty, channel.DecryptString("prefs", "%%not base64%%", string.Empty));
        Assert.Equal(1, _log.Count(LogKind.Error, "DecryptString prefs"));
    }

    [Fact]
    public void The_own_cipher_uses_the_key_it_is_given()
    {
        CipherKeys.SetAes("0123456789abcdef", "fedcba9876543210");
        var channel = new BaseChannel();
        const string Text = "{\"coins\":12}";

        // The given key has 16 characters, a length AES accepts. The five of "short" are not, so
        // that call below returns an empty string and logs an error naming the entry.
        var own = channel.EncryptString("prefs", Text, "another-key-0016");

        Assert.NotEqual(channel.EncryptString("prefs", Text, string.Empty), own);
        Assert.Equal(Text, channel.DecryptString("prefs", own, "another-key-0016"));
        // Reading with a different key must not give the text back; what it gives instead is left
        // open.
        Assert.NotEqual(Text, channel.DecryptString("prefs", own, string.Empty));
        Assert.Equal(string.Empty, channel.EncryptString("prefs", Text, "short"));
        Assert.Equal(1, _log.Count(LogKind.Error, "EncryptString prefs"));
    }

    [Fact]
    public void Without_a_device_there_is_no_token() => Assert.Equal(string.Empty, new BaseChannel().GetFirebaseToken());

    [Fact]
    public void A_native_message_call_on_the_channel_object_reaches_the_listeners_next_frame()
    {
        Channel.Init(new BaseChannel());
        var rec = new ChannelMsgRecorder(FruitMerge.Client.Framework.Msg.ChannelRawMsg.OnVideoAdRewarded);

        // The bridge finds the target by object name and the callback by method name, and returns
        // false when no such callback exists. The known call is only queued, so the recorder stays
        // empty until the host steps.
        Assert.True(NativeBridge.SendMessage(Channel.ObjectName, "onVideoAdRewarded", "wheel"));
        Assert.False(NativeBridge.SendMessage(Channel.ObjectName, "noSuchCallback", "x"));
        Assert.Empty(rec.Seen);
        _host.Step();

        Assert.Equal([(FruitMerge.Client.Framework.Msg.ChannelRawMsg.OnVideoAdRewarded, (object?)"wheel")], rec.Seen);
    }

    /// <summary>
    /// Each call uses the same folder, which lets a later host read the settings of an earlier one.
    /// </summary>
    private HeadlessHost NewHost() => new(new EngineOptions { DataFolder = _dataFolder });

    /// <summary>
    /// Lets a test change the reported language between calls, while GetLanguageCode stays the base
    /// class's own.
    /// </summary>
    private sealed class LangChannel : BaseChannel
    {
        public string Lang { get; set; } = string.Empty;

        public override string GetLang() => Lang;
    }
}
