using System.Globalization;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Connection;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Tests.Framework.Timers;
using FruitMerge.Engine.Device;
using FruitMerge.LocalServer;

namespace FruitMerge.Client.Tests.Net.Connection;

/// <summary>
/// The local game server in this process on a free port with a temporary data folder, and a headless client whose
/// connection manager talks to it over real sockets. Frames are stepped by hand; the sockets work in real time.
/// </summary>
internal sealed class LiveServerFixture : IAsyncDisposable
{
    private static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(20);

    private LiveServerFixture(LocalGameServer server, string folder, float frameSeconds)
    {
        Server = server;
        Folder = folder;
        Port = server.Port;
        Timers = new TimerHost(frameSeconds);
        Log = new CapturedLog();
        ProjectConst.ServerUrls = [Url(Port)];
        WSConnection.LocalServerFolder = folder;
        DeviceNetwork.Reachability = DeviceNetwork.Default;
        Channel.current = new BaseChannel();
        Mgr = WSNetMgr.Instance;
        Mgr.Init();
        ProtoRegistry.RegisterProtocols(Mgr);
        AppDispatcher.Instance.AddListener(AppMsg.NetStateChanged, s => States.Add((ConnectionState)s!));
        WSNetDispatcher.Instance!.AddListener(ProtoNames.S2C_reg_login, r => Logins.Add((S2C_reg_login)r));
    }

    public LocalGameServer? Server { get; private set; }

    public string Folder { get; }

    public int Port { get; }

    public TimerHost Timers { get; }

    public CapturedLog Log { get; }

    public WSNetMgr Mgr { get; }

    public List<ConnectionState> States { get; } = [];

    public List<S2C_reg_login> Logins { get; } = [];

    public static string Url(int port) => "wss://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture);

    public static async Task<LiveServerFixture> StartAsync(float frameSeconds = 0.5f)
    {
        var folder = Path.Combine(Path.GetTempPath(), "fm-client-server-" + Guid.NewGuid().ToString("N"));
        var server = await StartServerAsync(folder, 0);
        return new LiveServerFixture(server, folder, frameSeconds);
    }

    public async Task StopServerAsync()
    {
        if (Server is { } server)
        {
            Server = null;
            await server.DisposeAsync();
        }
    }

    /// <summary>A server on the same port and data folder, as a restarted one would be.</summary>
    public async Task RestartServerAsync()
    {
        await StopServerAsync();
        Server = await StartServerAsync(Folder, Port);
    }

    /// <summary>A login as the device <paramref name="device"/>: the request goes out at once when the socket opens.</summary>
    public static C2S_reg_login LoginRequest(string device, string? uid = null) => new()
    {
        data = new C2S_reg_login_data
        {
            pg = "com.fruitmerge.game",
            ver_code = 1,
            info = new Info { tz = 0, lang = "en" },
            crypt_info = new CryptInfo { uid = uid, aid = device, umid = device },
            network_config = [],
            game_settings = true,
            extra_fields = [],
        },
    };

    /// <summary>Connects and logs in as <paramref name="device"/>; true once the login reply was applied.</summary>
    public bool ConnectAndLogin(string device, string? uid = null)
    {
        var before = Logins.Count;
        if (!Mgr.Connect(() => Mgr.ImmediateSend(LoginRequest(device, uid))))
        {
            return false;
        }

        return StepUntil(() => Logins.Count > before) && AcceptLogin();
    }

    /// <summary>What the login flow does with a good reply: the player is online.</summary>
    public bool AcceptLogin()
    {
        if (Logins.Count == 0 || Logins[^1].HasError)
        {
            return false;
        }

        Mgr.SetState(ConnectionState.LoginSuccess);
        NetworkStateUtil.SetLoginSucceeded(true);
        return true;
    }

    /// <summary>Steps frames, letting the sockets work between them, until the condition holds or 20 real seconds passed.</summary>
    public bool StepUntil(Func<bool> condition, TimeSpan? limit = null) => StepUntil(condition, static () => false, limit);

    /// <summary>
    /// As <see cref="StepUntil(Func{bool}, TimeSpan?)"/>, but while <paramref name="awaitingAnswer"/> holds, frames take
    /// no time, so the stepped time an answer takes does not hang on how fast the real server is.
    /// </summary>
    public bool StepUntil(Func<bool> condition, Func<bool> awaitingAnswer, TimeSpan? limit = null)
    {
        var end = DateTime.UtcNow + (limit ?? RealLimit);
        while (!condition())
        {
            if (DateTime.UtcNow > end)
            {
                return false;
            }

            Thread.Sleep(2);
            var frame = Timers.Host.FrameSeconds;
            Timers.Host.FrameSeconds = awaitingAnswer() ? 0f : frame;
            try
            {
                Timers.Step();
            }
            finally
            {
                Timers.Host.FrameSeconds = frame;
            }
        }

        return true;
    }

    public async ValueTask DisposeAsync()
    {
        Mgr.Close();
        Mgr.Dispose();
        WSNetProxyMgr.Instance.Dispose();
        AppDispatcher.Instance.Clear();
        Channel.current = null;
        NetworkStateUtil.Reset();
        ProjectConst.ServerUrls = [];
        Log.Dispose();
        Timers.Dispose();
        await StopServerAsync();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static Task<LocalGameServer> StartServerAsync(string folder, int port) =>
        LocalGameServer.StartAsync(new LocalServerOptions { Port = port, DataFolder = folder });
}
