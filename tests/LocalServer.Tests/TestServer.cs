using FruitMerge.LocalServer.Protocol;

namespace FruitMerge.LocalServer.Tests;

/// <summary>A server in this process on a free port with a temporary data folder, removed with it.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    private readonly bool _ownsFolder;

    private TestServer(LocalGameServer server, string folder, bool ownsFolder)
    {
        Server = server;
        Folder = folder;
        _ownsFolder = ownsFolder;
    }

    public LocalGameServer Server { get; }

    public string Folder { get; }

    public Uri Url => Server.Url;

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "fm-server-" + Guid.NewGuid().ToString("N"));

    /// <summary>A server on <paramref name="folder"/> (kept afterwards), or on a new folder removed when it stops.</summary>
    public static async Task<TestServer> StartAsync(string? folder = null, TimeProvider? clock = null, Action<HandlerRegistry>? handlers = null)
    {
        var owns = folder is null;
        folder ??= NewFolder();
        var server = await LocalGameServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            DataFolder = folder,
            Clock = clock ?? TimeProvider.System,
            ExtraHandlers = handlers ?? TestMessages.Register,
        });
        return new TestServer(server, folder, owns);
    }

    public Task<TestClient> ConnectAsync() => TestClient.ConnectAsync(Url, Folder);

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        if (_ownsFolder)
        {
            DeleteFolder(Folder);
        }
    }

    public static void DeleteFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
