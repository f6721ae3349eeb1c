using System.Collections.Concurrent;
using System.Net.WebSockets;

namespace FruitMerge.LocalServer.Tests.Hosting;

public sealed class StandaloneProcessTests
{
    [Fact]
    public async Task A_server_killed_during_a_burst_of_logins_keeps_every_one_it_answered()
    {
        var folder = TestServer.NewFolder();
        try
        {
            const int Clients = 4;
            var acked = new ConcurrentDictionary<string, int>();
            var returning = new int[Clients];
            using (var child = await ChildServer.StartAsync(folder))
            {
                var answered = 0;
                var killed = new TaskCompletionSource();
                var clients = await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => TestClient.ConnectAsync(child.Url, folder)));

                // half the clients make a new player with every login, half log the same player in again and again
                var bursts = clients.Select((client, n) => Task.Run(async () =>
                {
                    for (var i = 0; i < 10_000; i++)
                    {
                        var device = n % 2 == 0 ? $"crash-{n}-{i}" : $"crash-{n}";
                        try
                        {
                            var reply = await client.AskAsync(Login(device));
                            Assert.Null((string?)reply["err"]);
                            acked.AddOrUpdate((string)reply["data"]!["uid"]!, 1, (_, c) => c + 1);
                            if (n % 2 == 1)
                            {
                                returning[n]++;
                            }
                        }
                        catch (Exception ex) when (ex is WebSocketException or OperationCanceledException || killed.Task.IsCompleted)
                        {
                            return;
                        }

                        if (Interlocked.Increment(ref answered) == 200)
                        {
                            child.Kill();
                            killed.SetResult();
                        }
                    }
                })).ToArray();

                await Task.WhenAll(bursts);
                Assert.True(killed.Task.IsCompleted, "the burst ended before the server was killed");
                foreach (var client in clients)
                {
                    await client.DisposeAsync();
                }
            }

            await using var restarted = await TestServer.StartAsync(folder);
            foreach (var (uid, logins) in acked)
            {
                var player = restarted.Server.Players.Find(uid);
                Assert.NotNull(player);

                // every answered login counted; at most one more that was written but not yet answered
                Assert.InRange(player.LoginCnt, logins, logins + 1);
            }

            Assert.Contains(returning, c => c > 1);
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }

    [Fact]
    public async Task The_standalone_server_stops_cleanly_when_asked_and_keeps_its_players()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = TestServer.NewFolder();
        try
        {
            string uid;
            using (var child = await ChildServer.StartAsync(folder))
            {
                await using (var client = await TestClient.ConnectAsync(child.Url, folder))
                {
                    uid = (string)(await client.AskAsync(Login("standalone")))["data"]!["uid"]!;
                }

                var (exitCode, output) = await child.StopAsync();

                Assert.Equal(0, exitCode);
                Assert.Contains("[LocalServer]stopped", output, StringComparison.Ordinal);
            }

            // a clean stop folds the write-ahead log back into the database
            Assert.False(File.Exists(ServerFiles.DatabasePath(folder) + "-wal"));
            await using var restarted = await TestServer.StartAsync(folder);
            Assert.Equal(1, restarted.Server.Players.Find(uid)?.LoginCnt);
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }

    private static string Login(string device) =>
        """{"id":0,"type":"C2S_reg_login","data":{"ver":"1.1.0","pg":"com.fruitmerge.game","info":{"tz":0},"crypt_info":{"uid":"","aid":""" + "\"" + device + "\"}}}";
}
