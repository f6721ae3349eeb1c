using System.Collections;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Net.Http;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Routines;

namespace FruitMerge.Client.Net;

/// <summary>
/// Pictures by address as sprites (whole texture, pivot at the centre, 100 pixels a unit), kept in memory on request.
/// Requests for an address that is already downloading wait for that download, so one address is fetched once at a
/// time. Downloads run on <see cref="RoutineMgr"/>; the texture is made on the main thread. Main thread only.
/// </summary>
public sealed class SpriteHttpMgr : Singleton<SpriteHttpMgr>
{
    public const int TimeoutSeconds = 30;

    public const float PixelsPerUnit = 100f;

    private const string Tag = "[HttpMgr]";

    private readonly Dictionary<string, Sprite> _spriteCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PendingSprite> _pending = new(StringComparer.Ordinal);
    private readonly List<Task> _inFlight = [];
    private readonly CancellationTokenSource _abort = new();

    // the sprites belong to one engine run
    static SpriteHttpMgr() => RunState.OnRunEnd(typeof(SpriteHttpMgr), static () => Instance.Dispose());

    /// <summary>Downloads waiting for their picture.</summary>
    internal int PendingCount => _pending.Count;

    /// <summary>
    /// Calls back with the sprite of <paramref name="url"/>: at once, inside the call, when it is cached; otherwise
    /// once its download ends, with none when it failed (so the next request downloads again). With
    /// <paramref name="isCache"/> on the request that starts the download, the sprite is kept for later requests.
    /// </summary>
    public void DownloadSprite(string url, Action<Sprite?>? callback, bool isCache)
    {
        url ??= string.Empty;
        if (_spriteCache.TryGetValue(url, out var cached))
        {
            if (cached)
            {
                callback?.Invoke(cached);
                return;
            }

            _spriteCache.Remove(url);
        }

        if (_pending.TryGetValue(url, out var pending))
        {
            if (pending.Routine is not { IsDone: true })
            {
                pending.Add(callback);
                return;
            }

            // its routine went with the routine manager (a restart), and the callers of that run with it
            _pending.Remove(url);
        }

        pending = new PendingSprite(isCache);
        pending.Add(callback);
        _pending[url] = pending;
        var routines = RoutineMgr.Instance;
        var routine = routines is null ? Routine.Stopped : routines.StartRoutine(DownloadRoutine(url, pending));
        pending.Routine = routine;
        if (routine.IsDone && IsPending(url, pending))
        {
            LogUtil.LogError(Tag + " DownloadSprite() error : the download could not start");
            Finish(url, pending, null);
        }
    }

    /// <summary>Blocks until the running downloads end or <paramref name="bound"/> passes; false on the bound.</summary>
    internal bool WaitForDownloads(TimeSpan bound) => Task.WaitAll([.. _inFlight], bound);

    /// <summary>Stops the downloads without calling back and forgets the sprites; the next <see cref="Singleton{T}.Instance"/> read makes a new manager.</summary>
    public override void Dispose()
    {
        _abort.Cancel();
        foreach (var pending in _pending.Values)
        {
            pending.Routine?.Stop();
        }

        _pending.Clear();
        _spriteCache.Clear();
        _inFlight.Clear();
        base.Dispose();
    }

    private bool IsPending(string url, PendingSprite pending) =>
        _pending.TryGetValue(url, out var held) && ReferenceEquals(held, pending);

    private IEnumerator DownloadRoutine(string url, PendingSprite pending)
    {
        if (!HttpFetcher.TryParseUrl(url, out _, out var refusal))
        {
            LogUtil.LogError(Tag + " DownloadSprite() error : " + refusal);
            Finish(url, pending, null);
            yield break;
        }

        var task = PictureFetcher.FetchAsync(url, TimeSpan.FromSeconds(TimeoutSeconds), _abort.Token);

        // a routine that went with its host never took its task off the list
        _inFlight.RemoveAll(static t => t.IsCompleted);
        _inFlight.Add(task);
        yield return task;
        _inFlight.Remove(task);
        var picture = task.Result;
        if (!picture.IsSuccess)
        {
            LogUtil.LogError($"{Tag} DownloadSprite() 下载图片失败， {picture.Response.Result} {picture.Response.Error}");
            Finish(url, pending, null);
            yield break;
        }

        Finish(url, pending, Sprite.FromTexture(picture.CreateTexture(), PixelsPerUnit));
    }

    // the entry goes and the sprite is cached before any caller runs, so a caller asking again is served or starts afresh
    private void Finish(string url, PendingSprite pending, Sprite? sprite)
    {
        if (IsPending(url, pending))
        {
            _pending.Remove(url);
        }

        if (sprite is not null && pending.IsCache && !(_spriteCache.TryGetValue(url, out var held) && held))
        {
            _spriteCache[url] = sprite;
        }

        foreach (var callback in pending.Callbacks)
        {
            try
            {
                callback(sprite);
            }
            catch (Exception ex)
            {
                // one caller's fault does not keep the picture from the others
                LogUtil.LogError($"{Tag} DownloadSprite() callback failed: {ex}");
            }
        }
    }

    private sealed class PendingSprite(bool isCache)
    {
        public bool IsCache { get; } = isCache;

        public List<Action<Sprite?>> Callbacks { get; } = [];

        public Routine? Routine { get; set; }

        public void Add(Action<Sprite?>? callback)
        {
            if (callback is not null)
            {
                Callbacks.Add(callback);
            }
        }
    }
}
