namespace FruitMerge.Engine.Content;

/// <summary>Entries given as bytes, as a bundle build holds them before it writes the archive.</summary>
internal sealed class MemoryBundleEntries : BundleEntries
{
    private readonly Dictionary<string, byte[]> _entries = new(StringComparer.Ordinal);
    private readonly string[] _names;

    /// <exception cref="InvalidDataException">A name that is not a clean relative path.</exception>
    public MemoryBundleEntries(IReadOnlyDictionary<string, byte[]> entries)
    {
        foreach (var (name, bytes) in entries)
        {
            var clean = name.Replace('\\', '/');
            if (!IsCleanName(clean) || !_entries.TryAdd(clean, bytes))
            {
                throw new InvalidDataException($"entry \"{name}\" is repeated or not a clean relative path");
            }
        }

        _names = Sorted(_entries.Keys);
    }

    public override IReadOnlyList<string> Names => _names;

    public override byte[] Read(string name) => _entries[name];
}
