using FruitMerge.Client.Util;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Storage;

namespace FruitMerge.Client.Net.Connection;

/// <summary>
/// A connection attempt of the address chooser: its place in the try list, its URL, and what runs when this client
/// closes it itself (<see cref="CloseAndNotify"/>).
/// </summary>
public class WSConnection : WebSocketConnection
{
    private static string? _localServerFolder;

    private readonly List<Action<WSConnection>> _closeHandlers = [];

    static WSConnection() => RunState.OnRunEnd(typeof(WSConnection), static () =>
    {
        _localServerFolder = null;
        IdleTimeout = KeepAlive;
        Create = static (index, url) => new WSConnection(index, url);
    });

    public WSConnection(int index, string url)
        : base(url)
    {
        Index = index;
    }

    protected WSConnection(int index, string url, bool withSocket)
        : base(url, withSocket)
    {
        Index = index;
    }

    /// <summary>What makes a connection for an attempt; tests put stand-ins here.</summary>
    public static Func<int, string, WSConnection> Create { get; set; } = static (index, url) => new WSConnection(index, url);

    /// <summary>Where the local server keeps its certificate: the run's data folder followed by "server", unless set.</summary>
    public static string LocalServerFolder
    {
        get => _localServerFolder ?? Path.Combine(EngineRuntime.HasCurrent ? EngineRuntime.Current.DataFolder : DataFolders.DefaultDataFolder(), "server");
        set => _localServerFolder = value;
    }

    public int Index { get; }

    public void AddCloseHandler(Action<WSConnection> handler) => _closeHandlers.Add(handler);

    /// <summary>Runs the close handlers (each once), then closes the socket.</summary>
    public void CloseAndNotify()
    {
        var handlers = _closeHandlers.ToArray();
        _closeHandlers.Clear();
        foreach (var handler in handlers)
        {
            try
            {
                handler(this);
            }
            catch (Exception ex)
            {
                LogUtil.LogError($"[WSConnection]close handler Exception: {ex}");
            }
        }

        Close();
    }
}
