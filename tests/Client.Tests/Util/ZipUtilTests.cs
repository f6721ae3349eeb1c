using System.IO.Compression;
using System.Text;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Util;

public sealed class ZipUtilTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fruitmerge-zip-" + Guid.NewGuid().ToString("N"));

    public ZipUtilTests() => Directory.CreateDirectory(_dir);

    private string Target => Path.Combine(_dir, "out");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void BackslashNamesAreWrittenAsFolders()
    {
        var zip = Archive(("a\\b.txt", "apple"), ("a\\c\\d.txt", "cherry"));

        Assert.True(ZipUtil.Unzip(zip, Target));
        Assert.Equal("apple", File.ReadAllText(Path.Combine(Target, "a", "b.txt")));
        Assert.Equal("cherry", File.ReadAllText(Path.Combine(Target, "a", "c", "d.txt")));
    }

    [Fact]
    public void MissingArchiveFailsWithoutMakingTheTarget()
    {
        using var log = new CapturedLog();

        Assert.False(ZipUtil.Unzip(Path.Combine(_dir, "none.zip"), Target));
        Assert.False(Directory.Exists(Target));
        Assert.Equal(1, log.Count(LogKind.Error, "[ZipUtil]Unzip no archive at"));
    }

    [Fact]
    public void FileBeforeItsFolderEntryIsWritten()
    {
        var zip = Archive(("www/Android/ui.bytes", "ui"), ("www/", null), ("www/Android/", null), ("www/empty/", null));

        Assert.True(ZipUtil.Unzip(zip, Target));
        Assert.Equal("ui", File.ReadAllText(Path.Combine(Target, "www", "Android", "ui.bytes")));
        Assert.True(Directory.Exists(Path.Combine(Target, "www", "empty")));
    }

    [Theory]
    [InlineData("../evil.txt")]
    [InlineData("..\\evil.txt")]
    [InlineData("a/../../evil.txt")]
    [InlineData("/tmp/evil.txt")]
    [InlineData("C:/evil.txt")]
    public void EntryLeavingTheTargetIsRefusedAndTheRestExtracted(string badName)
    {
        using var log = new CapturedLog();
        var zip = Archive(("ok.txt", "fine"), (badName, "gotcha"), ("z.txt", "last"));

        Assert.False(ZipUtil.Unzip(zip, Target));
        Assert.Equal(1, log.Count(LogKind.Error, "[ZipUtil]Unzip refused entry"));
        Assert.Equal("fine", File.ReadAllText(Path.Combine(Target, "ok.txt")));
        Assert.Equal("last", File.ReadAllText(Path.Combine(Target, "z.txt")));
        Assert.False(File.Exists(Path.Combine(_dir, "evil.txt")));
        Assert.False(File.Exists("/tmp/evil.txt"));
        Assert.Equal(["ok.txt", "z.txt"], Directory.GetFileSystemEntries(Target).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void ArchiveOfZipFolderUnzipsWithItsOwnNames()
    {
        var src = Path.Combine(_dir, "pack");
        Directory.CreateDirectory(Path.Combine(src, "my icons"));
        File.WriteAllText(Path.Combine(src, "my icons", "合成 @2x+1.png"), "png");
        var zip = Path.Combine(_dir, "pack.zip");
        Assert.True(ZipUtil.ZipFolder(src, zip));

        Assert.True(ZipUtil.Unzip(zip, Target));
        Assert.Equal("png", File.ReadAllText(Path.Combine(Target, "pack", "my icons", "合成 @2x+1.png")));
    }

    [Fact]
    public void EntryPastTheSizeLimitIsRefusedAndLeavesNothing()
    {
        using var log = new CapturedLog();
        var zip = Archive(("big.bin", new string('x', 5000)), ("small.txt", "ok"));

        Assert.False(ZipUtil.Unzip(zip, Target, null, maxEntryBytes: 4096, maxTotalBytes: 1 << 20));
        Assert.False(File.Exists(Path.Combine(Target, "big.bin")));
        Assert.True(File.Exists(Path.Combine(Target, "small.txt")));
        Assert.Equal(1, log.Count(LogKind.Error, "big.bin"));
    }

    [Fact]
    public void AnEntryThatFailsItsCheckLeavesTheFileItWouldReplaceAsItWas()
    {
        var zip = PasswordArchive("s3cret", 0, ("a.txt", "apple pie recipe"), stored: true);
        var bytes = File.ReadAllBytes(zip);

        // a damaged data byte of the enciphered body: the header check passes, the CRC does not
        var body = FindEntryData(bytes);
        bytes[body + 12 + 3] ^= 0x55;
        File.WriteAllBytes(zip, bytes);
        Directory.CreateDirectory(Target);
        File.WriteAllText(Path.Combine(Target, "a.txt"), "old");
        using var log = new CapturedLog();

        Assert.False(ZipUtil.Unzip(zip, Target, "s3cret"));
        Assert.Equal(1, log.Count(LogKind.Error, "CRC mismatch"));
        Assert.Equal("old", File.ReadAllText(Path.Combine(Target, "a.txt")));
        Assert.Equal(["a.txt"], Directory.GetFiles(Target).Select(Path.GetFileName));
    }

    [Fact]
    public void CorruptArchiveFailsWithALoggedError()
    {
        using var log = new CapturedLog();
        var zip = Path.Combine(_dir, "broken.zip");
        File.WriteAllText(zip, "PK not really a zip");

        Assert.False(ZipUtil.Unzip(zip, Target));
        Assert.Equal(1, log.Count(LogKind.Error, "[ZipUtil]Unzip"));
    }

    [Fact]
    public void ZipFolderPacksUnderTheFolderNameWithoutMetaFiles()
    {
        var src = Path.Combine(_dir, "bundle");
        Directory.CreateDirectory(Path.Combine(src, "sub"));
        File.WriteAllText(Path.Combine(src, "x.txt"), "x");
        File.WriteAllText(Path.Combine(src, "x.txt.meta"), "meta");
        File.WriteAllText(Path.Combine(src, "sub", "合成.txt"), "y");
        var zip = Path.Combine(_dir, "bundle.zip");

        Assert.True(ZipUtil.ZipFolder(src, zip));

        using (var archive = ZipFile.OpenRead(zip))
        {
            Assert.Equal(["bundle/", "bundle/sub/", "bundle/sub/合成.txt", "bundle/x.txt"], archive.Entries.Select(e => e.FullName).Order());
        }

        Assert.False(ZipUtil.ZipFolder(Path.Combine(_dir, "missing"), zip + "2"));
        Assert.False(File.Exists(zip + "2"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(128)]
    [InlineData(256)]
    public void EncipheredEntriesOpenWithTheirPasswordOnly(int aesKeyBits)
    {
        var zip = PasswordArchive("s3cret", aesKeyBits, ("www/a.txt", "apple"), ("b.txt", "banana"));

        Assert.True(ZipUtil.Unzip(zip, Target, "s3cret"));
        Assert.Equal("apple", File.ReadAllText(Path.Combine(Target, "www", "a.txt")));
        Assert.Equal("banana", File.ReadAllText(Path.Combine(Target, "b.txt")));

        foreach (var wrong in new[] { "S3cret", null })
        {
            var other = Path.Combine(_dir, "other-" + (wrong ?? "none"));
            using var log = new CapturedLog();

            Assert.False(ZipUtil.Unzip(zip, other, wrong));
            Assert.Equal(2, log.Count(LogKind.Error, "[ZipUtil]Unzip cannot read entry"));
            Assert.Empty(Directory.GetFiles(other, "*", SearchOption.AllDirectories));
        }
    }

    [Fact]
    public void AWrongClassicPasswordThatPassesTheHeaderCheckStillWritesNothing()
    {
        // stored, not deflated: garbage from a wrong key is not caught by the inflater
        var zip = PasswordArchive("s3cret", 0, ("a.txt", "apple pie recipe"), stored: true);
        string? lucky = null;
        using (var archive = new ICSharpCode.SharpZipLib.Zip.ZipFile(zip))
        {
            for (var i = 0; lucky is null && i < 100_000; i++)
            {
                var guess = "wrong" + i;
                archive.Password = guess;
                try
                {
                    archive.GetInputStream(0).Dispose();
                    lucky = guess;
                }
                catch (ICSharpCode.SharpZipLib.Zip.ZipException)
                {
                }
            }
        }

        Assert.NotNull(lucky);
        using var log = new CapturedLog();

        Assert.False(ZipUtil.Unzip(zip, Target, lucky));
        Assert.Equal(1, log.Count(LogKind.Error, "[ZipUtil]Unzip entry \"a.txt\" failed"));
        Assert.Empty(Directory.GetFiles(Target));
    }

    [Fact]
    public void ZipFolderDeflatesAndItsArchiveUnzipsWithAPasswordGivenNeedlessly()
    {
        var src = Path.Combine(_dir, "deflate");
        Directory.CreateDirectory(src);
        File.WriteAllText(Path.Combine(src, "rep.txt"), new string('a', 10_000));
        var zip = Path.Combine(_dir, "deflate.zip");

        Assert.True(ZipUtil.ZipFolder(src, zip));

        using (var archive = ZipFile.OpenRead(zip))
        {
            var entry = archive.GetEntry("deflate/rep.txt")!;
            Assert.Equal(10_000, entry.Length);
            Assert.True(entry.CompressedLength < 200);
        }

        Assert.True(ZipUtil.Unzip(zip, Target, "unused"));
        Assert.Equal(10_000, new FileInfo(Path.Combine(Target, "deflate", "rep.txt")).Length);
    }

    /// <summary>An archive whose file entries are enciphered: classic when <paramref name="aesKeyBits"/> is 0, else AES.</summary>
    private string PasswordArchive(string password, int aesKeyBits, params (string Name, string Body)[] entries) =>
        PasswordArchive(password, aesKeyBits, entries, stored: false);

    private string PasswordArchive(string password, int aesKeyBits, (string Name, string Body) entry, bool stored) =>
        PasswordArchive(password, aesKeyBits, [entry], stored);

    private string PasswordArchive(string password, int aesKeyBits, (string Name, string Body)[] entries, bool stored)
    {
        var path = Path.Combine(_dir, Guid.NewGuid().ToString("N") + ".zip");
        using var zip = new ICSharpCode.SharpZipLib.Zip.ZipOutputStream(File.Create(path)) { Password = password };
        foreach (var (name, body) in entries)
        {
            zip.PutNextEntry(new ICSharpCode.SharpZipLib.Zip.ZipEntry(name)
            {
                AESKeySize = aesKeyBits,
                CompressionMethod = stored ? ICSharpCode.SharpZipLib.Zip.CompressionMethod.Stored : ICSharpCode.SharpZipLib.Zip.CompressionMethod.Deflated,
            });
            var bytes = Encoding.UTF8.GetBytes(body);
            zip.Write(bytes, 0, bytes.Length);
            zip.CloseEntry();
        }

        zip.Finish();
        return path;
    }

    /// <summary>Where the first entry's data starts: after its local header, name and extra field.</summary>
    private static int FindEntryData(byte[] zip)
    {
        Assert.Equal(0x04034b50, BitConverter.ToInt32(zip, 0));
        return 30 + BitConverter.ToUInt16(zip, 26) + BitConverter.ToUInt16(zip, 28);
    }

    /// <summary>An archive with the entries in the given order; a null body makes a folder entry.</summary>
    private string Archive(params (string Name, string? Body)[] entries)
    {
        var path = Path.Combine(_dir, Guid.NewGuid().ToString("N") + ".zip");
        using var archive = new ZipArchive(File.Create(path), ZipArchiveMode.Create, leaveOpen: false, Encoding.UTF8);
        foreach (var (name, body) in entries)
        {
            var entry = archive.CreateEntry(name);
            if (body is not null)
            {
                using var s = entry.Open();
                s.Write(Encoding.UTF8.GetBytes(body));
            }
        }

        return path;
    }
}
