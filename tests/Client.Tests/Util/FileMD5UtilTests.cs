using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Util;

public sealed class FileMD5UtilTests
{
    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    public void DigestIsUpperCaseHex(string content, string expected)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, content);
            Assert.Equal(expected, FileMD5Util.GetFileMD5(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void MissingFileFailsWithOneMessage()
    {
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "none.bin");

        var ex = Assert.Throws<IOException>(() => FileMD5Util.GetFileMD5(path));

        Assert.StartsWith("GetFileMD5 fail error: ", ex.Message, StringComparison.Ordinal);
        Assert.NotNull(ex.InnerException);
    }
}
