namespace FruitMerge.Tools.UIBindGen;

/// <summary>Everything the tool writes from the manifest and the layout.</summary>
public static class Outputs
{
    public const string ManifestPath = "tools/UIBindGen/Packages.txt";

    public const string LayoutPath = "tools/UIBindGen/Layout.txt";

    /// <summary>Reads both sources under the repository root; a line it cannot trust throws <see cref="ManifestException"/>.</summary>
    public static (List<PackageEntry> Packages, LayoutHints Hints) Read(string root)
    {
        var packages = ManifestReader.Read(Path.Combine(root, ManifestPath));
        var hints = LayoutHints.Read(Path.Combine(root, LayoutPath), packages);
        return (packages, hints);
    }

    public static List<GeneratedFile> Write(IReadOnlyList<PackageEntry> packages, LayoutHints hints)
    {
        var files = CodeOutputs.Write(packages);
        files.AddRange(PackageOutputs.Write(packages, hints));
        return files;
    }
}
