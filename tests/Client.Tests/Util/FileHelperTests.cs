/*
 * Checks the file helpers against real files in a temporary folder: reading lists of fields split
 * by "=", emptying and recreating directories, and streaming a download to disk. The folder has a
 * unique name and is made and deleted for each test, so tests cannot see each other's files. Write
 * puts a text file there and returns its path.
 */
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Util;

public sealed class FileHelperTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fruitmerge-files-" + Guid.NewGuid().ToString("N"));

    public FileHelperTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void FileListReaderKeepsTrimmedLinesAndFieldsAfterTheFirst()
    {
        // The first field is the key and the rest are its values, so "x=1=2" gives 1 and 2 under
        // x. A line with no "=" gives an empty list, while an unknown key gives null.
        var path = Write("abfiles.txt", "x=1=2\n  ui.bytes=abc123=2048  \nplain\n");

        using var reader = new FileListReader(path);

        Assert.Equal(["1", "2"], reader.GetFields("x")!);
        Assert.Equal(["abc123", "2048"], reader.GetFields("ui.bytes")!);
        Assert.Empty(reader.GetFields("plain")!);
        Assert.Null(reader.GetFields("y"));
        Assert.Equal(["x=1=2", "ui.bytes=abc123=2048", "plain"], reader.GetLines());
    }

    [Fact]
    public void FileListReaderSkipsBlankLines()
    {
        var path = Write("blank.txt", "\na=1\n\n   \r\nb=2\n\n");

        using var reader = new FileListReader(path);

        Assert.Equal(["a=1", "b=2"], reader.GetLines());
        // Blank lines must be dropped entirely and not stored under an empty key.
        Assert.Null(reader.GetFields(string.Empty));
    }

    [Fact]
    public void FileListReaderFailsOnARepeatedFirstFieldAndLogs()
    {
        using var log = new CapturedLog();
        var path = Write("dup.txt", "a=1\nb=2\na=3\n");

        // The file is read in the constructor, so a repeated key fails there, after an error is
        // logged, and no reader is left to dispose.
        Assert.Throws<ArgumentException>(() => new FileListReader(path));
        Assert.Equal(1, log.Count(LogKind.Error, "[FileListReader]cannot read"));
    }

    [Fact]
    public void ClearEmptiesTheDirectoryButKeepsIt()
    {
        var dir = Path.Combine(_dir, "www");
        Directory.CreateDirectory(Path.Combine(dir, "Android", "deep"));
        File.WriteAllText(Path.Combine(dir, "a.txt"), "a");
        File.WriteAllText(Path.Combine(dir, "Android", "deep", "b.txt"), "b");

        DirectoryUtil.Clear(dir);

        Assert.True(Directory.Exists(dir));
        Assert.Empty(Directory.GetFileSystemEntries(dir));

        // Takes the path of a file and makes the folder that file would lie in, which Clear has
        // just removed.
        PathUtil.RecreateParentDirectory(Path.Combine(dir, "Android", "c.txt"));
        Assert.True(Directory.Exists(Path.Combine(dir, "Android")));
    }

    [Fact]
    public void DownloadHandlerStreamsIntoTheFileAndCancelDeletesIt()
    {
        var path = Path.Combine(_dir, "ui.bytes");
        using (var handler = new FileDownloadHandler(path))
        {
            // Before the content length is known, progress is 0 and not the result of a division
            // by zero.
            Assert.Equal(0f, handler.GetProgress());
            Assert.False(handler.ReceiveData(null, 3));
            Assert.False(handler.ReceiveData([], 0));

            handler.ReceiveContentLength(4);
            // Only the first three bytes of the buffer are valid. The two 9s must not reach the
            // file, and progress is 3 / 4.
            Assert.True(handler.ReceiveData([1, 2, 3, 9, 9], 3));
            Assert.Equal(0.75f, handler.GetProgress());
            Assert.True(handler.ReceiveData([4], 1));
            handler.CompleteContent();
            // The bytes went straight to the file, so there is nothing in memory to hand back.
            Assert.Null(handler.GetData());
        }

        Assert.Equal(new byte[] { 1, 2, 3, 4 }, File.ReadAllBytes(path));

        var cancelled = new FileDownloadHandler(path);
        cancelled.ReceiveData([7, 7], 2);
        cancelled.Cancel();
        // Data arriving after the cancel is accepted but dropped, and must not bring the deleted
        // file back.
        Assert.True(cancelled.ReceiveData([7], 1));
        Assert.False(File.Exists(path));
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        return path;
    }
}
