using System.Text;
using FruitMerge.Client.Assets;
using FruitMerge.Engine.Content;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>
/// Bundles held in memory, found by the end of the path they are opened at. Every open is recorded; asynchronous
/// opens can be held back until <see cref="ReleaseOpens"/>, so a test decides what happens while a bundle loads.
/// Asset loads finish at once.
/// </summary>
public sealed class FakeBundleSource : IAssetBundleSource
{
    private readonly Dictionary<string, Dictionary<string, byte[]>> _bundles = new(StringComparer.Ordinal);
    private readonly List<(string Path, BundleLoadRequest Request)> _held = [];

    public List<string> Opens { get; } = [];

    public bool HoldOpens { get; set; }

    public int OpenCount(string bundleName) => Opens.Count(p => p.EndsWith("/" + bundleName, StringComparison.Ordinal));

    /// <summary>A bundle of text entries (entry path → text).</summary>
    public void Add(string bundleName, params (string Entry, string Text)[] entries) =>
        _bundles[bundleName] = entries.ToDictionary(e => e.Entry, e => Encoding.UTF8.GetBytes(e.Text));

    public void AddBytes(string bundleName, string entry, byte[] bytes) => _bundles[bundleName] = new() { [entry] = bytes };

    /// <summary>The manifest bundle "Android": (bundle, its direct dependencies).</summary>
    public void AddManifest(params (string Bundle, string[] Deps)[] bundles)
    {
        var body = string.Join(",", bundles.Select(b =>
            $"\"{b.Bundle}\":{{\"hash\":\"h\",\"dependencies\":[{string.Join(",", b.Deps.Select(d => $"\"{d}\""))}]}}"));
        Add("Android", (AssetBundleManifest.EntryName, "{\"bundles\":{" + body + "}}"));
    }

    public void ReleaseOpens()
    {
        var held = _held.ToList();
        _held.Clear();
        foreach (var (path, request) in held)
        {
            request.Complete(Open(path));
        }
    }

    public AssetBundle? Load(string path)
    {
        Opens.Add(path);
        return Open(path);
    }

    public BundleLoadRequest LoadAsync(string path)
    {
        Opens.Add(path);
        var request = new BundleLoadRequest();
        if (HoldOpens)
        {
            _held.Add((path, request));
        }
        else
        {
            request.Complete(Open(path));
        }

        return request;
    }

    public BundleLoadRequest LoadAssetAsync(AssetBundle bundle, string assetName, Type type)
    {
        var request = new BundleLoadRequest();
        request.Complete(bundle.LoadAsset(assetName, type));
        return request;
    }

    private AssetBundle? Open(string path)
    {
        var name = _bundles.Keys.Where(n => path.EndsWith("/" + n, StringComparison.Ordinal)).MaxBy(n => n.Length);
        return name is null ? null : AssetBundle.FromEntries(name, _bundles[name]);
    }
}
