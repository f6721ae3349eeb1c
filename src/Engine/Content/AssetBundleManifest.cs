using System.Text.Json;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Content;

/// <summary>
/// The list of a build's asset bundles with their hashes and dependencies, kept in a bundle as the entry
/// "AssetBundleManifest.json" and loaded from it under the asset name "AssetBundleManifest":
/// <code>{ "bundles": { "prefab/nm.bytes": { "hash": "…", "dependencies": [ "shared/staticshared.bytes" ] } } }</code>
/// Names are relative paths of the bundle files. A manifest of more than <see cref="MaxBundles"/> bundles, whose
/// names leave their folder, whose dependencies are not listed, or whose dependencies form a cycle is refused.
/// </summary>
public sealed class AssetBundleManifest : EngineObject
{
    public const string AssetName = "AssetBundleManifest";

    public const string EntryName = "AssetBundleManifest.json";

    /// <summary>The most bundles a manifest may list; far above any real build, low enough to bound the walks.</summary>
    public const int MaxBundles = 16_384;

    private readonly List<string> _order = [];
    private readonly Dictionary<string, (string Hash, string[] Dependencies)> _bundles = new(StringComparer.Ordinal);

    /// <summary>A manifest of the given bundles, in order: (name, hash, direct dependencies).</summary>
    /// <exception cref="InvalidDataException">More than <see cref="MaxBundles"/> bundles, a name is repeated or not a clean relative path, a dependency is not listed, or the dependencies form a cycle.</exception>
    public AssetBundleManifest(string name, IEnumerable<(string Bundle, string Hash, string[] Dependencies)> bundles)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(bundles);
        foreach (var (bundle, hash, deps) in bundles)
        {
            if (_order.Count == MaxBundles)
            {
                throw new InvalidDataException($"more than {MaxBundles} bundles");
            }

            if (!IsCleanName(bundle))
            {
                throw new InvalidDataException($"bundle name \"{bundle}\" is not a relative path of plain names");
            }

            if (!_bundles.TryAdd(bundle, (hash ?? string.Empty, deps ?? [])))
            {
                throw new InvalidDataException($"bundle \"{bundle}\" is listed twice");
            }

            _order.Add(bundle);
        }

        foreach (var bundle in _order)
        {
            foreach (var dep in _bundles[bundle].Dependencies)
            {
                if (!_bundles.ContainsKey(dep))
                {
                    throw new InvalidDataException($"bundle \"{bundle}\" depends on \"{dep}\", which is not listed");
                }
            }
        }

        CheckNoCycle();
    }

    /// <summary>Reads the manifest's JSON text.</summary>
    /// <exception cref="InvalidDataException">The text is not a manifest (see the constructor).</exception>
    public static AssetBundleManifest Parse(string name, ReadOnlySpan<byte> json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json.ToArray());
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("the manifest is not a JSON object");
            }

            if (!doc.RootElement.TryGetProperty("bundles", out var list) || list.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("no \"bundles\" object");
            }

            var bundles = new List<(string, string, string[])>();
            foreach (var entry in list.EnumerateObject())
            {
                if (bundles.Count == MaxBundles)
                {
                    throw new InvalidDataException($"more than {MaxBundles} bundles");
                }

                if (entry.Value.ValueKind != JsonValueKind.Object)
                {
                    throw new InvalidDataException($"the entry of \"{entry.Name}\" is not an object");
                }

                var hash = entry.Value.TryGetProperty("hash", out var h) && h.ValueKind == JsonValueKind.String ? h.GetString()! : string.Empty;
                var deps = new List<string>();
                if (entry.Value.TryGetProperty("dependencies", out var d))
                {
                    if (d.ValueKind != JsonValueKind.Array)
                    {
                        throw new InvalidDataException($"the dependencies of \"{entry.Name}\" are not a list");
                    }

                    foreach (var dep in d.EnumerateArray())
                    {
                        deps.Add(dep.ValueKind == JsonValueKind.String
                            ? dep.GetString()!
                            : throw new InvalidDataException($"a dependency of \"{entry.Name}\" is not a name"));
                    }
                }

                bundles.Add((entry.Name, hash, [.. deps]));
            }

            return new AssetBundleManifest(name, bundles);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException("not a JSON manifest: " + ex.Message, ex);
        }
    }

    /// <summary>Every bundle name, as listed.</summary>
    public string[] GetAllAssetBundles() => [.. _order];

    /// <summary>The bundle's own dependencies, as listed; empty for an unknown bundle.</summary>
    public string[] GetDirectDependencies(string bundle) =>
        _bundles.TryGetValue(bundle, out var b) ? [.. b.Dependencies] : [];

    /// <summary>Every bundle the bundle needs, directly or through others, each once: a dependency, then what it
    /// needs, in listed order. Empty for an unknown bundle.</summary>
    public string[] GetAllDependencies(string bundle)
    {
        var all = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { bundle };
        Collect(bundle, all, seen);
        return [.. all];
    }

    /// <summary>The hash the build wrote for the bundle; empty when none or unknown.</summary>
    public string GetAssetBundleHash(string bundle) => _bundles.TryGetValue(bundle, out var b) ? b.Hash : string.Empty;

    private static bool IsCleanName(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.IndexOfAny(['\\', ':', '\0']) < 0
        && !name.StartsWith('/')
        && !Path.IsPathRooted(name)
        && name.Split('/').All(p => p is not ("" or "." or ".."));

    // walked with a stack of its own: a long chain must not run out of the thread's stack
    private void Collect(string bundle, List<string> all, HashSet<string> seen)
    {
        if (!_bundles.TryGetValue(bundle, out var root))
        {
            return;
        }

        var stack = new Stack<(string[] Deps, int Next)>();
        stack.Push((root.Dependencies, 0));
        while (stack.TryPop(out var top))
        {
            var (deps, next) = top;
            if (next == deps.Length)
            {
                continue;
            }

            stack.Push((deps, next + 1));
            var dep = deps[next];
            if (seen.Add(dep))
            {
                all.Add(dep);
                stack.Push((_bundles[dep].Dependencies, 0));
            }
        }
    }

    private void CheckNoCycle()
    {
        // 1: on the current path, 2: done
        var state = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<(string Bundle, int Next)>();
        foreach (var start in _order)
        {
            if (state.ContainsKey(start))
            {
                continue;
            }

            state[start] = 1;
            stack.Push((start, 0));
            while (stack.TryPop(out var top))
            {
                var (bundle, next) = top;
                var deps = _bundles[bundle].Dependencies;
                if (next == deps.Length)
                {
                    state[bundle] = 2;
                    continue;
                }

                stack.Push((bundle, next + 1));
                var dep = deps[next];
                if (state.TryGetValue(dep, out var s))
                {
                    if (s == 1)
                    {
                        throw new InvalidDataException($"bundle \"{dep}\" depends on itself");
                    }

                    continue;
                }

                state[dep] = 1;
                stack.Push((dep, 0));
            }
        }
    }
}
