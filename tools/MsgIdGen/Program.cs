/*
 * Works in three stages: find the repository root, read the whole manifest, then write each
 * group's file. Because reading finishes first, a ManifestException or a missing root ends the run
 * with exit code 1 before any class file is written.
 */
using FruitMerge.Tools.MsgIdGen;

// Reads MsgIds.txt and writes one class per message group into src/Client/Framework/Msg.
// Usage: dotnet run --project tools/MsgIdGen [repository root]
var root = args.Length > 0 ? Path.GetFullPath(args[0]) : FindRoot(AppContext.BaseDirectory) ?? FindRoot(Directory.GetCurrentDirectory());
if (root is null)
{
    Console.Error.WriteLine("MsgIdGen: cannot find the repository root (FruitMerge.slnx); pass it as the first argument");
    return 1;
}

var manifestPath = Path.Combine(root, "tools", "MsgIdGen", "MsgIds.txt");
var outDir = Path.Combine(root, "src", "Client", "Framework", "Msg");

List<MsgGroupDef> groups;
try
{
    groups = ManifestReader.Read(manifestPath);
}
catch (ManifestException ex)
{
    Console.Error.WriteLine($"MsgIdGen: {ex.Message}");
    return 1;
}

Directory.CreateDirectory(outDir);
foreach (var group in groups)
{
    var path = Path.Combine(outDir, group.Name + ".cs");
    File.WriteAllText(path, GroupWriter.Write(group));
    // IdCount leaves out unnamed ids and public base constants, so it can be lower than the
    // group's line count.
    Console.Out.WriteLine($"{path}: {group.IdCount} ids");
}

return 0;

// Climbs from start through its parents and returns the first folder that holds FruitMerge.slnx,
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
