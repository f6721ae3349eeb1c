using System.Text;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Util;

public sealed class IniFileParserTests
{
    private static readonly string NL = Environment.NewLine;

    [Fact]
    public void CommentAppliesToEveryFollowingEntryAndIsRepeatedWhenWritten()
    {
        var ini = new IniFileParser("; first\na=1\nb=2");

        Assert.Equal("1", ini.GetValue("a"));
        Assert.Equal("2", ini.GetValue("", "b"));
        Assert.Equal("; first", ini.GetEntry("a")!.Comment);
        Assert.Equal("; first", ini.GetEntry("b")!.Comment);
        Assert.Equal($"; first{NL}a=1{NL}; first{NL}b=2{NL}", ini.Serialize());
    }

    [Fact]
    public void RoundTripKeepsSectionsValuesAndComments()
    {
        const string text = "top=0\r\n[s]\r\n# about k\r\nk = v = w\r\n\r\n[ spaced name ]\r\n// note\r\nx=\r\n";
        var ini = new IniFileParser(text);

        Assert.Equal("v = w", ini.GetValue("s", "k"));
        Assert.Equal("# about k", ini.GetEntry("s", "k")!.Comment);
        Assert.Equal("", ini.GetValue(" spaced name ", "x"));
        Assert.Null(ini.GetSection("spaced name"));

        var again = new IniFileParser(ini.Serialize());
        Assert.Equal(ini.Serialize(), again.Serialize());
        Assert.Equal($"top=0{NL}[ spaced name ]{NL}// note{NL}x={NL}[s]{NL}# about k{NL}k=v = w{NL}", again.Serialize());
    }

    [Fact]
    public void RepeatedKeyKeepsItsPlaceAndRepeatedHeaderContinuesTheSection()
    {
        var ini = new IniFileParser("[s]\na=1\nb=2\n[t]\nc=3\n[s]\n; later\na=9");

        var s = ini.GetSection("s")!;
        Assert.Equal(["a", "b"], s.Entries.Keys);
        Assert.Equal("9", s.Get("a")!.Value);
        Assert.Equal("; later", s.Get("a")!.Comment);
        Assert.Equal(2, ini.GetSections().Count);
    }

    [Fact]
    public void LineWithoutEqualsFailsWithItsNumberAndKeepsWhatWasRead()
    {
        using var log = new CapturedLog();
        var ini = new IniFileParser();

        var ex = Assert.Throws<FormatException>(() => ini.Parse("a=1\n[s]\nbroken\nb=2"));

        Assert.Equal("initialize is error : 3 行填写错误, 注释使用 # ; //  数据格式为 key=value, 不支持回车", ex.Message);
        Assert.Equal("1", ini.GetValue("a"));
        Assert.False(ini.HasKey("s", "b"));
        Assert.Equal(1, log.Count(LogKind.Error, "[IniFileParser]initialize is error : 3"));
    }

    [Theory]
    [InlineData(null, "k", "two\nlines", null, "value")]
    [InlineData(null, "k", "carriage\rreturn", null, "value")]
    [InlineData(null, "k\n[evil]", "v", null, "key")]
    [InlineData("sec\r\n", "k", "v", null, "section")]
    [InlineData(null, "k", "v", "# note\nx=1", "comment")]
    public void ALineBreakIsRefusedOnWriteAndNothingChanges(string? section, string key, string value, string? comment, string what)
    {
        using var log = new CapturedLog();
        var ini = new IniFileParser("k=old\n");

        var ex = Assert.Throws<ArgumentException>(() => ini.SetValue(section, key, value, comment));

        Assert.Equal(what, ex.ParamName);
        Assert.Equal(1, log.Count(LogKind.Error, "[IniFileParser]SetValue: " + what + " with a line break refused"));
        Assert.Equal("k=old" + Environment.NewLine, ini.Serialize());
    }

    [Fact]
    public void LookupsOfUnknownThingsAreMissing()
    {
        var empty = new IniFileParser();
        Assert.Null(empty.GetValue("a"));
        Assert.Null(empty.GetEntry("s", "a"));
        Assert.Null(empty.GetSection());
        Assert.False(empty.HasKey("a"));

        var ini = new IniFileParser("[s]\na=1");
        Assert.Null(ini.GetValue("t", "a"));
        Assert.Null(ini.GetValue("a"));
        Assert.Null(ini.GetValue("s", "b"));
    }

    [Fact]
    public void SetValueKeepsWhatIsNotGivenAndRemoveDropsEntriesAndSections()
    {
        var ini = new IniFileParser();
        ini.SetValue("s", "k", "1", "# c");
        ini.SetValue("s", "k", null, null);
        Assert.Equal("1", ini.GetValue("s", "k"));
        Assert.Equal("# c", ini.GetEntry("s", "k")!.Comment);

        ini.SetValue("s", "k", "2");
        Assert.Equal("2", ini.GetValue("s", "k"));
        Assert.Equal("# c", ini.GetEntry("s", "k")!.Comment);

        ini.RemoveKey("s", "k");
        ini.RemoveKey("none", "k");
        Assert.False(ini.HasKey("s", "k"));
        ini.RemoveSection("s");
        Assert.Null(ini.GetSection("s"));
    }

    [Fact]
    public void LoadCreatesAMissingFileAndReadsAnExistingOne()
    {
        var dir = Directory.CreateTempSubdirectory("ini-");
        try
        {
            var missing = Path.Combine(dir.FullName, "new.ini");
            var created = new IniFileParser(missing, Encoding.UTF8);
            Assert.True(File.Exists(missing));
            Assert.Empty(created.GetSections());

            var existing = Path.Combine(dir.FullName, "old.ini");
            File.WriteAllText(existing, "[名前]\n键=值", Encoding.UTF8); // with a byte-order mark
            Assert.Equal("值", new IniFileParser(existing, Encoding.UTF8).GetValue("名前", "键"));
            Assert.Equal("值", new IniFileParser(File.ReadAllBytes(existing), Encoding.UTF8).GetValue("名前", "键"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
