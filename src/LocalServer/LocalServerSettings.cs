using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using FruitMerge.Client.Util;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer;

/// <summary>
/// The build settings' "localServer" object: whether the desktop game starts the server in its own process
/// ("embedded", on by default) and the port it listens on ("port"). A missing file or key keeps the default; a value
/// of the wrong kind is logged and its default kept.
/// </summary>
public sealed record LocalServerSettings(bool Embedded, int Port)
{
    public const int DefaultPort = 28006;

    /// <summary>The build settings file under the content folder.</summary>
    public const string RelativePath = "Settings/build.json";

    private const string Key = "localServer";

    public static LocalServerSettings Default { get; } = new(true, DefaultPort);

    /// <summary>Reads <see cref="RelativePath"/> under <paramref name="contentRoot"/>.</summary>
    public static LocalServerSettings ReadFile(string contentRoot, ILogger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(contentRoot, RelativePath);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("[LocalServer]no build settings at {Path} ({Reason}): the local server is embedded on port {Port}", path, ex.Message, DefaultPort);
            return Default;
        }

        return Read(text, log);
    }

    public static LocalServerSettings Read(string text, ILogger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        JsonObject root;
        try
        {
            root = JsonUtil.ParseJObject(text);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            log.LogError("[LocalServer]the build settings are not a JSON object with unique keys ({Reason}); the local server keeps its defaults", ex.Message);
            return Default;
        }

        if (!root.TryGetPropertyValue(Key, out var node) || node is null)
        {
            return Default;
        }

        if (node is not JsonObject settings)
        {
            log.LogError("[LocalServer]\"{Key}\" of the build settings is not an object; the local server keeps its defaults", Key);
            return Default;
        }

        var embedded = Default.Embedded;
        if (settings.TryGetPropertyValue("embedded", out var flag) && flag is not null)
        {
            if (flag.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
            {
                embedded = flag.GetValue<bool>();
            }
            else
            {
                log.LogError("[LocalServer]\"{Key}.embedded\" is not true or false; {Default} stands", Key, embedded);
            }
        }

        var port = Default.Port;
        if (settings.TryGetPropertyValue("port", out var number) && number is not null)
        {
            if (number is JsonValue value && value.TryGetValue<int>(out var given) && given is > 0 and <= IPEndPoint.MaxPort)
            {
                port = given;
            }
            else
            {
                log.LogError("[LocalServer]\"{Key}.port\" is not a port number from 1 to 65535; {Default} stands", Key, port);
            }
        }

        return new LocalServerSettings(embedded, port);
    }
}
