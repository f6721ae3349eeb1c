/*
 * Starts a second game on a data folder that a first host already holds, and checks that it is
 * refused with a message and an exit code. The first host is a headless one that lives for the
 * whole test and must remain the current runtime.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tests.Hosting;

public sealed class DesktopHostTests : IDisposable
{
    /// <summary>
    /// A unique name per instance keeps other runs from holding the same folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitmerge-desktop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_second_game_on_a_held_data_folder_says_so_on_standard_error_and_exits_without_a_crash()
    {
        var options = new EngineOptions { DataFolder = _folder };
        using var first = new HeadlessHost(options);
        using var errors = new StringWriter();
        using var log = new LogCapture();

        var opened = false;
        // The callback throws if it is reached, so the refusal has to come before any window is
        // opened.
        var code = DesktopHost.Run("0_Main", options, errors, () =>
        {
            opened = true;
            throw new InvalidOperationException("no window in this test");
        });

        Assert.False(opened);

        Assert.Equal(DesktopHost.DataFolderInUseExitCode, code);
        Assert.Contains("already running on " + _folder, errors.ToString(), StringComparison.Ordinal);
        // A single line of output means that no stack trace reaches the user.
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(log.Has(LogKind.Error, "[DesktopHost]"));
        Assert.Equal(0, log.Count(LogKind.Exception));
        Assert.Same(first.Runtime, EngineRuntime.Current);
    }
}
