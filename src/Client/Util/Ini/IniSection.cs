namespace FruitMerge.Client.Util;

/// <summary>A named group of entries, kept in the order their keys were first seen.</summary>
public sealed class IniSection
{
    private readonly OrderedDictionary<string, IniEntry> _entries = new(StringComparer.Ordinal);

    public IniSection(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    /// <summary>The section's name; "" for the entries before the first header.</summary>
    public string Name { get; }

    public IReadOnlyDictionary<string, IniEntry> Entries => _entries;

    /// <summary>Creates the entry when missing, then sets the parts that are given.</summary>
    public IniEntry Set(string key, string? value, string? comment)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new IniEntry();
            _entries.Add(key, entry);
        }

        entry.Set(value, comment);
        return entry;
    }

    public IniEntry? Get(string key) => _entries.GetValueOrDefault(key);

    public bool Remove(string key) => _entries.Remove(key);
}
