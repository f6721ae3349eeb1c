/*
 * Checks how the build settings text becomes the project constants, and how the server addresses
 * decide between text and binary frames. A test applies a JSON text to AppSetting and then calls
 * BuildConst.Init, which carries the values over into ProjectConst. Rejected values are read from
 * the captured error log. These constants are static, so Dispose puts the defaults back for other
 * tests.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Net;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Net;

public sealed class BuildConstTests : IDisposable
{
    private readonly CapturedLog _log = new();

    /// <summary>
    /// The settings are emptied before Init runs again, because Init reads them; the other way
    /// round the last test's values would stay.
    /// </summary>
    public void Dispose()
    {
        AppSetting.Apply(null);
        CipherKeys.Clear();
        BuildConst.Init();
        _log.Dispose();
    }

    [Fact]
    public void The_shipped_settings_give_three_local_wss_servers_and_the_project_values_so_frames_go_as_text()
    {
        AppSetting.Apply(File.ReadAllText(ShippedSettingsPath()));
        BuildConst.Init();

        Assert.Equal(3, ProjectConst.ServerUrls.Length);
        Assert.All(ProjectConst.ServerUrls, u => Assert.StartsWith("wss://", u, StringComparison.Ordinal));
        Assert.All(ProjectConst.ServerUrls, u => Assert.True(new Uri(u).IsLoopback, u));
        // Equal counts with and without duplicates mean that no address is listed twice.
        Assert.Equal(ProjectConst.ServerUrls.Length, ProjectConst.ServerUrls.Distinct(StringComparer.Ordinal).Count());
        Assert.True(new WSNetMgr().IsWss);
        Assert.Equal(("/8006/", "/8066/"), (ProjectConst.ReleasePath, ProjectConst.DebugPath));
        Assert.Equal(("com.fruitmerge.game", "com.fruitmerge.game"), (ProjectConst.ApplicationId, AppConst.AppId));
        Assert.Equal((AppSetting.ShortName, AppSetting.ShortName), (ProjectConst.AppShortName, ProjectConst.ChannelShortName));
        Assert.Equal((false, false, true), (ProjectConst.WeakNetworkPlay, ProjectConst.SecondSwitch, ProjectConst.ChannelSwitch));
        Assert.All([ProjectConst.SdkId1, ProjectConst.SdkId2], id => Assert.Matches("^[0-9a-f]{10}$", id));
        Assert.True(CipherKeys.HasAes);
        // A rejected value would be logged as an error and replaced by its default, so a count of
        // 0 shows that the shipped values were accepted.
        Assert.Equal(0, _log.Count(LogKind.Error));
    }

    /// <summary>
    /// Each row pairs a settings text with a piece of the expected error. In the first row a single
    /// bad address discards the whole list, including the valid wss one beside it. Login data in an
    /// address is refused with the same message as a path.
    /// </summary>
    [Theory]
    [InlineData("""{ "server": { "urls": ["wss://a.example:1", "https://b.example"] } }""", "\"https://b.example\"")]
    [InlineData("""{ "server": { "urls": ["wss://a.example:1/8006/"] } }""", "without path")]
    [InlineData("""{ "server": { "urls": ["wss://user:pw@a.example:1"] } }""", "without path")]
    [InlineData("""{ "server": { "urls": [] } }""", "none given")]
    [InlineData("""{ "server": { "urls": "wss://a.example:1" } }""", "\"urls\" is not a list of texts")]
    [InlineData("""{ "server": 3 }""", "\"server\" is not an object")]
    [InlineData("""{ "sdkId1": "xyz" }""", "\"sdkId1\" is not 10 hexadecimal digits")]
    public void A_bad_server_or_id_value_is_logged_and_the_default_stands(string text, string fragment)
    {
        AppSetting.Apply(text);
        BuildConst.Init();

        Assert.Equal(1, _log.Count(LogKind.Error, fragment));
        Assert.Equal(["wss://127.0.0.1:28006", "wss://localhost:28006", "wss://[::1]:28006"], ProjectConst.ServerUrls);
        Assert.Equal(string.Empty, ProjectConst.SdkId1);
    }

    [Fact]
    public void A_non_wss_address_puts_the_connection_in_binary_mode()
    {
        AppSetting.Apply("""{ "server": { "urls": ["wss://a.example:1", "ws://b.example:2"] } }""");
        BuildConst.Init();

        // A plain ws address is accepted into the list, but one of them is enough to make IsWss
        // false for the connection.
        Assert.Equal(["wss://a.example:1", "ws://b.example:2"], ProjectConst.ServerUrls);
        Assert.False(new WSNetMgr().IsWss);
    }

    private static string ShippedSettingsPath()
    {
        // Climbs from the test's output folder to the first folder holding both the solution file
        // and the settings. Asking for both keeps a copy of the content folder in the output from
        // being taken. Above the drive root Parent is null, which ends the loop in the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "Settings", "build.json");
            if (File.Exists(Path.Combine(dir.FullName, "FruitMerge.slnx")) && File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException("content/Settings/build.json");
    }
}
