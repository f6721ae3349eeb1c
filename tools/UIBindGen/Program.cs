/*
 * Regenerates the UI binding code under the repository root. Reading and generation finish in
 * memory before the disk is touched, so a ManifestException ends the run with exit code 1 and
 * leaves the existing output as it was. Only then are leftover classes deleted and the new files
 * written.
 */
using FruitMerge.Tools.UIBindGen;

// Reads Packages.txt and Layout.txt and writes the component classes, their binders and the package descriptions.
// Usage: dotnet run --project tools/UIBindGen [repository root]
var root = args.Length > 0 ? Path.GetFullPath(args[0]) : FindRoot(AppContext.BaseDirectory) ?? FindRoot(Directory.GetCurrentDirectory());
if (root is null)
{
    Console.Error.WriteLine("UIBindGen: cannot find the repository root (FruitMerge.slnx); pass it as the first argument");
    return 1;
}

List<PackageEntry> packages;
LayoutHints hints;
List<GeneratedFile> files;
try
{
    (packages, hints) = Outputs.Read(root);
    files = Outputs.Write(packages, hints);
}
catch (ManifestException ex)
{
    Console.Error.WriteLine($"UIBindGen: {ex.Message}");
    return 1;
}

// classes of components that left the manifest go with it
var folder = Path.Combine(root, CodeOutputs.Folder);
// Both sides of the comparison are full paths, matched case-sensitively. Any .cs file below the
// folder that is missing from this set gets deleted, including one written by hand.
var written = files.Select(f => Path.GetFullPath(Path.Combine(root, f.Path))).ToHashSet(StringComparer.Ordinal);
if (Directory.Exists(folder))
{
    foreach (var stale in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Where(p => !written.Contains(Path.GetFullPath(p))))
    {
        File.Delete(stale);
        Console.Out.WriteLine($"removed {stale}");
    }
}

foreach (var file in files)
{
    var path = Path.Combine(root, file.Path);
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllBytes(path, file.Bytes);
}

Console.Out.WriteLine($"packages: {packages.Count}, component classes: {packages.Sum(p => p.Components.Count)}, files: {files.Count}");
return 0;

// Climbs from start through its parents and returns the nearest directory holding FruitMerge.slnx,
// or null once the top is passed.
static string? FindRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "FruitMerge.slnx")))
        {
            return dir.FullName;
        }
    }

    return null;
}
