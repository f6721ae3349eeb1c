using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace FruitMerge.LocalServer.Tests.Protocol;

/// <summary>Whatever a client sends, it gets an error reply and its socket keeps working.</summary>
public sealed class RefusalTests : IClassFixture<RefusalTests.Fixture>
{
    private readonly Fixture _fixture;

    public RefusalTests(Fixture fixture) => _fixture = fixture;

    [Theory]
    [InlineData("{not json", "S2C_except", 0, "malformed JSON")]
    [InlineData("", "S2C_except", 0, "malformed JSON")]
    [InlineData("""{"id":1,"id":2,"type":"C2S_test_echo"}""", "S2C_except", 0, "malformed JSON")]
    [InlineData("[1,2]", "S2C_except", 0, "the message is not a JSON object")]
    [InlineData("\"C2S_test_echo\"", "S2C_except", 0, "the message is not a JSON object")]
    [InlineData("""{"id":5}""", "S2C_except", 5, "the message has no type")]
    [InlineData("""{"id":6,"type":42}""", "S2C_except", 6, "the message has no type")]
    [InlineData("""{"id":7,"type":"C2S_no_such"}""", "S2C_except", 7, "unknown message type C2S_no_such")]
    [InlineData("""{"id":8,"type":"c2s_test_echo"}""", "S2C_except", 8, "unknown message type c2s_test_echo")]
    [InlineData("""{"id":9,"type":"C2S_test_echo","data":{"count":"many"}}""", "S2C_test_echo", 9, "wrong field kind at $.data.count")]
    [InlineData("""{"id":10,"type":"C2S_test_echo","data":{"items":"one"}}""", "S2C_test_echo", 10, "wrong field kind at $.data.items")]
    [InlineData("""{"id":11,"type":"C2S_test_echo","data":[1]}""", "S2C_test_echo", 11, "wrong field kind at $.data")]
    [InlineData("""{"id":12,"type":"C2S_test_echo","data":{"text":{"a":1}}}""", "S2C_test_echo", 12, "wrong field kind at $.data.text")]
    [InlineData("""{"id":"x","type":"C2S_test_echo","data":{}}""", "S2C_test_echo", 0, "wrong field kind at $.id")]
    [InlineData("""{"id":1.5,"type":"C2S_test_echo","data":{}}""", "S2C_test_echo", 0, "wrong field kind at $.id")]
    [InlineData("""{"id":"21","type":"C2S_test_echo","data":{}}""", "S2C_test_echo", 0, "wrong field kind at $.id")]
    [InlineData("""{"id":22,"type":"C2S_test_echo","data":{"count":"3"}}""", "S2C_test_echo", 22, "wrong field kind at $.data.count")]
    [InlineData("""{"id":13,"type":"C2S_test_note","data":{"count":true}}""", "S2C_except", 13, "wrong field kind at $.data.count")]
    [InlineData("""{"id":14,"type":"C2S_test_private","data":{}}""", "S2C_test_private", 14, "unlogined")]
    [InlineData("""{"id":15,"type":"C2S_test_fail","data":{}}""", "S2C_test_fail", 15, "server error")]
    // the game's own messages
    [InlineData("""{"id":16,"type":"C2S_info","data":{"fields":"basic"}}""", "S2C_info", 16, "wrong field kind at $.data.fields")]
    [InlineData("""{"id":17,"type":"C2S_info","data":{"fields":["basic"]}}""", "S2C_info", 17, "unlogined")]
    [InlineData("""{"id":18,"type":"C2S_reg_login","data":{"info":{"tz":"east"}}}""", "S2C_reg_login", 18, "wrong field kind at $.data.info.tz")]
    [InlineData("""{"id":19,"type":"C2S_reg_login","data":{"crypt_info":{"ids":[1]}}}""", "S2C_reg_login", 19, "wrong field kind at $.data.crypt_info.ids")]
    [InlineData("""{"id":20,"type":"C2S_heartbeat","data":5}""", "S2C_heartbeat", 20, "wrong field kind at $.data")]
    public async Task A_refused_text_gets_an_error_reply_and_the_socket_goes_on(string text, string type, long id, string err)
    {
        await using var client = await _fixture.Server.ConnectAsync();

        var reply = await client.AskAsync(text);

        Assert.Equal(type, (string?)reply["type"]);
        Assert.Equal(id, (long?)reply["id"]);
        Assert.Equal(err, (string?)reply["err"]);
        Assert.Null(reply["data"]);
        await AssertStillAnswers(client);
    }

    [Theory]
    [InlineData(false, "binary frames are not read; send text frames")]
    [InlineData(true, "message too large")]
    public async Task A_frame_that_is_no_message_text_gets_an_error_reply_and_the_socket_goes_on(bool tooLarge, string err)
    {
        await using var client = await _fixture.Server.ConnectAsync();

        if (tooLarge)
        {
            await client.SendTextAsync(TestMessages.Echo(new string('a', (1 << 20) + 1)));
        }
        else
        {
            await client.SendAsync(Encoding.UTF8.GetBytes(TestMessages.Echo("x")), WebSocketMessageType.Binary);
        }

        var reply = (JsonObject)JsonNode.Parse(await client.ReceiveTextAsync())!;

        Assert.Equal("S2C_except", (string?)reply["type"]);
        Assert.Equal(err, (string?)reply["err"]);
        await AssertStillAnswers(client);
    }

    [Fact]
    public async Task A_text_frame_that_is_not_UTF8_closes_only_that_socket()
    {
        await using var bad = await _fixture.Server.ConnectAsync();
        await using var good = await _fixture.Server.ConnectAsync();
        var echo = Encoding.UTF8.GetBytes(TestMessages.Echo("x"));

        await bad.SendAsync([.. echo[..20], 0xC3, 0x28, .. echo[20..]], WebSocketMessageType.Text);

        // the socket ends it (with "invalid payload data", or cut off before the close handshake completes)
        await Assert.ThrowsAsync<WebSocketException>(bad.ReceiveTextAsync);
        await AssertStillAnswers(good);
        await using var next = await _fixture.Server.ConnectAsync();
        await AssertStillAnswers(next);
    }

    [Fact]
    public async Task A_request_without_a_reply_of_its_own_is_answered_only_when_refused()
    {
        await using var client = await _fixture.Server.ConnectAsync();

        await client.SendTextAsync("""{"id":3,"type":"C2S_test_note","data":{"count":2}}""");

        // the next answer is the echo's: the note had none
        var reply = await client.AskAsync(TestMessages.Echo("after", id: 4));
        Assert.Equal("S2C_test_echo", (string?)reply["type"]);
        Assert.Equal(4, (long?)reply["id"]);
    }

    [Fact]
    public async Task A_good_request_is_answered_under_its_id_with_every_envelope_key()
    {
        await using var client = await _fixture.Server.ConnectAsync();

        var reply = await client.AskAsync(TestMessages.Echo("hello", 3, id: 1767100000001));

        Assert.Equal(1767100000001, (long?)reply["id"]);
        Assert.Equal("S2C_test_echo", (string?)reply["type"]);
        Assert.True(reply.ContainsKey("err"));
        Assert.Null(reply["err"]);
        Assert.Equal("hello", (string?)reply["data"]!["text"]);
        Assert.Equal(3, (int?)reply["data"]!["count"]);
    }

    private static async Task AssertStillAnswers(TestClient client)
    {
        var reply = await client.AskAsync(TestMessages.Echo("still here", 1, id: 99));
        Assert.Equal("S2C_test_echo", (string?)reply["type"]);
        Assert.Equal(99, (long?)reply["id"]);
        Assert.Equal("still here", (string?)reply["data"]!["text"]);
        Assert.Equal(WebSocketState.Open, client.State);
    }

    public sealed class Fixture : IAsyncLifetime
    {
        internal TestServer Server { get; private set; } = null!;

        public async Task InitializeAsync() => Server = await TestServer.StartAsync();

        public async Task DisposeAsync() => await Server.DisposeAsync();
    }
}
