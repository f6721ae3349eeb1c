using System.Collections;
using System.Text;
using System.Text.Json;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Content;

namespace FruitMerge.Client.Assets;

/// <summary>
/// Opens the pak bundles of a build that ships its assets in the packaged-assets folder's "Pak/" folder. A pak
/// bundle is a bundle archive behind a prefix that is skipped by opening it at a byte offset: 48 bytes for pak
/// bundles, 111 for the texture map "ETextureMap.bytes". Nothing in this build calls it.
/// </summary>
public static class PakManifestLoader
{
    public const long PakPrefixLength = 48;
    public const long TextureMapPrefixLength = 111;
    public const string TextureMapFileName = "ETextureMap.bytes";
    public const string TextureMapAssetName = "assets/etexturemap.bytes";
    public const string ManifestBundleName = "Pak";

    /// <summary>A text as long as the pak bundles' prefix (48 bytes as UTF-8); only its length is used.</summary>
    public const string PakPrefix = "FruitMerge pak bundle; the archive follows here.";

    private const string Tag = "[PakManifestLoader]";

    /// <summary>The packaged-assets folder's "Pak/" folder.</summary>
    public static string PakFolder => PathUtil.GetPackagedAssetsPath() + "Pak/";

    public static string TextureMapPath => PakFolder + TextureMapFileName;

    public static string ManifestBundlePath => PakFolder + ManifestBundleName;

    /// <summary>The texture map from its bundle (opened at offset 111 and closed again); none (logged) when it cannot be read.</summary>
    public static PakManifest? LoadTextureMap()
    {
        var bundle = LoadBundleAt(TextureMapPath, TextureMapPrefixLength);
        if (bundle is null)
        {
            return null;
        }

        var text = bundle.LoadAsset<TextAsset>(TextureMapAssetName);
        bundle.Unload(false);
        if (text is null)
        {
            LogUtil.LogError($"{Tag}LoadTextureMap: no {TextureMapAssetName} in {TextureMapPath}");
            return null;
        }

        return Parse(text.Text, TextureMapPath);
    }

    /// <summary>A routine that reads the texture map as a plain JSON file and hands it to the callback; a file that
    /// cannot be read or parsed is logged and the callback is not called.</summary>
    public static IEnumerator LoadTextureMapAsync(Action<PakManifest> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var path = TextureMapPath;
        var read = Task.Run(() => File.ReadAllBytes(path));
        yield return read;
        if (!read.IsCompletedSuccessfully)
        {
            LogUtil.LogError($"{Tag}LoadTextureMapAsync cannot read {path}: {read.Exception?.GetBaseException().Message}");
            yield break;
        }

        if (Parse(Encoding.UTF8.GetString(read.Result), path) is { } manifest)
        {
            callback(manifest);
        }
    }

    /// <summary>The manifest of the pak bundles, from the bundle "Pak" (no prefix), which stays open.</summary>
    public static AssetBundleManifest? LoadPakManifest()
    {
        var bundle = LoadBundleAt(ManifestBundlePath, 0);
        var manifest = bundle?.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        if (bundle is not null && manifest is null)
        {
            LogUtil.LogError($"{Tag}LoadPakManifest: no {AssetBundleManifest.AssetName} in {ManifestBundlePath}");
        }

        return manifest;
    }

    /// <summary>The pak bundle of that name, opened past its 48-byte prefix.</summary>
    public static AssetBundle? LoadPakBundle(string name) => LoadPakBundle(name, PakPrefix);

    /// <summary>The pak bundle of that name, opened past a prefix as long as <paramref name="prefix"/> in UTF-8.
    /// The name must be a path of bare names inside the pak folder.</summary>
    public static AssetBundle? LoadPakBundle(string name, string prefix)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(prefix);
        return PathUtil.TryResolveInside(PakFolder, name, out var path)
            ? LoadBundleAt(path, Encoding.UTF8.GetByteCount(prefix))
            : null;
    }

    /// <summary>The bundle file at the path, opened at the byte offset; none (logged) when it cannot be opened.</summary>
    public static AssetBundle? LoadBundleAt(string path, long offset) => AssetBundle.LoadFromFile(path, offset);

    private static PakManifest? Parse(string json, string source)
    {
        try
        {
            return JsonUtil.FromJson<PakManifest>(json)
                ?? throw new JsonException("the text is null");
        }
        catch (JsonException ex)
        {
            LogUtil.LogError($"{Tag}bad texture map in {source}: {ex.Message}");
            return null;
        }
    }
}
