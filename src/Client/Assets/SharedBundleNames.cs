namespace FruitMerge.Client.Assets;

/// <summary>The bundles that several asset folders share.</summary>
public static class SharedBundleNames
{
    public const string StaticShared = "shared/staticshared";

    public const string EffectLibShared = "shared/effectlibshared";
}
