/*
 * Checks that one data folder serves one run at a time. Hosts are started on the same and on
 * different folders to see who is refused, and the lock is also taken directly where no lock file
 * can be made.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Storage;

namespace FruitMerge.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitmerge-lock-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The constructor doesn't make the folder, so it is deleted only if a test or a run did.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_second_run_on_a_held_folder_is_refused_until_the_first_ends_and_other_folders_run_alongside()
    {
        var options = new EngineOptions { DataFolder = _folder };
        using (var first = new HeadlessHost(options))
        {
            // Never saved by hand. The 7 read at the end shows that ending the first run wrote it,
            // and released the folder.
            first.Runtime.Settings.SetInt("coins", 7);

            var refused = Assert.Throws<DataFolderInUseException>(() => new HeadlessHost(options));
            Assert.Equal(_folder, refused.Folder);
            Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(_folder));

            // the refused run took nothing over from the first
            Assert.Same(first.Runtime, EngineRuntime.Current);
            using (var elsewhere = new HeadlessHost())
            {
                elsewhere.Step();
            }

            first.Step();
        }

        using var next = new HeadlessHost(options);
        Assert.Equal(7, next.Runtime.Settings.GetInt("coins"));
    }

    [Fact]
    public void A_folder_where_no_lock_file_can_be_made_is_logged_and_the_run_goes_on()
    {
        Directory.CreateDirectory(_folder);
        // An ordinary file stands where the folder is expected, so nothing can be created inside
        // it. Acquire then returns a lock that isn't held instead of throwing.
        var blocker = Path.Combine(_folder, "file");
        File.WriteAllText(blocker, "a file where the data folder should be");
        using var log = new LogCapture();

        using var folderLock = DataFolderLock.Acquire(blocker);

        Assert.False(folderLock.IsHeld);
        Assert.True(log.Has(LogKind.Error, "[DataFolderLock]could not make"));
    }
}
