/*
 * Feeds AppInfo.Apply preset documents that repeat a JSON key, at the top level or inside a nested
 * object, and checks that one error is logged and the defaults stay.
 */
using FruitMerge.Client.Config;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Config;

public sealed class AppInfoTests : IDisposable
{
    /// <summary>
    /// AppInfo is static, so each case clears it for the tests that follow.
    /// </summary>
    public void Dispose() => AppInfo.Apply(null);

    [Theory]
    [InlineData("""{"AppName":"FruitMerge","AppName":"Other"}""")]
    [InlineData("""{"AppVersion":"1.4.7","ChannelType":2,"IsRelease":true,"IsRelease":false}""")]
    [InlineData("""{"AppVersion":"1.4.7","Extra":{"a":1,"a":2}}""")]
    public void A_key_given_twice_is_logged_and_the_development_defaults_stand(string text)
    {
        using var log = new CapturedLog();

        AppInfo.Apply(text);

        Assert.Equal(1, log.Count(LogKind.Error, "[AppInfo]AppInfo preset is not readable, defaults kept: Duplicate property"));
        // The second document gives version 1.4.7 before its repeated key, yet 0.0.0 is expected:
        // a refused document applies nothing.
        Assert.Equal(("0.0.0", AppChannelType.LocalDebug, false), (AppInfo.AppVersion, AppInfo.ChannelType, AppInfo.IsRelease));
    }
}
