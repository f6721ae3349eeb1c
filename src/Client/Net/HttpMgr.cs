using System.Collections;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Net.Http;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Net;

/// <summary>
/// Web requests outside the game-server connection: GET and form POST with a time-out, and texture downloads with
/// an optional memory cache. Requests run off the main thread; their ends are waited for by routines of this
/// manager, so callbacks run on the main thread in a later frame. Requests still running when the manager goes are
/// aborted and never call back.
/// </summary>
public sealed class HttpMgr : BaseComponentMgr<HttpMgr>
{
    /// <summary>The largest response body taken in by <see cref="Send"/>.</summary>
    public const long MaxBodyBytes = 32L * 1024 * 1024;

    /// <summary>Used for a time-out of 0 or less: the web client's own default.</summary>
    public const int DefaultTimeoutSeconds = 100;

    public const int TextureTimeoutSeconds = 5;

    private const string Tag = "[HttpMgr]";

    // a failed response's text goes to the log, but not a whole file of it
    private const int LoggedTextChars = 1024;

    private readonly Dictionary<string, Texture2D> _textureCache = new(StringComparer.Ordinal);
    private readonly List<Task> _inFlight = [];
    private readonly CancellationTokenSource _abort = new();

    /// <summary>Requests started and not yet handed to their callbacks.</summary>
    internal int InFlightCount => _inFlight.Count;

    /// <summary>
    /// Sends a GET, or with <paramref name="isPost"/> a form POST whose one field, named with the empty text, holds the
    /// JSON of <paramref name="parameters"/> (the empty text without them). The callback gets isError and the
    /// response: an error when no response came, the status is not 200, or the body is exactly "error".
    /// Nothing happens without a callback.
    /// </summary>
    public void Send(string url, Action<bool, HttpResponse>? callback, int timeout, bool isPost = false, IDictionary<string, object?>? parameters = null)
    {
        if (callback is null)
        {
            return;
        }

        HttpContent? form = null;
        if (isPost)
        {
            var json = parameters is null ? string.Empty : JsonUtil.ToJson(parameters);
            form = new FormUrlEncodedContent([new KeyValuePair<string, string>(string.Empty, json)]);
        }

        var task = HttpFetcher.FetchAsync(url ?? string.Empty, form, TimeoutOf(timeout), MaxBodyBytes, _abort.Token);
        _inFlight.Add(task);
        StartRoutine(SendRoutine(task, callback));
    }

    /// <summary>
    /// Hands back the cached texture of <paramref name="url"/> at once, inside the call; otherwise downloads it
    /// (5-second time-out) and calls back with it, or with none on failure. With <paramref name="isCache"/> the
    /// texture is kept for the next call.
    /// </summary>
    public void DownTexture(string url, Action<Texture2D?>? callback, bool isCache)
    {
        url ??= string.Empty;
        if (_textureCache.TryGetValue(url, out var cached))
        {
            if (cached)
            {
                callback?.Invoke(cached);
                return;
            }

            // destroyed by its user meanwhile: fetch it again
            _textureCache.Remove(url);
        }

        var task = PictureFetcher.FetchAsync(url, TimeSpan.FromSeconds(TextureTimeoutSeconds), _abort.Token);
        _inFlight.Add(task);
        StartRoutine(TextureRoutine(url, task, callback, isCache));
    }

    /// <summary>Blocks until the running requests end or <paramref name="bound"/> passes; false on the bound.</summary>
    internal bool WaitForRequests(TimeSpan bound) => Task.WaitAll([.. _inFlight], bound);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _abort.Cancel();
        _inFlight.Clear();
    }

    private static TimeSpan TimeoutOf(int seconds) => TimeSpan.FromSeconds(seconds > 0 ? seconds : DefaultTimeoutSeconds);

    private static string Clip(string text) => text.Length <= LoggedTextChars ? text : text[..LoggedTextChars] + "...";

    private IEnumerator SendRoutine(Task<HttpResponse> task, Action<bool, HttpResponse> callback)
    {
        yield return task;
        _inFlight.Remove(task);
        var response = task.Result;
        var isError = true;
        if (response.Result != HttpResult.Success || response.ResponseCode != 200)
        {
            LogUtil.LogError($"{Tag}{response.Url} Error: {response.Error} Code: {response.ResponseCode} Text: {Clip(response.Text)}");
        }
        else if (response.Text == "error")
        {
            LogUtil.LogError(Tag + "请求失败");
        }
        else
        {
            isError = false;
        }

        callback(isError, response);
    }

    private IEnumerator TextureRoutine(string url, Task<DownloadedPicture> task, Action<Texture2D?>? callback, bool isCache)
    {
        yield return task;
        _inFlight.Remove(task);
        var picture = task.Result;
        if (!picture.IsSuccess)
        {
            LogUtil.LogError(Tag + picture.Response.Error);
            callback?.Invoke(null);
            yield break;
        }

        var texture = picture.CreateTexture();
        if (isCache && !(_textureCache.TryGetValue(url, out var held) && held))
        {
            _textureCache[url] = texture;
        }

        callback?.Invoke(texture);
    }
}
