using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;
using FruitMerge.Client.Net;
using Microsoft.Extensions.Logging.Abstractions;

namespace FruitMerge.LocalServer.Tests.Hosting;

public sealed class ServingTests
{
    [Fact]
    public async Task It_listens_on_127_0_0_1_only()
    {
        await using var server = await TestServer.StartAsync();

        Assert.Equal("127.0.0.1", server.Url.Host);
        using var elsewhere = new TcpClient(AddressFamily.InterNetworkV6);
        await Assert.ThrowsAnyAsync<SocketException>(() => elsewhere.ConnectAsync(IPAddress.IPv6Loopback, server.Server.Port));
    }

    [Theory]
    [InlineData(null, HttpStatusCode.BadRequest)]
    [InlineData("https://somewhere.example", HttpStatusCode.Forbidden)]
    public async Task A_plain_request_or_one_from_a_web_page_is_refused(string? origin, HttpStatusCode status)
    {
        await using var server = await TestServer.StartAsync();
        using var handler = new HttpClientHandler();
        var uri = new UriBuilder(server.Url) { Scheme = "https" }.Uri;
        handler.ServerCertificateCustomValidationCallback = (_, cert, _, errors) => LocalCertPin.IsTrusted(uri.Host, cert, errors, server.Server.Certificate);
        using var http = new HttpClient(handler);
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        if (origin is not null)
        {
            request.Headers.Add("Origin", origin);
        }

        using var response = await http.SendAsync(request);

        Assert.Equal(status, response.StatusCode);
    }

    [Fact]
    public async Task Fifty_clients_at_once_each_get_their_own_answers()
    {
        await using var server = await TestServer.StartAsync();
        const int Clients = 50;
        const int Requests = 10;
        var clients = await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => server.ConnectAsync()));
        try
        {
            var players = await Task.WhenAll(clients.Select(async (client, n) =>
            {
                var login = (JsonObject)(await client.AskAsync(Handlers.LoginTests.LoginText(null, $"fifty-{n}", id: n + 1)))["data"]!;
                var code = (string)login["invite_code"]!;
                for (var i = 1; i <= Requests; i++)
                {
                    var id = (n * 1000) + i;
                    var info = await client.AskAsync(JsonUtil.ToJson(new C2S_info { id = id, data = new C2S_info_data { fields = [C2S_info.Invite] } }));
                    Assert.Equal(id, (long?)info["id"]);
                    Assert.Equal(code, (string?)info["data"]!["invite"]!["code"]);

                    var echo = await client.AskAsync(TestMessages.Echo($"client {n}", i, id: id));
                    Assert.Equal($"client {n}", (string?)echo["data"]!["text"]);
                }

                return (string)login["uid"]!;
            }));

            Assert.Equal(Clients, players.Distinct().Count());
        }
        finally
        {
            foreach (var client in clients)
            {
                await client.DisposeAsync();
            }
        }
    }

    [Fact]
    public async Task Stopping_closes_open_sockets_as_the_server_going_away()
    {
        var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();

        await server.DisposeAsync();

        var closed = await Assert.ThrowsAsync<System.Net.WebSockets.WebSocketException>(client.ReceiveTextAsync);
        Assert.Contains("EndpointUnavailable", closed.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_embedded_server_uses_a_server_already_on_its_port()
    {
        await using var standalone = await TestServer.StartAsync();
        var folder = TestServer.NewFolder();
        try
        {
            var embedded = await EmbeddedServer.StartAsync(new LocalServerSettings(true, standalone.Server.Port), folder, NullLoggerFactory.Instance);

            Assert.Null(embedded);
            await using var client = await standalone.ConnectAsync();
            Assert.Equal("S2C_test_echo", (string?)(await client.AskAsync(TestMessages.Echo("x")))["type"]);
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }

    [Fact]
    public async Task The_embedded_server_starts_on_the_port_the_settings_give_and_not_at_all_when_they_say_so()
    {
        var folder = TestServer.NewFolder();
        try
        {
            int port;
            using (var probe = new TcpListener(IPAddress.Loopback, 0))
            {
                probe.Start();
                port = ((IPEndPoint)probe.LocalEndpoint).Port;
            }

            Assert.Null(await EmbeddedServer.StartAsync(new LocalServerSettings(false, port), folder, NullLoggerFactory.Instance));
            await using var embedded = await EmbeddedServer.StartAsync(new LocalServerSettings(true, port), folder, NullLoggerFactory.Instance);
            Assert.NotNull(embedded);
            Assert.Equal(port, embedded.Port);
            Assert.True(File.Exists(ServerFiles.DatabasePath(folder)));
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }
}
