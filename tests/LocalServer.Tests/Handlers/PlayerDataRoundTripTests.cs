/*
 * Plays whole runs of the client's player data store against a real server and checks that the
 * record and balances survive client restarts, a server restart and a kill. `Game` is one client
 * run: it is the protocol sender, so requests go through `Send` to the socket, while a background
 * loop feeds replies to the net manager. The test thread steps the headless engine until the
 * expected reply has taken effect. Client managers are static instances, so a `Game` must be
 * disposed before the next one starts. Both servers use the same folder, which is what carries the
 * data across.
 */
using System.Collections.Concurrent;
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.LocalServer.Tests.Handlers;

/// <summary>The client's player data store against the server in this process, over a pinned loopback socket.</summary>
public sealed class PlayerDataRoundTripTests
{
    private const string Device = "device-roundtrip";

    [Fact]
    public async Task The_record_and_the_balances_go_to_the_server_and_come_back_after_restarts_and_a_kill()
    {
        var folder = TestServer.NewFolder();
        try
        {
            string uid;
            await using (var server = await TestServer.StartAsync(folder))
            {
                using (var game = await Game.StartAsync(server))
                {
                    var ready = 0;
                    // The listener has to be in place before `Login`, whose last step starts the
                    // store; the count of 1 below also shows that the message is raised only once.
                    CtrlDispatcher.Instance.AddListener(CtrlMsg.PreferencesInited, _ => ready++);
                    var login = game.Login(null);
                    uid = login.uid!;
                    Assert.Equal(1, ready);
                    Assert.Equal(1, game.Prefs.GetStage());
                    var version = game.Prefs.GetData_ver();

                    game.Prefs.SetStage(2);
                    // Two seconds are eight frames of 0.25, long enough for the store's timer to
                    // upload the change without an explicit flush.
                    game.Step(2f);
                    var upload = Assert.Single(game.Sent, t => t.Contains("C2S_preferences", StringComparison.Ordinal));
                    // The upload carries the changed key and the raised version, not the whole
                    // record. With three dollar signs only triple braces interpolate, so the last
                    // two of the five closing braces are literal JSON.
                    Assert.Equal($$$"""{"id":0,"type":"C2S_preferences","data":{"stage":2,"data_ver":{{{version + 1}}}}}""", upload);

                    var money = 0;
                    ModelDispatcher.Instance.AddListener(ModelMsg.CreditChanged, _ => money++);
                    Assert.True(game.Prefs.SendCreditChange(50, new BaseVO(AppCommonVOModel.Instance) { index = 3 }, "staticValue", 1));
                    // The balance is read only after `CreditChanged`, because the change has to
                    // travel to the server and back first.
                    game.StepUntil(() => money > 0);
                    Assert.Equal(50, game.Prefs.GetCredit());
                    Assert.Equal(50, game.Prefs.GetAcc_credit());

                    game.Quit();
                }

                using (var again = await Game.StartAsync(server))
                {
                    again.Login(uid);
                    Assert.Equal((2, 50), (again.Prefs.GetStage(), again.Prefs.GetCredit()));
                    Assert.Equal(50, again.Prefs.GetAcc_credit());

                    // killed once the timer's upload of a change is answered, so the server has it
                    again.Prefs.SetMaxScore(900);
                    again.Step(3f);
                    Assert.Contains(again.Sent, t => t.Contains("\"maxScore\":900", StringComparison.Ordinal));
                    again.StepUntil(() => again.Received.Any(t => t.Contains("S2C_preferences", StringComparison.Ordinal)));
                }
            }

            // The first server is disposed by now, so stage 2, score 900 and credit 50 can only
            // come from what it left in the folder.
            await using var restarted = await TestServer.StartAsync(folder);
            using var last = await Game.StartAsync(restarted);
            last.Login(uid);
            Assert.Equal((2, 900, 50), (last.Prefs.GetStage(), last.Prefs.GetMaxScore(), last.Prefs.GetCredit()));
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }

    /// <summary>One run of the game: a headless engine, the reply path, the account model and the record manager.</summary>
    private sealed class Game : IDisposable, IProtoSender
    {
        private readonly TestClient _socket;
        private readonly Task _reading;
        private readonly WSNetMgr _net = new();
        private readonly InfoModel _info = new();
        /// <summary>
        /// Filled by the reading task and looked at by the test thread, hence a concurrent queue.
        /// </summary>
        private readonly ConcurrentQueue<string> _received = new();
        /// <summary>
        /// Set by the listener when the login reply is dispatched and not cleared afterwards. A
        /// second `Login` on the same `Game` would return the first reply at once, so each run logs
        /// in one time.
        /// </summary>
        private S2C_reg_login? _login;

        /// <summary>
        /// The order matters: the engine host exists before the timer manager uses it, the
        /// protocols are registered before a reply can be parsed, and reading starts last, when the
        /// login listener is already waiting.
        /// </summary>
        private Game(TestClient socket)
        {
            _socket = socket;
            Host = new HeadlessHost(frameSeconds: 0.25f);
            TimerMgr.Instance!.Init();
            ProtoRegistry.RegisterProtocols(_net);
            ProtoSender.Current = this;
            ModuleMgr.Instance.RegisterModel(ModelNames.InfoModel, _info);
            _info.Init();
            Prefs = PreferencesMgr.Instance;
            Prefs.Init();
            Prefs.StartUp();
            WSNetDispatcher.Instance!.AddListener(nameof(S2C_reg_login), r => _login = (S2C_reg_login)r);
            _reading = Task.Run(ReadAsync);
        }

        public HeadlessHost Host { get; }

        public PreferencesMgr Prefs { get; }

        public List<string> Sent { get; } = [];

        public IReadOnlyCollection<string> Received => _received;

        public static async Task<Game> StartAsync(TestServer server) => new(await server.ConnectAsync());

        public bool Send(BaseC2SJsonProto request)
        {
            var text = JsonUtil.ToProtoJson(request, request.GetType());
            Sent.Add(text);
            // The interface is synchronous, so the send is waited for here. `Task.Run` keeps its
            // continuations off the calling thread's context, which is blocked meanwhile.
            Task.Run(() => _socket.SendTextAsync(text)).GetAwaiter().GetResult();
            return true;
        }

        /// <summary>What the login flow does: sends the login, holds the reply for the store, then the store's start step.</summary>
        public S2C_reg_login_data Login(string? uid)
        {
            // The login text is parsed back into a request so that it takes the same road as the
            // others and is listed in `Sent`.
            Send(JsonUtil.FromProtoJson(LoginTests.LoginText(uid, Device), typeof(C2S_reg_login)) as C2S_reg_login ?? throw new InvalidOperationException());
            StepUntil(() => _login is not null);
            var data = _login!.data!;
            // The reply must be reachable here before `InitPreferences`, which starts the store
            // from it.
            PlayerDataSeams.LoginData = () => data;
            Prefs.InitPreferences();
            return data;
        }

        public void Step(float seconds)
        {
            var end = Host.Runtime.Clock.Time + seconds;
            // The small tolerance absorbs float rounding; a clock that lands just short of `end`
            // would otherwise run one frame too many.
            while (Host.Runtime.Clock.Time < end - 0.0001f)
            {
                Host.Step();

                // the server answers in real time; a frame gives it a moment
                Thread.Sleep(5);
            }
        }

        public void StepUntil(Func<bool> done)
        {
            // The deadline is in real time, since engine time advances with each frame however
            // slow the server is. The condition is tested before the first frame, so one that
            // already holds costs nothing.
            var deadline = DateTime.UtcNow + TestClient.ReplyTimeout;
            while (!done())
            {
                Assert.True(DateTime.UtcNow < deadline, "no answer from the server");
                Host.Step();
                Thread.Sleep(5);
            }
        }

        /// <summary>A normal quit: the manager's last flush goes out and is answered first.</summary>
        public void Quit()
        {
            // Both counts are taken before the flush, as its answer may arrive at any moment.
            // Without the check on `Sent`, a quit with nothing to save would wait for a reply that
            // never comes and fail at the deadline.
            var answers = Received.Count;
            var sent = Sent.Count;
            Prefs.DisposeBefore();
            if (Sent.Count > sent)
            {
                StepUntil(() => Received.Count > answers);
            }
        }

        // without Quit this is a kill: nothing is flushed, the socket just goes
        public void Dispose()
        {
            // The managers go first, while the engine still lives, and the static login seam is
            // cleared so the next run cannot read this run's reply. Closing the socket ends the
            // reading loop, which gets up to five seconds; the host goes last because the timer's
            // scene object is destroyed through the engine.
            Prefs.Dispose();
            ModuleMgr.Instance.Dispose();
            PlayerDataSeams.LoginData = null;
            Task.Run(async () => await _socket.DisposeAsync()).GetAwaiter().GetResult();
            _reading.Wait(TimeSpan.FromSeconds(5));
            if (TimerMgr.HasInstance)
            {
                EngineObject.DestroyImmediate(TimerMgr.Instance!.SceneObject);
            }

            Host.Dispose();
        }

        private async Task ReadAsync()
        {
            while (_socket.State == System.Net.WebSockets.WebSocketState.Open)
            {
                try
                {
                    var text = await _socket.ReceiveTextAsync();
                    // Queued before it is handled, so a text seen in `Received` may not have
                    // reached the listeners yet.
                    _received.Enqueue(text);
                    _net.ReceiveProtoMsg(text);
                }
                catch (OperationCanceledException)
                {
                    // a quiet spell: keep listening while the socket is open
                }
                catch (Exception ex) when (ex is System.Net.WebSockets.WebSocketException or ObjectDisposedException or InvalidOperationException)
                {
                    return;
                }
            }
        }
    }
}
