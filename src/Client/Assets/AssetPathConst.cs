/*
 * Maps each top-level asset folder to the way its assets are grouped into bundles, and the folders
 * that share one bundle to that bundle's name. The constants are the keys of both tables, which
 * are built when the class is initialised and handed out through read-only views. Each folder
 * declared here has a row in the first table, and each OneShared row there has a partner in the
 * second.
 */
namespace FruitMerge.Client.Assets;

/// <summary>The asset folders, how each is grouped into bundles, and the shared bundle of the shared folders.</summary>
public static class AssetPathConst
{
    public const string Anim = "Anim/";
    public const string Atlas = "Atlas/";
    public const string Audio = "Audio/";
    public const string Data = "Data/";
    public const string DynamicFont = "DynamicFont/";
    /// <summary>
    /// The closing slash keeps this folder apart from EffectLib: "EffectLib/x" starts with "Effect"
    /// but not with "Effect/".
    /// </summary>
    public const string Effect = "Effect/";
    public const string Frames = "Frames/";
    public const string Module = "Module/";
    public const string Prefab = "Prefab/";
    public const string Skeleton = "Skeleton/";
    public const string Sprite = "Sprite/";
    public const string Texture = "Texture/";
    public const string Video = "Video/";
    public const string Shader = "Shader/";
    public const string Material = "Material/";
    public const string StaticFont = "StaticFont/";
    public const string EffectLib = "EffectLib/";

    private static Dictionary<string, BundleGroupKind> _groupKinds = Build();
    private static Dictionary<string, string> _sharedBundles = BuildShared();

    /// <summary>Folder → how its assets are grouped.</summary>
    public static IReadOnlyDictionary<string, BundleGroupKind> GroupKinds => _groupKinds;

    /// <summary>Folder of kind <see cref="BundleGroupKind.OneShared"/> → its shared bundle.</summary>
    public static IReadOnlyDictionary<string, string> SharedBundles => _sharedBundles;

    /// <summary>Builds the two tables again (they are built on first use too).</summary>
    public static void Init()
    {
        // Both dictionaries are replaced, not cleared, so a caller that kept a table from before
        // this call still reads the old one.
        _groupKinds = Build();
        _sharedBundles = BuildShared();
    }

    /// <summary>
    /// Keys compare ordinally, so case and slash must match exactly: "audio/" and "Audio" both miss
    /// the row for "Audio/".
    /// </summary>
    private static Dictionary<string, BundleGroupKind> Build() => new(StringComparer.Ordinal)
    {
        [Anim] = BundleGroupKind.Multi_Group,
        [Atlas] = BundleGroupKind.Multi_Group,
        [Audio] = BundleGroupKind.Alone_ObjPath,
        [Data] = BundleGroupKind.Multi_Group,
        [Effect] = BundleGroupKind.Alone_SecFolderPath,
        [Frames] = BundleGroupKind.Alone_SecFolderPath,
        [DynamicFont] = BundleGroupKind.Single_Group,
        [Module] = BundleGroupKind.Multi_Group,
        [Prefab] = BundleGroupKind.Multi_Group,
        [Skeleton] = BundleGroupKind.Alone_SecFolderPath,
        [Sprite] = BundleGroupKind.Alone_ObjPath,
        [Texture] = BundleGroupKind.Alone_ObjPath,
        [Video] = BundleGroupKind.Alone_ObjPath,
        [Shader] = BundleGroupKind.OneShared,
        [Material] = BundleGroupKind.OneShared,
        [StaticFont] = BundleGroupKind.OneShared,
        [EffectLib] = BundleGroupKind.OneShared,
    };

    /// <summary>
    /// A folder marked OneShared in Build needs a row here, or looking up its shared bundle finds
    /// nothing.
    /// </summary>
    private static Dictionary<string, string> BuildShared() => new(StringComparer.Ordinal)
    {
        [Shader] = SharedBundleNames.StaticShared,
        [Material] = SharedBundleNames.StaticShared,
        [StaticFont] = SharedBundleNames.StaticShared,
        [EffectLib] = SharedBundleNames.EffectLibShared,
    };
}
