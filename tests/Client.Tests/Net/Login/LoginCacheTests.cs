/*
 * Checks what the login keeps in files and settings: the version stamp, the player id, the last
 * reply, the operation configuration and two kinds of game settings. Apart from the address-naming
 * theory, the tests first build a LoginRun, so that the static cache classes work on the folders,
 * settings and constants of a started game. They then call those classes directly and read back
 * files, settings keys and AppConst values to see what was kept or refused.
 */
using System.Text;
using FruitMerge.Client.Config;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Net.Login;

public sealed class LoginCacheTests
{
    [Fact]
    public void Only_a_version_change_wipes_the_caches()
    {
        using var run = new LoginRun();
        var cached = DataPathConst.CacheFolder + "kept.bytes";
        File.WriteAllText(cached, "x");
        LoginLocalCache.CheckAppVersionChange();
        Assert.True(File.Exists(cached));
        Assert.True(run.Run.Settings.HasKey(LoginLocalCache.BeforeVerNameKey));

        // A stored version that differs from the running one triggers the wipe, so 0.0.1 makes the
        // next call behave as after an upgrade.
        run.Run.Settings.SetString(LoginLocalCache.BeforeVerNameKey, "0.0.1");
        LoginLocalCache.CheckAppVersionChange();
        Assert.False(File.Exists(cached));
        // The folder has to be there after the wipe, because later saves write straight into it.
        Assert.True(Directory.Exists(DataPathConst.WssConfigFolder));

        // The wipe must also have stored the running version. If 0.0.1 were still under the key,
        // the next call would delete this file again.
        File.WriteAllText(cached, "x");
        LoginLocalCache.CheckAppVersionChange();
        Assert.True(File.Exists(cached));
    }

    [Fact]
    public void The_first_player_id_is_kept()
    {
        using var run = new LoginRun();
        LoginLocalCache.SetLocalUid("first");
        // The second id must be ignored, not stored over the first, so an installation stays with
        // the id it received first.
        LoginLocalCache.SetLocalUid("second");
        Assert.Equal("first", LoginLocalCache.GetLocalUid());
    }

    [Fact]
    public void A_damaged_cache_reads_as_missing_and_a_missing_one_quietly()
    {
        using var run = new LoginRun();
        // Nothing has been saved yet, so null means missing here, and the log check below makes
        // sure that this ordinary case is not reported as a failure.
        Assert.Null(LoginLocalCache.ReadLoginMsg());
        Assert.DoesNotContain(run.Run.Log.Lines, l => l.Message.StartsWith("[LoginLocalCache]ReadS2CLoginMsgLocalCache Fail!", StringComparison.Ordinal));

        LoginLocalCache.SaveLoginMsg(LoginRun.Reply());
        Assert.Equal("u-1001", LoginLocalCache.ReadLoginMsg()!.data!.uid);
        var bytes = File.ReadAllBytes(DataPathConst.CacheLoginMsgFile);
        // XOR with a non-zero value is certain to change the byte while the file keeps its length,
        // so the reader has to detect damaged content and not merely a short file. It must answer
        // with null and a log line, not an exception.
        bytes[bytes.Length / 2] ^= 0x5A;
        File.WriteAllBytes(DataPathConst.CacheLoginMsgFile, bytes);

        Assert.Null(LoginLocalCache.ReadLoginMsg());
        Assert.Contains(run.Run.Log.Lines, l => l.Message.StartsWith("[LoginLocalCache]ReadS2CLoginMsgLocalCache Fail!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reply_without_conf_is_completed_from_the_cached_configuration()
    {
        using var run = new LoginRun();
        var first = LoginRun.Reply();
        first.data!.conf = new Conf { daily_free = 7 };
        first.data.conf_hash = "h1";
        LoginLocalCache.ApplyOperationConfig(first);

        // Applying the first reply stored its conf together with the hash, and the next request
        // has to name that hash.
        var request = new C2S_reg_login_data();
        LoginLocalCache.FillConfHash(request);
        Assert.Equal("h1", request.conf_hash);

        // Reply() leaves conf null, so the 7 read below can come from the cache alone.
        var second = LoginRun.Reply();
        LoginLocalCache.ApplyOperationConfig(second);
        Assert.Equal(7, second.data!.conf!.daily_free);
    }

    private static S2C_reg_login Settings(string? hash, string? zip) =>
        new() { data = new S2C_reg_login_data { game_settings_info = new GameSettingsInfo { hash = hash, zip = zip } } };

    [Fact]
    public void Game_settings_are_stored_by_hash_and_named_in_the_constants_once_saved()
    {
        using var run = new LoginRun();
        var zip = ZlibUtil.CompressToBase64("{\"Stage\":[]}", 6);
        var done = 0;
        // The callback counts its calls. It must have run exactly once by the time OnLoginReply
        // returns, as nothing steps the game in between.
        LoginWssConfig.OnLoginReply(Settings("abc123", zip), () => done++);

        Assert.Equal(1, done);
        // The file name is W, the hash and .bytes, so abc123 is stored as Wabc123.bytes.
        var file = DataPathConst.WssConfigFolder + "Wabc123.bytes";
        Assert.True(File.Exists(file));
        Assert.Equal("{\"Stage\":[]}", JsonEncryptUtil.DecryptString(file, File.ReadAllText(file), "abc123"));
        // The two constants differ in form: the version is the bare hash, while the other is the
        // file name without its extension.
        Assert.Equal("abc123", AppConst.ServerConfigVersion);
        Assert.Equal("Wabc123", AppConst.ServerConfigHash);
        Assert.True(LoginWssConfig.IsCacheReadable());

        // the next request names the held hash
        var request = new C2S_reg_login_data();
        LoginWssConfig.FillRequest(request);
        Assert.Equal("abc123", request.game_settings_info!.hash);
    }

    /// <summary>
    /// The first two rows spoil the archive. The last two pass null, which the test replaces with a
    /// valid archive, so the path characters in the hash are the one reason left to refuse them.
    /// </summary>
    [Theory]
    [InlineData("abc123", "")]
    [InlineData("zzz", "bm90IHpsaWI=")]
    [InlineData("../../evil", null)]
    [InlineData("a/b", null)]
    public void An_empty_or_bad_archive_or_a_hostile_hash_keeps_the_cache(string hash, string? zip)
    {
        using var run = new LoginRun();
        // A good archive is stored first, so that there is a cache to keep.
        LoginWssConfig.OnLoginReply(Settings("good1", ZlibUtil.CompressToBase64("{}", 6)), null);
        var done = 0;
        LoginWssConfig.OnLoginReply(Settings(hash, zip ?? ZlibUtil.CompressToBase64("{}", 6)), () => done++);

        // The callback runs for refused settings too, so a caller waiting on it is not held up.
        Assert.Equal(1, done);
        Assert.Equal("good1", AppConst.ServerConfigVersion);
        Assert.Equal("good1", run.Run.Settings.GetString(LoginWssConfig.LocalHashKey));
        Assert.Equal(["Wgood1.bytes"], Directory.GetFiles(DataPathConst.WssConfigFolder).Select(Path.GetFileName));
        // The listing above sees one folder, so this looks at the place outside it where a hash
        // with parent steps could have led.
        Assert.False(File.Exists(Path.Combine(DataPathConst.ConfigFolder, "..", "..", "Wevil.bytes")));
    }

    [Fact]
    public void An_oversized_archive_is_refused()
    {
        using var run = new LoginRun();
        // Zero bytes compress to very little, so the archive itself is small and it is the
        // unpacked size, one byte over the limit, that must be refused.
        var big = ZlibUtil.Compress(new byte[LoginWssConfig.MaxSettingsBytes + 1], 9)!;
        LoginWssConfig.OnLoginReply(Settings("big1", Convert.ToBase64String(big)), null);
        Assert.False(File.Exists(DataPathConst.WssConfigFolder + "Wbig1.bytes"));
        Assert.NotEqual("big1", AppConst.ServerConfigVersion);
        _ = Encoding.UTF8;
    }

    /// <summary>
    /// The name is the last path segment without .json. A segment of two dots gives null, and so
    /// does one that holds separators once unescaped, as a%2F..%2Fb turns into a/../b.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example/cfg/settings_12.json", "settings_12")]
    [InlineData("https://cdn.example/cfg/settings_12", "settings_12")]
    [InlineData("https://cdn.example/cfg/..", null)]
    [InlineData("https://cdn.example/cfg/a%2F..%2Fb.json", null)]
    public void A_settings_address_names_a_bare_file(string url, string? name) => Assert.Equal(name, LoginObsoleteConfig.NameOf(url));

    [Fact]
    public void A_stored_address_whose_file_exists_downloads_nothing()
    {
        using var run = new LoginRun();
        const string url = "https://cdn.example/cfg/settings_12.json";
        run.Run.Settings.SetString(LoginObsoleteConfig.LocalUrlKey, url);
        Directory.CreateDirectory(DataPathConst.ObsoleteConfigFolder);
        // Both conditions are set up: the stored address equals the one in the reply, and the file
        // it names is present.
        File.WriteAllText(LoginObsoleteConfig.FileOf("settings_12"), "x");
        var done = 0;
        LoginObsoleteConfig.OnLoginReply(new S2C_reg_login { data = new S2C_reg_login_data { game_settings_url = url } }, () => done++);

        Assert.Equal(1, done);
        Assert.Equal(0, LoginObsoleteConfig.Attempts);
        // The constant is set even though nothing was downloaded, and here it is the bare name
        // without a W prefix.
        Assert.Equal("settings_12", AppConst.ServerConfigHash);
    }
}
