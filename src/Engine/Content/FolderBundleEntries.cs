/*
 * Takes the folder's file list once, in the constructor, and serves file contents from disk at
 * each Read, so the names are a snapshot while the bytes are whatever the file holds when asked
 * for.
 */
namespace FruitMerge.Engine.Content;

/// <summary>A folder whose files, at any depth, are the entries; files are read when an asset is loaded.</summary>
internal sealed class FolderBundleEntries : BundleEntries
{
    private readonly string _root;
    private readonly string[] _names;

    public FolderBundleEntries(string folder)
    {
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        // Under root /c, the file /c/ui/a.png is named ui/a.png, with forward slashes on every
        // platform.
        var names = Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(_root, f).Replace('\\', '/'));
        _names = Sorted(names);
        if (_names.Length > AssetBundle.MaxEntries)
        {
            throw new InvalidDataException($"{_names.Length} files, at most {AssetBundle.MaxEntries}");
        }
    }

    public override IReadOnlyList<string> Names => _names;

    public override byte[] Read(string name)
    {
        // The size is checked before reading, so an oversized file is refused without being
        // loaded.
        var file = Path.Combine(_root, name);
        var length = new FileInfo(file).Length;
        if (length > AssetBundle.MaxEntryBytes)
        {
            throw new InvalidDataException($"file {name} is {length} bytes, at most {AssetBundle.MaxEntryBytes}");
        }

        return File.ReadAllBytes(file);
    }
}
