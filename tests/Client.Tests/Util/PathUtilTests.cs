/*
 * Checks the folders PathUtil reports while a headless host is running, and its guard for relative
 * names that come from outside. PathUtil's methods are static and are not handed the host, so each
 * test relies on the host created with the test class.
 */
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Util;

public sealed class PathUtilTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own host,
    /// disposed afterwards.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void DesktopRootsAreTheContentFolderAndTheUsersDataFolder()
    {
        var packaged = PathUtil.GetPackagedAssetsPath();

        // Roots end in a slash, so callers can append a name directly.
        Assert.Equal(Path.GetFullPath(_host.Runtime.Content.Root) + "/", packaged);
        Assert.EndsWith("/content/", packaged, StringComparison.Ordinal);
        Assert.Equal(_host.Runtime.DataFolder + "/", PathUtil.GetPersistentDataPath());
        Assert.Equal(packaged, PathUtil.GetDataRoot());
        Assert.Equal(packaged + "www/Android/", PathUtil.GetUpdateFolder());
        Assert.Equal("file:///" + packaged + "www/Android/", PathUtil.GetUpdateFolderUrl());
    }

    [Theory]
    [InlineData(PlatformUtil.AndroidPlayer, "www/Android/")]
    [InlineData(PlatformUtil.IPhonePlayer, "www/iOS/")]
    [InlineData(PlatformUtil.WindowsEditor, "www/Windows/")]
    [InlineData(0, "www/Linux/")] // a platform without a folder of its own
    [InlineData(13, "www/Linux/")]
    public void UpdateFolderNameNamesAPlatformFolder(int platform, string expected) =>
        Assert.Equal(expected, PathUtil.GetUpdateFolderName(platform));

    /// <summary>
    /// The guard is stricter than staying inside the folder: "a//b", "./a" and names with spaces
    /// are refused even though they would not leave it. "a/../../x" climbs out only after a
    /// harmless start.
    /// </summary>
    [Theory]
    [InlineData("abfiles.txt", true)]
    [InlineData("www/Android/ui_main.bytes", true)]
    [InlineData("www/Android/", true)]
    [InlineData("../abfiles.txt", false)]
    [InlineData("a/../../x", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("a//b", false)]
    [InlineData("./a", false)]
    [InlineData("a b.txt", false)]
    [InlineData("", false)]
    public void OutsideNamesResolveOnlyInsideTheFolder(string name, bool allowed)
    {
        using var log = new CapturedLog();
        var folder = _host.Runtime.DataFolder;

        Assert.Equal(allowed, PathUtil.TryResolveInside(folder, name, out var full));
        if (allowed)
        {
            // The added slash stops a sibling folder whose name merely begins the same from
            // matching.
            Assert.StartsWith(Path.GetFullPath(folder) + "/", full, StringComparison.Ordinal);
        }

        // A refusal logs exactly one error, and an accepted name logs none.
        Assert.Equal(allowed ? 0 : 1, log.Count(LogKind.Error, "[PathUtil]refused path"));
    }
}
