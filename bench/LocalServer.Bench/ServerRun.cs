namespace FruitMerge.LocalServer.Bench;

/// <summary>A server in this process on a free port with a temporary data folder, removed afterwards.</summary>
internal sealed class ServerRun : IDisposable
{
    private ServerRun(LocalGameServer server, string folder)
    {
        Server = server;
        Folder = folder;
    }

    public LocalGameServer Server { get; }

    public string Folder { get; }

    public static ServerRun Start()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fm-bench-" + Guid.NewGuid().ToString("N"));
        var server = LocalGameServer.StartAsync(new LocalServerOptions { Port = 0, DataFolder = folder }).GetAwaiter().GetResult();
        return new ServerRun(server, folder);
    }

    public void Dispose()
    {
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(Folder, recursive: true);
    }
}
