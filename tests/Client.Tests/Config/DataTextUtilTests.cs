using System.Text;
using FruitMerge.Client.Config;
using FruitMerge.Client.Net;

namespace FruitMerge.Client.Tests.Config;

public sealed class DataTextUtilTests
{
    [Theory]
    [InlineData("Fruit merge: 水果合成 — ¡olé! 🍉")]
    [InlineData("")]
    public void Base64_of_a_text_decodes_to_the_same_text(string text)
    {
        var base64 = Base64Util.EncodeString(text);

        Assert.Equal(Convert.ToBase64String(Encoding.UTF8.GetBytes(text)), base64);
        Assert.Equal(text, Base64Util.DecodeString(base64));
        Assert.Equal(text, Base64Util.DecodeString(Base64Util.EncodeString(text, Encoding.Unicode), Encoding.Unicode));
        Assert.Equal(Encoding.UTF8.GetBytes(text), Base64Util.Decode(Base64Util.Encode(Encoding.UTF8.GetBytes(text))));
    }

    [Fact]
    public void A_local_file_is_read_back_and_one_that_deciphers_to_nothing_gives_no_result_after_one_error()
    {
        using var fx = new ConfigFixture();
        var good = Path.Combine(DataPathConst.CacheFolder, "good.bytes");
        var empty = Path.Combine(DataPathConst.CacheFolder, "empty.bytes");
        Directory.CreateDirectory(DataPathConst.CacheFolder);
        File.WriteAllText(good, JsonEncryptUtil.EncryptString(good, """{"id": 7, "key": "seven"}""", "v1"));
        File.WriteAllText(empty, JsonEncryptUtil.EncryptString(empty, string.Empty, "v1"));

        Assert.Equal("seven", JsonEncryptFile.ReadFormLocalFile<BaseVO>(good, "v1")!.key);
        Assert.Null(JsonEncryptFile.ReadFormLocalFile<BaseVO>(empty, "v1"));

        Assert.Equal("[JsonEncryptUtil]ReadFormLocalFile decryptedString Fail: " + empty, Assert.Single(fx.Errors));
        Assert.Throws<FileNotFoundException>(() => JsonEncryptFile.ReadFormLocalFile<BaseVO>(empty + ".missing", "v1"));
    }

    [Fact]
    public void The_data_paths_lie_under_the_runs_own_data_folder()
    {
        using var fx = new ConfigFixture();
        var root = fx.Host.Runtime.DataFolder.Replace('\\', '/').TrimEnd('/') + "/";

        Assert.Equal(root + "Data/Config/WssConfig/", DataPathConst.WssConfigFolder);
        Assert.Equal(root + "Data/Config/ObsoleteConfig/", DataPathConst.ObsoleteConfigFolder);
        Assert.Equal(root + "Data/Config/OperationConfig/OperationConfig.bytes", DataPathConst.OperationConfigFile);
        Assert.Equal(root + "Data/Cache/CacheLocalPreferences.bytes", DataPathConst.CacheLocalPreferencesFile);
        Assert.Equal(root + "Log/", DataPathConst.LogFolder);
    }
}
