/*
 * Generates the module registry sources from the manifest and reports what was written.
 * ManifestReader checks the whole manifest first, so a bad line ends the run with exit code 1
 * before a file is touched. The entries then go to ModuleOutputs, whose files are written under
 * the root, creating folders as needed, and a count per kind closes the output.
 */
using FruitMerge.Tools.ModuleGen;

// Reads Modules.txt and writes the module registry and the classes of name constants.
// Usage: dotnet run --project tools/ModuleGen [repository root]
var root = args.Length > 0 ? Path.GetFullPath(args[0]) : FindRoot(AppContext.BaseDirectory) ?? FindRoot(Directory.GetCurrentDirectory());
if (root is null)
{
    Console.Error.WriteLine("ModuleGen: cannot find the repository root (FruitMerge.slnx); pass it as the first argument");
    return 1;
}

List<ModuleEntry> entries;
try
{
    entries = ManifestReader.Read(Path.Combine(root, ModuleOutputs.ManifestPath), Path.Combine(root, "src", "Client"));
}
catch (ManifestException ex)
{
    Console.Error.WriteLine($"ModuleGen: {ex.Message}");
    return 1;
}

foreach (var file in ModuleOutputs.Write(entries))
{
    var path = Path.Combine(root, file.Path);
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, file.Text);
    Console.Out.WriteLine(path);
}

// Goes by ModuleKind.All and not by the entries, so a kind without modules still prints a count of
// 0.
foreach (var kind in ModuleKind.All)
{
    Console.Out.WriteLine($"{kind.Plural}: {entries.Count(e => e.Kind == kind)}");
}

return 0;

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
