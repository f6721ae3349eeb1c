using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Video;

namespace FruitMerge.Engine.Content;

/// <summary>
/// Resources by path under the content folder: "Fruits/apple", forward slashes, no extension, case-sensitive.
/// The file is found by the asset type: <see cref="TextAsset"/> .txt, .json, .bytes; <see cref="Texture2D"/> and
/// <see cref="Sprite"/> (the whole texture) .png; <see cref="AudioClip"/> .wav, .ogg; <see cref="Font"/> .ttf, .otf;
/// <see cref="ObjectTemplate"/> .template.json, .json; <see cref="Shader"/> .shader.json and <see cref="Material"/>
/// .mat.json (our own descriptions, see <see cref="ShaderAssetReader"/> and <see cref="MaterialAssetReader"/>);
/// <see cref="VideoClip"/> .mp4, .mov, .webm; <see cref="DataAsset"/> .asset.json. The first extension found wins.
/// <para>Loaded assets are kept by type and path until <see cref="Unload"/> or <see cref="UnloadAll"/>, so a path
/// loads to the same object every time. Paths that could reach outside the folder are refused.</para>
/// <para>Sync loads may run on any thread; <see cref="LoadAsync{T}"/> and the frame's pump run on the main thread.</para>
/// </summary>
public sealed partial class ContentStore
{
    internal static readonly Dictionary<Type, string[]> ExtensionsByType = new()
    {
        [typeof(TextAsset)] = [".txt", ".json", ".bytes"],
        [typeof(Texture2D)] = [".png"],
        [typeof(AudioClip)] = [".wav", ".ogg"],
        [typeof(Font)] = [".ttf", ".otf"],
        [typeof(ObjectTemplate)] = [".template.json", ".json"],
        [typeof(Shader)] = [".shader.json"],
        [typeof(Material)] = [".mat.json"],
        [typeof(VideoClip)] = [".mp4", ".mov", ".webm"],
        [typeof(DataAsset)] = [".asset.json"],
    };

    private readonly IGraphicsDevice _graphics;
    private readonly string _rootFull;
    private readonly object _gate = new();
    private readonly Dictionary<(Type, string), object> _cache = [];
    private readonly Dictionary<(Type, string), Job> _running = [];
    private readonly List<Job> _jobs = [];
    private readonly List<Job> _finished = [];

    public ContentStore(string root, IGraphicsDevice graphics)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        ArgumentNullException.ThrowIfNull(graphics);
        Root = root;
        _graphics = graphics;
        _rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    public string Root { get; }

    /// <summary>Loads still running.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _jobs.Count;
            }
        }
    }

    private enum Failure
    {
        None,
        Missing,
        Refused,
        Bad,
    }

    /// <summary>The asset at <paramref name="path"/>, or null (logged) when it is missing, bad or refused.</summary>
    public T? TryLoad<T>(string path)
        where T : class
    {
        var asset = Fetch(typeof(T), path, out var failure, out var message);
        if (failure != Failure.None)
        {
            EngineLog.Error(message);
        }

        return (T?)asset;
    }

    /// <summary>The asset at <paramref name="path"/>; throws when it is missing, bad or refused.</summary>
    /// <exception cref="FileNotFoundException">No file of the type's extensions at the path.</exception>
    /// <exception cref="InvalidDataException">The file could not be read or decoded.</exception>
    /// <exception cref="ArgumentException">The path is not a clean path inside the content folder, or the type is not loadable.</exception>
    public T Load<T>(string path)
        where T : class
    {
        var asset = Fetch(typeof(T), path, out var failure, out var message);
        return failure switch
        {
            Failure.None => (T)asset!,
            Failure.Missing => throw new FileNotFoundException(message),
            Failure.Bad => throw new InvalidDataException(message),
            _ => throw new ArgumentException(message, nameof(path)),
        };
    }

    /// <summary>True when the asset is loaded or a file for it exists (it is not decoded here).</summary>
    public bool Exists<T>(string path)
        where T : class
    {
        var type = typeof(T);
        if (!Check(type, path, out var message))
        {
            EngineLog.Error(message);
            return false;
        }

        lock (_gate)
        {
            if (_cache.ContainsKey((type, path)))
            {
                return true;
            }
        }

        try
        {
            return Locate(SourceType(type), path) is not null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"[ContentStore]cannot look for {type.Name} {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Starts loading in the background: the file is read and decoded on a worker, the texture or font is handed to
    /// the graphics device and the request finishes at a later frame start. A loaded asset finishes at once;
    /// a refused path finishes at once with no asset. Main thread only.
    /// </summary>
    public ContentRequest<T> LoadAsync<T>(string path)
        where T : class
    {
        var type = typeof(T);
        var request = new ContentRequest<T>(path);
        if (!Check(type, path, out var message))
        {
            EngineLog.Error(message);
            request.Complete(null);
            return request;
        }

        var source = SourceType(type);
        object? cached;
        lock (_gate)
        {
            cached = Derive(type, path, null, cache: true);
            if (cached is null)
            {
                if (!_running.TryGetValue((source, path), out var job))
                {
                    job = new Job(source, path, Task.Run(() => ReadSource(source, path)));
                    _running[(source, path)] = job;
                    _jobs.Add(job);
                }

                job.Waiters.Add((type, asset => request.Complete((T?)asset)));
                return request;
            }
        }

        request.Complete((T)cached);
        return request;
    }

    /// <summary>Forgets the assets loaded from <paramref name="path"/> (every type), so the next load reads the file again.
    /// Objects still holding them keep working; destroy them to free their graphics copies at once.</summary>
    public void Unload(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        lock (_gate)
        {
            foreach (var key in _cache.Keys.Where(k => k.Item2 == path).ToList())
            {
                _cache.Remove(key);
            }

            foreach (var key in _running.Keys.Where(k => k.Item2 == path).ToList())
            {
                _running[key].Detached = true;
                _running.Remove(key);
            }
        }
    }

    /// <summary>Forgets the asset wherever it is kept (under any path and type), so the next load of those reads the file again.</summary>
    public void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        lock (_gate)
        {
            foreach (var key in _cache.Where(kv => ReferenceEquals(kv.Value, asset)).Select(kv => kv.Key).ToList())
            {
                _cache.Remove(key);
            }
        }
    }

    /// <summary>Forgets every loaded asset; loads still running finish but are not kept.</summary>
    public void UnloadAll()
    {
        lock (_gate)
        {
            _cache.Clear();
            foreach (var job in _running.Values)
            {
                job.Detached = true;
            }

            _running.Clear();
        }
    }

    /// <summary>
    /// Forgets the loaded assets that nothing outside the store holds any more, after a full collection, and keeps
    /// every asset still in use, so later loads of its path share it. Gives how many were forgotten. Main thread only.
    /// </summary>
    public int UnloadUnused()
    {
        List<((Type, string) Key, WeakReference Asset)> held;
        lock (_gate)
        {
            held = [.. _cache.Select(kv => (kv.Key, new WeakReference(kv.Value)))];
            _cache.Clear();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var forgotten = 0;
        lock (_gate)
        {
            foreach (var (key, asset) in held)
            {
                if (asset.Target is { } alive)
                {
                    _cache.TryAdd(key, alive);
                }
                else
                {
                    forgotten++;
                }
            }
        }

        return forgotten;
    }

    /// <summary>Every asset the store holds now, of any type (a diagnostic aid).</summary>
    public List<object> GetLoadedAssets()
    {
        lock (_gate)
        {
            return [.. _cache.Values.Distinct(ReferenceEqualityComparer.Instance)];
        }
    }

    /// <summary>Finishes the background loads whose work is done: once per frame, on the main thread.</summary>
    internal void Pump()
    {
        lock (_gate)
        {
            if (_jobs.Count == 0)
            {
                return;
            }

            for (var i = _jobs.Count - 1; i >= 0; i--)
            {
                var job = _jobs[i];
                if (job.Work.IsCompleted)
                {
                    _jobs.RemoveAt(i);
                    if (!job.Detached)
                    {
                        _running.Remove((job.SourceType, job.Path));
                    }

                    _finished.Add(job);
                }
            }
        }

        // oldest first, and outside the lock: completion listeners may load more
        for (var i = _finished.Count - 1; i >= 0; i--)
        {
            FinishJob(_finished[i]);
        }

        _finished.Clear();
    }

    /// <summary>Blocks until every background read is done, so the next pump finishes them all. For tests and
    /// tools, whose frames take no real time; the frame loop never waits.</summary>
    internal void WaitForWorkers()
    {
        Task[] work;
        lock (_gate)
        {
            work = [.. _jobs.Select(j => j.Work)];
        }

        Task.WaitAll(work);
    }

    private void FinishJob(Job job)
    {
        var outcome = job.Work.Result;
        if (outcome.Failure != Failure.None)
        {
            EngineLog.Error(outcome.Message);
        }

        foreach (var (type, complete) in job.Waiters)
        {
            object? asset = null;
            try
            {
                if (outcome.Asset is not null)
                {
                    lock (_gate)
                    {
                        asset = Derive(type, job.Path, outcome.Asset, cache: !job.Detached);
                    }

                    Upload(asset);
                }

                complete(asset);
            }
            catch (Exception ex)
            {
                // one failing listener must not stop the other loads
                EngineLog.Exception(ex, $"ContentStore loading {job.Path}");
            }
        }
    }

    private void Upload(object? asset)
    {
        switch (asset)
        {
            case Texture2D t:
                t.GetGpu(_graphics);
                break;
            case Sprite s:
                s.Texture.GetGpu(_graphics);
                break;
            case Font f:
                f.GetGpu(_graphics);
                break;
        }
    }

    private object? Fetch(Type type, string path, out Failure failure, out string message)
    {
        if (!Check(type, path, out message))
        {
            failure = Failure.Refused;
            return null;
        }

        var source = SourceType(type);
        lock (_gate)
        {
            if (Derive(type, path, null, cache: true) is { } cached)
            {
                failure = Failure.None;
                return cached;
            }
        }

        var outcome = ReadSource(source, path);
        failure = outcome.Failure;
        message = outcome.Message;
        if (outcome.Asset is null)
        {
            return null;
        }

        lock (_gate)
        {
            return Derive(type, path, outcome.Asset, cache: true);
        }
    }

    /// <summary>
    /// The asset of <paramref name="type"/> at the path, made from the cache or from a freshly read source asset
    /// (the cached source wins, so two loads of one path agree). Null when neither exists. Under the lock.
    /// </summary>
    private object? Derive(Type type, string path, object? fresh, bool cache)
    {
        if (cache && _cache.TryGetValue((type, path), out var hit))
        {
            return hit;
        }

        var sourceType = SourceType(type);
        object? source = null;
        if (cache)
        {
            _cache.TryGetValue((sourceType, path), out source);
        }

        source ??= fresh;
        if (source is null)
        {
            return null;
        }

        if (cache)
        {
            _cache.TryAdd((sourceType, path), source);
        }

        if (type == sourceType)
        {
            return source;
        }

        var asset = Sprite.FromTexture((Texture2D)source);
        if (cache)
        {
            _cache[(type, path)] = asset;
        }

        return asset;
    }

    /// <summary>What is read from the file: a sprite is made of its texture.</summary>
    private static Type SourceType(Type type) => type == typeof(Sprite) ? typeof(Texture2D) : type;

    private static string[]? Extensions(Type type) => ExtensionsByType.GetValueOrDefault(type);

    /// <summary>Refuses what is not a clean relative path inside the root, or not a loadable type.</summary>
    private bool Check(Type type, string path, out string message)
    {
        ArgumentNullException.ThrowIfNull(path);
        message = string.Empty;
        if (Extensions(SourceType(type)) is null)
        {
            message = $"[ContentStore]cannot load {type.Name} (at {path}): not a content type";
            return false;
        }

        string? why = null;
        if (path.Length == 0)
        {
            why = "it is empty";
        }
        else if (path.Contains('\\') || path.Contains(':') || path.Contains('\0'))
        {
            why = "content paths use forward slashes and no drive";
        }
        else if (path.StartsWith('/') || Path.IsPathRooted(path))
        {
            why = "it is absolute";
        }
        else if (path.Split('/').Any(s => s is "" or "." or ".."))
        {
            // "." and empty parts are refused too: one asset, one spelling, one cache entry
            why = "it has empty, \".\" or \"..\" parts";
        }
        else
        {
            var full = Path.GetFullPath(Path.Combine(_rootFull, path));
            if (!full.StartsWith(_rootFull + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                why = "it leads outside the content folder";
            }
        }

        if (why is not null)
        {
            message = $"[ContentStore]refused content path \"{path}\": {why}";
            return false;
        }

        return true;
    }

    /// <summary>The file for the path, with its exact case, or null. Reads only the file system.</summary>
    private string? Locate(Type sourceType, string path)
    {
        foreach (var ext in Extensions(sourceType)!)
        {
            var file = Path.Combine(_rootFull, path + ext);
            if (File.Exists(file) && CaseMatches(path + ext))
            {
                return file;
            }
        }

        return null;
    }

    /// <summary>Each part of the relative path is spelt as on disk, also where the file system ignores case.</summary>
    private bool CaseMatches(string relative)
    {
        var folder = _rootFull;
        foreach (var part in relative.Split('/'))
        {
            var found = false;
            foreach (var entry in Directory.EnumerateFileSystemEntries(folder, part))
            {
                if (string.Equals(Path.GetFileName(entry), part, StringComparison.Ordinal))
                {
                    found = true;
                    break;
                }
            }

            if (!found)
            {
                return false;
            }

            folder = Path.Combine(folder, part);
        }

        return true;
    }

    /// <summary>Finds, reads and decodes the file: any thread, no graphics calls, never throws.</summary>
    private Outcome ReadSource(Type sourceType, string path)
    {
        string? file = null;
        try
        {
            file = Locate(sourceType, path);
            if (file is null)
            {
                var tried = string.Join(", ", Extensions(sourceType)!.Select(e => path + e));
                return new Outcome(null, Failure.Missing, $"[ContentStore]no {sourceType.Name} at {path} (looked for {tried} under {_rootFull})");
            }

            var bytes = File.ReadAllBytes(file);
            return new Outcome(Decode(sourceType, path, file, bytes, this), Failure.None, string.Empty);
        }
        catch (Exception ex)
        {
            // decoders meet arbitrary bytes; whatever they throw means a bad file, not a broken frame
            return new Outcome(null, Failure.Bad, $"[ContentStore]cannot load {sourceType.Name} {path} from {file ?? "?"}: {ex.Message}");
        }
    }

    private readonly record struct Outcome(object? Asset, Failure Failure, string Message);

    private sealed class Job(Type sourceType, string path, Task<Outcome> work)
    {
        public Type SourceType { get; } = sourceType;

        public string Path { get; } = path;

        public Task<Outcome> Work { get; } = work;

        public List<(Type Type, Action<object?> Complete)> Waiters { get; } = [];

        /// <summary>Unloaded while running: the result goes to its waiters but is not kept.</summary>
        public bool Detached { get; set; }
    }
}
