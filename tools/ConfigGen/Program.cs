/*
 * Runs the generator as a chain of stages: find the root, read the manifest, check the row
 * sources, build the output texts in memory, then write them. A missing root, a ManifestException
 * or any row problem prints to standard error and ends the run with exit code 1. Because writing
 * comes last, these failures leave the existing output files as they were.
 */
using FruitMerge.Tools.ConfigGen;

// Reads Columns.txt and the row sources; writes the table classes and the two shipped configuration documents.
// Usage: dotnet run --project tools/ConfigGen [repository root]
var root = args.Length > 0 ? Path.GetFullPath(args[0]) : FindRoot(AppContext.BaseDirectory) ?? FindRoot(Directory.GetCurrentDirectory());
if (root is null)
{
    Console.Error.WriteLine("ConfigGen: cannot find the repository root (FruitMerge.slnx); pass it as the first argument");
    return 1;
}

List<TableDef> tables;
try
{
    tables = ManifestReader.Read(Path.Combine(root, CodeOutputs.ManifestPath));
}
catch (ManifestException ex)
{
    Console.Error.WriteLine($"ConfigGen: {ex.Message}");
    return 1;
}

// Row problems come back as a list instead of an exception, so one run can report many; the notes
// are printed even when errors follow.
var (rows, errors, notes) = RowSources.Load(tables, Path.Combine(root, RowSources.RowsFolder));
foreach (var note in notes)
{
    Console.Out.WriteLine($"ConfigGen: {note}");
}

if (errors.Count > 0)
{
    foreach (var error in errors)
    {
        Console.Error.WriteLine($"ConfigGen: {error}");
    }

    Console.Error.WriteLine($"ConfigGen: {errors.Count} problem(s) in the row sources; nothing written");
    return 1;
}

List<GeneratedFile> files;
try
{
    var (key, iv) = ShippedDocuments.ReadCipher(Path.Combine(root, ShippedDocuments.SettingsPath));
    files = [.. CodeOutputs.Write(tables), .. ShippedDocuments.Write(tables, rows, key, iv)];
}
catch (ManifestException ex)
{
    Console.Error.WriteLine($"ConfigGen: {ex.Message}");
    return 1;
}

foreach (var file in files)
{
    var path = Path.Combine(root, file.Path);
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, file.Text);
}

Console.Out.WriteLine($"ConfigGen: {tables.Count} tables, {rows.Values.Sum(r => r.Count)} rows, {files.Count} files written");
return 0;

// Climbs from start through its parents; null, when no ancestor holds the solution file, lets the
// ?? above try the next starting folder.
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
