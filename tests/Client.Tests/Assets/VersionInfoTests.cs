/*
 * Checks how version texts are parsed and compared, and how the version info singleton is filled
 * from the application information. GetPatch reads the third part, and NeedsAssetUpdate compares
 * that part of both versions; unreadable input gives 0 or null plus a logged error instead of an
 * exception. The last two tests hand a preset to AppInfo.Apply and then call Init or Refresh to
 * copy it into the shared instance.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Config;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Assets;

public sealed class VersionInfoTests : IDisposable
{
    public void Dispose()
    {
        // AppInfo and VersionInfo.Instance are shared between tests, so the preset is withdrawn
        // here; otherwise values such as 1.4.7 could reach a later test.
        AppInfo.Apply(null);
        VersionInfo.Instance.DisposeBefore();
        VersionInfo.Instance.Dispose();
    }

    /// <summary>
    /// A trailing dot makes Split give an empty third part, which reads as 0; a fourth part is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("2.0.15", 15)]
    [InlineData("1.0.3", 3)]
    [InlineData("1.2.x", 0)]
    [InlineData("1.2.", 0)]
    [InlineData("1.2.3.9", 3)]
    public void GetPatchReadsTheThirdPart(string version, int patch) =>
        Assert.Equal(patch, VersionInfo.GetPatch(version.Split('.')));

    [Fact]
    public void GetPatchOfANonNumberIsZeroAndLogged()
    {
        using var log = new CapturedLog();

        Assert.Equal(0, VersionInfo.GetPatch(["1", "2", "x"]));
        // 99999999999 is beyond int and is treated like text that is no number.
        Assert.Equal(0, VersionInfo.GetPatch(["1", "2", "99999999999"]));
        Assert.Equal(2, log.Count(LogKind.Error, "[VersionInfo]GetPatch: the third version part of"));
    }

    [Fact]
    public void GetPatchOfFewerThanThreePartsIsZeroAndLogged()
    {
        using var log = new CapturedLog();

        Assert.Equal(0, VersionInfo.GetPatch(["1", "2"]));
        Assert.Equal(0, VersionInfo.GetPatch(null));
        Assert.Equal(2, log.Count(LogKind.Error, "[VersionInfo]GetPatch needs three version parts"));
    }

    /// <summary>
    /// 3.0.4 against 1.0.10 compares 4 with 10; as texts, "10" would sort below "4" and no update
    /// would be seen.
    /// </summary>
    [Theory]
    [InlineData("1.0.5", "2.0.4", false)] // only the third part counts
    [InlineData("1.0.4", "1.0.5", true)]
    [InlineData("1.0.5", "1.0.5", false)]
    [InlineData("9.9.6", "0.0.5", false)]
    [InlineData("3.0.4", "1.0.10", true)] // numbers, not texts
    [InlineData(null, "1.0.0", true)] // no local version file
    public void AssetUpdateIsNeededOnlyForALowerLocalPatch(string? local, string server, bool needed) =>
        Assert.Equal(needed, VersionInfo.NeedsAssetUpdate(local?.Split('.'), server.Split('.')));

    [Fact]
    public void VersionTextParsesAndJoinsBack()
    {
        // Leading spaces and the line end around the version entry are tolerated.
        var parts = VersionInfo.ParseVersionText("  version=1.0.3\r\n");

        Assert.Equal(["1", "0", "3"], parts!);
        Assert.Equal("1.0.3", VersionInfo.JoinVersion(parts!));
    }

    /// <summary>
    /// The refusals cover a missing version= prefix, too few parts, a part that is empty, signed or
    /// not a number, and text after the number. The last case uses a full-width 3, which is a
    /// Unicode digit but not one of 0 to 9.
    /// </summary>
    [Theory]
    [InlineData("1.0.3")]
    [InlineData("version=1.0")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("version=1.0.x")]
    [InlineData("version=1.a.3")]
    [InlineData("version=1..3")]
    [InlineData("version=1.0.-3")]
    [InlineData("version=1.0.3 beta")]
    [InlineData("version=1.0.３")]
    public void UnreadableVersionTextIsRefusedAndLogged(string? text)
    {
        using var log = new CapturedLog();

        Assert.Null(VersionInfo.ParseVersionText(text));
        Assert.Equal(1, log.Count(LogKind.Error, "[VersionInfo]ParseVersionText"));
    }

    [Fact]
    public void InitCopiesTheApplicationInformation()
    {
        AppInfo.Apply("""{"AppName":"FruitMerge","ChannelType":2,"ChannelName":"store","IsRelease":true,"AppVersion":"1.4.7","BundleVersionCode":147}""");

        var info = VersionInfo.Instance;
        info.Init();

        Assert.Equal(("FruitMerge", AppChannelType.NetRelease, "store", true, "1.4.7", 147L),
            (info.AppName, info.ChannelType, info.ChannelName, info.IsRelease, info.AppVersion, info.BundleVersionCode));
        Assert.Equal(["1", "4", "7"], info.AppVersionParts);
    }

    /// <summary>
    /// A number where AppVersion should be text counts as broken, just like invalid JSON.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"AppVersion\":5}")]
    [InlineData("not json")]
    public void MissingOrBrokenApplicationInformationGivesTheDevelopmentDefaults(string? preset)
    {
        AppInfo.Apply(preset);

        var info = VersionInfo.Instance;
        info.Refresh();

        // The two texts mean development environment and intranet test.
        Assert.Equal(("开发环境", AppChannelType.LocalDebug, "内网测试", false, "0.0.0", 0L),
            (info.AppName, info.ChannelType, info.ChannelName, info.IsRelease, info.AppVersion, info.BundleVersionCode));
    }
}
