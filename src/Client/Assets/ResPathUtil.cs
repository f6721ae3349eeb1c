using System.Globalization;

namespace FruitMerge.Client.Assets;

/// <summary>Which bundle holds an asset path: its first folder decides, by the table of <see cref="AssetPathConst"/>.</summary>
public static class ResPathUtil
{
    public const string BundleExtension = ".bytes";

    /// <summary>
    /// The bundle name of the path, keeping its letter case: "Audio/bgm_MainScene" → "Audio/bgm_MainScene.bytes",
    /// "Prefab/NM/star_light/star_light" → "Prefab/NM.bytes", "Shader/x" → "shared/staticshared.bytes".
    /// None when the first folder is not an asset folder, or a folder grouped by subfolder has no subfolder.
    /// </summary>
    public static string? GetBundleName(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var slash = path.IndexOf('/');
        var folder = slash < 0 ? string.Empty : path[..(slash + 1)];
        if (!AssetPathConst.GroupKinds.TryGetValue(folder, out var kind))
        {
            return null;
        }

        string? name;
        switch (kind)
        {
            case BundleGroupKind.OneShared:
                name = AssetPathConst.SharedBundles.GetValueOrDefault(folder);
                break;
            case BundleGroupKind.Single_Group:
                name = folder + folder[..^1];
                break;
            case BundleGroupKind.Multi_Group:
                var second = path.IndexOf('/', slash + 1);
                name = second < 0 ? null : path[..second];
                break;
            case BundleGroupKind.Alone_ObjPath:
            case BundleGroupKind.Alone_SecFolderPath:
                name = path;
                break;
            default:
                name = null;
                break;
        }

        return name is null ? null : string.Format(CultureInfo.InvariantCulture, "{0}{1}", name, BundleExtension);
    }
}
