using BenchmarkDotNet.Attributes;

namespace FruitMerge.LocalServer.Bench;

/// <summary>
/// A heartbeat (the smallest request the game sends) over loopback TLS: sent, read and routed by the server, its
/// reply written and read whole by the client. One client; the round trip is the time per operation. A returning
/// player's login beside it: one write transaction, on the disk before the reply goes out.
/// </summary>
[MemoryDiagnoser]
public class RoundTripBench
{
    private static readonly ReadOnlyMemory<byte> Heartbeat = BenchClient.Text("""{"id":0,"type":"C2S_heartbeat","data":null}""");

    private static readonly ReadOnlyMemory<byte> Login = BenchClient.Text(
        """{"id":0,"type":"C2S_reg_login","data":{"ver":"1.1.0","pg":"com.fruitmerge.game","info":{"tz":0},"crypt_info":{"uid":"","aid":"bench-device"},"extra_fields":["invite_wakeup","invite","redeem_spec_coin_history"]}}""");

    private ServerRun _run = null!;
    private BenchClient _client = null!;

    [GlobalSetup]
    public void Setup()
    {
        _run = ServerRun.Start();
        _client = BenchClient.ConnectAsync(_run.Server).GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _client.Dispose();
        _run.Dispose();
    }

    [Benchmark]
    public Task<int> Heartbeat_round_trip() => _client.AskAsync(Heartbeat);

    [Benchmark]
    public Task<int> Login_round_trip() => _client.AskAsync(Login);
}
