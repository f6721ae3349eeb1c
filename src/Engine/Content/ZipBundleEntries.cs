/*
 * Opens a zip archive over a byte array and indexes its file entries by normalised name in the
 * constructor, so a bad name fails there and not at a later load. Read then inflates one entry at
 * a time through the archive, which must stay undisposed for as long as entries are read.
 */
using System.IO.Compression;
using System.Text;

namespace FruitMerge.Engine.Content;

/// <summary>A zip archive held in memory; entries inflate on demand, bounded in size.</summary>
internal sealed class ZipBundleEntries : BundleEntries
{
    private readonly ZipArchive _archive;
    private readonly Dictionary<string, ZipArchiveEntry> _entries = new(StringComparer.Ordinal);
    private readonly string[] _names;

    /// <exception cref="InvalidDataException">Not a zip archive, too many entries, or an entry name that is not a clean relative path.</exception>
    public ZipBundleEntries(byte[] archive)
    {
        _archive = new ZipArchive(new MemoryStream(archive, writable: false), ZipArchiveMode.Read, leaveOpen: false, Encoding.UTF8);
        if (_archive.Entries.Count > AssetBundle.MaxEntries)
        {
            _archive.Dispose();
            throw new InvalidDataException($"{_archive.Entries.Count} entries, at most {AssetBundle.MaxEntries}");
        }

        foreach (var entry in _archive.Entries)
        {
            var name = entry.FullName.Replace('\\', '/');
            // A name ending in a slash marks a folder and has no content to serve.
            if (name.EndsWith('/'))
            {
                continue;
            }

            // Names are compared after the slash change, so a\b and a/b count as a repeat.
            if (!IsCleanName(name) || !_entries.TryAdd(name, entry))
            {
                // A throwing constructor leaves the caller no object to dispose, so the archive is
                // released here.
                _archive.Dispose();
                throw new InvalidDataException($"entry \"{entry.FullName}\" is repeated or not a clean relative path");
            }
        }

        _names = Sorted(_entries.Keys);
    }

    public override IReadOnlyList<string> Names => _names;

    public override byte[] Read(string name)
    {
        var entry = _entries[name];
        // Refuses by declared size before anything is inflated, and before that size sets the
        // output buffer's capacity below.
        if (entry.Length > AssetBundle.MaxEntryBytes)
        {
            throw new InvalidDataException($"entry {name} is {entry.Length} bytes, at most {AssetBundle.MaxEntryBytes}");
        }

        using var input = entry.Open();
        using var output = new MemoryStream((int)entry.Length);
        var buffer = new byte[16 * 1024];
        int n;
        while ((n = input.Read(buffer, 0, buffer.Length)) > 0)
        {
            // the declared size may lie: count what really comes out
            if (output.Length + n > AssetBundle.MaxEntryBytes)
            {
                throw new InvalidDataException($"entry {name} inflates past {AssetBundle.MaxEntryBytes} bytes");
            }

            output.Write(buffer, 0, n);
        }

        return output.ToArray();
    }

    public override void Dispose() => _archive.Dispose();
}
