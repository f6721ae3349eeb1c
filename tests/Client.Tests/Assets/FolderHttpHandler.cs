using System.Net;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>An in-process HTTP server double: answers GETs with the files of a folder (404 for the rest) and records each path asked for.</summary>
public sealed class FolderHttpHandler(string root) : HttpMessageHandler
{
    private readonly List<string> _requests = [];

    /// <summary>Runs before each answer, with the path asked for.</summary>
    public Action<string>? OnRequest { get; set; }

    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (_requests)
            {
                return [.. _requests];
            }
        }
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.AbsolutePath.TrimStart('/');
        lock (_requests)
        {
            _requests.Add(path);
        }

        OnRequest?.Invoke(path);
        var file = Path.Combine(root, path);
        var response = File.Exists(file)
            ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(File.ReadAllBytes(file)) }
            : new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new StringContent("not here") };
        return Task.FromResult(response);
    }
}
