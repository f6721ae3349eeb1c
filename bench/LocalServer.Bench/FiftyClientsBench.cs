using BenchmarkDotNet.Attributes;

namespace FruitMerge.LocalServer.Bench;

/// <summary>
/// 50 clients at once, each asking <see cref="PerClient"/> heartbeats one after another (as a game does: the next
/// when the last is answered). The time per operation is per request, so requests per second are its inverse.
/// </summary>
public class FiftyClientsBench
{
    private const int Clients = 50;
    private const int PerClient = 100;

    private static readonly ReadOnlyMemory<byte> Heartbeat = BenchClient.Text("""{"id":0,"type":"C2S_heartbeat","data":null}""");

    private ServerRun _run = null!;
    private BenchClient[] _clients = [];

    [GlobalSetup]
    public void Setup()
    {
        _run = ServerRun.Start();
        _clients = Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => BenchClient.ConnectAsync(_run.Server))).GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var client in _clients)
        {
            client.Dispose();
        }

        _run.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Clients * PerClient)]
    public Task Fifty_clients_heartbeats() => Task.WhenAll(_clients.Select(async client =>
    {
        for (var i = 0; i < PerClient; i++)
        {
            await client.AskAsync(Heartbeat);
        }
    }));
}
