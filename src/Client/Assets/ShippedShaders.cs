namespace FruitMerge.Client.Assets;

/// <summary>The shaders that stay loaded for the whole session: the UI toolkit's image, text, bitmap-font and blur
/// shaders and the skeletons' two blend-mode shaders, as files under content/Shader.</summary>
public static class ShippedShaders
{
    public const string UIImage = AssetPathConst.Shader + "UI-Image";
    public const string UIText = AssetPathConst.Shader + "UI-Text";
    public const string UIBMFont = AssetPathConst.Shader + "UI-BMFont";
    public const string UIBlurFilter = AssetPathConst.Shader + "UI-BlurFilter";
    public const string SkeletonBlendMultiply = AssetPathConst.Shader + "Skeleton-BlendMultiply";
    public const string SkeletonBlendAdditive = AssetPathConst.Shader + "Skeleton-BlendAdditive";

    public static IReadOnlyList<string> Paths { get; } =
        [UIBMFont, UIImage, UIText, UIBlurFilter, SkeletonBlendMultiply, SkeletonBlendAdditive];

    /// <summary>A new permanent-asset table of the six, each of kind shader, for <see cref="ResMgr.SetPermanentAssets"/>.</summary>
    public static Dictionary<string, AssetKind> PermanentAssets() => Paths.ToDictionary(p => p, _ => AssetKind.Shader, StringComparer.Ordinal);
}
