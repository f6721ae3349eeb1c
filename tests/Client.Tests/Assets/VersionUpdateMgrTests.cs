/*
 * Follows the update manager through whole passes and checks its static rules on their own. A pass
 * unpacks the packaged archive when the local data is absent or incomplete, reads the server's
 * version and, for a higher patch number, fetches the file list, asks the user, downloads the
 * changed files, installs them and writes the version files last. Failures are expected to set
 * Failed instead of throwing. The fixture supplies folders, server and recorded messages; the
 * usual order is Package, Publish, Start, Run and, if a dialog opens, Confirm.
 */
using System.Globalization;
using System.IO.Compression;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Assets;

public sealed class VersionUpdateMgrTests : IDisposable
{
    private readonly VersionUpdateFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_first_start_unpacks_then_downloads_only_the_changed_files_and_writes_the_version_files_last()
    {
        _f.Package("1.0.1", ("a.bundle", "old a"), ("b.bundle", "same b"));
        // a changes, b keeps its content and c is new, so a and c are to be fetched: 6 + 11 = 17
        // bytes, the size the dialog shows.
        _f.Publish("1.0.2", ("a.bundle", "new a!"), ("b.bundle", "same b"), ("ui/c.bundle", "brand new c"));
        var versionAtEachFile = new List<string>();
        // Captures version.txt as it stands at each bundle request, to prove that the old version
        // stays while downloads are still running.
        _f.Http.OnRequest = path =>
        {
            if (path.EndsWith(".bundle", StringComparison.Ordinal))
            {
                versionAtEachFile.Add(File.ReadAllText(_f.Data + "version.txt"));
            }
        };

        _f.Start();
        _f.Run();

        Assert.Equal("old a", _f.ReadLocal("a.bundle"));
        var dialog = Assert.Single(_f.Dialogs);
        // The text says that 17B of resource updates were found and asks whether to update; the
        // buttons read update and quit.
        Assert.Equal("检测到有17B资源更新，是否更新？", dialog.Content);
        Assert.Equal(("更新", "退出"), (dialog.ConfirmText, dialog.CancelText));
        Assert.Equal(0, _f.Completed);

        _f.Confirm();

        Assert.Equal(1, _f.Completed);
        Assert.False(_f.Mgr.Failed);
        Assert.Equal(["version.txt", "www/Linux/abfiles.txt", "www/Linux/a.bundle", "www/Linux/ui/c.bundle"], _f.Http.Requests);
        Assert.Equal(["version=1.0.1", "version=1.0.1"], versionAtEachFile);
        Assert.Equal("new a!", _f.ReadLocal("a.bundle"));
        Assert.Equal("brand new c", _f.ReadLocal("ui/c.bundle"));
        Assert.Equal("version=1.0.2", File.ReadAllText(_f.Data + "version.txt"));
        Assert.Equal(File.ReadAllText(_f.Server + "www/Linux/abfiles.txt"), _f.ReadLocal("abfiles.txt"));
        // 5 and 10 come before the downloads; with two files, 10 + 79 * 1 / 2 gives 49 and 10 + 79
        // * 2 / 2 gives 89.
        Assert.Equal([5, 10, 49, 89], _f.Progress);
        Assert.Contains("更新资源ui/c.bundle 11B", _f.Texts);
        Assert.Equal(["1", "0", "2"], AppConst.LocalAssetVersionParts);
        Assert.False(Directory.Exists(_f.Data + "www_staging"));
    }

    [Fact]
    public void The_same_server_version_fetches_no_file_list_and_completes()
    {
        _f.Package("1.0.7", ("a.bundle", "a"));
        // The content differs under an equal version, which shows that the version number alone
        // decides whether the list is fetched.
        _f.Publish("1.0.7", ("a.bundle", "changed"));

        _f.Start();
        _f.Run();

        Assert.Equal(1, _f.Completed);
        Assert.Equal(["version.txt"], _f.Http.Requests);
        Assert.Empty(_f.Dialogs);
    }

    [Fact]
    public void A_failed_file_list_download_is_a_failure_and_adopts_no_server_version()
    {
        _f.Package("1.0.1", ("a.bundle", "a"));
        // The server has a version but no file list, so the second request fails.
        File.WriteAllText(_f.Server + "version.txt", "version=1.0.2");

        _f.Start();
        _f.Run();

        Assert.True(_f.Mgr.Failed);
        Assert.Equal(0, _f.Completed);
        Assert.Empty(_f.Dialogs);
        Assert.Equal("下载失败，请检查网络状态。", _f.Texts[^1]);
        Assert.Equal(1, _f.Log.Count(LogKind.Error));
        // Were 1.0.2 stored here, the next start would find equal versions and skip the update.
        Assert.Equal("version=1.0.1", File.ReadAllText(_f.Data + "version.txt"));
        Assert.NotEqual(["1", "0", "2"], AppConst.LocalAssetVersionParts);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("same size, wrong bytes")]
    [InlineData("a body far longer than the listed size of the file")]
    public void A_download_that_does_not_match_its_listed_size_and_hash_leaves_the_installed_files_as_they_were(string served)
    {
        _f.Package("1.0.1", ("a.bundle", "old a"), ("b.bundle", "old b"));
        _f.Publish("1.0.2", ("a.bundle", "new a"), ("b.bundle", "same size, right bytes"));
        // Replaced after Publish, so the list still gives the size and hash of the right 22-byte
        // content. The second case also has 22 bytes and is caught by its hash alone.
        File.WriteAllText(_f.Server + "www/Linux/b.bundle", served);

        _f.Start();
        _f.Run();
        _f.Confirm();

        Assert.True(_f.Mgr.Failed);
        Assert.Equal(0, _f.Completed);
        // What the server holds for a is valid, yet it is not installed either: one bad file holds
        // back the good one.
        Assert.Equal("old a", _f.ReadLocal("a.bundle"));
        Assert.Equal("old b", _f.ReadLocal("b.bundle"));
        Assert.Equal("version=1.0.1", File.ReadAllText(_f.Data + "version.txt"));
        Assert.Contains(_f.Log.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("refused b.bundle", StringComparison.Ordinal));
    }

    // a folder in the way of a version file makes its write fail as a full disk or a read-only folder would
    [Theory]
    [InlineData("version.txt")]
    [InlineData("www/Linux/abfiles.txt")]
    public void A_version_file_that_cannot_be_written_fails_the_pass_instead_of_throwing(string blocked)
    {
        _f.Package("1.0.1", ("a.bundle", "old a"));
        _f.Publish("1.0.2", ("a.bundle", "new a"));
        _f.Http.OnRequest = path =>
        {
            if (path.EndsWith(".bundle", StringComparison.Ordinal))
            {
                // Done during the bundle request, after the manager has read the old version file
                // and list; blocking earlier would disturb the start instead of the final write.
                File.Delete(_f.Data + blocked);
                Directory.CreateDirectory(_f.Data + blocked);
            }
        };

        _f.Start();
        _f.Run();
        _f.Confirm();

        Assert.True(_f.Mgr.Failed);
        Assert.Equal(0, _f.Completed);
        Assert.Equal("下载失败，请检查网络状态。", _f.Texts[^1]);
        Assert.Contains(_f.Log.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("cannot write the version files", StringComparison.Ordinal));
        Assert.NotEqual(["1", "0", "2"], AppConst.LocalAssetVersionParts);
        Assert.False(Directory.Exists(_f.Data + "www_staging"));
    }

    // a reader that opened the old file before the update sees it whole: the new one replaces it, never overwrites it
    [Theory]
    [InlineData("version.txt")]
    [InlineData("www/Linux/abfiles.txt")]
    public void The_version_files_are_replaced_whole_and_leave_no_temporary_file(string name)
    {
        _f.Package("1.0.1", ("a.bundle", "old a"));
        _f.Publish("1.0.2", ("a.bundle", "new a"));
        FileStream? reader = null;
        string? before = null;
        _f.Http.OnRequest = path =>
        {
            if (path.EndsWith(".bundle", StringComparison.Ordinal))
            {
                before = File.ReadAllText(_f.Data + name);
                // Sharing for delete lets the manager replace the file while this reader has it
                // open.
                reader = new FileStream(_f.Data + name, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            }
        };

        _f.Start();
        _f.Run();
        _f.Confirm();

        using (reader)
        {
            Assert.Equal(1, _f.Completed);
            // The open handle still gives the old text; an overwrite in place would have shown the
            // new one here.
            Assert.Equal(before, new StreamReader(reader!).ReadToEnd());
        }

        Assert.NotEqual(before, File.ReadAllText(_f.Data + name));
        Assert.Empty(Directory.GetFiles(_f.Data, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_file_list_naming_a_path_outside_the_update_folder_is_refused_whole()
    {
        _f.Package("1.0.1", ("a.bundle", "a"));
        _f.Publish("1.0.2", ("a.bundle", "new a"));
        // From www/Linux, ../../version.txt leads to version.txt in the data root. The hash and
        // size of that line are well formed, so the path alone causes the refusal, and the good
        // first line is dropped with it.
        File.WriteAllText(_f.Server + "www/Linux/abfiles.txt", VersionUpdateFixture.Line("a.bundle", "new a") + "\n" + VersionUpdateFixture.Line("../../version.txt", "v=9") + "\n");

        _f.Start();
        _f.Run();

        Assert.True(_f.Mgr.Failed);
        Assert.Empty(_f.Dialogs);
        Assert.Equal(["version.txt", "www/Linux/abfiles.txt"], _f.Http.Requests);
        Assert.Equal("a", _f.ReadLocal("a.bundle"));
    }

    [Fact]
    public void An_archive_entry_outside_the_update_folder_fails_the_unpacking_and_writes_nothing()
    {
        using (var zip = ZipFile.Open(_f.Packaged + "www.zip", ZipArchiveMode.Create))
        {
            // The permitted entry comes first, so a check made entry by entry while writing could
            // leave abfiles.txt behind.
            zip.CreateEntry("www/Linux/abfiles.txt");
            zip.CreateEntry("settings.json");
        }

        File.WriteAllText(_f.Packaged + "version.txt", "version=1.0.1");

        _f.Start();
        _f.Run();

        Assert.True(_f.Mgr.Failed);
        Assert.False(File.Exists(_f.Data + "settings.json"));
        Assert.False(File.Exists(_f.LocalFolder + "abfiles.txt"));
        Assert.Equal(1, _f.Log.Lines.Count(l => l.Message.Contains("Inside Asset Complete Result : False", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_data_root_without_its_file_list_is_cleared_and_unpacked_again()
    {
        _f.Package("1.0.1", ("a.bundle", "a"));
        // A version.txt without abfiles.txt is treated as an incomplete install, so the stale file
        // has to go before the archive is unpacked.
        Directory.CreateDirectory(_f.LocalFolder);
        File.WriteAllText(_f.Data + "version.txt", "version=1.0.1");
        File.WriteAllText(_f.LocalFolder + "stale.bundle", "left over");
        // With hot update off the pass ends after unpacking, hence no requests.
        AppConst.IsHotUpdate = false;

        _f.Start();
        _f.Run();

        Assert.Equal(1, _f.Completed);
        Assert.False(File.Exists(_f.LocalFolder + "stale.bundle"));
        Assert.Equal("a", _f.ReadLocal("a.bundle"));
        Assert.True(File.Exists(_f.LocalFolder + "abfiles.txt"));
        Assert.Empty(_f.Http.Requests);
    }

    /// <summary>
    /// Expected results by stored code: none clears the folder and logs 0 as the previous code, 1
    /// keeps the folder and logs a different message, and 42 equals the current code and adds no
    /// message. The two texts mean installed over a different package and first installed package.
    /// </summary>
    [Theory]
    [InlineData(null, "[VersionUpdateMgr]覆盖安装不同包", true)]
    [InlineData("1", "[VersionUpdateMgr]首次安装包", false)]
    [InlineData("42", null, false)]
    public void The_install_code_clears_the_local_data_only_when_another_build_was_installed(string? stored, string? line, bool cleared)
    {
        AppConst.IsRelease = true;
        VersionInfo.Instance.BundleVersionCode = 42;
        var settings = EngineRuntime.Current.Settings;
        if (stored is not null)
        {
            settings.SetString(VersionUpdateMgr.InstallCodeKey, stored);
        }

        Directory.CreateDirectory(_f.LocalFolder);
        File.WriteAllText(_f.LocalFolder + "x.bundle", "x");
        // Init sets the folders without starting a pass, so CheckInstallCode can be called alone
        // and no frames are needed.
        _f.Mgr.Init(null, _f.Packaged, _f.Data, null, VersionUpdateFixture.FolderName);

        _f.Mgr.CheckInstallCode();
        VersionInfo.Instance.Dispose();

        Assert.Equal("42", settings.GetString(VersionUpdateMgr.InstallCodeKey));
        Assert.Equal(cleared, !File.Exists(_f.LocalFolder + "x.bundle"));
        var infoLines = _f.Log.Lines.Where(l => l.Message.StartsWith("[VersionUpdateMgr]", StringComparison.Ordinal)).Select(l => l.Message).ToList();
        Assert.Equal($"[VersionUpdateMgr]InstallApkInfo:BeforeCode:{(stored ?? "0")} CurrCode:42", infoLines[^1]);
        Assert.Equal(line is null ? 1 : 2, infoLines.Count);
    }

    /// <summary>
    /// Division drops the remainder, and the unit changes at exactly 1024 and 1048576: 1536 shows
    /// as 1K and 1048575 as 1023K.
    /// </summary>
    [Theory]
    [InlineData(0L, "0B")]
    [InlineData(1023L, "1023B")]
    [InlineData(1024L, "1K")]
    [InlineData(1536L, "1K")]
    [InlineData(1048575L, "1023K")]
    [InlineData(1048576L, "1M")]
    [InlineData(5L * 1048576 + 1, "5M")]
    public void FormatSize_gives_whole_bytes_kilobytes_or_megabytes(long bytes, string expected) =>
        Assert.Equal(expected, VersionUpdateMgr.FormatSize(bytes));

    /// <summary>
    /// The values follow 10 + 79 * (i + 1) / count, rounded down. For the first of 5 files 79 / 5 =
    /// 15.8 gives 25; for the second of 3, 158 / 3 = 52.67 gives 62. The last file gives 89.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 25, 41, 57, 73, 89 })]
    [InlineData(1, new[] { 89 })]
    [InlineData(3, new[] { 36, 62, 89 })]
    public void Download_progress_runs_from_10_to_89(int count, int[] expected) =>
        Assert.Equal(expected, Enumerable.Range(0, count).Select(i => VersionUpdateMgr.DownloadProgress(i, count)));

    // #1 and #2 stand for two MD5 texts, #U1 for the first in capitals
    [Theory]
    [InlineData("a=#1=10", "a=#1", false)]
    [InlineData("a=#2=10", "a=#1", true)]
    [InlineData("a=#1=10", "", true)]
    [InlineData("a=#U1=10", "a=#1", true)]
    [InlineData("dir/a=#1=7", "b=#1", true)]
    public void The_file_list_compare_downloads_new_names_and_changed_hashes(string server, string local, bool downloaded)
    {
        server = Digests(server);
        // The local lines carry no size, so names and hashes are what is compared. only.local is
        // not on the server's list and must not be reported; an empty local text stands for no
        // list, which makes the server's file new.
        var files = VersionUpdateMgr.CompareFileLists("http://r/", _f.LocalFolder, [server], local.Length == 0 ? null : [Digests(local), "only.local=z"]);

        Assert.NotNull(files);
        // A hash that differs from the local one by case alone still counts as changed.
        Assert.Equal(downloaded ? 1 : 0, files.Count);
        if (downloaded)
        {
            Assert.Equal(server.Split('=')[0], files[0].name);
            Assert.Equal(int.Parse(server.Split('=')[2], CultureInfo.InvariantCulture), files[0].size);
            Assert.Equal(("http://r/", _f.LocalFolder), (files[0].remoteFolder, files[0].localFolder));
        }
    }

    // one line that cannot be checked once downloaded refuses the whole list, before anything is fetched
    [Theory]
    [InlineData("../x=#1=1")]
    [InlineData("a/../../x=#1=1")]
    [InlineData("/etc/passwd=#1=1")]
    [InlineData("a\\..\\x=#1=1")]
    [InlineData("dir/=#1=1")]
    [InlineData("a=#1")]
    [InlineData("a=h=1")]
    [InlineData("a==1")]
    [InlineData("a=0123456789abcdef0123456789abcde=1")]
    [InlineData("a=0123456789abcdef0123456789abcdefa=1")]
    [InlineData("a=0123456789abcdef0123456789abcdeg=1")]
    [InlineData("a=#1=0")]
    [InlineData("a=#1=-4")]
    [InlineData("a=#1=+4")]
    [InlineData("a=#1=x")]
    [InlineData("a=#1=")]
    [InlineData("a=#1=4.0")]
    [InlineData("a=#1=99999999999")]
    public void A_file_list_line_that_cannot_be_checked_refuses_the_list(string line)
    {
        // A valid line comes first, so null shows that one bad line drops the list. The bad ones
        // climb out of the folder, are absolute, use backslashes or name a folder; lack a size;
        // have a hash of the wrong length or with a g in it; or have a size that is empty, zero,
        // signed, fractional, no number or beyond int.
        Assert.Null(VersionUpdateMgr.CompareFileLists("http://r/", _f.LocalFolder, [Digests("ok=#1=1"), Digests(line)], null));
        Assert.Contains(_f.Log.Lines, l => l.Kind == LogKind.Error && l.Message.StartsWith("[VersionUpdateMgr]refused abfiles.txt: ", StringComparison.Ordinal));
    }

    // the body is "abc"; #A is its MD5, #UA the same in capitals, #1 the MD5 of something else
    [Theory]
    [InlineData("#A", 3, true)]
    [InlineData("#UA", 3, true)]
    [InlineData("#1", 3, false)]
    [InlineData("#A", 4, false)]
    [InlineData("abc", 3, false)]
    [InlineData("", 3, false)]
    public void A_download_matches_only_its_listed_size_and_md5(string hash, int size, bool matches)
    {
        var md5 = VersionUpdateFixture.Md5("abc");
        // Capitals are accepted here, unlike in the list compare, where a change of case counts as
        // a change.
        var file = new UpdateFileInfo { name = "a", hash = Digests(hash.Replace("#UA", md5.ToUpperInvariant(), StringComparison.Ordinal).Replace("#A", md5, StringComparison.Ordinal)), size = size };

        Assert.Equal(matches, VersionUpdateMgr.MatchesListedFile(file, "abc"u8.ToArray(), out var why));
        Assert.Equal(matches, why.Length == 0);
    }

    /// <summary>
    /// Plain http passes for loopback hosts alone. The host is compared whole:
    /// 127.0.0.1.updates.test merely begins like a loopback address. The case of the scheme does
    /// not matter, and a text without a scheme is refused.
    /// </summary>
    [Theory]
    [InlineData("https://updates.test/", true)]
    [InlineData("HTTPS://updates.test:8443/cdn/", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://localhost/", true)]
    [InlineData("http://[::1]:9000/", true)]
    [InlineData("http://updates.test/", false)]
    [InlineData("http://127.0.0.1.updates.test/", false)]
    [InlineData("http://localhost.updates.test/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("file:///tmp/server/", false)]
    [InlineData("updates.test/", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_an_https_or_loopback_update_server_can_be_checked(string? root, bool allowed) =>
        Assert.Equal(allowed, VersionUpdateMgr.IsCheckableRoot(root));

    [Fact]
    public void A_pass_against_a_plain_http_server_elsewhere_fails_before_asking_it_anything()
    {
        _f.Package("1.0.1", ("a.bundle", "a"));
        _f.Publish("1.0.2", ("a.bundle", "new a"));

        // The server folder is fully published, so the refusal can come from the address alone.
        _f.Start("http://updates.test/");
        _f.Run();

        Assert.True(_f.Mgr.Failed);
        Assert.Equal(0, _f.Completed);
        Assert.Empty(_f.Http.Requests);
        Assert.Equal("下载失败，请检查网络状态。", _f.Texts[^1]);
        Assert.Contains(_f.Log.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("refused the update server", StringComparison.Ordinal));
        Assert.Equal("a", _f.ReadLocal("a.bundle"));
    }

    /// <summary>
    /// Puts real digests of the texts 1 and 2 into a line, so that it passes the 32-digit hash
    /// check and is refused, if at all, for the reason under test.
    /// </summary>
    private static string Digests(string line) => line
        .Replace("#U1", VersionUpdateFixture.Md5("1").ToUpperInvariant(), StringComparison.Ordinal)
        .Replace("#1", VersionUpdateFixture.Md5("1"), StringComparison.Ordinal)
        .Replace("#2", VersionUpdateFixture.Md5("2"), StringComparison.Ordinal);
}
