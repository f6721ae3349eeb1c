/*
 * Checks how AppSetting turns a JSON text into channel settings, application constants and cipher
 * keys. Each test hands Apply a text, then reads the static values and counts the captured error
 * lines. The rule behind them all is that a bad value costs one logged error and only its own
 * setting, while a text that cannot be parsed leaves all the defaults. Settings and keys are
 * static, so Dispose resets them after every test.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Framework;

public sealed class AppSettingTests : IDisposable
{
    private readonly CapturedLog _log = new();

    public void Dispose()
    {
        // Null brings the defaults back; the log is released last, so whatever the reset writes is
        // still captured.
        AppSetting.Apply(null);
        CipherKeys.Clear();
        _log.Dispose();
    }

    [Theory]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{ broken", "not a JSON object")]
    [InlineData("""{ "channel": { "buildType": 9 } }""", "buildType 9")]
    [InlineData("""{ "channel": { "debug": "yes" } }""", "\"debug\"")]
    [InlineData("""{ "channel": 5 }""", "\"channel\" is not an object")]
    [InlineData("""{ "platformObjects": ["BaseChannel", 3] }""", "\"platformObjects\"")]
    [InlineData("""{ "packageName": 12 }""", "\"packageName\"")]
    [InlineData("""{ "packageName": "com.a", "packageName": "com.b" }""", "Duplicate property 'packageName'")]
    [InlineData("""{ "channel": { "debug": false, "debug": false } }""", "Duplicate property 'debug'")]
    public void A_bad_value_is_logged_and_its_default_stands(string text, string fragment)
    {
        AppSetting.Apply(text);

        // Exactly one error per text. A repeated name is refused even when both values agree:
        // debug is false twice, yet ChannelDebug keeps its default of true.
        Assert.Equal(1, _log.Count(LogKind.Error, fragment));
        Assert.True(AppSetting.ChannelDebug);
        Assert.Equal(1, AppSetting.ChannelBuildType);
        Assert.Equal("com.fruitmerge.game", AppSetting.PackageName);
        Assert.Equal(["BasePlatformKind", "BaseChannel", "BaseCoreSDK"], AppSetting.PlatformObjects);
    }

    [Fact]
    public void Good_values_next_to_a_bad_one_are_taken()
    {
        AppSetting.Apply("""{ "methodPrefix": "pub", "channel": { "buildType": "x", "verCode": 12 } }""");

        Assert.Equal("pub", AppSetting.MethodPrefix);
        // verCode sits in the same object after the refused buildType and is still taken, so one
        // bad member does not end the reading.
        Assert.Equal(12, AppSetting.ChannelVerCode);
        Assert.Equal(1, AppSetting.ChannelBuildType);
        Assert.Equal(1, _log.Count(LogKind.Error, "\"buildType\""));
    }

    [Fact]
    public void The_application_constants_hold_the_channel_values_and_a_refused_one_keeps_its_start_value()
    {
        // Read before any Apply in this test, so these are the start values that a refused setting
        // must fall back to.
        Assert.Equal((1, 1, true, true), (AppConst.BuildType, AppConst.ChannelVerCode, AppConst.InterstitialPreloaded, AppConst.VideoPreloaded));
        Assert.Equal("com.fruitmerge.engine.PlayerActivity", AppConst.AndroidPlayerClass);
        Assert.Equal(AppConst.AndroidPlayerClass, AppSetting.AndroidChannelClass);

        AppSetting.Apply("""{ "channel": { "buildType": 3, "verCode": 7, "interstitialPreloaded": false, "videoPreloaded": 0 } }""");

        // The number 0 is not accepted as false: videoPreloaded keeps true and logs one error,
        // while its three neighbours change.
        Assert.Equal((3, 7, false, true), (AppConst.BuildType, AppConst.ChannelVerCode, AppConst.InterstitialPreloaded, AppConst.VideoPreloaded));
        Assert.Equal(1, _log.Count(LogKind.Error, "\"videoPreloaded\""));
        var channel = new FruitMerge.Client.Platform.BaseChannel();
        // The platform channel must report the applied values too, not the start ones.
        Assert.Equal((3, 7, false), (channel.GetBuildType(), channel.GetVerCode(), channel.IsInterstitialPreloaded("k")));
    }

    [Fact]
    public void The_cipher_object_sets_every_key_and_no_text_clears_them()
    {
        AppSetting.Apply("""
            { "cipher": { "aesKey": "0123456789abcdef", "aesIv": "fedcba9876543210", "xorKey": "WgH/",
                          "rsaBlockSize": 2, "rsaExponent": "17", "rsaModulus": "3233" } }
            """);

        Assert.Equal((true, true, true), (CipherKeys.HasAes, CipherKeys.HasXorKey, CipherKeys.HasRsaBlockKey));
        // The short overload uses the configured key and IV, so it must give the same text as
        // passing them explicitly.
        Assert.Equal(AesUtil.Encrypt("x", "0123456789abcdef", "fedcba9876543210"), AesUtil.Encrypt("x"));
        // Each input byte is 1, so each result is a key byte XOR 1; this shows that the key was
        // decoded and is applied in order.
        Assert.Equal([0x5A ^ 1, 0x01 ^ 1, 0xFF ^ 1], XorCipherUtil.Apply([1, 1, 1]));
        Assert.Equal(0, _log.Count(LogKind.Error));

        // A null text must also drop the keys set just before, not merely leave them alone.
        AppSetting.Apply(null);

        Assert.Equal((false, false, false), (CipherKeys.HasAes, CipherKeys.HasXorKey, CipherKeys.HasRsaBlockKey));
    }

    /// <summary>
    /// Three rows show the limits: a five-letter AES key is too short, a missing IV counts as 0
    /// bytes, and an RSA exponent written as 0x11 is refused because only decimal is read.
    /// </summary>
    [Theory]
    [InlineData("""{ "aesKey": "short", "aesIv": "fedcba9876543210", "xorKey": "AQ==" }""", "[CipherKeys]AES key of 5 bytes", true)]
    [InlineData("""{ "aesKey": "0123456789abcdef", "xorKey": "AQ==" }""", "[CipherKeys]AES key of 16 bytes or IV of 0 bytes", true)]
    [InlineData("""{ "xorKey": "%%" }""", "\"xorKey\" is not Base64", false)]
    [InlineData("""{ "rsaBlockSize": 2, "rsaExponent": "0x11", "rsaModulus": "3233", "xorKey": "AQ==" }""", "must be decimal numbers", true)]
    [InlineData("""{ "rsaBlockSize": 0, "rsaExponent": "17", "rsaModulus": "3233", "xorKey": "AQ==" }""", "[CipherKeys]RSA block key refused", true)]
    [InlineData("""[ "0123456789abcdef" ]""", "\"cipher\" is not an object", false)]
    public void A_refused_cipher_key_is_logged_and_leaves_only_that_cipher_unset(string cipher, string fragment, bool xorSet)
    {
        AppSetting.Apply("""{ "packageName": "com.kept", "cipher": """ + cipher + " }");

        Assert.Equal(1, _log.Count(LogKind.Error, fragment));
        // AES and RSA are unset in every row. The XOR key survives where the text also holds a
        // valid one, which shows that one refused cipher does not take the others with it.
        Assert.Equal((false, xorSet, false), (CipherKeys.HasAes, CipherKeys.HasXorKey, CipherKeys.HasRsaBlockKey));
        // packageName stands beside the cipher object and is applied even when that object is
        // refused as a whole.
        Assert.Equal("com.kept", AppSetting.PackageName);
    }
}
