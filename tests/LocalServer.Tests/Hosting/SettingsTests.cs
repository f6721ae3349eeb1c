using System.Text.Json.Nodes;
using FruitMerge.Client.Net;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Tests.Hosting;

public sealed class SettingsTests
{
    [Theory]
    [InlineData("""{"productName":"FruitMerge"}""", true, LocalServerSettings.DefaultPort, false)]
    [InlineData("""{"localServer":{"embedded":false,"port":9001}}""", false, 9001, false)]
    [InlineData("""{"localServer":{"port":9002}}""", true, 9002, false)]
    [InlineData("""{"localServer":{"embedded":"yes","port":9003}}""", true, 9003, true)]
    [InlineData("""{"localServer":{"embedded":false,"port":"9004"}}""", false, LocalServerSettings.DefaultPort, true)]
    [InlineData("""{"localServer":{"port":70000}}""", true, LocalServerSettings.DefaultPort, true)]
    [InlineData("""{"localServer":{"port":0}}""", true, LocalServerSettings.DefaultPort, true)]
    [InlineData("""{"localServer":[1]}""", true, LocalServerSettings.DefaultPort, true)]
    [InlineData("""{"localServer":{},"localServer":{"port":1}}""", true, LocalServerSettings.DefaultPort, true)]
    [InlineData("not json", true, LocalServerSettings.DefaultPort, true)]
    public void The_build_settings_give_the_embedding_and_the_port_and_bad_values_keep_their_defaults(string text, bool embedded, int port, bool logsError)
    {
        var log = new ListLogger();

        var settings = LocalServerSettings.Read(text, log);

        Assert.Equal(new LocalServerSettings(embedded, port), settings);
        Assert.Equal(logsError, log.Errors > 0);
    }

    [Fact]
    public void The_shipped_build_settings_embed_the_server_on_the_port_of_their_loopback_addresses()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "content");

        var settings = LocalServerSettings.ReadFile(root, new ListLogger());
        var urls = JsonNode.Parse(File.ReadAllText(Path.Combine(root, LocalServerSettings.RelativePath)))!["server"]!["urls"]!.AsArray()
            .Select(u => new Uri((string)u!))
            .ToList();

        Assert.True(settings.Embedded);
        Assert.Contains(urls, u => u.Host == "127.0.0.1");
        Assert.All(urls.Where(u => LocalCertPin.IsLoopbackHost(u.Host)), u => Assert.Equal(("wss", settings.Port), (u.Scheme, u.Port)));
    }

    private sealed class ListLogger : ILogger
    {
        public int Errors { get; private set; }

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (logLevel >= LogLevel.Error)
            {
                Errors++;
            }
        }
    }
}
