using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Framework;

/// <summary>
/// The build's settings, read from the settings file shipped in content ("Settings/build"). Every value has a
/// default that a missing file or a missing key keeps; a value of the wrong kind is logged and its default kept, so a
/// broken file never stops the launch; so does a key given twice, which refuses the whole file. The channel values
/// are what the channel answers without a device. The file's "cipher" object gives <see cref="CipherKeys"/> their
/// keys (each pair or key it lacks or that is refused leaves that cipher unset); they are not kept here.
/// </summary>
public static class AppSetting
{
    public const string FilePath = "Settings/build";

    private const string Tag = "[AppSetting]";

    // the local game server of the desktop build, as the shipped file names it
    private static readonly string[] DefaultServerUrls = ["wss://127.0.0.1:28006", "wss://localhost:28006", "wss://[::1]:28006"];

    public static string ProductName { get; private set; } = string.Empty;

    public static string PackageName { get; private set; } = string.Empty;

    /// <summary>The short product word in front of every Android channel method ("prefix_lang").</summary>
    public static string MethodPrefix { get; private set; } = string.Empty;

    /// <summary>The Java class of the Android channel; by default the engine's player activity.</summary>
    public static string AndroidChannelClass { get; private set; } = string.Empty;

    /// <summary>When set, the Android channel asks the device for its build type; otherwise it reports a release build.</summary>
    public static bool NativeBuildType { get; private set; }

    /// <summary>Type names of the platform objects, in list order (a later one of a kind replaces an earlier one).</summary>
    public static IReadOnlyList<string> PlatformObjects { get; private set; } = [];

    public static bool ChannelDebug { get; private set; }

    /// <summary>1 debug, 2 debug-formal, 3 release.</summary>
    public static int ChannelBuildType { get; private set; }

    public static int ChannelVerCode { get; private set; }

    public static string DefaultLanguage { get; private set; } = string.Empty;

    public static bool InterstitialPreloaded { get; private set; }

    public static bool VideoPreloaded { get; private set; }

    /// <summary>When set, the desktop channel's adverts show the advert overlay and the player watches or closes them.</summary>
    public static bool AdvertOverlay { get; private set; }

    /// <summary>The Java class of the publisher SDK's plug-in.</summary>
    public static string PublisherSdkClass { get; private set; } = string.Empty;

    /// <summary>The short name printed after "[Application]Init " and "[Application]Enable ".</summary>
    public static string ShortName { get; private set; } = string.Empty;

    /// <summary>The engine version the build was made for; another one only logs a warning at launch.</summary>
    public static string EngineVersion { get; private set; } = string.Empty;

    /// <summary>The crash reporter's application ids; empty leaves crash reports off.</summary>
    public static string CrashReportAndroidId { get; private set; } = string.Empty;

    public static string CrashReportIosId { get; private set; } = string.Empty;

    /// <summary>The weak-network (offline login) switch; off in the shipped settings.</summary>
    public static bool WeakNetwork { get; private set; }

    /// <summary>The product's title.</summary>
    public static string DisplayName { get; private set; } = string.Empty;

    /// <summary>The gift-card vendor's shop page the purchase exchange links to.</summary>
    public static string GiftShopUrl { get; private set; } = DefaultGiftShopUrl;

    public const string DefaultGiftShopUrl = "https://www.amazon.com/gift-cards";

    /// <summary>The game servers' addresses, without path: absolute "ws://" or "wss://" URLs.</summary>
    public static IReadOnlyList<string> ServerUrls { get; private set; } = [];

    /// <summary>The game server's host name.</summary>
    public static string ServerHost { get; private set; } = string.Empty;

    /// <summary>A tag naming a test server; nothing reads it.</summary>
    public static string TestServerTag { get; private set; } = string.Empty;

    /// <summary>The publisher's two service ids (10 hexadecimal digits each); empty when the file gives none.</summary>
    public static string SdkId1 { get; private set; } = string.Empty;

    public static string SdkId2 { get; private set; } = string.Empty;

    /// <summary>A second build switch that nothing reads; off.</summary>
    public static bool SecondSwitch { get; private set; }

    /// <summary>The Android channel's switch; on.</summary>
    public static bool ChannelSwitch { get; private set; }

    /// <summary>Runs first in the application's Enable; code, not a file value, so a new file leaves it set.</summary>
    public static Action? PreEnableHook { get; set; }

    /// <summary>Runs after every registration, before the managers start.</summary>
    public static Action? PostRegistrationHook { get; set; }

    /// <summary>Runs when the main scene starts the game.</summary>
    public static Action? StartGameHook { get; set; }

    static AppSetting()
    {
        SetDefaults();
        RunState.OnRunEnd(typeof(AppSetting), ResetRun);
    }

    /// <summary>Reads the shipped settings file of the current engine run; without one the defaults stand.</summary>
    public static void Load()
    {
        var content = EngineRuntime.Current.Content;
        var text = content.Exists<TextAsset>(FilePath) ? content.TryLoad<TextAsset>(FilePath)?.Text : null;
        if (text is null)
        {
            LogUtil.LogWarning($"{Tag}no settings file {FilePath}: the defaults stand");
        }

        Apply(text);
    }

    /// <summary>
    /// Takes the values of a settings text over the defaults and sets the cipher keys it gives; none or an empty text
    /// leaves the defaults and no cipher keys.
    /// </summary>
    public static void Apply(string? text)
    {
        SetDefaults();
        CipherKeys.Clear();
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        JsonObject json;
        try
        {
            json = JsonUtil.ParseJObject(text);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            LogUtil.LogError($"{Tag}{FilePath} is not a JSON object with unique keys, the defaults stand: {ex.Message}");
            return;
        }

        ProductName = Read(json, "productName", ProductName);
        PackageName = Read(json, "packageName", PackageName);
        MethodPrefix = Read(json, "methodPrefix", MethodPrefix);
        AndroidChannelClass = Read(json, "androidChannelClass", AndroidChannelClass);
        PublisherSdkClass = Read(json, "publisherSdkClass", PublisherSdkClass);
        NativeBuildType = Read(json, "nativeBuildType", NativeBuildType);
        PlatformObjects = ReadList(json, "platformObjects", PlatformObjects);
        ShortName = Read(json, "shortName", ShortName);
        EngineVersion = Read(json, "engineVersion", EngineVersion);
        CrashReportAndroidId = Read(json, "crashReportAndroidId", CrashReportAndroidId);
        CrashReportIosId = Read(json, "crashReportIosId", CrashReportIosId);
        WeakNetwork = Read(json, "weakNetwork", WeakNetwork);
        DisplayName = Read(json, "displayName", DisplayName);
        GiftShopUrl = Read(json, "giftShopUrl", GiftShopUrl);
        SdkId1 = ReadSdkId(json, "sdkId1", SdkId1);
        SdkId2 = ReadSdkId(json, "sdkId2", SdkId2);
        SecondSwitch = Read(json, "secondSwitch", SecondSwitch);
        ChannelSwitch = Read(json, "channelSwitch", ChannelSwitch);
        ApplyServer(json);
        ApplyCipherKeys(json);

        if (json.TryGetPropertyValue("channel", out var node) && node is not null)
        {
            if (node is not JsonObject channel)
            {
                LogUtil.LogError($"{Tag}{FilePath}: \"channel\" is not an object, its defaults stand");
                return;
            }

            ChannelDebug = Read(channel, "debug", ChannelDebug);
            var buildType = Read(channel, "buildType", ChannelBuildType);
            if (buildType is >= 1 and <= 3)
            {
                ChannelBuildType = buildType;
            }
            else
            {
                LogUtil.LogError($"{Tag}{FilePath}: channel buildType {buildType} is not 1, 2 or 3; {ChannelBuildType} stands");
            }

            ChannelVerCode = Read(channel, "verCode", ChannelVerCode);
            DefaultLanguage = Read(channel, "defaultLanguage", DefaultLanguage);
            InterstitialPreloaded = Read(channel, "interstitialPreloaded", InterstitialPreloaded);
            VideoPreloaded = Read(channel, "videoPreloaded", VideoPreloaded);
            AdvertOverlay = Read(channel, "advertOverlay", AdvertOverlay);
        }
    }

    // the values read and the hooks set belong to the run; the next one reads and sets its own
    private static void ResetRun()
    {
        SetDefaults();
        PreEnableHook = null;
        PostRegistrationHook = null;
        StartGameHook = null;
    }

    private static void ApplyServer(JsonObject json)
    {
        if (!json.TryGetPropertyValue("server", out var node) || node is null)
        {
            return;
        }

        if (node is not JsonObject server)
        {
            LogUtil.LogError($"{Tag}{FilePath}: \"server\" is not an object, its defaults stand");
            return;
        }

        var urls = ReadList(server, "urls", ServerUrls);
        var bad = urls.FirstOrDefault(static u => !IsServerUrl(u));
        if (urls.Count == 0 || bad is not null)
        {
            LogUtil.LogError($"{Tag}{FilePath}: server \"urls\" must be absolute ws:// or wss:// addresses without path ({(bad is null ? "none given" : "\"" + bad + "\"")}); the default list stands");
        }
        else
        {
            ServerUrls = urls;
        }

        ServerHost = Read(server, "host", ServerHost);
        TestServerTag = Read(server, "testServerTag", TestServerTag);
    }

    // the connection appends its own path, so an address carries none
    private static bool IsServerUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == "wss" || uri.Scheme == "ws")
        && uri.AbsolutePath == "/" && !url.EndsWith('/') && uri.Query.Length == 0 && uri.Fragment.Length == 0
        && uri.UserInfo.Length == 0;

    private static string ReadSdkId(JsonObject json, string key, string fallback)
    {
        var id = Read(json, key, fallback);
        if (id.Length == 0 || (id.Length == 10 && id.All(char.IsAsciiHexDigit)))
        {
            return id;
        }

        LogUtil.LogError($"{Tag}{FilePath}: \"{key}\" is not 10 hexadecimal digits, the default stands");
        return fallback;
    }

    private static void ApplyCipherKeys(JsonObject json)
    {
        if (!json.TryGetPropertyValue("cipher", out var node) || node is null)
        {
            return;
        }

        if (node is not JsonObject cipher)
        {
            LogUtil.LogError($"{Tag}{FilePath}: \"cipher\" is not an object, no cipher keys are set");
            return;
        }

        // a refused key is logged by CipherKeys, without its value; the other ciphers still get theirs
        var aesKey = Read(cipher, "aesKey", string.Empty);
        var aesIv = Read(cipher, "aesIv", string.Empty);
        if (aesKey.Length > 0 || aesIv.Length > 0)
        {
            TrySet(() => CipherKeys.SetAes(aesKey, aesIv));
        }

        var xorKey = Read(cipher, "xorKey", string.Empty);
        if (xorKey.Length > 0)
        {
            if (TryBase64(xorKey) is { } bytes)
            {
                TrySet(() => CipherKeys.SetXorKey(bytes));
            }
            else
            {
                LogUtil.LogError($"{Tag}{FilePath}: cipher \"xorKey\" is not Base64, the XOR cipher stays unset");
            }
        }

        var blockSize = Read(cipher, "rsaBlockSize", 0);
        var exponent = Read(cipher, "rsaExponent", string.Empty);
        var modulus = Read(cipher, "rsaModulus", string.Empty);
        if (blockSize != 0 || exponent.Length > 0 || modulus.Length > 0)
        {
            if (BigInteger.TryParse(exponent, NumberStyles.None, CultureInfo.InvariantCulture, out var e)
                && BigInteger.TryParse(modulus, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            {
                TrySet(() => CipherKeys.SetRsaBlockKey(new RsaBlockKey(blockSize, e, n)));
            }
            else
            {
                LogUtil.LogError($"{Tag}{FilePath}: cipher \"rsaExponent\" and \"rsaModulus\" must be decimal numbers, the RSA block key stays unset");
            }
        }
    }

    private static void TrySet(Action set)
    {
        try
        {
            set();
        }
        catch (ArgumentException)
        {
            // already logged
        }
    }

    private static byte[]? TryBase64(string text)
    {
        var bytes = new byte[(text.Length * 3 / 4) + 3];
        return Convert.TryFromBase64String(text, bytes, out var written) ? bytes[..written] : null;
    }

    // the values of the desktop build, so that a run without the file still behaves as one
    private static void SetDefaults()
    {
        ProductName = "FruitMerge";
        PackageName = "com.fruitmerge.game";
        MethodPrefix = "fm";
        AndroidChannelClass = AppConst.AndroidPlayerClass;
        NativeBuildType = true;
        PlatformObjects = ["BasePlatformKind", "BaseChannel", "BaseCoreSDK"];
        ChannelDebug = true;
        ChannelBuildType = 1;
        ChannelVerCode = 1;
        DefaultLanguage = "en";
        InterstitialPreloaded = true;
        VideoPreloaded = true;

        // a run without the file (tests) answers adverts at once, as scripted
        AdvertOverlay = false;
        PublisherSdkClass = "com.fruitmerge.sdk.TesselPlugin";
        ShortName = "FruitMerge";
        EngineVersion = "1.0";
        CrashReportAndroidId = string.Empty;
        CrashReportIosId = string.Empty;
        WeakNetwork = false;
        DisplayName = "Fruit Merge";
        GiftShopUrl = DefaultGiftShopUrl;
        ServerUrls = DefaultServerUrls;
        ServerHost = "127.0.0.1";
        TestServerTag = string.Empty;
        SdkId1 = string.Empty;
        SdkId2 = string.Empty;
        SecondSwitch = false;
        ChannelSwitch = true;
    }

    private static T Read<T>(JsonObject json, string key, T fallback)
    {
        if (!json.TryGetPropertyValue(key, out var node) || node is null)
        {
            return fallback;
        }

        try
        {
            return node.GetValue<T>();
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException)
        {
            LogUtil.LogError($"{Tag}{FilePath}: \"{key}\" is not a {typeof(T).Name}, {fallback} stands");
            return fallback;
        }
    }

    private static IReadOnlyList<string> ReadList(JsonObject json, string key, IReadOnlyList<string> fallback)
    {
        if (!json.TryGetPropertyValue(key, out var node) || node is null)
        {
            return fallback;
        }

        if (node is JsonArray array && array.All(static n => n is JsonValue v && v.TryGetValue<string>(out _)))
        {
            return array.Select(static n => n!.GetValue<string>()).ToArray();
        }

        LogUtil.LogError($"{Tag}{FilePath}: \"{key}\" is not a list of texts, the default list stands");
        return fallback;
    }
}
