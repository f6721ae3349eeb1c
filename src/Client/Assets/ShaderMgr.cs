using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Assets;

/// <summary>
/// Keeps the shaders, materials and fonts of the permanent asset table by path once they are loaded, and warms
/// up every shader so that its first use does not stall a frame.
/// </summary>
public sealed class ShaderMgr : MgrSingleton<ShaderMgr>
{
    private const string Tag = "[ShaderMgr]";

    private Dictionary<string, Shader?>? _shaders = new(StringComparer.Ordinal);
    private Dictionary<string, Material?>? _materials = new(StringComparer.Ordinal);
    private Dictionary<string, Font?>? _fonts = new(StringComparer.Ordinal);

    /// <summary>Takes the permanent shaders, materials and fonts from the asset cache, then warms up all shaders
    /// (also when the table is empty). A path stored twice keeps the later object.</summary>
    public void InitPermanentShaders()
    {
        var table = ResMgr.Instance.GetPermanentAssets();
        if (table is { Count: > 0 } && _shaders is not null && _materials is not null && _fonts is not null)
        {
            foreach (var (path, kind) in table)
            {
                switch (kind)
                {
                    case AssetKind.Material:
                        _materials[path] = Cached<Material>(path);
                        break;
                    case AssetKind.Shader:
                        _shaders[path] = Cached<Shader>(path);
                        break;
                    case AssetKind.Font:
                        _fonts[path] = Cached<Font>(path);
                        break;
                }
            }
        }

        MaterialUtil.WarmupAllShaders();
    }

    /// <summary>The shader stored under the path; none when the path is not stored (logged) or its load found nothing.</summary>
    public Shader? GetShader(string path) => Get(_shaders, path, nameof(GetShader));

    public Material? GetMaterial(string path) => Get(_materials, path, nameof(GetMaterial));

    public Font? GetFont(string path) => Get(_fonts, path, nameof(GetFont));

    public override void Dispose()
    {
        base.Dispose();
        _shaders?.Clear();
        _materials?.Clear();
        _fonts?.Clear();
        _shaders = null;
        _materials = null;
        _fonts = null;
    }

    // a permanent asset that failed to load is not in the cache; its load already logged the miss
    private static T? Cached<T>(string path)
        where T : class => ResMgr.Instance.HasCache(path) ? ResMgr.AssetLoader.GetCachedAsset<T>(path) : null;

    private static T? Get<T>(Dictionary<string, T?>? map, string path, string operation)
        where T : class
    {
        if (map is not null && map.TryGetValue(path, out var value))
        {
            return value;
        }

        LogUtil.LogError($"{Tag}{operation} nothing stored at {path}");
        return null;
    }
}
