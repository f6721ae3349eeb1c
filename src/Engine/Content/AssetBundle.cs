using System.Collections;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Content;

/// <summary>
/// A set of assets opened together: a zip archive file (which may sit behind a prefix of a known length: open it
/// at that byte offset) or a folder. Entries are files named by their path inside the bundle, with the extensions
/// of <see cref="ContentStore"/> (a texture "Sprite/Icon/coin.png", a template "Prefab/NM/star.template.json").
/// <para>An asset is asked for by name and type: the entry whose path without extension is the name, or else
/// the first (in path order) whose file name without extension is the name, letter case ignored. A name may also
/// carry the extension. "AssetBundleManifest" reads the entry "AssetBundleManifest.json" as an
/// <see cref="AssetBundleManifest"/>. An asset is decoded once; later loads give the same object.</para>
/// <para>Bundles come from outside: sizes are bounded and bad entries are refused with a logged error.</para>
/// Loads may run on any thread; the asynchronous forms start on the main thread and finish there.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    /// <summary>The largest archive file opened (it is held in memory while the bundle is open).</summary>
    public const long MaxArchiveBytes = 1L << 30;

    /// <summary>The most one entry may inflate to.</summary>
    public const long MaxEntryBytes = 256L << 20;

    public const int MaxEntries = 100_000;

    private const string Tag = "[AssetBundle]";

    // "any asset": the same order the resources use
    private static readonly Type[] AnyAssetOrder =
        [typeof(Texture2D), typeof(AudioClip), typeof(Font), typeof(TextAsset), typeof(ObjectTemplate)];

    private readonly object _gate = new();
    private readonly Dictionary<(Type, string), object> _loaded = [];
    private BundleEntries? _entries;

    /// <summary>Tests only: runs after a decode, before it is stored, where another load or an unload can come first.</summary>
    internal Action<object>? Decoded;

    private AssetBundle(string name, BundleEntries entries)
        : base(name) => _entries = entries;

    /// <summary>True until <see cref="Unload"/>.</summary>
    public bool IsOpen
    {
        get
        {
            lock (_gate)
            {
                return _entries is not null;
            }
        }
    }

    /// <summary>Opens the bundle at the path (an archive or a folder); none (logged) when it is missing or bad.</summary>
    public static AssetBundle? LoadFromFile(string path) => LoadFromFile(path, 0);

    /// <summary>Opens the archive whose bytes start <paramref name="offset"/> bytes into the file; none (logged) when
    /// it is missing or bad, or the offset is negative or past its end. A folder opens only at offset 0.</summary>
    public static AssetBundle? LoadFromFile(string path, long offset)
    {
        var bundle = Open(path, offset, out var error);
        if (bundle is null)
        {
            EngineLog.Error(error);
        }

        return bundle;
    }

    /// <summary>Opens the bundle on a worker; the request finishes in the next frame (none, logged, on failure). Main thread only.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path, long offset = 0)
    {
        ArgumentNullException.ThrowIfNull(path);
        var request = new AssetBundleCreateRequest(path);
        var work = Task.Run(() => (Bundle: Open(path, offset, out var error), Error: error));
        EngineRuntime.Current.Routines.Start(FinishNextFrame(work, r =>
        {
            if (r.Bundle is null)
            {
                EngineLog.Error(r.Error);
            }

            request.Complete(r.Bundle);
        }));
        return request;
    }

    /// <summary>A bundle of entries held in memory (entry path → file bytes), as a bundle build makes them.</summary>
    /// <exception cref="InvalidDataException">An entry name is not a clean relative path.</exception>
    public static AssetBundle FromEntries(string name, IReadOnlyDictionary<string, byte[]> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        return new AssetBundle(name, new MemoryBundleEntries(entries));
    }

    /// <summary>Every entry path, in path order; empty once unloaded.</summary>
    public string[] GetAllAssetNames()
    {
        lock (_gate)
        {
            return _entries is null ? [] : [.. _entries.Names];
        }
    }

    /// <summary>Whether some asset of any type answers to the name.</summary>
    public bool Contains(string name)
    {
        lock (_gate)
        {
            return _entries is not null && Resolve(name, typeof(object)) is not null;
        }
    }

    public T? LoadAsset<T>(string name)
        where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>The named asset as <paramref name="type"/> (any content type, or <see cref="object"/> for the first that
    /// fits); none when the bundle has no such asset, and none with a logged error when it cannot be decoded.</summary>
    public object? LoadAsset(string name, Type type)
    {
        var (asset, error) = LoadCore(name, type);
        if (error is not null)
        {
            EngineLog.Error(error);
        }

        return asset;
    }

    /// <summary>Decodes the asset on a worker; the request finishes in the next frame. Main thread only.</summary>
    public AssetBundleRequest LoadAssetAsync(string name, Type type)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(type);
        var request = new AssetBundleRequest(name);
        var work = Task.Run(() => LoadCore(name, type));
        EngineRuntime.Current.Routines.Start(FinishNextFrame(work, r =>
        {
            if (r.Error is not null)
            {
                EngineLog.Error(r.Error);
            }

            request.Complete(r.Asset);
        }));
        return request;
    }

    public AssetBundleRequest LoadAssetAsync<T>(string name)
        where T : class => LoadAssetAsync(name, typeof(T));

    /// <summary>Closes the bundle; with <paramref name="unloadAllLoadedObjects"/> the assets loaded from it are destroyed
    /// too, else they stay usable. The bundle is destroyed.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        List<object> loaded;
        lock (_gate)
        {
            loaded = [.. _loaded.Values];
            Close();
        }

        if (unloadAllLoadedObjects)
        {
            foreach (var asset in loaded)
            {
                (asset as EngineObject)?.DestroyNow();
            }
        }

        DestroyNow();
    }

    private protected override void OnDestroyNow()
    {
        lock (_gate)
        {
            Close();
        }
    }

    private static IEnumerator FinishNextFrame<T>(Task<T> work, Action<T> finish)
    {
        // one frame later at the latest: what is not read by then is waited for, so the frame a load takes is known
        yield return null;
        finish(work.GetAwaiter().GetResult());
    }

    private static AssetBundle? Open(string path, long offset, out string error)
    {
        error = string.Empty;
        try
        {
            var name = Path.GetFileName(Path.TrimEndingDirectorySeparator(path));
            if (Directory.Exists(path))
            {
                if (offset != 0)
                {
                    error = $"{Tag}cannot open folder bundle {path} at offset {offset}";
                    return null;
                }

                return new AssetBundle(name, new FolderBundleEntries(path));
            }

            if (!File.Exists(path))
            {
                error = $"{Tag}no bundle at {path}";
                return null;
            }

            using var file = File.OpenRead(path);
            var length = file.Length - offset;
            if (offset < 0 || length <= 0)
            {
                error = $"{Tag}cannot open bundle {path} at offset {offset}: the file has {file.Length} bytes";
                return null;
            }

            if (length > MaxArchiveBytes)
            {
                error = $"{Tag}bundle {path} refused: {length} bytes, at most {MaxArchiveBytes}";
                return null;
            }

            var bytes = new byte[length];
            file.Seek(offset, SeekOrigin.Begin);
            file.ReadExactly(bytes);
            return new AssetBundle(name, new ZipBundleEntries(bytes));
        }
        catch (Exception ex)
        {
            // arbitrary bytes: whatever the reader throws means a bad bundle, not a broken frame
            error = $"{Tag}cannot open bundle {path} at offset {offset}: {ex.Message}";
            return null;
        }
    }

    private static Type SourceType(Type type) => type == typeof(Sprite) ? typeof(Texture2D) : type;

    private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The asset and, when it could not be made, why. Any thread; never throws.</summary>
    private (object? Asset, string? Error) LoadCore(string name, Type type)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(type);
        (Type Type, string Entry)? found;
        byte[] bytes;
        lock (_gate)
        {
            if (_entries is null)
            {
                return (null, $"{Tag}cannot load {name} from {Name}: the bundle is unloaded");
            }

            found = Resolve(name, type);
            if (found is not { } f)
            {
                return (null, null);
            }

            if (_loaded.TryGetValue((f.Type, f.Entry), out var hit))
            {
                return (hit, null);
            }

            var source = SourceType(f.Type);
            if (source != f.Type && _loaded.TryGetValue((source, f.Entry), out var texture))
            {
                return (Remember(f, Sprite.FromTexture((Texture2D)texture)), null);
            }

            try
            {
                bytes = _entries.Read(f.Entry);
            }
            catch (Exception ex)
            {
                return (null, $"{Tag}cannot read {f.Entry} of {Name}: {ex.Message}");
            }
        }

        try
        {
            var (asked, entry) = found.Value;
            var source = SourceType(asked);
            var stem = StemOf(entry, source);
            object decoded = asked == typeof(AssetBundleManifest)
                ? AssetBundleManifest.Parse(LastPart(stem), bytes)
                : ContentStore.Decode(source, stem, entry, bytes);
            Decoded?.Invoke(decoded);
            lock (_gate)
            {
                if (_entries is null)
                {
                    // nobody will get it, so nobody would free it
                    (decoded as EngineObject)?.DestroyNow();
                    return (null, $"{Tag}cannot load {name} from {Name}: the bundle is unloaded");
                }

                if (source != asked)
                {
                    decoded = Remember((source, entry), decoded);
                    return (Remember(found.Value, Sprite.FromTexture((Texture2D)decoded)), null);
                }

                return (Remember(found.Value, decoded), null);
            }
        }
        catch (Exception ex)
        {
            return (null, $"{Tag}cannot load {type.Name} {name} from {Name}: {ex.Message}");
        }
    }

    /// <summary>Keeps the first object made for the entry, so two loads agree; a later one is destroyed. Under the lock.</summary>
    private object Remember((Type Type, string Entry) key, object asset)
    {
        if (_loaded.TryAdd(key, asset))
        {
            return asset;
        }

        var kept = _loaded[key];
        if (!ReferenceEquals(kept, asset))
        {
            (asset as EngineObject)?.DestroyNow();
        }

        return kept;
    }

    /// <summary>The type to decode and the entry that answers to the name, or none. Under the lock.</summary>
    private (Type Type, string Entry)? Resolve(string name, Type type)
    {
        var n = name.Replace('\\', '/');
        var any = type == typeof(object) || type == typeof(EngineObject);
        if (type == typeof(AssetBundleManifest) || (any && string.Equals(n, AssetBundleManifest.AssetName, StringComparison.OrdinalIgnoreCase)))
        {
            var entry = _entries!.Names.FirstOrDefault(e => string.Equals(e, AssetBundleManifest.EntryName, StringComparison.OrdinalIgnoreCase));
            return entry is null ? null : (typeof(AssetBundleManifest), entry);
        }

        foreach (var t in any ? AnyAssetOrder : [type])
        {
            if (ContentStore.ExtensionsByType.TryGetValue(SourceType(t), out var extensions) && Find(n, extensions) is { } entry)
            {
                return (t, entry);
            }
        }

        return null;
    }

    /// <summary>The entry whose path without extension is the name, else the first whose file name is. Under the lock.</summary>
    private string? Find(string name, string[] extensions)
    {
        string? byFileName = null;
        foreach (var entry in _entries!.Names)
        {
            // the most specific extension is listed first (".template.json" before ".json")
            var ext = Array.Find(extensions, x => entry.EndsWith(x, StringComparison.OrdinalIgnoreCase));
            if (ext is null)
            {
                continue;
            }

            var stem = entry[..^ext.Length];
            if (string.Equals(stem, name, StringComparison.OrdinalIgnoreCase) || string.Equals(entry, name, StringComparison.OrdinalIgnoreCase))
            {
                return entry;
            }

            if (byFileName is null && (string.Equals(LastPart(stem), name, StringComparison.OrdinalIgnoreCase)
                || string.Equals(LastPart(entry), name, StringComparison.OrdinalIgnoreCase)))
            {
                byFileName = entry;
            }
        }

        return byFileName;
    }

    private static string StemOf(string entry, Type source)
    {
        if (ContentStore.ExtensionsByType.TryGetValue(source, out var extensions)
            && Array.Find(extensions, x => entry.EndsWith(x, StringComparison.OrdinalIgnoreCase)) is { } ext)
        {
            return entry[..^ext.Length];
        }

        return Path.ChangeExtension(entry, null);
    }

    private void Close()
    {
        _loaded.Clear();
        _entries?.Dispose();
        _entries = null;
    }
}
