using BenchmarkDotNet.Attributes;

namespace FruitMerge.LocalServer.Bench;

/// <summary>
/// What the embedded server adds to the game's start: from the start call until it listens, then its stop. The
/// first start on a new folder makes the certificate and the database; a later one opens them.
/// </summary>
public class StartBench
{
    private string _folder = "";

    [IterationSetup(Target = nameof(First_start))]
    public void NewFolder() => _folder = Path.Combine(Path.GetTempPath(), "fm-bench-" + Guid.NewGuid().ToString("N"));

    [IterationCleanup(Target = nameof(First_start))]
    public void RemoveFolder() => Directory.Delete(_folder, recursive: true);

    [GlobalSetup(Target = nameof(Later_start))]
    public void MadeFolder()
    {
        NewFolder();
        First_start().GetAwaiter().GetResult();
    }

    [GlobalCleanup(Target = nameof(Later_start))]
    public void RemoveMadeFolder() => RemoveFolder();

    [Benchmark]
    public async Task First_start() => await StartAndStop();

    [Benchmark]
    public async Task Later_start() => await StartAndStop();

    private async Task StartAndStop()
    {
        var server = await LocalGameServer.StartAsync(new LocalServerOptions { Port = 0, DataFolder = _folder });
        await server.DisposeAsync();
    }
}
