/*
 * Tests that a file is replaced as a whole or not at all, whether written by AtomicFile or by
 * FileDownloadHandler. New content goes to a temporary file beside the target and takes its place
 * only when complete. Each test works in a fresh directory of its own, so listing that directory
 * shows whether a temporary file was left behind.
 */
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Util;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("fruitmerge-atomic-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Target => Path.Combine(_dir, "version.txt");

    [Fact]
    public void A_write_that_fails_part_way_leaves_the_old_file_whole_and_no_temporary_file()
    {
        File.WriteAllText(Target, "version=1.0.1");

        // The writer fails after 4 bytes. Its exception has to reach the caller unchanged, with
        // the target untouched.
        var error = Assert.Throws<IOException>(() => AtomicFile.Write(Target, stream =>
        {
            stream.Write("vers"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", error.Message);
        Assert.Equal("version=1.0.1", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFiles(_dir));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_taken_over_by_the_next_write()
    {
        File.WriteAllText(Target, "version=1.0.1");
        // A partial file is planted at the very path the next write will use, so that write must
        // overwrite it and not fail because it exists.
        File.WriteAllText(AtomicFile.TempPathFor(Target), "vers");

        AtomicFile.WriteAllBytes(Target, "version=1.0.2"u8.ToArray());

        Assert.Equal("version=1.0.2", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFiles(_dir));
    }

    [Fact]
    public void A_reader_of_the_old_file_keeps_it_whole_while_it_is_replaced_and_copied_over()
    {
        File.WriteAllText(Target, "version=1.0.1");
        var source = Path.Combine(_dir, "packaged.txt");
        File.WriteAllText(source, "version=1.0.3");
        // The sharing flags let the file be replaced while this reader is open; without Delete,
        // Windows would refuse.
        using var reader = new FileStream(Target, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        AtomicFile.WriteAllBytes(Target, "version=1.0.2"u8.ToArray());
        Assert.Equal("version=1.0.2", File.ReadAllText(Target));
        AtomicFile.Copy(source, Target);

        // The reader was opened before both replacements and still sees 1.0.1, so the target is
        // swapped for a new file and not rewritten in place.
        Assert.Equal("version=1.0.1", new StreamReader(reader).ReadToEnd());
        Assert.Equal("version=1.0.3", File.ReadAllText(Target));
        // The two files are the target and the copy's source, which Copy leaves where it was.
        Assert.Equal(2, Directory.GetFiles(_dir).Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_download_that_stops_part_way_leaves_the_old_file_and_a_complete_one_replaces_it(bool completes)
    {
        File.WriteAllBytes(Target, [1, 2, 3]);

        // The handler is disposed before the final checks, because that is when an unfinished
        // download has to clean up its temporary file.
        using (var handler = new FileDownloadHandler(Target))
        {
            handler.ReceiveContentLength(4);
            handler.ReceiveData([9, 9], 2);
            // Half of the 4 announced bytes have arrived, and the target still holds the old
            // content.
            Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Target));
            if (completes)
            {
                handler.ReceiveData([8, 8], 2);
                handler.CompleteContent();
            }
        }

        Assert.Equal(completes ? new byte[] { 9, 9, 8, 8 } : [1, 2, 3], File.ReadAllBytes(Target));
        Assert.Equal([Target], Directory.GetFiles(_dir));
    }
}
