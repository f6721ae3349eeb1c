namespace FruitMerge.Engine.Content;

/// <summary>Where a bundle's entries live: an archive, a folder or memory. Names use "/" and are clean relative paths.</summary>
internal abstract class BundleEntries : IDisposable
{
    /// <summary>The entry names, sorted ordinally.</summary>
    public abstract IReadOnlyList<string> Names { get; }

    /// <summary>The entry's bytes. Callers hold the bundle's lock.</summary>
    /// <exception cref="InvalidDataException">The entry is over <see cref="AssetBundle.MaxEntryBytes"/> or cannot be read.</exception>
    public abstract byte[] Read(string name);

    public virtual void Dispose()
    {
    }

    protected static bool IsCleanName(string name) =>
        name.Length > 0
        && name.IndexOfAny([':', '\0']) < 0
        && !name.StartsWith('/')
        && name.Split('/').All(p => p is not ("" or "." or ".."));

    protected static string[] Sorted(IEnumerable<string> names)
    {
        var list = names.ToArray();
        Array.Sort(list, StringComparer.Ordinal);
        return list;
    }
}
