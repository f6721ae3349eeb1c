namespace FruitMerge.Client.Assets;

/// <summary>How the assets of one folder are grouped into bundles.</summary>
public enum BundleGroupKind
{
    /// <summary>Every asset of the folder is in one bundle shared with other folders.</summary>
    OneShared = 0,

    /// <summary>The folder is one bundle.</summary>
    Single_Group = 1,

    /// <summary>Each subfolder (the path up to its second "/") is a bundle.</summary>
    Multi_Group = 2,

    /// <summary>Each asset is a bundle of its own.</summary>
    Alone_ObjPath = 3,

    /// <summary>Each asset is a bundle of its own.</summary>
    Alone_SecFolderPath = 4,
}
